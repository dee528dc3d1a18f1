using Engine.Rendering;
using Game.Tests.Analytics;
using Platform.DevSettings;
using Platform.Sharing;
using Platform.Social;

namespace Game.Tests.Sharing;

/// <summary>
/// The sharing machine over a native share facility that answers at once and the social network stand-in: each
/// network's outcome reaches the screen once, with the install text when the app is missing, and only a success is
/// logged; posts that have no network do nothing; a failure does not stop the next post.
/// </summary>
public sealed class PostImageManagerTests : IDisposable
{
    readonly EngineSandbox sandbox = new();
    readonly TempDataFolder folder = new();
    readonly ImmediateShare share = new();
    readonly SocialNetwork network = new();
    /// <summary>
    /// Filled by the recording analytics service registered in the constructor, in the order of the
    /// calls.
    /// </summary>
    readonly List<(string Name, Dictionary<string, object?>? Parameters)> analytics = [];
    readonly List<(bool Success, string Message)> reports = [];
    readonly LogCapture log = new();

    public PostImageManagerTests()
    {
        PlatformServices.Share = share;
        SocialServices.Network = network;
        network.Init();
        AnalyticsManager.Instance.RegisterService(new AnalyticsBed.Recording(analytics));
        Manager.OnSocialShareComplete = (success, message) => reports.Add((success, message));
    }

    /// <summary>
    /// Looked up on each use, so no test holds on to an instance.
    /// </summary>
    static PostImageManager Manager => PostImageManager.Instance;

    static string Text(string key) => LocalizationController.GetSingleText(key);

    /// <summary>
    /// A lazy filter over the live list: every enumeration sees the calls logged up to that moment.
    /// </summary>
    IEnumerable<Dictionary<string, object?>> Posted => analytics.Where(c => c.Name == "postedOnSocial").Select(c => c.Parameters!);

    /// <summary>
    /// A null failureKey stands for success and a null platform for nothing logged. For example,
    /// Twitter with NotInstalled must report the text of Install_Twitter, log nothing and end in
    /// the error state.
    /// </summary>
    [Theory]
    [InlineData(SocialServiceProvider.Facebook, ShareOutcome.Succeed, null, "FACEBOOK")]
    [InlineData(SocialServiceProvider.Twitter, ShareOutcome.Succeed, null, "TWITTER")]
    [InlineData(SocialServiceProvider.Instagram, ShareOutcome.Succeed, null, "INSTAGRAM")]
    [InlineData(SocialServiceProvider.Facebook, ShareOutcome.Fail, "Social_Share_Failed", null)]
    [InlineData(SocialServiceProvider.Twitter, ShareOutcome.NotInstalled, "Install_Twitter", null)]
    [InlineData(SocialServiceProvider.Instagram, ShareOutcome.NotInstalled, "Install_Instagram", null)]
    [InlineData(SocialServiceProvider.Facebook, ShareOutcome.NotInstalled, "Install_Facebook", null)]
    public void A_screenshot_post_reports_its_outcome_once_and_only_a_success_is_logged(
        SocialServiceProvider service, ShareOutcome outcome, string? failureKey, string? platform)
    {
        share.Outcome = outcome;
        Manager.ScreenShot = new Texture2D(4, 4);

        Manager.PostScreenShot(service, "my loadout");

        // Assert.Single also fails on a second report, which is how "once" is checked. The
        // expected pair is (true, "") on success and (false, the localised text) on failure.
        Assert.Equal((failureKey is null, failureKey is null ? "" : Text(failureKey)), Assert.Single(reports));
        if (platform is null)
        {
            Assert.Empty(Posted);
            // The machine stays in the error state after a failure; a success ends in the
            // screenshot state, as the other branch checks.
            Assert.IsType<ErrorState>(Manager.CurrentState);
        }
        else
        {
            var posted = Assert.Single(Posted);
            Assert.Equal(platform, posted["socialPlatform"]);
            Assert.Equal("Screenshot", posted["shareType"]);
            Assert.IsType<TakeScreenshotState>(Manager.CurrentState);
        }
    }

    [Fact]
    public void Facebook_gets_the_game_tag_whatever_the_message_and_twitter_the_message_with_the_link()
    {
        Manager.PostScreenShot(SocialServiceProvider.Facebook, "my loadout");
        Manager.PostScreenShot(SocialServiceProvider.Twitter, "my loadout");

        // Facebook is given the fixed tag and no link although the caller passed a message, while
        // Twitter gets that message together with the manager's URL.
        Assert.Equal([("Facebook", "#BrinkvaleGame", null), ("Twitter", "my loadout", Manager.URL)], share.Posts);
    }

    [Fact]
    public void A_facebook_post_with_the_sdk_not_ready_initialises_it_first_and_then_posts()
    {
        // A network on which Init was never called, unlike the one from the constructor.
        SocialServices.Network = new SocialNetwork();

        Manager.PostScreenShot(SocialServiceProvider.Facebook, "my loadout");
        Answered();

        Assert.True(SocialServices.Network.IsInitialized);
        // The post is held until the SDK is ready and then still goes out through the native
        // share, exactly once.
        Assert.Equal(("Facebook", "#BrinkvaleGame", (string?)null), Assert.Single(share.Posts));
        Assert.Equal((true, ""), Assert.Single(reports));
    }

