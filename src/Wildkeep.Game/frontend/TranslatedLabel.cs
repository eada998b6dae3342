using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// Shows one static label text on its own text widget when the screen starts (after the scene's provider
/// loaded the language); an empty translation keeps the scene text.
/// </summary>
public sealed class TranslatedLabel : Behaviour
{
    public Func<string?> translation = () => null;
    public bool upperCase;

    protected override void Start()
    {
        var label = GetComponent<UIText>();
        if (label == null) return;
        string? t = translation();
        label.text = upperCase ? TranslationProvider.Upper(t, label.text) : TranslationProvider.checkForExistance(t, label.text);
    }

    /// <summary>Adds the behaviour to the label's object.</summary>
    public static UIText On(UIText label, Func<string?> translation, bool upperCase = false)
    {
        label.gameObject.Add(new TranslatedLabel { translation = translation, upperCase = upperCase });
        return label;
    }
}
