using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// Assembles a creature's body from its kind: the "Body" object (at the kind's scale) holding the rig of parts
/// <see cref="CreatureArt.Rig"/> lays out, a blob shadow, the animator and the poses. Adds no colliders and no
/// rules, and leaves the root's name, tag, layer and scale alone: the creature's template owns those.
/// </summary>
public static class CreatureBody
{
    /// <summary>Fills <paramref name="root"/> with the body of <paramref name="kind"/>; returns its animator.</summary>
    public static Animator Build(GameObject root, CreatureKind kind)
    {
        if (!CreatureArt.HasRig(kind.body)) Log.Warn($"Creature '{kind.name}': no body '{kind.body}', drawn as a zombie.");
        var scene = root.scene;
        var body = scene.Create("Body", root.transform);
        body.transform.localScale = new Vector3(kind.scale);

        var joints = CreatureArt.Rig(kind.body).ToArray();
        var parts = new Transform[joints.Length];
        for (int i = 0; i < joints.Length; i++)
        {
            var j = joints[i];
            var parent = body.transform;
            for (int k = 0; k < i; k++) if (joints[k].part == j.parent) parent = parts[k];
            var go = scene.Create(j.part, parent);
            go.transform.localPosition = j.at;
            go.transform.localRotation = MathX.Euler(j.rest);
            go.Add(new MeshRenderer { model = j.model, emission = j.emission });
            parts[i] = go.transform;
        }

        var shadow = scene.Create("Shadow", root.transform);
        shadow.transform.localPosition = new Vector3(0, 0.03f, 0);
        var size = CreatureArt.ShadowSize(kind.body) * kind.scale;
        shadow.transform.localScale = new Vector3(size.X, 1, size.Y); // the model is a unit disc
        shadow.Add(new MeshRenderer { model = "blob_shadow", castShadow = false });

        var anim = root.Add(new Animator { controller = CreatureAnimation.For(kind) });
        root.Add(new CreaturePoses { kind = kind, anim = anim, body = body.transform, parts = parts, joints = joints });
        return anim;
    }
}
