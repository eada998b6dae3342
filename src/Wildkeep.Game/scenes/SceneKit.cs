/*
 * Builds scene pieces in code: each method creates its objects in the scene it is given, attaches
 * their components and returns the component or object that the caller goes on to wire up or
 * adjust. The class keeps no state, so a second call makes a second set of objects. MenuBackdrop
 * is the composite one: it gathers props, a point light, the sun and an orbiting camera under a
 * single root, and also changes the scene's own render settings.
 */
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>Pieces most scenes share: the translation provider, the toast, the sun, cameras and the menu backdrop.</summary>
public static class SceneKit
{
    public static TranslationProvider Provider(Scene scene) => scene.Create("TranslationProvider").Add(new TranslationProvider());

    /// <summary>The toast canvas, drawn over everything else; in a play scene it sits in the top middle under the harvest bar, clear of the HUD and of dialog titles.</summary>
    public static NotificationController Toast(Scene scene, bool play = false)
    {
        var canvas = Ui.Canvas(scene, "NotificationCanvas", sortOrder: 100);
        var panel = play
            ? Ui.Panel(canvas.transform, "Notification", Anchor.Top, new Vector2(0, 76), new Vector2(560, 64), Palette.panel, 20f)
            : Ui.Panel(canvas.transform, "Notification", Anchor.Top, new Vector2(0, 100), new Vector2(620, 64), Palette.panel, 20f);
        // The panel takes no pointer hits, so it does not block presses meant for widgets under
        // it.
        panel.GetComponent<UIImage>()!.raycastTarget = false;
        panel.GetComponent<UIImage>()!.outline = Palette.accent.WithAlpha(0.6f);
        var text = Ui.Caption(panel.transform, "", 24f, bold: false, inset: 12f);
        // The controller sits on the canvas, not on the panel, so switching the panel off leaves
        // the controller's own object active.
        return canvas.Add(new NotificationController { notification = panel, notificationText = text });
    }

    /// <summary>
    /// Only a null euler gives the default angles; a zero vector is used as it stands.
    /// </summary>
    public static Light Sun(Scene scene, float intensity = 1.1f, Vector3? euler = null)
    {
        var sun = scene.Create("Directional Light");
        sun.transform.eulerAngles = euler ?? new Vector3(50, -35, 0);
        return sun.Add(new Light { type = LightType.Directional, intensity = intensity, color = new Rgba(1f, 0.94f, 0.82f) });
    }

    public static Camera Camera(Scene scene, string name, Vector3 position, Vector3 lookAt, float fov = 50f, bool main = true)
    {
        var go = scene.Create(name);
        if (main) go.tag = CameraTags.MainCamera;
        go.transform.position = position;
        // The turn depends on where the camera stands, so the position must be set first.
        go.transform.LookAt(lookAt);
        return go.Add(new Camera { fieldOfView = fov });
    }

    /// <summary>
    /// Position, yaw and scale are local to the parent. The scale is uniform; a caller that needs a
    /// stretched prop sets localScale on the result, as the water and the island do.
    /// </summary>
    public static GameObject Prop(Scene scene, string name, string model, Vector3 position, float yaw = 0, float scale = 1, Transform? parent = null, Rgba? color = null)
    {
        var go = scene.Create(name, parent);
        go.transform.localPosition = position;
        go.transform.localRotation = MathX.Euler(0, yaw, 0);
        go.transform.localScale = new Vector3(scale);
        go.Add(new MeshRenderer { model = model, color = color ?? Rgba.white });
        return go;
    }

    /// <summary>
    /// A small forest island around a glowing artifact, seen by a slowly circling camera: the backdrop of the
    /// menu screens, so a change of quality shows at once.
    /// </summary>
    public static GameObject MenuBackdrop(Scene scene, out Camera camera)
    {
        // Sky, fog and ambient light belong to the scene, so hiding or removing the returned root
        // does not undo them.
        scene.render.skyColor = Rgba.Hex("#8FC3E8");
        scene.render.fogColor = Rgba.Hex("#A9CFEA");
        // The camera stands about 25.6 units from the centre (24 out, 9 up), so the artifact lies
        // nearer than the fog's start.
        scene.render.fogStart = 35f; scene.render.fogEnd = 140f;
        scene.render.ambientIntensity = 0.9f;
        var root = scene.Create("Backdrop");
        var t = root.transform;
        Prop(scene, "Water", "water_disc", new Vector3(0, -0.25f, 0), 0, 1, t).transform.localScale = new Vector3(140, 1, 140);
        Prop(scene, "Island", "island", Vector3.Zero, 0, 1, t).transform.localScale = new Vector3(16, 2.2f, 16);
        var artifact = Prop(scene, "Artifact", "artifact", new Vector3(0, 0, 0), 0, 1.1f, t);
        artifact.GetComponent<MeshRenderer>()!.emission = 0.35f;
        var glow = scene.Create("ArtifactGlow", t);
        glow.transform.localPosition = new Vector3(0, 3, 0);
        glow.Add(new Light { type = LightType.Point, intensity = 1.4f, color = Palette.artifact, range = 9f });
        // The fixed seed gives the same layout on each call. The three loops share the sequence,
        // four draws per tree and rock and three per tuft, so changing the tree count also moves
        // the rocks and grass.
        var rng = new Random(11);
        string[] trees = { "tree_pine", "tree_round", "tree_pine", "tree_round", "tree_dead" };
        for (int i = 0; i < 22; i++)
        {
            // Trees are spaced evenly, about 0.286 radians apart, and the shift stays under 0.2,
            // so neighbours never swap places; the radius runs from 6.5 to 14.
            float a = i / 22f * MathF.Tau + (float)rng.NextDouble() * 0.2f, r = 6.5f + (float)rng.NextDouble() * 7.5f;
            Prop(scene, "Tree" + i, trees[i % trees.Length], new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r), (float)rng.NextDouble() * 360, 0.8f + (float)rng.NextDouble() * 0.5f, t);
        }
        for (int i = 0; i < 7; i++)
        {
            float a = (float)rng.NextDouble() * MathF.Tau, r = 3.5f + (float)rng.NextDouble() * 9f;
            Prop(scene, "Rock" + i, "rock", new Vector3(MathF.Cos(a) * r, -0.05f, MathF.Sin(a) * r), (float)rng.NextDouble() * 360, 0.5f + (float)rng.NextDouble() * 0.6f, t);
        }
        for (int i = 0; i < 40; i++)
        {
            float a = (float)rng.NextDouble() * MathF.Tau, r = 2.5f + (float)rng.NextDouble() * 12f;
            Prop(scene, "Grass_env" + i, "grass_tuft", new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r), (float)rng.NextDouble() * 360, 1f, t).GetComponent<MeshRenderer>()!.castShadow = false;
        }
        Prop(scene, "Bush", "bush_berry", new Vector3(3.2f, 0, 2.4f), 20, 1f, t);
        // Sun and Camera create their objects outside the root, so both are attached here to go
        // with it.
        Sun(scene).transform.SetParent(t);
        camera = Camera(scene, "Main Camera", new Vector3(0, 9, -24), new Vector3(0, 2, 0), 45f);
        camera.transform.SetParent(t);
        // Radius and height repeat the camera's starting position above; change them together.
        camera.gameObject.Add(new CameraOrbit { center = new Vector3(0, 2.2f, 0), radius = 24f, height = 9f, speed = 4f });
        return root;
    }
}
