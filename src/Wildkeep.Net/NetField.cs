namespace Wildkeep.Net;

/// <summary>
/// One declared argument or synchronised field: its name, kind and the values it may take. Ints and floats must
/// lie in [min, max], every component of a vector too; strings are at most <see cref="maxLength"/> characters.
/// </summary>
public sealed record NetField(string name, NetValueKind kind, double min = double.MinValue, double max = double.MaxValue, int maxLength = 64)
{
    public static NetField Int(string name, int min = int.MinValue, int max = int.MaxValue) => new(name, NetValueKind.Int, min, max);
    public static NetField Float(string name, float min = -1e6f, float max = 1e6f) => new(name, NetValueKind.Float, min, max);
    public static NetField Bool(string name) => new(name, NetValueKind.Bool);
    public static NetField String(string name, int maxLength = 64) => new(name, NetValueKind.String, maxLength: maxLength);
    /// <summary>A vector whose three components each lie in [min, max] (the default spans any world we build).</summary>
    public static NetField Vector(string name, float min = -1e5f, float max = 1e5f) => new(name, NetValueKind.Vector3, min, max);
    /// <summary>An object reference: 0 (none) or the identity of a live object.</summary>
    public static NetField Identity(string name) => new(name, NetValueKind.Identity);

    /// <summary>Whether <paramref name="value"/> is of this field's kind and within its bounds; if not, why.</summary>
    public bool Accepts(NetValue value, out string why)
    {
        why = "";
        if (value.kind != kind) { why = $"{name} is {value.kind}, declared {kind}"; return false; }
        switch (kind)
        {
            case NetValueKind.Int:
                if (value.asInt < min || value.asInt > max) { why = $"{name} = {value} is outside [{min}, {max}]"; return false; }
                break;
            case NetValueKind.Float:
                if (!float.IsFinite(value.asFloat) || value.asFloat < min || value.asFloat > max) { why = $"{name} = {value} is outside [{min}, {max}]"; return false; }
                break;
            case NetValueKind.Vector3:
                var v = value.asVector;
                if (!InRange(v.X) || !InRange(v.Y) || !InRange(v.Z)) { why = $"{name} = {value} is outside [{min}, {max}]"; return false; }
                break;
            case NetValueKind.String:
                if (value.asString.Length > maxLength) { why = $"{name} is {value.asString.Length} characters long, at most {maxLength} allowed"; return false; }
                break;
            case NetValueKind.Identity:
                if (value.asIdentity < 0) { why = $"{name} = {value} is not an identity"; return false; }
                break;
        }
        return true;
    }

    bool InRange(float f) => float.IsFinite(f) && f >= min && f <= max;
}
