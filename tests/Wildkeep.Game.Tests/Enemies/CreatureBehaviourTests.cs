/*
 * Spawns creatures from their templates in a PlayerScene, advances the clock by frames or seconds,
 * and reads back health, flags, positions and sounds. Spawn makes any creature, Built makes a
 * finished structure, and Walker combines a goal object with a wave zombie heading for it. Tests
 * that want the player left out place their creatures at Far. Many checks sit just before and just
 * after a moment on the clock, so a change to a creature's speed, blow interval or delay can move
 * them.
 */
using System.Numerics;
using Wildkeep.Engine;
using Wildkeep.Tests.Player;

namespace Wildkeep.Tests.Enemies;

/// <summary>
/// Enemies and creatures made from their real templates in a small play scene (the player in the middle, at
/// (32, 0, 32)), stepped with the fixed clock: chasing, blows on structures, spikes, deaths, horses, casters.
/// </summary>
public class CreatureBehaviourTests
{
    /// <summary>
    /// 24 units from the player along both X and Z, and the root of 24² + 24² is about 33.9.
    /// </summary>
    static readonly Vector3 Far = new(8, 0, 8); // 34 units from the player: out of every creature's reach

    /// <summary>
    /// The template must carry a component of type T. The yaw is in degrees, and 180 turns a
    /// creature placed on the player's +Z side towards the player.
    /// </summary>
    static T Spawn<T>(PlayerScene s, CreatureKind kind, Vector3 at, float yaw = 0) where T : EnemyHealth
    {
        var go = s.world.Spawn(kind.name, at, MathX.Euler(0, yaw, 0));
        go.name = kind.name;
        return go.GetComponent<T>()!;
    }

    /// <summary>
    /// Spawning alone does not give a finished structure: setIsBuild and enableIneerTrigger follow,
    /// the same pair the wave scene tests use for their walls.
    /// </summary>
    static Wall Built(PlayerScene s, string template, Vector3 at, float yaw = 0, string? name = null)
    {
        var go = s.world.Spawn(template, at, MathX.Euler(0, yaw, 0));
        if (name != null) go.name = name;
        var wall = go.GetComponent<Wall>()!;
        wall.setIsBuild();
        wall.enableIneerTrigger();
        return wall;
    }

    /// <summary>A waypoint zombie set to walk from <paramref name="from"/> to <paramref name="to"/>.</summary>
    static Enemy Walker(PlayerScene s, Vector3 from, Vector3 to)
    {
        var goal = s.world.scenes.activeScene!.Create("Goal");
        goal.transform.position = to;
        // The zombie starts out facing its goal, so no time on the clock goes into turning round.
        var e = Spawn<Enemy>(s, Creatures.WaveZombie, from, MathX.Heading(to - from));
        e.waypoints = [goal.transform];
        return e;
    }

    /// <summary>
    /// The cases stay a little off the limit, at 9.9 and 10.6, because the zombie can move during
    /// the two frames before the check.
    /// </summary>
    [Theory]
    [InlineData(9.5f, true)]
    [InlineData(9.9f, true)]
    [InlineData(10.6f, false)]
    public void A_zombie_turns_on_the_player_within_ten_units(float distance, bool chases)
    {
        using var s = new PlayerScene();
        var z = Spawn<WanderingAI>(s, Creatures.Zombie, PlayerScene.Spawn + new Vector3(distance, 0, 0));
        s.fx.Frames(2);
        Assert.Equal(chases, z.toGoTo == s.player.transform);
        if (chases) Assert.True(Vector3.Distance(z.agent!.destination, s.player.transform.position) < 1f);
    }

    /// <summary>
    /// The number of blows landed in six seconds is left open: a loss of 3, 6 or 9 passes, while
    /// none at all or a part of a blow fails.
    /// </summary>
    [Fact]
    public void A_zombie_that_reaches_the_player_attacks_and_each_blow_takes_three()
    {
        using var s = new PlayerScene();
        Spawn<WanderingAI>(s, Creatures.Zombie, PlayerScene.Spawn + new Vector3(0, 0, 4), 180);
        s.fx.Seconds(6);
        float lost = 100 - s.pc.health;
        Assert.True(lost >= 3 && lost % 3 == 0, $"lost {lost}");
    }

