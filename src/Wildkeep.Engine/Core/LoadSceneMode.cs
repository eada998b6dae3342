/*
 * Names two scene loading modes; Single is zero, hence the default value.
 */
namespace Wildkeep.Engine;

public enum LoadSceneMode { Single, Additive }
