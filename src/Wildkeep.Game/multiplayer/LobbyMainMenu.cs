using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>The lobby's start screen: host, search the local network, join by the address typed, and the internet entries that say they are not available.</summary>
public sealed class LobbyMainMenu : Behaviour
{
    public LobbyManager? lobbyManager;
    public GameObject? lobbyPanel;
    public InputField? ipInput, matchNameInput;

    public void OnClickHost() => lobbyManager?.StartHost();

    public void OnClickJoinND() => lobbyManager?.StartSearch();

    public void OnClickJoin() => lobbyManager?.JoinByAddress(ipInput?.text ?? "");

    /// <summary>Enter in the address field joins.</summary>
    public void onEndEditIP(string text)
    {
        if (input.GetKeyDown(Key.Enter)) OnClickJoin();
    }

    // The dedicated server and internet matchmaking need services this game does not have.
    public void OnClickDedicated() => lobbyManager?.MatchmakingUnavailable();
    public void OnClickCreateMatchmakingGame() => lobbyManager?.MatchmakingUnavailable();
    public void OnClickOpenServerList() => lobbyManager?.MatchmakingUnavailable();
    public void onEndEditGameName(string text) { }

    /// <summary>Back to the main menu; the lobby manager goes with the scene it came from.</summary>
    public void OnClickBackToMenu()
    {
        CoopSession.End();
        MainMenu.isMultiplayer = false;
        scenes.LoadScene("MainMenu");
    }
}
