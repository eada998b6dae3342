/*
 * Walks through placing a structure in the home area: the shop checks the price and shows the
 * nodes, a tap on a node puts up a preview, and the confirm button charges, builds and gives
 * experience. The steps must come in that order with frames between them, and BuildKit's Preview
 * and Place do this for the tests. The counters, the build manager and the interact menu are
 * reached through statics, so tests without a fixture reset the counters themselves. Other tests
 * cover obstructed nodes, cancelling, rotation and the layout of the nodes.
 */
using System.Numerics;
using Wildkeep.Engine;
using static Wildkeep.Tests.Building.BuildKit;

namespace Wildkeep.Tests.Building;

/// <summary>Choosing a buildable, tapping a node, the preview and its rotation, and confirming, in the home area as its builder makes it.</summary>
public sealed class PlacementTests
{
    /// <summary>
    /// The resource check's order, case by case: a cost of one of everything, the player holding everything the
    /// earlier fields need; the toast names the first field still short.
    /// </summary>
    public static TheoryData<string, string[], string> ShortCases()
    {
        var rows = new TheoryData<string, string[], string>();
        var order = BuildCosts.CheckOrder;
        // Row i holds the first i fields and expects the one after them. Row 0 holds nothing and
        // expects the first field; row 1 holds only the first and expects the second.
        for (int i = 0; i < order.Count; i++) rows.Add($"short of {order[i]} and all after it", order.Take(i).ToArray(), order[i]);
        // The last two rows leave just two fields short, with everything else held, so they pin
        // the order of a pair by name and not through CheckOrder itself.
        rows.Add("short of leaves and nails: leaves first", ["wood", "stick", "berries", "stone", "largeLog", "boards", "ironBar", "gear", "metalsheet"], "leafs");
        rows.Add("short of nails and metal sheets: nails first", ["leafs", "wood", "stick", "berries", "stone", "largeLog", "boards", "ironBar", "gear"], "nails");
        return rows;
    }

    [Theory]
    [MemberData(nameof(ShortCases))]
    public void The_first_short_resource_in_the_fixed_order_is_the_one_named(string _, string[] held, string expected)
    {
        // The counters are static and outlive a test. They are cleared before, so nothing left
        // over covers a cost, and again in the finally block, so a failed assertion does not leave
        // its amounts to the next test.
        Inventory.ResetCounters();
        try
        {
            // Every resource costs 1 here, so holding 1 of a field is enough to take it off the
            // list of short ones.
            var all = new BuildableCost(0, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1);
            foreach (var field in held) Inventory.CounterNamed(BuildCosts.CounterOf(field)).set(1);
            Assert.Equal(expected, BuildCosts.FirstShort(all));
        }
        finally { Inventory.ResetCounters(); }
    }

    [Fact]
    public void A_cost_exactly_covered_is_affordable_and_zero_fields_are_never_short()
    {
        Inventory.ResetCounters();
        try
        {
            // This is the bed's exact price, so the check must accept an equal amount. The default
            // cost is all zeros and passes whatever is held.
            Inventory.nailsP = 16; Inventory.boardP = 8; Inventory.leafP = 20;
            Assert.Null(BuildCosts.FirstShort(Buildables.Bed.cost));
            Assert.Null(BuildCosts.FirstShort(default));
        }
        finally { Inventory.ResetCounters(); }
    }

