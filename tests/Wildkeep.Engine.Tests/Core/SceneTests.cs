/*
 * Exercises scene loading and unloading, objects that outlive their scene, and lookups.
 * ThreeScenes only registers its scenes, so each test chooses what to load and how.
 * LoadImmediately acts within the call, while LoadScene, LoadSceneAsync and UnloadSceneAsync need
 * a Step to finish; the tests check the state on both sides of that step. Probe logs give the
 * frame of each callback, and Loaded gives the names of the listed scenes in order.
 */
using Wildkeep.Engine;
using static Wildkeep.Tests.CoreTestKit;

namespace Wildkeep.Tests;

/// <summary>Scene loads (single and additive), unloads, survivors, and finding objects by name, path and tag.</summary>
public class SceneTests
{
    /// <summary>A world with scenes "A", "B", "C", each holding one root object named after it.</summary>
    static World ThreeScenes(List<string>? log = null)
    {
        var world = new World(3);
        // Without a shared log, each probe gets a throwaway list of its own.
        foreach (var name in new[] { "A", "B", "C" })
            world.scenes.Register(name, s => s.Create("Root" + name).Add(new Probe(log ?? [])));
        return world;
    }

    static string[] Loaded(World w) => w.scenes.loadedScenes.Select(s => s.name).ToArray();

    [Fact]
    public void Additive_loads_keep_the_loaded_scenes_in_order_and_a_single_load_replaces_them_all()
    {
        var world = ThreeScenes();
        world.scenes.LoadImmediately("A");
        world.scenes.LoadImmediately("B", LoadSceneMode.Additive);
        // Taken before the single load, because afterwards the object can no longer be looked up
        // to check that it died.
        var rootA = world.scenes.Find("RootA")!;
        Assert.Equal(["A", "B"], Loaded(world));
        Assert.NotNull(world.scenes.Find("RootB"));

        world.scenes.LoadImmediately("C");
        Assert.Equal(["C"], Loaded(world));
        // No step has run, so the immediate load itself must have destroyed the old objects.
        Assert.False(rootA.isAlive);
        Assert.Null(world.scenes.Find("RootB"));
        Assert.Equal("C", world.scenes.activeScene!.name);
    }

    [Fact]
    public void Unloading_a_scene_destroys_its_objects_at_the_end_of_the_frame()
    {
        var log = new List<string>();
        var world = ThreeScenes(log);
        world.scenes.LoadImmediately("A");
        world.scenes.LoadImmediately("B", LoadSceneMode.Additive);
        world.scenes.UnloadSceneAsync("A");
        // The unload is only a request so far; scene A stays listed until the step.
        Assert.Equal(["A", "B"], Loaded(world));
        world.Step(0.1f);
        Assert.Equal(["B"], Loaded(world));
        Assert.Contains("RootA.OnDestroy@1", log);
        // With A gone, the active scene must be one that is still loaded.
        Assert.Equal("B", world.scenes.activeScene!.name);
    }

    [Fact]
    public void Objects_kept_with_dont_destroy_on_load_survive_single_loads_and_stay_findable()
    {
        var log = new List<string>();
        var world = ThreeScenes(log);
        world.scenes.LoadImmediately("A");
        var keeper = world.scenes.activeScene!.Create("Keeper");
        var child = world.scenes.activeScene!.Create("Inner", keeper.transform);
        child.Add(new Probe(log));
        world.scenes.DontDestroyOnLoad(child); // keeps its whole root

        world.scenes.LoadImmediately("B");
        world.scenes.LoadImmediately("C");
        Assert.True(child.isAlive);
        // The path resolves only if the parent survived too, although the call named just the
        // child.
        Assert.Same(child, world.scenes.Find("Keeper/Inner"));
        // The world is never stepped here, so a destroy would have been logged under frame 0.
        Assert.DoesNotContain("Inner.OnDestroy@0", log);
        Assert.Equal(["C"], Loaded(world)); // the survivors' scene is not listed
    }

    [Fact]
    public void An_object_parented_under_a_survivor_survives_with_it()
    {
        var world = ThreeScenes();
        world.scenes.LoadImmediately("A");
        var carrier = world.scenes.activeScene!.Create("Carrier");
        world.scenes.DontDestroyOnLoad(carrier);
        var item = world.scenes.Find("RootA")!;
        // Only the carrier was marked to be kept. Moving the item under it must also take the item
        // out of scene A, or the next load would destroy it.
        item.transform.SetParent(carrier.transform);

        world.scenes.LoadImmediately("B");
        Assert.True(item.isAlive);
        Assert.Same(item, world.scenes.Find("Carrier/RootA"));
        // Searches all live scenes, including the survivors' one, to show that the moved object is
        // held once and not left behind in its old scene as well.
        Assert.Single(world.scenes.liveScenes.SelectMany(s => s.AllObjects()), o => o.name == "RootA");
    }

