/*
 * Checks what happens when the game loses focus and gets it back. Tests move ManualClock by hand
 * between focus notices, then run a few frames and look at the active scene, the requests sent and
 * the scheduled reminders. A return within 120 seconds asks the server for its time, and a later
 * one loads the first scene again. Clock, backend, player and stored values are static, so the
 * constructor sets them before a focus component is added, and Dispose clears most of them.
 */
using Engine;
using Engine.SceneManagement;
using Game.Tests.Core;
using Game.Tests.Requests;

namespace Game.Tests.Boot;

/// <summary>Leaving the game and coming back, on a moved local clock, with a backend that answers at once.</summary>
public sealed class AppPausedTests : CoreTest
{
    static readonly DateTimeOffset Start = new(2026, 12, 27, 22, 0, 0, TimeSpan.Zero);
    /// <summary>
    /// Differs from Start, so when Data.ServerTime holds this value it must have come from the
    /// server's answer and not from the local clock.
    /// </summary>
    static readonly DateTime ServerNow = new(2026, 12, 28, 9, 30, 0, DateTimeKind.Utc);

    readonly ManualClock clock = new();
    /// <summary>
    /// Answers from Replies by request key and lists what was asked in Sent, so a test can also
    /// show that a request was not made.
    /// </summary>
    readonly RecordingBackend backend = new() { SignedIn = true };
    readonly GameInitializationManager manager;

    public AppPausedTests()
    {
        Application.contentPath = RepositoryPaths.Content;
        GameScenes.Register();
        KeyValueStore.DeleteAll();
        AppPaused.Clock = clock;
        BackendService.Backend = backend;
        backend.Replies["SERVER_TIME"] = new(BackendService.GSObject.FromJson(
            $$$"""{"server_time":{"ServerTime":{{{new DateTimeOffset(ServerNow).ToUnixTimeMilliseconds()}}}}}"""), false, null);
        manager = new GameObject("Managers").AddComponent<GameInitializationManager>();
        Data.Player = new PlayerDataManager.PlayerData { Crates = [], Offers = [] };
        Ticks(1);
    }

    public override void Dispose()
    {
        BackendService.Backend = null;
        NotificationCenter.PushNotificationsGranted = false;
        UI_PanelControlWithFade.Pause = false;
        MultiplayerManager.Instance.CurrentMatch = null;
        NotificationCenter.Scheduled.Clear();
        Data.Player = new PlayerDataManager.PlayerData();
        Data.ServerTime = null;
        // The reminder count lives in this store and would lower the number of offer reminders in
        // a later test; Save follows the deletion so the emptied state is written too.
        KeyValueStore.DeleteAll();
        KeyValueStore.Save();
        base.Dispose();
    }

    /// <summary>
    /// Only the clock moves, so no real time passes. The two frames afterwards let a scene load or
    /// an answer take effect before the test looks.
    /// </summary>
    void Away(double seconds)
    {
        Runtime.NotifyApplicationFocus(false);
        clock.Now += TimeSpan.FromSeconds(seconds);
        Runtime.NotifyApplicationFocus(true);
        Ticks(2);
    }

    /// <summary>
    /// Loading the first scene again is how a restart shows.
    /// </summary>
    static bool Reloaded() => SceneManager.GetActiveScene().name == LoadFirstScene.SceneName;

    /// <summary>
    /// One second on each side of the 120-second allowance. The two outcomes exclude each other: a
    /// reload sends no time request, leaves the server time null and drops the current match.
    /// </summary>
    [Theory]
    [InlineData(119, false)]
    [InlineData(121, true)]
    public void Coming_back_within_the_allowance_refreshes_the_server_clock_and_later_reloads(double seconds, bool reload)
    {
        new GameObject("Focus").AddComponent<AppPaused>();
        var match = MultiplayerManager.Instance.CreateMatch(MultiplayerManager.Instance.CreateRoom());

        Runtime.NotifyApplicationFocus(false);
        Assert.False(AppPaused.PlayerInFocus);
        clock.Now += TimeSpan.FromSeconds(seconds);
        Runtime.NotifyApplicationFocus(true);
        Ticks(2);

        Assert.True(AppPaused.PlayerInFocus);
        Assert.Equal(reload, Reloaded());
        Assert.Equal(!reload, backend.Sent.Any(s => s.Key == "SERVER_TIME"));
        Assert.Equal(reload ? null : ServerNow, Data.ServerTime);
        Assert.Equal(reload ? null : match, MultiplayerManager.Instance.CurrentMatch);
    }

    [Fact]
    public void A_server_time_past_the_calendar_is_refused_and_keeps_the_old_clock()
    {
        new GameObject("Focus").AddComponent<AppPaused>();
        Data.ServerTime = Start.UtcDateTime;
        // A DateTime ends with the year 9999, at about 253,402,300,800,000 milliseconds since
        // 1970, so 300,000,000,000,000 cannot be converted.
        backend.Replies["SERVER_TIME"] = new(BackendService.GSObject.FromJson("""{"server_time":{"ServerTime":300000000000000}}"""), false, null);

        Away(30);

        Assert.Equal(Start.UtcDateTime, Data.ServerTime);
        Assert.Contains(Logged, l => l.Type == LogType.Error && l.Message.Contains("server time answer is refused") && l.Message.Contains("300000000000000"));
    }

