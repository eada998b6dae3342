/*
 * Plays whole control stories in a GameFixture, from a named script or from commands given inline,
 * and then checks the state they leave behind. The commands run in order and can hold expectations
 * of their own, so a story can fail midway; the assertions after it cover bindings, the last
 * device used and the player's position.
 */
using Wildkeep.Engine;

namespace Wildkeep.Tests.Controls;

/// <summary>The controls' scripts, run headless through the same runner the window test uses.</summary>
public class ControlsStoryTests
{
    [Fact]
    public void Attack_moved_to_Q_chops_with_Q_and_Space_no_longer_attacks()
    {
        using var f = new GameFixture();
        f.RunScript("controls-rebind.txt");
        var s = DesktopSettings.Of(f.world);
        Assert.Equal("Q", ControlBindings.KeyOf(s, ControlActions.Attack));
        // Q was TurnLeft's default, so moving Attack there leaves TurnLeft without a key.
        Assert.Equal("", ControlBindings.KeyOf(s, ControlActions.TurnLeft));
        Assert.Equal("W", ControlBindings.KeyOf(s, ControlActions.MoveUp)); // Escape cancelled that one
    }

    [Fact]
    public void The_menus_the_settings_and_the_building_menu_work_with_a_gamepad_alone()
    {
        using var f = new GameFixture();
        f.RunScript("gamepad-menus.txt");
        Assert.Equal(InputDevice.Gamepad, f.world.input.lastDevice);
        Assert.Equal("Y", ControlBindings.PadOf(DesktopSettings.Of(f.world), ControlActions.Attack));
    }

    [Fact]
    public void The_dialogs_the_lobby_crafting_the_inventory_and_the_death_and_game_over_screens_work_with_a_gamepad_alone()
    {
        using var f = new GameFixture();
        f.RunScript("gamepad-screens.txt");
        Assert.Equal(InputDevice.Gamepad, f.world.input.lastDevice);
    }

    [Fact]
    public void At_a_station_the_dpad_steps_its_menu_and_A_crafts_while_the_stick_still_walks()
    {
        using var f = new GameFixture();
        // The resources are set before the desk is built and used. "pad up" brings the focus back
        // from wood to board, so "pad a" crafts a plank and one of the 30 wood goes. The closing
        // wait outlasts the five seconds of crafting, during which the player could not walk.
        f.Run("click goToNext", "wait 1.2", "click openTravelUI:Main", "click loadMap", "wait 4.5", "click closeHints",
            "set Inventory.woodP 30", "set Inventory.boardP 30", "set Inventory.nailsP 40",
            "walkto baseDestroy_wall", "click openBuildingMenu", "click showBasic", "click build:desk_build", "click node_000", "click finnalyBuild",
            "walkto desk_build", "move 1 0 0.4", "expect text \"Crafting table\"",
            "pad down", "expect focus craft:board",
            "pad down", "expect focus craft:wood",
            "pad up", "pad a", "wait 1.2", "expect Inventory.woodP == 29", "wait 5");
        var player = f.world.scenes.Find(PlayerControllerManager.ObjectName)!;
        // Taken only after the craft has ended, so the distance measured comes from the stick
        // alone.
        var before = player.transform.position;
        f.Run("stick -1 0 0.6");
        Assert.True((player.transform.position - before).Length() > 0.5f, "the stick no longer walks");
    }
}
