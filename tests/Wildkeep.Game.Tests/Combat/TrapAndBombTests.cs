/*
 * Covers the things that hurt or reward without a weapon, each in a fresh PlayerScene; only the
 * draw of a breakable's find is checked without one. Enemies are placed out of reach and then
 * moved in, because the bomb and the sky trap act on something arriving. Results come from the
 * target's health, from whether objects are still alive, from sound counts, and from Live, which
 * finds spawned copies by name. Many steps wait just over a second, since a bomb or trap that has
 * gone off stays for about that long before it is removed.
 */
using System.Numerics;
using Wildkeep.Engine;
using Wildkeep.Tests.Player;
using static Wildkeep.Tests.Combat.CombatScene;

namespace Wildkeep.Tests.Combat;

/// <summary>Bombs, the sky trap, the blade trap, breakables and the reward chest, as the player meets them.</summary>
public class TrapAndBombTests
{
    /// <summary>
    /// The bomb deals 100, less the enemy's percentage: at 0 percent nothing of 100 health is left,
    /// while at 50 percent the hit is 100 x 0.5 = 50 and the enemy survives with 50.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(50f, 50f, false)]
    public void A_bomb_hits_the_enemy_that_walks_up_for_100_and_is_gone_a_second_later(float percent, float healthLeft, bool dead)
    {
        using var s = new PlayerScene();
        Game.current = new Game { bombOneP = 1 };
        var enemy = Enemy(s, Ahead(s, 12f), percent);
        s.fx.Frames(1);
        // The menu is switched on if it can be found, then fetched again with inactive objects
        // included, so the call works whether or not it was showing.
        s.world.scenes.Find("Canvas/playerInteractMenu")?.SetActive(true);
        s.world.scenes.FindIncludingInactive("Canvas/playerInteractMenu")!.GetComponent<PlayerInteractMenu>()!.spawnBomb("Bomb");
        // The bomb is taken from the stock at once, before any frame has run.
        Assert.Equal(0, Game.current.bombOneP);
        s.fx.Frames(2);
        var bomb = Live(s, "Bomb").Single();
        Assert.Equal(AreaNames.Enviroment, bomb.transform.parent?.name ?? AreaNames.Enviroment);
        Assert.Equal(s.player.transform.position.Y + BombPlaceManager.BombLift, bomb.transform.position.Y, 0.05f);
        s.fx.Seconds(2.2f);
        Assert.True(s.Count("bombbeep") >= 1, "it blinks and beeps");
        // After more than two seconds the bomb has only beeped; bringing the enemy within 1.5
        // units is what sets it off. The explosion count of 1 below also rules out an earlier one.
        enemy.transform.position = bomb.transform.position + new Vector3(1.5f, 0, 0);
        s.fx.Frames(2);
        Assert.Equal(healthLeft, enemy.health, 0.01f);
        Assert.Equal(dead, enemy.isDead);
        Assert.Equal(1, s.Count("explosion"));
        Assert.True(bomb.transform.Find("explodeFx")!.gameObject.activeSelf);
        s.fx.Seconds(1.05f);
        Assert.False(bomb.isAlive);
    }

    [Fact]
    public void Two_enemies_walking_in_within_the_second_are_both_hit()
    {
        using var s = new PlayerScene();
        var a = Enemy(s, Ahead(s, 12f), name: "Zombie_a");
        var b = Enemy(s, Ahead(s, 14f), name: "Zombie_b");
        s.player.GetComponent<BombPlaceManager>()!.spawnItemWithName("Bomb");
        s.fx.Frames(2);
        var bomb = Live(s, "Bomb").Single();
        a.transform.position = bomb.transform.position + new Vector3(1, 0, 0);
        // Half a second is inside the second between the blast and the bomb's removal, so the late
        // enemy must still be hit, without a second explosion sound.
        s.fx.Seconds(0.5f);
        b.transform.position = bomb.transform.position + new Vector3(-1, 0, 0);
        s.fx.Frames(2);
        Assert.True(a.isDead && b.isDead);
        Assert.Equal(1, s.Count("explosion"));
    }

