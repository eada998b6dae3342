/*
 * Plays fishing through in the real home scene, from casting and the float's bite to the timing
 * game and its prize. The nested Lake travels there, finds the controllers the tests need, and by
 * default stands the player at the fishing spot. A test sets the worm count, casts with a chosen
 * bite tick, lets time pass, and then taps the float or stops the marker. The static baitSpawned
 * flag marks a cast in progress, from the float's appearance until it is lost or the timing game
 * closes.
 */
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep.Tests.Fishing;

/// <summary>
/// Fishing at the home lake, in the real scene: casting for a worm, the float's bite and timeout, the timing
/// game's catch zone and its judgement, and what leaving the fishing area does.
/// </summary>
public class FishingRuleTests
{
    /// <summary>
    /// Owns the fixture and disposes of it, so tests hold a Lake in a using declaration.
    /// </summary>
    sealed class Lake : IDisposable
    {
        public readonly GameFixture f = new();
        public FishingLakeController lake = null!;
        public FishingArea area = null!;
        public FishingMinigameController game = null!;
        public PlayerControllerManager player = null!;

        public Lake(bool inArea = true)
        {
            // Travels by the same clicks a player makes. The waits must outlast the screen changes
            // and the loading, because the lookups below need the home scene to be there.
            f.Run("click goToNext", "wait 1.2", "click openTravelUI:Main", "click loadMap", "wait 4.5", "click closeHints");
            lake = f.Find<FishingLakeController>();
            area = f.Find<FishingArea>();
            game = f.Find<FishingMinigameController>();
            player = PlayerRegistry.Of(f.world).local!;
            if (inArea) StandAt(f.world.scenes.Find(FishingSites.SpotName)!.transform.position);
        }

        /// <summary>
        /// Sets the player down slightly above the point and runs three frames, so that the fishing
        /// area has noticed the arrival or departure before a test looks.
        /// </summary>
        public void StandAt(Vector3 p)
        {
            player.transform.position = p + new Vector3(0, 0.05f, 0);
            f.Frames(3);
        }

        /// <summary>
        /// Searched for afresh at each use, so it becomes null as soon as the float is gone.
        /// </summary>
        public Bait? Float => f.world.scenes.FindObjectOfType<Bait>();
        public Vector3 Water => lake.transform.position;

        /// <summary>
        /// Needs a worm and a player inside the area, otherwise no float appears and it throws.
        /// Overwriting biteTick after the cast makes the bite come at a known second.
        /// </summary>
        public Bait Cast(int biteTick)
        {
            lake.Cast(Water);
            f.Frames(1);
            var b = Float ?? throw new Xunit.Sdk.XunitException("no float was cast");
            b.biteTick = biteTick;
            return b;
        }

        public bool Toast(string text) => NotificationController.Instance?.IsShowing(text) ?? false;

        public void Dispose() => f.Dispose();
    }

    [Fact]
    public void Walking_into_the_area_takes_the_pole_and_hides_the_aiming_field_and_leaving_gives_the_axe_back()
    {
        using var l = new Lake();
        var holder = l.player.weaponHolder!;
        // The field is hidden while the player is in the area, so the lookup has to include
        // inactive objects.
        var field = l.f.world.scenes.FindIncludingInactive(PlayArea.CanvasName + "/ShootingField")!;
        Assert.True(l.area.playerInside);
        Assert.True(holder.fishingPole!.activeSelf);
        Assert.False(field.activeSelf);

        l.StandAt(AreaScenes.MainSpawn);
        Assert.False(l.area.playerInside);
        Assert.False(holder.fishingPole.activeSelf);
        Assert.True(holder.AxeShown());
        Assert.True(field.activeSelf);
    }

    [Fact]
    public void A_tap_on_the_water_casts_a_float_for_one_worm()
    {
        using var l = new Lake();
        Inventory.wormP = 3;
        l.Cast(5);
        Assert.Equal(2, Inventory.wormP);
        Assert.True(FishingLakeController.baitSpawned);
        Assert.Same(l.Float!.gameObject, l.lake.baitGO);
        Assert.Equal(AreaScenes.MainWater, l.Float!.transform.position.Y, 3);
    }

