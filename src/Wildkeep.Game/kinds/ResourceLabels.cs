namespace Wildkeep;

/// <summary>
/// The label key and English text that name each resource counter in messages, buttons and popups ("Not enough
/// Iron bar", "You have no Fuel", "+ 3 Iron bar"), so each is written once.
/// </summary>
public static class ResourceLabels
{
    static readonly Dictionary<string, (string key, string english)> byCounter = new(StringComparer.Ordinal)
    {
        ["stoneP"] = ("inventory.stone.label", "Stone"),
        ["stickP"] = ("inventory.sticks.label", "Stick"),
        ["woodP"] = ("inventory.wood.label", "Wood"),
        ["ironP"] = ("inventory.iron.label", "Iron"),
        ["meatP"] = ("inventory.meat.label", "Meat"),
        ["leafP"] = ("inventory.leaf.label", "Leaf"),
        ["largeLogP"] = ("inventory.largelog.label", "Large Log"),
        ["boardP"] = ("inventory.plank.label", "Plank"),
        ["nailsP"] = ("inventory.nails.label", "Nail"),
        ["ironbarP"] = ("inventory.ironbar.label", "Iron bar"),
        ["boltP"] = ("inventory.bolt.label", "Bolt"),
        ["featherP"] = ("inventory.feather.label", "Feather"),
        ["metalSheetP"] = ("inventory.metalsheet.label", "Metal sheet"),
        ["fuelP"] = ("inventory.fuel.label", "Fuel"),
        ["gearP"] = ("inventory.gear.label", "Gear"),
        ["rawFuelP"] = ("inventory.rawfuel.label", "Raw fuel"),
        ["aloeveraP"] = ("inventory.aloevera.label", "Aloevera"),
        ["maxumusbrutusP"] = ("inventory.maximus.label", "Maxim flora"),
        ["bandageP"] = ("inventory.bandage.label", "Bandage"),
        ["speedPotionP"] = ("inventory.speedpotion.label", "Speed potion"),
        ["woodChipP"] = ("inventory.woodchip.label", "Wood chip"),
        ["gunPowderP"] = ("inventory.gunpowder.label", "Gun powder"),
        ["sulfurP"] = ("inventory.sulfur.label", "Sulfur"),
        ["rifleBulletP"] = ("inventory.rifleammo.label", "Rifle ammo"),
        ["charcoalP"] = ("inventory.charcoal.label", "Charcoal"),
        ["bombOneP"] = ("consumables.explosivebomb.label", "Explosive bomb"),
        ["trapRootP"] = ("inventory.roottrap.label", "Root Trap"),
    };

    /// <summary>The label key and English text of a counter ("woodP"); a counter without one is named by itself.</summary>
    public static (string key, string english) Of(string counter) =>
        byCounter.TryGetValue(counter, out var label) ? label : ("", counter);

    public static bool Has(string counter) => byCounter.ContainsKey(counter);
}
