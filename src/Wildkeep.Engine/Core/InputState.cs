using System.Numerics;

namespace Wildkeep.Engine;

/// <summary>
/// The per-frame input snapshot. The host (or a script, or a test) sets what is held; presses and releases
/// are the edges between frames and clear at the end of each frame. Axes "Horizontal" and "Vertical" are in [-1, 1].
/// Pointer positions are in canvas units (the 1280×720 reference, see <see cref="UISystem.canvasSize"/>).
/// </summary>
public sealed class InputState
{
    readonly HashSet<Key> held = new(), down = new(), up = new();
    readonly HashSet<string> buttonsHeld = new(), buttonsDown = new(), buttonsUp = new();
    readonly Dictionary<string, float> axes = new();
    readonly HashSet<PadButton> padHeld = new(), padDown = new(), padUp = new();

    /// <summary>The gamepad's sticks, each axis in [-1, 1], up positive.</summary>
    public Vector2 leftStick, rightStick;
    /// <summary>The mouse's movement this frame, in canvas units.</summary>
    public Vector2 mouseDelta;
    /// <summary>The device the player last pressed a key, a button or the pointer on, or moved a stick far on (prompts name its controls).</summary>
    public InputDevice lastDevice;
    /// <summary>A back press from another binding than Escape this frame (a gamepad button, a rebound key).</summary>
    public bool backRequested;
    /// <summary>Menu navigation this frame: a step of the focus (-1, 0 or 1 on each axis, up positive) and a confirm.</summary>
    public int navigateX, navigateY;
    public bool navigateSubmit;

    public Vector2 pointerPosition;
    public bool pointerHeld { get; private set; }
    public bool pointerDown { get; private set; }
    public bool pointerUp { get; private set; }
    /// <summary>The wheel this frame (the pinch on a phone): positive zooms in.</summary>
    public float scrollDelta;
    /// <summary>Horizontal drag of the camera-turn gesture this frame, in canvas units.</summary>
    public float turnDelta;
    /// <summary>Text typed this frame.</summary>
    public string typed = "";
    /// <summary>The back key (Escape) was pressed this frame.</summary>
    public bool backPressed => down.Contains(Key.Escape) || backRequested;

    public void SetKey(Key key, bool isHeld)
    {
        if (isHeld) { if (held.Add(key)) { down.Add(key); lastDevice = InputDevice.KeyboardMouse; } }
        else if (held.Remove(key)) up.Add(key);
    }

    /// <summary>Takes back this frame's press of <paramref name="key"/>: something (a rebinding that waited for it) used it up.</summary>
    public void ConsumeKey(Key key) => down.Remove(key);

    /// <summary>The keys pressed this frame.</summary>
    public IEnumerable<Key> keysDown => down;

    public void SetPadButton(PadButton button, bool isHeld)
    {
        if (isHeld) { if (padHeld.Add(button)) { padDown.Add(button); lastDevice = InputDevice.Gamepad; } }
        else if (padHeld.Remove(button)) padUp.Add(button);
    }

    public bool GetPadButton(PadButton button) => padHeld.Contains(button);
    public bool GetPadButtonDown(PadButton button) => padDown.Contains(button);
    public bool GetPadButtonUp(PadButton button) => padUp.Contains(button);
    /// <summary>The gamepad buttons pressed this frame.</summary>
    public IEnumerable<PadButton> padButtonsDown => padDown;
    public void ConsumePadButton(PadButton button) => padDown.Remove(button);

    /// <summary>Sets the left or right stick; a push far from the centre makes the gamepad the last device.</summary>
    public void SetStick(bool left, Vector2 value)
    {
        value = new Vector2(Math.Clamp(value.X, -1f, 1f), Math.Clamp(value.Y, -1f, 1f));
        if (value.Length() > 0.5f) lastDevice = InputDevice.Gamepad;
        if (left) leftStick = value; else rightStick = value;
    }

    public bool GetKey(Key key) => held.Contains(key);
    public bool GetKeyDown(Key key) => down.Contains(key);
    public bool GetKeyUp(Key key) => up.Contains(key);
    public bool anyKeyDown => down.Count > 0 || buttonsDown.Count > 0 || padDown.Count > 0 || pointerDown;

    /// <summary>Named buttons: raw ones the host sets ("Mouse1", the right mouse button) and those the game derives from its bindings ("Fire1", "Attack", "Shoot").</summary>
    public void SetButton(string name, bool isHeld)
    {
        if (isHeld) { if (buttonsHeld.Add(name)) buttonsDown.Add(name); }
        else if (buttonsHeld.Remove(name)) buttonsUp.Add(name);
    }

    public bool GetButton(string name) => buttonsHeld.Contains(name);
    public bool GetButtonDown(string name) => buttonsDown.Contains(name);
    public bool GetButtonUp(string name) => buttonsUp.Contains(name);

    public void SetAxis(string name, float value) => axes[name] = Math.Clamp(value, -1f, 1f);
    public float GetAxis(string name) => axes.TryGetValue(name, out var v) ? v : 0f;

    public void SetPointer(Vector2 position, bool isHeld)
    {
        pointerPosition = position;
        if (isHeld && !pointerHeld) { pointerDown = true; lastDevice = InputDevice.KeyboardMouse; }
        if (!isHeld && pointerHeld) pointerUp = true;
        pointerHeld = isHeld;
    }

    internal void EndFrame()
    {
        down.Clear(); up.Clear(); buttonsDown.Clear(); buttonsUp.Clear(); padDown.Clear(); padUp.Clear();
        backRequested = false; navigateX = 0; navigateY = 0; navigateSubmit = false; mouseDelta = Vector2.Zero;
        pointerDown = false; pointerUp = false;
        scrollDelta = 0; turnDelta = 0; typed = "";
    }

    /// <summary>Releases everything (a scene change or the window losing focus).</summary>
    public void ReleaseAll()
    {
        foreach (var k in held.ToArray()) SetKey(k, false);
        foreach (var b in buttonsHeld.ToArray()) SetButton(b, false);
        foreach (var b in padHeld.ToArray()) SetPadButton(b, false);
        leftStick = rightStick = Vector2.Zero;
        axes.Clear();
        SetPointer(pointerPosition, false);
    }
}
