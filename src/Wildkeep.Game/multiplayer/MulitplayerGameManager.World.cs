/*
 * Keeps structures, creatures and felled objects in step between the host and its clients. The
 * host's HostMirror gives new objects a network object, then SyncMirrored reports changes and
 * despawns what is gone. A client's RequestLocalBuilds sends its own new structures to the host,
 * and BindStructure and BindCreature turn arriving network objects into local ones. The public
 * Host methods carry out what a player asks for, and return false or 0 when they refuse. The
 * mirrored dictionaries hold what the host has already handled, and a WallMp component marks a
 * structure as handled on either side.
 */
using System.Numerics;
using Wildkeep.Engine;
using Wildkeep.Net;

namespace Wildkeep;

/// <summary>The shared world: structures and creatures mirrored from the host, felled objects, and the host's checks of what clients ask for.</summary>
public sealed partial class MulitplayerGameManager
{
    readonly Dictionary<Wall, WallMp> mirroredWalls = new();
    readonly Dictionary<EnemyHealth, WanderingAIMultiplayer> mirroredCreatures = new();
    readonly List<Wall> scratchWalls = new();
    readonly List<EnemyHealth> scratchCreatures = new();

    /// <summary>The template a spawned object was made from: its name up to "(", when such a template exists.</summary>
    string? TemplateOf(GameObject o)
    {
        string n = o.name;
        // "Campfire(Clone)" becomes "Campfire"; a name without a parenthesis is looked up whole.
        int paren = n.IndexOf('(');
        if (paren >= 0) n = n[..paren];
        return world.templates.Has(n) ? n : null;
    }

    Transform? Enviroment => world.scenes.activeScene?.Find(AreaNames.Enviroment)?.transform;

    // ---- host: mirror the world ----

    void HostMirror()
    {
        scratchWalls.Clear();
        // Walls are collected first and mirrored after the loop, since MirrorStructure adds
        // components and network objects. The dictionary and the WallMp check both keep a wall
        // from being mirrored twice.
        foreach (var w in StructureRegistry.Of(world).all)
            if (w.isBuilt && w.isAlive && !mirroredWalls.ContainsKey(w) && w.gameObject.name != AreaNames.BaseArtifact && w.GetComponent<WallMp>() == null)
                scratchWalls.Add(w);
        foreach (var w in scratchWalls) MirrorStructure(w);

        SyncMirrored(mirroredWalls, w => w.isAlive && w.isBuilt, mp => mp.net, mp => mp.HostSync());

        scratchCreatures.Clear();
        // Only living creatures are taken on, but below they are kept for as long as isAlive
        // holds, whatever isDead says. A creature that dies while mirrored therefore goes on being
        // synced until its object is gone.
        foreach (var e in EnemyRegistry.Of(world).all)
            if (!e.isDead && e.isAlive && !mirroredCreatures.ContainsKey(e)) scratchCreatures.Add(e);
        foreach (var e in scratchCreatures) MirrorCreature(e);

        SyncMirrored(mirroredCreatures, e => e.isAlive, mp => mp.net, mp => mp.HostSync());
    }

    /// <summary>
    /// Shared by the SyncMirrored calls for walls, creatures and plants, whose key types differ;
    /// hence object here and the casts back to TKey.
    /// </summary>
    readonly List<object> gone = new();

    /// <summary>The host, every frame: each mirrored object still there reports its changes; one that is gone is removed from every device.</summary>
    void SyncMirrored<TKey, TMp>(Dictionary<TKey, TMp> mirrored, Func<TKey, bool> stands, Func<TMp, NetObject?> net, Action<TMp> sync) where TKey : notnull
    {
        gone.Clear();
        foreach (var (key, mp) in mirrored)
        {
            if (stands(key)) sync(mp);
            else gone.Add(key);
        }
        // Removal waits until the loop over the dictionary has ended. The net is read first
        // because the lookup needs the entry that the next line removes. It is null for objects
        // that were never bound, and then there is nothing to despawn. When there is, host must be
        // set.
        foreach (var key in gone)
        {
            var n = net(mirrored[(TKey)key]);
            mirrored.Remove((TKey)key);
            if (n?.isAlive == true) host!.Despawn(n);
        }
    }

