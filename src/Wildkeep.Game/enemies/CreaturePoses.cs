using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// Poses a creature's rig from its animator: measures the body's speed over the ground (the animator's
/// "moveSpeed"), then turns the parts for the current state and its time: a gait whose steps follow the
/// distance covered (so feet do not skate), a faster gait when running, an idle breathe and sway, the attack's
/// wind-up and blow landing at the kind's <see cref="CreatureKind.strikeAt"/>, the hit flinch with a white
/// flash, and the fall of death. Each copy starts at its own phase so a crowd does not move in step.
/// Runs in the late update, after the behaviours have moved the body this frame; allocates nothing per frame.
/// </summary>
public sealed class CreaturePoses : Behaviour
{
    const float FlashSeconds = 0.12f, FallSeconds = 0.55f, BounceSeconds = 0.3f, Bounce = 0.08f, MaxMeasuredSpeed = 30f;

    public CreatureKind kind = Creatures.Zombie;
    public Animator? anim;
    /// <summary>The "Body" object: the whole model, tipped over on death.</summary>
    public Transform body = null!;
    /// <summary>The parts, in the order of <see cref="joints"/> (their rest places and turns).</summary>
    public Transform[] parts = [];
    public CreatureArt.Joint[] joints = [];

    enum Plan { Biped, Quadruped, Spider }

    Plan plan;
    bool zombie, caster, rabbit;
    int torso = -1, head = -1, armLeft = -1, armRight = -1, hand = -1, tail = -1;
    int[] legs = [];
    MeshRenderer? glow;
    readonly List<MeshRenderer> renderers = new();

    // Gait tuning of the body: ground covered per step cycle, leg swing (degrees), bounce, half its width (for the fall on its side).
    float stride, swing, bob, halfWidth, reach;

    Vector3 lastPosition;
    bool measured, tipped;
    float speed, phase, idle, tempo, gait, running;
    string lastState = "";

    protected override void Start()
    {
        anim ??= GetComponent<Animator>();
        zombie = kind.body == "zombie"; caster = kind.body == "caster"; rabbit = kind.body == "rabbit";
        plan = kind.body switch { "zombie" or "caster" => Plan.Biped, "spider" => Plan.Spider, _ => Plan.Quadruped };
        torso = Index("Torso"); head = Index("Head"); armLeft = Index("ArmLeft"); armRight = Index("ArmRight");
        hand = Index("Hand"); tail = Index("Tail");
        string[] legNames = plan switch
        {
            Plan.Biped => ["LegLeft", "LegRight"],
            Plan.Spider => ["Leg0", "Leg1", "Leg2", "Leg3", "Leg4", "Leg5", "Leg6", "Leg7"],
            _ => ["LegFrontLeft", "LegFrontRight", "LegBackLeft", "LegBackRight"],
        };
        legs = new int[legNames.Length];
        for (int i = 0; i < legs.Length; i++) legs[i] = Index(legNames[i]);
        if (hand >= 0) glow = parts[hand].gameObject.GetComponent<MeshRenderer>();
        if (body != null) renderers.AddRange(body.gameObject.GetComponentsInChildren<MeshRenderer>(true));

        (stride, swing, bob, halfWidth, reach) = kind.body switch
        {
            "zombie" => (1.2f, 28f, 0.04f, 0.2f, 0f),
            "caster" => (1.1f, 12f, 0.025f, 0.42f, 0f),
            "spider" => (0.8f, 18f, 0.02f, 0.3f, 0.2f),
            "lizard" => (1.4f, 24f, 0.03f, 0.36f, 0.3f),
            "wolf" => (1.5f, 30f, 0.04f, 0.24f, 0.28f),
            "boar" => (1.0f, 30f, 0.03f, 0.32f, 0.24f),
            "horse" => (2.2f, 24f, 0.05f, 0.3f, 0.3f),
            "rabbit" => (0.7f, 40f, 0.08f, 0.13f, 0.06f),
            _ => (1.2f, 24f, 0.03f, 0.3f, 0.2f),
        };
        // A phase and a tempo of its own, from the object's id: no draw from the game's random numbers.
        uint h = (uint)gameObject.GetInstanceID() * 2654435761u;
        float r = (h >> 8) / 16777216f;
        phase = r * MathF.Tau;
        idle = r * 10f;
        tempo = 0.9f + 0.2f * ((r * 7.31f) % 1f);
        lastPosition = transform.position;
        measured = true;
    }

