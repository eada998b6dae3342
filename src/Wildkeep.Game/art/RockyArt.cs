/*
 * Builds the meshes of the rocky hills in code from simple solids, so each look is a matter of
 * hand-placed coordinates. Register gives Models a name and a delegate for each model, and has to
 * run before anything asks for one of those names. Each delegate goes through Shapes.Build, which
 * hands a MeshData to a builder that adds boxes, balls, frustums and beams to it. Models are laid
 * out with y up, and those with a front face +z. The builders keep no state between them and share
 * only the palette and WindpumpHub, which ties the wind pump's tower to its separately registered
 * wheel.
 */
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// Models of the rocky hills: slate boulders and scree, rock pillars banded with rust, and an old mine left to
/// rust: its portal in the cliff, rails and a cart, a headframe, a water tank, a wind pump, barrels, scrap and
/// a truck.
/// </summary>
public static class RockyArt
{
    /// <summary>
    /// The palette shared by the builders: a change here recolours several models at once, while a
    /// colour used for one detail is written where it is used.
    /// </summary>
    static readonly Rgba slate = Rgba.Hex("#747984"), slateDark = Rgba.Hex("#5A5E68"), lichen = Rgba.Hex("#B4AE6E");
    static readonly Rgba rust = Rgba.Hex("#A0522D"), rustDark = Rgba.Hex("#7A3C22"), rustLight = Rgba.Hex("#BE6A3A");
    static readonly Rgba timber = Rgba.Hex("#6E5638"), timberDark = Rgba.Hex("#4E3C28");

    /// <summary>
    /// The wheel has its own name because the tower model, rocky_windpump, contains no wheel: a
    /// complete pump needs both models, with this one placed at WindpumpHub.
    /// </summary>
    public const string WindpumpRotor = "rocky_windpump_rotor";
    /// <summary>Where the wind pump's wheel turns, above its base.</summary>
    public static readonly Vector3 WindpumpHub = new(0, 6.1f, 0.35f);

    /// <summary>
    /// Hands over delegates rather than finished meshes, so when a mesh is built is up to Models.
    /// </summary>
    public static void Register()
    {
        Models.Register("rocky_boulder", () => Shapes.Build(Boulder));
        // Scree and scrub have no builder here: they reuse the general stone scatter and the
        // desert's scrub with colours of the hills.
        Models.Register("rocky_scree", () => Shapes.Build(m => Forms.Stones(m, 8, 1.4f, 0.4f, Rgba.Hex("#A2A6AE"), Rgba.Hex("#A88068"), 7, flat: 0.6f)));
        Models.Register("rocky_scrub", () => Shapes.Build(m => SandArt.Scrub(m, Rgba.Hex("#8E8C58"), Rgba.Hex("#5E4A38"), 9)));
        Models.Register("rocky_pillar", () => Shapes.Build(Pillar));
        Models.Register("rocky_mine", () => Shapes.Build(Mine));
        Models.Register("rocky_rails", () => Shapes.Build(Rails));
        Models.Register("rocky_cart", () => Shapes.Build(Cart));
        Models.Register("rocky_headframe", () => Shapes.Build(Headframe));
        Models.Register("rocky_tank", () => Shapes.Build(Tank));
        Models.Register("rocky_windpump", () => Shapes.Build(WindpumpBase));
        Models.Register(WindpumpRotor, () => Shapes.Build(Rotor));
        Models.Register("rocky_barrels", () => Shapes.Build(Barrels));
        Models.Register("rocky_scrap", () => Shapes.Build(Scrap));
        Models.Register("rocky_truck", () => Shapes.Build(Truck));
    }

