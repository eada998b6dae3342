/*
 * Checks how keys and pad buttons are bound to actions and how the bound controls then act in a
 * running scene. The rule tests need only a DesktopSettings object, which holds the bindings that
 * ControlBindings reads and changes. The behaviour tests start a PlayerScene and take the settings
 * of its world, so a change there reaches the simulated input. In those a control is set first,
 * then frames are run or the input stage is called, and only then is a button, an axis or the turn
 * read.
 */
using Wildkeep.Engine;
using Wildkeep.Tests.Player;

namespace Wildkeep.Tests.Controls;

/// <summary>The binding rules: defaults, a key owned by one action at a time, reset, damaged values, hold or toggle.</summary>
public class ControlBindingsTests
{
    [Fact]
    public void Every_action_starts_with_the_controls_the_game_came_with()
    {
        var s = new DesktopSettings();
        foreach (var a in ControlActions.all)
        {
            Assert.Equal(a.defaultKey, ControlBindings.KeyOf(s, a.name));
            Assert.Equal(a.defaultPad, ControlBindings.PadOf(s, a.name));
        }
        // The loop only compares with the action table, so a changed table would still pass it;
        // these two literals pin Attack's real defaults.
        Assert.Equal("Space", ControlBindings.KeyOf(s, ControlActions.Attack));
        Assert.Equal("A", ControlBindings.PadOf(s, ControlActions.Attack));
        // Each default key and button belongs to one action only.
        var keys = ControlActions.all.Select(a => a.defaultKey).Where(k => k.Length > 0).ToList();
        // An empty default means no control on that device. Empties are dropped first, because two
        // of them would count as a duplicate though they share nothing.
        var pads = ControlActions.all.Select(a => a.defaultPad).Where(k => k.Length > 0).ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
        Assert.Equal(pads.Count, pads.Distinct().Count());
    }

    /// <summary>Binding a key or button: the action it is bound to, the one that had it (now unbound), or none.</summary>
    public static TheoryData<bool, string, string, string?> Binds => new()
    {
        { false, ControlActions.Attack, "Q", ControlActions.TurnLeft },
        { false, ControlActions.Attack, "F", null },
        { false, ControlActions.Attack, "Space", null },       // its own key: nothing moves
        { false, ControlActions.Inventory, "Mouse1", null },
        { true, ControlActions.Attack, "Y", ControlActions.Inventory },
        { true, ControlActions.ZoomIn, "RightTrigger", ControlActions.Shoot },
    };

    [Theory]
    [MemberData(nameof(Binds))]
    public void A_key_belongs_to_one_action_and_the_one_that_had_it_gives_it_up(bool pad, string action, string value, string? loser)
    {
        var s = new DesktopSettings();
        // Binding returns the name of the action that lost the control, or null when no other
        // action had it. Attack bound to Q returns TurnLeft, whose default is Q; Attack bound to
        // its own Space returns null.
        string? took = pad ? ControlBindings.BindPad(s, action, value) : ControlBindings.BindKey(s, action, value);
        Assert.Equal(loser, took);
        Func<string, string> of = a => pad ? ControlBindings.PadOf(s, a) : ControlBindings.KeyOf(s, a);
        Assert.Equal(value, of(action));
        if (loser != null) Assert.Equal("", of(loser));
        // Searches the whole action list, so a second owner left behind fails here even if the
        // right loser was returned.
        Assert.Single(ControlActions.all, a => of(a.name) == value);
    }

    [Fact]
    public void Reset_brings_back_every_default_and_hold_and_the_sensitivity()
    {
        var s = new DesktopSettings { attackToggle = true, aimToggle = true, mouseSensitivity = 3f };
        // Both binds take a control from another action: Q from TurnLeft and A from Attack's pad
        // binding. Reset therefore has to restore the losers too, not just the two actions that
        // were rebound.
        ControlBindings.BindKey(s, ControlActions.Attack, "Q");
        ControlBindings.BindPad(s, ControlActions.Back, "A");
        ControlBindings.Reset(s);
        Assert.Equal("Space", ControlBindings.KeyOf(s, ControlActions.Attack));
        Assert.Equal("Q", ControlBindings.KeyOf(s, ControlActions.TurnLeft));
        Assert.Equal("B", ControlBindings.PadOf(s, ControlActions.Back));
        Assert.Equal("A", ControlBindings.PadOf(s, ControlActions.Attack));
        Assert.False(s.attackToggle || s.aimToggle);
        Assert.Equal(1f, s.mouseSensitivity);
    }

