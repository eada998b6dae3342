/*
 * Copies the state of the keyboard, mouse, touch screen and first gamepad into the InputState the
 * caller passes in. Two static tables pair raylib's codes with the engine's, and Sample writes
 * every entry on each call, held or not, so releases reach the engine as well as presses. Sticks,
 * pointer, wheel and typed text follow. Typed characters are taken out of raylib's queue, so a
 * second call in the same frame would replace that frame's text with an empty string.
 */
using System.Numerics;
using Raylib_cs;
using Wildkeep.Engine;
using static Raylib_cs.Raylib;

namespace Wildkeep.Desktop;

/// <summary>
/// Samples the keyboard, mouse and gamepad into the engine's input snapshot as they are (keys, buttons, sticks,
/// the pointer, the wheel); which action each one is, the game's bindings decide.
/// </summary>
public static class InputMapper
{
    static readonly (KeyboardKey device, Key key)[] keys = BuildKeyTable();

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
        // Adding the offset relies on both enums numbering their letters without gaps: i = 2 pairs
        // KeyboardKey.A + 2 with Key.A + 2, which must both be C. The digit and function key loops
        // rest on the same rule.
        for (int i = 0; i < 26; i++) list.Add(((KeyboardKey)((int)KeyboardKey.A + i), (Key)((int)Key.A + i)));
        for (int i = 0; i < 10; i++) list.Add(((KeyboardKey)((int)KeyboardKey.Zero + i), (Key)((int)Key.Alpha0 + i)));
        for (int i = 0; i < 12; i++) list.Add(((KeyboardKey)((int)KeyboardKey.F1 + i), (Key)((int)Key.F1 + i)));
        return list.ToArray();
    }

    static readonly (GamepadButton device, PadButton button)[] padButtons =
    {
        (GamepadButton.RightFaceDown, PadButton.A), (GamepadButton.RightFaceRight, PadButton.B),
        (GamepadButton.RightFaceLeft, PadButton.X), (GamepadButton.RightFaceUp, PadButton.Y),
        (GamepadButton.LeftFaceUp, PadButton.Up), (GamepadButton.LeftFaceDown, PadButton.Down),
        (GamepadButton.LeftFaceLeft, PadButton.Left), (GamepadButton.LeftFaceRight, PadButton.Right),
        (GamepadButton.MiddleRight, PadButton.Start), (GamepadButton.MiddleLeft, PadButton.Select),
        (GamepadButton.LeftTrigger1, PadButton.LeftBumper), (GamepadButton.RightTrigger1, PadButton.RightBumper),
        (GamepadButton.LeftThumb, PadButton.LeftStick), (GamepadButton.RightThumb, PadButton.RightStick),
    };

    /// <summary>
    /// Raw device state only: keys, mouse buttons and movement, the wheel, gamepad buttons and sticks. The game's
    /// bindings turn them into its actions.
    /// </summary>
    public static void Sample(InputState input, float scale, float dt)
    {
        foreach (var (device, key) in keys) input.SetKey(key, IsKeyDown(device));
        // Asked once and tested before each pad read below, so with no pad every button is written
        // as up and both sticks as zero; unplugging a pad releases whatever it held.
        bool pad = IsGamepadAvailable(0);
        foreach (var (device, button) in padButtons) input.SetPadButton(button, pad && IsGamepadButtonDown(0, device));
        // Analogue triggers count as pressed past half way (some pads report them only as axes).
        input.SetPadButton(PadButton.LeftTrigger, pad && (IsGamepadButtonDown(0, GamepadButton.LeftTrigger2) || GetGamepadAxisMovement(0, GamepadAxis.LeftTrigger) > 0.5f));
        input.SetPadButton(PadButton.RightTrigger, pad && (IsGamepadButtonDown(0, GamepadButton.RightTrigger2) || GetGamepadAxisMovement(0, GamepadAxis.RightTrigger) > 0.5f));
        // raylib's stick Y grows downwards, so it is negated: a stick pushed fully up reads -1 and
        // is passed on as +1.
        var left = pad ? new Vector2(GetGamepadAxisMovement(0, GamepadAxis.LeftX), -GetGamepadAxisMovement(0, GamepadAxis.LeftY)) : Vector2.Zero;
        var right = pad ? new Vector2(GetGamepadAxisMovement(0, GamepadAxis.RightX), -GetGamepadAxisMovement(0, GamepadAxis.RightY)) : Vector2.Zero;
        // The dead zone tests the stick's length, not each axis: (0.1, 0.1) has length 0.14 and
        // becomes zero, while (0.12, 0.12) has length 0.17 and passes unchanged, without
        // rescaling.
        input.SetStick(left: true, left.Length() > 0.15f ? left : Vector2.Zero);
        input.SetStick(left: false, right.Length() > 0.15f ? right : Vector2.Zero);

        // A finger on the screen counts as the left button, and below its first touch point
        // replaces the mouse position.
        bool leftButton = IsMouseButtonDown(MouseButton.Left) || GetTouchPointCount() > 0;
        input.SetButton("Mouse1", IsMouseButtonDown(MouseButton.Right));
        var mouse = GetTouchPointCount() > 0 ? GetTouchPosition(0) : GetMousePosition();
        // Converts window pixels to the game's units: at scale 2, pixel 640 becomes 320. The scale
        // must not be zero.
        input.SetPointer(mouse / scale, leftButton);
        input.mouseDelta = GetMouseDelta() / scale;
        input.scrollDelta = GetMouseWheelMove();

        var typed = new System.Text.StringBuilder();
        // Each call takes one code point off raylib's queue, and 0 means it is empty. Control
        // characters are dropped; surrogates and values past 0x10FFFF are skipped because
        // ConvertFromUtf32 throws on them.
        for (int ch = GetCharPressed(); ch != 0; ch = GetCharPressed())
            if (ch is >= 32 and <= 0x10FFFF && !(ch is >= 0xD800 and <= 0xDFFF)) typed.Append(char.ConvertFromUtf32(ch));
        input.typed = typed.ToString();
    }
}
