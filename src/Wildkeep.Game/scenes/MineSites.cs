using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The gold mine in the rocky hills' yard: the start board and lantern by the portal with the trigger volume
/// round them, the start panel and the countdown on the play canvas, the miner and the two ends of his path
/// beside the rails, eight spawn points (two in the portal's mouth, six round the yard) and the heap of gold
/// pieces, numbered from 0, beside the rails.
/// </summary>
public static class MineSites
{
    public const string GameName = "GoldMine", BoardName = "MineBoard", TriggerName = "MineTrigger", HeapName = "GoldHeap";
    public const string StartButton = "startMiniGame", VideoButton = "lowerTime", PanelName = "mineInteractUI";
    public const string CountdownPanel = "MineCountdownPanel", CountdownText = "mineCountdownText";
    public const int GoldPieces = 6;
    public const float MinerSpeed = 1.6f;

    // The yard's spots along the rails, which leave the portal north-east: along them, and across them (south-east positive).
    static readonly Vector2 along = Vector2.Normalize(new Vector2(1, 1)), across = Vector2.Normalize(new Vector2(1, -1));

    static Vector2 Yard(float a, float c) => AreaScenes.RockyMinePortal + along * a + across * c;

    /// <summary>Puts the gold mine into the area being played, where it has one.</summary>
    public static void Place(Scene scene)
    {
        if (scene.name != "LevelRocky" || scene.world.scenes.activeScene != scene) return;
        MineArt.Register();
        var canvas = scene.Find(PlayArea.CanvasName)?.transform;
        var root = scene.Create(GameName).transform;
        // The terrain wakes only when the scene is built: sample it directly.
        Terrain? terrain = null;
        foreach (var o in scene.AllObjects()) if (o.GetComponent<Terrain>() is { } found) { terrain = found; break; }
        Vector3 Ground(Vector2 p)
        {
            var at = AreaScenes.RockyAt(p.X, p.Y);
            return terrain != null ? AreaKit.OnGround(terrain, at) : at;
        }

        // The board and its lantern, facing the yard, with the volume that offers the game.
        var boardAt = Ground(Yard(10f, -4f));
        var board = scene.Create(BoardName, root);
        board.transform.position = boardAt;
        board.transform.rotation = MathX.Euler(0, MathX.Heading(new Vector3(across.X, 0, across.Y)), 0);
        board.Add(new MeshRenderer { model = MineArt.Board });
        board.Add(new BoxCollider { size = new Vector3(1.8f, 1.8f, 0.3f), center = new Vector3(0, 0.9f, 0) });
        var lantern = scene.Create("MineLantern", board.transform);
        lantern.transform.localPosition = new Vector3(1.3f, 0, 0.1f);
        lantern.Add(new MeshRenderer { model = MineArt.Lantern, emission = 0.4f });
        var glow = scene.Create("LanternLight", lantern.transform);
        glow.transform.localPosition = new Vector3(0, 1.8f, 0.4f);
        glow.Add(new Light { type = LightType.Point, color = new Rgba(1f, 0.8f, 0.45f), intensity = 1.4f, range = 7f });

        var trigger = scene.Create(TriggerName, root);
        trigger.transform.position = boardAt;
        trigger.Add(new BoxCollider { isTrigger = true, size = new Vector3(8f, 4f, 8f), center = new Vector3(0, 2f, 0) });
        trigger.Add(new AudioSource());
        var game = trigger.Add(new MineMiniGame());

        // The miner and his path beside the rails, from near the portal out into the yard.
        var from = Ground(Yard(5f, 2.5f));
        var to = Ground(Yard(16f, 2.5f));
        var miner = Miner(scene, root, from, to);
        game.miner = miner;
        game.minerSpawnPos = from;

        // Two spawn points in the portal's mouth (they come out of the mine), six round the yard.
        var points = new Transform[8];
        var middle = Yard(11f, 1f);
        for (int i = 0; i < 8; i++)
        {
            Vector2 p = i switch
            {
                0 => Yard(2.5f, -1f),
                1 => Yard(2.5f, 1.5f),
                _ => middle + Ring(i - 2) * 8.5f,
            };
            var sp = scene.Create("MineSpawnPoint" + (i + 1), root);
            sp.transform.position = Ground(p);
            var look = new Vector3(middle.X - p.X, 0, middle.Y - p.Y);
            sp.transform.rotation = MathX.Euler(0, MathX.Heading(look), 0);
            points[i] = sp.transform;
        }
        (game.spawnPoint1, game.spawnPoint2, game.spawnPoint3, game.spawnPoint4) = (points[0], points[1], points[2], points[3]);
        (game.spawnPoint5, game.spawnPoint6, game.spawnPoint7, game.spawnPoint8) = (points[4], points[5], points[6], points[7]);

        game.gold = Heap(scene, root, Ground(Yard(6.5f, -2.2f)));
        game.audioS = trigger.GetComponent<AudioSource>();
        if (canvas != null) Hud(scene, canvas, game);
    }

