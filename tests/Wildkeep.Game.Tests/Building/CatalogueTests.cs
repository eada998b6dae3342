/*
 * Checks the data of the buildables against the rules that go by it: detection rows, name parts
 * other systems look for, save templates, menu cost texts, models and pictures. The rows of Every
 * and Levelled are drawn from Buildables.Every, so a buildable added there is tested at once,
 * while Interactions is written by hand and needs a new row itself. The checks read tables
 * directly, but one test also spawns each template in a bare scene to inspect the components it
 * carries.
 */
using Wildkeep.Engine;

namespace Wildkeep.Tests.Building;

/// <summary>The building catalogue: the names every rule recognises buildables by, their costs, templates, looks and pictures.</summary>
public sealed class CatalogueTests
{
    /// <summary>
    /// Rows carry the name and the tests fetch the record back with Buildables.ByName, so this
    /// relies on names being unique, which the catalogue count test checks.
    /// </summary>
    public static TheoryData<string> Every => new(Buildables.Every.Select(k => k.name));

    /// <summary>The interaction each buildable's name leads to: the first row of the player's detection its name passes.</summary>
    public static TheoryData<string, string> Interactions => new()
    {
        { "desk_build", "desk_build" }, { "well_build", "well" }, { "Campfire_build", "fire" }, { "bed_build", "bed" },
        { "dirt_build", "dirt_build" }, { "anvil_build", "anvil" }, { "smelter_build", "smelter" }, { "MeatRack_build", "MeatRack_build" },
        { "HorizontalWall_build", "build" }, { "VerticalWall_build", "build" }, { "Floor_build", "build" }, { "Spikes_build", "build" },
        { "Stairs_build", "build" }, { "Tower_build", "Tower" }, { "TrapFall_build", "TrapFall" }, { "FuelDrill_build", "Drill" },
        { "Refinery_build", "Refinery" }, { "Engineering_table_build", "Engineering_table_build" }, { "Alchemy_build", "Alchemy" },
        { "Portal_build", "build" }, { "Cauldron_build", "Cauldron_build" }, { "House_build", "build" }, { "Barrel_build", "build" },
        { "Hay_build", "build" }, { "BedsideDrawer_build", "build" }, { "BookStand_build", "build" }, { "Box_Container_build", "Container" },
        { "DecoTable_build", "build" }, { "Closet_build", "build" }, { "Postbox_build", "build" }, { "Bench_build", "build" },
        { "Sofa_build", "build" }, { "BoxusPlant_build", "build" }, { "Banana_build", "build" },
    };

