/*
 * Builds the meshes of the player's buildings and of the trader out of boxes, frustums, balls and
 * limbs, with each shape's place written as plain coordinates around the model's pivot. A static
 * table maps each model name to a function that draws a fresh mesh when it is called. Register
 * hands that table to Models, while Build runs one entry at once and WholeLook merges a model with
 * its separately drawn parts for the building menu. The drawing methods only add to the mesh they
 * are given, so a method can be reused inside another or drawn into a scratch mesh and turned.
 * Parts that glow or fall share their owner's coordinates, so moving a shape in one often means
 * moving it in the other.
 */
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The models of everything the player builds, each standing on its pivot at the node. The levelled structures
/// (walls, floor, spikes, stairs, tower) have one model per upgrade level, in one silhouette: wood at level 1,
/// planks bound with iron at 2, stone at 3, iron at 4. Glowing parts (flames, the portal's swirl) are models of
/// their own so that only they glow. Also the crystal trader's stall and figure.
/// </summary>
public static class BuildArt
{
    /// <summary>
    /// Set by the first call to Register and not cleared here, so the table is handed over once
    /// however many callers ask for it.
    /// </summary>
    static bool registered;

    // Materials beyond the shared palette.
    static readonly Rgba Plank = Rgba.Hex("#B0804E"), PlankDark = Rgba.Hex("#8E6238"), WoodEnd = Rgba.Hex("#D9B487");
    static readonly Rgba Band = Rgba.Hex("#5A5E66"), Rivet = Rgba.Hex("#A6ADB8");
    static readonly Rgba Block = Rgba.Hex("#9A9CA2"), BlockDark = Rgba.Hex("#7B7E86"), BlockLight = Rgba.Hex("#B4B6BB");
    static readonly Rgba Steel = Rgba.Hex("#5B6270"), SteelLight = Rgba.Hex("#7E8796");
    static readonly Rgba Thatch = Rgba.Hex("#C8A24A"), Shingle = Rgba.Hex("#8A5A3A"), Slate = Rgba.Hex("#5A6470");
    static readonly Rgba Soil = Rgba.Hex("#5A3F2A"), SoilDark = Rgba.Hex("#43301F");
    static readonly Rgba Cloth = Rgba.Hex("#A0463C"), Cream = Rgba.Hex("#EFE3C8"), Fabric = Rgba.Hex("#4E6FA8");
    static readonly Rgba Flame = Rgba.Hex("#FF9A2E"), FlameCore = Rgba.Hex("#FFE27A"), Ember = Rgba.Hex("#FF6A20");
    static readonly Rgba Straw = Rgba.Hex("#D8B84A"), Terracotta = Rgba.Hex("#B86A44"), Lacquer = Rgba.Hex("#9A6A40");

    /// <summary>Every model name this file registers.</summary>
    public static IReadOnlyCollection<string> names => builders.Keys;

    /// <summary>The models the building menu shows as pictures (by the same names): each buildable's, the first level of a levelled one.</summary>
    public static IEnumerable<string> menuPictures =>
        builders.Keys.Where(n => n.StartsWith("build_", StringComparison.Ordinal) && !n.EndsWith("_2") && !n.EndsWith("_3") && !n.EndsWith("_4")
                                 && !partOf.ContainsKey(n));

    /// <summary>Parts drawn with a model of their own (flames, a portal's swirl, a trap's block), by the model they belong to.</summary>
    static readonly Dictionary<string, string> partOf = new(StringComparer.Ordinal)
    {
        ["build_campfire_flame"] = "build_campfire", ["build_smelter_glow"] = "build_smelter", ["build_portal_swirl"] = "build_portal",
        ["build_cauldron_brew"] = "build_cauldron", ["build_skytrap_block"] = "build_skytrap", ["build_skytrap_prop"] = "build_skytrap",
    };

    /// <summary>A model with its parts, all in one mesh: the whole look, as the building menu's picture shows it.</summary>
    public static MeshData? WholeLook(string model)
    {
        // An unknown name gives null, which is passed on to the caller. The mesh is made anew by
        // this call, so the parts can be appended to it without changing what another call
        // returned.
        var mesh = Build(model);
        if (mesh == null) return null;
        // The table is keyed by part, so finding a model's parts means scanning all of it.
        // "build_skytrap" picks up both its block and its prop, while a model without parts comes
        // back as built. The identity matrix is right because parts are drawn in their owner's
        // coordinates.
        foreach (var (part, of) in partOf)
            if (of == model && Build(part) is { } p) mesh.Append(p, Matrix4x4.Identity);
        return mesh;
    }

    /// <summary>
    /// Runs during static initialisation, in the order the fields are written, so MeatRackHookXs
    /// further down is still null at this point. That does no harm because Builders only stores
    /// functions; calling one of them from inside Builders would meet fields that are not yet set.
    /// </summary>
    static readonly Dictionary<string, Func<MeshData>> builders = Builders();

    /// <summary>
    /// Passes on the functions and not finished meshes, so no geometry is made by this call itself.
    /// </summary>
    public static void Register()
    {
        if (registered) return;
        registered = true;
        foreach (var (name, build) in builders) Models.Register(name, build);
    }

    /// <summary>The mesh of one of this file's models, built now (the menu's pictures are drawn from them).</summary>
    public static MeshData? Build(string model) => builders.TryGetValue(model, out var b) ? b() : null;

    /// <summary>
    /// The single list of model names: names, menuPictures, Build and Register all read the table
    /// made here. A new building needs an Add here under the "build_" prefix to reach the menu, and
    /// an entry in partOf as well if it is only a piece of another model.
    /// </summary>
    static Dictionary<string, Func<MeshData>> Builders()
    {
        var b = new Dictionary<string, Func<MeshData>>(StringComparer.Ordinal);
        // Wraps a drawing method so that it runs each time the entry is called. Assigning by index
        // means a name added twice keeps the later drawing without an error.
        void Add(string name, Action<MeshData> draw) => b[name] = () => Shapes.Build(draw);
        // Adds four entries, stem_1 to stem_4, that share one drawing method. menuPictures relies
        // on these endings: it drops names ending in _2, _3 and _4, so the first level stands for
        // the whole set.
        void Levels(string stem, Action<MeshData, int> draw)
        {
            for (int level = 1; level <= 4; level++)
            {
                // The copy is needed because a lambda captures the loop variable itself, not its
                // value. Without it all four entries would see level as 5, its value after the
                // loop, and would draw the last case of every switch.
                int l = level;
                Add(stem + "_" + l, m => draw(m, l));
            }
        }

        Levels("build_hwall", WallPiece);
        // The same wall turned a quarter, so it runs along z. The turn carries the +z face to +x,
        // which is where the level 1 rails and the level 4 rust streaks end up.
        Levels("build_vwall", (m, l) => Turned(m, 90, x => WallPiece(x, l)));
        Levels("build_floor", Floor);
        Levels("build_spikes", Spikes);
        Levels("build_stairs", Stairs);
        Levels("build_tower", Tower);

        Add("build_desk", m => Table(m, Plank, PlankDark, CraftingTools));
        Add("build_well", Well);
        Add("build_campfire", Campfire);
        Add("build_campfire_flame", CampfireFlame);
        Add("build_bed", Bed);
        Add("build_soil", SoilPatch);
        Add("build_anvil", Anvil);
        Add("build_smelter", Smelter);
        // Placed against the dark mouth in Smelter, whose front is at z 0.68. The ember box
        // reaches 0.69 and the bright core 0.72, so both show just in front of it. If the mouth
        // moves, these have to move with it or they sink into the stone.
        Add("build_smelter_glow", m => { Shapes.Box(m, new Vector3(0, 0.52f, 0.66f), new Vector3(0.32f, 0.26f, 0.06f), Ember); Shapes.Box(m, new Vector3(0, 0.48f, 0.7f), new Vector3(0.2f, 0.12f, 0.04f), FlameCore); });
        Add("build_meatrack", MeatRack);
        Add("build_skytrap", SkyTrap);
        Add("build_skytrap_block", SkyTrapBlock);
        Add("build_skytrap_prop", SkyTrapProp);
        Add("build_drill", Drill);
        Add("build_refinery", Refinery);
        Add("build_engtable", m => Table(m, Rgba.Hex("#7C8A96"), Steel, EngineeringTools));
        Add("build_alchemy", m => Table(m, Rgba.Hex("#5A3A2A"), Rgba.Hex("#3E281C"), AlchemyTools));
        Add("build_portal", Portal);
        Add("build_portal_swirl", PortalSwirl);
        Add("build_cauldron", Cauldron);
        // The radius matches the inner radius of the rim ring in Cauldron, 0.4, and the height
        // puts the surface 0.04 above that ring at 0.86.
        Add("build_cauldron_brew", m => Shapes.Disc(m, new Vector3(0, 0.9f, 0), 0.4f, 12, Rgba.Hex("#7CE05A")));
        Add("build_house", House);
        Add("build_barrel", Barrel);
        Add("build_hay", Hay);
        Add("build_bedside", BedsideDrawer);
        Add("build_bookstand", BookStand);
        Add("build_box", Crate);
        Add("build_decotable", DecoTable);
        Add("build_closet", Closet);
        Add("build_postbox", Postbox);
        Add("build_bench", Bench);
        Add("build_sofa", Sofa);
        Add("build_boxusplant", BoxusPlant);
        Add("build_banana", Banana);
        Add("trader_stall", TraderStall);
        Add("trader_npc", TraderFigure);
        return b;
    }

