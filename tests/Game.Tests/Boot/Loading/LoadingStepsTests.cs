/*
 * Plays complete loading runs against a local backend with the shipped content, replacing chosen
 * replies to steer a run into a dialog, the tutorial, the benchmark or the menu. Start installs a
 * ScriptedBackend and loads the start scene; the test then pumps frames until a milestone, dialog
 * or scene shows up. Progress is read from the "InitInternal: " log lines, and requests from the
 * backend's Sent list. Log handlers, the backend and the loading state are static, so Dispose
 * unhooks and clears before the base cleans up.
 */
using Engine;
using Engine.SceneManagement;
using Engine.UI;
using Game.Tests.BackendClient;
using Game.Tests.Boot;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Intake;

/// <summary>Whole loading runs against the local backend serving the shipped content, some replies scripted.</summary>
public sealed class LoadingStepsTests : Frames, IClassFixture<ShippedContentServer>, IDisposable
{
    readonly ShippedContentServer server;
    /// <summary>
    /// The manager's BulletCounter at each milestone, in the order the milestones were logged.
    /// </summary>
    readonly List<int> counterAtMilestones = [];

    public LoadingStepsTests(ShippedContentServer server)
    {
        this.server = server;
        Application.contentPath = RepositoryPaths.Content;
        GameScenes.Register();
        Application.logMessageReceived += CountAtMilestone;
    }

    void CountAtMilestone(string message, string stackTrace, LogType type)
    {
        // Reads the counter while the line is being logged, so each value belongs to exactly that
        // milestone; it is 0 when no manager exists yet.
        if (message.StartsWith("InitInternal: ", StringComparison.Ordinal))
            counterAtMilestones.Add(GameInitializationManager.Instance?.BulletCounter ?? 0);
    }

    /// <summary>
    /// Replies are filled in before the backend is installed, and the log is emptied before the
    /// scene loads, so Milestones covers this run only. It returns without pumping a frame itself,
    /// which lets a caller still adjust the backend.
    /// </summary>
    ScriptedBackend Start(params (string Key, string Reply)[] scripted)
    {
        var backend = new ScriptedBackend(server.Host.ClientUrl.Port, server.Host.AnonymousUrl.Port);
        foreach (var (key, reply) in scripted)
            backend.Replies[key] = reply;
        BackendService.Backend = Track(backend);
        Log.Clear();
        SceneManager.LoadScene(GameScenes.StartIndex);
        return backend;
    }

    List<string> Milestones() => [.. Log.Infos.Where(m => m.StartsWith("InitInternal: ", StringComparison.Ordinal)).Select(m => m["InitInternal: ".Length..])];

    /// <summary>
    /// Matches the beginning of a visible text, so a dialog title with more words after it is still
    /// found.
    /// </summary>
    static bool Shows(string title) => EngineObject.FindObjectsOfType<Text>().Any(t => t.gameObject.activeInHierarchy && t.text.StartsWith(title, StringComparison.Ordinal));

    /// <summary>
    /// The complete milestone list of a new player's run, compared item by item. A step that is
    /// added, moved or renamed has to be changed here as well.
    /// </summary>
    static readonly string[] FirstStart =
    [
        "Prepare", "Start", "Not authenticated", "Authenticated successfully", "Loading social connections...", "Social connections loaded",
        "Getting meta data...", "Get meta data finished", "Getting runtime data...", "Get runtime data finished",
        "Getting graphics settings...", "Got graphics settings",
        "Checking benchmark data...", "No benchmark data saved, gathering...", "Benchmark data found on the server", "Benchmark data check finished",
        "Checking maintenance and version...", "Maintenance and version checked",
        "Loading/creating player on backend and saving data...", "Player loaded/created and data saved",
        "Got all data", "Checking ban...", "Ban checked", "Loading clan info...", "Clan info loaded",
        "Loading leaderboard info...", "Leaderboard info loaded", "Loading leaderboard player score...", "Leaderboard player score loaded",
        "Loading shop property set...", "Shop property set loaded", "Setting UTC offset...", "UTC offset set",
        "Loading daily gifts...", "Has daily gifts", "Daily gifts loaded", "Initializing player currency...", "Player currency initialized",
        "Loading missions...", "Tutorial mode on", "Starting tutorial scene",
    ];

