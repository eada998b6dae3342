using System.Collections;
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// A border trigger inside an area that streams the neighbouring area in and out while the player walks.
/// An object whose name contains "Enter" loads <see cref="newMap"/> additively when the player walks in; any
/// other unloads it again. The "LevelCityOne" exit border alternates: unload "LevelSnow", then unload
/// "LevelCityOne" and load "LevelSnow" back.
/// </summary>
public sealed class LoadNewMapDetector : Behaviour
{
    public const string PlayerTag = "Player";
    public const string CityOne = "LevelCityOne";
    public const string Snow = "LevelSnow";

    /// <summary>The neighbouring area's scene name.</summary>
    public string newMap = "";
    /// <summary>The area's snow effect, hidden while a sand or swamp neighbour is in; may be absent.</summary>
    public GameObject? snowFX;
    /// <summary>Which of its two actions the "LevelCityOne" border does next (false: unload "LevelSnow").</summary>
    public bool first;

    public bool isEntry => gameObject.name.Contains("Enter");

    int passFrame = -1;

    /// <summary>
    /// Places a border: a box trigger of <paramref name="size"/> at <paramref name="position"/>. Name an entry
    /// border with "Enter" in it (e.g. "LoadNewMapEnter_Sand"), an exit border without (e.g. "LoadNewMapExit_Sand").
    /// </summary>
    public static LoadNewMapDetector Place(Scene scene, string name, string newMap, Vector3 position, Vector3 size,
        GameObject? snowFX = null, Transform? parent = null)
    {
        var go = scene.Create(name, parent);
        go.transform.position = position;
        go.Add(new BoxCollider { isTrigger = true, size = size });
        return go.Add(new LoadNewMapDetector { newMap = newMap, snowFX = snowFX });
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PlayerTag)) return;
        // The player carries more than one collider and each one entering is reported: one pass is one
        // action. A pass while an earlier change is under way is ignored, as the scene count does not show it yet.
        if (passFrame == time.frameCount) return;
        passFrame = time.frameCount;
        if (Runner(create: false) is { busy: true }) return;
        if (isEntry) Enter();
        else Exit();
    }

    void Enter()
    {
        if (scenes.sceneCount > 1) return; // the neighbour is already in
        Stream(load: newMap, unload: null);
        if (HidesSnow(newMap)) snowFX?.SetActive(false);
    }

    void Exit()
    {
        if (newMap == CityOne)
        {
            if (scenes.sceneCount != 2) return;
            if (!first) Stream(load: null, unload: Snow);
            else Stream(load: Snow, unload: CityOne);
            first = !first;
            return;
        }
        if (scenes.sceneCount != 2) return;
        Stream(load: null, unload: newMap);
        if (HidesSnow(newMap)) snowFX?.SetActive(true);
    }

    static bool HidesSnow(string map) => map.Contains("Sand") || map.Contains("Swamp");

    // The change runs on an object that outlives both areas: a border may unload its own scene, and a
    // routine of an unloaded object would stop with movement still locked.
    void Stream(string? load, string? unload)
    {
        var runner = Runner(create: true)!;
        runner.StartCoroutine(runner.Streaming(load, unload));
    }

    AreaStreaming? Runner(bool create)
    {
        var runner = world.services.Get<AreaStreaming>();
        if (runner is { isAlive: true } || !create) return runner is { isAlive: true } ? runner : null;
        var go = gameObject.scene.Create(AreaStreaming.ObjectName);
        DontDestroyOnLoad(go);
        return go.Add(new AreaStreaming());
    }
}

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

/// <summary>A button behaviour that loads the one fixed scene "Level1"; the argument is not used.</summary>
public sealed class LevelSelector : Behaviour
{
    public const string Target = "Level1";
    public AsyncOperation? async;

    public void goToNext(string scene) => async = scenes.LoadSceneAsync(Target);
}
