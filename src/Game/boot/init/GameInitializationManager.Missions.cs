using Assets.DataModels;
using Assets.Scripts.GameSparks.Exceptions;
using static Enumerations;

public partial class GameInitializationManager
{
    /// <summary>
    /// Loads the tutorial's missions and the current step's mission; true when its scene was asked for, false when the
    /// menu opens instead (a step whose scene is the menu, a step played in the menu, or a tutorial index past the step list).
    /// </summary>
    async Task<bool> StartTutorial()
    {
        LogMilestone("Tutorial mode on");
        CrimeMapMissions.SetDefaultMPButton();
        var tutorials = Data.Player.Tutorials ?? [];
        var index = Data.Player.TutorialIndex;
        var inList = index >= 0 && index < tutorials.Count;
        CrimeMapMissions.LoadTutorialMission((await GetTutorialMission(inList ? index : -1)).ScriptData);
        if (!inList)
        {
            Debug.LogError("InitInternal: the tutorial index " + index + " is past the " + tutorials.Count + " tutorial steps; the menu opens instead of a tutorial mission.");
            return false;
        }
        if (tutorials[index].Type != TutorialsDataModel.MissionStep)
        {
            await LoadMenuTutorial(tutorials, index);
            return false;
        }
        var scene = await LoadTutorialMission(tutorials[index].ID);
        if (scene.Contains(GameScenes.MenuNew, StringComparison.Ordinal))
            return false;
        LogMilestone("Starting tutorial scene");
        LoadingScreen.Instance?.LoadLevel(scene, CalledFrom);
        return true;
    }

    // The crate and upgrade steps are played in the menu and name no mission of their own (asking for one would fail
    // the start): the menu's tutorial is written in the document of the tutorial heist before them, which the menu
    // holds when the player comes straight from that heist. A player who left the game meanwhile gets it loaded here.
    async Task LoadMenuTutorial(List<OneTutorial> tutorials, int index)
    {
        if (tutorials.Take(index).LastOrDefault(t => t.Type == TutorialsDataModel.MissionStep) is not { } heist)
            return;
        await LoadTutorialMission(heist.ID);
    }

    // The tutorial mission's document as the current mission; its scene name.
    async Task<string> LoadTutorialMission(int missionId)
    {
        var reply = await Request("TUTORIAL_MISSION_JSON", ("MISSION_ID", missionId));
        MissionManager.LoadMissionFromJSON(reply.ScriptData?.GetData("result")?.JSON, false);
        MissionManager.EloSpan = 1;
        if (MissionManager.SceneName is not { Length: > 0 } scene)
            throw new InvalidDataException("The tutorial mission " + missionId + " could not be loaded or names no scene.");
        return scene;
    }

    /// <summary>Loaded before the menu so its crime map opens with its missions rather than the retry popup.</summary>
    public static async Task LoadCrimeMapMissions()
    {
        LogMilestone("Tutorial mode off");
        if (Data.IsDevelopmentBuild())
        {
            LogMilestone("Testing missions loading");
            CrimeMapMissions.LoadTestMissions((await Request("GET_TEST_MISSIONS_JSON")).ScriptData);
            LoadingDataLog.Log("Test Mission Loaded Successful");
            CrimeMapMissions.LoadMPMissions((await Request("GET_MULTIPLAYER_MISSIONS_JSON")).ScriptData);
            LoadingDataLog.Log("MP Mission Loaded Successful");
        }
        CrimeMapMissions.SetDefaultMPButton();
        LoadingDataLog.Log("Skip finding MP missions");
        CrimeMapMissions.LoadAllMissions((await Data.GetMissionPercentageParamsAsync()).ScriptData);
        LoadingDataLog.Log("Mission Loaded Successful");
    }

    /// <summary>
    /// The tutorial's missions from step <paramref name="idArg"/> on; -1 empties the loaded mission list and answers at
    /// once. A reply with errors fails with <see cref="GetTutorialMissionsException"/>.
    /// </summary>
    public Task<BackendService.LogEventResponse> GetTutorialMission(int idArg)
    {
        var reply = new TaskCompletionSource<BackendService.LogEventResponse>();
        GameSparksManager.GetTutorialMission(idArg, response =>
        {
            if (response.HasErrors)
                reply.TrySetException(ExceptionMapper.CreateException("GET_TUTORIAL_MISSIONS", response.Errors?.JSON ?? "{}"));
            else
                reply.TrySetResult(response);
        });
        return reply.Task;
    }

    /// <summary>
    /// Reports a mission's result and waits; an accepted report raises <see cref="MissionFinishedEvent"/>, a rejected one
    /// fails with <see cref="MissionFinishedException"/>.
    /// </summary>
    public async Task<BackendService.LogEventResponse> MissionFinished(bool Success, PlayedMissionType MissionType, bool IsMVP)
    {
        var reply = await SendMissionFinished(Success, MissionType, IsMVP);
        _missionFinished?.Invoke(Success, MissionType);
        return reply;
    }

    /// <summary>Reports through the running manager, so its listeners hear of an accepted report; without one it is only sent.</summary>
    public static Task<BackendService.LogEventResponse> ReportMissionFinished(bool Success, PlayedMissionType MissionType, bool IsMVP) =>
        Instance is { } manager ? manager.MissionFinished(Success, MissionType, IsMVP) : SendMissionFinished(Success, MissionType, IsMVP);

    static Task<BackendService.LogEventResponse> SendMissionFinished(bool Success, PlayedMissionType MissionType, bool IsMVP) =>
        BackendService.Backend.LogEventRequestAsync("MISSION_FINISHED", new Dictionary<string, object?>
        {
            ["DATA"] = GameSparksManager.MissionResultDocument(Success, MissionType, IsMVP, TeamPosition()).JSON,
        });

    // The local player's place among his side's statistics entries, in the order the statistics keep them.
    static int TeamPosition()
    {
        if (PlayerGameplayStats.Instance is not { } stats)
            return -1;
        var teams = MultiplayerManager.Instance.CurrentMatch?.MPTeams;
        var ownId = Data.Player.PlayerID;
        return stats.StatPoints.Values
            .Where(p => p.PlayerID == ownId || teams is null || teams.OnSameTeam(p.PlayerID ?? string.Empty))
            .ToList().FindIndex(p => p.PlayerID == ownId);
    }
}