    int Index(string part)
    {
        for (int i = 0; i < joints.Length && i < parts.Length; i++)
            if (joints[i].part == part) return i;
        return -1;
    }

    protected override void LateUpdate()
    {
        if (anim == null || torso < 0) return;
        float dt = time.deltaTime;
        Measure(dt);

        string state = anim.GetCurrentStateName();
        float t = anim.stateTime;
        // A hit taken mid-blow or after death does not flinch later, when the blow ends.
        if (state is CreatureAnimation.Attack or CreatureAnimation.Dead) anim.ResetTrigger("hit");
        if (state == CreatureAnimation.Hit && lastState != CreatureAnimation.Hit)
        {
            double until = time.unscaledTime + FlashSeconds;
            foreach (var rd in renderers) rd.flashUntil = until;
        }
        lastState = state;

        bool moving = state is CreatureAnimation.Walk or CreatureAnimation.Run;
        bool dead = state == CreatureAnimation.Dead;
        gait = dead ? 0f : MathX.MoveTowards(gait, moving ? 1f : 0f, dt * 5f);
        running = MathX.MoveTowards(running, state == CreatureAnimation.Run ? 1f : 0f, dt * 4f);
        idle += dt * tempo;
        // Steps follow the ground covered; a body pushing against a wall still treads.
        float pace = moving ? MathF.Max(speed, 0.6f) : speed * gait;
        phase = (phase + dt * pace / stride * MathF.Tau) % (MathF.Tau * 64f);

        float attack = state == CreatureAnimation.Attack ? anim.normalizedTime : -1f;
        float flinch = state == CreatureAnimation.Hit ? MathF.Sin(MathF.PI * Math.Clamp(t / CreatureAnimation.HitLength, 0f, 1f)) : 0f;
        float fall = dead ? Fall(t) : 0f;

        switch (plan)
        {
            case Plan.Biped: PoseBiped(attack, flinch, fall); break;
            case Plan.Spider: PoseSpider(attack, flinch, fall); break;
            default: PoseQuadruped(attack, flinch, fall); break;
        }
        TipOver(fall);
    }

    void Measure(float dt)
    {
        var p = transform.position;
        if (!measured) { lastPosition = p; measured = true; }
        if (dt <= 0f) return;
        float dx = p.X - lastPosition.X, dz = p.Z - lastPosition.Z;
        lastPosition = p;
        float raw = MathF.Min(MaxMeasuredSpeed, MathF.Sqrt(dx * dx + dz * dz) / dt);
        speed += (raw - speed) * MathF.Min(1f, dt * 12f);
        if (speed < 1e-3f) speed = 0f;
        anim!.SetFloat("moveSpeed", speed);
    }

    /// <summary>0 standing … 1 down: falls with acceleration, lands, bounces a little and lies still.</summary>
    static float Fall(float t)
    {
        if (t < FallSeconds) { float u = t / FallSeconds; return u * u; }
        float b = MathF.Min(1f, (t - FallSeconds) / BounceSeconds);
        return 1f - Bounce * MathF.Sin(MathF.PI * b);
    }

    // Phases of a blow: wind up (eased), strike (fast, ending on strikeAt), recover.
    static float Ease(float t, float a, float b) => MathX.SmoothStep(MathX.InverseLerp(a, b, t));

    /// <summary>An offset through a blow: 0 at rest, <paramref name="up"/> wound up, <paramref name="down"/> at the strike, back to 0.</summary>
    float Blow(float u, float up, float down)
    {
        if (u < 0f) return 0f;
        float s = Math.Clamp(kind.strikeAt, 0.1f, 0.9f);
        float wind = Ease(u, 0f, s * 0.7f), strike = Ease(u, s * 0.7f, s), back = Ease(u, s + 0.1f * (1f - s), 1f);
        return MathX.Lerp(MathX.Lerp(MathX.Lerp(0f, up, wind), down, strike), 0f, back);
    }

