/*
 * Guards the numbers by which objects are found and saved. Objects spawned at run time get fresh
 * identities below IdentityRegistry.PlacedBase, while those an area places get theirs from that
 * base upwards and keep them across loads, since the save uses them as keys. The tests spawn each
 * template, load the area twice and compare, and add a second player to see that only the local
 * one follows the input.
 */
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep.Tests.WorldArea;

/// <summary>Every object made at run time has an identity it can be found by; objects an area places keep theirs from load to load.</summary>
public sealed class IdentityTests
{
    [Fact]
    public void Every_template_spawns_with_a_fresh_identity_that_finds_it_and_is_never_handed_out_again()
    {
        using var f = new GameFixture("Main");
        f.Frames(2);
        var seen = new HashSet<int>();
        var at = AreaScenes.MainSpawn + new Vector3(0, 40, 0); // in the air, away from the player's trigger
        // The names are copied first, so the loop doesn't depend on the template collection
        // staying unchanged while objects are spawned.
        foreach (var template in f.world.templates.names.ToList())
        {
            var go = f.world.Spawn(template, at, Quaternion.Identity);
            Assert.True(go.identity is > 0 and < IdentityRegistry.PlacedBase, $"{template}: {go.identity}");
            Assert.True(seen.Add(go.identity), $"{template} reused {go.identity}");
            Assert.Same(go, f.world.identities.Find(go.identity));
            f.world.Destroy(go);
        }
        // Lets the destroyed objects go before the registry is asked, so each old identity must
        // now find nothing.
        f.Frames(1);
        Assert.All(seen, id => Assert.Null(f.world.identities.Find(id)));
        var again = f.world.Spawn(PickUpKinds.Wood.name, at, Quaternion.Identity);
        // Being above the highest number seen rules out the reuse of any identity from the loop,
        // not just the last one.
        Assert.True(again.identity > seen.Max(), "a destroyed object's identity is not reused");
    }

    /// <summary>
    /// Takes only the direct children of the area's root. ToDictionary throws on a repeated name,
    /// so the names must be unique as well.
    /// </summary>
    static Dictionary<string, int> PlacedIdentities(GameFixture f) =>
        f.world.scenes.FindIncludingInactive(AreaNames.Enviroment)!.transform.Children
            .Select(c => c.gameObject).ToDictionary(o => o.name, o => o.identity);

    [Fact]
    public void Placed_objects_have_the_same_distinct_identities_on_every_load_and_the_save_keys_them_by_it()
    {
        Dictionary<string, int> first;
        // The first fixture is disposed before the second one opens, so the identities are
        // compared between two separate loads.
        using (var f = new GameFixture("Main")) first = PlacedIdentities(f);
        using var g = new GameFixture("Main");
        Assert.Equal(first, PlacedIdentities(g));
        Assert.Equal(first.Count, first.Values.Distinct().Count());
        Assert.All(first.Values, id => Assert.True(id >= IdentityRegistry.PlacedBase));

        var tree = g.world.scenes.Find("Tree_Oak_000")!;
        Assert.Equal(tree.identity, tree.GetComponent<SaveObjectHelper>()!.instanceID);
        g.world.scenes.FindObjectOfType<SaveController>()!.save();
        // The save key is the identity as culture-independent text, so it reads the same under any
        // system language.
        Assert.Equal(tree.name, Game.current!.sceneObjects[tree.identity.ToString(System.Globalization.CultureInfo.InvariantCulture)].name);
    }

    [Fact]
    public void A_second_player_from_the_same_template_is_remote_it_has_no_camera_or_hud_and_ignores_the_input()
    {
        using var f = new GameFixture("Main");
        f.Frames(2);
        var players = PlayerRegistry.Of(f.world);
        var local = players.local!;
        // The spawn runs inside a Construct scope, which is closed before the frames that follow.
        using (f.world.Construct())
            PlayerTemplate.Spawn(f.world, AreaScenes.MainSpawn + new Vector3(10, 0, 0), 0);
        f.Frames(2);
        Assert.Equal(2, players.all.Count);
        Assert.Same(local, players.local);
        var remote = players.all.Single(p => p != local);
        Assert.False(remote.isLocalPlayer);
        Assert.Equal(PlayerControllerManager.ObjectName, remote.name);
        Assert.Null(remote.joystick);
        Assert.Null(remote.barHP);
        var start = remote.transform.position;
        // The axis belongs to the world, not to one player, so the remote player must ignore it by
        // itself; up to 0.3 units of drift is allowed.
        f.world.input.SetAxis("Horizontal", 1);
        f.Seconds(0.5f);
        f.world.input.SetAxis("Horizontal", 0);
        Assert.True(Vector3.Distance(start, remote.transform.position) < 0.3f, "the remote player stood still");
        Assert.Same(local, players.Nearest(local.transform.position));
    }
}
