using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>What the clothing scripts read: the pieces the player wears, the questions on show, whether the tailor is speaking.</summary>
public static partial class ScriptWorld
{
    /// <summary>How many different pieces the player's shown model wears.</summary>
    public static int wornPieces => Player?.GetComponent<CharacterArmorManager>()?.wornNames.Count ?? 0;

    /// <summary>The question buttons in the player's chat panel.</summary>
    public static int chatButtons => Player?.chatButtonCount ?? 0;

    /// <summary>1 while the tailor's speech text says something.</summary>
    public static int tailorSpeaking =>
        world?.scenes.Find(TraderSites.TailorName)?.GetComponent<NpcPlayerChatOptions>()?.speech is { Length: > 0 } ? 1 : 0;
}
