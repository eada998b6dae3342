using System.Collections;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>A creature that sprints away for 4 s when hit (unless caught in a trap) and then walks at 1.5.</summary>
public class HorseWanderingAI : WanderingAI
{
    public const float SprintSpeed = 15f, SprintSeconds = 4f, AfterSprintSpeed = 1.5f;

    public string horse = "horse";
    public bool isTrappedHorse;
    public bool isFleeing;
}
