using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The fishing places of the areas and the timing game's panel. The home area's lake gets a jetty on its south
/// shore, running north into the water so the player fishes facing away from the camera with the water ahead:
/// the fishing area covers the jetty and the shore at its foot, the tappable water surface ("FishingLake") lies
/// in front of the jetty's end, and a lantern post marks the spot ("FishingSpot").
/// </summary>
public static class FishingSites
{
    public const string AreaName = "FishingArea", SpotName = "FishingSpot", PostName = "FishingPost", JettyName = "FishingJetty", MinigameName = "FishingMinigame";
    /// <summary>How far the jetty reaches out over the water, and the deck's height above the water.</summary>
    public const float OverWater = 7f, DeckAboveWater = 0.4f;
    /// <summary>The water surface in front of the jetty's end: its width and its reach out from the end.</summary>
    public static readonly Vector2 WaterSize = new(30f, 16f);
    /// <summary>The fishing area: its width across the shore, how far it reaches inland from the shoreline, its height.</summary>
    public const float AreaWidth = 10f, AreaInland = 5f, AreaHeight = 3f;

    /// <summary>Puts the fishing area into the area being played (where it has a lake).</summary>
    public static void Place(Scene scene)
    {
        if (scene.world.scenes.activeScene != scene) return;
        if (scene.name == AreaNames.Main) Lake(scene, AreaScenes.Lake, AreaScenes.MainWater);
        else if (scene.name == SnowArea) Bank(scene, Props.Jetty.name);
    }

    public const string SnowArea = "LevelSnow";

    /// <summary>
    /// Fishing from the bank at the foot of an area's own jetty (the snow lake's old one is too broken to walk
    /// on): the area on the bank, the spot where the bank meets the water, the surface out past the jetty's side.
    /// </summary>
    static void Bank(Scene scene, string jettyName)
    {
        var terrain = scene.Find("Terrain")?.GetComponent<Terrain>();
        GameObject? jetty = null;
        foreach (var o in scene.AllObjects())
            if (o.name.StartsWith(jettyName, StringComparison.Ordinal)) { jetty = o; break; }
        if (terrain == null || jetty == null || !terrain.hasWater) return;
        float water = terrain.waterLevel;
        var root = jetty.transform.position;
        var ahead = jetty.transform.forward;
        ahead = Vector3.Normalize(new Vector3(ahead.X, 0, ahead.Z));
        var side = Vector3.Cross(Vector3.UnitY, ahead);
        // The spot: beside the jetty's foot, stepping back up the bank until the ground is dry.
        var stand = root + side * 2.2f;
        for (int i = 0; i < 40 && terrain.SampleHeight(stand) < water + 0.15f; i++) stand -= ahead * 0.25f;
        stand.Y = terrain.SampleHeight(stand);

        var site = scene.Create("FishingSite");
        var spot = scene.Create(SpotName, site.transform);
        spot.transform.position = stand + new Vector3(0, 0.02f, 0);
        spot.transform.rotation = MathX.LookRotation(ahead, Vector3.UnitY);
        spot.Add(new MeshRenderer { model = FishingArt.SpotMark, castShadow = false });
        spot.Add(new SphereCollider { isTrigger = true, radius = 0.5f, center = new Vector3(0, 0.5f, 0) });
        var postAt = stand - ahead * 1.6f + side * 1.2f;
        LanternPost(scene, site.transform, new Vector3(postAt.X, terrain.SampleHeight(postAt), postAt.Z));

        var surfaceAt = stand + ahead * 9f - side * 1.5f;
        var surface = scene.Create(FishingLakeController.ObjectName, site.transform);
        surface.transform.position = new Vector3(surfaceAt.X, water, surfaceAt.Z);
        surface.Add(new BoxCollider { isTrigger = true, center = new Vector3(0, -0.1f, 0), size = new Vector3(WaterSize.Y, 0.2f, WaterSize.Y) });
        var lake = surface.Add(new FishingLakeController { waterLevel = water, minigame = scene.Find(MinigameName)?.GetComponent<FishingMinigameController>() });

        var area = scene.Create(AreaName, site.transform);
        area.transform.position = stand - ahead * 1.5f;
        area.Add(new BoxCollider { isTrigger = true, center = new Vector3(0, AreaHeight / 2 - 0.8f, 0), size = new Vector3(AreaWidth, AreaHeight, AreaWidth) });
        lake.area = area.Add(new FishingArea { flc = lake, shootingArea = scene.Find(PlayArea.CanvasName + "/ShootingField") });
    }

