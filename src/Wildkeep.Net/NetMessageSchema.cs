namespace Wildkeep.Net;

/// <summary>A declared command or client call of a template: its id on the wire, name, direction and arguments.</summary>
public sealed record NetMessageSchema(byte id, string name, NetMessageKind kind, IReadOnlyList<NetField> arguments);
