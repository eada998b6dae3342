/*
 * Paints the interface pictures once, during static initialisation, and then serves them from a
 * list and a name lookup that nothing here changes. Build runs each drawing method against a fresh
 * Sketch, which turns calls such as Line or Poly into PictureShape records in painting order, and
 * wraps the result in a Picture. Coordinates run from 0 to 1 with y pointing down, and angles are
 * in degrees. Most pictures are hand-placed shapes, while the building menu's are projected from
 * meshes by ModelPicture. Field order matters: colours first, then the list, then the lookup.
 */
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// Every picture of the interface by sprite name (items, buttons, glyphs, flags), each a few flat shapes in
/// the unit square. Pictures keep their own colours; the host multiplies them by the image's tint, so a
/// white glyph such as "gear" takes the tint and a coloured item stays as painted.
/// </summary>
public static class PictureCatalogue
{
    /// <summary>
    /// Static fields are set in the order they are written, and Build reads these colours while the
    /// pictures field is being set. A colour declared below that field would not have its value yet
    /// when the shapes are painted.
    /// </summary>
    static readonly Rgba Bark = Rgb(139, 94, 56), BarkDark = Rgb(96, 63, 37), WoodEnd = Rgb(222, 184, 135);
    static readonly Rgba Stone = Rgb(150, 154, 162), StoneDark = Rgb(104, 108, 116), StoneLight = Rgb(196, 200, 206);
    static readonly Rgba Iron = Rgb(128, 134, 144), Rust = Rgb(168, 84, 46), Steel = Rgb(205, 212, 220);
    static readonly Rgba Crystal = Rgb(95, 224, 240), CrystalDark = Rgb(40, 150, 190);
    static readonly Rgba Sulfur = Rgb(232, 210, 58), SulfurDark = Rgb(186, 160, 30);
    static readonly Rgba Berry = Rgb(210, 40, 60), Leaf = Rgb(92, 170, 58), LeafDark = Rgb(52, 120, 46);
    static readonly Rgba Meat = Rgb(196, 72, 70), Fat = Rgb(245, 214, 200), Bone = Rgb(240, 234, 220);
    static readonly Rgba Water = Rgb(70, 150, 230), Red = Rgb(214, 52, 56), Gold = Rgb(240, 190, 60), GoldDark = Rgb(190, 130, 30);
    static readonly Rgba White = Rgb(255, 255, 255), Dark = Rgb(40, 36, 34), Paper = Rgb(236, 222, 188);
    static readonly Rgba Flame = Rgb(255, 150, 40), FlameCore = Rgb(255, 225, 110);

    // Every flag fills the same field of the square, whatever its stripes.
    const float FlagLeft = 0.06f, FlagTop = 0.2f, FlagWidth = 0.88f, FlagHeight = 0.6f;

    /// <summary>
    /// Runs the whole painting once. An exception inside Build, such as an alias whose source is
    /// missing, surfaces as a type initialisation error at the first use of this class, not at the
    /// faulty picture.
    /// </summary>
    public static readonly IReadOnlyList<Picture> pictures = Build();

    /// <summary>
    /// Must stay below pictures, which it reads. ToDictionary throws on a repeated name, so a
    /// hand-painted picture, an alias and a building model can't share one. The comparison is
    /// ordinal, so "flag_ru-RU" and "flag_ru-ru" are different names.
    /// </summary>
    static readonly Dictionary<string, Picture> byName = pictures.ToDictionary(p => p.name, StringComparer.Ordinal);

    /// <summary>
    /// Follows painting order and includes the aliases. The query runs again at each enumeration,
    /// over a list that is complete by then.
    /// </summary>
    public static IEnumerable<string> names => pictures.Select(p => p.name);
    public static bool Has(string name) => byName.ContainsKey(name);
    /// <summary>
    /// Gives null for an unknown name, so the caller has to handle a missing picture. A null name
    /// throws, here and in Has.
    /// </summary>
    public static Picture? Find(string name) => byName.GetValueOrDefault(name);

