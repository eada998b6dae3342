using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// Marks a HUD button as the one a bound action presses (the inventory, the building menu): the controls press
/// the first shown, interactable and uncovered button of the action, as a tap on it would.
/// </summary>
public sealed class ActionButton : Behaviour
{
    public string action = "";
    /// <summary>A button the back control presses before it goes back (a panel that leaves the game playable behind it).</summary>
    public const string Dismiss = "Dismiss";
    /// <summary>A dialog's or screen's way out without going on (No, Close, Back): the back control presses it, Escape included.</summary>
    public const string Cancel = "Cancel";

    sealed class Registry { public readonly List<ActionButton> live = new(); }

    static Registry Of(World world) => world.services.GetOrAdd<Registry>();

    protected override void OnEnable() => Of(world).live.Add(this);
    protected override void OnDisable() => Of(world).live.Remove(this);

    /// <summary>Marks <paramref name="button"/> as the one <paramref name="action"/> presses.</summary>
    public static Button Mark(Button button, string action)
    {
        button.gameObject.Add(new ActionButton { action = action });
        return button;
    }

    /// <summary>Presses the button of <paramref name="action"/> that the player could tap now; false when there is none.</summary>
    public static bool Press(World world, string action)
    {
        foreach (var b in Of(world).live.ToArray())
        {
            if (b.action != action || !world.ui.CanSelect(b.gameObject)) continue;
            var button = b.GetComponent<Button>();
            if (button == null) continue;
            button.OnPointerClick(new PointerEvent { target = b.gameObject });
            return true;
        }
        return false;
    }
}
