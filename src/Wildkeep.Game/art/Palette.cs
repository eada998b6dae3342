/*
 * Holds shared colours as static readonly fields, set once before the class is first used, so an
 * edit here reaches the models and screens that read the field. The hex entries give a plain
 * colour, while several interface entries give components from 0 to 1 with an opacity as fourth
 * value. MineArt makes in-between shades from these with Scale instead of adding entries.
 * PictureCatalogue keeps a separate set, so its Bark does not follow the bark here.
 */
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>The game's colours in one place, so every model and screen shares one look.</summary>
public static class Palette
{
    public static readonly Rgba grass = Rgba.Hex("#5E9B43");
    public static readonly Rgba grassDark = Rgba.Hex("#3F7A35");
    public static readonly Rgba dirt = Rgba.Hex("#8A6A45");
    public static readonly Rgba bark = Rgba.Hex("#6B4A2E");
    public static readonly Rgba barkDark = Rgba.Hex("#4E3522");
    public static readonly Rgba leaves = Rgba.Hex("#3E8E3A");
    public static readonly Rgba leavesLight = Rgba.Hex("#6DB34A");
    public static readonly Rgba pine = Rgba.Hex("#2F6B3C");
    public static readonly Rgba stone = Rgba.Hex("#8D9096");
    public static readonly Rgba stoneDark = Rgba.Hex("#6A6D73");
    public static readonly Rgba iron = Rgba.Hex("#7B7F86");
    public static readonly Rgba rust = Rgba.Hex("#A0522D");
    public static readonly Rgba crystal = Rgba.Hex("#5FE0F0");
    public static readonly Rgba sulfur = Rgba.Hex("#E6D23A");
    public static readonly Rgba berry = Rgba.Hex("#D2283C");
    public static readonly Rgba water = Rgba.Hex("#3D86C6");
    public static readonly Rgba sand = Rgba.Hex("#E2C98A");
    public static readonly Rgba artifact = Rgba.Hex("#67E8FF");
    public static readonly Rgba skin = Rgba.Hex("#E8B48C");
    public static readonly Rgba skinDark = Rgba.Hex("#B9825C");

    // Interface
    public static readonly Rgba panel = new(0.07f, 0.08f, 0.1f, 0.85f);
    /// <summary>
    /// At 0.92 this covers more of what lies behind it than panel does at 0.85.
    /// </summary>
    public static readonly Rgba panelLight = new(0.16f, 0.17f, 0.2f, 0.92f);
    public static readonly Rgba button = new(0.13f, 0.14f, 0.17f, 0.9f);
    public static readonly Rgba accent = Rgba.Hex("#E8A33D");
    public static readonly Rgba accentDark = Rgba.Hex("#B9761F");
    public static readonly Rgba danger = Rgba.Hex("#C4443A");
    public static readonly Rgba text = new(0.96f, 0.95f, 0.92f);
    public static readonly Rgba textDim = new(0.7f, 0.7f, 0.72f);
}
