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
