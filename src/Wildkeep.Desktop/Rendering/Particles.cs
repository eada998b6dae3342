/*
 * Turns a running particle effect into the small cubes that SceneRenderer draws this frame. Emit
 * picks an emitter by effect kind, and that emitter appends Particle values to the caller's list,
 * which SceneRenderer clears each frame. Nothing is remembered between frames: each emitter
 * recomputes every particle from the effect's age and from R, a hash of seed, particle index and
 * property number. The same inputs therefore give the same picture, and a new random property
 * needs a number its emitter does not already use, or the two will vary together.
 */
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep.Desktop;

/// <summary>One particle to draw this frame: a small cube.</summary>
internal struct Particle
{
    /// <summary>
    /// Centre of the cube in world space.
    /// </summary>
    public Vector3 position;
    /// <summary>
    /// Full edge lengths before rotation, as the cube mesh is one unit wide. SceneRenderer skips a
    /// particle whose X is 0.001 or less.
    /// </summary>
    public Vector3 size;
    public Quaternion rotation;
    /// <summary>
    /// Straight RGBA; an alpha (W) below 0.995 sends the particle to the translucent pass.
    /// </summary>
    public Vector4 color;
    /// <summary>
    /// From 1 up, SceneRenderer draws the particle unlit in its own colour; below 1 it is passed on
    /// as the emission of a lit cube.
    /// </summary>
    public float emission;
}

/// <summary>
/// The look of each particle effect kind. Particles are not simulated: each one's place is a function of the
/// effect's age and seed, so drawing stays a pure read of the world and a paused game freezes them.
/// </summary>
internal static class Particles
{
    /// <summary>Adds the particles of <paramref name="e"/> at <paramref name="origin"/>; <paramref name="focus"/> is where the camera looks (snow falls around it).</summary>
    public static void Emit(ParticleEffect e, Vector3 origin, Vector3 focus, float detail, List<Particle> into)
    {
        double age = e.world.time.time - e.startedAt;
        // An effect whose start still lies ahead of the world's clock draws nothing.
        if (age < 0 || double.IsNaN(age)) return;
        float t = (float)age;
        // White counts as "no colour set", so white chips come out in the default brown. Only the
        // default case below uses white as it is.
        bool custom = e.color != Rgba.white;
        switch (e.kind)
        {
            case "chips": Burst(e, origin, t, detail, into, Tint(custom, e.color, 0.55f, 0.35f, 0.17f), speed: 2.8f, lift: 3.6f, gravity: 11f, size: 0.1f, flat: 0.45f, emission: 0); break;
            case "sparks": Burst(e, origin, t, detail, into, Tint(custom, e.color, 1f, 0.84f, 0.3f), speed: 4.5f, lift: 2.5f, gravity: 7f, size: 0.05f, flat: 1f, emission: 1.4f, shrink: true); break;
            case "blood": Burst(e, origin, t, detail, into, Tint(custom, e.color, 0.69f, 0.09f, 0.12f), speed: 2.2f, lift: 2.4f, gravity: 10f, size: 0.08f, flat: 1f, emission: 0, shrink: true); break;
            case "dust": Puffs(e, origin, t, detail, into, Tint(custom, e.color, 0.61f, 0.55f, 0.45f)); break;
            case "leaves": Leaves(e, origin, t, detail, into, Tint(custom, e.color, 0.36f, 0.67f, 0.23f)); break;
            case "embers": Embers(e, origin, t, detail, into, Tint(custom, e.color, 1f, 0.54f, 0.16f)); break;
            // Snow takes the camera's focus instead of the effect's origin.
            case "snow": Snow(e, focus, t, detail, into, Tint(custom, e.color, 0.97f, 0.98f, 1f)); break;
            default: Puffs(e, origin, t, detail, into, new Vector4(e.color.r, e.color.g, e.color.b, e.color.a)); break;
        }
    }

    static Vector4 Tint(bool custom, Rgba c, float r, float g, float b) => custom ? new Vector4(c.r, c.g, c.b, c.a) : new Vector4(r, g, b, 1f);

    /// <summary>
    /// Detail only changes how many particles there are: particle i keeps its path, and the highest
    /// indices go first. With rate 20, 0.6 seconds and detail 1 this gives 12; at rate 0 the
    /// minimum still applies.
    /// </summary>
    static int CountFor(ParticleEffect e, float detail, int min, int max, float seconds) =>
        Math.Clamp((int)MathF.Round(e.rate * seconds * Math.Clamp(detail, 0.3f, 1f)), min, max);

