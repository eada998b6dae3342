/*
 * Builds areas by name through GameFixture and judges the live scene that results. The theories
 * run once per listed area, and the last test compares the small areas with the home area's
 * counts. Naming checks cut an object's name down to its kind and look that up in the prop,
 * harvestable and pick-up tables. Position checks measure against the scene's one Terrain, its
 * heights and its water level. Tests about the player or moving life let frames or seconds pass
 * before they read positions.
 */
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep.Tests.WorldArea;

/// <summary>
/// The five small areas as the player meets them: what they hold passes the name rules of its kind, the
/// arrival and the revive stand on the area's own dry ground, the borders can be walked to, the ambient life
/// moves over the area without leaving it, and the dressing stays within the home area's budget.
/// </summary>
public sealed class SmallAreaTests
{
    /// <summary>
    /// Feeds both the SmallAreas theories and the budget loop at the end. PlayAreas spells out its
    /// own list, so a new area has to be added there as well to get the arrival and revive checks.
    /// </summary>
    static readonly string[] smallAreas = { "LevelSand", "LevelSnow", "LevelSwamp", "LevelRocky", "LevelCityOne" };
    public static TheoryData<string> SmallAreas => new(smallAreas);
    public static TheoryData<string> PlayAreas => new() { "Main", "LevelSand", "LevelSnow", "LevelSwamp", "LevelRocky", "LevelCityOne" };

    // Names other rules act on (as for the home area's objects), and the one prop allowed to carry one.
    static readonly string[] Reserved =
        { "bed", "well", "fire", "build", "Container", "smelter", "Tower", "quarry", "Drill", "Refinery", "Alchemy", "chiper", "TrapFall",
          "worm", "rabbit", "Thorn", "pmeat", "stump", "Trap", "Bomb", "Rifle", "crossbow", "Katana", "Rapier", "sword", "Death", "Enter", "Man" };

    /// <summary>
    /// Takes direct children only, so the parts nested inside a placed object are not themselves
    /// looked up as kinds.
    /// </summary>
    static IEnumerable<GameObject> Enviroment(GameFixture f) =>
        f.scene.Find(AreaNames.Enviroment)!.transform.Children.Select(c => c.gameObject);

    /// <summary>The kind name an object was placed under: its name without the "_007" number.</summary>
    static string KindOf(string name) => name.Length > 4 && name[^4] == '_' && name[^3..].All(char.IsDigit) ? name[..^4] : name;

    /// <summary>
    /// Single throws on no terrain and also on a second one, so the tests that call this also
    /// insist on exactly one ground per scene.
    /// </summary>
    static Terrain Ground(GameFixture f) => f.scene.AllObjects().Select(o => o.GetComponent<Terrain>()).Single(t => t != null)!;