    void PoseBiped(float attack, float flinch, float fall)
    {
        float s = MathF.Sin(phase), c = MathF.Cos(phase);
        float breathe = MathF.Sin(idle * 1.8f);
        float amp = gait * (swing + 14f * running);
        float lift = MathF.Abs(c) * bob * gait + breathe * 0.012f;

        // A zombie shambles: it rolls from side to side and drags its right leg.
        float lean = Blow(attack, -16f, 18f) - 16f * flinch;
        float roll = s * (zombie ? 6f : 3f) * gait + MathF.Sin(idle * 0.9f) * 2.5f;
        float armL = zombie ? s * 7f * gait + breathe * 3f : s * swing * gait;
        float armR = zombie ? -s * 7f * gait - breathe * 3f : -s * swing * 0.6f * gait;
        float spread = 0f;
        if (zombie)
        {
            // Both arms rise overhead and claw down together.
            armL += Blow(attack, -70f, 35f); armR += Blow(attack, -70f, 35f);
            spread = Blow(attack, 16f, -12f);
        }
        else if (caster)
        {
            // The glowing hand rises overhead and is thrust at the target.
            armR += Blow(attack, -130f, -55f);
            armL += Blow(attack, -30f, 0f);
            spread = Blow(attack, 25f, 10f);
        }
        armL += 25f * flinch; armR += 25f * flinch; spread += 15f * flinch;

        Place(torso, new Vector3(0, lift, 0));
        Turn(torso, lean, MathF.Sin(idle * 0.6f) * 4f, roll);
        Turn(head, MathF.Sin(idle * 1.3f) * 3f - 22f * flinch + Blow(attack, -10f, 10f) * 0.7f, MathF.Sin(idle * 0.55f) * 12f, zombie ? 8f : 0f);
        Turn(armLeft, armL, 0, -spread);
        Turn(armRight, armR, 0, spread);
        if (legs.Length == 2)
        {
            float legSwing = s * amp;
            Place(legs[0], new Vector3(0, lift, 0)); Turn(legs[0], legSwing, 0, 0);
            Place(legs[1], new Vector3(0, lift, 0)); Turn(legs[1], -legSwing * (zombie ? 0.7f : 1f), 0, 0);
        }
        if (glow != null && hand >= 0)
        {
            float charge = Blow(attack, 1f, 0.4f);
            glow.emission = MathF.Min(1f, 0.75f + 0.1f * MathF.Sin(idle * 4f) + 0.25f * charge);
            parts[hand].localScale = new Vector3(1f + 0.6f * charge);
        }
        if (fall > 0f) LimpBiped(fall);
    }

    /// <summary>The limbs of a falling biped go slack toward how it lies.</summary>
    void LimpBiped(float fall)
    {
        Turn(armLeft, MathX.Lerp(0f, zombie ? -40f : 60f, fall), 0, -20f * fall);
        Turn(armRight, MathX.Lerp(0f, zombie ? -30f : 50f, fall), 0, 25f * fall);
        Turn(torso, MathX.Lerp(0f, zombie ? -24f : 6f, fall), 0, 0);
        if (legs.Length == 2) { Turn(legs[0], 8f * fall, 0, -6f * fall); Turn(legs[1], -10f * fall, 0, 8f * fall); }
    }