    /// <summary>
    /// The stain and the lichen are placed by absolute coordinates, not from the main ball, so
    /// moving or resizing that ball means moving them too.
    /// </summary>
    static void Boulder(MeshData m)
    {
        Shapes.Ball(m, new Vector3(0, 0.6f, 0), new Vector3(1.15f, 0.85f, 1.0f), slate, 0, 0.3f, 11);
        Shapes.Ball(m, new Vector3(0.8f, 0.3f, -0.4f), new Vector3(0.55f, 0.45f, 0.5f), slateDark, 0, 0.3f, 12);
        // A rust stain run down from an iron seam, and lichen on the top.
        Shapes.Box(m, new Vector3(0.3f, 0.7f, 0.86f), new Vector3(0.22f, 0.9f, 0.12f), MathX.Euler(10, 0, 8), rust);
        Shapes.Ball(m, new Vector3(-0.2f, 1.3f, 0.1f), new Vector3(0.45f, 0.12f, 0.4f), lichen, 0, 0.3f, 13);
    }

    static void Pillar(MeshData m)
    {
        // A rock pillar weathered out of the hill: bands of slate and rust, narrowing, a cap balanced on top.
        Rgba[] bands = { slateDark, rust, slate, rustLight, slate, rustDark };
        // y is the foot of the next band and r its lower radius; both are carried from one band to
        // the next.
        float y = 0, r = 1.5f;
        for (int i = 0; i < bands.Length; i++)
        {
            // Heights alternate between 0.9 and 1.1, so the six bands stack to 6.0. The sideways
            // shift of 0, 0.06 or 0.12 and the growing twist keep the edges from lining up.
            float h = 0.9f + 0.2f * (i % 2);
            Shapes.Frustum(m, new Vector3(0.06f * (i % 3), y, 0), r, r * 0.85f, h, 7, bands[i], twist: i * 0.5f);
            // A band tapers to 0.85 of its radius and the next starts at 0.86 of it, so the
            // outline runs on almost without a step: the first goes from 1.5 to 1.275 and the
            // second starts at 1.29.
            y += h; r *= 0.86f;
        }
        // Placed from the final y, so the cap follows if bands are added or made taller; its
        // centre is only 0.4 above the top band, less than its own 0.55, so it sinks in rather
        // than floats.
        Shapes.Ball(m, new Vector3(0.15f, y + 0.4f, 0), new Vector3(1.3f, 0.55f, 1.1f), slate, 0, 0.25f, 21);
        Shapes.Ball(m, new Vector3(-0.9f, 0.5f, 0.8f), new Vector3(0.9f, 0.6f, 0.8f), slateDark, 0, 0.3f, 22);
    }

    static void Mine(MeshData m)
    {
        // The hill the shaft is cut into, the timber portal, the dark mouth, a lamp and a cracked sign.
        Shapes.Ball(m, new Vector3(0, 1.6f, -1.6f), new Vector3(3.6f, 2.6f, 2.4f), slate, 0, 0.25f, 31);
        Shapes.Ball(m, new Vector3(-2.6f, 1.0f, -0.6f), new Vector3(1.6f, 1.3f, 1.4f), slateDark, 0, 0.25f, 32);
        Shapes.Ball(m, new Vector3(2.7f, 0.9f, -0.5f), new Vector3(1.5f, 1.2f, 1.3f), slate.Scale(0.9f), 0, 0.25f, 33);
        // The mouth is a near-black box, not a hole. Its front lies at z = 1.1 and the posts reach
        // 1.25, so the timber stands out in front of the dark.
        Shapes.Box(m, new Vector3(0, 1.2f, 0.5f), new Vector3(2.2f, 2.4f, 1.2f), Rgba.Hex("#151311"));
        Shapes.Box(m, new Vector3(-1.25f, 1.35f, 1.1f), new Vector3(0.3f, 2.7f, 0.3f), timber);
        Shapes.Box(m, new Vector3(1.25f, 1.35f, 1.1f), new Vector3(0.3f, 2.7f, 0.3f), timber);
        Shapes.Box(m, new Vector3(0, 2.8f, 1.1f), new Vector3(3.0f, 0.35f, 0.4f), timberDark);
        Forms.Beam(m, new Vector3(-1.1f, 2.1f, 1.2f), new Vector3(-0.5f, 2.65f, 1.2f), 0.15f, timber);
        Forms.Beam(m, new Vector3(1.1f, 2.1f, 1.2f), new Vector3(0.5f, 2.65f, 1.2f), 0.15f, timber);
        Shapes.Box(m, new Vector3(0, 3.25f, 1.25f), new Vector3(1.6f, 0.5f, 0.06f), MathX.Euler(0, 0, -4), Rgba.Hex("#9A7A50"));
        // The strip of lettering starts at z = 1.28, just where the board's front face ends, so it
        // shows on top of the board.
        Shapes.Box(m, new Vector3(-0.3f, 3.25f, 1.29f), new Vector3(0.8f, 0.08f, 0.02f), Rgba.Hex("#3A2A1A"));
        Shapes.Box(m, new Vector3(1.4f, 2.2f, 1.3f), new Vector3(0.2f, 0.28f, 0.2f), Rgba.Hex("#F0C060"));
        Forms.Stones(m, 7, 1.4f, 0.25f, slate, rustDark, 34);
    }