    [Fact]
    public void A_repeated_loss_keeps_the_first_deadline()
    {
        var paused = new GameObject("Focus").AddComponent<AppPaused>();

        Runtime.NotifyApplicationFocus(false);
        var deadline = paused.ResetTime;
        // The second loss comes at 100 seconds and the return at 121. The first deadline, 120, has
        // then passed; had the second loss set a new one at 220, no reload would follow.
        clock.Now += TimeSpan.FromSeconds(100);
        Runtime.NotifyApplicationFocus(false);
        clock.Now += TimeSpan.FromSeconds(21);
        Runtime.NotifyApplicationFocus(true);
        Ticks(2);

        Assert.Equal(Start.DateTime.AddSeconds(120), deadline);
        Assert.True(Reloaded());
    }

    [Fact]
    public void Leaving_the_paused_menu_keeps_the_earlier_deadline()
    {
        SceneManager.LoadScene(GameScenes.MenuIndex);
        Ticks(1);
        var paused = new GameObject("Focus").AddComponent<AppPaused>();
        UI_PanelControlWithFade.Pause = true;

        // Leaving while the menu is paused sets no deadline, which the null read on the next line
        // records.
        Away(60);
        var untouched = paused.ResetTime;
        UI_PanelControlWithFade.Pause = false;
        // Leaving unpaused at 60 seconds sets the deadline to 180. Neither the paused return at
        // 120 nor the paused loss after it clears or moves that, so the return at 181 reloads.
        Runtime.NotifyApplicationFocus(false);
        UI_PanelControlWithFade.Pause = true;
        clock.Now += TimeSpan.FromSeconds(60);
        Runtime.NotifyApplicationFocus(true);
        Runtime.NotifyApplicationFocus(false);
        clock.Now += TimeSpan.FromSeconds(61);
        Runtime.NotifyApplicationFocus(true);
        Ticks(2);

        Assert.Null(untouched);
        Assert.True(Reloaded());
    }

    [Fact]
    public void Leaving_schedules_the_crate_and_offer_reminders_coming_back_cancels_them_and_offers_are_reminded_twice_at_most()
    {
        NotificationCenter.PushNotificationsGranted = true;
        Data.ServerTime = Start.UtcDateTime;
        Data.Player = new PlayerDataManager.PlayerData
        {
            PushNotifications = new Custom_GS_Data.PushNotifications { CrateOpenings = true, Offers = true },
            Crates = [new PlayerDataManager.Crates { Status = Enumerations.CrateState.Locked }],
            Offers = [new Offer { RunningTime = 0, Expiration = Start.UtcDateTime.AddHours(5) }],
        };
        new GameObject("Focus").AddComponent<AppPaused>();
        var perLoss = new List<int>();

        // The clock stands still here, so no return reloads. The first two losses schedule a crate
        // and an offer reminder, the third only the crate's, because the stored offer count has
        // reached 2.
        for (var loss = 0; loss < 3; loss++)
        {
            Runtime.NotifyApplicationFocus(false);
            perLoss.Add(NotificationCenter.Scheduled.Count);
            Runtime.NotifyApplicationFocus(true);
            Assert.Empty(NotificationCenter.Scheduled);
        }

        Assert.Equal([2, 2, 1], perLoss);
        Assert.Equal(2, KeyValueStore.GetInt(AppPausedReminders.OfferReminderCountKey));
    }

    /// <summary>
    /// The player's own settings allow reminders and a locked crate is waiting, so only the missing
    /// grant holds them back. The crate key must not be written either.
    /// </summary>
    [Fact]
    public void Without_granted_notifications_no_reminder_is_scheduled()
    {
        Data.Player = new PlayerDataManager.PlayerData
        {
            PushNotifications = new Custom_GS_Data.PushNotifications { CrateOpenings = true, Offers = true },
            Crates = [new PlayerDataManager.Crates { Status = Enumerations.CrateState.Locked }],
            Offers = [],
        };
        new GameObject("Focus").AddComponent<AppPaused>();

        Runtime.NotifyApplicationFocus(false);

        Assert.Empty(NotificationCenter.Scheduled);
        Assert.False(KeyValueStore.HasKey(AppPausedReminders.CrateReminderKey));
    }

    /// <summary>
    /// Ten minutes is far past the 120 seconds of the other component, yet the loading scene
    /// ignores the time away and looks at the manager's redirect flag.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_loading_scene_reloads_on_return_only_after_the_store_redirect(bool redirected, bool reload)
    {
        new GameObject("LoadingFocus").AddComponent<AppPausedLoadingScreen>();
        manager.IsRedirected = redirected;

        Away(600);

        Assert.Equal(reload, Reloaded());
    }

    /// <summary>
    /// Stands in for the system clock. The local zone is fixed to UTC, so deadlines computed in
    /// local time equal Start plus the allowance on any machine.
    /// </summary>
    sealed class ManualClock : TimeProvider
    {
        public DateTimeOffset Now = Start;

        public override DateTimeOffset GetUtcNow() => Now;

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }
}
