using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>Marks a camera as the game's main camera (the one the settings' antialiasing switch controls).</summary>
public static class CameraTags
{
    public const string MainCamera = "MainCamera";
}
