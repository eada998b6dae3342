using Wildkeep.Engine;
using Wildkeep.Net;

namespace Wildkeep;

/// <summary>
/// The networked side of a built structure in the co-op game. On the host it reports the structure's health and
/// level as they change; on a client it shows what the host reports (the health bar, the level's look) and goes
/// when the host's structure goes. A structure a client built itself waits here for the host's confirmation and
/// is taken down when none comes.
/// </summary>
public sealed class WallMp : Behaviour
{
    /// <summary>A structure a client built that the host has not confirmed in this long is taken down.</summary>
    public const float ConfirmSeconds = 10f;

    public NetObject? net;
    public Wall? wall;
    /// <summary>The player who last upgraded it.</summary>
    public GameObject? player;
    /// <summary>When a client asked the host for it (NaN: not asked).</summary>
    public double requestedAt = double.NaN;

    public void Bind(NetObject obj, Wall w)
    {
        net = obj;
        wall = w;
        obj.tag = this;
        requestedAt = double.NaN;
        if (obj.session.isHost) return;
        obj.OnChanged("health", _ => ShowHealth());
        obj.OnChanged("objectLevel", _ => ShowLevel());
        ShowHealth();
        ShowLevel();
    }

    /// <summary>The host: the structure's health and level go to the copies when they change.</summary>
    public void HostSync()
    {
        if (net == null || !net.isAlive || wall == null) return;
        float h = Math.Clamp(wall.health, -1000f, 1000f);
        if (MathF.Abs(net.Get("health").asFloat - h) > 0.01f) net.Set("health", h);
        int level = Math.Clamp(wall.objectLevel, 0, 8);
        if (net.Get("objectLevel").asInt != level) net.Set("objectLevel", level);
    }

    void ShowHealth()
    {
        if (wall == null || net == null) return;
        float h = net.Get("health").asFloat;
        if (MathF.Abs(wall.health - h) < 0.001f) return;
        wall.health = h;
        wall.UpdateHealthBar();
    }

    void ShowLevel()
    {
        if (wall == null || net == null) return;
        int level = net.Get("objectLevel").asInt;
        if (wall.objectLevel == level) return;
        wall.objectLevel = level;
        wall.upgarade();
    }

    /// <summary>The host's structure is gone: so is this copy.</summary>
    public void Unbind()
    {
        unbinding = true;
        net = null;
        if (gameObject.isAlive) Destroy(gameObject);
    }

    int askedLevel;
    bool unbinding;

    /// <summary>This device's player, through whom a client asks the host.</summary>
    NetObject? Own => PlayerRegistry.Of(world).local?.GetComponent<PlayerControllerMultiplayer>()?.net;

    /// <summary>A client's player took its copy down: the host's goes too.</summary>
    protected override void OnDestroy()
    {
        if (unbinding || gameObject.scene.isUnloading || net == null || !net.isAlive || net.session.isHost) return;
        Own?.Command("CmdDestroy", NetValue.Identity(net.identity));
    }

    protected override void Update()
    {
        if (net != null && !net.session.isHost && wall != null)
        {
            // What this device's player did to the copy (and paid for here) is asked of the host's structure.
            int level = net.Get("objectLevel").asInt;
            if (wall.objectLevel > level && askedLevel < wall.objectLevel) { askedLevel = wall.objectLevel; Own?.Command("CmdUpgrade", NetValue.Identity(net.identity)); }
            if (wall.health > net.Get("health").asFloat + 0.5f) { Own?.Command("CmdRepair", NetValue.Identity(net.identity)); wall.health = net.Get("health").asFloat; }
            return;
        }
        if (net != null || double.IsNaN(requestedAt) || time.unscaledTime - requestedAt < ConfirmSeconds) return;
        Log.Warn($"Co-op: the host did not confirm '{gameObject.name}'; it is taken down.");
        requestedAt = double.NaN;
        Destroy(gameObject);
    }
}
