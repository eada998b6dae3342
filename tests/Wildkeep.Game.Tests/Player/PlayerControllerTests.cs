/*
 * Exercises the player controller from input to result: walking, attacking, experience, damage and
 * restoring a record. Each test builds its own PlayerScene, feeds axes or buttons or calls the
 * controller directly, and runs frames before it looks, since movement and animation change only
 * as frames pass. State read at start-up, such as Game.current and MainMenu.isFemale, is set
 * through the before callback; state needed later is set once the scene stands.
 */
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep.Tests.Player;

public class PlayerControllerTests
{
    [Theory]
    [InlineData("Vertical", 1f, 0f, 1f)]
    [InlineData("Vertical", -1f, 0f, -1f)]
    [InlineData("Horizontal", 1f, 1f, 0f)]
    [InlineData("Horizontal", -1f, -1f, 0f)]
    public void The_stick_walks_and_turns_the_player_in_camera_space_on_the_ground(string axis, float value, float dx, float dz)
    {
        using var s = new PlayerScene();
        var start = s.player.transform.position;
        s.Hold(axis, value, 1f);
        var p = s.player.transform.position;
        var moved = new Vector2(p.X - start.X, p.Z - start.Z);
        Assert.InRange(moved.Length(), 4f, 6f); // speed 5 for one second
        // Both vectors have length 1, so the product is the cosine of the angle between them;
        // above 0.99 means within about 8 degrees.
        Assert.True(Vector2.Dot(Vector2.Normalize(moved), new Vector2(dx, dz)) > 0.99f, $"moved {moved}");
        var f = s.player.transform.forward;
        Assert.True(Vector2.Dot(new Vector2(f.X, f.Z), new Vector2(dx, dz)) > 0.99f, $"faces {f}");
        // The ground rises along X, so the Horizontal rows show that the height follows the slope;
        // along Z it stays level.
        Assert.Equal(s.terrain.SampleHeight(p), p.Y, 2);
    }

    [Fact]
    public void A_blocked_player_does_not_move()
    {
        using var s = new PlayerScene();
        PlayerControllerManager.canMove = false;
        var start = s.player.transform.position;
        s.Hold("Vertical", 1f, 0.5f);
        // Exact equality works because the scene has already run two frames, so the player has
        // settled on the ground.
        Assert.Equal(start, s.player.transform.position);
    }

    [Fact]
    public void A_tap_swings_once_and_the_swing_ends_in_its_length()
    {
        using var s = new PlayerScene();
        s.world.input.SetButton("Attack", true);
        s.fx.Frames(2);
        s.world.input.SetButton("Attack", false);
        Assert.Equal(PlayerAnimation.Attack, s.anim.GetCurrentStateName());
        Assert.Equal(1, s.Count("swing"));
        // Looks just after the swing should end, and again a second later, to catch a second swing
        // started by the same tap.
        s.fx.Seconds(PlayerAnimation.AttackLength + 0.05f);
        Assert.Equal(PlayerAnimation.Default, s.anim.GetCurrentStateName());
        s.fx.Seconds(1f);
        Assert.Equal(PlayerAnimation.Default, s.anim.GetCurrentStateName());
    }

    [Fact]
    public void Holding_attack_swings_at_once_and_every_0_4_s_with_the_swing_sound_throttled()
    {
        using var s = new PlayerScene();
        int swings = 0;
        string last = "";
        s.world.input.SetButton("Attack", true);
        // Runs 78 single frames, 1.3 s at 60 a second, so the swing due at 1.2 s still falls
        // inside.
        for (int i = 0; i < 60 * 1.3f; i++)
        {
            s.fx.Frames(1);
            string now = s.anim.GetCurrentStateName();
            // Counts entries into the Attack state, not frames spent in it, so the state has to be
            // left between two swings for both to count.
            if (now == PlayerAnimation.Attack && last != PlayerAnimation.Attack) swings++;
            last = now;
        }
        s.world.input.SetButton("Attack", false);
        Assert.Equal(4, swings); // at 0, 0.4, 0.8 and 1.2 s
        // The sound plays at 0 s, is held back at 0.4 and 0.8, and plays again at 1.2, the first
        // swing more than 0.95 s later.
        Assert.Equal(2, s.Count("swing")); // at most one per 0.95 s
        s.fx.Seconds(1f);
        Assert.False(s.pc.isPlayingAttackAnim);
    }

