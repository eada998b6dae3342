using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Wildkeep;
using Wildkeep.Desktop;
using Wildkeep.Engine;
using static Raylib_cs.Raylib;

// Loads the home area and measures, one figure a line:
//   sim_mean_ms / sim_p99_ms   — the simulation of one 60 Hz frame, headless, over 10 000 frames;
//   sim_alloc_bytes_per_frame  — what that simulation allocates per frame;
//   sim_warmup_mean_ms / sim_warmup_first_ms — the 2 000 frames before those (code compiled on first use,
//                                caches filling), kept apart so the figures above show steady play;
//   world_build_ms             — building "Main" (scene, models, the walkable grid);
//   sim4x_mean_ms / sim4x_p99_ms — the same with four times the trees (a world of still trees should cost
//                                little, so this stays well under twice sim_mean_ms);
//   physics2000_colliders / physics2000_step_ms — one physics step alone, the home area filled up with trees
//                                to 2 000 colliders, the player walking;
//   physics2000_naive_ms       — for those 2 000 colliders, reading every collider's bounds and testing every
//                                pair of them once, timed the same way: what a step without an index would cost;
//   physics2000_overlapping_bounds — how many of those pairs overlap (what the naive pass found);
//   draw_mean_ms / draw_p99_ms — a drawn frame at the "Good" level (needs a display; without one the
//                                drawing part re-runs itself under xvfb-run when that is installed);
//   base_sim_mean_ms / base_sim_p99_ms, base_draw_mean_ms / base_draw_p99_ms — with the five machines working too: the same simulation and drawing
//                                with 50 structures built on the base's nodes (stations inside, walls, spikes
//                                and towers on the outer square), as a grown base has them.
//   wave_sim_mean_ms / wave_sim_p99_ms — that grown base while wave 6 (64 zombies from the four spawn points)
//                                beats at its walls and the player fights among them, measured once the whole
//                                wave is out (3 000 frames after it fell due);
//   wave256_sim_mean_ms        — the same with 256 zombies, so the growth shows;
//   wave_draw_mean_ms / wave_draw_p99_ms — that wave drawn at "Good";
//   net_cmd_roundtrip_mean_ms / net_cmd_roundtrip_p99_ms — a command from a client to the host and the client
//                                call it answers with, back on the client, over 127.0.0.1 (`--net-only` runs just this).
// `--coop` instead plays a co-op game of three processes (a host and two clients, bench/coop's scripts) for a busy
// minute (a wave, building, gathering) and prints: coop_host_sent/received_bytes_per_s_per_client, the clients'
// own traffic, coop_cmd_roundtrip_mean/p99_ms (a swing sent to the host and echoed back) and coop_host_sim_mean/p99_ms.
const int WaveWarmup = 3_000, WaveFrames = 3_000;
const int SimFrames = 10_000, SimWarmup = 2_000, DrawFrames = 600, Warmup = 120, PhysicsSamples = 300, BaseStructures = 50;
bool drawOnly = args.Contains("--draw-only");

void NetFigures()
{
    var (netMean, netP99) = Wildkeep.Bench.NetBench.RoundTrip();
    Console.WriteLine($"net_cmd_roundtrip_mean_ms={F(netMean)}");
    Console.WriteLine($"net_cmd_roundtrip_p99_ms={F(netP99)}");
}

if (args.Contains("--net-only"))
{
    NetFigures();
    return;
}

if (args.Contains("--coop"))
{
    foreach (var (k, v) in Wildkeep.Bench.CoopBench.Run()) Console.WriteLine($"{k}={v}");
    return;
}

World NewWorld()
{
    Log.toConsole = false;
    Application.persistentDataPath = Path.Combine(Path.GetTempPath(), "wildkeep-bench-" + Environment.ProcessId);
    Directory.CreateDirectory(Application.persistentDataPath);
    var world = new World(seed: 1);
    GameSetup.Install(world);
    MainMenu.isCreative = 0;
    Game.current = new Game();
    world.scenes.LoadImmediately("Main");
    return world;
}

// The player walks in a slow circle, so movement, triggers and the camera all work.
void Steer(World world, int frame)
{
    float a = frame / 240f * MathF.Tau;
    world.input.SetAxis("Horizontal", MathF.Cos(a));
    world.input.SetAxis("Vertical", MathF.Sin(a));
}

static (double mean, double p99) Figures(List<double> ms)
{
    ms.Sort();
    return (ms.Average(), ms[(int)Math.Min(ms.Count - 1, Math.Ceiling(ms.Count * 0.99) - 1)]);
}

