namespace Wildkeep.Tests.Art;

/// <summary>
/// The host paints and plays only what the game's art catalogues hold, and draws nothing (or stays silent)
/// for any other name: so every picture and clip the game names must be in them.
/// </summary>
public sealed class ArtCatalogueTests
{
    // Enumerated when the tests run, not when they are found: finding them would build every scene.
    public static TheoryData<string, string> Pictures => Rows(ArtUses.all.Value.pictures);
    public static TheoryData<string, string> Clips => Rows(ArtUses.all.Value.clips);

    static TheoryData<string, string> Rows(SortedDictionary<string, string> uses)
    {
        var rows = new TheoryData<string, string>();
        foreach (var (name, where) in uses) rows.Add(name, where);
        return rows;
    }

    [Theory]
    [MemberData(nameof(Pictures), DisableDiscoveryEnumeration = true)]
    public void Every_picture_the_game_shows_is_in_the_catalogue(string picture, string usedBy) =>
        Assert.True(PictureCatalogue.Has(picture) || ItemPictures.Has(picture), $"no picture \"{picture}\" in the catalogue (used by {usedBy})");

    [Theory]
    [MemberData(nameof(Clips), DisableDiscoveryEnumeration = true)]
    public void Every_clip_the_game_plays_is_in_the_catalogue(string clip, string usedBy) =>
        Assert.True(SoundCatalogue.Has(clip), $"no clip \"{clip}\" in the catalogue (used by {usedBy})");

    [Fact]
    public void The_search_finds_names_from_each_place_it_looks()
    {
        // A search that quietly found nothing would pass the theories above; one name from each source guards it.
        var uses = ArtUses.all.Value;
        foreach (var picture in new[] { "gear", "axe", "pickaxe", "item_wood" })
            Assert.True(uses.pictures.ContainsKey(picture), $"the search missed the picture \"{picture}\"");
        foreach (var clip in new[] { "click", "travel", "chop", "treefall", "pickup", "mine", "bushfall" })
            Assert.True(uses.clips.ContainsKey(clip), $"the search missed the clip \"{clip}\"");
        Assert.Contains(uses.clips.Keys, c => c.StartsWith("footstep", StringComparison.Ordinal));
    }

    [Fact]
    public void Each_name_is_in_its_catalogue_once()
    {
        Assert.Empty(PictureCatalogue.pictures.GroupBy(p => p.name).Where(g => g.Count() > 1).Select(g => g.Key));
        Assert.Empty(SoundCatalogue.clips.GroupBy(c => c.name).Where(g => g.Count() > 1).Select(g => g.Key));
    }
}
