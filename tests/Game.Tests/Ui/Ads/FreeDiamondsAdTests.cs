/*
 * Follows the free-diamonds offer from the header button through the popup and a test-mode ad to
 * the server's credit. The constructor installs the ad service and a recording dialog stub in
 * static slots and gives the player default ad settings; a test then opens the menu through
 * ChallengeScreenBed. WatchOneAd prepares the server's answer and plays one ad, and the tests read
 * the outcome from the requests sent, the player's watched count and whether the button is still
 * shown.
 */
using Game.Tests.ChallengeScreen;
using Platform.Ads;
using Platform.DevSettings;
using Platform.NativeDialogs;

namespace Game.Tests.Ads;

/// <summary>The shipped menu header's free-diamonds button and the popup it opens, over the ad service's test mode.</summary>
public sealed class FreeDiamondsAdTests : IDisposable
{
    /// <summary>
    /// Looked for as a substring of the credit request, so its odd spelling has to match what the
    /// game sends character for character.
    /// </summary>
    const string Reason = "WatchAdPopup -? GiveReward()";
    readonly ChallengeScreenBed bed = new();
    /// <summary>
    /// With no delays an ad is ready as soon as the popup asks for one, and it lasts 0.1 s, short
    /// enough to finish within a few frames yet long enough to be closed early.
    /// </summary>
    readonly AdMediation ads = new(new AdsDevSettings { InitDelaySeconds = 0f, LoadDelaySeconds = 0f, AdSeconds = 0.1f });
    readonly Dialogs dialogs = new();

    /// <summary>
    /// Stands in for the native dialogs and keeps only the message, so the tests compare the body
    /// text and not the title or the buttons.
    /// </summary>
    sealed class Dialogs : INativePopups
    {
        public List<string> Shown { get; } = [];

        public void ShowDialogPopup(string title, string message, string yesText, string noText) => Shown.Add(message);

        public void ShowMessagePopup(string title, string message, string buttonText) => Shown.Add(message);
    }

    public FreeDiamondsAdTests()
    {
        // The ad service and dialogs go in before any test opens the menu, and the SDK key is set
        // before the SDK is initialised.
        PlatformServices.Ads = ads;
        Tolvane.Plugin.PopupManager.Popups = dialogs;
        ads.SetSdkKey("test");
        ads.InitializeSdk();
        Data.Player.AdSettings = new AdConfigurationDataModel();
        Data.Player.AdSettings.Setup();
    }

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// Looked up anew on each use and with inactive objects included, so that it is found even when
    /// the button is hidden.
    /// </summary>
    static AdButtonScript HeaderButton => Header.Instance!.GetComponentInChildren<AdButtonScript>(true)!;

    static bool ButtonShown => HeaderButton.AddBootonHeader!.gameObject.activeSelf;

    /// <summary>
    /// Taps the header button and gives the popup 30 frames to appear. Null means that WatchAdPopup
    /// is not active afterwards, so a caller that expects it fails at once.
    /// </summary>
    static WatchAdpopup? OpenPopup()
    {
        HeaderButton.AddBootonHeader!.onClick.Invoke();
        ChallengeScreenBed.Run(30);
        return PopupController.Instance!.IsSpecificPopUpActive("WatchAdPopup") ? (WatchAdpopup)PopupController.Instance.ActivePopup! : null;
    }

    /// <summary>
    /// Sets the server's next answer to a credit request. CreditSuccess decides whether the ad
    /// counts; the balances are fixed in both cases.
    /// </summary>
    void Grant(bool granted) => bed.Backend.Replies["CREDIT_PLAYER_DIAMONDS"] = new BackendService.LogEventResponse(
        BackendService.GSObject.FromJson("{\"data\":{\"PlayerCash\":0,\"PlayerDiamonds\":102,\"CreditSuccess\":" + (granted ? "true" : "false") + "}}"), false, null);

    /// <summary>
    /// The reply has to be in place before the ad ends, because the credit request follows from it.
    /// The first 20 frames let the ad play to its end, the close button then finishes it, and the
    /// last 30 let the credit and the reward screen run.
    /// </summary>
    void WatchOneAd(WatchAdpopup popup, bool granted)
    {
        Grant(granted);
        popup.WatchButton!.onClick.Invoke();
        ChallengeScreenBed.Run(20);
        ads.Showing!.CloseButton!.onClick.Invoke();
        ChallengeScreenBed.Run(30);
    }

