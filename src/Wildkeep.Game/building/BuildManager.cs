using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The placement of buildables, one per scene (<see cref="instance"/>). Choosing a buildable in the menu shows
/// the nodes; a tap on a free node puts a see-through preview there, which the rotate button turns; the
/// interaction menu's confirm builds the real object under "Enviroment", takes its cost and gives 20 experience.
/// Build mode goes idle → chosen (nodes shown) → previewed (confirmation shown) → built, or back to chosen when
/// the confirmation is cancelled, or off from anywhere (<see cref="buildModeOff"/>).
/// </summary>
public sealed class BuildManager : Behaviour, IBuildPlacement
{
    public const int BuildExperience = 20;
    public const float BuildVolume = 1.5f;
    public const string DuplicateMessage = "More than one BuildManager in scene!";

    public static BuildManager? instance;

    /// <summary>The parent of every building node, shown only while a node is being chosen.</summary>
    public GameObject? nodes;
    /// <summary>The button that switches build mode off.</summary>
    public GameObject? cancelBM;
    /// <summary>The button that opens the building menu, hidden while a preview waits for confirmation.</summary>
    public GameObject? craftButton;
    public Shop? shop;
    /// <summary>A preview has been made (set by every preview, never cleared).</summary>
    public bool hasPreview;
    /// <summary>The see-through tint of previews.</summary>
    public Rgba previewMat = new(0.55f, 0.92f, 1f, 0.45f);
    /// <summary>The rotation step: 0, 90, 180 or 270.</summary>
    public int rotAng;
    public GameObject? rotateButton;
    public GameObject? player;
    public NodeToBuild? node;
    /// <summary>The current preview, then the object just built.</summary>
    public GameObject? turret;
    /// <summary>Shown while build mode is off and hidden while choosing.</summary>
    public GameObject? blockingObj;
    /// <summary>The interaction menu that confirms a placement (the local player's in single player).</summary>
    public BaseInteractMenu? interactMenu;
    public GameObject? enviroment;
    /// <summary>The buildable chosen in the menu (its template's name).</summary>
    public string? turretToBuild;

    /// <summary>
    /// How each template stands now. A turned template keeps its rotation for the next build of the same kind;
    /// our templates are builders, not objects, so their rotation is kept here.
    /// </summary>
    readonly Dictionary<string, Quaternion> templateRotation = new(StringComparer.Ordinal);

    public bool CanBuild => !string.IsNullOrEmpty(turretToBuild);

    protected override void Awake()
    {
        if (instance != null && instance.isAlive && instance != this)
        {
            Log.Error(DuplicateMessage);
            return;
        }
        instance = this;
        player ??= PlayerRegistry.Of(world).local?.gameObject;
    }

