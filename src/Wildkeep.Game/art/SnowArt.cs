/*
 * Assembles the winter props from the shared shape helpers, each drawn round the origin with y up.
 * Register links every name to a factory that runs one drawing method through Shapes.Build on a
 * new mesh. The cabin is offered twice, as one closed model and as separate body and roof, and
 * both versions go through CabinWalls and CabinRoofPart with the same size constants, so they
 * can't drift apart. Snow is mostly a second, paler shape laid over the first. Random numbers
 * drawn here use fixed seeds, which keeps every model the same from build to build.
 */
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// Models of the snow peaks: the lake's ice sheets and floes, drifts, frosted bushes, snow-capped boulders, a
/// log cabin with its woodpile, a jetty and a boat frozen in, a frozen waterfall and the trail's signpost.
/// </summary>
public static class SnowArt
{
    static readonly Rgba snow = Rgba.Hex("#F4F8FC"), snowShade = Rgba.Hex("#DCE7F2");
    static readonly Rgba ice = Rgba.Hex("#D6EAF6"), iceSide = Rgba.Hex("#9EC4DC"), crack = Rgba.Hex("#8FB4CE");
    static readonly Rgba log = Rgba.Hex("#7A5A3C"), logDark = Rgba.Hex("#5A4029");

    public static void Register()
    {
        Models.Register("snow_icesheet", () => Shapes.Build(m => IceSheet(m, 7.5f, 5.5f, 4)));
        Models.Register("snow_icesheet_small", () => Shapes.Build(m => IceSheet(m, 4f, 3f, 8)));
        Models.Register("snow_floe", () => Shapes.Build(Floe));
        Models.Register("snow_drift", () => Shapes.Build(Drift));
        Models.Register("snow_frostbush", () => Shapes.Build(FrostBush));
        Models.Register("snow_boulder", () => Shapes.Build(Boulder));
        Models.Register("snow_cabin", () => Shapes.Build(Cabin));
        // The body and the roof are drawn round the same origin, so placing both at one spot gives
        // a whole cabin.
        Models.Register(CabinBody, () => Shapes.Build(m => CabinWalls(m, open: true)));
        Models.Register(CabinRoof, () => Shapes.Build(CabinRoofPart));
        Models.Register("snow_logpile", () => Shapes.Build(LogPile));
        Models.Register("snow_jetty", () => Shapes.Build(Jetty));
        Models.Register("snow_boat", () => Shapes.Build(m => Rowboat(m, Rgba.Hex("#6A7E8C"), Rgba.Hex("#8A6E50"), snowy: true)));
        Models.Register("snow_falls", () => Shapes.Build(Falls));
        Models.Register("snow_signpost", () => Shapes.Build(Signpost));
    }

    static void IceSheet(MeshData m, float rx, float rz, int seed)
    {
        // One seed shapes both the outline and, through the generator below, the cracks and
        // patches. The same numbers are drawn in the same order each time, so changing the count
        // of cracks also moves the snow.
        var outline = Forms.Blob(11, rx, rz, 0.22f, seed);
        Forms.Slab(m, outline, -0.1f, 0.06f, ice, iceSide);
        // Cracks run out from a point; windblown snow lies in patches on top.
        var rng = new Random(seed);
        for (int i = 0; i < 6; i++)
        {
            // A crack starts within 0.3 of each radius from the centre, which is 2.25 along x for
            // the large sheet. Its height of 0.075 lays it just over the ice.
            var a = new Vector3(((float)rng.NextDouble() - 0.5f) * rx * 0.6f, 0.075f, ((float)rng.NextDouble() - 0.5f) * rz * 0.6f);
            var dir = (float)rng.NextDouble() * MathF.Tau;
            var p = a;
            for (int s = 0; s < 3; s++)
            {
                // Each piece bends from the last by at most 0.6 radians, so a crack wanders but
                // doesn't double back at once.
                dir += ((float)rng.NextDouble() - 0.5f) * 1.2f;
                var q = p + new Vector3(MathF.Cos(dir), 0, MathF.Sin(dir)) * (0.6f + (float)rng.NextDouble() * 1.2f);
                // The box lies at the midpoint and is as long as the two ends are apart. Negating
                // the angle lines its x axis up with the piece, because a positive turn about y
                // leads towards minus z.
                Shapes.Box(m, (p + q) / 2, new Vector3(Vector3.Distance(p, q), 0.01f, 0.06f), MathX.Euler(0, -dir * MathX.Rad2Deg, 0), crack);
                p = q;
            }
        }
        for (int i = 0; i < 3; i++)
        {
            var c = new Vector2(((float)rng.NextDouble() - 0.5f) * rx, ((float)rng.NextDouble() - 0.5f) * rz);
            // The outline comes centred on the origin and is shifted to its place point by point.
            // Seeds such as 40, 41 and 42 for sheet 4 keep the patches unlike each other.
            var patch = Forms.Blob(7, 1.2f + (float)rng.NextDouble(), 0.8f + (float)rng.NextDouble() * 0.6f, 0.3f, seed * 10 + i).Select(p => p + c).ToArray();
            Forms.Slab(m, patch, 0.05f, 0.09f, snow, snowShade);
        }
    }