    void MirrorStructure(Wall w)
    {
        string? template = TemplateOf(w.gameObject);
        // A wall that is no known buildable still gets a WallMp and an entry, so HostMirror does
        // not try it again each pass. Without a net it is not shown to clients.
        if (template == null || Buildables.ByName(template) == null) { mirroredWalls[w] = w.gameObject.Add(new WallMp()); return; }
        var mp = w.gameObject.Add(new WallMp());
        mirroredWalls[w] = mp;
        var obj = Spawn(CoopTemplates.Structure, w.transform.position, w.transform.rotation, NetSession.HostConnection, o =>
        {
            o.Set("template", template);
            // Values are held to fixed ranges before sending: health 1500 goes out as 1000, and
            // level 9 as 8.
            o.Set("health", Math.Clamp(w.health, -1000f, 1000f));
            o.Set("objectLevel", Math.Clamp(w.objectLevel, 0, 8));
        });
        if (obj != null) mp.Bind(obj, w);
    }

    void MirrorCreature(EnemyHealth e)
    {
        string? template = TemplateOf(e.gameObject);
        // An existing component is reused, because HostMirror picks creatures by the dictionary
        // alone and does not check for the component.
        var mp = e.gameObject.GetComponent<WanderingAIMultiplayer>() ?? e.gameObject.Add(new WanderingAIMultiplayer());
        mirroredCreatures[e] = mp;
        // The entry is already made, so a creature without a template is not tried again; it just
        // has no network object.
        if (template == null) return;
        var obj = Spawn(CoopTemplates.Creature, e.transform.position, e.transform.rotation, NetSession.HostConnection, o =>
        {
            o.Set("template", template);
            o.Set("position", e.transform.position);
            o.Set("health", Math.Clamp(e.health, -1000f, 1000f));
        });
        if (obj != null) mp.BindHost(obj, e);
    }

    // ---- clients: copies of the host's world ----

    void BindStructure(NetObject obj)
    {
        string template = obj.Get("template").asString;
        if (Buildables.ByName(template) == null || !world.templates.Has(template)) { Log.Warn($"Co-op: a structure of unknown kind '{ScriptFile.Shown(template)}' was ignored."); obj.tag = this; return; }
        // The structure this device built itself and asked the host for.
        Wall? wall = null;
        // Pairs the host's object with the structure this device built: same template, WallMp
        // without a net, and less than 0.3 apart (0.09 squared). If none fits, the structure came
        // from elsewhere and a copy is spawned below.
        foreach (var w in StructureRegistry.Of(world).all)
            if (w.isBuilt && w.isAlive && w.GetComponent<WallMp>() is { net: null } && TemplateOf(w.gameObject) == template
                && Vector3.DistanceSquared(w.transform.position, obj.position) < 0.09f) { wall = w; break; }
        if (wall == null)
        {
            var go = world.Spawn(template, obj.position, obj.rotation, Enviroment);
            wall = go.GetComponent<Wall>();
            if (wall == null) { Log.Warn($"Co-op: the template '{template}' has no structure."); Destroy(go); obj.tag = this; return; }
            // The copy is put through the same steps as in HostBuild, so it counts as built here
            // too.
            wall.setIsBuild();
            wall.enableIneerTrigger();
            go.GetComponent<SaveObjectHelper>()?.setWasBuilt(true);
            go.GetComponent<BuildRise>()?.Play();
            // The nearest node within 1.5 is given this structure as its turret, as HostBuild does
            // on the host.
            if (NearestNode(obj.position, 1.5f) is { } node) node.turret = go;
        }
        var mp = wall.gameObject.GetComponent<WallMp>() ?? wall.gameObject.Add(new WallMp());
        mp.Bind(obj, wall);
    }

    void BindCreature(NetObject obj)
    {
        string template = obj.Get("template").asString;
        // The inner test is true when no known creature has this name, so a template that exists
        // but is not a creature is refused as well.
        if (!world.templates.Has(template) || Creatures.All.All(k => k.name != template)) { Log.Warn($"Co-op: a creature of unknown kind '{ScriptFile.Shown(template)}' was ignored."); obj.tag = this; return; }
        GameObject go;
        using (world.Construct())
        {
            // The position comes from the "position" value that MirrorCreature set, not from the
            // object's own position as for structures.
            go = world.Spawn(template, obj.Get("position").asVector, obj.rotation);
            go.name = template;
            var mp = go.Add(new WanderingAIMultiplayer());
            mp.BindPuppet(obj);
        }
    }

