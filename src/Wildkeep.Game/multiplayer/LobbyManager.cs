using System.Net;
using Wildkeep.Engine;
using Wildkeep.Net;

namespace Wildkeep;

/// <summary>
/// The co-op lobby: host a game, find one on the local network or join one by its address, gather the players
/// with their ready flags, and once all are ready count down and move everybody into the play scene together.
/// The manager object ("LobbyManager") and its canvas outlive the scene change for the whole co-op game and go
/// when the player is back in the main menu. It runs the network at the start of every frame.
/// </summary>
public sealed class LobbyManager : Behaviour
{
    public const string ObjectName = "LobbyManager";
    public const short MsgKicked = 48;
    /// <summary>The play scene every device loads when the countdown ends.</summary>
    public const string PlayScene = AreaNames.Main;

    public float prematchCountdown = 5f;
    public int minPlayers = 1, maxPlayers = CoopSettings.MaxPlayers;
    public GameObject? canvas, topPanel, mainMenuPanel, lobbyPanel, currentPanel, backButton, addressPanel;
    public bool topPanelIsInGame;
    public InfoPanel infoPanel = new();
    public LobbyCountdownPanel? countdownPanel;
    public UIText? statusInfo, hostInfo, addressInfo, readyCaption;
    public Transform? playerList;
    public int playerNumber;
    public bool isMatchmaking, disconnectServer;
    public ulong currentMatchID;
    public LobbyHook? lobbyHooks;
    public OverrideNetworkDiscovery? discovery;
    public LobbyMainMenu? lmm;
    public Action? backDelegate;
    public static LobbyManager? s_Singleton;

    /// <summary>The settings this device plays with (coop.json in the data folder).</summary>
    public CoopSettings settings = new();
    readonly List<LobbyPlayerEntry> entries = new();
    NetObject? matchObject;
    bool countingDown, leaving;
    float remaining;
    int shown;

    /// <summary>The modal message: a text and one button.</summary>
    public sealed class InfoPanel
    {
        public GameObject? panel;
        public UIText? text, buttonText;
        public Button? button;
        public Action? action;

        public void Display(string info, string buttonLabel, Action? onClick)
        {
            if (panel == null) return;
            if (text != null) text.text = info;
            if (buttonText != null) buttonText.text = buttonLabel;
            action = onClick;
            panel.SetActive(true);
        }

        public void Hide() => panel?.SetActive(false);
        public bool shown => panel != null && panel.activeSelf;
    }

    public CoopSession? session => CoopSession.current;

    protected override void Start()
    {
        MulitplayerGameManager.isInGame = false;
        s_Singleton = this;
        lobbyHooks ??= GetComponent<LobbyHook>();
        currentPanel = mainMenuPanel;
        backButton?.SetActive(false);
        canvas?.SetActive(true);
        DontDestroyOnLoad(gameObject);
        if (canvas != null) DontDestroyOnLoad(canvas);
        SetServerInfo("Offline", "None");
        settings = CoopSettings.Load(Path.Combine(Application.persistentDataPath, CoopSettings.FileName), broadcast: !ScriptedRun);
        scenes.sceneLoaded += OnSceneLoaded;
    }

    /// <summary>Only a player's own run asks the whole network; scripted, screenshot and test runs look at 127.0.0.1 only.</summary>
    bool ScriptedRun => world.services.Get<LanBroadcastAllowed>() == null;

    protected override void OnDestroy()
    {
        scenes.sceneLoaded -= OnSceneLoaded;
        if (s_Singleton == this) s_Singleton = null;
        discovery?.Stop();
        CoopSession.End();
        if (canvas != null && canvas.isAlive) Destroy(canvas);
    }

    // ---- panels ----

    public void ChangeTo(GameObject? panel)
    {
        currentPanel?.SetActive(false);
        panel?.SetActive(true);
        currentPanel = panel;
        if (panel != mainMenuPanel) backButton?.SetActive(true);
        else
        {
            backButton?.SetActive(false);
            SetServerInfo("Offline", "None");
            isMatchmaking = false;
        }
        addressPanel?.SetActive(panel == lobbyPanel && session?.isHost == true);
    }

