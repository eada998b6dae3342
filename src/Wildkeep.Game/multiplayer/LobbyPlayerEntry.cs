/*
 * Builds and updates one player's row in the lobby list, reading the values it shows straight from
 * a networked object. For is the way in: it creates the widgets under the manager's player list
 * and calls Refresh for the first fill. After that, Place sets the row's position from its index
 * and Refresh reads the networked values again, so the caller has to use them whenever the order
 * or the values change.
 */
using System.Numerics;
using Wildkeep.Engine;
using Wildkeep.Net;

namespace Wildkeep;

/// <summary>
/// One player's row in the lobby list: a colour swatch, the name, the ready mark, and for the host a button that
/// removes that player (its own row has none). Bound to the player's networked lobby entry.
/// </summary>
public sealed class LobbyPlayerEntry
{
    public static readonly Rgba[] Colours = [Rgba.Hex("#E8A33D"), Rgba.Hex("#5FB0E8"), Rgba.Hex("#7CCB5A"), Rgba.Hex("#D06AC8")];
    /// <summary>
    /// Distance from one row to the next. The panel itself is 8 less, so 56 high, which leaves a
    /// gap of 8.
    /// </summary>
    public const float RowHeight = 64f;

    public readonly NetObject net;
    public GameObject? row;
    UIText? name, state;
    UIImage? mark, swatch;
    GameObject? removeButton;

    LobbyPlayerEntry(NetObject net) { this.net = net; }

    public int slot => net.Get("slot").asInt;
    public bool ready => net.Get("readyToBegin").asBool;
    public string playerName => net.Get("playerName").asString;

    public static LobbyPlayerEntry For(LobbyManager manager, NetObject net)
    {
        var e = new LobbyPlayerEntry(net);
        var list = manager.playerList;
        // With no list to show, the entry still wraps the networked object but its widget fields
        // stay null; Place and Refresh then do nothing.
        if (list == null) return e;
        var row = Ui.Panel(list, "LobbyPlayer" + net.identity, Anchor.Top, Vector2.Zero, new Vector2(560, RowHeight - 8), Palette.panelLight, 14f);
        e.row = row;
        var swatch = Ui.Widget(row.transform, "Colour", Anchor.Left, new Vector2(14, 0), new Vector2(36, 36));
        // Colours repeat once the slots run past them: slot 5 gives 5 % 4 = 1, the second colour.
        e.swatch = swatch.Add(new UIImage { color = Colours[e.slot % Colours.Length], cornerRadius = 18f, raycastTarget = false });
        e.name = Ui.Label(row.transform, "Name", e.playerName, Anchor.Left, new Vector2(64, 0), new Vector2(280, 48), 24f, TextAnchor.MiddleLeft, bold: true);
        var markGo = Ui.Widget(row.transform, "ReadyMark", Anchor.Right, new Vector2(-150, 0), new Vector2(30, 30));
        e.mark = markGo.Add(new UIImage { sprite = "check", color = Palette.leavesLight, raycastTarget = false, cornerRadius = 0 });
        e.state = Ui.Label(row.transform, "State", "", Anchor.Right, new Vector2(-186, 0), new Vector2(150, 48), 20f, TextAnchor.MiddleRight, color: Palette.textDim);
        if (manager.session?.isHost == true && net.owner != NetSession.HostConnection)
        {
            int owner = net.owner;
            var b = Ui.Button(row.transform, "removePlayer:" + net.identity, "", () =>
            {
                // The client is looked up by id when the button is pressed, so a press after that
                // player has left finds nobody and kicks nobody.
                var c = manager.session?.host?.clients.FirstOrDefault(x => x.id == owner);
                if (c != null) manager.KickPlayer(c);
            }, Anchor.Right, new Vector2(-12, 0), new Vector2(120, 44), 18f, Palette.danger);
            TranslatedLabel.On(Ui.Caption(b.transform, "Remove", 18f), () => TranslationProvider.multiplayerlobbyremovelabel);
            e.removeButton = b.gameObject;
        }
        e.Refresh();
        return e;
    }

    /// <summary>
    /// Index 2 puts the row at 2 * 64 = 128.
    /// </summary>
    public void Place(int index)
    {
        if (row?.GetComponent<UIRect>() is { } r) r.position = new Vector2(0, index * RowHeight);
    }

    public void Refresh()
    {
        if (name != null) { name.text = playerName; name.color = net.isOwnedHere ? Palette.accent : Palette.text; }
        if (mark != null) mark.gameObject.SetActive(ready);
        if (swatch != null) swatch.color = Colours[slot % Colours.Length];
        if (state != null)
            state.text = ready ? TranslationProvider.checkForExistance(TranslationProvider.multiplayerlobbyreadylabel, "Ready")
                : TranslationProvider.checkForExistance(TranslationProvider.multiplayerlobbynotreadylabel, "Not ready");
        if (state != null) state.color = ready ? Palette.leavesLight : Palette.textDim;
    }
}
