namespace Wildkeep;

/// <summary>One production machine: its template, the fuel it burns and the resource it makes each working minute (ledger counter names).</summary>
public sealed record MachineKind(string name, string fuel, string raw, string output, int perMinute = 1);
