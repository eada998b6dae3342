using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>Puts the player, the follow camera, the HUD, the day clock and the game controller into an area scene.</summary>
public static partial class PlayArea
{
    public const string CanvasName = "Canvas";

    /// <summary>
    /// Builds everything an area needs to be played, with the player standing at <paramref name="spawn"/> (on the
    /// terrain) facing <paramref name="yaw"/> degrees. Call once, after the terrain and the environment exist.
    /// </summary>
    public static void Populate(Scene scene, Vector3 spawn, float yaw)
    {
        var world = scene.world;
        using (world.Construct())
        {
            SceneKit.Provider(scene);
            var terrain = world.physics.TerrainAt(spawn) ?? FindTerrain(scene);
            if (terrain != null) spawn.Y = terrain.SampleHeight(spawn);

            var rig = BuildCameraRig(scene, spawn, out var camera);
            var pc = PlayerTemplate.Spawn(world, spawn, yaw);
            PlayerTemplate.MakeLocal(pc);
            var player = pc.gameObject;
            var follow = rig.GetComponent<FollowCameraRig>()!;
            follow.target = player.transform;
            camera.gameObject.Add(new CanopyFade { target = player.transform });

            var sun = FindSun(scene) ?? SceneKit.Sun(scene);
            scene.Create("DayNightController").Add(new DayNightController { sun = sun });

            var canvas = Ui.Canvas(scene, CanvasName, sortOrder: 0);
            // The word beside the arrow that points to the base, drawn under the rest of the HUD.
            BaseArrowLabel(canvas.transform, rig.transform.Find("Compass/Needle")!, camera);
            // The captions of the sounds that matter (the horn, a wall's hit, night, a creature near), under every
            // dialog and button of the HUD.
            CaptionHud.Build(canvas.transform);
            var hud = PlayerHud.Build(scene, canvas.transform, pc);
            rig.GetComponent<CameraController>()!.joystick = hud.joystick;

            var gc = scene.Create("GameController").Add(new GameController
            {
                menuDialog = hud.menuDialog, mapinv = hud.map,
                maleModel = player.transform.Find(PlayerTemplate.MaleModel)?.gameObject,
                femaleModel = player.transform.Find(PlayerTemplate.FemaleModel)?.gameObject,
            });
            hud.Bind(gc, pc);
            // The survival HUD (needs, bars, pop-ups, death screen) finds the player by name.
            SurvivalHud.Build(scene, canvas.transform, pc);
            // The bandage and potion buttons, and the menu of the stations the player walks into.
            ConsumablesHud.Build(canvas.transform, pc);
            InteractMenuHud.Build(scene, canvas.transform, pc);
            // The building menu and build mode, with the gold and the crystal trader's panel.
            ShopHud.Build(scene, canvas.transform, pc);
            // The wave countdown and the game-over screen.
            WaveHud.Build(scene, canvas.transform, pc, gc);
            FishingSites.BuildHud(scene, canvas.transform, pc);
            TraderSites.BuildHud(scene, canvas.transform, pc);
            TutorialHud.Build(scene, canvas.transform, pc);
            VideoHud.Build(scene, canvas.transform, pc);
            // The screens that fill the view stay over the panels built after them (a station's menu beside play,
            // the wave countdown, the pet's buttons), the building menu under the inventory, the pause menu over all.
            foreach (var screen in new[] { ShopHud.PanelName, "inventoryPanel", "deathScreen", "gameOverScreen", "menuDialog" })
                canvas.transform.Find(screen)?.SetAsLastSibling();
            StationSites.Fit(scene);
            // The loading overlay for the arena and the areas streamed in, and the HUD pieces the arena hides.
            LoadingHud.Build(scene, canvas.transform, pc);
            pc.notifications = SceneKit.Toast(scene, play: true);
            // In a co-op game the other players, the host's creatures and structures come through the network.
            if (NetworkRole.isNetworked)
                scene.Create(MulitplayerGameManager.ObjectName).Add(new MulitplayerGameManager { spawnFigure = (at, heading, name) => OtherPlayer(scene, canvas.transform, camera, at, heading, name) });
        }
    }

