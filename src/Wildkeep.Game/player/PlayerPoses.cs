using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// Poses one character rig from the player's animator: the walk blend, the chop, mine and slash swings of the
/// right arm, the hit flinch with its white flash, and the death fall. Runs after the rig's own update.
/// </summary>
public sealed class PlayerPoses : Behaviour
{
    public Animator? anim;
    public CharacterRig rig = null!;
    /// <summary>The model root that tips over on death.</summary>
    public Transform body = null!;
    /// <summary>True while a sword is in hand: the attack is a slash instead of a chop.</summary>
    public Func<bool>? swordInHand;
    /// <summary>True while the fishing pole is in hand: standing or walking, the rod is held out in front.</summary>
    public Func<bool>? poleInHand;

    string lastState = "";
    float deathFall;
    readonly List<MeshRenderer> renderers = new();

    protected override void Start()
    {
        anim ??= GetComponentInParent<Animator>();
        renderers.AddRange(GetComponentsInChildren<MeshRenderer>(true));
    }

    protected override void LateUpdate()
    {
        if (anim == null) return;
        string state = anim.GetCurrentStateName();
        float t = anim.normalizedTime, dt = time.deltaTime;
        rig.walkBlend = MathX.MoveTowards(rig.walkBlend, state == PlayerAnimation.Walk ? 1f : 0f, dt * 6f);
        if (state != lastState && state == PlayerAnimation.Hit)
        {
            double until = time.unscaledTime + 0.15;
            foreach (var r in renderers) r.flashUntil = until;
        }
        lastState = state;

        rig.torso.localRotation = Quaternion.Identity;
        switch (state)
        {
            case PlayerAnimation.Attack when swordInHand?.Invoke() == true: Slash(t); break;
            case PlayerAnimation.Attack: Chop(t); break;
            case PlayerAnimation.Mine: MineSwing(t); break;
            case PlayerAnimation.Default or PlayerAnimation.Walk when poleInHand?.Invoke() == true:
                rig.armRight.localRotation = MathX.Euler(-38f, 0, 8f);
                break;
            case PlayerAnimation.Hit:
                rig.torso.localRotation = MathX.Euler(-14f * MathF.Sin(t * MathF.PI), 0, 0);
                rig.head.localRotation = MathX.Euler(-20f * MathF.Sin(t * MathF.PI), 0, 0);
                break;
        }
        deathFall = MathX.MoveTowards(deathFall, state == PlayerAnimation.Death ? 1f : 0f, dt / PlayerAnimation.DeathLength * (state == PlayerAnimation.Death ? 1f : 4f));
        // Falls backwards with acceleration and settles on the ground.
        float fall = deathFall * deathFall;
        body.localRotation = MathX.Euler(-86f * fall, 0, 0);
        body.localPosition = new Vector3(0, 0.12f * fall, 0);
    }

    // Phases of a swing: wind up (ease out), strike (ease in, fast), recover.
    static float Phase(float t, float a, float b) => MathX.SmoothStep(MathX.InverseLerp(a, b, t));

    /// <summary>Overhead chop with both arms: raise behind the head, strike down in front.</summary>
    void Chop(float t)
    {
        float up = Phase(t, 0f, 0.35f), down = Phase(t, 0.35f, 0.55f), back = Phase(t, 0.6f, 1f);
        float x = MathX.Lerp(MathX.Lerp(MathX.Lerp(0, -170, up), -45, down), 0, back);
        rig.armRight.localRotation = MathX.Euler(x, 0, 6);
        rig.armLeft.localRotation = MathX.Euler(x * 0.9f, 0, -6);
        rig.torso.localRotation = MathX.Euler(MathX.Lerp(MathX.Lerp(-8f * up, 18, down), 0, back), 0, 0);
    }

    /// <summary>Side swing of the pickaxe: the arm out to the right, then across the body low in front.</summary>
    void MineSwing(float t)
    {
        float wind = Phase(t, 0f, 0.35f), hit = Phase(t, 0.35f, 0.6f), back = Phase(t, 0.65f, 1f);
        float z = MathX.Lerp(MathX.Lerp(MathX.Lerp(0, 75, wind), -25, hit), 0, back);
        float x = MathX.Lerp(MathX.Lerp(0, -70, wind), 0, back);
        rig.armRight.localRotation = MathX.Euler(x, 0, z);
        rig.armLeft.localRotation = MathX.Euler(x * 0.7f, 0, -10);
        rig.torso.localRotation = MathX.Euler(10f * hit * (1 - back), MathX.Lerp(MathX.Lerp(35f * wind, -25, hit), 0, back), 0);
    }

    /// <summary>A sword slash from high right to low left.</summary>
    void Slash(float t)
    {
        float wind = Phase(t, 0f, 0.3f), cut = Phase(t, 0.3f, 0.5f), back = Phase(t, 0.6f, 1f);
        float x = MathX.Lerp(MathX.Lerp(MathX.Lerp(0, -130, wind), -60, cut), 0, back);
        float y = MathX.Lerp(MathX.Lerp(MathX.Lerp(0, 40, wind), -50, cut), 0, back);
        rig.armRight.localRotation = MathX.Euler(x, y, 10);
        rig.torso.localRotation = MathX.Euler(0, MathX.Lerp(MathX.Lerp(25f * wind, -30, cut), 0, back), 0);
    }
}
