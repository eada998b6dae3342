using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep.Tests.Art;

/// <summary>
/// Every picture and clip name the game asks the host for, found the way the host meets them: in every
/// registered scene and template as built by the real setup, in what the home-area story requests while it
/// runs, and in the game's kind tables. Each name keeps the first place it was seen, for the failure message.
/// </summary>
internal sealed class ArtUses
{
    public readonly SortedDictionary<string, string> pictures = new(StringComparer.Ordinal);
    public readonly SortedDictionary<string, string> clips = new(StringComparer.Ordinal);

    public static readonly Lazy<ArtUses> all = new(Collect);

    static ArtUses Collect()
    {
        var uses = new ArtUses();
        uses.FromScenes();
        uses.FromStory();
        uses.FromTables();
        return uses;
    }

    void FromScenes()
    {
        List<string> scenes;
        using (var setup = new GameFixture(startScene: null)) scenes = setup.world.scenes.registeredNames.ToList();
        foreach (var scene in scenes)
        {
            using var f = new GameFixture(scene);
            f.Frames(2); // behaviours pick some pictures when they start (the weapon button shows the axe)
            TakeRequests(f.world, $"scene {scene}");
            TakeObjects(f.world, $"scene {scene}");
        }

        // Templates in a playing area, where what they look for exists.
        using (var f = new GameFixture("Main"))
        {
            foreach (var template in f.world.templates.names.ToList())
            {
                var copy = f.world.Instantiate(template, new Vector3(0, 0, 0), Quaternion.Identity);
                foreach (var o in copy.SelfAndDescendants()) Take(o, $"template {template}");
            }
            f.Frames(2);
            TakeRequests(f.world, "templates in scene Main");
        }
    }

    void FromStory()
    {
        using var f = new GameFixture();
        var runner = new ScriptRunner(f.world, File.ReadAllLines(GameFixture.ScriptPath("home-area.txt")).Where(l => !l.TrimStart().StartsWith("screenshot")));
        for (int frame = 0; frame < 60 * 600 && !runner.finished; frame++)
        {
            runner.BeforeFrame();
            if (runner.finished) break;
            f.world.Step(GameFixture.Frame);
            TakeRequests(f.world, "the home-area story");
            // Popups live ten seconds: a look every half second sees each picture they show.
            if (frame % 30 == 0) TakeObjects(f.world, "the home-area story");
        }
        Assert.True(runner.error == null, runner.error);
    }

    void FromTables()
    {
        foreach (var kind in PickUpKinds.All) Add(pictures, kind.picture, $"pick-up kind {kind.name}");
        foreach (var kind in Harvestables.All)
        {
            Add(clips, kind.hitSound, $"harvestable kind {kind.name} (hit)");
            Add(clips, kind.fallSound, $"harvestable kind {kind.name} (fall)");
        }
    }

    void TakeRequests(World world, string where)
    {
        // Headless, nobody plays the queue: drain it as the host does, so each request is seen once.
        foreach (var request in world.audio.Drain()) Add(clips, request.clip, where);
    }

    void TakeObjects(World world, string where)
    {
        foreach (var scene in world.scenes.liveScenes)
            foreach (var o in scene.AllObjects()) Take(o, $"{where}: {o.path}");
    }

    void Take(GameObject o, string where)
    {
        foreach (var image in o.GetComponents<UIImage>()) Add(pictures, image.sprite, where);
        foreach (var source in o.GetComponents<AudioSource>()) Add(clips, source.clip, where);
    }

    static void Add(SortedDictionary<string, string> names, string name, string where)
    {
        // An empty sprite is a plain panel and an empty clip is silence by design.
        if (!string.IsNullOrEmpty(name)) names.TryAdd(name, where);
    }
}
