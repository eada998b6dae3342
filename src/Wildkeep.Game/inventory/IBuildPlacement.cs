namespace Wildkeep;

/// <summary>
/// The build placement as the interaction menu sees it: the menu confirms a previewed buildable, and closing
/// the menu while a preview waits removes that preview and goes back to choosing a node.
/// </summary>
public interface IBuildPlacement
{
    /// <summary>The confirm button: build the previewed buildable.</summary>
    void finnalyBuild();
    void hideRotate();
    /// <summary>Removes the preview on the node being built on.</summary>
    void destroyPreview();
    void showBM();
    void hideBM();
}
