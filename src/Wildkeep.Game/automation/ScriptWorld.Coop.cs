using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>What the co-op scripts wait for and check: the lobby, the players, the shared world.</summary>
public static partial class ScriptWorld
{
    static CoopSession? Session => CoopSession.current;

    /// <summary>1 while this device is connected to a co-op game (hosting counts), else 0.</summary>
    public static int connected => Session?.host != null || Session?.client?.isConnected == true ? 1 : 0;
    /// <summary>Entries in the lobby list, and those marked ready.</summary>
    public static int lobbyPlayers => Session?.net?.liveObjects.Count(o => o.template.name == CoopTemplates.LobbyPlayer) ?? 0;
    public static int readyPlayers => Session?.net?.liveObjects.Count(o => o.template.name == CoopTemplates.LobbyPlayer && o.Get("readyToBegin").asBool) ?? 0;
    /// <summary>1 once the co-op play scene runs on this device.</summary>
    public static int inGame => MulitplayerGameManager.isInGame ? 1 : 0;
    public static int inMainMenu => MainMenu.isInMainMenu && world?.scenes.activeScene?.name == "MainMenu" ? 1 : 0;
    /// <summary>Players registered in the co-op game, and the figures of the others.</summary>
    public static int players => MulitplayerGameManager.playerCount;
    public static int remotePlayers => world == null ? 0 : PlayerRegistry.Of(world).all.Count(p => !p.isLocalPlayer);

    static Transform? Env => world?.scenes.activeScene?.Find(AreaNames.Enviroment)?.transform;

    /// <summary>Trees and rocks of the area felled for good (marked for the save).</summary>
    public static int felledTrees
    {
        get
        {
            int n = 0;
            if (Env is { } env)
                foreach (var c in env.Children)
                    if (c.gameObject.GetComponent<HarvestableObject>() != null && c.gameObject.GetComponent<SaveObjectHelper>() is { wasHarvested: true }) n++;
            return n;
        }
    }

    /// <summary>Built structures (the artifact aside), and those shared through the network.</summary>
    public static int builtWalls => world == null ? 0 : StructureRegistry.Of(world).all.Count(w => w.isBuilt && w.isAlive && w.gameObject.name != AreaNames.BaseArtifact);
    public static int networkedStructures => world == null ? 0 : StructureRegistry.Of(world).all.Count(w => w.isBuilt && w.GetComponent<WallMp>() is { net: not null });

    /// <summary>On a client: copies of the host's creatures, and those whose health the host has lowered.</summary>
    public static int creatureCopies => WanderingAIMultiplayer.all.Count(c => c.isAlive);
    public static int hurtCreatureCopies => WanderingAIMultiplayer.all.Count(c => c.isAlive && c.health != null && c.health.health < EnemyHealth.FullHealth);

    /// <summary>On the host: creatures chasing (or striking) another device's player.</summary>
    public static int creaturesChasingOthers
    {
        get
        {
            if (world == null) return 0;
            var others = PlayerRegistry.Of(world).all.Where(p => !p.isLocalPlayer).Select(p => p.transform).ToHashSet();
            return EnemyRegistry.Of(world).all.Count(e => e is WanderingAI w && !w.isDead && w.toGoTo != null && others.Contains(w.toGoTo) && (w.stopFollow || w.attacking));
        }
    }
}

public static partial class ScriptWorld
{
    /// <summary>
    /// On the host, as a tester sets up a meeting: <c>set ScriptWorld.creatureToOthers 1</c> puts the living zombie
    /// nearest to another device's player 6 units from that player, on its far side from this one; reads 1 while one is that close.
    /// </summary>
    public static float creatureToOthers
    {
        get => NearestToOthers(out var e, out var p) && Vector3Distance(e!, p!) <= 8f ? 1 : 0;
        set
        {
            if (value == 0 || !NearestToOthers(out var e, out var p)) return;
            // On the far side of the other player from this one, so that it is the nearest player to the creature.
            var away = p!.transform.position - (Player?.transform.position ?? p.transform.position - System.Numerics.Vector3.UnitX);
            away.Y = 0;
            if (away.LengthSquared() < 1e-4f) away = System.Numerics.Vector3.UnitX;
            var at = p.transform.position + System.Numerics.Vector3.Normalize(away) * 6f;
            if (e!.GetComponent<NavMeshAgent>() is { } agent) agent.Warp(at);
            else e.transform.position = at;
        }
    }

    /// <summary>On a client: the distance to the nearest copy of a host's creature (a large number when there is none).</summary>
    public static float nearestCreatureCopy
    {
        get
        {
            var me = Player?.transform.position;
            if (me == null) return 1e6f;
            float best = 1e6f;
            foreach (var c in WanderingAIMultiplayer.all)
                if (c.isAlive && c.health is { isDead: false }) best = MathF.Min(best, System.Numerics.Vector3.Distance(c.transform.position, me.Value));
            return best;
        }
    }

    static float Vector3Distance(Component a, Component b) => System.Numerics.Vector3.Distance(a.transform.position, b.transform.position);

    static bool NearestToOthers(out WanderingAI? creature, out PlayerControllerManager? other)
    {
        creature = null; other = null;
        if (world == null) return false;
        other = PlayerRegistry.Of(world).all.FirstOrDefault(p => !p.isLocalPlayer);
        if (other == null) return false;
        float best = float.MaxValue;
        foreach (var e in EnemyRegistry.Of(world).all)
            if (e is WanderingAI { isDead: false } w && w.gameObject.name.Contains("Zombie"))
            {
                float d = System.Numerics.Vector3.DistanceSquared(w.transform.position, other.transform.position);
                if (d < best) { best = d; creature = w; }
            }
        return creature != null;
    }
}
