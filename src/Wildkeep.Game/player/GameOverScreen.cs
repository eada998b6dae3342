using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>The game-over panel: when it shows (the base artifact fell) the sombre chord plays and the player can no longer move.</summary>
public sealed class GameOverScreen : Behaviour
{
    public string clip = "gameover";
    public AudioSource? audio;

    protected override void OnEnable()
    {
        (audio ?? GetComponent<AudioSource>())?.PlayOneShot(clip, 0.8f);
        // Only this player stops; the class-wide switch would also hold the next game's player after a restart.
        var player = PlayerRegistry.Of(world).local;
        if (player != null) player.movementAllowed = false;
    }
}
