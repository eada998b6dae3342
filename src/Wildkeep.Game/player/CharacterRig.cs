using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>The joints of a character; poses turn them. Idle breathing runs when nothing else drives the rig.</summary>
public sealed class CharacterRig : Behaviour
{
    public Transform hips = null!, torso = null!, head = null!, armLeft = null!, armRight = null!, legLeft = null!, legRight = null!;
    /// <summary>The right palm, parent of the tools in hand (may be null on rigs built elsewhere).</summary>
    public Transform? handRight;
    /// <summary>0 idle … 1 full walk; the walk cycle's phase advances with it.</summary>
    public float walkBlend;
    /// <summary>A pose that overrides the right arm (chop, mine, slash), or null.</summary>
    public Func<float, Quaternion>? armOverride;
    public float phase;
    float idle;

    protected override void Update()
    {
        float dt = time.deltaTime;
        idle += dt;
        phase += dt * (2f + 6f * walkBlend);
        float swing = MathF.Sin(phase) * 38f * walkBlend;
        float breathe = MathF.Sin(idle * 2.1f) * 0.012f;
        hips.localPosition = new Vector3(0, CharacterArt.HipHeight + breathe + MathF.Abs(MathF.Sin(phase)) * 0.05f * walkBlend, 0);
        legLeft.localRotation = MathX.Euler(swing, 0, 0);
        legRight.localRotation = MathX.Euler(-swing, 0, 0);
        armLeft.localRotation = MathX.Euler(-swing * 0.8f, 0, -4f - MathF.Sin(idle * 2.1f) * 2f);
        armRight.localRotation = armOverride?.Invoke(dt) ?? MathX.Euler(swing * 0.8f, 0, 4f + MathF.Sin(idle * 2.1f) * 2f);
        head.localRotation = MathX.Euler(MathF.Sin(idle * 0.7f) * 3f, MathF.Sin(idle * 0.45f) * 8f, 0);
    }
}
