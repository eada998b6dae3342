using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// On every pick-up: pops it out in a small arc down to the ground when it was dropped from above (a felled
/// tree drops from 5 units up), then bobs and turns its model gently so it is found. Marks it taken once picked
/// up, so two colliders of the player reporting it in one step cannot grant it twice.
/// </summary>
public sealed class PickUpItem : Behaviour
{
    public const float RestHeight = 0.3f;
    const float Gravity = 14f;

    public bool taken;
    public Transform? model;
    public float bobHeight = 0.1f, bobSpeed = 2.4f, spinDegreesPerSecond = 45f;

    Vector3 velocity;
    bool flying;
    int bounces;
    float phase;

    protected override void Start()
    {
        phase = random.Range(0f, MathF.Tau);
        var p = transform.position;
        if (TryGround(p, out float ground) && p.Y - ground > 0.5f)
        {
            // A hop outwards in a random direction, so several drops spread instead of stacking.
            float angle = random.Range(0f, MathF.Tau), speed = random.Range(0.8f, 1.6f);
            velocity = new Vector3(MathF.Cos(angle) * speed, 2.5f, MathF.Sin(angle) * speed);
            flying = true;
        }
    }

    protected override void Update()
    {
        float dt = time.deltaTime;
        if (flying)
        {
            velocity.Y -= Gravity * dt;
            var p = transform.position + velocity * dt;
            if (TryGround(p, out float ground) && p.Y <= ground && velocity.Y < 0)
            {
                p.Y = ground;
                // One small bounce, then it rests.
                if (bounces++ == 0 && velocity.Y < -3f) velocity = new Vector3(velocity.X * 0.4f, -velocity.Y * 0.25f, velocity.Z * 0.4f);
                else flying = false;
            }
            transform.position = p;
        }
        if (model != null)
        {
            float t = (float)time.time;
            model.localPosition = new Vector3(0, RestHeight + bobHeight * MathF.Sin(t * bobSpeed + phase), 0);
            model.localRotation = MathX.Euler(0, (t * spinDegreesPerSecond + phase * 57.3f) % 360f, 0);
        }
    }

    bool TryGround(Vector3 p, out float height)
    {
        if (world.physics.TryGetGroundHeight(p, out height)) return true;
        if (world.physics.Raycast(p + new Vector3(0, 0.5f, 0), -Vector3.UnitY, 60f, out var hit))
        {
            height = hit.point.Y;
            return true;
        }
        height = p.Y;
        return false;
    }
}