    /// <summary>A client's own new structures: each is asked of the host once; one the host does not confirm within 10 s is taken down.</summary>
    void RequestLocalBuilds()
    {
        var own = PlayerRegistry.Of(world).local?.GetComponent<PlayerControllerMultiplayer>();
        // Nothing is marked before this point, so structures built before the player has its
        // network object are asked for on a later call.
        if (own?.net == null) return;
        scratchWalls.Clear();
        foreach (var w in StructureRegistry.Of(world).all)
            if (w.isBuilt && w.isAlive && w.gameObject.name != AreaNames.BaseArtifact && w.GetComponent<WallMp>() == null) scratchWalls.Add(w);
        foreach (var w in scratchWalls)
        {
            string? template = TemplateOf(w.gameObject);
            // Marked even when no request follows, which keeps the structure out of later passes.
            // This method only records the time; it takes nothing down itself.
            var mp = w.gameObject.Add(new WallMp { requestedAt = time.unscaledTime });
            if (template == null) continue;
            // Only the turn around Y is sent, and HostBuild makes the rotation from that angle
            // alone, so any tilt is not carried over.
            own.net.Command("CmdSpawnBuildable", template, w.transform.position, MathX.ToEuler(w.transform.rotation).Y);
        }
    }

    // ---- host: checks and acts for clients ----

    /// <summary>Fells the environment object <paramref name="name"/> near <paramref name="by"/> for everybody; false (logged) when there is none in reach.</summary>
    public bool HostFell(PlayerControllerMultiplayer by, string name)
    {
        var target = EnvChild(name);
        if (target == null) { Log.Warn($"Co-op: {by.net} asked to fell '{ScriptFile.Shown(name)}', which is not in the world; dropped."); return false; }
        if (HorizontalDistance(target.transform.position, by.transform.position) > ActReach) { Log.Warn($"Co-op: {by.net} asked to fell '{ScriptFile.Shown(name)}' out of reach; dropped."); return false; }
        if (target.GetComponent<HarvestableObject>() == null && target.GetComponentInChildren<HarvestableObject>(true) == null) { Log.Warn($"Co-op: '{ScriptFile.Shown(name)}' cannot be felled; dropped."); return false; }
        // The host fells its own object first, then sends the call through the first player whose
        // network object is alive. The break keeps it from being sent once per player.
        FellHere(name, animate: true);
        foreach (var p in players.Values) if (p.net != null && p.net.isAlive) { host!.ClientCall(p.net, "RpcFell", name); break; }
        return true;
    }

    /// <summary>Builds <paramref name="template"/> for <paramref name="by"/> where it asked; false (logged) when the place or the kind is not allowed.</summary>
    public bool HostBuild(PlayerControllerMultiplayer by, string template, Vector3 at, float yaw)
    {
        if (Buildables.ByName(template) == null || !world.templates.Has(template)) { Log.Warn($"Co-op: {by.net} asked to build the unknown '{ScriptFile.Shown(template)}'; dropped."); return false; }
        if (HorizontalDistance(at, by.transform.position) > BuildReach) { Log.Warn($"Co-op: {by.net} asked to build out of reach; dropped."); return false; }
        // The point must lie within 1.5 of a building node, measured without height, and no
        // structure may stand within OccupiedRadius of it.
        var node = NearestNode(at, 1.5f);
        if (node == null) { Log.Warn($"Co-op: {by.net} asked to build where there is no building node; dropped."); return false; }
        if (StructureRegistry.Of(world).BuiltNear(at, NodeToBuild.OccupiedRadius) != null) { Log.Warn($"Co-op: {by.net} asked to build on an occupied node; dropped."); return false; }
        // Built at the point asked for, not at the node's own position. BindStructure on the
        // asking client needs the two positions less than 0.3 apart to recognise its own
        // structure.
        var go = world.Spawn(template, at, MathX.Euler(0, yaw, 0), Enviroment);
        node.turret = go;
        var wall = go.GetComponent<Wall>();
        if (wall != null) { wall.setIsBuild(); wall.enableIneerTrigger(); }
        go.GetComponent<SaveObjectHelper>()?.setWasBuilt(true);
        go.GetComponent<BuildRise>()?.Play();
        // Has to follow setIsBuild, since SyncMirrored keeps a wall only while isBuilt is true.
        // The entry made here stops HostMirror from mirroring the wall again.
        if (wall != null) MirrorStructure(wall);
        return true;
    }

