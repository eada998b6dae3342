using System.Collections;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>The gold mine's pieces: walked over once the mine is won, each is taken and becomes a gold bar a second later.</summary>
public partial class PlayerControllerManager
{
    public const float GoldBarDelay = 1f;
    public string goldBarSound = "goldbar";

    /// <summary>Takes a won gold piece the player walked into; a piece only on show (the game still running) stays.</summary>
    void pickUpMineGold(Collider other)
    {
        var o = other.gameObject;
        if (o.name != GoldMineItem.PieceName || o.GetComponent<GoldMineItem>() is not { isForPickup: true } item) return;
        item.isForPickup = false;
        o.SetActive(false);
        StartCoroutine(AddGoldBar());
    }

    IEnumerator AddGoldBar()
    {
        yield return new WaitForSeconds(GoldBarDelay);
        audio?.PlayOneShot(goldBarSound, 0.7f);
        CloudSaveController.instance?.WriteUpdatedScore(CloudData.GoldKey, 1);
        (notifications ?? NotificationController.Instance)?.showNotification(
            TranslationProvider.checkForExistance(TranslationProvider.Label("mine.gold.bar.found.label"), "You found a gold bar!"));
    }
}
