using System.Numerics;

namespace Wildkeep.Engine;

/// <summary>How a <see cref="NavGrid"/> is laid out and what blocks it.</summary>
public sealed class NavGridSettings
{
    /// <summary>Edge of a grid cell in world units.</summary>
    public float cellSize = 1f;
    /// <summary>Obstacles keep walkers this far from their surface.</summary>
    public float agentRadius = 0.4f;
    public float agentHeight = 2f;
    /// <summary>Terrain steeper than this (degrees) is not walkable.</summary>
    public float maxSlope = 45f;
    /// <summary>Cells whose ground is below this height are water; NaN takes the terrain's water level.</summary>
    public float waterLevel = float.NaN;
    /// <summary>The x/z area covered; both null takes the terrain's extent.</summary>
    public Vector2? boundsMin, boundsMax;
    /// <summary>Ground height where there is no terrain.</summary>
    public float flatHeight;
}