    [Fact]
    public void A_failed_sdk_start_reports_it_and_posts_nothing()
    {
        // The start itself fails here. Its error text reaches the screen as it is, without passing
        // through the localised messages.
        SocialServices.Network = new SocialNetwork { InitFails = true };

        Manager.PostScreenShot(SocialServiceProvider.Facebook, "my loadout");
        Answered();

        Assert.Equal((false, "FB.Init failed"), Assert.Single(reports));
        Assert.Empty(share.Posts);
    }

    /// <summary>
    /// WhatsApp takes neither screenshots nor links, and Instagram takes no links. The machine then
    /// rests in the selector, with no report and nothing handed to the share.
    /// </summary>
    [Theory]
    [InlineData(true, SocialServiceProvider.WhatsApp)]
    [InlineData(false, SocialServiceProvider.Instagram)]
    [InlineData(false, SocialServiceProvider.WhatsApp)]
    public void A_post_the_network_cannot_take_only_reaches_the_selector(bool screenshot, SocialServiceProvider service)
    {
        if (screenshot)
            Manager.PostScreenShot(service, "my loadout");
        else
            Manager.PostLink(service);

        Assert.IsType<ServiceSelectorState>(Manager.CurrentState);
        Assert.Empty(reports);
        Assert.Empty(share.Posts);
    }

    [Theory]
    [InlineData(SocialServiceProvider.Facebook, "FACEBOOK")]
    [InlineData(SocialServiceProvider.Twitter, "TWITTER")]
    public void A_link_share_is_logged_as_a_link(SocialServiceProvider service, string platform)
    {
        Manager.PostLink(service);
        // A link goes through the social network and not the native share, so its outcome only
        // arrives after some frames.
        Answered();

        Assert.Equal((true, ""), Assert.Single(reports));
        var posted = Assert.Single(Posted);
        Assert.Equal(("Link", platform), (posted["shareType"], posted["socialPlatform"]));
    }

    /// <summary>
    /// The error state must not block the machine: the second post starts over from it, and the
    /// reports keep their order.
    /// </summary>
    [Fact]
    public void After_a_failure_the_next_post_goes_through_from_the_start()
    {
        share.Outcome = ShareOutcome.Fail;
        Manager.PostScreenShot(SocialServiceProvider.Twitter, "first");
        share.Outcome = ShareOutcome.Succeed;

        Manager.PostScreenShot(SocialServiceProvider.Twitter, "second");

        Assert.Equal([(false, Text("Social_Share_Failed")), (true, "")], reports);
        Assert.Single(Posted);
        // Both posts have let go of their event handlers. One left behind would hear the next
        // answer as well and report it twice.
        Assert.Equal(0, share.Listeners);
    }

    /// <summary>
    /// Logout is asked in the starting state, InitFacebook after the link request has moved the
    /// machine to the selector. Neither state handles it, and the call ends in a log line instead
    /// of an exception.
    /// </summary>
    [Fact]
    public void Requests_no_state_handles_are_only_logged()
    {
        Manager.Logout();
        Manager.PostLink(SocialServiceProvider.Instagram);
        Manager.InitFacebook();

        Assert.Contains("Logout not implemented", log.Infos);
        Assert.Contains("InitFacebook not implemented", log.Infos);
    }

    // The social network stand-in answers a few frames later, as its sheet closes.
    void Answered() => Assert.True(EngineSandbox.RunUntil(() => reports.Count > 0, 300, 0.05f), "the social network never answered");

    /// <summary>
    /// The log and the data folder are released before the sandbox, in the reverse order of their
    /// creation.
    /// </summary>
    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
        sandbox.Dispose();
    }

    /// <summary>Answers every post at once with the outcome set; an app told missing cannot be opened.</summary>
    sealed class ImmediateShare : INativeShare
    {
        public event Action<ShareResult>? FacebookPostResult;

        public event Action<ShareResult>? TwitterPostResult;

        public event Action<ShareResult>? InstagramPostResult;

        public ShareOutcome Outcome { get; set; }

        public List<(string Network, string Text, string? Link)> Posts { get; } = [];

        /// <summary>
        /// An event without subscribers is null and counts as zero, so the sum is the number of
        /// handlers still attached across the three networks.
        /// </summary>
        public int Listeners => (FacebookPostResult?.GetInvocationList().Length ?? 0) + (TwitterPostResult?.GetInvocationList().Length ?? 0)
            + (InstagramPostResult?.GetInvocationList().Length ?? 0);

        public void PostToFacebook(string text, string? link, Texture2D? image) => Answer("Facebook", text, link, FacebookPostResult);

        public void PostToTwitter(string text, string? link, Texture2D? image) => Answer("Twitter", text, link, TwitterPostResult);

        public void PostToInstagram(Texture2D image) => Answer("Instagram", "", null, InstagramPostResult);

        /// <summary>
        /// The only place where a missing app differs from a failed post; the results sent by
        /// Answer are the same for both.
        /// </summary>
        public bool CanOpenUrl(string scheme) => Outcome != ShareOutcome.NotInstalled;

        /// <summary>
        /// Records the post first and then raises the network's event before returning, so the
        /// manager has the outcome by the time the post call ends. Without a subscriber the post is
        /// still recorded.
        /// </summary>
        void Answer(string network, string text, string? link, Action<ShareResult>? result)
        {
            Posts.Add((network, text, link));
            // Succeed gives (false, true); Fail and NotInstalled both give (true, false).
            result?.Invoke(new ShareResult(Outcome != ShareOutcome.Succeed, Outcome == ShareOutcome.Succeed));
        }
    }
}
