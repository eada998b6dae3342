using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// A campfire's fire: a level that each unit of wood raises by 25 and time burns down by 1 every 5 s. While it
/// burns the flames show and the interaction menu lets the player cook at it; at night its lamp is lit.
/// </summary>
public sealed class FireController : Behaviour
{
    public const float WoodUnit = 25f, FullAt = 76f, BurnFirstSeconds = 2f, BurnEverySeconds = 5f;

    public float startingFire;
    public float currentFire;
    public GameObject? fire;
    public GameObject? lightG;
    public bool fireBurning;
    /// <summary>The crackle of wood put on the fire, played on the campfire's own source.</summary>
    public string crackle = "crackle";

    protected override void Start()
    {
        currentFire = startingFire;
        if (currentFire > 0) ShowFlames();
        InvokeRepeating(Burn, BurnFirstSeconds, BurnEverySeconds);
    }

    protected override void Update()
    {
        fireBurning = currentFire > 0;
        if (fireBurning) ShowFlames();
        else if (fire != null && fire.activeSelf) fire.SetActive(false);
    }

    void Burn()
    {
        float t = DayNightController.timeOfdayC;
        lightG?.SetActive(t <= 0.1f || t >= 1.0f);
        if (currentFire > 0) currentFire -= 1;
    }

    /// <summary>Adds <paramref name="amountCraft"/> units of wood (already taken by the caller); a full fire takes no more, and the rest is lost.</summary>
    public void setFire(int amountCraft)
    {
        if (amountCraft >= 1) GetComponent<AudioSource>()?.PlayOneShot(crackle, 1f);
        for (int i = 0; i < amountCraft; i++)
        {
            if (currentFire >= FullAt) return;
            currentFire += WoodUnit;
        }
        ShowFlames();
    }

    public float getFire() => currentFire;
    public bool isFireBuring() => fireBurning;

    void ShowFlames()
    {
        if (fire == null || fire.activeSelf) return;
        fire.SetActive(true);
        fire.GetComponentInChildren<ParticleEffect>()?.Play();
    }
}
