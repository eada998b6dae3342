using System.Globalization;
using System.Reflection;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The checks of a script's <c>expect</c> step: a counter or record field compared with a number
/// (<c>Inventory.woodP &gt;= 2</c>, <c>Game.current.energy == 70</c>), or <c>text "…"</c>: a text widget on
/// screen shows exactly that text (so "0 / 100" is not mistaken for "50 / 100"), or <c>focus NAME</c>: the keyboard
/// and gamepad focus is on the widget of that name.
/// Paths start at a game class and follow public fields and properties; nothing is called or written (the
/// script's <c>set</c> step writes through <see cref="WriteNumber"/>, along the same paths).
/// </summary>
public static class ScriptChecks
{
    static readonly string[] operators = { ">=", "<=", "==", "!=", ">", "<" };

    /// <summary>Null when the check holds, else what was found.</summary>
    public static string? Evaluate(World world, string check)
    {
        check = check.Trim();
        if (check.StartsWith("text ", StringComparison.Ordinal))
        {
            string wanted = Unquote(check[5..].Trim());
            return TextShown(world, wanted) ? null : $"no text \"{wanted}\" on screen; shown: {string.Join(" | ", ShownTexts(world).Take(12))}";
        }
        if (check.StartsWith("focus ", StringComparison.Ordinal))
        {
            // The keyboard and gamepad focus is on the widget of that name.
            string wanted = Unquote(check[6..].Trim());
            string at = world.ui.selected?.name ?? "(nothing)";
            return at == wanted ? null : $"the focus is on {at}";
        }
        foreach (var op in operators)
        {
            int at = check.IndexOf(op, StringComparison.Ordinal);
            if (at <= 0) continue;
            string path = check[..at].Trim(), rhs = check[(at + op.Length)..].Trim();
            if (!double.TryParse(rhs, NumberStyles.Float, CultureInfo.InvariantCulture, out double expected))
                throw new FormatException($"'{rhs}' is not a number");
            double found = ReadNumber(path);
            bool ok = op switch
            {
                ">=" => found >= expected, "<=" => found <= expected, "==" => Math.Abs(found - expected) < 1e-6,
                "!=" => Math.Abs(found - expected) >= 1e-6, ">" => found > expected, _ => found < expected,
            };
            return ok ? null : $"{path} is {found.ToString(CultureInfo.InvariantCulture)}";
        }
        throw new FormatException("expect takes PATH OP NUMBER or text \"…\"");
    }

    static string Unquote(string s) => s.Length >= 2 && s[0] == '"' && s[^1] == '"' ? s[1..^1] : s;

    static IEnumerable<string> ShownTexts(World world)
    {
        foreach (var canvas in world.ui.Canvases())
            foreach (var t in canvas.gameObject.GetComponentsInChildren<UIText>())
                if (t.isActiveAndEnabled && t.text.Length > 0) yield return "\"" + t.text + "\"";
    }

    static bool TextShown(World world, string wanted)
    {
        foreach (var canvas in world.ui.Canvases())
            foreach (var t in canvas.gameObject.GetComponentsInChildren<UIText>())
                if (t.isActiveAndEnabled && t.text.Trim() == wanted) return true;
        return false;
    }

    /// <summary>The number at a path such as "Inventory.woodP" or "Game.current.energy".</summary>
    public static double ReadNumber(string path)
    {
        var parts = path.Split('.');
        var type = FindType(parts[0]) ?? throw new FormatException($"no class '{parts[0]}'");
        object? value = null;
        Type current = type;
        for (int i = 1; i < parts.Length; i++)
        {
            bool isStatic = i == 1;
            var flags = BindingFlags.Public | (isStatic ? BindingFlags.Static : BindingFlags.Instance);
            var field = current.GetField(parts[i], flags);
            var prop = field == null ? current.GetProperty(parts[i], flags) : null;
            if (field == null && prop == null) throw new FormatException($"'{parts[i]}' is not a field of {current.Name}");
            if (!isStatic && value == null) throw new FormatException($"{string.Join('.', parts[..i])} is null");
            if (prop != null && prop.GetIndexParameters().Length > 0) throw new FormatException($"'{parts[i]}' of {current.Name} needs an index");
            try { value = field != null ? field.GetValue(isStatic ? null : value) : prop!.GetValue(isStatic ? null : value); }
            catch (TargetInvocationException e) { throw new FormatException($"{string.Join('.', parts[..(i + 1)])} cannot be read: {e.InnerException?.Message}"); }
            current = field?.FieldType ?? prop!.PropertyType;
        }
        return value switch
        {
            int n => n, float f => f, double d => d, bool b => b ? 1 : 0, long l => l,
            null => throw new FormatException($"{path} is null"),
            _ => throw new FormatException($"{path} is not a number"),
        };
    }

