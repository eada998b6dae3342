using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The player's loading overlay (<see cref="PlayerControllerManager.loadingLevel"/>): a canvas of its own above
/// every other, a veil with the loading label and a bar that fills while it shows, raised while the arena or a
/// neighbouring area comes and goes. Also names the HUD pieces the arena has no use for as the player's
/// <c>UI1</c>..<c>UI4</c>: the building menu button, the inventory button, the wave badge and the map button.
/// </summary>
public static class LoadingHud
{
    public const string CanvasName = "LoadingCanvas", OverlayName = "loadingLevel";

    public static void Build(Scene scene, Transform canvas, PlayerControllerManager pc)
    {
        if (pc.loadingLevel == null)
        {
            var top = Ui.Canvas(scene, CanvasName, sortOrder: 60).transform;
            var veil = Ui.Shade(top, OverlayName, 0.92f);
            veil.GetComponent<UIImage>()!.color = new Rgba(0.03f, 0.05f, 0.08f, 0.97f);
            var bottom = Ui.Panel(veil.transform, "LoadingBar", Anchor.Bottom, new Vector2(0, -40), new Vector2(760, 120), Palette.panel, 22f);
            TranslatedLabel.On(Ui.Label(bottom.transform, "LoadingText", "Loading...", Anchor.Top, new Vector2(0, 14), new Vector2(700, 44), 28f, bold: true),
                () => TranslationProvider.commonloadinglabel);
            var bar = Ui.Bar(bottom.transform, "LoadingProgress", Anchor.Bottom, new Vector2(0, -22), new Vector2(680, 22), Palette.artifact, 1f);
            bar.gameObject.Add(new LoadingBarFill { bar = bar });
            veil.SetActive(false);
            pc.loadingLevel = veil;
        }
        pc.UI1 ??= canvas.Find("openBuildingMenu")?.gameObject;
        pc.UI2 ??= canvas.Find("openInventory")?.gameObject;
        pc.UI3 ??= canvas.Find("WavePanel")?.gameObject;
        pc.UI4 ??= canvas.Find("openOrCloseMap")?.gameObject;
    }
}