    public void DisplayIsConnecting() =>
        infoPanel.Display(T(TranslationProvider.multiplayerlobbyconnectinglabel, "Connecting..."), T(TranslationProvider.multiplayerlobbycancellabel, "Cancel"), () => backDelegate?.Invoke());

    public void SetServerInfo(string status, string host)
    {
        if (statusInfo != null) statusInfo.text = status;
        if (hostInfo != null) hostInfo.text = host;
    }

    public void GoBackButton()
    {
        backDelegate?.Invoke();
        topPanelIsInGame = false;
    }

    /// <summary>The info panel's button: its action, then the panel closes.</summary>
    public void OnInfoButton()
    {
        var a = infoPanel.action;
        infoPanel.Hide();
        a?.Invoke();
    }

    static string T(string? translated, string fallback) => TranslationProvider.checkForExistance(translated, fallback);

    // ---- hosting and joining ----

    /// <summary>Starts hosting: the shared world will run on this device; other devices find it or type its address.</summary>
    public void StartHost()
    {
        var s = CoopSession.Host(settings, settings.playerName);
        if (s == null)
        {
            infoPanel.Display(T(TranslationProvider.multiplayerlobbyportbusylabel, "The game port could not be opened; another game may be using it."),
                T(TranslationProvider.multiplayerlobbycloselabel, "Close"), null);
            return;
        }
        s.Attach(Bind, Unbind);
        s.host!.clientConnected += OnServerConnect;
        s.host.clientDisconnected += OnServerDisconnect;
        matchObject = s.host.Spawn(CoopTemplates.Match, default, System.Numerics.Quaternion.Identity);
        SpawnLobbyPlayer(NetSession.HostConnection, settings.playerName);
        ChangeTo(lobbyPanel);
        backDelegate = StopHostClbk;
        string addresses = string.Join("  ", CoopSession.LocalAddresses().Select(a => a + ":" + s.host.port));
        SetServerInfo("Hosting", addresses);
        if (addressInfo != null) addressInfo.text = T(TranslationProvider.multiplayerlobbyyouraddresslabel, "Your address") + ": " + addresses;
        addressPanel?.SetActive(true);
        Log.Info($"Co-op: hosting on port {s.host.port}, discovery on {s.host.discoveryPort}");
    }

    /// <summary>Starts searching the local network; the first host heard is joined.</summary>
    public void StartSearch()
    {
        ChangeTo(lobbyPanel);
        discovery ??= new OverrideNetworkDiscovery { manager = this };
        discovery.Listen(settings);
        backDelegate = StopClientClbk;
        DisplayIsConnecting();
        SetServerInfo("Connecting...", settings.broadcast ? "255.255.255.255:" + settings.discoveryPort : "127.0.0.1:" + settings.discoveryPort);
    }

    /// <summary>The discovery's answer: join that host (once per manager).</summary>
    public void JoinFound(IPAddress address, int port)
    {
        StartClient(address.ToString(), port);
        Log.Info("Recive");
    }

    /// <summary>A search that heard nothing for a while says why that may be, and goes on listening.</summary>
    public void SearchHeardNothing(string why)
    {
        Log.Info("Co-op search: " + why);
        if (session?.client != null) return;
        infoPanel.Display(T(TranslationProvider.multiplayerlobbysearchfailedlabel, "No game found yet. The host may be on another network, a firewall may block the game's ports, or it runs a different game version or connection key. Still searching..."),
            T(TranslationProvider.multiplayerlobbycancellabel, "Cancel"), () => backDelegate?.Invoke());
    }

    /// <summary>Joins the host at <paramref name="text"/> ("address" or "address:port"); "0.0.0.0" does nothing.</summary>
    public void JoinByAddress(string text)
    {
        text = text.Trim();
        if (text == "0.0.0.0") return;
        if (!TryParseAddress(text, settings.gamePort, out var address, out int port))
        {
            infoPanel.Display(T(TranslationProvider.multiplayerlobbynotanaddresslabel, "That is not an IP address (for example 192.168.1.20)."),
                T(TranslationProvider.multiplayerlobbycloselabel, "Close"), null);
            return;
        }
        ChangeTo(lobbyPanel);
        StartClient(address, port);
    }