    [Fact]
    public void A_bed_one_nail_short_names_the_nails_and_is_not_chosen_with_enough_it_is_built_and_charged()
    {
        using var f = Home();
        // The leaves and boards are exact and the nails one below the 16 needed, so only the nails
        // can be the reason for the refusal.
        var shop = Shop(f);
        (Inventory.leafP, Inventory.boardP, Inventory.nailsP) = (20, 8, 15);
        shop.openBuildingMenu();
        shop.build(Buildables.Bed.name);
        Assert.Equal("Not enough Nails to build that!", Toast());
        Assert.False(Manager.CanBuild);
        Assert.True(shop.shop!.activeSelf, "the menu stays open");
        Assert.False(Manager.nodes!.activeSelf);

        Inventory.nailsP = 16;
        var pc = PlayerRegistry.Of(f.world).local!;
        int xp = pc.playerXP;
        // Uses Preview and not Place, because Place would first add the full price again and the
        // counters could not end at 0.
        Preview(f, Buildables.Bed.name, "node_003");
        InteractMenu.Instance!.confirmBuild();
        f.Frames(2);
        var bed = Manager.turret!;
        // All three counters reaching 0 shows that the price was taken exactly once.
        Assert.Equal((0, 0, 0), (Inventory.leafP, Inventory.boardP, Inventory.nailsP));
        Assert.Equal(xp + BuildManager.BuildExperience, pc.playerXP);
        // Height is dropped from both positions, so only the place on the ground is compared.
        Assert.Equal(Flat(Node(f, "node_003").GetBuildPosition()), Flat(bed.transform.position));
        Assert.Equal(AreaNames.Enviroment, bed.transform.parent!.name);
        Assert.True(bed.GetComponent<Wall>()!.isBuilt);
        Assert.True(bed.GetComponent<Wall>()!.triggerCollider!.enabled);
        // The world save keeps a structure by this mark, which a mere preview does not have.
        Assert.True(bed.GetComponent<SaveObjectHelper>()!.wasBuilt);
        Assert.False(Manager.nodes.activeSelf);
        Assert.False(Manager.cancelBM!.activeSelf);
        Assert.True(Manager.craftButton!.activeSelf);
        Assert.False(InteractMenu.Instance!.confirmButton!.activeSelf);
    }

    /// <summary>How a previewed template stands after n presses of the rotate button, from unturned.</summary>
    public static TheoryData<int, float> Presses => new() { { 1, 90 }, { 2, 270 }, { 3, 180 }, { 4, 180 }, { 5, 270 }, { 6, 90 }, { 7, 0 }, { 8, 0 }, { 9, 90 } };

    /// <summary>
    /// Press n adds n times 90 degrees to the turn so far. Press 1 gives 90, press 2 adds 180 for
    /// 270, press 3 adds 270 for 540, which is 180, and press 4 adds a full 360 and changes
    /// nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Presses))]
    public void Each_press_adds_a_growing_step_to_the_turn_the_template_has(int presses, float yaw)
    {
        using var f = Home();
        Afford(Buildables.Bed);
        var preview = Preview(f, Buildables.Bed.name, "node_003");
        for (int i = 0; i < presses; i++) Manager.changeBuildableRotation();
        // The turn is held by the template as well as by the waiting copy, and both must agree
        // after the presses.
        Assert.Equal(yaw, Degrees(Manager.TemplateRotation(Buildables.Bed.name)), 0.05f);
        Assert.Equal(yaw, Degrees(preview.transform.rotation), 0.05f);
        // The turned template keeps its turn for the next bed.
        InteractMenu.Instance!.confirmBuild();
        f.Frames(1);
        Assert.Equal(yaw, Degrees(Manager.turret!.transform.rotation), 0.05f);
    }

    /// <summary>The turn about the vertical in [0, 360), a hair under 360 read as 0.</summary>
    static float Degrees(Quaternion q)
    {
        // The C# remainder keeps the sign, so -90 stays -90 until 360 is added and the second
        // remainder brings it to 270. Rounding can leave a zero turn at 359.97, which the next
        // line reads as 0.
        float d = (MathX.ToEuler(q).Y % 360 + 360) % 360;
        return d > 359.9f ? 0 : d;
    }

    /// <summary>Whether the rotate button is offered while each buildable waits for confirmation.</summary>
    public static TheoryData<string, bool> Turnable()
    {
        var rows = new TheoryData<string, bool>();
        foreach (var k in Buildables.Every) rows.Add(k.name, k.canRotate);
        return rows;
    }

    [Theory]
    [MemberData(nameof(Turnable))]
    public void The_rotate_button_is_offered_while_a_turnable_buildable_waits(string template, bool offered)
    {
        using var f = Home();
        Afford(Buildables.ByName(template)!);
        // The same node serves all buildables, since each row starts a home area of its own.
        Preview(f, template, "node_205");
        Assert.Equal(offered, Manager.rotateButton!.activeSelf);
        InteractMenu.Instance!.confirmBuild();
        f.Frames(1);
        // Confirming ends the wait, so the button must go even for a buildable that can be turned.
        Assert.False(Manager.rotateButton.activeSelf);
    }

