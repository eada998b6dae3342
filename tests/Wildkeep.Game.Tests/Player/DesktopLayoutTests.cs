/*
 * Guards the layout of the play screen in two ways: by the joystick's opacity as input switches
 * between keys and clicks, and by comparing the rectangles of messages with those of the controls.
 */
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep.Tests.Player;

/// <summary>The play screen on a desktop: the joystick gets out of the way of the keys, and messages never cover the controls.</summary>
public sealed class DesktopLayoutTests
{
    /// <summary>
    /// Finds inactive objects too, so a toast or card panel can be measured while hidden. A wrong
    /// path fails on the null instead of passing unnoticed.
    /// </summary>
    static RectF Rect(World w, string path) => w.scenes.FindIncludingInactive(path)!.GetComponent<UIRect>()!.rect;

    /// <summary>
    /// The comparisons are strict, so rectangles that merely touch do not overlap: one spanning 0
    /// to 10 and one starting at 10 are clear of each other.
    /// </summary>
    static bool Overlap(RectF a, RectF b) => a.x < b.x + b.width && b.x < a.x + a.width && a.y < b.y + b.height && b.y < a.y + a.height;

    [Fact]
    public void The_joystick_fades_while_the_keys_move_the_player_and_comes_back_on_a_press()
    {
        using var s = new PlayerScene();
        var stick = s.pc.joystick!;
        var image = stick.GetComponent<UIImage>()!;
        // Read before any key is held, since the fade changes it and the click must bring back
        // this same value.
        float alpha = image.color.a;
        s.Hold("Horizontal", 1f, 1f);
        Assert.False(stick.shown);
        Assert.Equal(0f, image.color.a);
        s.fx.Run("click Joystick");
        s.fx.Seconds(0.5f);
        Assert.True(stick.shown);
        Assert.Equal(alpha, image.color.a, 3);
    }

    [Fact]
    public void Toasts_and_pick_up_cards_stay_clear_of_the_hud_the_joystick_the_buttons_and_dialog_titles()
    {
        using var s = new PlayerScene();
        var w = s.world;
        s.fx.Run("click showToMenuDialog");
        var toast = Rect(w, "NotificationCanvas/Notification");
        var cards = Rect(w, "Canvas/itempickupUI");
        var keepClear = new[] { "Canvas/SurvivalStats", "Canvas/Joystick", "Canvas/attack", "Canvas/selectItem", "Canvas/takeOutTorch", "Canvas/setPetActiveOrIncative",
                                "Canvas/showToMenuDialog", "Canvas/openOrCloseMap", "Canvas/HarvestObjcetHP", "Canvas/menuDialog/Dialog/Title" };
        foreach (var path in keepClear)
        {
            var r = Rect(w, path);
            Assert.False(Overlap(toast, r), $"the toast covers {path}");
            Assert.False(Overlap(cards, r), $"the pick-up cards cover {path}");
        }
    }
}
