/*
 * Checks pairs of boxes, spheres and capsules for overlap against answers worked out by hand. Each
 * case gives two shapes, the position of the second one and the expected result; Place turns a
 * shape into a collider in an otherwise empty scene. The test asks both colliders directly, then
 * makes the first a trigger and steps the world, so the direct query and the physics step have to
 * agree. Many cases come in pairs just inside and just outside contact, so a small change in the
 * geometry code flips one of them.
 */
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep.Tests;

public class OverlapTests
{
    /// <summary>A collider to place: "box" (unit cube), "sphere" (radius 0.5), "capsule" (radius 0.5, height 2, upright), with a turn and a scale.</summary>
    public sealed record Shape(string kind, float radius = 0.5f, float height = 2f, Vector3? size = null, float yaw = 0, bool vertical = true, Vector3? scale = null)
    {
        /// <summary>
        /// Leaves out radius, height and size, so different shapes can print alike: Ball(0.2f) and
        /// Ball(0.5f) both give "sphere". The case name tells them apart.
        /// </summary>
        public override string ToString() => $"{kind}{(yaw != 0 ? $" yaw{yaw}" : "")}{(scale is Vector3 s ? $" scale{s}" : "")}";
    }

    static readonly Shape Cube = new("box");
    /// <summary>
    /// Turned by 45 degrees, its corners reach 0.707 along x and z, while its faces stay 0.5 from
    /// the centre along the diagonals.
    /// </summary>
    static readonly Shape Cube45 = new("box", yaw: 45);
    static Shape Ball(float r) => new("sphere", radius: r);
    /// <summary>
    /// Its ends are at y = -1 and 1, and the straight part runs from -0.5 to 0.5. A ball of radius
    /// 0.5 above it therefore touches up to y = 1.5.
    /// </summary>
    static readonly Shape Upright = new("capsule");
    /// <summary>
    /// Lies along z with its ends at -2 and 2, so a ball at z = 1.8 meets it but misses the upright
    /// capsule.
    /// </summary>
    static readonly Shape Lying = new("capsule", height: 4, vertical: false);

