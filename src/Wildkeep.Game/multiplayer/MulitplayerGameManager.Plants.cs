/*
 * Keeps plants the same on the host and its clients. On the host, HostMirrorPlants finds new
 * living seedlings, gives them network objects, and has SyncMirrored report changes and despawn
 * what is gone. On a client, RequestLocalPlants asks the host for plants that appeared locally,
 * and BindPlant ties an arriving network object to such a plant or to a fresh copy. HostPlant and
 * HostRemovePlant check a client's request before changing the host's world. A SeedlingMp
 * component marks a plant as already dealt with; while its net is null, no network object is bound
 * to it.
 */
using System.Numerics;
using Wildkeep.Engine;
using Wildkeep.Net;

namespace Wildkeep;

/// <summary>The shared plants: mirrored from the host, planted and harvested by any player on the host's soil.</summary>
public sealed partial class MulitplayerGameManager
{
    readonly Dictionary<Seedling, SeedlingMp> mirroredPlants = new();
    readonly List<Seedling> scratchPlants = new();

    void HostMirrorPlants()
    {
        scratchPlants.Clear();
        // Plants are gathered first and mirrored after the loop, because MirrorPlant adds
        // components and network objects, which should not happen while the registry is being
        // read.
        foreach (var s in PlantRegistry.Of(world).all)
            if (s.isAlive && !mirroredPlants.ContainsKey(s) && s.GetComponent<SeedlingMp>() == null) scratchPlants.Add(s);
        foreach (var s in scratchPlants) MirrorPlant(s);
        SyncMirrored(mirroredPlants, p => p.isAlive, mp => mp.net, mp => mp.HostSync());
    }

    void MirrorPlant(Seedling s)
    {
        var mp = s.gameObject.Add(new SeedlingMp());
        // The component and the entry are set before the template check, so a plant without a
        // template is not picked up again on the next pass.
        mirroredPlants[s] = mp;
        string? template = TemplateOf(s.gameObject);
        if (template == null) return;
        var obj = Spawn(CoopTemplates.Plant, s.transform.position, Quaternion.Identity, NetSession.HostConnection, o =>
        {
            o.Set("template", template);
            // The scale is sent as one number, taken from X and held to 0 to 10; a scale of 12
            // goes out as 10.
            o.Set("myTransformScale", Math.Clamp(s.transform.localScale.X, 0f, 10f));
            o.Set("isGrown", s.isGrown);
        });
        if (obj != null) mp.Bind(obj, s);
    }

    void BindPlant(NetObject obj)
    {
        string template = obj.Get("template").asString;
        // A refused object is tagged with the manager, so its tag is set but is no SeedlingMp.
        if (!FoodKinds.PlantTemplates.Contains(template) || !world.templates.Has(template)) { Log.Warn($"Co-op: a plant of unknown kind '{ScriptFile.Shown(template)}' was ignored."); obj.tag = this; return; }
        // The plant this device's player planted and asked the host for.
        Seedling? plant = null;
        // A match needs the same template, a SeedlingMp still without a net, and a squared
        // distance below 0.09, that is under 0.3 apart. Without this step the planter would see
        // its own plant twice.
        foreach (var s in PlantRegistry.Of(world).all)
            if (s.isAlive && s.GetComponent<SeedlingMp>() is { net: null } && TemplateOf(s.gameObject) == template
                && Vector3.DistanceSquared(s.transform.position, obj.position) < 0.09f) { plant = s; break; }
        if (plant == null)
        {
            var go = world.Spawn(template, obj.position, Quaternion.Identity, Enviroment);
            plant = go.GetComponent<Seedling>();
            if (plant == null) { Destroy(go); obj.tag = this; return; }
        }
        var mp = plant.gameObject.GetComponent<SeedlingMp>() ?? plant.gameObject.Add(new SeedlingMp());
        mp.Bind(obj, plant);
    }

    /// <summary>A client's own new plants: each is asked of the host once.</summary>
    void RequestLocalPlants()
    {
        // Leaving before any plant is marked lets a later call pick the plants up once the local
        // player has its network object.
        var own = PlayerRegistry.Of(world).local?.GetComponent<PlayerControllerMultiplayer>();
        if (own?.net == null) return;
        scratchPlants.Clear();
        foreach (var s in PlantRegistry.Of(world).all)
            if (s.isAlive && s.GetComponent<SeedlingMp>() == null) scratchPlants.Add(s);
        foreach (var s in scratchPlants)
        {
            // Marked before the checks below, so a plant is considered once even when no request
            // is sent for it. The mark is also what BindPlant looks for when the host's answer
            // comes.
            s.gameObject.Add(new SeedlingMp { requestedAt = time.unscaledTime });
            var soil = SoilUnder(s.transform.position);
            string? template = TemplateOf(s.gameObject);
            if (template == null || soil?.GetComponent<WallMp>()?.net is not { } soilNet) continue;
            own.net.Command("CmdSpawnPlant", NetValue.Identity(soilNet.identity), s.transform.position, template);
        }
    }

    SeedPlanting? SoilUnder(Vector3 at)
    {
        // Returns the first patch closer than 0.5, not the nearest one; height is ignored.
        foreach (var w in StructureRegistry.Of(world).all)
            if (w.isAlive && w.GetComponent<SeedPlanting>() is { } soil && HorizontalDistance(w.transform.position, at) < 0.5f) return soil;
        return null;
    }

    /// <summary>The host plants <paramref name="name"/> on the client's soil patch when the patch is free and in reach; false (logged) otherwise.</summary>
    public bool HostPlant(PlayerControllerMultiplayer by, NetObject? soilObject, Vector3 offset, string name)
    {
        if (soilObject?.tag is not WallMp { wall: { } w } || w.GetComponent<SeedPlanting>() is not { } soil) { Log.Warn($"Co-op: {by.net} planted on no soil; dropped."); return false; }
        if (HorizontalDistance(w.transform.position, by.transform.position) > ActReach) { Log.Warn($"Co-op: {by.net} planted out of reach; dropped."); return false; }
        if (!soil.plants.Contains(name)) { Log.Warn($"Co-op: {by.net} planted the unknown '{ScriptFile.Shown(name)}'; dropped."); return false; }
        // A seedling reference that is null or no longer alive counts as a free patch.
        if (soil.seedling != null && soil.seedling.isAlive) { Log.Warn($"Co-op: {by.net} planted on a patch that has a plant; dropped."); return false; }
        var go = world.Spawn(name, w.transform.position, Quaternion.Identity, Enviroment);
        soil.seedling = go;
        soil.hasSeed = true;
        // Mirrored at once; the dictionary entry then keeps HostMirrorPlants from mirroring it a
        // second time.
        if (go.GetComponent<Seedling>() is { } s) MirrorPlant(s);
        return true;
    }

    /// <summary>A client harvested or removed a plant: the host's goes when in reach.</summary>
    public bool HostRemovePlant(PlayerControllerMultiplayer by, NetObject? plantObject)
    {
        if (plantObject?.tag is not SeedlingMp { seedling: { } s } || !s.isAlive) { Log.Warn($"Co-op: {by.net} removed no plant; dropped."); return false; }
        if (HorizontalDistance(s.transform.position, by.transform.position) > ActReach) { Log.Warn($"Co-op: {by.net} removed a plant out of reach; dropped."); return false; }
        // The network object is not despawned here. SyncMirrored does that once the plant is no
        // longer alive.
        Destroy(s.gameObject);
        return true;
    }
}
