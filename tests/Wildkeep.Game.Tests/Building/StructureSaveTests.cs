/*
 * Builds structures, saves through the SaveController, loads the home area again and looks at what
 * came back. The load replaces the scene's objects, so positions, levels and turns are noted
 * before it and the structures are looked up anew afterwards. The tests cover two copies of one
 * template, an unconfirmed preview, levels with damage, and a saved health of 0.
 */
using System.Numerics;
using Wildkeep.Engine;
using static Wildkeep.Tests.Building.BuildKit;

namespace Wildkeep.Tests.Building;

/// <summary>What the world save keeps of the structures and how the home area rebuilds them.</summary>
public sealed class StructureSaveTests
{
    /// <summary>
    /// Returns the same fixture, not a new one. References to structures taken before the call
    /// belong to the old scene and must not be used to judge the result.
    /// </summary>
    static GameFixture Reloaded(GameFixture f)
    {
        f.Find<SaveController>().save();
        f.world.scenes.LoadImmediately(AreaNames.Main);
        f.Frames(2);
        return f;
    }

    [Fact]
    public void Two_walls_of_one_template_get_keys_with_different_numbers_and_both_come_back_where_they_stood()
    {
        using var f = Home();
        var a = Place(f, Buildables.HorizontalWall.name, "node_216");
        var b = Place(f, Buildables.HorizontalWall.name, "node_217");
        var places = new[] { a.transform.position, b.transform.position };
        f.Find<SaveController>().save();
        // The keys begin with the copy's name and differ in the number that follows, so the prefix
        // finds both walls. Equal keys would let one wall overwrite the other in the record.
        var keys = Game.current!.sceneObjects.Keys.Where(k => k.StartsWith("HorizontalWall_build(Clone)", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, keys.Distinct().Count());
        Reloaded(f);
        // Both sides are sorted by X, as the order in which the walls are rebuilt is not part of
        // the rule.
        Assert.Equal(places.OrderBy(p => p.X), BuiltOf(f, Buildables.HorizontalWall.name).Select(o => o.transform.position).OrderBy(p => p.X));
    }

    [Fact]
    public void A_structure_being_previewed_is_not_saved_and_is_gone_after_reloading()
    {
        using var f = Home();
        Afford(Buildables.Well);
        var preview = Preview(f, Buildables.Well.name, "node_003");
        // Even under the environment, as nothing built it, it is not saved.
        preview.transform.SetParent(f.world.scenes.FindIncludingInactive(AreaNames.Enviroment)!.transform);
        // The preview now has the parent a built structure has, so only the missing built mark can
        // keep it out of the save.
        f.Find<SaveController>().save();
        Assert.DoesNotContain(Game.current!.sceneObjects.Values, d => d.name.StartsWith(Buildables.Well.name, StringComparison.Ordinal));
        Reloaded(f);
        Assert.Empty(BuiltOf(f, Buildables.Well.name));
    }

    /// <summary>A structure's state before the save, and what it is after the reload: (template, upgrades, damage, health after, share after).</summary>
    public static TheoryData<string, int, int, float, float> States => new()
    {
        { "HorizontalWall_build", 0, 0, 100f, 100f },
        { "HorizontalWall_build", 1, 30, 71.5f, 95f },
        { "VerticalWall_build", 3, 20, 83f, 85f },
        { "Tower_build", 2, 10, 91f, 90f },
        { "Floor_build", 1, 0, 100f, 95f },
        { "bed_build", 0, 40, 60f, 100f },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void A_structure_comes_back_built_at_its_level_with_its_health_and_share(string template, int upgrades, int damage, float health, float share)
    {
        using var f = Home();
        var built = Place(f, template, "node_205").GetComponent<Wall>()!;
        // The upgrades come before the damage because each lowers the share of a hit by 5 percent.
        // One upgrade and a hit of 30 cost 28.5 and leave 71.5; in the other order 70 would be
        // left. Calling finnalyUpgrade directly needs no resources.
        for (int i = 0; i < upgrades; i++) built.finnalyUpgrade();
        if (damage > 0) built.takeDamage(damage);
        float yaw = MathX.ToEuler(built.transform.rotation).Y;
        Reloaded(f);
        var back = BuiltOf(f, template).Single().GetComponent<Wall>()!;
        Assert.True(back.isBuilt);
        Assert.True(back.triggerCollider!.enabled);
        // A structure without levels stays at 0 after the reload and must not come back as level
        // 1.
        Assert.Equal(Buildables.ByName(template)!.shape.levelled ? 1 + upgrades : 0, back.objectLevel);
        Assert.Equal(health, back.health, 3);
        Assert.Equal(share, back.damageRessistencePercentOfDamage, 3);
        Assert.Equal(health != 100f, back.fullHealthbar!.activeSelf);
        Assert.Equal(yaw, MathX.ToEuler(back.transform.rotation).Y, 2);
        // Structures without levels have no looks and skip this. FindIndex counts from 0, so
        // adding 1 gives the level of the first look showing, and none showing gives 0 and fails.
        if (back.level1 != null)
            Assert.Equal(back.objectLevel, new[] { back.level1, back.level2, back.level3, back.level4 }.ToList().FindIndex(l => l!.activeSelf) + 1);
    }

    [Fact]
    public void A_saved_health_of_0_keeps_the_templates_health()
    {
        using var f = Home();
        Place(f, Buildables.Barrel.name, "node_003");
        f.Find<SaveController>().save();
        // The 0 is put into the record after the controller has gathered the barrel, and
        // SaveLoad.Save then writes the record as edited. The rebuilt barrel must keep its
        // template's 100 and not start out destroyed.
        foreach (var d in Game.current!.sceneObjects.Values.Where(d => d.name.StartsWith(Buildables.Barrel.name, StringComparison.Ordinal))) d.objectHealth = 0;
        SaveLoad.Save();
        f.world.scenes.LoadImmediately(AreaNames.Main);
        f.Frames(2);
        Assert.Equal(100f, BuiltOf(f, Buildables.Barrel.name).Single().GetComponent<Wall>()!.health);
    }
}
