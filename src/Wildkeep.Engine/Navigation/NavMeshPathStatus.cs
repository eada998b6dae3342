/*
 * Tells whether a path is complete, partial or invalid.
 */
using System.Numerics;

namespace Wildkeep.Engine;

public enum NavMeshPathStatus { PathComplete, PathPartial, PathInvalid }
