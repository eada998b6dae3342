/*
 * Plays the base-build script in one GameFixture, checks the bed and wall in the save it leaves,
 * then starts a second fixture on a copy of the save files and looks for the same two objects in
 * the Main scene. Positions and yaw noted from the save are the expected values for the restarted
 * world, so the test covers both writing and rebuilding.
 */
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep.Tests;

/// <summary>Building the base, run headless through the script the window test runs, then the game started again.</summary>
public class BaseBuildStoryTests
{
    /// <summary>
    /// Climbs from the test binary's folder to the first ancestor that has tests/scripts with this
    /// name, so the depth of the build output does not matter. Throws when the root is passed
    /// without a match.
    /// </summary>
    static string Script(string name)
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            var p = Path.Combine(d.FullName, "tests", "scripts", name);
            if (File.Exists(p)) return p;
        }
        throw new FileNotFoundException(name);
    }

    /// <summary>
    /// Looks at the direct children of the environment object. Single() also fails on two matches,
    /// so an object rebuilt twice after the restart is caught.
    /// </summary>
    static GameObject Built(GameFixture f, string template) =>
        f.world.scenes.FindIncludingInactive(AreaNames.Enviroment)!.transform.Children.Select(c => c.gameObject)
            .Single(o => o.name == template + "(Clone)");

    [Fact]
    public void Build_a_bed_and_a_wall_upgrade_the_wall_leave_and_find_both_where_they_were_after_a_restart()
    {
        string copy = Path.Combine(Path.GetTempPath(), "wildkeep-basebuild-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(copy);
        Vector3 bedAt, wallAt;
        float bedYaw;
        try
        {
            using (var f = new GameFixture())
            {
                f.Run(File.ReadAllLines(Script("base-build.txt")));
                Assert.Equal("WorldMap", f.scene.name);
                // What the player built, as the save holds it: the bed on its node, turned once; the wall at level 2.
                var saved = f.ReadFile(SaveLoad.SurvivalFile).Single()!.sceneObjects.Values;
                var bed = saved.Single(d => d.name == "bed_build(Clone)");
                var wall = saved.Single(d => d.name == "HorizontalWall_build(Clone)");
                Assert.True(bed.wasBuilt && wall.wasBuilt);
                Assert.Equal(2, wall.objectLevel);
                Assert.Equal(95f, wall.damageres);
                var place = AreaScenes.NodePlaces().Single(n => n.name == "node_007").offset + AreaScenes.BasePosition;
                bedAt = new Vector3(bed.x, bed.y, bed.z);
                wallAt = new Vector3(wall.x, wall.y, wall.z);
                bedYaw = bed.roty;
                // Compares X and Z only; the height is left to the exact check after the restart.
                Assert.True(Vector2.Distance(new(bed.x, bed.z), new(place.X, place.Z)) < 0.01f, $"the bed stands at {bedAt}, the node at {place}");
                Assert.Equal(90f, bedYaw, 0.01f);
                foreach (var file in Directory.GetFiles(f.dataDir, "*.gd")) File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
            }

            using var again = new GameFixture(startScene: null, dataDir: copy);
            // Mode 0 is the one that uses the survival file, so it is set before the scene loads.
            MainMenu.isCreative = 0;
            again.world.scenes.LoadImmediately("Main");
            again.Frames(2);
            var bedObject = Built(again, "bed_build");
            var wallObject = Built(again, "HorizontalWall_build");
            Assert.Equal(bedAt, bedObject.transform.position);
            // The yaw passes through a quaternion and back, hence the tolerance; the positions
            // must match exactly.
            Assert.Equal(bedYaw, MathX.ToEuler(bedObject.transform.rotation).Y, 0.01f);
            Assert.Equal(wallAt, wallObject.transform.position);
            var w = wallObject.GetComponent<Wall>()!;
            Assert.True(w.isBuilt);
            Assert.Equal(2, w.objectLevel);
            Assert.True(w.level2!.activeSelf && !w.level1!.activeSelf);
            Assert.Equal(95f, w.damageRessistencePercentOfDamage);
            Assert.True(bedObject.GetComponent<Wall>()!.isBuilt);
        }
        finally { try { Directory.Delete(copy, recursive: true); } catch (IOException) { } }
    }
}
