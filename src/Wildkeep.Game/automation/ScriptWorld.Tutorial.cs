using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>What the tutorial script reads: the quest reached, the nearest house's roof and door, the tutorial panel.</summary>
public static partial class ScriptWorld
{
    /// <summary>The quest the panel shows (0 the first).</summary>
    public static int questIndex => world?.scenes.FindObjectOfType<QuestController>()?.questIndex ?? 0;

    /// <summary>1 while the quest panel stands (or slides) open.</summary>
    public static int questPanelOpen => world?.scenes.FindObjectOfType<QuestController>() is { isOpen: true } ? 1 : 0;

    /// <summary>1 while the tutorial panel is shown.</summary>
    public static int tutorialShown => world?.scenes.Find("Canvas/" + TutorialHud.PanelName) != null ? 1 : 0;

    static GameObject? NearestHouse()
    {
        if (world == null || Player is not { } p) return null;
        GameObject? best = null;
        float bestD = float.MaxValue;
        foreach (var scene in world.scenes.liveScenes)
            foreach (var o in scene.AllObjects())
            {
                if (o.GetComponent<HouseEnterExit>() == null) continue;
                float d = System.Numerics.Vector3.DistanceSquared(o.transform.position, p.transform.position);
                if (d < bestD) { bestD = d; best = o; }
            }
        return best;
    }

    /// <summary>1 while the roof of the house nearest the player is shown.</summary>
    public static int houseRoofShown => NearestHouse()?.GetComponent<HouseEnterExit>()?.roof is { activeSelf: true } ? 1 : 0;

    /// <summary>1 while the door of the house nearest the player is open.</summary>
    public static int houseDoorOpen =>
        NearestHouse()?.transform.parent?.gameObject.GetComponentInChildren<DoorOpenClose>() is { isOpen: true } ? 1 : 0;

    /// <summary>How far (degrees) the door of the house nearest the player stands open.</summary>
    public static float houseDoorSwing =>
        NearestHouse()?.transform.parent?.gameObject.GetComponentInChildren<DoorOpenClose>()?.swing ?? 0f;
}