    /// <summary>An IPv4 address with an optional port; nothing that would name a host or reach beyond an address.</summary>
    public static bool TryParseAddress(string text, int defaultPort, out string address, out int port)
    {
        address = ""; port = defaultPort;
        string host = text;
        int colon = text.LastIndexOf(':');
        if (colon >= 0)
        {
            if (!int.TryParse(text[(colon + 1)..], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out port) || port is < 1 or > 65535) return false;
            host = text[..colon];
        }
        if (host.Count(c => c == '.') != 3 || !IPAddress.TryParse(host, out var ip) || ip.AddressFamily != System.Net.Sockets.AddressFamily.InterNetwork) return false;
        address = ip.ToString();
        return true;
    }

    void StartClient(string address, int port)
    {
        var s = CoopSession.Join(settings, address, port);
        s.Attach(Bind, Unbind);
        s.client!.connected += OnClientConnect;
        s.client.refused += OnClientRefused;
        s.client.disconnected += OnClientDisconnect;
        backDelegate = StopClientClbk;
        DisplayIsConnecting();
        SetServerInfo("Connecting...", address + ":" + port);
    }

    /// <summary>Internet matchmaking needs an online service this game does not have: the entries say so and do nothing else.</summary>
    public void MatchmakingUnavailable() =>
        infoPanel.Display(T(TranslationProvider.multiplayerlobbyinternetunavailablelabel, "Internet games need an online matchmaking service, which this game does not have. Host or join on the local network instead."),
            T(TranslationProvider.multiplayerlobbycloselabel, "Close"), null);

    void OnClientConnect()
    {
        infoPanel.Hide();
        discovery?.Stop();
        ChangeTo(lobbyPanel);
        backDelegate = StopClientClbk;
        SetServerInfo("Client", session?.client?.hostName is { Length: > 0 } h ? h : "");
    }

    void OnClientRefused(string reason)
    {
        bool kicked = reason == KickReason;
        ReturnAfterConnectionEnded(kicked
            ? T(TranslationProvider.multiplayerlobbykickedlabel, "Kicked by Server")
            : T(TranslationProvider.multiplayerlobbyrefusedlabel, "The host refused the connection:") + " " + reason);
    }

    void OnClientDisconnect(string reason)
    {
        if (leaving) return;
        ReturnAfterConnectionEnded("Cient error : " + reason);
    }

    /// <summary>A connection that ended: in the lobby back to the start screen with a message; in the game, saved and back to the menu.</summary>
    void ReturnAfterConnectionEnded(string message)
    {
        countingDown = false;
        if (MulitplayerGameManager.isInGame)
        {
            string text = T(TranslationProvider.multiplayerlobbyconnectionlostlabel, "The connection to the game was lost. Your progress was saved.");
            SaveAndLeave(text);
            return;
        }
        CoopSession.End();
        ClearEntries();
        ChangeTo(mainMenuPanel);
        infoPanel.Display(message, T(TranslationProvider.multiplayerlobbycloselabel, "Close"), null);
    }

    public const string KickReason = "Kicked by Server";

    // ---- back actions ----

    public void StopHostClbk()
    {
        countingDown = false;
        CoopSession.End();
        ClearEntries();
        ChangeTo(mainMenuPanel);
    }

    public void StopClientClbk()
    {
        countingDown = false;
        discovery?.Stop();
        CoopSession.End();
        ClearEntries();
        infoPanel.Hide();
        ChangeTo(mainMenuPanel);
    }

    public void StopServerClbk() => StopHostClbk();
    public void SimpleBackClbk() => ChangeTo(mainMenuPanel);

    /// <summary>The host removes a player: it is told why and disconnected.</summary>
    public void KickPlayer(NetConnection connection) => session?.host?.Kick(connection, KickReason);

    // ---- lobby players ----

