/*
 * Assembles the travel map in code and wires it to the two components that run it, WorldMap and
 * EnergyManager. Build creates those first, then the table, area buttons, HUD and loading screen,
 * and the helpers store the widgets they make in the components' fields. Areas are known by their
 * index in WorldMap.areas: titles, icons, translations, prop kinds, prop counts and MapArt.centres
 * are read with that index, so a new or moved area has to be changed in all of them together. Map
 * points are Vector2 values whose Y is the world's z.
 */
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// "WorldMap": a blocky tabletop map of the five areas seen from above, their labels and pins, the energy
/// display, the travel panel, the loading screen and the way back to the menu.
/// </summary>
public static class WorldMapScene
{
    public const string Name = "WorldMap";

    /// <summary>What the player reads on each area's label, in the order of <see cref="WorldMap.areas"/>.</summary>
    public static readonly string[] titles = { "Forest Home", "Sand Dunes", "Snow Peaks", "Swamp", "Rocky Hills" };
    /// <summary>
    /// BuildLabels reads this by area index, so an entry fewer than WorldMap.areas would throw
    /// there.
    /// </summary>
    static readonly string[] icons = { "home", "fire", "cloud", "drop", "stone" };

    /// <summary>The areas' names in the player's language, in the same order.</summary>
    static readonly Func<string?>[] translatedTitles =
    {
        () => TranslationProvider.areamainlabel, () => TranslationProvider.areasandlabel, () => TranslationProvider.areasnowlabel,
        () => TranslationProvider.areaswamplabel, () => TranslationProvider.arearockylabel,
    };

    /// <summary>
    /// Looks the area up by its position in WorldMap.areas and passes both the translation and the
    /// English title to checkForExistance. The translation is fetched at the call, so it follows
    /// the language of that moment. Index 2, for example, pairs areasnowlabel with "Snow Peaks". A
    /// name that is not in the list comes back unchanged.
    /// </summary>
    public static string Title(string area)
    {
        int i = Array.IndexOf(WorldMap.areas, area);
        return i >= 0 ? TranslationProvider.checkForExistance(translatedTitles[i](), titles[i]) : area;
    }

    public static void Build(Scene scene)
    {
        MapArt.Register();
        // The energy clock and display come first: the map reads the energy they caught up and granted.
        // The energy clock, unless one already runs (it outlives the map).
        if (EnergyBackgroundGain.energyBackgroundGain is not { isAlive: true })
            scene.Create("EnergyBackgroundGain").Add(new EnergyBackgroundGain());
        // Kept in a local because its text and bar fields are filled only later, in BuildHud.
        var energy = scene.Create("EnergyManager").Add(new EnergyManager());
        // WorldMap gets the same lookup the area buttons use, so both name an area alike.
        var map = scene.Create("WorldMap").Add(new WorldMap { areaTitle = Title });
        SceneKit.Provider(scene);

        scene.render.skyColor = Rgba.Hex("#1D2733");
        scene.render.fog = false;
        scene.render.ambientIntensity = 0.95f;
        scene.render.ambientColor = new Rgba(0.62f, 0.66f, 0.74f);
        SceneKit.Sun(scene, 1.15f, new Vector3(55, -30, 0));
        var camera = SceneKit.Camera(scene, "Main Camera", new Vector3(0, 27.5f, -24.5f), new Vector3(0, 0, 0.2f), 45f);
        // An empty object that only marks a place, much lower and nearer to the table than the
        // camera's start: 9 up and 6 back against 27.5 and 24.5.
        var loadingCamPos = scene.Create("LoadingCamPos");
        loadingCamPos.transform.position = new Vector3(0, 9f, -6f);
        map.mapCamera = camera.transform;
        map.loadingCamPos = loadingCamPos.transform;

        // The pattern covers three cases at once: no current game, no saved location and an empty
        // one all give the default location.
        string here = Game.current?.currentWorldMapLocation is { Length: > 0 } l ? l : WorldMap.DefaultLocation;
        // The pins come back in area order, so loc1 belongs to areas[0] and loc5 to areas[4]. The
        // assignment below needs at least five of them.
        var markers = BuildTable(scene, here);
        (map.loc1, map.loc2, map.loc3, map.loc4, map.loc5) = (markers[0], markers[1], markers[2], markers[3], markers[4]);

        BuildLabels(scene, map, camera);
        BuildHud(scene, map, energy);
        BuildLoading(scene, map);
        SceneKit.Toast(scene);
    }

