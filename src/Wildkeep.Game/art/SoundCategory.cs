namespace Wildkeep;

/// <summary>Which volume setting a sound clip follows: the world's background, the interface's feedback, or everything else.</summary>
public enum SoundCategory
{
    /// <summary>What the player does and what happens to them: blows, steps, creatures, machines.</summary>
    Effects,
    /// <summary>The world's background: night pad, fire crackle, crowd murmur and cheer.</summary>
    Ambience,
    /// <summary>Feedback of the screens: clicks, panels, toasts, chimes, purchases and rewards.</summary>
    Interface,
}