static string F(double v) => v.ToString("F3", System.Globalization.CultureInfo.InvariantCulture);

// More trees of the kinds the area already has, at seeded places on its terrain, under its "Enviroment".
void AddTrees(World world, int count, int seed)
{
    var scene = world.scenes.activeScene!;
    var env = scene.Find(AreaNames.Enviroment)!.transform;
    var terrain = world.physics.terrain!;
    var kinds = world.scenes.FindObjectsOfType<HarvestableObject>().Select(h => h.kind).Where(k => k != null && k.name.StartsWith("Tree_", StringComparison.Ordinal)).Distinct().ToList();
    var rng = new Random(seed);
    var o = terrain.origin; var size = terrain.size;
    using (world.Construct())
        for (int i = 0; i < count; i++)
        {
            var at = new Vector3(o.X + (float)rng.NextDouble() * size.X, 0, o.Z + (float)rng.NextDouble() * size.Z);
            var kind = kinds[i % kinds.Count]!;
            AreaKit.Harvestable(scene, env, terrain, kind, kind.name + "_bench_" + i, at, (float)rng.NextDouble() * 360, 0.8f + (float)rng.NextDouble() * 0.4f, Rgba.white);
        }
}

// A grown base: 50 structures on the nodes, as the building menu places them (under "Enviroment", built).
void Fortify(World world, int count)
{
    var env = world.scenes.activeScene!.Find(AreaNames.Enviroment)!.transform;
    var places = AreaScenes.NodePlaces().ToList();
    var inside = Buildables.All.Where(k => !k.shape.levelled && k != Buildables.House).ToList();
    BuildableKind[] defences = [Buildables.HorizontalWall, Buildables.Spikes, Buildables.Tower];
    for (int i = 0; i < count && i < places.Count; i++)
    {
        var (name, offset) = places[i];
        bool outer = name.CompareTo("node_200") >= 0;
        var kind = outer ? defences[i % defences.Length] : inside[i % inside.Count];
        if (outer && MathF.Abs(offset.X) > MathF.Abs(offset.Z) && kind == Buildables.HorizontalWall) kind = Buildables.VerticalWall;
        var at = AreaScenes.BasePosition + offset;
        if (world.physics.TryGetGroundHeight(at, out float h)) at.Y = h;
        var built = world.Spawn(kind.name, at, Quaternion.Identity, env);
        var wall = built.GetComponent<Wall>()!;
        wall.setIsBuild();
        wall.enableIneerTrigger();
    }
    // All five machines stand by the base, fuelled and loaded, so they work through the run.
    string[] machines = [Machines.Quarry.template, Machines.WoodChip.template, Buildables.FuelDrill.name, Buildables.Refinery.name, Buildables.Smelter.name];
    for (int i = 0; i < machines.Length; i++)
    {
        float a = i / (float)machines.Length * MathF.Tau;
        var at = AreaScenes.BasePosition + new Vector3(MathF.Cos(a) * 22f, 0, MathF.Sin(a) * 22f);
        if (world.physics.TryGetGroundHeight(at, out float h)) at.Y = h;
        var machine = world.Spawn(machines[i], at, Quaternion.Identity, env).GetComponentInChildren<ProductionMachine>();
        if (machine == null) continue;
        machine.fuel = 10_000;
        machine.raw = 10_000;
    }
    // The player walks inside the base, among the structures.
    var player = PlayerRegistry.Of(world).local!.transform;
    var inBase = AreaScenes.BasePosition + new Vector3(4.5f, 0, -4.5f);
    if (world.physics.TryGetGroundHeight(inBase, out float ground)) inBase.Y = ground;
    player.position = inBase;
}

int TreeCount(World world) => world.scenes.FindObjectsOfType<HarvestableObject>().Count(h => h.kind != null && h.kind.name.StartsWith("Tree_", StringComparison.Ordinal));

// Wave 6 falls due at the grown base; the whole wave is out and at the walls after the warm-up frames.
World Waved(int zombies)
{
    var world = NewWorld();
    Fortify(world, BaseStructures);
    Game.current!.currentWave = 5;
    WaveSpawner.countdown = 0;
    for (int f = 0; f < WaveWarmup; f++) { Steer(world, f); world.Step(1f / 60f); world.audio.Drain(); }
    var spawner = world.scenes.FindObjectOfType<WaveSpawner>()!;
    Wildkeep.Engine.Transform?[] points = [spawner.spawnPoint, spawner.spawnPoint2, spawner.spawnPoint3, spawner.spawnPoint4];
    for (int i = EnemyRegistry.Of(world).living; i < zombies; i++)
        spawner.SpawnEnemy(points[i % 4], i % 4, new Vector3((i / 4) % 8 * 1.5f, 0, (i / 32) * 1.5f));
    return world;
}

