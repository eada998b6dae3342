using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// Turns each frame's raw keys, mouse buttons, gamepad buttons and sticks into the player's actions through the
/// bindings (so a script's raw key goes through them too): the movement axes, "Attack", "Fire1" (aim with the
/// pointer while held, shoot on release), "Shoot" and "Aim X/Y" for the gamepad, the camera's turn and zoom, the
/// back key and the HUD's buttons. With the hold-or-toggle settings on, attack and aim run from one press to the
/// next on the keyboard, the mouse and the gamepad alike (the pad's aim holds "Aim" until its next press shoots).
/// A left mouse press that lands on a HUD widget belongs to that widget and counts for no action. While a menu or
/// dialog is open (no player in the scene, the player held still, the game paused, or a panel in the middle of the
/// screen) the arrows, d-pad and left stick move the menu's focus instead, Enter or A confirms, and the player's
/// actions rest. While a station's menu is shown beside play
/// (<see cref="ContextPanel"/>) only the arrows and d-pad step its focus and Enter or A confirms: the stick and
/// WASD still walk and Space still attacks. It writes an output only when its own value
/// changes, so input set directly (a test, the on-screen stick) is left as it is.
/// </summary>
public sealed class ControlInput
{
    const float TurnSpeed = 240f;  // canvas units a second of the turn gesture while a turn key is held
    const float ZoomSpeed = 6f;    // wheel notches a second while a zoom key is held
    const float StickDeadZone = 0.2f, StickStep = 0.55f, RepeatDelay = 0.45f, RepeatEvery = 0.14f;

    readonly World world;
    bool attackOn, aimOn, padAimOn, padFiring, lastAttack, lastFire, lastShoot, lastAim;
    // The left mouse button's press began on a HUD widget (a button, a panel): it is that widget's, not an action's.
    bool pressOnWidget;
    Vector2 lastAxes;
    int heldNavX, heldNavY;
    double navRepeatAt;

    /// <summary>Whether the last frame treated the screen as a menu (focus navigation) rather than play.</summary>
    public bool menuOpen { get; private set; }

    /// <summary>A rebinding waiting for the next key (or gamepad button): the action, which device, and what to do when it ends (null: cancelled).</summary>
    string? captureAction;
    bool capturePad;
    int captureFrame;
    Action<string?>? captureDone;
    public bool capturing => captureAction != null;

    ControlInput(World world) { this.world = world; }

    public static ControlInput Of(World world)
    {
        var c = world.services.Get<ControlInput>();
        if (c == null) world.services.Set(c = new ControlInput(world));
        return c;
    }

    /// <summary>Runs the bindings at the start of every frame of <paramref name="world"/>.</summary>
    public static void Install(World world)
    {
        var c = Of(world);
        world.inputStage = c.Apply;
    }

    /// <summary>Waits for the next key or mouse button (<paramref name="pad"/>: gamepad button) pressed after this frame; Escape cancels.</summary>
    public void Capture(string action, bool pad, Action<string?> done)
    {
        captureDone?.Invoke(null);
        captureAction = action; capturePad = pad; captureDone = done;
        captureFrame = world.time.frameCount;
    }

    public void CancelCapture()
    {
        var done = captureDone;
        captureAction = null; captureDone = null;
        done?.Invoke(null);
    }

    DesktopSettings settings => DesktopSettings.Of(world);

    bool KeyHeld(string key) => key switch
    {
        "" => false,
        ControlBindings.LeftMouse => world.input.pointerHeld && !pressOnWidget,
        ControlBindings.RightMouse => world.input.GetButton(ControlBindings.RightMouse),
        _ => Enum.TryParse<Key>(key, out var k) && world.input.GetKey(k),
    };

    bool KeyPressed(string key) => key switch
    {
        "" => false,
        ControlBindings.LeftMouse => world.input.pointerDown && !pressOnWidget,
        ControlBindings.RightMouse => world.input.GetButtonDown(ControlBindings.RightMouse),
        _ => Enum.TryParse<Key>(key, out var k) && world.input.GetKeyDown(k),
    };

    bool PadHeld(string b) => b.Length > 0 && Enum.TryParse<PadButton>(b, out var p) && world.input.GetPadButton(p);
    bool PadPressed(string b) => b.Length > 0 && Enum.TryParse<PadButton>(b, out var p) && world.input.GetPadButtonDown(p);

    /// <summary>The action is held on the keyboard/mouse or on the gamepad.</summary>
    public bool Held(string action) => KeyHeld(ControlBindings.KeyOf(settings, action)) || PadHeld(ControlBindings.PadOf(settings, action));
    /// <summary>The action was pressed this frame.</summary>
    public bool Pressed(string action) => KeyPressed(ControlBindings.KeyOf(settings, action)) || PadPressed(ControlBindings.PadOf(settings, action));

    /// <summary>A menu or dialog is open: no player, the player held still, the game paused, or a panel in the middle of the screen.</summary>
    bool MenuOpen()
    {
        if (!PlayerControllerManager.hasLocalPlayer) return true;
        if (!PlayerControllerManager.canMove || world.time.timeScale == 0f) return true;
        return WidgetAt(world.ui.canvasSize / 2);
    }

