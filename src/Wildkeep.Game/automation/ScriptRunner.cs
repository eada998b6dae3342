using System.Globalization;
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// Drives the game from a plain text file, one step a line, through the same input a player gives:
/// <c>wait SECONDS</c>, <c>click NAME</c>, <c>key NAME [SECONDS]</c> (a raw key: the bindings make it an action),
/// <c>pad BUTTON [SECONDS]</c> (a gamepad button: a, b, x, y, up, down, left, right, start, lb, rb, lt, rt),
/// <c>stick X Y SECONDS</c> (the gamepad's left stick), <c>type TEXT</c>, <c>move X Y SECONDS</c>,
/// <c>screenshot FILE</c>, <c>resize WIDTH HEIGHT</c> (the window, or headless the canvas), <c>quit</c>, and for the playing areas <c>walkto TEXT</c> (steer the player with the
/// joystick to the nearest object whose name or tag contains TEXT), <c>face TEXT</c>, <c>expect CHECK</c> and
/// <c>set PATH NUMBER</c> (a counter or record field set, as a tester sets up a situation), <c>build TEMPLATE NODE…</c>
/// (the building menu's choice confirmed on each node), <c>timescale N</c> (game time N times as fast, waits
/// still in real seconds), <c>await SECONDS CHECK</c> (wait until a check holds, for what another player or
/// device does). Blank lines and lines starting with # are skipped.
/// A step that cannot run stops the script with a message naming its line (the line itself repeated at most
/// 200 characters, control characters escaped); so does anything that goes wrong while a step runs.
/// </summary>
public sealed class ScriptRunner
{
    readonly World world;
    readonly List<(int line, string text)> steps = new();
    int index;
    double stepStarted = double.NaN;
    int clickPhase;
    Key heldKey;
    Vector2 moveAxes;

    /// <summary>Set when a step failed: the message names the line.</summary>
    public string? error { get; private set; }
    public bool finished => error != null || quitRequested || index >= steps.Count;
    public bool quitRequested { get; private set; }
    /// <summary>A screenshot the host should take after drawing this frame.</summary>
    public string? pendingScreenshot;
    /// <summary>A window size the host should take before drawing this frame (a <c>resize</c> step); headless only the canvas changes.</summary>
    public (int width, int height)? pendingResize;
    /// <summary>Whether the host can take screenshots (false when headless).</summary>
    public bool canScreenshot = true;
    /// <summary>How long a click waits for its widget to appear (it may still be fading in or loading).</summary>
    public float clickPatience = 3f;

    public ScriptRunner(World world, IEnumerable<string> lines)
    {
        this.world = world;
        ScriptWorld.world = world;
        int n = 0;
        foreach (var raw in lines)
        {
            n++;
            var t = raw.Trim();
            if (t.Length == 0 || t.StartsWith('#')) continue;
            steps.Add((n, t));
        }
    }

    double now => world.time.unscaledTime;

    /// <summary>Sets this frame's input; call once a frame before the world steps.</summary>
    public void BeforeFrame()
    {
        var input = world.input;
        input.SetAxis("Horizontal", moveAxes.X);
        input.SetAxis("Vertical", moveAxes.Y);
        int guard = 0;
        while (!finished && guard++ < 64)
        {
            var (line, text) = steps[index];
            if (double.IsNaN(stepStarted)) stepStarted = now;
            bool done;
            try { done = Run(text); }
            catch (ScriptError e) { Fail(line, e.Message); return; }
            catch (Exception e) { Fail(line, $"the step failed: {e.GetType().Name}: {e.Message}"); return; }
            if (!done) return;
            index++;
            stepStarted = double.NaN;
            clickPhase = 0;
        }
    }

    void Fail(int line, string message)
    {
        // Both come from the script (names, texts), so neither may flood or garble the terminal.
        error = $"script line {line}: {ScriptFile.Shown(message, 4 * ScriptFile.ShownChars)} ({ScriptFile.Shown(steps[index].text)})";
        Log.Error(error);
    }

