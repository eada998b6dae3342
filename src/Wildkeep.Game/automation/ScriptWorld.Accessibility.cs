namespace Wildkeep;

public static partial class ScriptWorld
{
    /// <summary>The interface size in percent (<c>expect ScriptWorld.uiScale == 125</c>).</summary>
    public static int uiScale => world == null ? 0 : DesktopSettings.Of(world).uiScale;
    /// <summary>The canvas width in canvas units, which the window size and the interface size set.</summary>
    public static float canvasWidth => world?.ui.canvasSize.X ?? 0;
    /// <summary>How many captions the HUD shows now.</summary>
    public static int captionsShown => world == null ? 0 : Subtitles.Of(world).current.Count;
}
