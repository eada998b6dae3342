namespace Wildkeep.Engine;

/// <summary>A scene load in progress; routines can yield it.</summary>
public sealed class AsyncOperation : YieldInstruction
{
    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
    public bool allowSceneActivation = true;
    internal string sceneName = "";
    internal LoadSceneMode mode;
    internal double startedAt;
}
