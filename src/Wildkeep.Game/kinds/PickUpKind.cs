namespace Wildkeep;

/// <summary>
/// One kind of pick-up: the template name, the tag (or "Untagged" when it is recognised by a part of its name),
/// its model and glow, the picture of its popup, and what taking it does: the ledger counter it raises, with the
/// label key and English text of its popup.
/// </summary>
public sealed record PickUpKind(
    string name,
    string tag,
    string model,
    string picture,
    PickUpUse use = PickUpUse.Carry,
    string counter = "",
    string labelKey = "",
    string englishDefault = "",
    float emission = 0.18f)
{
    /// <summary>Recognised by a part of the object's name (the tag is "Untagged"), else by its tag.</summary>
    public bool byName => tag == "Untagged";

    /// <summary>True when an object with this name and tag is a pick-up of this kind.</summary>
    public bool Matches(string objectName, string objectTag) =>
        byName ? objectName.Contains(name, StringComparison.Ordinal) : objectTag == tag;
}
