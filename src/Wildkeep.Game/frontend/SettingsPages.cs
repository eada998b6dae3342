using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>The desktop pages of the settings screen: display, sound, controls and accessibility, each built on its own page.</summary>
public static partial class SettingsPages
{
}
