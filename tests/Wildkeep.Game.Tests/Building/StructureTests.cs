/*
 * Tests what happens to a structure once it stands: hits, the health bar, repair, upgrades,
 * destruction, highlighting and climbing the stairs, and then the level locks in the building
 * menu. Each test starts its own home area and places what it needs through BuildKit, then calls
 * the Wall directly. Inventory counters are static and are set just before the call they matter
 * to, since placing a structure adds to and takes from them. Toasts from the build itself must
 * have faded before a test reads one.
 */
using System.Numerics;
using Wildkeep.Engine;
using static Wildkeep.Tests.Building.BuildKit;

namespace Wildkeep.Tests.Building;

/// <summary>Structures with health: the share of each hit, the bar, repair, the four levels and their looks, and the end at 0.</summary>
public sealed class StructureTests
{
    /// <summary>A structure's share of a hit: (percent taken, hit, health left from 100).</summary>
    public static TheoryData<string, float, int, float> Shares => new()
    {
        { "level 1 takes the whole share", 100, 30, 70 },
        { "one upgrade takes 95 percent", 95, 30, 71.5f },
        { "two upgrades", 90, 30, 73 },
        { "three upgrades", 85, 30, 74.5f },
        { "0 percent takes the whole hit", 0, 30, 70 },
        { "a hit of 10 at 85", 85, 10, 91.5f },
    };

    /// <summary>
    /// The hit is multiplied by the percentage: 85 percent of 10 is 8.5, which leaves 91.5. A
    /// percentage of 0 counts as none set, so the hit of 30 is taken whole and leaves 70.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shares))]
    public void A_hit_takes_the_structures_share(string _, float percent, int hit, float left) =>
        Assert.Equal(left, 100f - Wall.Share(percent, hit), 3);

    [Fact]
    public void A_level_1_wall_hit_by_30_keeps_70_and_after_one_upgrade_the_same_hit_leaves_71_5()
    {
        using var f = Home();
        var first = Place(f, Buildables.HorizontalWall.name, "node_216").GetComponent<Wall>()!;
        first.takeDamage(30);
        Assert.Equal(70f, first.health);
        // The save helper must carry the new health right after the hit, as the save reads it from
        // there.
        Assert.Equal(70f, first.GetComponent<SaveObjectHelper>()!.objectHealth);

        var second = Place(f, Buildables.HorizontalWall.name, "node_217").GetComponent<Wall>()!;
        (Inventory.largeLogP, Inventory.nailsP) = (4, 10);
        // The line above sets exactly the price of the first upgrade, after Place has settled its
        // own costs. The share drops from 100 to 95, so the same hit now takes 28.5.
        second.upgrade(PlayerRegistry.Of(f.world).local!.gameObject);
        Assert.Equal(95f, second.damageRessistencePercentOfDamage);
        second.takeDamage(30);
        Assert.Equal(71.5f, second.health);
    }

    /// <summary>The bar at a health: shown, its fill, and its colour between green (full) and red (none).</summary>
    public static TheoryData<float, bool, float, float, float> Bars => new()
    {
        { 100f, false, 1f, 0f, 1f },
        { 99.9f, true, 0.999f, 0.001f, 0.999f },
        { 50f, true, 0.5f, 0.5f, 0.5f },
        { 10f, true, 0.1f, 0.9f, 0.1f },
    };

    /// <summary>
    /// The fill is health divided by 100, green equals the fill and red is what is missing from 1.
    /// At 10 health that gives 0.1 green and 0.9 red. The 99.9 row shows that the bar hides only at
    /// full health.
    /// </summary>
    [Theory]
    [MemberData(nameof(Bars))]
    public void The_bar_shows_unless_health_is_full_and_runs_from_green_to_red(float health, bool shown, float fill, float red, float green)
    {
        using var f = Home();
        var wall = Place(f, Buildables.Spikes.name, "node_205").GetComponent<Wall>()!;
        // Setting the field does not redraw the bar, so the update is called by hand.
        wall.health = health;
        wall.UpdateHealthBar();
        Assert.Equal(shown, wall.fullHealthbar!.activeSelf);
        Assert.Equal(fill, wall.healthBar!.fill, 3);
        Assert.Equal(red, wall.healthBar.color.r, 3);
        Assert.Equal(green, wall.healthBar.color.g, 3);
    }

