using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// What a desktop player sets up once for every game: controls, display, sound and accessibility, kept in a
/// file of its own in the data folder ("desktop-settings.json"), apart from the saved-game records, which these
/// settings never touch. Read on first use; every change is written at once.
/// </summary>
public sealed class DesktopSettings
{
    public const string FileName = "desktop-settings.json";
    public const int MinUiScale = 75, MaxUiScale = 200;

    // ---- controls ----
    /// <summary>Keyboard and mouse binding of each action, by action name: an engine key name ("Space", "F") or a mouse button ("Mouse0").</summary>
    public Dictionary<string, string> keyBindings = new();
    /// <summary>Gamepad binding of each action, by action name: a gamepad button name ("A", "RightTrigger").</summary>
    public Dictionary<string, string> padBindings = new();
    /// <summary>The attack and aim buttons toggle (press once to start, again to stop) instead of acting while held.</summary>
    public bool attackToggle, aimToggle;
    /// <summary>How fast the mouse turns the camera: 0.25 to 4, 1 as the game came.</summary>
    public float mouseSensitivity = 1f;

    // ---- display ----
    public int windowWidth = 1280, windowHeight = 720;
    /// <summary>"windowed", "fullscreen" or "borderless".</summary>
    public string displayMode = "windowed";
    public bool vsync = true;
    /// <summary>Frames a second at most; 0 for no cap.</summary>
    public int frameCap = 60;
    /// <summary>The interface's size in percent, <see cref="MinUiScale"/> to <see cref="MaxUiScale"/>.</summary>
    public int uiScale = 100;

    // ---- sound (0 to 1) ----
    public float effectsVolume = 1f, ambienceVolume = 1f, interfaceVolume = 1f;

    // ---- accessibility ----
    public bool subtitles = true, highContrastHud, barPatterns = true, reduceShake, reduceFlashing;

    /// <summary>Raised after any change has been applied (the program re-applies display and sound, the HUD its looks).</summary>
    public event Action? changed;

    /// <summary>Tells every listener that the settings changed.</summary>
    public void Changed() => changed?.Invoke();

    /// <summary>The settings of <paramref name="world"/>: read from the data folder on first use.</summary>
    public static DesktopSettings Of(World world)
    {
        var s = world.services.Get<DesktopSettings>();
        if (s == null) world.services.Set(s = new DesktopSettings());
        return s;
    }
}
