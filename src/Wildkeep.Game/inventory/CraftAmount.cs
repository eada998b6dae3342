namespace Wildkeep;

/// <summary>The amount stepper of the crafting menus: 1, 10, 20, 30 and so on, never below 1.</summary>
public static class CraftAmount
{
    public const int Step = 10;

    /// <summary>1 becomes 10; any other amount grows by 10.</summary>
    public static int Increment(int amount) => amount == 1 ? Step : amount + Step;

    /// <summary>10 becomes 1; amounts above 10 shrink by 10; 1 (or anything below 10) stays.</summary>
    public static int Decrement(int amount) => amount == Step ? 1 : amount > Step ? amount - Step : amount;
}
