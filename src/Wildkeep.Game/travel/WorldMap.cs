using System.Collections;
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The world map: a tap on an area opens the travel panel with its cost; the travel button pays 30 energy
/// (nothing for the area the player is already in), switches to the survival record and, 3 s later, loads
/// the area in place of the map while the camera glides in.
/// </summary>
public sealed class WorldMap : Behaviour
{
    public const int TravelCost = 30;
    public const float LoadDelay = 3f;
    public const float FlashSeconds = 0.5f;
    public const string DefaultLocation = "Main";

    /// <summary>The areas in the order of the markers <see cref="loc1"/> … <see cref="loc5"/>.</summary>
    public static readonly string[] areas = { "Main", "LevelSand", "LevelSnow", "LevelSwamp", "LevelRocky" };

    public string travelToMap = "";
    public GameObject? travelUI, energyUI;
    public UIText? energyCost;
    public GameObject? loc1, loc2, loc3, loc4, loc5;
    public Slider? slider;
    public AsyncOperation? async;
    public bool goToLoading;
    public float speed = 1.2f;
    public Transform? loadingCamPos;
    /// <summary>The energy bar whose fill takes <see cref="sliderNormal"/> or, as a warning, <see cref="sliderRed"/>.</summary>
    public Slider? innerSLider;
    public Rgba sliderNormal = Palette.accent, sliderRed = Palette.danger;
    public UIImage? buttonTravel;
    public Rgba travelnormal = Palette.accentDark, travel = Palette.accent;

    // Scene pieces beyond the travel rules: the camera that glides, the loading screen shown with the
    // progress, and the travel panel's title naming the chosen area.
    public Transform? mapCamera;
    public GameObject? loadingScreen;
    public UIText? travelTitle;
    public Func<string, string> areaTitle = s => s;

    Routine? warning;

    protected override void Awake()
    {
        MainMenu.isInMainMenu = true;
        MainMenu.isCreative = 3;
        loadGame();
        ShowPin();
    }

    /// <summary>
    /// The pin stands on the area the settings record says the player is in. The scene is built while the record of
    /// the area just left is still current, so the pin is set here, once the settings record is loaded.
    /// </summary>
    void ShowPin()
    {
        string here = CurrentLocation();
        var pins = new[] { loc1, loc2, loc3, loc4, loc5 };
        for (int i = 0; i < pins.Length; i++) pins[i]?.SetActive(areas[i] == here);
    }

    protected override void Start()
    {
        // In Start, after the energy clock caught up and the first grant was made.
        StartCoroutine(FlashTravelButton());
        if (energy < TravelCost) startEnergyWarning();
        else if (innerSLider != null) innerSLider.fillColor = sliderNormal;
    }

    protected override void Update()
    {
        if (input.backPressed) goToMenu();
        if (goToLoading && mapCamera != null && loadingCamPos != null)
            mapCamera.position = MathX.Lerp(mapCamera.position, loadingCamPos.position, speed * time.deltaTime);
    }

    static int energy => Game.current?.energy ?? 0;

    /// <summary>Takes the current save mode's record and copies the menu's settings into it.</summary>
    public void loadGame() => TravelRecords.loadGame();

    /// <summary>The area the record says the player is in; a record without one is in "Main".</summary>
    public static string CurrentLocation()
    {
        var g = Game.current ??= new Game();
        if (string.IsNullOrEmpty(g.currentWorldMapLocation)) g.currentWorldMapLocation = DefaultLocation;
        return g.currentWorldMapLocation;
    }

    public void openTravelUI(string map)
    {
        int index = Array.IndexOf(areas, map);
        if (index >= 0)
        {
            var markers = new[] { loc1, loc2, loc3, loc4, loc5 };
            for (int i = 0; i < markers.Length; i++) markers[i]?.SetActive(i == index);
        }
        string here = CurrentLocation();
        if (energyCost != null) energyCost.text = map == here ? "0" : "-" + TravelCost;
        if (travelTitle != null) travelTitle.text = areaTitle(map);
        travelToMap = map;
        travelUI?.SetActive(true);
    }

    public void closeTravelUI()
    {
        travelToMap = "";
        travelUI?.SetActive(false);
    }

    public void loadMap()
    {
        // The button only shows with an area chosen; a stray call has nothing to load.
        if (string.IsNullOrEmpty(travelToMap) || goToLoading) return;
        var g = Game.current ??= new Game();
        if (travelToMap != CurrentLocation())
        {
            if (g.energy < TravelCost)
            {
                world.audio.PlayOneShot("error", 0.6f);
                startEnergyWarning();
                closeTravelUI();
                return;
            }
            g.energy -= TravelCost;
            g.currentWorldMapLocation = travelToMap;
            MainMenu.isCreative = 3;
            SaveLoad.Save();
        }
        world.audio.PlayOneShot("travel", 0.8f);
        energyUI?.SetActive(false);
        goToLoading = true;
        StartCoroutine(loadArea(travelToMap));
        StartCoroutine(showProgress());
        closeTravelUI();
    }

    /// <summary>Back to the main menu (the back button and the back key).</summary>
    public void goToMenu() => scenes.LoadScene("MainMenu");

    IEnumerator loadArea(string map)
    {
        MainMenu.isInMainMenu = false;
        MainMenu.isCreative = 0;
        loadGame();
        yield return new WaitForSeconds(LoadDelay);
        async = scenes.LoadSceneAsync(map);
        yield return async;
    }

    IEnumerator showProgress()
    {
        loadingScreen?.SetActive(true);
        if (slider == null) yield break;
        while (slider.value < 100)
        {
            yield return new WaitForSeconds(0.1f);
            if (async != null) slider.value += 90f * async.progress;
        }
    }

    void startEnergyWarning()
    {
        if (warning is { isDone: false }) return;
        warning = StartCoroutine(EnergyWarning());
    }

    IEnumerator EnergyWarning()
    {
        bool red = false;
        while (energy < TravelCost)
        {
            red = !red;
            if (innerSLider != null) innerSLider.fillColor = red ? sliderRed : sliderNormal;
            yield return new WaitForSeconds(FlashSeconds);
        }
        if (innerSLider != null) innerSLider.fillColor = sliderNormal;
    }

    IEnumerator FlashTravelButton()
    {
        bool lit = false;
        while (true)
        {
            lit = !lit;
            if (buttonTravel != null) buttonTravel.color = lit ? travel : travelnormal;
            yield return new WaitForSeconds(FlashSeconds);
        }
    }

    /// <summary>Whether the energy bar is flashing its warning.</summary>
    public bool isWarning => warning is { isDone: false };
}
