/*
 * Shows the stored display options on screen and writes each change back at once. Awake fills the
 * labels, loads the settings record and copies its values to the switches and the camera. After
 * that, each switch handler changes Game.current and saves, so Game.current must be set before a
 * handler runs. Quality takes a separate path through world.quality and is not written to the
 * record here.
 */
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The settings screen: a quality level and four switches (antialiasing, vegetation, extra terrain quality,
/// camera rotation) stored in the settings record; three of them also drive the menu's display flags.
/// </summary>
public sealed class Settings : Behaviour
{
    public Toggle? toggle, toggleVegetation, setterrainQuality, toggleCameraRotation;
    public UIText? qualitytitle, fastestquality, goodquality, fantasticquality, antialiasing, vegetation, extraterran, enablecamerarot;
    /// <summary>The quality buttons by level name, so the chosen one can show the accent.</summary>
    public Dictionary<string, UIImage> qualityButtons = new();
    /// <summary>The camera whose antialiasing effect the switch controls.</summary>
    public Camera? mainCamera;

    protected override void Awake()
    {
        TranslationProvider.ShowUpper(qualitytitle, TranslationProvider.settingsqualitytitle);
        TranslationProvider.ShowUpper(fastestquality, TranslationProvider.settingsqualityfastestlabel);
        TranslationProvider.ShowUpper(goodquality, TranslationProvider.settingsqualitygoodlabel);
        TranslationProvider.ShowUpper(fantasticquality, TranslationProvider.settingsqualityfantasticlabel);
        TranslationProvider.ShowUpper(antialiasing, TranslationProvider.settingsqualityantialiasinglabel);
        TranslationProvider.ShowUpper(vegetation, TranslationProvider.settingsqualityvegetationlabel);
        TranslationProvider.ShowUpper(extraterran, TranslationProvider.settingsqualityextraterrainqualitylabel);
        TranslationProvider.ShowUpper(enablecamerarot, TranslationProvider.settingsqualityenablecamerarotationlabel);

        var cur = MainMenu.LoadSettingsRecord();

        // Set without notifying, so that showing a stored value does not run the change handlers,
        // each of which would save again.
        toggle?.SetIsOnWithoutNotify(cur.antialiasing);
        if (mainCamera != null) mainCamera.antialiasing = cur.antialiasing;
        toggleVegetation?.SetIsOnWithoutNotify(cur.vegetation);
        setterrainQuality?.SetIsOnWithoutNotify(cur.enableExtraTerrainQuality);
        toggleCameraRotation?.SetIsOnWithoutNotify(cur.enableCameraRotation);
        SaveLoad.Save();
        ShowQuality();
    }

    protected override void Update()
    {
        if (input.backPressed)
        {
            // Set only on the back-key path; backToMainMenu loads the same scene and leaves the
            // flag as it was.
            PlayerStats.showAd = true;
            scenes.LoadScene("MainMenu");
        }
    }

    public void setQuality(string quality)
    {
        // The buttons are repainted only when the level was accepted; otherwise the old accent
        // stays.
        if (world.quality.SetQualityLevel(quality)) ShowQuality();
    }

    /// <summary>
    /// Compares each button's key with the current level's name, exactly and case-sensitively; if
    /// no key matches, no button gets the accent.
    /// </summary>
    void ShowQuality()
    {
        foreach (var (name, image) in qualityButtons)
            image.color = name == world.quality.current.name ? Palette.accentDark : Palette.button;
    }

    public void setAnitialiasing(Toggle setAnti)
    {
        Game.current!.antialiasing = setAnti.isOn;
        // Applies the change to the open scene at once; with no camera, only the record changes.
        if (mainCamera != null) mainCamera.antialiasing = setAnti.isOn;
        SaveLoad.Save();
    }

    public void setVegetation(Toggle setAnti)
    {
        // MainMenu.Awake refills this static flag from the record, so both are set to the same
        // value here.
        MainMenu.enableVegetation = setAnti.isOn;
        Game.current!.vegetation = setAnti.isOn;
        SaveLoad.Save();
    }

    /// <summary>
    /// The parameter hides the field of the same name, so the switch passed in is the one read.
    /// </summary>
    public void setExtraTerrainQuality(Toggle setterrainQuality)
    {
        MainMenu.enableExtraTerrainQuality = setterrainQuality.isOn;
        Game.current!.enableExtraTerrainQuality = setterrainQuality.isOn;
        SaveLoad.Save();
    }

    /// <summary>Reads the screen's own camera-rotation switch, whichever switch called.</summary>
    public void setCameraRotation(Toggle toggleCameraRotationT)
    {
        // The argument counts only when the field is null: with the field's switch on and the
        // argument's off, true is stored.
        bool on = toggleCameraRotation?.isOn ?? toggleCameraRotationT.isOn;
        MainMenu.enableCameraRotation = on;
        Game.current!.enableCameraRotation = on;
        SaveLoad.Save();
    }

    public void backToMainMenu() => scenes.LoadScene("MainMenu");

    public void alterantiveLoad() => scenes.LoadScene("Main");
}
