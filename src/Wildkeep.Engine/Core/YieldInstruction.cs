using System.Collections;

namespace Wildkeep.Engine;

/// <summary>What a timed routine may yield: null (one frame), a wait, another routine or an async operation.</summary>
public abstract class YieldInstruction { }
