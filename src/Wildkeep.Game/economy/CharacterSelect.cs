using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>The character screen: loads the settings record; a tap on one of the two models chooses it.</summary>
public sealed class CharacterSelect : Behaviour
{
    protected override void Awake()
    {
        MainMenu.LoadSettingsRecord();
    }

    /// <summary>Chooses the character whose model was tapped: a name containing "Man" is the male one.</summary>
    public void Choose(GameObject model)
    {
        bool female = !model.name.Contains("Man");
        Game.current!.isFemaleCharacter = female;
        MainMenu.isFemale = female;
        SaveLoad.Save();
        world.audio.PlayOneShot("pickup", 0.7f);
        scenes.LoadScene("MainMenu");
    }

    public void backToMainMenu() => scenes.LoadScene("MainMenu");

    protected override void Update()
    {
        if (input.backPressed) backToMainMenu();
    }
}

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
