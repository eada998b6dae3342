/*
 * Builds creatures from the kind table in an otherwise empty scene and checks their models, their
 * animator states and the motion of their parts. The tests that need a creature go through
 * EmptyScene and then Spawn; they set animator parameters or move the root, step the world with
 * Frames or Seconds, and read back the state name or the transforms. Each test makes and disposes
 * its own fixture, so no world is shared between them. The clip tests at the end only look names
 * up in the sound catalogue and need no world.
 */
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep.Tests.Art;

/// <summary>
/// Every creature of the kind table gets a body whose models exist, an animator that follows the creatures'
/// state table, and poses that stay finite whatever state the rules put it in.
/// </summary>
public sealed class CreatureArtTests
{
    /// <summary>
    /// Rows carry the kind's name rather than the kind itself, since xUnit can list plain strings
    /// as separate cases; the tests turn the name back into a kind with Creatures.Named.
    /// </summary>
    public static TheoryData<string> Kinds
    {
        get
        {
            var rows = new TheoryData<string>();
            foreach (var k in Creatures.All) rows.Add(k.name);
            return rows;
        }
    }

    /// <summary>A fixture with an empty scene to build creatures in.</summary>
    static GameFixture EmptyScene()
    {
        // The scene has to be registered before it can be loaded by name, and loaded before Spawn
        // creates anything in f.scene. The caller owns the fixture and disposes it.
        var f = new GameFixture(startScene: null);
        f.world.scenes.Register("CreatureArtTest", _ => { });
        f.world.scenes.LoadImmediately("CreatureArtTest");
        return f;
    }

