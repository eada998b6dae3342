using System.Globalization;
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The world persistence of a game scene. On creation it loads the save file and, in the home area "Main",
/// rebuilds the saved objects, hides the felled ones, and removes the starter items and (with vegetation
/// off) the decorative "_env" objects. <see cref="save"/> copies the player's state and, in "Main", every
/// object under "Enviroment" that carries a <see cref="SaveObjectHelper"/> into <see cref="Game.current"/>
/// and writes the file. Saved objects are matched back by name, so environment names must be unique and stable.
/// </summary>
public partial class SaveController : Behaviour, IWorldSave
{
    /// <summary>Templates that can be rebuilt from a record: the first whose lower-cased name contains the saved name up to its first "(".</summary>
    public string[] prefabs = { Harvestables.StumpTemplate };
    public GameObject? player;
    public GameObject? enviroment;
    public int add;

    GameObject? terrainLowTris;

    protected override void Awake() => Restore();

    bool InMain => world.scenes.activeScene?.name == AreaNames.Main;

    void Restore()
    {
        MainMenu.isInMainMenu = false;
        enviroment ??= world.scenes.FindIncludingInactive(AreaNames.Enviroment);
        terrainLowTris = world.scenes.FindIncludingInactive(AreaNames.TerrainLowTris);
        player ??= PlayerRegistry.Of(world).local?.gameObject;

        SaveLoad.Load();
        foreach (var record in SaveLoad.savedGames)
        {
            if (record == null) continue;
            Game.current = record;
            if (!InMain || enviroment == null) continue;

            if (!record.vegetation)
                foreach (var child in enviroment.transform.Children.ToArray())
                    if (child.name.Contains(AreaNames.EnvMark)) Destroy(child.gameObject);

            if (record.starterItemsPickedUp)
            {
                var starter = player?.GetComponent<PlayerControllerManager>()?.starterItems
                              ?? world.scenes.FindIncludingInactive(AreaNames.StarterItems);
                if (starter != null) Destroy(starter);
            }

            var byName = SavedChildrenByName();
            foreach (var (_, data) in record.sceneObjects)
            {
                if (data == null) continue;
                int paren = data.name.IndexOf('(');
                string raw = (paren >= 0 ? data.name[..paren] : data.name).ToLowerInvariant();
                Rebuild(raw, data);
                if (!byName.TryGetValue(data.name, out var matches)) continue;
                foreach (var helper in matches)
                {
                    helper.wasHarvested = data.wasHarvested;
                    if (!data.wasHarvested) continue;
                    var harvestable = helper.GetComponent<HarvestableObject>() ?? helper.GetComponentInChildren<HarvestableObject>(true);
                    if (harvestable != null) harvestable.markLoadedDead();
                    helper.gameObject.SetActive(false);
                }
            }
        }

        if ((SaveLoad.savedGames.Count > 0 && SaveLoad.savedGames[0] == null) || Game.current == null)
        {
            Game.current = new Game();
            if (terrainLowTris != null) Destroy(terrainLowTris);
        }
    }

    Dictionary<string, List<SaveObjectHelper>> SavedChildrenByName()
    {
        var map = new Dictionary<string, List<SaveObjectHelper>>();
        if (enviroment == null) return map;
        foreach (var child in enviroment.transform.Children)
        {
            var helper = child.gameObject.GetComponent<SaveObjectHelper>();
            if (helper == null) continue;
            if (!map.TryGetValue(child.name, out var list)) map[child.name] = list = new List<SaveObjectHelper>();
            list.Add(helper);
        }
        return map;
    }

