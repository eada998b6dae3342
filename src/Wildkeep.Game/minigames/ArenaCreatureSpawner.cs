using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The arena's creatures: a first pack waiting in the far half when the arena loads, then, while the round runs,
/// one more through a gate every <see cref="SpawnEvery"/> seconds whenever fewer than <see cref="MaxAlive"/>
/// are alive, so there is always something to fight for the whole round. Arena creatures score instead of giving
/// experience and drop nothing (the score is the arena's reward). When the round ends they stop fighting.
/// </summary>
public sealed class ArenaCreatureSpawner : Behaviour
{
    public const int FirstPack = 3, MaxAlive = 4;
    public const float SpawnEvery = 5f, GateSpread = 2.5f;

    /// <summary>The kinds that come out, in turn.</summary>
    public static readonly IReadOnlyList<CreatureKind> Kinds =
        [Creatures.Zombie, Creatures.Spider, Creatures.Wolf, Creatures.Zombie, Creatures.Boar, Creatures.LizardMonster];

    /// <summary>Where creatures come in (inside the gates), and where the first pack waits.</summary>
    public List<Transform> gates = new();
    public List<Transform> packPlaces = new();

    readonly List<WanderingAI> spawned = new();
    Wildkeep.Engine.Timer? coming;
    int next;

    public IReadOnlyList<WanderingAI> creatures => spawned;
    public int alive => spawned.Count(c => c.isAlive && !c.isDead);

    protected override void Start()
    {
        for (int i = 0; i < packPlaces.Count && i < FirstPack; i++) SpawnAt(packPlaces[i].position);
    }

    /// <summary>The round has started: the gates open.</summary>
    public void Begin()
    {
        coming ??= InvokeRepeating(Top, SpawnEvery, SpawnEvery);
    }

    /// <summary>The round is over: no more come, and those left stand down.</summary>
    public void Stop()
    {
        CancelInvoke(coming);
        coming = null;
        foreach (var c in spawned)
        {
            if (!c.isAlive || c.isDead) continue;
            c.shouldAttackPlayer = false;
            c.attacking = false;
            c.anim?.SetBool("isAttacking", false);
        }
    }

    void Top()
    {
        if (gates.Count == 0 || alive >= MaxAlive) return;
        var gate = gates[next % gates.Count];
        var d = random.insideUnitCircle * GateSpread;
        SpawnAt(gate.position + new Vector3(d.X, 0, d.Y));
    }

    WanderingAI? SpawnAt(Vector3 at)
    {
        var kind = Kinds[next++ % Kinds.Count];
        if (NavGrid.For(gameObject.scene) is { } grid && grid.SamplePosition(at, 3f, out var onGrid)) at = onGrid;
        var go = world.Spawn(kind.name, at, MathX.Euler(0, random.Range(0f, 360f), 0), transform);
        go.name = kind.name;
        var ai = go.GetComponent<WanderingAI>();
        if (ai == null) return null;
        ai.shouldGainXp = false;
        ai.tospawn = null;
        ai.tospawn2 = null;
        spawned.RemoveAll(c => !c.isAlive);
        spawned.Add(ai);
        return ai;
    }
}
