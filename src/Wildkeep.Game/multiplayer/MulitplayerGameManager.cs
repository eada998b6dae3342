using System.Numerics;
using Wildkeep.Engine;
using Wildkeep.Net;

namespace Wildkeep;

/// <summary>
/// The co-op game in the play scene: the register of player objects ("Player" followed by the identity number),
/// and the binding of what the network spawns to scene objects — players (this device's own, and the others'
/// figures), structures and creatures. On the host it also mirrors its world to the clients: every built
/// structure and every creature becomes a networked object, and their health, positions and poses follow.
/// Objects that arrive before the play scene exists are bound when it starts.
/// </summary>
public sealed partial class MulitplayerGameManager : Behaviour
{
    public const string ObjectName = "MulitplayerGameManager";
    /// <summary>How far from its figure, as the host sees it, a player may act: fell, build, hit.</summary>
    public const float ActReach = 12f, BuildReach = 45f, HitReach = 40f;
    /// <summary>A player moves at most this far between two of its position messages.</summary>
    public const float MaxStep = 30f;

    public static readonly Dictionary<string, PlayerControllerMultiplayer> players = new();
    public static int playerCount;
    public static bool isInGame;
    public static MulitplayerGameManager? instance;

    /// <summary>The spawn of a host-made object runs its callback before its set-up; the host binds such objects itself.</summary>
    static bool hostSpawning;

    /// <summary>Makes the figure of another device's player at a place and heading (the play scene's builder sets it).</summary>
    public Func<Vector3, float, string, PlayerControllerManager>? spawnFigure;

    public CoopSession? session => CoopSession.current;
    public NetHost? host => session?.host;

    // ---- the register ----

    public static void RegisterPlayer(int netID, PlayerControllerMultiplayer player)
    {
        string key = "Player" + netID;
        players[key] = player;
        player.gameObject.name = key;
        playerCount++;
        // The player's building nodes stay where they are, under the scene's own node holder.
        var nodes = player.controller?.gameObject.scene.Find("NodesPos");
        if (nodes != null && player.nodes != null) player.nodes.transform.SetParent(nodes.transform, keepWorld: false);
    }

    public static void UnRegisterPlayer(string playerId)
    {
        if (players.Remove(playerId)) playerCount--;
    }

    public static PlayerControllerMultiplayer? GetPlayer(string playerId) => players.GetValueOrDefault(playerId);

    public static void ResetStatics()
    {
        players.Clear();
        playerCount = 0;
        isInGame = false;
        instance = null;
        hostSpawning = false;
    }

    // ---- start and end ----

