using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The captions of the sounds that carry meaning, raised where the game decides the event (the wave spawner, a
/// wall's hit, nightfall) or where the sound plays (a creature's voice within earshot, <see cref="CreatureVoice"/>) and shown by the HUD's caption area (<see cref="SubtitleHud"/>).
/// Each caption stays <see cref="ShowSeconds"/>; the same sound is not captioned again within its own repeat
/// time, so a wall beaten ten times a second gives one line, not ten. With the desktop setting
/// <see cref="DesktopSettings.subtitles"/> off nothing is raised. Times are unscaled, so a paused game's captions
/// still fade.
/// </summary>
public sealed class Subtitles
{
    public const float ShowSeconds = 4f;
    /// <summary>How near a creature's voice must be to be heard (metres).</summary>
    public const float CreatureRange = 14f;
    /// <summary>Captions shown at once; the oldest gives way.</summary>
    public const int MaxShown = 3;

    readonly World world;
    readonly List<SubtitleCaption> shown = new();
    readonly Dictionary<SubtitleKind, double> lastRaised = new();

    public Subtitles(World world) { this.world = world; }

    public static Subtitles Of(World world)
    {
        var s = world.services.Get<Subtitles>();
        if (s == null) world.services.Set(s = new Subtitles(world));
        return s;
    }

    /// <summary>The least time between two captions of one kind (seconds).</summary>
    public static float RepeatSeconds(SubtitleKind kind) => kind switch
    {
        SubtitleKind.WallHit => 8f,
        SubtitleKind.ArtifactAttacked => 6f,
        SubtitleKind.CreatureNear => 12f,
        SubtitleKind.WarHorn => 30f,
        _ => 60f,
    };

    double now => world.time.unscaledTime;

    /// <summary>The captions still on screen, oldest first.</summary>
    public IReadOnlyList<SubtitleCaption> current
    {
        get
        {
            shown.RemoveAll(c => c.until <= now);
            if (!DesktopSettings.Of(world).subtitles) shown.Clear();
            return shown;
        }
    }

    /// <summary>Captions a sound heard from <paramref name="source"/> (null: from everywhere); false when it is off or repeated too soon.</summary>
    public bool Raise(SubtitleKind kind, Vector3? source = null)
    {
        if (!DesktopSettings.Of(world).subtitles) return false;
        if (lastRaised.TryGetValue(kind, out var last) && now - last < RepeatSeconds(kind)) return false;
        lastRaised[kind] = now;
        var direction = source is { } at && Listener() is { } ear ? DirectionOf(ear.position, ear.forward, at) : SubtitleDirection.None;
        shown.RemoveAll(c => c.kind == kind || c.until <= now);
        if (shown.Count >= MaxShown) shown.RemoveAt(0);
        shown.Add(new SubtitleCaption(kind, direction, now + ShowSeconds));
        return true;
    }

    /// <summary>
    /// Captions a sound that just played at <paramref name="source"/> (a creature's growl, call or attack) when the
    /// listener is within <paramref name="range"/> of it on the ground; false when out of earshot, off or too soon.
    /// </summary>
    public bool Heard(SubtitleKind kind, Vector3 source, float range)
    {
        if (Listener() is not { } ear) return false;
        var d = source - ear.position;
        if (new Vector2(d.X, d.Z).Length() > range) return false;
        return Raise(kind, source);
    }

    /// <summary>Where <paramref name="source"/> lies for a listener at <paramref name="listener"/> looking along <paramref name="forward"/> (on the ground plane).</summary>
    public static SubtitleDirection DirectionOf(Vector3 listener, Vector3 forward, Vector3 source)
    {
        var f = new Vector2(forward.X, forward.Z);
        var d = new Vector2(source.X - listener.X, source.Z - listener.Z);
        if (d.LengthSquared() < 1e-4f || f.LengthSquared() < 1e-6f) return SubtitleDirection.None;
        f = Vector2.Normalize(f);
        d = Vector2.Normalize(d);
        float ahead = Vector2.Dot(f, d);
        // The transform's right of a heading (x, z) on the ground is (z, -x).
        float right = f.Y * d.X - f.X * d.Y;
        if (ahead >= 0.7071f) return SubtitleDirection.Ahead;
        if (ahead <= -0.7071f) return SubtitleDirection.Behind;
        return right > 0 ? SubtitleDirection.Right : SubtitleDirection.Left;
    }

    /// <summary>Where the player hears from: the local player's position, facing as the main camera looks.</summary>
    (Vector3 position, Vector3 forward)? Listener()
    {
        var player = PlayerRegistry.Of(world).local;
        var camera = world.rendering.mainCamera;
        if (player == null && camera == null) return null;
        var position = player?.transform.position ?? camera!.transform.position;
        var forward = camera?.transform.forward ?? player!.transform.forward;
        return (position, forward);
    }

    /// <summary>Forgets every caption and repeat time (a new area, a new game).</summary>
    public void Clear()
    {
        shown.Clear();
        lastRaised.Clear();
    }
}
