namespace Wildkeep;

/// <summary>
/// One timed crafting recipe: its name (the argument of its button, "craft:board"), the operation of the menu
/// that makes it, the station it is made at (the part of the station's object name that recognises it), what it
/// takes and gives per unit (ledger counter names, or <see cref="Recipes.Meal"/> and <see cref="Recipes.Ration"/>),
/// how long it takes, its output code, the counter a shortage names ("" for "not enough resources"), and the label
/// its toast ends with ("" key: the English text always; no text at all: no toast).
/// </summary>
public sealed record RecipeKind(
    string name,
    string operation,
    string station,
    IReadOnlyList<(string counter, int amount)> inputs,
    string output,
    int amount,
    float seconds,
    int code,
    string shortOf,
    string toastKey,
    string toastEnglish,
    bool needsFire = false)
{
    /// <summary>Whether the output is a ledger counter (else a meal eaten at once or a ration of the record).</summary>
    public bool outputIsCounter => output != Recipes.Meal && output != Recipes.Ration;
}
