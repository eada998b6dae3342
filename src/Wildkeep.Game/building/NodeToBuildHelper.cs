using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The trigger volume on a child of a building node: a dropped log, stone or stick (its name holds "wood",
/// "stone" or "stick" in lower case) or anything tagged "Player" lying or standing in it blocks the node. It
/// keeps every blocker, so the node frees only when the last one has gone.
/// </summary>
public sealed class NodeToBuildHelper : Behaviour
{
    public NodeToBuild? node;
    readonly HashSet<Collider> blockers = new();

    protected override void Awake() => node ??= GetComponentInParent<NodeToBuild>();

    public static bool Blocks(Collider c)
    {
        if (c.gameObject.tag == "Player") return true;
        string n = c.gameObject.name.ToLowerInvariant();
        return n.Contains("wood") || n.Contains("stone") || n.Contains("stick");
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Blocks(other) || !blockers.Add(other)) return;
        node?.setPlayerStandingOn(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!blockers.Remove(other)) return;
        // A blocker destroyed without its exit being heard (taken while the node was hidden) no longer counts.
        blockers.RemoveWhere(c => !c.isActiveAndEnabled);
        if (blockers.Count == 0) node?.setPlayerStandingOn(false);
    }

    // A hidden node hears no exits; it starts afresh when it is shown and its volume meets what lies there.
    protected override void OnDisable()
    {
        blockers.Clear();
        node?.setPlayerStandingOn(false);
    }
}
