using System.Globalization;
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The world persistence of a game scene. On creation it loads the save file and, in the home area "Main",
/// rebuilds the saved objects, hides the felled ones, and removes the starter items and (with vegetation
/// off) the decorative "_env" objects. <see cref="save"/> copies the player's state and, in "Main", every
/// object under "Enviroment" that carries a <see cref="SaveObjectHelper"/> into <see cref="Game.current"/>
/// and writes the file; its toast says whether the file was written. Saved objects are matched back by name,
/// so environment names must be unique and stable.
/// </summary>
public partial class SaveController : Behaviour, IWorldSave
{
    /// <summary>Templates that can be rebuilt from a record: the first whose lower-cased name contains the saved name up to its first "(".</summary>
    public string[] prefabs = [Harvestables.StumpTemplate, .. Machines.Templates, .. Buildables.Every.Select(k => k.name), .. FoodKinds.Templates];
    public GameObject? player;
    public GameObject? enviroment;
    public int add;

    GameObject? terrainLowTris;
    TemplateNameIndex? templates;

    /// <summary>The toasts' texts when the language has none.</summary>
    public const string SavedDefault = "Game saved", SaveFailedDefault = "Could not save the game!",
        CannotOpenDefault = "The save file could not be opened. It was left as it is.";

    protected override void Awake() => Restore();

    bool InMain => world.scenes.activeScene?.name == AreaNames.Main;

    void Restore()
    {
        MainMenu.isInMainMenu = false;
        enviroment ??= world.scenes.FindIncludingInactive(AreaNames.Enviroment);
        terrainLowTris = world.scenes.FindIncludingInactive(AreaNames.TerrainLowTris);
        player ??= PlayerRegistry.Of(world).local?.gameObject;

        if (SaveLoad.Load() == SaveFileStatus.CannotOpen)
            NotificationController.ShowWhenReady(TranslationProvider.checkForExistance(TranslationProvider.commonsavecannotopenlabel, CannotOpenDefault));
        foreach (var record in SaveLoad.savedGames)
        {
            if (record == null) continue;
            Game.current = record;
            if (!InMain || enviroment == null || NetworkRole.isClient) continue;

            if (!record.vegetation)
                foreach (var child in enviroment.transform.Children.ToArray())
                    if (child.name.Contains(AreaNames.EnvMark)) Destroy(child.gameObject);

            if (record.starterItemsPickedUp)
            {
                var starter = player?.GetComponent<PlayerControllerManager>()?.starterItems
                              ?? world.scenes.FindIncludingInactive(AreaNames.StarterItems);
                if (starter != null) Destroy(starter);
            }

            RestoreObjects(record);
        }

        if ((SaveLoad.savedGames.Count > 0 && SaveLoad.savedGames[0] == null) || Game.current == null)
        {
            Game.current = new Game();
            if (terrainLowTris != null) Destroy(terrainLowTris);
        }
    }

    /// <summary>
    /// Rebuilds the record's objects and settles which of the area's objects stay felled. The rule, record by
    /// record in order: rebuild the record's object, then every object of the environment whose name equals the
    /// record's takes its felled flag, and is hidden when it is true. Done literally, that visits every
    /// same-named object (every stump, say) once per record; instead what the records say about each name is
    /// gathered first, and each object is settled once: by the last record of its name made at or after it,
    /// hidden when any such record was felled. Templates are found through an index, so the whole restore is
    /// linear in the size of the save.
    /// </summary>
    void RestoreObjects(Game record)
    {
        templates ??= new TemplateNameIndex(prefabs.Where(world.templates.Has));
        var names = new Dictionary<string, NameSays>();
        int position = 0;
        foreach (var data in record.sceneObjects.Values)
        {
            if (data == null) continue;
            position++;
            names.TryGetValue(data.name, out var says);
            names[data.name] = new NameSays(position, data.wasHarvested, data.wasHarvested ? position : says.lastFelledAt);
        }

        // The area's own objects are there before the first record.
        foreach (var child in enviroment!.transform.Children)
            if (child.gameObject.GetComponent<SaveObjectHelper>() is { } helper) Settle(helper, child.name, 0, names);

        position = 0;
        foreach (var data in record.sceneObjects.Values)
        {
            if (data == null) continue;
            position++;
            if (Rebuild(TemplateNameIndex.RawName(data.name), data) is { } rebuilt)
                Settle(rebuilt, rebuilt.gameObject.name, position, names);
        }
    }

    /// <summary>What the records of one name say: where the last one is, its felled flag, where the last felled one is (0: none).</summary>
    readonly record struct NameSays(int lastAt, bool felled, int lastFelledAt);