    /// <summary>
    /// Order within this method counts twice: shapes are stacked in the order of their calls, and
    /// an alias can only name a picture that has already been added.
    /// </summary>
    static List<Picture> Build()
    {
        var all = new List<Picture>();
        void Paint(string name, Action<Sketch> draw)
        {
            // One sketch per picture, and draw runs at once, before the shapes are read. The
            // Picture keeps the sketch's own list without a copy, which holds because the sketch
            // is dropped after this call.
            var sketch = new Sketch();
            draw(sketch);
            all.Add(new Picture(name, sketch.shapes));
        }
        // Several names show the same picture: two words for one idea, or a language document's own code.
        void Alias(string name, string of) => all.Add(all.First(p => p.name == of) with { name = name });

        // The capsule's round ends reach half its thickness past its end points, so this log runs
        // from x 0.1 to 0.9. The pale disc has the same radius as the right end, 0.1, and turns
        // that end into a cut face with a growth ring on it.
        Paint("wood", p =>
        {
            p.Capsule(0.2f, 0.62f, 0.8f, 0.62f, 0.2f, Bark); p.Circle(0.8f, 0.62f, 0.1f, WoodEnd); p.Ring(0.8f, 0.62f, 0.04f, 0.055f, BarkDark);
            p.Capsule(0.26f, 0.4f, 0.74f, 0.4f, 0.2f, BarkDark); p.Circle(0.74f, 0.4f, 0.1f, WoodEnd); p.Ring(0.74f, 0.4f, 0.04f, 0.055f, Bark);
        });
        Paint("stick", p => { p.Line(0.2f, 0.82f, 0.8f, 0.18f, 0.08f, Bark); p.Line(0.5f, 0.5f, 0.66f, 0.56f, 0.05f, Bark); p.Ellipse(0.72f, 0.58f, 0.07f, 0.035f, 20, Leaf); });
        Paint("plank", p => { p.Box(0.12f, 0.3f, 0.76f, 0.18f, WoodEnd, 0.2f); p.Box(0.12f, 0.52f, 0.76f, 0.18f, Bark, 0.2f); p.Line(0.3f, 0.39f, 0.6f, 0.39f, 0.02f, Bark); });
        Paint("nail", p => { p.Box(0.3f, 0.16f, 0.4f, 0.08f, Steel, 0.5f); p.Poly(Steel, (0.46f, 0.24f), (0.54f, 0.24f), (0.52f, 0.78f), (0.5f, 0.86f), (0.48f, 0.78f)); });
        // The four thread lines start at y 0.4, 0.5, 0.6 and 0.7 and each climbs 0.04 to the
        // right, which gives the slant. They stick out 0.01 beyond the shaft on both sides.
        Paint("bolt", p => { p.Poly(Steel, (0.3f, 0.2f), (0.7f, 0.2f), (0.75f, 0.32f), (0.25f, 0.32f)); p.Box(0.43f, 0.32f, 0.14f, 0.5f, Iron, 0.2f); for (int i = 0; i < 4; i++) p.Line(0.42f, 0.4f + i * 0.1f, 0.58f, 0.36f + i * 0.1f, 0.02f, Steel); });
        Paint("stone", p => { p.Poly(Stone, (0.22f, 0.62f), (0.3f, 0.36f), (0.52f, 0.24f), (0.76f, 0.34f), (0.82f, 0.6f), (0.64f, 0.78f), (0.36f, 0.78f)); p.Poly(StoneLight, (0.34f, 0.4f), (0.52f, 0.3f), (0.62f, 0.38f), (0.44f, 0.46f)); p.Poly(StoneDark, (0.5f, 0.78f), (0.82f, 0.6f), (0.64f, 0.78f)); });
        Paint("iron", p => { p.Poly(Iron, (0.14f, 0.7f), (0.86f, 0.7f), (0.74f, 0.4f), (0.26f, 0.4f)); p.Poly(Steel, (0.26f, 0.4f), (0.74f, 0.4f), (0.68f, 0.32f), (0.32f, 0.32f)); p.Line(0.34f, 0.48f, 0.3f, 0.64f, 0.035f, Rust); p.Line(0.6f, 0.46f, 0.66f, 0.62f, 0.03f, Rust); });
        Paint("crystal", p => { p.Poly(Crystal, (0.5f, 0.12f), (0.72f, 0.34f), (0.64f, 0.86f), (0.36f, 0.86f), (0.28f, 0.34f)); p.Poly(CrystalDark, (0.5f, 0.12f), (0.72f, 0.34f), (0.64f, 0.86f), (0.52f, 0.86f)); p.Line(0.4f, 0.34f, 0.44f, 0.7f, 0.03f, White.Fade(0.7f)); });
        Paint("sulfur", p => { p.Circle(0.36f, 0.6f, 0.18f, SulfurDark); p.Circle(0.62f, 0.62f, 0.16f, Sulfur); p.Circle(0.5f, 0.4f, 0.17f, Sulfur); p.Circle(0.45f, 0.34f, 0.05f, White.Fade(0.6f)); });
        Paint("berries", p => { p.Ellipse(0.62f, 0.24f, 0.16f, 0.07f, -25, Leaf); p.Circle(0.36f, 0.58f, 0.15f, Berry); p.Circle(0.62f, 0.62f, 0.15f, Berry); p.Circle(0.5f, 0.4f, 0.14f, Berry); p.Circle(0.46f, 0.36f, 0.04f, White.Fade(0.7f)); });
        Paint("berry", p => { p.Ellipse(0.58f, 0.22f, 0.14f, 0.06f, -25, Leaf); p.Circle(0.5f, 0.56f, 0.26f, Berry); p.Circle(0.42f, 0.46f, 0.06f, White.Fade(0.7f)); });
        Paint("leaf", p => { p.Ellipse(0.5f, 0.5f, 0.36f, 0.18f, -45, Leaf); p.Line(0.22f, 0.78f, 0.72f, 0.28f, 0.03f, LeafDark); });
        Paint("seed", p => { p.Ellipse(0.5f, 0.54f, 0.16f, 0.26f, 20, Bark); p.Ellipse(0.46f, 0.46f, 0.05f, 0.1f, 20, WoodEnd); });
        // The same ellipse is used twice: filled for the meat, then with a ring width for the rim
        // of fat. Change the centre, radii and tilt of both together, or the rim slides off the
        // meat.
        Paint("meat", p => { p.Ellipse(0.5f, 0.5f, 0.36f, 0.26f, -15, Meat); p.Ellipse(0.5f, 0.5f, 0.36f, 0.26f, -15, Fat, ring: 0.05f); p.Ellipse(0.58f, 0.48f, 0.08f, 0.06f, -15, Fat); });
        Paint("food", p => { p.Line(0.28f, 0.72f, 0.5f, 0.5f, 0.09f, Bone); p.Circle(0.24f, 0.7f, 0.07f, Bone); p.Circle(0.3f, 0.78f, 0.07f, Bone); p.Ellipse(0.6f, 0.4f, 0.26f, 0.2f, -45, Rgb(176, 96, 50)); p.Ellipse(0.55f, 0.35f, 0.08f, 0.05f, -45, White.Fade(0.35f)); });
        Paint("drop", p => Drop(p, Water));
        Alias("water", "drop");
        // At y 0.47 the left circle's edge lies at about x 0.184, so the triangle's corner at 0.18
        // meets it almost exactly and the outline shows no step. Moving the circles means
        // recomputing the triangle's top corners.
        Paint("heart", p => { p.Circle(0.35f, 0.4f, 0.18f, Red); p.Circle(0.65f, 0.4f, 0.18f, Red); p.Poly(Red, (0.18f, 0.47f), (0.82f, 0.47f), (0.5f, 0.84f)); p.Circle(0.32f, 0.36f, 0.05f, White.Fade(0.6f)); });
        Paint("energy", p => p.Poly(Gold, (0.58f, 0.1f), (0.24f, 0.56f), (0.46f, 0.56f), (0.4f, 0.9f), (0.76f, 0.42f), (0.54f, 0.42f)));
        Paint("gold", p => { Coin(p, 0.38f, 0.62f); Coin(p, 0.62f, 0.58f); Coin(p, 0.5f, 0.4f); });
        Paint("coin", p => Coin(p, 0.5f, 0.5f, 0.32f));
        Paint("axe", p => { p.Line(0.3f, 0.86f, 0.64f, 0.2f, 0.08f, Bark); p.Poly(Steel, (0.54f, 0.22f), (0.86f, 0.3f), (0.82f, 0.56f), (0.62f, 0.4f)); });
        Paint("pickaxe", p => { p.Line(0.26f, 0.86f, 0.6f, 0.3f, 0.08f, Bark); p.Poly(Steel, (0.16f, 0.3f), (0.5f, 0.14f), (0.86f, 0.36f), (0.62f, 0.3f), (0.5f, 0.26f), (0.38f, 0.26f)); });
        Paint("sword", p => { p.Poly(Steel, (0.74f, 0.12f), (0.86f, 0.14f), (0.88f, 0.26f), (0.42f, 0.68f), (0.32f, 0.58f)); p.Line(0.24f, 0.52f, 0.48f, 0.76f, 0.07f, GoldDark); p.Line(0.36f, 0.64f, 0.16f, 0.84f, 0.07f, Bark); p.Circle(0.14f, 0.86f, 0.05f, GoldDark); });
        Paint("hammer", Hammer);
        Alias("build", "hammer");
        Paint("person", p => Person(p, 0.5f, 0.5f, 1f));
        Alias("user", "person");
        Paint("trash", p => { p.Box(0.22f, 0.2f, 0.56f, 0.08f, White, 0.5f); p.Box(0.4f, 0.13f, 0.2f, 0.08f, White, 0.4f); p.Poly(White, (0.27f, 0.32f), (0.73f, 0.32f), (0.68f, 0.86f), (0.32f, 0.86f)); for (int i = 0; i < 3; i++) p.Line(0.4f + i * 0.1f, 0.42f, 0.4f + i * 0.1f, 0.76f, 0.04f, Dark.Fade(0.55f)); });
        Paint("shirt", p => { p.Poly(White, (0.3f, 0.18f), (0.7f, 0.18f), (0.9f, 0.36f), (0.78f, 0.48f), (0.7f, 0.42f), (0.7f, 0.86f), (0.3f, 0.86f), (0.3f, 0.42f), (0.22f, 0.48f), (0.1f, 0.36f)); p.Arc(0.5f, 0.18f, 0.1f, 0, 180, 0.05f, Dark.Fade(0.5f)); });
        // The second polygon repeats the right half of the outline in translucent dark, split at x
        // 0.5, so the shading still works when the white below takes a tint.
        Paint("shield", p => { p.Poly(White, (0.5f, 0.12f), (0.84f, 0.24f), (0.8f, 0.56f), (0.5f, 0.88f), (0.2f, 0.56f), (0.16f, 0.24f)); p.Poly(Dark.Fade(0.3f), (0.5f, 0.12f), (0.84f, 0.24f), (0.8f, 0.56f), (0.5f, 0.88f)); });
        Paint("book", p => { p.Box(0.18f, 0.16f, 0.64f, 0.7f, White, 0.12f); p.Box(0.26f, 0.16f, 0.06f, 0.7f, Dark.Fade(0.4f)); p.Line(0.4f, 0.34f, 0.72f, 0.34f, 0.04f, Dark.Fade(0.4f)); p.Line(0.4f, 0.46f, 0.72f, 0.46f, 0.04f, Dark.Fade(0.4f)); });
        Paint("save", p => { p.Box(0.16f, 0.16f, 0.68f, 0.68f, White, 0.12f); p.Box(0.3f, 0.16f, 0.36f, 0.22f, Dark.Fade(0.55f)); p.Box(0.28f, 0.52f, 0.44f, 0.28f, Dark.Fade(0.35f), 0.1f); });
        Paint("refresh", p => { p.Arc(0.5f, 0.5f, 0.28f, 40, 330, 0.09f, White); p.Poly(White, (0.62f, 0.16f), (0.84f, 0.3f), (0.6f, 0.4f)); });
        Paint("menu", p => { p.Box(0.18f, 0.24f, 0.64f, 0.1f, White, 0.5f); p.Box(0.18f, 0.45f, 0.64f, 0.1f, White, 0.5f); p.Box(0.18f, 0.66f, 0.64f, 0.1f, White, 0.5f); });
        Paint("arrow_up", p => { p.Line(0.18f, 0.62f, 0.5f, 0.3f, 0.11f, White); p.Line(0.5f, 0.3f, 0.82f, 0.62f, 0.11f, White); });
        Paint("arrow_down", p => { p.Line(0.18f, 0.38f, 0.5f, 0.7f, 0.11f, White); p.Line(0.5f, 0.7f, 0.82f, 0.38f, 0.11f, White); });
        Paint("eye", p => { p.Ellipse(0.5f, 0.5f, 0.38f, 0.22f, 0, White); p.Circle(0.5f, 0.5f, 0.14f, Dark.Fade(0.8f)); p.Circle(0.46f, 0.46f, 0.04f, White); });
        Paint("camera", p => { p.Box(0.12f, 0.3f, 0.76f, 0.5f, White, 0.2f); p.Box(0.36f, 0.2f, 0.28f, 0.14f, White, 0.3f); p.Ring(0.5f, 0.55f, 0.1f, 0.17f, Dark.Fade(0.7f)); });
        Paint("crown", p => { p.Poly(Gold, (0.14f, 0.3f), (0.34f, 0.5f), (0.5f, 0.24f), (0.66f, 0.5f), (0.86f, 0.3f), (0.8f, 0.74f), (0.2f, 0.74f)); p.Box(0.2f, 0.72f, 0.6f, 0.1f, GoldDark, 0.3f); });
        Paint("bandage", p => { p.Box(0.14f, 0.36f, 0.72f, 0.28f, Paper, 0.5f); p.Box(0.4f, 0.36f, 0.2f, 0.28f, Rgb(215, 195, 160), 0.1f); p.Line(0.5f, 0.42f, 0.5f, 0.58f, 0.04f, Red); p.Line(0.42f, 0.5f, 0.58f, 0.5f, 0.04f, Red); });
        Paint("fuel", p => { p.Box(0.24f, 0.26f, 0.52f, 0.62f, Red, 0.18f); p.Box(0.56f, 0.14f, 0.14f, 0.14f, Dark, 0.3f); p.Line(0.34f, 0.4f, 0.66f, 0.74f, 0.05f, Rgb(150, 30, 34)); p.Line(0.66f, 0.4f, 0.34f, 0.74f, 0.05f, Rgb(150, 30, 34)); });
        Paint("feather", p => { p.Ellipse(0.54f, 0.44f, 0.14f, 0.34f, 35, Paper); p.Line(0.28f, 0.84f, 0.72f, 0.2f, 0.03f, BarkDark); });
        Paint("worm", p => { p.Line(0.2f, 0.6f, 0.38f, 0.46f, 0.1f, Rgb(214, 130, 140)); p.Line(0.38f, 0.46f, 0.58f, 0.6f, 0.1f, Rgb(214, 130, 140)); p.Line(0.58f, 0.6f, 0.78f, 0.44f, 0.1f, Rgb(214, 130, 140)); p.Circle(0.2f, 0.6f, 0.05f, Rgb(214, 130, 140)); p.Circle(0.78f, 0.44f, 0.05f, Rgb(214, 130, 140)); });
        // With i - 2 running from -2 to 2, the leaves stand at x 0.3 to 0.7 and lean from -32 to
        // 32 degrees, upright in the middle. The pot comes last so that it hides the lower ends.
        Paint("aloevera", p => { for (int i = 0; i < 5; i++) p.Ellipse(0.5f + (i - 2) * 0.1f, 0.56f, 0.06f, 0.3f, (i - 2) * 16, i % 2 == 0 ? Leaf : LeafDark); p.Box(0.3f, 0.78f, 0.4f, 0.1f, Bark, 0.3f); });
        // Six petals sit 60 degrees apart, 0.13 from the flower's centre with radius 0.09, so
        // neighbours overlap. They leave an opening of about 0.04 in the middle, which the gold
        // disc of radius 0.07, painted last, covers.
        Paint("maximus", p => { p.Line(0.5f, 0.88f, 0.5f, 0.46f, 0.05f, LeafDark); p.Ellipse(0.38f, 0.66f, 0.12f, 0.05f, -30, Leaf); for (int i = 0; i < 6; i++) { float a = i * MathF.Tau / 6; p.Circle(0.5f + MathF.Cos(a) * 0.13f, 0.34f + MathF.Sin(a) * 0.13f, 0.09f, Rgb(170, 90, 210)); } p.Circle(0.5f, 0.34f, 0.07f, Gold); });
        Paint("fish", p => { p.Ellipse(0.46f, 0.5f, 0.3f, 0.16f, 0, Water); p.Poly(Water, (0.7f, 0.5f), (0.88f, 0.34f), (0.88f, 0.66f)); p.Circle(0.3f, 0.46f, 0.03f, Dark); });
        Paint("torch", p => { p.Line(0.5f, 0.88f, 0.5f, 0.44f, 0.08f, Bark); p.Ellipse(0.5f, 0.3f, 0.13f, 0.2f, 0, Flame); p.Ellipse(0.5f, 0.34f, 0.06f, 0.11f, 0, FlameCore); });
        Paint("campfire", p => { p.Line(0.2f, 0.82f, 0.8f, 0.66f, 0.08f, Bark); p.Line(0.2f, 0.66f, 0.8f, 0.82f, 0.08f, BarkDark); p.Ellipse(0.5f, 0.46f, 0.18f, 0.28f, 0, Flame); p.Ellipse(0.5f, 0.54f, 0.09f, 0.16f, 0, FlameCore); });
        Paint("fire", p => { p.Ellipse(0.5f, 0.5f, 0.24f, 0.36f, 0, Flame); p.Ellipse(0.5f, 0.6f, 0.12f, 0.2f, 0, FlameCore); });
        Paint("bomb", p => { p.Circle(0.46f, 0.58f, 0.28f, Dark); p.Box(0.56f, 0.24f, 0.14f, 0.12f, Iron, 0.2f); p.Line(0.66f, 0.24f, 0.76f, 0.14f, 0.03f, Bark); p.Circle(0.78f, 0.12f, 0.05f, Flame); p.Circle(0.38f, 0.5f, 0.06f, White.Fade(0.35f)); });
        // Tooth centres run from x 0.26 to 0.74 in steps of 0.08. Each is 0.06 wide, so 0.02 stays
        // free between two, and the outermost corners, at 0.23 and 0.77, end inside the iron band,
        // which lies 0.24 to 0.3 from the centre.
        Paint("trap", p => { p.Ring(0.5f, 0.56f, 0.24f, 0.3f, Iron); for (int i = 0; i < 7; i++) { float x = 0.26f + i * 0.08f; p.Poly(Steel, (x - 0.03f, 0.56f), (x + 0.03f, 0.56f), (x, 0.44f)); } });
        Paint("rifle", p => { p.Line(0.12f, 0.62f, 0.88f, 0.4f, 0.06f, Iron); p.Poly(Bark, (0.12f, 0.6f), (0.36f, 0.54f), (0.34f, 0.7f), (0.14f, 0.78f)); });
        // The string's ends are worked out from the arc: at 60 degrees and radius 0.36 the tips
        // lie at x 0.36 + 0.18 = 0.54 and y 0.5 ± 0.31. A change to the arc has to be carried over
        // to the string.
        Paint("bow", p => { p.Arc(0.36f, 0.5f, 0.36f, -60, 60, 0.05f, Bark); p.Line(0.54f, 0.19f, 0.54f, 0.81f, 0.015f, Paper); p.Line(0.3f, 0.5f, 0.86f, 0.5f, 0.03f, BarkDark); p.Poly(Steel, (0.86f, 0.44f), (0.96f, 0.5f), (0.86f, 0.56f)); });
        Paint("fishing", p => { p.Line(0.16f, 0.86f, 0.78f, 0.16f, 0.05f, Bark); p.Line(0.78f, 0.16f, 0.78f, 0.66f, 0.012f, Paper); p.Arc(0.72f, 0.66f, 0.06f, 0, 180, 0.025f, Steel); });
        Paint("gear", Gear);
        Alias("settings", "gear");
        Paint("globe", p => { p.Ring(0.5f, 0.5f, 0.34f, 0.4f, White); p.Ellipse(0.5f, 0.5f, 0.15f, 0.37f, 0, White, ring: 0.05f); p.Line(0.12f, 0.5f, 0.88f, 0.5f, 0.05f, White); p.Line(0.2f, 0.32f, 0.8f, 0.32f, 0.04f, White); p.Line(0.2f, 0.68f, 0.8f, 0.68f, 0.04f, White); });
        Paint("language", p => { p.Ring(0.5f, 0.5f, 0.34f, 0.4f, White); p.Ellipse(0.5f, 0.5f, 0.15f, 0.37f, 0, White, ring: 0.05f); p.Line(0.12f, 0.5f, 0.88f, 0.5f, 0.05f, White); });
        Paint("map", p => { p.Poly(Paper, (0.12f, 0.24f), (0.38f, 0.16f), (0.38f, 0.76f), (0.12f, 0.84f)); p.Poly(Rgb(214, 198, 160), (0.38f, 0.16f), (0.62f, 0.24f), (0.62f, 0.84f), (0.38f, 0.76f)); p.Poly(Paper, (0.62f, 0.24f), (0.88f, 0.16f), (0.88f, 0.76f), (0.62f, 0.84f)); p.Line(0.66f, 0.4f, 0.8f, 0.54f, 0.04f, Red); p.Line(0.8f, 0.4f, 0.66f, 0.54f, 0.04f, Red); p.Line(0.2f, 0.7f, 0.46f, 0.5f, 0.02f, BarkDark); });
        Paint("pause", p => { p.Box(0.26f, 0.2f, 0.16f, 0.6f, White, 0.3f); p.Box(0.58f, 0.2f, 0.16f, 0.6f, White, 0.3f); });
        Paint("play", p => p.Poly(White, (0.3f, 0.18f), (0.82f, 0.5f), (0.3f, 0.82f)));
        Paint("close", p => { p.Line(0.24f, 0.24f, 0.76f, 0.76f, 0.11f, White); p.Line(0.76f, 0.24f, 0.24f, 0.76f, 0.11f, White); });
        Paint("check", p => { p.Line(0.18f, 0.52f, 0.42f, 0.76f, 0.11f, White); p.Line(0.42f, 0.76f, 0.84f, 0.28f, 0.11f, White); });
        Paint("plus", p => { p.Line(0.5f, 0.2f, 0.5f, 0.8f, 0.12f, White); p.Line(0.2f, 0.5f, 0.8f, 0.5f, 0.12f, White); });
        Paint("minus", p => p.Line(0.2f, 0.5f, 0.8f, 0.5f, 0.12f, White));
        Paint("back", p => { p.Line(0.62f, 0.18f, 0.3f, 0.5f, 0.11f, White); p.Line(0.3f, 0.5f, 0.62f, 0.82f, 0.11f, White); });
        Alias("arrow_left", "back");
        Paint("arrow_right", p => { p.Line(0.38f, 0.18f, 0.7f, 0.5f, 0.11f, White); p.Line(0.7f, 0.5f, 0.38f, 0.82f, 0.11f, White); });
        Alias("player", "person");
        Paint("players", p => { Person(p, 0.34f, 0.54f, 0.8f); Person(p, 0.64f, 0.5f, 0.9f); });
        Paint("home", p => { p.Poly(White, (0.12f, 0.5f), (0.5f, 0.14f), (0.88f, 0.5f)); p.Box(0.22f, 0.48f, 0.56f, 0.38f, White, 0.05f); p.Box(0.43f, 0.6f, 0.14f, 0.26f, Dark.Fade(0.6f), 0.1f); });
        Paint("bag", p => { p.Box(0.2f, 0.34f, 0.6f, 0.52f, Bark, 0.3f); p.Arc(0.5f, 0.34f, 0.15f, 180, 360, 0.06f, BarkDark); p.Box(0.3f, 0.5f, 0.4f, 0.2f, BarkDark, 0.3f); });
        Alias("inventory", "bag");
        Paint("star", p => Star(p, 0.5f, 0.52f, 0.4f, Gold));
        Paint("trophy", p => { p.Poly(Gold, (0.24f, 0.16f), (0.76f, 0.16f), (0.68f, 0.5f), (0.5f, 0.6f), (0.32f, 0.5f)); p.Ring(0.26f, 0.3f, 0.08f, 0.12f, Gold); p.Ring(0.74f, 0.3f, 0.08f, 0.12f, Gold); p.Box(0.44f, 0.58f, 0.12f, 0.16f, GoldDark); p.Box(0.3f, 0.74f, 0.4f, 0.1f, GoldDark, 0.3f); });
        // From 180 to 360 degrees is the upper half, as y points down. The arc ends at x 0.32 and
        // 0.68, where the two straight lines take over and run to y 0.5, just inside the body that
        // starts at 0.48, so no gap opens.
        Paint("lock", p => { p.Arc(0.5f, 0.42f, 0.18f, 180, 360, 0.08f, White); p.Line(0.32f, 0.42f, 0.32f, 0.5f, 0.08f, White); p.Line(0.68f, 0.42f, 0.68f, 0.5f, 0.08f, White); p.Box(0.24f, 0.48f, 0.52f, 0.38f, White, 0.2f); });
        // The box fills the hollow between the puffs and gives the cloud its flat base: its lower
        // edge, y 0.74, is also the lowest point of both outer circles (0.58 + 0.16 and 0.6 +
        // 0.14).
        Paint("cloud", p => { p.Circle(0.36f, 0.58f, 0.16f, White); p.Circle(0.54f, 0.46f, 0.2f, White); p.Circle(0.7f, 0.6f, 0.14f, White); p.Box(0.36f, 0.58f, 0.34f, 0.16f, White); });
        Paint("video", p => { p.Box(0.14f, 0.26f, 0.72f, 0.48f, White, 0.25f); p.Poly(Dark.Fade(0.8f), (0.42f, 0.36f), (0.62f, 0.5f), (0.42f, 0.64f)); });
        Paint("cart", p => { p.Poly(White, (0.14f, 0.24f), (0.86f, 0.3f), (0.78f, 0.6f), (0.28f, 0.6f)); p.Circle(0.34f, 0.76f, 0.07f, White); p.Circle(0.7f, 0.76f, 0.07f, White); });
        Alias("shop", "cart");
        Paint("sound", p => { p.Poly(White, (0.14f, 0.38f), (0.3f, 0.38f), (0.5f, 0.2f), (0.5f, 0.8f), (0.3f, 0.62f), (0.14f, 0.62f)); p.Arc(0.5f, 0.5f, 0.16f, -50, 50, 0.05f, White); p.Arc(0.5f, 0.5f, 0.3f, -50, 50, 0.05f, White); });
        // The loudspeaker polygon is the same as in "sound" and is written out again, so a change
        // of shape has to be made in both for the two states to match.
        Paint("sound_off", p => { p.Poly(White, (0.14f, 0.38f), (0.3f, 0.38f), (0.5f, 0.2f), (0.5f, 0.8f), (0.3f, 0.62f), (0.14f, 0.62f)); p.Line(0.6f, 0.38f, 0.84f, 0.62f, 0.06f, White); p.Line(0.84f, 0.38f, 0.6f, 0.62f, 0.06f, White); });
        Paint("music", p => { p.Line(0.4f, 0.24f, 0.4f, 0.72f, 0.05f, White); p.Line(0.72f, 0.18f, 0.72f, 0.64f, 0.05f, White); p.Line(0.4f, 0.26f, 0.72f, 0.2f, 0.09f, White); p.Ellipse(0.32f, 0.74f, 0.1f, 0.075f, -20, White); p.Ellipse(0.64f, 0.66f, 0.1f, 0.075f, -20, White); });
        Paint("chat", p => { p.Box(0.14f, 0.2f, 0.72f, 0.46f, White, 0.4f); p.Poly(White, (0.3f, 0.6f), (0.5f, 0.62f), (0.26f, 0.82f)); });
        Paint("info", p => { p.Ring(0.5f, 0.5f, 0.33f, 0.4f, White); p.Circle(0.5f, 0.32f, 0.05f, White); p.Line(0.5f, 0.44f, 0.5f, 0.7f, 0.08f, White); });
        Paint("warning", p => { p.Poly(Gold, (0.5f, 0.14f), (0.88f, 0.82f), (0.12f, 0.82f)); p.Line(0.5f, 0.38f, 0.5f, 0.6f, 0.07f, Dark); p.Circle(0.5f, 0.71f, 0.04f, Dark); });
        Paint("tree", p => { p.Box(0.45f, 0.62f, 0.1f, 0.26f, Bark); p.Poly(LeafDark, (0.5f, 0.12f), (0.8f, 0.52f), (0.2f, 0.52f)); p.Poly(Leaf, (0.5f, 0.28f), (0.84f, 0.7f), (0.16f, 0.7f)); });
        // The pet button: a lizard's paw print.
        Paint("pet", p => { p.Ellipse(0.5f, 0.64f, 0.2f, 0.15f, 0, LeafDark); p.Circle(0.29f, 0.42f, 0.075f, Leaf); p.Circle(0.42f, 0.3f, 0.075f, Leaf); p.Circle(0.58f, 0.3f, 0.075f, Leaf); p.Circle(0.71f, 0.42f, 0.075f, Leaf); });
        Paint("skull", p => { p.Circle(0.5f, 0.44f, 0.28f, Bone); p.Box(0.36f, 0.58f, 0.28f, 0.22f, Bone, 0.3f); p.Circle(0.4f, 0.46f, 0.07f, Dark); p.Circle(0.6f, 0.46f, 0.07f, Dark); });
        Paint("clock", p => { p.Ring(0.5f, 0.5f, 0.32f, 0.4f, White); p.Line(0.5f, 0.5f, 0.5f, 0.26f, 0.06f, White); p.Line(0.5f, 0.5f, 0.66f, 0.6f, 0.06f, White); });
        Paint("flag_en", FlagEn);
        Paint("flag_es", p => Flag(p, (Red, 0.25f), (Rgb(250, 200, 30), 0.5f), (Red, 0.25f)));
        Paint("flag_ru", p => Flag(p, (White, 1 / 3f), (Rgb(30, 80, 170), 1 / 3f), (Red, 1 / 3f)));
        // The stripes are those of flag_ru, and the box painted over them afterwards is what tells
        // the two apart.
        Paint("flag_sl", p => { Flag(p, (White, 1 / 3f), (Rgb(30, 80, 170), 1 / 3f), (Red, 1 / 3f)); p.Box(0.24f, 0.3f, 0.14f, 0.18f, Rgb(30, 80, 170), 0.3f); });
        Paint("flag_th", p => Flag(p, (Red, 1 / 6f), (White, 1 / 6f), (Rgb(40, 50, 110), 1 / 3f), (White, 1 / 6f), (Red, 1 / 6f)));
        Paint("flag_hi", p => { Flag(p, (Rgb(255, 153, 51), 1 / 3f), (White, 1 / 3f), (Rgb(19, 136, 8), 1 / 3f)); p.Ring(0.5f, 0.5f, 0.05f, 0.075f, Rgb(0, 0, 128)); });
        Paint("flag_pt", p => { Flag(p, (Rgb(0, 150, 60), 1f)); p.Poly(Rgb(250, 220, 0), (0.12f, 0.5f), (0.5f, 0.28f), (0.88f, 0.5f), (0.5f, 0.72f)); p.Circle(0.5f, 0.5f, 0.13f, Rgb(20, 40, 130)); });
        Paint("flag_zh", p => { Flag(p, (Rgb(222, 41, 16), 1f)); Star(p, 0.28f, 0.36f, 0.09f, Rgb(255, 222, 0)); Star(p, 0.44f, 0.28f, 0.03f, Rgb(255, 222, 0)); Star(p, 0.48f, 0.36f, 0.03f, Rgb(255, 222, 0)); Star(p, 0.48f, 0.45f, 0.03f, Rgb(255, 222, 0)); Star(p, 0.44f, 0.52f, 0.03f, Rgb(255, 222, 0)); });
        // These region codes come after their flags because Alias looks its source up in the list
        // built so far and throws if it isn't there. The copy differs in name only and shares the
        // list of shapes with its source.
        Alias("flag_ru-RU", "flag_ru");
        Alias("flag_sl-SI", "flag_sl");
        Alias("flag_pt-BR", "flag_pt");
        Alias("flag_zh-CN", "flag_zh");
        // The building menu's pictures: each buildable drawn from its own model, as the player will see it built.
        foreach (var model in BuildArt.menuPictures)
        {
            // A model without a mesh gets no picture, so Find returns null for its name. A mesh
            // whose faces are all left out still gets one, with no shapes in it.
            var mesh = BuildArt.WholeLook(model);
            if (mesh != null) Paint(model, p => ModelPicture(p, mesh));
        }
        return all;
    }

