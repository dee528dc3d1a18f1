using Engine.SceneManagement;
using Newtonsoft.Json;

/// <summary>Mission documents and mission lists: tutorials, test and multiplayer missions, the crime map's lists.</summary>
public partial class GameSparksManager
{
    const string UnavailableTitle = "Server unavailable";
    const string RetryText = "Unable to load data. Please retry";

    static AuthenticationHost Host => AuthenticationHost.Current;

    public static void GetTutorialData(int MissionID, Action<BackendService.LogEventResponse>? callback) =>
        Send("TUTORIAL_MISSION_JSON", new() { ["MISSION_ID"] = MissionID }, callback);

    /// <summary>
    /// Asks for the mission tutorials from <paramref name="idArg"/> on, their ids joined by "#"; -1 empties the
    /// loaded mission list and answers at once with an empty reply.
    /// </summary>
    public static void GetTutorialMission(int idArg, Action<BackendService.LogEventResponse>? callback)
    {
        if (idArg == -1)
        {
            CrimeMapMissions.LoadedMissions = [];
            callback?.Invoke(BackendService.Backend.EmptyResponse());
            return;
        }
        var tutorials = Data.Player.Tutorials ?? [];
        var ids = tutorials.Skip(Math.Max(idArg, 0)).Where(t => t.Type == "Mission").Select(t => t.ID.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Send("GET_TUTORIAL_MISSIONS", new() { ["MISSION_IDS"] = string.Join("#", ids) }, callback);
    }

    public static void FindTutorialMasterMission(int missionIdArg, Action<BackendService.LogEventResponse>? callback) =>
        Send("GET_TUTORIAL_MISSION", new() { ["MISSION_ID"] = missionIdArg }, callback);

    public static void FindTestingMissions(Action<BackendService.LogEventResponse>? callback) => Send("GET_TEST_MISSIONS_JSON", [], callback);

    public static void FindMPMissions(Action<BackendService.LogEventResponse>? callback) => Send("GET_MULTIPLAYER_MISSIONS_JSON", [], callback);

    public static void FindAllMainMissions(Action<BackendService.LogEventResponse>? callback) => Send("GET_ALL_ORIGINAL_MISSIONS_JSON", [], callback);

    /// <summary>
    /// Asks for the crime map's missions without those on cool-down. The reply is kept as <see cref="LPSequenceResponse"/>
    /// and loaded into the mission lists (emptied on failure, with the retry popup) before <paramref name="callback"/> gets it.
    /// </summary>
    public static void FindAllMissionsNewStructWithCooldownAndCampaign(List<int> coolDownMissionIDs, Action<BackendService.LogEventResponse>? callback)
    {
        Host.Breadcrumb("FindAllMissionsNewStructWithCooldownAndCampaign");
        Send("GET_MISSIONS_WITH_LINEAR_PROGRESSION", new() { ["COOLDOWN_MISSIONS"] = coolDownMissionIDs }, response =>
        {
            LPSequenceResponse = response;
            CrimeMapMissions.LoadReply(response, "FindAllMissionsNewStructWithCooldownCampaignAndLinearProgression");
            callback?.Invoke(response);
        });
    }

    /// <summary>One more mission of the difficulty for the crime map; the custom data names the difficulty as its <c>GUID</c>.</summary>
    public static void FIndSingleMissionNewStructV2(List<int> shownMissionIDs, Enumerations.MissionDifficulty diffArg, Action<BackendService.LogEventResponse>? callback) =>
        Send("GET_SINGLE_MISSION_NEW_STRUCT", new()
        {
            ["DATA"] = JsonConvert.SerializeObject(new Dictionary<string, object>
            {
                ["Difficulty"] = diffArg.ToString(),
                ["ShownIDs"] = shownMissionIDs,
                ["CountsPerRegion"] = CrimeMapMissions.GetCountsPerRegion(),
            }),
        }, callback, new UpdataPlayerItemsParameters { GUID = diffArg.ToString() });

    /// <summary>Loads the tutorial document of the reply and goes to its level (the menu for a menu scene).</summary>
    public static void LoadingIntoXMLFinished(BackendService.LogEventResponse response)
    {
        if (response.HasErrors)
        {
            var errors = response.Errors?.JSON;
            Debug.LogError("Error" + errors);
            Host.LoadingLog("GetXMLFromTutorial:" + errors);
            Host.ShowErrorPopup(UnavailableTitle, RetryText, true, "Error: " + errors, "GetXMLFromTutorial");
            Host.LogServerTimeOut("GetXMLFromTutorial");
            return;
        }
        MissionManager.LoadMissionFromJSON(response.ScriptData?.GetData("result")?.JSON, false);
        MissionManager.EloSpan = 1;
        var menu = MissionManager.SceneName?.Contains("MenuNew", StringComparison.Ordinal) == true;
        LoadLevel(menu ? "MenuNew" : MissionManager.SceneName, menu ? "GameSparksManager->LoadingIntoXMLFinished" : "GameSparksManager->LoadingIntoXMLFinished 01");
    }

    public static void FindTutorialMasterMissionFinished(BackendService.LogEventResponse response)
    {
        if (response.HasErrors)
        {
            var errors = response.Errors?.JSON;
            Host.LoadingLog("Master Mission Load Fail: " + errors);
            Host.ShowErrorPopup(UnavailableTitle, RetryText, true, "Master Mission Load Fail: " + errors, "FindTutorialMasterMission");
            Host.LogServerTimeOut("FindTutorialMasterMission");
            return;
        }
        CrimeMapMissions.LoadTutorialMasterMission(response.ScriptData);
        Host.LoadingLog("Tutorial Master Mission Loaded Successful");
    }

    public static void FindTestingMissionsFinished(BackendService.LogEventResponse response) =>
        LoadList(response, "Test Mission", CrimeMapMissions.LoadTestMissions);

    public static void FindMPMissionsFinished(BackendService.LogEventResponse response) =>
        LoadList(response, "MP Mission", CrimeMapMissions.LoadMPMissions);

    public static void FindAllMainMissionsFinished(BackendService.LogEventResponse response)
    {
        if (!response.HasErrors)
            FIxedMissionsContainer.AllMissions.AddRange(response.ScriptData?.GetDataList("missions") ?? []);
    }

    /// <summary>
    /// Appends the original mission with that "Mission_ID" to the shown ones; when none has it, nothing is appended, so
    /// the shown list holds no empty entry. <paramref name="newMissionArg"/> has no effect.
    /// </summary>
    public static void FindMainMission(int missionIdArg, bool newMissionArg)
    {
        if (PlayerParameters.OriginalMissionPool?.FirstOrDefault(m => m.GetInt("Mission_ID") == missionIdArg) is { } found)
            (PlayerParameters.ShownOriginalMissions ??= []).Add(found);
        else
            Debug.LogWarning("No original mission has \"Mission_ID\" " + missionIdArg + "; nothing is added to the shown missions.");
    }

    static void LoadList(BackendService.LogEventResponse response, string what, Action<BackendService.Data?> load)
    {
        if (response.HasErrors)
        {
            Host.LoadingLog(what + " Load Fail: " + response.Errors?.JSON);
            return;
        }
        load(response.ScriptData);
        Host.LoadingLog(what + " Loaded Successful");
    }

    // The loading screen's level load; until there is one, the scene loads directly.
    static void LoadLevel(string? level, string calledFrom)
    {
        Host.Breadcrumb(calledFrom);
        if (string.IsNullOrEmpty(level))
        {
            Debug.LogError("The tutorial document names no scene; no level is loaded (" + calledFrom + ").");
            return;
        }
        SceneManager.LoadSceneAsync(level);
    }
}
