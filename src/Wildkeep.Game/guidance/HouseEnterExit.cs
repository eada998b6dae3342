using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The floor volume of a house: while a player stands inside, the roof is hidden so the camera above sees in.
/// The player's body and its sensor both touch the volume, so the roof comes back only when the last
/// "Player" collider has left (and when one is switched off or destroyed inside, its exit counts too).
/// </summary>
public sealed class HouseEnterExit : Behaviour
{
    public GameObject? roof;
    public bool entered;

    readonly HashSet<Collider> inside = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player") || !inside.Add(other)) return;
        entered = true;
        roof?.SetActive(false);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!inside.Remove(other) || inside.Count > 0) return;
        entered = false;
        roof?.SetActive(true);
    }
}