    [Fact]
    public void The_menu_holds_27_buildables_and_7_decorations_bought_with_gold()
    {
        // The counts are literals on purpose: adding or dropping a buildable must change this test
        // too. A decoration has a gold price and a product id and leaves its resource cost at the
        // default, so the two ways of paying do not mix.
        Assert.Equal(27, Buildables.All.Count);
        Assert.Equal(7, Buildables.GoldBought.Count);
        Assert.All(Buildables.GoldBought, k => Assert.True(k.goldCost > 0 && k.productId.Length > 0 && k.cost == default));
        Assert.Equal(Buildables.Every.Count, Buildables.Every.Select(k => k.name).Distinct().Count());
        Assert.Equal(Buildables.GoldBought.Count, Buildables.GoldBought.Select(k => k.productId).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Interactions))]
    public void Each_name_leads_to_its_own_interaction(string template, string row)
    {
        // Several rows can match one name, so the order of the rows decides. "Tower_build"
        // contains both "Tower" and "build", and gets its own interaction only while the "Tower"
        // row stands before the general "build" row.
        var first = InteractableDetection.Rows.First(r => template.Contains(r.part, StringComparison.Ordinal));
        Assert.Equal(row, first.part);
    }

    [Theory]
    [MemberData(nameof(Every))]
    public void A_name_is_a_structure_to_the_enemies_and_nothing_else_to_the_other_rules(string template)
    {
        // The resource parts are searched in the lower-cased name, so "Wood" would be caught as
        // well, while the second list is compared with its case kept. A new name that contains one
        // of these parts fails here before another rule can mistake the structure for something
        // else.
        string lower = template.ToLowerInvariant();
        Assert.Contains("build", lower);
        // A node takes these for a dropped resource; a pick-up, weapon or trap rule would take the rest.
        foreach (var part in new[] { "wood", "stone", "stick" }) Assert.DoesNotContain(part, lower);
        foreach (var part in new[] { "Tree", "pmeat", "quarry", "stump", "Bomb", "base", "bolt", "leaf", "Thorn", "Rifle", "crossbow", "Katana", "Rapier", "sword" })
            Assert.DoesNotContain(part, template);
        // These two are equalities, not bans: "spike" and "Wall" must appear in exactly the names
        // that are meant to carry them and in no other.
        Assert.Equal(template == "Spikes_build", lower.Contains("spike"));
        Assert.Equal(template is "HorizontalWall_build" or "VerticalWall_build", template.Contains("Wall"));
    }

    [Theory]
    [MemberData(nameof(Every))]
    public void The_world_save_rebuilds_each_buildable_from_its_own_template(string template)
    {
        // A spawned copy is named after its template with "(Clone)" added. RawName reduces that to
        // what the index searches by, and the first template containing it must be the same one,
        // so a name that is part of an earlier template's name would bring back the wrong
        // structure.
        var index = new TemplateNameIndex(new SaveController().prefabs);
        Assert.Equal(template, index.FirstContaining(TemplateNameIndex.RawName(template + "(Clone)")));
    }

    [Theory]
    [MemberData(nameof(Every))]
    public void The_menu_text_charges_what_the_template_costs(string template)
    {
        var kind = Buildables.ByName(template)!;
        // The menu's amounts are parsed from its layout text while the charge comes from the cost
        // record, so the two can drift apart. A resource missing from the text counts as 0 and
        // must then cost 0.
        var shown = BuildCosts.AmountsIn(kind.costLayout);
        foreach (var field in BuildableCost.ResourceFields)
            Assert.Equal(kind.cost.Amount(field), shown.GetValueOrDefault(field));
        Assert.Equal(kind.boughtWithGold, kind.costLayout.Length == 0);
    }

    [Theory]
    [MemberData(nameof(Every))]
    public void Each_template_carries_its_cost_offset_save_helper_structure_and_look(string template)
    {
        // The bare scene keeps the home area's objects out of the way, and the copy is spawned
        // directly instead of placed through a node. That is why the wall is expected unbuilt with
        // its trigger off.
        using var f = new GameFixture(startScene: null);
        f.world.scenes.Register("Empty", _ => { });
        f.world.scenes.LoadImmediately("Empty");
        var kind = Buildables.ByName(template)!;
        var copy = f.world.Spawn(template, new System.Numerics.Vector3(150, 3, 150), System.Numerics.Quaternion.Identity);
        f.Frames(1);
        Assert.Equal(kind.cost, copy.GetComponent<BuildableObject>()!.amounts);
        Assert.Equal(kind.canRotate, copy.GetComponent<BuildableObject>()!.canRotate);
        Assert.Equal(kind.buildOffset, copy.GetComponent<BuildOffset>()!.getBuildOffset());
        Assert.NotNull(copy.GetComponent<SaveObjectHelper>());
        var wall = copy.GetComponent<Wall>()!;
        Assert.False(wall.isBuilt);
        Assert.Equal(100f, wall.health);
        // A levelled structure starts at level 1 of 4. The others keep level 0 and maximum 0,
        // which is how the rest of the tests tell them apart.
        Assert.Equal(kind.shape.levelled ? (1, 4) : (0, 0), (wall.objectLevel, wall.maxLevelUpgrade));
        Assert.False(wall.triggerCollider!.enabled);
        Assert.Contains(copy.GetComponentsInChildren<Collider>(true), c => !c.isTrigger);
        foreach (var r in copy.GetComponentsInChildren<MeshRenderer>(true)) Assert.True(Models.Has(r.model), r.model);
        Assert.True(PictureCatalogue.Has(ShopHud.PictureOf(kind)), ShopHud.PictureOf(kind));
    }

    public static TheoryData<string> Levelled => new(Buildables.Every.Where(k => k.shape.levelled).Select(k => k.name));

    [Theory]
    [MemberData(nameof(Levelled))]
    public void A_levelled_structure_has_four_looks_each_its_own_model(string template)
    {
        var kind = Buildables.ByName(template)!;
        // Builds the mesh for levels 1 to 4 and compares up to six distinct vertex colours of each
        // as a fingerprint. Two levels sharing the same leading colours would count as one and
        // fail, even if their shapes differed.
        var meshes = Enumerable.Range(1, 4).Select(l => BuildArt.Build(kind.shape.LevelModel(l))).ToList();
        Assert.All(meshes, m => Assert.True(m is { vertexCount: > 0 }));
        // Four looks, four different meshes: not one model tinted four ways.
        Assert.Equal(4, meshes.Select(m => string.Join(",", m!.colors.Distinct().Take(6))).Distinct().Count());
    }
}
