using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>Keeps the weapon button's picture on the weapon chosen last, however it was chosen (the panel, a pick-up, a revive).</summary>
public sealed class WeaponButtonIcon : Behaviour
{
    public BoltFire? holder;
    public UIImage? icon;
    string shown = "";

    protected override void LateUpdate()
    {
        if (holder == null || icon == null || holder.lastWeapon == shown) return;
        shown = holder.lastWeapon;
        foreach (var (op, sprite, tint) in BoltFire.Weapons)
            if (op == shown) { icon.sprite = sprite; icon.color = tint; }
    }
}
