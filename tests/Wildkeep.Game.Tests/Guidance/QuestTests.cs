/*
 * Drives the quest panel in the station scene and reads back its position, texts, marks and quest
 * index. Wood in the static inventory or a built table fulfils a quest, the panel notices it over
 * the next frames and raises the completion marks, and only then does completeQuest move on. The
 * index reached is also kept in a static field, which a newly loaded scene starts from. Tests
 * therefore set state first, run frames, and then check or press.
 */
using Wildkeep.Engine;
using Wildkeep.Tests.Crafting;

namespace Wildkeep.Tests.Guidance;

/// <summary>The quest panel: its slide, the amount held, the completion marks and moving on to the next quest.</summary>
public class QuestTests
{
    /// <summary>
    /// Looks in the scene loaded at the time of the call, so a test that reloads must ask again to
    /// get the new panel.
    /// </summary>
    static QuestController Panel(StationScene s) => s.world.scenes.FindObjectOfType<QuestController>()!;
    static UIRect Rect(StationScene s) => s.world.scenes.Find("Canvas/" + TutorialHud.QuestPanelName)!.GetComponent<UIRect>()!;

    [Fact]
    public void The_panel_slides_open_and_closed_and_stops_on_its_positions()
    {
        using var s = new StationScene();
        var q = Panel(s);
        Assert.Equal(TutorialHud.QuestClosed, Rect(s).position);
        Assert.False(q.isOpen);

        s.Click("openCloseMenu");
        Assert.True(q.go);
        Assert.True(q.isOpen);
        s.fx.Seconds(0.2f);
        // The margin of 1 at each end proves the panel has left the closed position and not yet
        // reached the open one, which lies at the larger X.
        Assert.InRange(Rect(s).position.X, TutorialHud.QuestClosed.X + 1, TutorialHud.QuestOpen.X - 1); // on the way, eased
        s.fx.Seconds(2f);
        // Once the slide ends, go drops back to false and the position equals the target exactly,
        // with no rest left from the easing.
        Assert.False(q.go);
        Assert.Equal(TutorialHud.QuestOpen, Rect(s).position);
        Assert.Contains("panelslide", s.world.audio.history);

        q.openCloseMenu();
        s.fx.Seconds(2f);
        Assert.False(q.go);
        Assert.False(q.isOpen);
        Assert.Equal(TutorialHud.QuestClosed, Rect(s).position);
    }

    /// <summary>
    /// 9 and 10 stand on either side of the goal, and 25 shows that a surplus counts as reached and
    /// is displayed uncapped.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(9, false)]
    [InlineData(10, true)]
    [InlineData(25, true)]
    public void The_wood_held_is_shown_and_ten_of_it_brings_the_completion_marks(int wood, bool marks)
    {
        using var s = new StationScene();
        var q = Panel(s);
        Inventory.woodP = wood;
        s.fx.Frames(2);
        Assert.Equal("- Chop trees and gather wood", q.txtTitle!.text);
        Assert.Equal("  /  10 Wood", q.resourceOneNeeds!.text);
        Assert.Equal("- " + wood, q.resourceOneInventory!.text);
        Assert.Equal(wood, q.qi!.inventoryRes);
        Assert.Equal(marks, q.completeIcon!.activeSelf);
        Assert.Equal(marks, q.questComplete!.activeSelf);
        Assert.Equal(marks, q.uiShown);
    }

    [Fact]
    public void Completing_moves_on_to_the_next_quest_and_a_press_before_the_goal_changes_nothing()
    {
        using var s = new StationScene();
        var q = Panel(s);
        q.completeQuest(); // the goal is not reached: nothing moves on
        Assert.Equal(0, q.questIndex);

        Inventory.woodP = 10;
        // The panel has to see the ten wood before the press, because completeQuest does nothing
        // until the goal is reached.
        s.fx.Frames(2);
        Assert.Contains("questchime", s.world.audio.history);
        s.Click("openCloseMenu");
        s.fx.Seconds(2f);
        s.Click("completeQuest");
        Assert.True(q.quests[0].GetComponent<QuestItem>()!.isComplete);
        Assert.Equal(1, q.questIndex);
        // The static index advances together with the panel's own, so progress outlives this
        // scene.
        Assert.Equal(1, QuestController.reachedIndex);
        Assert.Equal("- Break rocks and gather stone", q.txtTitle!.text);
        Assert.Equal("  /  10 Stone", q.resourceOneNeeds!.text);
        Assert.False(q.completeIcon!.activeSelf);
        Assert.False(q.questComplete!.activeSelf);
        Assert.False(q.uiShown);
    }

    [Fact]
    public void A_quest_without_a_resource_is_reached_by_building_and_the_end_of_the_list_says_all_done()
    {
        using var s = new StationScene();
        // Gathered already this run: in the next area the crafting table is the quest.
        QuestController.reachedIndex = 2;
        // Loaded only after reachedIndex is set, so that the new panel opens on quest 2, the one
        // after wood (0) and stone (1).
        s.world.scenes.LoadImmediately(StationScene.Name);
        s.fx.Frames(2);
        var q = Panel(s);
        Assert.Equal("- Build a crafting table by the artifact", q.txtTitle!.text);
        Assert.Equal("", q.resourceOneNeeds!.text);
        // Further frames run to show that the per-frame update keeps the amount blank for a quest
        // that has no resource.
        s.fx.Frames(2);
        Assert.Equal("", q.resourceOneInventory!.text);
        Assert.False(q.completeIcon!.activeSelf);

        // Built in the area now loaded (the scene's first "Enviroment" went with the reload).
        var env = s.world.scenes.Find(AreaNames.Enviroment)!;
        var table = s.world.Spawn(Buildables.CraftingTable.name, StationScene.Spawn + new System.Numerics.Vector3(10, 0, 0), System.Numerics.Quaternion.Identity, env.transform);
        // Spawning alone is not relied on: the table is marked as built, and the following frames
        // let the panel find it.
        table.GetComponent<Wall>()!.setIsBuild();
        s.fx.Frames(2);
        Assert.True(q.completeIcon.activeSelf);
        q.completeQuest();
        Assert.Equal(3, q.questIndex);

        // Past the last quest the panel says so instead of running off the list.
        for (int i = q.questIndex; i < q.quests.Length; i++) { q.completeIcon.SetActive(true); q.completeQuest(); }
        // The loop above raises the mark by hand before each press, so the remaining quests pass
        // without their goals being met. The index comes to rest at the length of the list, one
        // past the last quest.
        Assert.Equal(q.quests.Length, q.questIndex);
        Assert.Equal("All quests done!", q.txtTitle.text);
        // With the index past the end, the per-frame update must still run without reading a
        // quest.
        s.fx.Frames(2);
        Assert.Equal("", q.resourceOneInventory.text);
    }
}
