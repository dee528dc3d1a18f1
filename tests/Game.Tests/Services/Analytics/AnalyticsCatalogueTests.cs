/*
 * Checks the mission and session events that AnalyticsHelper sends, and the markers it leaves in
 * KeyValueStore for a later run. Each test prepares state with AnalyticsBed.LoadPlayer and
 * EnterBank, logs or pauses, then reads what the bed's recording service received. The bed's clock
 * decides how long the game was in the background, and bed.Restart starts a new run on the same
 * stored files. Player data has to be loaded before a mission start, which is otherwise dropped.
 * The static key arrays hold the expected blocks, and most comparisons against them are ordered.
 */
using System.Text.RegularExpressions;
using Engine;

namespace Game.Tests.Analytics;

public sealed partial class AnalyticsCatalogueTests : IDisposable
{
    /// <summary>
    /// These twelve keys open each mission event checked here. With missionGuid, missionPlayTime
    /// and terminationReason they make the fifteen that the killed-game test takes from the front
    /// of the event.
    /// </summary>
    static readonly string[] MissionBlock =
    [
        "playedMissionType", "missionType", "missionDifficulty", "missionID", "missionID_derived", "missionName", "missionName_editor",
        "sceneName", "missionEloRating", "missionEloSpan", "isTutorial", "multiplayerType",
    ];

    /// <summary>
    /// In a mission start this block comes straight after missionGuid; in a mission left through
    /// the pause panel it comes after terminationReason.
    /// </summary>
    static readonly string[] DataSetBlock =
    [
        "dp_ArmorWeightDataSet", "dp_CrateCycleDataSet", "dp_DiamondCycleDataSet", "dp_EloSpanDataSet", "dp_EnemyWeightDataSet",
        "dp_MissionCashRewardDataSet", "dp_MissionLoadingRangeDataSet", "dp_ShopDataSet", "dp_UpgradeDataSet", "dp_WeaponWeightDataSet",
        "dp_CrateRewardDataSet", "dp_TutorialDataSet", "dp_UnlockedScenesPerRegionParameters", "dp_SeasonPassDataSet", "dp_UIDataSet",
    ];

    /// <summary>
    /// The attachment keys are not listed because they depend on the weapons in the loadout; the
    /// mission start test appends its own two.
    /// </summary>
    static readonly string[] PlayerKeys =
    [
        "userCrateSlotsFree", "userVeryEasyCrateSlotIndex", "userEasyCrateSlotIndex", "userNormalCrateSlotIndex", "userHardCrateSlotIndex",
        "userVeryHardCrateSlotIndex", "userEloRating", "userLevel", "userXP", "userEloSpan", "userPrimaryWeapon", "userSecondaryWeapon",
        "userArmor", "userPrimaryWeaponLevel", "userSecondaryWeaponLevel", "userArmorLevel", "userPrimaryWeaponRarity",
        "userSecondaryWeaponRarity", "userArmorRarity", "userCash", "userMask", "userDiamonds", "gameSparkID", "advertisingIdentifier",
        "rightHanded", "doubleShootButtons", "connectedToFacebook", "facebookID", "hasSeasonPass", "seasonPassType", "userRegion",
        "userCountry", "appsflyerId",
    ];

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one gets its own data folder
    /// and an empty call list.
    /// </summary>
    readonly AnalyticsBed bed = new();

    public void Dispose() => bed.Dispose();

