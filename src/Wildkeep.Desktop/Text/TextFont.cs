namespace Wildkeep.Desktop;

/// <summary>The font files text is drawn with; the value indexes <see cref="TextShaper.fontFiles"/>.</summary>
public enum TextFont { Regular, Bold, Thai, Devanagari, Chinese }
