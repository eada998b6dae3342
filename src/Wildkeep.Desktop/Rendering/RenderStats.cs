using System.Numerics;
using Raylib_cs;
using Wildkeep.Engine;
using Camera = Wildkeep.Engine.Camera;
using Color = Raylib_cs.Color;
using Transform = Wildkeep.Engine.Transform;

namespace Wildkeep.Desktop;

/// <summary>What the last frame drew, for a debug overlay or a benchmark.</summary>
public readonly record struct RenderStats(int objects, int drawn, int culled, int triangles, int drawCalls, int pointLights, bool shadowMap, bool antialiasing);
