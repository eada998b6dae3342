using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>One gold piece of the mine's heap (named "GOLDMINE"): the player's walk-over gives a gold bar once it is won.</summary>
public sealed class GoldMineItem : Behaviour
{
    public const string PieceName = "GOLDMINE";

    /// <summary>Set when the game is won; a piece shown during the waves is only there to be looked at.</summary>
    public bool isForPickup;
}
