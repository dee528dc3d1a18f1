/*
 * Drives the simulated ad service through initialising, loading, showing and closing, and checks
 * which callbacks arrive and in what order. The constructor subscribes to both ad formats, and the
 * handlers write to shared lists of events, rewards and errors that the tests read from the end.
 * An ad has to be loaded after initialisation and before it is shown, which the helpers at the
 * bottom take care of. Time moves only through Tick, Wait and Click, so the short delays set in
 * the constructor decide how many frames a step needs. xUnit builds a new instance for each test
 * case, so the lists start empty.
 */
using Engine;
using Engine.InputSystem;
using Platform.Ads;
using Platform.Tests.DevSettings;
using Platform.Tests.Rooms;

namespace Platform.Tests.Ads;

[Collection(RoomsCollection.Name)]
public sealed class AdMediationTests : PlatformTestBed
{
    const string Unit = "DAILY_REWARD";

    readonly AdMediation ads;
    readonly List<string> events = [];
    readonly List<Reward> rewards = [];
    readonly List<ErrorInfo> errors = [];

    public AdMediationTests()
    {
        // Built in the constructor body and not in a field initialiser, so that the test bed has
        // already set up its engine and data folder.
        ads = new AdMediation(new AdsDevSettings { InitDelaySeconds = 0.3f, LoadDelaySeconds = 0.2f, AdSeconds = 2f });
        Subscribe(ads.Rewarded, "rewarded");
        Subscribe(ads.Interstitial, "interstitial");
        ads.SetSdkKey("test-key");
    }

    [Fact]
    public void InitialisationIsReportedLaterOnTheMainThread()
    {
        var onMain = false;
        ads.OnSdkInitializedEvent += configuration => onMain = MainThread.IsMainThread && configuration.IsSuccessfullyInitialized;
        ads.InitializeSdk();
        // Still false right after the call, which shows that the answer comes in a later frame
        // even though the request has been made.
        Assert.False(ads.IsInitialized);

        Wait(0.3f);

        Assert.True(ads.IsInitialized);
        Assert.True(onMain);
        Assert.Equal("US", ads.CountryCode);
    }

    [Fact]
    public void WithoutAnSdkKeyTheServiceNeverInitialises()
    {
        // A second service that gets no key. Its delay is zero and the wait is half a second, so a
        // late initialisation would have time to show up.
        var bare = new AdMediation(new AdsDevSettings { InitDelaySeconds = 0f });
        bare.InitializeSdk();
        Wait(0.5f);

        Assert.False(bare.IsInitialized);
        Assert.Single(Errors);
    }

    [Fact]
    public void ARewardedAdWatchedToTheEndGivesOneRewardThenHides()
    {
        LoadRewarded();
        ads.ShowRewardedAd(Unit);
        // Kept in a variable because Showing becomes null once the ad closes.
        var overlay = ads.Showing!;
        Tick();
        Assert.Equal(["rewarded displayed", "rewarded revenue"], events[^2..]);

        // The wait runs 101 frames of 0.02 s, just past the 2 s ad. The reward is given at that
        // point, while the ad is still open, and closing must not add a second one.
        Wait(2f);
        Assert.Single(rewards);
        Assert.DoesNotContain("rewarded hidden", events);

        Click(overlay.CloseButton!);

        Assert.Single(rewards);
        Assert.Equal("rewarded hidden", events[^1]);
        Assert.Null(ads.Showing);
        Assert.False(ads.IsRewardedAdReady(Unit));
    }