    static void Floe(MeshData m)
    {
        Forms.Slab(m, Forms.Blob(7, 1.1f, 0.8f, 0.25f, 21), -0.1f, 0.07f, ice, iceSide);
        // The snow starts at 0.06, slightly under the ice's 0.07, so no gap shows between them.
        Forms.Slab(m, Forms.Blob(6, 0.6f, 0.4f, 0.2f, 22), 0.06f, 0.1f, snow, snowShade);
    }

    static void Drift(MeshData m)
    {
        // Low and wide: a drift is seen by the faint shadow along its lee.
        Shapes.Ball(m, new Vector3(0, 0, 0), new Vector3(2.2f, 0.32f, 1.2f), snow, 1, 0.06f, 31);
        // Both mounds are centred at ground level, so only their upper halves show: about 0.32 and
        // 0.22 high.
        Shapes.Ball(m, new Vector3(1.4f, 0, 0.5f), new Vector3(1.2f, 0.22f, 0.8f), snow, 1, 0.06f, 32);
    }

    static void FrostBush(MeshData m)
    {
        var needles = Rgba.Hex("#3E5E4E");
        Shapes.Ball(m, new Vector3(0, 0.35f, 0), new Vector3(0.65f, 0.4f, 0.6f), needles, 0, 0.25f, 41);
        Shapes.Ball(m, new Vector3(0.45f, 0.25f, 0.25f), new Vector3(0.38f, 0.28f, 0.35f), needles.Scale(1.1f), 0, 0.25f, 42);
        // The snow lumps are narrower than the green ones but reach a little higher, so needles
        // still show round the edges.
        Shapes.Ball(m, new Vector3(0, 0.62f, 0), new Vector3(0.5f, 0.2f, 0.45f), snow, 0, 0.2f, 43);
        Shapes.Ball(m, new Vector3(0.45f, 0.45f, 0.25f), new Vector3(0.28f, 0.12f, 0.25f), snow, 0, 0.2f, 44);
    }

    static void Boulder(MeshData m)
    {
        var rock = Rgba.Hex("#7E8A98"); var rockDark = Rgba.Hex("#5E6A78");
        Shapes.Ball(m, new Vector3(0, 0.55f, 0), new Vector3(1.1f, 0.8f, 0.95f), rock, 0, 0.22f, 51);
        Shapes.Ball(m, new Vector3(0.75f, 0.3f, 0.4f), new Vector3(0.55f, 0.4f, 0.5f), rockDark, 0, 0.2f, 52);
        // The cap's top lies near 1.46 and the rock's near 1.35, while its smaller width leaves
        // the flanks bare. The lesser stone is capped in the same way.
        Shapes.Ball(m, new Vector3(-0.05f, 1.18f, 0), new Vector3(0.85f, 0.28f, 0.7f), snow, 0, 0.15f, 53);
        Shapes.Ball(m, new Vector3(0.75f, 0.65f, 0.4f), new Vector3(0.4f, 0.14f, 0.35f), snow, 0, 0.15f, 54);
    }