(double mean, double p99) WaveSim(World world)
{
    var times = new List<double>(WaveFrames);
    var sw = new Stopwatch();
    for (int f = 0; f < WaveFrames; f++)
    {
        Steer(world, f);
        world.input.SetButton("Attack", f % 60 < 30); // the player swings now and then
        sw.Restart();
        world.Step(1f / 60f);
        world.audio.Drain();
        sw.Stop();
        times.Add(sw.Elapsed.TotalMilliseconds);
    }
    return Figures(times);
}

(double mean, double p99, long bytes, double warmMean, double warmFirst) Simulate(World world)
{
    var times = new List<double>(SimFrames);
    var warm = new List<double>(SimWarmup);
    var sw = new Stopwatch();
    long allocated = 0;
    for (int f = 0; f < SimWarmup + SimFrames; f++)
    {
        if (f == SimWarmup) allocated = GC.GetAllocatedBytesForCurrentThread();
        Steer(world, f);
        sw.Restart();
        world.Step(1f / 60f);
        world.audio.Drain();
        sw.Stop();
        (f >= SimWarmup ? times : warm).Add(sw.Elapsed.TotalMilliseconds);
    }
    var (mean, p99) = Figures(times);
    return (mean, p99, (GC.GetAllocatedBytesForCurrentThread() - allocated) / SimFrames, warm.Average(), warm[0]);
}

// The physics step with 2 000 colliders, next to a naive all-pairs test of the same colliders' bounds.
void PhysicsAlone()
{
    var world = NewWorld();
    for (int f = 0; f < 10; f++) world.Step(1f / 60f); // the first frames drop a few finds
    for (int seed = 9; world.physics.colliderCount < 2000; seed++) AddTrees(world, 2000 - world.physics.colliderCount, seed);
    int colliders = world.physics.colliderCount;
    var all = world.scenes.FindObjectsOfType<Collider>();
    float dt = world.time.fixedDeltaTime;
    var step = new List<double>(PhysicsSamples);
    var naive = new List<double>(PhysicsSamples);
    var bounds = new (Vector3 min, Vector3 max)[all.Count];
    var sw = new Stopwatch();
    long overlapping = 0;
    for (int f = 0; f < Warmup + PhysicsSamples; f++)
    {
        // A frame as the game runs it, then one more physics step on its own: it finds what the frame moved.
        Steer(world, f);
        world.Step(1f / 60f);
        world.audio.Drain();
        sw.Restart();
        world.time.inFixedStep = true;
        world.physics.Step(dt);
        world.time.inFixedStep = false;
        sw.Stop();
        if (f >= Warmup) step.Add(sw.Elapsed.TotalMilliseconds);
        if (f < Warmup / 4) continue;

        sw.Restart();
        for (int i = 0; i < all.Count; i++) bounds[i] = all[i].WorldBounds();
        int pairs = 0;
        for (int i = 0; i < bounds.Length; i++)
        {
            var (amin, amax) = bounds[i];
            for (int j = i + 1; j < bounds.Length; j++)
            {
                var (bmin, bmax) = bounds[j];
                if (amin.X <= bmax.X && amax.X >= bmin.X && amin.Y <= bmax.Y && amax.Y >= bmin.Y && amin.Z <= bmax.Z && amax.Z >= bmin.Z) pairs++;
            }
        }
        sw.Stop();
        if (f < Warmup) continue;
        naive.Add(sw.Elapsed.TotalMilliseconds);
        overlapping += pairs;
    }
    Console.WriteLine($"physics2000_colliders={colliders}");
    Console.WriteLine($"physics2000_step_ms={F(step.Average())}");
    Console.WriteLine($"physics2000_naive_ms={F(naive.Average())}");
    Console.WriteLine($"physics2000_overlapping_bounds={overlapping / naive.Count}");
}


