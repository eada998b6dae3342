using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>Which of an area's two crowds a placement keeps its distance from: the things that stand, or the ground cover.</summary>
public enum PlacementPool { Ground, Cover }
