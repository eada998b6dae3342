using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>The gold mine's escort game.</summary>
public sealed class MineMiniGame : Behaviour
{
    /// <summary>A watched "goldMine" video shortens the next game.</summary>
    public void setVideoWatchetProperties() { }
}
