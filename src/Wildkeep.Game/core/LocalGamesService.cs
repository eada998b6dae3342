using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>The desktop's games service: the local user of this computer is always signed in.</summary>
public sealed class LocalGamesService : IGamesService
{
    public string userName { get; } = Environment.UserName is { Length: > 0 } n ? n : "player";

    public void Authenticate(Action<bool> done) => done(true);
}
