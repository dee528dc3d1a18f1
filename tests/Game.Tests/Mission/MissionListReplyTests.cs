/*
 * Feeds prepared backend replies to handlers of GameSparksManager and checks the lists, flags and
 * messages they leave behind. A reply arrives either through RecordingBackend, which answers an
 * event by its name, or by a direct call of the handler. WatchingHost takes the place of the
 * authentication host and writes log lines, popups and time-outs into one list, so tests compare
 * their order as well as their text. These targets are static, so the constructor sets them up and
 * Dispose clears them around each test.
 */
using Engine;
using static BackendService;

namespace Game.Tests.Requests;

/// <summary>The reply handlers of the mission lists, the tutorial, the clan chat delete and the daily-deal save.</summary>
public sealed class MissionListReplyTests : IDisposable
{
    readonly RecordingBackend backend = new();
    readonly WatchingHost host = new();

    public MissionListReplyTests()
    {
        // The engine reset comes first so that it cannot undo the backend, host and empty lists
        // set after it.
        Runtime.Reset();
        BackendService.Backend = backend;
        AuthenticationHost.Current = host;
        CrimeMapMissions.LoadedMissions = [];
        FIxedMissionsContainer.AllMissions = [];
        GameSparksManager.LPSequenceResponse = null;
    }

    public void Dispose()
    {
        // xUnit makes a new instance for each test, but these fields are static, so what a test
        // put in them has to be taken out here.
        BackendService.Backend = null;
        AuthenticationHost.Current = new();
        CrimeMapMissions.LoadedMissions = [];
        FIxedMissionsContainer.AllMissions = [];
        PlayerParameters.OriginalMissionPool = null;
        PlayerParameters.ShownOriginalMissions = null;
        InfoMessageControl.Shown = null;
        Runtime.Reset();
    }

    /// <summary>
    /// A reply with no data, the error flag set and one error key. Failed("error") appears as
    /// {"error":"x"} in the expected lines.
    /// </summary>
    static LogEventResponse Failed(string key) => new(null, true, new RequestData().AddString(key, "x"));

    /// <summary>
    /// BackendService.Data is written out because plain Data in this file is the class that holds
    /// BlockDailyDealChecking.
    /// </summary>
    static BackendService.Data Mission(int id) => new RequestData().AddNumber("Mission_ID", id);

    [Fact]
    public void A_failed_mission_list_empties_the_map_is_kept_and_still_reaches_the_caller_after_the_popup()
    {
        CrimeMapMissions.LoadedMissions = [new MissionDataUI { MissionID = 1 }];
        backend.Replies["GET_MISSIONS_WITH_LINEAR_PROGRESSION"] = Failed("error");
        LogEventResponse? reply = null;

        // The callback writes to the same list as the host, so its place after the popup and the
        // time-out is checked too. Its count shows that the one mission on the map was already
        // gone when it ran.
        GameSparksManager.FindAllMissionsNewStructWithCooldownAndCampaign([], r =>
        {
            reply = r;
            host.Seen.Add("callback with " + CrimeMapMissions.LoadedMissions.Count + " missions");
        });

        Assert.Same(reply, GameSparksManager.LPSequenceResponse);
        Assert.Equal(["loading Mission Load Fail: {\"error\":\"x\"}", "popup Mission Load Fail Error: {\"error\":\"x\"} FindAllMissionsNewStructWithCooldownCampaignAndLinearProgression", "time-out FindMissionsPerRegionV2",
            "callback with 0 missions"], host.Seen);
    }

    [Fact]
    public void A_mission_list_fills_the_map_from_every_difficulty_and_names_the_campaign()
    {
        // The ids on the map come from DerivedMission, so 1, 3 and 4 are expected and not 10, 30
        // and 40, with the easy mission before the hard ones.
        backend.Replies["GET_MISSIONS_WITH_LINEAR_PROGRESSION"] = new LogEventResponse(new RequestData()
            .AddJSONStringAsObject("easyMissions", """[{"OriginalMission":{"Mission_ID":10},"DerivedMission":{"Mission_ID":1},"Region":"R1"}]""")
            .AddJSONStringAsObject("hardMissions", """[{"OriginalMission":{"Mission_ID":30},"DerivedMission":{"Mission_ID":3},"Region":"R2"},{"OriginalMission":{"Mission_ID":40},"DerivedMission":{"Mission_ID":4},"Region":"R2"}]""")
            .AddObject("CampaignMission", new RequestData().AddNumber("OriginalID", 3).AddNumber("DerivedID", 30)), false, null);

        // The null shows that a caller may leave the callback out.
        GameSparksManager.FindAllMissionsNewStructWithCooldownAndCampaign([2], null);

        Assert.Equal([1, 3, 4], CrimeMapMissions.LoadedMissions.Select(m => m.MissionID));
        Assert.Equal((3, 30), (CrimeMapMissions.CampaignMission.OriginalID, CrimeMapMissions.CampaignMission.DerivedID));
        Assert.Equal(["loading Mission Loaded Successful"], host.Seen);
    }