    /// <summary>Draws with <paramref name="draw"/> turned about the up axis by <paramref name="degrees"/>.</summary>
    static void Turned(MeshData m, float degrees, Action<MeshData> draw)
    {
        // A scratch mesh keeps the turn to the new shapes alone; whatever m already holds is left
        // as it was.
        var part = new MeshData();
        draw(part);
        m.Append(part, Matrix4x4.CreateRotationY(degrees * MathX.Deg2Rad));
    }

    /// <summary>
    /// A six-sided round timber whose end at b is 4% thinner than at a, so the order of the ends
    /// matters. WallPiece counts on this: a post of radius 0.25 ends at 0.24, the base of the point
    /// set on it.
    /// </summary>
    static void Log(MeshData m, Vector3 a, Vector3 b, float r, Rgba c) => Forms.Limb(m, a, b, r, r * 0.96f, 6, c);

    /// <summary>Small square rivet heads along a line on a face (normal along z).</summary>
    static void Rivets(MeshData m, Vector3 from, Vector3 to, int count, float size = 0.06f)
    {
        for (int i = 0; i < count; i++)
        {
            // Spreads the rivets evenly with one on each end: 6 rivets from -1.25 to 1.25 stand
            // 0.5 apart. A single rivet goes to the middle, which also avoids dividing 0 by 0, and
            // a count of 0 draws nothing.
            float k = count == 1 ? 0.5f : i / (float)(count - 1);
            Shapes.Box(m, Vector3.Lerp(from, to, k), new Vector3(size, size, size * 0.6f), Rivet);
        }
    }

    // ---- levelled structures ----

    /// <summary>A wall along x, 3 wide: a palisade, plank boards bound with iron, stone blocks with battlements, iron plate with spikes.</summary>
    static void WallPiece(MeshData m, int level)
    {
        // Levels passes only 1 to 4, so the default case is level 4. Each case fills the same 3
        // units along x, from -1.5 to 1.5, so that neighbouring pieces meet whatever their levels.
        switch (level)
        {
            case 1:
                for (int i = 0; i < 6; i++)
                {
                    // Posts of radius 0.25 every 0.5 just touch and fill the width. The remainder
                    // runs 0, 1, 2, 0, 1, 2, giving heights of 2.05, 2.17 and 2.29 in turn, so the
                    // top looks uneven but is the same on every build.
                    float x = -1.25f + i * 0.5f, h = 2.05f + (i * 7 % 3) * 0.12f;
                    var c = i % 2 == 0 ? Palette.bark : Palette.bark.Scale(1.1f);
                    Log(m, new Vector3(x, 0, 0), new Vector3(x, h, 0), 0.25f, c);
                    Shapes.Frustum(m, new Vector3(x, h, 0), 0.24f, 0f, 0.38f, 6, WoodEnd.Scale(0.9f));
                }
                // The rails are on the +z side only. They reach from z 0.21 to 0.31, so they are
                // sunk into the posts, whose surface is at 0.25, and stand out by 0.06.
                foreach (float y in new[] { 0.6f, 1.6f })
                    Shapes.Box(m, new Vector3(0, y, 0.26f), new Vector3(3.1f, 0.14f, 0.1f), Palette.barkDark);
                break;
            case 2:
                // Boards 0.47 wide at a spacing of 0.5 leave a gap of 0.03 between them, which
                // makes them read as separate planks.
                for (int i = 0; i < 6; i++)
                    Shapes.Box(m, new Vector3(-1.25f + i * 0.5f, 1.15f, 0), new Vector3(0.47f, 2.3f, 0.3f), i % 2 == 0 ? Plank : PlankDark);
                Shapes.Box(m, new Vector3(0, 2.36f, 0), new Vector3(3.1f, 0.12f, 0.4f), PlankDark);
                foreach (float y in new[] { 0.5f, 1.8f })
                {
                    // The bands are 0.36 deep, with faces at z 0.18 and -0.18, and the rivets are
                    // centred 0.01 outside those faces so that they stand half out. Six rivets
                    // over the same span as the six boards put one on the middle of each board.
                    Shapes.Box(m, new Vector3(0, y, 0), new Vector3(3.06f, 0.16f, 0.36f), Band);
                    Rivets(m, new Vector3(-1.25f, y, 0.19f), new Vector3(1.25f, y, 0.19f), 6);
                    Rivets(m, new Vector3(-1.25f, y, -0.19f), new Vector3(1.25f, y, -0.19f), 6);
                }
                break;
            case 3:
                for (int row = 0; row < 5; row++)
                {
                    // Odd rows start half a block (0.375) further left, so the upright joints do
                    // not line up from row to row. Rows are 0.45 apart and blocks 0.42 high,
                    // leaving a joint of 0.03.
                    float y = row * 0.45f + 0.225f, shift = row % 2 == 0 ? 0f : 0.375f;
                    for (float x0 = -1.5f - shift; x0 < 1.5f; x0 += 0.75f)
                    {
                        // Cuts a block off at the wall's ends. On an odd row the first block would
                        // run from -1.875 to -1.125; cut at -1.5 it becomes a half block 0.375
                        // wide, and the last one is cut the same way at 1.5.
                        float a = MathF.Max(x0, -1.5f), b = MathF.Min(x0 + 0.75f, 1.5f);
                        // Skips slivers left by the cut. The box below is 0.04 narrower than the
                        // piece, so a piece thinner than that would get a negative width.
                        if (b - a < 0.05f) continue;
                        // Picks the tone. One block further along adds 0.75 * 4 = 3, which leaves
                        // the remainder by 3 unchanged, so a row has a single tone: from the
                        // bottom dark, light, light, middle, middle. Adding 3 to x0 keeps the
                        // number positive, so the remainder is never negative.
                        int k = (int)((x0 + 3) * 4) + row;
                        var c = k % 3 == 0 ? BlockDark : k % 3 == 1 ? Block : BlockLight;
                        Shapes.Box(m, new Vector3((a + b) / 2, y, 0), new Vector3(b - a - 0.04f, 0.42f, 0.6f), c);
                    }
                }
                // Battlements standing on the top row, which ends at 2.235. They are 0.02 deeper
                // than the wall, so their faces do not coincide with those of the blocks.
                for (int i = 0; i < 4; i++)
                    Shapes.Box(m, new Vector3(-1.2f + i * 0.8f, 2.42f, 0), new Vector3(0.46f, 0.36f, 0.62f), i % 2 == 0 ? Block : BlockDark);
                break;
            default:
                Shapes.Box(m, new Vector3(0, 1.2f, 0), new Vector3(3.0f, 2.4f, 0.4f), Steel);
                foreach (float x in new[] { -1.44f, -0.5f, 0.5f, 1.44f })
                    Shapes.Box(m, new Vector3(x, 1.2f, 0), new Vector3(0.13f, 2.44f, 0.5f), SteelLight);
                foreach (float y in new[] { 0.3f, 1.2f, 2.1f })
                {
                    // The plate's faces are at z 0.2 and -0.2; the rivets sit across them on both
                    // sides, as on the level 2 wall but slightly larger.
                    Rivets(m, new Vector3(-1.2f, y, 0.21f), new Vector3(1.2f, y, 0.21f), 8, 0.07f);
                    Rivets(m, new Vector3(-1.2f, y, -0.21f), new Vector3(1.2f, y, -0.21f), 8, 0.07f);
                }
                for (int i = 0; i < 7; i++)
                    Shapes.Frustum(m, new Vector3(-1.35f + i * 0.45f, 2.4f, 0), 0.1f, 0f, 0.42f, 5, SteelLight);
                // Rust streaks, thin boxes whose back lies on the plate's front at z 0.2 and whose
                // front is at 0.21. Without that 0.01 the two surfaces would coincide and flicker.
                // They fall between the raised ribs, which would otherwise cover them.
                Shapes.Box(m, new Vector3(-0.95f, 1.5f, 0.205f), new Vector3(0.08f, 0.9f, 0.01f), Palette.rust);
                Shapes.Box(m, new Vector3(0.8f, 0.9f, 0.205f), new Vector3(0.06f, 0.7f, 0.01f), Palette.rust);
                break;
        }
    }

