using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// A blood splatter on the ground. The scene's object "BloodSplatter" is the model every dying enemy copies;
/// a copy made while <see cref="shouldDissapear"/> is set fades to nothing over <see cref="timeToGo"/> seconds
/// and is then removed. The model itself stays.
/// </summary>
public sealed class BloodSplatter : Behaviour
{
    public const string TemplateName = "BloodSplatter";

    public bool shouldDissapear;
    public float timeToGo = 5f;

    MeshRenderer? look;
    float t, startAlpha = 1f;
    bool fading;

    /// <summary>The scene's model splatter, or null when the scene has none.</summary>
    public static GameObject? Model(World world)
    {
        foreach (var s in world.scenes.loadedScenes)
            if (s.Find(TemplateName) is { } go) return go;
        return null;
    }

    protected override void Start()
    {
        look = GetComponent<MeshRenderer>() ?? GetComponentInChildren<MeshRenderer>();
        startAlpha = look?.color.a ?? 1f;
        fading = shouldDissapear && gameObject.name != TemplateName;
    }

    protected override void Update()
    {
        if (!fading) return;
        FadeTo(0f, timeToGo);
    }

    /// <summary>One frame of the fade toward <paramref name="aValue"/> over <paramref name="aTime"/> seconds; at its end the copy goes.</summary>
    public void FadeTo(float aValue, float aTime)
    {
        t += aTime > 0 ? time.deltaTime / aTime : 1f;
        if (look != null) look.color = new Rgba(1f, 1f, 1f, MathX.Lerp(startAlpha, aValue, Math.Clamp(t, 0f, 1f)));
        if (t >= 1f) { fading = false; Destroy(gameObject); }
    }
}
