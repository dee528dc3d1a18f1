/*
 * Drives AdNetworkManager and MaxAdHelper against a simulated ad service on a stepped clock.
 * CountingAds wraps the simulated AdMediation and writes down loads and shows, while the tests use
 * the inner object directly to change its settings, close an ad or raise an event. Show requests
 * an ad and turns both callbacks into strings in events. Most checks therefore compare two ordered
 * lists, the calls that reached the service and the events that reached the caller.
 */
using Platform.Ads;
using Platform.DevSettings;
using Tolvane.AdSystemCore;

namespace Game.Tests.Ads;

/// <summary>
/// The ad units, the mediation network and the rewarded ad bridge over the ad service's test mode, on the engine's
/// stepped clock: what is loaded and shown for which unit, and which events reach which caller.
/// </summary>
public sealed class AdSystemTests : IDisposable
{
    /// <summary>
    /// Step length in seconds. The delays set in the constructor are whole multiples of it.
    /// </summary>
    const float Frame = 0.02f;
    readonly EngineSandbox sandbox = new();
    readonly LogCapture log = new();
    readonly AdMediation inner;
    readonly CountingAds ads;
    readonly List<string> events = [];

    /// <summary>The test-mode service, with every load and show it is asked for written down.</summary>
    sealed class CountingAds(AdMediation inner) : IAdMediation
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// Subscribers are attached to the inner service itself, because that is the object which
        /// raises the event.
        /// </summary>
        public event Action<SdkConfiguration>? OnSdkInitializedEvent
        {
            add => inner.OnSdkInitializedEvent += value;
            remove => inner.OnSdkInitializedEvent -= value;
        }

        public bool IsInitialized => inner.IsInitialized;

        /// <summary>
        /// Hands out the inner service's own callback object, so an event raised through
        /// inner.Rewarded reaches handlers registered through this wrapper.
        /// </summary>
        public AdFormatCallbacks Interstitial => inner.Interstitial;

        public AdFormatCallbacks Rewarded => inner.Rewarded;

        public string CountryCode => inner.CountryCode;

        public void SetSdkKey(string sdkKey) => inner.SetSdkKey(sdkKey);

        public void InitializeSdk() => inner.InitializeSdk();

        public void SetUserId(string userId) => inner.SetUserId(userId);

        public void SetVerboseLogging(bool enabled) => inner.SetVerboseLogging(enabled);

        public void LoadInterstitial(string adUnitId) => Record("load interstitial " + adUnitId, () => inner.LoadInterstitial(adUnitId));

        public bool IsInterstitialReady(string adUnitId) => inner.IsInterstitialReady(adUnitId);

        public void ShowInterstitial(string adUnitId) => Record("show interstitial " + adUnitId, () => inner.ShowInterstitial(adUnitId));

        public void LoadRewardedAd(string adUnitId) => Record("load rewarded " + adUnitId, () => inner.LoadRewardedAd(adUnitId));

        public bool IsRewardedAdReady(string adUnitId) => inner.IsRewardedAdReady(adUnitId);

        public void ShowRewardedAd(string adUnitId) => Record("show rewarded " + adUnitId, () => inner.ShowRewardedAd(adUnitId));

        public void ShowMediationDebugger() => inner.ShowMediationDebugger();

