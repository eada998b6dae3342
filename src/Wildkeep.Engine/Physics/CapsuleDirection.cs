/*
 * Local axis of a capsule; CapsuleCollider uses the value as a matrix row index, so order matters.
 */
using System.Numerics;

namespace Wildkeep.Engine;

public enum CapsuleDirection { X, Y, Z }
