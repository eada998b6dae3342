using System.Collections;
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// A reward chest: once opened it waits, lifts its lid ("openChest") with its sound, then lets out between 2 and 5
/// finds, one a second, from its spot; a little later the lid shuts again, so another watched video opens it anew.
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
    /// <summary>An opening is under way (a second request meanwhile is ignored).</summary>
    public bool isOpening;
    /// <summary>The finds of the last opening.</summary>
    public readonly List<GameObject> drops = new();
    public const float ShutAfterSeconds = 2f;

    protected override void Awake()
    {
        anim ??= GetComponent<Animator>() ?? GetComponentInChildren<Animator>();
        audio ??= GetComponent<AudioSource>();
    }

    public void spawnRandomReward()
    {
        if (isOpening) return;
        isOpening = true;
        spawnedCount = 0;
        drops.Clear();
        StartCoroutine(waitFormAnim());
    }

    IEnumerator waitFormAnim()
    {
        yield return new WaitForSeconds(WaitSeconds);
        anim?.SetTrigger("openChest");
        if (openChestAudio.Length > 0) audio?.PlayOneShot(openChestAudio, OpenVolume);
        var shut = lid?.localRotation ?? Quaternion.Identity;
        if (lid != null) StartCoroutine(OpenLid(lid, shut, open: true));
        yield return new WaitForSeconds(WaitSeconds);
        while (true)
        {
            SpawnOne();
            spawnedCount++;
            if (Enough(spawnedCount, random)) break;
            yield return new WaitForSeconds(BetweenSeconds);
        }
        yield return new WaitForSeconds(ShutAfterSeconds);
        if (lid != null) yield return StartCoroutine(OpenLid(lid, shut, open: false));
        isOpening = false;
    }

    /// <summary>
    /// After each find a fresh k is drawn from 2 to 5 and the chest stops once it has let out k: so 2 finds with
    /// probability 1/4, 3 with 3/8, 4 with 9/32 and 5 with 3/32.
    /// </summary>
    public static bool Enough(int count, GameRandom r) => count >= r.Range(FewestRewards, MostRewards + 1);

    public const float LidSeconds = 0.6f, LidOpenDegrees = 110f;

    /// <summary>The lid swings back on its hinge, slowing as it opens (or falls shut, quickening, with a small bounce).</summary>
    IEnumerator OpenLid(Transform l, Quaternion shut, bool open)
    {
        for (float t = 0; t < LidSeconds; t += time.deltaTime)
        {
            float x = t / LidSeconds;
            float k = open ? 1f - (1f - x) * (1f - x) : 1f - x * x + (x > 0.8f ? MathF.Sin((x - 0.8f) * 5f * MathF.PI) * 0.06f : 0);
            l.localRotation = shut * MathX.Euler(-LidOpenDegrees * k, 0, 0);
            yield return null;
        }
        l.localRotation = open ? shut * MathX.Euler(-LidOpenDegrees, 0, 0) : shut;
    }

    void SpawnOne()
    {
        if (randomGO.Length == 0) return;
        string pick = randomGO[ObjectRandomItemSpawn.PickIndex(random.Range(0, randomGO.Length))];
        if (!world.templates.Has(pick)) return;
        var drop = Spawn(pick, (spawnPos ?? transform).position, Quaternion.Identity, transform.parent);
        if (drop.GetComponent<Rigidbody>() is { } body) body.isKinematic = false;
        drops.Add(drop);
    }

    /// <summary>Finds of the last opening still lying where they fell.</summary>
    public int dropsOnGround => drops.Count(d => d.isAlive && d.activeInHierarchy && d.GetComponent<PickUpItem>() is not { taken: true });

    // The approach: a player walking up is offered the chest's lock, whose video opens it. The chest is no structure,
    // so the menu's destroy and repair buttons are taken away again (destroying the chest would lose it for good).
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.tag != "Player" || isOpening) return;
        var menu = InteractMenu.Instance;
        if (menu == null) return;
        menu.setupBaseMenu(gameObject);
        if (menu.toInteract != gameObject) return;
        menu.buttonsForBuilings[1]?.SetActive(false);
        menu.buttonsForBuilings[6]?.SetActive(false);
        menu.showChestLock(gameObject);
        if (menu.title != null) menu.title.text = TranslationProvider.checkForExistance(TranslationProvider.Label("video.chest.title.label"), "Reward chest");
    }
}
