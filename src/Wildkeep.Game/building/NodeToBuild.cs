using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// One building node around the base: it glows while a buildable is being placed, takes the hover colour under
/// the pointer, and a tap on it starts the preview there, unless something lies or stands on it ("Obstructed").
/// </summary>
public sealed class NodeToBuild : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
{
    /// <summary>How far from a node's centre a built structure counts as standing on it.</summary>
    public const float OccupiedRadius = 0.9f;

    public Rgba hoverColor = Rgba.Hex("#FFD37A").WithAlpha(0.85f);
    /// <summary>Present on the node; placement uses the node's position and the buildable's offset instead.</summary>
    public Vector3 positionOffset;
    /// <summary>The preview, then the object built on this node.</summary>
    public GameObject? turret;
    public MeshRenderer? rend;
    public Rgba startColor = Rgba.white;
    /// <summary>Marks nodes meant for saplings; nothing reads it.</summary>
    public bool forTree;
    /// <summary>Set once a build has been started on this node.</summary>
    public bool hasHost;
    /// <summary>Something blocks the node: a dropped log, stone or stick, or a player (see <see cref="NodeToBuildHelper"/>).</summary>
    public bool playerStandingOn;
    /// <summary>Multiplayer: the player whose nodes these are.</summary>
    public GameObject? player;
    public BuildManager? buildManager;

    protected override void Awake()
    {
        rend = GetComponent<MeshRenderer>();
        if (rend != null) startColor = rend.color;
        buildManager ??= BuildManager.instance;
    }

    protected override void OnDisable()
    {
        playerStandingOn = false;
        if (rend != null) rend.color = startColor;
    }

    // Shown only while a buildable is being placed: a slow glow says "tap one of these".
    protected override void Update()
    {
        if (rend != null) rend.emission = 0.35f + 0.25f * (0.5f + 0.5f * MathF.Sin((float)time.time * 4f));
    }

    public void OnPointerEnter(PointerEvent e) { if (rend != null) rend.color = hoverColor; }

    public void OnPointerExit(PointerEvent e) { if (rend != null) rend.color = startColor; }

    public void OnPointerClick(PointerEvent e)
    {
        if (rend != null) rend.color = startColor;
        if (playerStandingOn || Occupied())
        {
            NotificationController.Instance?.showNotification(
                TranslationProvider.checkForExistance(TranslationProvider.nodetobuildobstructedlabel, "Obstructed"));
            return;
        }
        buildManager ??= BuildManager.instance;
        if (buildManager == null || !buildManager.CanBuild) return;
        buildManager.BuildTurretOn(this);
        hasHost = true;
    }

    /// <summary>
    /// A structure already stands here: the one built on this node, or (after a reload, when nodes remember
    /// nothing) any built structure on the spot.
    /// </summary>
    public bool Occupied()
    {
        if (turret != null && turret.isAlive && turret.GetComponent<Wall>() is { isBuilt: true }) return true;
        return StructureRegistry.Of(world).BuiltNear(GetBuildPosition(), OccupiedRadius) != null;
    }

    public Vector3 GetBuildPosition() => transform.position;

    public void destroyPreview() => Destroy(turret);

    public void setPlayerStandingOn(bool value) => playerStandingOn = value;

    public bool getHasHost() => hasHost;
}
