/*
 * Checks how SoundCatalogue sorts clips into volume categories: each clip has a defined one,
 * chosen names land in the expected one, and no category is empty.
 */
namespace Wildkeep.Tests;

/// <summary>Every clip follows one of the three volume settings.</summary>
public sealed class SoundCategoryTests
{
    public static TheoryData<string> Clips => new(SoundCatalogue.names);

    /// <summary>
    /// Enum.IsDefined fails for a number that matches no named member, which the type alone would
    /// let through.
    /// </summary>
    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_catalogue_clip_has_a_category(string clip) =>
        Assert.True(Enum.IsDefined(SoundCatalogue.Find(clip)!.category), $"{clip} has no category");

    /// <summary>
    /// The last row is a name outside the catalogue: CategoryOf must fall back to Effects for it.
    /// </summary>
    [Theory]
    [InlineData("click", SoundCategory.Interface)]
    [InlineData("toast", SoundCategory.Interface)]
    [InlineData("questchime", SoundCategory.Interface)]
    [InlineData("panelslide", SoundCategory.Interface)]
    [InlineData("crackle", SoundCategory.Ambience)]
    [InlineData("murmur", SoundCategory.Ambience)]
    [InlineData("night", SoundCategory.Ambience)]
    [InlineData("chop", SoundCategory.Effects)]
    [InlineData("zombie", SoundCategory.Effects)]
    [InlineData("footstep2", SoundCategory.Effects)]
    [InlineData("no such clip", SoundCategory.Effects)]
    public void Clips_follow_the_volume_a_player_expects(string clip, SoundCategory category) =>
        Assert.Equal(category, SoundCatalogue.CategoryOf(clip));

    /// <summary>
    /// Goes through the enum's own values, so a newly added category fails here until some clip
    /// uses it.
    /// </summary>
    [Fact]
    public void Each_category_holds_some_clips() =>
        Assert.All(Enum.GetValues<SoundCategory>(), c => Assert.Contains(SoundCatalogue.clips, clip => clip.category == c));
}