    /// <summary>A 3 × 3 floor: logs side by side, planks on cross beams, flagstones, an iron plate with ribs.</summary>
    static void Floor(MeshData m, int level)
    {
        // Every case covers x and z from -1.5 to 1.5, the same 3 units as a wall, so pieces join
        // edge to edge. Only the thickness differs, with tops between about 0.16 and 0.25.
        switch (level)
        {
            case 1:
                for (int i = 0; i < 10; i++)
                {
                    // Logs of radius 0.15 spaced 0.3 apart touch, and the outer two end exactly at
                    // -1.5 and 1.5. Their centres are at 0.1, so the undersides dip 0.05 below the
                    // pivot.
                    float z = -1.35f + i * 0.3f;
                    Log(m, new Vector3(-1.5f, 0.1f, z), new Vector3(1.5f, 0.1f, z), 0.15f, i % 2 == 0 ? Palette.bark : Palette.bark.Scale(1.12f));
                }
                break;
            case 2:
                // The beams end at 0.1 and the planks start at 0.09, a small overlap that leaves
                // no visible slit between them.
                foreach (float x in new[] { -1.2f, 1.2f }) Shapes.Box(m, new Vector3(x, 0.05f, 0), new Vector3(0.2f, 0.1f, 3.0f), Palette.barkDark);
                for (int i = 0; i < 6; i++)
                    Shapes.Box(m, new Vector3(0, 0.14f, -1.25f + i * 0.5f), new Vector3(3.0f, 0.1f, 0.46f), i % 2 == 0 ? Plank : PlankDark);
                foreach (var (x, z) in new[] { (-1.35f, -1.35f), (1.35f, -1.35f), (-1.35f, 1.35f), (1.35f, 1.35f) })
                    Shapes.Box(m, new Vector3(x, 0.2f, z), new Vector3(0.3f, 0.03f, 0.3f), Band);
                break;
            case 3:
                Shapes.Box(m, new Vector3(0, 0.03f, 0), new Vector3(3.0f, 0.06f, 3.0f), BlockDark.Scale(0.8f));
                for (int i = 0; i < 4; i++)
                    for (int j = 0; j < 4; j++)
                    {
                        // The j * 3 term is a multiple of 3 and drops out, so k depends on i
                        // alone: 0, 2, 1, 0 for i from 0 to 3. Stones in one line along z
                        // therefore share a tone and a height, with tops at 0.17, 0.19, 0.18 and
                        // 0.17.
                        int k = (i * 5 + j * 3) % 3;
                        Shapes.Box(m, new Vector3(-1.125f + i * 0.75f, 0.1f + k * 0.01f, -1.125f + j * 0.75f), new Vector3(0.71f, 0.14f, 0.71f), k == 0 ? Block : k == 1 ? BlockLight : BlockDark);
                    }
                break;
            default:
                Shapes.Box(m, new Vector3(0, 0.08f, 0), new Vector3(3.0f, 0.16f, 3.0f), Steel);
                for (int i = 0; i < 5; i++)
                {
                    // Five ribs each way from -1.5 to 1.5, the outer ones centred on the plate's
                    // edges, so they stick out by 0.03 there.
                    float p = -1.5f + i * 0.75f;
                    Shapes.Box(m, new Vector3(p, 0.17f, 0), new Vector3(0.06f, 0.03f, 3.0f), SteelLight);
                    Shapes.Box(m, new Vector3(0, 0.17f, p), new Vector3(3.0f, 0.03f, 0.06f), SteelLight);
                }
                // The rust lies on the plate at 0.16 and ends at 0.17, below the rib tops at
                // 0.185. Its place, x 0.1 to 0.7 and z around -0.6, falls inside one panel so that
                // no rib cuts through it.
                Shapes.Box(m, new Vector3(0.4f, 0.165f, -0.6f), new Vector3(0.6f, 0.01f, 0.1f), Palette.rust);
                break;
        }
    }

    /// <summary>Sharpened stakes leaning out to the front (+z) over a base: wood, iron-tipped, on stone, all iron.</summary>
    static void Spikes(MeshData m, int level)
    {
        // Levels 2 and 3 share bark stakes with tips in the band colour and differ only in the
        // base, which the switch below draws.
        Rgba stake = level == 4 ? SteelLight : Palette.bark, tip = level switch { 1 => WoodEnd, 4 => Rivet, _ => Band };
        switch (level)
        {
            case 1:
            case 2:
                Log(m, new Vector3(-1.0f, 0.18f, -0.3f), new Vector3(1.0f, 0.18f, -0.3f), 0.18f, Palette.barkDark);
                // The iron rings are short limbs of radius 0.2 around the log of radius 0.18, so
                // they stand out all round.
                if (level == 2) foreach (float x in new[] { -0.6f, 0.6f }) Forms.Limb(m, new Vector3(x - 0.06f, 0.18f, -0.3f), new Vector3(x + 0.06f, 0.18f, -0.3f), 0.2f, 0.2f, 6, Band);
                break;
            case 3:
                Shapes.Box(m, new Vector3(0, 0.18f, -0.3f), new Vector3(2.0f, 0.36f, 0.6f), Block);
                Shapes.Box(m, new Vector3(0, 0.38f, -0.3f), new Vector3(2.04f, 0.06f, 0.64f), BlockDark);
                break;
            default:
                Shapes.Box(m, new Vector3(0, 0.15f, -0.3f), new Vector3(2.0f, 0.3f, 0.55f), Steel);
                Rivets(m, new Vector3(-0.9f, 0.15f, -0.02f), new Vector3(0.9f, 0.15f, -0.02f), 7);
                break;
        }
        for (int row = 0; row < 2; row++)
            for (int i = 0; i < (row == 0 ? 5 : 4); i++)
            {
                // The back row has five stakes from x -0.8 to 0.8. The second has four, shorter
                // ones from -0.6 to 0.6, each in the gap between two behind it.
                float x = row == 0 ? -0.8f + i * 0.4f : -0.6f + i * 0.4f, len = row == 0 ? 1f : 0.75f;
                var from = new Vector3(x, 0.12f, -0.45f + row * 0.1f);
                // Normalising makes len the true length of the stake whatever the lean. A stake of
                // length 1 rises about 0.75 and leans about 0.66 forward, so the back row ends
                // near y 0.87, z 0.21.
                var to = from + Vector3.Normalize(new Vector3(0, 0.85f, 0.75f)) * len;
                // The stake changes colour at 78% of its length. Both limbs have radius 0.06 at
                // this point, so the tip continues the shaft without a step.
                var mid = Vector3.Lerp(from, to, 0.78f);
                Forms.Limb(m, from, mid, 0.085f, 0.06f, 5, stake);
                Forms.Limb(m, mid, to, 0.06f, 0.005f, 5, tip);
            }
    }

    /// <summary>Nine steps rising to the front (+z) to the height of a wall, on solid risers.</summary>
    static void Stairs(MeshData m, int level)
    {
        Rgba riser = level switch { 1 => Palette.barkDark, 2 => PlankDark, 3 => BlockDark, _ => Steel };
        Rgba tread = level switch { 1 => Palette.bark.Scale(1.12f), 2 => Plank, 3 => BlockLight, _ => SteelLight };
        for (int i = 0; i < StairSteps; i++)
        {
            // The first step has its top at 0.28 and its middle at z -1.33; the ninth is at 2.52
            // and z 1.33. Each block reaches from the ground to its own top, which makes the
            // flight solid from the side.
            float top = (i + 1) * StairRise, z = -1.5f + StairRun * (i + 0.5f);
            Shapes.Box(m, new Vector3(0, top / 2, z), new Vector3(1.5f, top, StairRun), (i % 2 == 0 ? riser : riser.Scale(1.08f)));
            // The tread's top is level with the block's. It is shifted and lengthened so that its
            // low edge stays flush while its far edge runs 0.04 into the next step, leaving no
            // seam there.
            Shapes.Box(m, new Vector3(0, top - 0.04f, z + 0.02f), new Vector3(1.6f, 0.08f, StairRun + 0.04f), tread);
            if (level == 2) Shapes.Box(m, new Vector3(0, top - 0.02f, z + StairRun / 2), new Vector3(1.62f, 0.06f, 0.05f), Band);
            if (level == 4) Rivets(m, new Vector3(-0.7f, top, z), new Vector3(0.7f, top, z), 4, 0.05f);
        }
        if (level == 1)
            foreach (float x in new[] { -0.82f, 0.82f })
                Log(m, new Vector3(x, 0.1f, -1.5f), new Vector3(x, StairSteps * StairRise - 0.15f, 1.5f), 0.1f, Palette.bark);
    }

    /// <summary>The steps rise to just over a wall's top, each low enough for the player to step onto.</summary>
    public const int StairSteps = 9;
    /// <summary>
    /// The run is worked out from the number of steps, so the flight stays 3 units deep if that
    /// number changes. The rise is not: 9 * 0.28 = 2.52 is the full height, and a new step count
    /// needs a new rise to keep it. The 3f matters, since whole numbers would divide to 0.
    /// </summary>
    public const float StairRise = 0.28f, StairRun = 3f / StairSteps;

