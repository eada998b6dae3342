using System.Numerics;

namespace Wildkeep.Engine;

internal enum ShapeKind : byte { Box, Round }

/// <summary>
/// A collider's shape in world space. Spheres and capsules are both "round": a segment swept by a radius
/// (a sphere's segment has no length), so one set of tests covers both.
/// </summary>
internal struct WorldShape
{
    public ShapeKind kind;
    /// <summary>Box centre, or the midpoint of the round shape's segment.</summary>
    public Vector3 center;
    /// <summary>Box axes (unit length) and half extents along them.</summary>
    public Vector3 axisX, axisY, axisZ, half;
    /// <summary>Round shape: the segment's ends and the radius.</summary>
    public Vector3 p0, p1;
    public float radius;
    /// <summary>The axis-aligned box around the shape.</summary>
    public Vector3 min, max;

    public static WorldShape Box(Vector3 center, Vector3 ax, Vector3 ay, Vector3 az, Vector3 half)
    {
        var s = new WorldShape { kind = ShapeKind.Box, center = center, axisX = ax, axisY = ay, axisZ = az, half = half };
        var ext = new Vector3(
            MathF.Abs(ax.X) * half.X + MathF.Abs(ay.X) * half.Y + MathF.Abs(az.X) * half.Z,
            MathF.Abs(ax.Y) * half.X + MathF.Abs(ay.Y) * half.Y + MathF.Abs(az.Y) * half.Z,
            MathF.Abs(ax.Z) * half.X + MathF.Abs(ay.Z) * half.Y + MathF.Abs(az.Z) * half.Z);
        s.min = center - ext;
        s.max = center + ext;
        return s;
    }

    public static WorldShape Round(Vector3 p0, Vector3 p1, float radius)
    {
        var r = new Vector3(radius);
        return new WorldShape
        {
            kind = ShapeKind.Round, p0 = p0, p1 = p1, radius = radius, center = (p0 + p1) * 0.5f,
            min = Vector3.Min(p0, p1) - r, max = Vector3.Max(p0, p1) + r,
        };
    }

    public void Translate(Vector3 d)
    {
        center += d; p0 += d; p1 += d; min += d; max += d;
    }

    /// <summary>A point in box-local coordinates (along the box's axes, from its centre).</summary>
    public readonly Vector3 ToLocal(Vector3 p)
    {
        var d = p - center;
        return new Vector3(Vector3.Dot(d, axisX), Vector3.Dot(d, axisY), Vector3.Dot(d, axisZ));
    }

    public readonly Vector3 FromLocal(Vector3 l) => center + axisX * l.X + axisY * l.Y + axisZ * l.Z;

    public readonly Vector3 Axis(int i) => i == 0 ? axisX : i == 1 ? axisY : axisZ;
}

/// <summary>Overlap, penetration and ray tests between world shapes (pure functions).</summary>
internal static class ShapeMath
{
    const float Eps = 1e-6f;

    public static bool AabbOverlap(in WorldShape a, in WorldShape b) =>
        a.min.X <= b.max.X && a.max.X >= b.min.X &&
        a.min.Y <= b.max.Y && a.max.Y >= b.min.Y &&
        a.min.Z <= b.max.Z && a.max.Z >= b.min.Z;

    /// <summary>True when the shapes share volume (touching counts as overlapping).</summary>
    public static bool Overlap(in WorldShape a, in WorldShape b)
    {
        if (!AabbOverlap(a, b)) return false;
        if (a.kind == ShapeKind.Round && b.kind == ShapeKind.Round)
        {
            float r = a.radius + b.radius;
            return SegmentSegment(a.p0, a.p1, b.p0, b.p1, out _, out _) <= r * r + Eps;
        }
        if (a.kind == ShapeKind.Box && b.kind == ShapeKind.Box) return BoxBox(a, b, out _, out _);
        ref readonly var box = ref a.kind == ShapeKind.Box ? ref a : ref b;
        ref readonly var round = ref a.kind == ShapeKind.Box ? ref b : ref a;
        float d2 = SegmentBoxDistanceSquared(box, round.p0, round.p1, out _, out _);
        return d2 <= round.radius * round.radius + Eps;
    }

