using System.Globalization;
using static Wildkeep.SaveFormat;

namespace Wildkeep;

/// <summary>
/// The one check of the values a save file brings, after it was decoded and before the game uses them:
/// travel energy stays within 0 … <see cref="Game.MaxEnergy"/>, resource counters within 0 …
/// <see cref="MaxCount"/> (so a grant can never wrap one round to a large negative number), and a float
/// that is not a number or infinite (health, needs, positions, timers, scales) falls back to its
/// constructor value. A file edited by hand or written by a broken build then plays as a sane game.
/// </summary>
public static class SaveSanitizer
{
    /// <summary>Half the range of a counter: far beyond any honest game, and grants that large cannot overflow it.</summary>
    public const int MaxCount = int.MaxValue / 2;

    static readonly Game gameDefaults = new();
    static readonly SaveObjectData objectDefaults = new();

    /// <summary>Puts every value of <paramref name="games"/> in range; returns what was changed, one entry a value.</summary>
    public static List<string> Sanitize(IEnumerable<Game?> games)
    {
        var changes = new List<string>();
        foreach (var g in games)
        {
            if (g is null) continue;
            if (g.energy is < 0 or > Game.MaxEnergy)
            {
                changes.Add($"energy {g.energy} → {Math.Clamp(g.energy, 0, Game.MaxEnergy)}");
                g.energy = Math.Clamp(g.energy, 0, Game.MaxEnergy);
            }
            foreach (var c in Inventory.Ledger)
            {
                int v = c.getSaved(g);
                if (v is >= 0 and <= MaxCount) continue;
                int fixedValue = Math.Clamp(v, 0, MaxCount);
                changes.Add($"{c.name} {v} → {fixedValue}");
                c.setSaved(g, fixedValue);
            }
            FiniteOrDefault(g, gameDefaults, GameFields, "", changes);
            foreach (var (key, data) in g.sceneObjects)
                if (data is not null) FiniteOrDefault(data, objectDefaults, SaveObjectDataFields, key + ".", changes);
        }
        return changes;
    }

    static void FiniteOrDefault(object record, object defaults, IReadOnlyList<Field> fields, string where, List<string> changes)
    {
        foreach (var f in fields)
        {
            bool finite = f.kind switch
            {
                FieldKind.Single => float.IsFinite((float)f.info.GetValue(record)!),
                FieldKind.Double => double.IsFinite((double)f.info.GetValue(record)!),
                _ => true,
            };
            if (finite) continue;
            object? fallback = f.info.GetValue(defaults);
            changes.Add($"{where}{f.name} {Convert.ToString(f.info.GetValue(record), CultureInfo.InvariantCulture)} → {Convert.ToString(fallback, CultureInfo.InvariantCulture)}");
            f.info.SetValue(record, fallback);
        }
    }
}