    /// <summary>A lookout on four legs with a railing and a pyramid roof, a ladder in front; a stone foot from level 3.</summary>
    static void Tower(MeshData m, int level)
    {
        Rgba leg = level switch { 1 => Palette.bark, 2 => PlankDark, 3 => Palette.bark, _ => Steel };
        Rgba deck = level switch { 1 => Palette.bark.Scale(1.1f), 2 => Plank, 3 => Plank, _ => SteelLight };
        Rgba roof = level switch { 1 => Thatch, 2 => Shingle, 3 => Slate, _ => Rgba.Hex("#4A5058") };
        if (level >= 3)
        {
            // The foot ends at 1.9 and carries a collar up to 2.02. It fills the space between the
            // legs, which is where the two lower levels have their cross braces instead.
            var foot = level == 3 ? Block : Steel;
            Shapes.Frustum(m, Vector3.Zero, 1.25f, 1.05f, 1.9f, 8, foot);
            Shapes.Frustum(m, new Vector3(0, 1.9f, 0), 1.12f, 1.12f, 0.12f, 8, level == 3 ? BlockDark : SteelLight);
        }
        foreach (var (x, z) in new[] { (-0.85f, -0.85f), (0.85f, -0.85f), (-0.85f, 0.85f), (0.85f, 0.85f) })
        {
            // Level 1 legs lean inwards, from 0.85 at the ground to 0.92 of that under the deck.
            // The others are upright boxes, set at 0.96, the average of the two, so both kinds
            // carry the deck at nearly the same place. They end inside the deck, which starts at
            // 3.24.
            if (level == 1) Log(m, new Vector3(x, 0, z), new Vector3(x * 0.92f, 3.25f, z * 0.92f), 0.14f, leg);
            else Shapes.Box(m, new Vector3(x * 0.96f, 1.62f, z * 0.96f), new Vector3(0.22f, 3.25f, 0.22f), leg);
            if (level == 2) foreach (float y in new[] { 0.8f, 2.2f }) Shapes.Box(m, new Vector3(x * 0.96f, y, z * 0.96f), new Vector3(0.26f, 0.1f, 0.26f), Band);
            Shapes.Box(m, new Vector3(x * 0.92f, 3.9f, z * 0.92f), new Vector3(0.12f, 1.0f, 0.12f), leg.Scale(0.9f));
        }
        if (level < 3)
        {
            // Cross braces between the legs.
            Forms.Beam(m, new Vector3(-0.85f, 0.3f, 0.85f), new Vector3(0.85f, 2.2f, 0.85f), 0.08f, leg.Scale(0.85f));
            Forms.Beam(m, new Vector3(-0.85f, 0.3f, -0.85f), new Vector3(0.85f, 2.2f, -0.85f), 0.08f, leg.Scale(0.85f));
        }
        Shapes.Box(m, new Vector3(0, 3.32f, 0), new Vector3(2.2f, 0.16f, 2.2f), deck);
        foreach (float y in new[] { 3.7f, 4.05f })
        {
            Shapes.Box(m, new Vector3(0, y, -1.0f), new Vector3(2.1f, 0.08f, 0.08f), leg);
            Shapes.Box(m, new Vector3(0, y, 1.0f), new Vector3(2.1f, 0.08f, 0.08f), leg);
            Shapes.Box(m, new Vector3(-1.0f, y, 0), new Vector3(0.08f, 0.08f, 2.1f), leg);
            Shapes.Box(m, new Vector3(1.0f, y, 0), new Vector3(0.08f, 0.08f, 2.1f), leg);
        }
        Shapes.Frustum(m, new Vector3(0, 4.4f, 0), 1.65f, 0f, 1.0f, 4, roof, twist: MathF.PI / 4);
        // The roof's point is at 4.4 + 1.0 = 5.4. The spike starts 0.05 lower, so it grows out of
        // the roof instead of balancing on its tip.
        if (level == 4) Shapes.Frustum(m, new Vector3(0, 5.35f, 0), 0.06f, 0f, 0.4f, 4, Rivet);
        // The ladder up the front.
        foreach (float x in new[] { -0.28f, 0.28f }) Shapes.Box(m, new Vector3(x, 1.65f, 1.18f), new Vector3(0.07f, 3.3f, 0.07f), leg.Scale(0.9f));
        // Nine rungs from 0.3 to 3.1, as long as the distance between the two uprights, so their
        // ends are hidden inside them.
        for (int i = 0; i < 9; i++) Shapes.Box(m, new Vector3(0, 0.3f + i * 0.35f, 1.18f), new Vector3(0.56f, 0.05f, 0.05f), deck);
    }

    // ---- stations ----

    /// <summary>A workbench with a shelf, and what lies on it.</summary>
    static void Table(MeshData m, Rgba top, Rgba legs, Action<MeshData> onTop)
    {
        // The top's upper face is at 0.90 and that of the shelf at 0.31. The tool methods passed
        // as onTop have these heights written into their coordinates, so a change here leaves
        // their things floating or sunk on all three tables.
        Shapes.Box(m, new Vector3(0, 0.84f, 0), new Vector3(1.6f, 0.12f, 0.9f), top);
        foreach (var (x, z) in new[] { (-0.68f, -0.34f), (0.68f, -0.34f), (-0.68f, 0.34f), (0.68f, 0.34f) })
            Shapes.Box(m, new Vector3(x, 0.39f, z), new Vector3(0.12f, 0.78f, 0.12f), legs);
        Shapes.Box(m, new Vector3(0, 0.28f, 0), new Vector3(1.4f, 0.06f, 0.72f), legs.Scale(1.1f));
        onTop(m);
    }

    static void CraftingTools(MeshData m)
    {
        Shapes.Box(m, new Vector3(0.3f, 0.91f, 0.12f), new Vector3(0.55f, 0.02f, 0.16f), Rivet);
        Shapes.Box(m, new Vector3(0.0f, 0.93f, 0.12f), new Vector3(0.12f, 0.06f, 0.08f), Palette.barkDark);
        Shapes.Box(m, new Vector3(-0.45f, 0.92f, -0.1f), new Vector3(0.05f, 0.04f, 0.38f), Palette.bark);
        Shapes.Box(m, new Vector3(-0.45f, 0.95f, -0.3f), new Vector3(0.16f, 0.08f, 0.08f), Band);
        // A stack of three boards on the shelf: each is 0.06 high at steps of 0.07, starting just
        // above the shelf's top at 0.31.
        for (int i = 0; i < 3; i++) Shapes.Box(m, new Vector3(0, 0.35f + i * 0.07f, 0), new Vector3(1.2f, 0.06f, 0.22f), i % 2 == 0 ? Plank : WoodEnd);
    }

    static void EngineeringTools(MeshData m)
    {
        Shapes.Box(m, new Vector3(0.1f, 0.905f, 0), new Vector3(0.75f, 0.01f, 0.5f), Rgba.Hex("#3C6FB0"));
        // The line is centred on the upper face of the sheet below it, so half of its thickness
        // stands out and it does not share a surface with the sheet.
        Shapes.Box(m, new Vector3(0.1f, 0.91f, 0), new Vector3(0.5f, 0.012f, 0.02f), Rgba.Hex("#DDE8F5"));
        Shapes.Box(m, new Vector3(-0.62f, 0.98f, 0.2f), new Vector3(0.22f, 0.16f, 0.18f), Band);
        Shapes.Box(m, new Vector3(-0.62f, 1.08f, 0.2f), new Vector3(0.3f, 0.05f, 0.05f), Rivet);
        Shapes.Frustum(m, new Vector3(0.6f, 0.9f, 0.25f), 0.16f, 0.16f, 0.05f, 8, Palette.accent);
        Shapes.Frustum(m, new Vector3(0.6f, 0.9f, -0.2f), 0.11f, 0.11f, 0.05f, 8, SteelLight);
        Shapes.Box(m, new Vector3(0, 0.34f, 0), new Vector3(0.5f, 0.12f, 0.4f), Rgba.Hex("#B04A3A"));
    }

    static void AlchemyTools(MeshData m)
    {
        Rgba[] brews = { Rgba.Hex("#D2283C"), Rgba.Hex("#4CC46A"), Rgba.Hex("#3C7FE0"), Rgba.Hex("#A050D8") };
        for (int i = 0; i < brews.Length; i++)
        {
            // The bottles' base point is on the table top, 0.9. The ball of radius 0.1 is raised
            // by 0.1 to rest there, and the neck starts at 0.17, inside the ball, so no gap shows.
            // One bottle is drawn for each colour, alternately nearer and further back.
            var at = new Vector3(-0.6f + i * 0.22f, 0.9f, (i % 2 == 0 ? 0.15f : -0.1f));
            Shapes.Ball(m, at + new Vector3(0, 0.1f, 0), new Vector3(0.1f), brews[i], 0, 0, i + 3);
            Shapes.Frustum(m, at + new Vector3(0, 0.17f, 0), 0.035f, 0.03f, 0.12f, 6, Rgba.Hex("#CDE8EE"));
        }
        Shapes.Ball(m, new Vector3(0.5f, 1.02f, 0), new Vector3(0.2f, 0.15f, 0.2f), Rgba.Hex("#2C2C30"), 0, 0.05f, 5);
        Shapes.Disc(m, new Vector3(0.5f, 1.12f, 0), 0.14f, 8, Rgba.Hex("#7CE05A"));
        Shapes.Box(m, new Vector3(0.05f, 0.93f, 0.28f), new Vector3(0.3f, 0.05f, 0.22f), Rgba.Hex("#6B2E2E"));
    }

    static void Well(MeshData m)
    {
        Shapes.Frustum(m, Vector3.Zero, 0.88f, 0.85f, 0.8f, 10, Block);
        Forms.Ring(m, new Vector3(0, 0.8f, 0), 0.66f, 0.9f, 10, BlockLight);
        Shapes.Disc(m, new Vector3(0, 0.72f, 0), 0.68f, 10, Rgba.Hex("#1E3A5C"));
        foreach (float x in new[] { -0.8f, 0.8f }) Shapes.Box(m, new Vector3(x, 1.1f, 0), new Vector3(0.14f, 2.2f, 0.14f), Palette.bark);
        Log(m, new Vector3(-0.85f, 1.9f, 0), new Vector3(0.85f, 1.9f, 0), 0.07f, Palette.barkDark);
        // Each roof slab is 1.0 long and tilted 35 degrees, so it covers about 0.41 to either side
        // of its middle. With the middles at -0.42 and 0.42 the upper edges meet over the centre,
        // near y 2.67; a different tilt needs a different offset.
        Shapes.Box(m, new Vector3(-0.42f, 2.38f, 0), new Vector3(1.0f, 0.06f, 1.2f), MathX.Euler(0, 0, 35), Shingle);
        Shapes.Box(m, new Vector3(0.42f, 2.38f, 0), new Vector3(1.0f, 0.06f, 1.2f), MathX.Euler(0, 0, -35), Shingle.Scale(0.9f));
        // The rope starts inside the windlass log and ends at 1.42, exactly the rim of the bucket
        // drawn next (1.2 + 0.22).
        Forms.Beam(m, new Vector3(0, 1.88f, 0), new Vector3(0, 1.42f, 0), 0.02f, Cream);
        Shapes.Frustum(m, new Vector3(0, 1.2f, 0), 0.13f, 0.16f, 0.22f, 8, Palette.bark.Scale(1.1f));
        Shapes.Frustum(m, new Vector3(0, 1.28f, 0), 0.165f, 0.165f, 0.04f, 8, Band);
    }