    [Theory]
    [MemberData(nameof(SmallAreas))]
    public void Every_placed_object_is_of_a_known_kind_and_passes_only_the_rules_of_that_kind(string area)
    {
        using var f = new GameFixture(area);
        // Failures are collected and asserted once at the end, so one run names the offenders of
        // the whole area instead of stopping at the first.
        var wrong = new List<string>();
        foreach (var o in Enviroment(f))
        {
            // "Pine_007" has an underscore fourth from the end and three digits after it, so it
            // becomes "Pine"; "Pine_07" would stay whole and match no kind called "Pine".
            string kind = KindOf(o.name);
            var prop = Props.All.FirstOrDefault(p => p.name == kind);
            var harvestable = Harvestables.All.FirstOrDefault(h => h.name == kind);
            // The checks further down read prop, so an object of neither kind is recorded and left
            // here.
            if (prop == null && harvestable == null) { wrong.Add($"{o.name}: of no kind"); continue; }
            if (harvestable != null)
            {
                // Harvestables are meant to be recognised by the name rules, so they need only
                // their two behaviours and skip the reserved-word and pick-up checks below.
                if (o.GetComponent<HarvestableObject>() == null || o.GetComponent<SaveObjectHelper>() == null) wrong.Add($"{o.name}: a harvestable without its behaviours");
                continue;
            }
            if (Harvestables.Recognise(o.name, o.tag) != null || o.GetComponent<HarvestableObject>() != null) wrong.Add($"{o.name}: a prop taken for a harvestable");
            // Only a find named after its pick-up is taken by the pick-up rules.
            var takenAs = PickUpKinds.All.Where(k => k.Matches(o.name, o.tag)).Select(k => k.name).ToList();
            // Holds one name when the prop is a Find and a pick-up exists under that prop's name,
            // otherwise nothing. The comparison is exact, so a find matched by two pick-up rules
            // fails just as a plain prop matched by one does.
            var expected = prop!.body == PropBody.Find && PickUpKinds.ByName(prop.name) is { } find ? new List<string> { find.name } : new List<string>();
            if (!takenAs.SequenceEqual(expected)) wrong.Add($"{o.name}: taken as [{string.Join(",", takenAs)}]");
            // The match is a case-sensitive substring test, so "Bedrock" does not carry "bed" but
            // "Embedded" does. Props.Thorn is excused for the word "Thorn" alone and must still
            // avoid the others.
            foreach (var r in Reserved)
                if (o.name.Contains(r, StringComparison.Ordinal) && !(r == "Thorn" && prop == Props.Thorn)) wrong.Add($"{o.name}: carries \"{r}\"");
            if (prop.body == PropBody.Decoration && (!o.name.Contains(AreaNames.EnvMark) || o.GetComponentsInChildren<Collider>().Count > 0))
                wrong.Add($"{o.name}: decoration must say \"_env\" and touch nothing");
            // Trigger colliders do not count as a body here, and the collider may sit on a nested
            // part.
            if (prop.body == PropBody.Solid && !o.GetComponentsInChildren<Collider>().Any(c => !c.isTrigger)) wrong.Add($"{o.name}: solid without a body");
        }
        Assert.Empty(wrong);
    }

    [Theory]
    [MemberData(nameof(SmallAreas))]
    public void Ambient_life_collides_with_nothing_and_carries_no_name_a_rule_acts_on(string area)
    {
        using var f = new GameFixture(area);
        // The walk starts with the root itself, which Skip(1) drops; everything below it is
        // checked at any depth, unlike the direct children taken for the environment.
        var life = f.scene.Find(AmbientKit.RootName)!.SelfAndDescendants().Skip(1).ToList();
        // Without this the loop would pass on an area with no life at all; six objects is the
        // least accepted.
        Assert.True(life.Count > 5, "the area has ambient life");
        var wrong = new List<string>();
        foreach (var o in life)
        {
            // Stricter than the rule for solid props: a trigger collider is refused too.
            if (o.GetComponents<Collider>().Count > 0) wrong.Add($"{o.name}: collides");
            foreach (var r in Reserved) if (o.name.Contains(r, StringComparison.Ordinal)) wrong.Add($"{o.name}: carries \"{r}\"");
            if (PickUpKinds.All.Any(k => k.Matches(o.name, o.tag)) || Harvestables.Recognise(o.name, o.tag) != null) wrong.Add($"{o.name}: taken for a pick-up or a harvestable");
        }
        Assert.Empty(wrong);
    }

    [Theory]
    [MemberData(nameof(PlayAreas))]
    public void The_player_arrives_at_the_spawn_point_on_the_areas_dry_ground(string area)
    {
        using var f = new GameFixture(area);
        f.Frames(2);
        // Looks through the live scenes together, so Assert.Single fails on a missing spawn point
        // and equally on a second one in another loaded scene.
        var spawns = f.world.scenes.liveScenes.SelectMany(s => s.AllObjects()).Where(o => o.name == AreaKit.SpawnPlayerName).ToList();
        var spawn = Assert.Single(spawns).transform.position;
        var ground = Ground(f);
        Assert.True(ground.Contains(spawn), $"{spawn} lies over {area}'s ground");
        Assert.Equal(ground.SampleHeight(spawn), spawn.Y, 0.05f);
        // The margin is strict and applies only where there is water: with water at 1.0, a spawn
        // at 1.3 fails and one at 1.5 passes.
        if (ground.hasWater) Assert.True(spawn.Y > ground.waterLevel + 0.4f, $"the spawn at {spawn.Y} stands above the water at {ground.waterLevel}");
        var player = PlayerRegistry.Of(f.world).local!.transform.position;
        // Compares X and Z only, so the height of the player's origin above the ground plays no
        // part.
        Assert.True(Vector2.Distance(new(player.X, player.Z), new(spawn.X, spawn.Z)) < 1f, $"the player arrived at {player}, not at {spawn}");
    }

