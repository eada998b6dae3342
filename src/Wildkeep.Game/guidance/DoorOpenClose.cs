using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// A door that opens and closes on a tap: it swings about its hinge (eased, a little overshoot as it stops),
/// creaks, and mirrors its state in the animation flag "isOpen". Closed it blocks the doorway; open, its
/// leaf stops being solid so it never shoves or traps whoever stands in its swing (a tap still finds it).
/// </summary>
public sealed class DoorOpenClose : Behaviour, IPointerClickHandler
{
    public const string OpenFlag = "isOpen";
    /// <summary>How far the leaf swings open (degrees about the hinge, inward for a door in a wall facing -z), and how quickly.</summary>
    public const float OpenAngle = -100f, SwingSpeed = 6f;

    public bool isOpen;
    /// <summary>This door's open angle: the sign says which way is inward.</summary>
    public float openAngle = OpenAngle;
    public Animator? animator;
    /// <summary>The leaf's solid box (by default its own first solid collider).</summary>
    public Collider? leaf;

    float angle, velocity;

    protected override void Start()
    {
        animator ??= GetComponent<Animator>();
        leaf ??= GetComponents<Collider>().FirstOrDefault(c => !c.isTrigger);
        angle = isOpen ? openAngle : 0f;
        Apply();
    }

    public void OnPointerClick(PointerEvent e) => Toggle();

    /// <summary>Opens a closed door, closes an open one.</summary>
    public void Toggle()
    {
        isOpen = !isOpen;
        animator?.SetBool(OpenFlag, isOpen);
        if (leaf != null) leaf.isTrigger = isOpen;
        world.audio.PlayOneShot("doorcreak", 0.8f, isOpen ? 1f : 0.9f, transform.position);
    }

    protected override void Update()
    {
        // A damped spring toward the target angle: quick at first, settling with a small bounce.
        float target = isOpen ? openAngle : 0f;
        float dt = time.deltaTime;
        if (dt <= 0 || (MathF.Abs(target - angle) < 0.05f && MathF.Abs(velocity) < 0.05f)) return;
        float k = SwingSpeed * SwingSpeed, damping = 2f * SwingSpeed * 0.7f;
        velocity += ((target - angle) * k - velocity * damping) * dt;
        angle += velocity * dt;
        Apply();
    }

    /// <summary>The leaf's angle now, in degrees about its hinge.</summary>
    public float swing => angle;

    void Apply() => transform.localRotation = MathX.Euler(0, angle, 0);
}
