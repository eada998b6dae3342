using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The player's widgets on the HUD canvas: the playing field that aims and fires the ranged weapons (under every
/// other widget), the joystick, the attack button, the weapon button and its selection panel with the level locks of
/// the crossbow and the rifle, their ammunition displays, the pause button and dialog, the map button and panel.
/// Buttons are named after their operations.
/// </summary>
public sealed class PlayerHud
{
    public OnScreenJoystick joystick = null!;
    public GameObject menuDialog = null!, map = null!, weaponSelect = null!;
    public Button attackButton = null!, weaponButton = null!;
    public ShootingController shooting = null!;

    readonly List<(Button button, Action<GameController, PlayerControllerManager> bind)> later = new();

    static readonly Vector2 Big = new(132, 132);

    public static PlayerHud Build(Scene scene, Transform canvas, PlayerControllerManager pc)
    {
        var hud = new PlayerHud();
        var holder = pc.GetComponent<BoltFire>();

        // Joystick, bottom left.
        var stick = Ui.Widget(canvas, "Joystick", Anchor.BottomLeft, new Vector2(60, -50), new Vector2(220, 220));
        // On a canvas under 600 units tall (a large interface size) it is drawn smaller, to fit beside the buttons.
        stick.GetComponent<UIRect>()!.fitTo = new Vector2(220, 600);
        stick.Add(new UIImage { color = new Rgba(0.07f, 0.08f, 0.1f, 0.45f), cornerRadius = 110, outline = new Rgba(1, 1, 1, 0.18f) });
        var knob = Ui.Widget(stick.transform, "Knob", Anchor.Center, Vector2.Zero, new Vector2(96, 96));
        knob.Add(new UIImage { color = new Rgba(0.96f, 0.95f, 0.92f, 0.75f), cornerRadius = 48, raycastTarget = false });
        hud.joystick = stick.Add(new OnScreenJoystick { knob = knob.GetComponent<UIRect>() });
        pc.joystick = hud.joystick;

        // The playing field: behind every widget, so a press on a button never aims.
        var field = Ui.Stretched(canvas, "ShootingField");
        field.Add(new UIImage { color = new Rgba(0, 0, 0, 0), raycastTarget = false, cornerRadius = 0 });
        field.transform.SetAsFirstSibling();
        hud.shooting = field.Add(new ShootingController
        {
            player = holder, movementUI = stick, joystick = hud.joystick,
            shootingHelper = pc.transform.Find("AimGuide")?.gameObject,
        });

        // Attack: held, it repeats.
        hud.attackButton = Ui.IconButton(canvas, "attack", "axe", () => { }, Anchor.BottomRight, new Vector2(-60, -60), Big.X);
        hud.attackButton.clickSound = "";
        hud.attackButton.GetComponent<UIImage>()!.color = Palette.accentDark.WithAlpha(0.85f);
        hud.attackButton.onDown = pc.onPointerDownAttackButton;
        hud.attackButton.onUp = pc.onPointerUpAttackButton;
        // Its control on the device in use, on a key cap above it; the mouse resting on it tells what it does.
        var capText = Ui.KeyCap(hud.attackButton.transform, "attackPrompt", Anchor.Top, new Vector2(0, -16), new Vector2(118, 30));
        hud.attackButton.gameObject.Add(new ControlPromptLabel { action = ControlActions.Attack, label = capText });
        Ui.Hint(hud.attackButton.gameObject, Ui.HintPanel(canvas), () => ControlPrompts.Attack(hud.attackButton.world), above: true);

        // Weapon button: a tap keeps the weapon, a long press opens the selection.
        hud.weaponButton = Ui.IconButton(canvas, "selectItem", "pickaxe", () => { }, Anchor.BottomRight, new Vector2(-210, -40), 88);
        hud.weaponSelect = Ui.Panel(canvas, "weaponSelectUI", Anchor.BottomRight, new Vector2(-60, -210), new Vector2(430, 120));
        if (holder != null)
        {
            // A tap takes the last weapon in hand again; holding the button opens the panel of every weapon the player has.
            hud.weaponButton.onDown = holder.selectItem;
            hud.weaponButton.onUp = holder.unSelectItem;
            foreach (var (op, sprite, tint) in BoltFire.Weapons)
            {
                if (!holder.Has(op)) continue;
                string choice = op;
                var b = Ui.IconButton(hud.weaponSelect.transform, op, sprite, () => holder.Select(choice), Anchor.Left, Vector2.Zero, 92);
                b.transform.Find("Icon")!.gameObject.GetComponent<UIImage>()!.color = tint;
            }
            holder.weaponSelectUI = hud.weaponSelect;
            AmmoDisplays(canvas, holder, hud.shooting);
            WeaponLocks(hud.weaponSelect.transform, holder, hud.shooting);
            var icon = hud.weaponButton.transform.Find("Icon")!.gameObject.GetComponent<UIImage>()!;
            hud.weaponButton.gameObject.Add(new WeaponButtonIcon { holder = holder, icon = icon });
        }
        hud.weaponSelect.SetActive(false);

        // The torch: taken out and put away again (the night toast asks for it).
        var torch = Ui.IconButton(canvas, "takeOutTorch", "torch", pc.takeOutTorch, Anchor.BottomRight, new Vector2(-318, -40), 72);
        torch.GetComponent<UIImage>()!.color = Palette.button;

        // The pet: summoned to follow the player, or sent away.
        if (pc.GetComponent<PetFollow>() is { } pet)
        {
            var petButton = Ui.IconButton(canvas, "setPetActiveOrIncative", "pet", pet.setPetActiveOrIncative, Anchor.BottomRight, new Vector2(-318, -124), 60);
            petButton.GetComponent<UIImage>()!.color = Palette.button;
        }

        // Pause and map, top right.
        var pause = Ui.IconButton(canvas, "showToMenuDialog", "pause", () => { }, Anchor.TopRight, new Vector2(-24, 24), 72);
        var mapButton = Ui.IconButton(canvas, "openOrCloseMap", "map", () => { }, Anchor.TopRight, new Vector2(-110, 24), 72);
        hud.later.Add((pause, (gc, _) => pause.onClick.Add(gc.showToMenuDialog)));
        hud.later.Add((mapButton, (gc, _) => mapButton.onClick.Add(gc.openOrCloseMap)));

        hud.map = BuildMap(scene, canvas, pc, hud);
        hud.menuDialog = BuildPauseDialog(canvas, hud);
        return hud;
    }