    /// <summary>Repair: (health, wood carried, health after, the toast, or none).</summary>
    public static TheoryData<float, int, float, string?> Repairs => new()
    {
        { 50f, 1, 100f, null },
        { 99.9f, 3, 100f, null },
        { 100f, 5, 100f, "Already full hp" },
        { 50f, 0, 50f, "You have no Wood" },
    };

    [Theory]
    [MemberData(nameof(Repairs))]
    public void Repair_restores_full_health_while_any_wood_is_carried_and_takes_none(float health, int wood, float after, string? toast)
    {
        using var f = Home();
        var wall = Place(f, Buildables.HorizontalWall.name, "node_216").GetComponent<Wall>()!;
        // Without this wait, a toast left from the build could be read as the answer to the
        // repair, above all in the rows that expect none.
        f.Frames(150); // the build's own toasts are gone
        wall.health = health;
        Inventory.woodP = wood;
        wall.repairOrNotify(PlayerRegistry.Of(f.world).local!.gameObject);
        Assert.Equal(after, wall.health);
        // Wood is only a condition for the repair: one piece is enough for any damage, and the
        // amount carried stays the same.
        Assert.Equal(wood, Inventory.woodP);
        Assert.Equal(toast, Toast());
    }

    /// <summary>An upgrade from a level with what the player carries: the level after, what is left, the toast or none.</summary>
    public static TheoryData<string, int, (int logs, int nails, int stone, int bars), int, (int, int, int, int), string?> Upgrades => new()
    {
        { "1 with 4 logs and 10 nails", 1, (4, 10, 0, 0), 2, (0, 0, 0, 0), null },
        { "1 with 4 logs and 9 nails", 1, (4, 9, 0, 0), 1, (4, 9, 0, 0), "You need 4 large logs and 10 nails!" },
        { "1 with 3 logs and 10 nails", 1, (3, 10, 0, 0), 1, (3, 10, 0, 0), "You need 4 large logs and 10 nails!" },
        { "2 with 4 stone", 2, (0, 0, 5, 0), 3, (0, 0, 1, 0), null },
        { "2 with 3 stone", 2, (0, 0, 3, 0), 2, (0, 0, 3, 0), "You need 4 stone!" },
        { "3 with 4 iron bars", 3, (0, 0, 0, 4), 4, (0, 0, 0, 0), null },
        { "3 with 3 iron bars", 3, (0, 0, 0, 3), 3, (0, 0, 0, 3), "You need 4 iron bars!" },
        { "4: nothing more", 4, (9, 99, 9, 9), 4, (9, 99, 9, 9), null },
    };

