using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The short panel of controls a new player sees on arrival, until dismissed for good: the tutorial switch of the
/// settings record, written at once (the player's, not one game's, so a new game does not bring it back). "Got it"
/// only closes it for this visit.
/// </summary>
public sealed class FirstRunHints : Behaviour
{
    /// <summary>The lines of the panel: their label keys, English texts and pictures.</summary>
    public static readonly IReadOnlyList<(string key, string english, string sprite)> Lines =
    [
        ("hints.move.label", "Move: W A S D, the arrow keys or the left stick", "arrow_up"),
        ("hints.attack.label", "Chop, mine and fight: Space or gamepad A, hold to repeat", "axe"),
        ("hints.tools.label", "Tools: tap the tool button for the last one, hold it to choose", "pickaxe"),
        ("hints.inventory.label", "Inventory and food: the bag and food buttons on the left", "bag"),
        ("hints.pause.label", "Pause, save and the world map: Escape or the pause button", "pause"),
    ];

    public GameObject? panel;

    protected override void Start() => panel?.SetActive(SettingsRecord.Use(s => s.shouldShowTutorial, write: false));

    /// <summary>Closes the panel for this visit.</summary>
    public void closeHints() => panel?.SetActive(false);

    /// <summary>Closes the panel and never shows it again: the switch is written to the save file now.</summary>
    public void dontShowHints()
    {
        panel?.SetActive(false);
        SettingsRecord.Use(s => s.shouldShowTutorial = false, write: true);
    }
}
