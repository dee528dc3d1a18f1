/*
 * Drives the FirebaseInit and AppsflyerInit start-up steps against SDK objects that the tests
 * configure, and checks what each step answers, what it logs and which events reach the SDK. The
 * constructor puts one AnalyticsSdk into PlatformServices before each test; attribution tests
 * install their own AttributionSdk, mostly through StartAttribution, and then call the conversion
 * callbacks by hand. A step's answers are appended to a list, so a test sees both their values and
 * how often the step completed.
 */
using Engine;
using Game.Tests.Core;
using Platform.Analytics;
using Platform.Attribution;
using Platform.DevSettings;

namespace Game.Tests.Analytics;

/// <summary>The analytics and attribution start-up steps, with the SDK stand-ins answering in later frames.</summary>
public class AnalyticsStartUpTests : CoreTest
{
    /// <summary>
    /// One failure is allowed for, so the first dependency check fails and the next one passes,
    /// which is what the retry test relies on. A test that wants the first check to pass must set
    /// the count to 0 before initialising.
    /// </summary>
    readonly AnalyticsSdk analytics = new(new AnalyticsDevSettings { FailDependencyChecks = 1, DelaySeconds = 0.2f });

    public AnalyticsStartUpTests() => PlatformServices.Analytics = analytics;

    /// <summary>
    /// Returns the list straight after Init, without waiting. An answer given in a later frame
    /// still lands in the same list, so the caller can tick and look again.
    /// </summary>
    static List<bool> Run(IInitialization step, List<bool>? answers = null)
    {
        answers ??= [];
        step.Init(answers.Add);
        return answers;
    }

    /// <summary>
    /// Puts the settings in place before the SDK is built and the step is run, and reads Instance
    /// only after the step has run. The 60-second delay keeps the SDK's own answer out of these
    /// tests, so the conversion callbacks a test calls are the only ones it sees.
    /// </summary>
    AppsFlyerSetup StartAttribution(List<bool> answers, string devKey = "testKey")
    {
        PlatformDevSettings.Current = new PlatformDevSettings { Attribution = new AttributionDevSettings { DevKey = devKey, DelaySeconds = 60 } };
        PlatformServices.Attribution = new AttributionSdk();
        Run(new AppsflyerInit(), answers);
        return AppsFlyerSetup.Instance!;
    }

    // From inside a frame, as the start-up manager runs its steps, so the check's answer comes back on the main thread.
    static void RunInFrame(IInitialization step, List<bool> answers) => MainThread.Post(() => step.Init(answers.Add));

    [Fact]
    public void A_failed_dependency_check_fails_the_step_and_its_retry_registers_one_sink()
    {
        var step = new FirebaseInit();
        var answers = new List<bool>();
        RunInFrame(step, answers);
        // The posted step needs a frame to run and the check then needs its 0.2 seconds, so
        // nothing can be asserted before these ticks.
        Ticks(3);
        Assert.Equal([false], answers);
        Assert.Contains(Logged, l => l.Type == LogType.Error && l.Message.Contains("UnavailableOther"));

        RunInFrame(step, answers); // what the start-up manager does after a failure
        Ticks(3);
        AnalyticsHelper.LogGameStarted("SCRATCH");

        Assert.Equal([false, true], answers);
        Assert.True(FirebaseHelper.IsInitialized);
        // Single is the proof that the retry did not add a second sink: with two sinks the one
        // logged call would arrive twice.
        Assert.Equal(["gameStarted=SCRATCH"], Assert.Single(analytics.Events).Parameters.Select(p => p.ToString()));
    }

    /// <summary>
    /// A media source becomes the channel even when the status is organic (third case); without one
    /// the status "Organic" is itself the channel. The stored status is upper-cased. An object
    /// without the fields and JSON that is not an object both end as NOT_DETERMINED, and still
    /// complete the step with true.
    /// </summary>
    [Theory]
    [InlineData("{\"af_status\":\"Organic\"}", "Organic", "ORGANIC")]
    [InlineData("{\"af_status\":\"Non-organic\",\"media_source\":\"ads_net\"}", "ads_net", "NON-ORGANIC")]
    [InlineData("{\"af_status\":\"organic\",\"media_source\":\"ads_net\"}", "ads_net", "ORGANIC")]
    [InlineData("{}", "NOT_DETERMINED", "NOT_DETERMINED")]
    [InlineData("[1,2]", "NOT_DETERMINED", "NOT_DETERMINED")]
    public void Conversion_data_stores_the_acquisition_channel_and_status_and_completes_the_step(string data, string channel, string status)
    {
        var answers = new List<bool>();
        var setup = StartAttribution(answers);

        setup.onConversionDataSuccess(data);

        Assert.Equal([true], answers);
        Assert.Equal((channel, status), (KeyValueStore.GetString("acquisitionChannel"), KeyValueStore.GetString("af_status")));
    }

