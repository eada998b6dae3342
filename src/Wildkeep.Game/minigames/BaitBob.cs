using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The float's motion, read from its animator: riding the water with a gentle bob while it waits, and once
/// "baitMove" is set, the bite: sharp dips under the surface, jerks to the side and bobbing back up, with rings
/// spreading from it on every dip.
/// </summary>
public sealed class BaitBob : Behaviour
{
    public Animator? anim;
    /// <summary>The rings on the water around the float.</summary>
    public Ripple[] rings = [];
    /// <summary>The splash of droplets shown on each dip.</summary>
    public ParticleEffect? splash;

    float t, dipPhase;
    bool biting;
    MeshRenderer? look;
    float restEmission;

    protected override void Start()
    {
        anim ??= GetComponentInParent<Animator>();
        look = GetComponent<MeshRenderer>();
        restEmission = look?.emission ?? 0f;
    }

    protected override void Update()
    {
        float dt = time.deltaTime;
        t += dt;
        bool bite = anim?.GetBool(Bait.BiteFlag) ?? false;
        if (bite && !biting)
        {
            biting = true;
            foreach (var r in rings) r.period = 1.1f;
        }
        if (!biting)
        {
            transform.localPosition = new Vector3(0, 0.025f * MathF.Sin(t * 2.2f), 0);
            transform.localRotation = MathX.Euler(4f * MathF.Sin(t * 1.3f), 0, 3f * MathF.Cos(t * 1.7f));
            return;
        }
        // A dip every 1.1 s: down fast, held a moment, up with a wobble.
        float before = dipPhase;
        dipPhase = (dipPhase + dt / 1.1f) % 1f;
        if (dipPhase < before) splash?.Play();
        float down = dipPhase < 0.15f ? MathX.SmoothStep(dipPhase / 0.15f) : dipPhase < 0.3f ? 1f : 1f - MathX.SmoothStep((dipPhase - 0.3f) / 0.35f);
        float wobble = MathF.Sin(t * 17f) * (1f - down) * 0.03f;
        // The bitten float glows as it comes up, so the bite is seen from the jetty.
        if (look != null) look.emission = restEmission + 0.5f * (1f - down) * (0.6f + 0.4f * MathF.Sin(t * 9f));
        transform.localPosition = new Vector3(0.05f * MathF.Sin(t * 5f) * down, -0.26f * down + wobble, 0);
        transform.localRotation = MathX.Euler(18f * down * MathF.Sin(t * 3.1f), 0, 24f * down * MathF.Cos(t * 2.3f));
    }
}
