/*
 * Builds the meshes for ranged combat and breakable props from coloured boxes, frustums, beams and
 * balls, and files them under string ids. Register is the entry point: it hands Models a delegate
 * per id, and the delegate passes a builder to Shapes.Build, which supplies the MeshData to fill.
 * The builders keep no state between calls and share just the static colours, so they can run in
 * any order. What ties them together is geometry: a trap's base and its moving part, a chest and
 * its lid, and the pieces of a breakable are separate models whose numbers must agree once they
 * are placed together.
 */
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The low-poly models of the ranged weapons and their projectiles, bombs, traps and breakable objects. Weapons in
/// the hand follow the tools' convention (grip at the origin, barrel along +Z); the breakables are drawn as the
/// pieces they fall apart into, each in the whole object's space, so a piece turned by a quarter fits beside the next.
/// </summary>
public static class CombatArt
{
    /// <summary>
    /// Register uses these constants as keys, so an id can be changed here for code that goes
    /// through them. The breakable pieces have no constant: their ids are literals in Register and
    /// must be spelled the same way elsewhere.
    /// </summary>
    public const string Crossbow = "weapon_crossbow", Rifle = "weapon_rifle", BoltModel = "proj_bolt", BulletModel = "proj_bullet";
    public const string MuzzleFlash = "fx_muzzle_flash", Blast = "fx_blast", AimGuide = "aim_guide";
    public const string Bomb = "bomb_body", BombLight = "bomb_light";
    public const string RootBase = "trap_root_base", RootSpike = "trap_root_spike";
    public const string BladeBase = "trap_blade_base", Blades = "trap_blades";
    public const string WeaponRack = "weapon_rack", ChestBody = "chest_body", ChestLid = "chest_lid";

    /// <summary>
    /// These tints are shared, so one edit recolours several models: wood alone covers both weapon
    /// stocks, the rack, the chest, the crate and the barrel. A tint that belongs to one model is
    /// written inline in its builder.
    /// </summary>
    static readonly Rgba wood = Rgba.Hex("#8A5E38"), woodDark = Rgba.Hex("#5C3D24"), steel = Rgba.Hex("#B8BDC4"),
        gunmetal = Rgba.Hex("#3E4248"), clay = Rgba.Hex("#B86A42"), clayDark = Rgba.Hex("#8E4A2C"), rootBrown = Rgba.Hex("#5A4128");

    public static void Register()
    {
        Models.Register(Crossbow, () => Shapes.Build(CrossbowModel));
        Models.Register(Rifle, () => Shapes.Build(RifleModel));
        Models.Register(BoltModel, () => Shapes.Build(BoltMesh));
        Models.Register(BulletModel, () => Shapes.Build(BulletMesh));
        Models.Register(MuzzleFlash, () => Shapes.Build(Flash));
        Models.Register(Blast, () => Shapes.Build(BlastMesh));
        Models.Register(AimGuide, () => Shapes.Build(Guide));
        Models.Register(Bomb, () => Shapes.Build(BombMesh));
        // The light is centred on its own origin, while the bomb body stands on y = 0, so whoever
        // places the light must supply its height.
        Models.Register(BombLight, () => Shapes.Build(m => Shapes.Ball(m, Vector3.Zero, new Vector3(0.09f), Rgba.Hex("#FF2A2A"), 1)));
        Models.Register(RootBase, () => Shapes.Build(RootBaseMesh));
        Models.Register(RootSpike, () => Shapes.Build(RootSpikeMesh));
        Models.Register(BladeBase, () => Shapes.Build(BladeBaseMesh));
        Models.Register(Blades, () => Shapes.Build(BladesMesh));
        Models.Register(WeaponRack, () => Shapes.Build(RackMesh));
        Models.Register(ChestBody, () => Shapes.Build(ChestBodyMesh));
        Models.Register(ChestLid, () => Shapes.Build(ChestLidMesh));
        // Side, stave and shard cover a quarter of their object and need four copies, turned by 90
        // degrees about the vertical, to close it. Lid, hoops and neck serve the whole object and
        // are placed once.
        Models.Register("breakable_crate_side", () => Shapes.Build(CrateSide));
        Models.Register("breakable_crate_lid", () => Shapes.Build(CrateLid));
        Models.Register("breakable_barrel_stave", () => Shapes.Build(BarrelStave));
        Models.Register("breakable_barrel_hoop", () => Shapes.Build(BarrelHoops));
        Models.Register("breakable_pot_shard", () => Shapes.Build(PotShard));
        Models.Register("breakable_pot_neck", () => Shapes.Build(PotNeck));
    }

