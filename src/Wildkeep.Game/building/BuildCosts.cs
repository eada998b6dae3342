using System.Text.RegularExpressions;

namespace Wildkeep;

/// <summary>
/// The buildables' cost fields as the ledger and the player know them: the resource counter each charges, the
/// name the menu and the toasts show for it, the order the affordability check tests them in, and the menu's
/// cost texts.
/// </summary>
public static class BuildCosts
{
    /// <summary>The affordability check's order: the first short resource is the one the toast names.</summary>
    public static readonly IReadOnlyList<string> CheckOrder = ["leafs", "wood", "stick", "berries", "stone", "nails", "largeLog", "boards", "ironBar", "gear", "metalsheet"];

    /// <summary>The resource counter a cost field charges ("nails" charges "nailsP").</summary>
    public static string CounterOf(string field) => field switch
    {
        "stick" => "stickP", "stone" => "stoneP", "berries" => "berrieP", "wood" => "woodP", "nails" => "nailsP",
        "largeLog" => "largeLogP", "boards" => "boardP", "leafs" => "leafP", "ironBar" => "ironbarP", "gear" => "gearP",
        "metalsheet" => "metalSheetP",
        _ => throw new ArgumentException($"No cost field named '{field}'."),
    };

    /// <summary>The name of a cost field's resource in the player's language.</summary>
    public static string NameOf(string field) => field switch
    {
        "stick" => TranslationProvider.checkForExistance(TranslationProvider.inventorystickslabel, "Stick"),
        "stone" => TranslationProvider.checkForExistance(TranslationProvider.inventorystonelabel, "Stone"),
        "berries" => TranslationProvider.checkForExistance(TranslationProvider.inventoryberrieslabel, "Berries"),
        "wood" => TranslationProvider.checkForExistance(TranslationProvider.inventorywoodlabel, "Wood"),
        "nails" => TranslationProvider.checkForExistance(TranslationProvider.inventorynailslabel, "Nails"),
        "largeLog" => TranslationProvider.checkForExistance(TranslationProvider.inventorylargeloglabel, "Large log"),
        "boards" => TranslationProvider.checkForExistance(TranslationProvider.inventoryplanklabel, "Plank"),
        "leafs" => TranslationProvider.checkForExistance(TranslationProvider.inventoryleaflabel, "Leaf"),
        "ironBar" => TranslationProvider.checkForExistance(TranslationProvider.inventoryironbarlabel, "Iron bar"),
        "gear" => TranslationProvider.checkForExistance(TranslationProvider.inventorygearlabel, "Gear"),
        "metalsheet" => TranslationProvider.checkForExistance(TranslationProvider.inventorymetalsheetlabel, "Metal sheet"),
        _ => throw new ArgumentException($"No cost field named '{field}'."),
    };

    static int Have(string field) => Inventory.CounterNamed(CounterOf(field)).get();

    /// <summary>The first cost field, in the check's order, that asks for more than the player has; null when all are covered.</summary>
    public static string? FirstShort(BuildableCost cost)
    {
        foreach (var field in CheckOrder)
        {
            int need = cost.Amount(field);
            if (need != 0 && need > Have(field)) return field;
        }
        return null;
    }

    /// <summary>"Not enough Nails to build that!": the toast for a short resource.</summary>
    public static string ShortMessage(string field) =>
        TranslationProvider.checkForExistance(TranslationProvider.commonnotenoughtlabel, "Not enough") + " " + NameOf(field) + " " +
        TranslationProvider.checkForExistance(TranslationProvider.commontobuildthatlabel, "to build that");

    /// <summary>Takes every cost field from its counter; the amounts were tested when the buildable was chosen.</summary>
    public static void Take(BuildableCost cost)
    {
        foreach (var field in BuildableCost.ResourceFields)
        {
            int amount = cost.Amount(field);
            if (amount == 0) continue;
            var counter = Inventory.CounterNamed(CounterOf(field));
            counter.set(counter.get() - amount);
        }
    }

    static readonly Regex Item = new(@"(\d+) ([A-Za-z]+)", RegexOptions.CultureInvariant);

    /// <summary>A cost layout ("20 leafs, 8 boards,\n16 nails") with the resources' names in the player's language.</summary>
    public static string Text(string layout) => Item.Replace(layout, m => m.Groups[1].Value + " " + NameOf(m.Groups[2].Value));

    /// <summary>What a cost layout charges, field by field (the catalogue's texts must charge what the templates cost).</summary>
    public static Dictionary<string, int> AmountsIn(string layout)
    {
        var sums = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (Match m in Item.Matches(layout))
            sums[m.Groups[2].Value] = sums.GetValueOrDefault(m.Groups[2].Value) + int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
        return sums;
    }
}
