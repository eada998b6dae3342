using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// What the farm and meat-rack scripts read and set: the player's food, the day clock, the plants, the meat on the
/// racks and the campfire (<c>set ScriptWorld.playerFood 50</c>, <c>expect ScriptWorld.grownPlants == 1</c>).
/// </summary>
public static partial class ScriptWorld
{
    static DayNightController? Clock => world?.scenes.FindObjectOfType<DayNightController>();

    /// <summary>The scene's day clock (0.1 to 1.0 is day).</summary>
    public static float timeOfDay
    {
        get => Clock?.currentTimeOfDay ?? DayNightController.timeOfdayC;
        set { if (Clock is { } c) c.currentTimeOfDay = value; }
    }

    static List<T> All<T>() where T : class => world?.scenes.FindObjectsOfType<T>().ToList() ?? [];

    public static int plants => All<Seedling>().Count;
    public static int grownPlants => All<Seedling>().Count(p => p.isGrown);
    /// <summary>The largest plant's share of its full size, in percent.</summary>
    public static float plantGrowth => All<Seedling>().Select(p => p.growth * 100f).DefaultIfEmpty(0f).Max();

    public static int meatOnRacks => All<Meat>().Count(m => m.transform.parent?.name.Contains(MeatRackController.HookMark) == true);
    public static int driedMeat => All<Meat>().Count(m => m.isEatable);

    static FireController? Fire => world?.scenes.FindObjectOfType<FireController>();

    public static float fireLevel
    {
        get => Fire?.currentFire ?? 0;
        set { if (Fire is { } f) f.currentFire = value; }
    }

    /// <summary>1 while the campfire's lamp is lit.</summary>
    public static int lampLit => Fire?.lightG?.activeSelf == true ? 1 : 0;

    /// <summary>
    /// The creatures roaming the area (the waves' zombies aside). Set to 0 it sends them all away, so a script that
    /// lets game time run fast for minutes watches its plant or its rack rather than a spider chewing the patch.
    /// </summary>
    public static int wanderingCreatures
    {
        get => world == null ? 0 : EnemyRegistry.Of(world).all.Count(e => e is not Enemy && !e.isDead);
        set
        {
            if (world == null || value != 0) return;
            foreach (var e in EnemyRegistry.Of(world).all.ToArray())
                if (e is not Enemy) e.gameObject.SetActive(false);
        }
    }
}