    [Fact]
    public void A_first_start_takes_every_step_in_order_to_the_menu_and_a_second_skips_what_the_device_and_profile_already_hold()
    {
        var first = Start();
        TutorialSkip.ToTheMenu();
        // The device's push token reaches the backend once.
        PumpUntil(() => KeyValueStore.GetString("UploadedFCMToken", "") is { Length: > 0 } uploaded && uploaded == KeyValueStore.GetString("FCMToken"));

        Assert.Equal(FirstStart, Milestones());
        // Keeps a value only where it differs from the one before. Skip(1) shifts the list by one,
        // so index i of the full list is the predecessor: 0, 1, 1, 2 becomes 1, 2. The expected
        // values go from 5 straight to 7.
        Assert.Equal([1, 2, 3, 4, 5, 7, 8, 9], counterAtMilestones.Skip(1).Where((c, i) => i == 0 || c != counterAtMilestones[i]));
        // Begins at the display name request and leaves out the two profile updates, which may
        // fall between the steps; the ten keys left must come in this order.
        Assert.Equal(["SYSTEM_DISPLAY_NAME", "BANNED_HISTORY", "GET_MY_CLAN", "LEADERBOARD_GET_PLAYER_SCORE", "LEADERBOARD_GET_PLAYER_SCORE",
            "SET_UTC_OFFSET", "GET_DAILY_GIFTS", "GET_PLAYER_CURRENCY", "GET_TUTORIAL_MISSIONS", "TUTORIAL_MISSION_JSON"],
            first.Sent.SkipWhile(k => k != "SYSTEM_DISPLAY_NAME").Where(k => k is not ("UPDATE_PLAYER" or "UPDATE_PLAYER_ITEMS")).Take(10));
        Assert.Equal(-1, Data.LeaderBoardMyResult.Rank);
        Assert.NotEmpty(Data.Player.DailyGift.Stack);
        // Client time is server time moved by the profile's offset in hours: 10:00 with an offset
        // of 2 gives 12:00.
        Assert.Equal(Data.ServerTime!.Value.AddHours(Data.Player.UTC_Offset!.Value), Data.ClientTime);
        // The shop step's property set is the wallet's catalogue.
        Assert.True(IAPManager.Instance.IsInitialized());
        Assert.Equal(Enumerations.Status.Initialized, IAPManager.Instance.GetVirtualGood("VG_DIAMONDS_SKULLHEIST_COST")?.Status);

        counterAtMilestones.Clear();
        // The second run finds the key-value store and the server's profile as the first one left
        // them, so benchmark, offset and gifts need no new request.
        var second = Start();
        PumpUntil(() => Milestones().Contains("Starting menu scene"));

        Assert.DoesNotContain("ANDROID_BENCHMARK", second.Sent);
        Assert.DoesNotContain("SET_UTC_OFFSET", second.Sent);
        Assert.DoesNotContain("GET_DAILY_GIFTS", second.Sent);
        Assert.Equal(Data.ServerTime!.Value.AddHours(Data.Player.UTC_Offset!.Value), Data.ClientTime);
    }

    [Fact]
    public void A_release_build_never_asks_for_the_test_and_multiplayer_mission_lists()
    {
        // Must come before Start, since the run begins with the scene load there.
        ReleaseBuild();
        var backend = Start();

        TutorialSkip.IntoTheTutorial();

        Assert.DoesNotContain("Testing missions loading", Milestones());
        Assert.DoesNotContain("GET_TEST_MISSIONS_JSON", backend.Sent);
        Assert.DoesNotContain("GET_MULTIPLAYER_MISSIONS_JSON", backend.Sent);
        TutorialSkip.ToTheMenu();
        Assert.Contains(CrimeMapMissions.LoadedMissions, m => m.MissionID == 634);
    }