    /// <summary>Pieces thrown out with gravity: chips on a chop, sparks on a pick hit, blood on a hit.</summary>
    static void Burst(ParticleEffect e, Vector3 o, float t, float detail, List<Particle> into, Vector4 color,
        float speed, float lift, float gravity, float size, float flat, float emission, bool shrink = false)
    {
        // The floor keeps life above zero, which the division and Wrap below depend on.
        float duration = MathF.Max(0.05f, e.duration);
        int n = CountFor(e, detail, 5, 28, MathF.Max(duration, 0.6f));
        for (int i = 0; i < n; i++)
        {
            float life = duration * (0.6f + 0.4f * R(e.seed, i, 0));
            // A looping effect starts each particle at its own point in its life, so they do not
            // all respawn at once. Otherwise all start together and drop out as their lives end,
            // the last by the full duration.
            float age = e.loop ? Wrap(t + R(e.seed, i, 7) * life, life) : t;
            if (age > life) continue;
            float a = R(e.seed, i, 1) * MathF.Tau;
            float s = speed * (0.5f + 0.5f * R(e.seed, i, 2));
            var start = o + new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * e.radius * 0.3f * R(e.seed, i, 3);
            var v = new Vector3(MathF.Cos(a) * s, lift * (0.5f + 0.5f * R(e.seed, i, 4)), MathF.Sin(a) * s);
            var p = start + v * age + new Vector3(0, -0.5f * gravity * age * age, 0);
            float k = age / life;
            // Both forms end at a fifth of the size: shrinking pieces dwindle all the way, the
            // others hold full size until 80% of their life.
            float sz = size * (0.7f + 0.6f * R(e.seed, i, 5)) * (shrink ? 1f - k * 0.8f : 1f - MathF.Max(0, k - 0.8f) * 4f);
            var shade = Shade(color, R(e.seed, i, 6));
            into.Add(new Particle
            {
                position = p, size = new Vector3(sz, sz * flat, sz),
                rotation = Spin(e.seed, i, age * 9f), color = shade, emission = emission,
            });
        }
    }

    /// <summary>Soft rising puffs that spread and fade (dust on a fall).</summary>
    static void Puffs(ParticleEffect e, Vector3 o, float t, float detail, List<Particle> into, Vector4 color)
    {
        float duration = MathF.Max(0.1f, e.duration);
        int n = CountFor(e, detail, 5, 20, MathF.Max(duration, 0.6f));
        for (int i = 0; i < n; i++)
        {
            float life = duration * (0.7f + 0.3f * R(e.seed, i, 0));
            float age = e.loop ? Wrap(t + R(e.seed, i, 7) * life, life) : t;
            if (age > life) continue;
            float k = age / life;
            float a = R(e.seed, i, 1) * MathF.Tau;
            // Spread is fast at first and then settles: halfway through its life a puff has
            // covered 75% of its distance.
            float out_ = (0.4f + e.radius + 1.2f * R(e.seed, i, 2)) * EaseOut(k);
            var p = o + new Vector3(MathF.Cos(a) * out_, 0.15f + 0.8f * R(e.seed, i, 3) * EaseOut(k), MathF.Sin(a) * out_);
            float sz = (0.16f + 0.16f * R(e.seed, i, 4)) * (1f + 1.6f * k);
            var c = Shade(color, R(e.seed, i, 5));
            // Alpha starts at 0.65 at most, so puffs always land in the translucent pass.
            c.W *= 0.65f * (1f - k);
            into.Add(new Particle { position = p, size = new Vector3(sz), rotation = Spin(e.seed, i, age), color = c });
        }
    }

    /// <summary>Leaves that drift down and flutter (a tree shaken or felled).</summary>
    static void Leaves(ParticleEffect e, Vector3 o, float t, float detail, List<Particle> into, Vector4 color)
    {
        float duration = MathF.Max(0.3f, e.duration);
        int n = CountFor(e, detail, 6, 24, MathF.Max(duration, 1f));
        for (int i = 0; i < n; i++)
        {
            float life = duration * (0.7f + 0.3f * R(e.seed, i, 0));
            float age = e.loop ? Wrap(t + R(e.seed, i, 7) * life, life) : t;
            if (age > life) continue;
            // The square root spreads leaves evenly over the disc; a plain random radius would
            // crowd them at the centre.
            float a = R(e.seed, i, 1) * MathF.Tau, r = (0.3f + e.radius) * MathF.Sqrt(R(e.seed, i, 2));
            float fall = 0.7f + 0.5f * R(e.seed, i, 3);
            // Adding i to the angle gives each leaf its own phase, so they do not sway in step.
            var p = o + new Vector3(MathF.Cos(a) * r + MathF.Sin(age * 3f + i) * 0.25f, 1.2f + 1.5f * R(e.seed, i, 4) - fall * age,
                MathF.Sin(a) * r + MathF.Cos(age * 2.6f + i) * 0.25f);
            float sz = 0.12f + 0.06f * R(e.seed, i, 5);
            float k = age / life;
            var c = Shade(color, R(e.seed, i, 6));
            // Opaque for the first three quarters of life, then a linear fade to nothing.
            c.W *= Math.Clamp((1f - k) * 4f, 0f, 1f);
            into.Add(new Particle { position = p, size = new Vector3(sz, sz * 0.2f, sz * 0.7f), rotation = Spin(e.seed, i, age * 3f), color = c });
        }
    }

