using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// A machine that works one tick a minute while it has fuel, the first tick a second after it starts (that
/// first tick only sets up its working look, so the first product comes at 61 s). Its counters have no limit
/// and are mirrored into the object's <see cref="SaveObjectHelper"/> (<c>fuel</c>, <c>resourceOne</c>,
/// <c>rawResourceOne</c>) so the next save keeps them; the world save puts them back before the first frame.
/// </summary>
public abstract class ProductionMachine : Behaviour
{
    public int fuel;
    /// <summary>Despite its name: set once the first tick has run (which never produces).</summary>
    public bool isFirstRun;
    /// <summary>The pictures the station menu shows for fuel, product and raw material.</summary>
    public string fuelImg = "", resourceImg = "", rawResourceImg = "";
    public SaveObjectHelper? saveHelper;
    /// <summary>Whether this copy works its ticks; a co-op client's copy shows the host's machine instead.</summary>
    public bool ticksHere = true;

    public abstract MachineKind kind { get; }
    /// <summary>Products made and not yet taken (the machine's own field: <c>ironDug</c>, <c>fuelProduced</c>, …).</summary>
    public abstract int product { get; set; }
    /// <summary>Raw material loaded (refinery and smelter).</summary>
    public virtual int raw { get => 0; set { } }

    protected override void Awake()
    {
        if (fuelImg.Length == 0) fuelImg = kind.fuelPicture;
        if (resourceImg.Length == 0) resourceImg = kind.outputPicture;
        if (rawResourceImg.Length == 0) rawResourceImg = kind.rawPicture;
    }

    // On start rather than on creation, so counters the world save restored after spawning are the ones mirrored.
    protected override void Start()
    {
        saveHelper ??= GetComponent<SaveObjectHelper>();
        Mirror();
        InvokeRepeating(Tick, Machines.FirstTickSeconds, Machines.TickSeconds);
    }

    /// <summary>The world save's restore: the saved fuel, product and raw material, before the first frame.</summary>
    public void restore(int savedFuel, int savedProduct, int savedRaw)
    {
        fuel = savedFuel;
        product = savedProduct;
        if (kind.converts) raw = savedRaw;
        Mirror();
    }

    /// <summary>Shows the machine busy at once (after fuel was added): the animation, or the fire.</summary>
    public abstract void showWorking();
    protected abstract void hideWorking();

    /// <summary>Stocks that came from elsewhere (a co-op host): set, mirrored for the save, the menu and the working look brought up to date.</summary>
    public void show(int newFuel, int newProduct, int newRaw)
    {
        fuel = newFuel;
        product = newProduct;
        if (kind.converts) raw = newRaw;
        Mirror();
        var menu = InteractMenu.Instance;
        if (menu != null)
        {
            if (kind.converts) menu.updateRawResourceCount();
            menu.updateResourceCount();
            menu.updateFuelCount();
        }
        if (fuel > 0) showWorking(); else hideWorking();
    }

    protected void Mirror()
    {
        if (saveHelper == null) return;
        saveHelper.fuel = fuel;
        saveHelper.resourceOne = product;
        if (kind.converts) saveHelper.rawResourceOne = raw;
    }

    void Tick()
    {
        if (!ticksHere) return;
        if (!isFirstRun)
        {
            if (fuel > 0) showWorking();
            isFirstRun = true;
            return;
        }
        if (fuel <= 0) return;
        showWorking();
        if (kind.converts)
        {
            // Fuel burns on every tick that has it, with or without raw material.
            fuel -= 1;
            if (raw > 0)
            {
                product += kind.perMinute;
                raw -= 1;
            }
        }
        else
        {
            product += kind.perMinute;
            fuel -= 1;
        }
        var menu = InteractMenu.Instance;
        if (menu != null)
        {
            if (kind.converts) menu.updateRawResourceCount();
            menu.updateResourceCount();
            menu.updateFuelCount();
        }
        Mirror();
        if (fuel == 0) hideWorking();
        if (fuel > 0) showWorking();
    }
}
