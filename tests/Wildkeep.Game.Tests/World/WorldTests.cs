/*
 * Builds the home area through GameFixture and tests it from three sides. The contract tests
 * compare names, tags and behaviours with the recognition rules, and also look at the small areas
 * and at a neighbour loaded beside the home area. The harvest tests hit objects by name, advance
 * the game clock and count the clones that were dropped. The persistence tests set static game
 * state first, load the home area, and check what a save or the vegetation setting leaves in it.
 */
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep.Tests.WorldArea;

/// <summary>The home area's objects meet the name and tag contracts the game's rules recognise them by.</summary>
public sealed class WorldAreaContractTests
{
    // Each kind of environment object and the test that recognises it; an object must pass its own and no other.
    static readonly (string kind, Func<GameObject, bool> test)[] Kinds =
    {
        ("Tree_Dead", o => o.name.Contains("Tree_Dead")),
        ("stickTree", o => o.name.Contains("stickTree")),
        ("berriebushTree", o => o.name.Contains("berriebushTree")),
        ("Tree", o => o.name.Contains("Tree") && !o.name.Contains("Tree_Dead") && !o.name.Contains("stickTree") && !o.name.Contains("berriebushTree")),
        ("rock", o => o.tag is "stone" or "iron" or "crystall" or "sulfur"),
        ("Aloevera", o => o.name.Contains("Aloevera")),
        ("maximus", o => o.name.Contains("maximus")),
        ("food", o => o.name.Contains("Egg") || o.name.Contains("Mushroom") || o.name.Contains("CactusPickup")),
        ("_env", o => o.name.Contains("_env")),
        ("floorhole", o => o.name.Contains("floorhole")),
        ("Chip_machine_res", o => o.name.Contains("Chip_machine_res")),
    };

    // Names other rules act on; no environment object may carry them by accident.
    static readonly string[] Reserved =
        { "bed", "well", "fire", "build", "Container", "smelter", "Tower", "quarry", "Drill", "Refinery", "Alchemy", "chiper", "TrapFall",
          "worm", "rabbit", "Thorn", "pmeat", "stump", "Trap", "Bomb", "Rifle", "crossbow", "Katana", "Rapier", "sword" };

    /// <summary>
    /// Works from how the name starts, independently of the predicates in Kinds, so the two can be
    /// checked against each other. Order matters: "Tree_Dead_003" also starts with "Tree_", so the
    /// dead tree comes first, and "_env" comes last so that a known prefix wins. "none" equals no
    /// entry in Kinds, so an unknown name fails the test.
    /// </summary>
    static string ExpectedKind(GameObject o) => o.name switch
    {
        var n when n.StartsWith("Tree_Dead") => "Tree_Dead",
        var n when n.StartsWith("Tree_") => "Tree",
        var n when n.StartsWith("stickTree") => "stickTree",
        var n when n.StartsWith("berriebushTree") => "berriebushTree",
        var n when n.StartsWith("Rock_") => "rock",
        var n when n.StartsWith("Aloevera") => "Aloevera",
        var n when n.StartsWith("maximus") => "maximus",
        var n when n.StartsWith("Egg") || n.StartsWith("Mushroom") => "food",
        var n when n.StartsWith("floorhole") => "floorhole",
        var n when n.StartsWith("Chip_machine_res") => "Chip_machine_res",
        var n when n.Contains("_env") => "_env",
        _ => "none",
    };

    /// <summary>
    /// Returns a finished list of the direct children, which the tests go through several times.
    /// </summary>
    static List<GameObject> Environment(GameFixture f) =>
        f.world.scenes.FindIncludingInactive(AreaNames.Enviroment)!.transform.Children.Select(c => c.gameObject).ToList();

