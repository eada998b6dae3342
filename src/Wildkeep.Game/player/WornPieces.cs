namespace Wildkeep;

/// <summary>
/// What a player wears, read from its twelve body slots in the save's order (head, chest, left and right
/// shoulder, left and right leg; then the same on the second model): the name of every shown piece, that is
/// every shown child whose name holds "_". A piece worn on both models, or over several parts, is named each time.
/// </summary>
public static class WornPieces
{
    public static List<string> Of(PlayerControllerManager pc)
    {
        var names = new List<string>();
        foreach (var slot in new[] { pc.head, pc.chest, pc.leftShoulder, pc.rightShoulder, pc.leftLeg, pc.RightLeg,
                     pc.head2, pc.chest2, pc.leftShoulder2, pc.rightShoulder2, pc.leftLeg2, pc.RightLeg2 })
        {
            if (slot == null) continue;
            foreach (var child in slot.Children)
                if (child.gameObject.activeSelf && child.gameObject.name.Contains('_')) names.Add(child.gameObject.name);
        }
        return names;
    }
}
