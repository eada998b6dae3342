/*
 * Builds the wave badge and the game-over screen on the HUD canvas and hands them to the
 * components that use them. Build looks up the scene's WaveSpawner and the player's
 * FoodWaterSystem, and leaves out the part whose component is missing. The spawner receives two
 * labels and a callback, while FoodWaterSystem receives the hidden screen. Nothing here runs per
 * frame.
 */
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The waves on the HUD: a badge at the top of the screen with "Next wave", the minutes left and the wave
/// number; the toast and war horn when a wave comes; and the game-over screen the fallen artifact raises.
/// </summary>
public static class WaveHud
{
    /// <summary>
    /// Both components must exist before this call, because they are looked up only once: a spawner
    /// created later gets no badge, horn or toast.
    /// </summary>
    public static void Build(Scene scene, Transform canvas, PlayerControllerManager pc, GameController gc)
    {
        var spawner = scene.Find(WaveSites.SpawnerName)?.GetComponent<WaveSpawner>();
        if (spawner != null) Countdown(canvas, spawner, pc);
        var needs = pc.GetComponent<FoodWaterSystem>();
        if (needs != null) needs.gameOverScreen = GameOver(canvas, gc);
    }

    static void Countdown(Transform canvas, WaveSpawner spawner, PlayerControllerManager pc)
    {
        var panel = Ui.Panel(canvas, "WavePanel", Anchor.Top, new Vector2(0, 14), new Vector2(250, 58), Palette.panel, 16f);
        var back = panel.GetComponent<UIImage>()!;
        back.raycastTarget = false;
        // SurvivalStats is looked up by name at this moment, so it has to be on the canvas
        // already; otherwise null is passed as the rectangle to keep clear of.
        KeepClear.Of(panel, canvas.Find("SurvivalStats")?.gameObject.GetComponent<UIRect>());
        back.outline = Palette.danger.WithAlpha(0.55f);
        var t = panel.transform;
        var badge = Ui.Widget(t, "WaveBadge", Anchor.Left, new Vector2(10, 0), new Vector2(40, 40));
        badge.Add(new UIImage { color = Palette.danger.Scale(0.75f), cornerRadius = 10f, outline = Palette.danger, raycastTarget = false });
        var number = Ui.Label(badge.transform, "waveCount", "0", Anchor.Center, Vector2.Zero, new Vector2(40, 40), 22f, bold: true);
        var title = Ui.Label(t, "NextWave", "Next wave", Anchor.TopLeft, new Vector2(60, 5), new Vector2(180, 22), 15f, TextAnchor.MiddleLeft, color: Palette.textDim);
        TranslatedLabel.On(title, () => TranslationProvider.checkForExistance(TranslationProvider.commonnextwavelabel, "Next wave"));
        // The badge ends at 10 + 40 = 50, so the text starts at 60 and, 180 wide, stops at 240 of
        // the panel's 250.
        var minutes = Ui.Label(t, "waveCountdownText", "60 min", Anchor.TopLeft, new Vector2(60, 25), new Vector2(180, 28), 22f, TextAnchor.MiddleLeft, bold: true);
        spawner.waveCountdownText = minutes;
        spawner.waveCount = number;
        var horn = panel.Add(new AudioSource());
        // Plain assignment, so it replaces a callback set earlier. The notification controller is
        // resolved when a wave comes, not now; if neither is found the horn still sounds and only
        // the toast is dropped.
        spawner.waveComing = _ =>
        {
            horn.PlayOneShot("wavehorn", 0.8f);
            (pc.notifications ?? NotificationController.Instance)?.showNotification(TranslationProvider.Label("wave.coming.label") is { Length: > 0 } s ? s : "The zombies are coming!");
        };
    }

    static GameObject GameOver(Transform canvas, GameController gc)
    {
        var screen = Ui.Shade(canvas, "gameOverScreen", 0.7f);
        // Replaces the colour the shade was created with, so the opacity in effect is 0.72, not
        // 0.7.
        screen.GetComponent<UIImage>()!.color = new Rgba(0.05f, 0.02f, 0.06f, 0.72f);
        var panel = Ui.Panel(screen.transform, "GameOverPanel", Anchor.Center, Vector2.Zero, new Vector2(560, 330), Palette.panel, 22f);
        panel.GetComponent<UIImage>()!.outline = Palette.artifact.WithAlpha(0.7f);
        var title = Ui.Label(panel.transform, "Title", "Game over", Anchor.Top, new Vector2(0, 28), new Vector2(520, 70), 54f, bold: true, color: Palette.danger);
        TranslatedLabel.On(title, () => TranslationProvider.checkForExistance(TranslationProvider.gameoveroverlabel, "Game over"));
        var line = Ui.Label(panel.transform, "Reason", "The artifact has fallen.", Anchor.Top, new Vector2(0, 110), new Vector2(500, 60), 24f);
        // A missing or empty translation falls back to the English sentence.
        TranslatedLabel.On(line, () => TranslationProvider.Label("gameover.artifact.fallen.label") is { Length: > 0 } s ? s : "The artifact has fallen.");
        var restart = Ui.Button(panel.transform, "restartLevel", "Restart game", gc.restartLevel, Anchor.Bottom, new Vector2(0, -34), new Vector2(320, 70), 26f, Palette.accentDark);
        TranslatedLabel.On(restart.GetComponentInChildren<UIText>()!, () => TranslationProvider.checkForExistance(TranslationProvider.commonrestartlabel, "Restart game"));
        screen.Add(new AudioSource());
        screen.Add(new GameOverScreen());
        // Starts hidden; the caller keeps the returned reference, through which the screen can be
        // shown.
        screen.SetActive(false);
        return screen;
    }
}
