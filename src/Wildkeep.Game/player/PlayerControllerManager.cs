using System.Collections;
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The single-player character "PlayerMax": moves with the joystick, attacks with the attack button (held, it
/// repeats), keeps health and experience with their bars, raises the death screen and routes what its trigger
/// volume touches. The HUD fills the UI references; everything it lacks is skipped.
/// </summary>
public partial class PlayerControllerManager : Behaviour
{
    public const string ObjectName = "PlayerMax";
    public const float AttackRepeatSeconds = 0.4f, ButtonDebounceSeconds = 1.1f, SwingThrottleSeconds = 0.95f, PickUpThrottleSeconds = 0.5f;
    public const int XpPerLevel = 1000;
    public const float ArmourReductionPerPiece = 0.15f;

    public float health = 100f;
    public int playerLevel;
    public int playerXP;
    public int movementSpeed = 5;
    public bool isAttackPressed;
    public bool isPlayingAttackAnim;
    public bool playSoundOnce;
    public int attackCount;
    public int pickUpCount;
    public bool requestOnce;

    /// <summary>When false the joystick does not move this player (timed crafting, area loading).</summary>
    public bool movementAllowed = true;

    /// <summary>The local player's <see cref="movementAllowed"/>, by the name the rules use; kept for the next player while there is none.</summary>
    public static bool canMove
    {
        get => localPlayer?.movementAllowed ?? canMoveWithoutPlayer;
        set
        {
            canMoveWithoutPlayer = value;
            if (localPlayer != null) localPlayer.movementAllowed = value;
        }
    }
    static bool canMoveWithoutPlayer = true;

    /// <summary>The single-player character, for the class-wide names above; the registry is the way to reach players.</summary>
    static PlayerControllerManager? localPlayer;
    /// <summary>Whether a local player is in the world (the controls tell play from menus by it).</summary>
    public static bool hasLocalPlayer => localPlayer != null;

    /// <summary>This player's toast (in single player the one <see cref="NotificationController.Instance"/>).</summary>
    public NotificationController? notifications;
    /// <summary>The attack plays the mining animation (set by the tool's <see cref="ResourceChecker"/>).</summary>
    public static bool isMetal;

    public Animator? anim;
    public CharacterController? cc;
    public AudioSource? audio;
    // Clips by name; the harvestables and builders play the last five through this behaviour's audio source.
    public string swing = "swing", pickUpSound = "pickup", levelUp = "levelup";
    public string treeShake = "treeshake", treeFall = "treefall", seed = "plant", build = "build", bushFall = "bushfall";
    public GameObject? torch, torch2, rabbitHat, rabbitHat2, starterItems, levelUpFx;
    public GameObject? UI1, UI2, UI3, UI4;
    public Slider? barHP, barXP, xpSlider;
    public UIText? innerXp, level;
    public GameObject? itempickupUI, playerInteractMenu, wardrobeGO, mainCemeraGO;
    // Armour attachment points of both models (the save reads them).
    public Transform? head, chest, leftShoulder, rightShoulder, leftLeg, RightLeg, head2, chest2, leftShoulder2, rightShoulder2, leftLeg2, RightLeg2;
    public GameObject? snowFx, loadingLevel;
    public Transform? attackPos;
    /// <summary>The harvest health bar "Canvas/HarvestObjcetHP", found on start and hidden.</summary>
    public GameObject? hpBar;
    /// <summary>The on-screen joystick; its drag state gates movement.</summary>
    public OnScreenJoystick? joystick;
    public BoltFire? weaponHolder;
    public FoodWaterSystem? foodWater;

    /// <summary>
    /// Further checks of what enters the trigger volume, run in order after the player's own (pick-ups, interactables).
    /// Each touching collider is reported once even though the capsule and the trigger both meet it.
    /// </summary>
    public readonly List<Action<Collider>> triggerEnterHandlers = new();
    public readonly List<Action<Collider>> triggerExitHandlers = new();
    /// <summary>Opens the menu of the station walked into (after every other check) and closes it on leaving.</summary>
    public InteractableDetection? interactables;

    Transform? cameraTransform;
    Routine? holdRoutine;
    readonly Dictionary<Collider, int> touching = new();

    /// <summary>True on the player this device controls: it reads the input and owns the camera and HUD. A remote player is the same object without them.</summary>
    public bool isLocalPlayer = true;

    protected override void OnEnable()
    {
        PlayerRegistry.Of(world).Add(this);
        if (isLocalPlayer) { localPlayer = this; movementAllowed = canMoveWithoutPlayer; }
        cameraTransform = world.scenes.FindWithTag(CameraTags.MainCamera)?.transform;
        cc ??= GetComponent<CharacterController>();
    }

    protected override void Start()
    {
        anim ??= GetComponent<Animator>() ?? GetComponentInChildren<Animator>();
        audio ??= GetComponent<AudioSource>();
        weaponHolder ??= GetComponent<BoltFire>();
        interactables ??= GetComponent<InteractableDetection>();
        foodWater ??= GetComponent<FoodWaterSystem>();
        cameraTransform ??= world.scenes.FindWithTag(CameraTags.MainCamera)?.transform;
        hpBar = gameObject.scene.Find("Canvas/HarvestObjcetHP", includeInactive: true);
        hpBar?.SetActive(false);
        var g = Game.current;
        if (g != null && g.playerx > 0)
        {
            health = g.playerHealth;
            playerLevel = g.playerLevel;
            playerXP = g.playerXp;
        }
        if (innerXp != null) innerXp.text = XpLine();
        if (xpSlider != null) xpSlider.value = playerXP;
        var cam = cameraTransform?.gameObject.GetComponent<Camera>();
        if (cam != null) cam.antialiasing = g?.antialiasing ?? true;
        UpdateHealthBar();
        UpdateXpBar();
    }

    protected override void Update()
    {
        // A remote player is moved, and shown dead, by the device that owns it; only the local one reads the input.
        if (!isLocalPlayer) return;
        if (input.GetButton("joystick button 0")) attack(null);
        if (input.GetButtonDown("Attack")) onPointerDownAttackButton();
        if (input.GetButtonUp("Attack")) onPointerUpAttackButton();

        if (health <= 0 && !requestOnce)
        {
            requestOnce = true;
            if (foodWater != null)
            {
                foodWater.deathScreen?.SetActive(true);
                foodWater.showDeathAndAd();
            }
            UI1?.SetActive(true); UI2?.SetActive(true); UI3?.SetActive(true); UI4?.SetActive(true);
        }
        if (health > 0) requestOnce = false;
        anim?.SetBool("dead", health <= 0);

        if (!movementAllowed) return;
        bool dragged = joystick != null ? joystick.isDragged : input.GetAxis("Horizontal") != 0 || input.GetAxis("Vertical") != 0;
        if (!dragged)
        {
            anim?.SetBool("isWalking", false);
            return;
        }
        anim?.ResetTrigger("attack");
        var stick = joystick != null ? joystick.axes : new Vector2(input.GetAxis("Horizontal"), input.GetAxis("Vertical"));
        var v = new Vector3(stick.X, stick.Y, 0);
        var direction = Vector3.Zero;
        if (v.LengthSquared() > 0.001f)
        {
            anim?.SetBool("isWalking", true);
            SwordHit.alreadyDebounce = false;
            anim?.SetBool("rifleFire", false);
            var worldDir = cameraTransform != null ? cameraTransform.TransformDirection(v) : new Vector3(v.X, 0, v.Y);
            worldDir.Y = 0;
            if (worldDir.LengthSquared() > 1e-8f)
            {
                direction = Vector3.Normalize(worldDir);
                transform.rotation = MathX.LookRotation(direction, Vector3.UnitY);
            }
            if (cc != null && audio != null && cc.isGrounded && cc.velocity.Length() > 2f && !audio.isPlaying)
            {
                audio.clip = FootstepClips[random.Range(0, FootstepClips.Length)];
                audio.pitch = random.Range(0.8f, 1.1f);
                audio.Play();
            }
        }
        var motion = direction + world.physics.gravity;
        cc?.Move(motion * movementSpeed * time.deltaTime);
    }

    // ---- attack ----

    /// <summary>One swing: the mining animation at a metal target, otherwise the attack; the swing sound at most every 0.95 s.</summary>
    public void attack(Button? btn)
    {
        var w = weaponHolder;
        if (w != null && (w.axeSelected || w.pickaxeSelected) && !w.PickAxeShown())
        {
            w.crossbow?.SetActive(false); w.crossbow2?.SetActive(false);
            w.axe?.SetActive(true); w.axe2?.SetActive(true);
        }
        playSoundOnce = false;
        if (btn != null)
        {
            btn.interactable = false;
            Invoke(() => btn.interactable = true, ButtonDebounceSeconds);
        }
        anim?.SetTrigger(isMetal ? "mine" : "attack");
        if (attackCount == 0)
        {
            audio?.PlayOneShot(swing, 0.7f);
            Invoke(() => attackCount = 0, SwingThrottleSeconds);
        }
        attackCount++;
    }

    public void onPointerDownAttackButton()
    {
        var w = weaponHolder;
        if (w != null && w.crossbowSelected)
        {
            NotificationController.Instance?.showNotification(TranslationProvider.checkForExistance(
                TranslationProvider.playeraiminstructionlabel, "Aim by pressing down on empty field"));
            return;
        }
        isAttackPressed = true;
        if (!isPlayingAttackAnim) holdRoutine = StartCoroutine(HoldToRepeat());
    }

    public void onPointerUpAttackButton() => isAttackPressed = false;

    IEnumerator HoldToRepeat()
    {
        isPlayingAttackAnim = true;
        attack(null);
        while (true)
        {
            yield return new WaitForSeconds(AttackRepeatSeconds);
            if (!isAttackPressed) break;
            attack(null);
        }
        isPlayingAttackAnim = false;
        holdRoutine = null;
    }

    protected override void OnDisable()
    {
        PlayerRegistry.Of(world).Remove(this);
        if (localPlayer == this) localPlayer = null;
        // A disabled behaviour's routines stop; let the next press start a new one.
        isPlayingAttackAnim = false;
        isAttackPressed = false;
    }

    // ---- health and experience ----

    /// <summary>Set on another device's player figure in a co-op game: blows on it go to the device that plays it.</summary>
    public Action<float>? damageElsewhere;

    public void takeDamage(float damage)
    {
        if (damageElsewhere != null) { damageElsewhere(damage); return; }
        var pieces = Game.current?.armorPiacesEquiped;
        if (pieces != null) damage -= ArmourReductionPerPiece * pieces.Count;
        if (foodWater != null) foodWater.damaged = true;
        float next = health - damage;
        health = next > 110f ? 100f : next;
        // A flinch for real hits; the thorns' trickle every physics step would keep the player frozen.
        if (damage >= 1f && health > 0) anim?.SetTrigger("hit");
        if (health > 0) UpdateHealthBar();
    }

    public float getPlayerHealth() => health;

    public void UpdateHealthBar()
    {
        health = (float)Math.Round(health, 2, MidpointRounding.ToEven);
        SetBar(barHP, health / 100f, MathF.Round(health, MidpointRounding.ToEven).ToString("0") + "%");
        if (level != null) level.text = playerLevel.ToString();
    }

    public void gainXP(int amount)
    {
        playerXP += amount;
        if (playerXP >= XpPerLevel)
        {
            audio?.PlayOneShot(levelUp, 0.7f);
            if (levelUpFx != null)
            {
                levelUpFx.SetActive(true);
                levelUpFx.GetComponent<ParticleEffect>()?.Play();
                var fx = levelUpFx;
                Invoke(() => { if (fx.isAlive) fx.SetActive(false); }, 5f);
            }
            playerLevel++;
            if (xpSlider != null) xpSlider.value = 0;
            playerXP = 0;
        }
        UpdateXpBar();
    }

    void UpdateXpBar()
    {
        int percent = playerXP / 10;
        SetBar(barXP, percent / 100f, percent + "%");
        if (innerXp != null) innerXp.text = XpLine();
        if (level != null) level.text = playerLevel.ToString();
    }

    /// <summary>"120 / 1000 - Level 2", the level word in the player's language.</summary>
    string XpLine() => playerXP + " / 1000 - " + TranslationProvider.checkForExistance(TranslationProvider.commonlevellabel, "Level") + " " + playerLevel;

    static void SetBar(Slider? bar, float fill, string text)
    {
        if (bar == null) return;
        bar.value = bar.minValue + (bar.maxValue - bar.minValue) * fill;
        var label = bar.GetComponentInChildren<UIText>(true);
        if (label != null) label.text = text;
    }

    /// <summary>The pick-up sound at most every half second, then the pick-up goes.</summary>
    public void playSoundAndDestroy(GameObject other)
    {
        if (pickUpCount == 0)
        {
            audio?.PlayOneShot(pickUpSound, 0.5f);
            Invoke(() => pickUpCount = 0, PickUpThrottleSeconds);
        }
        pickUpCount++;
        Destroy(other);
    }

    // ---- toggles ----

    public void takeOutTorch()
    {
        torch?.SetActive(!torch.activeSelf);
        torch2?.SetActive(!torch2.activeSelf);
    }

    public void setRabbitHat()
    {
        bool shown = rabbitHat != null && rabbitHat.activeSelf;
        rabbitHat?.SetActive(!shown);
        rabbitHat2?.SetActive(!shown);
    }

    public void closeInteractivePlayerMenu()
    {
        if (playerInteractMenu != null && playerInteractMenu.activeSelf) playerInteractMenu.SetActive(false);
    }

    public void loadlevel() => scenes.LoadSceneAsync("LevelSwamp", LoadSceneMode.Additive);

    // ---- what the trigger volume touches ----

    protected override void OnTriggerEnter(Collider other)
    {
        // Another player's figure picks nothing up here: that player's own device does.
        if (!isLocalPlayer) return;
        touching.TryGetValue(other, out int n);
        touching[other] = n + 1;
        if (n > 0) return;
        string name = other.gameObject.name;
        pickUpMineGold(other);
        // Weapon pick-ups select the weapon they are.
        if (weaponHolder != null)
        {
            if (name.Contains("sword_epic")) weaponHolder.selectSword1();
            if (name.Contains("sword01")) weaponHolder.selectSword2();
            if (name.Contains("Rapier")) weaponHolder.selectSword3();
            if (name.Contains("Katana")) weaponHolder.selectSword4();
            if (name.Contains("Rifle")) weaponHolder.selectRifle();
            if (name.Contains("crossbow")) weaponHolder.selectCrossBow();
        }
        foreach (var find in PickUpKinds.All)
        {
            if (find.use != PickUpUse.FoodAndWater || !name.Contains(find.name)) continue;
            foodWater?.addFood(1, 5);
            foodWater?.addWater(5);
            playSoundAndDestroy(other.gameObject);
            NotificationController.Instance?.showNotification(TranslationProvider.checkForExistance(
                TranslationProvider.playergainfoodwaterlabel, "Gained food and water!"));
        }
        for (int i = 0; i < triggerEnterHandlers.Count; i++) triggerEnterHandlers[i](other);
        if (name == "Death") foodWater?.deathScreen?.SetActive(true);
        interactables?.checkInteractable(other);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!isLocalPlayer) return;
        if (other.gameObject.name.Contains("Thorn") && touching.TryGetValue(other, out int n) && n > 0 && FirstPairOf(other)) takeDamage(0.1f);
    }

    // The capsule and the trigger both stay in a thorn bush: count its damage once per step.
    double lastThornStep = -1; Collider? lastThorn;
    bool FirstPairOf(Collider other)
    {
        if (lastThorn == other && lastThornStep == time.fixedTime) return false;
        lastThorn = other; lastThornStep = time.fixedTime;
        return true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!isLocalPlayer) return;
        if (!touching.TryGetValue(other, out int n)) return;
        if (n > 1) { touching[other] = n - 1; return; }
        touching.Remove(other);
        for (int i = 0; i < triggerExitHandlers.Count; i++) triggerExitHandlers[i](other);
        interactables?.checkLeaving(other);
    }

    static readonly string[] FootstepClips = { "footstep0", "footstep1", "footstep2", "footstep3" };

    internal static void ResetStatics()
    {
        canMoveWithoutPlayer = true;
        localPlayer = null;
        isMetal = false;
    }
}
