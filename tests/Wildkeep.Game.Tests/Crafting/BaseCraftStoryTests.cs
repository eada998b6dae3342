/*
 * Runs the base-craft script in a GameFixture and checks the counters, the area and the save it
 * leaves.
 */
namespace Wildkeep.Tests.Crafting;

/// <summary>The base's story, run headless through the same script the window test runs.</summary>
public sealed class BaseCraftStoryTests
{
    static string Script(string name)
    {
        // Climbs from the test binaries' folder until a parent contains the script, so the depth
        // of the build output does not matter. Above the root Parent is null, which ends the loop
        // and leads to the exception.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            var p = Path.Combine(d.FullName, "tests", "scripts", name);
            if (File.Exists(p)) return p;
        }
        throw new FileNotFoundException(name);
    }

    [Fact]
    public void Build_a_table_and_craft_planks_smelt_an_iron_bar_and_save_at_the_bed()
    {
        using var f = new GameFixture();
        f.Run(File.ReadAllLines(Script("base-craft.txt")));
        Assert.Equal(AreaNames.Main, f.scene.name);
        Assert.Equal(26, Inventory.boardP); // 10 crafted, 6 for the table, 8 for the bed
        Assert.Equal(1, Inventory.ironbarP);
        var saved = f.ReadFile("/savedGames.gd").Last()!;
        Assert.Equal(1, saved.ironbarP);
        // Matched by prefix, so a suffix after the template's name does no harm.
        Assert.Contains(saved.sceneObjects.Values, o => o.name.StartsWith(Buildables.Smelter.name, StringComparison.Ordinal));
    }
}
