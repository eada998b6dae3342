namespace Wildkeep.Tests;

/// <summary>A test that needs a display: reported as skipped without one, unless WILDKEEP_REQUIRE_DISPLAY=1 requires it.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (ProgramRun.SkipReason() is { } why) Skip = why;
    }
}