    /// <summary>Six directions round the yard, leaving out the portal's side (the cliff).</summary>
    static Vector2 Ring(int i)
    {
        float a = MathX.Deg2Rad * (MathX.Heading(new Vector3(along.X, 0, along.Y)) - 110f + i * 44f);
        return new Vector2(MathF.Sin(a), MathF.Cos(a));
    }

    static GameObject Miner(Scene scene, Transform root, Vector3 from, Vector3 to)
    {
        var go = scene.Create(Wildkeep.Miner.MinerName, root);
        go.tag = Wildkeep.Miner.MinerTag;
        go.transform.position = from;
        go.Add(new CapsuleCollider { isTrigger = true, radius = 0.7f, height = 1.8f, center = new Vector3(0, 0.9f, 0) });
        go.Add(new AudioSource { spatial = true });
        var anim = go.Add(new Animator());

        var body = scene.Create("Body", go.transform);
        GameObject Part(string name, string model, Transform parent, Vector3 at, float emission = 0)
        {
            var p = scene.Create(name, parent);
            p.transform.localPosition = at;
            p.Add(new MeshRenderer { model = model, emission = emission });
            return p;
        }
        var hips = scene.Create("Hips", body.transform);
        hips.transform.localPosition = new Vector3(0, MineArt.HipHeight, 0);
        var torso = Part("Torso", MineArt.Torso, hips.transform, Vector3.Zero);
        var neck = MineArt.NeckHeight - MineArt.HipHeight;
        var head = Part("Head", MineArt.Head, torso.transform, new Vector3(0, neck, 0));
        Part("Lamp", MineArt.Lamp, head.transform, new Vector3(0, 0.36f, 0.255f), emission: 1f);
        var beam = scene.Create("LampLight", head.transform);
        beam.transform.localPosition = new Vector3(0, 0.36f, 0.6f);
        beam.Add(new Light { type = LightType.Point, color = new Rgba(1f, 0.92f, 0.7f), intensity = 0.9f, range = 4f });
        float shoulder = MineArt.ShoulderHeight - MineArt.HipHeight;
        var armL = Part("ArmLeft", MineArt.Arm, torso.transform, new Vector3(-MineArt.ShoulderWidth, shoulder, 0));
        var armR = Part("ArmRight", MineArt.Arm, torso.transform, new Vector3(MineArt.ShoulderWidth, shoulder, 0));
        var pick = Part("Pickaxe", MineArt.Pickaxe, armR.transform, new Vector3(0, -0.57f, 0.03f));
        pick.transform.localRotation = MathX.Euler(80f, 0, 0);
        var legL = Part("LegLeft", MineArt.Leg, hips.transform, new Vector3(-0.12f, 0, 0));
        var legR = Part("LegRight", MineArt.Leg, hips.transform, new Vector3(0.12f, 0, 0));
        var shadow = Part("Shadow", "blob_shadow", go.transform, new Vector3(0, 0.03f, 0));
        shadow.transform.localScale = new Vector3(1.4f, 1, 1.4f);
        shadow.GetComponent<MeshRenderer>()!.castShadow = false;

        var bar = scene.Create("MinerHealthBar", go.transform);
        var worldBar = bar.Add(new WorldBar { offset = new Vector3(0, 2.35f, 0), width = 1.3f, color = Rgba.green });
        var miner = go.Add(new Miner { target = to, target2 = from, speed = MinerSpeed, healthBar = worldBar, fullHealthbar = bar, anim = anim });
        go.Add(new MinerPoses
        {
            miner = miner, anim = anim, body = body.transform, hips = hips.transform, head = head.transform,
            armLeft = armL.transform, armRight = armR.transform, legLeft = legL.transform, legRight = legR.transform,
        });
        return go;
    }

