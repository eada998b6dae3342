using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The lake's fishing area, a trigger volume over the jetty and its stretch of shore: walking in puts the fishing
/// pole in the player's hands and hides the aiming field (a tap on the water casts instead of shooting); walking
/// out gives the axe back, shows the field again and takes any float out of the water. A tap that lands on the
/// volume itself (it stands between the camera and the near water) is handed to the lake.
/// </summary>
public sealed class FishingArea : Behaviour, IPointerClickHandler
{
    public const string PlayerTag = "Player";

    /// <summary>The aiming and shooting field, hidden while fishing.</summary>
    public GameObject? shootingArea;
    /// <summary>The lake of this area.</summary>
    public FishingLakeController? flc;

    // The player has more than one collider (its body and its pick-up volume): it is in while any of them is.
    readonly HashSet<Collider> inside = new();
    BoltFire? holder;

    /// <summary>True while the player stands in the area.</summary>
    public bool playerInside => inside.Count > 0;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.tag != PlayerTag) return;
        bool first = inside.Count == 0;
        inside.Add(other);
        if (!first) return;
        holder = other.GetComponentInParent<BoltFire>();
        shootingArea?.SetActive(false);
        holder?.selectFishingPole();
        if (flc != null) flc.angler = holder;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!inside.Remove(other) || inside.Count > 0) return;
        shootingArea?.SetActive(true);
        if (holder != null && holder.isAlive) holder.selectAxe();
        flc?.EndCast();
    }

    public void OnPointerClick(PointerEvent e) => flc?.TapAt(e.position);
}
