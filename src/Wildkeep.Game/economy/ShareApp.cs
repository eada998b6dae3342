using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// Sharing the game and its store pages: each button opens its configured address outside the game; a share page
/// carries the store page's address as its escaped query value. An address that is not set up gives a toast.
/// </summary>
public sealed class ShareApp : Behaviour
{
    public void shareFacebook() => OpenOrSay(world, LinkSettings.Of(world).facebookShare);
    public void shareTwitter() => OpenOrSay(world, LinkSettings.Of(world).twitterShare);
    public void rateUS() => OpenOrSay(world, LinkSettings.Of(world).storePage);
    /// <summary>The game's page in a desktop game store.</summary>
    public void openDesktopStore() => OpenOrSay(world, LinkSettings.Of(world).desktopStorePage);
    /// <summary>Another app's store page.</summary>
    public void openOtherApp() => OpenOrSay(world, LinkSettings.Of(world).otherAppPage);

    /// <summary>Opens <paramref name="address"/> through the world's link opener, or says that it is not set up.</summary>
    public static void OpenOrSay(World world, string? address)
    {
        if (address == null)
        {
            Toast(TranslationProvider.checkForExistance(TranslationProvider.Label("platform.link.missing.label"), "This link is not set up"));
            return;
        }
        if (world.services.Get<ILinkOpener>() is { } opener) opener.Open(address);
    }

    public static void Toast(string text) => NotificationController.Instance?.showNotification(text);
}
