using System.Collections;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The main menu: loads the settings record, shows its labels in the chosen language, signs the user in,
/// and starts each way of playing; "Delete Saves" resets all four save files after a confirmation.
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

    public AsyncOperation? async;
    public int randomObjectRotate;
    public bool loggedIn;

    protected override void Awake()
    {
        // The lobby manager kept alive by a multiplayer game ends with it.
        if (scenes.FindIncludingInactive("LobbyManager") is { } lobby) Destroy(lobby);
        isCreative = 3;
        SaveLoad.Load();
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
        ResetCurrentFile();
        isFemale = false; isCreative = 3; isMultiplayer = false;
        ResetCurrentFile();
        isCreative = 0;
        ResetCurrentFile();
        isCreative = 1;
        ResetCurrentFile();
        isMultiplayer = false;
        closeDialog();
        NotificationController.Instance?.showNotification(checkForExistance(TranslationProvider.commonsavedeletelabel, "Save deleted!"));
    }

    static void ResetCurrentFile()
    {
        Game.current = null;
        SaveLoad.savedGames.Clear();
        SaveLoad.Save();
    }

    /// <summary>Puts the translated texts, in capitals, on the nine menu labels.</summary>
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
