using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>A behaviour of the settings scene with no operations (kept for scene compatibility).</summary>
public sealed class GeoLocation : Behaviour { }