    /// <summary>
    /// Each level has its own price: 4 large logs and 10 nails, then 4 stone, then 4 iron bars. A
    /// refusal leaves everything carried untouched, even the part that would have been enough. At
    /// level 4 nothing is taken and nothing is said.
    /// </summary>
    [Theory]
    [MemberData(nameof(Upgrades))]
    public void An_upgrade_takes_what_the_next_level_needs_or_says_what_is_missing(string _, int from, (int logs, int nails, int stone, int bars) held,
        int level, (int, int, int, int) left, string? toast)
    {
        using var f = Home();
        var wall = Place(f, Buildables.VerticalWall.name, "node_231").GetComponent<Wall>()!;
        // Lets the toasts of the build run out. The loop below then raises the wall to the row's
        // level without charge, and the counters are set only after that.
        f.Frames(150);
        while (wall.objectLevel < from) wall.finnalyUpgrade();
        float share = wall.damageRessistencePercentOfDamage;
        (Inventory.largeLogP, Inventory.nailsP, Inventory.stoneP, Inventory.ironbarP) = held;
        wall.upgrade(PlayerRegistry.Of(f.world).local!.gameObject);
        Assert.Equal(level, wall.objectLevel);
        Assert.Equal(left, (Inventory.largeLogP, Inventory.nailsP, Inventory.stoneP, Inventory.ironbarP));
        Assert.Equal(toast, Toast());
        // A successful upgrade takes 5 off the share. After a refusal the level equals the
        // starting one, the difference is 0 and the share must not have moved.
        Assert.Equal(share - 5 * (level - from), wall.damageRessistencePercentOfDamage);
        var helper = wall.GetComponent<SaveObjectHelper>()!;
        // Level and share must reach the save helper with the upgrade, or a reload would bring the
        // old ones back.
        Assert.Equal((level, wall.damageRessistencePercentOfDamage), (helper.objectLevel, helper.damageres));
        // Exactly the look of the level shows.
        var looks = new[] { wall.level1!, wall.level2!, wall.level3!, wall.level4! };
        for (int i = 0; i < 4; i++) Assert.Equal(i + 1 == level, looks[i].activeSelf);
    }

    [Fact]
    public void The_last_upgrade_closes_the_menu_open_for_the_structure()
    {
        using var f = Home();
        var wall = Place(f, Buildables.Tower.name, "node_221").GetComponent<Wall>()!;
        // Two free upgrades bring the tower to level 3, so the paid one below is the last there
        // is.
        wall.finnalyUpgrade(); wall.finnalyUpgrade();
        var menu = InteractMenu.Instance!;
        menu.setupBaseMenu(wall.gameObject);
        Assert.True(menu.interactMenu!.activeSelf);
        Inventory.ironbarP = 4;
        wall.upgrade(PlayerRegistry.Of(f.world).local!.gameObject);
        Assert.Equal(4, wall.objectLevel);
        Assert.False(menu.interactMenu.activeSelf);
        // The menu must also let go of the structure, not just hide, so that it does not go on
        // acting on a tower with nothing left to offer.
        Assert.Null(menu.toInteract);
    }

    [Fact]
    public void A_structure_at_0_is_destroyed_at_once_and_the_artifact_stays_and_ends_the_game()
    {
        using var f = Home();
        var wall = Place(f, Buildables.Floor.name, "node_205");
        // A floor at level 1 takes the whole hit, so 100 brings it to exactly 0. It is gone one
        // frame later.
        wall.GetComponent<Wall>()!.takeDamage(100);
        f.Frames(1);
        Assert.False(wall.isAlive);

        var needs = PlayerRegistry.Of(f.world).local!.foodWater!;
        // An object made here stands in as the game over screen. It starts inactive, so seeing it
        // active later can only come from the artifact's end.
        var screen = f.scene.Create("gameOver");
        screen.SetActive(false);
        needs.gameOverScreen = screen;
        var artifact = f.world.scenes.Find(AreaNames.BaseArtifact)!;
        var structure = artifact.GetComponent<Wall>()!;
        // The artifact takes 40 % of each hit.
        structure.takeDamage(150);
        Assert.Equal(40f, structure.health, 3);
        Assert.True(structure.fullHealthbar!.activeSelf);
        Assert.False(screen.activeSelf);
        structure.takeDamage(100);
        f.Frames(1);
        Assert.True(artifact.isAlive);
        Assert.True(screen.activeSelf);
    }

    [Fact]
    public void A_damaged_structure_darkens_and_the_highlight_marks_it_while_the_player_stands_at_it()
    {
        using var f = Home();
        var wall = Place(f, Buildables.HorizontalWall.name, "node_216").GetComponent<Wall>()!;
        var look = wall.getRendererInChildren()!;
        // Taken before the hit, as it is the undamaged colour that the darker one is compared
        // with.
        var full = look.color;
        wall.takeDamage(50);
        Assert.True(look.color.r < full.r && look.color.g < full.g);
        wall.selectedObj(true);
        var selected = look.color;
        wall.selectedObj(false);
        // Only asks that the highlight's colour goes away again, not which shade follows it.
        Assert.NotEqual(selected, look.color);
    }

