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
        machine = w.GetComponent<ProductionMachine>();
        if (obj.session.isHost) return;
        obj.OnChanged("health", _ => ShowHealth());
        obj.OnChanged("objectLevel", _ => ShowLevel());
        ShowHealth();
        ShowLevel();
        if (machine == null) return;
        // The host's machine works; this copy shows its stocks.
        machine.ticksHere = false;
        obj.OnChanged("fuel", _ => ShowStocks());
        obj.OnChanged("product", _ => ShowStocks());
        obj.OnChanged("raw", _ => ShowStocks());
        ShowStocks();
    }

    ProductionMachine? machine;
    (int fuel, int product, int raw) shown;

    void ShowStocks()
    {
        if (machine == null || net == null) return;
        shown = (net.Get("fuel").asInt, net.Get("product").asInt, net.Get("raw").asInt);
        machine.show(shown.fuel, shown.product, shown.raw);
    }

    /// <summary>The host: the structure's health and level go to the copies when they change.</summary>
    public void HostSync()
    {
        if (net == null || !net.isAlive || wall == null) return;
        float h = Math.Clamp(wall.health, -1000f, 1000f);
        if (MathF.Abs(net.Get("health").asFloat - h) > 0.01f) net.Set("health", h);
        int level = Math.Clamp(wall.objectLevel, 0, 8);
        if (net.Get("objectLevel").asInt != level) net.Set("objectLevel", level);
        if (machine == null) return;
        if (net.Get("fuel").asInt != machine.fuel) net.Set("fuel", Math.Clamp(machine.fuel, 0, 1_000_000));
        if (net.Get("product").asInt != machine.product) net.Set("product", Math.Clamp(machine.product, 0, 1_000_000));
        if (net.Get("raw").asInt != machine.raw) net.Set("raw", Math.Clamp(machine.raw, 0, 1_000_000));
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

    /// <summary>What this device's player did at the machine copy (fuel or raw material put in, products taken) goes to the host's machine.</summary>
    void AskForStockChanges()
    {
        var id = NetValue.Identity(net!.identity);
        if (machine!.fuel > shown.fuel) { Own?.Command("CmdMachine", id, "fuel", Math.Min(machine.fuel - shown.fuel, 10_000)); shown.fuel = machine.fuel; }
        if (machine.raw > shown.raw) { Own?.Command("CmdMachine", id, "raw", Math.Min(machine.raw - shown.raw, 10_000)); shown.raw = machine.raw; }
        if (machine.product < shown.product) { Own?.Command("CmdMachine", id, "take", Math.Min(shown.product - machine.product, 10_000)); shown.product = machine.product; }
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
            if (machine != null) AskForStockChanges();
            return;
        }
        if (net != null || double.IsNaN(requestedAt) || time.unscaledTime - requestedAt < ConfirmSeconds) return;
        Log.Warn($"Co-op: the host did not confirm '{gameObject.name}'; it is taken down.");
        requestedAt = double.NaN;
        Destroy(gameObject);
    }
}
