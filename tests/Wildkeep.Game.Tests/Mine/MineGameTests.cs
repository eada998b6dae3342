/*
 * Plays the mine's escort game in a headless level and reads its state after set amounts of game
 * time. Tests start from Mine(), which loads the rocky level, clears its creatures and hands back
 * the fixture, the game and the miner. From there a test starts the game by a click or by
 * startMiniGame, steps the clock past a tick or a wave, and checks countdown, wave index, gold
 * pieces, enemies and miner together. Waiting times sit a little above or below the moment they
 * test, so changing a duration in the game means working them out again.
 */
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep.Tests.Mine;

/// <summary>The gold mine's escort game in the rocky hills as the builders make it, stepped with the fixed clock.</summary>
public class MineGameTests
{
    /// <summary>
    /// The caller owns the returned fixture and has to dispose it. The creatures are copied into a
    /// list before they are struck, so a death that changes the registry cannot break the loop.
    /// </summary>
    static (GameFixture f, MineMiniGame game, Miner miner) Mine()
    {
        var f = new GameFixture("LevelRocky");
        f.Frames(2);
        // The hills' own creatures roam the yard too; the mine's rules are tested without them.
        foreach (var e in EnemyRegistry.Of(f.world).all.ToList()) e.takeDamage(1_000_000);
        f.Frames(1);
        var game = MineMiniGame.Find(f.world) ?? throw new Xunit.Sdk.XunitException("no mine in the rocky hills");
        return (f, game, game.miner!.GetComponent<Miner>()!);
    }

    /// <summary>
    /// Counts by isAlive, so an enemy that has died but is still in the list is left out.
    /// </summary>
    static int Living(MineMiniGame game) => game.spawnedEnemies.Count(e => e.isAlive);

    /// <summary>
    /// The index counts from zero: the first wave is EnemiesFor(0), 12 enemies, and index 5 brings
    /// none.
    /// </summary>
    [Theory]
    [InlineData(0, 12)]
    [InlineData(1, 8)]
    [InlineData(2, 14)]
    [InlineData(3, 9)]
    [InlineData(4, 12)]
    [InlineData(5, 0)]
    public void Each_wave_brings_its_enemies(int wave, int enemies) => Assert.Equal(enemies, MineMiniGame.EnemiesFor(wave));

    /// <summary>
    /// Whole minutes and the remainder, without padding: 61 is 1 times 60 plus 1, shown as "1 min 1
    /// sec".
    /// </summary>
    [Theory]
    [InlineData(599, "9 min 59 sec")]
    [InlineData(420, "7 min 0 sec")]
    [InlineData(61, "1 min 1 sec")]
    [InlineData(59, "0 min 59 sec")]
    [InlineData(0, "0 min 0 sec")]
    public void The_countdown_shows_minutes_and_seconds(int seconds, string text) => Assert.Equal(text, MineMiniGame.CountdownText(seconds));

    [Fact]
    public void The_mine_is_laid_out_in_the_rocky_hills_only()
    {
        var (f, game, miner) = Mine();
        using (f)
        {
            Assert.Equal("Miner", miner.gameObject.name);
            Assert.True(game.gold.Length >= 6);
            Assert.All(game.gold, g => { Assert.Equal("GOLDMINE", g.name); Assert.False(g.activeSelf); });
            Assert.NotNull(f.world.scenes.FindIncludingInactive("startMiniGame"));
            Assert.NotNull(f.world.scenes.FindIncludingInactive("lowerTime"));
            Assert.False(f.world.scenes.FindIncludingInactive(MineSites.PanelName)!.activeSelf);
        }
        // The first fixture is already disposed here, so the two worlds do not overlap.
        using var sand = new GameFixture("LevelSand");
        sand.Frames(2);
        Assert.Null(MineMiniGame.Find(sand.world));
    }

