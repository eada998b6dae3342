using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>The lock over an item's button: a tap says the level the item needs ("Rifle unlocked at level 10").</summary>
public sealed class LevelUnlockItem : Behaviour
{
    public int unlocksAtLevel;
    public string unlockItemName = "";
    /// <summary>The label key of the item's name, shown in the player's language when it has one.</summary>
    public string unlockItemKey = "";

    public void showLockedMessage() =>
        NotificationController.Instance?.showNotification(TranslationProvider.checkForExistance(TranslationProvider.Label(unlockItemKey), unlockItemName) + " " +
            TranslationProvider.checkForExistance(TranslationProvider.levelunlockeditemunlockedatlabel, "unlocked at level") + " " +
            unlocksAtLevel.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
