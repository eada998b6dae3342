using Wildkeep.Engine;
using Wildkeep.Net;

namespace Wildkeep;

/// <summary>
/// The networked side of a plant in the co-op game. The host's plant grows and this reports its scale and
/// whether it is ready; a client's copy shows that growth (its own is off) and goes when the host's goes. A plant a
/// client planted itself waits here for the host's confirmation (taken up after 10 s without); one its player
/// harvests or removes is removed from the host's world too.
/// </summary>
public sealed class SeedlingMp : Behaviour
{
    public const float ConfirmSeconds = 10f;

    public NetObject? net;
    public Seedling? seedling;
    public double requestedAt = double.NaN;
    bool unbinding;

    public void Bind(NetObject obj, Seedling s)
    {
        net = obj;
        seedling = s;
        obj.tag = this;
        requestedAt = double.NaN;
        if (obj.session.isHost) return;
        s.growsHere = false;
        obj.OnChanged("myTransformScale", _ => Show());
        obj.OnChanged("isGrown", _ => Show());
        Show();
    }

    void Show()
    {
        if (net == null || seedling == null) return;
        seedling.show(net.Get("myTransformScale").asFloat, net.Get("isGrown").asBool);
    }

    /// <summary>The host: the plant's growth goes to the copies when it changes (a step of growth at most once a second).</summary>
    public void HostSync()
    {
        if (net == null || !net.isAlive || seedling == null) return;
        float scale = seedling.transform.localScale.X;
        if (MathF.Abs(net.Get("myTransformScale").asFloat - scale) > 1e-4f) net.Set("myTransformScale", Math.Clamp(scale, 0f, 10f));
        if (net.Get("isGrown").asBool != seedling.isGrown) net.Set("isGrown", seedling.isGrown);
    }

    public void Unbind()
    {
        unbinding = true;
        net = null;
        if (gameObject.isAlive) Destroy(gameObject);
    }

    NetObject? Own => PlayerRegistry.Of(world).local?.GetComponent<PlayerControllerMultiplayer>()?.net;

    // A client's player harvested or removed the plant: the host's goes too.
    protected override void OnDestroy()
    {
        if (unbinding || gameObject.scene.isUnloading || net == null || !net.isAlive || net.session.isHost) return;
        Own?.Command("CmdDestroy", NetValue.Identity(net.identity));
    }

    protected override void Update()
    {
        if (net != null || double.IsNaN(requestedAt) || time.unscaledTime - requestedAt < ConfirmSeconds) return;
        Log.Warn($"Co-op: the host did not confirm the plant '{gameObject.name}'; it is taken up.");
        requestedAt = double.NaN;
        Destroy(gameObject);
    }
}
