using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// Loads the language of the settings record and fills the static label texts that every screen reads.
/// One provider per scene; the texts outlive scenes, and each new provider fills them again.
/// </summary>
public partial class TranslationProvider : Behaviour
{
    public static TranslationProvider? instance;

    public Dictionary<string, string> localizedText = new();
    public bool isReady;
    public string missingTextString = "";

    protected override void Awake()
    {
        if (instance == null || !instance.isAlive) instance = this;
        else if (instance != this) Destroy(gameObject);

        string? lang = SettingsLanguage();
        LoadLocalizedText(LanguageDocuments.checkLang(lang ?? "en"));
    }

    /// <summary>
    /// The language of the settings record, whichever record is current: in a playing area the survival record is,
    /// and its own language field (stale, or never set) would mix languages on one screen. The settings file is read
    /// aside, leaving the current mode, list and record as they were.
    /// </summary>
    static string? SettingsLanguage() =>
        SettingsRecord.isCurrent || Game.current == null ? Game.current?.languageSelected : SettingsRecord.Use(s => s.languageSelected, write: false);

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The document of an exact language code, or the empty text for any other code.</summary>
    public string checkLang(string lang) => LanguageDocuments.checkLang(lang);

    public void LoadLocalizedText(string? document)
    {
        localizedText = new Dictionary<string, string>();
        if (string.IsNullOrEmpty(document))
        {
            Log.Error("Cannot find file!");
            isReady = true;
            return;
        }
        var parsed = LanguageDocuments.Parse(document);
        if (!parsed.Succeeded) Log.Warn("Language document rejected: " + parsed.Failure);
        foreach (var item in parsed.Items) localizedText[item.key] = item.value;
        if (parsed.Items.Length > 0 && localizedText.Count > 0) OnChangeLanguage();
        else NotificationController.ShowWhenReady("Failed to load language, please try again later");
        Log.Info("Data loaded, dictionary contains: " + localizedText.Count + " entries");
        isReady = true;
    }

    public string GetLocalizedValue(string key) => localizedText.TryGetValue(key, out var v) ? v : missingTextString;

    public bool GetIsReady() => isReady;

    /// <summary>Fills every static label text from the loaded document (a missing key gives the empty text).</summary>
    public void OnChangeLanguage()
    {
        foreach (var (key, set, _) in labelFields) set(GetLocalizedValue(key));
    }

    /// <summary>The translation when it is non-null and not empty, else the default.</summary>
    public static string checkForExistance(string? transtated, string defaulttext) =>
        string.IsNullOrEmpty(transtated) ? defaulttext : transtated;

    /// <summary>The translation upper-cased, or the default as it stands (menus show their labels in capitals).</summary>
    public static string Upper(string? transtated, string defaulttext) =>
        checkForExistance(transtated?.ToUpperInvariant(), defaulttext);

    /// <summary>Puts the upper-cased translation on a label; an absent or empty one keeps the label's scene text.</summary>
    public static void ShowUpper(UIText? label, string? translated)
    {
        if (label != null) label.text = Upper(translated, label.text);
    }

    public static void ResetStatics()
    {
        instance = null;
        ResetLabels();
    }
}