    /// <summary>The cabin in two parts for walking in: the walls round an open doorway (and a floor), and the snowy roof with its gables.</summary>
    public const string CabinBody = "snow_cabin_body", CabinRoof = "snow_cabin_roof";
    /// <summary>The cabin's width and depth, its eaves, and its doorway in the front wall (+z) from x, to x.</summary>
    public const float CabinW = 4.2f, CabinD = 5.0f, CabinH = 2.2f, CabinDoorFrom = -0.05f, CabinDoorTo = 1.25f;

    static void Cabin(MeshData m)
    {
        CabinWalls(m, open: false);
        CabinRoofPart(m);
    }

    static void CabinWalls(MeshData m, bool open)
    {
        // Log walls, a steep roof under a thick load of snow, a stone chimney and warm windows.
        const float W = CabinW, D = CabinD, H = CabinH;
        for (int i = 0; i < 7; i++)
        {
            // Seven courses 0.31 apart, from 0.16 to 2.02. Front and back logs lie 0.15 higher
            // than the side logs, about half a course, so they interlock at the corners.
            float y = 0.16f + i * 0.31f;
            var c = i % 2 == 0 ? log : log.Scale(0.9f);
            var lying = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
            var along = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
            void Log(Vector3 at, Quaternion q, float len)
            {
                // The log is built upright and centred on the origin, then laid down by the given
                // rotation and moved into place. It takes the colour of the current course.
                var part = new MeshData();
                Shapes.Frustum(part, new Vector3(0, -len / 2, 0), 0.17f, 0.17f, len, 6, c);
                m.Append(part, Matrix4x4.CreateFromQuaternion(q) * Matrix4x4.CreateTranslation(at));
            }
            // Half a unit of extra length lets each log stick out 0.25 beyond the wall at either
            // end.
            Log(new Vector3(-W / 2, y, 0), lying, D + 0.5f);
            Log(new Vector3(W / 2, y, 0), lying, D + 0.5f);
            Log(new Vector3(0, y + 0.15f, -D / 2), along, W + 0.5f);
            // The front logs lie at 0.31, 0.62 and so on up to 1.86 and 2.17. The first six are
            // cut for the doorway, and the seventh runs across above it as the lintel.
            if (open && y + 0.15f < 1.9f)
            {
                // The front logs stop either side of the doorway.
                float left = -W / 2 - 0.25f, right = W / 2 + 0.25f;
                // Each piece runs from the wall's outer end to the door's edge, with its centre
                // halfway between. Here that is from -2.35 to -0.05: length 2.3, centre -1.2.
                Log(new Vector3((left + CabinDoorFrom) / 2, y + 0.15f, D / 2), along, CabinDoorFrom - left);
                Log(new Vector3((CabinDoorTo + right) / 2, y + 0.15f, D / 2), along, right - CabinDoorTo);
            }
            else Log(new Vector3(0, y + 0.15f, D / 2), along, W + 0.5f);
        }
        if (open)
        {
            // Inside: a plank floor, a bunk with a blanket, a stove by the chimney.
            Shapes.Box(m, new Vector3(0, 0.04f, 0), new Vector3(W - 0.3f, 0.08f, D - 0.3f), log.Scale(1.1f));
            Shapes.Box(m, new Vector3(-1.3f, 0.3f, -1.1f), new Vector3(1.2f, 0.45f, 2.2f), logDark);
            Shapes.Box(m, new Vector3(-1.3f, 0.56f, -1.0f), new Vector3(1.1f, 0.1f, 1.8f), Rgba.Hex("#7A3A3A"));
            Shapes.Box(m, new Vector3(1.1f, 0.45f, -1.7f), new Vector3(0.8f, 0.9f, 0.7f), Rgba.Hex("#3A3A40"));
            Shapes.Box(m, new Vector3(1.1f, 0.5f, -1.34f), new Vector3(0.4f, 0.3f, 0.02f), Rgba.Hex("#F6A040"));
        }
        else Shapes.Box(m, new Vector3(0, H / 2, 0), new Vector3(W - 0.1f, H, D - 0.1f), log.Scale(0.75f));
        var glow = Rgba.Hex("#F6C65A");
        Shapes.Box(m, new Vector3(-W / 2 - 0.12f, 1.2f, 0.8f), new Vector3(0.05f, 0.6f, 0.8f), glow);
        Shapes.Box(m, new Vector3(W / 2 + 0.12f, 1.2f, -0.8f), new Vector3(0.05f, 0.6f, 0.8f), glow);
        // The door panel is centred on x = 0.6, which is also the middle of the open doorway, so
        // the step in front suits both versions.
        if (!open) Shapes.Box(m, new Vector3(0.6f, 0.9f, D / 2 + 0.14f), new Vector3(0.8f, 1.8f, 0.06f), logDark.Scale(0.8f));
        Shapes.Box(m, new Vector3(-0.9f, 1.25f, D / 2 + 0.14f), new Vector3(0.7f, 0.55f, 0.05f), glow);
        // A step cleared of snow and a drift piled against the back wall.
        Shapes.Box(m, new Vector3(0.6f, 0.08f, D / 2 + 0.55f), new Vector3(1.2f, 0.16f, 0.6f), log);
        Shapes.Ball(m, new Vector3(-0.5f, 0.1f, -D / 2 - 0.5f), new Vector3(2.2f, 0.6f, 0.9f), snow, 0, 0.1f, 61);
    }

