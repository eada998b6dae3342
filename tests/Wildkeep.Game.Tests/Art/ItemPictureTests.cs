using Wildkeep.Engine;

namespace Wildkeep.Tests.Art;

/// <summary>
/// Item pictures are rendered by the host from the items' models, so each picture must name a model that
/// builds, each item the inventory counts needs a picture of its own, and the screens that show items (the
/// inventory rows, the pick-up popups) must ask for those pictures and not for a neighbour's.
/// </summary>
public sealed class ItemPictureTests
{
    public static TheoryData<string> Sprites => new(ItemPictures.All.Select(p => p.sprite));
    public static TheoryData<string> Counters => new(Inventory.Ledger.Select(c => c.name));
    public static TheoryData<string> PickUps => new(PickUpKinds.All.Select(k => k.name));

    [Theory]
    [MemberData(nameof(Sprites))]
    public void Every_item_picture_names_a_registered_model_that_builds(string sprite)
    {
        using var f = new GameFixture(null);
        var picture = ItemPictures.Find(sprite)!;
        Assert.True(Models.Has(picture.model), $"\"{sprite}\" names the model \"{picture.model}\", which is not registered");
        var mesh = Models.Get(picture.model)!;
        Assert.True(mesh.vertexCount >= 3, $"the model \"{picture.model}\" is empty");
        // One bad vertex (a NaN from a power of a negative cosine, say) makes the whole model vanish on screen.
        Assert.All(mesh.positions, p => Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z), $"\"{picture.model}\" has a vertex at {p}"));
    }

    [Theory]
    [MemberData(nameof(Counters))]
    public void Every_counted_item_has_a_picture_of_its_own(string counter)
    {
        var pictures = ItemPictures.All.Where(p => p.counter == counter).Select(p => p.sprite).ToList();
        Assert.True(pictures.Count == 1, $"the counter {counter} has {pictures.Count} item pictures ({string.Join(", ", pictures)})");
    }

    [Fact]
    public void No_two_item_pictures_share_a_sprite_or_a_model()
    {
        Assert.Empty(ItemPictures.All.GroupBy(p => p.sprite).Where(g => g.Count() > 1).Select(g => g.Key));
        Assert.Empty(ItemPictures.All.GroupBy(p => p.model).Where(g => g.Count() > 1).Select(g => $"{g.Key}: {string.Join(", ", g.Select(p => p.sprite))}"));
        Assert.All(ItemPictures.All.Where(p => p.counter.Length > 0), p => Inventory.CounterNamed(p.counter));
    }

    [Theory]
    [MemberData(nameof(PickUps))]
    public void A_pick_up_pops_up_the_picture_of_what_lies_on_the_ground(string name)
    {
        var kind = PickUpKinds.ByName(name)!;
        var picture = ItemPictures.Find(kind.picture);
        Assert.True(picture != null, $"the pick-up {name} pops up \"{kind.picture}\", which is no item picture");
        Assert.Equal(kind.model, picture!.model);
        if (kind.counter.Length > 0) Assert.Equal(kind.counter, picture.counter);
    }

    [Fact]
    public void Each_inventory_row_shows_an_item_picture_and_no_two_rows_the_same()
    {
        using var f = new GameFixture("Main");
        var rows = f.world.scenes.FindIncludingInactive("Canvas/inventoryPanel/InventoryWindow")!.transform.Children
            .Where(c => c.gameObject.name.StartsWith("Item:", StringComparison.Ordinal))
            .Select(c => (row: c.gameObject.name, sprite: c.Find("Icon")!.gameObject.GetComponent<UIImage>()!.sprite))
            .ToList();
        Assert.True(rows.Count >= 30, $"found only {rows.Count} inventory rows: the search went wrong");
        Assert.Empty(rows.Where(r => !ItemPictures.Has(r.sprite)).Select(r => $"{r.row} shows \"{r.sprite}\", which is no item picture"));
        Assert.Empty(rows.GroupBy(r => r.sprite).Where(g => g.Count() > 1).Select(g => $"{string.Join(" and ", g.Select(r => r.row))} share \"{g.Key}\""));
    }
}