    [Fact]
    public void A_mission_start_carries_mission_guid_player_and_attachments_in_order_and_keeps_them()
    {
        AnalyticsBed.LoadPlayer();
        AnalyticsBed.EnterBank();

        AnalyticsHelper.LogMissionStarted();

        Assert.Equal(["missionStarted", "upload"], bed.Names);
        var started = bed.Events("missionStarted").Single();
        // The order is part of the check: moving a block or adding a key fails here. The two
        // attachment keys come last and name the weapon slot and the attachment type.
        Assert.Equal([.. MissionBlock, "missionGuid", .. DataSetBlock, .. PlayerKeys, "userPrimaryWeapon_FrontRail", "userPrimaryWeapon_Scope"], started.Keys);
        var guid = Assert.IsType<string>(started["missionGuid"]);
        Assert.Matches(GuidForm(), guid);
        // The identifier is stored as well as sent, so that a later report of the same run can
        // carry it.
        Assert.Equal(guid, KeyValueStore.GetString("latestMissionGUID"));
        // The first attachment of a type wins; an item not owned is "NULL" at level 0.
        Assert.Equal(("No attachment", "RedDot"), (started["userPrimaryWeapon_FrontRail"], started["userPrimaryWeapon_Scope"]));
        // The loadout names Viper as the secondary weapon, but the player's items hold only
        // Falcon, so the secondary falls back. Falcon's card has the rarity "Rare", which goes out
        // in capitals.
        Assert.Equal(("RARE", "NULL", 0, "NONE"), (started["userPrimaryWeaponRarity"], started["userSecondaryWeapon"], started["userSecondaryWeaponLevel"], started["userSecondaryWeaponRarity"]));
        Assert.Equal(("NORMAL", "Drilling", "singlePlayer", 0), (started["missionDifficulty"], started["missionType"], started["multiplayerType"], started["missionEloRating"]));
    }

    [Fact]
    public void A_mission_start_before_the_player_data_sends_nothing()
    {
        // LoadPlayer is left out on purpose: the bed's constructor set PlayerDataReceived to
        // false, and then not even an upload may go out.
        AnalyticsBed.EnterBank();

        AnalyticsHelper.LogMissionStarted();

        Assert.Empty(bed.Calls);
    }

    [Fact]
    public void A_game_killed_in_the_background_of_a_mission_reports_it_closed_at_the_next_start_with_the_kept_parameters()
    {
        AnalyticsBed.LoadPlayer();
        AnalyticsBed.EnterBank();
        AnalyticsHelper.LogMissionStarted();
        var started = bed.Events("missionStarted").Single();
        // Going to the background inside a mission sets the QuitMission marker to 1, because a
        // killed process gets no later chance to leave one.
        AnalyticsHelper.OnApplicationPause(true);
        Assert.Equal(1, KeyValueStore.GetInt("QuitMission"));

        // Restart empties the call list and then starts the bed again, so the names below come
        // from the new run alone. No event is logged by the test in between; the report comes out
        // of the start itself.
        bed.Restart();

        Assert.Equal(["missionAbandoned", "upload"], bed.Names);
        var abandoned = bed.Events("missionAbandoned").Single();
        // The run's own keys follow the mission block, inside the analytics service's parameter limit.
        Assert.Equal([.. MissionBlock, "missionGuid", "missionPlayTime", "terminationReason"], abandoned.Keys.Take(15));
        // Both sides are sorted because only the first fifteen keys have a checked order here.
        // Apart from the two keys about the ending, the report has exactly the keys of the start,
        // attachments included.
        Assert.Equal(started.Keys.Order(), abandoned.Keys.Except(["missionPlayTime", "terminationReason"]).Order());
        Assert.Equal((started["missionGuid"], "ClosedGame", 0), (abandoned["missionGuid"], abandoned["terminationReason"], abandoned["missionPlayTime"]));
        // LoadPlayer is not called again after the restart, so the level has to come from the kept
        // parameters.
        Assert.Equal(started["userLevel"], abandoned["userLevel"]);
        // Reporting uses up both the marker and the identifier, which is why the second restart
        // below sends nothing.
        Assert.Equal((0, false), (KeyValueStore.GetInt("QuitMission"), KeyValueStore.HasKey("latestMissionGUID")));

        bed.Restart();
        Assert.Empty(bed.Calls);
    }

    [Fact]
    public void A_mission_left_through_the_pause_panel_is_reported_with_its_run_identifier_and_reason()
    {
        AnalyticsBed.LoadPlayer();
        AnalyticsBed.EnterBank();
        AnalyticsHelper.LogMissionStarted();

        AnalyticsHelper.LogMissionAbandoned("Aborted");

        var (started, abandoned) = (bed.Events("missionStarted").Single(), bed.Events("missionAbandoned").Single());
        // Reported while the run is still alive, the event ends with the player keys and has no
        // attachment keys, unlike the report made after a restart.
        Assert.Equal([.. MissionBlock, "missionGuid", "missionPlayTime", "terminationReason", .. DataSetBlock, .. PlayerKeys], abandoned.Keys);
        Assert.Equal((started["missionGuid"], "Aborted"), (abandoned["missionGuid"], abandoned["terminationReason"]));
        Assert.False(KeyValueStore.HasKey("latestMissionGUID"));
    }

