using System.Numerics;
using Wildkeep.Engine;
using Wildkeep.Net;

namespace Wildkeep;

/// <summary>
/// The networked side of a player in the co-op game, on every device's copy of every player. The local player's
/// copy reports where it is, how it stands, the tool in its hands, its torch and its swings, and asks the host
/// for what changes the shared world: the objects it fells, the structures it builds, the hits on creatures.
/// Every other copy shows that player: the figure follows the reports, swings, carries the torch. On the host it
/// checks every request before acting on it (the player's own object only, in reach, a known kind).
/// </summary>
public sealed class PlayerControllerMultiplayer : Behaviour
{
    /// <summary>Reports go out at most this often.</summary>
    public const float ReportSeconds = 0.05f;

    public NetObject? net;
    public PlayerControllerManager? controller;
    /// <summary>The player's building nodes (none of their own here: the base's nodes are shared).</summary>
    public GameObject? nodes;
    /// <summary>The body point creatures aim at.</summary>
    public Transform? hips;
    /// <summary>The two character models of the figure (the one the player chose is shown).</summary>
    public GameObject? maleModel, femaleModel;

    MulitplayerGameManager? manager;
    NetPuppet? puppet;
    Vector3 sentPosition;
    float sentYaw, nextReport;
    int sentPose = -1, sentWeapon = -1;
    string lastState = "";
    bool subscribed, sentTorch;
    readonly Queue<long> swingsSent = new();

    public bool isLocal => net?.isOwnedHere == true;

    public void Bind(MulitplayerGameManager m, NetObject obj, PlayerControllerManager pc)
    {
        manager = m;
        net = obj;
        controller = pc;
        obj.tag = this;
        puppet = GetComponent<NetPuppet>();
        hips = transform;

        obj.OnChanged("position", _ => ShowReported());
        obj.OnChanged("yaw", _ => ShowReported());
        obj.OnChanged("pose", _ => ShowReported());
        obj.OnChanged("weapon", _ => ShowReported());
        obj.OnChanged("isFemale", _ => ShowReported());

        obj.On("CmdMove", HostMove);
        obj.On("CmdAttack", a => m.host?.ClientCall(obj, "RpcAttack", a.Bool(0)));
        obj.On("RpcAttack", a =>
        {
            if (!isLocal) controller?.anim?.SetTrigger(a.Bool(0) ? "mine" : "attack");
            // A client's own swing coming back from the host: a command's round trip.
            else if (m.host == null && swingsSent.TryDequeue(out long at))
                CoopStats.RoundTrip((System.Diagnostics.Stopwatch.GetTimestamp() - at) * 1000.0 / System.Diagnostics.Stopwatch.Frequency);
        });
        obj.On("CmdActivate1", _ => m.host?.ClientCall(obj, "RpcActivate1", ShortName));
        obj.On("CmdActivate2", _ => m.host?.ClientCall(obj, "RpcActivate2", ShortName));
        obj.On("RpcActivate1", _ => { if (!isLocal) SetTorch(false); });
        obj.On("RpcActivate2", _ => { if (!isLocal) SetTorch(true); });
        obj.On("CmdSetActiveState", a => m.HostFell(this, a.String(0)));
        obj.On("RpcSetActiveState", a => m.FellHere(a.String(0), animate: false));
        obj.On("RpcFell", a => m.FellHere(a.String(0), animate: true));
        obj.On("CmdSpawnBuildable", a => m.HostBuild(this, a.String(0), a.Vector(1), a.Float(2)));
        obj.On("CmdHit", a => m.HostHit(this, a.Object(0), a.Int(1)));
        obj.On("CmdSpawnRandomEnemy", _ => m.HostSpawnRandomEnemy(this));
        obj.On("CmdUpgrade", a => m.HostStructure(this, a.Object(0), "upgrade"));
        obj.On("CmdRepair", a => m.HostStructure(this, a.Object(0), "repair"));
        obj.On("CmdDestroy", a => { if (a.Object(0)?.tag is SeedlingMp) m.HostRemovePlant(this, a.Object(0)); else m.HostStructure(this, a.Object(0), "remove"); });
        obj.On("CmdSpawnPlant", a => m.HostPlant(this, a.Object(0), a.Vector(1), a.String(2)));
        obj.On("CmdMachine", a => m.HostMachine(this, a.Object(0), a.String(1), a.Int(2)));
        obj.On("RpcTakeDamage", a => { if (isLocal) controller?.takeDamage(a.Float(0)); });

        if (isLocal)
        {
            FellingLog.Of(world).felled += OnFelledHere;
            subscribed = true;
            if (GetComponent<EnemySpawner>() == null) gameObject.Add(new EnemySpawner { player = this });
        }
        else
        {
            // Blows the host's creatures land on this figure hurt the player on the device that plays it.
            if (m.host != null) pc.damageElsewhere = d => { if (net is { isAlive: true } n) m.host.ClientCall(n, "RpcTakeDamage", Math.Clamp(d, 0f, 1000f)); };
            ShowReported();
            puppet?.Snap();
        }
    }

    public void Unbind()
    {
        if (subscribed) FellingLog.Of(world).felled -= OnFelledHere;
        subscribed = false;
        if (net != null) MulitplayerGameManager.UnRegisterPlayer(gameObject.name);
        net = null;
        // Another player's figure goes with its connection; this device's own player stays.
        if (controller != null && !controller.isLocalPlayer && gameObject.isAlive) Destroy(gameObject);
    }

    protected override void OnDestroy()
    {
        if (subscribed) FellingLog.Of(world).felled -= OnFelledHere;
        subscribed = false;
    }

    string ShortName => gameObject.name.Length > 32 ? gameObject.name[..32] : gameObject.name;

