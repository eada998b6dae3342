namespace Wildkeep;

public partial class NotificationController
{
    static readonly Queue<string> pending = new();

    /// <summary>
    /// Shows <paramref name="text"/> on the current toast, or on the next one that appears when no
    /// scene has a toast yet (a save file read while the menu is still being created, for example).
    /// </summary>
    public static void ShowWhenReady(string text)
    {
        if (Instance is { } toast && toast.isAlive) toast.showNotification(text);
        else pending.Enqueue(text);
    }
}
