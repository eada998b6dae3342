/*
 * Moves a tagged walker into border triggers and checks which scenes are loaded, whether movement
 * is locked and whether the snow effect shows. Hub builds the area with the borders a test asks
 * for, Cross makes one fresh entry into a trigger, and Loaded names the scenes present. Loading
 * takes time, so the tests wait between a crossing and its result.
 */
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep.Tests.Travel;

public class BorderTests
{
    /// <summary>A hub area with a walker tagged "Player" and the borders the test places.</summary>
    static (GameFixture f, GameObject walker) Hub(Action<Scene> borders)
    {
        var f = new GameFixture(startScene: null);
        // The neighbours hold one ground object each, which is enough to see them come and go.
        foreach (var name in new[] { "LevelSand", "LevelSnow", "LevelCityOne" }) f.world.scenes.Register(name, s => s.Create("Ground_" + s.name));
        GameObject? walker = null;
        f.world.scenes.Register("Hub", s =>
        {
            walker = s.Create("Walker");
            walker.tag = "Player";
            walker.transform.position = new Vector3(0, 1, -20);
            walker.Add(new SphereCollider { radius = 0.4f });
            walker.Add(new SphereCollider { radius = 0.6f, isTrigger = true }); // like the player: a body and a touch volume
            borders(s);
        });
        f.world.scenes.LoadImmediately("Hub");
        f.Frames(1);
        // The walker is created by the Hub builder, so it is set only once the load above has run.
        // The caller disposes the fixture.
        return (f, walker!);
    }

    /// <summary>
    /// Steps out to the start point first, so that a walker still standing in a trigger leaves it
    /// and the jump to the target counts as a new entry.
    /// </summary>
    static void Cross(GameFixture f, GameObject walker, Vector3 at)
    {
        walker.transform.position = new Vector3(0, 1, -20);
        f.Frames(3);
        walker.transform.position = at;
        f.Frames(3);
    }

    static string[] Loaded(GameFixture f) => f.world.scenes.loadedScenes.Select(s => s.name).ToArray();

    [Fact]
    public void Entering_streams_the_neighbour_in_with_movement_locked_and_the_exit_streams_it_out()
    {
        // Assigned inside the builder, while Hub loads the scene; both borders get the same
        // object, which entering hides and leaving shows again.
        GameObject snow = null!;
        var (f, walker) = Hub(s =>
        {
            snow = s.Create("SnowFx");
            AreaKit.BorderTrigger(s, "LoadNewMapEnter_Sand", "LevelSand", new Vector3(10, 1, 0), new Vector3(2, 4, 2), snow);
            AreaKit.BorderTrigger(s, "LoadNewMapExit_Sand", "LevelSand", new Vector3(-10, 1, 0), new Vector3(2, 4, 2), snow);
        });
        using (f)
        {
            Cross(f, walker, new Vector3(10, 1, 0));
            Assert.False(PlayerControllerManager.canMove);
            Assert.False(snow.activeSelf);
            f.Seconds(0.6f);
            Assert.Equal(new[] { "Hub", "LevelSand" }, Loaded(f));
            Assert.True(PlayerControllerManager.canMove);

            Cross(f, walker, new Vector3(10, 1, 0)); // already in: nothing more
            f.Seconds(0.6f);
            Assert.Equal(2, f.world.scenes.sceneCount);

            Cross(f, walker, new Vector3(-10, 1, 0));
            f.Frames(2);
            Assert.Equal(new[] { "Hub" }, Loaded(f));
            Assert.True(snow.activeSelf);
            Assert.True(PlayerControllerManager.canMove);

            Cross(f, walker, new Vector3(-10, 1, 0)); // nothing to unload
            Assert.Equal(new[] { "Hub" }, Loaded(f));
        }
    }

    /// <summary>
    /// The first crossing takes LevelSnow out. The second swaps LevelCityOne for LevelSnow, which
    /// needs the longer wait because it loads a scene. The third takes LevelSnow out again, as the
    /// first did.
    /// </summary>
    [Fact]
    public void The_city_border_alternates_between_its_two_actions()
    {
        var (f, walker) = Hub(s => AreaKit.BorderTrigger(s, "LoadNewMapExit_City", "LevelCityOne", new Vector3(10, 1, 0), new Vector3(2, 4, 2)));
        using (f)
        {
            f.world.scenes.LoadImmediately("LevelSnow", LoadSceneMode.Additive);
            Cross(f, walker, new Vector3(10, 1, 0));
            f.Seconds(0.1f);
            Assert.Equal(new[] { "Hub" }, Loaded(f));

            f.world.scenes.LoadImmediately("LevelCityOne", LoadSceneMode.Additive);
            Cross(f, walker, new Vector3(10, 1, 0));
            f.Seconds(0.7f);
            Assert.Equal(new[] { "Hub", "LevelSnow" }, Loaded(f));
            Assert.True(PlayerControllerManager.canMove);

            Cross(f, walker, new Vector3(10, 1, 0));
            f.Seconds(0.1f);
            Assert.Equal(new[] { "Hub" }, Loaded(f));
        }
    }
}
