using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>A tap on a character model on the character screen.</summary>
public sealed class OnCharClicked : Behaviour, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    public CharacterSelect select = null!;
    /// <summary>The ring under the model, lit while the pointer is over it.</summary>
    public MeshRenderer? highlight;
    public bool hovered;

    public void OnPointerClick(PointerEvent e) => select.Choose(gameObject);
    public void OnPointerEnter(PointerEvent e) { hovered = true; if (highlight != null) highlight.emission = 0.6f; }
    public void OnPointerExit(PointerEvent e) { hovered = false; if (highlight != null) highlight.emission = 0f; }

    protected override void Update()
    {
        // The chosen-looking model turns slowly to show itself off.
        transform.Rotate(new System.Numerics.Vector3(0, (hovered ? 40f : 12f) * time.deltaTime, 0));
    }
}