    /// <summary>
    /// Several cases defeat a test of bounds alone. A ball at (0.9, 0.9) is 0.566 from the cube's
    /// edge, more than its radius of 0.5, though the bounds overlap. Two turned cubes offset by
    /// 0.75 on both axes are 1.06 apart along their facing sides and need 1 to touch; at 0.7 the
    /// distance is 0.99. The thin wall adds half its thickness to the ball's radius, 0.1 + 0.3 =
    /// 0.4, which lies between 0.35 and 0.45.
    /// </summary>
    public static TheoryData<string, Shape, Shape, Vector3, bool> Cases => new()
    {
        // name, first shape (at the origin), second shape, its position, overlapping
        { "balls close", Ball(0.5f), Ball(0.5f), new(0.9f, 0, 0), true },
        { "balls apart", Ball(0.5f), Ball(0.5f), new(1.1f, 0, 0), false },
        { "ball at a cube face", Cube, Ball(0.5f), new(0.9f, 0, 0), true },
        { "ball off a cube edge, inside its bounds", Cube, Ball(0.5f), new(0.9f, 0.9f, 0), false },
        { "ball beside a cube face, not yet touching", Cube, Ball(0.2f), new(0.75f, 0, 0), false },
        { "ball at the corner of a turned cube", Cube45, Ball(0.2f), new(0.75f, 0, 0), true },
        { "ball off the face of a turned cube", Cube45, Ball(0.3f), new(0.6f, 0, 0.6f), false },
        { "ball at the corner of an unturned cube", Cube, Ball(0.3f), new(0.6f, 0, 0.6f), true },
        { "ball above a capsule's top", Upright, Ball(0.5f), new(0, 1.6f, 0), false },
        { "ball on a capsule's cap", Upright, Ball(0.5f), new(0, 1.4f, 0), true },
        { "ball at a capsule's side", Upright, Ball(0.5f), new(0.9f, 0.4f, 0), true },
        { "ball at the end of a lying capsule", Lying, Ball(0.2f), new(0, 0, 1.8f), true },
        { "same ball beside an upright capsule", Upright, Ball(0.2f), new(0, 0, 1.8f), false },
        { "capsule at a cube face", Cube, new Shape("capsule", radius: 0.3f), new(0.75f, 0, 0), true },
        { "capsule near a cube face", Cube, new Shape("capsule", radius: 0.3f), new(0.85f, 0, 0), false },
        { "capsule lying across a cube's top", Cube, Lying, new(0, 0.9f, 0), true },
        { "capsule lying over a cube's top", Cube, Lying, new(0, 1.1f, 0), false },
        { "crossed capsules", Lying, new Shape("capsule", height: 4, yaw: 90, vertical: false), new(0, 0.9f, 0), true },
        { "crossed capsules apart", Lying, new Shape("capsule", height: 4, yaw: 90, vertical: false), new(0, 1.1f, 0), false },
        { "cube against a turned cube's corner", Cube, Cube45, new(1.15f, 0, 0), true },
        { "turned cubes face to face, bounds overlapping", Cube45, Cube45, new(0.75f, 0, 0.75f), false },
        { "turned cubes face to face, touching", Cube45, Cube45, new(0.7f, 0, 0.7f), true },
        { "thin wall turned 30 degrees, ball at its face", new Shape("box", size: new(4, 2, 0.2f), yaw: 30), Ball(0.3f), Vector3.Transform(new Vector3(1, 0, 0.35f), MathX.Euler(0, 30, 0)), true },
        { "thin wall turned 30 degrees, ball off its face", new Shape("box", size: new(4, 2, 0.2f), yaw: 30), Ball(0.3f), Vector3.Transform(new Vector3(1, 0, 0.45f), MathX.Euler(0, 30, 0)), false },
        { "scaled ball reaches further", new Shape("sphere", scale: new(2, 2, 2)), Ball(0.5f), new(1.4f, 0, 0), true },
        { "stretched cube reaches further", new Shape("box", scale: new(2, 1, 1)), Ball(0.2f), new(1.1f, 0, 0), true },
        { "stretched cube is not taller", new Shape("box", scale: new(2, 1, 1)), Ball(0.2f), new(0, 0.8f, 0), false },
    };

    /// <summary>
    /// The shape's kind also becomes the object's name. Any kind other than "box" or "sphere" is
    /// built as a capsule, and a missing size means a unit cube.
    /// </summary>
    static Collider Place(Scene s, Shape shape, Vector3 at)
    {
        var o = s.Create(shape.kind);
        o.transform.position = at;
        o.transform.rotation = MathX.Euler(0, shape.yaw, 0);
        if (shape.scale is Vector3 sc) o.transform.localScale = sc;
        return shape.kind switch
        {
            "box" => o.Add(new BoxCollider { size = shape.size ?? Vector3.One }),
            "sphere" => o.Add(new SphereCollider { radius = shape.radius }),
            _ => o.Add(new CapsuleCollider { radius = shape.radius, height = shape.height, vertical = shape.vertical }),
        };
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Shapes_overlap_as_their_geometry_says(string name, Shape first, Shape second, Vector3 position, bool expected)
    {
        var s = new PhysicsScene(_ => { });
        var a = Place(s.scene, first, Vector3.Zero);
        var b = Place(s.scene, second, position);
        Assert.True(expected == a.Overlaps(b), $"{name}: expected overlap {expected}");
        // Asked the other way round too, because the answer must not depend on which collider's
        // kind comes first.
        Assert.True(expected == b.Overlaps(a), $"{name} (swapped): expected overlap {expected}");
        // The physics step agrees with the query when one of them is a trigger.
        a.isTrigger = true;
        s.Step();
        // A touching pair counts once, not once for each collider.
        Assert.Equal(expected ? 1 : 0, s.world.physics.triggerPairCount);
    }
}
