/*
 * Ui.Widget uses each value as both anchor and pivot, so a BottomRight widget at position zero
 * puts its own bottom-right corner on its parent's.
 */
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>Anchor points of a parent rectangle, (0,0) top-left to (1,1) bottom-right.</summary>
public static class Anchor
{
    public static readonly Vector2 TopLeft = new(0, 0), Top = new(0.5f, 0), TopRight = new(1, 0);
    public static readonly Vector2 Left = new(0, 0.5f), Center = new(0.5f, 0.5f), Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 1), Bottom = new(0.5f, 1), BottomRight = new(1, 1);
}