    [Fact]
    public void Attack_with_a_button_leaves_it_non_interactive_for_1_1_s()
    {
        using var s = new PlayerScene();
        var b = s.world.scenes.Find("attack")!.GetComponent<Button>()!;
        s.pc.attack(b);
        // The checks at 1.05 s and 1.15 s enclose the 1.1 s limit from both sides.
        s.fx.Seconds(1.05f);
        Assert.False(b.interactable);
        s.fx.Seconds(0.1f);
        Assert.True(b.interactable);
    }

    [Theory]
    [InlineData(990, 20, 1, 0)]
    [InlineData(999, 1, 1, 0)]
    [InlineData(0, 10, 0, 10)]
    [InlineData(500, 499, 0, 999)]
    public void Experience_rolls_over_into_a_level_without_carrying(int start, int gain, int level, int xp)
    {
        using var s = new PlayerScene();
        s.pc.playerXP = start;
        // A level takes 1000 points and the excess is dropped: 990 + 20 gives level 1 with 0
        // points, not 10, while 500 + 499 stays at 999.
        s.pc.gainXP(gain);
        Assert.Equal(level, s.pc.playerLevel);
        Assert.Equal(xp, s.pc.playerXP);
        // The sound must play once for a level gained and not at all without one, hence the same
        // number.
        Assert.Equal(level, s.Count("levelup"));
    }

    [Theory]
    [InlineData(0, 10f, 40f)]
    [InlineData(12, 1f, 50.8f)]
    [InlineData(2, 5f, 45.3f)]
    public void Worn_armour_lowers_each_hit(int pieces, float damage, float health)
    {
        using var s = new PlayerScene();
        // A fresh record makes the pieces added below the only ones worn.
        Game.current = new Game();
        for (int i = 0; i < pieces; i++) Game.current.armorPiacesEquiped.Add("helmet_" + i);
        s.pc.health = 50f;
        // Each piece takes 0.15 off a hit: with 2 pieces a hit of 5 becomes 4.7, which leaves 45.3
        // of 50.
        s.pc.takeDamage(damage);
        Assert.Equal(health, s.pc.health, 3);
    }

    [Fact]
    public void A_hit_flinches_and_death_falls_and_stays()
    {
        using var s = new PlayerScene();
        s.pc.takeDamage(10);
        s.fx.Frames(2);
        Assert.Equal(PlayerAnimation.Hit, s.anim.GetCurrentStateName());
        // Compared with unscaled time, the clock flashUntil is measured on, and not with the game
        // time that a pause stops.
        Assert.Contains(s.player.GetComponentsInChildren<MeshRenderer>(), r => r.flashUntil > s.world.time.unscaledTime);
        s.pc.takeDamage(200);
        // Waits well beyond the fall, so a return to another state afterwards would show.
        s.fx.Seconds(2f);
        Assert.Equal(PlayerAnimation.Death, s.anim.GetCurrentStateName());
        Assert.True(s.pc.requestOnce);
    }

    [Theory]
    [InlineData(12f, 64f, 3, 250, 64f, 3, 250)]
    [InlineData(0f, 64f, 3, 250, 100f, 0, 0)]
    public void A_saved_record_restores_health_level_and_experience(float playerx, float hp, int lvl, int xp, float expectHp, int expectLvl, int expectXp)
    {
        // A record with playerx 0 counts as having no saved player: the second row starts at 100
        // health, level 0 and no experience. The antialiasing choice applies in both rows.
        using var s = new PlayerScene(before: () => Game.current = new Game { playerx = playerx, playerHealth = hp, playerLevel = lvl, playerXp = xp, antialiasing = false });
        Assert.Equal(expectHp, s.pc.health);
        Assert.Equal(expectLvl, s.pc.playerLevel);
        Assert.Equal(expectXp, s.pc.playerXP);
        Assert.False(s.world.scenes.FindWithTag(CameraTags.MainCamera)!.GetComponent<Camera>()!.antialiasing);
    }

    [Fact]
    public void The_chosen_character_model_is_shown()
    {
        using var s = new PlayerScene(before: () => MainMenu.isFemale = true);
        Assert.False(s.player.transform.Find(PlayerTemplate.MaleModel)!.gameObject.activeSelf);
        Assert.True(s.player.transform.Find(PlayerTemplate.FemaleModel)!.gameObject.activeSelf);
    }
}
