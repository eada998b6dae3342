using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The wardrobe's view, on the player's wardrobe camera object: a model of the character on a dressing stage,
/// the buttons of the pieces the player owns, and "take all off". Trying a piece on puts it on the model and on
/// the player's own character, so it is worn and saved. Its panel shows while the view is open; closing the
/// view (or walking away from the wardrobe) brings the main camera back.
/// </summary>
public sealed class CharacterClotingSelectionManager : Behaviour, IWardrobeView
{
    /// <summary>The wardrobe's buttons, one per piece, named after the operation and the piece ("setObjectVisible:StrawHat_HEAD"), hidden until owned.</summary>
    public GameObject[] listSelectableItems = [];
    /// <summary>The wearable pieces on the wardrobe's character model.</summary>
    public GameObject[] playerEquipableItems = [];
    /// <summary>The player's own pieces, worn along with the model's.</summary>
    public CharacterArmorManager? armour;
    /// <summary>The view's panel on the HUD, and the line shown while nothing is owned.</summary>
    public GameObject? panel, emptyHint;
    public GameObject? mainCamera;
    public GameObject? station { get; set; }
    /// <summary>Where the buttons stand: a grid of this many columns from the first cell, one cell apart.</summary>
    public Vector2 firstCell, cellStep;
    public int columns = 2;

    protected override void OnEnable() => panel?.SetActive(true);
    protected override void OnDisable() => panel?.SetActive(false);

    /// <summary>Shows the buttons of the owned pieces, and dresses the model as the player is dressed.</summary>
    public void setItemsActiveOrInactive()
    {
        var owned = Game.current?.clothingPieacesOwned;
        if (owned != null)
            foreach (var b in listSelectableItems)
                if (owned.Contains(PieceOf(b))) b.SetActive(true);
        // The shown buttons close up in the grid, in the list's order.
        int slot = 0;
        foreach (var b in listSelectableItems)
        {
            if (!b.activeSelf || b.GetComponent<UIRect>() is not { } rect) continue;
            rect.position = firstCell + new Vector2(slot % columns * cellStep.X, slot / columns * cellStep.Y);
            slot++;
        }
        emptyHint?.SetActive(slot == 0);
        if (armour != null)
            foreach (var piece in playerEquipableItems) piece.SetActive(armour.isWorn(piece.name));
    }

    /// <summary>The piece a button stands for: its name after the colon, or its whole name.</summary>
    public static string PieceOf(GameObject button) => button.name[(button.name.IndexOf(':') + 1)..];

    /// <summary>Tries <paramref name="name"/> on: it replaces the piece worn in its slot (a suit, everything), on the model and on the player.</summary>
    public void setObjectVisible(string name)
    {
        Wearing.PutOn(playerEquipableItems, name);
        armour?.wear(name);
    }

    /// <summary>Takes everything off, the model's and the player's.</summary>
    public void clearChar()
    {
        foreach (var piece in playerEquipableItems) piece.SetActive(false);
        armour?.takeOffAll();
    }

    /// <summary>Leaves the view: the main camera and the wardrobe's own model come back.</summary>
    public void closeWardrobe()
    {
        mainCamera?.SetActive(true);
        if (station != null)
            foreach (var mesh in station.GetComponentsInChildren<MeshRenderer>(true)) mesh.enabled = true;
        gameObject.SetActive(false);
    }
}