    [Fact]
    public void The_player_at_the_mine_is_offered_the_game_and_the_miner_walks_his_path_once_started()
    {
        var (f, game, miner) = Mine();
        using var _ = f;
        var player = PlayerRegistry.Of(f.world).local!;
        var panel = f.world.scenes.FindIncludingInactive(MineSites.PanelName)!;
        player.transform.position = f.world.scenes.Find(MineSites.TriggerName)!.transform.position + new Vector3(0, 0.2f, 0);
        f.Frames(3);
        Assert.True(panel.activeInHierarchy);
        // Two seconds beside the open panel must leave the miner where he is; only the click on
        // start sets him walking.
        var at = miner.transform.position;
        f.Seconds(2);
        Assert.Equal(at, miner.transform.position);
        // The extra tenth carries the clock past one tick, so 600 has become 599, shown as "9 min
        // 59 sec".
        f.Run("click startMiniGame", "wait 1.1");
        Assert.True(game.running);
        Assert.False(panel.activeInHierarchy);
        Assert.Equal("9 min 59 sec", game.countdownText!.text);
        Assert.True(Vector3.Distance(at, miner.transform.position) > 1f);
        Assert.True(miner.anim!.GetBool("isWalking"));
        Assert.Equal(miner.target, miner.toGoTo);
        // At the far end he turns back for the near one.
        f.Seconds(8f);
        Assert.Equal(miner.target2, miner.toGoTo);
    }

    [Fact]
    public void The_first_wave_comes_at_500_seconds_left_from_every_spawn_point_and_shows_gold_piece_one()
    {
        var (f, game, miner) = Mine();
        using var _ = f;
        game.startMiniGame();
        // 600 minus 100 ticks leaves 500, the mark of the first wave; the 0.2 s keeps the check
        // clear of the tick itself.
        f.Seconds(100.2f);
        Assert.Equal(500, game.countdown);
        Assert.Equal(1, game.waveIndex);
        // The piece shown is the one at the wave index after it has moved on, so the first wave
        // shows piece 1 and piece 0 stays hidden.
        Assert.True(game.gold[1].activeSelf);
        Assert.False(game.gold[0].activeSelf);
        // The wave is counted before its enemies appear. They come in batches: none yet, 8 about a
        // second later, and all 12 after two seconds more.
        Assert.Equal(0, Living(game));
        f.Seconds(1.1f);
        Assert.Equal(8, Living(game));
        f.Seconds(2f);
        Assert.Equal(12, Living(game));
        Assert.All(game.spawnedEnemies, e =>
        {
            var ai = e.GetComponent<WanderingAI>()!;
            Assert.True(ai.attackMiner);
            Assert.Same(miner.transform, ai.player);
        });
        // They go for the miner, stop him and beat at him.
        f.Seconds(12f);
        Assert.True(miner.health < 100f);
    }

    [Fact]
    public void After_the_video_the_game_lasts_seven_minutes_and_its_first_wave_is_wave_two_with_14_enemies_after_two_minutes()
    {
        var (f, game, _) = Mine();
        using var __ = f;
        // Has to come before the start, which then keeps the 420 seconds and shows them at once.
        game.setVideoWatchetProperties();
        Assert.False(game.lowerTime!.activeSelf);
        Assert.Equal(420, game.countdown);
        game.startMiniGame();
        Assert.Equal("7 min 0 sec", game.countdownText!.text);
        // Half a second short of the two minutes, so nothing has come yet. The four seconds after
        // it cover both the mark and the batches.
        f.Seconds(119.5f);
        Assert.Equal(0, Living(game));
        f.Seconds(4f);
        Assert.Equal(3, game.waveIndex);
        Assert.Equal(14, Living(game));
        Assert.True(game.gold[3].activeSelf);
    }

