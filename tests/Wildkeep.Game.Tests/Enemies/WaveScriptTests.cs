using Wildkeep.Engine;

namespace Wildkeep.Tests.Enemies;

/// <summary>The wave scripts the window test runs with screenshots, run headless here.</summary>
public class WaveScriptTests
{
    [Fact]
    public void A_wave_at_the_walled_base_is_fought_with_the_sword_the_crossbow_and_a_bomb()
    {
        using var f = new GameFixture();
        f.RunScript("wave-walls.txt");
    }

    [Fact]
    public void The_artifact_falls_to_a_waves_blows_and_the_game_is_over_with_the_artifact_still_standing()
    {
        using var f = new GameFixture();
        f.RunScript("wave-gameover.txt");
        Assert.NotNull(f.world.scenes.Find(AreaNames.BaseArtifact));
        Assert.False(PlayerRegistry.Of(f.world).local!.movementAllowed);
        // A restart begins a new game whose player walks again.
        f.Run("click restartLevel", "wait 1.5");
        Assert.True(PlayerRegistry.Of(f.world).local!.movementAllowed);
        Assert.Equal(100f, ScriptWorld.artifactHealth);
    }
}
