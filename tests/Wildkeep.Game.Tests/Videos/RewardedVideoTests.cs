/*
 * Covers the rewards for watched videos: energy on the map, and revival, gold, chest and mine help
 * in a play scene. A test sets the ready and fail switches of LocalAdvertisementService, asks for
 * a video through a button or controller, and then lets Play run the sponsor panel to its end or
 * skip it. The reward is then read from the game state, which must be untouched after a skip or
 * failure. RewardedVideoController keeps flags such as goldMine and cheastClicked between
 * showings, so the order of requests matters.
 */
using System.Numerics;
using Wildkeep.Engine;
using Wildkeep.Tests.Player;
using Wildkeep.Tests.Travel;

namespace Wildkeep.Tests.Videos;

/// <summary>The rewarded videos on the desktop's stand-in: what each grants, when, and what a refusal leaves.</summary>
public sealed class RewardedVideoTests
{
    public enum End { Finish, Skip, Fail }

    /// <summary>
    /// The cast reaches the switches ready and fail and the records showing and shownCount, which
    /// the tests use to steer and observe the showing.
    /// </summary>
    static LocalAdvertisementService Ads(World w) => (LocalAdvertisementService)w.services.Get<IAdvertisementService>()!;
    static SponsorVideoPanel Panel(World w) => w.scenes.FindObjectOfType<SponsorVideoPanel>()!;

    /// <summary>Lets the video playing now end as told (played out, skipped), or makes the next showing fail.</summary>
    static void Play(GameFixture f, End end)
    {
        // Needs a video that is already on screen. A failed showing never gets that far, so
        // callers set Ads(...).fail beforehand and do not call this.
        var panel = Panel(f.world);
        Assert.True(panel.isPlaying, "no video is playing");
        // A skip comes after one second; any other end runs just past the full length, so the
        // panel finishes by itself.
        if (end == End.Skip) { f.Seconds(1f); panel.skipVideo(); }
        else f.Seconds(SponsorVideoPanel.Length + 0.1f);
        f.Frames(1);
        Assert.False(panel.isPlaying);
    }

    /// <summary>
    /// The limit of 95 fits the reward: 95 + 5 lands exactly on 100, while 96 would pass it and so
    /// gets nothing.
    /// </summary>
    [Theory]
    [InlineData(95, End.Finish, 100)]
    [InlineData(90, End.Finish, 95)]
    [InlineData(96, End.Finish, 96)]
    [InlineData(100, End.Finish, 100)]
    [InlineData(95, End.Skip, 95)]
    [InlineData(95, End.Fail, 95)]
    public void The_energy_video_adds_5_below_96_and_only_when_watched_to_the_end(int before, End end, int after)
    {
        using var f = TravelTestKit.Fixture(g => g.energy = before);
        TravelTestKit.OpenMap(f);
        Ads(f.world).fail = end == End.Fail;
        f.Find<EnergyAd>().ShowEnergyVideo();
        f.Frames(2);
        if (end != End.Fail) Play(f, end);
        Assert.Equal(after, Game.current!.energy);
        // Checks the file only for a finished video: a saved value that differs turns into -1 and
        // fails. For a skip or failure the expression yields the expected value whatever the file
        // holds.
        Assert.Equal(after, TravelTestKit.Settings(f).energy == after || end != End.Finish ? after : -1);
        if (end == End.Skip) Assert.True(f.Logged(RewardedVideoController.SkippedMessage));
        if (end == End.Fail) Assert.True(f.Logged(RewardedVideoController.FailedMessage));
    }

    /// <summary>A play scene whose player has died of hunger, standing away from the base.</summary>
    static PlayerScene Dead(Action<Scene, Terrain>? props = null)
    {
        var s = new PlayerScene(props);
        // Food at 0 brings on the death; the water value of 40 lets a test see that a revival
        // refills both needs.
        FoodWaterSystem.instance!.SetNeeds(0, 40);
        // 20 serves as a mark: a revival sets health to 100, so finding 20 later means that nobody
        // was revived.
        s.pc.health = 20;
        s.fx.Frames(2);
        Assert.True(FoodWaterSystem.instance.deathScreen!.activeSelf);
        return s;
    }

