using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>A character model's six body slots, every wearable piece under its slot (hidden), and its rabbit hat.</summary>
public sealed record BodySlotSet(Transform head, Transform chest, Transform leftShoulder, Transform rightShoulder, Transform leftLeg, Transform RightLeg,
    GameObject rabbitHat, IReadOnlyList<GameObject> pieces);

/// <summary>
/// Fills a character's rig with its body slots ("head", "chest", "leftShoulder", "rightShoulder", "leftLeg",
/// "RightLeg", followed by a suffix: "2" on the second model) and under them one object per piece and body part,
/// named like the piece, all off until worn. The save reads the slots, so nothing else goes under them.
/// </summary>
public static class BodySlots
{
    public static BodySlotSet Build(CharacterRig rig, string suffix)
    {
        var scene = rig.gameObject.scene;
        Transform Slot(string name, Transform part) => scene.Create(name + suffix, part).transform;
        var head = Slot("head", rig.head);
        var chest = Slot("chest", rig.torso);
        var leftShoulder = Slot("leftShoulder", rig.armLeft);
        var rightShoulder = Slot("rightShoulder", rig.armRight);
        var leftLeg = Slot("leftLeg", rig.legLeft);
        var rightLeg = Slot("RightLeg", rig.legRight);
        Transform SlotOf(ClothingArt.Part part) => part switch
        {
            ClothingArt.Part.Head => head, ClothingArt.Part.Torso => chest, ClothingArt.Part.ArmLeft => leftShoulder,
            ClothingArt.Part.ArmRight => rightShoulder, ClothingArt.Part.LegLeft => leftLeg, _ => rightLeg,
        };
        var pieces = new List<GameObject>();
        foreach (var piece in WearablePieces.All)
            foreach (var part in ClothingArt.PartsOf(piece.name))
            {
                var go = scene.Create(piece.name, SlotOf(part));
                go.Add(new MeshRenderer { model = ClothingArt.ModelOf(piece.name, part) });
                go.SetActive(false);
                pieces.Add(go);
            }
        var hat = scene.Create("rabbitHat" + suffix, rig.head);
        hat.Add(new MeshRenderer { model = ClothingArt.RabbitHat });
        hat.SetActive(false);
        return new BodySlotSet(head, chest, leftShoulder, rightShoulder, leftLeg, rightLeg, hat, pieces);
    }
}
