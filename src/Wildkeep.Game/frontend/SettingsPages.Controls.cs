using Wildkeep.Engine;

namespace Wildkeep;

public static partial class SettingsPages
{
    /// <summary>The Controls page: key and gamepad bindings, toggles for attack and aim, mouse sensitivity.</summary>
    public static void Controls(Transform page, World world)
    {
    }
}
