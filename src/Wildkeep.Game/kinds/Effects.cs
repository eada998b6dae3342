using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>The run-time effects, spawned from their templates, coloured for the occasion, gone after their lifetime.</summary>
public static class Effects
{
    public static readonly EffectKind Chips = new("fx_chips", "chips");
    public static readonly EffectKind Sparks = new("fx_sparks", "sparks");
    public static readonly EffectKind Dust = new("fx_dust", "dust");
    public static readonly EffectKind Leaves = new("fx_leaves", "leaves");

    public static readonly IReadOnlyList<EffectKind> All = [Chips, Sparks, Dust, Leaves];

    public static EffectKind? ByParticle(string particle)
    {
        foreach (var k in All) if (k.particle == particle) return k;
        return null;
    }

    /// <summary>Plays a burst of <paramref name="kind"/> at <paramref name="at"/> in <paramref name="color"/>.</summary>
    public static void Play(World world, EffectKind kind, Vector3 at, Rgba color)
    {
        if (!world.templates.Has(kind.template)) { Log.Warn($"No effect template named '{kind.template}'."); return; }
        var fx = world.Spawn(kind.template, at, Quaternion.Identity);
        var particles = fx.GetComponent<ParticleEffect>();
        if (particles != null) { particles.color = color; particles.Play(); }
        world.Destroy(fx, kind.lifetime);
    }
}