    // ---- weapons ----

    static void CrossbowModel(MeshData m)
    {
        // Shapes.Box takes a centre and a full size, so the stock runs from z = -0.1 to 0.6 and
        // the hand at the origin holds it near its back end.
        Shapes.Box(m, new Vector3(0, 0, 0.25f), new Vector3(0.08f, 0.09f, 0.7f), wood); // stock
        Shapes.Box(m, new Vector3(0, -0.08f, 0.02f), new Vector3(0.06f, 0.14f, 0.08f), woodDark); // grip
        Shapes.Box(m, new Vector3(0, 0.055f, 0.35f), new Vector3(0.03f, 0.02f, 0.5f), steel); // rail
        // The bow: two limbs swept back from the front, and the string between their tips.
        foreach (float s in new[] { -1f, 1f })
            Forms.Beam(m, new Vector3(0, 0.04f, 0.58f), new Vector3(s * 0.38f, 0.04f, 0.46f), 0.035f, woodDark);
        // Both halves of the string start at a limb tip and meet at z = 0.3, behind the tips at
        // 0.46, which makes the V of a drawn bow. The bolt starts at 0.42 - 0.15 = 0.27, so the
        // string meets it near its tail; move one and the other must follow.
        Forms.Beam(m, new Vector3(-0.38f, 0.045f, 0.46f), new Vector3(0, 0.06f, 0.3f), 0.008f, Rgba.Hex("#E8E0C8"));
        Forms.Beam(m, new Vector3(0.38f, 0.045f, 0.46f), new Vector3(0, 0.06f, 0.3f), 0.008f, Rgba.Hex("#E8E0C8"));
        Shapes.Box(m, new Vector3(0, 0.075f, 0.42f), new Vector3(0.015f, 0.015f, 0.3f), Palette.bark); // the loaded bolt
        Shapes.Box(m, new Vector3(0, 0.075f, 0.58f), new Vector3(0.03f, 0.03f, 0.05f), steel);
    }

    static void RifleModel(MeshData m)
    {
        // The butt ends at z = 0.03 and the fore-stock starts at 0, so the two overlap by 0.03 and
        // no gap opens between them.
        Shapes.Box(m, new Vector3(0, -0.02f, -0.12f), new Vector3(0.07f, 0.12f, 0.3f), wood); // butt
        Shapes.Box(m, new Vector3(0, 0.01f, 0.15f), new Vector3(0.07f, 0.08f, 0.3f), wood); // fore-stock
        Shapes.Box(m, new Vector3(0, 0.05f, 0.08f), new Vector3(0.06f, 0.06f, 0.22f), gunmetal); // receiver
        Shapes.Box(m, new Vector3(0, -0.07f, 0.06f), new Vector3(0.04f, 0.1f, 0.05f), gunmetal); // magazine
        Shapes.Frustum(m, new Vector3(0, 0.06f, 0.18f), 0.022f, 0.018f, 0.62f, 6, gunmetal);
        Shapes.Box(m, new Vector3(0, 0.1f, 0.1f), new Vector3(0.03f, 0.03f, 0.14f), Rgba.Hex("#22252A")); // scope
        Shapes.Box(m, new Vector3(0, 0.06f, 0.4f), new Vector3(0.03f, 0.04f, 0.3f), gunmetal); // barrel
    }