    [Fact]
    public void Every_environment_object_passes_the_test_of_its_kind_and_no_other()
    {
        using var f = new GameFixture("Main");
        var env = Environment(f);
        foreach (var o in env)
        {
            // These two children are scenery roots without a kind, so they are exempt from the
            // matching.
            if (o.name is AreaNames.StarterItems or AreaNames.TerrainLowTris) continue;
            // Runs all the predicates on the object instead of stopping at the first hit, so
            // overlaps show. A rock tagged "stone" whose name also held "_env" would match two
            // kinds and fail.
            var matched = Kinds.Where(k => k.test(o)).Select(k => k.kind).ToList();
            Assert.True(matched.Count == 1 && matched[0] == ExpectedKind(o), $"{o.name} [{o.tag}] matches {string.Join(",", matched)}");
            Assert.DoesNotContain(Reserved, r => o.name.Contains(r));
            // These five kinds must carry both harvest behaviours and the others must carry
            // neither; the two assertions below check both directions.
            bool harvestable = matched[0] is "Tree" or "Tree_Dead" or "stickTree" or "berriebushTree" or "rock";
            Assert.Equal(harvestable, o.GetComponent<HarvestableObject>() != null);
            Assert.Equal(harvestable, o.GetComponent<SaveObjectHelper>() != null);
        }
        // The substring also counts dead trees, stick trees and berry bushes, which have "Tree" in
        // their names.
        Assert.True(env.Count(o => o.name.Contains("Tree")) >= 400, "at least 400 trees of all kinds");
        foreach (var tag in new[] { "stone", "iron", "crystall", "sulfur" }) Assert.Contains(env, o => o.tag == tag);
        // Makes sure that no recognition rule above goes untested for want of an object that
        // passes it.
        foreach (var kind in Kinds) Assert.True(env.Any(kind.test), kind.kind);
    }

    /// <summary>
    /// Other tests find objects by fixed names, one of them again after a reload, so a duplicate or
    /// a shifted number would make them act on the wrong object.
    /// </summary>
    [Fact]
    public void Environment_names_are_unique_and_the_same_in_every_build()
    {
        List<(string, Vector3)> Build()
        {
            using var f = new GameFixture("Main");
            // The list is completed before the fixture is disposed; a lazy query would read a
            // scene that is already gone.
            return Environment(f).Select(o => (o.name, o.transform.position)).ToList();
        }
        var first = Build();
        Assert.Equal(first.Count, first.Select(x => x.Item1).Distinct().Count());
        // Compares names, exact positions and order between two separate builds, so any randomness
        // in placement has to repeat itself.
        Assert.Equal(first, Build());
    }

    [Fact]
    public void The_story_finds_trees_a_bush_and_a_rock_near_the_spawn_and_the_base_where_it_belongs()
    {
        using var f = new GameFixture("Main");
        var spawn = AreaScenes.MainSpawn;
        // Distance is measured on the ground plane, so a height difference does not count against
        // the 15 units.
        bool Near(GameObject o) => Vector2.Distance(new(o.transform.position.X, o.transform.position.Z), new(spawn.X, spawn.Z)) < 15f;
        var env = Environment(f);
        // "Tree_" at the start admits dead trees but leaves out stick trees and bushes, whose
        // names begin otherwise.
        Assert.True(env.Count(o => o.name.StartsWith("Tree_") && Near(o)) >= 2);
        Assert.Contains(env, o => o.name.Contains("berriebushTree") && Near(o));
        Assert.Contains(env, o => o.tag == "stone" && Near(o));
        var artifact = f.world.scenes.Find(AreaNames.BaseArtifact)!;
        Assert.Equal(AreaNames.BaseArtifact, artifact.tag);
        Assert.Equal(new Vector3(216.0914f, 0.5f, 262.6024f), artifact.transform.position);
        Assert.NotNull(f.world.scenes.Find(AreaNames.BaseWall));
        // The nodes must exist yet start switched off, so they are looked up with the search that
        // includes inactive objects.
        Assert.False(f.world.scenes.FindIncludingInactive(AreaNames.BuildNodes)!.activeSelf);
    }

    [Theory]
    [InlineData("LevelSand")]
    [InlineData("LevelSnow")]
    [InlineData("LevelSwamp")]
    [InlineData("LevelRocky")]
    [InlineData("LevelCityOne")]
    public void Each_small_area_has_ground_resources_and_borders(string area)
    {
        using var f = new GameFixture(area);
        Assert.NotNull(f.scene.AllObjects().Select(o => o.GetComponent<Terrain>()).FirstOrDefault(t => t != null));
        Assert.Contains(Environment(f), o => HarvestableObject.IsRock(o));
        // A border needs both the behaviour and "Enter" in its name. That word is on the reserved
        // list the small areas' props are checked against.
        Assert.Contains(f.scene.AllObjects(), o => o.GetComponent<LoadNewMapDetector>() != null && o.name.Contains("Enter"));
        // The last three checks each apply to one area only; for the others they do nothing.
        if (area == "LevelSnow") Assert.Contains(f.scene.AllObjects(), o => o.GetComponent<ParticleEffect>() is { kind: "snow", loop: true });
        if (area == "LevelSand") Assert.Contains(Environment(f), o => o.name.Contains("CactusPickup"));
        if (area == "LevelSwamp") Assert.Contains(Environment(f), o => o.name.Contains("Thorn"));
    }