if (!drawOnly)
{
    var build = Stopwatch.StartNew();
    var home = NewWorld();
    build.Stop();
    var (mean, p99, bytes, warmMean, warmFirst) = Simulate(home);
    Console.WriteLine($"sim_mean_ms={F(mean)}");
    Console.WriteLine($"sim_p99_ms={F(p99)}");
    Console.WriteLine($"sim_alloc_bytes_per_frame={bytes}");
    Console.WriteLine($"sim_warmup_mean_ms={F(warmMean)}");
    Console.WriteLine($"sim_warmup_first_ms={F(warmFirst)}");
    Console.WriteLine($"world_build_ms={F(build.Elapsed.TotalMilliseconds)}");
    GameSetup.ResetStatics();

    var wooded = NewWorld();
    AddTrees(wooded, TreeCount(wooded) * 3, seed: 4);
    var (mean4, p994, _, _, _) = Simulate(wooded);
    Console.WriteLine($"sim4x_mean_ms={F(mean4)}");
    Console.WriteLine($"sim4x_p99_ms={F(p994)}");
    GameSetup.ResetStatics();

    PhysicsAlone();
    GameSetup.ResetStatics();

    var grown = NewWorld();
    Fortify(grown, BaseStructures);
    var (baseMean, baseP99, _, _, _) = Simulate(grown);
    Console.WriteLine($"base_sim_mean_ms={F(baseMean)}");
    Console.WriteLine($"base_sim_p99_ms={F(baseP99)}");
    GameSetup.ResetStatics();

    var (waveMean, waveP99) = WaveSim(Waved(64));
    Console.WriteLine($"wave_sim_mean_ms={F(waveMean)}");
    Console.WriteLine($"wave_sim_p99_ms={F(waveP99)}");
    GameSetup.ResetStatics();
    var (wave256, _) = WaveSim(Waved(256));
    Console.WriteLine($"wave256_sim_mean_ms={F(wave256)}");
    GameSetup.ResetStatics();

    NetFigures();

    if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
    {
        // No display: draw under a virtual one when it is there.
        var self = typeof(Program).Assembly.Location;
        var psi = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet", self, "--draw-only" }) psi.ArgumentList.Add(a);
        try
        {
            using var p = Process.Start(psi)!;
            Console.Write(p.StandardOutput.ReadToEnd());
            p.WaitForExit();
        }
        catch (System.ComponentModel.Win32Exception)
        {
            Console.WriteLine("draw_mean_ms=nan");
            Console.WriteLine("draw_p99_ms=nan");
            Console.WriteLine("base_draw_mean_ms=nan");
            Console.WriteLine("base_draw_p99_ms=nan");
            Console.WriteLine("wave_draw_mean_ms=nan");
            Console.WriteLine("wave_draw_p99_ms=nan");
            Console.Error.WriteLine("no display and no xvfb-run: the drawn frame was not measured");
        }
        return;
    }
}

{
    SetTraceLogLevel(TraceLogLevel.Error);
    SetConfigFlags(ConfigFlags.Msaa4xHint);
    InitWindow(1280, 720, "Wildkeep bench");
    using var renderer = new SceneRenderer(Path.Combine(AppContext.BaseDirectory, "assets", "fonts"));
    var (_, canvas) = UIRenderer.CanvasScale(1280, 720);
    (double mean, double p99) Draw(World world)
    {
        world.quality.SetQualityLevel("Good");
        world.ui.canvasSize = canvas;
        var times = new List<double>(DrawFrames);
        var sw = new Stopwatch();
        for (int f = 0; f < Warmup + DrawFrames; f++)
        {
            Steer(world, f);
            world.Step(1f / 60f);
            world.audio.Drain();
            sw.Restart();
            BeginDrawing();
            renderer.Draw(world, 1280, 720);
            EndDrawing(); // the swap waits for the frame to be drawn
            sw.Stop();
            if (f >= Warmup) times.Add(sw.Elapsed.TotalMilliseconds);
        }
        return Figures(times);
    }
    var (mean, p99) = Draw(NewWorld());
    Console.WriteLine($"draw_mean_ms={F(mean)}");
    Console.WriteLine($"draw_p99_ms={F(p99)}");
    GameSetup.ResetStatics();
    // The grown base, drawn while the player walks around inside it.
    var based = NewWorld();
    Fortify(based, BaseStructures);
    var (baseDrawMean, baseDrawP99) = Draw(based);
    Console.WriteLine($"base_draw_mean_ms={F(baseDrawMean)}");
    Console.WriteLine($"base_draw_p99_ms={F(baseDrawP99)}");
    GameSetup.ResetStatics();
    var (waveDrawMean, waveDrawP99) = Draw(Waved(64));
    Console.WriteLine($"wave_draw_mean_ms={F(waveDrawMean)}");
    Console.WriteLine($"wave_draw_p99_ms={F(waveDrawP99)}");
    CloseWindow();
}
