namespace Wildkeep;

/// <summary>
/// One production machine: the part of its object name that recognises it, the counters its fuel and raw material
/// are paid with ("" for none) and its product is taken into, how much one working minute makes, the label of its
/// product, and the template the interaction menu builds it from ("" for a machine of the building catalogue).
/// </summary>
public sealed record MachineKind(string name, string fuel, string raw, string output, int perMinute, string template = "")
{
    public bool converts => raw.Length > 0;
    public string fuelPicture => ItemPictures.ForCounter(fuel)?.sprite ?? "";
    public string rawPicture => raw.Length > 0 ? ItemPictures.ForCounter(raw)?.sprite ?? "" : "";
    public string outputPicture => ItemPictures.ForCounter(output)?.sprite ?? "";
}