    /// <summary>A client's hit on a creature, applied by the host when the creature is alive and in reach.</summary>
    public bool HostHit(PlayerControllerMultiplayer by, NetObject? creature, int damage)
    {
        if (creature?.tag is not WanderingAIMultiplayer { health: { } e } || e.isDead || !e.isAlive) { Log.Warn($"Co-op: {by.net} hit no living creature; dropped."); return false; }
        // Height counts here, unlike in the other reach checks, which use HorizontalDistance.
        if (Vector3.Distance(e.transform.position, by.transform.position) > HitReach) { Log.Warn($"Co-op: {by.net} hit a creature out of reach; dropped."); return false; }
        e.takeDamage(damage);
        return true;
    }

    /// <summary>
    /// Filled by the first NearestNode call that finds an active scene, then reused, so nodes added
    /// to the scene later are not in it.
    /// </summary>
    List<NodeToBuild>? nodes;

    /// <summary>A client's upgrade, repair or removal of a structure (it paid on its own device), done on the host's when in reach.</summary>
    public bool HostStructure(PlayerControllerMultiplayer by, NetObject? structure, string what)
    {
        if (structure?.tag is not WallMp { wall: { } w } || !w.isAlive) { Log.Warn($"Co-op: {by.net} asked to {what} no structure; dropped."); return false; }
        if (HorizontalDistance(w.transform.position, by.transform.position) > ActReach) { Log.Warn($"Co-op: {by.net} asked to {what} a structure out of reach; dropped."); return false; }
        switch (what)
        {
            // Upgrades work from levels 1 to 3. At level 4 the guard fails, the default case logs
            // the request, and the result is false.
            case "upgrade" when w.objectLevel is >= 1 and < 4: w.finnalyUpgrade(); break;
            case "repair": w.health = Wall.FullHealth; w.UpdateHealthBar(); break;
            // Clients lose their copy through SyncMirrored, which despawns the network object once
            // the wall is no longer alive.
            case "remove": Destroy(w.gameObject); break;
            default: Log.Warn($"Co-op: {by.net} asked to {what} a structure that cannot be; dropped."); return false;
        }
        return true;
    }

    /// <summary>A client's fuel, raw material or take at a machine (paid or received on its own device), done to the host's machine.</summary>
    public bool HostMachine(PlayerControllerMultiplayer by, NetObject? structure, string what, int amount)
    {
        if (structure?.tag is not WallMp { wall: { } w } || w.GetComponent<ProductionMachine>() is not { } machine) { Log.Warn($"Co-op: {by.net} used no machine; dropped."); return false; }
        if (HorizontalDistance(w.transform.position, by.transform.position) > ActReach) { Log.Warn($"Co-op: {by.net} used a machine out of reach; dropped."); return false; }
        switch (what)
        {
            // show takes fuel, product and raw together, so the two counts that do not change are
            // passed back as they are.
            case "fuel": machine.show(machine.fuel + amount, machine.product, machine.raw); break;
            case "raw" when machine.kind.converts: machine.show(machine.fuel, machine.product, machine.raw + amount); break;
            // The product stops at zero: taking 5 from 3 leaves 0, not -2.
            case "take": machine.show(machine.fuel, Math.Max(0, machine.product - amount), machine.raw); break;
            default: Log.Warn($"Co-op: {by.net} asked a machine for '{ScriptFile.Shown(what)}'; dropped."); return false;
        }
        return true;
    }

    /// <summary>The kinds the trickle of creatures picks from.</summary>
    public static readonly string[] RandomEnemies = [Creatures.Zombie.name, Creatures.Spider.name];
    /// <summary>A player's trickle comes this often at most, whatever its device sends.</summary>
    public float randomEnemyEvery = EnemySpawner.EverySeconds - 10f;
    /// <summary>
    /// Counts accepted calls from all players together, not per player, and starts over after the
    /// sixth.
    /// </summary>
    public int waveCount;
    readonly Dictionary<int, double> lastRandomEnemy = new();

