namespace Wildkeep.Tests;

/// <summary>A table of tests that need a display: reported as skipped without one, unless WILDKEEP_REQUIRE_DISPLAY=1 requires it.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (ProgramRun.SkipReason() is { } why) Skip = why;
    }
}