        /// <summary>
        /// The call is noted before it is passed on, so the list keeps the request order even if
        /// the inner service answers at once and that triggers another call.
        /// </summary>
        void Record(string call, Action pass)
        {
            Calls.Add(call);
            pass();
        }
    }

    public AdSystemTests()
    {
        // An ad is ready 0.1 seconds after its load and plays for one second. The tests' Run
        // lengths are chosen around these delays, so changing one means checking the others.
        inner = new AdMediation(new AdsDevSettings { InitDelaySeconds = 1.2f, LoadDelaySeconds = 0.1f, AdSeconds = 1f, RewardAmount = 5 });
        ads = new CountingAds(inner);
        PlatformServices.Ads = ads;
    }

    public void Dispose()
    {
        log.Dispose();
        sandbox.Dispose();
    }

    /// <summary>
    /// Rounds instead of truncating, since a float quotient such as 0.1 / 0.02 may fall just below
    /// 5 and lose a frame.
    /// </summary>
    static void Run(float seconds) => EngineSandbox.Tick((int)Math.Round(seconds / Frame), Frame);

    /// <summary>
    /// Records one string per callback: a reward takes precedence over an error, and a call with
    /// neither is logged as info. The second callback tells whether the ad was watched to its end.
    /// </summary>
    void Show(string unit) => MaxAdHelper.Instance.DisplayAdIfAvailable(unit,
        (reward, info, error) => events.Add(reward is not null ? $"reward {reward.Amount}" : error is not null ? $"error {error.Code}" : "info " + info!.AdUnitIdentifier),
        watched => events.Add($"hidden {watched}"));

    [Fact]
    public void The_first_loads_wait_for_the_initialisation_and_come_at_the_next_half_second_check_once_per_unit_in_list_order()
    {
        AdNetworkManager.Init("player-1", null);
        // The service is ready at 1.2 seconds, but the manager looks only every half second.
        // Nothing is loaded at 1.4, and the check at 1.5 falls within the next 0.2 seconds.
        Run(1.4f);
        Assert.Empty(ads.Calls);
        Run(0.2f);

        Assert.Equal(
            ["load rewarded heist-crate_opening", "load rewarded heist-mission_end", "load rewarded heist-daily_gift", "load rewarded heist-daily_reward",
                "load interstitial heist-interstitial", "load rewarded heist-daily_deal", "load rewarded heist-testrewarded"],
            ads.Calls);
        Assert.Equal("player-1", inner.UserId);
    }

    [Fact]
    public void A_service_that_never_initialises_ends_the_wait_with_a_warning_and_loads_nothing()
    {
        // Far longer than the manager's wait, so the wait must run out first.
        inner.Settings.InitDelaySeconds = 1000f;
        AdNetworkManager.Init("player-1", null);
        Run(MaxSDKWait + 1f);

        // The extra time shows that the wait has really ended: no late load and no second warning.
        Run(5f);

        Assert.Empty(ads.Calls);
        Assert.Single(log.Warnings, w => w.Contains("did not initialise within", StringComparison.Ordinal));
        // Units asked for are still passed on.
        AdNetworkManager.RequestAdWithUnitName(nameof(AdTypes.MISSION_END));
        Assert.Equal(["load rewarded heist-mission_end"], ads.Calls);
    }

    static float MaxSDKWait => Tolvane.AppLovinMAX.MaxSDK.InitializationWaitSeconds;

    [Fact]
    public void An_ad_watched_to_the_end_after_two_initialisations_draws_the_overlay_and_gives_one_reward_then_hidden_true()
    {
        var initialised = 0;
        AdNetworkManager.Init("player-1", _ => initialised++);
        // The repeated call must neither run the callback again nor load every unit twice.
        AdNetworkManager.Init("player-1", _ => initialised++);
        Run(2f);
        Assert.Equal(1, initialised);

        Show(nameof(AdTypes.MISSION_END));
        Assert.Equal("heist-mission_end", inner.Showing?.AdUnit);
        Assert.Equal(nameof(AdTypes.MISSION_END), AdNetworkManager.LastAdUnitName);
        // Passes the ad's one second, so closing it afterwards counts as watched and the reward
        // comes before the hidden event.
        Run(1.2f);
        inner.Showing!.Close();
        Run(0.1f);

        Assert.Equal(["info heist-mission_end", "info heist-mission_end", "reward 5", "hidden True"], events);
        // The display asked for the unit's next ad at once.
        Assert.Equal(2, ads.Calls.Count(c => c == "load rewarded heist-mission_end"));
    }

    [Fact]
    public void An_ad_closed_early_gives_hidden_false_and_neither_its_next_ads_load_nor_a_stray_event_reaches_the_caller()
    {
        AdNetworkManager.Init("player-1", null);
        Run(2f);
        // Set only after the first loads have succeeded: the ad can still be shown, but the load
        // that follows its display finds nothing. That failure must not reach the caller as an
        // error.
        inner.Settings.FillRate = 0f;
        Show(nameof(AdTypes.DAILY_REWARD));
        // The display asks for the unit's next ad, which finds none while this one plays.
        Run(0.3f);
        inner.Showing!.Close();
        Run(0.3f);

        Assert.Equal(["info heist-daily_reward", "info heist-daily_reward", "hidden False"], events);
        Assert.False(MaxAdHelper.Instance.DidHaveError);
        // The request ended when the ad was closed, so another hidden event for the same unit is
        // ignored and the count stays at 3.
        inner.Rewarded.Hidden("heist-daily_reward", Info("heist-daily_reward"));
        Assert.Equal(3, events.Count);
    }

    [Fact]
    public void While_an_ad_is_pending_another_units_load_results_do_not_reach_its_caller()
    {
        // Initialises the service directly, without AdNetworkManager.Init, so the test itself
        // chooses which units are loaded.
        inner.SetSdkKey("key");
        inner.InitializeSdk();
        Run(1.3f);
        AdNetworkManager.RequestAdWithUnitName(nameof(AdTypes.CRATE_OPENING));
        Run(0.2f);
        inner.Settings.FillRate = 0f;
        Show(nameof(AdTypes.CRATE_OPENING));
        // With no fill this load fails while the crate ad is still open, and its error must not be
        // taken for the crate request's result.
        AdNetworkManager.RequestAdWithUnitName(nameof(AdTypes.DAILY_GIFT));
        Run(0.3f);
        inner.Showing!.Close();
        Run(0.1f);

        Assert.Equal(["info heist-crate_opening", "info heist-crate_opening", "hidden False"], events);
        Assert.Contains("load rewarded heist-daily_gift", ads.Calls);
    }

    static AdInfo Info(string unit) => new(unit, "REWARDED", "", "", "", "", 0, "");

    /// <summary>
    /// Columns are the unit, the number of loads expected and the error expected in the log. A
    /// known unit is requested twice while it isn't ready; an unknown one never gets as far as the
    /// service.
    /// </summary>
    public static TheoryData<string, int, string?> NotShown => new()
    {
        { nameof(AdTypes.DAILY_DEAL), 2, null },
        { "BANNER", 0, "Ad Network Manager: Could not find ad with placement BANNER" },
    };

    [Theory]
    [MemberData(nameof(NotShown))]
    public void A_unit_not_ready_answers_no_fill_at_once_with_two_loads_and_an_unknown_one_loads_nothing(string unit, int loads, string? error)
    {
        // Nothing has been initialised or loaded, so no unit is ready and the answer comes as
        // error 204 without an ad on screen.
        Show(unit);
        Run(0.5f);

        Assert.Equal(["error 204"], events);
        Assert.True(MaxAdHelper.Instance.DidHaveError);
        Assert.Equal(loads, ads.Calls.Count(c => c.StartsWith("load", StringComparison.Ordinal)));
        Assert.Null(inner.Showing);
        if (error is null)
            Assert.Empty(log.Errors);
        else
        {
            Assert.Equal([error], log.Errors);
            Assert.Null(AdNetworkManager.GetLastDisplayedAdConfiguration());
        }
    }

    [Fact]
    public void A_display_failure_reaches_the_result_callback_and_so_does_the_hidden_event_after_it()
    {
        AdNetworkManager.Init("player-1", null);
        Run(2f);
        inner.Settings.DisplayFails = true;
        Show(nameof(AdTypes.MISSION_END));
        Run(0.1f);

        Assert.Equal(["error -4205"], events);
        Assert.True(MaxAdHelper.Instance.DidHaveError);
        Assert.False(MaxAdHelper.ShowsErrorDialog(new ErrorInfo(-4205, "")));
        // After a display failure the request is still listening, unlike after a normal close. The
        // late hidden event arrives through the result callback as info and not as a "hidden"
        // entry.
        inner.Rewarded.Hidden("heist-mission_end", Info("heist-mission_end"));
        Assert.Equal(["error -4205", "info heist-mission_end"], events);
    }

    /// <summary>
    /// CRATE_OPENING is reported under a name of its own; the other two are simply the unit name in
    /// lower case.
    /// </summary>
    [Theory]
    [InlineData(nameof(AdTypes.CRATE_OPENING), "crate_timer")]
    [InlineData(nameof(AdTypes.MISSION_END), "mission_end")]
    [InlineData("TestRewarded", "testrewarded")]
    public void The_revenue_report_names_the_placement_of_the_last_shown_unit(string unit, string placement) =>
        Assert.Equal(placement, MaxAdHelper.RevenuePlacement(unit));
}
