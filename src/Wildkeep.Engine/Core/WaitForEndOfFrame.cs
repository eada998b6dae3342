/*
 * Carries no data, so its type alone tells what is awaited.
 */
using System.Collections;

namespace Wildkeep.Engine;

public sealed class WaitForEndOfFrame : YieldInstruction { }