    /// <summary>The host, for a player's spawner: one creature (two on the 2nd, 4th and 6th call) at a random wave spawn point.</summary>
    public int HostSpawnRandomEnemy(PlayerControllerMultiplayer by)
    {
        // Calls without a network object share the key -1, and with it one time limit.
        int owner = by.net?.owner ?? -1;
        if (lastRandomEnemy.TryGetValue(owner, out double last) && time.time - last < randomEnemyEvery)
        {
            Log.Warn($"Co-op: {by.net} asked for creatures too often; dropped.");
            return 0;
        }
        // Time and count are recorded before the spawn points are looked up, so a call that finds
        // no point and returns 0 still uses up the player's turn.
        lastRandomEnemy[owner] = time.time;
        waveCount++;
        // Six accepted calls ask for 1, 2, 1, 2, 1 and 2 creatures, nine in all, before the count
        // returns to 0.
        int n = 1 + (waveCount is 2 or 4 or 6 ? 1 : 0);
        if (waveCount == 6) waveCount = 0;
        var spawner = waves ??= world.scenes.FindObjectOfType<WaveSpawner>();
        Transform?[] points = spawner == null ? [] : [spawner.spawnPoint, spawner.spawnPoint2, spawner.spawnPoint3, spawner.spawnPoint4];
        var usable = points.Where(p => p != null).ToArray();
        if (usable.Length == 0) return 0;
        for (int i = 0; i < n; i++)
        {
            string kind = RandomEnemies[random.Range(0, RandomEnemies.Length)];
            var at = usable[random.Range(0, usable.Length)]!.position;
            var go = world.Spawn(kind, at, System.Numerics.Quaternion.Identity);
            // The plain kind name lets TemplateOf find the template when HostMirror takes the
            // creature on; no network object is made here.
            go.name = kind;
            if (go.GetComponent<WanderingAI>() is { } w) w.player = by.transform;
        }
        return n;
    }

    WaveSpawner? waves;

    NodeToBuild? NearestNode(Vector3 at, float within)
    {
        NodeToBuild? best = null;
        // Distances are compared squared: 1.5 becomes 2.25, so a node 1 away on both X and Z (2.0)
        // qualifies, and the next one has to be at 2.0 or less. A node exactly at the limit
        // counts, and on a tie the later one wins.
        float bestD = within * within;
        nodes ??= world.scenes.activeScene?.AllObjects().Select(o => o.GetComponent<NodeToBuild>()).OfType<NodeToBuild>().ToList();
        foreach (var n in nodes ?? [])
        {
            var p = n.GetBuildPosition();
            float d = (p.X - at.X) * (p.X - at.X) + (p.Z - at.Z) * (p.Z - at.Z);
            if (d <= bestD) { bestD = d; best = n; }
        }
        return best;
    }

    /// <summary>
    /// Ignores Y, so 3 apart on X and 4 on Z is 5 whatever the heights.
    /// </summary>
    static float HorizontalDistance(Vector3 a, Vector3 b) => MathF.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Z - b.Z) * (a.Z - b.Z));

    GameObject? EnvChild(string name) => Enviroment?.Find(name)?.gameObject;

    /// <summary>Fells an environment object on this device: with its fall when <paramref name="animate"/>, else hidden at once (a world as it was saved).</summary>
    public void FellHere(string name, bool animate)
    {
        var env = Enviroment;
        if (env == null) return;
        // Works on a copy of the children, so felling may alter the list during the loop. It does
        // not stop at the first match: children that share the name are felled together.
        foreach (var child in env.Children.ToList())
        {
            if (child.name != name) continue;
            var h = child.gameObject.GetComponent<HarvestableObject>() ?? child.gameObject.GetComponentInChildren<HarvestableObject>(true);
            if (h != null) h.fellFromElsewhere(animate);
            else
            {
                // An object with nothing to harvest has no fall to play, so it is marked and
                // hidden at once, whatever animate says. SendFelled looks for these same two
                // signs.
                child.gameObject.GetComponent<SaveObjectHelper>()?.setWasHarvested(true);
                child.gameObject.SetActive(false);
            }
        }
    }

    /// <summary>Tells a newcomer which of the environment's objects are felled.</summary>
    void SendFelled(NetObject newcomer)
    {
        var env = Enviroment;
        if (env == null || host == null) return;
        // Both signs are needed: an object marked as harvested but still active is not reported.
        foreach (var child in env.Children)
            if (child.gameObject.GetComponent<SaveObjectHelper>() is { wasHarvested: true } && !child.gameObject.activeSelf)
                host.ClientCall(newcomer, "RpcSetActiveState", child.name.Length > 96 ? child.name[..96] : child.name);
    }
}