    /// <summary>
    /// The wall at Z 16 stands between the start at 10 and the goal at 24. At ten a blow it needs
    /// ten blows, so it is only damaged after 5 seconds and gone within the next 30, when the
    /// zombie must be beyond Z 17.
    /// </summary>
    [Fact]
    public void A_waypoint_zombie_stops_at_a_wall_beats_it_down_by_ten_a_blow_and_then_walks_on()
    {
        using var s = new PlayerScene();
        var wall = Built(s, Buildables.HorizontalWall.name, new Vector3(8, 0, 16));
        var e = Walker(s, new Vector3(8, 0, 10), new Vector3(8, 0, 24));
        s.fx.Seconds(5);
        Assert.True(e.objHit);
        Assert.True(wall.health < 100 && wall.health % 10 == 0, $"wall at {wall.health}");
        s.fx.Seconds(30);
        Assert.False(wall.isAlive);
        Assert.False(e.objHit);
        Assert.True(e.transform.position.Z > 17f);
    }

    [Fact]
    public void A_blow_on_the_base_artifact_takes_five_and_at_none_the_game_is_over_with_the_artifact_still_standing()
    {
        using var s = new PlayerScene();
        var artifact = s.world.scenes.activeScene!.Create(AreaNames.BaseArtifact);
        artifact.transform.position = new Vector3(8, 0, 16);
        artifact.Add(new CapsuleCollider { center = new Vector3(0, 1.6f, 0), radius = 1.3f, height = 3.5f });
        // The artifact takes blows through the same Wall component as a built wall, here marked as
        // built directly and not through Built.
        var wall = artifact.Add(new Wall { isBuilt = true });
        Walker(s, new Vector3(8, 0, 10), new Vector3(8, 0, 16));
        s.fx.Seconds(4);
        Assert.True(wall.health < 100 && wall.health % 5 == 0, $"artifact at {wall.health}");
        // Leaves health for exactly one more blow, which saves waiting for the twenty that a full
        // 100 would need.
        wall.health = 5;
        s.fx.Seconds(3);
        Assert.True(wall.health <= 0);
        // This is the difference from an ordinary wall, which is removed from the scene when its
        // health is gone.
        Assert.True(artifact.isAlive);
        Assert.True(s.pc.foodWater!.gameOverScreen!.activeSelf);
    }

    [Fact]
    public void A_zombie_with_full_health_on_spikes_loses_ten_every_half_second_and_dies_after_five_seconds()
    {
        using var s = new PlayerScene();
        var z = Spawn<WanderingAI>(s, Creatures.Zombie, Far);
        // A wander timer far longer than the test keeps the zombie from strolling off the spikes.
        z.wanderTimer = 1000;
        Built(s, Buildables.Spikes.name, Far);
        // Four half-second ticks fit into 2.05 seconds, so 100 - 4 × 10 = 60. At 4.95 seconds nine
        // have passed and 10 health is left; the tenth, at 5 seconds, kills.
        s.fx.Seconds(2.05f);
        Assert.Equal(60f, z.health);
        s.fx.Seconds(2.9f);
        Assert.False(z.isDead);
        s.fx.Seconds(0.2f);
        Assert.True(z.isDead);
    }

    /// <summary>
    /// Both blows land with no frame between them, so the second meets a creature already dead but
    /// still in the scene. Experience and the drop are then counted to show that the death ran
    /// once.
    /// </summary>
    [Fact]
    public void A_creature_killed_twice_in_one_frame_drops_and_gives_experience_once_and_its_body_goes_ten_seconds_later()
    {
        using var s = new PlayerScene();
        var z = Spawn<WanderingAI>(s, Creatures.Zombie, Far);
        s.fx.Frames(1);
        int xp = s.pc.playerXP;
        z.takeDamage(100);
        z.takeDamage(100);
        s.fx.Frames(1);
        Assert.Equal(xp + WanderingAI.KillExperience, s.pc.playerXP);
        Assert.Single(s.world.scenes.activeScene!.AllObjects(), o => o.name == Creatures.Zombie.tospawn);
        s.fx.Seconds(9.8f);
        Assert.True(z.gameObject.isAlive);
        s.fx.Seconds(0.4f);
        Assert.False(z.gameObject.isAlive);
    }

