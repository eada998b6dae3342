using System.Collections;
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The weapon holder on the player: shows one tool or weapon in the hands (each as a pair of objects, one per
/// character model) and hides the others. It knows which weapons the player has (the axe and the pickaxe from
/// the start, the others once picked up) and which was chosen last, so a tap on the weapon button takes that one
/// in hand again and the selection panel offers only what the player has. It also fires the ranged weapons: the
/// crossbow spends a bolt, the rifle a bullet, and the projectile leaves the muzzle along the player's facing.
/// </summary>
public class BoltFire : Behaviour
{
    public const float LongPressSeconds = 0.1f;
    public const float ShotVolume = 0.7f, FxSeconds = 0.3f, TurnMinDistance = 1.5f;
    /// <summary>The player levels that unlock the crossbow and the rifle.</summary>
    public const int CrossbowLevel = 2, RifleLevel = 5;

    public GameObject? axe, axe2, pickaxe, pickaxe2, crossbow, crossbow2, rifle, rifle2;
    public GameObject? sword1, sword11, sword2, sword22, sword3, sword33, sword4, sword44, fishingPole, fishingPole1;
    public GameObject? boltUI, rifleUI, weaponSelectUI;
    public bool axeSelected = true, pickaxeSelected, crossbowSelected;
    public bool selectedUIItem;
    public bool isCrossbow = true, isRifle;
    /// <summary>The animator whose flags the selection sets (the player's).</summary>
    public Animator? anim;

    /// <summary>The projectile templates of the crossbow and the rifle.</summary>
    public string bolt = "Bolt", bullet = "RifleBullet";
    /// <summary>Where projectiles leave: at the muzzle, pointing the player's way.</summary>
    public Transform? shootInstantiatePos;
    public string boltFire = "boltfire", bulletFire = "bulletfire";
    /// <summary>The rifle's muzzle flashes, one per character model.</summary>
    public GameObject? fxRifle, fxRifle2;
    public AudioSource? audioS;

    /// <summary>Every selection operation with the picture of its weapon and a tint that tells the swords apart.</summary>
    public static readonly IReadOnlyList<(string op, string sprite, Rgba tint)> Weapons =
    [
        (nameof(selectAxe), "axe", Rgba.white), (nameof(selectPickAxe), "pickaxe", Rgba.white),
        (nameof(selectSword1), "sword", Rgba.Hex("#FFD66B")), (nameof(selectSword2), "sword", Rgba.white),
        (nameof(selectSword3), "sword", Rgba.Hex("#9FD0FF")), (nameof(selectSword4), "sword", Rgba.Hex("#FF9C8A")),
        (nameof(selectCrossBow), "bow", Rgba.white), (nameof(selectRifle), "rifle", Rgba.white), (nameof(selectFishingPole), "fishing", Rgba.white),
    ];

    /// <summary>True when this holder has the objects of the weapon <paramref name="op"/> selects (the later weapons arrive with their features).</summary>
    public bool Has(string op) => op switch
    {
        nameof(selectAxe) => axe != null, nameof(selectPickAxe) => pickaxe != null,
        nameof(selectSword1) => sword1 != null, nameof(selectSword2) => sword2 != null, nameof(selectSword3) => sword3 != null, nameof(selectSword4) => sword4 != null,
        nameof(selectCrossBow) => crossbow != null, nameof(selectRifle) => rifle != null, nameof(selectFishingPole) => fishingPole != null,
        _ => false,
    };

    /// <summary>The selection operations of the weapons the player has, in the order they were got.</summary>
    public readonly List<string> owned = [nameof(selectAxe), nameof(selectPickAxe)];
    /// <summary>The selection operation chosen last (a tap on the weapon button repeats it).</summary>
    public string lastWeapon = nameof(selectAxe);

    /// <summary>Runs the selection operation <paramref name="op"/> ("selectSword2"); false for an unknown one.</summary>
    public bool Select(string op)
    {
        Action? select = op switch
        {
            nameof(selectAxe) => selectAxe, nameof(selectPickAxe) => selectPickAxe,
            nameof(selectSword1) => selectSword1, nameof(selectSword2) => selectSword2, nameof(selectSword3) => selectSword3, nameof(selectSword4) => selectSword4,
            nameof(selectCrossBow) => selectCrossBow, nameof(selectRifle) => selectRifle, nameof(selectFishingPole) => selectFishingPole,
            _ => null,
        };
        select?.Invoke();
        return select != null;
    }

    void Chosen(string op)
    {
        if (!owned.Contains(op)) owned.Add(op);
        lastWeapon = op;
    }

    /// <summary>Shows the panel's button of every weapon the player has, side by side, and sizes the panel to them.</summary>
    public void RefreshSelectPanel()
    {
        if (weaponSelectUI == null) return;
        float x = 20f;
        foreach (var child in weaponSelectUI.transform.Children)
        {
            bool has = owned.Contains(child.name);
            child.gameObject.SetActive(has);
            if (!has || child.gameObject.GetComponent<UIRect>() is not { } r) continue;
            r.position = new Vector2(x, 0);
            x += r.size.X + 22f;
        }
        var panel = weaponSelectUI.GetComponent<UIRect>();
        if (panel != null) panel.size = new Vector2(MathF.Max(x - 2f, 120f), panel.size.Y);
    }

    protected override void Start()
    {
        anim ??= GetComponentInChildren<Animator>();
        audioS ??= GetComponent<AudioSource>();
    }

    /// <summary>True while the crossbow or the rifle is in the hands (either model's object).</summary>
    public bool RangedShown() => Shown(crossbow, crossbow2) || Shown(rifle, rifle2);

    /// <summary>True when the player's level has reached <paramref name="level"/> (a holder without a player counts as unlocked).</summary>
    public bool Unlocked(int level) => (GetComponent<PlayerControllerManager>()?.playerLevel ?? level) >= level;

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
        Chosen(nameof(selectAxe));
        anim?.SetBool("isFishing", false);
        anim?.SetBool("rifleFire", false);
        anim?.SetBool("isWalking", true);
    }

    public void selectPickAxe()
    {
        SwordHit.alreadyDebounce = false;
        Show(pickaxe, pickaxe2, false);
        Flags(false, true, false);
        Chosen(nameof(selectPickAxe));
        anim?.SetBool("rifleFire", false);
    }

    void SelectSword(GameObject? a, GameObject? b, string op)
    {
        Chosen(op);
        SwordHit.alreadyDebounce = false;
        Show(a, b, false);
        Flags(false, false, false);
        anim?.SetBool("rifleFire", false);
    }

    public void selectSword1() => SelectSword(sword1, sword11, nameof(selectSword1));
    public void selectSword2() => SelectSword(sword2, sword22, nameof(selectSword2));
    public void selectSword3() => SelectSword(sword3, sword33, nameof(selectSword3));
    public void selectSword4() => SelectSword(sword4, sword44, nameof(selectSword4));

    public void selectCrossBow()
    {
        // Touching the crossbow before its level leaves it lying; its own lock says when it unlocks.
        if (!owned.Contains(nameof(selectCrossBow)) && !Unlocked(CrossbowLevel)) return;
        SwordHit.alreadyDebounce = false;
        Show(crossbow, crossbow2, false);
        Chosen(nameof(selectCrossBow));
        crossbowSelected = true;
        isCrossbow = true; isRifle = false;
        boltUI?.SetActive(true); rifleUI?.SetActive(false);
    }

    public void selectRifle()
    {
        if (!owned.Contains(nameof(selectRifle)) && !Unlocked(RifleLevel)) return;
        SwordHit.alreadyDebounce = false;
        Show(rifle, rifle2, false);
        Chosen(nameof(selectRifle));
        crossbowSelected = true;
        isCrossbow = false; isRifle = true;
        rifleUI?.SetActive(true); boltUI?.SetActive(false);
    }

    public void selectFishingPole()
    {
        Show(fishingPole, fishingPole1, false);
        Chosen(nameof(selectFishingPole));
        Flags(false, false, false);
        anim?.SetBool("rifleFire", false);
        anim?.SetBool("isFishing", true);
    }

    /// <summary>The weapon button goes down: re-select the ranged weapon in use, and a long press opens the selection panel.</summary>
    public void selectItem()
    {
        selectedUIItem = true;
        // The ranged weapon in use comes back first, as the button's rule has it; without one, the weapon chosen last.
        if (isCrossbow && (crossbow != null || crossbow2 != null)) selectCrossBow();
        else if (isRifle && (rifle != null || rifle2 != null)) selectRifle();
        else Select(lastWeapon);
        StartCoroutine(isLongPress());
    }

    public void unSelectItem() => selectedUIItem = false;

    IEnumerator isLongPress()
    {
        yield return new WaitForSeconds(LongPressSeconds);
        if (selectedUIItem)
        {
            RefreshSelectPanel();
            weaponSelectUI?.SetActive(true);
            selectedUIItem = false;
        }
    }

    // ---- shooting ----

    /// <summary>Aiming at <paramref name="point"/>: the aiming pose, and the player turns to it unless it is closer than 1.5 units.</summary>
    public void lookatClick(Vector3 point)
    {
        anim?.SetBool("rifleFire", true);
        var p = transform.position;
        var flat = new Vector3(point.X - p.X, 0, point.Z - p.Z);
        if (Vector3.Distance(new Vector3(p.X, point.Y, p.Z), point) < TurnMinDistance || flat.LengthSquared() < 1e-8f) return;
        transform.rotation = MathX.LookRotation(Vector3.Normalize(flat), Vector3.UnitY);
    }

    /// <summary>
    /// One shot of the weapon in use toward the player's facing: refused with a toast without ammunition; otherwise
    /// the sound, one bolt or bullet spent, and the projectile sent off from the muzzle (the rifle with its flash).
    /// <paramref name="point"/> is where the pointer was released; the shot follows the facing the aim gave.
    /// </summary>
    public void shootBolt(Vector3 point)
    {
        if (isCrossbow)
        {
            if (Inventory.boltP <= 0) { NoAmmo(); return; }
        }
        else if (isRifle)
        {
            if (Inventory.rifleBulletP <= 0) { NoAmmo(); return; }
            fxRifle?.SetActive(true); fxRifle2?.SetActive(true);
            fxRifle?.GetComponent<ParticleEffect>()?.Play();
            fxRifle2?.GetComponent<ParticleEffect>()?.Play();
            Invoke(disableFx, FxSeconds);
        }
        else return;

        audioS?.PlayOneShot(isCrossbow ? boltFire : bulletFire, ShotVolume);
        if (isCrossbow) Inventory.boltP--; else Inventory.rifleBulletP--;

        var from = shootInstantiatePos ?? transform;
        string template = isCrossbow ? bolt : bullet;
        if (!world.templates.Has(template)) return;
        var shot = Spawn(template, from.position, from.rotation);
        shot.GetComponent<Bolt>()?.startFlying(from);
        shot.tag = "Untagged";
    }

    public void disableFx()
    {
        if (fxRifle != null && fxRifle.isAlive) fxRifle.SetActive(false);
        if (fxRifle2 != null && fxRifle2.isAlive) fxRifle2.SetActive(false);
    }

    static void NoAmmo() => NotificationController.Instance?.showNotification(
        TranslationProvider.checkForExistance(TranslationProvider.boltfirenoammolabel, "No ammo"));
}
