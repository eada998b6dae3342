using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The day clock of a play scene: 0 … 1.25 per cycle, day between 0.1 and 1.0. It sets the sun and the ambient
/// light every frame and warns once at nightfall. Besides the two intensities it also moves the sun across the
/// sky and tints the ambient, sky and fog, so night reads as moonlight rather than as a dimmed day.
/// </summary>
public class DayNightController : Behaviour
{
    public const float CycleEnd = 1.25f, Dawn = 0.1f, Dusk = 1.0f, DayAmbient = 0.6f, StartOfNewRecord = 0.1f;
    /// <summary>Ambient left at night so the world stays faintly visible under the moon (the rule's 0 is the sun's share).</summary>
    public const float MoonlightAmbient = 0.45f;

    public Light? sun;
    public float secondsInFullDay = 120f;
    public float currentTimeOfDay;
    public float timeMultiplier = 1f;
    /// <summary>True while it is day: set on every day frame, cleared on the first night frame (arms the nightfall toast).</summary>
    public bool isNight = true;
    public float sunInitialIntensity;

    /// <summary>The clock, for the campfire and the save.</summary>
    public static float timeOfdayC;

    // The scene's authored look, captured on creation: day restores it, night blends towards moonlight.
    Rgba dayAmbient, daySky, dayFog, daySun;
    static readonly Rgba moonAmbient = Rgba.Hex("#6F8CCB"), nightSky = Rgba.Hex("#0E1628"), nightFog = Rgba.Hex("#141E34"), dusk = Rgba.Hex("#FF9A5A");

    protected override void Awake()
    {
        var g = Game.current;
        if (g != null) currentTimeOfDay = g.currentTimeOfDay > 0 ? g.currentTimeOfDay : StartOfNewRecord;
        sunInitialIntensity = sun?.intensity ?? 0f;
        var r = gameObject.scene.render;
        dayAmbient = r.ambientColor; daySky = r.skyColor; dayFog = r.fogColor;
        daySun = sun?.color ?? Rgba.white;
    }

    /// <summary>The clock after a frame of <paramref name="deltaTime"/>: wraps to exactly 0 at the end of a cycle.</summary>
    public static float Advance(float t, float deltaTime, float secondsInFullDay, float timeMultiplier)
    {
        t += deltaTime / secondsInFullDay * timeMultiplier;
        return t >= CycleEnd ? 0f : t;
    }

    public static bool IsNightAt(float t) => t <= Dawn || t >= Dusk;

    protected override void Update()
    {
        currentTimeOfDay = Advance(currentTimeOfDay, time.deltaTime, secondsInFullDay, timeMultiplier);
        timeOfdayC = currentTimeOfDay;
        var r = gameObject.scene.render;
        if (IsNightAt(currentTimeOfDay))
        {
            if (sun != null) sun.intensity = 0f;
            r.ambientIntensity = MoonlightAmbient;
            r.ambientColor = moonAmbient; r.skyColor = nightSky; r.fogColor = nightFog;
            if (isNight)
            {
                NotificationController.Instance?.showNotification(TranslationProvider.checkForExistance(
                    TranslationProvider.daynightcontrollernightnotificationlabel, "Night - Equip a troch"));
                world.audio.PlayOneShot("night", 0.6f);
                Subtitles.Of(world).Raise(SubtitleKind.Nightfall);
                isNight = false;
            }
        }
        else
        {
            isNight = true;
            r.ambientIntensity = DayAmbient;
            // Morning and evening: a lower, warmer sun and a sky that blends from and into the night.
            float day = (currentTimeOfDay - Dawn) / (Dusk - Dawn);
            float edge = MathX.SmoothStep(MathF.Min(day, 1f - day) / 0.12f);
            r.ambientColor = Rgba.Lerp(moonAmbient, dayAmbient, edge);
            r.skyColor = Rgba.Lerp(nightSky, daySky, edge);
            r.fogColor = Rgba.Lerp(nightFog, dayFog, edge);
            if (sun != null)
            {
                sun.intensity = sunInitialIntensity;
                sun.color = Rgba.Lerp(dusk, daySun, edge);
                float elevation = 12f + 58f * MathF.Sin(day * MathF.PI);
                sun.transform.rotation = MathX.Euler(elevation, -80f + 160f * day, 0);
            }
        }
    }

    internal static void ResetStatics() => timeOfdayC = 0f;
}