    /// <summary>Makes the object of a record again from the first matching template; environment objects match none.</summary>
    void Rebuild(string raw, SaveObjectData data)
    {
        // An empty saved name would match every template; such a record rebuilds nothing.
        if (raw.Length == 0) return;
        string? template = null;
        foreach (var p in prefabs)
            if (p.ToLowerInvariant().Contains(raw) && world.templates.Has(p)) { template = p; break; }
        if (template == null) return;

        var copy = world.Spawn(template, new Vector3(data.x, data.y, data.z), MathX.Euler(data.rotx, data.roty, data.rotz), enviroment?.transform);
        if (data.localScaleX > 0) copy.transform.localScale = new Vector3(data.localScaleX, data.localScaleY, data.localScaleZ);
        var helper = copy.GetComponent<SaveObjectHelper>();
        if (copy.name.Contains("pmeat"))
        {
            copy.SetActive(true);
            if (helper != null) { helper.active = data.active; helper.timeToLive = data.timeToLive; }
        }
        if (helper != null)
        {
            // The helper keeps what the record says until the owning behaviours take over.
            helper.localScaleX = data.localScaleX; helper.localScaleY = data.localScaleY; helper.localScaleZ = data.localScaleZ;
        }
        // Machines (fuel and stock) and structures (built flag, level, health, resistance) are restored here
        // once those behaviours exist in the game.
    }

    /// <summary>Copies the player's state and the home area's objects into the current record and writes the save file.</summary>
    public void save()
    {
        var g = Game.current ??= new Game();
        player ??= PlayerRegistry.Of(world).local?.gameObject;
        enviroment ??= world.scenes.FindIncludingInactive(AreaNames.Enviroment);

        // Worn armour is written here once clothing can be worn; until then nothing is equipped.
        g.armorPiacesEquiped.Clear();
        Inventory.CopyTo(g);

        var food = player?.GetComponent<FoodWaterSystem>() ?? player?.GetComponentInChildren<FoodWaterSystem>(true);
        if (food != null) { g.currentFood = food.currentFood; g.currentWater = food.currentWater; }
        g.starterItemsPickedUp = true;
        g.currentTimeOfDay = DayNightController.timeOfdayC;
        // The wave countdown is copied here once waves exist.
        if (player != null)
        {
            var p = player.transform.position;
            (g.playerx, g.playery, g.playerz) = (p.X, p.Y, p.Z);
            var pc = player.GetComponent<PlayerControllerManager>();
            if (pc != null) { g.playerHealth = pc.health; g.playerLevel = pc.playerLevel; g.playerXp = pc.playerXP; }
        }

        if (InMain && enviroment != null)
        {
            g.sceneObjects.Clear();
            add = 0;
            foreach (var child in enviroment.transform.Children)
            {
                var helper = child.gameObject.GetComponent<SaveObjectHelper>();
                if (helper == null) continue;
                var go = child.gameObject;
                var data = Record(go, helper);
                // Meat on racks and structures are keyed here once those behaviours exist.
                string name = go.name;
                bool numbered = name.Contains("pmeat") || (name.Contains("quarry") && name.Contains("Wood_machine"))
                                || name.Contains("stump") || name.Contains("Trap") || name.Contains("Bomb");
                string id = go.identity.ToString(CultureInfo.InvariantCulture);
                string key = numbered ? name + add.ToString(CultureInfo.InvariantCulture) : id;
                if (!g.sceneObjects.ContainsKey(numbered ? name : id)) g.sceneObjects[key] = data;
            }
        }

        SaveLoad.Save();
        NotificationController.Instance?.showNotification(
            TranslationProvider.checkForExistance(TranslationProvider.commongamesavedlabel, "Game saved"));
    }

    SaveObjectData Record(GameObject go, SaveObjectHelper h)
    {
        add++;
        var d = new SaveObjectData
        {
            instanceID = go.identity,
            name = go.name,
            x = h.x, y = h.y, z = h.z,
            rotx = h.rotx, roty = h.roty, rotz = h.rotz,
            wasHarvested = h.wasHarvested, wasBuilt = h.wasBuilt, isGrown = h.isGrown,
            localScaleX = h.localScaleX, localScaleY = h.localScaleY, localScaleZ = h.localScaleZ,
            objectHealth = h.objectHealth, objectLevel = h.objectLevel, damageres = h.damageres,
            fuel = h.fuel, resourceOne = h.resourceOne, rawResourceOne = h.rawResourceOne,
        };
        if (go.name.Contains("pmeat")) { d.active = h.active; d.timeToLive = h.timeToLive; }
        return d;
    }

    /// <summary>Resets the current mode's save file to one new record.</summary>
    public void load()
    {
        Game.current = null;
        SaveLoad.savedGames.Clear();
        SaveLoad.Save();
    }
}
