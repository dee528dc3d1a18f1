/*
 * Plays the shipped end-of-mission screen with a simulated ad service and a test backend. The
 * constructor instantiates the prefab on a canvas and gives the player fresh ad settings; the
 * tests then open the ad bar, click its buttons and step frames with Run. Results are read from
 * the messages sent to the backend, the dialogs shown and the counters in the player's AdSettings.
 * Since those settings, the season data and the ticket key are static, Dispose clears the latter
 * two before the fixture goes.
 */
using Assets.DataModels;
using Assets.DataModels.RuntimeData;
using Engine;
using Engine.UI;
using Game.Tests.Challenges;
using Platform.Ads;
using Platform.DevSettings;
using Platform.NativeDialogs;
using static Enumerations;

namespace Game.Tests.EndScreen;

/// <summary>The shipped end-of-mission screen's rewarded and interstitial ads over the ad service's test mode.</summary>
public sealed class EndScreenAdTests : IDisposable
{
    const float Frame = 0.02f;
    readonly ChallengeFixture fixture = new();
    readonly EndScreenPanelV2 screen;
    readonly PostScreenPanelAds bar;
    /// <summary>
    /// Without delays an ad is ready within a few frames, and it plays for 0.1 seconds, which is 5
    /// frames. Tests stay below or above that number to close an ad early or late.
    /// </summary>
    readonly AdMediation ads = new(new AdsDevSettings { InitDelaySeconds = 0f, LoadDelaySeconds = 0f, AdSeconds = 0.1f });
    readonly Dialogs dialogs = new();

    /// <summary>
    /// Collects native popups as "title: message", so a test can check both the text and that no
    /// dialog appeared.
    /// </summary>
    sealed class Dialogs : INativePopups
    {
        public List<string> Shown { get; } = [];

        public void ShowDialogPopup(string title, string message, string yesText, string noText) => Shown.Add(title + ": " + message);

        public void ShowMessagePopup(string title, string message, string buttonText) => Shown.Add(title + ": " + message);
    }

    public EndScreenAdTests()
    {
        // The content path and the component registration must come before Resources.Load, which
        // needs them to build the prefab with its scripts.
        Application.contentPath = RepositoryPaths.Content;
        GameScenes.RegisterComponents();
        PlatformServices.Ads = ads;
        Tolvane.Plugin.PopupManager.Popups = dialogs;
        ads.SetSdkKey("test");
        ads.InitializeSdk();
        var canvas = new GameObject("CanvasNewImported", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        screen = EngineObject.Instantiate(Resources.Load<GameObject>("UiElements/EndMissionV2")!, canvas.transform).GetComponent<EndScreenPanelV2>()!;
        bar = screen.GetComponentInChildren<PostScreenPanelAds>(true)!;
        Data.Player.AdSettings = new AdConfigurationDataModel();
        // Run on an empty configuration, so each placement starts from its defaults and a test
        // sets just the values it cares about.
        Data.Player.AdSettings.Setup();
        Run(5);
    }

    public void Dispose()
    {
        AdRewardSettings.TicketKey = "";
        MetaData.SeasonPass = null;
        RuntimeData.SeasonConfig = null;
        fixture.Dispose();
    }

    static void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
            Runtime.Tick(Frame);
    }

    /// <summary>
    /// Returns the live object: the tests change its fields in place, and the screen reacts without
    /// a call to UpdateAdSettings.
    /// </summary>
    AdSettings Settings(AdTypes type) => Data.Player.AdSettings!.GetAdSettings(type);

    GameObject AdButton => bar.AdButton!.gameObject;