    [Fact]
    public void Original_missions_are_appended_in_order_and_an_unknown_one_adds_no_empty_entry()
    {
        GameSparksManager.FindAllMainMissionsFinished(new LogEventResponse(new RequestData().AddJSONStringAsObject("missions", """[{"Mission_ID":5},{"Mission_ID":6}]"""), false, null));
        // A failed reply after a good one leaves the two missions in place.
        GameSparksManager.FindAllMainMissionsFinished(Failed("error"));
        PlayerParameters.OriginalMissionPool = [Mission(5), Mission(6)];

        // The id is looked up in the pool: 6 is found and shown, while 99 is not and adds nothing.
        // A null entry for it would break the reading of the ids below.
        GameSparksManager.FindMainMission(6, true);
        GameSparksManager.FindMainMission(99, false);

        Assert.Equal([5, 6], FIxedMissionsContainer.AllMissions.Select(m => m.GetInt("Mission_ID")!.Value));
        Assert.Equal([6], PlayerParameters.ShownOriginalMissions!.Select(m => m.GetInt("Mission_ID")!.Value));
    }

    [Fact]
    public void A_failed_tutorial_document_shows_the_retry_popup_and_loads_nothing()
    {
        // The marker 3 must survive all three calls. The first two handlers log, show a popup and
        // report a time-out, while the one for testing missions just logs.
        MissionManager.EloSpan = 3;

        GameSparksManager.LoadingIntoXMLFinished(Failed("error"));
        GameSparksManager.FindTutorialMasterMissionFinished(Failed("error"));
        GameSparksManager.FindTestingMissionsFinished(Failed("error"));

        Assert.Equal(3, MissionManager.EloSpan);
        Assert.Equal(["loading GetXMLFromTutorial:{\"error\":\"x\"}", "popup Error: {\"error\":\"x\"} GetXMLFromTutorial", "time-out GetXMLFromTutorial",
            "loading Master Mission Load Fail: {\"error\":\"x\"}", "popup Master Mission Load Fail: {\"error\":\"x\"} FindTutorialMasterMission", "time-out FindTutorialMasterMission",
            "loading Test Mission Load Fail: {\"error\":\"x\"}"], host.Seen);
    }

    [Fact]
    public void A_chat_delete_for_a_member_who_left_shows_the_toast_and_other_failures_do_not()
    {
        var toasts = new List<string>();
        InfoMessageControl.Shown = toasts.Add;

        // The error key decides: MemberLeft gives the toast, while another error and a success
        // give none, so three calls leave one toast.
        GameSparksManager.ClanDeleteMessageFinished(Failed("MemberLeft"));
        GameSparksManager.ClanDeleteMessageFinished(Failed("error"));
        GameSparksManager.ClanDeleteMessageFinished(new LogEventResponse(new RequestData(), false, null));

        Assert.Equal([LocalizationController.GetSingleText("Member_Left")], toasts);
    }

    [Fact]
    public void Only_a_saved_daily_deal_change_lets_the_daily_deal_check_run_again()
    {
        Data.BlockDailyDealChecking = true;
        GameSparksManager.UpdateFinishedInDailyDeals(Failed("error"));
        // Copied before the second call, since that one clears the same flag.
        var afterFailure = Data.BlockDailyDealChecking;

        GameSparksManager.UpdateFinishedInDailyDeals(new LogEventResponse(new RequestData(), false, null, new UpdataPlayerItemsParameters()));

        Assert.True(afterFailure);
        Assert.False(Data.BlockDailyDealChecking);
    }

    [Fact]
    public void A_second_manager_gives_way_to_the_first_and_the_screen_never_sleeps()
    {
        // The first manager takes the empty instance field and the second one goes away. The field
        // is cleared before and after, so that a manager from another test is not taken for the
        // first, nor this one later.
        GameSparksManager.instance = null;
        var first = new GameObject("first").AddComponent<GameSparksManager>();
        var second = new GameObject("second").AddComponent<GameSparksManager>();
        Runtime.Tick(0.02f);

        Assert.Same(first, GameSparksManager.instance);
        Assert.False(second.Exists());
        Assert.Equal(-1, Engine.Rendering.Screen.sleepTimeout);
        GameSparksManager.instance = null;
    }

    /// <summary>
    /// Prefixes tell the three kinds of message apart. The popup's title and description keys are
    /// not recorded, so tests depend on its error text and method name alone.
    /// </summary>
    sealed class WatchingHost : AuthenticationHost
    {
        public List<string> Seen { get; } = [];

        public override void LoadingLog(string line) => Seen.Add("loading " + line);

        public override void ShowErrorPopup(string titleKey, string descriptionKey, bool showUserInfo, string errorText, string methodName) =>
            Seen.Add($"popup {errorText} {methodName}");

        public override void LogServerTimeOut(string location) => Seen.Add("time-out " + location);

        /// <summary>
        /// Breadcrumbs are dropped so that they do not turn up in the exact comparisons of Seen.
        /// </summary>
        public override void Breadcrumb(string text)
        {
        }
    }
}
