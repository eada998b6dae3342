using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// A machine that turns raw material into its product and burns fuel doing it (refinery, smelter): it shows it
/// works with its fire <see cref="fireFX"/>. Its menu is closed by the player's interactable detection.
/// </summary>
public abstract class ConvertingMachine : ProductionMachine
{
    public GameObject? fireFX;
    public int rawResourceOne;
    public int fuelProduced;

    public override int product { get => fuelProduced; set => fuelProduced = value; }
    public override int raw { get => rawResourceOne; set => rawResourceOne = value; }

    /// <summary>Lights the fire at once.</summary>
    public void startFire() => showWorking();

    public override void showWorking()
    {
        if (fireFX == null || fireFX.activeSelf) return;
        fireFX.SetActive(true);
        fireFX.GetComponentInChildren<ParticleEffect>()?.Play();
    }

    protected override void hideWorking() => fireFX?.SetActive(false);
}
