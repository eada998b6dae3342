using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The lock over an item's button: a tap says the level the item needs ("Rifle unlocked at level 10"). On a weapon
/// lying in the world (<see cref="onPickUp"/>), touching it before that level says the same and leaves it lying;
/// from that level on the player takes it and it goes.
/// </summary>
public sealed class LevelUnlockItem : Behaviour
{
    public int unlocksAtLevel;
    public string unlockItemName = "";
    /// <summary>The label key of the item's name, shown in the player's language when it has one.</summary>
    public string unlockItemKey = "";
    /// <summary>Set on a pick-up in the world rather than a button's cover.</summary>
    public bool onPickUp;

    public void showLockedMessage() =>
        NotificationController.Instance?.showNotification(TranslationProvider.checkForExistance(TranslationProvider.Label(unlockItemKey), unlockItemName) + " " +
            TranslationProvider.checkForExistance(TranslationProvider.levelunlockeditemunlockedatlabel, "unlocked at level") + " " +
            unlocksAtLevel.ToString(System.Globalization.CultureInfo.InvariantCulture));

    protected override void OnTriggerEnter(Collider other)
    {
        if (!onPickUp || other.gameObject.tag != "Player") return;
        var pc = other.GetComponentInParent<PlayerControllerManager>();
        if (pc == null) return;
        if (pc.playerLevel < unlocksAtLevel) showLockedMessage();
        else Destroy(gameObject);
    }
}