    static void Rails(MeshData m)
    {
        // Seven sleepers 0.6 apart run from z = -1.8 to 1.8, turned by -3, 0 and 3 degrees in
        // rotation so the track looks uneven. The rails are 4.0 long and so reach past the outer
        // sleepers.
        for (int i = 0; i < 7; i++)
            Shapes.Box(m, new Vector3(0, 0.05f, -1.8f + i * 0.6f), new Vector3(1.3f, 0.1f, 0.22f), MathX.Euler(0, (i % 3 - 1) * 3f, 0), i % 2 == 0 ? timber : timberDark);
        Shapes.Box(m, new Vector3(-0.45f, 0.14f, 0), new Vector3(0.08f, 0.1f, 4.0f), rust);
        Shapes.Box(m, new Vector3(0.45f, 0.14f, 0), new Vector3(0.08f, 0.1f, 4.0f), rustDark);
    }

    static void Cart(MeshData m)
    {
        var steel = Rgba.Hex("#8A5A3E");
        // With four sides the frustum becomes a square tub, wider at the top; the eighth of a turn
        // sets its sides parallel to the axes, in line with the square rim box.
        Shapes.Frustum(m, new Vector3(0, 0.45f, 0), 0.75f, 1.0f, 0.8f, 4, steel, twist: MathF.PI / 4);
        Shapes.Box(m, new Vector3(0, 1.2f, 0), new Vector3(1.5f, 0.08f, 1.5f), rustDark);
        // Six lumps in two rows of three: i % 3 picks x from -0.35, 0 and 0.35, and the integer
        // division i / 3 picks the row, z = -0.25 or 0.25. For example, i = 4 lands at x = 0, z =
        // 0.25.
        for (int i = 0; i < 6; i++)
            Shapes.Ball(m, new Vector3((i % 3 - 1) * 0.35f, 1.25f, (i / 3 - 0.5f) * 0.5f), new Vector3(0.28f, 0.2f, 0.26f), i % 2 == 0 ? slate : rust, 0, 0.3f, 40 + i);
        var wheel = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        foreach (float x in new[] { -0.55f, 0.55f })
            foreach (float z in new[] { -0.45f, 0.45f })
            {
                var part = new MeshData();
                // Starts at -0.05 and is 0.1 thick, so the wheel is centred on the origin and the
                // quarter turn below leaves its middle in place.
                Shapes.Frustum(part, new Vector3(0, -0.05f, 0), 0.25f, 0.25f, 0.1f, 8, Rgba.Hex("#3A302A"));
                // Rotation comes first in the product, so the wheel turns about its own centre and
                // is then moved. The other way round, the offset would be turned as well: x =
                // 0.55, y = 0.28 would end up at x = -0.28, y = 0.55.
                m.Append(part, Matrix4x4.CreateFromQuaternion(wheel) * Matrix4x4.CreateTranslation(new Vector3(x, 0.28f, z)));
            }
    }