    static void Campfire(MeshData m)
    {
        Shapes.Disc(m, new Vector3(0, 0.02f, 0), 0.5f, 10, Rgba.Hex("#3A3430"));
        for (int i = 0; i < 9; i++)
        {
            // Spaces the nine stones evenly round the circle. The division has to be by 9f: with
            // whole numbers every angle would be 0 and the stones would pile up in one place.
            float a = i / 9f * MathF.Tau;
            Shapes.Ball(m, new Vector3(MathF.Cos(a) * 0.56f, 0.1f, MathF.Sin(a) * 0.56f), new Vector3(0.15f, 0.12f, 0.13f), i % 2 == 0 ? Block : BlockDark, 0, 0.15f, i);
        }
        for (int i = 0; i < 4; i++)
        {
            float a = i / 4f * MathF.Tau + 0.4f;
            // The four logs lean from a circle of radius 0.42 to one point at y 0.5. The added 0.4
            // radians only turns the set off the axes.
            Log(m, new Vector3(MathF.Cos(a) * 0.42f, 0.04f, MathF.Sin(a) * 0.42f), new Vector3(0, 0.5f, 0), 0.06f, i % 2 == 0 ? Palette.bark : Palette.barkDark);
        }
    }

    static void CampfireFlame(MeshData m)
    {
        // The cones are left open because the ember disc lies just beneath them, at 0.04, and
        // closes the view from below.
        Shapes.Frustum(m, new Vector3(0, 0.05f, 0), 0.26f, 0f, 0.72f, 6, Flame, caps: false);
        Shapes.Frustum(m, new Vector3(0.05f, 0.05f, 0.03f), 0.14f, 0f, 0.52f, 5, FlameCore, caps: false, twist: 0.5f);
        Shapes.Disc(m, new Vector3(0, 0.04f, 0), 0.24f, 8, Ember);
    }

    static void Bed(MeshData m)
    {
        // The layers are stacked by hand: the frame ends at 0.34, the mattress fills 0.34 to 0.50,
        // and the pillow and blanket start at 0.48, slightly sunk into it. The head is at -z.
        // Raising one layer means raising all those above it.
        Shapes.Box(m, new Vector3(0, 0.24f, 0), new Vector3(1.1f, 0.2f, 2.1f), Palette.bark);
        foreach (var (x, z) in new[] { (-0.48f, -0.98f), (0.48f, -0.98f), (-0.48f, 0.98f), (0.48f, 0.98f) })
            Shapes.Box(m, new Vector3(x, 0.08f, z), new Vector3(0.1f, 0.16f, 0.1f), Palette.barkDark);
        Shapes.Box(m, new Vector3(0, 0.55f, -1.0f), new Vector3(1.1f, 0.7f, 0.1f), Palette.barkDark);
        Shapes.Box(m, new Vector3(0, 0.42f, 0.05f), new Vector3(1.0f, 0.16f, 1.9f), Palette.leaves);
        Shapes.Box(m, new Vector3(0, 0.54f, -0.72f), new Vector3(0.7f, 0.12f, 0.34f), Cream);
        Shapes.Box(m, new Vector3(0, 0.52f, 0.42f), new Vector3(1.04f, 0.08f, 1.05f), Cloth);
    }

    static void SoilPatch(MeshData m)
    {
        // The top of this box is the height given out as SoilTop, 0.12. The two are separate
        // numbers, so change them together or the plants will float or sink. The earth fills
        // exactly the inside of the frame, from -0.78 to 0.78.
        Shapes.Box(m, new Vector3(0, 0.06f, 0), new Vector3(1.56f, 0.12f, 1.56f), Soil);
        for (int i = 0; i < 4; i++)
        {
            float z = -0.54f + i * 0.36f;
            // The furrows are logs centred on the surface, so half of each is buried and a ridge
            // of 0.07 is left showing.
            Log(m, new Vector3(-0.7f, 0.12f, z), new Vector3(0.7f, 0.12f, z), 0.07f, SoilDark);
        }
        Shapes.Box(m, new Vector3(0, 0.08f, 0.82f), new Vector3(1.7f, 0.16f, 0.08f), Palette.bark);
        Shapes.Box(m, new Vector3(0, 0.08f, -0.82f), new Vector3(1.7f, 0.16f, 0.08f), Palette.bark);
        Shapes.Box(m, new Vector3(0.82f, 0.08f, 0), new Vector3(0.08f, 0.16f, 1.56f), Palette.barkDark);
        Shapes.Box(m, new Vector3(-0.82f, 0.08f, 0), new Vector3(0.08f, 0.16f, 1.56f), Palette.barkDark);
    }

    static void Anvil(MeshData m)
    {
        Shapes.Frustum(m, Vector3.Zero, 0.32f, 0.27f, 0.45f, 7, Palette.bark);
        // The end grain lies 0.001 above the stump's top at 0.45; at the same height the two faces
        // would flicker.
        Shapes.Disc(m, new Vector3(0, 0.451f, 0), 0.26f, 7, WoodEnd);
        Shapes.Box(m, new Vector3(0, 0.51f, 0), new Vector3(0.38f, 0.12f, 0.28f), Steel);
        Shapes.Box(m, new Vector3(0, 0.62f, 0), new Vector3(0.22f, 0.12f, 0.18f), Steel.Scale(0.9f));
        Shapes.Box(m, new Vector3(-0.05f, 0.75f, 0), new Vector3(0.55f, 0.15f, 0.26f), SteelLight);
        Forms.Limb(m, new Vector3(0.22f, 0.75f, 0), new Vector3(0.5f, 0.78f, 0), 0.09f, 0.01f, 6, SteelLight);
    }

    static void Smelter(MeshData m)
    {
        Shapes.Frustum(m, Vector3.Zero, 0.8f, 0.74f, 0.3f, 8, BlockDark);
        // The stages are fitted together: this one begins where the base ends, and its upper
        // radius, 0.48, is the lower radius of the next. The chimney starts 0.01 below the top of
        // the stage under it, which hides the seam.
        Shapes.Frustum(m, new Vector3(0, 0.3f, 0), 0.72f, 0.48f, 1.1f, 8, Block);
        Shapes.Frustum(m, new Vector3(0, 1.4f, 0), 0.48f, 0.22f, 0.35f, 8, BlockLight);
        Shapes.Frustum(m, new Vector3(0, 1.74f, 0), 0.18f, 0.16f, 0.46f, 6, BlockDark.Scale(0.8f));
        Shapes.Box(m, new Vector3(0, 0.52f, 0.6f), new Vector3(0.44f, 0.36f, 0.16f), Rgba.Hex("#2A2420"));
        Shapes.Box(m, new Vector3(0, 0.74f, 0.64f), new Vector3(0.52f, 0.08f, 0.14f), BlockLight);
    }

    static void MeatRack(MeshData m)
    {
        foreach (float x in new[] { -0.85f, 0.85f })
        {
            // Each end of the rack is a pair of legs that start 0.72 apart and meet at y 1.72, a
            // little above the beam that rests in them.
            Log(m, new Vector3(x, 0, -0.36f), new Vector3(x, 1.72f, 0), 0.05f, Palette.bark);
            Log(m, new Vector3(x, 0, 0.36f), new Vector3(x, 1.72f, 0), 0.05f, Palette.barkDark);
        }
        Log(m, new Vector3(-0.95f, 1.62f, 0), new Vector3(0.95f, 1.62f, 0), 0.05f, Palette.bark);
        // A cord with an iron hook under the beam for each of the rack's hooks; the meat hangs from the hook's tip.
        foreach (float x in MeatRackHookXs)
        {
            // The cord starts at 1.6, inside the beam, whose underside is near 1.57. The three
            // pieces follow on from each other, and the hook's tip ends at x + 0.03, y 1.43, the
            // point that hanging meat has to match.
            Forms.Beam(m, new Vector3(x, 1.6f, 0), new Vector3(x, 1.47f, 0), 0.015f, Cream);
            Forms.Beam(m, new Vector3(x, 1.47f, 0), new Vector3(x, 1.4f, 0), 0.012f, Band);
            Forms.Beam(m, new Vector3(x, 1.4f, 0), new Vector3(x + 0.03f, 1.43f, 0), 0.01f, Band);
        }
    }

    /// <summary>Where the meat rack's hooks hang along its beam (its template puts a hook at each).</summary>
    public static readonly float[] MeatRackHookXs = [-0.7f, -0.42f, -0.14f, 0.14f, 0.42f, 0.7f];

    /// <summary>The height of the soil patch's earth above its pivot, where plants stand.</summary>
    public const float SoilTop = 0.12f;

    /// <summary>The sky trap's frame: two posts and a beam; its block and the prop holding it up are parts of their own, so the block can fall.</summary>
    static void SkyTrap(MeshData m)
    {
        foreach (float x in new[] { -1.1f, 1.1f })
        {
            Shapes.Box(m, new Vector3(x, 1.8f, 0), new Vector3(0.2f, 3.6f, 0.2f), Palette.bark);
            Shapes.Box(m, new Vector3(x, 0.08f, 0), new Vector3(0.4f, 0.16f, 0.5f), Block);
        }
        Shapes.Box(m, new Vector3(0, 3.5f, 0), new Vector3(2.5f, 0.22f, 0.3f), Palette.barkDark);
        // The ropes start at 2.95, the top of the block in SkyTrapBlock, and go up into the beam.
        // They belong to the frame, so they stay where they are when the block falls.
        foreach (float x in new[] { -0.45f, 0.45f }) Forms.Beam(m, new Vector3(x, 2.95f, 0), new Vector3(x * 1.2f, 3.4f, 0), 0.03f, Cream);
    }

    static void SkyTrapBlock(MeshData m)
    {
        // Fills y 2.15 to 2.95. The prop's upper end and the frame's ropes are placed by these two
        // heights, so all three models change together.
        Shapes.Box(m, new Vector3(0, 2.55f, 0), new Vector3(1.4f, 0.8f, 0.8f), BlockDark);
        foreach (float x in new[] { -0.45f, 0.45f }) Shapes.Box(m, new Vector3(x, 2.55f, 0), new Vector3(0.1f, 0.84f, 0.84f), Band);
    }

