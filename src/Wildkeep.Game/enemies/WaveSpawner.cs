using System.Collections;
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// Counts down to the next zombie wave and sends it from four spawn points toward the base. The countdown
/// (<see cref="countdown"/>) and the wave number (the record's <c>currentWave</c>, 1 to 6 and then 0) survive
/// saving; a new game waits an hour. A wave brings 1 to 4 rows per pass (by its number) over four passes, one
/// enemy per spawn point per row: 16, 32, 48 or 64 zombies. Only the first wave after the area loads brings
/// enemies; a later one in the same visit only moves the number and the countdown on. The waves follow their own
/// countdown, not the day.
/// </summary>
public class WaveSpawner : Behaviour
{
    public const float WaveSeconds = 3600f, UnderWaySeconds = 240f, KeepSavedAbove = 10f;
    public const float RowGap = 4f, RowSeconds = 3f, PassSeconds = 1f;
    public const int Passes = 4, LastWave = 6;

    /// <summary>The template every wave is made of.</summary>
    public string enemySoliderlane1 = Creatures.WaveZombie.name;
    public Transform? spawnPoint, spawnPoint2, spawnPoint3, spawnPoint4;
    public float timeBetweenWaves = 5f;
    public UIText? waveCountdownText, waveCount;
    public int waveIndex;
    /// <summary>Where the waves go: the base artifact.</summary>
    public Transform? baseTarget;
    /// <summary>Each spawn point's shared way to the base, in the order of the points.</summary>
    public WavePath[] paths = [];
    /// <summary>Told when a wave falls due (the toast and the horn).</summary>
    public Action<int>? waveComing;

    /// <summary>Seconds until the next wave; 2 before any record is read.</summary>
    public static float countdown = 2f;
    /// <summary>A wave is under way (for 240 s after it fell due).</summary>
    public static bool isSpawned;

    int shownMinutes = int.MinValue, shownWave = int.MinValue;
    bool planned;

    protected override void Start()
    {
        var g = Game.current;
        if (g == null) return;
        ShowWave(g.currentWave);
        countdown = SavedCountdown(g.waveCountDown);
    }

    /// <summary>The countdown a loaded game starts from: what was saved if more than 10 s were left, else a full hour.</summary>
    public static float SavedCountdown(float saved) => saved > KeepSavedAbove ? saved : WaveSeconds;

    /// <summary>The wave number after <paramref name="current"/>: 1, 2, … 6, then 0.</summary>
    public static int NextWave(int current) => current + 1 > LastWave ? 0 : current + 1;

    /// <summary>Rows per pass for a wave number (already advanced): 1 for 0 and 1, 2 from 2, 3 from 4, 4 at 6.</summary>
    public static int RowsFor(int wave) => 1 + (wave >= 2 ? 1 : 0) + (wave >= 4 ? 1 : 0) + (wave >= 6 ? 1 : 0);

    /// <summary>Enemies a wave brings: four spawn points, four passes.</summary>
    public static int EnemiesFor(int wave) => 4 * Passes * RowsFor(wave);

    /// <summary>The whole minutes within the hour, as a time span shows them: 59 for 3599 s, 0 for 59 s.</summary>
    public static int Minutes(float seconds) => TimeSpan.FromSeconds(seconds).Minutes;

    protected override void Update()
    {
        if (countdown <= 0)
        {
            StartCoroutine(SpawnWave());
            StartCoroutine(waitforWave());
            countdown = WaveSeconds;
            int wave = 0;
            if (Game.current is { } g)
            {
                g.currentWave = NextWave(g.currentWave);
                wave = g.currentWave;
            }
            ShowWave(wave);
            waveComing?.Invoke(wave);
            // The horn sounds for the whole wave, which comes from four sides: no direction.
            Subtitles.Of(world).Raise(SubtitleKind.WarHorn);
        }
        countdown -= time.deltaTime;
        int minutes = Minutes(countdown);
        if (minutes != shownMinutes && waveCountdownText != null)
        {
            shownMinutes = minutes;
            waveCountdownText.text = minutes + " min";
        }
    }

    void ShowWave(int wave)
    {
        if (wave == shownWave || waveCount == null) return;
        shownWave = wave;
        waveCount.text = wave.ToString();
    }

    IEnumerator waitforWave()
    {
        isSpawned = true;
        yield return new WaitForSeconds(UnderWaySeconds);
        isSpawned = false;
    }

    /// <summary>The wave routine: four passes of rows from the four points (only the first wave of a visit brings enemies).</summary>
    public IEnumerator SpawnWave()
    {
        int index = waveIndex++;
        if (NetworkRole.isClient) yield break; // a co-op client shows the host's wave
        if (index != 0)
        {
            yield return new WaitForSeconds(2f);
            yield break;
        }
        yield return new WaitForSeconds(1f);
        int rows = RowsFor(Game.current?.currentWave ?? 0);
        float offset = 0;
        for (int pass = 0; pass < Passes; pass++)
        {
            offset += RowGap;
            for (int row = 0; row < rows; row++)
            {
                if (row > 0) yield return new WaitForSeconds(RowSeconds);
                SpawnRow(offset);
            }
            yield return new WaitForSeconds(pass == Passes - 1 ? 2 * PassSeconds : PassSeconds);
        }
    }

    void SpawnRow(float offset)
    {
        SpawnEnemy(spawnPoint, 0, new Vector3(0, 0, offset));
        SpawnEnemy2(offset);
        SpawnEnemy3(offset);
        SpawnEnemy4(offset);
    }

    public void SpawnEnemy2(float offset) => SpawnEnemy(spawnPoint2, 1, new Vector3(offset, 0, 0));
    public void SpawnEnemy3(float offset) => SpawnEnemy(spawnPoint3, 2, new Vector3(0, 0, offset));
    public void SpawnEnemy4(float offset) => SpawnEnemy(spawnPoint4, 3, new Vector3(offset, 0, 0));

    /// <summary>One enemy at a spawn point moved by <paramref name="offset"/>, with the point's rotation, set on the point's way to the base.</summary>
    public Enemy? SpawnEnemy(Transform? point, int pathIndex, Vector3 offset)
    {
        if (point == null || !world.templates.Has(enemySoliderlane1)) return null;
        PlanPaths();
        var at = point.position + offset;
        if (world.physics.TryGetGroundHeight(at, out float ground)) at.Y = ground;
        var go = world.Spawn(enemySoliderlane1, at, point.rotation, point.parent);
        go.name = enemySoliderlane1;
        var enemy = go.GetComponent<Enemy>();
        if (enemy != null && pathIndex < paths.Length) enemy.waypoints = paths[pathIndex].waypoints;
        return enemy;
    }

    /// <summary>Plans each spawn point's way once, when the first enemy sets out.</summary>
    void PlanPaths()
    {
        if (planned || baseTarget == null) return;
        planned = true;
        Transform?[] points = [spawnPoint, spawnPoint2, spawnPoint3, spawnPoint4];
        for (int i = 0; i < paths.Length && i < points.Length; i++)
            if (points[i] is { } p) paths[i].Plan(world, p.position, baseTarget.position);
    }

    internal static void ResetStatics()
    {
        countdown = 2f;
        isSpawned = false;
    }
}