    static void Headframe(MeshData m)
    {
        // A riveted lattice over the shaft with the winding wheel at its head, all of it gone to rust.
        const float H = 7.5f;
        // The corners go round the square in order; the bracing below relies on it, since it joins
        // each leg to the next one in the array.
        var legs = new[] { new Vector3(-1.6f, 0, -1.6f), new Vector3(1.6f, 0, -1.6f), new Vector3(1.6f, 0, 1.6f), new Vector3(-1.6f, 0, 1.6f) };
        var tops = legs.Select(l => new Vector3(l.X * 0.35f, H, l.Z * 0.35f)).ToArray();
        for (int i = 0; i < 4; i++)
        {
            Forms.Beam(m, legs[i], tops[i], 0.22f, i % 2 == 0 ? rust : rustDark);
            int j = (i + 1) % 4;
            // Each side is split into four bays by height. In every bay one beam climbs from this
            // leg at a to the next leg at b, and a second runs level between the two at b. For k =
            // 1 that is from 0.25 to 0.5 of the leg's length.
            for (int k = 0; k < 4; k++)
            {
                float a = k / 4f, b = (k + 1) / 4f;
                Forms.Beam(m, Vector3.Lerp(legs[i], tops[i], a), Vector3.Lerp(legs[j], tops[j], b), 0.09f, rustLight);
                Forms.Beam(m, Vector3.Lerp(legs[i], tops[i], b), Vector3.Lerp(legs[j], tops[j], b), 0.1f, rustDark);
            }
        }
        Shapes.Box(m, new Vector3(0, H + 0.1f, 0), new Vector3(1.6f, 0.2f, 1.6f), rustDark);
        var wheel = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        var part = new MeshData();
        Forms.Ring(part, Vector3.Zero, 0.9f, 1.1f, 14, rust, twoSided: true);
        // Each spoke crosses the full diameter, so four angles over half a turn (0, 45, 90 and 135
        // degrees) give eight arms. Their ends at 0.95 lie within the ring, which spans 0.9 to
        // 1.1.
        for (int s = 0; s < 4; s++)
        {
            float a = s / 4f * MathF.PI;
            Forms.Beam(part, new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * 0.95f, new Vector3(-MathF.Cos(a), 0, -MathF.Sin(a)) * 0.95f, 0.08f, rustDark);
        }
        m.Append(part, Matrix4x4.CreateFromQuaternion(wheel) * Matrix4x4.CreateTranslation(new Vector3(0, H + 1.1f, 0)));
        Forms.Beam(m, new Vector3(0, H + 1.1f, 0), new Vector3(0, 0.2f, 0.6f), 0.04f, Rgba.Hex("#2E2A26"));
        Shapes.Box(m, new Vector3(0, 0.15f, 0), new Vector3(2.2f, 0.3f, 2.2f), timberDark);
        // The shaft opening is a thin dark slab whose top, at 0.32, lies just above the deck's at
        // 0.30, so the deck does not hide it.
        Shapes.Box(m, new Vector3(0, 0.31f, 0), new Vector3(1.2f, 0.02f, 1.2f), Rgba.Hex("#0E0C0A"));
    }

