using System.Collections;
using System.Globalization;
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The gold mine's escort game. Started at the mine, it counts ten minutes down while the miner walks his path
/// and five waves of enemies come out of eight spawn points (at 500, 400, 300, 200 and 100 s left), each wave
/// adding a gold piece to the heap. If the miner lives to the end, every piece of the heap can be picked up for a
/// gold bar; if he falls, the game stops and resets. A watched video shortens the next game to seven minutes
/// and its last three waves.
/// </summary>
public sealed class MineMiniGame : Behaviour
{
    public const int GameSeconds = 600, FirstWaveAt = 500, WaveEvery = 100;
    public const int VideoSeconds = 420, VideoWaveIndex = 2, VideoFirstWaveAt = 300;
    public const float FirstGroupDelay = 1f, SecondGroupDelay = 2f, MinerBackSeconds = 2f;
    /// <summary>How near the miner an enemy of the mine turns on him: the whole yard, so none wanders off.</summary>
    public const float ChaseRange = 30f;
    public const string WonDefault = "YOU WON - PICKUP THE GOLD";
    static readonly Rgba RockDust = Rgba.Hex("#A89A88");

    /// <summary>Each wave's two groups by spawn point number (1 to 8); the second group comes 2 s after the first.</summary>
    public static readonly int[][] firstGroups = [[1, 2, 3, 4, 5, 6, 7, 8], [1, 2, 3, 4], [1, 2, 3, 4, 5, 6, 7, 8], [1, 2, 3, 4, 5], [1, 2, 3, 4, 5, 6]];
    public static readonly int[][] secondGroups = [[1, 3, 5, 8], [4, 5, 6, 7], [3, 4, 5, 6, 7, 8], [3, 4, 5, 6], [2, 3, 4, 5, 6, 7]];

    public static int WaveCount => firstGroups.Length;

    /// <summary>The enemies wave <paramref name="waveIndex"/> brings (0 outside the table).</summary>
    public static int EnemiesFor(int waveIndex) =>
        waveIndex >= 0 && waveIndex < firstGroups.Length ? firstGroups[waveIndex].Length + secondGroups[waveIndex].Length : 0;

    /// <summary>The time left as the countdown shows it: "9 min 59 sec".</summary>
    public static string CountdownText(int seconds)
    {
        seconds = Math.Max(0, seconds);
        return (seconds / 60).ToString(CultureInfo.InvariantCulture) + " min " + (seconds % 60).ToString(CultureInfo.InvariantCulture) + " sec";
    }

    /// <summary>The mine game of <paramref name="world"/>'s loaded scenes, or null where there is none (the video flow calls it).</summary>
    public static MineMiniGame? Find(World world) => world.scenes.FindObjectOfType<MineMiniGame>();

    public int countdown = GameSeconds;
    /// <summary>The <see cref="countdown"/> at which the next wave comes.</summary>
    public int waveCoundown = FirstWaveAt;
    /// <summary>The next wave (0-4).</summary>
    public int waveIndex;
    public UIText? countdownText;
    /// <summary>The panel behind the countdown, shown while it has something to say.</summary>
    public GameObject? countdownPanel;
    /// <summary>The template of the enemies spawned.</summary>
    public string enemy = Creatures.Zombie.name;
    public Transform? spawnPoint1, spawnPoint2, spawnPoint3, spawnPoint4, spawnPoint5, spawnPoint6, spawnPoint7, spawnPoint8;
    public GameObject? miner;
    public Vector3 minerSpawnPos;
    /// <summary>The gold pieces, piece 0 first.</summary>
    public GameObject[] gold = [];
    public GameObject? startUI, interactUI, lowerTime;
    public readonly List<GameObject> spawnedEnemies = new();
    /// <summary>The horn of a start, the enemies' coming, the victory and the defeat.</summary>
    public AudioSource? audioS;
    public string startSound = "minebell", spawnSound = "minespawn", victorySound = "minevictory", defeatSound = "minedefeat";

    /// <summary>The countdown runs.</summary>
    public bool running { get; private set; }
    /// <summary>The next game is the short one (the video was watched); its offer stays hidden until a game ends.</summary>
    public bool videoWatched { get; private set; }

    Miner? minerGame;
    float tick;
    // A reset ends the waves still on their way: each routine belongs to one game.
    int round;
    int playersHere;

