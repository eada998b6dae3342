using System.Collections;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// A string table read from a language document file in the streaming-assets folder; it survives scene
/// loads. The in-game texts come from <see cref="TranslationProvider"/>; this table serves screens bound to files.
/// </summary>
public sealed class LocalizationManager : Behaviour
{
    public static LocalizationManager? instance;
    /// <summary>The folder of documents shipped beside the program.</summary>
    public static string streamingAssetsPath = Path.Combine(AppContext.BaseDirectory, "assets", "lang");

    public Dictionary<string, string> localizedText = new();
    public bool isReady;
    public string missingTextString = "Localized text not found";

    protected override void Awake()
    {
        if (instance == null || !instance.isAlive) instance = this;
        else if (instance != this) { Destroy(gameObject); return; }
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy() { if (instance == this) instance = null; }

    public void LoadLocalizedText(string fileName)
    {
        localizedText = new Dictionary<string, string>();
        // Only a plain file name inside the documents folder: a name with folders in it could read anywhere.
        string safeName = Path.GetFileName(fileName ?? "");
        string path = Path.Combine(streamingAssetsPath, safeName);
        if (safeName.Length > 0 && safeName == fileName && File.Exists(path))
        {
            string text;
            try { text = File.ReadAllText(path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { text = ""; Log.Warn($"Cannot read {path}: {e.Message}"); }
            var parsed = LanguageDocuments.Parse(text);
            if (!parsed.Succeeded) Log.Warn("Language document rejected: " + parsed.Failure);
            foreach (var item in parsed.Items) localizedText[item.key] = item.value;
            Log.Info("Data loaded, dictionary contains: " + localizedText.Count + " entries");
        }
        else Log.Error("Cannot find file!");
        isReady = true;
    }

    public string GetLocalizedValue(string key) => localizedText.TryGetValue(key, out var v) ? v : missingTextString;
    public bool GetIsReady() => isReady;

    public static void ResetStatics() { instance = null; }
}