    /// <summary>
    /// Sets the number at a path such as "Inventory.leafP" or "Game.current.energy" (a script's <c>set</c> step):
    /// the same paths as <see cref="ReadNumber"/>, ending at a whole-number, decimal or yes/no field or settable
    /// property. A value that does not fit the member is refused.
    /// </summary>
    public static void WriteNumber(string path, double value)
    {
        var parts = path.Split('.');
        if (parts.Length < 2) throw new FormatException($"'{path}' names no field");
        var type = FindType(parts[0]) ?? throw new FormatException($"no class '{parts[0]}'");
        object? owner = null;
        Type current = type;
        for (int i = 1; i < parts.Length; i++)
        {
            bool isStatic = i == 1, last = i == parts.Length - 1;
            var flags = BindingFlags.Public | (isStatic ? BindingFlags.Static : BindingFlags.Instance);
            var field = current.GetField(parts[i], flags);
            var prop = field == null ? current.GetProperty(parts[i], flags) : null;
            if (field == null && prop == null) throw new FormatException($"'{parts[i]}' is not a field of {current.Name}");
            if (!isStatic && owner == null) throw new FormatException($"{string.Join('.', parts[..i])} is null");
            if (prop != null && prop.GetIndexParameters().Length > 0) throw new FormatException($"'{parts[i]}' of {current.Name} needs an index");
            var memberType = field?.FieldType ?? prop!.PropertyType;
            object? target = isStatic ? null : owner;
            if (!last)
            {
                try { owner = field != null ? field.GetValue(target) : prop!.GetValue(target); }
                catch (TargetInvocationException e) { throw new FormatException($"{string.Join('.', parts[..(i + 1)])} cannot be read: {e.InnerException?.Message}"); }
                if (memberType.IsValueType) throw new FormatException($"{string.Join('.', parts[..(i + 1)])} holds a value, not an object whose fields can be set");
                current = memberType;
                continue;
            }
            if (field is { IsInitOnly: true } || field is { IsLiteral: true } || (prop != null && (prop.SetMethod is not { IsPublic: true })))
                throw new FormatException($"{path} cannot be set");
            object converted = Convert(memberType, value, path);
            try
            {
                if (field != null) field.SetValue(target, converted);
                else prop!.SetValue(target, converted);
            }
            catch (TargetInvocationException e) { throw new FormatException($"{path} cannot be set: {e.InnerException?.Message}"); }
        }
    }

    static object Convert(Type t, double v, string path)
    {
        if (t == typeof(int))
        {
            if (v != Math.Floor(v) || v < int.MinValue || v > int.MaxValue) throw new FormatException($"{path} takes a whole number");
            return (int)v;
        }
        if (t == typeof(long))
        {
            if (v != Math.Floor(v) || v < long.MinValue || v > long.MaxValue) throw new FormatException($"{path} takes a whole number");
            return (long)v;
        }
        if (t == typeof(float)) return (float)v;
        if (t == typeof(double)) return v;
        if (t == typeof(bool))
        {
            if (v is not (0 or 1)) throw new FormatException($"{path} takes 0 or 1");
            return v == 1;
        }
        throw new FormatException($"{path} is not a number");
    }

    static Type? FindType(string name) =>
        typeof(Game).Assembly.GetTypes().FirstOrDefault(t => t.Name == name && t.IsPublic)
        ?? typeof(World).Assembly.GetTypes().FirstOrDefault(t => t.Name == name && t.IsPublic);
}