    void OnServerConnect(NetConnection connection)
    {
        SpawnLobbyPlayer(connection.id, connection.playerName);
        // A player who joins a game already under way goes straight into it.
        if (MulitplayerGameManager.isInGame && matchObject != null) session?.host?.ClientCall(matchObject, "RpcChangeScene", PlayScene);
        if (MulitplayerGameManager.isInGame)
            NotificationController.Instance?.showNotification(T(TranslationProvider.multiplayerlobbyplayerjoinedlabel, "A player joined the game."));
    }

    void OnServerDisconnect(NetConnection connection, string reason)
    {
        if (MulitplayerGameManager.isInGame)
            NotificationController.Instance?.showNotification(T(TranslationProvider.multiplayerlobbyplayerleftlabel, "A player left the game."));
        OnPlayersNumberModified(-1);
    }

    void SpawnLobbyPlayer(int owner, string playerName)
    {
        var host = session?.host;
        if (host == null) return;
        int slot = 0;
        while (entries.Any(e => e.slot == slot)) slot++;
        host.Spawn(CoopTemplates.LobbyPlayer, default, System.Numerics.Quaternion.Identity, owner, obj =>
        {
            obj.Set("playerName", playerName.Length > 32 ? playerName[..32] : playerName);
            obj.Set("slot", Math.Min(slot, 15));
        });
        OnPlayersNumberModified(1);
    }

    public void OnPlayersNumberModified(int count) => playerNumber += count;

    /// <summary>Binds what the lobby owns: the entries and the match; the rest waits for the play scene.</summary>
    void Bind(NetObject obj)
    {
        if (obj.template.name == CoopTemplates.LobbyPlayer) BindEntry(obj);
        else if (obj.template.name == CoopTemplates.Match) BindMatch(obj);
        else MulitplayerGameManager.BindInScene(world, obj);
    }

    void Unbind(NetObject obj)
    {
        if (obj.tag is LobbyPlayerEntry entry)
        {
            entries.Remove(entry);
            if (entry.row != null && entry.row.isAlive) Destroy(entry.row);
            Relayout();
            return;
        }
        MulitplayerGameManager.UnbindInScene(obj);
    }

    void BindMatch(NetObject obj)
    {
        obj.tag = this;
        matchObject = obj;
        obj.On("RpcChangeScene", a => ChangeScene(a.String(0)));
    }

    void BindEntry(NetObject obj)
    {
        var entry = LobbyPlayerEntry.For(this, obj);
        obj.tag = entry;
        entries.Add(entry);
        obj.OnChanged("readyToBegin", _ => { entry.Refresh(); RefreshReadyCaption(); if (session?.isHost == true) OnLobbyServerPlayersReady(); });
        obj.OnChanged("playerName", _ => entry.Refresh());
        obj.On("CmdSetReady", a =>
        {
            obj.Set("readyToBegin", a.Bool(0));
            entry.Refresh();
            RefreshReadyCaption();
            OnLobbyServerPlayersReady();
        });
        obj.On("CmdSceneReady", a =>
        {
            lobbyHooks?.OnLobbyServerSceneLoadedForPlayer(this, obj);
            MulitplayerGameManager.SceneLoadedForPlayer(world, a.sender);
        });
        obj.On("RpcUpdateCountdown", a => RpcUpdateCountdown(a.Int(0)));
        obj.On("RpcUpdateRemoveButton", _ => entry.Refresh());
        Relayout();
        RefreshReadyCaption();
    }

    void ClearEntries()
    {
        foreach (var e in entries) if (e.row != null && e.row.isAlive) Destroy(e.row);
        entries.Clear();
        matchObject = null;
        playerNumber = 0;
        countdownPanel?.gameObject.SetActive(false);
    }

    void Relayout()
    {
        var ordered = entries.OrderBy(e => e.slot).ToList();
        for (int i = 0; i < ordered.Count; i++) ordered[i].Place(i);
    }

    LobbyPlayerEntry? Own => entries.FirstOrDefault(e => e.net.isOwnedHere);

    /// <summary>The ready button: flips this device's own ready flag.</summary>
    public void ToggleReady()
    {
        var own = Own;
        if (own == null || countingDown) return;
        own.net.Command("CmdSetReady", !own.ready);
    }

