/*
 * Holds a rectangle as a corner plus a size; points on any edge count as inside.
 */
using System.Numerics;

namespace Wildkeep.Engine;

public readonly record struct RectF(float x, float y, float width, float height)
{
    public Vector2 center => new(x + width / 2, y + height / 2);
    public bool Contains(Vector2 p) => p.X >= x && p.X <= x + width && p.Y >= y && p.Y <= y + height;
}
