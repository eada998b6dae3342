using System.Numerics;
using Wildkeep.Engine;
using Wildkeep.Tests.Player;
using static Wildkeep.Tests.Combat.CombatScene;

namespace Wildkeep.Tests.Controls;

/// <summary>
/// Aiming with the crossbow, held or toggled, from the mouse on the playing field and from the gamepad's trigger;
/// a tap on a HUD button, which is the button's alone and never an aim or an attack; the attack button's hint.
/// </summary>
public class AimToggleTests
{
    static readonly Vector2 FieldPoint = new(640, 300);

    /// <summary>Presses (or lets go of) the aim control of a device: the left mouse button on the playing field, or the right trigger.</summary>
    static void Aim(PlayerScene s, bool pad, bool down)
    {
        if (pad) s.world.input.SetPadButton(PadButton.RightTrigger, down);
        else s.world.input.SetPointer(FieldPoint, down);
        s.fx.Frames(2);
    }

    static GameObject Guide(PlayerScene s) => s.world.scenes.Find("Canvas/ShootingField")!.GetComponent<ShootingController>()!.shootingHelper!;

    /// <summary>
    /// Held, the mouse aims while pressed and shoots on the release, and the trigger shoots at once; toggled, on
    /// either device the first press starts aiming and the second one shoots.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, 4)]
    [InlineData(true, false, false, 4)]
    [InlineData(false, true, true, 5)]
    [InlineData(true, true, true, 5)]
    public void One_press_aims_or_shoots_by_the_setting_and_a_toggled_aim_shoots_on_the_next_press(bool pad, bool toggle, bool aimsWhileHeld, int boltsAfterOnePress)
    {
        using var s = new PlayerScene();
        DesktopSettings.Of(s.world).aimToggle = toggle;
        Armed(s, rifle: false, ammo: 5);

        Aim(s, pad, down: true);
        Assert.Equal(aimsWhileHeld, Guide(s).activeSelf);
        Aim(s, pad, down: false);
        Assert.Equal(boltsAfterOnePress, Inventory.boltP);
        Assert.Equal(toggle, Guide(s).activeSelf); // a toggled aim goes on after the release

        Aim(s, pad, down: true);
        Aim(s, pad, down: false);
        Assert.Equal(boltsAfterOnePress - 1, Inventory.boltP);
        Assert.False(Guide(s).activeSelf);
        Assert.False(s.world.input.GetButton(ShootingController.AimButton));
    }

    /// <summary>With aim or attack on the left mouse button and toggled, a tap on a HUD button changes neither; a tap on the field still does.</summary>
    [Theory]
    [InlineData(ControlActions.Shoot, "Fire1")]
    [InlineData(ControlActions.Attack, "Attack")]
    public void A_tap_on_a_HUD_button_is_no_aim_or_attack_press(string action, string output)
    {
        using var s = new PlayerScene();
        var settings = DesktopSettings.Of(s.world);
        settings.aimToggle = settings.attackToggle = true;
        ControlBindings.BindKey(settings, action, ControlBindings.LeftMouse);
        Armed(s, rifle: false, ammo: 5);
        var torch = s.world.scenes.Find("Canvas/takeOutTorch")!;
        var onButton = torch.GetComponent<UIRect>()!.rect.center;
        bool torchBefore = s.pc.torch!.activeSelf;

        s.world.input.SetPointer(onButton, true); s.fx.Frames(2);
        s.world.input.SetPointer(onButton, false); s.fx.Frames(2);
        Assert.NotEqual(torchBefore, s.pc.torch.activeSelf); // the button did its own job
        Assert.False(s.world.input.GetButton(output));
        Assert.False(Guide(s).activeSelf);
        Assert.Equal(5, Inventory.boltP);

        Aim(s, pad: false, down: true); Aim(s, pad: false, down: false);
        Assert.True(s.world.input.GetButton(output));
    }

    [Fact]
    public void Resting_the_mouse_on_the_attack_button_tells_what_it_does_and_its_control_above_it_on_the_screen()
    {
        using var s = new PlayerScene();
        var button = s.world.scenes.Find("Canvas/attack")!;
        var attack = button.GetComponent<UIRect>()!.rect;
        s.world.input.SetPointer(attack.center, false);
        s.fx.Frames(2);
        var hint = button.GetComponent<HoverHint>()!.panel!;
        Assert.True(hint.activeSelf);
        Assert.Equal("Chop, mine and fight: Space", hint.GetComponentInChildren<UIText>()!.text);
        var at = hint.GetComponent<UIRect>()!.rect;
        Assert.True(at.y + at.height < attack.y && at.x + at.width <= s.world.ui.canvasSize.X, $"{at} over {attack}");
    }
}