    void RefreshReadyCaption()
    {
        if (readyCaption == null) return;
        bool ready = Own?.ready ?? false;
        readyCaption.text = ready ? T(TranslationProvider.multiplayerlobbynotreadylabel, "Not ready") : T(TranslationProvider.multiplayerlobbyreadylabel, "Ready");
    }

    /// <summary>The host: when every player is ready (and there are enough), the countdown starts.</summary>
    public void OnLobbyServerPlayersReady()
    {
        if (session?.isHost != true || countingDown || MulitplayerGameManager.isInGame) return;
        if (entries.Count < minPlayers || entries.Any(e => !e.ready)) return;
        countingDown = true;
        remaining = prematchCountdown;
        shown = (int)MathF.Floor(remaining);
    }

    void CountdownStep()
    {
        var host = session?.host;
        if (!countingDown || host == null) return;
        remaining -= time.deltaTime;
        if (remaining > 0)
        {
            int now = (int)MathF.Floor(remaining);
            if (now == shown) return;
            shown = now;
            foreach (var e in entries) host.ClientCall(e.net, "RpcUpdateCountdown", Math.Clamp(shown, 0, 60));
            return;
        }
        countingDown = false;
        foreach (var e in entries) host.ClientCall(e.net, "RpcUpdateCountdown", 0);
        if (matchObject != null) host.ClientCall(matchObject, "RpcChangeScene", PlayScene);
    }

    public void RpcUpdateCountdown(int countdown)
    {
        if (countdownPanel == null) return;
        if (countdownPanel.UIText != null) countdownPanel.UIText.text = T(TranslationProvider.multiplayerlobbymatchstartinglabel, "Match Starting in ") + countdown;
        countdownPanel.gameObject.SetActive(countdown != 0);
    }

    /// <summary>The match's scene change: only into the play scene, and only once.</summary>
    void ChangeScene(string scene)
    {
        if (scene != PlayScene) { Log.Warn($"Co-op: a change to the scene '{ScriptFile.Shown(scene)}' was refused; only {PlayScene} is played together."); return; }
        if (MulitplayerGameManager.isInGame || scenes.activeScene?.name == PlayScene) return;
        MainMenu.isMultiplayer = true;
        MainMenu.isCreative = -1;
        MainMenu.isInMainMenu = false;
        scenes.LoadScene(PlayScene);
    }

    void OnSceneLoaded(Scene scene)
    {
        if (scene.name == PlayScene)
        {
            ChangeTo(null);
            backButton?.SetActive(false);
            if (world.scenes.Find("MainMenuUI(Clone)") is { } left) Destroy(left);
            topPanelIsInGame = true;
            canvas?.SetActive(false);
        }
    }

    // ---- the frame ----

    protected override void Update()
    {
        discovery?.Poll();
        session?.Poll();
        CountdownStep();
        // In the game the back key (Escape) opens the pause menu as in single play; leaving is its "menu" button.
    }

    /// <summary>Leaves the co-op game: this device's game is saved, the session ends, the main menu loads.</summary>
    public void Leave() => SaveAndLeave(null);

    void SaveAndLeave(string? message)
    {
        if (leaving) return;
        leaving = true;
        MulitplayerGameManager.SaveLocal(world);
        CoopSession.End();
        PlayerStats.showAd = true;
        if (message != null)
        {
            // Said on the menu's own toast, once it is there: this scene's goes with it.
            var sm = scenes;
            Action<Scene>? once = null;
            once = scene =>
            {
                if (scene.name != "MainMenu") return;
                sm.sceneLoaded -= once;
                NotificationController.ShowWhenReady(message);
            };
            sm.sceneLoaded += once;
        }
        StartCoroutine(LeaveRoutine());
    }

    System.Collections.IEnumerator LeaveRoutine()
    {
        var op = scenes.LoadSceneAsync("MainMenu");
        while (!op.isDone) yield return null;
        // The main menu removes a left-over manager itself; this covers a menu that did not.
        if (gameObject.isAlive) Destroy(gameObject);
    }
}
