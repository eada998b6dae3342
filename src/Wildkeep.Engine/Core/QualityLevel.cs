namespace Wildkeep.Engine;

/// <summary>One quality level: what the renderer spends on a frame.</summary>
public sealed record QualityLevel(string name, bool msaa, float drawDistance, float fogScale, bool shadows, float detail);