    /// <summary>
    /// A widget in front of play at <paramref name="p"/>: anything that takes pointer hits except the playing field
    /// under the HUD (<see cref="ShootingController"/>), which is play itself while a ranged weapon is in hand.
    /// </summary>
    bool WidgetAt(System.Numerics.Vector2 p) => world.ui.HitTest(p) is { } hit && hit.GetComponent<ShootingController>() == null;

    void Apply()
    {
        var input = world.input;
        if (input.pointerDown) pressOnWidget = WidgetAt(input.pointerPosition);
        else if (!input.pointerHeld) pressOnWidget = false;
        if (captureAction != null) { RunCapture(); SetPlayerOutputs(false, false, false, Vector2.Zero); return; }

        menuOpen = MenuOpen();
        // A station's menu beside play: the d-pad and arrows step its focus, the stick and WASD still walk.
        bool context = !menuOpen && ContextPanel.AnyShown(world);
        world.ui.navigationActive = menuOpen || context;
        var s = settings;

        bool escape = input.GetKeyDown(Key.Escape);
        bool back = Pressed(ControlActions.Back) || escape;
        if (world.ui.focusedField is { } field)
        {
            // Typing: back leaves the field as it is and A ends it as Enter does (a gamepad has no other way out);
            // neither goes further this frame.
            if (back || input.GetPadButtonDown(PadButton.A)) field.StopEditing(submit: !back);
            input.ConsumeKey(Key.Escape);
            back = false;
        }
        // Back from any device first answers the dialog in front with its way out (No, Close, Back).
        else if (back && ActionButton.Press(world, ActionButton.Cancel)) { input.ConsumeKey(Key.Escape); back = false; }
        // Back from the gamepad (or a key other than Escape, which always goes back) then closes a panel that leaves
        // the game playable behind it and that a pad player could not reach otherwise (the tutorial).
        if (back && !escape)
        {
            bool fromPad = PadPressed(ControlBindings.PadOf(s, ControlActions.Back));
            if (!(fromPad && ActionButton.Press(world, ActionButton.Dismiss))) input.backRequested = true;
        }

        if (menuOpen)
        {
            Navigate(withStick: true);
            if (Pressed(ControlActions.BuildMenu)) ActionButton.Press(world, ControlActions.BuildMenu);
            if (Pressed(ControlActions.Inventory)) ActionButton.Press(world, ControlActions.Inventory);
            attackOn = aimOn = padAimOn = padFiring = false;
            SetPlayerOutputs(false, input.pointerHeld, false, Vector2.Zero);
            return;
        }
        if (context) Navigate(withStick: false); else heldNavX = heldNavY = 0;

        if (Pressed(ControlActions.Pause)) input.backRequested = true;
        if (Pressed(ControlActions.Inventory)) ActionButton.Press(world, ControlActions.Inventory);
        if (Pressed(ControlActions.BuildMenu)) ActionButton.Press(world, ControlActions.BuildMenu);

        // Attack and aim: held, or (toggle) on from one press to the next, on either device.
        string attackKey = ControlBindings.KeyOf(s, ControlActions.Attack), attackPad = ControlBindings.PadOf(s, ControlActions.Attack);
        bool padAttacks = !(context && attackPad == "A"); // at a station A confirms its menu
        bool attack = KeyHeld(attackKey) || (padAttacks && PadHeld(attackPad));
        if (s.attackToggle)
        {
            if (KeyPressed(attackKey) || (padAttacks && PadPressed(attackPad))) attackOn = !attackOn;
            attack = attackOn;
        }
        string shootKey = ControlBindings.KeyOf(s, ControlActions.Shoot), shootPad = ControlBindings.PadOf(s, ControlActions.Shoot);
        bool fire = KeyHeld(shootKey), shoot = PadHeld(shootPad);
        if (s.aimToggle)
        {
            if (KeyPressed(shootKey)) aimOn = !aimOn;
            fire = aimOn;
            // The pad's first press starts aiming ("Aim" held), the next one is the shot.
            if (PadPressed(shootPad)) { padFiring = padAimOn; padAimOn = !padAimOn; }
            if (!shoot) padFiring = false;
            shoot = padFiring;
        }
        else padAimOn = padFiring = false;

        var axes = MoveAxes(dpadAndArrows: !context);
        SetPlayerOutputs(attack, fire, shoot, axes);

        // The right stick aims a ranged weapon; with none in hand it turns the camera.
        var rs = input.rightStick;
        input.SetAxis("Aim X", MathF.Abs(rs.X) > StickDeadZone ? rs.X : 0);
        input.SetAxis("Aim Y", MathF.Abs(rs.Y) > StickDeadZone ? rs.Y : 0);

        float dt = world.time.unscaledDeltaTime;
        float turn = 0;
        if (Held(ControlActions.TurnLeft)) turn -= TurnSpeed * dt;
        if (Held(ControlActions.TurnRight)) turn += TurnSpeed * dt;
        if (input.GetButton(ControlBindings.RightMouse)) turn += input.mouseDelta.X * ControlBindings.Sensitivity(s);
        if (MathF.Abs(rs.X) > StickDeadZone) turn += rs.X * TurnSpeed * dt;
        input.turnDelta += turn;
        if (Held(ControlActions.ZoomIn)) input.scrollDelta += ZoomSpeed * dt;
        if (Held(ControlActions.ZoomOut)) input.scrollDelta -= ZoomSpeed * dt;
    }