    /// <summary>
    /// The first row sets both flags and shows that maintenance wins over a forced update. The
    /// third lacks the maintenance key and the fourth lacks Ignore, so that ban ends in the general
    /// error and not in the notice. The last is an empty reply.
    /// </summary>
    public static TheoryData<string, string, string> Refusals => new()
    {
        { "CHECK_MAINTENANCE_AND_VERSION", """{"maintenance":true,"force_update":"true"}""", "Maintenance break" },
        { "CHECK_MAINTENANCE_AND_VERSION", """{"maintenance":false,"force_update":"true"}""", "UPDATE" },
        { "CHECK_MAINTENANCE_AND_VERSION", """{"force_update":"false"}""", "Unknown error" },
        { "BANNED_HISTORY", """{"result":{"Banned":true,"Reason":"SPEED_HACK"}}""", "Unknown error" },
        { "SET_UTC_OFFSET", "{}", "Unknown error" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_scripted_refusal_or_a_reply_missing_a_key_ends_the_run_in_its_dialog(string key, string reply, string title)
    {
        Start((key, reply));

        PumpUntil(() => Shows(title));

        Assert.False(CheckActiveScene.IsMenu());
    }

    [Fact]
    public void Requests_sent_together_fail_the_run_at_the_first_step_that_reads_a_refusal_and_show_only_that_one()
    {
        // Both are asked for at once; the offset's step comes first, so its failure is the one shown.
        var backend = Start(("SET_UTC_OFFSET", "{}"), ("GET_DAILY_GIFTS", "{}"));

        PumpUntil(() => Shows("Unknown error"));
        // Makes sure the second request really went out, then allows half a second for its failure
        // to surface; without this wait the single exception below would prove little.
        PumpUntil(() => backend.Sent.Contains("GET_DAILY_GIFTS"));
        PumpFor(TimeSpan.FromSeconds(0.5));

        Assert.Contains("Setting UTC offset...", Milestones());
        Assert.DoesNotContain("UTC offset set", Milestones());
        Assert.DoesNotContain("Loading daily gifts...", Milestones());
        Assert.Single(Log.Of(LogType.Exception));
        Assert.Contains("UTC", Log.Of(LogType.Exception).Single(), StringComparison.Ordinal);
        Assert.False(CheckActiveScene.IsMenu());
    }

    [Fact]
    public void A_shop_property_set_that_never_arrives_ends_the_run_in_the_error_dialog_instead_of_waiting_for_ever()
    {
        // The patience is static, so it is put back in the finally block even when the wait fails;
        // 200 milliseconds keep the test short.
        var patience = GameInitializationManager.PropertySetPatience;
        GameInitializationManager.PropertySetPatience = TimeSpan.FromMilliseconds(200);
        try
        {
            // Set before PumpUntil drives the run on, and so ahead of the shop step.
            Start().PropertySetFails = true;
            PumpUntil(() => Shows("Unknown error"));
            Assert.Contains("Loading shop property set...", Milestones());
        }
        finally
        {
            GameInitializationManager.PropertySetPatience = patience;
        }
    }

    [Fact]
    public void A_ban_shows_the_notice_and_a_waived_ban_lets_the_run_reach_the_menu()
    {
        // The reason is in lower case here and still leads to the notice, so its spelling may
        // differ in case from the enum's.
        Start(("BANNED_HISTORY", """{"result":{"Banned":true,"Ignore":false,"Reason":"speed_hack"}}"""));
        PumpUntil(() => EngineObject.FindObjectOfType<TosViolationPopup>() is not null);
        Assert.DoesNotContain("Ban checked", Milestones());

        // Starts over within the same test with a new backend and an empty log; Ignore is now
        // true, which lets the run pass the check.
        Start(("BANNED_HISTORY", """{"result":{"Banned":true,"Ignore":true,"Reason":"SPEED_HACK"}}"""));
        TutorialSkip.ToTheMenu();
    }

    [Fact]
    public void A_banned_accounts_start_up_sends_no_write_before_the_notice()
    {
        var backend = Start(("BANNED_HISTORY", """{"result":{"Banned":true,"Ignore":false,"Reason":"speed_hack"}}"""));
        PumpUntil(() => EngineObject.FindObjectOfType<TosViolationPopup>() is not null);
        // The absence checks below need time in which a late request could still appear.
        PumpFor(TimeSpan.FromSeconds(0.5));

        // A new profile would set its offset and fetch its first gifts: the ban stops both before they leave.
        Assert.Contains("BANNED_HISTORY", backend.Sent);
        Assert.DoesNotContain("SET_UTC_OFFSET", backend.Sent);
        Assert.DoesNotContain("GET_DAILY_GIFTS", backend.Sent);
    }

    /// <summary>
    /// The profile number picks the preset, 1 for High, 2 for Medium and 3 for Low, and only 1
    /// stores "true" under the frame change key.
    /// </summary>
    [Theory]
    [InlineData(1, "true", "High")]
    [InlineData(2, "false", "Medium")]
    [InlineData(3, "false", "Low")]
    public void A_benchmark_verdict_from_the_server_is_stored_and_its_profile_applied(int profile, string frameChange, string applied)
    {
        // With three dollar signs only triple braces insert a value, so the JSON keeps its own:
        // profile 1 gives {"FoundData":true,"benchmarkData":{"graphicProfile":1}}.
        Start(("ANDROID_BENCHMARK", $$$"""{"FoundData":true,"benchmarkData":{"graphicProfile":{{{profile}}}}}"""));

        TutorialSkip.ToTheMenu();

        Assert.Equal(frameChange, KeyValueStore.GetString(BenchMark.FrameChangeKey));
        Assert.Equal(applied, GameSettings.CurrentSettings!.ProfileName);
    }

    [Fact]
    public void Without_a_benchmark_verdict_the_run_loads_the_benchmark_mission_and_scene_and_stops_before_the_server_checks()
    {
        var loaded = new List<string>();
        // A named function, so that the very same handler can be taken off the static event again.
        void Note(Engine.SceneManagement.Scene scene, LoadSceneMode mode) => loaded.Add(scene.name);
        SceneManager.sceneLoaded += Note;
        var backend = Start(("ANDROID_BENCHMARK", """{"FoundData":false}"""));

        // The benchmark goes on to its test scene at once.
        PumpUntil(() => loaded.Contains(BenchmarkScene.Name));
        SceneManager.sceneLoaded -= Note;

        Assert.Equal(634, MissionManager.MissionId);
        Assert.Contains("GET_ORIGINAL_MISSION_JSON", backend.Sent);
        Assert.DoesNotContain("CHECK_MAINTENANCE_AND_VERSION", backend.Sent);
        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, KeyValueStore.GetInt(BenchMark.BenchmarkStateKey, -1));
    }

    // A shipped player at the given tutorial step.
    static string PlayerAtStep(string profile, int tutorialIndex)
    {
        // Edits the parsed profile in place, so all other fields keep their authored values; level
        // and player id are the same whichever profile is used.
        var reply = LoadBed.Authored(profile);
        reply["response"]!["PlayerData"]!["TutorialIndex"] = tutorialIndex;
        reply["response"]!["PlayerData"]!["Level"] = 1;
        reply["response"]!["PlayerData"]!["PlayerID"] = "tutorial-player";
        return reply.ToString();
    }

    /// <summary>
    /// The first row takes the backend's own mission for step 0 and starts its scene. The second
    /// scripts a mission whose scene is MenuNew, so the same step opens the menu. The third has an
    /// index beyond the last step, so no mission scene is expected.
    /// </summary>
    [Theory]
    [InlineData("new_player.json", 0, null, "Starting tutorial scene", "Scene_Bank_Modern_01")]
    [InlineData("new_player.json", 0, "MenuNew", "Starting menu scene", "MenuNew")]
    [InlineData("returning_player.json", 5, null, "Starting menu scene", null)]
    public void In_the_tutorial_the_run_starts_the_steps_mission_or_opens_the_menu(string profile, int step, string? scriptedScene, string last, string? scene)
    {
        // The scripted profile is not the one the server keeps, so its load-time corrections are answered here too.
        var scripted = new List<(string, string)> { ("LOAD_PLAYER_DATA", PlayerAtStep(profile, step)), ("UPDATE_PLAYER", "{}"), ("UPDATE_PLAYER_ITEMS", "{}") };
        // Without a scripted scene this key stays out of the replies, and the backend's own
        // mission document answers.
        if (scriptedScene is not null)
            scripted.Add(("TUTORIAL_MISSION_JSON", $$$"""{"result":{"Mission_ID":11,"Referent_ID":11,"Name":"First Heist","SceneName":"{{{scriptedScene}}}"}}"""));
        var backend = Start([.. scripted]);

        PumpUntil(() => Milestones().Contains(last));

        Assert.Contains("Tutorial mode on", Milestones());
        // For a null scene both sides are null, so the mission's scene name is checked only where
        // one is expected.
        Assert.Equal(scene, scene is null ? null : MissionManager.SceneName);
        if (scene is null)
        {
            // Past the steps: nothing to ask for, no crash, the menu.
            Assert.DoesNotContain("GET_TUTORIAL_MISSIONS", backend.Sent);
            Assert.Empty(CrimeMapMissions.LoadedMissions);
            // An index past the end is logged as an error and the run still goes on to the menu.
            Assert.True(Logged("is past the", LogType.Error));
        }
        else
            Assert.Contains(CrimeMapMissions.LoadedMissions, m => m.MissionID == 12);
    }

    [Fact]
    public void A_second_start_at_a_tutorial_step_played_in_the_menu_opens_the_menu_guided_by_the_heist_before_it_without_asking_for_its_own_mission()
    {
        // A player back after the first heist: the shipped steps, the crate (played in the menu) next.
        var reply = JObject.Parse(PlayerAtStep("returning_player.json", 1));
        // Gives the player the shipped tutorial list, so that index 1 points at the shipped crate
        // step; the copy leaves the parsed meta data untouched.
        var meta = JObject.Parse(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "config", "meta_data.json")));
        reply["response"]!["PlayerData"]!["Tutorials"] = meta["Tutorials"]!["Tutorial"]!.DeepClone();
        var backend = Start(("LOAD_PLAYER_DATA", reply.ToString()), ("UPDATE_PLAYER", "{}"), ("UPDATE_PLAYER_ITEMS", "{}"));