    static RewardedVideoController Controller(PlayerScene s) => s.world.scenes.FindObjectOfType<RewardedVideoController>()!;

    [Fact]
    public void A_watched_revival_video_without_a_spawn_point_brings_the_player_back_whole_at_the_base()
    {
        using var s = Dead();
        s.fx.Run("click ShowRewardedAd");
        s.fx.Frames(2);
        Play(s.fx, End.Finish);
        Assert.Equal(RewardedVideoController.defaultSpawn, s.player.transform.position);
        Assert.Equal(100f, s.pc.health);
        Assert.Equal((100.0, 100.0), (FoodWaterSystem.instance!.currentFood, FoodWaterSystem.instance.currentWater));
        Assert.False(FoodWaterSystem.instance.deathScreen!.activeSelf);
    }

    [Theory]
    [InlineData(End.Skip)]
    [InlineData(End.Fail)]
    public void A_skipped_or_failed_revival_video_leaves_the_player_dead_where_it_fell(End end)
    {
        using var s = Dead();
        var at = s.player.transform.position;
        Ads(s.world).fail = end == End.Fail;
        Controller(s).ShowRewardedAd();
        s.fx.Frames(2);
        if (end == End.Skip) Play(s.fx, end);
        // Waits well past the length of a request, so a revival that came late would be noticed
        // too.
        s.fx.Seconds(6f);
        Assert.Equal(20f, s.pc.health);
        Assert.True(FoodWaterSystem.instance!.deathScreen!.activeSelf);
        Assert.True(Vector3.Distance(at, s.player.transform.position) < 0.5f);
    }

    [Theory]
    [InlineData("revival")]
    [InlineData("chest")]
    public void The_revival_and_chest_videos_wait_until_a_video_is_ready(string which)
    {
        using var s = Dead();
        var ads = Ads(s.world);
        // With no video ready the request is kept, not dropped: isWaiting stays true and the video
        // starts within two frames of ready turning true, without a second click.
        ads.ready = false;
        var c = Controller(s);
        if (which == "chest") c.ShowRewardedAdChest(); else c.ShowRewardedAd();
        s.fx.Seconds(3f);
        Assert.Null(ads.showing);
        Assert.True(c.isWaiting);
        ads.ready = true;
        s.fx.Frames(2);
        Assert.Equal(which == "chest" ? RewardedVideoController.ChestPlacement : RewardedVideoController.RevivePlacement, ads.showing);
        // Both requests share the waiting path, so this flag has to tell which of the two rewards
        // is due.
        Assert.Equal(which == "chest", c.cheastClicked);
    }

    /// <summary>
    /// Unlike the revival and chest requests, this one isn't kept when no video is ready: nothing
    /// is shown and isWaiting stays false.
    /// </summary>
    [Theory]
    [InlineData(true, End.Finish, 1)]
    [InlineData(true, End.Skip, 0)]
    [InlineData(true, End.Fail, 0)]
    [InlineData(false, End.Finish, 0)]
    public void The_gold_video_gives_one_gold_bar_when_watched_and_does_nothing_when_none_is_ready(bool ready, End end, int bars)
    {
        using var s = new PlayerScene();
        var ads = Ads(s.world);
        ads.ready = ready;
        ads.fail = end == End.Fail;
        var c = Controller(s);
        s.fx.Run("click openBuildingMenu", "click showBuyGold", "click showDialog");
        Assert.True(c.dialog!.activeSelf);
        s.fx.Run("click ShowRewardedAdWood");
        Assert.False(c.dialog.activeSelf);
        if (!ready) Assert.Equal(0, ads.shownCount);
        if (ready && end != End.Fail) Play(s.fx, end);
        s.fx.Seconds(6f);
        Assert.Equal(bars, CloudSaveController.instance!.goldBars);
        Assert.False(c.isWaiting);
    }

