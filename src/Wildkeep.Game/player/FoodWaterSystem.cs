using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The player's two needs, food and water: they drain by 0.5 every 5 s and are raised by eating and
/// drinking (eating also heals a little). At 0 the death screen is raised once per death. Also keeps
/// the need sliders and icons and the red damage flash. Reach it through <see cref="instance"/>.
/// </summary>
public partial class FoodWaterSystem : Behaviour
{
    /// <summary>The food system of the playing scene (one per area).</summary>
    public static FoodWaterSystem? instance { get; private set; }

    public double startingFood = 100, startingWater = 100;
    public double currentFood, currentWater;
    public Slider? foodSlider, waterSlider;
    /// <summary>The need icons: white normally, red when their level is 10 or below.</summary>
    public UIImage? food, water;
    public UIImage? damageImage;
    public Rgba flashColour = new(1f, 0f, 0f, 0.1f);
    public float flashSpeed = 5f;
    /// <summary>The share of the damage flash's strength left with the "reduce flashing" setting.</summary>
    public const float ReducedFlashShare = 0.3f;
    /// <summary>The game-over panel raised by the base artifact's destruction (the structures' side).</summary>
    public GameObject? gameOverScreen;
    public bool requestOnce;
    /// <summary>Set by a hit, so the damage flash shows.</summary>
    public bool damaged;
    public GameObject? deathScreen;

    /// <summary>The player's death: raise the death screen and its offers (once per death).</summary>
    public void showDeathAndAd() => DeathHandOff();
    /// <summary>The advertising controller of the death screen.</summary>
    public RewardedVideoController? gac;

    /// <summary>Sound played when the death screen comes up.</summary>
    public string deathSound = "death";

    PlayerControllerManager? player;

    protected override void Awake() => instance = this;

    /// <summary>Forgets the instance (tests start each case from process-start values).</summary>
    public static void ResetStatics() => instance = null;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        var g = Game.current;
        if (g != null && g.currentFood > 0)
        {
            currentFood = g.currentFood;
            currentWater = g.currentWater;
        }
        else
        {
            // A record never saved starts from the start values, water included.
            currentFood = startingFood;
            currentWater = startingWater;
        }
        SetSliders();
        InvokeRepeating(TakeDamage, 2f, 5f);
    }

    /// <summary>The drain tick of the repeating timer: low needs flash red, then both fall by 0.5.</summary>
    public void TakeDamage()
    {
        MarkLow(food, currentFood);
        MarkLow(water, currentWater);
        currentFood -= 0.5;
        currentWater -= 0.5;
        SetSliders();
    }

    void MarkLow(UIImage? icon, double level)
    {
        bool low = level <= 10;
        if (icon != null) icon.color = low ? Palette.danger : Rgba.white;
        if (low) damaged = true;
    }

    protected override void Update()
    {
        if (currentFood <= 0 || currentWater <= 0)
        {
            if (!requestOnce)
            {
                DeathHandOff();
                requestOnce = true;
                deathScreen?.SetActive(true);
            }
        }
        else requestOnce = false;

        if (damageImage != null)
        {
            if (damaged)
            {
                // "Reduce flashing" keeps a faint tint, enough to tell a hit, without the red pulse.
                damageImage.color = DesktopSettings.Of(world).reduceFlashing ? flashColour.WithAlpha(flashColour.a * ReducedFlashShare) : flashColour;
                damageImage.gameObject.SetActive(true);
            }
            else if (damageImage.gameObject.activeSelf)
            {
                damageImage.color = Rgba.Lerp(damageImage.color, Rgba.clear, flashSpeed * time.deltaTime);
                if (damageImage.color.a < 0.004f) damageImage.gameObject.SetActive(false);
            }
        }
        damaged = false;
    }

    /// <summary>Eating: food rises by <paramref name="times"/> × <paramref name="howMuch"/> unless above 98; heals 5 below 96 health either way.</summary>
    public void addFood(int times, double howMuch)
    {
        if (currentFood <= 98)
        {
            currentFood += times * howMuch;
            SetSliders();
        }
        var p = Player();
        if (p != null && p.health < 96)
        {
            p.health += 5;
            p.UpdateHealthBar();
        }
    }

    /// <summary>Drinking: water rises by <paramref name="howMuch"/> unless above 98.</summary>
    public void addWater(double howMuch)
    {
        if (currentWater <= 98)
        {
            currentWater += howMuch;
            SetSliders();
        }
    }

    /// <summary>
    /// What the death screen's opening does besides showing itself: marks the game as in a menu, passes the
    /// advertising controller its request (which shows nothing) and plays the death sound.
    /// </summary>
    public void DeathHandOff()
    {
        MainMenu.isInMainMenu = true;
        gac?.deathScreenAd();
        world.audio.PlayOneShot(deathSound, 1f);
    }

    /// <summary>Both needs set to a value (a revive), sliders included.</summary>
    public void SetNeeds(double foodLevel, double waterLevel)
    {
        currentFood = foodLevel;
        currentWater = waterLevel;
        SetSliders();
    }

    void SetSliders()
    {
        Show(foodSlider, currentFood);
        Show(waterSlider, currentWater);
    }

    // Each bar also reads out its value in whole points, on its text child when it has one.
    static void Show(Slider? bar, double value)
    {
        if (bar == null) return;
        bar.value = (float)value;
        var text = bar.GetComponentInChildren<UIText>(true);
        if (text != null) text.text = Math.Max(0, (int)Math.Round(value)).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The player whose needs these are: the local player.</summary>
    internal PlayerControllerManager? Player()
    {
        if (player == null || !player.isAlive) player = PlayerRegistry.Of(world).local;
        return player;
    }
}
