using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The fishing gear and the fishing spot: the rod in the hand (the tools' convention: grip at the origin, the rod
/// rising forward along +Z), the line (one unit long along +Z, stretched to its length by the holder), the
/// red-and-white float, a fish leaping out with the catch, and the jetty's deck with its lantern post.
/// </summary>
public static class FishingArt
{
    public const string Pole = "tool_fishing_pole", Line = "fishing_line", Float = "fishing_float", Fish = "fishing_fish";
    public const string Deck = "fishing_deck", SpotPost = "fishing_spot_post", SpotMark = "fishing_spot_mark";
    /// <summary>Where the rod's tip is in the rod's model space (the line starts there).</summary>
    public static readonly Vector3 PoleTip = new(0, 0.75f, 2.5f);
    /// <summary>The jetty deck's size: its width, its length out over the water, and its planks' height above its base.</summary>
    public const float DeckWidth = 2.2f, DeckLength = 12f, DeckTop = 0.12f;

    static readonly Rgba cane = Rgba.Hex("#C89B5A"), caneDark = Rgba.Hex("#8E6A3A"), cork = Rgba.Hex("#B98E5E"),
        reel = Rgba.Hex("#3E4248"), red = Rgba.Hex("#D8312E"), white = Rgba.Hex("#F4F1EA"),
        plank = Rgba.Hex("#9A734C"), plankDark = Rgba.Hex("#7A5838"), post = Rgba.Hex("#5C4128");

    public static void Register()
    {
        Models.Register(Pole, () => Shapes.Build(PoleModel));
        Models.Register(Line, () => Shapes.Build(m => Shapes.Box(m, new Vector3(0, 0, 0.5f), new Vector3(0.012f, 0.012f, 1f), Rgba.Hex("#EDEDE4"))));
        Models.Register(Float, () => Shapes.Build(FloatModel));
        Models.Register(Fish, () => Shapes.Build(FishModel));
        Models.Register(Deck, () => Shapes.Build(DeckModel));
        Models.Register(SpotPost, () => Shapes.Build(PostModel));
        Models.Register(SpotMark, () => Shapes.Build(MarkModel));
    }

    // A cane rod rising ahead of the hand, a cork grip, a reel under it and line guides along the rod.
    static void PoleModel(MeshData m)
    {
        var grip = Vector3.Zero;
        var tip = PoleTip;
        var butt = grip - Vector3.Normalize(tip - grip) * 0.22f;
        Forms.Limb(m, butt, grip + Vector3.Normalize(tip - grip) * 0.18f, 0.05f, 0.045f, 6, cork);
        Forms.Limb(m, grip + Vector3.Normalize(tip - grip) * 0.18f, tip, 0.036f, 0.014f, 5, cane);
        Shapes.Ball(m, tip, new Vector3(0.03f), red); // a red tip, seen from afar
        // Bands where the cane's sections meet.
        for (int i = 1; i <= 3; i++)
        {
            var at = Vector3.Lerp(grip, tip, i * 0.24f);
            Forms.Limb(m, at - Vector3.Normalize(tip) * 0.02f, at + Vector3.Normalize(tip) * 0.02f, 0.03f - i * 0.004f, 0.03f - i * 0.004f, 6, caneDark);
        }
        // The reel hangs below the grip.
        Shapes.Frustum(m, new Vector3(-0.05f, -0.09f, 0.06f), 0.06f, 0.06f, 0.1f, 8, reel);
        Shapes.Box(m, new Vector3(0, -0.04f, 0.06f), new Vector3(0.025f, 0.06f, 0.04f), reel);
        Shapes.Box(m, new Vector3(-0.11f, -0.06f, 0.06f), new Vector3(0.05f, 0.02f, 0.02f), Palette.accent); // the crank
        for (int i = 1; i <= 3; i++)
        {
            var at = Vector3.Lerp(grip, tip, i * 0.28f) + new Vector3(0, -0.03f, 0);
            Forms.Ring(m, at, 0.012f, 0.022f, 6, Rgba.Hex("#C9CDD3"), twoSided: true);
        }
    }

    // The float: a red cap over a white body with a dark band, a stick antenna on top and a keel below.
    static void FloatModel(MeshData m)
    {
        Shapes.Ball(m, new Vector3(0, 0.12f, 0), new Vector3(0.13f, 0.11f, 0.13f), red, 1);
        Shapes.Frustum(m, new Vector3(0, -0.02f, 0), 0.1f, 0.13f, 0.12f, 10, white);
        Shapes.Frustum(m, new Vector3(0, -0.14f, 0), 0.02f, 0.1f, 0.12f, 10, white.Scale(0.92f));
        Shapes.Frustum(m, new Vector3(0, 0.095f, 0), 0.132f, 0.132f, 0.03f, 10, Rgba.Hex("#2A2A2E"), caps: false);
        Shapes.Frustum(m, new Vector3(0, 0.2f, 0), 0.018f, 0.012f, 0.26f, 5, red);
        Shapes.Ball(m, new Vector3(0, 0.47f, 0), new Vector3(0.028f), Rgba.Hex("#FFE35A"));
    }

    // A plump fish, nose towards +Z, mouth open with the catch: silver belly, a blue-green back, fins and tail.
    static void FishModel(MeshData m)
    {
        var back = Rgba.Hex("#3F8C8A"); var belly = Rgba.Hex("#D9E2DE"); var fin = Rgba.Hex("#E2894A");
        Shapes.Ball(m, new Vector3(0, 0.03f, 0), new Vector3(0.14f, 0.16f, 0.36f), back, 1);
        Shapes.Ball(m, new Vector3(0, -0.04f, 0.02f), new Vector3(0.12f, 0.1f, 0.3f), belly, 1);
        m.Triangle(new Vector3(0, 0.02f, -0.3f), new Vector3(0, 0.2f, -0.52f), new Vector3(0, -0.16f, -0.52f), fin);
        m.Triangle(new Vector3(0, 0.02f, -0.3f), new Vector3(0, -0.16f, -0.52f), new Vector3(0, 0.2f, -0.52f), fin);
        m.Triangle(new Vector3(0, 0.16f, 0.1f), new Vector3(0, 0.27f, -0.08f), new Vector3(0, 0.15f, -0.16f), fin);
        m.Triangle(new Vector3(0, 0.16f, 0.1f), new Vector3(0, 0.15f, -0.16f), new Vector3(0, 0.27f, -0.08f), fin);
        foreach (float s in new[] { -1f, 1f })
            Shapes.Ball(m, new Vector3(s * 0.1f, 0.07f, 0.22f), new Vector3(0.03f), Rgba.Hex("#1E1E22"));
    }

    // Planks across two stringers on posts, the landward end at the origin, the deck going out along +Z.
    static void DeckModel(MeshData m)
    {
        int planks = (int)(DeckLength / 0.5f);
        for (int i = 0; i < planks; i++)
        {
            float z = 0.25f + i * 0.5f;
            var tilt = MathX.Euler(0, (i % 3 - 1) * 1.5f, (i % 2 == 0 ? 0.6f : -0.6f));
            Shapes.Box(m, new Vector3(0, DeckTop - 0.04f, z), new Vector3(DeckWidth, 0.08f, 0.44f), tilt, i % 2 == 0 ? plank : plank.Scale(0.9f));
        }
        foreach (float s in new[] { -1f, 1f })
        {
            Shapes.Box(m, new Vector3(s * (DeckWidth / 2 - 0.15f), DeckTop - 0.14f, DeckLength / 2), new Vector3(0.12f, 0.12f, DeckLength), plankDark);
            for (int i = 0; i < 5; i++)
                Shapes.Frustum(m, new Vector3(s * (DeckWidth / 2 - 0.1f), -3f, 0.6f + i * (DeckLength - 1.2f) / 4), 0.11f, 0.1f, 3.2f, 6, post);
            // A low rail along the outer half, where the deck is over open water.
            Shapes.Box(m, new Vector3(s * (DeckWidth / 2 - 0.05f), DeckTop + 0.5f, DeckLength * 0.7f), new Vector3(0.07f, 0.07f, DeckLength * 0.55f), plankDark);
            for (int i = 0; i < 4; i++)
                Shapes.Box(m, new Vector3(s * (DeckWidth / 2 - 0.05f), DeckTop + 0.25f, DeckLength * 0.45f + i * DeckLength * 0.17f), new Vector3(0.07f, 0.5f, 0.07f), plankDark);
        }
        // A bucket and a coil of rope at the end: someone fishes here.
        Shapes.Frustum(m, new Vector3(0.6f, DeckTop, DeckLength - 1.1f), 0.16f, 0.2f, 0.3f, 8, Rgba.Hex("#6E7A84"));
        Forms.Ring(m, new Vector3(-0.6f, DeckTop + 0.04f, DeckLength - 1.5f), 0.08f, 0.2f, 10, Rgba.Hex("#C9B27A"), twoSided: true);
    }

    // Where to stand: a coil of rope round a painted fish on the planks.
    static void MarkModel(MeshData m)
    {
        Forms.Ring(m, new Vector3(0, 0.02f, 0), 0.5f, 0.62f, 14, Rgba.Hex("#D9C38A"), twoSided: true);
        Forms.Ring(m, new Vector3(0, 0.03f, 0), 0.42f, 0.5f, 14, Rgba.Hex("#B79E66"), twoSided: true);
        Shapes.Ball(m, new Vector3(0, 0.01f, 0.04f), new Vector3(0.13f, 0.01f, 0.26f), red);
        m.Triangle(new Vector3(0, 0.02f, -0.2f), new Vector3(-0.12f, 0.02f, -0.34f), new Vector3(0.12f, 0.02f, -0.34f), red);
    }

    // A post with a lantern and a little sign showing a fish: the fishing spot seen from afar.
    static void PostModel(MeshData m)
    {
        Shapes.Frustum(m, new Vector3(0, 0, 0), 0.08f, 0.07f, 1.9f, 6, post);
        Shapes.Box(m, new Vector3(0.22f, 1.85f, 0), new Vector3(0.5f, 0.06f, 0.06f), post);
        Shapes.Box(m, new Vector3(0, 1.1f, 0.09f), new Vector3(0.56f, 0.34f, 0.05f), Rgba.Hex("#D8C49A"));
        // The sign's fish, in the float's red.
        Shapes.Ball(m, new Vector3(-0.02f, 1.1f, 0.12f), new Vector3(0.16f, 0.07f, 0.02f), red);
        m.Triangle(new Vector3(0.13f, 1.1f, 0.125f), new Vector3(0.24f, 1.18f, 0.125f), new Vector3(0.24f, 1.02f, 0.125f), red);
        m.Triangle(new Vector3(0.13f, 1.1f, 0.125f), new Vector3(0.24f, 1.02f, 0.125f), new Vector3(0.24f, 1.18f, 0.125f), red);
    }
}
