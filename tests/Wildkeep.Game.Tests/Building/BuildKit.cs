using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep.Tests.Building;

/// <summary>The home area as its builder makes it, and the player's building moves done through the real behaviours.</summary>
internal static class BuildKit
{
    /// <summary>"Main" started as the survival game, two frames in (everything has started).</summary>
    public static GameFixture Home(Action<GameFixture>? before = null)
    {
        var f = new GameFixture(startScene: null);
        MainMenu.isCreative = 0;
        before?.Invoke(f);
        f.world.scenes.LoadImmediately(AreaNames.Main);
        f.Frames(2);
        return f;
    }

    public static BuildManager Manager => BuildManager.instance ?? throw new Xunit.Sdk.XunitException("no build manager");
    public static Shop Shop(GameFixture f) => f.Find<Shop>();

    public static NodeToBuild Node(GameFixture f, string name) =>
        f.world.scenes.FindIncludingInactive(name)?.GetComponent<NodeToBuild>() ?? throw new Xunit.Sdk.XunitException($"no node {name}");

    /// <summary>Gives the player enough of everything the buildable costs.</summary>
    public static void Afford(BuildableKind kind)
    {
        foreach (var field in BuildableCost.ResourceFields)
        {
            var c = Inventory.CounterNamed(BuildCosts.CounterOf(field));
            c.set(c.get() + kind.cost.Amount(field));
        }
    }

    /// <summary>Chooses the buildable in the menu and taps the node: the preview waits for confirmation. Frames run between, as taps come in frames.</summary>
    public static GameObject Preview(GameFixture f, string template, string node)
    {
        Shop(f).build(template);
        f.Frames(2); // the nodes are shown: their volumes meet what lies on them
        Node(f, node).OnPointerClick(new PointerEvent());
        f.Frames(1);
        return Manager.turret ?? throw new Xunit.Sdk.XunitException("no preview");
    }

    /// <summary>Builds <paramref name="template"/> on <paramref name="node"/> through the menu, the node and the confirm button, paid for.</summary>
    public static GameObject Place(GameFixture f, string template, string node)
    {
        Afford(Buildables.ByName(template)!);
        Preview(f, template, node);
        InteractMenu.Instance!.confirmBuild();
        f.Frames(2);
        return Manager.turret!;
    }

    public static string? Toast() =>
        NotificationController.Instance is { } t && t.notification.activeSelf ? t.notificationText.text : null;

    /// <summary>Objects of a template under "Enviroment".</summary>
    public static List<GameObject> BuiltOf(GameFixture f, string template) =>
        f.world.scenes.FindIncludingInactive(AreaNames.Enviroment)!.transform.Children.Select(c => c.gameObject)
            .Where(o => o.name == template + "(Clone)").ToList();

    public static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
