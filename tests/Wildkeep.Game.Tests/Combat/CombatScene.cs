using System.Numerics;
using Wildkeep.Engine;
using Wildkeep.Tests.Player;

namespace Wildkeep.Tests.Combat;

/// <summary>A stand-in for a walker in combat tests: health and its share of hits, nothing else.</summary>
public sealed class TargetDummy : EnemyHealth
{
    public int deaths;
    protected override void Die() => deaths++;
}

/// <summary>The small play scene with helpers to stand enemies and walls about the player (who faces +Z).</summary>
public static class CombatScene
{
    public static TargetDummy Enemy(PlayerScene s, Vector3 at, float percent = 0f, string name = "Zombie")
    {
        var go = s.world.scenes.activeScene!.Create(name);
        go.tag = "Enemy";
        go.transform.position = at;
        go.Add(new CapsuleCollider { center = new Vector3(0, 1f, 0), radius = 0.45f, height = 2f });
        return go.Add(new TargetDummy { damageRessistencePercentOfDamage = percent });
    }

    public static GameObject Wall(PlayerScene s, Vector3 at)
    {
        var go = s.world.scenes.activeScene!.Create("StoneWall");
        go.transform.position = at;
        go.Add(new BoxCollider { center = new Vector3(0, 1.5f, 0), size = new Vector3(6, 3, 0.6f) });
        return go;
    }

    /// <summary>A point <paramref name="ahead"/> units in front of the player, on the ground.</summary>
    public static Vector3 Ahead(PlayerScene s, float ahead, float side = 0f)
    {
        var p = s.player.transform.position + s.player.transform.forward * ahead + s.player.transform.right * side;
        p.Y = s.terrain.SampleHeight(p);
        return p;
    }

    public static void Armed(PlayerScene s, bool rifle, int ammo)
    {
        s.pc.playerLevel = 10;
        if (rifle) { s.holder.selectRifle(); Inventory.rifleBulletP = ammo; }
        else { s.holder.selectCrossBow(); Inventory.boltP = ammo; }
        s.fx.Frames(1);
    }

    public static IEnumerable<GameObject> Live(PlayerScene s, string name) =>
        s.world.scenes.liveScenes.SelectMany(sc => sc.AllObjects()).Where(o => o.name.StartsWith(name, StringComparison.Ordinal));
}