    [Fact]
    public void A_mission_that_ends_on_its_end_screen_after_a_short_absence_is_never_reported_abandoned()
    {
        AnalyticsBed.LoadPlayer();
        AnalyticsBed.EnterBank();
        AnalyticsHelper.LogMissionStarted();
        AnalyticsHelper.OnApplicationPause(true);
        // Thirty seconds is below the two-minute limit, so the session goes on. A return that
        // early leaves QuitMission at 1, as the 119-second case below shows, so LogMissionEnded
        // has to prevent the report at the next start.
        bed.Clock.Advance(TimeSpan.FromSeconds(30));
        AnalyticsHelper.OnApplicationPause(false);

        AnalyticsHelper.LogMissionEnded();
        bed.Restart();

        Assert.DoesNotContain("missionAbandoned", bed.Names);
    }

    /// <summary>
    /// The limit is inclusive: 119 seconds keeps the session and the marker, while 120 reports the
    /// mission, uploads, opens a new session and clears the marker. Both cases then send
    /// gameStarted and an upload.
    /// </summary>
    [Theory]
    [InlineData(119, new[] { "gameStarted", "upload" }, 1)]
    [InlineData(120, new[] { "missionAbandoned", "upload", "upload", "session", "gameStarted", "upload" }, 0)]
    public void A_return_from_the_background_closes_the_session_only_after_two_minutes(int seconds, string[] calls, int quitMarker)
    {
        AnalyticsBed.LoadPlayer();
        AnalyticsBed.EnterBank();
        AnalyticsHelper.LogMissionStarted();
        AnalyticsHelper.OnApplicationPause(true);
        // Drops the mission start and whatever the pause sent, so that only the calls made on
        // return are compared.
        bed.Calls.Clear();

        bed.Clock.Advance(TimeSpan.FromSeconds(seconds));
        AnalyticsHelper.OnApplicationPause(false);

        Assert.Equal(calls, bed.Names);
        Assert.Equal("BACKGROUND", bed.Events("gameStarted").Single()[""]);
        Assert.Equal(quitMarker, KeyValueStore.GetInt("QuitMission"));
        // After a closed session the stored closing time is the text "null", not a missing key.
        Assert.Equal(seconds >= 120, KeyValueStore.GetString("TimeClosedApp") == "null");
    }

    [Fact]
    public void Going_to_the_background_in_the_menu_sets_no_quit_marker_and_ends_the_game_with_the_player()
    {
        AnalyticsBed.LoadPlayer();

        // EnterBank was not called, so there is no mission to mark as quit, and gameEnded goes out
        // without an upload.
        AnalyticsHelper.OnApplicationPause(true);

        Assert.Equal(["gameEnded"], bed.Names);
        Assert.Equal(0, KeyValueStore.GetInt("QuitMission"));
        Assert.Equal("player-1", bed.Events("gameEnded").Single()["gameSparkID"]);
    }

    [Fact]
    public void Finished_initialisation_is_sent_once_per_run_and_an_attempt_before_the_player_data_does_not_use_it_up()
    {
        AnalyticsHelper.LogGameFinishedInit(true);
        Assert.Empty(bed.Calls);

        AnalyticsBed.LoadPlayer();
        AnalyticsHelper.LogGameFinishedInit(true);
        // The second call is swallowed although its argument differs; the limit is per run, not
        // per value.
        AnalyticsHelper.LogGameFinishedInit(false);
        Assert.Equal(["gameFinishedInit", "upload"], bed.Names);
        Assert.Equal(["failedMissionCounter", "successMissionCounter", "isTutorial"], bed.Events("gameFinishedInit").Single().Keys.Take(3));

        // This re-arms the event, so the next call counts as a first one.
        AnalyticsHelper.SetLogGameFinishedInit();
        AnalyticsHelper.LogGameFinishedInit(false);
        Assert.Equal(2, bed.Events("gameFinishedInit").Count());
    }

    /// <summary>
    /// Accepts only lower-case hexadecimal in groups of 8, 4, 4, 4 and 12. The generated regex is
    /// what requires the class to be partial.
    /// </summary>
    [GeneratedRegex("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$")]
    private static partial Regex GuidForm();
}