    [Theory]
    [MemberData(nameof(PlayAreas))]
    public void The_revive_brings_the_player_back_to_the_spawn_point_on_the_areas_own_ground(string area)
    {
        using var f = new GameFixture(area);
        f.Frames(2);
        var player = PlayerRegistry.Of(f.world).local!;
        var ground = Ground(f);
        var spawn = (f.scene.Find(AreaKit.SpawnPlayerName) ?? throw new Xunit.Sdk.XunitException($"{area} has no {AreaKit.SpawnPlayerName}")).transform.position;
        // Moves the player about 16.6 units away (14 and 9 along the two axes), so that ending
        // within 0.5 of the spawn proves the revive moved them.
        player.transform.position = AreaKit.OnGround(ground, spawn + new Vector3(14, 0, -9));
        f.Frames(2);
        player.takeDamage(150);
        // The death screen has to be up before its button can be clicked, hence the long wait and
        // the check ahead of the click.
        f.Seconds(12);
        Assert.True(f.world.scenes.FindIncludingInactive("Canvas/deathScreen")!.activeSelf, "the death screen is up");
        f.Run("click reviveWiththirtypercentHP", "wait 0.5");
        var at = player.transform.position;
        Assert.Equal(30, player.health);
        Assert.True(Vector2.Distance(new(at.X, at.Z), new(spawn.X, spawn.Z)) < 0.5f, $"revived at {at}, the spawn is at {spawn}");
        Assert.True(ground.Contains(at), $"revived at {at}, off {area}'s ground");
        // With ground at 2.0 this accepts 1.95 to 2.3: barely sunk in, or slightly above while
        // settling.
        Assert.InRange(at.Y, ground.SampleHeight(at) - 0.05f, ground.SampleHeight(at) + 0.3f);
        if (ground.hasWater) Assert.True(at.Y > ground.waterLevel + 0.4f, "revived above the water");
    }

    [Theory]
    [MemberData(nameof(SmallAreas))]
    public void Every_border_can_be_walked_to_from_the_arrival(string area)
    {
        using var f = new GameFixture(area);
        f.Frames(2);
        var spawn = (f.scene.Find(AreaKit.SpawnPlayerName) ?? throw new Xunit.Sdk.XunitException($"{area} has no {AreaKit.SpawnPlayerName}")).transform.position;
        var grid = NavGrid.For(f.scene)!;
        // A negative region means the point is not walkable. Two points with the same region
        // number count as connected, which is how the loop below decides reachability without
        // walking a path.
        int home = grid.RegionAt(spawn);
        Assert.True(home >= 0, "the arrival is walkable");
        var borders = f.scene.AllObjects().Where(o => o.GetComponent<LoadNewMapDetector>() != null).ToList();
        // Keeps the loop from passing on an area without borders.
        Assert.NotEmpty(borders);
        foreach (var border in borders)
        {
            var (min, max) = border.GetComponent<BoxCollider>()!.WorldBounds();
            bool reached = false;
            // Samples the border's box at one-unit steps from its minimum corner and stops at the
            // first point in the arrival's region, so one reachable point is enough. A box from 10
            // to 12.5 is tried at 10, 11 and 12.
            for (float x = min.X; x <= max.X && !reached; x += 1f)
                for (float z = min.Z; z <= max.Z && !reached; z += 1f)
                    reached = grid.RegionAt(new Vector3(x, 0, z)) == home;
            Assert.True(reached, $"{border.name} cannot be walked to from the arrival");
        }
    }

