using System.Numerics;

namespace Wildkeep.Engine;

/// <summary>One sound the host should play this frame.</summary>
public readonly record struct AudioRequest(string clip, float volume, float pitch, Vector3? position);
