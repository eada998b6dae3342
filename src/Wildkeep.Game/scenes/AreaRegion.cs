using System.Numerics;

namespace Wildkeep;

/// <summary>Where an area's placements may go: a box on the ground and the rule of which spots in it are free.</summary>
public sealed record AreaRegion(Vector3 min, Vector3 max, Func<Vector3, bool> free);
