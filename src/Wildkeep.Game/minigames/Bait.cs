using System.Collections;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The float in the water. On creation it draws the tick of its bite (0 to 24; 0 never bites), then counts one
/// tick a second: at the bite tick it dips and bobs ("baitMove") and can be tapped; at tick 29 it gives up with
/// "Nothing caught!". A tap on a bitten float opens the timing game; a tap before the bite loses the worm.
/// </summary>
public sealed class Bait : Behaviour, IPointerClickHandler
{
    public const int BiteDraws = 25, TimeoutTick = 29;
    public const float TickSeconds = 1f, BiteVolume = 0.8f;
    public const string BiteFlag = "baitMove", ObjectName = "Bait";

    /// <summary>The float has bitten and can be tapped.</summary>
    public bool canCatch;
    /// <summary>The tick of the bite, drawn on creation (a value set before the float wakes is kept: scripts and tests set it).</summary>
    public int biteTick = -1;
    /// <summary>Ticks counted since the cast.</summary>
    public int ticks;
    public Animator? anim;
    public AudioSource? audioS;
    public string biteSound = "fishbite";
    public FishingLakeController? lake;
    public FishingMinigameController? minigame;

    bool gone;

    protected override void Start()
    {
        anim ??= GetComponent<Animator>();
        audioS ??= GetComponent<AudioSource>();
        canCatch = false;
        if (biteTick < 0) biteTick = random.Range(0, BiteDraws);
        StartCoroutine(Count());
    }

    IEnumerator Count()
    {
        while (true)
        {
            yield return new WaitForSeconds(TickSeconds);
            if (gone) yield break;
            ticks++;
            if (ticks == biteTick) Bite();
            if (ticks == TimeoutTick) { GiveUp(); yield break; }
        }
    }

    void Bite()
    {
        canCatch = true;
        anim?.SetBool(BiteFlag, true);
        audioS?.PlayOneShot(biteSound, BiteVolume);
    }

    void GiveUp()
    {
        NothingCaught();
        FishingLakeController.baitSpawned = false;
        Remove();
    }

    public void OnPointerClick(PointerEvent e) => Tap();

    /// <summary>The tap on the float: the timing game when it has bitten, otherwise the worm is lost.</summary>
    public void Tap()
    {
        if (gone) return;
        if (canCatch)
        {
            if (minigame != null) { minigame.setUIActive(); minigame.catchAt = transform.position; }
            else FishingLakeController.baitSpawned = false; // no timing game to end the cast
            Remove();
            return;
        }
        FishingLakeController.baitSpawned = false;
        Remove();
        NothingCaught();
    }

    void Remove()
    {
        gone = true;
        if (lake != null && lake.baitGO == gameObject) lake.RemoveBait();
        else Destroy(gameObject);
    }

    static void NothingCaught() => NotificationController.Instance?.showNotification(
        TranslationProvider.checkForExistance(TranslationProvider.baitnothingcaughtlabel, "Nothing caught"));
}