    /// <summary>The bolt and bullet counts beside the attack button, each shown while its weapon is chosen.</summary>
    static void AmmoDisplays(Transform canvas, BoltFire holder, ShootingController shooting)
    {
        GameObject Display(string name, string picture, out UIText count)
        {
            var panel = Ui.Panel(canvas, name, Anchor.BottomRight, new Vector2(-206, -140), new Vector2(112, 46), Palette.panel, 23f);
            panel.GetComponent<UIImage>()!.raycastTarget = false;
            var icon = Ui.Widget(panel.transform, "Icon", Anchor.Left, new Vector2(6, 0), new Vector2(38, 38));
            icon.Add(new UIImage { sprite = picture, color = Rgba.white, raycastTarget = false, cornerRadius = 0 });
            count = Ui.Label(panel.transform, "Count", "0", Anchor.Right, new Vector2(-10, 0), new Vector2(60, 40), 24f, TextAnchor.MiddleRight, bold: true);
            count.raycastTarget = false;
            panel.SetActive(false);
            return panel;
        }
        holder.boltUI = Display("boltUI", "item_bolt", out shooting.boltCount!);
        holder.rifleUI = Display("rifleUI", "item_riflebullet", out shooting.rifleCount!);
    }

    /// <summary>
    /// The covers over the crossbow's and the rifle's buttons of the weapon panel until their levels (a tap says the
    /// level) and a lock on the bolt display with the crossbow's; the playing field hands them to the area's level
    /// lock manager (the building menu's), which lifts them as the player levels up.
    /// </summary>
    static void WeaponLocks(Transform panel, BoltFire holder, ShootingController manager)
    {
        LevelUnlockItem? Cover(string op, int level, string name)
        {
            var button = panel.Find(op);
            if (button == null) return null;
            var cover = Ui.Stretched(button, "showLockedMessage:" + name);
            cover.Add(new UIImage { color = new Rgba(0.03f, 0.03f, 0.05f, 0.78f), cornerRadius = 46f });
            var item = cover.Add(new LevelUnlockItem { unlocksAtLevel = level, unlockItemName = name });
            cover.Add(new Button()).onClick.Add(item.showLockedMessage);
            var icon = Ui.Widget(cover.transform, "Icon", Anchor.Center, Vector2.Zero, new Vector2(40, 40));
            icon.Add(new UIImage { sprite = "lock", color = Palette.accent, cornerRadius = 0, raycastTarget = false });
            return item;
        }
        manager.crossbowLock = Cover(nameof(BoltFire.selectCrossBow), BoltFire.CrossbowLevel, "Crossbow");
        manager.rifleLock = Cover(nameof(BoltFire.selectRifle), BoltFire.RifleLevel, "Rifle");
        if (holder.boltUI != null)
        {
            var badge = Ui.Widget(holder.boltUI.transform, "firearmsLock", Anchor.TopRight, new Vector2(6, -6), new Vector2(22, 22));
            badge.Add(new UIImage { sprite = "lock", color = Palette.accent, cornerRadius = 0, raycastTarget = false });
            manager.firearms = badge;
        }
    }

    /// <summary>Connects the buttons whose operations live on the game controller, made after the HUD.</summary>
    public void Bind(GameController gc, PlayerControllerManager pc)
    {
        foreach (var (_, bind) in later) bind(gc, pc);
        later.Clear();
    }