    /// <summary>The table, the land, its props and paths; returns the five pins (only the current area's shows).</summary>
    static GameObject[] BuildTable(Scene scene, string here)
    {
        var root = scene.Create("MapTable").transform;
        SceneKit.Prop(scene, "Frame", "map_frame", Vector3.Zero, 0, 1, root);
        SceneKit.Prop(scene, "Sea", "map_sea", Vector3.Zero, 0, 1, root).GetComponent<MeshRenderer>()!.castShadow = false;
        SceneKit.Prop(scene, "Land", "map_land", Vector3.Zero, 0, 1, root);

        // The fixed seed gives the same layout at each visit. Adding, removing or reordering a
        // draw from it shifts all props placed afterwards.
        var rng = new Random(21);
        var props = scene.Create("Props", root).transform;
        (string model, float scale, Rgba tint)[][] kinds =
        {
            new[] { ("tree_round", 0.2f, Rgba.white), ("tree_pine", 0.19f, Rgba.white), ("bush_berry", 0.35f, Rgba.white) },
            new[] { ("map_cactus", 0.42f, Rgba.white), ("rock", 0.28f, Rgba.Hex("#E8CFA0")) },
            new[] { ("tree_pine_snow", 0.2f, Rgba.white), ("rock", 0.3f, Rgba.Hex("#DDE6F0")) },
            new[] { ("tree_dead", 0.24f, Rgba.Hex("#9A9A80")), ("tree_round", 0.17f, Rgba.Hex("#8FA070")) },
            new[] { ("rock", 0.42f, Rgba.white), ("rock", 0.3f, Rgba.Hex("#C08A66")), ("tree_dead", 0.2f, Rgba.white) },
        };
        // The number of props wanted for each area, in area order. An area may end up with fewer,
        // because the loop below gives up after 600 tries.
        int[] counts = { 30, 12, 20, 14, 16 };
        for (int k = 0; k < WorldMap.areas.Length; k++)
        {
            var centre = MapArt.centres[k];
            // Only a placed prop raises n, while rejected points still use up a try, so an area
            // with little free land cannot hold the loop forever.
            for (int n = 0, tries = 0; n < counts[k] && tries < 600; tries++)
            {
                // A point up to 9 to either side of the centre in x and up to 7 in z.
                var p = centre + new Vector2((float)rng.NextDouble() * 18 - 9, (float)rng.NextDouble() * 14 - 7);
                // The rectangle can reach over the sea or into a neighbour, so a point counts only
                // on land of this very area.
                if (!MapArt.IsLand(p.X, p.Y) || MapArt.Region(p.X, p.Y) != k) continue;
                if (Vector2.Distance(p, centre) < 2.2f) continue; // the flag and the label stand in the middle
                // Kinds take turns by placed props, not by tries, which keeps the mix even: the 12
                // props of area 1 alternate cactus and rock, six of each if all find room.
                var kind = kinds[k][n % kinds[k].Length];
                // The factor runs from 0.8 to 1.25, so a tree of scale 0.2 comes out between 0.16
                // and 0.25.
                float s = kind.scale * (0.8f + (float)rng.NextDouble() * 0.45f);
                SceneKit.Prop(scene, "Prop" + k + "_" + n, kind.model, new Vector3(p.X, MapArt.Height(p.X, p.Y), p.Y), (float)rng.NextDouble() * 360, s, props, kind.tint);
                n++;
            }
        }

        // The home base: the artifact glowing in the forest.
        var home = MapArt.centres[0];
        // The height is sampled at the shifted spot, not at the centre, so the artifact meets the
        // ground there. The spot is about 1.56 from the centre, inside the 2.2 circle kept free of
        // props.
        var artifact = SceneKit.Prop(scene, "HomeArtifact", "artifact", new Vector3(home.X + 1.2f, MapArt.Height(home.X + 1.2f, home.Y + 1), home.Y + 1), 0, 0.32f, root);
        artifact.GetComponent<MeshRenderer>()!.emission = 0.45f;
        var glow = scene.Create("HomeGlow", root);
        glow.transform.position = artifact.transform.position + new Vector3(0, 1.2f, 0);
        glow.Add(new Light { type = LightType.Point, intensity = 1.3f, color = Palette.artifact, range = 5f });

        BuildPaths(scene, root);

        var pins = new GameObject[WorldMap.areas.Length];
        for (int k = 0; k < pins.Length; k++)
        {
            var c = MapArt.centres[k];
            float h = MapArt.Height(c.X, c.Y);
            SceneKit.Prop(scene, "Flag_" + WorldMap.areas[k], "map_flag", new Vector3(c.X - 0.6f, h, c.Y), 200, 0.9f, root);
            var pin = SceneKit.Prop(scene, "Marker_" + WorldMap.areas[k], "map_pin", new Vector3(c.X, h + 1.1f, c.Y), 0, 1.6f, root);
            pin.GetComponent<MeshRenderer>()!.emission = 0.25f;
            pin.Add(new MapBob());
            // The other pins are built too and only switched off, so WorldMap holds all of them.
            // If the location matches no area, no pin shows.
            pin.SetActive(WorldMap.areas[k] == here);
            pins[k] = pin;
        }

        for (int i = 0; i < 4; i++)
        {
            // The index spreads the clouds without the random generator: x runs -20, -8.5, 3, 14.5
            // and z runs -6, 1, 8, -2, at heights alternating between 6.5 and 7.3.
            var cloud = SceneKit.Prop(scene, "Cloud" + i, "map_cloud", new Vector3(-20 + i * 11.5f, 6.5f + (i % 2) * 0.8f, -6 + (i * 7) % 17), i * 40, 0.9f + (i % 3) * 0.15f);
            cloud.Add(new MapCloud { speed = 0.45f + i * 0.08f });
        }

        return pins;
    }