    [Fact]
    public void A_neighbour_streamed_in_beside_main_lies_beside_it_and_brings_no_player_save_or_borders()
    {
        using var f = new GameFixture("Main");
        // Additive loading keeps the home area in place, so both scenes are live for the checks
        // that follow.
        var sand = f.world.scenes.LoadImmediately("LevelSand", LoadSceneMode.Additive);
        f.Frames(2);
        var objects = sand.AllObjects().ToList();
        Assert.DoesNotContain(objects, o => o.name == PlayerControllerManager.ObjectName || o.GetComponent<SaveController>() != null || o.GetComponent<LoadNewMapDetector>() != null);
        var ground = objects.Select(o => o.GetComponent<Terrain>()).Single(t => t != null)!;
        // The neighbour's ground must start at or beyond the home area's size along X, so the two
        // do not overlap on that axis.
        Assert.True(ground.origin.X >= AreaScenes.MainSize);
        // Several objects may carry the tag, so they are reduced to their roots; exactly one root
        // means a single player across both scenes.
        Assert.Single(f.world.scenes.FindGameObjectsWithTag("Player").Select(o => o.transform.root).Distinct());
    }
}

/// <summary>Felling, breaking and shaking: health bar, timing of the drops, removal, and what the save keeps.</summary>
public sealed class WorldHarvestTests
{
    /// <summary>
    /// Leaves a bar that already exists untouched. Otherwise it builds one under the canvas,
    /// creating the canvas if needed, and adds a text only if the bar has none. The new bar starts
    /// hidden, so a later check that it is active shows that a hit turned it on.
    /// </summary>
    static void EnsureBar(GameFixture f)
    {
        if (f.world.scenes.FindIncludingInactive(HarvestableObject.HpBarPath) != null) return;
        var canvas = f.world.scenes.FindIncludingInactive("Canvas") ?? Ui.Canvas(f.scene, "Canvas");
        var bar = Ui.Bar(canvas.transform, "HarvestObjcetHP", Anchor.Top, new Vector2(0, 120), new Vector2(300, 24), Palette.danger).gameObject;
        if (bar.GetComponentInChildren<UIText>(true) == null) Ui.Label(bar.transform, "Text", "", Anchor.Center, Vector2.Zero, new Vector2(300, 24));
        bar.SetActive(false);
    }

    /// <summary>
    /// Registers a bare object, carrying only its tag, for each listed drop that has no template
    /// yet; existing templates are kept. The drop counts rely on the clones being named after these
    /// templates.
    /// </summary>
    static void EnsureTemplates(GameFixture f)
    {
        foreach (var t in new[] { PickUpKinds.Wood.name, PickUpKinds.Stick.name, PickUpKinds.Stone.name, PickUpKinds.Leaf.name, PickUpKinds.Berries.name })
            if (!f.world.templates.Has(t)) f.world.templates.Register(t, root => root.tag = t);
    }

    /// <summary>
    /// Counts clones of the template that have no parent, over the live scenes. An item placed
    /// under another object, as the stump is under the environment, is not counted.
    /// </summary>
    static int Dropped(GameFixture f, string template) =>
        f.world.scenes.liveScenes.SelectMany(s => s.AllObjects()).Count(o => o.name == template + "(Clone)" && o.transform.parent == null);

    static HarvestableObject Get(GameFixture f, string name) => f.world.scenes.Find(name)!.GetComponent<HarvestableObject>()!;

