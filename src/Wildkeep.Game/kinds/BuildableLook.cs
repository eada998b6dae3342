using System.Numerics;

namespace Wildkeep;

/// <summary>
/// How a buildable looks and takes up room: its model (for a levelled structure the stem of its four level
/// models, "_1" … "_4"), an optional glowing part (flames, a portal's swirl) with its own light, parts that
/// move on their own (a sky trap's block and the prop holding it, by the names of their objects), and its solid box.
/// </summary>
public sealed record BuildableLook(
    string model,
    Vector3 size,
    bool levelled = false,
    string glowModel = "",
    float glowLight = 0f,
    float barHeight = 0f,
    IReadOnlyList<(string name, string model)>? parts = null)
{
    public IReadOnlyList<(string name, string model)> movingParts => parts ?? [];

    /// <summary>The box's centre: it stands on the ground.</summary>
    public Vector3 center => new(0, size.Y / 2, 0);

    /// <summary>Where the health bar floats: a little over the top unless set.</summary>
    public float healthBarHeight => barHeight > 0 ? barHeight : size.Y + 0.6f;

    /// <summary>The model of one upgrade level (1 to 4) of a levelled look.</summary>
    public string LevelModel(int level) => model + "_" + level;
}
