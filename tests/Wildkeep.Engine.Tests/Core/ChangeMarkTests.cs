/*
 * Checks how change marks and cached world values in a transform hierarchy respond to edits. The
 * tests start from the parent and child that Pair builds, with the child's matrix already cached.
 * Those about marks take world.changeMark or a frame number before the edit, because
 * HasChangedSince and HasChangedSinceFrame answer relative to that earlier point. Edits supplies
 * the theory's cases, so a further way of moving a transform is covered by adding a row.
 */
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep.Tests;

public class ChangeMarkTests
{
    static (World world, Transform parent, Transform child) Pair()
    {
        Transform parent = null!, child = null!;
        var world = CoreTestKit.SceneWorld(s =>
        {
            parent = s.Create("Parent").transform;
            parent.position = new Vector3(1, 2, 3);
            child = s.Create("Child", parent).transform;
            child.localPosition = new Vector3(0, 1, 0);
        });
        // Building happens in frame 0; this step takes the world to frame 1, so later edits fall
        // in another frame than the setup.
        world.Step(0.02f);
        _ = child.localToWorldMatrix; // cached now: a change above must still reach it
        return (world, parent, child);
    }

    public static TheoryData<string, Action<Transform>> Edits => new()
    {
        { "local position", t => t.localPosition += Vector3.UnitX },
        { "local rotation", t => t.localRotation = MathX.Euler(0, 30, 0) },
        { "local scale", t => t.localScale = new Vector3(2) },
        { "world position", t => t.position = new Vector3(5, 0, 5) },
        { "rotate", t => t.Rotate(new Vector3(0, 10, 0)) },
        { "look at", t => t.LookAt(new Vector3(10, 0, 0)) },
        { "parent", t => t.SetParent(null) },
    };

    [Theory]
    [MemberData(nameof(Edits))]
    public void Each_edit_marks_the_transform_and_its_children_but_not_their_parents(string what, Action<Transform> edit)
    {
        var (world, parent, child) = Pair();
        long before = world.changeMark;
        edit(child);
        Assert.True(child.HasChangedSince(before), what);
        Assert.False(parent.HasChangedSince(before), what);

        before = world.changeMark;
        // The "parent" row has detached the child, so here it is attached again; in the other rows
        // the same edit is applied to the parent. Either way the child has a parent afterwards,
        // which the next calculation needs.
        if (child.parent == null) child.SetParent(parent, keepWorld: false);
        else edit(parent);
        Assert.True(child.HasChangedSince(before), what + ", then the parent");
        // Works out the child's world position without its cache: scale, rotate, then move. In the
        // "local position" row the child is at (1, 1, 0) and the parent at (2, 2, 3), which gives
        // (3, 3, 3).
        var worked = child.parent!.localToWorldMatrix.Translation + Vector3.Transform(child.localPosition * child.parent.lossyScale, child.parent.rotation);
        Assert.True(Vector3.Distance(worked, child.position) < 1e-4f, $"{what}: {child.position}, not {worked}");
    }

    [Fact]
    public void Reading_or_writing_back_the_same_values_leaves_no_mark()
    {
        var (world, parent, child) = Pair();
        long before = world.changeMark;
        _ = child.position; _ = child.rotation; _ = child.lossyScale; _ = child.localToWorldMatrix; _ = child.changeMark;
        // Both setters, local and world, must notice that the value is unchanged; otherwise the
        // world's mark would rise.
        child.localPosition = child.localPosition;
        parent.rotation = parent.rotation;
        Assert.False(child.HasChangedSince(before));
        Assert.False(parent.HasChangedSince(before));
        Assert.Equal(before, world.changeMark);
    }

    [Fact]
    public void A_mark_tells_the_frame_it_was_made_in()
    {
        var (world, parent, child) = Pair();
        world.Step(0.02f);
        int frame = world.time.frameCount;
        // The comparison is strict. In frame 2 the edit counts as a change since frame 1 but not
        // since frame 2 itself.
        Assert.False(child.HasChangedSinceFrame(frame - 1));
        parent.position += Vector3.UnitZ;
        Assert.Equal(frame, child.changedFrame);
        Assert.True(child.HasChangedSinceFrame(frame - 1));
        Assert.False(child.HasChangedSinceFrame(frame));
    }

    [Fact]
    public void Cached_world_values_follow_every_ancestor()
    {
        var (_, parent, child) = Pair();
        var grandchild = child.gameObject.scene.Create("Grandchild", child).transform;
        grandchild.localPosition = new Vector3(0, 0, 2);
        _ = grandchild.localToWorldMatrix; // cache the whole chain
        // The edits fall on two levels above the cached grandchild, so its values come out right
        // only if both reach it.
        parent.rotation = MathX.Euler(0, 90, 0);
        parent.localScale = new Vector3(2);
        child.localPosition = new Vector3(1, 0, 0);

        // By hand: (1, 0, 2) in the parent's space, doubled to (2, 0, 4), turned a quarter about y to (4, 0, -2), moved by (1, 2, 3).
        var expected = new Vector3(5, 2, 1);
        // Four decimals leave room for rounding in the quarter turn.
        Assert.Equal(expected.X, grandchild.position.X, 4);
        Assert.Equal(expected.Y, grandchild.position.Y, 4);
        Assert.Equal(expected.Z, grandchild.position.Z, 4);
        Assert.Equal(new Vector3(2), grandchild.lossyScale);
        Assert.Equal(grandchild.position, grandchild.localToWorldMatrix.Translation);
    }
}
