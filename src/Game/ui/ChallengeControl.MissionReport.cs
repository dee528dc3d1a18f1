using Assets.DataModels;

/// <summary>The challenge progress made during a mission, as the mission result reports it.</summary>
public partial class ChallengeControl
{
    /// <summary>Counts steps for an in-mission challenge; nothing is saved or capped until the mission reports them.</summary>
    public static void AddStepsToInGameChallenge(int id, int count)
    {
        _inGameChallengesList ??= [];
        var index = InGameContainsChallenge(id);
        if (index >= 0)
            _inGameChallengesList[index].Steps += count;
        else
            _inGameChallengesList.Add(new ChallengeLog { ID = id, Steps = count });
    }

    /// <summary>The place of that challenge in the mission's log, or -1.</summary>
    public static int InGameContainsChallenge(int id) => _inGameChallengesList?.FindIndex(log => log.ID == id) ?? -1;

    /// <summary>
    /// One entry per saved challenge: {"ID", "Count" (steps made in this mission), "Limit" (its step count)}. A
    /// challenge the mission completes sets the challenge badge and counts once among the completed challenges.
    /// </summary>
    public static List<BackendService.Data> GetChallengesData()
    {
        if (_inGameChallengesList is null)
            return [];
        var report = new List<BackendService.Data>();
        foreach (var challenge in Data.Player.Challenges ?? [])
        {
            var limit = MetaData.Challenges?.FirstOrDefault(model => model.ID == challenge.ID)?.StepCount ?? 0;
            var index = InGameContainsChallenge(challenge.ID);
            var count = index >= 0 ? _inGameChallengesList[index].Steps : 0;
            if (index >= 0 && count + challenge.CurrentStep >= limit && _countedCompletions.Add(challenge.ID))
            {
                MarkChallengeBadge();
                Data.Player.ChallengesCompleted++;
            }
            report.Add(new BackendService.RequestData().AddNumber("ID", challenge.ID).AddNumber("Count", count).AddNumber("Limit", limit));
        }
        return report;
    }

    /// <summary>The ids of the challenges logged in this mission, in the order first logged; none in tutorial mode.</summary>
    public static List<int> GetChangedInGameChallenges() =>
        _inGameChallengesList is null || EquipItem.PlayedMissionType == Enumerations.PlayedMissionType.Tutorial ? [] : [.. _inGameChallengesList.Select(log => log.ID)];
}