    [Theory]
    [MemberData(nameof(SmallAreas))]
    public void Ambient_life_moves_and_stays_over_its_area_and_above_its_ground(string area)
    {
        using var f = new GameFixture(area);
        f.Frames(2);
        var ground = Ground(f);
        // Particle effects are left out because they need not travel; the last assertion asks
        // instead that they are playing.
        var movers = f.scene.Find(AmbientKit.RootName)!.transform.Children.Where(c => c.gameObject.GetComponent<ParticleEffect>() == null).ToList();
        // ToList matters: a lazy query would read the positions after the six seconds and find no
        // movement. The indexes line up with movers.
        var before = movers.Select(m => m.position).ToList();
        f.Seconds(6);
        int moved = 0;
        for (int i = 0; i < movers.Count; i++)
        {
            var p = movers[i].position;
            // Only start and end are compared, so a mover that has circled back near its start
            // counts as still.
            if (Vector3.Distance(p, before[i]) > 0.2f) moved++;
            Assert.True(ground.Contains(p), $"{movers[i].name} left the area: {p}");
            float floor = ground.SampleHeight(p);
            // Over water the surface is the floor: terrain at 0.5 under water at 1.0 gives 1.0.
            if (ground.hasWater) floor = MathF.Max(floor, ground.waterLevel);
            Assert.True(p.Y >= floor - 0.05f, $"{movers[i].name} is under the ground at {p}");
            if (movers[i].gameObject.GetComponent<Tumble>() != null) Assert.InRange(p.Y - floor, 0.2f, 1.2f);
        }
        // Integer division rounds down, so of 7 movers 3 must have moved.
        Assert.True(moved >= movers.Count / 2, $"only {moved} of {movers.Count} moved");
        Assert.All(f.scene.Find(AmbientKit.RootName)!.GetComponentsInChildren<ParticleEffect>(), e => Assert.True(e.isPlaying, e.name));
    }

    [Theory]
    [MemberData(nameof(SmallAreas))]
    public void Ground_cover_grows_in_clumps_not_evenly_over_the_area(string area)
    {
        // Counted in cells of the area's interior, cover scattered evenly gives a variance about equal to the mean
        // (a little more where water and cliffs take cells); clumps leave many cells bare and crowd a few.
        using var f = new GameFixture(area);
        var ground = Ground(f);
        const int Cells = 8;
        // Leaves a strip of 6 units out on each side and cuts the rest into 8 by 8 cells; a side
        // of 108 would give cells 12 wide.
        float cell = (AreaScenes.SmallSize - 12f) / Cells;
        var counts = new int[Cells * Cells];
        foreach (var o in Enviroment(f))
        {
            if (!o.name.Contains(AreaNames.EnvMark)) continue;
            // Positions are made relative to the ground's corner and the strip before dividing.
            // Cells are stored row by row, so x 3, z 2 is entry 2 * 8 + 3 = 19.
            int x = (int)((o.transform.position.X - ground.origin.X - 6f) / cell), z = (int)((o.transform.position.Z - ground.origin.Z - 6f) / cell);
            if (x >= 0 && z >= 0 && x < Cells && z < Cells) counts[z * Cells + x]++;
        }
        // If 16 of the 64 cells held 16 plants and the rest none, the mean would be 4, the
        // variance 48 and the ratio 12. With no cover at all the ratio is NaN, which fails the
        // comparison.
        double mean = counts.Average(), variance = counts.Average(c => (c - mean) * (c - mean));
        Assert.True(variance / mean > 2.5, $"cover per cell: mean {mean:0.0}, variance {variance:0.0}");
    }

    [Fact]
    public void No_small_area_draws_more_objects_or_holds_more_solid_bodies_than_the_home_area()
    {
        (int drawn, int solid) Count(string area)
        {
            using var f = new GameFixture(area);
            var objects = f.scene.AllObjects().ToList();
            // Drawn counts objects with a renderer, while solid counts colliders, so an object
            // with two non-trigger colliders adds two.
            return (objects.Count(o => o.GetComponent<MeshRenderer>() != null), objects.SelectMany(o => o.GetComponents<Collider>()).Count(c => !c.isTrigger));
        }
        // Counted once and used as the ceiling for the small areas; equal counts still pass.
        var home = Count("Main");
        foreach (var area in smallAreas)
        {
            var (drawn, solid) = Count(area);
            Assert.True(drawn <= home.drawn, $"{area} draws {drawn} objects, the home area {home.drawn}");
            Assert.True(solid <= home.solid, $"{area} holds {solid} solid bodies, the home area {home.solid}");
        }
    }
}
