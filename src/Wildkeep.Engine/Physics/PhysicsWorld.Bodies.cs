/*
 * Advances one rigid body per StepBody call: velocity first, then position, then the push out of
 * terrain and solid colliders, and last the collision events and the sleep timer. Push corrects
 * the position and Bounce the velocity for each surface met. The contact tests read the colliders'
 * cached shapes, not the transform, so whatever moves the body here must move those shapes too.
 * The candidate list is scratch space shared by the bodies, so two of them cannot be stepped at
 * once.
 */
using System.Numerics;

namespace Wildkeep.Engine;

public sealed partial class PhysicsWorld
{
    const float SleepSpeed = 0.08f, SleepAfter = 0.5f, BounceThreshold = 1f;
    readonly List<Collider> contactCandidates = new();

    /// <summary>Integrates one body and settles it; true when it moved (its colliders are then indexed again).</summary>
    bool StepBody(Rigidbody b, float dt)
    {
        if (!b.isActiveAndEnabled) return false;
        var tr = b.transform;
        if (b.isKinematic) { b.TakePendingAcceleration(); b.isGrounded = false; return false; }
        if (b.sleeping)
        {
            // A sleeper wakes when the collider it rested on is no longer active, or when its own
            // position has shifted by 0.0001 units or more since it fell asleep.
            bool supportGone = b.support != null && !b.support.isActiveAndEnabled;
            if (!supportGone && Vector3.DistanceSquared(tr.position, b.sleptAt) < 1e-8f) return false;
            b.WakeUp();
        }

        var v = b.velocity + b.TakePendingAcceleration() * dt;
        if (b.useGravity) v += gravity * dt;
        // Dividing slows the body without ever reversing it, however long the step: drag 2 at dt
        // 0.02 divides by 1.04.
        if (b.drag > 0) v /= 1 + b.drag * dt;
        var w = b.angularVelocity;
        if (b.angularDrag > 0) w /= 1 + b.angularDrag * dt;

        var delta = v * dt;
        tr.position += delta;
        bool turned = w.LengthSquared() > 1e-10f;
        if (turned)
        {
            float angle = w.Length() * dt;
            tr.rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.Normalize(w), angle) * tr.rotation);
            // A turn changes the shapes themselves, so they are recomputed; a plain move only
            // shifts them.
            foreach (var c in b.colliders) c.RefreshShape();
        }
        else foreach (var c in b.colliders) c.shape.Translate(delta);

        bool grounded = false;
        b.support = null;

        // Terrain: lift the body so its lowest point sits on the surface.
        float lift = 0; Vector3 liftAt = tr.position;
        if (b.colliders.Count == 0)
        {
            var p = tr.position;
            if (TryGetGroundHeight(p, out float h) && h > p.Y) { lift = h - p.Y; liftAt = p; }
        }
        else
            foreach (var c in b.colliders)
            {
                var bottom = new Vector3((c.shape.min.X + c.shape.max.X) * 0.5f, c.shape.min.Y, (c.shape.min.Z + c.shape.max.Z) * 0.5f);
                // The deepest collider decides the lift, so one push clears the ground under all
                // the tested points.
                if (TryGetGroundHeight(bottom, out float h) && h - bottom.Y > lift) { lift = h - bottom.Y; liftAt = bottom; }
            }
        if (lift > 0)
        {
            Push(b, new Vector3(0, lift, 0));
            var n = TerrainAt(liftAt)?.GetNormal(liftAt) ?? Vector3.UnitY;
            v = Bounce(b, v, n);
            grounded = true;
        }

        // Solid colliders: push out along the contact normal.
        b.contacts.Clear();
        if (b.colliders.Count > 0)
        {
            Vector3 min = new(float.MaxValue), max = new(float.MinValue);
            foreach (var c in b.colliders) { min = Vector3.Min(min, c.shape.min); max = Vector3.Max(max, c.shape.max); }
            contactCandidates.Clear();
            hash.Query(min, max, contactCandidates);
            foreach (var own in b.colliders)
            {
                if (own.isTrigger) continue;
                foreach (var other in contactCandidates)
                {
                    if (other.isTrigger || other.body == b || other.gameObject == own.gameObject || !other.isActiveAndEnabled) continue;
                    if (!ShapeMath.Penetration(own.shape, other.shape, out var n, out float depth)) continue;
                    // Two loose bodies share the correction, gently, so pieces that start touching drift apart.
                    bool loose = other.body != null && !other.body.isKinematic;
                    // With depth 0.1 and dt 0.02, a loose pair moves this body min(0.05, 0.04) =
                    // 0.04; against anything else it moves the full 0.1.
                    float push = loose ? MathF.Min(depth * 0.5f, 2f * dt) : depth;
                    Push(b, n * push);
                    v = Bounce(b, v, n);
                    // Only surfaces within about 53 degrees of level (cosine 0.6) carry the body;
                    // steeper ones just push it.
                    if (n.Y > 0.6f) { grounded = true; b.support = other; }
                    if (!b.contacts.Contains((own, other))) b.contacts.Add((own, other));
                }
            }
            contactCandidates.Clear();
        }
        // The floor of zero keeps steps longer than 0.2 from reversing the spin.
        if (grounded) w *= MathF.Max(0, 1 - 5f * dt);

        b.SetVelocityQuietly(v);
        b.SetAngularQuietly(w);
        b.isGrounded = grounded;
        ReportCollisions(b);

        // Sleep needs an unbroken 0.5 of grounded stillness; one faster or airborne step restarts
        // the count.
        if (grounded && v.LengthSquared() < SleepSpeed * SleepSpeed && w.LengthSquared() < 0.01f)
        {
            b.stillTime += dt;
            if (b.stillTime >= SleepAfter) b.Sleep();
        }
        else b.stillTime = 0;
        return true;
    }

    static void Push(Rigidbody b, Vector3 d)
    {
        b.transform.position += d;
        foreach (var c in b.colliders) c.shape.Translate(d);
    }

    /// <summary>Removes the speed into a surface (bouncing a little from hard impacts) and applies friction along it.</summary>
    static Vector3 Bounce(Rigidbody b, Vector3 v, Vector3 n)
    {
        float vn = Vector3.Dot(v, n);
        if (vn >= 0) return v;
        float restitution = -vn > BounceThreshold ? b.bounciness : 0;
        // Hitting at 4 with bounciness 0.5 gives 4 * 1.5 = 6, so the body leaves at 2; an impact
        // at 1 or slower just stops. Friction below scales with this same change and can at most
        // cancel the sliding.
        float dvn = -vn * (1 + restitution);
        v += n * dvn;
        var tangential = v - n * Vector3.Dot(v, n);
        float ts = tangential.Length();
        if (ts > 1e-6f)
        {
            float reduce = MathF.Min(ts, b.friction * dvn);
            v -= tangential / ts * reduce;
        }
        return v;
    }

    /// <summary>OnCollisionEnter on both sides for contacts that are new this step.</summary>
    static void ReportCollisions(Rigidbody b)
    {
        foreach (var (own, other) in b.contacts)
        {
            if (b.lastContacts.Contains((own, other))) continue;
            Dispatch.ToObject(b.gameObject, other, TriggerEvent.CollisionEnter);
            Dispatch.ToObject(other.gameObject, own, TriggerEvent.CollisionEnter);
        }
        // Kept for the next step, where a pair still touching is not reported again; a pair that
        // parted is.
        b.lastContacts.Clear();
        b.lastContacts.AddRange(b.contacts);
    }
}