    // Frustums stand along +Y; the projectiles fly along +Z, so their shafts are beams along Z.
    static void BoltMesh(MeshData m)
    {
        Forms.Beam(m, new Vector3(0, 0, -0.35f), new Vector3(0, 0, 0.3f), 0.025f, Palette.bark);
        // The head starts at z = 0.28, inside the shaft that ends at 0.3, and tapers to radius 0
        // for the point.
        Forms.Limb(m, new Vector3(0, 0, 0.28f), new Vector3(0, 0, 0.42f), 0.04f, 0.0f, 4, steel);
        foreach (float a in new[] { 0f, 120f, 240f })
        {
            // The unit direction of one vane in the plane across the flight: 120 degrees gives
            // about (-0.5, 0.87, 0). Its z stays 0, so the offsets below move the vane away from
            // the shaft and not along it.
            var dir = new Vector3(MathF.Cos(a * MathX.Deg2Rad), MathF.Sin(a * MathX.Deg2Rad), 0);
            Forms.Beam(m, new Vector3(0, 0, -0.33f) + dir * 0.02f, new Vector3(0, 0, -0.2f) + dir * 0.06f, 0.01f, Palette.berry);
        }
    }

    static void BulletMesh(MeshData m)
    {
        // A bright tracer streak behind a brass slug.
        Forms.Limb(m, new Vector3(0, 0, -0.9f), new Vector3(0, 0, 0.05f), 0.005f, 0.035f, 5, Rgba.Hex("#FFE9A0"));
        // The slug lies just ahead of the origin and the streak reaches back to z = -0.9, so the
        // placed position is that of the slug and the tail trails behind it. The two overlap from
        // 0.02 to 0.05.
        Forms.Limb(m, new Vector3(0, 0, 0.02f), new Vector3(0, 0, 0.12f), 0.03f, 0.012f, 6, Rgba.Hex("#E0A040"));
    }

    static void Flash(MeshData m)
    {
        // The origin is the muzzle: the main cone reaches 0.35 forward, and the four side tongues
        // reach 0.16 outward but just 0.06 forward, so the flash points along the barrel.
        Forms.Limb(m, Vector3.Zero, new Vector3(0, 0, 0.35f), 0.09f, 0.0f, 6, Rgba.Hex("#FFE070"));
        Shapes.Ball(m, Vector3.Zero, new Vector3(0.1f), Rgba.Hex("#FFF4C0"));
        foreach (float a in new[] { 0f, 90f, 180f, 270f })
            Forms.Limb(m, Vector3.Zero, new Vector3(MathF.Cos(a * MathX.Deg2Rad) * 0.16f, MathF.Sin(a * MathX.Deg2Rad) * 0.16f, 0.06f), 0.03f, 0f, 4, Rgba.Hex("#FFB040"));
    }

    static void BlastMesh(MeshData m)
    {
        // Ball sizes are radii. The outer ball spans y = -0.5 to 1.7 and the inner one -0.1 to
        // 1.5, so both dip below the origin's level and the fireball seems to rise from the ground
        // instead of floating.
        Shapes.Ball(m, new Vector3(0, 0.6f, 0), new Vector3(1.4f, 1.1f, 1.4f), Rgba.Hex("#FFB040"), 1, 0.2f, 3);
        Shapes.Ball(m, new Vector3(0, 0.7f, 0), new Vector3(0.9f, 0.8f, 0.9f), Rgba.Hex("#FFF0B0"), 1, 0.15f, 5);
    }

