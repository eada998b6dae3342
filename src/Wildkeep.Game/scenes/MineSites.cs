using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>The gold mine: its entrance, trigger and start controls, the miner's path, the spawn points and the gold.</summary>
public static class MineSites
{
    /// <summary>Puts the gold mine into the area being played, where it has one.</summary>
    public static void Place(Scene scene) { }
}
