namespace Wildkeep.Engine;

/// <summary>The engine's quality levels, by name; the renderer reads the current one every frame.</summary>
public sealed class QualitySettings
{
    public readonly QualityLevel[] levels =
    {
        new("Fastest", msaa: false, drawDistance: 90f, fogScale: 0.55f, shadows: false, detail: 0.45f),
        new("Good", msaa: true, drawDistance: 160f, fogScale: 1f, shadows: true, detail: 0.8f),
        new("Fantastic", msaa: true, drawDistance: 260f, fogScale: 1.5f, shadows: true, detail: 1f),
    };

    public int currentIndex { get; private set; } = 1;
    public QualityLevel current => levels[currentIndex];
    public IEnumerable<string> names => levels.Select(l => l.name);
    public event Action<QualityLevel>? changed;

    public void SetQualityLevel(int index, bool applyExpensiveChanges = true)
    {
        if (index < 0 || index >= levels.Length) return;
        currentIndex = index;
        changed?.Invoke(current);
    }

    /// <summary>Applies the level with this exact name; an unknown name changes nothing.</summary>
    public bool SetQualityLevel(string name)
    {
        int i = Array.FindIndex(levels, l => l.name == name);
        if (i < 0) return false;
        SetQualityLevel(i);
        return true;
    }
}
