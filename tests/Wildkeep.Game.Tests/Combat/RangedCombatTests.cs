/*
 * Tests the two ranged weapons in a fresh PlayerScene each time, with Armed choosing the weapon
 * and setting its ammunition in the static Inventory. Some tests go through the input, pressing
 * the playing field and letting go, which covers aiming, the ammunition count and the
 * notification. Others call the weapon holder directly to look at flight, damage and turning
 * alone. Shots are found with Live, which matches live objects by the start of their name, so
 * "Bolt" and "RifleBullet" tell the weapons apart.
 */
using System.Numerics;
using Wildkeep.Engine;
using Wildkeep.Tests.Player;
using static Wildkeep.Tests.Combat.CombatScene;

namespace Wildkeep.Tests.Combat;

/// <summary>The crossbow and the rifle: aiming on the playing field, spending ammunition, what a shot hits.</summary>
public class RangedCombatTests
{
    /// <summary>
    /// A screen position that must lie on the shooting field and clear of other controls, or the
    /// presses would not reach the weapon.
    /// </summary>
    static readonly Vector2 FieldPoint = new(640, 300);

    /// <summary>Presses on the playing field for <paramref name="frames"/> frames and lets go.</summary>
    static void PressAndRelease(PlayerScene s, Vector2 at, int frames)
    {
        // The button and the pointer are set together and released together, since a press on the
        // field needs both. The last frame lets the game see the release; without it callers would
        // check too early.
        s.world.input.SetButton("Fire1", true);
        s.world.input.SetPointer(at, true);
        s.fx.Frames(frames);
        s.world.input.SetButton("Fire1", false);
        s.world.input.SetPointer(at, false);
        s.fx.Frames(1);
    }

    /// <summary>
    /// Three bullets and one tap leave two and put one in the air. With no ammunition the count
    /// stays at 0 instead of going negative, nothing flies, and the player is told why.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, 0)]
    [InlineData(false, 1, 0, 1)]
    [InlineData(true, 0, 0, 0)]
    [InlineData(true, 3, 2, 1)]
    public void A_tap_on_the_field_fires_one_shot_if_there_is_ammunition(bool rifle, int ammo, int left, int shots)
    {
        using var s = new PlayerScene();
        Armed(s, rifle, ammo);
        PressAndRelease(s, FieldPoint, 1); // shorter than one aiming step
        Assert.Equal(left, rifle ? Inventory.rifleBulletP : Inventory.boltP);
        var fired = Live(s, rifle ? "RifleBullet" : "Bolt").ToList();
        Assert.Equal(shots, fired.Count);
        Assert.Equal(shots, s.Count(rifle ? "bulletfire" : "boltfire"));
        if (shots == 0) Assert.True(NotificationController.Instance!.IsShowing("Not enough ammo!"), NotificationController.Instance.notificationText.text);
        else
        {
            Assert.Equal("Untagged", fired[0].tag);
            var flight = fired[0].GetComponent<Rigidbody>()!.velocity;
            // A dot product above 0.99 allows about 8 degrees between the flight and the facing.
            Assert.True(Vector3.Dot(Vector3.Normalize(flight), s.player.transform.forward) > 0.99f, $"flies along the facing: {flight}");
            // The effect belongs to the rifle only and is checked straight after the shot, because
            // it must be off again within 0.4 seconds.
            Assert.Equal(rifle, s.holder.fxRifle!.activeSelf);
            s.fx.Seconds(0.4f);
            Assert.False(s.holder.fxRifle.activeSelf);
        }
    }

    [Fact]
    public void Holding_hides_the_joystick_and_shows_the_aiming_guide_until_the_release()
    {
        using var s = new PlayerScene();
        Armed(s, rifle: false, ammo: 2);
        var shooting = s.world.scenes.Find("Canvas/ShootingField")!.GetComponent<ShootingController>()!;
        s.world.input.SetButton("Fire1", true);
        s.world.input.SetPointer(FieldPoint, true);
        // Long enough to count as holding, unlike the one-frame tap in the test above.
        s.fx.Frames(5);
        Assert.True(shooting.holdingDownClick);
        Assert.False(s.world.scenes.Find("Canvas/Joystick") != null && shooting.movementUI!.activeSelf);
        Assert.True(shooting.shootingHelper!.activeSelf);
        Assert.True(s.anim.GetBool("rifleFire"));
        s.world.input.SetButton("Fire1", false);
        s.world.input.SetPointer(FieldPoint, false);
        s.fx.Frames(1);
        Assert.False(shooting.holdingDownClick);
        Assert.True(shooting.movementUI!.activeSelf);
        Assert.False(shooting.shootingHelper.activeSelf);
        // Two bolts minus one: the whole hold and release costs a single shot, however many frames
        // it lasted.
        Assert.Equal(1, Inventory.boltP);
    }

    [Fact]
    public void Without_a_ranged_weapon_the_field_takes_no_press()
    {
        using var s = new PlayerScene();
        // Bolts are in stock but Armed is not called, so the missing weapon is the only thing that
        // can stop the shot.
        Inventory.boltP = 3;
        PressAndRelease(s, FieldPoint, 3);
        Assert.Equal(3, Inventory.boltP);
        Assert.Empty(Live(s, "Bolt"));
    }