    [Fact]
    public void The_preview_is_see_through_collides_with_nothing_is_not_built_and_waits_for_the_confirm_button()
    {
        using var f = Home();
        Afford(Buildables.Well);
        var preview = Preview(f, Buildables.Well.name, "node_003");
        // The preview must not push the player or block its own node, so all its colliders are
        // off, including those on inactive children.
        Assert.All(preview.GetComponentsInChildren<MeshRenderer>(true), r => Assert.True(r.color.a < 1f));
        Assert.All(preview.GetComponentsInChildren<Collider>(true), c => Assert.False(c.enabled));
        Assert.False(preview.GetComponent<Wall>()!.isBuilt);
        Assert.Null(preview.transform.parent);
        Assert.True(InteractMenu.Instance!.confirmButton!.activeSelf);
        Assert.True(InteractMenu.Instance.shouldDestroy);
        Assert.False(Manager.nodes!.activeSelf);
        Assert.False(Manager.craftButton!.activeSelf);
        // The node counts as taken from the preview on, before anything is paid.
        Assert.True(Node(f, "node_003").getHasHost());
        // Afford handed over the well's price of 10 stone, and it must still be whole here.
        Assert.Equal(10, Inventory.stoneP); // nothing is charged before the confirmation
    }

    [Fact]
    public void Closing_the_menu_while_a_preview_waits_removes_it_and_brings_the_nodes_back()
    {
        using var f = Home();
        Afford(Buildables.Well);
        var preview = Preview(f, Buildables.Well.name, "node_003");
        // Cancelling destroys the preview but keeps the choice from the shop: the second tap below
        // works without another call to build. The frame after it lets the removal take effect.
        InteractMenu.Instance!.cancelAllUiElements();
        f.Frames(1);
        Assert.False(preview.isAlive);
        Assert.True(Manager.nodes!.activeSelf);
        Assert.True(Manager.cancelBM!.activeSelf);
        Assert.Empty(BuiltOf(f, Buildables.Well.name));
        // Another node can be chosen, and the build then goes there.
        Node(f, "node_004").OnPointerClick(new PointerEvent());
        InteractMenu.Instance.confirmBuild();
        f.Frames(1);
        // Single also proves that the cancelled well left no copy behind.
        Assert.Equal(Flat(Node(f, "node_004").GetBuildPosition()), Flat(BuiltOf(f, Buildables.Well.name).Single().transform.position));
    }

    [Fact]
    public void Switching_build_mode_off_hides_the_nodes_and_the_cancel_button()
    {
        using var f = Home();
        Afford(Buildables.Well);
        Shop(f).build(Buildables.Well.name);
        Assert.True(Manager.nodes!.activeSelf && Manager.cancelBM!.activeSelf);
        // Here no node was tapped, so cancelling leaves build mode itself, unlike closing the menu
        // over a waiting preview.
        Shop(f).cancelUI();
        Assert.False(Manager.nodes.activeSelf || Manager.cancelBM.activeSelf);
    }

    /// <summary>What may lie or stand on a node, and whether it blocks the node.</summary>
    public static TheoryData<string, bool> Blockers => new()
    {
        { PickUpKinds.Wood.name, true }, { PickUpKinds.Stone.name, true }, { PickUpKinds.Stick.name, true },
        { "the player", true }, { PickUpKinds.Leaf.name, false }, { "a built wall", true },
    };

    /// <summary>
    /// A leaf is the one row that does not block, so for it the test ends once the soil preview is
    /// up. The other rows go on to clear the node and tap again.
    /// </summary>
    [Theory]
    [MemberData(nameof(Blockers))]
    public void Something_on_a_node_makes_a_tap_say_obstructed_and_once_it_is_gone_the_node_can_be_used(string what, bool blocks)
    {
        using var f = Home();
        var node = Node(f, "node_205");
        var at = node.GetBuildPosition();
        GameObject? thing = null;
        // The wall is built on the very node under test, while a resource is dropped slightly off
        // its centre. The player is moved there, and his old place is kept so that he can be sent
        // back.
        if (what == "a built wall") thing = Place(f, Buildables.HorizontalWall.name, "node_205");
        else if (what != "the player") thing = f.world.Spawn(what, at + new Vector3(0.2f, 0.05f, 0), Quaternion.Identity);
        var pc = PlayerRegistry.Of(f.world).local!;
        var home = pc.transform.position;
        if (what == "the player") pc.transform.position = at;
        f.Frames(2);

        Afford(Buildables.Soil);
        Shop(f).build(Buildables.Soil.name);
        // The nodes are hidden until a buildable is chosen, so they need frames after the choice
        // to notice what lies on them. Tapping at once could find the node still free.
        f.Frames(2);
        node.OnPointerClick(new PointerEvent());
        Assert.Equal(blocks, Toast() == "Obstructed");
        // Compares the name and not just null, because in the wall's row the manager's turret is
        // still the wall built earlier.
        Assert.Equal(blocks, Manager.turret == null || Manager.turret.name != Buildables.Soil.name + "(Clone)");
        if (!blocks) return;

        if (thing != null) f.world.Destroy(thing);
        else pc.transform.position = home;
        // The removal and the end of the contact must both have gone through before the second
        // tap. Soil is still chosen, so the tap alone is enough.
        f.Frames(3);
        node.OnPointerClick(new PointerEvent());
        Assert.Equal(Buildables.Soil.name + "(Clone)", Manager.turret!.name);
    }

