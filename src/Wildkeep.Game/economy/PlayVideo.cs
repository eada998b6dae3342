using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The tutorial movie: without a network connection a toast asks to connect first; otherwise the movie's configured
/// address opens outside the game (on the desktop, in the browser), or a toast says no address is set up.
/// </summary>
public sealed class PlayVideo : Behaviour
{
    public void playTutVideo()
    {
        if (!(world.services.Get<INetworkReachability>()?.isReachable ?? true))
        {
            ShareApp.Toast(TranslationProvider.checkForExistance(TranslationProvider.commonconnecttointernetfirstlable, "Connect to the internet first"));
            return;
        }
        ShareApp.OpenOrSay(world, LinkSettings.Of(world).tutorialMovie);
    }
}
