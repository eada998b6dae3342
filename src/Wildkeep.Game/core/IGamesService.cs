using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>The platform's games service: signs the local user in.</summary>
public interface IGamesService
{
    /// <summary>Asks to sign the local user in; <paramref name="done"/> receives whether it worked.</summary>
    void Authenticate(Action<bool> done);
}
