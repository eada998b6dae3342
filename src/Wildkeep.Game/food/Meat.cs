using System.Collections;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// A piece of meat on a rack's hook: it dries a second at a time and is eatable after two minutes, when it takes
/// the dried look. The seconds dried so far live in its save helper, so a restored piece dries on from there.
/// A look here is a model: the piece's own renderer and its child's (the second strip) switch together.
/// </summary>
public sealed class Meat : Behaviour
{
    public const int DrySeconds = 120;

    public int dryTimer;
    public bool isEatable;
    public bool running;
    /// <summary>The dried look (a model name).</summary>
    public string dryMat = "";
    /// <summary>The raw look of the piece's renderer and of its child renderer, remembered on creation.</summary>
    public string firstOrgmat = "", secondOrgmat = "";
    /// <summary>How much darker the raw meat grows while it dries, before it turns into the dried look.</summary>
    public Rgba dryingTint = Rgba.Hex("#C8A496");

    MeshRenderer? first, second;
    SaveObjectHelper? helper;

    protected override void Awake()
    {
        first = GetComponent<MeshRenderer>();
        foreach (var r in GetComponentsInChildren<MeshRenderer>(true))
            if (r != first) { second = r; break; }
        // Remembered before anything can dry it, so the raw look is always the one put back.
        firstOrgmat = first?.model ?? "";
        secondOrgmat = second?.model ?? "";
    }

    protected override void Start()
    {
        helper = GetComponent<SaveObjectHelper>();
        if (helper == null || running) return;
        dryTimer = helper.timeToLive;
        if (dryTimer >= DrySeconds) Dried();
        if (dryTimer > 0) startMeatDrying();
    }

    /// <summary>Starts drying (the rack calls it on hanging a piece; a restored piece resumes by itself).</summary>
    public void startMeatDrying()
    {
        if (running) return;
        running = true;
        StartCoroutine(Dry());
    }

    // A second of drying for every second of game time, also when a frame is longer than a second (the game sped up).
    IEnumerator Dry()
    {
        double next = time.time + 1;
        while (dryTimer <= DrySeconds)
        {
            yield return new WaitForSeconds((float)Math.Max(0, next - time.time));
            while (dryTimer <= DrySeconds && time.time + 1e-6 >= next)
            {
                next += 1;
                DrySecond();
            }
        }
    }

    void DrySecond()
    {
        dryTimer += 1;
        helper ??= GetComponent<SaveObjectHelper>();
        if (helper != null) { helper.timeToLive = dryTimer; helper.active = true; }
        if (dryTimer == DrySeconds) Dried();
        else if (!isEatable) Tint(Rgba.Lerp(Rgba.white, dryingTint, dryTimer / (float)DrySeconds));
    }

    void Dried()
    {
        isEatable = true;
        Tint(Rgba.white);
        if (dryMat.Length == 0) return;
        if (first != null) first.model = dryMat;
        if (second != null) second.model = dryMat;
    }

    /// <summary>Puts the raw look back on both renderers.</summary>
    public void setOriginalMat()
    {
        if (first != null) first.model = firstOrgmat;
        if (second != null) second.model = secondOrgmat;
        Tint(Rgba.white);
    }

    void Tint(Rgba c)
    {
        if (first != null) first.color = c;
        if (second != null) second.color = c;
    }
}