    protected override void Start()
    {
        isInGame = true;
        instance = this;
        var s = session;
        if (s?.net == null) { Log.Warn("Co-op: the play scene started without a co-op session."); return; }
        CoopStats.Begin(s);
        foreach (var obj in s.net.liveObjects.ToList()) if (obj.tag == null) BindInScene(world, obj);
        match = s.net.liveObjects.FirstOrDefault(o => o.template.name == CoopTemplates.Match);
        day = world.scenes.FindObjectOfType<DayNightController>();
        if (!s.isHost && match != null)
        {
            match.OnChanged("timeOfDay", v => { if (day != null) day.currentTimeOfDay = v.asFloat; });
            match.OnChanged("waveCountdown", v => WaveSpawner.countdown = v.asFloat);
            match.OnChanged("currentWave", v => { if (Game.current is { } g) g.currentWave = v.asInt; });
        }
        if (s.isHost) SpawnPlayerFor(NetSession.HostConnection);
        else
        {
            // Tell the host this device is ready for its player object.
            var own = s.net.liveObjects.FirstOrDefault(o => o.template.name == CoopTemplates.LobbyPlayer && o.isOwnedHere);
            own?.Command("CmdSceneReady");
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        isInGame = false;
        players.Clear();
        playerCount = 0;
    }

    /// <summary>Binds a spawned object in the play scene (or leaves it for the scene's start).</summary>
    public static void BindInScene(World world, NetObject obj)
    {
        var m = instance;
        if (m == null || hostSpawning) return;
        switch (obj.template.name)
        {
            case CoopTemplates.Player: m.BindPlayer(obj); break;
            case CoopTemplates.Structure: m.BindStructure(obj); break;
            case CoopTemplates.Creature: m.BindCreature(obj); break;
            case CoopTemplates.Plant: m.BindPlant(obj); break;
        }
    }

    public static void UnbindInScene(NetObject obj)
    {
        switch (obj.tag)
        {
            case PlayerControllerMultiplayer p: p.Unbind(); break;
            case WallMp w: w.Unbind(); break;
            case WanderingAIMultiplayer c: c.Unbind(); break;
            case SeedlingMp p: p.Unbind(); break;
        }
        obj.tag = null;
    }

    /// <summary>The host: a client's play scene is ready; its player object is made (once).</summary>
    public static void SceneLoadedForPlayer(World world, int connection)
    {
        var m = instance;
        if (m?.host == null) return;
        if (m.host.liveObjects.Any(o => o.template.name == CoopTemplates.Player && o.owner == connection)) return;
        m.SpawnPlayerFor(connection);
    }

    NetObject? Spawn(string template, Vector3 at, Quaternion rotation, int owner, Action<NetObject>? setup)
    {
        if (host == null) return null;
        hostSpawning = true;
        try { return host.Spawn(template, at, rotation, owner, setup); }
        finally { hostSpawning = false; }
    }

    void SpawnPlayerFor(int connection)
    {
        var local = PlayerRegistry.Of(world).local;
        if (local == null) return;
        int others = host!.liveObjects.Count(o => o.template.name == CoopTemplates.Player);
        var at = local.transform.position + (connection == NetSession.HostConnection ? Vector3.Zero : new Vector3(2.2f * others, 0, 1.2f));
        string name = host.liveObjects.FirstOrDefault(o => o.template.name == CoopTemplates.LobbyPlayer && o.owner == connection)?.Get("playerName").asString ?? "Player";
        var obj = Spawn(CoopTemplates.Player, at, local.transform.rotation, connection, o =>
        {
            o.Set("position", at);
            o.Set("playerName", name);
        });
        if (obj == null) return;
        BindPlayer(obj);
        // The newcomer sees the world as it is: what was felled is gone.
        if (connection != NetSession.HostConnection) SendFelled(obj);
    }

    // ---- players ----

    void BindPlayer(NetObject obj)
    {
        var registry = PlayerRegistry.Of(world);
        PlayerControllerManager? pc;
        if (obj.isOwnedHere) pc = registry.local;
        else
        {
            using (world.Construct())
            {
                pc = spawnFigure?.Invoke(obj.Get("position").asVector, obj.Get("yaw").asFloat, obj.Get("playerName").asString);
                if (pc != null) { pc.isLocalPlayer = false; pc.gameObject.Add(new NetPuppet()); }
            }
        }
        if (pc == null) { Log.Warn($"Co-op: no player to bind {obj} to."); return; }
        // This device's player stands where the host put it, beside the others rather than on top of them.
        if (obj.isOwnedHere && session?.isHost != true)
        {
            pc.transform.position = obj.position;
        }
        var pcm = pc.gameObject.GetComponent<PlayerControllerMultiplayer>() ?? pc.gameObject.Add(new PlayerControllerMultiplayer());
        pcm.Bind(this, obj, pc);
        RegisterPlayer(obj.identity, pcm);
    }

    /// <summary>The figure of the player that sent a command, as the host sees it.</summary>
    public PlayerControllerMultiplayer? SenderPlayer(int connection) =>
        players.Values.FirstOrDefault(p => p.net != null && p.net.owner == connection && p.net.isAlive);

    // ---- frame ----

    float nextScan, nextClock;
    NetObject? match;
    DayNightController? day;

    protected override void Update()
    {
        if (session?.net == null) return;
        if (session.isHost) { HostMirror(); HostMirrorPlants(); }
        if (session.isHost && match is { isAlive: true } && time.unscaledTime >= nextClock)
        {
            // The host's clock is the day and the wave for everybody.
            nextClock = (float)time.unscaledTime + 1f;
            if (day != null) match.Set("timeOfDay", Math.Clamp(day.currentTimeOfDay, 0f, 1f));
            match.Set("waveCountdown", Math.Clamp(WaveSpawner.countdown, -10f, 100000f));
            match.Set("currentWave", Math.Clamp(Game.current?.currentWave ?? 0, 0, 100));
        }
        else if (time.unscaledTime >= nextScan)
        {
            nextScan = (float)time.unscaledTime + 0.25f;
            RequestLocalBuilds();
            RequestLocalPlants();
        }
    }

    /// <summary>Saves this device's own game (the host's world, a client's player and its view) where the single-player game would.</summary>
    public static void SaveLocal(World world) => world.scenes.FindObjectOfType<IWorldSave>()?.save();
}
