using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The death screen's revivals. This half holds the revive with 30 % health, which needs no video; the
/// rewarded videos (full revive, chest, gold, mine, energy) join this class when the advertising side is built.
/// </summary>
public partial class RewardedVideoController : Behaviour
{
    /// <summary>Where a revived player stands when the scene has no "SpawnPlayer" object.</summary>
    public static readonly Vector3 defaultSpawn = new(216.0914f, 0.5f, 262.6024f);

    /// <summary>The death screen's buttons: the 30 % revive (shown) and the video ones (hidden: no adverts).</summary>
    public GameObject? reviveHealthBtn, reviveVideoBtn, adVideo, boostGoldProd;

    protected override void Awake()
    {
        reviveHealthBtn?.SetActive(true);
        reviveVideoBtn?.SetActive(false);
        adVideo?.SetActive(false);
        boostGoldProd?.SetActive(false);
    }

    /// <summary>The gold mine's offer: a watched video shortens the next game.</summary>
    public void ShowGoldMineVid() { }

    /// <summary>The advertisement requested when the death screen opens: the game shows none.</summary>
    public void deathScreenAd() { }

    /// <summary>Revive with 30 % health: back to the spawn point with full food and water.</summary>
    public void reviveWiththirtypercentHP()
    {
        Revive(30f);
        // The arena is left on a revival there: it is the second of exactly two loaded scenes.
        if (scenes.sceneCount == 2 && scenes.GetSceneByName("ProvingGrounds") != null)
            scenes.UnloadSceneAsync("ProvingGrounds");
    }

    void Revive(float health)
    {
        var playerObject = PlayerRegistry.Of(world).local?.gameObject;
        if (playerObject != null)
        {
            var spawn = scenes.Find("SpawnPlayer");
            playerObject.transform.position = spawn != null ? spawn.transform.position : defaultSpawn;
            var p = playerObject.GetComponent<PlayerControllerManager>();
            if (p != null)
            {
                p.health = health;
                p.UpdateHealthBar();
            }
            // Back on its feet with the axe in hand, whatever it held when it fell.
            p?.weaponHolder?.selectAxe();
        }
        var needs = FoodWaterSystem.instance;
        if (needs != null)
        {
            needs.SetNeeds(100, 100);
            needs.deathScreen?.SetActive(false);
        }
    }
}
