namespace Wildkeep;

/// <summary>A short particle burst made at run time (chips, sparks, dust, leaves): its template, particles and how long the object lives.</summary>
public sealed record EffectKind(string template, string particle, float duration = 0.8f, float rate = 30f, float radius = 0.6f, float lifetime = 1.2f);
