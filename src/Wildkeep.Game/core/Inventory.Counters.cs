namespace Wildkeep;

/// <summary>
/// The resource ledger: the 32 class-wide resource counters, live for the whole process. Every
/// grant and spend reads and writes these statics directly; they are copied from the saved
/// record when a game scene starts and back into it on save.
/// </summary>
public partial class Inventory
{
    public static int stoneP;
    public static int berrieP;
    public static int stickP;
    public static int woodP;
    public static int ironP;
    public static int crystallP;
    public static int meatP;
    public static int leafP;
    public static int largeLogP;
    public static int boardP;
    public static int nailsP;
    public static int stringP;
    public static int seedP;
    public static int ironbarP;
    public static int boltP;
    public static int featherP;
    public static int metalSheetP;
    public static int fuelP;
    public static int gearP;
    public static int rawFuelP;
    public static int aloeveraP;
    public static int maxumusbrutusP;
    public static int bandageP;
    public static int speedPotionP;
    public static int woodChipP;
    public static int gunPowderP;
    public static int sulfurP;
    public static int rifleBulletP;
    public static int charcoalP;
    public static int wormP;
    // Record-held: the live counts of these two are the fields of Game.current; these statics
    // are loaded with the others and otherwise unused.
    public static int bombOneP;
    public static int trapRootP;

    /// <summary>One counter of the ledger: its name, the live static and the record field of that name.</summary>
    public sealed record Counter(
        string name,
        Func<int> get,
        Action<int> set,
        Func<Game, int> getSaved,
        Action<Game, int> setSaved,
        bool recordHeld);

    /// <summary>The ledger's counter of that name ("woodP"); tables name the counters they raise.</summary>
    public static Counter CounterNamed(string name)
    {
        foreach (var c in Ledger) if (c.name == name) return c;
        throw new ArgumentException($"No resource counter named '{name}'.");
    }

    /// <summary>The counters in ledger order, which is also their order in the record and in the save files.</summary>
    public static readonly IReadOnlyList<Counter> Ledger =
    [
        new(nameof(stoneP), () => stoneP, v => stoneP = v, g => g.stoneP, (g, v) => g.stoneP = v, false),
        new(nameof(berrieP), () => berrieP, v => berrieP = v, g => g.berrieP, (g, v) => g.berrieP = v, false),
        new(nameof(stickP), () => stickP, v => stickP = v, g => g.stickP, (g, v) => g.stickP = v, false),
        new(nameof(woodP), () => woodP, v => woodP = v, g => g.woodP, (g, v) => g.woodP = v, false),
        new(nameof(ironP), () => ironP, v => ironP = v, g => g.ironP, (g, v) => g.ironP = v, false),
        new(nameof(crystallP), () => crystallP, v => crystallP = v, g => g.crystallP, (g, v) => g.crystallP = v, false),
        new(nameof(meatP), () => meatP, v => meatP = v, g => g.meatP, (g, v) => g.meatP = v, false),
        new(nameof(leafP), () => leafP, v => leafP = v, g => g.leafP, (g, v) => g.leafP = v, false),
        new(nameof(largeLogP), () => largeLogP, v => largeLogP = v, g => g.largeLogP, (g, v) => g.largeLogP = v, false),
        new(nameof(boardP), () => boardP, v => boardP = v, g => g.boardP, (g, v) => g.boardP = v, false),
        new(nameof(nailsP), () => nailsP, v => nailsP = v, g => g.nailsP, (g, v) => g.nailsP = v, false),
        new(nameof(stringP), () => stringP, v => stringP = v, g => g.stringP, (g, v) => g.stringP = v, false),
        new(nameof(seedP), () => seedP, v => seedP = v, g => g.seedP, (g, v) => g.seedP = v, false),
        new(nameof(ironbarP), () => ironbarP, v => ironbarP = v, g => g.ironbarP, (g, v) => g.ironbarP = v, false),
        new(nameof(boltP), () => boltP, v => boltP = v, g => g.boltP, (g, v) => g.boltP = v, false),
        new(nameof(featherP), () => featherP, v => featherP = v, g => g.featherP, (g, v) => g.featherP = v, false),
        new(nameof(metalSheetP), () => metalSheetP, v => metalSheetP = v, g => g.metalSheetP, (g, v) => g.metalSheetP = v, false),
        new(nameof(fuelP), () => fuelP, v => fuelP = v, g => g.fuelP, (g, v) => g.fuelP = v, false),
        new(nameof(gearP), () => gearP, v => gearP = v, g => g.gearP, (g, v) => g.gearP = v, false),
        new(nameof(rawFuelP), () => rawFuelP, v => rawFuelP = v, g => g.rawFuelP, (g, v) => g.rawFuelP = v, false),
        new(nameof(aloeveraP), () => aloeveraP, v => aloeveraP = v, g => g.aloeveraP, (g, v) => g.aloeveraP = v, false),
        new(nameof(maxumusbrutusP), () => maxumusbrutusP, v => maxumusbrutusP = v, g => g.maxumusbrutusP, (g, v) => g.maxumusbrutusP = v, false),
        new(nameof(bandageP), () => bandageP, v => bandageP = v, g => g.bandageP, (g, v) => g.bandageP = v, false),
        new(nameof(speedPotionP), () => speedPotionP, v => speedPotionP = v, g => g.speedPotionP, (g, v) => g.speedPotionP = v, false),
        new(nameof(woodChipP), () => woodChipP, v => woodChipP = v, g => g.woodChipP, (g, v) => g.woodChipP = v, false),
        new(nameof(gunPowderP), () => gunPowderP, v => gunPowderP = v, g => g.gunPowderP, (g, v) => g.gunPowderP = v, false),
        new(nameof(sulfurP), () => sulfurP, v => sulfurP = v, g => g.sulfurP, (g, v) => g.sulfurP = v, false),
        new(nameof(rifleBulletP), () => rifleBulletP, v => rifleBulletP = v, g => g.rifleBulletP, (g, v) => g.rifleBulletP = v, false),
        new(nameof(charcoalP), () => charcoalP, v => charcoalP = v, g => g.charcoalP, (g, v) => g.charcoalP = v, false),
        new(nameof(wormP), () => wormP, v => wormP = v, g => g.wormP, (g, v) => g.wormP = v, false),
        new(nameof(bombOneP), () => bombOneP, v => bombOneP = v, g => g.bombOneP, (g, v) => g.bombOneP = v, true),
        new(nameof(trapRootP), () => trapRootP, v => trapRootP = v, g => g.trapRootP, (g, v) => g.trapRootP = v, true),
    ];

    /// <summary>Sets every counter back to 0, its value at process start.</summary>
    public static void ResetCounters()
    {
        foreach (Counter c in Ledger) c.set(0);
    }

    /// <summary>Loads all 32 counters from the record (a game scene starting).</summary>
    public static void CopyFrom(Game g)
    {
        foreach (Counter c in Ledger) c.set(c.getSaved(g));
    }

    /// <summary>
    /// Stores the 30 Inventory-held counters into the record (a save). The record-held two are
    /// left alone: their record fields are already the live values.
    /// </summary>
    public static void CopyTo(Game g)
    {
        foreach (Counter c in Ledger)
            if (!c.recordHeld) c.setSaved(g, c.get());
    }
}
