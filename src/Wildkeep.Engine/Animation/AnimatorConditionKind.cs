/*
 * Picks which fields of an AnimatorCondition count; Finished needs no parameter.
 */
namespace Wildkeep.Engine;

public enum AnimatorConditionKind { Trigger, Bool, FloatGreater, FloatLess, IntEquals, IntNotEquals, Finished }