    [Fact]
    public void Load_scene_happens_at_the_end_of_the_frame_and_the_new_scene_starts_on_the_next()
    {
        var log = new List<string>();
        var world = ThreeScenes(log);
        world.scenes.Register("Menu", s =>
        {
            var p = s.Create("Menu").Add(new Probe([]));
            p.onUpdate = self => { if (self.time.frameCount == 1) self.scenes.LoadScene("A"); };
            // Shares its list with RootA's probe, so one log shows that Menu was still listed in
            // LateUpdate before A woke.
            p.onLateUpdate = self => log.Add($"late {string.Join(",", self.scenes.loadedScenes.Select(x => x.name))}@{self.time.frameCount}");
        });
        world.scenes.LoadImmediately("Menu");
        world.Run(2, 0.1f);
        // Only four lines are compared, since RootA goes on to log its update callbacks in frame
        // 2.
        Assert.Equal(["late Menu@1", "RootA.Awake@1", "RootA.OnEnable@1", "RootA.Start@2"], log.Take(4));
        Assert.Equal(["A"], Loaded(world));
    }

    [Theory]
    [InlineData(0.6f, 0.1f, 6)]
    [InlineData(0.6f, 0.25f, 3)]
    [InlineData(1.0f, 1f / 60f, 60)]
    [InlineData(0f, 0.1f, 1)]
    public void An_async_load_reports_progress_and_completes_on_the_first_frame_after_its_time(float loadSeconds, float dt, int expectedFrame)
    {
        var world = ThreeScenes();
        world.scenes.LoadImmediately("A");
        world.scenes.asyncLoadSeconds = loadSeconds;
        world.time.timeScale = 0f; // loading runs in real time, also while the game is paused
        var op = world.scenes.LoadSceneAsync("B");
        var progress = new List<float>();
        // The condition also samples progress once a frame, so the last entry belongs to the frame
        // in which the load finished. With 0.6 seconds and steps of 0.25, two frames reach 0.5 and
        // the third passes the end.
        int doneAt = world.FrameWhen(dt, expectedFrame + 5, () => { progress.Add(op.progress); return op.isDone; });

        Assert.Equal(expectedFrame, doneAt);
        Assert.Equal(1f, progress[^1]);
        // Up to 0.9 means still loading; 1 is kept for completion. A load of zero seconds gives a
        // single sample, which leaves this check nothing to look at.
        Assert.All(progress.SkipLast(1), p => Assert.InRange(p, 0f, 0.9f));
        // Sorting changes nothing only if progress never went backwards.
        Assert.Equal(progress.OrderBy(p => p), progress);
        Assert.Equal(["B"], Loaded(world));
    }

    [Fact]
    public void Loading_an_unknown_scene_is_logged_not_thrown()
    {
        var world = ThreeScenes();
        world.scenes.LoadImmediately("A");
        var errors = new List<string>();
        // The event is static and can carry lines from elsewhere, so only errors that name this
        // scene are counted, under a lock in case they come from another thread.
        void Listen(Log.Line l) { if (l.level == Log.Level.Error && l.text.Contains("NoSuchScene")) lock (errors) errors.Add(l.text); }
        Log.Written += Listen;
        try
        {
            world.scenes.LoadScene("NoSuchScene");
            var op = world.scenes.LoadSceneAsync("NoSuchScene");
            world.Step(0.1f);
            // The failed load must still report done, or a caller waiting on it would wait
            // forever.
            Assert.True(op.isDone);
        }
        finally { Log.Written -= Listen; }
        // One error for each of the two calls.
        Assert.Equal(2, errors.Count);
        Assert.Equal(["A"], Loaded(world));
    }

    [Fact]
    public void Find_by_name_path_and_tag_sees_active_objects_only()
    {
        var world = SceneWorld(s =>
        {
            var canvas = s.Create("Canvas");
            var panel = s.Create("Panel", canvas.transform);
            s.Create("Text", panel.transform).tag = "Label";
            var hidden = s.Create("Hidden", canvas.transform);
            hidden.tag = "Label";
            s.Create("Deep", hidden.transform);
            // Also hides Deep, which was never turned off itself but has an inactive parent.
            hidden.SetActive(false);
            s.Create("Loose").tag = "Label";
        });
        var sc = world.scenes;
        // A bare name matches at any depth, unlike a path.
        Assert.Equal("Canvas/Panel", sc.Find("Panel")?.path);
        Assert.Equal("Canvas/Panel/Text", sc.Find("Canvas/Panel/Text")?.path);
        Assert.Null(sc.Find("Panel/Text"));      // a path starts at a root
        Assert.Null(sc.Find("Canvas/Missing"));
        Assert.Null(sc.Find("Hidden"));
        Assert.Null(sc.Find("Canvas/Hidden/Deep"));
        Assert.Equal("Canvas/Hidden/Deep", sc.FindIncludingInactive("Canvas/Hidden/Deep")?.path);
        Assert.Equal("Text", sc.FindWithTag("Label")?.name);
        // Hidden carries the same tag but is left out because it is inactive.
        Assert.Equal(["Text", "Loose"], sc.FindGameObjectsWithTag("Label").Select(o => o.name));
        Assert.Null(sc.FindWithTag("Nothing"));
    }
}
