using System.Collections;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The weapon holder on the player: shows one tool or weapon in the hands (each as a pair of objects, one per
/// character model) and hides the others. Shooting with the crossbow and the rifle is not here.
/// </summary>
public class BoltFire : Behaviour
{
    public const float LongPressSeconds = 0.1f;

    public GameObject? axe, axe2, pickaxe, pickaxe2, crossbow, crossbow2, rifle, rifle2;
    public GameObject? sword1, sword11, sword2, sword22, sword3, sword33, sword4, sword44, fishingPole, fishingPole1;
    public GameObject? boltUI, rifleUI, weaponSelectUI;
    public bool axeSelected = true, pickaxeSelected, crossbowSelected;
    public bool selectedUIItem;
    public bool isCrossbow = true, isRifle;
    /// <summary>The animator whose flags the selection sets (the player's).</summary>
    public Animator? anim;

    protected override void Start() => anim ??= GetComponentInChildren<Animator>();

    public bool PickAxeShown() => (pickaxe?.activeSelf ?? false) || (pickaxe2?.activeSelf ?? false);
    public bool AxeShown() => (axe?.activeSelf ?? false) || (axe2?.activeSelf ?? false);
    public bool SwordShown() => Shown(sword1, sword11) || Shown(sword2, sword22) || Shown(sword3, sword33) || Shown(sword4, sword44);
    static bool Shown(GameObject? a, GameObject? b) => (a?.activeSelf ?? false) || (b?.activeSelf ?? false);

    /// <summary>Shows one pair, hides every other pair; the fishing pole only when asked.</summary>
    void Show(GameObject? a, GameObject? b, bool hideFishingPole)
    {
        foreach (var (x, y) in Pairs())
        {
            if (x == a && y == b) continue;
            if (!hideFishingPole && x == fishingPole) continue;
            x?.SetActive(false); y?.SetActive(false);
        }
        a?.SetActive(true); b?.SetActive(true);
        weaponSelectUI?.SetActive(false);
    }

    IEnumerable<(GameObject?, GameObject?)> Pairs()
    {
        yield return (axe, axe2); yield return (pickaxe, pickaxe2); yield return (crossbow, crossbow2); yield return (rifle, rifle2);
        yield return (sword1, sword11); yield return (sword2, sword22); yield return (sword3, sword33); yield return (sword4, sword44);
        yield return (fishingPole, fishingPole1);
    }

    void Flags(bool axeOn, bool pickOn, bool bowOn) { axeSelected = axeOn; pickaxeSelected = pickOn; crossbowSelected = bowOn; }

    public void selectAxe()
    {
        SwordHit.alreadyDebounce = false;
        Show(axe, axe2, hideFishingPole: true);
        Flags(true, false, false);
        anim?.SetBool("isFishing", false);
        anim?.SetBool("rifleFire", false);
        anim?.SetBool("isWalking", true);
    }

    public void selectPickAxe()
    {
        SwordHit.alreadyDebounce = false;
        Show(pickaxe, pickaxe2, false);
        Flags(false, true, false);
        anim?.SetBool("rifleFire", false);
    }

    void SelectSword(GameObject? a, GameObject? b)
    {
        SwordHit.alreadyDebounce = false;
        Show(a, b, false);
        Flags(false, false, false);
        anim?.SetBool("rifleFire", false);
    }

    public void selectSword1() => SelectSword(sword1, sword11);
    public void selectSword2() => SelectSword(sword2, sword22);
    public void selectSword3() => SelectSword(sword3, sword33);
    public void selectSword4() => SelectSword(sword4, sword44);

    public void selectCrossBow()
    {
        SwordHit.alreadyDebounce = false;
        Show(crossbow, crossbow2, false);
        crossbowSelected = true;
        isCrossbow = true; isRifle = false;
        boltUI?.SetActive(true); rifleUI?.SetActive(false);
    }

    public void selectRifle()
    {
        SwordHit.alreadyDebounce = false;
        Show(rifle, rifle2, false);
        crossbowSelected = true;
        isCrossbow = false; isRifle = true;
        rifleUI?.SetActive(true); boltUI?.SetActive(false);
    }

    public void selectFishingPole()
    {
        Show(fishingPole, fishingPole1, false);
        Flags(false, false, false);
        anim?.SetBool("rifleFire", false);
        anim?.SetBool("isFishing", true);
    }

    /// <summary>The weapon button goes down: re-select the ranged weapon in use, and a long press opens the selection panel.</summary>
    public void selectItem()
    {
        selectedUIItem = true;
        // Only a shown crossbow or rifle is re-selected: with neither built yet, a tap keeps the tool in hand.
        if (isCrossbow && (crossbow != null || crossbow2 != null)) selectCrossBow();
        else if (isRifle && (rifle != null || rifle2 != null)) selectRifle();
        StartCoroutine(isLongPress());
    }

    public void unSelectItem() => selectedUIItem = false;

    IEnumerator isLongPress()
    {
        yield return new WaitForSeconds(LongPressSeconds);
        if (selectedUIItem)
        {
            weaponSelectUI?.SetActive(true);
            selectedUIItem = false;
        }
    }
}
