namespace Wildkeep.Engine;

/// <summary>The physics of a world: the physics step, triggers and ray casts.</summary>
public sealed partial class PhysicsWorld
{
    readonly World world;

    internal PhysicsWorld(World world) { this.world = world; }

    internal void Step(float dt) { }

    /// <summary>The object with a collider under a canvas point, seen through the main camera (taps on 3D objects).</summary>
    internal GameObject? PickAt(System.Numerics.Vector2 canvasPoint) => null;
}
