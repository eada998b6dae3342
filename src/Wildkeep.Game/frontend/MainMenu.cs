using System.Collections;
using System.Globalization;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The main menu: loads the settings record, shows its labels in the chosen language, signs the user in,
/// and starts each way of playing; "Delete Saves" resets all four save files after a confirmation, and
/// "Restore an earlier save" lists the kept versions of the survival game and puts the chosen one back.
/// </summary>
public partial class MainMenu : Behaviour
{
    // Scene values; any may be absent.
    public GameObject? loading;
    public Slider? slider;
    public GameObject? allOtherdisalbe;
    public GameObject? otherCamera;
    public GameObject? canvas;
    public GameObject? areYouSureDialog;
    public GameObject[]? rotatingObject;
    public UIText? playSurvivalLabel, playCreativeLabel, playMultiplayerLabel, deleteSaveLabel, yesLabel, noLabel,
        areYouSureDeleteLabel, charSelectLabel, changelang;

    // The earlier saves of the survival game: the list, one row per kept version (number 1 … 5, newest
    // first) with its date and what it holds, and the confirmation.
    public GameObject? restoreDialog, restoreConfirmDialog;
    public GameObject[]? restoreRows;
    public UIText[]? restoreRowDates, restoreRowDetails;
    public UIText? restoreSaveLabel, restoreTitleLabel, restoreNoneLabel, restoreBackLabel, restoreQuestionLabel,
        restoreChoiceLabel, restoreYesLabel, restoreNoLabel;
    /// <summary>The name players read for an area (the world map's titles).</summary>
    public Func<string, string> areaTitle = s => s;
    /// <summary>The version chosen for restoring; 0 while none is.</summary>
    public int restoreChoice;

    public AsyncOperation? async;
    public int randomObjectRotate;
    public bool loggedIn;

    protected override void Awake()
    {
        // The lobby manager kept alive by a multiplayer game ends with it.
        if (scenes.FindIncludingInactive("LobbyManager") is { } lobby) Destroy(lobby);
        isCreative = 3;
        if (SaveLoad.Load() == SaveFileStatus.CannotOpen)
            NotificationController.ShowWhenReady(checkForExistance(TranslationProvider.commonsavecannotopenlabel, SaveController.CannotOpenDefault));
        foreach (var g in SaveLoad.savedGames)
        {
            if (g == null) continue;
            Game.current = g;
            enableExtraTerrainQuality = g.enableExtraTerrainQuality;
            enableVegetation = g.vegetation;
            isFemale = g.isFemaleCharacter;
            enableCameraRotation = g.enableCameraRotation;
        }
        Game.current ??= new Game();
        isInMainMenu = true;
    }

    protected override void Start()
    {
        if (!loggedIn) LogIn();
        isMultiplayer = false;
        reloadTrans();
    }

    public void goToNext()
    {
        randomObjectRotate = rotatingObject is { Length: > 0 } ? random.Range(0, rotatingObject.Length) : 0;
        StartCoroutine(loadLevel("WorldMap"));
        StartCoroutine(showProgress());
    }

    public void gotoCreative()
    {
        isInMainMenu = false;
        goToNext();
    }

    public void goToMultiplayer()
    {
        isMultiplayer = true;
        isCreative = -1;
        StartCoroutine(loadLevel("MultiplayerLobby"));
        StartCoroutine(showProgress());
    }

    public void gotoCharSelect() => scenes.LoadScene("CharacterSelect");
    public void goToOptions() => scenes.LoadScene("Settings");
    public void toChangeLanguage() => scenes.LoadScene("ChangeLanguage");

    public void openDialog() => areYouSureDialog?.SetActive(true);
    public void closeDialog() => areYouSureDialog?.SetActive(false);

    /// <summary>Resets the multiplayer, settings, survival and creative files, each to one new record.</summary>
    public void deletesave()
    {
        isMultiplayer = true; isCreative = -1;
        bool reset = ResetCurrentFile();
        isFemale = false; isCreative = 3; isMultiplayer = false;
        reset &= ResetCurrentFile();
        isCreative = 0;
        reset &= ResetCurrentFile();
        isCreative = 1;
        reset &= ResetCurrentFile();
        isMultiplayer = false;
        closeDialog();
        // Only a reset that reached every file says the saves were deleted.
        NotificationController.Instance?.showNotification(reset
            ? checkForExistance(TranslationProvider.commonsavedeletelabel, "Save deleted!")
            : checkForExistance(TranslationProvider.commongamesavefailedlabel, SaveController.SaveFailedDefault));
    }

    static bool ResetCurrentFile()
    {
        Game.current = null;
        SaveLoad.savedGames.Clear();
        return SaveLoad.Save();
    }

    static string SurvivalPath => SaveLoad.PathOf(SaveLoad.SurvivalFile);

    /// <summary>Lists the kept versions of the survival game, newest first, each with its date and what it holds.</summary>
    public void openRestoreSave()
    {
        var versions = SaveVersions.List(SurvivalPath);
        for (int i = 0; i < (restoreRows?.Length ?? 0); i++)
        {
            int number = i + 1;
            var version = versions.Find(v => v.number == number);
            restoreRows![i].SetActive(version != null);
            if (version == null) continue;
            if (restoreRowDates?[i] is { } date) date.text = SavedAt(version);
            if (restoreRowDetails?[i] is { } details) details.text = Holds(version.record);
        }
        restoreNoneLabel?.gameObject.SetActive(versions.Count == 0);
        restoreChoice = 0;
        restoreConfirmDialog?.SetActive(false);
        restoreDialog?.SetActive(true);
    }

