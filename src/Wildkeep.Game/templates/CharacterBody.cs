/*
 * Builds a character as a tree of separate part models, so that turning one joint carries along
 * whatever hangs from it. Torso and legs hang from the hips, head and arms from the torso, and the
 * tool hand from the right arm. Build returns these joints in a CharacterRig added to the root.
 */
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>Assembles a character's rig of parts (hips, torso, head, arms, legs, the hand that holds tools) from its models.</summary>
public static class CharacterBody
{
    /// <summary>Fills <paramref name="root"/> with the character's parts; returns the rig for animation.</summary>
    public static CharacterRig Build(GameObject root, bool isFemale)
    {
        var l = isFemale ? CharacterArt.female : CharacterArt.male;
        var scene = root.scene;
        // Creates one visible part; its position is relative to the parent, not to the ground.
        GameObject Part(string name, string model, Transform parent, Vector3 at)
        {
            var go = scene.Create(name, parent);
            go.transform.localPosition = at;
            go.Add(new MeshRenderer { model = model });
            return go;
        }
        // A bare joint without a model, from which the torso and the legs hang separately, so
        // turning the torso leaves the legs alone.
        var hips = scene.Create("Hips", root.transform);
        hips.transform.localPosition = new Vector3(0, CharacterArt.HipHeight, 0);
        var torso = Part("Torso", "char_torso_" + l.id, hips.transform, Vector3.Zero);
        // The heights are measured from the ground, while the torso's origin sits at hip height,
        // so that is subtracted.
        var head = Part("Head", "char_head_" + l.id, torso.transform, new Vector3(0, CharacterArt.NeckHeight - CharacterArt.HipHeight, 0));
        var armL = Part("ArmLeft", "char_arm_" + l.id, torso.transform, new Vector3(-0.31f, CharacterArt.ShoulderHeight - CharacterArt.HipHeight, 0));
        var armR = Part("ArmRight", "char_arm_" + l.id, torso.transform, new Vector3(0.31f, CharacterArt.ShoulderHeight - CharacterArt.HipHeight, 0));
        var legL = Part("LegLeft", "char_leg_" + l.id, hips.transform, new Vector3(-0.11f, 0, 0));
        var legR = Part("LegRight", "char_leg_" + l.id, hips.transform, new Vector3(0.11f, 0, 0));
        // Where held tools go: the palm of the right hand.
        var hand = scene.Create("HandRight", armR.transform);
        hand.transform.localPosition = new Vector3(0, -0.6f, 0.03f);
        // Hangs from the root rather than the hips, so it stays on the ground when the hips move.
        // It is not part of the rig.
        var shadow = Part("Shadow", "blob_shadow", root.transform, new Vector3(0, 0.03f, 0));
        shadow.transform.localScale = new Vector3(1.3f, 1, 1.3f);
        shadow.GetComponent<MeshRenderer>()!.castShadow = false;
        return root.Add(new CharacterRig
        {
            hips = hips.transform, torso = torso.transform, head = head.transform,
            armLeft = armL.transform, armRight = armR.transform, legLeft = legL.transform, legRight = legR.transform,
            handRight = hand.transform,
        });
    }
}