    /// <summary>
    /// Runs the same load, show and close cycle three times: twice with one key and once with none.
    /// The first two tickets must verify and differ in their nonce although key, user and unit are
    /// the same; the third must be empty.
    /// </summary>
    [Fact]
    public void EachWatchedRewardCarriesItsOwnTicketSignedForTheUserAndTheUnitAndNoneWithoutAKey()
    {
        var key = new byte[32];
        key[0] = 7;
        ads.SetUserId("player-1");
        var tickets = new List<string>();
        try
        {
            // The setting takes the key as Base64 text, while the verification below uses the raw
            // bytes.
            foreach (var configured in new[] { Convert.ToBase64String(key), Convert.ToBase64String(key), "" })
            {
                AdRewardSettings.TicketKey = configured;
                LoadRewarded();
                ads.ShowRewardedAd(Unit);
                Wait(2f);
                Click(ads.Showing!.CloseButton!);
                tickets.Add(rewards[^1].Ticket);
            }
        }
        finally
        {
            // The key is a static setting, so without this reset it would carry over into later
            // tests, even after a failed assertion.
            AdRewardSettings.TicketKey = "";
        }

        Assert.True(Backend.Contracts.AdRewardTicket.TryVerify(key, tickets[0], out var first));
        Assert.True(Backend.Contracts.AdRewardTicket.TryVerify(key, tickets[1], out var second));
        Assert.Equal(("player-1", Unit), (first.User, first.Placement));
        Assert.NotEqual(first.Nonce, second.Nonce);
        Assert.Equal("", tickets[2]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARewardedAdClosedEarlyByItsButtonOrTheBackKeyGivesNoReward(bool backKey)
    {
        LoadRewarded();
        ads.ShowRewardedAd(Unit);
        // About half of the 2 s ad, so neither way of closing can earn the reward.
        Wait(1f);

        if (backKey)
        {
            var input = InputSimulator.Install();
            input.Press(KeyCode.Escape);
            Tick();
            input.Release(KeyCode.Escape);
        }
        else
            Click(ads.Showing!.CloseButton!);
        // Runs well beyond the moment at which the ad would have ended, so a reward that was still
        // pending after the close would be caught.
        Wait(2f);

        Assert.Empty(rewards);
        Assert.Equal("rewarded hidden", events[^1]);
        Assert.Null(ads.Showing);
        Assert.False(AdOverlay.IsOpen);
    }

    [Fact]
    public void TappingTheAdCountsAsAClick()
    {
        LoadRewarded();
        ads.ShowRewardedAd(Unit);
        Tick();

        // Click aims at the middle of the overlay's rectangle, so this lands on the ad itself,
        // which must stay open.
        Click(ads.Showing!);

        Assert.Contains("rewarded clicked", events);
        Assert.NotNull(ads.Showing);
    }

    [Theory]
    [InlineData(ErrorInfo.NoFill)]
    [InlineData(ErrorInfo.NoNetwork)]
    public void ALoadWithoutFillFailsWithTheToldCode(int code)
    {
        // The settings object is changed after the service was built, and the service must still
        // follow it. A fill rate of 0 makes the load fail, and the configured code has to come
        // back unchanged.
        ads.Settings.FillRate = 0f;
        ads.Settings.LoadErrorCode = code;
        Initialise();

        ads.LoadRewardedAd(Unit);
        Wait(0.2f);

        Assert.Equal("rewarded load failed", events[^1]);
        Assert.Equal(code, errors[^1].Code);
        Assert.False(ads.IsRewardedAdReady(Unit));
    }

    [Fact]
    public void ShowingFailsWhenNotReadyOrWhenToldTo()
    {
        Initialise();
        ads.ShowRewardedAd(Unit);
        Tick();
        Assert.Equal(ErrorInfo.AdNotReady, errors[^1].Code);

        // The second half needs an ad that is ready, otherwise the failure would again be
        // AdNotReady and DisplayFails would not be tested.
        LoadRewarded();
        ads.Settings.DisplayFails = true;
        ads.ShowRewardedAd(Unit);
        Tick();

        Assert.Equal(ErrorInfo.DisplayFailed, errors[^1].Code);
        Assert.Equal("rewarded display failed", events[^1]);
        Assert.Null(ads.Showing);
    }

    [Fact]
    public void InterstitialsUseTheirOwnEventsAndGiveNoReward()
    {
        Initialise();
        ads.LoadInterstitial("INTERSTITIAL");
        Wait(0.2f);
        Assert.True(ads.IsInterstitialReady("INTERSTITIAL"));
        // Readiness is kept per format: the same unit id is ready as an interstitial and not as a
        // rewarded ad.
        Assert.False(ads.IsRewardedAdReady("INTERSTITIAL"));

        ads.ShowInterstitial("INTERSTITIAL");
        Wait(2.5f);
        ads.Showing!.Close();

        Assert.Empty(rewards);
        // Compares the whole list and not just its end, so a stray callback from the rewarded
        // format would fail the test too.
        Assert.Equal(["interstitial loaded", "interstitial displayed", "interstitial revenue", "interstitial hidden"], events);
    }

    void Initialise()
    {
        ads.InitializeSdk();
        Wait(0.3f);
    }

    /// <summary>
    /// Leaves one rewarded ad ready to show. It can be called repeatedly in a test, since
    /// initialisation is skipped once done; the 0.2 s load is covered by 11 frames, or 0.22 s.
    /// </summary>
    void LoadRewarded()
    {
        if (!ads.IsInitialized)
            Initialise();
        ads.LoadRewardedAd(Unit);
        Wait(0.2f);
        Assert.True(ads.IsRewardedAdReady(Unit));
    }

    /// <summary>
    /// Load and display failures go to the same errors list, so errors[^1] is the latest failure of
    /// either kind and of either format.
    /// </summary>
    void Subscribe(AdFormatCallbacks callbacks, string format)
    {
        callbacks.OnAdLoadedEvent += (_, _) => Record(format, "loaded");
        callbacks.OnAdLoadFailedEvent += (_, error) => { errors.Add(error); Record(format, "load failed"); };
        callbacks.OnAdDisplayedEvent += (_, _) => Record(format, "displayed");
        callbacks.OnAdClickedEvent += (_, _) => Record(format, "clicked");
        callbacks.OnAdRevenuePaidEvent += (_, _) => Record(format, "revenue");
        callbacks.OnAdHiddenEvent += (_, _) => Record(format, "hidden");
        callbacks.OnAdDisplayFailedEvent += (_, error, _) => { errors.Add(error); Record(format, "display failed"); };
        callbacks.OnAdReceivedRewardEvent += (_, reward, _) => { rewards.Add(reward); Record(format, "reward"); };
    }

    /// <summary>
    /// Joins format and step into one string, such as "rewarded load failed", and requires each
    /// subscribed callback to arrive on the main thread.
    /// </summary>
    void Record(string format, string what)
    {
        Assert.True(MainThread.IsMainThread);
        events.Add(format + " " + what);
    }
}
