using Wildkeep.Desktop;

namespace Wildkeep.Tests;

/// <summary>Each sound plays at its clip's level times its category's volume setting.</summary>
public class SoundVolumeTests
{
    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(0.5f, 0.5f, 0.25f)]
    [InlineData(0.8f, 0f, 0f)]
    [InlineData(0.8f, 2f, 0.8f)]      // a volume past full is full
    [InlineData(0.8f, -1f, 0f)]
    [InlineData(0.8f, float.NaN, 0f)] // nonsense is silence, never a blast
    public void A_voice_plays_at_the_clip_level_times_the_category_volume(float clip, float category, float expected) =>
        Assert.Equal(expected, SoundPlayer.Level(clip, category), 5);

    [Fact]
    public void The_player_follows_the_three_volumes_of_the_settings()
    {
        using var player = new SoundPlayer();
        var settings = new DesktopSettings { effectsVolume = 0.2f, ambienceVolume = 0f, interfaceVolume = 0.6f };
        player.Follow(settings);
        Assert.Equal((0.2f, 0f, 0.6f), (player.VolumeOf(SoundCategory.Effects), player.VolumeOf(SoundCategory.Ambience), player.VolumeOf(SoundCategory.Interface)));
        player.Play("crackle");
        settings.ambienceVolume = 0.9f;
        player.Follow(settings); // a sound already playing is re-levelled, with or without a device
        Assert.Equal(0.9f, player.VolumeOf(SoundCategory.Ambience));
    }
}
