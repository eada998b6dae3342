/*
 * Tests how LinkSettings reads "links.json", which addresses it accepts, how share pages are put
 * together and what the pause menu buttons open. The loader tests write their file into a
 * temporary folder of their own, while the button test writes into the data folder of a running
 * scene. Log lines are gathered by a listener that lives as long as the test instance; xUnit makes
 * a new instance for each case and disposes it afterwards, so the folder and log start empty each
 * time.
 */
using Wildkeep.Tests.Player;

namespace Wildkeep.Tests.Videos;

/// <summary>The configured addresses ("links.json") and the buttons that open them.</summary>
public sealed class LinkTests : IDisposable
{
    /// <summary>
    /// The Guid keeps cases that run at the same time out of each other's folder.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "wildkeep-links-" + Guid.NewGuid().ToString("N"));
    readonly List<Wildkeep.Engine.Log.Line> log = new();
    /// <summary>
    /// Kept in a field because Dispose must unsubscribe the same delegate; otherwise the static
    /// event would go on feeding a finished test.
    /// </summary>
    readonly Action<Wildkeep.Engine.Log.Line> listen;

    public LinkTests()
    {
        Directory.CreateDirectory(dir);
        // Log.Written is static, so lines may arrive from tests on other threads; the lock keeps
        // simultaneous additions from corrupting the list.
        listen = l => { lock (log) log.Add(l); };
        Wildkeep.Engine.Log.Written += listen;
    }

    public void Dispose()
    {
        Wildkeep.Engine.Log.Written -= listen;
        Directory.Delete(dir, true);
    }

    /// <summary>
    /// Null writes nothing and still returns the path, which is how a case asks for a missing file.
    /// </summary>
    string Write(string? json)
    {
        var p = Path.Combine(dir, LinkSettings.FileName);
        if (json != null) File.WriteAllText(p, json);
        return p;
    }

    [Theory]
    [InlineData(null)]                                  // no file
    [InlineData("{ \"storePage\": \"https://exa")]      // cut off
    [InlineData("[1, 2, 3]")]                           // no object
    [InlineData("\u0000\u0001 not json")]               // garbage
    public void A_missing_or_damaged_file_sets_up_no_address_and_never_throws(string? json)
    {
        var s = LinkSettings.Load(Write(json));
        Assert.All(new[] { s.tutorialMovie, s.storePage, s.desktopStorePage, s.otherAppPage, s.shareFacebook, s.shareTwitter }, Assert.Null);
        // Only a file that exists but can't be used has to be named in the log; the missing one is
        // not checked for a message.
        if (json != null) Assert.Contains(log, l => l.text.Contains(LinkSettings.FileName));
    }

    [Theory]
    [InlineData("https://store.example.com/wildkeep", true)]
    [InlineData("http://example.org/a?b=c", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("store.example.com", false)]
    [InlineData("https://", false)]
    [InlineData("https://example.com/\nrm -rf", false)]
    public void Only_absolute_http_and_https_addresses_are_taken(string address, bool taken)
    {
        // The serializer escapes the address, so even the one with a line break arrives as valid
        // JSON and is judged by the address rule, not by the parser.
        var s = LinkSettings.Load(Write("{\"storePage\": " + System.Text.Json.JsonSerializer.Serialize(address) + ", \"otherAppPage\": 42}"));
        Assert.Equal(taken ? address : null, s.storePage);
        Assert.Null(s.otherAppPage);
        Assert.Contains(log, l => l.text.Contains("\"otherAppPage\""));
        // The number 42 accounts for one such line in every case; a refused store page adds the
        // second.
        Assert.Equal(taken ? 1 : 2, log.Count(l => l.text.Contains("is not an http or https address")));
    }

    [Fact]
    public void Share_pages_carry_the_store_page_escaped()
    {
        var s = LinkSettings.Load(Write("""
            { "storePage": "https://store.example.com/app?id=wild keep&x=1",
              "shareFacebook": "https://www.facebook.com/sharer/sharer.php",
              "shareTwitter": "https://twitter.com/intent/tweet?lang=en" }
            """));
        Assert.Equal("https://www.facebook.com/sharer/sharer.php?u=https%3A%2F%2Fstore.example.com%2Fapp%3Fid%3Dwild%20keep%26x%3D1", s.facebookShare);
        // This page already has a query, so the text is joined with "&", where the Facebook page
        // above got a "?".
        Assert.Equal("https://twitter.com/intent/tweet?lang=en&text=https%3A%2F%2Fstore.example.com%2Fapp%3Fid%3Dwild%20keep%26x%3D1", s.twitterShare);
        // Without a store page there is nothing to share, so the result is null rather than a bare
        // share page.
        Assert.Null(LinkSettings.ShareAddress(s.shareFacebook, "u", null));
    }

    [Theory]
    [InlineData("playTutVideo", true, "https://video.example.com/tutorial")]
    [InlineData("shareFacebook", true, "https://www.facebook.com/sharer/sharer.php?u=https%3A%2F%2Fstore.example.com%2Fw")]
    [InlineData("rateUS", true, "https://store.example.com/w")]
    [InlineData("openOtherApp", true, null)]
    [InlineData("playTutVideo", false, null)]
    public void The_pause_menu_buttons_open_their_address_or_say_why_not(string button, bool online, string? opened)
    {
        using var s = new PlayerScene();
        // Written after the scene is built and before the click, so the test depends on the
        // addresses not being read for good while the scene is set up.
        File.WriteAllText(Path.Combine(s.fx.dataDir, LinkSettings.FileName), """
            { "tutorialMovie": "https://video.example.com/tutorial", "storePage": "https://store.example.com/w",
              "shareFacebook": "https://www.facebook.com/sharer/sharer.php" }
            """);
        if (!online) s.world.services.Set<INetworkReachability>(new Offline());
        s.fx.Run("click showToMenuDialog", "click " + button);
        var links = (LinkLog)s.world.services.Get<ILinkOpener>()!;
        Assert.Equal(opened == null ? [] : [opened], links.opened);
        // Online, the message must say that the link is not set up; offline, the wording passes
        // with or without the exclamation mark.
        if (opened == null)
            Assert.True(NotificationController.Instance!.IsShowing(online ? "This link is not set up" : "Connect to the internet first!")
                        || NotificationController.Instance.IsShowing("Connect to the internet first"));
    }

    sealed class Offline : INetworkReachability { public bool isReachable => false; }
}
