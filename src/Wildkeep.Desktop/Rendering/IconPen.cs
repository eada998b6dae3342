using System.Numerics;
using Raylib_cs;

namespace Wildkeep.Desktop;

/// <summary>Draws shapes in an icon's unit square (0..1, y down), every colour multiplied by the tint.</summary>
public readonly struct IconPen
{
    readonly Vector2 origin;
    readonly float side;
    readonly Color tint;

    public IconPen(Rectangle rect, Color tint)
    {
        side = MathF.Min(rect.Width, rect.Height);
        origin = new Vector2(rect.X + (rect.Width - side) / 2, rect.Y + (rect.Height - side) / 2);
        this.tint = tint;
    }

    public Vector2 P(float x, float y) => new(origin.X + x * side, origin.Y + y * side);
    public float S(float v) => v * side;

    public Color C(Color c) => new(
        (byte)(c.R * tint.R / 255), (byte)(c.G * tint.G / 255), (byte)(c.B * tint.B / 255), (byte)(c.A * tint.A / 255));

    int Segments(float r) => Math.Clamp((int)(S(r) * 0.8f), 10, 48);

    public void Circle(float x, float y, float r, Color c) => Raylib.DrawCircleSector(P(x, y), S(r), 0, 360, Segments(r), C(c));

    public void Ring(float x, float y, float inner, float outer, Color c) => Raylib.DrawRing(P(x, y), S(inner), S(outer), 0, 360, Segments(outer), C(c));

    /// <summary>An arc of a circle from <paramref name="from"/> to <paramref name="to"/> degrees (0 = right, clockwise on screen), <paramref name="thick"/> wide, or a filled sector.</summary>
    public void Arc(float x, float y, float r, float from, float to, float thick, Color c, bool filled = false)
    {
        if (filled) Raylib.DrawCircleSector(P(x, y), S(r), from, to, Segments(r), C(c));
        else Raylib.DrawRing(P(x, y), S(MathF.Max(0, r - thick / 2)), S(r + thick / 2), from, to, Segments(r), C(c));
    }

    public void Box(float x, float y, float w, float h, Color c, float roundness = 0)
    {
        var rect = new Rectangle(origin.X + x * side, origin.Y + y * side, w * side, h * side);
        if (roundness <= 0) Raylib.DrawRectangleRec(rect, C(c));
        else Raylib.DrawRectangleRounded(rect, roundness, 8, C(c));
    }

    public void Line(float x1, float y1, float x2, float y2, float thick, Color c) => Raylib.DrawLineEx(P(x1, y1), P(x2, y2), S(thick), C(c));

    /// <summary>A triangle in unit coordinates, in either winding.</summary>
    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        var pa = P(a.X, a.Y); var pb = P(b.X, b.Y); var pc = P(c.X, c.Y);
        // raylib wants counter-clockwise as seen on screen (y down): swap a clockwise triangle.
        float cross = (pb.X - pa.X) * (pc.Y - pa.Y) - (pb.Y - pa.Y) * (pc.X - pa.X);
        if (cross > 0) (pb, pc) = (pc, pb);
        Raylib.DrawTriangle(pa, pb, pc, C(color));
    }

    /// <summary>A fan of triangles from the first point: a convex polygon through the points in order, or a star from its centre.</summary>
    public void Poly(IReadOnlyList<Vector2> points, Color c)
    {
        for (int i = 1; i + 1 < points.Count; i++) Triangle(points[0], points[i], points[i + 1], c);
    }

    /// <summary>An ellipse turned by <paramref name="degrees"/>; with <paramref name="ring"/> only its outline that wide.</summary>
    public void Ellipse(float x, float y, float rx, float ry, float degrees, Color c, float ring = 0)
    {
        const int N = 28;
        float a = degrees * MathF.PI / 180f, ca = MathF.Cos(a), sa = MathF.Sin(a);
        Vector2 At(int i, float k)
        {
            float t = i * MathF.Tau / N;
            float ex = MathF.Cos(t) * rx * k, ey = MathF.Sin(t) * ry * k;
            return new Vector2(x + ex * ca - ey * sa, y + ex * sa + ey * ca);
        }
        var centre = new Vector2(x, y);
        for (int i = 0; i < N; i++)
        {
            if (ring <= 0) Triangle(centre, At(i, 1), At(i + 1, 1), c);
            else
            {
                float k = MathF.Max(0, 1 - ring / MathF.Max(rx, ry));
                Triangle(At(i, k), At(i, 1), At(i + 1, 1), c);
                Triangle(At(i, k), At(i + 1, 1), At(i + 1, k), c);
            }
        }
    }

    /// <summary>Clips what <paramref name="draw"/> paints to a rectangle in unit coordinates (raylib's scissor does not nest).</summary>
    public void Clip(float x, float y, float w, float h, Action draw)
    {
        var tl = P(x, y);
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginScissorMode((int)tl.X, (int)tl.Y, (int)MathF.Ceiling(S(w)), (int)MathF.Ceiling(S(h)));
        draw();
        Raylib.EndScissorMode();
    }
}
