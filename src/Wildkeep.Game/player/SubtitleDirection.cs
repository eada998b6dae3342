namespace Wildkeep;

/// <summary>Where a sound comes from, as the camera looks: none for sounds from everywhere (night, the horn of a whole wave).</summary>
public enum SubtitleDirection { None, Ahead, Right, Behind, Left }