    // ---- the local player reports ----

    protected override void Update()
    {
        if (net == null || !net.isAlive || !isLocal || controller == null) return;
        // Swings show on every copy.
        string state = controller.anim?.GetCurrentStateName() ?? "";
        if (state != lastState && (state == PlayerAnimation.Attack || state == PlayerAnimation.Mine) && net.Command("CmdAttack", state == PlayerAnimation.Mine))
        {
            swingsSent.Enqueue(System.Diagnostics.Stopwatch.GetTimestamp());
            if (swingsSent.Count > 16) swingsSent.Dequeue();
        }
        lastState = state;
        // The torch taken out or put away.
        bool torchOut = TorchOut;
        if (torchOut != sentTorch)
        {
            sentTorch = torchOut;
            net.Command(torchOut ? "CmdActivate2" : "CmdActivate1");
        }

        if (time.unscaledTime < nextReport) return;
        nextReport = (float)time.unscaledTime + ReportSeconds;
        var p = transform.position;
        float yaw = Wrap(MathX.ToEuler(transform.rotation).Y);
        int pose = Pose(), weapon = WeaponShown();
        bool moved = Vector3.DistanceSquared(p, sentPosition) > 0.0004f || MathF.Abs(yaw - sentYaw) > 1f;
        if (!moved && pose == sentPose && weapon == sentWeapon) return;
        sentPosition = p; sentYaw = yaw; sentPose = pose; sentWeapon = weapon;
        if (manager?.host != null)
        {
            net.Set("position", p); net.Set("yaw", yaw); net.Set("pose", pose); net.Set("weapon", weapon);
            net.Set("isFemale", MainMenu.isFemale);
        }
        else net.Command("CmdMove", p, yaw, pose, weapon);
    }

    static float Wrap(float yaw) => ((yaw % 360f) + 360f) % 360f;

    bool TorchOut => (controller?.torch?.activeSelf ?? false) || (controller?.torch2?.activeSelf ?? false);

    int Pose()
    {
        int pose = 0;
        if (controller?.anim?.GetBool("isWalking") == true) pose |= CoopTemplates.PoseWalking;
        if (controller != null && controller.health <= 0) pose |= CoopTemplates.PoseDead;
        if (TorchOut) pose |= CoopTemplates.PoseTorch;
        if (MainMenu.isFemale) pose |= CoopTemplates.PoseFemale;
        return pose;
    }

    void OnFelledHere(HarvestableObject felled)
    {
        if (net == null || !net.isAlive) return;
        string name = felled.gameObject.name;
        if (name.Length > 96) return;
        if (manager?.host != null)
        {
            // The host's own fell: the others see it fall too.
            manager.host.ClientCall(net, "RpcFell", name);
        }
        else net.Command("CmdSetActiveState", name);
    }

    // ---- the host checks a client's report ----

    void HostMove(NetArgs a)
    {
        var p = a.Vector(0);
        if (puppet != null && puppet.hasTarget && Vector3.Distance(p, net!.Get("position").asVector) > MulitplayerGameManager.MaxStep)
        {
            Log.Warn($"Co-op: {net} reported a jump of {Vector3.Distance(p, net.Get("position").asVector):0} units; dropped.");
            return;
        }
        net!.Set("position", p);
        net.Set("yaw", a.Float(1));
        net.Set("pose", a.Int(2));
        net.Set("weapon", a.Int(3));
        net.Set("isFemale", (a.Int(2) & CoopTemplates.PoseFemale) != 0);
        ShowReported();
    }

    // ---- every other copy shows the player ----

    void ShowReported()
    {
        if (net == null || isLocal || controller == null) return;
        int pose = net.Get("pose").asInt;
        puppet?.MoveTo(net.Get("position").asVector, net.Get("yaw").asFloat);
        controller.anim?.SetBool("isWalking", (pose & CoopTemplates.PoseWalking) != 0);
        controller.anim?.SetBool("dead", (pose & CoopTemplates.PoseDead) != 0);
        bool female = (pose & CoopTemplates.PoseFemale) != 0;
        if (maleModel != null && maleModel.activeSelf == female) maleModel.SetActive(!female);
        if (femaleModel != null && femaleModel.activeSelf != female) femaleModel.SetActive(female);
        SetTorch((pose & CoopTemplates.PoseTorch) != 0);
        ShowWeapon(net.Get("weapon").asInt);
    }

    void SetTorch(bool shown)
    {
        if (controller == null) return;
        bool female = (net?.Get("pose").asInt & CoopTemplates.PoseFemale) != 0;
        controller.torch?.SetActive(shown && !female);
        controller.torch2?.SetActive(shown && female);
    }

    (GameObject? male, GameObject? female)[] Tools()
    {
        var h = controller?.weaponHolder;
        if (h == null) return [];
        return [(h.axe, h.axe2), (h.pickaxe, h.pickaxe2), (h.sword1, h.sword11), (h.sword2, h.sword22), (h.sword3, h.sword33),
            (h.sword4, h.sword44), (h.crossbow, h.crossbow2), (h.rifle, h.rifle2), (h.fishingPole, h.fishingPole1)];
    }

    int WeaponShown()
    {
        var tools = Tools();
        for (int i = 0; i < tools.Length; i++)
            if ((tools[i].male?.activeSelf ?? false) || (tools[i].female?.activeSelf ?? false)) return i + 1;
        return 0;
    }

    void ShowWeapon(int index)
    {
        var tools = Tools();
        for (int i = 0; i < tools.Length; i++)
        {
            bool on = i + 1 == index;
            if (tools[i].male is { } m && m.activeSelf != on) m.SetActive(on);
            if (tools[i].female is { } f && f.activeSelf != on) f.SetActive(on);
        }
    }
}
