/*
 * Plays known and unknown clips on a SoundPlayer without a device and compares the complete log
 * with the three warnings expected; where a device does open, the test ends early and passes.
 */
using Wildkeep.Desktop;
using Wildkeep.Engine;

namespace Wildkeep.Tests;

public class AudioSoundPlayerTests
{
    [Fact]
    public void Without_a_device_it_runs_silent_and_says_so_once()
    {
        var lines = new List<Log.Line>();
        int thread = Environment.CurrentManagedThreadId; // other tests may log at the same time
        void Collect(Log.Line line) { if (Environment.CurrentManagedThreadId == thread) lines.Add(line); }
        // Subscribed before the player is built, so that a warning from its constructor is caught
        // too.
        Log.Written += Collect;
        try
        {
            var player = new SoundPlayer();
            // A machine with a sound card opens the device; this test is about the one without.
            if (!player.IsSilent) { player.Dispose(); return; }

            player.Play("chop", 0.7f, 0.9f);
            player.Play("footstep2", 1f, 1.1f);
            player.Play("no such clip");
            // The second request for the same unknown name must add no line; a different unknown
            // name gets its own warning.
            player.Play("no such clip", 2f);
            player.Play("another unknown");
            player.Dispose();
            // Disposing twice, and playing afterwards, must neither throw nor log.
            player.Dispose();
            player.Play("chop");

            Assert.Equal(
            [
                new Log.Line(Log.Level.Warn, "No sound device: the game runs silent."),
                new Log.Line(Log.Level.Warn, "Unknown sound clip \"no such clip\" is ignored."),
                new Log.Line(Log.Level.Warn, "Unknown sound clip \"another unknown\" is ignored."),
            ], lines);
        }
        finally { Log.Written -= Collect; }
    }
}
