using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The arena "ProvingGrounds", loaded beside the area the player is in: a round floor of raked sand inside a
/// ring of sandstone walls with four gates, tiered stands with a cheering crowd outside them, torches, banners
/// and a gong; the player arrives at "Spawn" inside the south gate, and the round starts on the rune ring at the
/// centre (the <see cref="ProvingGroundsGameManager"/>'s trigger). Creatures wait in the far half and come
/// through the other gates. It lies far out in the south-west, clear of every area's ground and out of their sight.
/// Its HUD is a canvas of its own over the player's: the countdown, the score, the start hint and the end panel.
/// </summary>
public static class ProvingGroundsScene
{
    public const string Name = TeleportToProvingGrounds.ArenaScene;
    public const string ManagerName = "ArenaCentre", CanvasName = "ProvingGroundsCanvas", CreaturesName = "ArenaCreatures";
    public const float FloorHeight = 0.5f, Size = 120f, WallRadius = 23f, FloorRadius = 21.6f;
    public const int WallPieces = 28;
    public const float CentreRadius = 2.2f, SpawnFromCentre = 19f;

    /// <summary>The arena's middle, far from every area (the home spans 0 to 300, the others lie within −160 to 620).</summary>
    public static readonly Vector3 Centre = new(-640f, FloorHeight, -640f);

    /// <summary>Gates by wall piece: the creatures' east, north and west, and the player's south.</summary>
    static readonly int[] CreatureGates = [0, 7, 14];
    const int PlayerGate = 21;

    public static void Register(World world)
    {
        ArenaArt.Register();
        world.scenes.Register(Name, Build);
    }

    static float Height(float x, float z)
    {
        float r = Vector2.Distance(new(x, z), new(Centre.X, Centre.Z));
        if (r < WallRadius + 9f) return FloorHeight;
        // Beyond the stands the ground rises into dunes, closing the view.
        float k = MathX.SmoothStep((r - WallRadius - 9f) / 18f);
        return FloorHeight + k * (5f + 1.5f * MathF.Sin(x * 0.13f) * MathF.Cos(z * 0.11f));
    }

    static Rgba Paint(float x, float z, float h, float slope)
    {
        var d = new Vector2(x - Centre.X, z - Centre.Z);
        float r = d.Length();
        if (r < FloorRadius)
        {
            // Raked sand in rings, a worn darker band near the walls.
            float rake = 0.5f + 0.5f * MathF.Sin(r * 2.4f);
            var sand = Rgba.Lerp(Palette.sand, Palette.sand.Scale(0.93f), rake * 0.6f);
            return r > FloorRadius - 3f ? Rgba.Lerp(sand, Palette.dirt, 0.25f) : sand;
        }
        if (r < WallRadius + 9f) return Rgba.Lerp(Palette.dirt, Palette.sand, 0.45f);
        return slope > 18f ? Rgba.Hex("#B8935A") : Rgba.Hex("#D6B36E");
    }

    public static void Build(Scene scene)
    {
        var origin = new Vector3(Centre.X - Size / 2, 0, Centre.Z - Size / 2);
        var t = AreaKit.Ground(scene, Name, origin, Size, 2f, Height, float.NegativeInfinity, Paint);
        // Creatures walk only the floor inside the ring: a small grid.
        if (scene.Find("NavSurface")?.GetComponent<NavSurface>() is { } nav)
        {
            nav.settings.boundsMin = new Vector2(Centre.X - WallRadius - 2, Centre.Z - WallRadius - 2);
            nav.settings.boundsMax = new Vector2(Centre.X + WallRadius + 2, Centre.Z + WallRadius + 2);
        }

        var arena = scene.Create("Arena").transform;
        Walls(scene, arena);
        Stands(scene, arena);
        Torches(scene, arena);
        GongStand(scene, arena);

        var spawn = scene.Create(TeleportToProvingGrounds.SpawnName);
        spawn.transform.position = Centre + new Vector3(0, 0, -SpawnFromCentre);
        spawn.transform.rotation = MathX.Euler(0, 0, 0); // facing the centre, to the north

        var manager = CentreRing(scene);
        manager.spawner = CreatureGatesAndPack(scene);
        Hud(scene, manager);
    }

    static Vector3 OnRing(float angleDeg, float radius) =>
        Centre + new Vector3(MathF.Cos(angleDeg * MathX.Deg2Rad) * radius, 0, MathF.Sin(angleDeg * MathX.Deg2Rad) * radius);

    /// <summary>The turn that faces a thing on the ring toward the centre (its +Z inward, its X along the ring).</summary>
    static Quaternion FacingCentre(Vector3 at) => MathX.Euler(0, MathX.Heading(Centre - at), 0);

    static float PieceAngle(int i) => i * 360f / WallPieces;

