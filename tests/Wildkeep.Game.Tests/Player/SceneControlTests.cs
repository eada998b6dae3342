/*
 * Tests the camera rig, the zoom, the turn gesture, the pause dialog and the map panel through the
 * input a player would give. Rig finds the object that follows and turns, Cam the camera below it,
 * whose local position and field of view change separately. Frames are run after each input, with
 * an extra half second where the rig needs time to catch up.
 */
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep.Tests.Player;

public class SceneControlTests
{
    static Transform Rig(PlayerScene s) => s.world.scenes.Find("CameraRig")!.transform;
    static Camera Cam(PlayerScene s) => s.world.scenes.FindWithTag(CameraTags.MainCamera)!.GetComponent<Camera>()!;

    [Fact]
    public void The_camera_follows_the_player_from_behind_and_above_looking_down_at_it()
    {
        using var s = new PlayerScene();
        s.Hold("Horizontal", 1f, 1f);
        s.fx.Seconds(0.5f);
        var p = s.player.transform.position;
        Assert.True(Vector3.Distance(Rig(s).position, p) < 0.05f);
        var cam = Cam(s).transform;
        var toPlayer = Vector3.Normalize(p + new Vector3(0, 1.2f, 0) - cam.position);
        // Looking down makes forward.Y negative, so the sign is turned to give a positive angle.
        float pitch = MathF.Asin(-cam.forward.Y) * MathX.Rad2Deg;
        Assert.InRange(pitch, 35f, 60f);
        Assert.True(Vector3.Dot(cam.forward, toPlayer) > 0.98f, "the player is in the middle of the view");
        // Far enough back that the player stands about a tenth of the screen tall.
        float tall = 1.8f / (2f * Vector3.Distance(cam.position, p) * MathF.Tan(Cam(s).fieldOfView * 0.5f * MathX.Deg2Rad));
        // At the starting view of 50 degrees, this range allows distances of roughly 14 to 28
        // units.
        Assert.InRange(tall, 0.07f, 0.14f);
    }

    [Theory]
    [InlineData(1f, 1, 46f, 2f)]
    [InlineData(-1f, 2, 58f, 8f)]
    [InlineData(1f, 10, 30f, 2f)]
    [InlineData(-1f, 10, 60f, 8f)]
    public void The_wheel_zooms_within_30_to_60_degrees_and_lifts_the_compass(float wheel, int notches, float fov, float compassY)
    {
        using var s = new PlayerScene();
        // The delta is set anew before each frame, so every notch is a separate step. A notch is
        // worth 4 degrees: from 50, one inward gives 46 and two outward 58, while ten would pass
        // the limits and stop at 30 or 60.
        for (int i = 0; i < notches; i++) { s.world.input.scrollDelta = wheel; s.fx.Frames(1); }
        Assert.Equal(fov, Cam(s).fieldOfView, 3);
        Assert.Equal(compassY, s.world.scenes.Find("Compass")!.transform.localPosition.Y);
    }

    [Fact]
    public void The_wheel_does_not_zoom_while_the_joystick_is_dragged()
    {
        using var s = new PlayerScene();
        // Sets the axis directly, because Hold would release it before the wheel is turned.
        s.world.input.SetAxis("Vertical", 1f);
        s.world.input.scrollDelta = 1f;
        s.fx.Frames(1);
        Assert.Equal(50f, Cam(s).fieldOfView);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_turn_gesture_turns_only_the_fixed_heading_camera(bool rotationSetting, bool turns)
    {
        using var s = new PlayerScene(before: () => MainMenu.enableCameraRotation = rotationSetting);
        for (int i = 0; i < 20; i++) { s.world.input.turnDelta = 10f; s.fx.Frames(1); }
        s.fx.Seconds(0.5f);
        float yaw = Rig(s).eulerAngles.Y;
        // The upper bound is needed because angles wrap: a rig turned slightly to the left reads
        // just under 360 and must still count as not turned.
        Assert.Equal(turns, yaw > 1f && yaw < 359f);
        // The 200 is the whole gesture, 20 frames of 10; the result is about 70.3, compared in
        // whole degrees.
        if (turns) Assert.Equal(2.5f * 200f * 180f / 1280f, yaw, 0);
        var cam = Cam(s).transform.localPosition;
        // The setting also decides where the camera sits: the rig that ignores the gesture uses
        // TurningCameraPosition, and the one that obeys it FixedCameraPosition.
        Assert.Equal(rotationSetting ? CameraRotationManager.TurningCameraPosition : CameraRotationManager.FixedCameraPosition, cam);
    }

    [Fact]
    public void Back_opens_the_pause_dialog_and_stops_game_time_until_continued()
    {
        using var s = new PlayerScene();
        s.world.input.SetKey(Key.Escape, true);
        s.fx.Frames(1);
        s.world.input.SetKey(Key.Escape, false);
        var dialog = s.world.scenes.Find("menuDialog");
        Assert.NotNull(dialog);
        Assert.Equal(0f, s.world.time.timeScale);
        s.world.input.SetKey(Key.Escape, true);
        s.fx.Frames(1);
        // Pressing back again must leave the dialog open; the test closes it with its own button,
        // which also restarts time.
        Assert.NotNull(s.world.scenes.Find("menuDialog"));
        s.fx.Run("click hideDialog");
        Assert.Null(s.world.scenes.Find("menuDialog"));
        Assert.Equal(1f, s.world.time.timeScale);
    }

    [Fact]
    public void The_map_button_flips_the_map_panel()
    {
        using var s = new PlayerScene();
        s.fx.Run("click openOrCloseMap");
        Assert.NotNull(s.world.scenes.Find("mapinv"));
        s.fx.Run("click openOrCloseMap");
        // Find gives null once the panel is closed, so the same button has to undo its own first
        // click.
        Assert.Null(s.world.scenes.Find("mapinv"));
    }
}