    /// <summary>
    /// A model seen from the front right and above, as flat shaded triangles: the faces turned away are left out,
    /// the rest painted far to near, lit from above, and the whole fitted to the square with a small margin.
    /// </summary>
    static void ModelPicture(Sketch p, MeshData mesh)
    {
        // Turning the three unit axes gives the camera's right, up and forward directions in model
        // space. Dot products with them then yield flat coordinates and depth without moving the
        // mesh. There is no perspective: distance affects painting order, not size.
        var view = MathX.Euler(32f, 215f, 0f);
        var right = Vector3.Transform(Vector3.UnitX, view);
        var up = Vector3.Transform(Vector3.UnitY, view);
        var forward = Vector3.Transform(Vector3.UnitZ, view);
        var light = Vector3.Normalize(new Vector3(0.3f, 1f, 0.5f));
        var faces = new List<(float depth, Vector2 a, Vector2 b, Vector2 c, Rgba color)>();
        float minU = float.MaxValue, maxU = float.MinValue, minV = float.MaxValue, maxV = float.MinValue;
        // Positions are read as separate triangles, three in a row with no index list, and one or
        // two left over at the end are ignored. The first corner's normal and colour stand for the
        // whole face, which gives the flat shading.
        for (int i = 0; i + 2 < mesh.positions.Count; i += 3)
        {
            var n = mesh.normals[i];
            // A normal pointing the way the camera looks belongs to a face turned away, and zero
            // means it is seen edge-on. Both are dropped before they can affect the bounds below.
            if (Vector3.Dot(n, forward) >= 0) continue;
            Vector2 Flat(Vector3 q) => new(Vector3.Dot(q, right), Vector3.Dot(q, up));
            Vector2 a = Flat(mesh.positions[i]), b = Flat(mesh.positions[i + 1]), c = Flat(mesh.positions[i + 2]);
            // The cross product is twice the triangle's area on the picture, so this drops slivers
            // too thin to be seen, including those with two equal corners.
            if (MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) < 1e-7f) continue;
            // The sum over three corners is three times the depth of the face's centre. Dividing
            // by three would not change the order, and order is all this is used for.
            float depth = Vector3.Dot(mesh.positions[i] + mesh.positions[i + 1] + mesh.positions[i + 2], forward);
            // A face turned from the light keeps 0.62 of its colour and one facing it squarely
            // gets the full 1.0, given normals of unit length. The floor keeps shaded sides
            // readable.
            var color = mesh.colors[i].Scale(0.62f + 0.38f * MathF.Max(0f, Vector3.Dot(n, light)));
            faces.Add((depth, a, b, c, color with { a = 1f }));
            foreach (var q in new[] { a, b, c })
            {
                minU = MathF.Min(minU, q.X); maxU = MathF.Max(maxU, q.X);
                minV = MathF.Min(minV, q.Y); maxV = MathF.Max(maxV, q.Y);
            }
        }
        if (faces.Count == 0) return;
        // The longer side is fitted to 0.88, leaving 0.06 at each edge, and one scale serves both
        // axes so that proportions hold. A model 2 wide and 1 high gets scale 0.44 and fills x
        // 0.06 to 0.94 and y 0.28 to 0.72. The lower limit of 1e-4 prevents a division by zero.
        float scale = 0.88f / MathF.Max(1e-4f, MathF.Max(maxU - minU, maxV - minV));
        float cu = (minU + maxU) / 2, cv = (minV + maxV) / 2;
        (float x, float y) At(Vector2 q) => (0.5f + (q.X - cu) * scale, 0.5f - (q.Y - cv) * scale);
        // Far faces go first so that nearer ones cover them. The sort is stable, so faces of equal
        // depth keep their order in the mesh. At turns y over, since up is positive in the model
        // but negative in a picture.
        foreach (var f in faces.OrderByDescending(f => f.depth)) p.Poly(f.color, At(f.a), At(f.b), At(f.c));
    }

    /// <summary>
    /// The triangle's base at y 0.54 spans x 0.26 to 0.74, the full width of the circle with radius
    /// 0.24, so the two shapes read as one outline. The highlight has to come last to lie on top.
    /// </summary>
    static void Drop(Sketch p, Rgba c)
    {
        p.Circle(0.5f, 0.6f, 0.24f, c);
        p.Poly(c, (0.5f, 0.12f), (0.74f, 0.54f), (0.26f, 0.54f));
        p.Ellipse(0.42f, 0.6f, 0.05f, 0.09f, 20, White.Fade(0.6f));
    }

    /// <summary>
    /// Everything scales with r. The gold disc is smaller and shifted up by 0.08 r, so more of the
    /// dark one shows below than above, like the edge of a thick coin. At r = 0.2 the rim is 0.036
    /// at the bottom and 0.004 at the top.
    /// </summary>
    static void Coin(Sketch p, float x, float y, float r = 0.2f)
    {
        p.Circle(x, y, r, GoldDark);
        p.Circle(x, y - r * 0.08f, r * 0.9f, Gold);
        p.Ring(x, y - r * 0.08f, r * 0.55f, r * 0.68f, GoldDark);
    }

    /// <summary>
    /// Eight teeth stand 45 degrees apart and reach from 0.2 to 0.42 from the centre. The ring ends
    /// at 0.34, so it hides their inner ends and lets 0.08 stick out. They start well outside the
    /// ring's inner radius of 0.12, which keeps the hole open.
    /// </summary>
    static void Gear(Sketch p)
    {
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            p.Line(0.5f + d.X * 0.2f, 0.5f + d.Y * 0.2f, 0.5f + d.X * 0.42f, 0.5f + d.Y * 0.42f, 0.14f, White);
        }
        p.Ring(0.5f, 0.5f, 0.12f, 0.34f, White);
    }

    static void Hammer(Sketch p)
    {
        // A claw hammer: the head crosses the handle's top at a right angle.
        var d = Vector2.Normalize(new Vector2(0.26f, -0.56f));
        // This is d turned by a quarter, so it runs along the head while d runs up the handle. The
        // numbers in d are the handle line's end minus its start (0.56 - 0.3 and 0.3 - 0.86), so
        // moving the handle means updating d as well.
        var n = new Vector2(-d.Y, d.X);
        var c = new Vector2(0.57f, 0.27f);
        Vector2 At(float along, float across) => c + n * along + d * across;
        p.Line(0.3f, 0.86f, 0.56f, 0.3f, 0.08f, Bark);
        // The corners go round the head in order, as an outline needs. The iron part spans -0.2 to
        // 0.14 along the head, and the wider steel face below starts at the same 0.14, so the two
        // touch. Both are painted after the handle and cover its top.
        var a = At(-0.2f, -0.07f); var b = At(0.14f, -0.07f); var e = At(0.14f, 0.07f); var f = At(-0.2f, 0.07f);
        p.Poly(Iron, (a.X, a.Y), (b.X, b.Y), (e.X, e.Y), (f.X, f.Y));
        var g = At(0.14f, -0.1f); var h = At(0.26f, -0.1f); var i = At(0.26f, 0.1f); var j = At(0.14f, 0.1f);
        p.Poly(Steel, (g.X, g.Y), (h.X, h.Y), (i.X, i.Y), (j.X, j.Y));
    }

    /// <summary>
    /// The offsets and sizes are multiplied by k, so the figure keeps its shape around (x, y). At
    /// (0.34, 0.54) with k = 0.8 the head's centre is at y 0.38 with radius 0.104, and the
    /// shoulders' arc is centred at y 0.78.
    /// </summary>
    static void Person(Sketch p, float x, float y, float k)
    {
        p.Circle(x, y - 0.2f * k, 0.13f * k, White);
        p.Arc(x, y + 0.3f * k, 0.22f * k, 180, 360, 0.44f * k, White, filled: true);
    }

    static void Star(Sketch p, float x, float y, float r, Rgba c)
    {
        // A fan from the centre: five points and the notches between them, closed on the first point.
        var fan = new (float x, float y)[12];
        fan[0] = (x, y);
        // Eleven steps fill entries 1 to 11. The last has i % 10 = 0 and an even index, so it
        // repeats the first point exactly and closes the star.
        for (int i = 0; i <= 10; i++)
        {
            // Starting at -90 degrees puts the first point straight up, as y points down, and each
            // step turns 36 degrees. Even steps are points at r, odd ones are notches at 0.42 r.
            // For r = 0.4 the notches lie at 0.168.
            float a = -MathF.PI / 2 + i % 10 * MathF.PI / 5;
            float rr = i % 2 == 0 ? r : r * 0.42f;
            fan[i + 1] = (x + MathF.Cos(a) * rr, y + MathF.Sin(a) * rr);
        }
        p.Poly(c, fan);
    }

    /// <summary>
    /// Stacks the stripes from top to bottom. Shares are fractions of the flag's height and aren't
    /// normalised, so they have to add up to 1 to fill the field: 0.25, 0.5 and 0.25 put the
    /// borders at y 0.35 and 0.65.
    /// </summary>
    static void Flag(Sketch p, params (Rgba color, float share)[] stripes)
    {
        float y = FlagTop;
        foreach (var (color, share) in stripes)
        {
            // The extra 0.002 tucks each stripe under the next one, so no thin gap shows at the
            // border between them.
            p.Box(FlagLeft, y, FlagWidth, FlagHeight * share + 0.002f, color);
            y += FlagHeight * share;
        }
    }

    static void FlagEn(Sketch p)
    {
        var blue = Rgb(1, 33, 105);
        Flag(p, (blue, 1f));
        // The diagonals run from corner to corner, and their thickness would stick out past the
        // field without the cut. The coordinates here and below are the Flag constants worked out
        // (0.94 is 0.06 + 0.88, 0.8 is 0.2 + 0.6), so they have to change along with them.
        p.Clip(FlagLeft, FlagTop, FlagWidth, FlagHeight, () =>
        {
            p.Line(0.06f, 0.2f, 0.94f, 0.8f, 0.1f, White);
            p.Line(0.94f, 0.2f, 0.06f, 0.8f, 0.1f, White);
            p.Line(0.06f, 0.2f, 0.94f, 0.8f, 0.035f, Red);
            p.Line(0.94f, 0.2f, 0.06f, 0.8f, 0.035f, Red);
        });
        // Painted after the diagonals so that the upright cross covers their middle. White goes
        // before red, and both are centred on 0.5: bars of 0.14 under bars of 0.08 leave a white
        // edge of 0.03 on each side.
        p.Box(0.06f, 0.43f, 0.88f, 0.14f, White);
        p.Box(0.43f, 0.2f, 0.14f, 0.6f, White);
        p.Box(0.06f, 0.46f, 0.88f, 0.08f, Red);
        p.Box(0.46f, 0.2f, 0.08f, 0.6f, Red);
    }

    static Rgba Rgb(byte r, byte g, byte b) => new(r / 255f, g / 255f, b / 255f);

    /// <summary>The colour at <paramref name="alpha"/> of its opacity, kept to whole 8-bit steps as the host draws it.</summary>
    static Rgba Fade(this Rgba c, float alpha) => c with { a = Math.Clamp((int)((int)(c.a * 255f + 0.5f) * alpha), 0, 255) / 255f };

    /// <summary>Collects a picture's shapes in the order they are painted (later ones on top).</summary>
    sealed class Sketch
    {
        /// <summary>
        /// Clip swaps this list while it runs, so it should be read after drawing has finished and
        /// not be held on to by a drawing method.
        /// </summary>
        public List<PictureShape> shapes = new();

        public void Circle(float x, float y, float r, Rgba c) => shapes.Add(new PictureShape.Circle(new(x, y), r, c));
        public void Ring(float x, float y, float inner, float outer, Rgba c) => shapes.Add(new PictureShape.Ring(new(x, y), inner, outer, c));
        public void Arc(float x, float y, float r, float from, float to, float thick, Rgba c, bool filled = false) =>
            shapes.Add(new PictureShape.Arc(new(x, y), r, from, to, thick, c, filled));
        public void Box(float x, float y, float w, float h, Rgba c, float roundness = 0) => shapes.Add(new PictureShape.Box(new(x, y), new(w, h), c, roundness));
        public void Line(float x1, float y1, float x2, float y2, float thick, Rgba c) => shapes.Add(new PictureShape.Line(new(x1, y1), new(x2, y2), thick, c));
        public void Poly(Rgba c, params (float x, float y)[] points) => shapes.Add(new PictureShape.Polygon(points.Select(p => new Vector2(p.x, p.y)).ToArray(), c));
        /// <summary>
        /// With ring left at 0 the ellipse is filled. A value above 0 draws an outline of that
        /// width instead.
        /// </summary>
        public void Ellipse(float x, float y, float rx, float ry, float degrees, Rgba c, float ring = 0) =>
            shapes.Add(new PictureShape.Ellipse(new(x, y), new(rx, ry), degrees, c, ring));

        /// <summary>A line with round ends.</summary>
        public void Capsule(float x1, float y1, float x2, float y2, float thick, Rgba c)
        {
            Line(x1, y1, x2, y2, thick, c);
            Circle(x1, y1, thick / 2, c);
            Circle(x2, y2, thick / 2, c);
        }

        /// <summary>What <paramref name="draw"/> adds is cut to the rectangle.</summary>
        public void Clip(float x, float y, float w, float h, Action draw)
        {
            // Drawing calls add to whatever list the field holds, so a fresh list put in its place
            // collects just what draw adds. That list then becomes a single clipped shape at this
            // point in the outer order. Each call keeps its own outer list, so clips can be
            // nested.
            var outer = shapes;
            shapes = new();
            draw();
            outer.Add(new PictureShape.Clipped(new(x, y), new(w, h), shapes));
            shapes = outer;
        }
    }
}