    static void Walls(Scene scene, Transform parent)
    {
        var walls = scene.Create("Walls", parent).transform;
        for (int i = 0; i < WallPieces; i++)
        {
            bool gate = i == PlayerGate || CreatureGates.Contains(i);
            var at = OnRing(PieceAngle(i), WallRadius);
            var piece = scene.Create(AreaKit.Numbered(gate ? "ArenaGate" : "ArenaWall", i), walls);
            piece.transform.position = at;
            piece.transform.rotation = FacingCentre(at);
            piece.Add(new MeshRenderer { model = gate ? ArenaArt.Gate : ArenaArt.WallModel });
            float h = ArenaArt.WallHeight + (gate ? 1f : 0.7f);
            piece.Add(new BoxCollider { center = new Vector3(0, h / 2, 0), size = new Vector3(ArenaArt.WallLength, h, ArenaArt.WallThickness + (gate ? 0.6f : 0f)) });
            piece.Add(new NavObstacle());
            // A banner over every other stretch of wall, in turn red, blue and gold.
            if (!gate && i % 2 == 1)
            {
                var banner = scene.Create("Banner", piece.transform);
                banner.transform.localPosition = new Vector3(0, ArenaArt.WallHeight + 0.16f, 0.25f);
                banner.Add(new MeshRenderer { model = ArenaArt.Banners[(i / 2) % ArenaArt.Banners.Length] });
            }
        }
    }

    static void Stands(Scene scene, Transform parent)
    {
        var stands = scene.Create("Stands", parent).transform;
        int n = 0;
        for (int quarter = 0; quarter < 4; quarter++)
            foreach (float a in new[] { 18f, 36f, 54f, 72f })
            {
                var at = OnRing(quarter * 90f + a, WallRadius + 2.2f);
                var stand = scene.Create(AreaKit.Numbered("Stand", n), stands);
                stand.transform.position = at;
                // The tiers climb away from the arena.
                stand.transform.rotation = MathX.Euler(0, MathX.Heading(at - Centre), 0);
                stand.Add(new MeshRenderer { model = ArenaArt.Stand });
                var crowd = scene.Create("Crowd", stand.transform);
                crowd.Add(new MeshRenderer { model = ArenaArt.Crowd });
                crowd.Add(new Bob { amplitude = 0.06f, period = 0.7f + (n % 3) * 0.15f, tilt = 1.5f, phase = n * 0.9f });
                n++;
            }
    }

    static void Torches(Scene scene, Transform parent)
    {
        var torches = scene.Create("Torches", parent).transform;
        var angles = new List<float> { 45f, 135f, 225f, 315f };
        foreach (int g in CreatureGates.Append(PlayerGate))
        {
            angles.Add(PieceAngle(g) - 8f);
            angles.Add(PieceAngle(g) + 8f);
        }
        for (int i = 0; i < angles.Count; i++)
        {
            var torch = scene.Create(AreaKit.Numbered("ArenaTorch", i), torches);
            torch.transform.position = OnRing(angles[i], FloorRadius - 0.8f);
            torch.Add(new MeshRenderer { model = ArenaArt.Torch });
            torch.Add(new CapsuleCollider { center = new Vector3(0, 1.2f, 0), radius = 0.3f, height = 2.4f });
            torch.Add(new NavObstacle { radius = 0.45f, height = 2.4f });
            var fire = scene.Create("Glow", torch.transform);
            var flame = fire.Add(new MeshRenderer { model = ArenaArt.TorchFlame, emission = 1f, castShadow = false });
            fire.Add(new ParticleEffect { kind = "embers", loop = true, rate = 8, radius = 0.15f, color = Rgba.Hex("#FF9A3C") });
            var lamp = scene.Create("Light", fire.transform);
            lamp.transform.localPosition = new Vector3(0, 2.7f, 0);
            var light = lamp.Add(new Light { type = LightType.Point, color = new Rgba(1f, 0.66f, 0.34f), intensity = 1.8f, range = 11f });
            fire.Add(new Flicker { glowLight = light, glowMesh = flame, phase = i * 1.3f });
        }
    }

    /// <summary>The gong beside the player's gate, struck when the round begins.</summary>
    static void GongStand(Scene scene, Transform parent)
    {
        var at = OnRing(PieceAngle(PlayerGate) + 22f, FloorRadius - 3f);
        var gong = scene.Create("ArenaGong", parent);
        gong.transform.position = at;
        gong.transform.rotation = FacingCentre(at);
        gong.Add(new MeshRenderer { model = ArenaArt.Gong });
        gong.Add(new BoxCollider { center = new Vector3(0, 1.6f, 0), size = new Vector3(2.6f, 3.2f, 0.8f) });
        gong.Add(new NavObstacle());
    }

