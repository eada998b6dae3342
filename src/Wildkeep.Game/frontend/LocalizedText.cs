using System.Collections;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>Puts the file-based table's text for <see cref="key"/> on the label of its own object.</summary>
public sealed class LocalizedText : Behaviour
{
    public string key = "";

    protected override void Start()
    {
        var label = GetComponent<UIText>();
        if (label != null && LocalizationManager.instance != null) label.text = LocalizationManager.instance.GetLocalizedValue(key);
    }
}