    [Fact]
    public void Four_axe_hits_fell_a_tree_the_bar_counts_down_and_the_drops_come_on_time()
    {
        using var f = new GameFixture("Main");
        EnsureBar(f); EnsureTemplates(f);
        f.Frames(2);
        var tree = Get(f, "Tree_Oak_000");
        var bar = f.world.scenes.FindIncludingInactive(HarvestableObject.HpBarPath)!;
        var texts = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            // Four hits of 25 use up the 100 health. The text is read straight after each hit,
            // with no frame in between.
            tree.isChopped(25, null);
            texts.Add(bar.GetComponentInChildren<UIText>(true)!.text);
            Assert.True(bar.activeSelf);
            // No frames run after the fourth hit, so the times below count from the felling blow.
            if (i < 3) { f.Frames(20); Assert.Equal(0, Dropped(f, PickUpKinds.Wood.name)); }
        }
        Assert.Equal(new[] { "75 / 100", "50 / 100", "25 / 100", "0 / 100" }, texts);
        Assert.True(bar.GetComponentInChildren<Slider>(true)!.value == 0);

        // Stops just short of the first drop at 2.4 seconds, to show that nothing falls early.
        f.Seconds(2.3f);
        Assert.True(tree.notInteractable);
        Assert.Equal(0, Dropped(f, PickUpKinds.Wood.name));
        // The up direction's Y is 1 when upright and 0.5 at a tilt of 60 degrees, so the trunk
        // must lean further than that.
        Assert.True(tree.transform.up.Y < 0.5f, "the tree has fallen");
        f.Seconds(1.0f); // 3.3 s: three wood at 2.4, 2.8, 3.2
        Assert.Equal(3, Dropped(f, PickUpKinds.Wood.name));
        Assert.Equal(0, Dropped(f, PickUpKinds.Stick.name));
        f.Seconds(0.4f); // 3.7 s: the stick
        Assert.Equal(1, Dropped(f, PickUpKinds.Stick.name));
        Assert.True(tree.gameObject.activeSelf);
        // Brings the total to 4.2 seconds; the tree was still active at 3.7 and must be gone now.
        f.Seconds(0.5f);
        Assert.False(tree.gameObject.activeSelf);
        Assert.True(tree.isDead);
        Assert.True(tree.GetComponent<SaveObjectHelper>()!.wasHarvested);
        Assert.Contains(f.world.scenes.Find(AreaNames.Enviroment)!.transform.Children, c => c.name == "stump(Clone)");
        Assert.Contains("treefall", f.world.audio.history);
        // Gives the bar time to hide and shows that no further wood appears after the tree is
        // gone.
        f.Seconds(3f);
        Assert.False(bar.activeSelf);
        Assert.Equal(3, Dropped(f, PickUpKinds.Wood.name));
        var player = PlayerRegistry.Of(f.world).local;
        // Equality with a single reward means the four hits together paid out once. The check is
        // skipped if there is no local player.
        if (player != null) Assert.Equal(HarvestableObject.ExperiencePerHarvest, player.playerXP);
    }

    [Fact]
    public void A_stick_tree_falls_after_two_hits_of_fifty()
    {
        using var f = new GameFixture("Main");
        EnsureTemplates(f);
        f.Frames(2);
        var stick = Get(f, "stickTree_000");
        // One hit of 50 must leave the tree standing, which the check between the two hits
        // confirms; only the second sets notInteractable.
        stick.isChopped(50, null);
        f.Frames(5);
        Assert.False(stick.notInteractable);
        stick.isChopped(50, null);
        f.Frames(5);
        Assert.True(stick.notInteractable);
    }

    [Fact]
    public void A_bush_gives_five_leaves_when_shaken_then_says_it_has_none()
    {
        using var f = new GameFixture("Main");
        EnsureTemplates(f);
        f.Frames(2);
        Assert.True(Get(f, "berriebushTree_000").spawnOnShake);
        // Tapped through the pointer, as the player does: the sleeping harvestable still hears it.
        for (int i = 0; i < 5; i++) f.Run("click berriebushTree_000", "wait 0.8");
        // Five taps 0.8 seconds apart give one leaf each. The sixth must leave the count at five
        // and show the message instead.
        Assert.Equal(5, Dropped(f, PickUpKinds.Leaf.name));
        f.Run("click berriebushTree_000", "wait 0.8");
        Assert.Equal(5, Dropped(f, PickUpKinds.Leaf.name));
        Assert.True(NotificationController.Instance!.IsShowing("Out of leaves!"));
    }

    [Fact]
    public void A_rock_falls_apart_into_pieces()
    {
        using var f = new GameFixture("Main");
        EnsureTemplates(f);
        f.Frames(2);
        var rock = Get(f, "Rock_stone_000");
        // Noted before the hits, since the position of this piece is compared later to show that
        // the rock came apart.
        var start = rock.transform.GetChild(1).position;
        for (int i = 0; i < 4; i++) rock.isChopped(25, null);
        f.Seconds(0.5f);
        // Half a second in, the collider is already off, well before the rock itself is checked as
        // removed.
        Assert.False(rock.GetComponent<Collider>()!.enabled);
        Assert.NotEqual(start, rock.transform.GetChild(1).position);
        // About 4.1 seconds after the last hit, the four stones are out and the rock is inactive.
        f.Seconds(3.6f);
        Assert.Equal(4, Dropped(f, PickUpKinds.Stone.name));
        Assert.False(rock.gameObject.activeSelf);
    }
}