    protected override void Awake()
    {
        minerGame = miner?.GetComponent<Miner>();
        if (minerGame != null) minerGame.mmg = this;
        foreach (var piece in gold) piece.SetActive(false);
        ShowControls(false);
        SetText("");
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.tag != "Player") return;
        if (playersHere++ == 0) ShowControls(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.gameObject.tag != "Player") return;
        playersHere = Math.Max(0, playersHere - 1);
        if (playersHere == 0) ShowControls(false);
    }

    /// <summary>Shows or hides the start controls; while a game runs there is nothing to start.</summary>
    void ShowControls(bool show)
    {
        bool offer = show && !running;
        startUI?.SetActive(offer);
        interactUI?.SetActive(offer);
        lowerTime?.SetActive(offer && !videoWatched);
    }

    /// <summary>The start button: the miner sets off and the countdown begins.</summary>
    public void startMiniGame()
    {
        if (running || miner == null || !miner.activeSelf) return;
        round++;
        running = true;
        tick = 0;
        if (minerGame != null)
        {
            minerGame.start = true;
            minerGame.stopWalking = false;
        }
        ShowControls(false);
        SetText(CountdownText(countdown));
        audioS?.PlayOneShot(startSound, 0.8f);
    }

    // The countdown ticks once a game second; a long frame (a fast clock) ticks as many times as it spanned.
    protected override void Update()
    {
        if (!running) return;
        tick += time.deltaTime;
        while (running && tick >= 1f)
        {
            tick -= 1f;
            Tick();
        }
    }

    void Tick()
    {
        countdown -= 1;
        SetText(CountdownText(countdown));
        if (countdown <= 0)
        {
            resetGame();
            SetText(TranslationProvider.checkForExistance(TranslationProvider.Label("mine.won.pickup.label"), WonDefault));
            foreach (var piece in gold)
            {
                piece.SetActive(true);
                if (piece.GetComponent<GoldMineItem>() is { } item) item.isForPickup = true;
            }
            audioS?.PlayOneShot(victorySound, 0.9f);
            return;
        }
        if (countdown == waveCoundown)
        {
            waveCoundown -= WaveEvery;
            StartCoroutine(Wave(waveIndex, round));
            waveIndex += 1;
            ShowPiece(waveIndex);
        }
    }

    /// <summary>A piece joins the heap to be looked at; one still waiting from a won game keeps its pick-up.</summary>
    void ShowPiece(int index)
    {
        if (index < 0 || index >= gold.Length) return;
        var piece = gold[index];
        if (piece.activeSelf) return;
        if (piece.GetComponent<GoldMineItem>() is { } item) item.isForPickup = false;
        piece.SetActive(true);
    }

    IEnumerator Wave(int index, int game)
    {
        if (index < 0 || index >= firstGroups.Length) yield break;
        yield return new WaitForSeconds(FirstGroupDelay);
        if (game != round || !running) yield break;
        SpawnGroup(firstGroups[index]);
        yield return new WaitForSeconds(SecondGroupDelay);
        if (game != round || !running) yield break;
        SpawnGroup(secondGroups[index]);
    }

    void SpawnGroup(int[] points)
    {
        audioS?.PlayOneShot(spawnSound, 0.7f);
        foreach (int n in points)
        {
            var at = SpawnPoint(n);
            if (at == null || !world.templates.Has(enemy)) continue;
            // Each climbs out of the ground in a puff of rock dust.
            Effects.Play(world, Effects.Dust, at.position + new Vector3(0, 0.3f, 0), RockDust);
            var e = world.Spawn(enemy, at.position, at.rotation, transform.parent);
            if (e.GetComponent<WanderingAI>() is { } ai)
            {
                ai.attackMiner = true;
                ai.player = miner?.transform;
                ai.stopFollowAt = ChaseRange;
            }
            spawnedEnemies.Add(e);
        }
    }

    Transform? SpawnPoint(int n) => n switch
    {
        1 => spawnPoint1, 2 => spawnPoint2, 3 => spawnPoint3, 4 => spawnPoint4,
        5 => spawnPoint5, 6 => spawnPoint6, 7 => spawnPoint7, 8 => spawnPoint8, _ => null,
    };

    /// <summary>The miner fell: the game stops and resets, the heap goes, and he is back 2 s later.</summary>
    public void stopMiniGame()
    {
        if (miner != null) Effects.Play(world, Effects.Dust, miner.transform.position + new Vector3(0, 0.4f, 0), RockDust);
        Reset();
        SetText("");
        foreach (var piece in gold)
        {
            piece.SetActive(false);
            if (piece.GetComponent<GoldMineItem>() is { } item) item.isForPickup = false;
        }
        audioS?.PlayOneShot(defeatSound, 0.9f);
    }

    /// <summary>The game was won: it resets as after a defeat but leaves the text and the heap.</summary>
    public void resetGame() => Reset();

    void Reset()
    {
        round++;
        running = false;
        minerGame?.Halt();
        countdown = GameSeconds;
        waveCoundown = FirstWaveAt;
        waveIndex = 0;
        videoWatched = false;
        if (miner != null) miner.transform.position = minerSpawnPos;
        foreach (var e in spawnedEnemies) if (e.isAlive) Destroy(e);
        spawnedEnemies.Clear();
        ShowControls(playersHere > 0);
        StartCoroutine(MinerBack(round));
    }

    IEnumerator MinerBack(int game)
    {
        yield return new WaitForSeconds(MinerBackSeconds);
        minerGame?.Restore();
        // A game started in the meantime (after a win the miner never left) keeps him as he is.
        if (game == round || !running) miner?.SetActive(true);
    }

    /// <summary>The "goldMine" video was watched: the next game lasts seven minutes and brings only the last three waves.</summary>
    public void setVideoWatchetProperties()
    {
        if (running) return;
        videoWatched = true;
        lowerTime?.SetActive(false);
        waveIndex = VideoWaveIndex;
        countdown = VideoSeconds;
        waveCoundown = VideoFirstWaveAt;
    }

    void SetText(string text)
    {
        if (countdownText != null) countdownText.text = text;
        countdownPanel?.SetActive(text.Length > 0);
    }
}
