using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// A soil patch: a seed planted here becomes one of <see cref="plants"/> at random, which grows on its own
/// (<see cref="Seedling"/>); once grown, harvesting it feeds the player and frees the patch. The patch finds
/// its plant through its trigger volume, so a plant the world save rebuilds on it is its own again.
/// </summary>
public sealed class SeedPlanting : Behaviour
{
    public const string PlantMark = FoodKinds.PlantMark;
    /// <summary>What a harvest feeds: once 20, as a ration does.</summary>
    public const int HarvestTimes = 1;
    public const double HarvestFood = 20;

    /// <summary>The plant templates; a planted seed becomes one of them.</summary>
    public string[] plants = [];
    public GameObject? seedling;
    public bool hasSeed;
    /// <summary>The area's "Enviroment": new plants are its children, where the world save finds them.</summary>
    public GameObject? enviroment;

    /// <summary>Puffs of soil on planting and of leaves on harvesting (optional).</summary>
    public ParticleEffect? plantFx, harvestFx;
    public AudioSource? audioSource;
    public string harvestClip = "harvest";

    protected override void Awake()
    {
        var parent = transform.parent?.gameObject;
        enviroment ??= parent != null && parent.name == AreaNames.Enviroment ? parent : world.scenes.FindIncludingInactive(AreaNames.Enviroment);
        audioSource ??= GetComponent<AudioSource>();
    }

    protected override void OnTriggerEnter(Collider other) => Adopt(other);
    protected override void OnTriggerStay(Collider other) => Adopt(other);

    void Adopt(Collider other)
    {
        var go = other.gameObject;
        if (go.isAlive && go.name.Contains(PlantMark, StringComparison.Ordinal)) seedling = go;
    }

    /// <summary>Plants a seed: none without seeds, none on a planted patch; otherwise a seed is used and the plant sprouts.</summary>
    public void plantSeed()
    {
        if (Inventory.seedP <= 0)
        {
            Toast(TranslationProvider.seedplantingnoseedslabel, "No seeds");
            return;
        }
        if (HasPlant)
        {
            Toast(TranslationProvider.seedplantinghasseedlabel, "Has seed");
            return;
        }
        if (plants.Length == 0) return;
        Inventory.seedP -= 1;
        hasSeed = true;
        string template = plants[random.Range(0, plants.Length)];
        seedling = Spawn(template, transform.position, Quaternion.Identity, enviroment?.transform);
        plantFx?.Play();
        Toast(TranslationProvider.seedplantingseedplantedlabel, "Seed planted");
    }

    /// <summary>Harvests a grown plant: the player is fed and the patch is free; a growing one stays.</summary>
    public void harvestPlant()
    {
        if (!HasPlant) return;
        var plant = seedling!.GetComponent<Seedling>();
        if (plant != null && plant.isGrown)
        {
            hasSeed = false;
            FoodWaterSystem.instance?.addFood(HarvestTimes, HarvestFood);
            Destroy(seedling);
            seedling = null;
            harvestFx?.Play();
            audioSource?.PlayOneShot(harvestClip, 1f);
        }
        else Toast(TranslationProvider.seedplantingnotgrownlabel, "Not fully grown");
    }

    /// <summary>The menu's destroy: the plant goes with its patch.</summary>
    public void destroySelfAndPlant()
    {
        if (HasPlant) Destroy(seedling);
        seedling = null;
        Destroy(gameObject);
    }

    // However the patch goes (an enemy's blows too), its plant goes with it; a scene closing takes both anyway.
    protected override void OnDestroy()
    {
        if (HasPlant) Destroy(seedling);
    }

    bool HasPlant => seedling != null && seedling.isAlive;

    static void Toast(string? label, string fallback) =>
        NotificationController.Instance?.showNotification(TranslationProvider.checkForExistance(label, fallback));
}