    /// <summary>
    /// The heap: pieces 1 to 5 (those the waves bring) in a ring on the tray, so each one shown lies on it,
    /// and piece 0 (the win's) crowning them; each glitters at its own pace.
    /// </summary>
    static GameObject[] Heap(Scene scene, Transform root, Vector3 at)
    {
        var heap = scene.Create(HeapName, root);
        heap.transform.position = at;
        heap.Add(new MeshRenderer { model = MineArt.HeapBed, castShadow = false });
        var spots = new (Vector3 p, float yaw, string model)[GoldPieces];
        spots[0] = (new Vector3(0, 0.11f, 0), 25f, MineArt.GoldBar);
        for (int i = 1; i < GoldPieces; i++)
        {
            float a = (i - 1) * MathF.Tau / (GoldPieces - 1);
            spots[i] = (new Vector3(MathF.Cos(a) * 0.32f, 0, MathF.Sin(a) * 0.32f), 90f - a * MathX.Rad2Deg + (i % 2) * 15f, i % 2 == 0 ? MineArt.GoldNugget : MineArt.GoldBar);
        }
        var pieces = new GameObject[GoldPieces];
        for (int i = 0; i < GoldPieces; i++)
        {
            var s = spots[i % spots.Length];
            var piece = scene.Create(GoldMineItem.PieceName, heap.transform);
            piece.transform.localPosition = s.p + new Vector3(0, 0.065f, 0); // on the tray
            piece.transform.localRotation = MathX.Euler(0, s.yaw, 0);
            piece.Add(new SphereCollider { isTrigger = true, radius = 0.35f, center = new Vector3(0, 0.1f, 0) });
            piece.Add(new GoldMineItem());
            var look = scene.Create("Look", piece.transform);
            look.Add(new MeshRenderer { model = s.model, emission = 0.15f });
            look.Add(new GoldGlitter { phase = i * 0.37f });
            pieces[i] = piece;
        }
        var shine = scene.Create("HeapLight", heap.transform);
        shine.transform.localPosition = new Vector3(0, 0.8f, 0);
        shine.Add(new Light { type = LightType.Point, color = new Rgba(1f, 0.85f, 0.4f), intensity = 0.8f, range = 3.5f });
        return pieces;
    }

    /// <summary>The start panel (title, what to do, the start and video buttons) and the countdown badge on the play canvas.</summary>
    static void Hud(Scene scene, Transform canvas, MineMiniGame game)
    {
        var videos = canvas.Find("RewardedVideoController")?.gameObject.GetComponent<RewardedVideoController>();
        // Kept at the side and under the rest of the HUD, so the yard stays in view and the death screen covers it.
        var panel = Ui.Panel(canvas, PanelName, Anchor.Right, new Vector2(-16, -40), new Vector2(480, 150), Palette.panel, 18f);
        panel.transform.SetAsFirstSibling();
        panel.GetComponent<UIImage>()!.outline = Palette.accent.WithAlpha(0.6f);
        var t = panel.transform;
        var title = Ui.Label(t, "MineTitle", "Gold mine", Anchor.Top, new Vector2(0, 8), new Vector2(460, 30), 24f, bold: true, color: Palette.accent);
        TranslatedLabel.On(title, () => TranslationProvider.Label("mine.title.label"));
        var line = Ui.Label(t, "MineGoal", "Guard the miner until the time is up, then take the gold.", Anchor.Top, new Vector2(0, 38), new Vector2(460, 34), 16f);
        TranslatedLabel.On(line, () => TranslationProvider.Label("mine.goal.label"));
        var start = Ui.Button(t, StartButton, "Start", game.startMiniGame, Anchor.BottomLeft, new Vector2(18, -14), new Vector2(200, 58), 24f, Palette.accentDark);
        TranslatedLabel.On(start.GetComponentInChildren<UIText>()!, () => TranslationProvider.Label("mine.start.label"));
        var video = Ui.Button(t, VideoButton, "Video: 7 minutes", () => videos?.ShowGoldMineVid(), Anchor.BottomRight, new Vector2(-18, -14), new Vector2(230, 58), 19f);
        TranslatedLabel.On(video.GetComponentInChildren<UIText>()!, () => TranslationProvider.Label("mine.lower.time.label"));
        game.interactUI = panel;
        game.startUI = start.gameObject;
        game.lowerTime = video.gameObject;
        panel.SetActive(false);

        var badge = Ui.Panel(canvas, CountdownPanel, Anchor.Top, new Vector2(0, 84), new Vector2(380, 52), Palette.panel, 16f);
        badge.transform.SetAsFirstSibling();
        var back = badge.GetComponent<UIImage>()!;
        back.raycastTarget = false;
        back.outline = Palette.accent.WithAlpha(0.6f);
        game.countdownText = Ui.Label(badge.transform, CountdownText, "", Anchor.Center, Vector2.Zero, new Vector2(360, 44), 24f, bold: true, color: Palette.accent);
        game.countdownPanel = badge;
        badge.SetActive(false);
    }
}
