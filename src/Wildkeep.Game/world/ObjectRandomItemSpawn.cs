using System.Collections;
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// On a breakable object (a crate, a barrel, a pot): a hit breaks it. Its collider goes, its pieces fall apart, and
/// one find drops from the spot; the rest is cleared away 4 seconds later.
/// </summary>
public class ObjectRandomItemSpawn : Behaviour
{
    public const float BreakVolume = 0.7f, ClearSeconds = 4f;

    /// <summary>The pick-up templates one of which drops.</summary>
    public string[] randomGO = [];
    public Transform? spawnPos;
    public string destroyedAudio = "breakwood";
    public AudioSource? audio;
    public bool spawned;

    protected override void Awake() => audio ??= GetComponent<AudioSource>();

    /// <summary>
    /// The index of the drop for a draw <paramref name="r"/> from 0 to n−1: one before it, the first for 0. So the
    /// first of several is twice as likely as each other and the last never drops; a single template always does.
    /// </summary>
    public static int PickIndex(int r) => r == 0 ? 0 : r - 1;

    public void destroyObject()
    {
        foreach (var c in GetComponents<Collider>()) c.enabled = false;
        if (audio != null) audio.PlayOneShot(destroyedAudio, BreakVolume);
        else world.audio.PlayOneShot(destroyedAudio, BreakVolume);
        int i = 0;
        foreach (var body in GetComponentsInChildren<Rigidbody>())
        {
            if (body.gameObject == gameObject) continue;
            body.isKinematic = false;
            // Each piece is knocked outward and set turning, so the pieces tumble apart.
            var out_ = body.transform.position - transform.position;
            out_.Y = 0;
            if (out_.LengthSquared() < 1e-4f) out_ = new Vector3(MathF.Cos(i), 0, MathF.Sin(i));
            body.velocity = Vector3.Normalize(out_) * random.Range(1.2f, 2.4f) + new Vector3(0, random.Range(1.5f, 3f), 0);
            body.angularVelocity = new Vector3(random.Range(-6f, 6f), random.Range(-3f, 3f), random.Range(-6f, 6f));
            i++;
        }
        spawnRandomReward();
    }

    public void spawnRandomReward()
    {
        if (spawned) return;
        spawned = true;
        if (randomGO.Length > 0)
        {
            int r = random.Range(0, randomGO.Length); // 0 to n−1
            string pick = randomGO[PickIndex(r)];
            if (world.templates.Has(pick))
            {
                var at = (spawnPos ?? transform).position;
                var drop = Spawn(pick, at, Quaternion.Identity, transform.parent);
                if (drop.GetComponent<Rigidbody>() is { } body) body.isKinematic = false;
            }
        }
        StartCoroutine(destroySelf());
    }

    IEnumerator destroySelf()
    {
        yield return new WaitForSeconds(ClearSeconds);
        Destroy(gameObject);
    }
}
