using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The stand-in's rewarded video: a short animated card of the game's own (a day passing over the forest, the
/// keeper walking to the glowing artifact, a zombie on its heels, then the logo), 5 s long with a progress bar and
/// a countdown. It reports finished when it has played to the end and skipped when the skip button ends it
/// early; either way it closes. It runs on unscaled time, so a paused game or a fast script clock changes
/// nothing about its length.
/// </summary>
public sealed class SponsorVideoPanel : Behaviour, IVideoScreen
{
    public const float Length = 5f;

    /// <summary>The panel shown while a video plays ("RewardedVideoPanel").</summary>
    public GameObject? panel;
    public Slider? progress;
    public UIText? countdown;
    /// <summary>The moving parts of the card: the sun, the keeper, the zombie, the artifact's glow, the logo.</summary>
    public UIRect? sun, keeper, zombie, glow, logo;
    public UIImage? sky;
    public string startSound = "videostart", rewardSound = "videoreward";

    /// <summary>The placement playing, or null.</summary>
    public string? placement { get; private set; }
    public float elapsed { get; private set; }
    public bool isPlaying => placement != null;

    Action<ShowResult>? done;
    int shownSeconds = -1;
    static readonly Rgba dawn = Rgba.Hex("#F2A65A"), noon = Rgba.Hex("#7EC8F0"), dusk = Rgba.Hex("#6A5FA8");

    protected override void Awake()
    {
        if (world.services.Get<IAdvertisementService>() is LocalAdvertisementService ads) ads.screen = this;
        panel?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (world.services.Get<IAdvertisementService>() is LocalAdvertisementService ads) ads.ScreenGone(this);
    }

    public void Play(string placementId, Action<ShowResult> onDone)
    {
        placement = placementId;
        done = onDone;
        elapsed = 0;
        shownSeconds = -1;
        panel?.SetActive(true);
        world.audio.PlayOneShot(startSound, 0.7f);
        Animate();
    }

    /// <summary>The skip button: the video ends now, unrewarded.</summary>
    public void skipVideo() => End(ShowResult.Skipped);

    protected override void Update()
    {
        if (!isPlaying) return;
        elapsed += time.unscaledDeltaTime;
        if (elapsed + 1e-4f >= Length) { End(ShowResult.Finished); return; }
        Animate();
    }

    void End(ShowResult result)
    {
        if (!isPlaying) return;
        var callback = done;
        placement = null;
        done = null;
        panel?.SetActive(false);
        if (result == ShowResult.Finished) world.audio.PlayOneShot(rewardSound, 0.8f);
        callback?.Invoke(result);
    }

    void Animate()
    {
        float t = Math.Clamp(elapsed / Length, 0, 1);
        if (progress != null) progress.value = t * progress.maxValue;
        int left = (int)MathF.Ceiling(Length - elapsed - 1e-4f);
        if (countdown != null && left != shownSeconds) { shownSeconds = left; countdown.text = left.ToString(); }
        // The sun climbs and sets across the card while the sky turns from dawn to noon to dusk.
        if (sun != null) sun.position = new Vector2(-300 + 600 * t, 40 - 150 * MathF.Sin(t * MathF.PI));
        if (sky != null) sky.color = t < 0.5f ? Rgba.Lerp(dawn, noon, t * 2) : Rgba.Lerp(noon, dusk, (t - 0.5f) * 2);
        // The keeper walks to the artifact with a little bounce in the step; the zombie shambles after, slower.
        float walk = Ease(Math.Min(1, t / 0.7f));
        if (keeper != null) keeper.position = new Vector2(-300 + 380 * walk, -78 - MathF.Abs(MathF.Sin(elapsed * 9f)) * 10f * (1 - walk * walk));
        if (zombie != null) zombie.position = new Vector2(-360 + 260 * t, -76 - MathF.Abs(MathF.Sin(elapsed * 5f)) * 5f);
        // The artifact glows brighter as the keeper nears it; the logo springs in for the last part.
        if (glow != null) glow.size = new Vector2(90 + 50 * walk + 10 * MathF.Sin(elapsed * 6f));
        if (logo != null)
        {
            float k = Math.Clamp((t - 0.55f) / 0.2f, 0, 1);
            float spring = k >= 1 ? 1 : 1 + MathF.Sin(k * MathF.PI) * 0.25f * (1 - k) + (k - 1) * (1 - k);
            logo.gameObject.SetActive(k > 0);
            logo.size = new Vector2(520, 90) * Math.Max(0.05f, spring);
        }
    }

    static float Ease(float x) => 1 - (1 - x) * (1 - x);
}
