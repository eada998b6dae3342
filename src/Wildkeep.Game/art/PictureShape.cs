using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// A flat shape of a <see cref="Picture"/> in the unit square (0..1, y down), in its own colour. Angles are in
/// degrees, 0 pointing right and growing clockwise on screen.
/// </summary>
public abstract record PictureShape
{
    // The cases below are the whole vocabulary: the host's painter knows each one.
    PictureShape() { }

    /// <summary>Filled as a fan of triangles from its first point: a convex outline, or a star drawn from its centre.</summary>
    public sealed record Polygon(IReadOnlyList<Vector2> points, Rgba color) : PictureShape;

    public sealed record Circle(Vector2 centre, float radius, Rgba color) : PictureShape;

    public sealed record Ring(Vector2 centre, float inner, float outer, Rgba color) : PictureShape;

    /// <summary>A stroke <paramref name="width"/> wide along a circle from <paramref name="from"/> to <paramref name="to"/> degrees, or the filled sector.</summary>
    public sealed record Arc(Vector2 centre, float radius, float from, float to, float width, Rgba color, bool filled = false) : PictureShape;

    /// <summary>An ellipse turned by <paramref name="degrees"/>; with a <paramref name="ring"/> width only its outline.</summary>
    public sealed record Ellipse(Vector2 centre, Vector2 radii, float degrees, Rgba color, float ring = 0) : PictureShape;

    /// <summary>A straight stroke with square ends.</summary>
    public sealed record Line(Vector2 from, Vector2 to, float width, Rgba color) : PictureShape;

    /// <summary>A rectangle from its top-left corner; <paramref name="roundness"/> 0..1 rounds its corners.</summary>
    public sealed record Box(Vector2 corner, Vector2 size, Rgba color, float roundness = 0) : PictureShape;

    /// <summary>Shapes cut to a rectangle (a flag's crossing stripes stop at its edge).</summary>
    public sealed record Clipped(Vector2 corner, Vector2 size, IReadOnlyList<PictureShape> shapes) : PictureShape;
}
