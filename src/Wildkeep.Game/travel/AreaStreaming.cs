using System.Collections;
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>Runs the area loads and unloads of the border triggers, with the loading overlay and the movement lock.</summary>
public sealed class AreaStreaming : Behaviour
{
    public const string ObjectName = "AreaStreaming";

    /// <summary>A load or unload is under way.</summary>
    public bool busy { get; private set; }

    // The one runner of the world is found through the world's services, not by a search of the scenes.
    protected override void Awake() => world.services.Set(this);

    /// <summary>Shows the player's loading overlay and locks movement until the scenes have changed.</summary>
    public IEnumerator Streaming(string? load, string? unload)
    {
        busy = true;
        var player = PlayerRegistry.Of(world).local;
        PlayerControllerManager.canMove = false;
        player?.loadingLevel?.SetActive(true);
        if (unload != null)
        {
            scenes.UnloadSceneAsync(unload);
            yield return new WaitUntil(() => scenes.GetSceneByName(unload) == null);
        }
        if (load != null) yield return scenes.LoadSceneAsync(load, LoadSceneMode.Additive);
        if (player is { isAlive: true }) player.loadingLevel?.SetActive(false);
        PlayerControllerManager.canMove = true;
        busy = false;
    }
}
