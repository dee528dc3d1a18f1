public partial class MissionManager
{
    /// <summary>
    /// Ends the mission once every mandatory objective is Completed or Failed; whether it was won is decided by the
    /// objectives that fail the mission. Repeated calls are harmless: the end panel shows once.
    /// </summary>
    public static void CheckMissionEnd()
    {
        if (!CheckObjectives())
            return;
        FreeRoam = false;
        if (!CheckActiveScene.IsMenu())
            ResourceManager.PlayerContainer?.PlayerControlSc?.EndMissionPanel();
        MissionEnded = true;
        DataLoaded = false;
    }

    /// <summary>Whether no mandatory objective is still to be done.</summary>
    public static bool CheckObjectives() =>
        !(Objectives ?? []).Exists(o => o.Mandatory && o.Status is not (Enumerations.ObjectiveStatus.Completed or Enumerations.ObjectiveStatus.Failed));

    /// <summary>Marks the objective at that position Active and locks its area; the caller then runs the objective's own start.</summary>
    public static void StartObjective(int objArg)
    {
        var objective = Objectives![objArg];
        objective.Status = Enumerations.ObjectiveStatus.Active;
        if (objective.Area.Exists() && objective.Area.GetComponent<LockedArea>() is { } locked)
            locked.IsActive = true;
    }

    /// <summary>Whether the wave may start: it has no condition groups, or one of them holds (later groups are not updated then).</summary>
    public static bool CheckWaveStart(int waveIndex)
    {
        var groups = EnemyWavesManager![waveIndex].ConditionGroups;
        if (groups is not { Count: > 0 })
            return true;
        for (var g = 0; g < groups.Count; g++)
        {
            if (CheckConditionGroup(waveIndex, g))
                return true;
        }
        return false;
    }

    /// <summary>Updates every condition of the group, then answers whether all hold (true for none).</summary>
    public static bool CheckConditionGroup(int waveIndexArg, int condGroupArg)
    {
        var conditions = EnemyWavesManager![waveIndexArg].ConditionGroups[condGroupArg].AllConditions;
        foreach (var condition in conditions)
            condition.UpdateCondition();
        return conditions.TrueForAll(c => c.ConditionFullfilled);
    }

    /// <summary>
    /// Clears the previous run before the game's data is loaded again. Lists are emptied before they are replaced,
    /// so whoever still holds one sees it empty.
    /// </summary>
    public static void ResetState()
    {
        Loaded = LoadedMission.AfterReset(Loaded);
        PlayersRank = 1;
        Mission = null;
        DerivedMission = null;
        CurrentMissionData = null;
        IntroInProgress = MissionEnded = false;
        PlayTime = 0;
        DataLoaded = false;
        MissionStaticEnemyBuilder.Empty();
        Built.Empty();
        MissionCarBuilder.Empty();
        MissionObjectiveBuilder.Empty();
        MissionWaveBuilder.Empty();
        Companions = LoadedMission.Emptied(Companions)!;
        MissionIntroBuilder.Empty();
        MissionPropBuilder.ReleaseMarkers();
    }
}