    static GameObject BuildPauseDialog(Transform canvas, PlayerHud hud)
    {
        var shade = Ui.Shade(canvas, "menuDialog");
        var panel = Ui.Panel(shade.transform, "Dialog", Anchor.Center, Vector2.Zero, new Vector2(520, 470));
        panel.GetComponent<UIImage>()!.outline = Palette.accent.WithAlpha(0.5f);
        Ui.Label(panel.transform, "Title", TranslationProvider.checkForExistance(TranslationProvider.commonmenulabel, "Menu"),
            Anchor.Top, new Vector2(0, 22), new Vector2(460, 60), 40f, bold: true);
        float y = 100;
        foreach (var (op, caption, color) in new (string, string, Rgba?)[]
        {
            ("hideDialog", TranslationProvider.checkForExistance(TranslationProvider.commoncontinuelabel, "Continue"), Palette.accentDark),
            ("goToWorldMap", TranslationProvider.checkForExistance(TranslationProvider.commonworldmaplabel, "World Map"), null),
            ("openRestartDialog", TranslationProvider.checkForExistance(TranslationProvider.commonrestartlabel, "Restart"), null),
            ("goToMenu", TranslationProvider.checkForExistance(TranslationProvider.commonmainmenulabel, "Main Menu"), null),
        })
        {
            var b = Ui.Button(panel.transform, op, caption, () => { }, Anchor.Top, new Vector2(0, y), new Vector2(400, 72), 28f, color);
            // The gamepad's B goes on playing; Escape keeps the menu shown, as it opens it.
            if (op == "hideDialog") ActionButton.Mark(b, ActionButton.Dismiss);
            string name = op;
            hud.later.Add((b, (gc, _) => b.onClick.Add(name switch
            {
                "hideDialog" => gc.hideDialog,
                "goToWorldMap" => gc.goToWorldMap,
                "openRestartDialog" => gc.openRestartDialog,
                _ => gc.goToMenu,
            })));
            y += 88;
        }
        // A restart wipes the save, so it asks first, in the style of the menu's delete dialog.
        var confirm = Ui.Shade(shade.transform, "restartDialog");
        var ask = Ui.Panel(confirm.transform, "DialogPanel", Anchor.Center, Vector2.Zero, new Vector2(620, 300), Palette.panelLight, 24f);
        Ui.Label(ask.transform, "Question", TranslationProvider.checkForExistance(TranslationProvider.commonrestartconfirmlabel, "Restart the game? Your saved progress will be reset."),
            Anchor.Top, new Vector2(0, 30), new Vector2(560, 130), 28f);
        var yes = Ui.Button(ask.transform, "restartLevel", TranslationProvider.Upper(TranslationProvider.commonYES, "YES"), () => { }, Anchor.Bottom, new Vector2(-140, -34), new Vector2(240, 72), 28f, Palette.danger);
        var no = ActionButton.Mark(Ui.Button(ask.transform, "closeRestartDialog", TranslationProvider.Upper(TranslationProvider.commonNO, "NO"), () => { }, Anchor.Bottom, new Vector2(140, -34), new Vector2(240, 72), 28f), ActionButton.Cancel);
        hud.later.Add((yes, (gc, _) => { gc.restartDialog = confirm; yes.onClick.Add(gc.restartLevel); }));
        hud.later.Add((no, (gc, _) => no.onClick.Add(gc.closeRestartDialog)));
        confirm.SetActive(false);
        shade.SetActive(false);
        return shade;
    }

    static GameObject BuildMap(Scene scene, Transform canvas, PlayerControllerManager pc, PlayerHud hud)
    {
        var panel = Ui.Panel(canvas, "mapinv", Anchor.Center, Vector2.Zero, new Vector2(560, 560));
        panel.GetComponent<UIImage>()!.outline = Palette.accent.WithAlpha(0.5f);
        var ground = Ui.Widget(panel.transform, "Ground", Anchor.Center, new Vector2(0, 18), new Vector2(480, 480));
        ground.Add(new UIImage { color = Palette.grassDark, cornerRadius = 10, raycastTarget = false });
        var marker = Ui.Widget(ground.transform, "PlayerMarker", Anchor.Center, Vector2.Zero, new Vector2(22, 22));
        marker.Add(new UIImage { color = Palette.accent, cornerRadius = 11, raycastTarget = false });
        var home = Ui.Widget(ground.transform, "BaseMarker", Anchor.Center, Vector2.Zero, new Vector2(26, 26));
        home.Add(new UIImage { sprite = "home", color = Rgba.white, cornerRadius = 0, raycastTarget = false });
        Ui.Label(panel.transform, "AreaName", scene.name, Anchor.Bottom, new Vector2(0, -8), new Vector2(480, 30), 22f);
        var close = ActionButton.Mark(Ui.IconButton(panel.transform, "openOrCloseMap", "close", () => { }, Anchor.TopRight, new Vector2(-10, 10), 56), ActionButton.Cancel);
        hud.later.Add((close, (gc, _) => close.onClick.Add(gc.openOrCloseMap)));
        panel.Add(new MapPanel { player = pc.transform, marker = marker.GetComponent<UIRect>()!, baseMarker = home.GetComponent<UIRect>()!, area = ground.GetComponent<UIRect>()! });
        panel.SetActive(false);
        return panel;
    }
}
