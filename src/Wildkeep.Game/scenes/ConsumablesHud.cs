using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The bandage and speed potion buttons on the game screen, below the bag and food buttons, each with how many
/// the player carries and the overlay that counts its minute of rest down; the consumables behaviour on the player.
/// </summary>
public static class ConsumablesHud
{
    public static ConsumablesManager Build(Transform canvas, PlayerControllerManager pc)
    {
        var manager = new ConsumablesManager();
        var bandage = Button(canvas, "consumeBandage", PickUpKinds.Bandage.picture, new Vector2(16, 258), out manager.cooldownBandage, out manager.bandageCount);
        var potion = Button(canvas, "consumeSpeedPotion", "item_speedpotion", new Vector2(90, 258), out manager.cooldownSpeedPotion, out manager.speedPotionCount);
        bandage.onClick.Add(() => manager.consumeBandage(bandage));
        potion.onClick.Add(() => manager.consumeSpeedPotion(potion));
        // The joystick below them makes way where a large interface size leaves no room under the buttons.
        KeepClear.Of(pc.joystick?.gameObject, bandage.GetComponent<UIRect>());
        KeepClear.Of(pc.joystick?.gameObject, potion.GetComponent<UIRect>());
        var hints = Ui.HintPanel(canvas);
        Ui.Hint(bandage.gameObject, hints, () => TranslationProvider.checkForExistance(TranslationProvider.inventorybandagelabel, "Bandage"));
        Ui.Hint(potion.gameObject, hints, () => TranslationProvider.checkForExistance(TranslationProvider.inventoryspeedpotionlabel, "Speed potion"));
        pc.gameObject.Add(manager);
        return manager;
    }

    static Button Button(Transform canvas, string operation, string sprite, Vector2 at, out GameObject? cooldown, out UIText? count)
    {
        var b = Ui.IconButton(canvas, operation, sprite, () => { }, Anchor.TopLeft, at, 64f);
        var badge = Ui.Widget(b.transform, "Count", Anchor.BottomRight, new Vector2(4, 4), new Vector2(28, 22));
        badge.Add(new UIImage { color = Palette.accentDark, cornerRadius = 11f, raycastTarget = false });
        count = Ui.Caption(badge.transform, "0", 15f, bold: true, inset: 0);
        var shade = Ui.Stretched(b.transform, "cooldown");
        shade.Add(new UIImage { color = new Rgba(0.02f, 0.02f, 0.03f, 0.72f), cornerRadius = 32f, raycastTarget = false });
        var seconds = Ui.Caption(shade.transform, "60", 24f, bold: true, inset: 0);
        seconds.shadow = true;
        shade.SetActive(false);
        cooldown = shade;
        return b;
    }
}
