using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// What the proving ground portal's template gets beyond its model and structure: the doorway volume with the
/// behaviour that sends the player to the arena, and its glow (the swirl and its light, a turning vortex and
/// drifting motes), shown while the portal is open.
/// </summary>
public static class ProvingGroundsTemplates
{
    public const string ZoneName = "PortalZone", VortexName = "Vortex";

    public static void Portal(GameObject root)
    {
        var scene = root.scene;
        var glow = root.transform.Find(BuildableTemplates.LookName + "/" + Wall.GlowName)?.gameObject;
        if (glow != null)
        {
            var vortex = scene.Create(VortexName, glow.transform);
            vortex.transform.localPosition = new Vector3(0, 1.55f, 0);
            vortex.Add(new MeshRenderer { model = ArenaArt.Vortex, emission = 1f, castShadow = false });
            vortex.Add(new Spin { axis = Vector3.UnitZ, speed = 160f, gust = 0.3f });
            var motes = scene.Create("Motes", glow.transform);
            motes.transform.localPosition = new Vector3(0, 0.4f, 0);
            motes.Add(new ParticleEffect { kind = "embers", loop = true, rate = 12, radius = 0.8f, color = Palette.artifact });
            if (glow.transform.Find("GlowLight")?.gameObject.GetComponent<Light>() is { } light)
            {
                light.color = Palette.artifact;
                glow.Add(new Flicker { glowLight = light, depth = 0.25f });
            }
        }
        // The doorway: deeper than the frame, so walking up to the swirl from either side steps into it.
        var zone = scene.Create(ZoneName, root.transform);
        zone.Add(new BoxCollider { isTrigger = true, center = new Vector3(0, 1.4f, 0), size = new Vector3(1.9f, 2.8f, 2.6f) });
        zone.Add(new TeleportToProvingGrounds { fx = glow });
        root.Add(new AudioSource { spatial = true });
    }
}
