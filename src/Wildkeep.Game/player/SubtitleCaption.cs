namespace Wildkeep;

/// <summary>One caption on screen: what was heard, from where, and until when it stays (unscaled seconds).</summary>
public readonly record struct SubtitleCaption(SubtitleKind kind, SubtitleDirection direction, double until);
