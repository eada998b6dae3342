using Wildkeep.Net;

namespace Wildkeep;

/// <summary>
/// Every networked template of the co-op game with its messages and synchronised fields: the one contract host
/// and clients share. Both sides register the same table; the names of the messages are the game's vocabulary
/// (commands begin with Cmd and go from an object's owner to the host, client calls begin with Rpc and run on
/// every copy). Ranges are tight so that the host's checks drop what no honest client sends.
/// </summary>
public static class CoopTemplates
{
    public const string LobbyPlayer = "LobbyPlayer", Match = "Match", Player = "Player", Structure = "Structure", Creature = "Creature", Plant = "Plant";

    /// <summary>How far the world reaches: positions beyond it are refused.</summary>
    public const float WorldLimit = 5000f;
    public const int MaxHit = 200;

    /// <summary>The lobby entry of one connected player: name, colour slot and ready flag; the countdown arrives through it.</summary>
    public static readonly NetTemplate lobbyPlayer = new NetTemplate(LobbyPlayer)
        .Sync(NetField.String("playerName", 32), "Player")
        .Sync(NetField.Int("slot", 0, 15))
        .Sync(NetField.Bool("readyToBegin"))
        .Command("CmdSetReady", NetField.Bool("ready"))
        .Command("CmdSceneReady")
        .ClientCall("RpcUpdateCountdown", NetField.Int("countdown", 0, 60))
        .ClientCall("RpcUpdateRemoveButton");

    /// <summary>The match itself (owned by the host): the scene change of every client into the play scene, and the host's day clock and wave countdown.</summary>
    public static readonly NetTemplate match = new NetTemplate(Match)
        .Sync(NetField.String("playScene", 32), AreaNames.Main)
        .Sync(NetField.Float("timeOfDay", 0f, 1f))
        .Sync(NetField.Float("waveCountdown", -10f, 100000f), 3600f)
        .Sync(NetField.Int("currentWave", 0, 100))
        .ClientCall("RpcChangeScene", NetField.String("scene", 32));

    /// <summary>A player in the shared world, owned by the device that plays it.</summary>
    public static readonly NetTemplate player = new NetTemplate(Player)
        .Sync(NetField.Vector("position", -WorldLimit, WorldLimit))
        .Sync(NetField.Float("yaw", -720f, 720f))
        .Sync(NetField.Int("pose", 0, 255))
        .Sync(NetField.Int("weapon", 0, 16))
        .Sync(NetField.Bool("isFemale"))
        .Sync(NetField.String("playerName", 32), "Player")
        .Command("CmdMove", NetField.Vector("position", -WorldLimit, WorldLimit), NetField.Float("yaw", -720f, 720f), NetField.Int("pose", 0, 255), NetField.Int("weapon", 0, 16))
        .Command("CmdAttack", NetField.Bool("mine"))
        .ClientCall("RpcAttack", NetField.Bool("mine"))
        .Command("CmdActivate1")
        .ClientCall("RpcActivate1", NetField.String("name", 32))
        .Command("CmdActivate2")
        .ClientCall("RpcActivate2", NetField.String("name", 32))
        .Command("CmdSetActiveState", NetField.String("name", 96))
        .ClientCall("RpcSetActiveState", NetField.String("name", 96))
        .ClientCall("RpcFell", NetField.String("name", 96))
        .Command("CmdSpawnBuildable", NetField.String("template", 48), NetField.Vector("position", -WorldLimit, WorldLimit), NetField.Float("yaw", -720f, 720f))
        .Command("CmdSpawnPlant", NetField.Identity("netID"), NetField.Vector("offset", -WorldLimit, WorldLimit), NetField.String("name", 48))
        .Command("CmdUpgrade", NetField.Identity("netID"))
        .Command("CmdRepair", NetField.Identity("netID"))
        .Command("CmdMachine", NetField.Identity("netID"), NetField.String("what", 8), NetField.Int("amount", 1, 10_000))
        .Command("CmdDestroy", NetField.Identity("gobj"))
        .Command("CmdHit", NetField.Identity("creature"), NetField.Int("damage", 1, MaxHit))
        .Command("CmdSpawnRandomEnemy")
        .ClientCall("RpcTakeDamage", NetField.Float("damage", 0f, 1000f));

    /// <summary>A built structure of the host's world: which buildable, its health and its level, and a machine's stocks.</summary>
    public static readonly NetTemplate structure = new NetTemplate(Structure)
        .Sync(NetField.String("template", 48))
        .Sync(NetField.Float("health", -1000f, 1000f), 100f)
        .Sync(NetField.Int("objectLevel", 0, 8), 1)
        .Sync(NetField.Int("fuel", 0, 1_000_000))
        .Sync(NetField.Int("product", 0, 1_000_000))
        .Sync(NetField.Int("raw", 0, 1_000_000))
        .ClientCall("RpcUpgraded", NetField.Int("objectLevel", 0, 8));

    /// <summary>A creature the host drives: its kind, where it is, how it stands and its health.</summary>
    public static readonly NetTemplate creature = new NetTemplate(Creature)
        .Sync(NetField.String("template", 48))
        .Sync(NetField.Vector("position", -WorldLimit, WorldLimit))
        .Sync(NetField.Float("yaw", -720f, 720f))
        .Sync(NetField.Int("pose", 0, 255))
        .Sync(NetField.Float("health", -1000f, 1000f), 100f)
        .ClientCall("RpcHit");

    /// <summary>A plant on a soil patch of the host's world: its kind, its scale (its growth) and whether it is ready.</summary>
    public static readonly NetTemplate plant = new NetTemplate(Plant)
        .Sync(NetField.String("template", 48))
        .Sync(NetField.Float("myTransformScale", 0f, 10f), 0.01f)
        .Sync(NetField.Bool("isGrown"));

    public static IReadOnlyList<NetTemplate> all => [lobbyPlayer, match, player, structure, creature, plant];

    /// <summary>Pose bits of players and creatures: what the animator shows on the copies.</summary>
    public const int PoseWalking = 1, PoseAttacking = 2, PoseDead = 4, PoseIdle = 8, PoseTorch = 16, PoseFemale = 32, PoseRunning = 64;
}
