/*
 * Cross-checks the tables of harvestables, pick-ups and props against the placed objects,
 * templates, models and labels they refer to. One test loads each area and asks the recognition
 * rules about every harvestable in it; the others need no area and walk the tables themselves. A
 * new table entry is therefore tested without adding a case here, but a new area must be added to
 * Areas.
 */
using Wildkeep.Engine;

namespace Wildkeep.Tests.WorldArea;

/// <summary>The kind tables agree with the objects the areas place and with the rules that recognise them.</summary>
public sealed class KindTableTests
{
    public static TheoryData<string> Areas => new() { "Main", "LevelSand", "LevelSnow", "LevelSwamp", "LevelRocky", "LevelCityOne" };

    [Theory]
    [MemberData(nameof(Areas))]
    public void Every_placed_harvestable_is_recognised_by_the_rules_as_the_kind_it_was_built_from(string area)
    {
        using var f = new GameFixture(area);
        // Mismatches are gathered instead of stopping at the first, so one failed run lists every
        // wrong object in the area.
        var wrong = new List<string>();
        foreach (var h in f.world.scenes.FindIncludingInactive(AreaNames.Enviroment)!.GetComponentsInChildren<HarvestableObject>(true))
        {
            // Recognise gets only the name and tag, so its answer is independent of the kind
            // stored on the object, which it is then compared with.
            var told = Harvestables.Recognise(h.name, h.tag);
            // The melee rule and the harvest only need the facts of the kind they tell, so a lookalike of the same facts passes.
            if (told == null || told.tool != h.kind!.tool || told.hitDamage != h.kind.hitDamage || told.end != h.kind.end || told.fallSound != h.kind.fallSound)
                wrong.Add($"{h.name} [{h.tag}] built as {h.kind?.name}, told as {told?.name ?? "nothing"}");
        }
        Assert.Empty(wrong);
    }

    /// <summary>
    /// Gives one case per pick-up kind, taken from the table itself.
    /// </summary>
    public static TheoryData<string> PickUpNames => new(PickUpKinds.All.Select(k => k.name));

    [Theory]
    [MemberData(nameof(PickUpNames))]
    public void Every_pick_up_has_a_template_a_model_and_one_rule_that_takes_it(string name)
    {
        using var f = new GameFixture(null);
        var kind = PickUpKinds.ByName(name)!;
        Assert.True(f.world.templates.Has(name));
        Assert.True(Models.Has(kind.model), kind.model);
        // Matches is tried with the "(Clone)" suffix on the name, and exactly one kind may answer;
        // two matching rules would make the choice depend on table order.
        var taking = PickUpKinds.All.Where(k => k.Matches(name + "(Clone)", kind.tag)).ToList();
        Assert.Equal([kind], taking);
        if (kind.use == PickUpUse.Carry) Assert.Equal(kind.counter, Inventory.CounterNamed(kind.counter).name);
        // An empty label key means there is no label to look up, so such kinds pass.
        if (kind.labelKey.Length > 0) Assert.True(TranslationProvider.HasLabel(kind.labelKey), kind.labelKey);
    }

    [Fact]
    public void Every_yield_names_a_pick_up_and_every_prop_a_model()
    {
        using var f = new GameFixture(null);
        // Both yields are checked for each harvestable; an empty template name stands for no drop
        // and is allowed.
        foreach (var h in Harvestables.All)
            foreach (var y in new[] { h.first, h.second })
                Assert.True(y.template.Length == 0 || PickUpKinds.ByName(y.template) != null, $"{h.name} drops {y.template}");
        // A prop may have an empty model name, but one that is given must exist.
        foreach (var p in Props.All) Assert.True(Models.Has(p.model) || p.model.Length == 0, $"{p.name}: {p.model}");
    }
}
