using System.Collections;
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// A plant on a soil patch: it grows by itself from a sprout, 0.0003 of scale a second, until it reaches its
/// template's <see cref="startScale"/> and can be harvested. Its growth lives in its scale, which the world save
/// keeps, so a restored plant goes on from the scale it was saved at.
/// </summary>
public sealed class Seedling : Behaviour
{
    /// <summary>The sprout's scale; a plant at its template's own scale (0.12 or more) is a fresh one and starts here.</summary>
    public const float SproutScale = 0.01f, FreshFromTemplate = 0.12f, GrowthPerStep = 0.0003f, StepSeconds = 1f;

    public bool isPlanted;
    public float xyz = SproutScale;
    public bool isGrown;
    /// <summary>The full-grown scale, set on the template (below 0.12, or a reload would start it over).</summary>
    public float startScale = 0.1f;

    /// <summary>Whether this copy grows by itself; a co-op client's copy shows the host's plant instead.</summary>
    public bool growsHere = true;

    SaveObjectHelper? helper;

    protected override void OnEnable() => PlantRegistry.Of(world).Add(this);
    protected override void OnDisable() => PlantRegistry.Of(world).Remove(this);

    /// <summary>The growth that came from elsewhere (a co-op host): the scale, and whether it is ready.</summary>
    public void show(float scale, bool grown)
    {
        xyz = scale;
        isGrown = grown;
        transform.localScale = new Vector3(scale);
        CopyIntoSave();
    }

    // A fresh plant would show for a frame at its template's scale (ten times full size): it shrinks to a sprout
    // as soon as it is made. A restored plant gets its saved scale after this, and Start reads that one.
    protected override void Awake()
    {
        if (transform.localScale.X >= FreshFromTemplate) transform.localScale = new Vector3(SproutScale);
    }

    protected override void Start()
    {
        helper = GetComponent<SaveObjectHelper>();
        isPlanted = true;
        float s = transform.localScale.X;
        if (s <= SproutScale) transform.localScale = new Vector3(xyz);
        else if (s >= FreshFromTemplate) { xyz = SproutScale; transform.localScale = new Vector3(SproutScale); }
        else xyz = s;
        isGrown = false;
        StartCoroutine(Grow());
    }

    // One step for every second of game time: when a frame is longer than a second (the game sped up), the
    // steps due are all taken, so a plant grows as fast in game time whatever the frame rate.
    IEnumerator Grow()
    {
        double next = time.time + StepSeconds;
        while (!isGrown)
        {
            yield return new WaitForSeconds((float)Math.Max(0, next - time.time));
            while (!isGrown && time.time + 1e-6 >= next)
            {
                next += StepSeconds;
                Step();
            }
        }
    }

    void Step()
    {
        if (!growsHere) return;
        xyz += GrowthPerStep;
        transform.localScale = new Vector3(xyz);
        // A hair of tolerance: 300 steps of 0.0003 in single precision land a little under 0.1.
        if (xyz >= startScale - 1e-5f)
        {
            isGrown = true;
            CopyIntoSave();
        }
    }

    protected override void Update() => CopyIntoSave();

    void CopyIntoSave()
    {
        if (helper == null) return;
        var s = transform.localScale;
        helper.setIsGrown(isGrown);
        helper.setlocalScaleX(s.X);
        helper.setlocalScaleY(s.Y);
        helper.setlocalScaleZ(s.Z);
    }

    /// <summary>How far the plant has grown toward full size, 0 to 1.</summary>
    public float growth => startScale <= 0 ? 1f : Math.Clamp(transform.localScale.X / startScale, 0f, 1f);
}
