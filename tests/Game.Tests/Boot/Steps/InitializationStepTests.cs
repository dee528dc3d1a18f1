/*
 * Runs single start-up steps on their own and checks what they answer, when, and how often. Run
 * starts a step and returns a list that its callback keeps adding to. A test can therefore look at
 * it at once for steps that answer inside Init, or advance the clock with Ticks and look again for
 * those that wait. Platform services are swapped for ones that stay silent or fail where a test
 * needs that.
 */
using Engine;
using Game.Tests.Core;
using Platform.Attribution;
using Platform.DevSettings;

namespace Game.Tests.Boot;

public class InitializationStepTests : CoreTest
{
    /// <summary>An attribution service that starts and never answers.</summary>
    sealed class SilentAttribution : IAttributionSdk
    {
        public void SetIsDebug(bool isDebug) { }
        public void InitSdk(string devKey, string? appId, IConversionDataListener? listener) { }
        public void StartSdk() { }
        public void SendEvent(string eventName, Dictionary<string, string> eventValues) { }
        public void AFLog(string methodName, string text) { }
        public string GetAppsFlyerId() => string.Empty;
    }

    /// <summary>
    /// The list stays live after the return: answers given during Init are already in it and later
    /// ones appear as ticks pass. Comparing it with a single value thus also checks that the step
    /// answered only once.
    /// </summary>
    static List<bool> Run(IInitialization step)
    {
        var answers = new List<bool>();
        step.Init(answers.Add);
        return answers;
    }

    [Theory]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, true)]
    [InlineData(NetworkReachability.ReachableViaCarrierDataNetwork, true)]
    [InlineData(NetworkReachability.NotReachable, false)]
    public void An_unanswered_ping_leaves_the_internet_check_to_the_devices_reachability_after_five_seconds(NetworkReachability reachability, bool expected)
    {
        Application.internetReachability = reachability;
        InternetConnection.Instance.googleDNS1 = "no-answer.invalid"; // a name that never resolves, so no answer comes
        var answers = Run(new InternetCheckInit());

        // The two looks, after 45 and 55 ticks, lie on either side of the five seconds: no answer
        // before, the device's reachability after.
        Ticks(45);
        Assert.Empty(answers);
        Ticks(10);
        Assert.Equal([expected], answers);
        // The object that did the checking must be gone once the answer is given.
        Assert.Null(GameObject.Find("CheckInternet"));
    }

    [Fact]
    public void With_the_backend_in_this_program_the_internet_check_passes_at_once_even_offline()
    {
        // Offline and with a name that can't resolve, both usual ways to pass are closed, so only
        // the backend's place in this program can give the true. No tick passes, so the answer
        // comes inside Init.
        Application.internetReachability = NetworkReachability.NotReachable;
        InternetConnection.Instance.googleDNS1 = "no-answer.invalid";
        var before = NakamaBackendSettings.LocalServer;
        NakamaBackendSettings.LocalServer = new LocalBackendAddress("127.0.0.1", "http", 7450, 7448, InThisProgram: true);
        try
        {
            Assert.Equal([true], Run(new InternetCheckInit()));
            Assert.Null(GameObject.Find("CheckInternet"));
        }
        finally
        {
            // The address is static and other tests read it, so the earlier one is put back even
            // after a failure.
            NakamaBackendSettings.LocalServer = before;
        }
    }

    [Fact]
    public void A_silent_attribution_service_holds_start_up_only_until_its_time_out()
    {
        PlatformServices.Attribution = new SilentAttribution();
        var answers = Run(new AppsflyerInit());

        // Nothing has come after 95 ticks and the step has given up waiting by 105. It then
        // answers true, so a silent service doesn't stop start-up, and the 200 further ticks show
        // that it doesn't answer again.
        Ticks(95);
        Assert.Empty(answers);
        Ticks(10);
        Assert.Equal([true], answers);
        Ticks(200);
        Assert.Single(answers);
    }

    [Fact]
    public void The_attribution_answer_is_kept_for_the_end_of_start_up_and_reported_once()
    {
        var answers = Run(new AppsflyerInit());
        // 150 ticks go past the point where the time-out would fire, so an answer followed by a
        // time-out would show up as a second entry.
        Ticks(150);

        Assert.Equal([true], answers);
        Assert.False(string.IsNullOrEmpty(KeyValueStore.GetString("af_status")));
    }

    [Fact]
    public void The_ad_network_step_succeeds_without_waiting_for_the_network()
    {
        Assert.Equal([true], Run(new MaxMediationInit()));
        // Still false after the step has answered, which proves that it didn't wait for the
        // network.
        Assert.False(PlatformServices.Ads.IsInitialized);
    }

    [Fact]
    public void A_support_service_that_cannot_install_fails_its_step_with_its_own_dialog_texts()
    {
        var step = new HelpshiftInit();
        // The failing service is put in after the step is made but before Init, so the step has to
        // look the service up when it runs.
        PlatformServices.Support = new Platform.Support.TestSupportService(new Platform.Support.SupportDevSettings { InstallFails = true });

        Assert.Equal([false], Run(step));
        Assert.Equal(("Helpshift init failed", "It seems helpshift platform has failed to initialize. Please contact support"),
            (step.GetErrorTitle(), step.GetErrorMessage()));
    }

    [Fact]
    public void The_advertising_id_is_stored_when_the_platform_answers_and_the_zero_id_stands_in_before()
    {
        // An id left from before would hide whether Init stores the zero id itself, so the key is
        // cleared first.
        KeyValueStore.DeleteKey("advertisingId");
        var answers = Run(new AdvertisingIdInit());
        Assert.Equal("00000000-0000-0000-0000-000000000000", KeyValueStore.GetString("advertisingId"));

        Ticks(30);
        Assert.Equal([true], answers);
        Assert.NotEqual("00000000-0000-0000-0000-000000000000", KeyValueStore.GetString("advertisingId"));
    }
}