    /// <summary>
    /// Covers the two stages of a cast in progress: the float on the water, and the timing game
    /// that replaces it. Of the 3 worms only the first cast's is spent, so 2 remain.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Tapping_the_water_again_while_a_float_is_out_or_the_game_is_open_costs_no_worm(bool gameOpen)
    {
        using var l = new Lake();
        Inventory.wormP = 3;
        var b = l.Cast(1);
        if (gameOpen)
        {
            // The bite tick is 1, so after 1.1 seconds the float can be caught and a tap opens the
            // game.
            l.f.Seconds(1.1f);
            b.Tap();
            l.f.Frames(1);
            Assert.True(l.game.isOpen);
        }
        l.lake.Cast(l.Water);
        l.f.Frames(1);
        Assert.Equal(2, Inventory.wormP);
        // The float has gone once the game is open, so a count of 0 there, or 1 otherwise, shows
        // that the second tap added none.
        Assert.Equal(gameOpen ? 0 : 1, l.f.world.scenes.FindObjectsOfType<Bait>().Count());
    }

    [Fact]
    public void With_no_worms_a_tap_only_says_so()
    {
        using var l = new Lake();
        Inventory.wormP = 0;
        l.lake.Cast(l.Water);
        l.f.Frames(1);
        Assert.Null(l.Float);
        Assert.False(FishingLakeController.baitSpawned);
        Assert.Equal(0, Inventory.wormP);
        Assert.True(l.Toast("You have no worms!"));
    }

    /// <summary>
    /// The worms are in hand, so the player's place is the only reason for the refusal, and the
    /// count must stay at 3.
    /// </summary>
    [Fact]
    public void A_tap_from_outside_the_fishing_area_casts_nothing()
    {
        using var l = new Lake(inArea: false);
        Inventory.wormP = 3;
        l.lake.Cast(l.Water);
        l.f.Frames(1);
        Assert.Null(l.Float);
        Assert.Equal(3, Inventory.wormP);
    }

    /// <summary>
    /// The bite is due at 10 seconds and the tap comes at about 3, so the float goes, the worm is
    /// not returned and the timing game does not open.
    /// </summary>
    [Fact]
    public void Tapping_the_float_before_it_bites_loses_the_worm()
    {
        using var l = new Lake();
        Inventory.wormP = 1;
        var b = l.Cast(10);
        l.f.Seconds(3f);
        Assert.False(b.canCatch);
        b.Tap();
        l.f.Frames(1);
        Assert.Null(l.Float);
        Assert.False(l.game.isOpen);
        Assert.False(FishingLakeController.baitSpawned);
        Assert.Equal(0, Inventory.wormP);
        Assert.True(l.Toast("Nothing caught!"));
    }

    /// <summary>
    /// A tick is one second: with tick 3 there is no bite at 2.5 seconds and there is one at 3.1.
    /// Tick 0 never bites, and a float that bit at 24 can still be caught at 28.5.
    /// </summary>
    [Theory]
    [InlineData(3, 2.5f, false)]
    [InlineData(3, 3.1f, true)]
    [InlineData(24, 28.5f, true)]
    [InlineData(0, 28.5f, false)]
    public void The_float_bites_at_its_tick_and_stays_catchable_until_it_gives_up(int biteTick, float after, bool bitten)
    {
        using var l = new Lake();
        Inventory.wormP = 1;
        var b = l.Cast(biteTick);
        l.f.Seconds(after);
        Assert.True(b.isAlive);
        Assert.Equal(bitten, b.canCatch);
        Assert.Equal(bitten, b.GetComponent<Animator>()!.GetBool(Bait.BiteFlag));
    }

    /// <summary>
    /// The checks at about 28.8 and 29.2 seconds enclose the limit. It is the same for a float that
    /// never bites and for one that bit at 12 and was left alone.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(12)]
    public void After_29_seconds_the_float_gives_up_with_nothing_caught(int biteTick)
    {
        using var l = new Lake();
        Inventory.wormP = 1;
        l.Cast(biteTick);
        l.f.Seconds(28.8f);
        Assert.NotNull(l.Float);
        l.f.Seconds(0.4f);
        Assert.Null(l.Float);
        Assert.False(FishingLakeController.baitSpawned);
        Assert.True(l.Toast("Nothing caught!"));
    }