    static void Guide(MeshData m)
    {
        Forms.Ring(m, new Vector3(0, 0.05f, 0), 0.9f, 1.05f, 28, Palette.accent.WithAlpha(0.8f));
        // The dashes are 0.5 long at a step of 0.9, leaving gaps of 0.4; the first starts at 1.25,
        // clear of the ring's outer edge at 1.05. Alpha falls from 0.8 to 0.3 over six dashes and
        // would reach zero at a ninth, so a longer line needs a smaller step.
        for (int i = 0; i < 6; i++)
            Shapes.Box(m, new Vector3(0, 0.05f, 1.5f + i * 0.9f), new Vector3(0.12f, 0.02f, 0.5f), Palette.accent.WithAlpha(0.8f - i * 0.1f));
        Forms.Limb(m, new Vector3(0, 0.05f, 7f), new Vector3(0, 0.05f, 7.5f), 0.001f, 0.001f, 3, Palette.accent);
    }

    // ---- bomb ----

    static void BombMesh(MeshData m)
    {
        // Centre height and radius are both 0.3, which rests the bomb on y = 0. The cap starts at
        // 0.56, below the ball's top at 0.6, and the fuse at 0.62, inside the cap, so the parts
        // stay joined.
        Shapes.Ball(m, new Vector3(0, 0.3f, 0), new Vector3(0.3f), Rgba.Hex("#2A2D33"), 1);
        Shapes.Frustum(m, new Vector3(0, 0.56f, 0), 0.09f, 0.08f, 0.08f, 8, gunmetal); // the cap
        Forms.Tube(m, [new(0, 0.62f, 0), new(0.05f, 0.72f, 0.02f), new(0.1f, 0.76f, 0.06f)], 0.02f, 0.015f, 4, Rgba.Hex("#C8B890")); // fuse
        Shapes.Box(m, new Vector3(0, 0.3f, 0.29f), new Vector3(0.22f, 0.12f, 0.04f), Rgba.Hex("#D8C050")); // warning band
    }

    // ---- traps ----

    static void RootBaseMesh(MeshData m)
    {
        Forms.Slab(m, Forms.Blob(9, 0.85f, 0.85f, 0.2f, 4), 0f, 0.08f, Rgba.Hex("#4A5A30"), rootBrown);
        Forms.Stones(m, 5, 0.7f, 0.12f, Palette.stoneDark, Palette.stone, 8);
    }

    /// <summary>One root: a claw curving up and out from the trap's rim (+Z is outward).</summary>
    static void RootSpikeMesh(MeshData m) =>
        Forms.Tube(m, [new(0, 0, 0), new(0, 0.35f, 0.12f), new(0, 0.7f, 0.12f), new(0, 0.95f, -0.05f)], 0.08f, 0.015f, 5, rootBrown, 0.06f);

    static void BladeBaseMesh(MeshData m)
    {
        Shapes.Frustum(m, Vector3.Zero, 0.9f, 0.75f, 0.2f, 10, gunmetal);
        // The post ends at 0.2 + 0.45 = 0.65, while the hub in BladesMesh starts at 0.58 and is
        // wider than the post's top. The hub therefore wraps the post and no gap shows as it
        // turns, provided both models share one origin.
        Shapes.Frustum(m, new Vector3(0, 0.2f, 0), 0.18f, 0.14f, 0.45f, 8, Palette.rust);
        foreach (float a in new[] { 45f, 135f, 225f, 315f })
            Shapes.Box(m, new Vector3(MathF.Cos(a * MathX.Deg2Rad) * 0.8f, 0.12f, MathF.Sin(a * MathX.Deg2Rad) * 0.8f), new Vector3(0.12f, 0.1f, 0.12f), Palette.danger);
    }

