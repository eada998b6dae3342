using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// Poses the miner's rig from his state: an idle breathe with a look about and the pickaxe resting on his
/// shoulder, a walk with swinging arms and legs and a bob, and on a hit a flinch (he rocks back, arms up)
/// with a brief white flash. Reads only; runs after the miner moved this frame.
/// </summary>
public sealed class MinerPoses : Behaviour
{
    const float FlinchSeconds = 0.35f, FlashSeconds = 0.12f, StepsPerSecond = 1.7f;

    public Miner miner = null!;
    public Animator? anim;
    public Transform body = null!, hips = null!, head = null!, armLeft = null!, armRight = null!, legLeft = null!, legRight = null!;

    MeshRenderer[] renderers = [];
    float phase, idle, walk;
    double flashed = double.NegativeInfinity;

    protected override void Start()
    {
        anim ??= GetComponent<Animator>();
        renderers = body.gameObject.GetComponentsInChildren<MeshRenderer>(true).ToArray();
        idle = (gameObject.GetInstanceID() % 97) * 0.13f;
    }

    protected override void LateUpdate()
    {
        float dt = time.deltaTime;
        idle += dt;
        bool walking = anim?.GetBool("isWalking") ?? false;
        walk = MathX.MoveTowards(walk, walking ? 1f : 0f, dt * 4f);
        phase += dt * MathF.Tau * StepsPerSecond * walk;
        float swing = MathF.Sin(phase) * 32f * walk;
        float breathe = MathF.Sin(idle * 1.9f) * 0.012f;

        float since = (float)(time.time - miner.lastHit);
        float flinch = since >= 0 && since < FlinchSeconds ? MathF.Sin(since / FlinchSeconds * MathF.PI) : 0f;

        hips.localPosition = new Vector3(0, MineArt.HipHeight + breathe + MathF.Abs(MathF.Sin(phase)) * 0.05f * walk, 0);
        hips.localRotation = MathX.Euler(-14f * flinch, 0, MathF.Sin(phase) * 3f * walk);
        legLeft.localRotation = MathX.Euler(swing, 0, 0);
        legRight.localRotation = MathX.Euler(-swing, 0, 0);
        armLeft.localRotation = MathX.Euler(-swing * 0.8f - 70f * flinch, 0, -5f - MathF.Sin(idle * 1.9f) * 2f - 20f * flinch);
        // The right hand keeps the pickaxe on his shoulder, swinging a little less than a free arm.
        armRight.localRotation = MathX.Euler(-35f + swing * 0.3f - 60f * flinch, 0, 8f + 20f * flinch);
        head.localRotation = MathX.Euler(MathF.Sin(idle * 0.6f) * 4f - 10f * flinch, walk > 0.5f ? 0 : MathF.Sin(idle * 0.4f) * 18f, 0);

        if (since >= 0 && since < FlashSeconds && flashed != miner.lastHit)
        {
            flashed = miner.lastHit;
            foreach (var r in renderers) r.flashUntil = time.unscaledTime + FlashSeconds;
        }
    }
}