    static (GameObject root, Animator anim) Spawn(GameFixture f, CreatureKind kind)
    {
        var root = f.scene.Create(kind.name);
        root.tag = kind.tag;
        var anim = CreatureBody.Build(root, kind);
        // One frame is stepped so that the behaviours have started before a test reads the
        // animator or sets its parameters.
        f.Frames(1);
        return (root, anim);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_builds_a_body_of_registered_models_and_leaves_the_root_alone(string name)
    {
        using var f = EmptyScene();
        var kind = Creatures.Named(name)!;
        var (root, anim) = Spawn(f, kind);

        Assert.True(CreatureArt.HasRig(kind.body), $"no rig for the body \"{kind.body}\"");
        Assert.Equal(kind.name, root.name);
        Assert.Equal(kind.tag, root.tag);
        // The kind's scale belongs on the Body child, checked below, while the root stays at one.
        Assert.Equal(Vector3.One, root.transform.localScale);
        // Compares references: asking again for the same kind must give the very controller that
        // the body was built with, not an equal copy.
        Assert.Same(CreatureAnimation.For(kind), anim.controller);
        Assert.NotNull(root.GetComponent<CreaturePoses>());
        Assert.Empty(root.GetComponentsInChildren<Collider>(true));

        var body = root.transform.Find("Body")!;
        Assert.Equal(new Vector3(kind.scale), body.localScale);
        var renderers = root.GetComponentsInChildren<MeshRenderer>(true);
        Assert.Contains(renderers, r => r.model == "blob_shadow" && !r.castShadow);
        foreach (var r in renderers) Assert.True(Models.Has(r.model), $"{r.gameObject.path}: no model \"{r.model}\"");
        // Each joint of the rig needs an object named after its part, at any depth under the root.
        foreach (var j in CreatureArt.Rig(kind.body)) Assert.NotNull(root.SelfAndDescendants().FirstOrDefault(g => g.name == j.part));
    }

    [Fact]
    public void The_models_stay_small_and_the_splatter_and_orb_exist()
    {
        using var f = EmptyScene();
        // Three vertices make a triangle, so a model of 36 vertices counts as 12. A model used by
        // several joints counts once for each, giving the cost of the whole body.
        int Triangles(string body) => CreatureArt.Rig(body).Sum(j => Models.Get(j.model)!.vertexCount / 3);
        Assert.InRange(Triangles("zombie"), 100, 600);
        foreach (var body in CreatureArt.bodies) Assert.InRange(Triangles(body), 40, 1200);

        var splat = Models.Get("blood_splatter")!;
        Assert.InRange(splat.boundsMax.X - splat.boundsMin.X, 1.2f, 2f);
        // Flat and just above the ground: each height must lie within 0.005 of 0.01.
        Assert.All(splat.positions, p => Assert.Equal(0.01f, p.Y, 0.005f));
        Assert.All(splat.normals, n => Assert.True(n.Y > 0.99f, "the splatter faces up"));
        var orb = Models.Get("enemy_orb")!;
        Assert.InRange(orb.boundsMax.X - orb.boundsMin.X, 0.3f, 0.4f);
    }

    // (set up, expected state after a second) for the state table the behaviours drive.
    public static TheoryData<string, string> Transitions => new()
    {
        { "", CreatureAnimation.Default },
        { "isAttacking", CreatureAnimation.Attack },
        { "isDead", CreatureAnimation.Dead },
        { "isRunning", CreatureAnimation.Run },
        { "isAttacking isDead", CreatureAnimation.Dead },
        { "moveSpeed=1", CreatureAnimation.Walk },
        { "moveSpeed=7", CreatureAnimation.Run },
        { "moveSpeed=0.05", CreatureAnimation.Default },
    };

    [Theory]
    [MemberData(nameof(Transitions))]
    public void The_state_table_follows_the_parameters(string set, string expected)
    {
        using var f = EmptyScene();
        var (root, anim) = Spawn(f, Creatures.Zombie);
        root.GetComponent<CreaturePoses>()!.enabled = false; // it would measure a standing body's speed over the set one
        // A word with "=" sets a float and a bare word sets a bool: "moveSpeed=7" sets moveSpeed
        // to 7, and "isAttacking isDead" turns both on. The empty string gives no words, so that
        // row checks the untouched state.
        foreach (var p in set.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (p.Split('=') is [var n, var v]) anim.SetFloat(n, float.Parse(v, System.Globalization.CultureInfo.InvariantCulture));
            else anim.SetBool(p, true);
        }
        f.Seconds(1f);
        Assert.Equal(expected, anim.GetCurrentStateName());
    }

    [Fact]
    public void Death_holds_and_attack_loops_at_the_kinds_length()
    {
        using var f = EmptyScene();
        var (_, anim) = Spawn(f, Creatures.Spider);
        anim.SetBool("isAttacking", true);
        // Two and a half lengths end midway through a third blow, so an attack that played only
        // once would have left the state by now.
        f.Seconds(Creatures.Spider.attackLength * 2.5f);
        Assert.Equal(CreatureAnimation.Attack, anim.GetCurrentStateName());
        Assert.Equal(Creatures.Spider.attackLength, anim.currentStateLength);
        anim.SetBool("isAttacking", false);
        f.Frames(2);
        Assert.Equal(CreatureAnimation.Default, anim.GetCurrentStateName());

        anim.SetBool("isDead", true);
        f.Seconds(3f);
        Assert.Equal(CreatureAnimation.Dead, anim.GetCurrentStateName());
        // Death stops at its last pose: normalized time stays at exactly 1 after three seconds
        // instead of counting on or wrapping round.
        Assert.Equal(1f, anim.normalizedTime);
    }

    [Fact]
    public void A_hit_flinches_and_flashes_then_returns_but_never_breaks_a_blow_or_death()
    {
        using var f = EmptyScene();
        var (root, anim) = Spawn(f, Creatures.Wolf);
        anim.SetTrigger("hit");
        f.Frames(2);
        Assert.Equal(CreatureAnimation.Hit, anim.GetCurrentStateName());
        Assert.All(root.GetComponentsInChildren<MeshRenderer>().Where(r => r.model != "blob_shadow"), r => Assert.True(r.flashUntil > f.world.time.unscaledTime));
        // Half a second outlasts the flinch, so the animator must have gone back by itself.
        f.Seconds(0.5f);
        Assert.Equal(CreatureAnimation.Default, anim.GetCurrentStateName());

        anim.SetBool("isAttacking", true);
        f.Frames(2);
        anim.SetTrigger("hit");
        f.Seconds(0.5f);
        Assert.Equal(CreatureAnimation.Attack, anim.GetCurrentStateName());
        // Nor does the hit taken mid-blow play once the blow ends.
        anim.SetBool("isAttacking", false);
        f.Frames(3);
        Assert.Equal(CreatureAnimation.Default, anim.GetCurrentStateName());

        anim.SetBool("isDead", true);
        f.Frames(2);
        anim.SetTrigger("hit");
        f.Seconds(0.5f);
        Assert.Equal(CreatureAnimation.Dead, anim.GetCurrentStateName());
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Posing_every_state_for_a_while_keeps_every_part_finite(string name)
    {
        using var f = EmptyScene();
        var kind = Creatures.Named(name)!;
        var (root, anim) = Spawn(f, kind);
        // The transforms are gathered once and read afresh at each Check, so they show the pose of
        // that moment.
        var parts = root.GetComponentsInChildren<MeshRenderer>().Select(r => r.transform).ToList();
        void Check(string when)
        {
            foreach (var t in parts)
            {
                var p = t.position; var q = t.localRotation;
                // Adding the components tests them together, as one NaN or infinity makes the sum
                // non-finite.
                Assert.True(float.IsFinite(p.X + p.Y + p.Z) && float.IsFinite(q.X + q.Y + q.Z + q.W), $"{t.gameObject.path} is not finite {when}");
                // The ceiling grows with the kind: a scale of 1.5 allows parts up to a height of
                // 6.
                Assert.True(p.Y > -1f && p.Y < 4f * kind.scale, $"{t.gameObject.path} is at {p} {when}");
            }
        }

        // Walk forward, then run, then strike, flinch and die.
        for (int i = 0; i < 120; i++) { root.transform.position += new Vector3(0, 0, 2f * GameFixture.Frame); f.Frames(1); }
        // No parameter was set: walking comes from the speed CreaturePoses measures as the root
        // moves 2 units a second.
        Assert.Equal(CreatureAnimation.Walk, anim.GetCurrentStateName());
        Check("walking");
        anim.SetBool("isRunning", true);
        for (int i = 0; i < 90; i++) { root.transform.position += new Vector3(0, 0, 6f * GameFixture.Frame); f.Frames(1); }
        Assert.Equal(CreatureAnimation.Run, anim.GetCurrentStateName());
        Check("running");
        anim.SetBool("isRunning", false);
        anim.SetBool("isAttacking", true);
        f.Seconds(2f);
        Check("attacking");
        anim.SetBool("isAttacking", false);
        // The blow must be over before the trigger is set, because a hit does not interrupt an
        // attack.
        f.Seconds(0.5f);
        anim.SetTrigger("hit");
        // Kept short to look at the pose during the flinch, which is over by half a second.
        f.Seconds(0.15f);
        Check("flinching");
        anim.SetBool("isDead", true);
        // Gives the fall time to finish before the turn of Body is measured below. The absolute
        // dot product with the identity is the cosine of half the angle turned, so under 0.9 means
        // more than about 52 degrees; the sign is dropped because q and -q are the same rotation.
        f.Seconds(2f);
        Check("dead");
        // Every body but the spider's (which folds its legs where it stands) lies on the ground.
        if (kind.body != "spider")
            Assert.True(MathF.Abs(Quaternion.Dot(root.transform.Find("Body")!.localRotation, Quaternion.Identity)) < 0.9f, $"{name} did not fall over");
    }

    [Fact]
    public void Copies_of_one_kind_do_not_move_in_step()
    {
        using var f = EmptyScene();
        var (a, _) = Spawn(f, Creatures.Zombie);
        var (b, _) = Spawn(f, Creatures.Zombie);
        f.Seconds(0.5f);
        // Local rotations are relative to the parent, so where the two bodies stand plays no part
        // in the comparison.
        Assert.NotEqual(a.transform.Find("Body/Torso/Head")!.localRotation, b.transform.Find("Body/Torso/Head")!.localRotation);
    }

    public static TheoryData<string> NewClips => new()
    {
        "zombiehit", "zombiedeath", "spiderhit", "wallattacked", "spellcast", "orbhit", "horse", "wolf", "boar", "lizard",
        "spider", "caster", "wavehorn", "gameover", "boltfire", "bulletfire", "explosion", "bombbeep", "breakwood", "breakpot",
        "trapsnap", "bladespin", "skytrapfall",
    };

    [Theory]
    [MemberData(nameof(NewClips))]
    public void The_creature_and_defence_clips_are_in_the_catalogue(string clip) => Assert.True(SoundCatalogue.Has(clip), $"no clip \"{clip}\"");

    [Fact]
    public void Every_kinds_voice_and_hit_sound_is_a_clip()
    {
        foreach (var k in Creatures.All)
        {
            // An empty voice means the kind has none and is skipped; the hit sound has no such
            // exception.
            if (k.voice != "") Assert.True(SoundCatalogue.Has(k.voice), $"{k.name}: no voice \"{k.voice}\"");
            Assert.True(SoundCatalogue.Has(k.hitSound), $"{k.name}: no hit sound \"{k.hitSound}\"");
        }
    }
}