    static void Tank(MeshData m)
    {
        foreach (float x in new[] { -0.9f, 0.9f })
            foreach (float z in new[] { -0.9f, 0.9f })
                Forms.Beam(m, new Vector3(x * 1.1f, 0, z * 1.1f), new Vector3(x, 3.0f, z), 0.16f, rustDark);
        Forms.Beam(m, new Vector3(-1.0f, 1.2f, -1.0f), new Vector3(1.0f, 2.2f, 1.0f), 0.08f, rustDark);
        Forms.Beam(m, new Vector3(1.0f, 1.2f, -1.0f), new Vector3(-1.0f, 2.2f, 1.0f), 0.08f, rustDark);
        // Stands on the leg tops at 3.0 and is 2.2 high, which puts the roof at 5.2; these heights
        // must change together.
        Shapes.Frustum(m, new Vector3(0, 3.0f, 0), 1.45f, 1.45f, 2.2f, 12, rust);
        Shapes.Frustum(m, new Vector3(0, 5.2f, 0), 1.5f, 0.2f, 0.6f, 12, rustDark);
        // Paler patches where paint still clings, a ladder up the side.
        Shapes.Box(m, new Vector3(0, 4.2f, 1.43f), new Vector3(1.0f, 0.8f, 0.05f), Rgba.Hex("#8E9AA0"));
        Shapes.Box(m, new Vector3(1.2f, 3.6f, 0.8f), new Vector3(0.6f, 0.6f, 0.05f), MathX.Euler(0, 56, 0), Rgba.Hex("#8E9AA0"));
        Forms.Beam(m, new Vector3(-1.5f, 0, 0.2f), new Vector3(-1.5f, 5.2f, 0.2f), 0.05f, rustDark);
        Forms.Beam(m, new Vector3(-1.5f, 0, -0.2f), new Vector3(-1.5f, 5.2f, -0.2f), 0.05f, rustDark);
        // Nine rungs from 0.52 to 4.68 divide the 5.2 rails into ten equal gaps, with none at the
        // very foot or top.
        for (int i = 1; i < 10; i++) Shapes.Box(m, new Vector3(-1.5f, i * 0.52f, 0), new Vector3(0.05f, 0.04f, 0.4f), rustDark);
    }

    static void WindpumpBase(MeshData m)
    {
        var legs = new[] { new Vector3(-1f, 0, -1f), new Vector3(1f, 0, -1f), new Vector3(1f, 0, 1f), new Vector3(-1f, 0, 1f) };
        // Taking 0.35 off z cancels the hub's forward offset, so the tower's head is centred at
        // (0, 5.7, 0). The gear box reaches z = 0.3, leaving the hub 0.05 in front of it. Raising
        // WindpumpHub raises the tower with it.
        var top = WindpumpHub - new Vector3(0, 0.4f, 0.35f);
        for (int i = 0; i < 4; i++)
        {
            var t = top + new Vector3(legs[i].X * 0.2f, 0, legs[i].Z * 0.2f);
            Forms.Beam(m, legs[i], t, 0.1f, rustDark);
            var n = legs[(i + 1) % 4]; var tn = top + new Vector3(n.X * 0.2f, 0, n.Z * 0.2f);
            // This brace and the next swap their ends, 0.3 to 0.6 and 0.6 to 0.3 of the legs'
            // length, so they cross in an X on each side.
            Forms.Beam(m, Vector3.Lerp(legs[i], t, 0.3f), Vector3.Lerp(n, tn, 0.6f), 0.05f, rust);
            Forms.Beam(m, Vector3.Lerp(legs[i], t, 0.6f), Vector3.Lerp(n, tn, 0.3f), 0.05f, rust);
        }
        Shapes.Box(m, top + new Vector3(0, 0.25f, 0), new Vector3(0.4f, 0.5f, 0.6f), rustDark);
        // The tail vane keeps it into the wind; a trough and the pump rod below.
        Forms.Beam(m, top + new Vector3(0, 0.35f, 0), top + new Vector3(0, 0.45f, -1.8f), 0.06f, rustDark);
        Shapes.Box(m, top + new Vector3(0, 0.55f, -1.9f), new Vector3(0.04f, 0.7f, 0.9f), Rgba.Hex("#B8B8B0"));
        Forms.Beam(m, top, new Vector3(0, 0.3f, 0), 0.04f, Rgba.Hex("#3A3430"));
        Shapes.Box(m, new Vector3(1.6f, 0.3f, 0.6f), new Vector3(0.8f, 0.6f, 2.0f), rustDark);
        Shapes.Box(m, new Vector3(1.6f, 0.58f, 0.6f), new Vector3(0.6f, 0.04f, 1.8f), Rgba.Hex("#3D6A86"));
    }