    /// <summary>The post with a lit lantern that marks a fishing place from the shore.</summary>
    static void LanternPost(Scene scene, Transform parent, Vector3 at)
    {
        var post = scene.Create(PostName, parent);
        post.transform.position = at;
        post.Add(new MeshRenderer { model = FishingArt.SpotPost });
        post.Add(new CapsuleCollider { radius = 0.15f, height = 2f, center = new Vector3(0, 1f, 0) });
        var lantern = scene.Create("lantern", post.transform);
        lantern.transform.localPosition = new Vector3(0.42f, 1.6f, 0);
        lantern.Add(new Light { type = LightType.Point, color = new Rgba(1f, 0.78f, 0.45f), intensity = 1.4f, range = 7f });
        lantern.Add(new MeshRenderer { model = FishingArt.Float, emission = 0.6f, castShadow = false });
    }

    /// <summary>The jetty on the south shore of the lake centred at <paramref name="centre"/> with its water at <paramref name="water"/>.</summary>
    static void Lake(Scene scene, Vector2 centre, float water)
    {
        var terrain = scene.Find("Terrain")?.GetComponent<Terrain>();
        if (terrain == null) return;
        float Ground(float z) => terrain.SampleHeight(new Vector3(centre.X, 0, z));
        // The shoreline south of the middle, and the first point inland where the ground is up to the deck.
        float deckTop = water + DeckAboveWater;
        float shore = centre.Y;
        while (shore > centre.Y - 80f && Ground(shore) < water) shore -= 0.25f;
        float landEnd = shore;
        while (landEnd > shore - 20f && Ground(landEnd) < deckTop + 0.05f) landEnd -= 0.25f;
        landEnd -= 1f;
        float end = shore + OverWater, length = end - landEnd;

        var root = scene.Create("FishingSite");
        var jetty = scene.Create(JettyName, root.transform);
        jetty.transform.position = new Vector3(centre.X, deckTop - FishingArt.DeckTop, landEnd);
        jetty.transform.localScale = new Vector3(1f, 1f, length / FishingArt.DeckLength);
        jetty.Add(new MeshRenderer { model = FishingArt.Deck });
        // The deck carries the player out over the water; its landward end is buried in the bank, so no step.
        jetty.Add(new BoxCollider { center = new Vector3(0, FishingArt.DeckTop - 0.15f, FishingArt.DeckLength / 2), size = new Vector3(FishingArt.DeckWidth, 0.3f, FishingArt.DeckLength) });

        // The spot to stand on at the jetty's end; a lantern post at its foot shows the way from the shore.
        var spot = scene.Create(SpotName, root.transform);
        spot.transform.position = new Vector3(centre.X, deckTop, end - 1.1f);
        spot.Add(new MeshRenderer { model = FishingArt.SpotMark, castShadow = false });
        spot.Add(new SphereCollider { isTrigger = true, radius = 0.5f, center = new Vector3(0, 0.5f, 0) });
        LanternPost(scene, root.transform, new Vector3(centre.X + FishingArt.DeckWidth / 2 + 0.3f, Ground(landEnd + 1f), landEnd + 1f));

        var surface = scene.Create(FishingLakeController.ObjectName, root.transform);
        surface.transform.position = new Vector3(centre.X, water, end + WaterSize.Y / 2);
        surface.Add(new BoxCollider { isTrigger = true, center = new Vector3(0, -0.1f, 0), size = new Vector3(WaterSize.X, 0.2f, WaterSize.Y) });
        var minigame = scene.Find(MinigameName)?.GetComponent<FishingMinigameController>();
        var lake = surface.Add(new FishingLakeController { waterLevel = water, minigame = minigame });

        // The area: the jetty and the shore at its foot, low enough that taps on the water ahead pass over it.
        var area = scene.Create(AreaName, root.transform);
        float from = shore - AreaInland;
        area.transform.position = new Vector3(centre.X, deckTop, (from + end) / 2);
        area.Add(new BoxCollider { isTrigger = true, center = new Vector3(0, AreaHeight / 2 - 0.8f, 0), size = new Vector3(AreaWidth, AreaHeight, end - from) });
        var fishing = area.Add(new FishingArea { flc = lake, shootingArea = scene.Find(PlayArea.CanvasName + "/ShootingField") });
        lake.area = fishing;
    }