    /// <summary>
    /// How to push <paramref name="a"/> out of <paramref name="b"/>: along <paramref name="normal"/> (unit,
    /// pointing from b towards a) by <paramref name="depth"/>. False when they do not overlap.
    /// </summary>
    public static bool Penetration(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        normal = Vector3.UnitY; depth = 0;
        if (!AabbOverlap(a, b)) return false;
        if (a.kind == ShapeKind.Round && b.kind == ShapeKind.Round) return RoundRound(a, b, out normal, out depth);
        if (a.kind == ShapeKind.Box && b.kind == ShapeKind.Box)
        {
            if (!BoxBox(a, b, out normal, out depth)) return false;
            return depth > 0;
        }
        if (a.kind == ShapeKind.Round) return RoundBox(a, b, out normal, out depth);
        if (!RoundBox(b, a, out normal, out depth)) return false;
        normal = -normal;
        return true;
    }

    static bool RoundRound(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        SegmentSegment(a.p0, a.p1, b.p0, b.p1, out var ca, out var cb);
        var d = ca - cb;
        float len = d.Length(), r = a.radius + b.radius;
        depth = r - len;
        if (depth <= 0) { normal = Vector3.UnitY; return false; }
        if (len > Eps) normal = d / len;
        else
        {
            // The segments meet exactly (rare): push a standing shape off sideways, anything else up.
            var axis = b.p1 - b.p0;
            normal = axis.LengthSquared() > Eps && MathF.Abs(axis.Y) > 0.7f * axis.Length() ? Vector3.UnitX : Vector3.UnitY;
        }
        return true;
    }

    static bool RoundBox(in WorldShape round, in WorldShape box, out Vector3 normal, out float depth)
    {
        float d2 = SegmentBoxDistanceSquared(box, round.p0, round.p1, out var onSeg, out var onBox);
        float r = round.radius;
        if (d2 > r * r) { normal = Vector3.UnitY; depth = 0; return false; }
        if (d2 > 1e-10f)
        {
            float d = MathF.Sqrt(d2);
            normal = (onSeg - onBox) / d;
            depth = r - d;
            return depth > 0;
        }
        // The segment reaches inside the box: push out along the box axis that needs the least travel.
        var l0 = box.ToLocal(round.p0);
        var l1 = box.ToLocal(round.p1);
        float best = float.MaxValue;
        normal = Vector3.UnitY;
        for (int i = 0; i < 3; i++)
        {
            float lo = MathF.Min(Comp(l0, i), Comp(l1, i)), hi = MathF.Max(Comp(l0, i), Comp(l1, i)), h = Comp(box.half, i);
            float up = h - lo + r, down = hi + h + r;
            if (up < best) { best = up; normal = box.Axis(i); }
            if (down < best) { best = down; normal = -box.Axis(i); }
        }
        depth = best;
        return true;
    }

    static float Comp(Vector3 v, int i) => i == 0 ? v.X : i == 1 ? v.Y : v.Z;

    /// <summary>Separating-axis test of two oriented boxes; on overlap, the axis of least penetration pushes a away from b.</summary>
    static bool BoxBox(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        normal = Vector3.UnitY; depth = 0;
        float bestScore = float.MaxValue;
        var t = b.center - a.center;
        for (int k = 0; k < 15; k++)
        {
            Vector3 axis;
            if (k < 3) axis = a.Axis(k);
            else if (k < 6) axis = b.Axis(k - 3);
            else
            {
                axis = Vector3.Cross(a.Axis((k - 6) / 3), b.Axis((k - 6) % 3));
                float l2 = axis.LengthSquared();
                if (l2 < 1e-8f) continue; // parallel edges: the face axes already decide
                axis /= MathF.Sqrt(l2);
            }
            float ra = a.half.X * MathF.Abs(Vector3.Dot(a.axisX, axis)) + a.half.Y * MathF.Abs(Vector3.Dot(a.axisY, axis)) + a.half.Z * MathF.Abs(Vector3.Dot(a.axisZ, axis));
            float rb = b.half.X * MathF.Abs(Vector3.Dot(b.axisX, axis)) + b.half.Y * MathF.Abs(Vector3.Dot(b.axisY, axis)) + b.half.Z * MathF.Abs(Vector3.Dot(b.axisZ, axis));
            float dist = Vector3.Dot(t, axis);
            float overlap = ra + rb - MathF.Abs(dist);
            if (overlap < -Eps) return false;
            // Edge axes only win clearly, so resting boxes push out along faces.
            float score = k < 6 ? overlap : overlap * 1.05f + 1e-4f;
            if (score < bestScore) { bestScore = score; depth = overlap; normal = dist > 0 ? -axis : axis; }
        }
        return true;
    }

