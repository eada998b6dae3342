using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>Calls a settings page's refresh when the canvas changes size (the window was resized), so notes that depend on it stay true.</summary>
public sealed class SettingsPageRefresh : Behaviour
{
    public Action? refresh;
    System.Numerics.Vector2 seen;

    protected override void Update()
    {
        if (world.ui.canvasSize == seen) return;
        seen = world.ui.canvasSize;
        refresh?.Invoke();
    }
}
