using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// Moving resources between the counters and the machine the menu is open for: fuel and raw material one unit a
/// press, the output all at once with the pick-up popup. Every change is mirrored into the machine's save record.
/// </summary>
public partial class InteractMenu
{
    public void addFuel()
    {
        if (toInteract == null) return;
        foreach (var machine in toInteract.GetComponents<ProductionMachine>())
        {
            string pay = machine.kind.fuel;
            if (Inventory.CounterNamed(pay).get() <= 0)
            {
                showNotification(YouHaveNo(pay));
                continue;
            }
            Add(pay, -1);
            machine.fuel += 1;
            if (machine.saveHelper != null) machine.saveHelper.fuel += 1;
            machine.showWorking();
            updateFuelCount();
        }
    }

    public void addRawResource()
    {
        if (toInteract == null) return;
        foreach (var machine in toInteract.GetComponents<ProductionMachine>())
        {
            if (!machine.kind.converts) continue;
            string pay = machine.kind.raw;
            if (Inventory.CounterNamed(pay).get() <= 0)
            {
                showNotification(YouHaveNo(pay));
                continue;
            }
            Add(pay, -1);
            machine.raw += 1;
            if (machine.saveHelper != null) machine.saveHelper.rawResourceOne += 1;
            updateRawResourceCount();
        }
    }

    /// <summary>The machine's whole output into its counter; the popup stacks once per unit ("+ 3 Iron bar").</summary>
    public void takeResource()
    {
        if (toInteract == null) return;
        foreach (var machine in toInteract.GetComponents<ProductionMachine>())
        {
            string output = machine.kind.output;
            int made = machine.product;
            if (made < 1)
            {
                showNotification(TranslationProvider.checkForExistance(TranslationProvider.commonnolabel, "No") + " " + Label(output));
                continue;
            }
            Add(output, made);
            string label = Label(output);
            for (int i = 0; i < made; i++) itemPickUps?.showItemPickUI(label, machine.resourceImg);
            machine.product = 0;
            if (machine.saveHelper != null) machine.saveHelper.resourceOne = 0;
            updateResourceCount();
        }
    }

    /// <summary>Charcoal from the campfire: always five, free.</summary>
    public void takeFiveCharcoal()
    {
        Inventory.charcoalP += 5;
        showNotification(TranslationProvider.checkForExistance(TranslationProvider.interactmenucharcoalgotlabel, "You got 5 charcoal!"));
    }
}
