using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>The platform's games service: signs the local user in.</summary>
public interface IGamesService
{
    /// <summary>Asks to sign the local user in; <paramref name="done"/> receives whether it worked.</summary>
    void Authenticate(Action<bool> done);
}

/// <summary>The desktop's games service: the local user of this computer is always signed in.</summary>
public sealed class LocalGamesService : IGamesService
{
    public string userName { get; } = Environment.UserName is { Length: > 0 } n ? n : "player";

    public void Authenticate(Action<bool> done) => done(true);
}