    /// <summary>Settles an object that exists from record <paramref name="from"/> on (0: from the start).</summary>
    static void Settle(SaveObjectHelper helper, string name, int from, Dictionary<string, NameSays> names)
    {
        if (!names.TryGetValue(name, out var says) || says.lastAt < from) return;
        helper.wasHarvested = says.felled;
        if (says.lastFelledAt < Math.Max(from, 1)) return;
        var harvestable = helper.GetComponent<HarvestableObject>() ?? helper.GetComponentInChildren<HarvestableObject>(true);
        if (harvestable != null) harvestable.markLoadedDead();
        helper.gameObject.SetActive(false);
    }

    /// <summary>
    /// Makes the object of a record again from the first matching template; environment objects match none.
    /// Returns the rebuilt object's helper, which later records of its name then reach as the scene's own.
    /// </summary>
    SaveObjectHelper? Rebuild(string raw, SaveObjectData data)
    {
        // An empty saved name would match every template; the index gives none for it.
        string? template = templates!.FirstContaining(raw);
        if (template == null) return null;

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
        // Machines take back their fuel and stock before their first frame.
        copy.GetComponent<ProductionMachine>()?.restore(data.fuel, data.resourceOne, data.rawResourceOne);
        // Structures come back built, at their level, with their health (a saved 0 keeps the template's) and share
        // of each hit. The share is kept for every levelled structure, not only for walls: an upgraded floor or
        // tower would otherwise lose its upgrades' protection on each reload.
        if (copy.GetComponent<Wall>() is { } structure)
            structure.restoreFromSave(data.objectLevel, data.damageres, data.objectHealth, copy.name.Contains("Wall") || data.objectLevel > 0);
        return helper;
    }

    /// <summary>Copies the player's state and the home area's objects into the current record and writes the save file.</summary>
    public void save()
    {
        var g = Game.current ??= new Game();
        player ??= PlayerRegistry.Of(world).local?.gameObject;
        enviroment ??= world.scenes.FindIncludingInactive(AreaNames.Enviroment);

        // What the player wears, by name, from its body slots.
        (g.armorPiacesEquiped ??= new List<string>()).Clear();
        if (player?.GetComponent<PlayerControllerManager>() is { } wearer) g.armorPiacesEquiped.AddRange(WornPieces.Of(wearer));
        Inventory.CopyTo(g);

        var food = player?.GetComponent<FoodWaterSystem>() ?? player?.GetComponentInChildren<FoodWaterSystem>(true);
        if (food != null) { g.currentFood = food.currentFood; g.currentWater = food.currentWater; }
        g.starterItemsPickedUp = true;
        // The area the game was saved in, so the list of earlier saves can say where each was made; the world
        // map reads the area from the settings file, never from this one.
        if (world.scenes.activeScene?.name is { Length: > 0 } area) g.currentWorldMapLocation = area;
        g.currentTimeOfDay = DayNightController.timeOfdayC;
        g.waveCountDown = WaveSpawner.countdown;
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
                if (go.name.Contains("MeatRack")) SaveRackedMeat(go, g);
                // A structure is saved only once built (a preview never), under its name and the running count.
                if (go.GetComponent<Wall>() is { } structure)
                {
                    if (!structure.isBuilt) continue;
                    string numberedKey = go.name + add.ToString(CultureInfo.InvariantCulture);
                    if (!g.sceneObjects.ContainsKey(go.name)) g.sceneObjects[numberedKey] = data;
                    continue;
                }
                string name = go.name;
                bool numbered = name.Contains("pmeat") || (name.Contains("quarry") && name.Contains("Wood_machine"))
                                || name.Contains("stump") || name.Contains("Trap") || name.Contains("Bomb");
                // A plant is kept while it grows on its patch, numbered like the structures.
                if (!numbered && go.GetComponent<Seedling>() is { } plant)
                {
                    if (!plant.isPlanted) continue;
                    numbered = true;
                }
                string id = go.identity.ToString(CultureInfo.InvariantCulture);
                string key = numbered ? name + add.ToString(CultureInfo.InvariantCulture) : id;
                if (!g.sceneObjects.ContainsKey(numbered ? name : id)) g.sceneObjects[key] = data;
            }
        }

        // The toast tells the truth: a save that did not reach the disk never says it did.
        bool saved = SaveLoad.Save();
        NotificationController.Instance?.showNotification(saved
            ? TranslationProvider.checkForExistance(TranslationProvider.commongamesavedlabel, SavedDefault)
            : TranslationProvider.checkForExistance(TranslationProvider.commongamesavefailedlabel, SaveFailedDefault));
    }

    /// <summary>The pieces of meat on a rack's hooks (they are the hooks' children, not the area's), each under its name and the running count.</summary>
    void SaveRackedMeat(GameObject rack, Game g)
    {
        foreach (var hook in rack.transform.Children)
            foreach (var child in hook.Children)
            {
                var piece = child.gameObject;
                if (piece.GetComponent<Meat>() == null || piece.GetComponent<SaveObjectHelper>() is not { } helper) continue;
                var data = Record(piece, helper);
                if (!g.sceneObjects.ContainsKey(piece.name)) g.sceneObjects[piece.name + add.ToString(CultureInfo.InvariantCulture)] = data;
            }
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
