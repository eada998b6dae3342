using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// Marks a panel that opens beside play (a station's menu at the bottom of the screen): while one is shown, the
/// d-pad and arrows move the focus in it and Enter or A confirms, while the stick and WASD still walk.
/// </summary>
public sealed class ContextPanel : Behaviour
{
    sealed class Registry { public readonly List<ContextPanel> live = new(); }

    static Registry Of(World world) => world.services.GetOrAdd<Registry>();

    protected override void OnEnable() => Of(world).live.Add(this);
    protected override void OnDisable() => Of(world).live.Remove(this);

    /// <summary>Whether a context panel is shown in <paramref name="world"/>.</summary>
    public static bool AnyShown(World world) => Of(world).live.Count > 0;
}
