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
        var go = world.Spawn(AreaStreaming.ObjectName, Vector3.Zero, Quaternion.Identity);
        go.name = AreaStreaming.ObjectName;
        DontDestroyOnLoad(go);
        return go.GetComponent<AreaStreaming>();
    }
}