    [Fact]
    public void A_kill_in_the_arena_scores_ten_and_gives_no_experience()
    {
        using var s = new PlayerScene();
        var z = Spawn<WanderingAI>(s, Creatures.Spider, Far);
        // This flag is what sends the kill to the arena's score and not to the player's
        // experience. The score is static and must stand at zero beforehand for the comparison to
        // hold.
        z.shouldGainXp = false;
        s.fx.Frames(1);
        z.takeDamage(500);
        Assert.Equal(ProvingGrounds.PointsPerKill, ProvingGrounds.score);
        Assert.Equal(0, s.pc.playerXP);
        Assert.Equal(0, s.Count("zombiedeath")); // a spider dies without the zombie's groan
    }

    /// <summary>
    /// The check comes 4.1 seconds after the first blow but only 2.1 after the second, so a sprint
    /// started afresh by the second blow would still be running.
    /// </summary>
    [Fact]
    public void A_horse_hit_twice_within_its_sprint_sprints_once_and_walks_at_one_and_a_half_after()
    {
        using var s = new PlayerScene();
        var h = Spawn<HorseWanderingAI>(s, Creatures.Horse, Far);
        s.fx.Frames(1);
        h.takeDamage(5);
        Assert.True(h.isFleeing);
        Assert.Equal(HorseWanderingAI.SprintSpeed, h.agent!.speed);
        s.fx.Seconds(2);
        h.takeDamage(5);
        s.fx.Seconds(2.1f);
        Assert.False(h.isFleeing);
        Assert.Equal(HorseWanderingAI.AfterSprintSpeed, h.agent.speed);
        h.takeDamage(500);
        s.fx.Frames(1);
        Assert.False(h.gameObject.isAlive); // a dead horse goes at once
    }

    [Fact]
    public void A_caster_standing_in_its_attack_throws_an_orb_every_two_seconds_and_each_takes_two_from_the_player()
    {
        using var s = new PlayerScene();
        Spawn<RangeWanderingAI>(s, Creatures.Caster, PlayerScene.Spawn + new Vector3(0, 0, 6), 180);
        // By 3.2 seconds one orb has hit, 100 - 2 = 98, and by 5.2 the second has, leaving 96. The
        // sound count shows that no third cast has begun.
        s.fx.Seconds(3.2f);
        Assert.Equal(98f, s.pc.health);
        s.fx.Seconds(2f);
        Assert.Equal(96f, s.pc.health);
        Assert.Equal(2, s.Count("spellcast"));
    }

    /// <summary>
    /// The orb starts at (6, 1, 6), the wall stands at (8, 0, 8) and the player at (32, 0, 32), so
    /// seen from above the wall lies on the straight line of flight.
    /// </summary>
    [Fact]
    public void An_orb_touching_a_wall_vanishes_and_the_wall_takes_nothing()
    {
        using var s = new PlayerScene();
        var wall = Built(s, Buildables.HorizontalWall.name, Far);
        // Flying at the player with the wall in between.
        var orb = s.world.Spawn(RangeEnemyBullet.TemplateName, Far + new Vector3(-2, 1, -2), Quaternion.Identity);
        orb.GetComponent<RangeEnemyBullet>()!.fly(s.player.transform);
        s.fx.Seconds(0.6f);
        Assert.False(orb.isAlive);
        Assert.Equal(100f, wall.health);
    }

    [Fact]
    public void A_death_leaves_a_splatter_that_fades_away_while_the_model_stays()
    {
        using var s = new PlayerScene();
        // The scene needs a model under the template's name for the death to copy. The copy is
        // told apart by the "(Clone)" at the end of its name.
        var model = s.world.scenes.activeScene!.Create(BloodSplatter.TemplateName);
        model.Add(new BloodSplatter { timeToGo = 5f });
        var z = Spawn<WanderingAI>(s, Creatures.Zombie, Far);
        s.fx.Frames(1);
        z.takeDamage(100);
        s.fx.Frames(1);
        var copy = s.world.scenes.activeScene.AllObjects().Single(o => o.name == BloodSplatter.TemplateName + "(Clone)");
        Assert.Equal(EnemyHealth.SplatterHeight, copy.transform.position.Y, 3);
        // With the frame already run this stays under the model's timeToGo of 5 seconds, and the
        // next 0.4 seconds go past it.
        s.fx.Seconds(4.8f);
        Assert.True(copy.isAlive);
        s.fx.Seconds(0.4f);
        Assert.False(copy.isAlive);
        Assert.True(model.isAlive);
    }
}
