using Raylib_cs;

namespace Wildkeep.Desktop;

/// <summary>Another way to get a sprite's picture, tried before the painted icons (item pictures rendered from their 3D models).</summary>
public interface IIconSource
{
    /// <summary>Draws <paramref name="sprite"/> into <paramref name="rect"/> tinted by <paramref name="tint"/>; false when it has no such picture.</summary>
    bool TryDraw(string sprite, Rectangle rect, Color tint);
}