    /// <summary>Another device's player: the same template without the camera, the HUD and the input.</summary>
    static PlayerControllerManager OtherPlayer(Scene scene, Transform canvas, Camera camera, Vector3 at, float yaw, string name)
    {
        var pc = PlayerTemplate.Spawn(scene.world, at, yaw);
        pc.isLocalPlayer = false;
        pc.gameObject.Add(new PlayerControllerMultiplayer
        {
            maleModel = pc.transform.Find(PlayerTemplate.MaleModel)?.gameObject,
            femaleModel = pc.transform.Find(PlayerTemplate.FemaleModel)?.gameObject,
        });
        // The other player's name floats above the figure.
        var tag = Ui.Widget(canvas, "NameTag", Anchor.TopLeft, Vector2.Zero, new Vector2(200, 30));
        var label = Ui.Label(tag.transform, "Text", name, Anchor.Center, Vector2.Zero, new Vector2(200, 30), 18f, bold: true, color: Palette.text);
        label.shadow = true;
        label.raycastTarget = false;
        tag.Add(new WorldLabel { target = pc.transform, offset = new Vector3(0, 2.3f, 0), view = camera, shown = label.gameObject });
        pc.gameObject.Add(new DestroyWith { other = tag });
        return pc;
    }

    static Terrain? FindTerrain(Scene scene)
    {
        foreach (var o in scene.AllObjects()) if (o.GetComponent<Terrain>() is { } t) return t;
        return null;
    }

    static Light? FindSun(Scene scene)
    {
        foreach (var o in scene.AllObjects())
            if (o.GetComponent<Light>() is { type: LightType.Directional } l) return l;
        return null;
    }

    static void BaseArrowLabel(Transform canvas, Transform needle, Camera camera)
    {
        var holder = Ui.Widget(canvas, "BaseArrowLabel", Anchor.TopLeft, Vector2.Zero, new Vector2(140, 26));
        var text = Ui.Label(holder.transform, "Text", "", Anchor.Center, Vector2.Zero, new Vector2(140, 26), 17f, bold: true, color: Palette.accent);
        text.shadow = true;
        text.raycastTarget = false;
        TranslatedLabel.On(text, () => TranslationProvider.checkForExistance(TranslationProvider.compassbaselabel, "Base"));
        holder.Add(new WorldLabel { target = needle, view = camera, shown = text.gameObject });
    }

    static GameObject BuildCameraRig(Scene scene, Vector3 at, out Camera camera)
    {
        var rig = scene.Create("CameraRig");
        rig.transform.position = at;
        rig.Add(new FollowCameraRig());
        rig.Add(new RotateCamera());
        var camGo = scene.Create("Main Camera", rig.transform);
        camGo.tag = CameraTags.MainCamera;
        camera = camGo.Add(new Camera { fieldOfView = 50f, farClip = 400f });
        var compass = scene.Create("Compass", rig.transform);
        compass.transform.localPosition = new Vector3(0, 5, 0);
        // The needle circles the player at arm's length instead of covering it from above.
        var needle = scene.Create("Needle", compass.transform);
        needle.transform.localPosition = new Vector3(0, 0, 2.2f);
        needle.transform.localScale = new Vector3(0.55f);
        needle.Add(new MeshRenderer { model = ToolArt.CompassNeedle, emission = 0.4f, castShadow = false });
        compass.Add(new Compass());
        rig.Add(new CameraRotationManager { cameraObject = camGo });
        rig.Add(new CameraController { cameraM = camera, compas = compass });
        // Placed at once so the first frame already looks down on the player.
        CameraRotationManager.Place(camGo.transform, MainMenu.enableCameraRotation ? CameraRotationManager.TurningCameraPosition : CameraRotationManager.FixedCameraPosition);
        return rig;
    }
}
