/*
 * Builds the four rock kinds once, when the type is initialised, and finds them again by tag. One
 * private factory fills in what rocks share, so each entry states only its names, drops, ending
 * and look. Tag lookups scan the shared list, so a new rock is found only once it is added there.
 */
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>The rocks: mined with the pickaxe, told apart by their tag.</summary>
public static class Rocks
{
    public static readonly HarvestableKind Stone = Rock("Rock_stone", "stone", new(PickUpKinds.Stone.name, 4), Yield.None,
        HarvestEnd.BreaksApart, new RockLook(Palette.stone, Palette.stoneDark));
    public static readonly HarvestableKind Iron = Rock("Rock_iron", "iron", new(PickUpKinds.Iron.name, 3), new(PickUpKinds.Stone.name, 1),
        HarvestEnd.BreaksApart, new RockLook(Palette.iron, Palette.rust));
    public static readonly HarvestableKind Crystal = Rock("Rock_crystall", "crystall", new(PickUpKinds.Crystal.name, 3), Yield.None,
        HarvestEnd.Vanishes, new RockLook(Palette.crystal, Palette.stoneDark, "crystal_cluster", 0.35f));
    public static readonly HarvestableKind Sulfur = Rock("Rock_Sulfur", "sulfur", new(PickUpKinds.Sulfur.name, 3), new(PickUpKinds.Stone.name, 1),
        HarvestEnd.BreaksApart, new RockLook(Palette.sulfur, Palette.stone));

    /// <summary>
    /// Must stay below the four kinds: static initialisers run in textual order, so above them it
    /// would hold nulls.
    /// </summary>
    public static readonly IReadOnlyList<HarvestableKind> All = [Stone, Iron, Crystal, Sulfur];

    /// <summary>Radius and height of the sphere a rock stands in (its collider and its obstacle).</summary>
    public const float Radius = 0.9f, ObstacleHeight = 1.2f;

    /// <summary>
    /// The look's model name is also passed as the kind's own: "crystal_cluster" for Crystal, empty
    /// for the others.
    /// </summary>
    static HarvestableKind Rock(string name, string tag, Yield first, Yield second, HarvestEnd end, RockLook look) =>
        new(name, tag, look.wholeModel, first, second, HarvestTool.PickAxe, end, Radius, ObstacleHeight,
            hitSound: "mine", fallSound: "", hitEffect: "sparks", rock: look);

    public static HarvestableKind? ByTag(string tag)
    {
        // The match is exact and case-sensitive: "crystall" finds Crystal, "Crystall" gives null.
        foreach (var k in All) if (k.tag == tag) return k;
        return null;
    }

    public static bool IsRockTag(string tag) => ByTag(tag) != null;
}
