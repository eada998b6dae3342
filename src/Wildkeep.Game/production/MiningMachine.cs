using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// A machine that makes its product from fuel alone (quarry, wood chip machine, fuel drill): it shows it works
/// with the animation flag "isMining". Stepping away from it closes the interaction menu.
/// </summary>
public abstract class MiningMachine : ProductionMachine
{
    public const string MiningFlag = "isMining";
    public Animator? anim;

    protected override void Awake()
    {
        base.Awake();
        anim ??= GetComponent<Animator>();
    }

    /// <summary>Shows the working animation at once.</summary>
    public void startMiningAnim() => showWorking();

    public override void showWorking() => anim?.SetBool(MiningFlag, true);
    protected override void hideWorking() => anim?.SetBool(MiningFlag, false);

    protected override void OnTriggerExit(Collider other)
    {
        if (other.gameObject.CompareTag("Player")) InteractMenu.Instance?.cancelAllUiElements();
    }
}