    /// <summary>
    /// Columns are name, won, cash, cap, win ad used, loss ad used, tutorial, enabled and offered.
    /// Cash matters only after a win, wins and losses each have their own used flag, and a cap of 0
    /// allows no ad here.
    /// </summary>
    public static TheoryData<string, bool, int, int, bool, bool, bool, bool, bool> Offers => new()
    {
        { "won with cash", true, 3000, 2, false, false, false, true, true },
        { "won without cash", true, 0, 2, false, false, false, true, false },
        { "win ad used up", true, 3000, 2, true, false, false, true, false },
        { "lost, even without cash", false, 0, 2, false, false, false, true, true },
        { "loss ad used up", false, 0, 2, false, true, false, true, false },
        { "tutorial", true, 3000, 2, false, false, true, true, false },
        { "switched off", true, 3000, 2, false, false, false, false, false },
        { "no cap", true, 3000, 0, false, false, false, true, false },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void The_watch_ad_button_comes_with_the_buttons_while_todays_mission_end_ads_allow_it(string name, bool won, int cash, int adcap, bool playedWin, bool playedLose, bool tutorial, bool enabled, bool offered)
    {
        var settings = Settings(AdTypes.MISSION_END);
        (settings.adcap, settings.playedWinAd, settings.playedLoseAd, settings.enabled) = (adcap, playedWin, playedLose, enabled);

        bar.ShowAdsWindow(won, cash, tutorial);
        // 30 frames are 0.6 seconds, time for the buttons to appear; the continue button shows
        // that they have.
        Run(30);

        Assert.True(bar.ContinueButton!.gameObject.activeSelf, name);
        Assert.Equal(offered, AdButton.activeSelf);
        if (offered)
            Assert.Equal("WATCH AD: CASH x2", AdButton.GetComponentInChildren<Text>(true)!.text);
    }

    [Fact]
    public void A_watched_ad_after_a_win_credits_the_season_multiplied_cash_shows_it_as_credited_and_skips_the_interstitial()
    {
        // The multiplier applies only with an active season and a pass held by the player, so all
        // three are set up here. 3000 * 1.5 gives the 4500 checked below.
        MetaData.SeasonPass = new SeasonPassDataModel { Pass = new SeasonPassSettings { DoubleCash = true, CashMultiplier = 1.5f } };
        RuntimeData.SeasonConfig = new RuntimeSeasonDataModel { Current = 1, CurrentIsActive = true };
        Data.Player.SeasonRewards = new SeasonRewards { Current = { PassType = Pass.Regular } };
        EndScreenPanelV2.InstantReward = 3000;
        // A key is set so that the ad's reward carries a completion ticket, which the credit
        // message has to contain.
        AdRewardSettings.TicketKey = Convert.ToBase64String(new byte[32]);
        var ticket = "";
        ads.Rewarded.OnAdReceivedRewardEvent += (_, reward, _) => ticket = reward.Ticket;
        bar.ShowAdsWindow(true, 3000, false);
        Run(30);

        AdButton.GetComponent<Button>()!.onClick.Invoke();
        // 20 frames outlast the 5-frame ad, so closing it counts as a complete view.
        Run(20);
        ads.Showing!.CloseButton!.onClick.Invoke();
        Run(5);

        // The server pays the ad's cash only against the ad's completion ticket.
        Assert.NotEmpty(ticket);
        Assert.Contains(fixture.Backend.Sent, s => s.Key == "CREDIT_PLAYER_CASH" && s.Payload.Contains("4500") && s.Payload.Contains("after win") && s.Payload.Contains(ticket));
        Assert.Contains(fixture.Backend.Sent, s => s.Key == "LEADERBOARD_TEST_EVENT" && s.Payload.Contains("4500"));
        // The credited amount is added to the mission's cash and doesn't replace it: 3000 + 4500 =
        // 7500.
        Assert.Equal(3000 + 4500, EndScreenPanelV2.InstantReward);
        Assert.False(AdButton.GetComponent<CanvasGroup>()!.interactable);
        Assert.Equal((1, true, false), (Settings(AdTypes.MISSION_END).timesClaimed, Settings(AdTypes.MISSION_END).playedWinAd, Settings(AdTypes.MISSION_END).playedLoseAd));
        Assert.Empty(dialogs.Shown);

        // Leaving after a rewarded ad must not start an interstitial, so its counter stays at 0.
        screen.OnContinueButtonClick();
        Run(5);
        Assert.Equal(0, Settings(AdTypes.INTERSTITIAL).timesClaimed);
    }

    [Fact]
    public void An_ad_closed_early_pays_nothing_and_shows_the_abort_dialog_and_a_unit_not_ready_answers_no_fill_at_once()
    {
        bar.ShowAdsWindow(false, 50, false);
        Run(30);
        AdButton.GetComponent<Button>()!.onClick.Invoke();
        // Two frames are 0.04 seconds, less than the ad's 0.1, so this close counts as an abort.
        Run(2);
        ads.Showing!.CloseButton!.onClick.Invoke();
        Run(5);

        Assert.Equal(["Ad: The ad was closed before the end, so there is no reward."], dialogs.Shown);
        Assert.DoesNotContain(fixture.Backend.Sent, s => s.Key == "CREDIT_PLAYER_CASH");
        Assert.Equal(0, Settings(AdTypes.MISSION_END).timesClaimed);

        var codes = new List<int?>();
        // The hidden callback would add a null, so the single 204 shows that only the result
        // callback ran. No frame is stepped, so the answer came within the call.
        MaxAdHelper.Instance.DisplayAdIfAvailable(nameof(AdTypes.DAILY_DEAL), (_, _, error) => codes.Add(error?.Code), _ => codes.Add(null));
        Assert.Equal([204], codes);
        Assert.True(MaxAdHelper.Instance.DidHaveError);
    }

    /// <summary>
    /// Columns are cap, already claimed, spender and shown. A cap of -1 sets no limit, 0 allows
    /// none, and 3 allows a third ad but no fourth. A spender gets none even without a limit.
    /// </summary>
    public static TheoryData<int, int, bool, bool> Interstitials => new()
    {
        { -1, 40, false, true },
        { 0, 0, false, false },
        { 3, 2, false, true },
        { 3, 3, false, false },
        { -1, 0, true, false },
    };

    [Theory]
    [MemberData(nameof(Interstitials))]
    public void Leaving_shows_an_interstitial_within_its_cap_and_counts_it_first(int adcap, int claimed, bool spender, bool shown)
    {
        var settings = Settings(AdTypes.INTERSTITIAL);
        (settings.adcap, settings.timesClaimed) = (adcap, claimed);
        Data.Player.IsSpender = spender;
        // Loaded by hand so that an ad is ready; otherwise a missing ad could be mistaken for a
        // cap that was respected.
        ads.LoadInterstitial("heist-interstitial");
        Run(3);

        screen.OnContinueButtonClick();
        Run(3);

        // The counter rises as soon as the interstitial is shown, while it is still open, and
        // stays unchanged when none is shown.
        Assert.Equal(shown ? claimed + 1 : claimed, Settings(AdTypes.INTERSTITIAL).timesClaimed);
        Assert.Equal(shown, ads.Showing?.AdUnit == "heist-interstitial");
    }
}