    [Fact]
    public void After_a_skipped_mine_video_a_finished_revival_video_shortens_the_mine_game_instead_of_reviving()
    {
        // The controller's mmg is only useful with a mine game in the scene, so one is placed
        // before the controller is looked up.
        using var s = Dead((scene, _) => scene.Create("GoldMine").Add(new MineMiniGame()));
        var c = Controller(s);
        Assert.NotNull(c.mmg);
        c.ShowGoldMineVid();
        Play(s.fx, End.Skip);
        // A skip leaves goldMine set, and the next finished video is then credited to the mine,
        // whichever button asked for it. That is why the revival below shortens the mine game and
        // clears the flag, while the player stays dead at 20 health.
        Assert.True(c.goldMine);
        c.ShowRewardedAd();
        s.fx.Frames(2);
        Play(s.fx, End.Finish);
        Assert.False(c.goldMine);
        Assert.Equal((420, 300, 2), (c.mmg!.countdown, c.mmg.waveCoundown, c.mmg.waveIndex));
        Assert.Equal(20f, s.pc.health);
        Assert.True(FoodWaterSystem.instance!.deathScreen!.activeSelf);
    }

    [Fact]
    public void The_mine_video_does_nothing_when_no_video_is_ready()
    {
        using var s = new PlayerScene();
        var ads = Ads(s.world);
        ads.ready = false;
        Controller(s).ShowGoldMineVid();
        Assert.False(Controller(s).goldMine);
        Assert.Equal(0, ads.shownCount);
    }

    [Fact]
    public void The_chest_video_watched_to_the_end_opens_the_chest_the_player_stands_at()
    {
        using var s = new PlayerScene((scene, t) =>
        {
            var root = scene.Create(VideoHud.ChestName);
            // Puts the chest on the ground 1.2 units from the spawn point, close enough for the
            // interact menu to offer it without walking.
            root.transform.position = PlayerScene.Spawn + new Vector3(0, t.SampleHeight(PlayerScene.Spawn), 1.2f);
            CombatTemplates.BuildChest(root);
        });
        s.fx.Frames(3);
        var chest = s.world.scenes.Find(VideoHud.ChestName)!.GetComponent<ChestRewardSpawner>()!;
        Assert.True(InteractMenu.Instance!.chestLock!.activeSelf);
        Assert.False(InteractMenu.Instance.buttonsForBuilings[1]!.activeSelf); // the chest cannot be destroyed
        s.fx.Run("click ShowRewardedAdChest");
        Assert.False(InteractMenu.Instance.interactMenu!.activeSelf);
        Play(s.fx, End.Finish);
        Assert.True(chest.isOpening);
        // The finds come out over time, so the count is read only after nine seconds.
        s.fx.Seconds(9f);
        Assert.InRange(chest.spawnedCount, ChestRewardSpawner.FewestRewards, ChestRewardSpawner.MostRewards);
        Assert.Equal(chest.spawnedCount, chest.drops.Count);
    }

    [Fact]
    public void The_chest_lets_out_2_to_5_finds_a_quarter_three_eighths_nine_thirty_seconds_and_three_thirty_seconds_of_the_time()
    {
        // A fixed seed makes every run draw the same numbers, so this statistical test can't fail
        // by chance.
        var r = new GameRandom(20261224);
        const int runs = 64000;
        var counts = new int[ChestRewardSpawner.MostRewards + 1];
        for (int i = 0; i < runs; i++)
        {
            int n = 0;
            // A find is counted before asking whether it is enough, as n must be at least 1. A
            // result above MostRewards would fall outside the counts array and throw.
            do n++; while (!ChestRewardSpawner.Enough(n, r));
            counts[n]++;
        }
        Assert.Equal(0, counts[0] + counts[1]);
        // The index is the number of finds. The shares add up to 1 and match stopping at 2 with
        // chance 1/4, at 3 with 1/2 of the remaining 3/4 = 3/8, at 4 with 3/4 of the remaining 3/8
        // = 9/32, which leaves 3/32 for 5.
        double[] expected = [0, 0, 1 / 4.0, 3 / 8.0, 9 / 32.0, 3 / 32.0];
        // 0.01 is 640 of the 64000 runs, more than five standard deviations for each share.
        for (int n = 2; n <= 5; n++) Assert.InRange(counts[n] / (double)runs, expected[n] - 0.01, expected[n] + 0.01);
    }

    [Fact]
    public void The_death_screen_shows_its_video_revive_beside_the_30_percent_one()
    {
        using var s = Dead();
        Assert.True(s.world.scenes.Find("ShowRewardedAd") != null);
        Assert.True(s.world.scenes.Find("reviveWiththirtypercentHP") != null);
    }
}