    /// <summary>Three curved blades about the hub, turning about +Y.</summary>
    static void BladesMesh(MeshData m)
    {
        Shapes.Frustum(m, new Vector3(0, 0.58f, 0), 0.16f, 0.16f, 0.12f, 8, steel);
        for (int i = 0; i < 3; i++)
        {
            float a = i * 120f;
            var rot = MathX.Euler(0, a, 0);
            for (int k = 0; k < 3; k++)
            {
                // Three plates make one curved blade. Their centres step out by 0.28 with plates
                // 0.3 long, so they overlap by 0.02, and k * k * 0.05 shifts them sideways by 0,
                // 0.05 and 0.2.
                var c = Vector3.Transform(new Vector3(0.3f + k * 0.28f, 0.64f, k * k * 0.05f), rot);
                // The extra turn of 0, -12 and -24 degrees follows that sideways bend, and the
                // width narrows from 0.16 to 0.10. More plates would need a gentler taper, as the
                // width hits zero near k = 5.
                Shapes.Box(m, c, new Vector3(0.3f, 0.03f, 0.16f - k * 0.03f), rot * MathX.Euler(0, -k * 12f, 0), k == 2 ? Rgba.Hex("#E8ECEF") : steel);
            }
        }
    }

    // ---- weapon rack and chest ----

    static void RackMesh(MeshData m)
    {
        foreach (float x in new[] { -0.9f, 0.9f })
        {
            Shapes.Box(m, new Vector3(x, 0.7f, 0), new Vector3(0.12f, 1.4f, 0.12f), woodDark);
            Shapes.Box(m, new Vector3(x, 0.05f, 0), new Vector3(0.2f, 0.1f, 0.6f), woodDark);
        }
        Shapes.Box(m, new Vector3(0, 1.3f, 0), new Vector3(2f, 0.1f, 0.14f), wood);
        Shapes.Box(m, new Vector3(0, 0.75f, 0), new Vector3(2f, 0.08f, 0.12f), wood);
        // The pegs sit at x = -0.6, -0.2, 0.2 and 0.6. They start at z = 0.05, inside the rail
        // whose front is at 0.07, so they look fixed to it.
        for (int i = 0; i < 4; i++) Shapes.Box(m, new Vector3(-0.6f + i * 0.4f, 1.3f, 0.1f), new Vector3(0.04f, 0.12f, 0.1f), steel);
    }

    static void ChestBodyMesh(MeshData m)
    {
        Shapes.Box(m, new Vector3(0, 0.3f, 0), new Vector3(1.1f, 0.6f, 0.7f), wood);
        // The straps are 0.02 taller and deeper than the box, so they stand 0.01 proud; equal
        // sizes would put two faces in one plane and make them flicker.
        foreach (float x in new[] { -0.45f, 0.45f }) Shapes.Box(m, new Vector3(x, 0.3f, 0), new Vector3(0.08f, 0.62f, 0.72f), Palette.accentDark);
        Shapes.Box(m, new Vector3(0, 0.5f, 0.36f), new Vector3(0.14f, 0.16f, 0.04f), Palette.accent); // lock plate
    }

    /// <summary>The lid, hinged at its back edge (the origin), lying along +Z.</summary>
    static void ChestLidMesh(MeshData m)
    {
        // To close the chest, the origin of the lid belongs at the body's top back edge, (0, 0.6,
        // -0.35). The lid then overhangs by 0.01 all round, and its straps at x = 0.45 either side
        // continue those of the body.
        Shapes.Box(m, new Vector3(0, 0.1f, 0.35f), new Vector3(1.12f, 0.2f, 0.72f), wood.Scale(1.08f));
        foreach (float x in new[] { -0.45f, 0.45f }) Shapes.Box(m, new Vector3(x, 0.1f, 0.35f), new Vector3(0.08f, 0.22f, 0.74f), Palette.accentDark);
    }

    // ---- breakables: each piece in the whole object's space ----

    static void CrateSide(MeshData m)
    {
        // A side panel on the +Z face: planks, and one diagonal brace.
        for (int i = 0; i < 3; i++) Shapes.Box(m, new Vector3(0, 0.17f + i * 0.33f, 0.47f), new Vector3(0.94f, 0.3f, 0.06f), i == 1 ? wood.Scale(0.92f) : wood);
        Shapes.Box(m, new Vector3(0, 0.5f, 0.505f), new Vector3(1.15f, 0.08f, 0.03f), MathX.Euler(0, 0, 42f), woodDark);
        // A post at one corner is enough: the four quarter turns of this panel put one post at
        // each corner of the crate, where a second here would double them.
        Shapes.Box(m, new Vector3(0.47f, 0.5f, 0.47f), new Vector3(0.07f, 1f, 0.07f), woodDark);
    }

