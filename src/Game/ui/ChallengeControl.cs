using Assets.DataModels;

/// <summary>The challenge progress made during a mission, as the mission result reports it.</summary>
public static partial class ChallengeControl
{
    /// <summary>Steps made in this mission per challenge id; none when no in-mission challenge log exists.</summary>
    public static Dictionary<int, int>? InGameChallenges;

    /// <summary>One entry per player challenge: {"ID", "Count" (steps made in this mission), "Limit" (its step count)}.</summary>
    public static List<BackendService.Data> GetChallengesData()
    {
        if (InGameChallenges is null)
            return [];
        return Data.Player.Challenges?.Select(challenge => (BackendService.Data)new BackendService.RequestData()
            .AddNumber("ID", challenge.ID)
            .AddNumber("Count", InGameChallenges.GetValueOrDefault(challenge.ID))
            .AddNumber("Limit", MetaData.Challenges?.FirstOrDefault(model => model.ID == challenge.ID)?.StepCount ?? 0)).ToList() ?? [];
    }

    /// <summary>The ids of the challenges logged in this mission; none in tutorial mode.</summary>
    public static List<int> GetChangedInGameChallenges() =>
        InGameChallenges is null || EquipItem.PlayedMissionType == Enumerations.PlayedMissionType.Tutorial ? [] : [.. InGameChallenges.Keys];
}
