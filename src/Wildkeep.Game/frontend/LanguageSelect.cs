using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>The language screen: eight buttons, each labelled in its own language; the choice goes to the settings file.</summary>
public sealed class LanguageSelect : Behaviour
{
    /// <summary>Each language's own name, for its button.</summary>
    public static readonly (string code, string name)[] languages =
    {
        ("en", "English"), ("ru-RU", "Русский"), ("zh-CN", "简体中文"), ("th", "ไทย"),
        ("es", "Español"), ("pt-BR", "Português (Brasil)"), ("hi", "हिन्दी"), ("sl-SI", "Slovenščina"),
    };

    public UIText? changeLang;

    protected override void Start()
    {
        MainMenu.isCreative = 3;
        loadGame();
    }

    /// <summary>Takes the settings record with the menu's display flags copied in, and saves it.</summary>
    public void loadGame() => TravelRecords.loadGame();

    public void changeLanguage(string lang)
    {
        Game.current!.languageSelected = lang;
        MainMenu.isCreative = 3;
        SaveLoad.Save();
        scenes.LoadScene("MainMenu");
    }

    public void backToSettings() => scenes.LoadScene("MainMenu");

    protected override void Update()
    {
        if (input.backPressed) backToSettings();
    }
}
