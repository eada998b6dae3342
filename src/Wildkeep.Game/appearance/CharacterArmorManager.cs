using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The pieces on the player's two character models: it puts the saved ones on when the player comes into the
/// world (and after armour is crafted), and wears or takes off pieces for the wardrobe, on both models at once,
/// writing what is worn into the record at once so the armour counts from the next blow.
/// </summary>
public sealed class CharacterArmorManager : Behaviour, IArmourManager
{
    public GameObject[] maleCharacterArmors = [], femaleCharacterArmors = [];
    public PlayerControllerManager? player;
    public AudioSource? audio;
    public string wearClip = "wear";

    IEnumerable<GameObject> Both => maleCharacterArmors.Concat(femaleCharacterArmors);

    protected override void Start()
    {
        player ??= GetComponent<PlayerControllerManager>();
        audio ??= GetComponent<AudioSource>();
        activateArmorPiaces();
    }

    /// <summary>Shows every piece of both models whose name the record's worn list holds.</summary>
    public void activateArmorPiaces()
    {
        var worn = Game.current?.armorPiacesEquiped;
        if (worn == null || worn.Count == 0) return;
        foreach (var piece in Both)
            if (worn.Contains(piece.name)) piece.SetActive(true);
    }

    /// <summary>Puts <paramref name="name"/> on: it replaces the piece worn in its slot, a suit replaces everything.</summary>
    public void wear(string name)
    {
        Wearing.PutOn(Both, name);
        audio?.PlayOneShot(wearClip, 0.8f);
        Record();
    }

    /// <summary>Takes every piece off.</summary>
    public void takeOffAll()
    {
        foreach (var piece in Both) piece.SetActive(false);
        Record();
    }

    /// <summary>The names of the pieces worn on the model shown, each once.</summary>
    public IReadOnlyList<string> wornNames
    {
        get
        {
            var model = MainMenu.isFemale && femaleCharacterArmors.Length > 0 ? femaleCharacterArmors : maleCharacterArmors;
            return model.Where(p => p.activeSelf).Select(p => p.name).Distinct().ToList();
        }
    }

    /// <summary>Whether <paramref name="name"/> is worn on either model.</summary>
    public bool isWorn(string name) => Both.Any(p => p.activeSelf && p.name == name);

    void Record()
    {
        if (Game.current is { } g && player != null) g.armorPiacesEquiped = WornPieces.Of(player);
    }
}
