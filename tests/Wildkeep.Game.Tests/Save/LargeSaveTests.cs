using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep.Tests;

/// <summary>
/// Restoring the home area is linear in the size of its save: saved names are looked up in dictionaries,
/// with the same matching rules as a pass over the templates would give.
/// </summary>
public sealed class LargeSaveTests
{
    /// <summary>The rule as written: the first template whose lower-cased name contains the raw name.</summary>
    static string? FirstByScan(IReadOnlyList<string> templates, string raw) =>
        raw.Length == 0 ? null : templates.FirstOrDefault(t => t.ToLowerInvariant().Contains(raw, StringComparison.Ordinal));

    static readonly string[] Templates = ["stump", "Wall_Wood", "WallStone", "Bed", "pmeatRaw", "MeatRack", "quarry_Wood_machine", "Trap_Root"];

    [Theory]
    [InlineData("stump(Clone)", "stump")]
    [InlineData("Stump(Clone)", "stump")]
    [InlineData("wall(Clone)", "Wall_Wood")]          // the first of the two walls
    [InlineData("Wall(Clone)(Clone)", "Wall_Wood")]   // cut at the first "("
    [InlineData("wallstone(Clone)", "WallStone")]
    [InlineData("STONE", "WallStone")]                // contained, not only a prefix
    [InlineData("e", "WallStone")]
    [InlineData("meat", "pmeatRaw")]                  // before MeatRack
    [InlineData("rack(Clone)", "MeatRack")]
    [InlineData("(Clone)", null)]                     // nothing before the "(" rebuilds nothing
    [InlineData("", null)]
    [InlineData("Tree_Oak_000", null)]                // environment objects match no template
    [InlineData("quarry_wood_machine_and_more", null)] // longer than any template
    public void A_saved_name_rebuilds_the_first_template_whose_name_contains_it(string saved, string? template)
    {
        string raw = TemplateNameIndex.RawName(saved);

        Assert.Equal(template, new TemplateNameIndex(Templates).FirstContaining(raw));
        Assert.Equal(template, FirstByScan(Templates, raw));
    }

    [Theory]
    [InlineData("stump(Clone)", "stump")]
    [InlineData("Wall(Clone)(Clone)", "wall")]
    [InlineData("Tree_Oak_000", "tree_oak_000")]
    [InlineData("(Clone)", "")]
    public void The_raw_name_is_the_part_before_the_first_parenthesis_lower_cased(string saved, string raw) =>
        Assert.Equal(raw, TemplateNameIndex.RawName(saved));

    [Fact]
    public void Among_many_templates_every_look_up_agrees_with_the_pass_over_them()
    {
        var rng = new Random(5);
        string Word(int length) => new(Enumerable.Range(0, length).Select(_ => "abcdeAB_(1"[rng.Next(10)]).ToArray());
        var templates = Enumerable.Range(0, 600).Select(_ => Word(rng.Next(1, 14))).ToList();
        var index = new TemplateNameIndex(templates);

        for (int i = 0; i < 20_000; i++)
        {
            string raw = TemplateNameIndex.RawName(Word(rng.Next(0, 6)));
            Assert.Equal(FirstByScan(templates, raw), index.FirstContaining(raw));
        }
    }

    /// <summary>Writes the survival save with these records, in order, and opens the home area on it.</summary>
    static GameFixture HomeWith(params (string key, SaveObjectData data)[] records)
    {
        var f = new GameFixture(startScene: null);
        MainMenu.isCreative = 0;
        var g = new Game { starterItemsPickedUp = true };
        foreach (var (key, data) in records) g.sceneObjects.Add(key, data);
        File.WriteAllBytes(f.dataDir + SaveLoad.SurvivalFile, NrbfWriter.ToBytes([g]));
        f.world.scenes.LoadImmediately("Main");
        f.Frames(2);
        return f;
    }

    [Fact]
    public void Each_record_settles_the_objects_of_its_name_that_exist_when_it_comes_in_order()
    {
        static SaveObjectData Stump(bool felled) => new() { name = "stump(Clone)", wasHarvested = felled, x = 30, z = 30 };
        using var f = HomeWith(
            ("stump(Clone)1", Stump(false)), ("stump(Clone)2", Stump(true)), ("stump(Clone)3", Stump(false)),
            ("Tree_Oak_000", new SaveObjectData { name = "Tree_Oak_000", wasHarvested = true }),
            ("Tree_Oak_000 again", new SaveObjectData { name = "Tree_Oak_000", wasHarvested = false }));

        // The first two stumps were there when the felled record came; the third was made after it.
        var stumps = f.world.scenes.FindIncludingInactive(AreaNames.Enviroment)!.transform.Children
            .Where(c => c.name == "stump(Clone)").Select(c => c.gameObject).ToList();
        Assert.Equal([false, false, true], stumps.Select(s => s.activeSelf));
        Assert.All(stumps, s => Assert.False(s.GetComponent<SaveObjectHelper>()!.wasHarvested));
        // A tree felled by one record stays down though a later record of its name says otherwise.
        var oak = f.world.scenes.FindIncludingInactive("Tree_Oak_000")!;
        Assert.False(oak.activeSelf);
        Assert.True(oak.GetComponent<HarvestableObject>()!.isDead);
        Assert.False(oak.GetComponent<SaveObjectHelper>()!.wasHarvested);
    }

    [Fact]
    public void A_save_of_twenty_thousand_objects_restores_every_one()
    {
        using var f = new GameFixture(startScene: null);
        MainMenu.isCreative = 0;
        var g = new Game { starterItemsPickedUp = true };
        // Felled trees of the area, objects the area no longer has, and stumps to rebuild.
        string[] felled = ["Tree_Oak_000", "Tree_Pine_000", "Rock_stone_000"];
        foreach (var name in felled) g.sceneObjects[name] = new SaveObjectData { name = name, wasHarvested = true };
        for (int i = 0; g.sceneObjects.Count < 16_000; i++)
            g.sceneObjects["gone" + i] = new SaveObjectData { name = "Gone_object_" + i, wasHarvested = true };
        // Same-named objects by the thousand (every felled tree leaves a stump), the last of them felled.
        for (int i = 0; i < 4_000; i++)
            g.sceneObjects["stump(Clone)" + i] = new SaveObjectData { name = "stump(Clone)", x = 20 + i % 60, y = 1, z = 20 + i / 60, localScaleX = 0.5f, localScaleY = 0.5f, localScaleZ = 0.5f, wasHarvested = i == 3_999 };
        Assert.Equal(20_000, g.sceneObjects.Count);
        File.WriteAllBytes(f.dataDir + SaveLoad.SurvivalFile, NrbfWriter.ToBytes([g]));

        f.world.scenes.LoadImmediately("Main");
        f.Frames(2);

        Assert.Equal(20_000, Game.current!.sceneObjects.Count);
        var env = f.world.scenes.Find(AreaNames.Enviroment)!.transform.Children;
        var stumps = env.Where(c => c.name == "stump(Clone)").ToList();
        Assert.Equal(4_000, stumps.Count);
        Assert.All(stumps, s => Assert.Equal(new Vector3(0.5f), s.localScale));
        Assert.All(stumps, s => Assert.False(s.gameObject.activeSelf)); // the last record felled them all
        foreach (var name in felled)
            Assert.False(f.world.scenes.FindIncludingInactive(name)!.activeSelf, name + " came back");
        Assert.True(f.world.scenes.FindIncludingInactive("Tree_Oak_001")!.activeSelf);
    }
}