    [Fact]
    public void The_player_walks_up_the_stairs_to_the_height_of_a_wall()
    {
        using var f = Home();
        var foot = AreaScenes.BasePosition + new Vector3(0, 0, -9f);
        // Spawned directly at a chosen spot, without a node or a price, so setIsBuild must be
        // called to make the stairs a built structure.
        var stairs = f.world.Spawn(Buildables.Stairs.name, foot, Quaternion.Identity);
        stairs.GetComponent<Wall>()!.setIsBuild();
        var pc = PlayerRegistry.Of(f.world).local!;
        pc.movementAllowed = false; // moved by hand here, not by the stick
        pc.transform.position = foot + new Vector3(0, 0, -2.2f);
        f.Frames(2);
        float top = 0;
        for (int i = 0; i < 240; i++)
        {
            // Each frame moves 0.04 forward, 9.6 units over the 240 frames, and 0.2 down to keep
            // the player on the steps.
            pc.cc!.Move(new Vector3(0, -0.2f, 0.04f));
            f.Frames(1);
            // Keeps the highest point reached, so it does not matter if the player walks off the
            // far end and drops.
            top = MathF.Max(top, pc.transform.position.Y - foot.Y);
        }
        Assert.True(top > 2.3f, $"the player rose {top} units");
    }

    /// <summary>The locks of the level-bound buildables at a player level: (level, tower locked, drill locked, refinery locked).</summary>
    public static TheoryData<int, bool, bool, bool> Locks => new()
    {
        { 0, true, true, true },
        { 2, true, true, true },
        { 3, false, true, true },
        { 5, false, false, false },
        { 12, false, false, false },
    };

    /// <summary>
    /// The tower opens at level 3. The drill and the refinery are still locked at 3 and open at 5.
    /// Level 12 shows that the locks stay open beyond that.
    /// </summary>
    [Theory]
    [MemberData(nameof(Locks))]
    public void The_locks_follow_the_players_level_within_5_seconds(int level, bool tower, bool drill, bool refinery)
    {
        using var f = Home();
        var unlocks = f.Find<LevelUnlockManager>();
        // The locks are checked at intervals, not at once. This wait lets a first check run, and
        // the 5 seconds after the level is changed leave room for the next one.
        f.Seconds(1.1f);
        Assert.True(unlocks.defensiveTowerLock!.gameObject.activeSelf, "a new player has the tower locked");
        PlayerRegistry.Of(f.world).local!.playerLevel = level;
        f.Seconds(5f);
        Assert.Equal((tower, drill, refinery),
            (unlocks.defensiveTowerLock.gameObject.activeSelf, unlocks.drillLock!.gameObject.activeSelf, unlocks.refineryLock!.gameObject.activeSelf));
    }

    [Fact]
    public void A_tap_on_a_lock_says_the_level_and_an_item_at_level_0_is_never_locked()
    {
        using var f = Home();
        var unlocks = f.Find<LevelUnlockManager>();
        unlocks.defensiveTowerLock!.showLockedMessage();
        Assert.Equal("Defensive tower unlocked at level 3", Toast());
        // An active lock object means locked, and a created object starts active, so its going
        // inactive is the result of the check. The item takes the rifle's place because the
        // manager looks only at the locks it holds, and the check is called directly instead of
        // waiting for it.
        var free = f.scene.Create("free").Add(new LevelUnlockItem { unlocksAtLevel = 0 });
        unlocks.rifleLock = free;
        unlocks.checkLevelAndUnlock();
        Assert.False(free.gameObject.activeSelf);
    }
}