    [Theory]
    [InlineData(1.2f, false)]
    [InlineData(1.6f, true)]
    [InlineData(6f, true)]
    public void Aiming_turns_the_player_only_at_points_1_5_units_away_or_more(float distance, bool turns)
    {
        using var s = new PlayerScene();
        var before = s.player.transform.forward;
        var point = s.player.transform.position + s.player.transform.right * distance;
        s.holder.lookatClick(new Vector3(point.X, 0, point.Z));
        var after = s.player.transform.forward;
        // A quarter turn towards the point gives 0 against the old facing, below 0.5, while no
        // turn gives 1. So at 1.2 units the result is false and at 1.6 it is true.
        Assert.Equal(turns, Vector3.Dot(after, s.player.transform.right) > 0.99f || Vector3.Dot(after, before) < 0.5f);
    }

    [Fact]
    public void A_bolt_passes_the_player_sticks_in_a_wall_and_is_gone_20_seconds_after_firing()
    {
        using var s = new PlayerScene(null, null);
        Wall(s, Ahead(s, 8f));
        s.fx.Frames(2);
        Armed(s, rifle: false, ammo: 1);
        s.holder.shootBolt(Vector3.Zero);
        var bolt = Live(s, "Bolt").Single();
        s.fx.Seconds(1f);
        Assert.True(bolt.isAlive, "it starts inside the player's volumes and flies on");
        var body = bolt.GetComponent<Rigidbody>()!;
        Assert.True(body.isKinematic, "stopped by the wall");
        float travelled = Vector3.Distance(bolt.transform.position, s.player.transform.position);
        // The wall's middle is 8 units ahead and it is 0.6 thick, so its near face is at about
        // 7.7. The range leaves room for the starting point and the height of the bolt.
        Assert.InRange(travelled, 6f, 9f);
        // 1 + 18.5 = 19.5 seconds after firing the bolt must still be there, and 0.6 later, at
        // 20.1, it must be gone. Time spent stuck in the wall counts towards the 20.
        s.fx.Seconds(18.5f);
        Assert.True(bolt.isAlive);
        s.fx.Seconds(0.6f);
        Assert.False(bolt.isAlive);
    }

    /// <summary>
    /// Each weapon is tried one shot below the deadly number and at it, so a change of damage in
    /// either direction that moves the limit is caught.
    /// </summary>
    [Theory]
    [InlineData(true, 1, false)]
    [InlineData(true, 2, true)]
    [InlineData(false, 4, false)]
    [InlineData(false, 5, true)]
    public void An_enemy_of_100_health_dies_from_two_bullets_or_five_bolts(bool rifle, int shots, bool dead)
    {
        using var s = new PlayerScene();
        var enemy = Enemy(s, Ahead(s, 7f));
        s.fx.Frames(2);
        Armed(s, rifle, ammo: 10);
        for (int i = 0; i < shots; i++)
        {
            s.holder.shootBolt(Vector3.Zero);
            // Each projectile gets time to cover the 7 units and be used up before the next one is
            // fired.
            s.fx.Seconds(0.6f);
        }
        Assert.Equal(dead, enemy.isDead);
        Assert.Empty(Live(s, rifle ? "RifleBullet" : "Bolt")); // each one spent on the enemy
        Assert.Equal(100f - shots * (rifle ? Bolt.RifleDamage : Bolt.BoltDamage), enemy.health, 0.01f);
    }

    [Theory]
    [InlineData(0, false, true)]
    [InlineData(1, false, true)]
    [InlineData(2, true, false)]
    [InlineData(5, true, false)]
    public void The_crossbow_on_its_rack_unlocks_at_level_2_and_is_taken_from_then_on(int level, bool selected, bool lockShown)
    {
        using var s = new PlayerScene((scene, t) =>
            AreaKit.WeaponRack(scene, t, "WeaponRack_Test", PlayerScene.Spawn + new Vector3(0, 0, 6), 180, CombatTemplates.CrossbowPickUp, CombatArt.Crossbow, "Crossbow", BoltFire.CrossbowLevel));
        s.pc.playerLevel = level;
        // Walks the player forward into the rack, 6 units ahead, since the pick-up happens on
        // contact.
        s.Hold("Vertical", 1f, 1.5f);
        Assert.Equal(selected, s.holder.crossbowSelected && s.holder.crossbow!.activeSelf);
        Assert.Equal(selected, s.holder.owned.Contains(nameof(BoltFire.selectCrossBow)));
        // The pick-up must leave the rack once taken, and must stay there when the level is too
        // low, so that the player can come back for it.
        Assert.Equal(!selected, s.world.scenes.Find(AreaKit.HazardsName + "/WeaponRack_Test/" + CombatTemplates.CrossbowPickUp) != null);
        if (!selected) Assert.True(NotificationController.Instance!.IsShowing("Crossbow unlocked at level 2"), NotificationController.Instance.notificationText.text);
        // The lock picture is read only after this wait, which gives the unlock display time to
        // follow the player's level.
        s.fx.Seconds(5.5f);
        var locks = s.fx.Find<LevelUnlockManager>();
        Assert.Equal(lockShown, locks.crossbowLock!.gameObject.activeSelf);
    }
}