    [Fact]
    public void Two_rewarded_ads_credit_the_diamonds_save_the_count_show_the_reward_and_then_hide_the_button()
    {
        bed.Open();
        Assert.True(ButtonShown);

        var popup = OpenPopup()!;
        Assert.Equal("FREE DIAMONDS", popup.Title!.text);
        Assert.Equal("x 2", popup.Reward!.text);
        Assert.Equal("DAILY ADS REMAINING 2 / 2", popup.AdCap!.text);
        Assert.True(popup.BackgroundMask!.enabled);

        WatchOneAd(popup, true);
        // The default reward is 2 diamonds, the same amount the popup announced as "x 2".
        Assert.Contains(bed.Backend.Sent, s => s.Key == "CREDIT_PLAYER_DIAMONDS" && s.Payload.Contains(Reason) && s.Payload.Contains("\"CURRENCY_AMOUNT\":2"));
        Assert.Contains(bed.Backend.Sent, s => s.Key == "UPDATE_PLAYER" && s.Payload.Contains("FreeDiamondAdsWatched"));
        Assert.Equal(1, Data.Player.FreeDiamondAdsWatched);
        Assert.Equal(Enumerations.LastScreen.Ad, EquipItem.LastScreenBeforeCrate);
        Assert.Equal(MenuScreens.Reward.ScreenName, ViewControl.Control!.CurrentScreenName);
        // One of two ads is used, so the button has to survive the first reward and go only after
        // the second.
        Assert.True(ButtonShown);
        Assert.Empty(dialogs.Shown);

        popup = OpenPopup()!;
        Assert.Equal("DAILY ADS REMAINING 1 / 2", popup.AdCap!.text);
        WatchOneAd(popup, true);
        Assert.Equal(2, Data.Player.FreeDiamondAdsWatched);
        Assert.False(ButtonShown);

        // The daily reset lets the router show the button again, and its tap opens the popup again.
        Data.Player.FreeDiamondAdsWatched = 0;
        ViewControl.Control.EnableAdButton();
        Assert.True(ButtonShown);
        Assert.NotNull(OpenPopup());
    }

    [Fact]
    public void A_refused_credit_or_an_ad_closed_early_counts_nothing_and_leaves_the_button()
    {
        bed.Open();
        WatchOneAd(OpenPopup()!, false);
        Assert.Contains(bed.Backend.Sent, s => s.Key == "CREDIT_PLAYER_DIAMONDS");

        var popup = OpenPopup()!;
        popup.WatchButton!.onClick.Invoke();
        // Two frames are fewer than the ad needs, so closing it now counts as leaving early.
        ChallengeScreenBed.Run(2);
        ads.Showing!.CloseButton!.onClick.Invoke();
        ChallengeScreenBed.Run(10);

        Assert.Equal(["The ad was closed before the end, so there is no reward."], dialogs.Shown);
        // The one credit request is the refused one from the first ad. The ad closed early did not
        // send another.
        Assert.Single(bed.Backend.Sent, s => s.Key == "CREDIT_PLAYER_DIAMONDS");
        Assert.DoesNotContain(bed.Backend.Sent, s => s.Key == "UPDATE_PLAYER" && s.Payload.Contains("FreeDiamondAdsWatched"));
        Assert.Equal(0, Data.Player.FreeDiamondAdsWatched);
        Assert.True(ButtonShown);
    }

    /// <summary>
    /// A cap of n shows the button while watched &lt; n: 1 of 2 shows it, 2 of 2 and 0 of 0 do not.
    /// A cap of -1 means no limit, so 40 watched ads still leave it up, and a disabled placement
    /// hides it whatever the counts are.
    /// </summary>
    public static TheoryData<string, bool, int, int, bool> Availability => new()
    {
        { "below the cap", true, 2, 1, true },
        { "cap reached", true, 2, 2, false },
        { "no cap", true, -1, 40, true },
        { "cap of none", true, 0, 0, false },
        { "switched off", false, 2, 0, false },
    };

    [Theory]
    [MemberData(nameof(Availability))]
    public void The_header_button_shows_while_the_placement_is_on_and_below_its_cap(string name, bool enabled, int adcap, int watched, bool shown)
    {
        // The entry is changed in place and not written back, so this relies on GetAdSettings
        // handing out the stored object. It happens before Open so that the button is judged by
        // the new values.
        var entry = Data.Player.AdSettings!.GetAdSettings(AdTypes.DAILY_REWARD);
        (entry.enabled, entry.adcap) = (enabled, adcap);
        Data.Player.FreeDiamondAdsWatched = watched;
        bed.Open();
        // The row's name serves as the failure message, since a bare true or false would not tell
        // which case broke.
        Assert.True(shown == ButtonShown, name);
    }

    /// <summary>
    /// Shows the ads left and not those watched: a cap of 3 with 2 watched gives 1 / 3.
    /// </summary>
    [Theory]
    [InlineData(2, 0, "DAILY ADS REMAINING 2 / 2")]
    [InlineData(3, 2, "DAILY ADS REMAINING 1 / 3")]
    [InlineData(-1, 7, "DAILY ADS REMAINING UNLIMITED")]
    public void The_cap_line_counts_todays_ads_and_calls_no_cap_unlimited(int adcap, int watched, string text) =>
        Assert.Equal(text, WatchAdpopup.CapText(new AdSettings { adcap = adcap }, watched));

    [Fact]
    public void With_no_cap_every_ad_credits_and_the_button_stays()
    {
        Data.Player.AdSettings!.GetAdSettings(AdTypes.DAILY_REWARD).adcap = -1;
        Data.Player.FreeDiamondAdsWatched = 5;
        bed.Open();
        WatchOneAd(OpenPopup()!, true);
        // The count still goes up without a cap, from 5 to 6, although it no longer limits
        // anything.
        Assert.Equal(6, Data.Player.FreeDiamondAdsWatched);
        Assert.True(ButtonShown);
    }
}