    /// <summary>Closest points of two segments (Ericson, Real-Time Collision Detection 5.1.9); returns their squared distance.</summary>
    public static float SegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1; var d2 = q2 - p2; var r = p1 - p2;
        float a = Vector3.Dot(d1, d1), e = Vector3.Dot(d2, d2), f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= Eps && e <= Eps) { c1 = p1; c2 = p2; return Vector3.DistanceSquared(c1, c2); }
        if (a <= Eps) { s = 0; t = Math.Clamp(f / e, 0, 1); }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= Eps) { t = 0; s = Math.Clamp(-c / a, 0, 1); }
            else
            {
                float b = Vector3.Dot(d1, d2), denom = a * e - b * b;
                s = denom > Eps ? Math.Clamp((b * f - c * e) / denom, 0, 1) : 0;
                t = (b * s + f) / e;
                if (t < 0) { t = 0; s = Math.Clamp(-c / a, 0, 1); }
                else if (t > 1) { t = 1; s = Math.Clamp((b - c) / a, 0, 1); }
            }
        }
        c1 = p1 + d1 * s; c2 = p2 + d2 * t;
        return Vector3.DistanceSquared(c1, c2);
    }

    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float l2 = ab.LengthSquared();
        if (l2 < Eps) return a;
        return a + ab * Math.Clamp(Vector3.Dot(p - a, ab) / l2, 0, 1);
    }

    static Vector3 ClampLocal(Vector3 l, Vector3 h) => Vector3.Clamp(l, -h, h);

    /// <summary>
    /// Squared distance from a segment to an oriented box, with the closest points. The distance along the
    /// segment is convex, so a golden-section search finds its minimum; precise to about 1e-5 of the length.
    /// </summary>
    public static float SegmentBoxDistanceSquared(in WorldShape box, Vector3 a, Vector3 b, out Vector3 onSegment, out Vector3 onBox)
    {
        var la = box.ToLocal(a); var lb = box.ToLocal(b);
        var h = box.half;
        float F(float t) { var p = Vector3.Lerp(la, lb, t); return Vector3.DistanceSquared(p, ClampLocal(p, h)); }
        float best;
        if (Vector3.DistanceSquared(la, lb) < Eps) best = 0;
        else
        {
            const float g = 0.618034f;
            float lo = 0, hi = 1, x1 = hi - g * (hi - lo), x2 = lo + g * (hi - lo), f1 = F(x1), f2 = F(x2);
            for (int i = 0; i < 28; i++)
            {
                if (f1 <= f2) { hi = x2; x2 = x1; f2 = f1; x1 = hi - g * (hi - lo); f1 = F(x1); }
                else { lo = x1; x1 = x2; f1 = f2; x2 = lo + g * (hi - lo); f2 = F(x2); }
            }
            best = (lo + hi) * 0.5f;
            // The ends can be the minimum when the function is flat there.
            float fb = F(best), f0 = F(0), fe = F(1);
            if (f0 <= fb && f0 <= fe) best = 0; else if (fe < fb) best = 1;
        }
        var lp = Vector3.Lerp(la, lb, best);
        var lq = ClampLocal(lp, h);
        onSegment = box.FromLocal(lp);
        onBox = box.FromLocal(lq);
        return Vector3.DistanceSquared(lp, lq);
    }

    /// <summary>The point of the shape nearest to <paramref name="p"/> (p itself when inside).</summary>
    public static Vector3 ClosestPoint(in WorldShape s, Vector3 p)
    {
        if (s.kind == ShapeKind.Box) return s.FromLocal(ClampLocal(s.ToLocal(p), s.half));
        var c = ClosestOnSegment(p, s.p0, s.p1);
        var d = p - c;
        float len = d.Length();
        return len <= s.radius ? p : c + d / len * s.radius;
    }

    // ---- rays ----

    /// <summary>First entry of a ray (unit direction) into the shape within <paramref name="maxDistance"/>. A ray that starts inside does not hit.</summary>
    public static bool Raycast(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0; normal = Vector3.UnitY;
        if (!RayAabb(s.min, s.max, origin, dir, maxDistance)) return false;
        return s.kind == ShapeKind.Box ? RayBox(s, origin, dir, maxDistance, out distance, out normal)
            : RayCapsule(s, origin, dir, maxDistance, out distance, out normal);
    }

    public static bool RayAabb(Vector3 min, Vector3 max, Vector3 o, Vector3 d, float maxDistance)
    {
        float t0 = 0, t1 = maxDistance;
        for (int i = 0; i < 3; i++)
        {
            float oi = Comp(o, i), di = Comp(d, i), lo = Comp(min, i), hi = Comp(max, i);
            if (MathF.Abs(di) < 1e-9f) { if (oi < lo || oi > hi) return false; continue; }
            float inv = 1f / di, ta = (lo - oi) * inv, tb = (hi - oi) * inv;
            if (ta > tb) (ta, tb) = (tb, ta);
            t0 = MathF.Max(t0, ta); t1 = MathF.Min(t1, tb);
            if (t0 > t1) return false;
        }
        return true;
    }

    static bool RayBox(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        var lo = s.ToLocal(origin);
        var ld = new Vector3(Vector3.Dot(dir, s.axisX), Vector3.Dot(dir, s.axisY), Vector3.Dot(dir, s.axisZ));
        float tEnter = float.NegativeInfinity, tExit = float.PositiveInfinity;
        int enterAxis = 0; float enterSign = 1;
        distance = 0; normal = Vector3.UnitY;
        for (int i = 0; i < 3; i++)
        {
            float oi = Comp(lo, i), di = Comp(ld, i), h = Comp(s.half, i);
            if (MathF.Abs(di) < 1e-9f) { if (oi < -h || oi > h) return false; continue; }
            float ta = (-h - oi) / di, tb = (h - oi) / di;
            float sign = -1;
            if (ta > tb) { (ta, tb) = (tb, ta); sign = 1; }
            if (ta > tEnter) { tEnter = ta; enterAxis = i; enterSign = sign; }
            tExit = MathF.Min(tExit, tb);
            if (tEnter > tExit) return false;
        }
        if (tEnter < 0 || tEnter > maxDistance) return false;
        distance = tEnter;
        normal = s.Axis(enterAxis) * enterSign;
        return true;
    }

    static bool RayCapsule(in WorldShape s, Vector3 ro, Vector3 rd, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = float.MaxValue; normal = Vector3.UnitY;
        var ba = s.p1 - s.p0;
        float baba = Vector3.Dot(ba, ba);
        bool hit = false;
        if (baba > Eps)
        {
            // The cylinder part (Quilez's capsule intersection), then the end spheres.
            var oa = ro - s.p0;
            float bard = Vector3.Dot(ba, rd), baoa = Vector3.Dot(ba, oa), rdoa = Vector3.Dot(rd, oa), oaoa = Vector3.Dot(oa, oa);
            float a = baba - bard * bard, b = baba * rdoa - baoa * bard, c = baba * oaoa - baoa * baoa - s.radius * s.radius * baba;
            if (a > Eps)
            {
                float h = b * b - a * c;
                if (h >= 0)
                {
                    float t = (-b - MathF.Sqrt(h)) / a, y = baoa + t * bard;
                    if (y > 0 && y < baba && t >= 0) { distance = t; hit = true; }
                }
            }
        }
        if (!hit)
        {
            if (RaySphere(s.p0, s.radius, ro, rd, out float t0) && t0 < distance) { distance = t0; hit = true; }
            if (baba > Eps && RaySphere(s.p1, s.radius, ro, rd, out float t1) && t1 < distance) { distance = t1; hit = true; }
        }
        if (!hit || distance > maxDistance) return false;
        // Starting inside the shape is not a hit (the ray leaves it instead of entering).
        if (Vector3.DistanceSquared(ro, ClosestOnSegment(ro, s.p0, s.p1)) < s.radius * s.radius) return false;
        var p = ro + rd * distance;
        var n = p - ClosestOnSegment(p, s.p0, s.p1);
        normal = n.LengthSquared() > Eps ? Vector3.Normalize(n) : -rd;
        return true;
    }

    static bool RaySphere(Vector3 c, float r, Vector3 ro, Vector3 rd, out float t)
    {
        var oc = ro - c;
        float b = Vector3.Dot(oc, rd), cc = Vector3.Dot(oc, oc) - r * r, h = b * b - cc;
        t = 0;
        if (h < 0) return false;
        t = -b - MathF.Sqrt(h);
        return t >= 0;
    }
}