    /// <summary>The timing game's panel on the play canvas: the bar with its ends, the catch zone, the marker and the catch button.</summary>
    public static void BuildHud(Scene scene, Transform canvas, PlayerControllerManager pc)
    {
        var holder = Ui.Widget(canvas, MinigameName, Anchor.Bottom, new Vector2(-60, -14), new Vector2(560, 190));
        var game = holder.Add(new FishingMinigameController { player = pc.gameObject });
        holder.Add(new AudioSource());

        var panel = Ui.Panel(holder.transform, FishingMinigameController.PanelName, Anchor.Center, Vector2.Zero, new Vector2(560, 190), Palette.panel, 20f);
        panel.GetComponent<UIImage>()!.outline = Palette.water.WithAlpha(0.7f);
        var p = panel.transform;
        var icon = Ui.Widget(p, "fishIcon", Anchor.TopLeft, new Vector2(18, 12), new Vector2(44, 44));
        icon.Add(new UIImage { sprite = "fish", color = Rgba.white, raycastTarget = false, cornerRadius = 0 });
        var hint = Ui.Label(p, "hint", "Stop the marker in the green zone!", Anchor.Top, new Vector2(20, 14), new Vector2(440, 40), 22f, bold: true);
        hint.raycastTarget = false;
        TranslatedLabel.On(hint, () => TranslationProvider.checkForExistance(TranslationProvider.Label("fishing.minigame.hint.label"), "Stop the marker in the green zone!"));

        // The bar: its ends at local x -110 and 110, the zone and the marker between them on the same parent.
        var bar = Ui.Panel(p, "bar", Anchor.Left, new Vector2(24, 14), new Vector2(260, 40), Rgba.Hex("#1B3A55"), 12f);
        bar.GetComponent<UIImage>()!.outline = Rgba.Hex("#6FB3E8").WithAlpha(0.6f);
        var b = bar.transform;
        var zone = Ui.Widget(b, "catchUI", Anchor.Center, Vector2.Zero, new Vector2(FishingMinigameController.ZoneHalfWidth * 2, 34));
        zone.Add(new UIImage { color = game.zoneColor, cornerRadius = 6f, raycastTarget = false });
        var start = Ui.Widget(b, "start", Anchor.Center, new Vector2(-110, 0), new Vector2(4, 40));
        start.Add(new UIImage { color = Palette.textDim, cornerRadius = 2f, raycastTarget = false });
        var end = Ui.Widget(b, "end", Anchor.Center, new Vector2(110, 0), new Vector2(4, 40));
        end.Add(new UIImage { color = Palette.textDim, cornerRadius = 2f, raycastTarget = false });
        var marker = Ui.Widget(b, "movingUI", Anchor.Center, FishingMinigameController.MarkerHome, new Vector2(6, 56));
        marker.Add(new UIImage { color = game.markerColor, cornerRadius = 3f, raycastTarget = false, outline = Rgba.black.WithAlpha(0.5f) });

        var button = Ui.Button(p, FishingMinigameController.CatchButton, "Catch!", game.catchFish, Anchor.Right, new Vector2(-20, 14), new Vector2(232, 84), 30f, Palette.accentDark, sprite: "fish");
        TranslatedLabel.On(button.GetComponentInChildren<UIText>()!, () => TranslationProvider.checkForExistance(TranslationProvider.Label("fishing.minigame.catch.label"), "Catch!"));

        (game.container, game.start, game.end, game.catchUI, game.movingUI) = (panel, start, end, zone, marker);
        panel.SetActive(false);
    }
}
