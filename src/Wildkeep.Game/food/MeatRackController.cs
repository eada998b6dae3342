using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// A meat rack: raw meat is hung on its first free hook (a direct child whose name holds "transfo" and that holds
/// nothing yet) and dries there; a dried piece can be eaten off it. The hooks are the rack's real capacity.
/// </summary>
public sealed class MeatRackController : Behaviour
{
    public const string HookMark = "transfo";
    /// <summary>The count above which the rack takes no more, whatever hooks are free.</summary>
    public const int MostPieces = 5;
    public const int EatTimes = 1;
    public const double EatFood = 20;

    /// <summary>The running count of pieces: −1 empty, one more for each piece hung.</summary>
    public int meatCount = -1;
    public GameObject? player;
    /// <summary>The template of the piece a hook receives.</summary>
    public string meat = "";
    public bool shouldbreak;

    public AudioSource? audioSource;
    public string hangClip = "meathang", eatClip = "jerky";

    protected override void Awake() => audioSource ??= GetComponent<AudioSource>();

    protected override void Start() => player ??= PlayerRegistry.Of(world).local?.gameObject;

    /// <summary>Hangs one raw piece on the first free hook: none without meat, none on a full rack.</summary>
    public void addMeat()
    {
        if (Inventory.meatP <= 0)
        {
            Toast(TranslationProvider.meatrackcontrollernomeatlabel, "You have no meat");
            return;
        }
        if (meatCount > MostPieces)
        {
            Toast(TranslationProvider.meatrackcontrollermeatrackfulllabel, "Meatrack full");
            return;
        }
        var hook = FreeHook();
        if (hook == null)
        {
            Toast(TranslationProvider.meatrackcontrollermeatrackfulllabel, "Meatrack full");
            return;
        }
        meatCount += 1;
        var piece = Spawn(meat, hook.position, hook.rotation, hook);
        piece.GetComponent<Meat>()?.startMeatDrying();
        piece.GetComponent<HangSway>()?.Kick();
        Inventory.meatP -= 1;
        audioSource?.PlayOneShot(hangClip, 1f);
    }

    Transform? FreeHook()
    {
        foreach (var child in transform.Children)
            if (child.childCount == 0 && child.name.Contains(HookMark, StringComparison.Ordinal)) return child;
        return null;
    }

    /// <summary>Eats the first dried piece, hook by hook; each raw piece passed on the way says it is not eatable yet.</summary>
    public void removeMeat()
    {
        if (meatCount < 0) return;
        shouldbreak = false;
        foreach (var hook in transform.Children.ToArray())
        {
            foreach (var child in hook.Children.ToArray())
            {
                var piece = child.gameObject.GetComponent<Meat>();
                if (piece == null || !child.gameObject.isAlive) continue;
                if (piece.isEatable)
                {
                    Destroy(child.gameObject);
                    // Gone from the hook now, so the same press cannot find it again before the end of the frame.
                    child.SetParent(null);
                    meatCount -= 1;
                    Food()?.addFood(EatTimes, EatFood);
                    audioSource?.PlayOneShot(eatClip, 1.2f);
                    shouldbreak = true;
                    break;
                }
                Toast(TranslationProvider.meatrackcontrollernoteatablelabel, "Not eatable yet");
            }
            if (shouldbreak) break;
        }
    }

    FoodWaterSystem? Food() =>
        player?.GetComponent<FoodWaterSystem>() ?? player?.GetComponentInChildren<FoodWaterSystem>(true) ?? FoodWaterSystem.instance;

    static void Toast(string? label, string fallback) =>
        NotificationController.Instance?.showNotification(TranslationProvider.checkForExistance(label, fallback));
}