    /// <summary>The movement: the bound keys, the left stick, and (unless they step a menu's focus) the arrows and the bound pad buttons.</summary>
    Vector2 MoveAxes(bool dpadAndArrows)
    {
        var input = world.input;
        var s = settings;
        bool HeldMove(string action) => KeyHeld(ControlBindings.KeyOf(s, action)) || (dpadAndArrows && PadHeld(ControlBindings.PadOf(s, action)));
        float h = (HeldMove(ControlActions.MoveRight) ? 1 : 0) - (HeldMove(ControlActions.MoveLeft) ? 1 : 0);
        float v = (HeldMove(ControlActions.MoveUp) ? 1 : 0) - (HeldMove(ControlActions.MoveDown) ? 1 : 0);
        if (dpadAndArrows)
        {
            h += (input.GetKey(Key.Right) ? 1 : 0) - (input.GetKey(Key.Left) ? 1 : 0);
            v += (input.GetKey(Key.Up) ? 1 : 0) - (input.GetKey(Key.Down) ? 1 : 0);
        }
        var ls = input.leftStick;
        if (MathF.Abs(ls.X) > StickDeadZone) h = ls.X;
        if (MathF.Abs(ls.Y) > StickDeadZone) v = ls.Y;
        var axes = new Vector2(Math.Clamp(h, -1, 1), Math.Clamp(v, -1, 1));
        return axes.Length() > 1 ? Vector2.Normalize(axes) : axes;
    }

    void SetPlayerOutputs(bool attack, bool fire, bool shoot, Vector2 axes)
    {
        var input = world.input;
        if (attack != lastAttack) { input.SetButton("Attack", attack); lastAttack = attack; }
        if (fire != lastFire) { input.SetButton("Fire1", fire); lastFire = fire; }
        if (shoot != lastShoot) { input.SetButton("Shoot", shoot); lastShoot = shoot; }
        if (padAimOn != lastAim) { input.SetButton(ShootingController.AimButton, padAimOn); lastAim = padAimOn; }
        if (axes != Vector2.Zero || lastAxes != Vector2.Zero)
        {
            input.SetAxis("Horizontal", axes.X);
            input.SetAxis("Vertical", axes.Y);
            lastAxes = axes;
        }
    }

    /// <summary>Arrows, d-pad and (in a menu) the left stick step the focus (held, they repeat); Enter or A confirms.</summary>
    void Navigate(bool withStick)
    {
        var input = world.input;
        if (world.ui.focusedField != null) return; // typing: the arrows and Enter are the field's
        int x = 0, y = 0;
        var stick = withStick ? input.leftStick : System.Numerics.Vector2.Zero;
        if (input.GetKey(Key.Left) || input.GetPadButton(PadButton.Left) || stick.X < -StickStep) x = -1;
        if (input.GetKey(Key.Right) || input.GetPadButton(PadButton.Right) || stick.X > StickStep) x = 1;
        if (input.GetKey(Key.Up) || input.GetPadButton(PadButton.Up) || stick.Y > StickStep) y = 1;
        if (input.GetKey(Key.Down) || input.GetPadButton(PadButton.Down) || stick.Y < -StickStep) y = -1;
        if (x != 0 && y != 0) y = 0; // one direction a step
        double now = world.time.unscaledTime;
        if (x != heldNavX || y != heldNavY)
        {
            heldNavX = x; heldNavY = y;
            navRepeatAt = now + RepeatDelay;
            input.navigateX = x; input.navigateY = y;
        }
        else if ((x != 0 || y != 0) && now >= navRepeatAt)
        {
            navRepeatAt = now + RepeatEvery;
            input.navigateX = x; input.navigateY = y;
        }
        if (input.GetKeyDown(Key.Enter) || input.GetPadButtonDown(PadButton.A)) input.navigateSubmit = true;
    }

    void RunCapture()
    {
        var input = world.input;
        world.ui.navigationActive = true;
        if (world.time.frameCount <= captureFrame) return;
        string? got = null;
        if (input.GetKeyDown(Key.Escape)) { input.ConsumeKey(Key.Escape); CancelCapture(); return; }
        if (capturePad)
        {
            foreach (var b in input.padButtonsDown) { got = b.ToString(); break; }
            if (got != null) input.ConsumePadButton(Enum.Parse<PadButton>(got));
        }
        else
        {
            foreach (var k in input.keysDown) { got = k.ToString(); break; }
            if (got != null) input.ConsumeKey(Enum.Parse<Key>(got));
            else if (input.pointerDown) got = ControlBindings.LeftMouse;
            else if (input.GetButtonDown(ControlBindings.RightMouse)) got = ControlBindings.RightMouse;
        }
        if (got == null) return;
        var done = captureDone;
        captureAction = null; captureDone = null;
        done?.Invoke(got);
    }
}