    [Fact]
    public void A_root_trap_lies_on_the_ground_where_the_player_stands()
    {
        using var s = new PlayerScene();
        s.player.GetComponent<BombPlaceManager>()!.spawnItemWithName("RootTrap");
        s.fx.Frames(1);
        var trap = Live(s, "RootTrap").Single();
        var p = s.player.transform.position;
        // The height comes from the terrain, not from the player's own Y, and the match is exact.
        Assert.Equal(new Vector3(p.X, s.terrain.SampleHeight(p), p.Z), trap.transform.position);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_built_sky_trap_crushes_the_first_enemy_under_it_and_is_gone_a_second_later(bool built, bool crushes)
    {
        using var s = new PlayerScene();
        var at = Ahead(s, 10f);
        var trap = s.world.Spawn(Buildables.SkyTrap.name, at, Quaternion.Identity);
        // Only the built case gets this call. The other row shows that a trap still waiting to be
        // built does nothing to an enemy in the same spot.
        if (built) trap.GetComponent<Wall>()!.setIsBuild();
        s.fx.Frames(2);
        var enemy = Enemy(s, at + new Vector3(6, 0, 0));
        s.fx.Frames(2);
        enemy.transform.position = at + new Vector3(0.6f, 0, 0.9f);
        s.fx.Frames(2);
        // The enemy object itself is removed instead of losing its health, so isAlive is checked
        // here and not isDead.
        Assert.Equal(crushes, !enemy.isAlive);
        Assert.Equal(0, enemy.deaths); // no death of its own: no drops, no experience
        var cube = trap.transform.Find(BuildableTemplates.LookName + "/cube")!.gameObject;
        // The cube hangs still while kinematic; being handed to the physics is what makes it drop,
        // so the flag must be off exactly when the trap went off.
        Assert.Equal(!crushes, cube.GetComponent<Rigidbody>()!.isKinematic);
        s.fx.Seconds(1.05f);
        Assert.Equal(!crushes, trap.isAlive);
    }

    [Fact]
    public void A_blade_trap_spins_and_hurts_the_player_once_per_step_in()
    {
        using var s = new PlayerScene((scene, t) => AreaKit.BladeTrap(scene, t, "BladeTrap_000", PlayerScene.Spawn + new Vector3(0, 0, 5)));
        var trap = s.world.scenes.Find(AreaKit.HazardsName + "/BladeTrap_000")!;
        Assert.True(trap.GetComponent<Animator>()!.GetBool("isSpinning"));
        var blades = trap.transform.Find("blades")!;
        var before = blades.localRotation;
        s.fx.Frames(3);
        Assert.NotEqual(before, blades.localRotation);
        s.Hold("Vertical", 1f, 1.2f);
        Assert.Equal(90f, s.pc.health, 0.01f);
        s.fx.Seconds(1f);
        // Reading 90 both before and after a full second shows that the damage comes from entering
        // and not from time spent inside.
        Assert.Equal(90f, s.pc.health, 0.01f); // standing in it is not another hit
        Assert.True(s.Count("bladespin") >= 1);
    }

    /// <summary>
    /// The index is the draw minus one, but never below zero: 3 gives 2, while 0 and 1 both give 0.
    /// The first template therefore comes up for two draws.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    public void A_breakable_drops_the_template_one_before_its_draw(int draw, int index) =>
        Assert.Equal(index, ObjectRandomItemSpawn.PickIndex(draw));

    [Fact]
    public void A_hit_crate_falls_apart_drops_one_find_and_is_cleared_4_seconds_later()
    {
        using var s = new PlayerScene((scene, t) => AreaKit.Breakable(scene, AreaKit.BreakablesRoot(scene), t, Breakables.Crate, "Crate_000", PlayerScene.Spawn + new Vector3(0, 0, 1.5f), 0));
        var crate = s.world.scenes.Find(Breakables.Folder + "/Crate_000")!;
        // The usual finds are replaced by two known ones, so that the drop can be counted by name.
        crate.GetComponent<ObjectRandomItemSpawn>()!.randomGO = [PickUpKinds.Wood.name, PickUpKinds.Stone.name];
        s.Tap();
        Assert.True(crate.GetComponent<ObjectRandomItemSpawn>()!.spawned);
        Assert.Equal(1, s.Count("breakwood"));
        Assert.All(crate.GetComponentsInChildren<Rigidbody>(), b => Assert.False(b.isKinematic));
        Assert.False(crate.GetComponent<BoxCollider>()!.enabled);
        Assert.Single(Live(s, PickUpKinds.Wood.name)); // two templates: always the first
        Assert.Empty(Live(s, PickUpKinds.Stone.name));
        // Hitting the broken crate again must not drop a second find; the count of one wood is
        // checked again after it.
        s.Tap();
        Assert.Single(Live(s, PickUpKinds.Wood.name));
        // These 3.5 seconds come on top of the time since the first tap, which together reach the
        // crate's removal.
        s.fx.Seconds(3.5f);
        Assert.False(crate.isAlive);
    }

    [Fact]
    public void The_reward_chest_opens_after_2_seconds_and_lets_out_2_to_5_finds()
    {
        using var s = new PlayerScene();
        var chest = s.world.Spawn(CombatTemplates.ChestTemplate, Ahead(s, 6f), Quaternion.Identity);
        var spawner = chest.GetComponent<ChestRewardSpawner>()!;
        // With a single template each find has the same name, so counting the live ones gives the
        // whole number let out.
        spawner.randomGO = [PickUpKinds.Iron.name];
        var lid = chest.transform.Find("lid")!;
        var shut = lid.localRotation;
        spawner.spawnRandomReward();
        s.fx.Seconds(3f);
        Assert.NotEqual(shut, lid.localRotation);
        // At 3 seconds the lid has moved but nothing is out yet, so the finds come after the
        // opening and not with it.
        Assert.Empty(Live(s, PickUpKinds.Iron.name));
        s.fx.Seconds(6f);
        int n = Live(s, PickUpKinds.Iron.name).Count();
        Assert.InRange(n, 2, 5);
        // The chest's own counter must agree with the objects in the scene, whichever number from
        // 2 to 5 came up.
        Assert.Equal(n, spawner.spawnedCount);
    }
}
