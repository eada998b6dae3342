using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>The energy display: the first grant of 100, then energy "70 / 100" and the time to the next point.</summary>
public sealed class EnergyManager : Behaviour
{
    public Slider? energySLider;
    public UIText? energyTotal, energyGainText;
    /// <summary>Shown only while a next point is on its way (the gain text with its clock icon); may be absent.</summary>
    public GameObject? gainRow;

    int shownEnergy = int.MinValue, shownSeconds = int.MinValue;

    protected override void Start()
    {
        var g = Game.current ??= new Game();
        if (!g.firstEnergy)
        {
            g.energy = EnergyBackgroundGain.MaxEnergy;
            g.firstEnergy = true;
        }
        MainMenu.isCreative = 3;
        SaveLoad.Save();
    }

    protected override void Update()
    {
        var g = Game.current;
        if (g == null) return;
        int energy = g.energy;
        if (energySLider != null) energySLider.value = energy;
        // Texts are rebuilt only when what they show changes: no strings are made per frame.
        if (energy != shownEnergy)
        {
            shownEnergy = energy;
            if (energyTotal != null) energyTotal.text = energy + " / 100";
        }
        if (energyGainText == null) return;
        if (energy >= EnergyBackgroundGain.MaxEnergy)
        {
            // Full: no next point to wait for.
            if (shownSeconds != -1) { shownSeconds = -1; energyGainText.text = ""; gainRow?.SetActive(false); }
            return;
        }
        if (shownSeconds == -1) gainRow?.SetActive(true);
        int seconds = (int)EnergyBackgroundGain.energyGainTime;
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        energyGainText.text = TimeToNext(EnergyBackgroundGain.energyGainTime);
    }

    /// <summary>"4 min 12 sec" for 252.x seconds.</summary>
    public static string TimeToNext(float seconds) => (int)(seconds / 60) + " min " + (int)(seconds % 60) + " sec";
}
