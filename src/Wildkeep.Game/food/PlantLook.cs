using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// What a growing plant looks like: its sprout, young or ripe model by how far it has grown, standing on the soil
/// of its patch whatever its scale, swaying a little in the wind, with a small swell each time it changes.
/// </summary>
public sealed class PlantLook : Behaviour
{
    /// <summary>Below this share of full size the plant is a sprout; a grown plant shows ripe.</summary>
    public const float YoungFrom = 0.4f;

    public Seedling? seedling;
    /// <summary>The holder of the stage models (a child of the plant).</summary>
    public Transform? look;
    public GameObject?[] stages = [];
    /// <summary>The height of the soil's top above the patch's pivot, in world units.</summary>
    public float soilTop = 0.12f;
    public float swayDegrees = 3f, swell = 0.18f, swellSeconds = 0.35f;

    int shown = -1;
    float swellLeft, phase;

    protected override void Awake()
    {
        seedling ??= GetComponent<Seedling>();
        phase = random.Range(0f, 6.28f);
    }

    protected override void LateUpdate()
    {
        if (look == null) return;
        int stage = StageOf(seedling?.growth ?? 1f, seedling?.isGrown ?? true);
        if (stage != shown)
        {
            for (int i = 0; i < stages.Length; i++) stages[i]?.SetActive(i == stage);
            if (shown >= 0) swellLeft = swellSeconds;
            shown = stage;
        }
        // The holder's offset is scaled with the plant: divided back so the plant stands on the soil's top.
        float s = MathF.Max(transform.localScale.Y, 1e-4f);
        look.localPosition = new Vector3(0, soilTop / s, 0);
        swellLeft = MathF.Max(0, swellLeft - time.deltaTime);
        float k = 1f + swell * MathF.Sin(swellLeft / swellSeconds * MathF.PI);
        look.localScale = new Vector3(k, 1f + (k - 1f) * 0.5f, k);
        float t = (float)time.time;
        look.localRotation = MathX.Euler(swayDegrees * MathF.Sin(t * 1.3f + phase), 0, swayDegrees * 0.7f * MathF.Sin(t * 0.9f + phase * 1.7f));
    }

    /// <summary>0 sprout, 1 young, 2 ripe.</summary>
    public static int StageOf(float growth, bool grown) => grown ? 2 : growth < YoungFrom ? 0 : 1;
}