    [Theory]
    [InlineData("../../etc", "")]
    [InlineData("Mouse7", "")]
    [InlineData("42", "")]
    [InlineData("None", "")]
    [InlineData("Escape, Space", "")]
    [InlineData("space", "")]
    [InlineData("F", "F")]
    public void A_damaged_binding_in_the_settings_file_counts_as_unbound(string stored, string read)
    {
        var s = new DesktopSettings();
        // Written straight into the dictionaries, past BindKey and BindPad, so the check has to
        // happen on reading. .NET's enum parsing accepts both a number such as 42 and a comma list
        // such as "Escape, Space", yet here both must read as unbound, and so must "space" in
        // lower case.
        s.keyBindings[ControlActions.Attack] = stored;
        s.padBindings[ControlActions.Attack] = stored;
        Assert.Equal(read, ControlBindings.KeyOf(s, ControlActions.Attack));
        // F is a key but not a pad button, so even the valid row reads as unbound on the pad.
        Assert.Equal("", ControlBindings.PadOf(s, ControlActions.Attack));
    }

    /// <summary>
    /// Values that are not finite fall back to the default of 1, the rest are clamped: 0 becomes
    /// 0.25, 10 becomes 4, and 2.5 stays as it is.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(0f, 0.25f)]
    [InlineData(10f, 4f)]
    [InlineData(2.5f, 2.5f)]
    public void The_sensitivity_stays_in_its_range(float stored, float used) =>
        Assert.Equal(used, ControlBindings.Sensitivity(new DesktopSettings { mouseSensitivity = stored }));

    /// <summary>Attack held for a while and let go, in hold and in toggle mode: the "Attack" button the player reads.</summary>
    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, true, true)]
    public void Attack_acts_while_held_or_from_one_press_to_the_next(bool toggle, bool whileHeld, bool afterRelease)
    {
        using var s = new PlayerScene();
        var settings = DesktopSettings.Of(s.world);
        settings.attackToggle = toggle;
        s.world.input.SetKey(Key.Space, true);
        s.fx.Frames(3);
        Assert.Equal(whileHeld, s.world.input.GetButton("Attack"));
        s.world.input.SetKey(Key.Space, false);
        s.fx.Frames(3);
        Assert.Equal(afterRelease, s.world.input.GetButton("Attack"));
        // A second press stops a toggled attack; held, it is just another press.
        s.world.input.SetKey(Key.Space, true); s.fx.Frames(1);
        s.world.input.SetKey(Key.Space, false); s.fx.Frames(2);
        // Off in both modes, for different reasons: toggled, the second press switched it off;
        // held, the release did.
        Assert.False(s.world.input.GetButton("Attack"));
    }

    [Fact]
    public void A_rebound_key_moves_the_player_and_the_pad_and_arrows_still_do()
    {
        using var s = new PlayerScene();
        var settings = DesktopSettings.Of(s.world);
        ControlBindings.BindKey(settings, ControlActions.MoveUp, "I");
        var input = s.world.input;
        // W lost MoveUp to I, so it must leave the axis at 0. The arrow key and the pad do not
        // depend on MoveUp's key and still give 1. Each control is released and the axis read back
        // at 0 before the next, so no earlier press can account for a result.
        foreach (var (press, axis) in new (Action<bool>, float)[]
        {
            (on => input.SetKey(Key.W, on), 0f),
            (on => input.SetKey(Key.I, on), 1f),
            (on => input.SetKey(Key.Up, on), 1f),
            (on => input.SetPadButton(PadButton.Up, on), 1f),
        })
        {
            press(true); s.fx.Frames(2);
            Assert.Equal(axis, input.GetAxis("Vertical"));
            press(false); s.fx.Frames(2);
            Assert.Equal(0f, input.GetAxis("Vertical"));
        }
    }

    [Fact]
    public void The_mouse_turns_the_camera_by_the_sensitivity()
    {
        using var s = new PlayerScene();
        var settings = DesktopSettings.Of(s.world);
        // Feeds one mouse movement of 10 through a single input stage with Mouse1 down and returns
        // the turn it caused: 10 × 1 = 10, then 10 × 2.5 = 25.
        float Turn(float sensitivity)
        {
            settings.mouseSensitivity = sensitivity;
            s.world.input.SetButton("Mouse1", true);
            s.world.input.mouseDelta = new System.Numerics.Vector2(10, 0);
            float seen = 0;
            s.world.inputStage!();
            seen = s.world.input.turnDelta;
            // Zeroed after reading, so the first measurement cannot leak into the second.
            s.world.input.turnDelta = 0;
            s.world.input.SetButton("Mouse1", false);
            return seen;
        }
        Assert.Equal(10f, Turn(1f), 3);
        Assert.Equal(25f, Turn(2.5f), 3);
    }
}