    public void closeRestoreSave()
    {
        restoreConfirmDialog?.SetActive(false);
        restoreDialog?.SetActive(false);
        restoreChoice = 0;
    }

    /// <summary>Asks before version <paramref name="number"/> is put back.</summary>
    public void restoreSave(int number)
    {
        var version = SaveVersions.List(SurvivalPath).Find(v => v.number == number);
        if (version == null)
        {
            NotificationController.Instance?.showNotification(checkForExistance(TranslationProvider.mainmenurestoresavefailedlabel, "This save could not be restored."));
            openRestoreSave();
            return;
        }
        restoreChoice = number;
        if (restoreChoiceLabel != null) restoreChoiceLabel.text = SavedAt(version) + "  ·  " + Holds(version.record);
        restoreConfirmDialog?.SetActive(true);
    }

    public void cancelRestore()
    {
        restoreChoice = 0;
        restoreConfirmDialog?.SetActive(false);
    }

    /// <summary>Puts the chosen version back as the survival game; the game it replaces is kept as the newest version.</summary>
    public void confirmRestore()
    {
        bool restored = restoreChoice > 0 && SaveVersions.Restore(SurvivalPath, restoreChoice);
        closeRestoreSave();
        NotificationController.Instance?.showNotification(restored
            ? checkForExistance(TranslationProvider.mainmenurestoresavedonelabel, "Earlier save restored!")
            : checkForExistance(TranslationProvider.mainmenurestoresavefailedlabel, "This save could not be restored."));
    }

    static string SavedAt(SaveVersion v) => v.savedAt.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>What a saved game holds, in a line: "Level 3 · Forest Home · Wood 12 · Stone 4".</summary>
    public string Holds(Game g) => string.Join(" · ",
        checkForExistance(TranslationProvider.commonlevellabel, "Level") + " " + g.playerLevel.ToString(CultureInfo.InvariantCulture),
        areaTitle(string.IsNullOrEmpty(g.currentWorldMapLocation) ? "Main" : g.currentWorldMapLocation),
        checkForExistance(TranslationProvider.inventorywoodlabel, "Wood") + " " + g.woodP.ToString(CultureInfo.InvariantCulture),
        checkForExistance(TranslationProvider.inventorystonelabel, "Stone") + " " + g.stoneP.ToString(CultureInfo.InvariantCulture));

    /// <summary>Puts the translated texts, in capitals, on the menu labels.</summary>
    public void reloadTrans()
    {
        TranslationProvider.ShowUpper(playSurvivalLabel, TranslationProvider.mainMenuStartSurvival);
        TranslationProvider.ShowUpper(playCreativeLabel, TranslationProvider.mainMenuStartCreative);
        TranslationProvider.ShowUpper(playMultiplayerLabel, TranslationProvider.mainMenuStartMultiplayerCoop);
        TranslationProvider.ShowUpper(deleteSaveLabel, TranslationProvider.mainMenuStartDeleteSave);
        TranslationProvider.ShowUpper(yesLabel, TranslationProvider.commonYES);
        TranslationProvider.ShowUpper(noLabel, TranslationProvider.commonNO);
        TranslationProvider.ShowUpper(areYouSureDeleteLabel, TranslationProvider.mainMenuStartAreYouSureDeleteDialog);
        TranslationProvider.ShowUpper(charSelectLabel, TranslationProvider.mainMenuStartCharSelect);
        TranslationProvider.ShowUpper(changelang, TranslationProvider.commonchangelanguagelabel);
        TranslationProvider.ShowUpper(restoreSaveLabel, TranslationProvider.mainmenurestoresavelabel);
        TranslationProvider.ShowUpper(restoreTitleLabel, TranslationProvider.mainmenurestoresavelabel);
        TranslationProvider.ShowUpper(restoreBackLabel, TranslationProvider.commonbacklabel);
        TranslationProvider.ShowUpper(restoreQuestionLabel, TranslationProvider.mainmenurestoresavedialoglabel);
        TranslationProvider.ShowUpper(restoreYesLabel, TranslationProvider.commonYES);
        TranslationProvider.ShowUpper(restoreNoLabel, TranslationProvider.commonNO);
        if (restoreNoneLabel != null) restoreNoneLabel.text = checkForExistance(TranslationProvider.mainmenurestoresavenonelabel, restoreNoneLabel.text);
    }

    public void LogIn()
    {
        var service = world.services.Get<IGamesService>();
        if (service == null) { loggedIn = false; Log.Info("Login failed"); return; }
        service.Authenticate(ok =>
        {
            loggedIn = ok;
            Log.Info(ok ? "Login Sucess" : "Login failed");
        });
    }

    public IEnumerator loadLevel(string level)
    {
        allOtherdisalbe?.SetActive(false);
        otherCamera?.SetActive(true);
        canvas?.SetActive(false);
        loading?.SetActive(true);
        try { rotatingObject![randomObjectRotate].SetActive(true); }
        catch (Exception e) when (e is NullReferenceException or IndexOutOfRangeException or ArgumentException) { Log.Info("no random object found"); }
        world.audio.PlayOneShot("whoosh", 0.7f);
        async = scenes.LoadSceneAsync(level);
        yield return async;
    }

    public IEnumerator showProgress()
    {
        if (slider == null) yield break;
        while (slider.value < 100)
        {
            yield return new WaitForSeconds(0.1f);
            if (async != null) slider.value += async.progress * 90f;
        }
    }

    public static string checkForExistance(string? transtated, string defaulttext) =>
        TranslationProvider.checkForExistance(transtated, defaulttext);
}