    protected override void Start()
    {
        if (instance != this) return;
        nodes?.SetActive(false);
        enviroment ??= scenes.FindIncludingInactive(AreaNames.Enviroment);
        player ??= PlayerRegistry.Of(world).local?.gameObject;
        // The player's interaction menu confirms placements, and removes a waiting preview when it closes.
        interactMenu ??= InteractMenu.Instance;
        if (interactMenu != null) interactMenu.bm ??= this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The rotation the template has now (unturned at first).</summary>
    public Quaternion TemplateRotation(string template) => templateRotation.GetValueOrDefault(template, Quaternion.Identity);

    static Vector3 OffsetOf(string template) => Buildables.ByName(template)?.buildOffset ?? Vector3.Zero;

    /// <summary>The menu's choice: shows the nodes and the cancel button and waits for a tap on a node.</summary>
    public void SelectTurretToBuild(string? template)
    {
        if (string.IsNullOrEmpty(template)) return;
        blockingObj?.SetActive(false);
        cancelBM?.SetActive(true);
        nodes?.SetActive(true);
        // Saplings (a name with "Tree") would be marked as seedlings here; the catalogue has none yet.
        if (!template.Contains("Tree") && interactMenu != null) interactMenu.nodes = nodes;
        turretToBuild = template;
    }

    /// <summary>A tap on a free node: the preview goes there and the interaction menu asks to confirm.</summary>
    public void BuildTurretOn(NodeToBuild target)
    {
        if (!CanBuild) return;
        blockingObj?.SetActive(false);
        node = target;
        nodes?.SetActive(false);
        craftButton?.SetActive(false);
        BuildPreview(target);
        if (interactMenu != null) interactMenu.showConfirm();
        else hideBM();
    }

    /// <summary>A see-through copy of the chosen buildable on the node, turned as the template is, that nothing collides with.</summary>
    public void BuildPreview(NodeToBuild target)
    {
        var template = turretToBuild!;
        var preview = Spawn(template, target.GetBuildPosition() + OffsetOf(template), TemplateRotation(template));
        foreach (var r in preview.GetComponentsInChildren<MeshRenderer>(true))
        {
            r.color = previewMat;
            r.castShadow = false;
        }
        foreach (var c in preview.GetComponentsInChildren<Collider>(true)) c.enabled = false;
        preview.GetComponent<Wall>()?.fullHealthbar?.SetActive(false);
        hasPreview = true;
        turret = preview;
        target.turret = preview;
        shop?.setButtonCollors();
        bool turns = preview.GetComponent<BuildableObject>()?.canRotate ?? false;
        if (turns) rotateButton?.SetActive(true);
    }

    /// <summary>
    /// The rotate button: the step grows by 90 with each press (270 goes back to 0) and is added to the turn the
    /// template already has, so presses from an unturned template leave it at 90, 270, 180, 180, 270, 90, 0, 0.
    /// </summary>
    public void changeBuildableRotation()
    {
        rotAng = rotAng == 270 ? 0 : rotAng + 90;
        if (!CanBuild) return;
        var euler = MathX.ToEuler(TemplateRotation(turretToBuild!));
        euler.Y += rotAng;
        var turned = MathX.Euler(euler);
        templateRotation[turretToBuild!] = turned;
        if (turret != null && turret.isAlive) turret.transform.rotation = turned;
    }

    /// <summary>The confirm button: the real object replaces the preview, its cost is taken, and the player gains 20 experience.</summary>
    public void finnalyBuild()
    {
        if (!CanBuild || node == null) return;
        player ??= PlayerRegistry.Of(world).local?.gameObject;
        var pc = player?.GetComponent<PlayerControllerManager>();
        if (pc != null) (pc.audio ?? player!.GetComponent<AudioSource>())?.PlayOneShot(pc.build, BuildVolume);
        if (hasPreview) node.destroyPreview();

        var template = turretToBuild!;
        var at = node.GetBuildPosition() + OffsetOf(template);
        turret = Spawn(template, at, TemplateRotation(template), enviroment?.transform);
        node.turret = turret;

        shop?.setButtonCollors();
        nodes?.SetActive(false);
        cancelBM?.SetActive(false);

        var cost = turret.GetComponent<BuildableObject>()?.amounts ?? Buildables.ByName(template)?.cost ?? default;
        BuildCosts.Take(cost);

        var wall = turret.GetComponent<Wall>();
        if (wall != null)
        {
            wall.setIsBuild();
            wall.enableIneerTrigger();
        }
        turret.GetComponent<SaveObjectHelper>()?.setWasBuilt(true);
        turret.GetComponent<BuildRise>()?.Play();

        craftButton?.SetActive(true);
        hideRotate();
        if (interactMenu != null)
        {
            interactMenu.hideConfirm();
            interactMenu.shouldDestroy = false;
        }
        pc?.gainXP(BuildExperience);
    }

    /// <summary>Build mode off (also the cancel button, through the menu's <see cref="Shop.cancelUI"/>).</summary>
    public void buildModeOff()
    {
        nodes?.SetActive(false);
        cancelBM?.SetActive(false);
        blockingObj?.SetActive(true);
    }

    public void showBM()
    {
        cancelBM?.SetActive(true);
        craftButton?.SetActive(true);
        blockingObj?.SetActive(false);
    }

    public void hideBM()
    {
        cancelBM?.SetActive(false);
        blockingObj?.SetActive(true);
    }

    public void hideRotate() => rotateButton?.SetActive(false);

    public GameObject? getRotateButton() => rotateButton;

    /// <summary>Removes the preview on the node being built on (the interaction menu's cancel).</summary>
    public void destroyPreview() => node?.destroyPreview();

    public static void ResetStatics() => instance = null;
}