    /// <summary>The wind pump's wheel, facing +z about its hub at the origin.</summary>
    static void Rotor(MeshData m)
    {
        for (int i = 0; i < 12; i++)
        {
            float a = i / 12f * MathF.Tau;
            var dir = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
            // A quarter turn from dir within the wheel's plane, so it measures the blade's width:
            // 0.16 at the root, 0.4 at the tip.
            var side = new Vector3(-dir.Y, dir.X, 0);
            var a0 = dir * 0.35f; var a1 = dir * 1.45f;
            var c = i % 2 == 0 ? Rgba.Hex("#C8C4B8") : rustLight;
            // Blades twisted a little, both faces.
            var p0 = a0 - side * 0.08f; var p1 = a1 - side * 0.2f + new Vector3(0, 0, 0.08f); var p2 = a1 + side * 0.2f - new Vector3(0, 0, 0.08f); var p3 = a0 + side * 0.08f;
            m.Quad(p0, p1, p2, p3, c);
            // The same corners in reverse order face the other way, so the blade can be seen from
            // behind, in a darker shade.
            m.Quad(p3, p2, p1, p0, c.Scale(0.8f));
        }
        var rim = new MeshData();
        Forms.Ring(rim, Vector3.Zero, 1.42f, 1.5f, 16, rustDark, twoSided: true);
        // The ring is made lying flat, so a quarter turn about x stands it up to face z like the
        // blades, whose tips at 1.45 meet it between 1.42 and 1.5.
        m.Append(rim, Matrix4x4.CreateFromQuaternion(Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2)));
        Shapes.Ball(m, Vector3.Zero, new Vector3(0.2f), rustDark);
    }

    static void Barrels(MeshData m)
    {
        // Builds an upright barrel with its foot at the origin, then turns and moves it. The turn
        // is therefore about the middle of the foot, and at is where that point ends up.
        void Barrel(Vector3 at, Quaternion q, Rgba c)
        {
            var part = new MeshData();
            Shapes.Frustum(part, Vector3.Zero, 0.34f, 0.34f, 0.95f, 9, c);
            Shapes.Frustum(part, new Vector3(0, 0.25f, 0), 0.36f, 0.36f, 0.06f, 9, c.Scale(0.75f));
            Shapes.Frustum(part, new Vector3(0, 0.65f, 0), 0.36f, 0.36f, 0.06f, 9, c.Scale(0.75f));
            m.Append(part, Matrix4x4.CreateFromQuaternion(q) * Matrix4x4.CreateTranslation(at));
        }
        Barrel(Vector3.Zero, Quaternion.Identity, rust);
        Barrel(new Vector3(0.72f, 0, 0.15f), MathX.Euler(0, 30, 0), Rgba.Hex("#5C6E58"));
        // Tipped by 90 degrees onto its side, so its axis is raised by the barrel's radius, 0.34,
        // to rest on the ground.
        Barrel(new Vector3(0.1f, 0.34f, 0.95f), MathX.Euler(90, 70, 0), rustLight);
        Shapes.Disc(m, new Vector3(-0.2f, 0.02f, 1.7f), 0.5f, 8, Rgba.Hex("#2A2622"));
    }

    static void Scrap(MeshData m)
    {
        // Bent sheets, pipes and a gear from machines long since taken apart.
        Shapes.Box(m, new Vector3(0, 0.2f, 0), new Vector3(1.8f, 0.05f, 1.1f), MathX.Euler(8, 20, 12), rust);
        Shapes.Box(m, new Vector3(0.4f, 0.35f, -0.3f), new Vector3(1.2f, 0.05f, 0.8f), MathX.Euler(-15, -30, 20), rustDark);
        Forms.Limb(m, new Vector3(-1.2f, 0.1f, 0.4f), new Vector3(0.8f, 0.35f, 0.9f), 0.1f, 0.1f, 6, Rgba.Hex("#6E7278"));
        Forms.Limb(m, new Vector3(-0.9f, 0.08f, -0.6f), new Vector3(0.2f, 0.08f, -1.0f), 0.07f, 0.07f, 6, rustLight);
        var gear = new MeshData();
        Shapes.Frustum(gear, Vector3.Zero, 0.45f, 0.45f, 0.1f, 10, rustDark);
        for (int i = 0; i < 10; i++)
        {
            float a = i / 10f * MathF.Tau;
            // Each tooth is yawed by -a because a positive yaw carries +x towards -z, while the
            // positions run towards +z; this way each one points outwards. Teeth span 0.43 to 0.57
            // from the centre, so they bite into the disc of radius 0.45.
            Shapes.Box(gear, new Vector3(MathF.Cos(a) * 0.5f, 0.05f, MathF.Sin(a) * 0.5f), new Vector3(0.14f, 0.1f, 0.12f), MathX.Euler(0, -a * MathX.Rad2Deg, 0), rustDark);
        }
        m.Append(gear, Matrix4x4.CreateFromQuaternion(MathX.Euler(12, 0, 20)) * Matrix4x4.CreateTranslation(new Vector3(-0.5f, 0.3f, 0.2f)));
    }

    static void Truck(MeshData m)
    {
        // An old flatbed truck rusted to its rims: cab, bonnet, the bed with a few planks left.
        var paint = Rgba.Hex("#5E7A6A");
        Shapes.Box(m, new Vector3(0, 0.75f, 1.2f), new Vector3(1.8f, 0.7f, 1.3f), paint);
        Shapes.Box(m, new Vector3(0, 1.45f, 0.2f), new Vector3(1.8f, 1.2f, 1.2f), paint.Scale(0.92f));
        Shapes.Box(m, new Vector3(0, 1.55f, 0.81f), new Vector3(1.5f, 0.5f, 0.04f), Rgba.Hex("#2A3034"));
        Shapes.Box(m, new Vector3(0.3f, 1.3f, 1.0f), new Vector3(0.9f, 0.4f, 0.9f), MathX.Euler(0, 10, 0), rust);
        Shapes.Box(m, new Vector3(0, 0.7f, -1.4f), new Vector3(1.9f, 0.14f, 2.6f), rustDark);
        // Planks are 0.35 wide at steps of 0.43, leaving gaps of 0.08; skipping i = 2 leaves a
        // wider hole near x = 0.21 where the rusty bed shows.
        for (int i = 0; i < 4; i++) if (i != 2) Shapes.Box(m, new Vector3(-0.65f + i * 0.43f, 0.8f, -1.4f), new Vector3(0.35f, 0.06f, 2.5f), timber);
        Shapes.Box(m, new Vector3(0.94f, 1.0f, -1.4f), new Vector3(0.06f, 0.5f, 2.6f), rust);
        var wheel = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        foreach (float x in new[] { -0.95f, 0.95f })
            foreach (float z in new[] { 1.2f, -1.8f })
            {
                var part = new MeshData();
                // Centred on the origin for the same reason as the cart's wheels: it is turned
                // onto its side before it is moved to its corner.
                Shapes.Frustum(part, new Vector3(0, -0.15f, 0), 0.42f, 0.42f, 0.3f, 10, Rgba.Hex("#2A2826"));
                m.Append(part, Matrix4x4.CreateFromQuaternion(wheel) * Matrix4x4.CreateTranslation(new Vector3(x, 0.38f, z)));
            }
        Shapes.Box(m, new Vector3(0, 0.6f, 1.9f), new Vector3(1.6f, 0.4f, 0.1f), rustDark);
    }
}