    [Fact]
    public void A_miner_at_one_health_falls_at_the_next_blow_the_game_resets_and_he_is_back_with_full_health_two_seconds_later()
    {
        var (f, game, miner) = Mine();
        using var _ = f;
        game.startMiniGame();
        // 100 seconds to the wave and about 3 more for its batches, so all 12 are there to be
        // cleared by the reset.
        f.Seconds(104f);
        Assert.Equal(12, Living(game));
        miner.health = 1;
        miner.takeDamage(1);
        f.Frames(2);
        Assert.False(game.running);
        Assert.False(miner.gameObject.activeSelf);
        Assert.Equal(0, Living(game));
        Assert.Empty(game.spawnedEnemies);
        // The values of a fresh game: 600 seconds in all, the next wave due at 500, and no wave
        // counted.
        Assert.Equal((600, 500, 0), (game.countdown, game.waveCoundown, game.waveIndex));
        Assert.Equal("", game.countdownText!.text);
        Assert.All(game.gold, g => Assert.False(g.activeSelf));
        Assert.Equal(game.minerSpawnPos, miner.transform.position);
        // Brackets the two seconds of absence: still gone after 1.5 s, back after 2.1 s.
        f.Seconds(1.5f);
        Assert.False(miner.gameObject.activeSelf);
        f.Seconds(0.6f);
        Assert.True(miner.gameObject.activeSelf);
        Assert.Equal(100f, miner.health);
        Assert.False(miner.fullHealthbar!.activeSelf);
        // No wave of the lost game comes afterwards.
        f.Seconds(5f);
        Assert.Equal(0, Living(game));
    }

    [Fact]
    public void A_blow_shows_the_miners_bar_for_a_second_redrawn_by_his_health()
    {
        var (f, game, miner) = Mine();
        using var _ = f;
        game.startMiniGame();
        miner.health = 50;
        miner.takeDamage(1);
        Assert.True(miner.fullHealthbar!.activeSelf);
        Assert.Equal(49f, miner.health);
        // 50 less 1 is 49, and 49 of 100 fills the bar to 0.49, compared to four decimals.
        Assert.Equal(0.49f, miner.healthBar!.fill, 4);
        f.Seconds(1.1f);
        Assert.False(miner.fullHealthbar.activeSelf);
    }

    [Fact]
    public void Winning_shows_every_piece_including_piece_zero_and_each_piece_walked_over_gives_one_gold_bar()
    {
        var (f, game, miner) = Mine();
        using var _ = f;
        var player = PlayerRegistry.Of(f.world).local!;
        game.startMiniGame();
        f.Seconds(100.5f);
        // During the waves a shown piece is only to be looked at.
        var shown = game.gold[1];
        Assert.True(shown.activeSelf);
        player.transform.position = shown.transform.position;
        // Longer than the second a real pickup takes to be credited further down, so a bar wrongly
        // given would show.
        f.Seconds(1.5f);
        Assert.True(shown.activeSelf);
        Assert.Equal(0, CloudSaveController.instance!.goldBars);
        // Moves the player off piece one before the win; otherwise it would be collected as soon
        // as it is up for pickup and upset the count.
        player.transform.position = game.minerSpawnPos + new Vector3(20, 0, 20);

        // One tick from the end saves playing out the remaining waves. Full health keeps the
        // enemies already there from felling the miner within that second.
        game.countdown = 1;
        miner.health = 100;
        f.Seconds(1.1f);
        Assert.Equal("YOU WON - PICKUP THE GOLD", game.countdownText!.text);
        Assert.All(game.gold, g => { Assert.True(g.activeSelf); Assert.True(g.GetComponent<GoldMineItem>()!.isForPickup); });
        Assert.False(game.running);
        f.Frames(2);
        Assert.Equal(0, Living(game));

        player.transform.position = game.gold[0].transform.position + new Vector3(0, 0, -0.55f);
        f.Frames(3);
        // Pieces may lie close enough to be taken together, so the number is counted here and the
        // bars are compared with it.
        int taken = game.gold.Count(g => !g.activeSelf);
        Assert.True(taken >= 1);
        Assert.False(game.gold[0].activeSelf);
        // The piece vanishes first and the bar is credited about a second later, in the counter
        // and in the save data alike.
        Assert.Equal(0, CloudSaveController.instance.goldBars);
        f.Seconds(1.1f);
        Assert.Equal(taken, CloudSaveController.instance.goldBars);
        Assert.Equal(taken, CloudData.current!.saveData[CloudData.GoldKey]);
    }
}