    /// <summary>Dashed trails from the home forest to each other area, bending a little, on land only.</summary>
    static void BuildPaths(Scene scene, Transform root)
    {
        var paths = scene.Create("Paths", root).transform;
        var from = MapArt.centres[0];
        // Index 0 is the home forest, where the trails begin, so it gets no trail of its own.
        for (int k = 1; k < MapArt.centres.Length; k++)
        {
            var to = MapArt.centres[k];
            var d = to - from;
            // The control point of a quadratic curve: the midpoint pushed 2.2 sideways, to
            // alternating sides. The trail itself strays half as far, 1.1 at its middle.
            var bend = (from + to) / 2 + Vector2.Normalize(new Vector2(-d.Y, d.X)) * (k % 2 == 0 ? 2.2f : -2.2f);
            float length = d.Length();
            // One dash per 0.75 of the straight distance, rounded down. A distance of 9 gives 12
            // steps, of which the loop uses 2 to 10, leaving both ends clear around the flags.
            int dashes = (int)(length / 0.75f);
            for (int n = 2; n < dashes - 1; n++)
            {
                float t = n / (float)dashes;
                var p = (1 - t) * (1 - t) * from + 2 * (1 - t) * t * bend + t * t * to;
                // The derivative of the curve at t, which gives the direction the dash has to lie
                // in.
                var tangent = 2 * (1 - t) * (bend - from) + 2 * t * (to - bend);
                if (!MapArt.IsLand(p.X, p.Y)) continue;
                // The x part goes first because yaw is measured from the z axis: a trail running
                // along +x gives 90 degrees.
                float yaw = MathF.Atan2(tangent.X, tangent.Y) * MathX.Rad2Deg;
                // Raised by 0.03 so the flat dash does not sink into the land's surface.
                var dash = SceneKit.Prop(scene, "Dash" + k + "_" + n, "map_dash", new Vector3(p.X, MapArt.Height(p.X, p.Y) + 0.03f, p.Y), yaw, 1f, paths);
                dash.GetComponent<MeshRenderer>()!.castShadow = false;
            }
        }
    }

