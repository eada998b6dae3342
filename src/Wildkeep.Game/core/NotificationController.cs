using System.Collections;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>The toast: a panel with one line of text shown for two seconds. One per scene.</summary>
public partial class NotificationController : Behaviour
{
    public const float ShowSeconds = 2f;

    public static NotificationController? Instance;

    /// <summary>The panel that is shown and hidden.</summary>
    public GameObject notification = null!;
    /// <summary>The text widget inside the panel.</summary>
    public UIText notificationText = null!;

    protected override void Awake()
    {
        Instance = this;
        notification.SetActive(false);
    }

    protected override void Start()
    {
        while (pending.Count > 0 && Instance == this) showNotification(pending.Dequeue());
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void showNotification(string text)
    {
        notification.SetActive(true);
        notificationText.text = text;
        world.audio.PlayOneShot("toast", 0.5f);
        StartCoroutine(HideLater());
    }

    // Each toast starts its own timer and earlier ones are not cancelled: a toast shown soon after
    // another disappears when the earlier timer ends.
    IEnumerator HideLater()
    {
        yield return new WaitForSecondsRealtime(ShowSeconds);
        notification.SetActive(false);
    }

    /// <summary>Whether a toast is on screen with this text.</summary>
    public bool IsShowing(string text) => notification.activeInHierarchy && notificationText.text == text;

    public static void ResetStatics()
    {
        Instance = null;
        pending.Clear();
    }
}
