/*
 * Each frame the active pet either stands and eats, within NearDistance of the player, or walks
 * straight towards the player at Speed. The animator's "Forward" and "Eat" parameters are switched
 * to match. The toggle method shows or hides the pet object, and a hidden pet is not moved.
 */
using System.Collections;
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>The lizard pet: trots after the player and eats beside it.</summary>
public sealed class PetFollow : Behaviour
{
    public const float NearDistance = 2f, Speed = 1f;
    public Transform? player;
    public GameObject? pet;
    Animator? petAnim;

    protected override void Start() => petAnim = pet?.GetComponent<Animator>();

    protected override void Update()
    {
        if (player == null || pet == null || !pet.activeInHierarchy) return;
        var p = pet.transform;
        var to = player.position - p.position;
        if (to.Length() <= NearDistance)
        {
            petAnim?.SetFloat("Forward", 0);
            petAnim?.SetBool("Eat", true);
            return;
        }
        petAnim?.SetBool("Eat", false);
        petAnim?.SetFloat("Forward", 1);
        p.position = MathX.MoveTowards(p.position, player.position, Speed * time.deltaTime);
        // The straight step may leave the terrain surface, so the height is reset to the ground,
        // or kept where none is found.
        var ground = world.physics.TryGetGroundHeight(p.position, out float h) ? h : p.position.Y;
        p.position = new Vector3(p.position.X, ground, p.position.Z);
        // Levelled to the pet's new height, so it turns without tilting.
        var look = player.position; look.Y = p.position.Y;
        p.LookAt(look);
    }

    /// <summary>Summons or dismisses the pet.</summary>
    public void setPetActiveOrIncative()
    {
        if (pet == null) return;
        // Starts 1.5 behind the player, inside NearDistance, so it need not walk up first.
        if (!pet.activeSelf && player != null) pet.transform.position = player.position - player.forward * 1.5f;
        pet.SetActive(!pet.activeSelf);
    }
}