    static void CrateLid(MeshData m)
    {
        for (int i = 0; i < 3; i++) Shapes.Box(m, new Vector3(-0.31f + i * 0.31f, 0.97f, 0), new Vector3(0.29f, 0.06f, 0.98f), i == 1 ? wood.Scale(1.05f) : wood);
        // The floor board belongs to the lid piece, so a crate built from four sides and this
        // piece is closed at both ends.
        Shapes.Box(m, new Vector3(0, 0.03f, 0), new Vector3(0.9f, 0.06f, 0.9f), woodDark);
    }

    /// <summary>A quarter of the barrel's staves, bulging at the middle, on the +Z side.</summary>
    static void BarrelStave(MeshData m)
    {
        for (int i = 0; i < 3; i++)
        {
            // Columns at -30, 0 and 30 degrees leave 60 for the first column of the next quarter,
            // so four copies give twelve evenly spaced columns. The angle is kept in radians for
            // Sin and Cos and turned back to degrees for Euler.
            float a = (-30f + i * 30f) * MathX.Deg2Rad;
            var rot = MathX.Euler(0, a * MathX.Rad2Deg, 0);
            for (int k = 0; k < 3; k++)
            {
                float r = k == 1 ? 0.47f : 0.42f;
                var c = new Vector3(MathF.Sin(a) * r, 0.18f + k * 0.37f, MathF.Cos(a) * r);
                Shapes.Box(m, c, new Vector3(0.24f, 0.38f, 0.05f), rot, (i + k) % 2 == 0 ? wood : wood.Scale(0.9f));
            }
        }
    }

    static void BarrelHoops(MeshData m)
    {
        // A hoop is an open band, hence no caps; its radius of 0.46 lies just outside the stave
        // faces at 0.42 + 0.025. The disc below closes the top, slightly under the stave ends.
        foreach (float y in new[] { 0.2f, 0.9f }) Shapes.Frustum(m, new Vector3(0, y, 0), 0.46f, 0.46f, 0.06f, 12, Palette.iron, caps: false);
        Shapes.Disc(m, new Vector3(0, 1.08f, 0), 0.4f, 12, woodDark);
    }

    /// <summary>A quarter of a round clay pot, widest a third of the way up, on the +Z side.</summary>
    static void PotShard(MeshData m)
    {
        // One radius per course from the bottom up, indexed by k, so its length must match the
        // inner loop's four. The courses are 0.16 apart and 0.17 tall, which overlaps them by
        // 0.01.
        float[] radius = [0.22f, 0.36f, 0.34f, 0.24f];
        for (int i = 0; i < 3; i++)
        {
            float a = (-30f + i * 30f) * MathX.Deg2Rad;
            var rot = MathX.Euler(0, a * MathX.Rad2Deg, 0);
            for (int k = 0; k < 4; k++)
            {
                var c = new Vector3(MathF.Sin(a) * radius[k], 0.09f + k * 0.16f, MathF.Cos(a) * radius[k]);
                Shapes.Box(m, c, new Vector3(0.2f, 0.17f, 0.05f), rot, k == 1 ? clayDark : clay);
            }
        }
    }

    static void PotNeck(MeshData m)
    {
        Shapes.Frustum(m, new Vector3(0, 0.62f, 0), 0.2f, 0.15f, 0.1f, 10, clay);
        Shapes.Frustum(m, new Vector3(0, 0.72f, 0), 0.17f, 0.19f, 0.06f, 10, clayDark);
        // The pot's floor travels with the neck; its radius equals the lowest course of PotShard,
        // so a change there belongs here too.
        Shapes.Disc(m, new Vector3(0, 0.01f, 0), 0.22f, 10, clayDark);
    }
}
