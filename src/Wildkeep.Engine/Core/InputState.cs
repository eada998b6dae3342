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
    public bool backPressed => down.Contains(Key.Escape);

    public void SetKey(Key key, bool isHeld)
    {
        if (isHeld) { if (held.Add(key)) down.Add(key); }
        else if (held.Remove(key)) up.Add(key);
    }

    public bool GetKey(Key key) => held.Contains(key);
    public bool GetKeyDown(Key key) => down.Contains(key);
    public bool GetKeyUp(Key key) => up.Contains(key);
    public bool anyKeyDown => down.Count > 0 || buttonsDown.Count > 0 || pointerDown;

    /// <summary>Named buttons: "Fire1" (the tap / left mouse), "Attack" (Space, gamepad A, the on-screen button), "joystick button 0".</summary>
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
        if (isHeld && !pointerHeld) pointerDown = true;
        if (!isHeld && pointerHeld) pointerUp = true;
        pointerHeld = isHeld;
    }

    internal void EndFrame()
    {
        down.Clear(); up.Clear(); buttonsDown.Clear(); buttonsUp.Clear();
        pointerDown = false; pointerUp = false;
        scrollDelta = 0; turnDelta = 0; typed = "";
    }

    /// <summary>Releases everything (a scene change or the window losing focus).</summary>
    public void ReleaseAll()
    {
        foreach (var k in held.ToArray()) SetKey(k, false);
        foreach (var b in buttonsHeld.ToArray()) SetButton(b, false);
        axes.Clear();
        SetPointer(pointerPosition, false);
    }
}
