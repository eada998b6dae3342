using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// On the follow camera: trees whose crowns stand between the camera and the player fade to see-through, and come
/// back when the view is clear, so the player is never hidden. The crowns are found through the physics index
/// along the line of sight, a few probes a frame.
/// </summary>
public sealed class CanopyFade : Behaviour
{
    public const float FadedAlpha = 0.28f, FadePerSecond = 4f, Probe = 2.6f;
    /// <summary>How far out from its trunk and how high above its foot a crown reaches, per unit of the tree's scale.</summary>
    public const float CrownRadius = 2.3f, CrownBottom = 1.4f, CrownTop = 7.5f;

    public Transform? target;

    readonly List<Collider> found = new();
    readonly Dictionary<MeshRenderer, float> fading = new();
    readonly HashSet<MeshRenderer> hiding = new();
    readonly List<MeshRenderer> done = new();

    protected override void LateUpdate()
    {
        if (target == null || !target.gameObject.isAlive) return;
        hiding.Clear();
        var eye = transform.position;
        var goal = target.position + new Vector3(0, 1.1f, 0);
        var line = goal - eye;
        float length = line.Length();
        int probes = Math.Max(1, (int)(length / Probe));
        for (int i = 1; i < probes; i++)
        {
            var p = eye + line * (i / (float)probes);
            if (p.Y - target.position.Y > CrownTop + 1f) continue; // well above any crown
            world.physics.OverlapSphere(p, Probe, found, hitTriggers: false);
            foreach (var c in found) Consider(c.gameObject, p);
        }
        Blend();
    }

    void Consider(GameObject o, Vector3 p)
    {
        var h = o.GetComponent<HarvestableObject>();
        if (h?.kind is not { isRock: false, end: HarvestEnd.Falls } kind || kind.colliderHeight < 2f || h.isDead) return;
        var foot = o.transform.position;
        float s = o.transform.localScale.Y;
        float across = Vector2.Distance(new(p.X, p.Z), new(foot.X, foot.Z));
        float up = p.Y - foot.Y;
        if (across > CrownRadius * s || up < CrownBottom * s || up > CrownTop * s) return;
        var r = o.GetComponent<MeshRenderer>();
        if (r != null) hiding.Add(r);
    }

    void Blend()
    {
        float step = FadePerSecond * time.unscaledDeltaTime;
        foreach (var r in hiding) fading.TryAdd(r, r.color.a);
        done.Clear();
        foreach (var (r, _) in fading)
        {
            if (!r.isAlive) { done.Add(r); continue; }
            float want = hiding.Contains(r) ? FadedAlpha : 1f;
            float a = MathX.MoveTowards(r.color.a, want, step);
            r.color = r.color with { a = a };
            if (a >= 1f) done.Add(r);
        }
        foreach (var r in done) fading.Remove(r);
    }
}
