using static Enumerations;

/// <summary>The mission result ("MISSION_FINISHED") and the mission's end mark ("SET_QUIT_FLAG").</summary>
public partial class GameSparksManager
{
    public static event MissionFinishDelegate? MissionFinishedEvent;

    /// <summary>Reports the mission's result, then raises <see cref="MissionFinishedEvent"/> without waiting for the reply.</summary>
    public static void MissionFinished(bool Success, PlayedMissionType MissionType, Action<BackendService.LogEventResponse>? callback, bool IsMVP)
    {
        EquipItem.CountMissionResult(Success);
        var data = MissionResultDocument(Success, MissionType, IsMVP, MvpPosition());
        if (MissionType is PlayedMissionType.MultiplayerSkull or PlayedMissionType.MultiplayerPvE or PlayedMissionType.MultiplayerPvP)
        {
            // Counts the finished match, so the finished ratio the master choice reads means what it says.
            MultiplayerManager.Instance.CurrentMatch?.GetMPRoom()?.SetMatchFinished();
            MatchEventLog.Write("sends MISSION_FINISHED for room " + RunningRoomId() + (Success ? ", success" : ", failure"));
        }
        BackendService.Backend.LogEventRequest("MISSION_FINISHED", new Dictionary<string, object?> { ["DATA"] = data.JSON }, callback);
        MissionFinishedEvent?.Invoke(Success, MissionType);
    }

    /// <summary>The result document of "MISSION_FINISHED", its entries in the order the server reads them.</summary>
    public static BackendService.RequestData MissionResultDocument(bool Success, PlayedMissionType MissionType, bool IsMVP, int mvpPosition)
    {
        var data = new BackendService.RequestData()
            .Add("MissionType", MissionType)
            .AddBoolean("Success", Success)
            .AddBoolean("IsMVP", IsMVP);
        switch (MissionType)
        {
            case PlayedMissionType.Tutorial:
                data.AddString("TutorialType", CurrentTutorialType());
                break;
            case PlayedMissionType.SinglePlayerLinearProgression:
                data.AddNumber("CurrenPlayedLinearProgressionMission", EquipItem.CurrenPlayedLinearProgressionMission);
                AddSingleplayerKeys(data);
                break;
            case PlayedMissionType.Singleplayer or PlayedMissionType.SingleplayerCampaign:
                AddSingleplayerKeys(data);
                break;
            case PlayedMissionType.MultiplayerSkull or PlayedMissionType.MultiplayerPvE or PlayedMissionType.MultiplayerPvP:
                data.Add("MultiplayerType", EquipItem.MultiplayerType)
                    .AddNumber("Failrate", EquipItem.MPMissionFailRate)
                    .AddString("SceneName", MissionManager.SceneName)
                    .AddString("RoomId", RunningRoomId() ?? "-1")
                    .AddNumber("MVP_Position", mvpPosition);
                break;
        }
        return data.AddObjectList("Challenges", ChallengeControl.GetChallengesData())
            .AddNumberList("ModifiedChallengesIDs", ChallengeControl.GetChangedInGameChallenges());
    }

    /// <summary>Marks the mission's end: "SP" or "LP" with the mission, "MP" with the match; any other text sends an empty mark.</summary>
    public static void SetQuitFlag(string MissionType, Action<BackendService.LogEventResponse>? callback)
    {
        var data = new BackendService.RequestData();
        if (MissionType is "SP" or "LP")
        {
            data.AddString("MissionType", MissionType);
            AddSingleplayerKeys(data);
        }
        else if (MissionType == "MP")
        {
            data.AddString("MissionType", "MP")
                .AddNumber("Failrate", EquipItem.MPMissionFailRate)
                .AddString("RoomId", RunningRoomId());
        }
        BackendService.Backend.LogEventRequest("SET_QUIT_FLAG", new Dictionary<string, object?> { ["DATA"] = data.JSON }, callback);
    }

    public static void SetQuitFlagFinished(BackendService.LogEventResponse response)
    {
        if (!response.HasErrors)
            Debug.Log("Mission quit flag saved");
    }

    /// <summary>
    /// The local player's 0-based place among the players on his side by total points, highest first; -1 without
    /// statistics or when he is not among them. Equal totals are ordered by kills, headshots, assists, drills started,
    /// revives and collections (highest first), then by player id.
    /// </summary>
    public static int MvpPosition()
    {
        if (PlayerGameplayStats.Instance is not { } stats)
            return -1;
        var teams = MultiplayerManager.Instance.CurrentMatch?.MPTeams;
        var ownId = Data.Player.PlayerID;
        IOrderedEnumerable<PlayerStatPoints> ordered = stats.StatPoints.Values
            .Where(p => p.PlayerID == ownId || teams is null || teams.OnSameTeam(p.PlayerID ?? string.Empty))
            .OrderByDescending(p => p.TotalPoints);
        foreach (var type in TieBreaks)
            ordered = ordered.ThenByDescending(p => p.StatPoints.TryGetValue(type, out var points) ? points.CurrentPoints : 0);
        return ordered.ThenBy(p => p.PlayerID, StringComparer.Ordinal).ToList().FindIndex(p => p.PlayerID == ownId);
    }

    static readonly StatPointsType[] TieBreaks =
        [StatPointsType.Kill, StatPointsType.Headshot, StatPointsType.Assist, StatPointsType.DrillStart, StatPointsType.Revive, StatPointsType.Collect];

    static void AddSingleplayerKeys(BackendService.RequestData data) =>
        data.Add("MissionDifficulty", EquipItem.MissionDifficulty)
            .AddNumber("OriginalID", MissionManager.MissionId)
            .AddNumber("DerivedID", DerivedMissionId());

    static int DerivedMissionId() => MissionManager.DerivedMission?.GetInt("Mission_ID") ?? -1;

    static string? RunningRoomId() => MultiplayerManager.Instance.CurrentMatch?.RoomId;

    static string? CurrentTutorialType()
    {
        var tutorials = Data.Player.Tutorials;
        var index = Data.Player.TutorialIndex;
        return tutorials is not null && index >= 0 && index < tutorials.Count ? tutorials[index].Type : null;
    }
}
