namespace Wildkeep;

/// <summary>
/// One kind of breakable object (tag "BreakableObject"): its pieces' models, how wide and tall it stands, what it
/// may drop (pick-up template names, the first twice as likely, the last never) and the sound it breaks with.
/// </summary>
public sealed record BreakableKind(string name, IReadOnlyList<string> pieces, float radius, float height, IReadOnlyList<string> drops, string sound)
    : PlacedKind(name);
