using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The fishing pole in the hand: a cast flicks the rod back over the shoulder and forward, and the line runs from
/// the rod's tip to the float while one is out; otherwise a short line with its hook hangs from the tip.
/// </summary>
public sealed class FishingPoleMotion : Behaviour
{
    public const float CastSeconds = 0.55f, HangLength = 0.55f;

    /// <summary>The line: a one-unit model along +Z from the tip, stretched to the float.</summary>
    public Transform? line;
    /// <summary>The rod's tip in the pole's own space.</summary>
    public Vector3 tip;
    /// <summary>The float the line runs to, or null.</summary>
    public Transform? target;

    Quaternion rest;
    float castLeft;

    protected override void Start() => rest = transform.localRotation;

    /// <summary>Casting: the flick, and the line follows <paramref name="to"/>.</summary>
    public void Cast(Transform? to)
    {
        target = to;
        castLeft = CastSeconds;
    }

    /// <summary>The float is out of the water: the line hangs again.</summary>
    public void Reel() => target = null;

    protected override void LateUpdate()
    {
        if (castLeft > 0)
        {
            castLeft = MathF.Max(0, castLeft - time.deltaTime);
            float k = 1f - castLeft / CastSeconds;
            // Back over the shoulder quickly, forward past the rest, then settle (eased, not linear).
            float back = MathX.SmoothStep(MathX.InverseLerp(0f, 0.3f, k)), fore = MathX.SmoothStep(MathX.InverseLerp(0.3f, 0.6f, k)), settle = MathX.SmoothStep(MathX.InverseLerp(0.6f, 1f, k));
            float pitch = MathX.Lerp(MathX.Lerp(MathX.Lerp(0, -55, back), 22, fore), 0, settle);
            transform.localRotation = rest * MathX.Euler(pitch, 0, 0);
        }
        if (line == null) return;
        var from = transform.TransformPoint(tip);
        bool toFloat = target != null && target.gameObject.isAlive && castLeft < CastSeconds * 0.45f;
        var to = toFloat ? target!.position + new Vector3(0, 0.12f, 0) : from - new Vector3(0, HangLength, 0);
        var d = to - from;
        float len = d.Length();
        if (len < 1e-3f) return;
        line.position = from;
        var up = MathF.Abs(Vector3.Dot(d / len, Vector3.UnitY)) > 0.98f ? Vector3.UnitZ : Vector3.UnitY;
        line.rotation = MathX.LookRotation(d / len, up);
        var parent = line.parent?.lossyScale ?? Vector3.One;
        line.localScale = new Vector3(1f / MathF.Max(parent.X, 1e-3f), 1f / MathF.Max(parent.Y, 1e-3f), len / MathF.Max(parent.Z, 1e-3f));
    }
}