    /// <summary>
    /// Ends a run that reached its frame limit (<c>--frames</c>) with a step still going, so a long wait or key
    /// hold cannot outlast the limit; a script that already finished is left as it is.
    /// </summary>
    public void StopAtFrameLimit(int frames)
    {
        if (finished) return;
        Fail(steps[index].line, $"the run ended after {frames} frames (--frames) with this step unfinished");
    }

    sealed class ScriptError(string message) : Exception(message);

    static float Number(string s, string what) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) ? v : throw new ScriptError($"{what} '{s}' is not a number");

    bool Run(string text)
    {
        var parts = text.Split(' ', 2, StringSplitOptions.TrimEntries);
        string verb = parts[0].ToLowerInvariant(), rest = parts.Length > 1 ? parts[1] : "";
        var args = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        switch (verb)
        {
            case "wait":
                if (args.Length != 1) throw new ScriptError("wait takes one number of seconds");
                return now - stepStarted + 1e-9 >= Number(args[0], "seconds");
            case "click":
                if (rest.Length == 0) throw new ScriptError("click needs a widget name");
                // "click NAME SECONDS" holds the press that long (a long press) before letting go.
                if (args.Length == 2 && double.TryParse(args[1], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out double hold))
                    return Click(args[0], hold);
                return Click(rest, 0);
            case "key":
                return KeyStep(args);
            case "pad":
                return PadStep(args);
            case "stick":
                return StickStep(args);
            case "type":
                if (clickPhase++ == 0) { world.input.typed = rest; return false; }
                return true;
            case "move":
                if (args.Length != 3) throw new ScriptError("move takes X Y SECONDS");
                float x = Math.Clamp(Number(args[0], "X"), -1, 1), y = Math.Clamp(Number(args[1], "Y"), -1, 1), secs = Number(args[2], "seconds");
                if (now - stepStarted + 1e-9 < secs)
                {
                    moveAxes = new Vector2(x, y);
                    world.input.SetAxis("Horizontal", x); world.input.SetAxis("Vertical", y);
                    return false;
                }
                moveAxes = Vector2.Zero;
                world.input.SetAxis("Horizontal", 0); world.input.SetAxis("Vertical", 0);
                return true;
            case "screenshot":
                if (rest.Length == 0) throw new ScriptError("screenshot needs a file name");
                if (!canScreenshot) throw new ScriptError("screenshots need a window (not --headless)");
                if (clickPhase++ == 0) { pendingScreenshot = rest; return false; }
                return pendingScreenshot == null;
            case "resize":
                if (args.Length != 2) throw new ScriptError("resize takes WIDTH HEIGHT");
                float rw = Number(args[0], "width"), rh = Number(args[1], "height");
                if (rw < 640 || rh < 360 || rw > 7680 || rh > 4320 || rw != MathF.Floor(rw) || rh != MathF.Floor(rh))
                    throw new ScriptError("resize takes whole numbers from 640×360 to 7680×4320");
                // The canvas changes at once (all a headless run has); a window host also takes the size itself.
                world.ui.canvasSize = UiScale.Fit((int)rw, (int)rh, DesktopSettings.Of(world).uiScale).canvas;
                if (canScreenshot) pendingResize = ((int)rw, (int)rh);
                return true;
            case "build":
                if (args.Length < 2) throw new ScriptError("build takes TEMPLATE NODE [NODE ...]");
                Build(args[0], args[1..]);
                return true;
            case "walkto":
                if (rest.Length == 0) throw new ScriptError("walkto needs a name or tag");
                return WalkTo(rest);
            case "face":
                if (rest.Length == 0) throw new ScriptError("face needs a name or tag");
                return Face(rest);
            case "expect":
                string? found;
                try { found = ScriptChecks.Evaluate(world, rest); }
                catch (FormatException e) { throw new ScriptError(e.Message); }
                if (found == null) return true;
                if (now - stepStarted < expectPatience) return false;
                throw new ScriptError("expected " + rest + ", found: " + found);
            case "await":
                // "await SECONDS CHECK": waits until the check holds (another player's doing, a connection), at most that long.
                if (args.Length < 2) throw new ScriptError("await takes SECONDS CHECK");
                float patience = Number(args[0], "seconds");
                string check = rest[(rest.IndexOf(' ') + 1)..];
                string? seen;
                try { seen = ScriptChecks.Evaluate(world, check); }
                catch (FormatException e) { throw new ScriptError(e.Message); }
                if (seen == null) return true;
                if (now - stepStarted < patience) return false;
                throw new ScriptError($"waited {patience.ToString(CultureInfo.InvariantCulture)} s for {check}, found: {seen}");
            case "set":
                if (args.Length != 2) throw new ScriptError("set takes PATH NUMBER");
                try { ScriptChecks.WriteNumber(args[0], Number(args[1], "value")); }
                catch (FormatException e) { throw new ScriptError(e.Message); }
                return true;
            case "timescale":
                // Game time runs N times as fast (growth, drying, countdowns); waits stay in real seconds, and
                // physics takes as many steps a frame as it needs to keep up.
                if (args.Length != 1) throw new ScriptError("timescale takes one number");
                float scale = Number(args[0], "scale");
                if (scale < 0.1f || scale > 100f) throw new ScriptError("timescale takes a number from 0.1 to 100");
                world.time.timeScale = scale;
                world.maxFixedStepsPerFrame = Math.Max(8, (int)MathF.Ceiling(8 * scale));
                return true;
            case "quit":
                quitRequested = true;
                return true;
            default:
                throw new ScriptError($"unknown step '{verb}'");
        }
    }

    bool KeyStep(string[] args)
    {
        if (args.Length is < 1 or > 2) throw new ScriptError("key takes NAME [SECONDS]");
        if (!TryKey(args[0], out var key)) throw new ScriptError($"unknown key '{args[0]}'");
        float hold = args.Length == 2 ? Number(args[1], "seconds") : 0f;
        // A raw key, as the keyboard gives it: the bindings decide which action it is.
        if (clickPhase == 0) { world.input.SetKey(key, true); heldKey = key; clickPhase = 1; return false; }
        if (now - stepStarted + 1e-9 < hold) return false;
        if (clickPhase == 1) { world.input.SetKey(heldKey, false); clickPhase = 2; return false; }
        return true; // one frame after the release, so the same key twice is two presses, as the pad's are
    }

    PadButton heldPad;

    bool PadStep(string[] args)
    {
        if (args.Length is < 1 or > 2) throw new ScriptError("pad takes BUTTON [SECONDS]");
        if (!TryPadButton(args[0], out var button)) throw new ScriptError($"unknown gamepad button '{args[0]}' (a, b, x, y, up, down, left, right, start, lb, rb, lt, rt)");
        float hold = args.Length == 2 ? Number(args[1], "seconds") : 0f;
        if (clickPhase == 0) { world.input.SetPadButton(button, true); heldPad = button; clickPhase = 1; return false; }
        if (now - stepStarted + 1e-9 < hold) return false;
        if (clickPhase == 1) { world.input.SetPadButton(heldPad, false); clickPhase = 2; return false; }
        return true; // one frame after the release, so what the press did has run
    }

    bool StickStep(string[] args)
    {
        if (args.Length != 3) throw new ScriptError("stick takes X Y SECONDS");
        float x = Math.Clamp(Number(args[0], "X"), -1, 1), y = Math.Clamp(Number(args[1], "Y"), -1, 1), secs = Number(args[2], "seconds");
        if (now - stepStarted + 1e-9 < secs) { world.input.SetStick(left: true, new Vector2(x, y)); return false; }
        world.input.SetStick(left: true, Vector2.Zero);
        return true;
    }

    public static bool TryPadButton(string name, out PadButton button)
    {
        string n = name.ToLowerInvariant() switch
        {
            "lb" => "LeftBumper", "rb" => "RightBumper", "lt" => "LeftTrigger", "rt" => "RightTrigger", "back" or "select" => "Select",
            var s => s,
        };
        button = PadButton.None;
        return !char.IsDigit(n.FirstOrDefault()) && Enum.TryParse(n, ignoreCase: true, out button) && button != PadButton.None && Enum.IsDefined(button);
    }

    public static bool TryKey(string name, out Key key)
    {
        string n = name.ToLowerInvariant() switch
        {
            "esc" => "Escape", "back" => "Escape", "return" => "Enter", "shift" => "LeftShift", "ctrl" => "LeftControl", "alt" => "LeftAlt",
            var s when s.Length == 1 && char.IsDigit(s[0]) => "Alpha" + s,
            var s => s,
        };
        return Enum.TryParse(n, ignoreCase: true, out key) && key != Key.None;
    }

    GameObject? walkTarget;
    List<Vector3>? route;
    int routeIndex;
    Vector3 progressAt;
    double progressTime;

    /// <summary>How long an expect waits for its check to come true (a popup may still be sliding in).</summary>
    public float expectPatience = 0.5f;
    /// <summary>Longest walk a walkto step allows.</summary>
    public float walkPatience = 60f;

    void Steer(Vector2 axes)
    {
        moveAxes = axes;
        world.input.SetAxis("Horizontal", axes.X);
        world.input.SetAxis("Vertical", axes.Y);
    }

    bool WalkTo(string text)
    {
        var player = PlayerSteering.Player(world) ?? throw new ScriptError("there is no player here");
        var p = player.transform.position;
        if (clickPhase == 0)
        {
            walkTarget = PlayerSteering.Nearest(world, p, text, player) ?? throw new ScriptError($"nothing named or tagged '{text}' is here");
            route = PlayerSteering.Route(world, p, walkTarget.transform.position);
            routeIndex = 0;
            progressAt = p; progressTime = now;
            clickPhase = 1;
        }
        var target = walkTarget!;
        // Walking into a pick-up takes it: gone means reached.
        if (!target.activeInHierarchy) { Steer(Vector2.Zero); return true; }
        var to = target.transform.position - p;
        if (new Vector2(to.X, to.Z).Length() <= PlayerSteering.ArriveDistance(target)) { Steer(Vector2.Zero); return true; }
        while (routeIndex < route!.Count - 1 && new Vector2(route[routeIndex].X - p.X, route[routeIndex].Z - p.Z).Length() < 0.6f) routeIndex++;
        var way = route[routeIndex] - p;
        double stuckFor = now - progressTime;
        if (stuckFor > 1.2)
        {
            // Blocked (a fallen piece, a corner): step aside, one side then the other, as a player would.
            var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, new Vector3(way.X, 0, way.Z) + new Vector3(1e-4f, 0, 0)));
            way = way * 0.3f + side * (((int)(stuckFor / 1.2) % 2 == 0) ? 1.5f : -1.5f) * way.Length();
        }
        Steer(PlayerSteering.AxesToward(world, way));
        if ((p - progressAt).Length() > 0.5f) { progressAt = p; progressTime = now; }
        else if (stuckFor > 8) { Steer(Vector2.Zero); throw new ScriptError($"the player is stuck on the way to '{target.name}'"); }
        if (now - stepStarted > walkPatience) { Steer(Vector2.Zero); throw new ScriptError($"'{target.name}' was not reached"); }
        return false;
    }

    /// <summary>
    /// Builds <paramref name="template"/> on each named node the way the building menu does when the player
    /// chooses it and confirms on the node (the cost is taken, the node must be free), without needing the
    /// node on screen: a whole ring of walls in one step.
    /// </summary>
    void Build(string template, string[] nodeNames)
    {
        var manager = BuildManager.instance ?? throw new ScriptError("there is no building menu here");
        if (!world.templates.Has(template)) throw new ScriptError($"nothing named '{template}' can be built");
        foreach (var name in nodeNames)
        {
            var node = world.scenes.FindIncludingInactive(name)?.GetComponent<NodeToBuild>() ?? throw new ScriptError($"there is no building node '{name}'");
            if (node.Occupied()) throw new ScriptError($"node '{name}' is obstructed");
            manager.SelectTurretToBuild(template);
            manager.BuildTurretOn(node);
            manager.finnalyBuild();
        }
    }

    bool Face(string text)
    {
        var player = PlayerSteering.Player(world) ?? throw new ScriptError("there is no player here");
        if (clickPhase == 0)
        {
            var target = PlayerSteering.Nearest(world, player.transform.position, text, player) ?? throw new ScriptError($"nothing named or tagged '{text}' is here");
            // One frame of the stick toward it turns the player to face it.
            Steer(PlayerSteering.AxesToward(world, target.transform.position - player.transform.position));
            clickPhase = 1;
            return false;
        }
        Steer(Vector2.Zero);
        return true;
    }

    double pressedAt;

    bool Click(string name, double hold)
    {
        var input = world.input;
        if (clickPhase == 0)
        {
            var target = FindClickable(name, out string why);
            if (target == null)
            {
                if (now - stepStarted < clickPatience) return false;
                throw new ScriptError(why);
            }
            var at = ScreenPoint(target) ?? throw new ScriptError($"'{name}' is not on screen");
            var hit = world.ui.PointerTarget(at);
            // The playing field under the HUD passes a tap on the world to what lies there (aiming a shot at it).
            bool field = hit?.GetComponent<ShootingController>() != null && target.GetComponent<UIRect>() == null;
            if (hit != null && hit != target && !hit.transform.IsChildOf(target.transform) && !field)
            {
                if (now - stepStarted < clickPatience) return false;
                throw new ScriptError($"'{name}' is covered by '{hit.name}'");
            }
            input.SetPointer(at, true);
            input.SetButton("Fire1", true); // a click is the left mouse button, as on the desktop
            pressedAt = now;
            clickPhase = 1;
            return false;
        }
        if (clickPhase == 1)
        {
            if (now - pressedAt + 1e-9 < hold) return false; // still held
            input.SetPointer(input.pointerPosition, false);
            input.SetButton("Fire1", false);
            clickPhase = 2;
            return false;
        }
        return true; // one frame after the release, so the click's effects have run
    }

    GameObject? FindClickable(string name, out string why)
    {
        var any = world.scenes.FindIncludingInactive(name);
        if (any == null) { why = $"no widget or object named '{name}'"; return null; }
        var active = world.scenes.Find(name);
        if (active == null) { why = $"'{name}' is hidden"; return null; }
        if (active.GetComponent<Button>() is { interactable: false }) { why = $"'{name}' is not interactable"; return null; }
        why = "";
        // Of several world objects with the name (a crowd of zombies), the one nearest the player, as a player taps the one before them.
        if (active.GetComponent<UIRect>() == null && PlayerSteering.Player(world) is { } player)
        {
            var at = player.transform.position;
            float best = float.MaxValue;
            foreach (var scene in world.scenes.liveScenes)
                foreach (var o in scene.AllObjects())
                {
                    if (o.name != name || !o.activeInHierarchy) continue;
                    float d = System.Numerics.Vector3.DistanceSquared(o.transform.position, at);
                    if (d < best) { best = d; active = o; }
                }
        }
        return active;
    }

    /// <summary>Where a widget's centre, or a 3D object seen by the main camera, is on the canvas.</summary>
    Vector2? ScreenPoint(GameObject target)
    {
        if (target.GetComponent<UIRect>() is { } rect) return rect.rect.center;
        var cam = world.scenes.FindObjectsOfType<Camera>().OrderByDescending(c => c.depth).FirstOrDefault();
        if (cam == null) return null;
        var col = target.GetComponent<Collider>();
        var p = target.transform.TransformPoint(col?.center ?? Vector3.Zero);
        var v = cam.WorldToViewportPoint(p);
        if (v.Z <= 0 || v.X < 0 || v.X > 1 || v.Y < 0 || v.Y > 1) return null;
        return new Vector2(v.X * world.ui.canvasSize.X, v.Y * world.ui.canvasSize.Y);
    }
}
