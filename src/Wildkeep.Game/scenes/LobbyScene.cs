/*
 * Builds the lobby's widgets in one pass and wires them to two objects, the lobby manager and the
 * start screen's menu. Both are constructed before any widget, so buttons can take their methods
 * as actions and the manager's fields can be filled as each panel appears. Only when the canvas is
 * complete are the two attached to the manager's object, which already carries the hook. Of the
 * panels that share the middle of the screen, the start screen is left active, while the player
 * list, countdown and message begin hidden.
 */
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The co-op lobby "MultiplayerLobby": the island backdrop, and the lobby manager with its canvas (which outlive
/// the scene): the title bar with the status, the start screen (host, search the local network, join by address,
/// the internet entries), the player list with the ready button and the host's own addresses, the countdown,
/// the back button and the modal message.
/// </summary>
public static class LobbyScene
{
    public const string Name = "MultiplayerLobby";

    /// <summary>
    /// Relies on the button's text child being named "Text". If that child is missing, the lookup
    /// yields null and the build stops with an exception, because the null-forgiving marks only
    /// quiet the compiler.
    /// </summary>
    static UIText Caption(Button b) => b.gameObject.transform.Find("Text")!.gameObject.GetComponent<UIText>()!;

    public static void Build(Scene scene)
    {
        SceneKit.Provider(scene);
        SceneKit.MenuBackdrop(scene, out _);
        var managerGo = scene.Create(LobbyManager.ObjectName);
        // Held unattached until the end of the method. Callbacks such as lm.ToggleReady bind to
        // this very instance, so it must be the one that is later added to the object.
        var lm = new LobbyManager();
        var hook = managerGo.Add(new LobbyHook());
        lm.lobbyHooks = hook;
        var menu = new LobbyMainMenu { lobbyManager = lm };
        var canvas = Ui.Canvas(scene, "LobbyCanvas", sortOrder: 5);
        // The title bar, the panel and the back button stand one above the other over the whole height: on a
        // canvas lower than the layout's they are drawn smaller together rather than run into each other.
        canvas.GetComponent<UIRect>()!.fitTo = UiScale.ReferenceSize;
        lm.canvas = canvas;
        var ct = canvas.transform;

        // The title bar: what this is, and the connection's status and address.
        var top = Ui.Panel(ct, "TopPanel", Anchor.Top, new Vector2(0, 20), new Vector2(900, 104), Palette.panel, 22f);
        lm.topPanel = top;
        var icon = Ui.Widget(top.transform, "Icon", Anchor.Left, new Vector2(24, 0), new Vector2(60, 60));
        icon.Add(new UIImage { sprite = "players", color = Palette.accent, raycastTarget = false });
        // The English text fills the label at first; the lambda lets the translation be read when
        // it is wanted instead of being fixed while the scene is built.
        TranslatedLabel.On(Ui.Label(top.transform, "Title", "Co-op Multiplayer", Anchor.TopLeft, new Vector2(100, 10), new Vector2(520, 48), 34f, TextAnchor.MiddleLeft, bold: true),
            () => TranslationProvider.mainMenuStartMultiplayerCoop, upperCase: true);
        TranslatedLabel.On(Ui.Label(top.transform, "StatusLabel", "Status", Anchor.TopLeft, new Vector2(100, 58), new Vector2(110, 34), 20f, TextAnchor.MiddleLeft, color: Palette.textDim),
            () => TranslationProvider.multiplayerlobbystatuslabel);
        lm.statusInfo = Ui.Label(top.transform, "StatusInfo", "Offline", Anchor.TopLeft, new Vector2(212, 58), new Vector2(180, 34), 20f, TextAnchor.MiddleLeft, bold: true, color: Palette.accent);
        // The long width is nearly all there is: in the 900 wide bar this label reaches from 396
        // to 876, and StatusInfo ends at 392. Widening either makes them overlap.
        lm.hostInfo = Ui.Label(top.transform, "HostInfo", "None", Anchor.TopRight, new Vector2(-24, 58), new Vector2(480, 34), 20f, TextAnchor.MiddleRight, color: Palette.textDim);

        // The start screen.
        var main = Ui.Panel(ct, "MainMenuPanel", Anchor.Center, new Vector2(0, 40), new Vector2(760, 470), Palette.panel, 24f);
        lm.mainMenuPanel = main;
        var mt = main.transform;
        TranslatedLabel.On(Ui.Label(mt, "LocalNetwork", "Local network connection", Anchor.Top, new Vector2(0, 18), new Vector2(700, 40), 26f, bold: true, color: Palette.accent),
            () => TranslationProvider.multiplayerlobbylocalnetworklabel, upperCase: true);
        // Host and search form two columns around the centre: offsets of 180 either way and a
        // width of 320 leave a gap of 40 between them and a margin of 40 at each side of the 760
        // wide panel.
        var host = Ui.Button(mt, "OnClickHost", "Host", menu.OnClickHost, Anchor.Top, new Vector2(-180, 76), new Vector2(320, 76), 28f, Palette.accentDark, "players");
        TranslatedLabel.On(Caption(host), () => TranslationProvider.multiplayerlobbyhostlabel, upperCase: true);
        TranslatedLabel.On(Ui.Label(mt, "HostTip", "Player hosts a game", Anchor.Top, new Vector2(-180, 156), new Vector2(320, 30), 18f, color: Palette.textDim),
            () => TranslationProvider.multiplayerlobbyplayerhostslabel);
        var search = Ui.Button(mt, "OnClickJoinND", "Search for game - Local", menu.OnClickJoinND, Anchor.Top, new Vector2(180, 76), new Vector2(320, 76), 22f, null, "globe");
        TranslatedLabel.On(Caption(search), () => TranslationProvider.multiplayerlobbysearchforgamelabel, upperCase: true);
        TranslatedLabel.On(Ui.Label(mt, "SearchTip", "Player joins (Use search)", Anchor.Top, new Vector2(180, 156), new Vector2(320, 30), 18f, color: Palette.textDim),
            () => TranslationProvider.multiplayerlobbyplayerjoinslabel);

        var fieldGo = Ui.Widget(mt, "ipInput", Anchor.Top, new Vector2(-110, 214), new Vector2(460, 64));
        // The limit leaves room for a dotted IPv4 address with a colon and a five-digit port (15 +
        // 1 + 5 characters); a longer host name does not fit.
        var ip = fieldGo.Add(new InputField { placeholder = "192.168.1.20", characterLimit = 21 });
        ip.onEndEdit = menu.onEndEditIP;
        menu.ipInput = ip;
        var join = Ui.Button(mt, "OnClickJoin", "Join", menu.OnClickJoin, Anchor.Top, new Vector2(250, 214), new Vector2(200, 64), 26f, Palette.accentDark);
        TranslatedLabel.On(Caption(join), () => TranslationProvider.multiplayerlobbyjoinlabel, upperCase: true);
        TranslatedLabel.On(Ui.Label(mt, "TipOne", "If search does not work enter the ip of the host", Anchor.Top, new Vector2(0, 288), new Vector2(700, 30), 18f, color: Palette.textDim),
            () => TranslationProvider.multiplayerlobbytiponelabel);
        var internet = Ui.Button(mt, "OnClickCreateMatchmakingGame", "Internet game", menu.OnClickCreateMatchmakingGame, Anchor.Top, new Vector2(0, 334), new Vector2(320, 56), 20f, null);
        TranslatedLabel.On(Caption(internet), () => TranslationProvider.multiplayerlobbyinternetlabel);
        // Sits 6 units under the internet button, which ends at 390 while this one starts at 470 -
        // 18 - 56 = 396. Another row needs a taller panel.
        var backToMenu = ActionButton.Mark(Ui.Button(mt, "goToMenu", "Back", menu.OnClickBackToMenu, Anchor.Bottom, new Vector2(0, -18), new Vector2(220, 56), 22f, null, "back"), ActionButton.Cancel);
        TranslatedLabel.On(Caption(backToMenu), () => TranslationProvider.commonbacklabel, upperCase: true);

        // The player list.
        var lobby = Ui.Panel(ct, "LobbyPanel", Anchor.Center, new Vector2(0, 40), new Vector2(640, 470), Palette.panel, 24f);
        lm.lobbyPanel = lobby;
        var lt = lobby.transform;
        TranslatedLabel.On(Ui.Label(lt, "PlayersTitle", "Players", Anchor.Top, new Vector2(0, 16), new Vector2(580, 42), 28f, bold: true, color: Palette.accent),
            () => TranslationProvider.multiplayerlobbyplayerslabel, upperCase: true);
        // Room for four rows. The address panel starts at 470 - 96 - 44 = 330, so from 70 down
        // there are 260 units, and a row height above 65 would run the list into it.
        lm.playerList = Ui.Widget(lt, "PlayerList", Anchor.Top, new Vector2(0, 70), new Vector2(560, 4 * LobbyPlayerEntry.RowHeight)).transform;
        var address = Ui.Panel(lt, "AddressPanel", Anchor.Bottom, new Vector2(0, -96), new Vector2(580, 44), Palette.panelLight, 12f);
        lm.addressPanel = address;
        lm.addressInfo = Ui.Label(address.transform, "AddressInfo", "", Anchor.Center, Vector2.Zero, new Vector2(560, 40), 20f);
        var ready = Ui.Button(lt, "ToggleReady", "Ready", lm.ToggleReady, Anchor.Bottom, new Vector2(0, -20), new Vector2(300, 64), 28f, Palette.accentDark, "check");
        // Handed over without a TranslatedLabel, unlike the other lobby captions that have a fixed
        // meaning, so no second writer competes for this text.
        lm.readyCaption = Caption(ready);
        lobby.SetActive(false);

        // The countdown, over everything but the message.
        var count = Ui.Panel(ct, "CountdownPanel", Anchor.Center, new Vector2(0, 40), new Vector2(620, 120), new Rgba(0.05f, 0.06f, 0.08f, 0.94f), 24f);
        var countText = Ui.Label(count.transform, "Text", "Match Starting in 4", Anchor.Center, Vector2.Zero, new Vector2(600, 100), 44f, bold: true, color: Palette.accent);
        lm.countdownPanel = count.Add(new LobbyCountdownPanel { UIText = countText });
        count.SetActive(false);

        // The back button of every panel but the start screen.
        var back = ActionButton.Mark(Ui.Button(ct, "backButton", "Back", lm.GoBackButton, Anchor.BottomLeft, new Vector2(32, -28), new Vector2(220, 64), 24f, null, "back"), ActionButton.Cancel);
        TranslatedLabel.On(Caption(back), () => TranslationProvider.commonbacklabel, upperCase: true);
        // A child of the canvas and not of a panel, so hiding a panel does not hide it; the
        // manager gets the object to switch it separately.
        lm.backButton = back.gameObject;

        // The modal message with its one button.
        var info = Ui.Stretched(ct, "InfoPanel");
        info.Add(new UIImage { color = new Rgba(0, 0, 0, 0.55f), cornerRadius = 0 });
        var box = Ui.Panel(info.transform, "Box", Anchor.Center, Vector2.Zero, new Vector2(680, 300), Palette.panel, 24f);
        // infoPanel is filled here but never assigned, so a newly constructed manager must already
        // have one.
        lm.infoPanel.text = Ui.Label(box.transform, "InfoText", "", Anchor.Top, new Vector2(0, 24), new Vector2(620, 170), 24f);
        var ok = ActionButton.Mark(Ui.Button(box.transform, "infoButton", "Close", lm.OnInfoButton, Anchor.Bottom, new Vector2(0, -24), new Vector2(240, 64), 24f, Palette.accentDark), ActionButton.Cancel);
        lm.infoPanel.button = ok;
        lm.infoPanel.buttonText = Caption(ok);
        // The full-screen shade is registered, not the box, so that hiding the panel removes the
        // dimming along with the message.
        lm.infoPanel.panel = info;
        info.SetActive(false);

        managerGo.Add(lm);
        managerGo.Add(menu);
        // Completes the two-way link, since the menu received the manager when it was constructed.
        // It is set after both were added, so code that runs during those Add calls cannot count
        // on it.
        lm.lmm = menu;
        SceneKit.Toast(scene);
    }
}
