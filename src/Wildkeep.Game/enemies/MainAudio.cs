using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>The scene's shared audio source "MainAudioSource", through which blows on walls and some deaths sound.</summary>
public static class MainAudio
{
    public const string ObjectName = "MainAudioSource";

    /// <summary>The source of the scene <paramref name="scene"/> (or of any loaded scene), or null.</summary>
    public static AudioSource? Find(World world, Scene? scene)
    {
        var go = scene?.Find(ObjectName);
        if (go == null)
            foreach (var s in world.scenes.loadedScenes)
                if ((go = s.Find(ObjectName)) != null) break;
        return go?.GetComponent<AudioSource>();
    }
}
