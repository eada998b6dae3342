using System.Collections;
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// A reward chest: once opened it waits, lifts its lid ("openChest") with its sound, then lets out between 2 and 5
/// finds, one a second, from its spot.
/// </summary>
public sealed class ChestRewardSpawner : Behaviour
{
    public const float WaitSeconds = 2f, BetweenSeconds = 1f, OpenVolume = 0.7f;
    public const int FewestRewards = 2, MostRewards = 5;

    public string[] randomGO = [];
    public Transform? spawnPos;
    public string openChestAudio = "";
    public Animator? anim;
    /// <summary>The lid, hinged at its back edge; it swings open with "openChest".</summary>
    public Transform? lid;
    public AudioSource? audio;
    /// <summary>How many finds this opening has let out.</summary>
    public int spawnedCount;

    protected override void Awake()
    {
        anim ??= GetComponent<Animator>() ?? GetComponentInChildren<Animator>();
        audio ??= GetComponent<AudioSource>();
    }

    public void spawnRandomReward() => StartCoroutine(waitFormAnim());

    IEnumerator waitFormAnim()
    {
        yield return new WaitForSeconds(WaitSeconds);
        anim?.SetTrigger("openChest");
        if (openChestAudio.Length > 0) audio?.PlayOneShot(openChestAudio, OpenVolume);
        if (lid != null) StartCoroutine(OpenLid(lid));
        yield return new WaitForSeconds(WaitSeconds);
        while (true)
        {
            SpawnOne();
            spawnedCount++;
            int k = random.Range(FewestRewards, MostRewards + 1);
            if (spawnedCount >= k) yield break;
            yield return new WaitForSeconds(BetweenSeconds);
        }
    }

    public const float LidSeconds = 0.6f, LidOpenDegrees = 110f;

    /// <summary>The lid swings back on its hinge, slowing as it opens.</summary>
    IEnumerator OpenLid(Transform l)
    {
        var shut = l.localRotation;
        for (float t = 0; t < LidSeconds; t += time.deltaTime)
        {
            float k = 1f - (1f - t / LidSeconds) * (1f - t / LidSeconds);
            l.localRotation = shut * MathX.Euler(-LidOpenDegrees * k, 0, 0);
            yield return null;
        }
        l.localRotation = shut * MathX.Euler(-LidOpenDegrees, 0, 0);
    }

    void SpawnOne()
    {
        if (randomGO.Length == 0) return;
        string pick = randomGO[ObjectRandomItemSpawn.PickIndex(random.Range(0, randomGO.Length))];
        if (!world.templates.Has(pick)) return;
        var drop = Spawn(pick, (spawnPos ?? transform).position, Quaternion.Identity, transform.parent);
        if (drop.GetComponent<Rigidbody>() is { } body) body.isKinematic = false;
    }

    // The approach: a player walking up offers the chest in the interaction menu (a later feature opens it from there).
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.tag != "Player") return;
        var menu = InteractMenu.Instance;
        if (menu == null) return;
        menu.setupBaseMenu(gameObject);
        menu.showChestLock(gameObject);
    }
}
