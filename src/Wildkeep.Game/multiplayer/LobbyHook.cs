using Wildkeep.Net;

namespace Wildkeep;

/// <summary>Called on the host when a player's game object is ready in the play scene; the place for a game to adjust it. It does nothing.</summary>
public sealed class LobbyHook : Engine.Behaviour
{
    public void OnLobbyServerSceneLoadedForPlayer(LobbyManager manager, NetObject lobbyPlayer) { }
}
