using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>The loading overlay's bar: fills from empty each time the overlay shows, quickly at first and then ever slower, so it never looks stuck.</summary>
public sealed class LoadingBarFill : Behaviour
{
    public Slider? bar;
    /// <summary>Seconds to fill about two thirds of the bar.</summary>
    public float pace = 1.6f;

    float shownFor;

    protected override void OnEnable() => shownFor = 0;

    protected override void Update()
    {
        shownFor += time.unscaledDeltaTime;
        if (bar != null) bar.value = bar.maxValue * (1f - MathF.Exp(-shownFor / pace));
    }
}