    static void CabinRoofPart(MeshData m)
    {
        const float W = CabinW, D = CabinD, H = CabinH;
        // Gables and the roof.
        float ridge = H + 2.5f;
        foreach (float z in new[] { -D / 2, D / 2 })
        {
            float s = z < 0 ? -1 : 1;
            var a = new Vector3(-W / 2, H, z); var b = new Vector3(W / 2, H, z); var top = new Vector3(0, ridge, z);
            // The two gables need opposite corner orders so that each faces away from the house.
            if (s > 0) m.Triangle(a, b, top, logDark); else m.Triangle(b, a, top, logDark);
        }
        var roof = Rgba.Hex("#4A3A2E");
        void Pane(float side)
        {
            var eave = new Vector3(side * (W / 2 + 0.5f), H - 0.35f, 0);
            var peak = new Vector3(0, ridge + 0.1f, 0);
            // The slope climbs 2.95 (from H - 0.35 to ridge + 0.1) over a run of 2.6, and swapping
            // the two gives a vector at right angles to it. The 0.45 is the sum of those two
            // offsets, so it must change along with them.
            var n = Vector3.Normalize(new Vector3(side * (ridge + 0.45f - H), W / 2 + 0.5f, 0));
            Vector3 V(Vector3 p, float z, float lift) => p + new Vector3(0, 0, z) + n * lift;
            float z0 = -D / 2 - 0.4f, z1 = D / 2 + 0.4f;
            // The snow lies thick on the upper roof and thins out before the eave, where the shingles show.
            var low = Vector3.Lerp(eave, peak, 0.22f);
            // Both panes use the same points, but the left one runs through z the other way, or
            // its face would point into the house.
            if (side > 0)
            {
                m.Quad(V(eave, z0, 0), V(peak, z0, 0), V(peak, z1, 0), V(eave, z1, 0), roof);
                m.Quad(V(low, z0 + 0.3f, 0.18f), V(peak, z0 + 0.3f, 0.18f), V(peak, z1 - 0.5f, 0.18f), V(low, z1 - 0.5f, 0.18f), snow);
            }
            else
            {
                m.Quad(V(eave, z1, 0), V(peak, z1, 0), V(peak, z0, 0), V(eave, z0, 0), roof);
                m.Quad(V(low, z1 - 0.3f, 0.18f), V(peak, z1 - 0.3f, 0.18f), V(peak, z0 + 0.5f, 0.18f), V(low, z0 + 0.5f, 0.18f), snow);
            }
            // The snow is a single sheet floating 0.18 off the roof. This box along its lower edge
            // closes the gap and gives the snow its thickness.
            Shapes.Box(m, V(low, -0.1f, 0.12f), new Vector3(0.3f, 0.2f, D - 0.2f), snowShade);
            for (int i = 0; i < 5; i++)
            {
                // Halfway between the eave and the snow's edge, one row of five shingles, 1.0
                // apart along z.
                var at = V(Vector3.Lerp(eave, low, 0.5f), -D / 2 + 0.4f + i * (D / 5f), 0.02f);
                Shapes.Box(m, at, new Vector3(0.5f, 0.04f, 0.7f), MathX.Euler(0, 0, -side * 38f), roof.Scale(0.8f + 0.1f * (i % 2)));
            }
        }
        Pane(1); Pane(-1);
        // Lifting the two snow sheets along their own slopes leaves them about 0.27 apart at the
        // top. The beam, 0.4 wide, covers that opening.
        Shapes.Box(m, new Vector3(0, ridge + 0.25f, 0), new Vector3(0.4f, 0.25f, D + 0.9f), logDark);
        Shapes.Box(m, new Vector3(1.1f, ridge - 0.2f, -1.2f), new Vector3(0.6f, 1.6f, 0.6f), Rgba.Hex("#7C7E84"));
        Shapes.Box(m, new Vector3(1.1f, ridge + 0.62f, -1.2f), new Vector3(0.7f, 0.1f, 0.7f), snow);
    }