    /// <summary>
    /// Walking off ends the cast at once, long before the bite at 20, and the worm is lost: 2
    /// becomes 1.
    /// </summary>
    [Fact]
    public void Leaving_the_area_takes_the_float_out_of_the_water_and_ends_the_cast()
    {
        using var l = new Lake();
        Inventory.wormP = 2;
        l.Cast(20);
        l.f.Seconds(2f);
        l.StandAt(AreaScenes.MainSpawn);
        Assert.Null(l.Float);
        Assert.Null(l.lake.baitGO);
        Assert.False(FishingLakeController.baitSpawned);
        Assert.Equal(1, Inventory.wormP);
    }

    /// <summary>
    /// Only the distance counts, on either side of the centre: for a zone at -60, a marker at -45
    /// is exactly 15 away and misses, while -74 is 14 away and catches.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(0f, 14.99f, true)]
    [InlineData(0f, -14.99f, true)]
    [InlineData(0f, 15f, false)]
    [InlineData(0f, -15f, false)]
    [InlineData(-60f, -45f, false)]
    [InlineData(-60f, -74f, true)]
    public void The_marker_catches_only_strictly_within_15_of_the_zones_centre(float zone, float marker, bool caught) =>
        Assert.Equal(caught, FishingMinigameController.InZone(marker, zone));

    [Fact]
    public void The_catch_zone_never_lies_within_20_of_either_end_of_the_bar()
    {
        using var l = new Lake();
        float start = l.game.start!.GetComponent<UIRect>()!.position.X, end = l.game.end!.GetComponent<UIRect>()!.position.X;
        // Each opening picks a new place for the zone, so many are tried. The two fixed requests
        // after the loop lie outside the bar and must be pulled back to the same limits.
        for (int i = 0; i < 200; i++)
        {
            l.game.setUIActive();
            Assert.InRange(l.game.zoneX, start + 20f, end - 20f);
        }
        foreach (float wanted in new[] { -500f, 500f })
        {
            l.game.PlaceZone(wanted);
            Assert.InRange(l.game.zoneX, start + 20f, end - 20f);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Stopping_the_marker_in_the_zone_gives_one_meat_and_outside_nothing(bool inZone)
    {
        using var l = new Lake();
        Inventory.wormP = 1;
        Inventory.meatP = 0;
        var b = l.Cast(1);
        l.f.Seconds(1.1f);
        b.Tap();
        l.f.Frames(2);
        Assert.True(l.game.isOpen);
        // The float has been tapped, but the cast counts as in progress until the timing game
        // closes.
        Assert.True(FishingLakeController.baitSpawned);
        // Places the zone relative to where the marker is now; an offset of 60 is well beyond the
        // catch distance of 15.
        l.game.PlaceZone(inZone ? l.game.markerX : l.game.markerX + 60f);
        l.game.catchFish();
        l.game.catchFish(); // a second press of the same game counts for nothing
        Assert.Equal(inZone ? 1 : 0, Inventory.meatP);
        Assert.True(l.Toast(inZone ? "You caught a fish!" : "You caught nothing!"));
        // The marker must stay where it was stopped while the result shows. The game is still up
        // after half a second, and by 1.1 seconds it has closed and sent the marker home.
        float stoppedAt = l.game.markerX;
        l.f.Seconds(0.5f);
        Assert.Equal(stoppedAt, l.game.markerX);
        l.f.Seconds(0.6f);
        Assert.False(l.game.isOpen);
        Assert.False(FishingLakeController.baitSpawned);
        Assert.Equal(FishingMinigameController.MarkerHome.X, l.game.markerX);
    }

    [Fact]
    public void The_marker_sweeps_to_the_end_turns_within_2_units_and_comes_back()
    {
        using var l = new Lake();
        l.game.setUIActive();
        float end = l.game.end!.GetComponent<UIRect>()!.position.X;
        float furthest = float.MinValue;
        // The limit of 480 frames makes a marker that never turns fail the next check and not hang
        // the test. The furthest point is recorded after each frame, including the one in which it
        // turns.
        for (int i = 0; i < 60 * 8 && !l.game.atEnd; i++) { l.f.Frames(1); furthest = MathF.Max(furthest, l.game.markerX); }
        Assert.True(l.game.atEnd);
        Assert.True(furthest >= end - 2f && furthest <= end);
        float turnedAt = l.game.markerX;
        l.f.Seconds(1f);
        Assert.True(l.game.markerX < turnedAt - 50f);
    }
}