    /// <summary>The area buttons, each held over its area on the map.</summary>
    static void BuildLabels(Scene scene, WorldMap map, Camera camera)
    {
        var canvas = Ui.Canvas(scene, "MapCanvas");
        for (int k = 0; k < WorldMap.areas.Length; k++)
        {
            // The click handler captures this local, which is new in each round. Capturing k
            // instead would read its final value, one past the last area.
            string area = WorldMap.areas[k];
            var b = Ui.Button(canvas.transform, "openTravelUI:" + area, Title(area), () => map.openTravelUI(area), Anchor.TopLeft, Vector2.Zero,
                new Vector2(224, 54), 22f, Palette.panel, icons[k]);
            b.GetComponent<UIImage>()!.outline = Palette.accent.WithAlpha(0.55f);
            var rect = b.GetComponent<UIRect>()!;
            rect.pivot = new Vector2(0.5f, 0f);
            var c = MapArt.centres[k];
            // The button is created at zero and gets its place from this anchor, which is given
            // the ground point at the area's centre and the camera to view it through.
            b.gameObject.Add(new MapLabelAnchor { view = camera, point = new Vector3(c.X, MapArt.Height(c.X, c.Y), c.Y), offset = new Vector2(0, 18) });
        }
    }

    /// <summary>
    /// Builds the energy display, the title with the back button, and the travel panel. The energy
    /// panel and the back button must exist before the title's KeepClear is set up, as it refers to
    /// both.
    /// </summary>
    static void BuildHud(Scene scene, WorldMap map, EnergyManager energy)
    {
        var canvas = Ui.Canvas(scene, "Canvas", sortOrder: 1);
        var ct = canvas.transform;

        // The energy display.
        var energyUI = Ui.Panel(ct, "EnergyUI", Anchor.TopLeft, new Vector2(24, 20), new Vector2(410, 112), Palette.panel, 20f);
        var et = energyUI.transform;
        Ui.Widget(et, "EnergyIcon", Anchor.Left, new Vector2(14, -8), new Vector2(62, 62)).Add(new UIImage { sprite = "energy", color = Rgba.white, raycastTarget = false });
        TranslatedLabel.On(Ui.Label(et, "EnergyLabel", "Energy", Anchor.TopLeft, new Vector2(88, 12), new Vector2(150, 34), 22f, TextAnchor.MiddleLeft, bold: true, color: Palette.textDim),
            () => TranslationProvider.worldmapenergylabel);
        energy.energyTotal = Ui.Label(et, "EnergyTotal", "", Anchor.TopRight, new Vector2(-18, 12), new Vector2(150, 34), 26f, TextAnchor.MiddleRight, bold: true);
        var bar = Ui.Bar(et, "EnergySlider", Anchor.TopLeft, new Vector2(88, 52), new Vector2(304, 20), Palette.accent);
        // EnergyManager and WorldMap share this one bar, so a change made by either shows in the
        // same place.
        energy.energySLider = bar;
        map.innerSLider = bar;
        var gainRow = Ui.Widget(et, "GainRow", Anchor.TopLeft, new Vector2(88, 78), new Vector2(304, 26));
        Ui.Widget(gainRow.transform, "ClockIcon", Anchor.Left, new Vector2(0, 0), new Vector2(22, 22)).Add(new UIImage { sprite = "clock", color = Palette.textDim, raycastTarget = false });
        energy.energyGainText = Ui.Label(gainRow.transform, "EnergyGainText", "", Anchor.Left, new Vector2(28, 0), new Vector2(276, 26), 18f, TextAnchor.MiddleLeft, color: Palette.textDim);
        // The row holds both the clock icon and the text, so switching it off hides them together.
        energy.gainRow = gainRow;
        map.energyUI = energyUI;
        // The energy video, beside the energy display, and the panel it plays on.
        VideoHud.BuildEnergyOffer(scene, ct);

        // The title and the way back.
        var title = Ui.Panel(ct, "TitlePanel", Anchor.Top, new Vector2(0, 20), new Vector2(330, 64), Palette.panel, 20f);
        Ui.Widget(title.transform, "Icon", Anchor.Left, new Vector2(22, 0), new Vector2(42, 42)).Add(new UIImage { sprite = "map", color = Rgba.white, raycastTarget = false });
        var mapTitle = Ui.Label(title.transform, "Title", "World Map", Anchor.Center, new Vector2(24, 0), new Vector2(240, 52), 30f, bold: true);
        mapTitle.shadow = true;
        TranslatedLabel.On(mapTitle, () => TranslationProvider.commonworldmaplabel);
        var back = Ui.Button(ct, "goToMenu", "Back", map.goToMenu, Anchor.TopRight, new Vector2(-24, 20), new Vector2(200, 64), 24f, null, "back");
        // Relies on the button's label being a child named "Text"; under another name this would
        // throw while the scene is built.
        TranslatedLabel.On(back.transform.Find("Text")!.gameObject.GetComponent<UIText>()!, () => TranslationProvider.commonbacklabel, upperCase: true);
        // At a large interface size the title makes way for the energy display, and gives way to the back button.
        KeepClear.Of(title, energyUI.GetComponent<UIRect>());
        // Finds the KeepClear that the call above put on the title, so it has to follow that call.
        title.GetComponent<KeepClear>()!.stopAt.Add(back.GetComponent<UIRect>());

        // The travel panel.
        var panel = Ui.Panel(ct, "TravelUI", Anchor.Right, new Vector2(-28, 40), new Vector2(380, 300), Palette.panel, 22f);
        panel.GetComponent<UIImage>()!.outline = Palette.accent.WithAlpha(0.5f);
        var pt = panel.transform;
        map.travelTitle = Ui.Label(pt, "TravelTitle", "", Anchor.Top, new Vector2(-20, 22), new Vector2(280, 46), 30f, bold: true);
        ActionButton.Mark(Ui.IconButton(pt, "closeTravelUI", "close", map.closeTravelUI, Anchor.TopRight, new Vector2(-14, 14), 52f), ActionButton.Cancel);
        TranslatedLabel.On(Ui.Label(pt, "CostLabel", "Travel cost", Anchor.Top, new Vector2(0, 84), new Vector2(320, 30), 20f, color: Palette.textDim),
            () => TranslationProvider.worldmaptravelcostlabel);
        var costRow = Ui.Panel(pt, "CostRow", Anchor.Top, new Vector2(0, 118), new Vector2(200, 64), Palette.panelLight, 16f);
        Ui.Widget(costRow.transform, "EnergyIcon", Anchor.Left, new Vector2(16, 0), new Vector2(44, 44)).Add(new UIImage { sprite = "energy", color = Rgba.white, raycastTarget = false });
        map.energyCost = Ui.Label(costRow.transform, "EnergyCost", "-30", Anchor.Center, new Vector2(22, 0), new Vector2(120, 54), 34f, bold: true);
        // The caption and the colour are read once, here, unlike the labels that are given their
        // translation as a function.
        var go = Ui.Button(pt, "loadMap", TranslationProvider.checkForExistance(TranslationProvider.worldmaptravellabel, "Travel"), map.loadMap, Anchor.Bottom, new Vector2(0, -24), new Vector2(320, 76), 30f, map.travel, "play");
        go.clickSound = "";
        map.buttonTravel = go.GetComponent<UIImage>();
        map.travelUI = panel;
        // Hidden only after it is complete; WorldMap reaches it through travelUI.
        panel.SetActive(false);
    }

    /// <summary>The loading screen: a veil that takes every tap, the label and the bar.</summary>
    static void BuildLoading(Scene scene, WorldMap map)
    {
        // Sorted at 50 against the HUD's 1, so the veil covers the HUD and its buttons.
        var canvas = Ui.Canvas(scene, "LoadingCanvas", sortOrder: 50);
        var loading = Ui.Shade(canvas.transform, "Loading", 0.2f);
        var bottom = Ui.Panel(loading.transform, "LoadingBar", Anchor.Bottom, new Vector2(0, -40), new Vector2(760, 120), Palette.panel, 22f);
        TranslatedLabel.On(Ui.Label(bottom.transform, "LoadingText", "Loading...", Anchor.Top, new Vector2(0, 14), new Vector2(700, 44), 28f, bold: true),
            () => TranslationProvider.commonloadinglabel);
        map.slider = Ui.Bar(bottom.transform, "Slider", Anchor.Bottom, new Vector2(0, -22), new Vector2(680, 26), Palette.accent);
        map.loadingScreen = loading;
        // Switching off the veil hides the bar and label too, as they are its children.
        loading.SetActive(false);
    }
}
