using System.Numerics;
using Wildkeep.Engine;
using Wildkeep.Net;

namespace Wildkeep;

/// <summary>
/// The networked side of a creature in the co-op game. The host's creature is the real one: it wanders, chases
/// the nearest player, attacks and dies by the single-player rules, and this reports where it is, how it stands
/// and its health. A client's copy is a puppet: its own brain, agent and blows are off, it follows the reports,
/// and the hits it takes are sent to the host, whose health comes back to its bar.
/// </summary>
public sealed class WanderingAIMultiplayer : Behaviour
{
    public NetObject? net;
    /// <summary>The creature's health and bar (the single-player behaviour).</summary>
    public EnemyHealth? health;
    NetPuppet? puppet;
    bool isPuppet;
    Vector3 sentPosition = new(float.NaN);
    float sentYaw = float.NaN;

    /// <summary>Creatures standing on clients (the scripts count them).</summary>
    public static int puppets => live.Count;
    static readonly HashSet<WanderingAIMultiplayer> live = new();
    public static IEnumerable<WanderingAIMultiplayer> all => live;

    public void BindHost(NetObject obj, EnemyHealth e)
    {
        net = obj;
        health = e;
        obj.tag = this;
    }

    /// <summary>A client's copy of the host's creature: called while the copy is still being made.</summary>
    public void BindPuppet(NetObject obj)
    {
        net = obj;
        obj.tag = this;
        isPuppet = true;
        puppet = gameObject.GetComponent<NetPuppet>() ?? gameObject.Add(new NetPuppet());
        obj.OnChanged("position", _ => Follow());
        obj.OnChanged("yaw", _ => Follow());
        obj.OnChanged("pose", _ => ShowPose());
        obj.OnChanged("health", _ => ShowHealth());
        obj.On("RpcHit", _ => { if (isPuppet) health?.anim?.SetTrigger("hit"); });
    }

    protected override void Start()
    {
        health ??= GetComponent<EnemyHealth>();
        if (!isPuppet || health == null) return;
        live.Add(this);
        // The host's creature thinks, walks and strikes; this copy only shows it.
        health.enabled = false;
        if (GetComponent<NavMeshAgent>() is { } agent) agent.enabled = false;
        foreach (var attack in GetComponentsInChildren<EnemyAttack>(true)) attack.enabled = false;
        health.damageElsewhere = SendHit;
        Follow();
        puppet?.Snap();
        ShowPose();
        ShowHealth();
    }

    protected override void OnDestroy() => live.Remove(this);

    void SendHit(int damage)
    {
        var own = PlayerRegistry.Of(world).local?.GetComponent<PlayerControllerMultiplayer>();
        if (own?.net == null || net == null || !net.isAlive) return;
        health?.fullHealthbar?.SetActive(true);
        own.net.Command("CmdHit", NetValue.Identity(net.identity), Math.Clamp(damage, 1, CoopTemplates.MaxHit));
    }

    void Follow()
    {
        if (net == null || puppet == null) return;
        puppet.MoveTo(net.Get("position").asVector, net.Get("yaw").asFloat);
    }

    void ShowPose()
    {
        if (net == null || health?.anim == null) return;
        int pose = net.Get("pose").asInt;
        health.anim.SetBool("isAttacking", (pose & CoopTemplates.PoseAttacking) != 0);
        health.anim.SetBool("isRunning", (pose & CoopTemplates.PoseRunning) != 0);
        health.anim.SetBool("isDead", (pose & CoopTemplates.PoseDead) != 0);
    }

    void ShowHealth()
    {
        if (net == null || health == null) return;
        float h = net.Get("health").asFloat;
        if (MathF.Abs(h - health.health) < 0.001f) return;
        bool hurt = h < health.health;
        health.health = h;
        if (hurt) health.fullHealthbar?.SetActive(true);
        health.UpdateHealthBar();
        if (h <= 0 && !health.isDead)
        {
            health.isDead = true;
            health.fullHealthbar?.SetActive(false);
            foreach (var c in GetComponentsInChildren<Collider>()) c.enabled = false;
        }
        else if (hurt) health.anim?.SetTrigger("hit");
    }

    /// <summary>The host: where the creature is, how it stands and its health go to the copies when they change.</summary>
    public void HostSync()
    {
        if (net == null || !net.isAlive || health == null) return;
        var p = transform.position;
        if (!(Vector3.DistanceSquared(p, sentPosition) < 0.0009f)) { sentPosition = p; net.Set("position", p); }
        float yaw = ((MathX.ToEuler(transform.rotation).Y % 360f) + 360f) % 360f;
        if (!(MathF.Abs(yaw - sentYaw) < 2f)) { sentYaw = yaw; net.Set("yaw", yaw); }
        int pose = 0;
        var a = health.anim;
        if (a != null)
        {
            if (a.GetBool("isAttacking")) pose |= CoopTemplates.PoseAttacking;
            if (a.GetBool("isRunning")) pose |= CoopTemplates.PoseRunning;
        }
        if (health.isDead) pose |= CoopTemplates.PoseDead;
        if (net.Get("pose").asInt != pose) net.Set("pose", pose);
        float h = Math.Clamp(health.health, -1000f, 1000f);
        if (MathF.Abs(net.Get("health").asFloat - h) > 0.01f) net.Set("health", h);
    }

    /// <summary>The host's creature is gone: so is this copy.</summary>
    public void Unbind()
    {
        net = null;
        if (isPuppet && gameObject.isAlive) Destroy(gameObject);
    }

    public static void ResetStatics() => live.Clear();
}
