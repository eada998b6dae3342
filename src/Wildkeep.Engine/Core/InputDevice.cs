namespace Wildkeep.Engine;

/// <summary>The kind of device a player last pressed something on.</summary>
public enum InputDevice { KeyboardMouse, Gamepad }
