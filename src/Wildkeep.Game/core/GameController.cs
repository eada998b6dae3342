using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The game scene's pause menu (to the main menu, to the world map, restart after a confirmation), the map
/// panel, the choice of character model, and game time stopped while the menu is open or the program is in
/// the background.
/// </summary>
public class GameController : Behaviour
{
    public GameObject? menuDialog;
    /// <summary>Asks before a restart wipes the save: one click must not lose a game.</summary>
    public GameObject? restartDialog;
    public GameObject? maleModel, femaleModel;
    public GameObject? mapinv;
    public IWorldSave? saveCon;

    protected override void Start()
    {
        var service = world.services.Get<IGamesService>();
        if (service == null) Log.Info("Login failed");
        else service.Authenticate(ok => Log.Info(ok ? "Login Sucess" : "Login failed"));
        if (maleModel != null && femaleModel != null)
        {
            maleModel.SetActive(!MainMenu.isFemale);
            femaleModel.SetActive(MainMenu.isFemale);
        }
        saveCon ??= world.scenes.FindObjectOfType<IWorldSave>();
    }

    protected override void Update()
    {
        if (input.backPressed) showToMenuDialog();
    }

    public void openOrCloseMap() => mapinv?.SetActive(!mapinv.activeSelf);

    /// <summary>Shows the pause dialog; game time stands still while it is open.</summary>
    public void showToMenuDialog()
    {
        menuDialog?.SetActive(true);
        time.timeScale = 0f;
    }

    public void hideDialog()
    {
        restartDialog?.SetActive(false);
        menuDialog?.SetActive(false);
        time.timeScale = 1f;
    }

    /// <summary>"Restart game" in the pause menu: asks first; only its "Yes" restarts.</summary>
    public void openRestartDialog() => restartDialog?.SetActive(true);

    public void closeRestartDialog() => restartDialog?.SetActive(false);

    /// <summary>Resets the current mode's save file: no current record, an empty list, written.</summary>
    public void deletesave()
    {
        Game.current = null;
        SaveLoad.savedGames.Clear();
        SaveLoad.Save();
    }

    /// <summary>Resets the current mode's save file and starts the home area anew (the restart dialog's "Yes").</summary>
    public void restartLevel()
    {
        restartDialog?.SetActive(false);
        deletesave();
        time.timeScale = 1f;
        scenes.LoadScene("Main");
    }

    public void goToWorldMap()
    {
        // A co-op game is played in one area; leaving it ends the game for this device.
        if (NetworkRole.isNetworked) { goToMenu(); return; }
        saveCon?.save();
        MainMenu.isInMainMenu = true;
        time.timeScale = 1f;
        CarryToastOver();
        scenes.LoadScene("WorldMap");
    }

    public void goToMenu()
    {
        saveCon?.save();
        // The main menu removes the co-op lobby manager, which ends hosting (or the client's connection).
        MainMenu.isInMainMenu = true;
        time.timeScale = 1f;
        CarryToastOver();
        scenes.LoadScene("MainMenu");
    }

    /// <summary>
    /// The save's toast would vanish with this scene at the end of the frame; it goes on the next scene's toast
    /// instead, so leaving still says "Game Saved!".
    /// </summary>
    void CarryToastOver()
    {
        var toast = NotificationController.Instance;
        if (toast == null || !toast.notification.activeSelf || toast.notificationText.text.Length == 0) return;
        string text = toast.notificationText.text;
        var sm = scenes;
        Action<Scene>? once = null;
        once = _ => { sm.sceneLoaded -= once; NotificationController.ShowWhenReady(text); };
        sm.sceneLoaded += once;
    }

    /// <summary>The program went to the background (true) or came back (false).</summary>
    public void OnApplicationPause(bool paused) => time.timeScale = paused ? 0f : 1f;
}
