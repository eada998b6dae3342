namespace Wildkeep;

/// <summary>The world persistence of a playing scene, as the pause menu sees it: it can save before the scene is left.</summary>
public interface IWorldSave
{
    void save();
}
