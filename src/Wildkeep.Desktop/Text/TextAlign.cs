namespace Wildkeep.Desktop;

/// <summary>Alignment of text along one axis of a rectangle.</summary>
public enum TextAlign { Start, Center, End }
