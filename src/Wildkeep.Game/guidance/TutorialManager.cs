using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The tutorial panel a player sees on arrival in an area. Its switch is the settings record's
/// <c>shouldShowTutorial</c> (the player's, not one game's, so a new game does not bring the panel back once
/// switched off), written the moment it changes. The close button only closes it for this visit.
/// </summary>
public sealed class TutorialManager : Behaviour
{
    /// <summary>The "do not show again" switch: on means the panel stays away for good.</summary>
    public Toggle? tutToggle;
    /// <summary>The panel itself (this object unless a builder says otherwise).</summary>
    public GameObject? panel;

    GameObject Panel => panel ?? gameObject;

    protected override void Start()
    {
        bool show = SettingsRecord.Use(s => s.shouldShowTutorial, write: false);
        tutToggle?.SetIsOnWithoutNotify(!show);
        // Hidden rather than destroyed, so what looks the panel up later still finds it.
        if (!show) Panel.SetActive(false);
    }

    /// <summary>The switch changed: keeps its state in the settings record and writes the file now.</summary>
    public void ToggleOnOrOf()
    {
        bool show = !(tutToggle?.isOn ?? false);
        SettingsRecord.Use(s => s.shouldShowTutorial = show, write: true);
    }

    /// <summary>Closes the panel for this visit.</summary>
    public void closeTutorial()
    {
        Panel.SetActive(false);
    }
}