    [Fact]
    public void A_later_conversion_report_updates_the_preferences_without_completing_the_step_again()
    {
        var answers = new List<bool>();
        var setup = StartAttribution(answers);
        // The failure already completes the step, and with true, so being offline does not hold up
        // start-up. The success that follows may only update the stored values; a second entry in
        // the list would mean the step completed twice.
        setup.onConversionDataFail("offline");
        setup.onConversionDataSuccess("{\"af_status\":\"Organic\"}");

        Assert.Equal([true], answers);
        Assert.Equal("Organic", KeyValueStore.GetString("acquisitionChannel"));
    }

    [Fact]
    public void Without_a_developer_key_the_service_is_not_started_the_error_is_logged_and_start_up_goes_on()
    {
        var answers = new List<bool>();
        StartAttribution(answers, devKey: "");

        // The answer is already there with no frame ticked, so a missing key costs start-up no
        // waiting time.
        Assert.Equal([true], answers);
        Assert.False(((AttributionSdk)PlatformServices.Attribution).Started);
        Assert.Contains(Logged, l => l.Type == LogType.Error && l.Message.Contains("no developer key"));
    }

    /// <summary>
    /// Reads the settings document in the repository's content folder, not one built here, so
    /// changing the key in that document means changing this test too.
    /// </summary>
    [Fact]
    public void The_shipped_platform_settings_hold_the_attribution_developer_key() =>
        Assert.Equal("heistDevKey0000000000",
            PlatformDevSettings.Load(Path.Combine(TestSupport.RepositoryPaths.Content, "dev", "platform.json")).Attribution.DevKey);

    [Fact]
    public void An_attribution_event_before_the_player_data_carries_not_determined_and_none()
    {
        var attribution = new AttributionSdk();
        PlatformServices.Attribution = attribution;

        AFManager.LogIAARevenue("unit-7", "double_reward", new Platform.Ads.AdInfo("unit-7", "REWARDED", "TestNetwork", "np", "double_reward", "c", 0.0125, "exact"));

        var sent = Assert.Single(attribution.Events);
        Assert.Equal("af_ad_revenue", sent.Name);
        // The revenue 0.0125 must arrive as the plain text "0.0125", with a point as its decimal
        // separator.
        Assert.Equal(("double_reward", "0.0125", "USD", "unit-7"),
            (sent.Values["ad_unit"], sent.Values["af_revenue"], sent.Values["af_currency"], sent.Values["af_adrev_placement_id"]));
        // The fallback differs by field: level and screen say "not_determined", while popup and
        // organisation say "none".
        Assert.Equal(("not_determined", "not_determined", "none", "none"),
            (sent.Values["player_level"], sent.Values["game_screen"], sent.Values["game_popup"], sent.Values["player_organization_id"]));
        Assert.Equal("unspecified", sent.Values["global_install_version"]);
    }

    /// <summary>
    /// An exact "Organic" status leaves the media source "x" out and reports the channel as
    /// Organic. In the second case the empty campaign and the very long clickid are both left out,
    /// and "TRUE" is written as True. An unknown status still sends the event, with no parameters.
    /// The joined text also fixes the parameters' order.
    /// </summary>
    [Theory]
    [InlineData("{\"af_status\":\"Organic\",\"media_source\":\"x\"}", "afAttrStatus=ORGANIC acquisitionChannel=Organic")]
    [InlineData("{\"af_status\":\"Non-organic\",\"media_source\":\"net\",\"is_fb\":\"TRUE\",\"campaign\":\"\",\"clickid\":\"" + "0123456789012345678901234567890123456789012345678901234567890123456789012" + "\"}",
        "afAttrIsFacebook=True acquisitionChannel=net afAttrMediaSource=net afAttrStatus=NON-ORGANIC")]
    [InlineData("{\"af_status\":\"Unknown\"}", "")]
    public void The_conversion_data_reaches_analytics_at_the_end_of_start_up(string data, string expected)
    {
        // Clears the failure set up in the field, so this single initialisation succeeds without a
        // retry.
        analytics.Settings.FailDependencyChecks = 0;
        FirebaseHelper.InitializeFirebase();
        var setup = StartAttribution([]);
        setup.onConversionDataSuccess(data);

        // The event is sent by this call, from the conversion data handed over just before it, so
        // the two calls must keep this order.
        setup.LogAttributionData();

        var logged = Assert.Single(analytics.Events);
        Assert.Equal("appsFlyerAttribution", logged.Name);
        Assert.Equal(expected, string.Join(" ", logged.Parameters));
    }
}