    void PoseQuadruped(float attack, float flinch, float fall)
    {
        float breathe = MathF.Sin(idle * 1.6f);
        float amp = gait * (swing + 12f * running);
        // A trot moves diagonal pairs together; a gallop (and every hop of a rabbit) the front pair, then the back pair.
        bool bound = rabbit || running > 0.5f;
        float lift = bound ? MathF.Max(0f, MathF.Sin(phase)) * bob * 2f * gait : (1f - MathF.Cos(2f * phase)) * 0.5f * bob * gait;
        float rock = bound ? MathF.Sin(phase) * (rabbit ? 12f : 5f) * gait : 0f;

        float lunge = Blow(attack, -0.12f, 1f) * reach;
        float lean = rock + Blow(attack, 6f, -8f) - 6f * flinch;
        Place(torso, new Vector3(0, lift + breathe * 0.01f + Blow(attack, -0.05f, 0.02f) + 0.03f * flinch, lunge));
        Turn(torso, lean, 0, 8f * flinch + (1f - gait) * MathF.Sin(idle * 0.7f) * 1.5f);
        Turn(head, MathF.Sin(2f * phase) * 3f * gait + MathF.Sin(idle * 0.8f) * 3f + Blow(attack, 18f, -24f) - 20f * flinch + 14f * fall,
            MathF.Sin(idle * 0.5f) * 10f * (1f - gait), 0);
        Turn(tail, -15f * running + MathF.Sin(idle * 0.9f) * 4f, MathF.Sin(idle * 2.2f) * 10f + MathF.Sin(phase) * 8f * gait, 0);
        for (int i = 0; i < legs.Length && i < 4; i++)
        {
            bool front = i < 2;
            float off = bound ? (front ? 0f : MathF.PI) + (i % 2) * 0.35f : (i == 0 || i == 3 ? 0f : MathF.PI);
            float x = MathF.Sin(phase + off) * amp;
            x += front ? Blow(attack, 10f, -35f) : Blow(attack, -10f, 15f);
            x += (front ? -15f : 15f) * fall;
            Turn(legs[i], x, 0, 0);
        }
    }

    void PoseSpider(float attack, float flinch, float fall)
    {
        float breathe = MathF.Sin(idle * 2f);
        float rear = Blow(attack, 1f, -0.3f);
        Place(torso, new Vector3(0, MathF.Sin(2f * phase) * bob * gait + breathe * 0.008f + rear * 0.08f - 0.29f * fall,
            Blow(attack, -0.08f, 1f) * reach));
        Turn(torso, -26f * MathF.Max(0f, rear) + 8f * MathF.Max(0f, -rear) / 0.3f - 10f * flinch, MathF.Sin(phase) * 4f * gait, 10f * fall);
        // Rears back, then the fangs come down.
        Turn(head, Blow(attack, -15f, 30f) + 12f * flinch, 0, 0);
        for (int i = 0; i < legs.Length; i++)
        {
            int j = i % 4;
            float side = i < 4 ? 1f : -1f;
            // Alternating fours, each set rippling from front to back.
            float p = phase + ((j + (i < 4 ? 0 : 1)) % 2) * MathF.PI + j * 0.4f;
            float yaw = MathF.Sin(p) * swing * gait * side;
            float up = MathF.Max(0f, MathF.Cos(p)) * 22f * gait + MathF.Sin(idle * 2.3f + i * 1.3f) * 2.5f * (1f - gait);
            if (j == 0) up += Blow(attack, 50f, -5f);
            else if (j == 1) up += Blow(attack, 25f, 0f);
            up += 12f * flinch + 55f * fall;
            Turn(legs[i], 0, yaw, up);
        }
    }

    void TipOver(float fall)
    {
        if (fall <= 0f && !tipped) return;
        tipped = fall > 0f;
        switch (plan)
        {
            case Plan.Biped:
                // A zombie falls on its back, a caster forward onto its face.
                body.localRotation = MathX.Euler(zombie ? -86f * fall : 84f * fall, 0, 0);
                body.localPosition = new Vector3(0, (zombie ? 0.18f : halfWidth) * kind.scale * fall, 0);
                break;
            case Plan.Quadruped:
                body.localRotation = MathX.Euler(0, 0, 88f * fall);
                body.localPosition = new Vector3(0, halfWidth * kind.scale * fall, 0);
                break;
            default:
                body.localRotation = Quaternion.Identity;
                body.localPosition = Vector3.Zero;
                break;
        }
    }

    void Turn(int part, float x, float y, float z)
    {
        if (part < 0) return;
        var r = joints[part].rest;
        parts[part].localRotation = MathX.Euler(r.X + x, r.Y + y, r.Z + z);
    }

    void Place(int part, Vector3 offset)
    {
        if (part < 0) return;
        parts[part].localPosition = joints[part].at + offset;
    }
}
