using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// A trigger named with "Beacon1" or "Beacon2" at one of a beacon walker's two goals: "Beacon1" sends it to
/// its second goal, "Beacon2" to its first; a rabbit then rests there for 20 s.
/// </summary>
public sealed class TargetBeacon : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        var walker = other.gameObject.GetComponent<EnemyAIEnv>();
        if (walker == null) return;
        string tag = other.gameObject.tag;
        if (tag != "Enemy" && tag != "rabbit") return;
        if (gameObject.name.Contains("Beacon1")) walker.setTargetTwo();
        else if (gameObject.name.Contains("Beacon2")) walker.setTargetOne();
        else return;
        if (tag == "rabbit") walker.stayIdleForTime();
    }
}
