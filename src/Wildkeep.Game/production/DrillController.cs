/*
 * Supplies the stock field and working effect that the inherited minute tick drives, adding fX to
 * the animation flag, and separately destroys floor holes that touch its trigger.
 */
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>The fuel drill: pumps 3 raw fuel a working minute, burning wood; shows its effect <see cref="fX"/> while it works.</summary>
public sealed class DrillController : MiningMachine
{
    public int rawFuel;
    public GameObject? fX;

    public override MachineKind kind => Machines.Drill;
    public override int product { get => rawFuel; set => rawFuel = value; }

    public override void showWorking()
    {
        // The tick calls this repeatedly while fuel lasts, so an effect already active is not
        // played again.
        if (fX != null && !fX.activeSelf)
        {
            fX.SetActive(true);
            fX.GetComponentInChildren<ParticleEffect>()?.Play();
        }
        base.showWorking();
    }

    protected override void hideWorking()
    {
        fX?.SetActive(false);
        base.hideWorking();
    }

    protected override void OnTriggerEnter(Collider other) => RemoveFloorHole(other);
    protected override void OnTriggerStay(Collider other) => RemoveFloorHole(other);

    void RemoveFloorHole(Collider other)
    {
        // Matches part of the name, case-sensitively, so a hole whose name carries extra text is
        // destroyed too.
        if (other.gameObject.name.Contains(Props.FloorHole.name, StringComparison.Ordinal)) Destroy(other.gameObject);
    }
}