    /// <summary>
    /// Leans from the ground beside the left post to y 2.15, the underside of the block, at a point
    /// within its width.
    /// </summary>
    static void SkyTrapProp(MeshData m) => Log(m, new Vector3(-0.95f, 0, 0.3f), new Vector3(-0.55f, 2.15f, 0.05f), 0.05f, Palette.bark.Scale(1.15f));

    static void Drill(MeshData m)
    {
        Shapes.Box(m, new Vector3(0, 0.12f, 0), new Vector3(2.0f, 0.24f, 2.0f), Palette.barkDark);
        // The corners go round the platform in order, with the vector's Y holding z. The bars
        // below join each corner to the next, and (i + 1) % 4 closes the ring; in another order
        // some bars would cross the middle.
        var corners = new[] { new Vector2(-0.8f, -0.8f), new Vector2(0.8f, -0.8f), new Vector2(0.8f, 0.8f), new Vector2(-0.8f, 0.8f) };
        // A point on a leg at height y, drawn in towards the centre line by height. At 0 the
        // corner is at 0.8 and at 4.4 it is at a quarter of that, 0.2; at 2.6 it is about 0.45. As
        // this is linear, bars placed with it touch the straight legs at any height.
        Vector3 At(Vector2 c, float y) { float k = 1f - y / 4.4f * 0.75f; return new Vector3(c.X * k, y, c.Y * k); }
        foreach (var c in corners) Forms.Beam(m, At(c, 0.24f), At(c, 4.4f), 0.1f, Steel);
        foreach (float y in new[] { 1.4f, 2.6f, 3.6f })
            for (int i = 0; i < 4; i++) Forms.Beam(m, At(corners[i], y), At(corners[(i + 1) % 4], y), 0.07f, SteelLight);
        for (int i = 0; i < 4; i++) Forms.Beam(m, At(corners[i], 0.3f), At(corners[(i + 1) % 4], 1.4f), 0.05f, SteelLight.Scale(0.9f));
        Shapes.Box(m, new Vector3(0, 4.45f, 0), new Vector3(0.6f, 0.2f, 0.6f), Steel);
        Log(m, new Vector3(0, 0.2f, 0), new Vector3(0, 4.35f, 0), 0.06f, Rivet);
        Shapes.Box(m, new Vector3(0.55f, 0.52f, 0.55f), new Vector3(0.6f, 0.56f, 0.5f), Palette.danger);
        Shapes.Frustum(m, new Vector3(-0.6f, 0.24f, 0.6f), 0.22f, 0.22f, 0.6f, 8, Rgba.Hex("#C4443A"));
        Shapes.Frustum(m, new Vector3(-0.6f, 0.55f, 0.6f), 0.23f, 0.23f, 0.05f, 8, Band);
    }

