using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep.Tests.Crafting;

/// <summary>
/// A flat play area made by the real play-area builder (player, HUD, interaction menu) with an "Enviroment" the
/// test fills with stations from the real templates, as the building placement would build them; a fresh survival
/// record, a fixed clock. The player walks into a station by standing in it and away by stepping far off.
/// </summary>
public sealed class StationScene : IDisposable
{
    public const string Name = "StationTest";
    public static readonly Vector3 Spawn = new(32, 0, 20);
    public readonly GameFixture fx;
    GameObject env = null!;

    /// <param name="sceneName">"Main" makes the world save keep and rebuild the area's objects.</param>
    /// <param name="props">Objects the area holds from the start (built in the scene, under "Enviroment").</param>
    public StationScene(string sceneName = Name, Action<Scene, Transform>? props = null, string? dataDir = null, bool withSave = false)
    {
        fx = new GameFixture(startScene: null, dataDir: dataDir);
        if (!fx.world.templates.Has(Buildables.CraftingTable.name)) BuildableTemplates.Register(fx.world);
        fx.world.scenes.Register(sceneName, scene =>
        {
            var ground = scene.Create("Terrain");
            ground.Add(new Terrain()).SetHeights(65, 65, 1f);
            SceneKit.Sun(scene);
            env = scene.Create(AreaNames.Enviroment);
            props?.Invoke(scene, env.transform);
            if (withSave) scene.Create("SaveController").Add(new SaveController());
            else Game.current = new Game();
            PlayArea.Populate(scene, Spawn, 0);
        });
        fx.world.scenes.LoadImmediately(sceneName);
        fx.Frames(2);
        env = fx.world.scenes.FindIncludingInactive(AreaNames.Enviroment)!;
        // The tutorial panel would cover the middle of the screen.
        fx.world.scenes.FindIncludingInactive("Canvas/TutorialPanel")?.SetActive(false);
    }

    public World world => fx.world;
    public PlayerControllerManager pc => PlayerRegistry.Of(world).local!;
    public InteractMenu menu => InteractMenu.Instance ?? throw new Xunit.Sdk.XunitException("no interaction menu");
    public GameObject panel => world.scenes.FindIncludingInactive("Canvas/" + InteractMenuHud.PanelName)!;
    public bool menuOpen => panel.activeSelf;

    /// <summary>A station from its template under "Enviroment", built as the placement builds it.</summary>
    public GameObject Place(string template, Vector3? at = null, bool built = true)
    {
        var go = world.Spawn(template, at ?? Spawn + new Vector3(10, 0, 0), Quaternion.Identity, env.transform);
        if (built && go.GetComponent<Wall>() is { } wall) { wall.setIsBuild(); wall.enableIneerTrigger(); }
        fx.Frames(2);
        return go;
    }

    public void WalkInto(GameObject station)
    {
        pc.transform.position = station.transform.position;
        fx.Frames(3);
    }

    public void WalkAway()
    {
        pc.transform.position = Spawn + new Vector3(-20, 0, 0);
        fx.Frames(3);
    }

    /// <summary>Clicks a button of the screen as a player does (it must be shown and not covered).</summary>
    public void Click(string name) => fx.Run("click " + name);

    /// <summary>The names of the menu's shown buttons and title icons, in their order.</summary>
    public List<string> Shown()
    {
        var names = new List<string>();
        if (!menuOpen) return names;
        foreach (var child in panel.transform.Find("Buttons")!.Children)
            if (child.gameObject.activeSelf) names.Add(child.name);
        foreach (var child in panel.transform.Children)
            if (child.gameObject.activeSelf && child.gameObject.GetComponent<Button>() != null) names.Add(child.name);
        return names;
    }

    /// <summary>The toast on screen now, or null.</summary>
    public string? Toast
    {
        get
        {
            var n = NotificationController.Instance;
            return n != null && n.notification.activeInHierarchy ? n.notificationText.text : null;
        }
    }

    public void Dispose() => fx.Dispose();
}