        PumpUntil(() => Milestones().Contains("Starting menu scene"));

        Assert.Contains("Tutorial mode on", Milestones());
        // The crate step names no mission; the menu's tutorial is read from the first heist's document.
        Assert.Single(backend.Sent, k => k == "TUTORIAL_MISSION_JSON");
        // The heist before the crate supplies the current mission, 11, while mission 12 is already
        // among those loaded for the map.
        Assert.Equal(11, MissionManager.MissionId);
        Assert.Contains(CrimeMapMissions.LoadedMissions, m => m.MissionID == 12);
        // The same guided menu as straight after the heist: only the crime map open, highlighted with its hint.
        static ButtonControl? Control(string name) => GameObject.Find(name)?.GetComponent<ButtonControl>();
        // Waits for the highlight and not just for the menu, because the guided state is set up
        // only once the button has it.
        TutorialSkip.ToTheMenu(() => Control("CrimeMapButton")?.HighlightObject is not null);
        var highlight = Control("CrimeMapButton")!.HighlightObject!;
        Assert.Equal(LocalizationController.GetSingleText("Tutorial_Menu_CrimeMap"), highlight.GetComponentInChildren<Text>(true)!.text);
        Assert.False(Control("PlayModeButton")!.IsButtonEnabled());
        Assert.False(Logged("UiElements/", LogType.Error));
    }

    public new void Dispose()
    {
        // The event is static and would otherwise keep calling this instance during later tests.
        Application.logMessageReceived -= CountAtMilestone;
        LoadingRun.Clear();
        base.Dispose();
    }
}
