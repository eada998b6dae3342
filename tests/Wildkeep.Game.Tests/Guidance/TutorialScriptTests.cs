namespace Wildkeep.Tests.Guidance;

/// <summary>The tutorial script the window test runs with screenshots, run headless here.</summary>
public class TutorialScriptTests
{
    [Fact]
    public void The_tutorial_is_switched_off_a_quest_is_completed_and_the_house_is_entered_through_its_door()
    {
        using var f = new GameFixture();
        f.RunScript("tutorial-quests.txt");
        Assert.Equal(1, QuestController.reachedIndex);
    }
}