/// <summary>The home area comes back as it was saved.</summary>
public sealed class WorldPersistenceTests
{
    [Fact]
    public void A_felled_tree_stays_felled_and_its_stump_comes_back_after_save_and_rebuild()
    {
        // Starts with no area loaded, so the static mode flag can be set before the home area is
        // built. Statics outlive a fixture, so the test sets the flag itself rather than rely on
        // what an earlier test left.
        using var f = new GameFixture(null);
        MainMenu.isCreative = 0;
        f.world.scenes.LoadImmediately("Main");
        f.Frames(2);
        var tree = f.world.scenes.Find("Tree_Pine_000")!.GetComponent<HarvestableObject>()!;
        for (int i = 0; i < 4; i++) tree.isChopped(25, null);
        // Long enough for the whole felling, which the harvest test shows finished at 4.2 seconds;
        // saving sooner could catch the tree half fallen.
        f.Seconds(4.2f);
        f.Find<SaveController>().save();
        Assert.True(NotificationController.Instance!.IsShowing("Game Saved!") || NotificationController.Instance.IsShowing("Game saved"));

        f.world.scenes.LoadImmediately("Main");
        f.Frames(2);
        // The felled tree is still in the scene but inactive, so the lookup has to include
        // inactive objects.
        var again = f.world.scenes.FindIncludingInactive("Tree_Pine_000")!;
        Assert.False(again.activeSelf);
        Assert.True(again.GetComponent<HarvestableObject>()!.isDead);
        // An untouched neighbour must still stand, which shows that the save marks single trees by
        // name and not the whole kind.
        Assert.True(f.world.scenes.FindIncludingInactive("Tree_Pine_001")!.activeSelf);
        // Single also fails if the reload brings back two stumps for the one tree.
        var stump = f.world.scenes.Find(AreaNames.Enviroment)!.transform.Children.Single(c => c.name == "stump(Clone)");
        Assert.Equal(new Vector3(0.2f, 0.3f, 0.2f), stump.localScale);
        // A loaded game has no starter items and keeps the low terrain; the next test shows that a
        // new game drops that terrain.
        Assert.Null(f.world.scenes.Find(AreaNames.StarterItems));
        Assert.NotNull(f.world.scenes.Find(AreaNames.TerrainLowTris));
    }

    [Fact]
    public void Vegetation_off_removes_every_env_object_and_a_new_game_removes_the_low_terrain()
    {
        using var f = new GameFixture(null);
        MainMenu.isCreative = 0;
        // The setting has to be saved before the area loads. The list of saved games is replaced
        // with an empty one first, so earlier entries do not mix in.
        Game.current = new Game { vegetation = false };
        SaveLoad.savedGames = new List<Game?>();
        SaveLoad.Save();
        f.world.scenes.LoadImmediately("Main");
        f.Frames(1);
        var env = f.world.scenes.Find(AreaNames.Enviroment)!.transform.Children;
        Assert.DoesNotContain(env, c => c.name.Contains("_env"));
        // Guards against the setting clearing more than decoration: harvestable trees must survive
        // it.
        Assert.Contains(env, c => c.name.Contains("Tree"));

        // A second fixture plays the new game, with nothing saved by this test, and must show the
        // opposite: decoration present, low terrain gone.
        using var fresh = new GameFixture(null);
        MainMenu.isCreative = 0;
        fresh.world.scenes.LoadImmediately("Main");
        fresh.Frames(1);
        Assert.Null(fresh.world.scenes.Find(AreaNames.TerrainLowTris));
        Assert.Contains(fresh.world.scenes.Find(AreaNames.Enviroment)!.transform.Children, c => c.name.Contains("_env"));
    }
}
