/*
 * Drives GameInitializationManager against a RecordingBackend and checks both what it sends and
 * how it reacts to the answer. The constructor installs the backend and fills the static mission
 * state from which the report is composed; single tests then change the player or a canned reply.
 * Since the backend keeps the requests it receives, a test reads the payload after awaiting the
 * call.
 */
using Engine;
using Assets.Scripts.GameSparks.Exceptions;
using Game.Tests.Core;
using Game.Tests.Requests;
using Newtonsoft.Json.Linq;
using static Enumerations;

namespace Game.Tests.Intake;

/// <summary>The manager's mission report and tutorial mission list, against a backend that records and answers at once.</summary>
public sealed class MissionReportTests : CoreTest
{
    readonly RecordingBackend backend = new();
    readonly GameInitializationManager manager;

    /// <summary>
    /// Mission id 7 without a derived mission is the starting point for the reports, which is why
    /// DerivedID is expected to be -1.
    /// </summary>
    public MissionReportTests()
    {
        BackendService.Backend = backend;
        manager = new GameObject("Managers").AddComponent<GameInitializationManager>();
        Data.Player = new PlayerDataManager.PlayerData { PlayerID = "me", Tutorials = [], Challenges = [] };
        (MissionManager.MissionId, MissionManager.DerivedMission, MissionManager.SceneName) = (7, null, "Scene_Bank_Modern_01");
        EquipItem.MissionDifficulty = MissionDifficulty.Hard;
        ChallengeControl._inGameChallengesList = null;
    }

    /// <summary>
    /// Detaches the backend and clears the static state before the base class tears down its own
    /// part.
    /// </summary>
    public override void Dispose()
    {
        BackendService.Backend = null;
        Data.Player = new PlayerDataManager.PlayerData();
        (MissionManager.MissionId, MissionManager.SceneName) = (0, null);
        CrimeMapMissions.LoadedMissions = [];
        base.Dispose();
    }

    /// <summary>
    /// The payload is JSON whose DATA field is a string holding a second JSON document, so it is
    /// parsed twice. It reads the last request, so call it before anything else is sent.
    /// </summary>
    JObject Report() => JObject.Parse((string)JObject.Parse(backend.Last.Payload)["DATA"]!);

    [Fact]
    public async Task An_accepted_report_raises_the_event_once_and_a_rejected_one_fails_without_raising_it()
    {
        var raised = new List<(bool, PlayedMissionType)>();
        manager.MissionFinishedEvent += (success, kind) => raised.Add((success, kind));

        await manager.MissionFinished(false, PlayedMissionType.Singleplayer, false);
        var report = Report();
        // Replies are looked up by request key. This one is set only after the first report, so
        // the first call is accepted and the second is refused.
        backend.Replies["MISSION_FINISHED"] = new(null, true, BackendService.GSObject.FromJson("""{"error":"refused"}"""));
        // The exception is captured instead of ending the test, so the event list can still be
        // checked: it must hold the first report alone.
        var rejected = await Record.ExceptionAsync(() => manager.MissionFinished(true, PlayedMissionType.Singleplayer, true));

        Assert.Equal([(false, PlayedMissionType.Singleplayer)], raised);
        Assert.IsType<MissionFinishedException>(rejected);
        Assert.Equal(("Singleplayer", false, false, "Hard", 7, -1),
            ((string)report["MissionType"]!, (bool)report["Success"]!, (bool)report["IsMVP"]!, (string)report["MissionDifficulty"]!, (int)report["OriginalID"]!, (int)report["DerivedID"]!));
    }

    /// <summary>
    /// Missing match data is sent as -1, as text for the room and as a number for the position.
    /// OriginalID is left out altogether, although the mission id is 7.
    /// </summary>
    [Fact]
    public async Task A_multiplayer_report_without_a_match_or_statistics_carries_no_room_and_no_position()
    {
        await manager.MissionFinished(false, PlayedMissionType.MultiplayerPvE, false);

        var report = Report();
        Assert.Equal(("-1", -1, "Scene_Bank_Modern_01"), ((string)report["RoomId"]!, (int)report["MVP_Position"]!, (string)report["SceneName"]!));
        Assert.Null(report["OriginalID"]);
    }

    /// <summary>
    /// Ids of "Mission" steps are joined with # from the index on. Index 1 is the crate, which is
    /// skipped, leaving "15"; index 3 is past the end, and the request still goes out with an empty
    /// list.
    /// </summary>
    [Theory]
    [InlineData(0, "12#15")]
    [InlineData(1, "15")]
    [InlineData(3, "")]
    public async Task The_tutorial_list_names_the_mission_steps_from_the_index_on(int index, string ids)
    {
        Data.Player.Tutorials = [Step("Mission", 12), Step("Crate", 0), Step("Mission", 15)];

        await manager.GetTutorialMission(index);

        Assert.Equal(("GET_TUTORIAL_MISSIONS", ids), (backend.Last.Key, (string)JObject.Parse(backend.Last.Payload)["MISSION_IDS"]!));
    }

    /// <summary>
    /// Index -1 differs from one past the end: no request is made, the caller gets a reply without
    /// errors, and missions loaded earlier are dropped.
    /// </summary>
    [Fact]
    public async Task No_tutorial_step_empties_the_loaded_missions_and_sends_nothing()
    {
        CrimeMapMissions.LoadedMissions = [new MissionDataUI()];

        var reply = await manager.GetTutorialMission(-1);

        Assert.False(reply.HasErrors);
        Assert.Empty(backend.Sent);
        Assert.Empty(CrimeMapMissions.LoadedMissions);
    }

    static OneTutorial Step(string type, int id) => new() { Type = type, ID = id };
}