    /// <summary>The dais at the centre with its rune ring and, on it, the round's trigger and manager.</summary>
    static ProvingGroundsGameManager CentreRing(Scene scene)
    {
        var centre = scene.Create(ManagerName);
        centre.transform.position = Centre;
        centre.Add(new MeshRenderer { model = ArenaArt.Dais, castShadow = false });
        var sigil = scene.Create("Sigil", centre.transform);
        var glow = sigil.Add(new MeshRenderer { model = ArenaArt.Sigil, emission = 0.3f, castShadow = false });
        centre.Add(new SphereCollider { isTrigger = true, center = new Vector3(0, 0.8f, 0), radius = CentreRadius });
        centre.Add(new AudioSource());
        return centre.Add(new ProvingGroundsGameManager { centreGlow = glow });
    }

    /// <summary>The creatures' spawner with a place inside each of their gates, and where the first pack waits (the far half, away from the player's gate).</summary>
    static ArenaCreatureSpawner CreatureGatesAndPack(Scene scene)
    {
        var root = scene.Create(CreaturesName);
        root.transform.position = Centre;
        var spawner = new ArenaCreatureSpawner();
        foreach (int g in CreatureGates)
        {
            var inside = scene.Create("GateInside_" + g, root.transform);
            inside.transform.position = OnRing(PieceAngle(g), WallRadius - 3.5f);
            spawner.gates.Add(inside.transform);
        }
        for (int i = 0; i < ArenaCreatureSpawner.FirstPack; i++)
        {
            var place = scene.Create("PackPlace_" + i, root.transform);
            place.transform.position = OnRing(50f + i * 20f, 9f + (i % 2) * 4f);
            spawner.packPlaces.Add(place.transform);
        }
        root.Add(spawner);
        return spawner;
    }

    static string Text(string key, string english) => TranslationProvider.checkForExistance(TranslationProvider.Label(key), english);

    static void Hud(Scene scene, ProvingGroundsGameManager manager)
    {
        var canvas = Ui.Canvas(scene, CanvasName, sortOrder: 10).transform;

        var panel = Ui.Panel(canvas, "ProvingGroundsPanel", Anchor.Top, new Vector2(0, 14), new Vector2(360, 112), Palette.panel, 18f);
        var back = panel.GetComponent<UIImage>()!;
        back.raycastTarget = false;
        back.outline = Palette.accent.WithAlpha(0.6f);
        var p = panel.transform;
        Ui.Label(p, "ArenaTitle", Text("provinggrounds.title.label", "Proving grounds"), Anchor.Top, new Vector2(0, 6), new Vector2(340, 24), 17f, bold: true, color: Palette.accent);
        manager.waveCountdownText = Ui.Label(p, "waveCountdownText", ProvingGroundsGameManager.TimeLine(ProvingGroundsGameManager.RoundSeconds),
            Anchor.Top, new Vector2(0, 32), new Vector2(340, 40), 32f, bold: true);
        manager.scoreTxt = Ui.Label(p, "scoreTxt", ProvingGroundsGameManager.ScoreLine(ProvingGroundsGameManager.score),
            Anchor.Top, new Vector2(0, 74), new Vector2(340, 30), 22f, color: Palette.text);

        var hint = Ui.Panel(canvas, "ArenaStartHint", Anchor.Top, new Vector2(0, 136), new Vector2(560, 46), Palette.panelLight, 14f);
        hint.GetComponent<UIImage>()!.raycastTarget = false;
        Ui.Label(hint.transform, "Text", Text("provinggrounds.start.hint.label", "Step onto the ring in the centre to begin"),
            Anchor.Center, Vector2.Zero, new Vector2(540, 40), 20f, color: Palette.text).raycastTarget = false;
        manager.startHint = hint;

        var end = Ui.Shade(canvas, "endUI", 0.55f);
        var box = Ui.Panel(end.transform, "EndPanel", Anchor.Center, Vector2.Zero, new Vector2(580, 360), Palette.panel, 22f);
        box.GetComponent<UIImage>()!.outline = Palette.accent.WithAlpha(0.7f);
        var b = box.transform;
        Ui.Label(b, "Title", Text("provinggrounds.end.title.label", "Time's up!"), Anchor.Top, new Vector2(0, 26), new Vector2(540, 70), 52f, bold: true, color: Palette.accent).shadow = true;
        manager.endScoreTxt = Ui.Label(b, "EndScore", ProvingGroundsGameManager.ScoreLine(ProvingGroundsGameManager.score), Anchor.Top, new Vector2(0, 110), new Vector2(540, 50), 34f, bold: true);
        Ui.Label(b, "ComeBack", Text("provinggrounds.end.comeback.label", "The portal opens again tomorrow."), Anchor.Top, new Vector2(0, 170), new Vector2(540, 40), 22f, color: Palette.textDim);
        Ui.Button(b, nameof(ProvingGroundsGameManager.portPlayerToBase), Text("provinggrounds.return.label", "Return to base"), manager.portPlayerToBase,
            Anchor.Bottom, new Vector2(0, -30), new Vector2(340, 76), 28f, Palette.accentDark, sprite: "home");
        end.SetActive(false);
        manager.endUI = end;
    }
}