    static void Refinery(MeshData m)
    {
        Shapes.Box(m, new Vector3(0, 0.1f, 0), new Vector3(2.2f, 0.2f, 1.6f), Steel);
        foreach (float x in new[] { -0.55f, 0.55f })
        {
            Shapes.Frustum(m, new Vector3(x, 0.2f, 0), 0.45f, 0.45f, 1.9f, 10, Rgba.Hex("#C9CED6"));
            // The dome is centred on the tank's upper end, 0.2 + 1.9 = 2.1, and has its radius, so
            // only the upper half shows.
            Shapes.Ball(m, new Vector3(x, 2.1f, 0), new Vector3(0.45f, 0.22f, 0.45f), Rgba.Hex("#C9CED6"), 1);
            foreach (float y in new[] { 0.7f, 1.5f }) Shapes.Frustum(m, new Vector3(x, y, 0), 0.47f, 0.47f, 0.1f, 10, Palette.danger);
        }
        Forms.Limb(m, new Vector3(-0.55f, 2.15f, 0), new Vector3(0.55f, 2.15f, 0), 0.07f, 0.07f, 6, Band);
        Forms.Limb(m, new Vector3(0.55f, 0.5f, 0.35f), new Vector3(0.55f, 0.5f, 0.75f), 0.06f, 0.06f, 6, Band);
        var wheel = new MeshData();
        Forms.Ring(wheel, Vector3.Zero, 0.1f, 0.16f, 10, Palette.danger, twoSided: true);
        // The ring is drawn lying flat, so it is stood up first and moved second; with
        // System.Numerics the left matrix acts first. The other way round it would swing about the
        // model's origin and land far from the pipe, which ends at z 0.75, just behind it.
        m.Append(wheel, Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0.55f, 0.5f, 0.78f));
    }

    static void Portal(MeshData m)
    {
        Shapes.Box(m, new Vector3(0, 0.08f, 0), new Vector3(2.7f, 0.16f, 0.85f), BlockDark);
        foreach (float x in new[] { -1.05f, 1.05f })
        {
            Shapes.Box(m, new Vector3(x, 1.6f, 0), new Vector3(0.5f, 2.9f, 0.62f), Block);
            // Small crystals set on the pillar's front face at z 0.31, on the +z side only.
            for (int i = 0; i < 3; i++) Shapes.Box(m, new Vector3(x, 0.8f + i * 0.8f, 0.32f), new Vector3(0.14f, 0.2f, 0.02f), Palette.crystal);
        }
        Shapes.Box(m, new Vector3(0, 3.1f, 0), new Vector3(2.7f, 0.42f, 0.72f), BlockLight);
        Shapes.Frustum(m, new Vector3(0, 3.31f, 0), 0.22f, 0f, 0.45f, 5, Palette.crystal);
    }

    static void PortalSwirl(MeshData m)
    {
        var disc = new MeshData();
        // Drawn lying flat and stood up below. The radius 0.82 is slightly more than the pillars'
        // inner edges at 0.8 in Portal, so the sides of the swirl disappear into them.
        Shapes.Disc(disc, Vector3.Zero, 0.82f, 16, Palette.artifact.WithAlpha(0.85f));
        // The two rings are raised by 0.01 and 0.02 so that they lie in front of the disc once it
        // is upright and do not coincide with it.
        Forms.Ring(disc, new Vector3(0, 0.01f, 0), 0.5f, 0.62f, 16, Rgba.Hex("#B8F6FF"));
        Forms.Ring(disc, new Vector3(0, 0.02f, 0), 0.2f, 0.3f, 12, Rgba.Hex("#E6FCFF"));
        // Read from left to right: stretch along z, which the quarter turn makes the height, then
        // lift. The result is 0.82 * 1.45 = 1.19 either side of y 1.55, about 0.36 to 2.74, which
        // fits between the portal's base at 0.16 and its lintel at 2.89.
        var upright = Matrix4x4.CreateScale(1f, 1f, 1.45f) * Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 1.55f, 0);
        m.Append(disc, upright);
        // The second copy is turned after it is stood up, so it faces the other way (turned before, it would face the same way).
        m.Append(disc, upright * Matrix4x4.CreateRotationY(MathF.PI));
    }

    static void Cauldron(MeshData m)
    {
        for (int i = 0; i < 3; i++)
        {
            float a = i / 3f * MathF.Tau;
            Log(m, new Vector3(MathF.Cos(a) * 0.66f, 0, MathF.Sin(a) * 0.66f), new Vector3(0, 1.32f, 0), 0.05f, Palette.bark);
        }
        // The chain starts just under the point where the three legs meet, 1.32, and comes down to
        // the pot's mouth.
        Forms.Beam(m, new Vector3(0, 1.3f, 0), new Vector3(0, 0.9f, 0), 0.03f, Band);
        Log(m, new Vector3(-0.4f, 0.05f, -0.2f), new Vector3(0.4f, 0.05f, 0.2f), 0.06f, Palette.barkDark);
        Log(m, new Vector3(-0.4f, 0.05f, 0.2f), new Vector3(0.4f, 0.05f, -0.2f), 0.06f, Palette.bark);
        Shapes.Ball(m, new Vector3(0, 0.56f, 0), new Vector3(0.5f, 0.4f, 0.5f), Rgba.Hex("#2C2C30"), 1);
        Forms.Ring(m, new Vector3(0, 0.86f, 0), 0.4f, 0.48f, 12, Steel);
        Shapes.Frustum(m, new Vector3(0, 0.78f, 0), 0.46f, 0.44f, 0.08f, 12, Rgba.Hex("#3A3A40"));
    }

    static void House(MeshData m)
    {
        const float half = 2.0f, top = 2.4f;
        for (int i = 0; i < 8; i++)
        {
            // Eight logs of radius 0.15 at steps of 0.3 touch each other and end at 2.4, the value
            // of top. The number of logs, their radius and top therefore belong together.
            float y = 0.15f + i * 0.3f;
            var c = i % 2 == 0 ? Palette.bark : Palette.bark.Scale(1.1f);
            // Each log runs 0.15, its own radius, past the corner, so the four walls cross there
            // without leaving an open notch.
            Log(m, new Vector3(-half - 0.15f, y, half), new Vector3(half + 0.15f, y, half), 0.15f, c);
            Log(m, new Vector3(-half - 0.15f, y, -half), new Vector3(half + 0.15f, y, -half), 0.15f, c);
            Log(m, new Vector3(half, y, -half - 0.15f), new Vector3(half, y, half + 0.15f), 0.15f, c.Scale(0.95f));
            Log(m, new Vector3(-half, y, -half - 0.15f), new Vector3(-half, y, half + 0.15f), 0.15f, c.Scale(0.95f));
        }
        // The logs bulge out to half + 0.15, so the door and windows are set at half + 0.16 to
        // show in front of them.
        Shapes.Box(m, new Vector3(0.6f, 0.85f, half + 0.16f), new Vector3(0.85f, 1.7f, 0.06f), Palette.barkDark.Scale(0.8f));
        Shapes.Box(m, new Vector3(0.88f, 0.85f, half + 0.2f), new Vector3(0.07f, 0.07f, 0.05f), Rivet);
        Shapes.Box(m, new Vector3(-0.9f, 1.4f, half + 0.16f), new Vector3(0.7f, 0.55f, 0.05f), Rgba.Hex("#9FD0E8"));
        Shapes.Box(m, new Vector3(-0.9f, 1.4f, half + 0.19f), new Vector3(0.06f, 0.55f, 0.02f), Palette.barkDark);
        Shapes.Box(m, new Vector3(half + 0.16f, 1.4f, 0), new Vector3(0.05f, 0.55f, 0.7f), Rgba.Hex("#9FD0E8"));
        // A pitched roof, its ridge along x, with gables closing its ends.
        const float pitch = 32f, rise = 1.3f;
        // The length of a roof slab along its slope: it covers 2.4 on the ground (half plus 0.4 of
        // eaves), and 2.4 / cos 32° gives about 2.83.
        float slope = (half + 0.4f) / MathF.Cos(pitch * MathX.Deg2Rad);
        // Tilted about its middle, so the slab's inner edge lands over the ridge at about y 3.85
        // and its eaves at about 2.35. The positive angle lowers the +z side; the other slab
        // mirrors it. rise is a number of its own, not worked out from pitch, so a new pitch needs
        // a new rise.
        Shapes.Box(m, new Vector3(0, top + rise / 2 + 0.05f, (half + 0.4f) / 2), new Vector3(2 * half + 0.7f, 0.14f, slope), MathX.Euler(pitch, 0, 0), Shingle);
        Shapes.Box(m, new Vector3(0, top + rise / 2 + 0.05f, -(half + 0.4f) / 2), new Vector3(2 * half + 0.7f, 0.14f, slope), MathX.Euler(-pitch, 0, 0), Shingle.Scale(0.9f));
        foreach (float x in new[] { -half, half })
        {
            var c = Palette.bark.Scale(0.9f);
            // The gable's peak is at 3.7 and its feet at 2.4, just below the underside of the
            // slabs, so it closes the end without poking through the roof.
            var a = new Vector3(x, top, -half); var b = new Vector3(x, top, half); var t = new Vector3(x, top + rise, 0);
            // The same triangle twice with opposite winding, so that the gable can be seen from
            // outside and from inside.
            m.Triangle(a, t, b, c);
            m.Triangle(b, t, a, c);
        }
        // Stands from 2.7 to 4.1 on the back slope, which is at about 3.35 here, so its foot is
        // hidden under the roof and no hole is needed.
        Shapes.Box(m, new Vector3(-1.2f, top + 1.0f, -0.8f), new Vector3(0.45f, 1.4f, 0.45f), Block);
    }

    // ---- decorations ----

    static void Barrel(MeshData m)
    {
        // Two frustums, the second mirroring the first, meet at the widest radius, 0.39, halfway
        // up. They are left uncapped and the lid at 1.1 closes the top.
        Shapes.Frustum(m, Vector3.Zero, 0.32f, 0.39f, 0.55f, 10, Palette.bark, caps: false);
        Shapes.Frustum(m, new Vector3(0, 0.55f, 0), 0.39f, 0.32f, 0.55f, 10, Palette.bark, caps: false);
        Shapes.Disc(m, new Vector3(0, 1.1f, 0), 0.32f, 10, WoodEnd);
        // The band below the middle widens upwards and the other two narrow, following the bulge
        // of the staves.
        foreach (float y in new[] { 0.15f, 0.52f, 0.92f }) Shapes.Frustum(m, new Vector3(0, y, 0), y < 0.5f ? 0.36f : 0.4f, y < 0.5f ? 0.38f : 0.37f, 0.07f, 10, Band);
    }

    static void Hay(MeshData m)
    {
        Shapes.Box(m, new Vector3(0, 0.35f, 0), new Vector3(1.2f, 0.7f, 0.8f), Straw);
        // The strings are 0.02 larger than the bale in height and depth, so they stand 0.01 out of
        // each face.
        foreach (float x in new[] { -0.3f, 0.3f }) Shapes.Box(m, new Vector3(x, 0.35f, 0), new Vector3(0.05f, 0.72f, 0.82f), Rgba.Hex("#9C7A2A"));
        for (int i = 0; i < 6; i++)
        {
            float x = -0.5f + i * 0.2f;
            m.Triangle(new Vector3(x, 0.7f, 0.1f), new Vector3(x + 0.08f, 0.84f, 0), new Vector3(x + 0.16f, 0.7f, -0.1f), Straw.Scale(1.1f));
        }
    }

    static void BedsideDrawer(MeshData m)
    {
        foreach (var (x, z) in new[] { (-0.25f, -0.2f), (0.25f, -0.2f), (-0.25f, 0.2f), (0.25f, 0.2f) })
            Shapes.Box(m, new Vector3(x, 0.05f, z), new Vector3(0.06f, 0.1f, 0.06f), Palette.barkDark);
        Shapes.Box(m, new Vector3(0, 0.4f, 0), new Vector3(0.6f, 0.6f, 0.5f), Lacquer);
        foreach (float y in new[] { 0.27f, 0.53f })
        {
            Shapes.Box(m, new Vector3(0, y, 0.255f), new Vector3(0.52f, 0.22f, 0.02f), Lacquer.Scale(1.15f));
            Shapes.Box(m, new Vector3(0, y, 0.28f), new Vector3(0.06f, 0.04f, 0.03f), Palette.accent);
        }
        Shapes.Box(m, new Vector3(0, 0.71f, 0), new Vector3(0.64f, 0.03f, 0.54f), Lacquer.Scale(0.9f));
    }

    static void BookStand(MeshData m)
    {
        foreach (float x in new[] { -0.47f, 0.47f }) Shapes.Box(m, new Vector3(x, 0.85f, 0), new Vector3(0.06f, 1.7f, 0.45f), Palette.bark);
        Shapes.Box(m, new Vector3(0, 0.85f, -0.2f), new Vector3(0.94f, 1.7f, 0.03f), Palette.barkDark);
        Rgba[] covers = { Rgba.Hex("#B23A3A"), Rgba.Hex("#3A5FB2"), Rgba.Hex("#3F8F4A"), Rgba.Hex("#C89A3A"), Rgba.Hex("#6E3A8A") };
        for (int s = 0; s < 4; s++)
        {
            float y = 0.05f + s * 0.5f;
            Shapes.Box(m, new Vector3(0, y, 0), new Vector3(0.94f, 0.05f, 0.44f), Palette.bark.Scale(1.1f));
            // The uppermost shelf is only the lid of the stand, so it gets no books.
            if (s == 3) continue;
            for (int i = 0; i < 7; i++)
            {
                // The remainder gives 0, 1 or 2, so books are 0.30, 0.34 or 0.38 high; on the
                // first shelf they begin 0.30, 0.38, 0.34. All fit the 0.45 between one shelf and
                // the next.
                float h = 0.3f + (i * 5 + s) % 3 * 0.04f;
                // Books stand on the shelf's upper face, 0.025 above its middle. Moving two
                // colours on per shelf keeps equal covers from standing above each other.
                Shapes.Box(m, new Vector3(-0.36f + i * 0.12f, y + 0.025f + h / 2, 0), new Vector3(0.1f, h, 0.3f), covers[(i + s * 2) % covers.Length]);
            }
        }
    }

    static void Crate(MeshData m)
    {
        Shapes.Box(m, new Vector3(0, 0.45f, 0), new Vector3(0.86f, 0.86f, 0.86f), Plank);
        const float e = 0.45f, t = 0.08f;
        // The two loops give four sign pairs, and each pair places one edge along y, one along z
        // and one along x: 4 * 3 = 12, all the edges of a cube. For the last two, one of the signs
        // is used for the height, counted from the middle at 0.45.
        foreach (float a in new[] { -e, e })
            foreach (float b in new[] { -e, e })
            {
                Shapes.Box(m, new Vector3(a, 0.45f, b), new Vector3(t, 0.92f, t), PlankDark);
                Shapes.Box(m, new Vector3(a, 0.45f + b, 0), new Vector3(t, t, 0.92f), PlankDark);
                Shapes.Box(m, new Vector3(0, 0.45f + a, b), new Vector3(0.92f, t, t), PlankDark);
            }
        Forms.Beam(m, new Vector3(-0.4f, 0.05f, 0.44f), new Vector3(0.4f, 0.85f, 0.44f), 0.07f, PlankDark);
        Forms.Beam(m, new Vector3(0.44f, 0.05f, -0.4f), new Vector3(0.44f, 0.85f, 0.4f), 0.07f, PlankDark);
    }

    static void DecoTable(MeshData m)
    {
        Shapes.Box(m, new Vector3(0, 0.75f, 0), new Vector3(1.6f, 0.08f, 1.0f), Lacquer);
        // The runner rises 0.007 above the table top at 0.79 and is 0.02 wider than the table
        // along z, so it shows at the edges too.
        Shapes.Box(m, new Vector3(0, 0.792f, 0), new Vector3(0.5f, 0.01f, 1.02f), Cream);
        foreach (var (x, z) in new[] { (-0.7f, -0.4f), (0.7f, -0.4f), (-0.7f, 0.4f), (0.7f, 0.4f) })
            Shapes.Box(m, new Vector3(x, 0.36f, z), new Vector3(0.08f, 0.72f, 0.08f), Lacquer.Scale(0.8f));
        Shapes.Ball(m, new Vector3(0, 0.9f, 0), new Vector3(0.1f, 0.12f, 0.1f), Rgba.Hex("#3A7FB0"), 0, 0, 2);
        Shapes.Ball(m, new Vector3(0, 1.05f, 0), new Vector3(0.09f), Palette.berry, 0, 0.1f, 4);
        foreach (float x in new[] { -1.05f, 1.05f }) Shapes.Frustum(m, new Vector3(x, 0, 0), 0.16f, 0.2f, 0.45f, 8, Lacquer.Scale(0.9f));
    }

    static void Closet(MeshData m)
    {
        Shapes.Box(m, new Vector3(0, 1.05f, 0), new Vector3(1.2f, 1.9f, 0.6f), Lacquer);
        Shapes.Box(m, new Vector3(0, 2.04f, 0), new Vector3(1.28f, 0.1f, 0.66f), Lacquer.Scale(0.85f));
        Shapes.Box(m, new Vector3(0, 1.05f, 0.305f), new Vector3(0.02f, 1.8f, 0.02f), Palette.barkDark);
        foreach (float x in new[] { -0.3f, 0.3f })
        {
            Shapes.Box(m, new Vector3(x, 1.25f, 0.31f), new Vector3(0.46f, 1.2f, 0.015f), Lacquer.Scale(1.12f));
            // A quarter of the door's offset keeps its sign, so each handle sits near the middle
            // gap on its own door, at 0.075 or -0.075.
            Shapes.Box(m, new Vector3(x * 0.25f, 1.05f, 0.33f), new Vector3(0.04f, 0.14f, 0.04f), Palette.accent);
        }
        foreach (float x in new[] { -0.52f, 0.52f }) Shapes.Box(m, new Vector3(x, 0.05f, 0), new Vector3(0.1f, 0.1f, 0.5f), Palette.barkDark);
    }

    static void Postbox(MeshData m)
    {
        Shapes.Box(m, new Vector3(0, 0.5f, 0), new Vector3(0.1f, 1.0f, 0.1f), Palette.bark);
        Shapes.Box(m, new Vector3(0, 1.13f, 0), new Vector3(0.34f, 0.26f, 0.5f), Rgba.Hex("#B83A32"));
        var arch = new MeshData();
        Shapes.Frustum(arch, Vector3.Zero, 0.17f, 0.17f, 0.5f, 8, Rgba.Hex("#C8443A"));
        // The cylinder stands on the origin and is 0.5 long. The quarter turn lays it along z from
        // 0 to 0.5, and the shift centres it on the box at the height of its top, 1.26. The lower
        // half is then hidden inside and the upper half forms a rounded lid as wide as the box.
        m.Append(arch, Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 1.26f, -0.25f));
        Shapes.Box(m, new Vector3(0.2f, 1.3f, 0.05f), new Vector3(0.03f, 0.26f, 0.03f), Band);
        Shapes.Box(m, new Vector3(0.2f, 1.4f, 0.12f), new Vector3(0.03f, 0.12f, 0.14f), Palette.sulfur);
    }

    static void Bench(MeshData m)
    {
        Shapes.Box(m, new Vector3(0, 0.45f, 0), new Vector3(1.6f, 0.07f, 0.45f), Lacquer);
        for (int i = 0; i < 3; i++) Shapes.Box(m, new Vector3(0, 0.62f + i * 0.12f, -0.2f), new Vector3(1.6f, 0.08f, 0.04f), Lacquer.Scale(1.08f));
        foreach (float x in new[] { -0.72f, 0.72f })
        {
            Shapes.Box(m, new Vector3(x, 0.22f, 0), new Vector3(0.06f, 0.44f, 0.42f), Band);
            Shapes.Box(m, new Vector3(x, 0.6f, -0.2f), new Vector3(0.06f, 0.4f, 0.06f), Band);
            Shapes.Box(m, new Vector3(x, 0.62f, 0), new Vector3(0.07f, 0.05f, 0.44f), Band);
        }
    }

    static void Sofa(MeshData m)
    {
        Shapes.Box(m, new Vector3(0, 0.25f, 0), new Vector3(2.0f, 0.36f, 0.9f), Fabric);
        Shapes.Box(m, new Vector3(0, 0.66f, -0.34f), new Vector3(2.0f, 0.48f, 0.22f), Fabric.Scale(0.9f));
        foreach (float x in new[] { -0.9f, 0.9f }) Shapes.Box(m, new Vector3(x, 0.45f, 0), new Vector3(0.22f, 0.5f, 0.9f), Fabric.Scale(0.85f));
        // The cushions lie on the seat, whose top is at 0.43. Together they reach 0.78 to either
        // side, just short of the arms at 0.79.
        foreach (float x in new[] { -0.4f, 0.4f }) Shapes.Box(m, new Vector3(x, 0.49f, 0.05f), new Vector3(0.76f, 0.12f, 0.62f), Fabric.Scale(1.15f));
        foreach (var (x, z) in new[] { (-0.9f, -0.35f), (0.9f, -0.35f), (-0.9f, 0.35f), (0.9f, 0.35f) })
            Shapes.Box(m, new Vector3(x, 0.035f, z), new Vector3(0.08f, 0.07f, 0.08f), Palette.barkDark);
    }

    static void BoxusPlant(MeshData m)
    {
        Shapes.Frustum(m, Vector3.Zero, 0.24f, 0.32f, 0.42f, 8, Terracotta);
        Shapes.Frustum(m, new Vector3(0, 0.42f, 0), 0.34f, 0.34f, 0.06f, 8, Terracotta.Scale(0.9f));
        Shapes.Disc(m, new Vector3(0, 0.45f, 0), 0.3f, 8, Soil);
        Log(m, new Vector3(0, 0.45f, 0), new Vector3(0, 0.65f, 0), 0.04f, Palette.bark);
        Shapes.Ball(m, new Vector3(0, 0.86f, 0), new Vector3(0.36f), Palette.pine, 1, 0.1f, 6);
    }

    static void Banana(MeshData m)
    {
        Shapes.Frustum(m, Vector3.Zero, 0.3f, 0.26f, 0.12f, 8, Steel);
        Log(m, new Vector3(0, 0.12f, 0), new Vector3(0, 0.4f, 0), 0.04f, SteelLight);
        var arc = new List<Vector3>();
        for (int i = 0; i <= 6; i++)
        {
            // The angle goes from -0.9 to 0.9, and the negative cosine makes a curve that sags in
            // the middle. The added 0.05 per point tilts it, so the last end is 0.3 higher than
            // the first.
            float a = -0.9f + i * 0.3f;
            arc.Add(new Vector3(MathF.Sin(a) * 0.45f, 0.75f + MathF.Cos(a) * -0.35f + i * 0.05f, 0));
        }
        Forms.Tube(m, arc, 0.08f, 0.11f, 6, Rgba.Hex("#F2D24A"), 0.04f);
        // The two ends take their places from the curve, so they stay on the fruit if its shape is
        // changed.
        Shapes.Box(m, arc[0], new Vector3(0.05f), Rgba.Hex("#5A4020"));
        Shapes.Box(m, arc[^1], new Vector3(0.06f), Rgba.Hex("#6B8A2A"));
    }

    // ---- the crystal trader ----

    static void TraderStall(MeshData m)
    {
        Shapes.Box(m, new Vector3(0, 0.5f, 0.4f), new Vector3(2.4f, 1.0f, 0.6f), Palette.bark);
        Shapes.Box(m, new Vector3(0, 1.02f, 0.4f), new Vector3(2.5f, 0.06f, 0.7f), WoodEnd);
        foreach (float x in new[] { -1.15f, 1.15f })
        {
            Shapes.Box(m, new Vector3(x, 1.25f, 0.7f), new Vector3(0.1f, 2.5f, 0.1f), Palette.barkDark);
            Shapes.Box(m, new Vector3(x, 1.25f, -0.7f), new Vector3(0.1f, 2.5f, 0.1f), Palette.barkDark);
        }
        for (int i = 0; i < 6; i++)
            Shapes.Box(m, new Vector3(-1.05f + i * 0.42f, 2.55f, 0), new Vector3(0.42f, 0.08f, 1.7f), MathX.Euler(-8, 0, 0), i % 2 == 0 ? Rgba.Hex("#3A7FB0") : Cream);
        for (int i = 0; i < 4; i++)
        {
            float x = -0.8f + i * 0.5f;
            // The crystals stand on the counter's upper face, 1.05, and are 0.32 and 0.42 high in
            // turn.
            Shapes.Frustum(m, new Vector3(x, 1.05f, 0.4f), 0.1f, 0f, 0.32f + (i % 2) * 0.1f, 5, Palette.crystal);
        }
    }

    static void TraderFigure(MeshData m)
    {
        var robe = Rgba.Hex("#5A3E8A");
        Shapes.Frustum(m, Vector3.Zero, 0.42f, 0.22f, 1.25f, 8, robe);
        // The head's lowest point, 1.45 - 0.2, is the top of the robe at 1.25, so the two touch
        // without a neck.
        Shapes.Ball(m, new Vector3(0, 1.45f, 0), new Vector3(0.2f), Palette.skin, 1);
        Shapes.Frustum(m, new Vector3(0, 1.35f, 0), 0.28f, 0f, 0.55f, 8, robe.Scale(0.8f));
        Shapes.Box(m, new Vector3(0, 0.85f, 0.2f), new Vector3(0.5f, 0.12f, 0.14f), robe.Scale(1.1f));
        Shapes.Frustum(m, new Vector3(0.28f, 0.95f, 0.2f), 0.07f, 0f, 0.22f, 5, Palette.crystal);
    }
}