    static void LogPile(MeshData m)
    {
        int[] rows = { 4, 3, 2 };
        for (int r = 0; r < rows.Length; r++)
            for (int i = 0; i < rows[r]; i++)
            {
                var part = new MeshData();
                Shapes.Frustum(part, new Vector3(0, -0.8f, 0), 0.19f, 0.19f, 1.6f, 7, i % 2 == 0 ? log : log.Scale(1.12f));
                // The disc sits 0.01 beyond the log's end so the two surfaces don't coincide, and
                // it is smaller than the log, which leaves a ring of bark. After the turn it looks
                // towards positive z.
                Shapes.Disc(part, new Vector3(0, 0.81f, 0), 0.15f, 7, Rgba.Hex("#C8A070"));
                // Centres each row on x = 0. Four logs lie at ±0.19 and ±0.57, three at 0 and
                // ±0.38, so a row rests in the hollows of the one below without a special case.
                float x = (i - (rows[r] - 1) / 2f) * 0.38f;
                m.Append(part, Matrix4x4.CreateFromQuaternion(Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2)) * Matrix4x4.CreateTranslation(new Vector3(x, 0.19f + r * 0.33f, 0)));
            }
        Shapes.Ball(m, new Vector3(0, 1.0f, 0), new Vector3(0.55f, 0.14f, 0.85f), snow, 0, 0.15f, 71);
    }

    static void Jetty(MeshData m)
    {
        // Planks out over the water on posts, some missing; snow lies on the landward end.
        var plank = Rgba.Hex("#8A6E50");
        for (int i = 0; i < 16; i++)
        {
            // Leaves holes at z = 4.8 and 6.3; the remaining planks keep their places.
            if (i == 9 || i == 12) continue;
            float z = 0.3f + i * 0.5f;
            // The yaw cycles through -2, 0 and 2 degrees, so the planks look loosely laid.
            Shapes.Box(m, new Vector3(0, 0.6f, z), new Vector3(1.8f, 0.08f, 0.42f), MathX.Euler(0, (i % 3 - 1) * 2f, 0), i % 2 == 0 ? plank : plank.Scale(0.9f));
        }
        for (int i = 0; i < 4; i++)
        {
            float z = 0.4f + i * 2.5f;
            // The posts run from -1.2 up to 0.8, below the water and past the deck.
            Shapes.Frustum(m, new Vector3(-0.85f, -1.2f, z), 0.12f, 0.12f, 2.0f, 6, logDark);
            Shapes.Frustum(m, new Vector3(0.85f, -1.2f, z), 0.12f, 0.12f, 2.0f, 6, logDark);
        }
        // The beams end at 0.56, exactly where the planks begin.
        Shapes.Box(m, new Vector3(-0.85f, 0.5f, 4f), new Vector3(0.1f, 0.12f, 8f), logDark);
        Shapes.Box(m, new Vector3(0.85f, 0.5f, 4f), new Vector3(0.1f, 0.12f, 8f), logDark);
        Forms.Slab(m, Forms.Blob(6, 0.9f, 1.6f, 0.2f, 81).Select(p => p + new Vector2(0, 1.5f)).ToArray(), 0.62f, 0.7f, snow, snowShade);
    }

    /// <summary>A small rowboat with a thwart and an oar, snow in it when <paramref name="snowy"/>.</summary>
    public static void Rowboat(MeshData m, Rgba hull, Rgba inside, bool snowy)
    {
        for (int i = 0; i < 6; i++)
        {
            float z0 = -1.5f + i * 0.5f, z1 = z0 + 0.5f;
            // Half the width at each end of the section. The 0.9 and 0.15 keep the sine above zero
            // at both ends, so the boat narrows from 0.75 amidships to about 0.11 and 0.12 instead
            // of to a point. One section's w1 is the next one's w0, so they join without a seam.
            float w0 = 0.75f * MathF.Sin(MathF.PI * (i / 6f) * 0.9f + 0.15f), w1 = 0.75f * MathF.Sin(MathF.PI * ((i + 1) / 6f) * 0.9f + 0.15f);
            m.Quad(new Vector3(-w0 * 0.5f, 0, z0), new Vector3(-w1 * 0.5f, 0, z1), new Vector3(-w1, 0.5f, z1), new Vector3(-w0, 0.5f, z0), hull);
            m.Quad(new Vector3(w0, 0.5f, z0), new Vector3(w1, 0.5f, z1), new Vector3(w1 * 0.5f, 0, z1), new Vector3(w0 * 0.5f, 0, z0), hull.Scale(0.9f));
            // The inside is a flat floor at 0.42, a little under the rim at 0.5, not a hollow
            // hull.
            m.Quad(new Vector3(-w1 * 0.9f, 0.42f, z1), new Vector3(w1 * 0.9f, 0.42f, z1), new Vector3(w0 * 0.9f, 0.42f, z0), new Vector3(-w0 * 0.9f, 0.42f, z0), inside);
        }
        Shapes.Box(m, new Vector3(0, 0.48f, 0.2f), new Vector3(1.3f, 0.06f, 0.3f), inside.Scale(0.85f));
        if (snowy) Shapes.Ball(m, new Vector3(0, 0.5f, -0.6f), new Vector3(0.5f, 0.12f, 0.6f), snow, 0, 0.15f, 91);
        Forms.Beam(m, new Vector3(-0.3f, 0.5f, 0.3f), new Vector3(-1.5f, 0.1f, 1.3f), 0.06f, inside.Scale(0.8f));
    }

    static void Falls(MeshData m)
    {
        // Water caught in the act of falling: ice columns down a rock face into a frozen pool.
        var rock = Rgba.Hex("#6E7A88");
        Shapes.Box(m, new Vector3(0, 3.2f, -0.9f), new Vector3(6.4f, 6.4f, 1.6f), rock);
        Shapes.Ball(m, new Vector3(-2.6f, 5.6f, -0.6f), new Vector3(1.6f, 1.2f, 1.3f), rock.Scale(0.9f), 0, 0.2f, 101);
        Shapes.Ball(m, new Vector3(2.7f, 5.2f, -0.6f), new Vector3(1.5f, 1.4f, 1.2f), rock.Scale(1.05f), 0, 0.2f, 102);
        Shapes.Box(m, new Vector3(0, 6.5f, -0.9f), new Vector3(6.6f, 0.3f, 1.8f), snow);
        // Boulders along the lip and at the foot break the face's straight edges.
        for (int i = 0; i < 4; i++)
        {
            Shapes.Ball(m, new Vector3(-2.4f + i * 1.6f, 6.6f, -0.4f), new Vector3(0.9f, 0.55f, 0.8f), i % 2 == 0 ? snow : rock.Scale(1.1f), 0, 0.25f, 106 + i);
            // The first two stones go on the left edge and the last two on the right, at heights
            // 1.2 and 3.6 on each side.
            Shapes.Ball(m, new Vector3(i < 2 ? -3.3f : 3.3f, 1.2f + (i % 2) * 2.4f, -0.5f), new Vector3(0.8f, 1.3f, 0.9f), rock.Scale(0.95f), 0, 0.25f, 110 + i);
        }
        var fall = Rgba.Hex("#BCE6F4"); var fallDeep = Rgba.Hex("#8CCDE6");
        var rng = new Random(103);
        for (int i = 0; i < 11; i++)
        {
            float x = -2.2f + i * 0.44f;
            // The ice starts highest in the middle, at 6.2, and about 0.66 lower at the outer
            // columns, which rounds off the top of the fall.
            float top = 6.2f - MathF.Abs(x) * 0.3f;
            // The random part leaves the column's lower end between 0.3 and 1.5 above the ground.
            float len = top - 0.3f - (float)rng.NextDouble() * 1.2f;
            var c = i % 2 == 0 ? fall : fallDeep;
            // Wider at the top than at the foot, like hanging ice. The twist of i radians turns
            // each five-sided column differently, so their facets don't line up.
            Shapes.Frustum(m, new Vector3(x, top - len, 0.05f + (float)rng.NextDouble() * 0.2f), 0.12f, 0.3f, len, 5, c, twist: i);
            // A thin spike carries on for 0.5 below the column, set 0.1 to the side.
            Shapes.Frustum(m, new Vector3(x + 0.1f, top - len - 0.5f, 0.25f), 0.02f, 0.14f, 0.5f, 5, c.Scale(1.05f));
        }
        Forms.Slab(m, Forms.Blob(10, 3.4f, 1.8f, 0.15f, 104).Select(p => p + new Vector2(0, 1.6f)).ToArray(), -0.05f, 0.12f, fall, fallDeep);
        Shapes.Ball(m, new Vector3(0, 0.3f, 1.0f), new Vector3(1.6f, 0.45f, 0.9f), fall.Scale(1.04f), 0, 0.2f, 105);
    }

    static void Signpost(MeshData m)
    {
        var wood = Rgba.Hex("#7A5A3C");
        Shapes.Box(m, new Vector3(0, 1.2f, 0), new Vector3(0.14f, 2.4f, 0.14f), wood);
        Shapes.Box(m, new Vector3(0, 2.45f, 0), new Vector3(0.24f, 0.1f, 0.24f), snow);
        // Two arrow boards: north to the city, south to home.
        foreach (var (y, yaw) in new[] { (1.95f, 0f), (1.5f, 180f) })
        {
            // The board is built pointing along positive z and starts inside the post. The yaw
            // then turns it about the post, and only afterwards is it lifted to its height.
            var part = new MeshData();
            Shapes.Box(part, new Vector3(0, 0, 0.55f), new Vector3(0.06f, 0.28f, 1.0f), Rgba.Hex("#9A7650"));
            part.Triangle(new Vector3(0.03f, 0.2f, 1.05f), new Vector3(0.03f, -0.2f, 1.05f), new Vector3(0.03f, 0, 1.35f), Rgba.Hex("#9A7650"));
            part.Triangle(new Vector3(-0.03f, -0.2f, 1.05f), new Vector3(-0.03f, 0.2f, 1.05f), new Vector3(-0.03f, 0, 1.35f), Rgba.Hex("#9A7650"));
            Shapes.Box(part, new Vector3(0, 0.16f, 0.55f), new Vector3(0.1f, 0.05f, 1.0f), snow);
            m.Append(part, Matrix4x4.CreateFromQuaternion(MathX.Euler(0, yaw, 0)) * Matrix4x4.CreateTranslation(new Vector3(0, y, 0)));
        }
        Shapes.Ball(m, new Vector3(0, 0.05f, 0), new Vector3(0.5f, 0.18f, 0.5f), snow, 0, 0.15f, 111);
    }
}
