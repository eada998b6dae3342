using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The look of a working machine: while its animation flag "isMining" is set, a part of it turns (eased in and
/// out, not switched) and its working effect (dust, chips) plays. Moves only its own parts.
/// </summary>
public sealed class MachineMotion : Behaviour
{
    public Animator? anim;
    /// <summary>The part that turns, about its local <see cref="axis"/>.</summary>
    public Transform? part;
    public Vector3 axis = Vector3.UnitY;
    public float degreesPerSecond = 240f;
    /// <summary>Shown while the machine works.</summary>
    public GameObject? workingFx;

    float speed;
    float angle;

    protected override void Update()
    {
        bool working = anim != null && anim.GetBool(MiningMachine.MiningFlag);
        float target = working ? 1f : 0f;
        speed += Math.Clamp(target - speed, -time.deltaTime * 1.5f, time.deltaTime * 1.5f);
        if (part != null && speed > 0f)
        {
            angle = (angle + degreesPerSecond * speed * time.deltaTime) % 360f;
            part.localRotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * MathX.Deg2Rad);
        }
        if (workingFx != null && workingFx.activeSelf != working)
        {
            workingFx.SetActive(working);
            if (working) workingFx.GetComponent<ParticleEffect>()?.Play();
        }
    }
}
