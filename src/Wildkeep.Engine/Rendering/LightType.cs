/*
 * Chooses how a Light shines; Light starts out as Directional.
 */
using System.Numerics;

namespace Wildkeep.Engine;

public enum LightType { Directional, Point }