    /// <summary>Glowing motes that rise from a fire, sway and die out; they keep coming while the effect loops.</summary>
    static void Embers(ParticleEffect e, Vector3 o, float t, float detail, List<Particle> into, Vector4 color)
    {
        int n = CountFor(e, detail, 6, 30, 1.6f);
        for (int i = 0; i < n; i++)
        {
            float life = 1.2f + 1.0f * R(e.seed, i, 0);
            // The age wraps whether or not the effect loops, and its duration is not read: motes
            // recycle for as long as the effect is passed in.
            float age = Wrap(t + R(e.seed, i, 7) * life, life);
            float k = age / life;
            float a = R(e.seed, i, 1) * MathF.Tau, r = e.radius * 0.6f * MathF.Sqrt(R(e.seed, i, 2));
            float rise = 0.9f + 0.8f * R(e.seed, i, 3);
            var p = o + new Vector3(MathF.Cos(a) * r + MathF.Sin(age * 2.3f + i) * 0.18f * k, 0.2f + rise * age,
                MathF.Sin(a) * r + MathF.Cos(age * 1.9f + i) * 0.18f * k);
            float sz = (0.045f + 0.03f * R(e.seed, i, 4)) * (1f - 0.7f * k);
            // Each mote is born pale yellow and reaches the effect's colour as it dies.
            var c = Vector4.Lerp(new Vector4(1f, 0.85f, 0.4f, 1f), color, k);
            into.Add(new Particle { position = p, size = new Vector3(sz), rotation = Spin(e.seed, i, age * 4f), color = c, emission = 1.5f });
        }
    }

    /// <summary>Flakes falling through a box around the camera's focus; they stay put in the world as the camera moves.</summary>
    static void Snow(ParticleEffect e, Vector3 focus, float t, float detail, List<Particle> into, Vector4 color)
    {
        const float Area = 44f, Height = 16f;
        // Rate 20 at full detail gives 160 flakes; rates under 20 count as 20.
        int n = Math.Clamp((int)(MathF.Max(e.rate, 20f) * 8f * Math.Clamp(detail, 0.3f, 1f)), 60, 480);
        for (int i = 0; i < n; i++)
        {
            float fall = 1.1f + 0.9f * R(e.seed, i, 0);
            float x = WrapAround(R(e.seed, i, 1) * Area + MathF.Sin(t * 0.7f + i) * 0.5f, focus.X, Area);
            float z = WrapAround(R(e.seed, i, 2) * Area + MathF.Cos(t * 0.6f + i * 1.3f) * 0.5f, focus.Z, Area);
            // Heights run from 1 below the focus to 15 above it, and a flake leaving the bottom
            // re-enters at the top.
            float y = focus.Y - 1f + Wrap(R(e.seed, i, 3) * Height - fall * t, Height);
            float sz = 0.05f + 0.04f * R(e.seed, i, 4);
            into.Add(new Particle { position = new Vector3(x, y, z), size = new Vector3(sz), rotation = Spin(e.seed, i, t), color = color, emission = 0.6f });
        }
    }

    static float EaseOut(float k) => 1f - (1f - k) * (1f - k);

    /// <summary>
    /// Varies brightness by a factor of 0.8 to 1.2, capped at 1 per channel; alpha is untouched.
    /// </summary>
    static Vector4 Shade(Vector4 c, float r)
    {
        float k = 0.8f + 0.4f * r;
        return new Vector4(MathF.Min(1, c.X * k), MathF.Min(1, c.Y * k), MathF.Min(1, c.Z * k), c.W);
    }

    static Quaternion Spin(int seed, int i, float angle)
    {
        // The 0.01 keeps the axis from being zero, which cannot be normalized, when all three
        // draws are exactly 0.5.
        var axis = Vector3.Normalize(new Vector3(R(seed, i, 11) - 0.5f, R(seed, i, 12) - 0.5f + 0.01f, R(seed, i, 13) - 0.5f));
        return Quaternion.CreateFromAxisAngle(axis, angle + R(seed, i, 14) * MathF.Tau);
    }

    /// <summary>
    /// The % operator keeps the sign of v, so negatives are shifted up: Wrap(-3, 16) is 13. m must
    /// be positive.
    /// </summary>
    static float Wrap(float v, float m) { v %= m; return v < 0 ? v + m : v; }

    /// <summary>The value congruent to <paramref name="v"/> modulo <paramref name="size"/> within half a size of <paramref name="centre"/>.</summary>
    static float WrapAround(float v, float centre, float size) => centre - size / 2 + Wrap(v - (centre - size / 2), size);

    /// <summary>A stable random number in [0, 1) for particle <paramref name="i"/>'s property <paramref name="k"/>.</summary>
    static float R(int seed, int i, int k)
    {
        uint h = Hash((uint)seed * 0x9E3779B1u + (uint)i * 0x85EBCA77u + (uint)k * 0xC2B2AE3Du);
        // The top 24 bits over 2^24 fit a float exactly, so the result cannot round up to 1.
        return (h >> 8) / 16777216f;
    }

    /// <summary>
    /// Mixes the bits so that neighbouring indices give unrelated values; each step is reversible,
    /// so different inputs never collide here.
    /// </summary>
    static uint Hash(uint x)
    {
        x ^= x >> 16; x *= 0x7FEB352Du;
        x ^= x >> 15; x *= 0x846CA68Bu;
        x ^= x >> 16;
        return x;
    }
}
