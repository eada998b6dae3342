namespace Wildkeep;

/// <summary>
/// The player's actions in the order the Controls page lists them, with the controls the game came with:
/// WASD and the d-pad move (the arrow keys and the left stick always move as well), Space / A attack, the left
/// mouse button / right trigger aim and shoot, Q/E turn the camera, Escape / B go back, Start pauses,
/// I / Y open the inventory and B / X the building menu. The mouse wheel always zooms.
/// </summary>
public static class ControlActions
{
    public const string MoveUp = "MoveUp", MoveDown = "MoveDown", MoveLeft = "MoveLeft", MoveRight = "MoveRight",
        Attack = "Attack", Shoot = "Shoot", TurnLeft = "TurnLeft", TurnRight = "TurnRight", ZoomIn = "ZoomIn", ZoomOut = "ZoomOut",
        Back = "Back", Pause = "Pause", Inventory = "Inventory", BuildMenu = "BuildMenu";

    public static readonly IReadOnlyList<ControlAction> all = new ControlAction[]
    {
        new(MoveUp, () => TranslationProvider.settingscontrolsactionmoveup, "Move up", "W", "Up"),
        new(MoveDown, () => TranslationProvider.settingscontrolsactionmovedown, "Move down", "S", "Down"),
        new(MoveLeft, () => TranslationProvider.settingscontrolsactionmoveleft, "Move left", "A", "Left"),
        new(MoveRight, () => TranslationProvider.settingscontrolsactionmoveright, "Move right", "D", "Right"),
        new(Attack, () => TranslationProvider.settingscontrolsactionattack, "Attack, chop, mine", "Space", "A"),
        new(Shoot, () => TranslationProvider.settingscontrolsactionshoot, "Aim and shoot", "Mouse0", "RightTrigger"),
        new(TurnLeft, () => TranslationProvider.settingscontrolsactionturnleft, "Turn camera left", "Q", "LeftBumper"),
        new(TurnRight, () => TranslationProvider.settingscontrolsactionturnright, "Turn camera right", "E", "RightBumper"),
        new(ZoomIn, () => TranslationProvider.settingscontrolsactionzoomin, "Zoom in", "", ""),
        new(ZoomOut, () => TranslationProvider.settingscontrolsactionzoomout, "Zoom out", "", "LeftTrigger"),
        new(Back, () => TranslationProvider.settingscontrolsactionback, "Back", "Escape", "B"),
        new(Pause, () => TranslationProvider.settingscontrolsactionpause, "Pause", "", "Start"),
        new(Inventory, () => TranslationProvider.settingscontrolsactioninventory, "Inventory", "I", "Y"),
        new(BuildMenu, () => TranslationProvider.settingscontrolsactionbuildmenu, "Building menu", "B", "X"),
    };

    public static ControlAction? Named(string name)
    {
        foreach (var a in all) if (a.name == name) return a;
        return null;
    }
}