    [Fact]
    public void After_a_restart_a_node_under_a_built_structure_is_still_taken()
    {
        using var f = Home();
        Place(f, Buildables.Bed.name, "node_003");
        f.Find<SaveController>().save();
        // The reload puts the bed back from the save without any tap on the node, so the node must
        // find out from the bed standing on it that it is taken.
        f.world.scenes.LoadImmediately(AreaNames.Main);
        f.Frames(2);
        Assert.Single(BuiltOf(f, Buildables.Bed.name));
        Afford(Buildables.Soil);
        Shop(f).build(Buildables.Soil.name);
        f.Frames(2);
        Node(f, "node_003").OnPointerClick(new PointerEvent());
        Assert.Equal("Obstructed", Toast());
    }

    [Fact]
    public void Each_build_gives_exactly_20_experience()
    {
        using var f = Home();
        var pc = PlayerRegistry.Of(f.world).local!;
        // Only the gain is compared, so the test does not depend on the experience a new player
        // starts with. Three builds at 20 each give 60, written as a number so that a changed
        // constant shows up here.
        int start = pc.playerXP;
        Place(f, Buildables.Soil.name, "node_003");
        Place(f, Buildables.Barrel.name, "node_004");
        Place(f, Buildables.HorizontalWall.name, "node_216");
        Assert.Equal(start + 60, pc.playerXP);
    }

    [Fact]
    public void A_second_build_manager_in_a_scene_is_refused_and_the_first_stays()
    {
        // The fixture is told beforehand to expect the error the second manager logs.
        using var f = Home().ExpectError(BuildManager.DuplicateMessage);
        var first = Manager;
        f.scene.Create("Another").Add(new BuildManager());
        Assert.True(f.Logged(BuildManager.DuplicateMessage));
        // The static instance must still be the first one, because the shop, the nodes and the
        // menu work through it.
        Assert.Same(first, BuildManager.instance);
    }

    [Fact]
    public void The_home_area_has_at_least_60_nodes_an_outer_square_a_walls_length_apart_all_hidden_until_a_choice()
    {
        using var f = Home();
        var nodes = Manager.nodes!;
        Assert.False(nodes.activeSelf);
        var all = nodes.transform.Children.Select(c => c.gameObject).ToList();
        Assert.True(all.Count >= 60, $"{all.Count} nodes");
        Assert.All(all, n => Assert.NotNull(n.GetComponent<NodeToBuild>()));
        Assert.All(all, n => Assert.NotNull(n.GetComponentInChildren<NodeToBuildHelper>(true)));
        // Nodes are looked up by name, so two with the same name would make one of them
        // unreachable.
        Assert.Equal(all.Count, all.Select(n => n.name).Distinct().Count());
        // A node lies on the outer square when the larger of its two distances from the centre
        // equals the half side. The comparison is exact, so the offsets must hit that number
        // without rounding.
        var outer = AreaScenes.NodePlaces().Where(p => MathF.Max(MathF.Abs(p.offset.X), MathF.Abs(p.offset.Z)) == AreaScenes.OuterNodesHalf).ToList();
        // Forty steps of 3 units around a square make ten to a side. The next check asks for
        // exactly two neighbours at that distance, so a gap or a doubled node would break the
        // ring.
        Assert.Equal(40, outer.Count);
        // Every outer node has neighbours a wall's length away along the square, so walls close it.
        Assert.All(outer, p => Assert.Equal(2, outer.Count(q => Vector3.Distance(p.offset, q.offset) is > 2.99f and < 3.01f)));
        // The artifact and its glow stay where they were.
        var artifact = f.world.scenes.Find(AreaNames.BaseArtifact)!;
        Assert.Equal(AreaScenes.BasePosition, artifact.transform.position);
        Assert.NotNull(artifact.GetComponentInChildren<Light>());
    }
}
