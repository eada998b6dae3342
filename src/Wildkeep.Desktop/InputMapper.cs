using System.Numerics;
using Raylib_cs;
using Wildkeep.Engine;
using static Raylib_cs.Raylib;

namespace Wildkeep.Desktop;

/// <summary>
/// Samples the keyboard, mouse and gamepad into the engine's input snapshot: WASD / arrows / left stick are the
/// joystick, Space / gamepad A the attack button, the left mouse button "Fire1" and the pointer, the wheel the
/// zoom, Q/E or a right-button drag turn the camera, Escape (or gamepad B) the back key.
/// </summary>
public static class InputMapper
{
    static readonly (KeyboardKey device, Key key)[] keys = BuildKeyTable();
    const float TurnKeySpeed = 240f; // canvas units a second of turn gesture while Q or E is held

    static (KeyboardKey, Key)[] BuildKeyTable()
    {
        var list = new List<(KeyboardKey, Key)>
        {
            (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter),
            (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Up, Key.Up),
            (KeyboardKey.Down, Key.Down), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
            (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.RightShift, Key.RightShift),
            (KeyboardKey.LeftControl, Key.LeftControl), (KeyboardKey.LeftAlt, Key.LeftAlt),
        };
        for (int i = 0; i < 26; i++) list.Add(((KeyboardKey)((int)KeyboardKey.A + i), (Key)((int)Key.A + i)));
        for (int i = 0; i < 10; i++) list.Add(((KeyboardKey)((int)KeyboardKey.Zero + i), (Key)((int)Key.Alpha0 + i)));
        for (int i = 0; i < 12; i++) list.Add(((KeyboardKey)((int)KeyboardKey.F1 + i), (Key)((int)Key.F1 + i)));
        return list.ToArray();
    }

    public static void Sample(InputState input, float scale, float dt)
    {
        foreach (var (device, key) in keys) input.SetKey(key, IsKeyDown(device));
        bool pad = IsGamepadAvailable(0);
        if (pad && IsGamepadButtonPressed(0, GamepadButton.RightFaceRight)) { input.SetKey(Key.Escape, true); }

        float h = (IsKeyDown(KeyboardKey.D) || IsKeyDown(KeyboardKey.Right) ? 1 : 0) - (IsKeyDown(KeyboardKey.A) || IsKeyDown(KeyboardKey.Left) ? 1 : 0);
        float v = (IsKeyDown(KeyboardKey.W) || IsKeyDown(KeyboardKey.Up) ? 1 : 0) - (IsKeyDown(KeyboardKey.S) || IsKeyDown(KeyboardKey.Down) ? 1 : 0);
        if (pad)
        {
            float sx = GetGamepadAxisMovement(0, GamepadAxis.LeftX), sy = GetGamepadAxisMovement(0, GamepadAxis.LeftY);
            if (MathF.Abs(sx) > 0.15f) h = sx;
            if (MathF.Abs(sy) > 0.15f) v = -sy;
        }
        var axes = new Vector2(h, v);
        if (axes.Length() > 1) axes = Vector2.Normalize(axes);
        input.SetAxis("Horizontal", axes.X);
        input.SetAxis("Vertical", axes.Y);

        bool attack = IsKeyDown(KeyboardKey.Space) || (pad && IsGamepadButtonDown(0, GamepadButton.RightFaceDown));
        input.SetButton("Attack", attack);
        input.SetButton("joystick button 0", pad && IsGamepadButtonDown(0, GamepadButton.RightFaceDown));
        bool left = IsMouseButtonDown(MouseButton.Left) || GetTouchPointCount() > 0;
        input.SetButton("Fire1", left);

        var mouse = GetTouchPointCount() > 0 ? GetTouchPosition(0) : GetMousePosition();
        input.SetPointer(mouse / scale, left);
        input.scrollDelta = GetMouseWheelMove();

        // The right stick aims a ranged weapon (the game turns the player with it while one is shown) and the
        // right trigger fires; with no ranged weapon in hand the stick turns the camera as before.
        float ax = pad ? GetGamepadAxisMovement(0, GamepadAxis.RightX) : 0, ay = pad ? GetGamepadAxisMovement(0, GamepadAxis.RightY) : 0;
        input.SetAxis("Aim X", MathF.Abs(ax) > 0.2f ? ax : 0);
        input.SetAxis("Aim Y", MathF.Abs(ay) > 0.2f ? -ay : 0);
        input.SetButton("Shoot", pad && (IsGamepadButtonDown(0, GamepadButton.RightTrigger2) || GetGamepadAxisMovement(0, GamepadAxis.RightTrigger) > 0.5f));

        float turn = 0;
        if (IsKeyDown(KeyboardKey.Q)) turn -= TurnKeySpeed * dt;
        if (IsKeyDown(KeyboardKey.E)) turn += TurnKeySpeed * dt;
        if (IsMouseButtonDown(MouseButton.Right)) turn += GetMouseDelta().X / scale;
        if (pad) turn += GetGamepadAxisMovement(0, GamepadAxis.RightX) * TurnKeySpeed * dt;
        input.turnDelta = turn;

        var typed = new System.Text.StringBuilder();
        for (int ch = GetCharPressed(); ch != 0; ch = GetCharPressed())
            if (ch is >= 32 and <= 0x10FFFF && !(ch is >= 0xD800 and <= 0xDFFF)) typed.Append(char.ConvertFromUtf32(ch));
        input.typed = typed.ToString();
    }
}
