/*
 * Runs one endless coroutine, begun in Start, that polls the animator's state name. While the
 * state differs from footprintState it looks again every 0.1 s; on a match it waits half a second
 * and spawns a print at the character's feet. Without an animator the name stays empty.
 */
using System.Collections;
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>Leaves footprints behind while the character walks: one every half second.</summary>
public sealed class Footsteps : Behaviour
{
    public const string FootTemplate = "Footprint";
    public string foot = FootTemplate;
    public CharacterController? cc;
    public string currInfo = "";
    /// <summary>The state the footprints belong to.</summary>
    public string footprintState = PlayerAnimation.Walk;
    Animator? anim;

    protected override void Start()
    {
        anim = GetComponentInChildren<Animator>();
        cc ??= GetComponent<CharacterController>();
        StartCoroutine(Walk());
    }

    IEnumerator Walk()
    {
        yield return new WaitForSeconds(0.1f);
        while (true)
        {
            currInfo = anim?.GetCurrentStateName() ?? "";
            if (currInfo == footprintState)
            {
                yield return new WaitForSeconds(0.5f);
                currInfo = anim?.GetCurrentStateName() ?? "";
                // An unregistered template is skipped. The 0.02 lift keeps the print above the
                // ground surface, and the 90 degree pitch lays it flat.
                if (world.templates.Has(foot))
                    world.Spawn(foot, transform.position + new Vector3(0, 0.02f, 0), transform.rotation * MathX.Euler(90, 0, 0));
            }
            else yield return new WaitForSeconds(0.1f);
        }
    }
}
