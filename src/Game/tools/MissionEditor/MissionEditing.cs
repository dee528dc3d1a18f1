using System.Diagnostics.CodeAnalysis;

/// <summary>
/// The mission editor's operations on the loaded mission. Each keeps the editor's parallel lists (selections and
/// folding, one entry per objective, wave, condition group or condition) in step with what it changes; the lists no
/// build fills are its own.
/// </summary>
public static class MissionEditing
{
    const int FreeRoamIndex = 2;
    const int PlaceholderConditionIndex = 0;

    /// <summary>The status chosen per objective.</summary>
    public static List<int>? ObjectiveStatusComboBoxIndexes;

    /// <summary>Per wave, one entry per enemy type: its class, kind, shooting, behaviours and kind's name as chosen.</summary>
    public static List<List<int>>? EnemyClassComboBoxIndexes;
    public static List<List<int>>? EnemyTypeComboBoxIndexes;
    public static List<List<int>>? EnemyShootTypeComboBoxIndexes;
    public static List<List<int>>? WaveBehaviorComboBoxIndexes;
    public static List<List<int>>? SwitchWaveBehaviorComboBoxIndexes;
    public static List<List<int>>? AdditionalWaveBehaviourComboBoxIndexes;
    public static List<List<string>>? CurrentEnemyTypes;

    /// <summary>A new load starts with no choices made.</summary>
    public static void ClearSelections()
    {
        ObjectiveStatusComboBoxIndexes = [];
        ClearWaveSelections();
    }

    public static void AddObjective()
    {
        MissionManager.Objectives!.Add(GetNewObjective(FreeRoamIndex, string.Empty, string.Empty));
        MissionManager.ObjectiveComboBoxIndexes!.Add(FreeRoamIndex);
        MissionManager.ShowObjectiveInWindow!.Add(true);
    }

    /// <summary>Removes the objective; those that waited for it are named, as their previous-objective names now match nothing.</summary>
    public static void RemoveObjective(int indexArg)
    {
        var removed = MissionManager.Objectives![indexArg];
        for (var i = 0; i < MissionManager.Objectives.Count; i++)
        {
            if (i != indexArg && removed.IsNextObjective(i))
                Debug.LogWarning($"Objective \"{MissionManager.Objectives[i].Name}\" waited for the removed objective \"{removed.Name}\"; that name no longer starts it.");
        }
        MissionManager.Objectives.RemoveAt(indexArg);
        MissionManager.ObjectiveComboBoxIndexes!.RemoveAt(indexArg);
        MissionManager.ShowObjectiveInWindow!.RemoveAt(indexArg);
    }

    /// <summary>Replaces the objective by a new one of the type its selection names, keeping its name and description.</summary>
    public static void ChangeObjective(int indexArg)
    {
        var old = MissionManager.Objectives![indexArg];
        MissionManager.Objectives[indexArg] = GetNewObjective(MissionManager.ObjectiveComboBoxIndexes![indexArg], old.Name, old.Description);
    }

    /// <summary>
    /// A new objective of the type at <paramref name="newIndexArg"/> of <see cref="MissionManager.AllObjectives"/> (free
    /// roam for any other index): not starting, optional, without a time limit, previous objectives or destination.
    /// </summary>
    public static MissionObjective GetNewObjective(int newIndexArg, string nameArg, string descArg) =>
        ObjectiveFormats.At(newIndexArg).New(nameArg, descArg);

    public static void AddNewWave()
    {
        var wave = new EnemyWaveNew
        {
            WaveStrength = Enumerations.WaveStrength.Easy,
            WaveTimer = 0,
            EnemyCount = 0,
            Started = false,
        };
        EnemyShootTypeComboBoxIndexes!.Add([]);
        EnemyClassComboBoxIndexes!.Add([]);
        CurrentEnemyTypes!.Add([]);
        EnemyTypeComboBoxIndexes!.Add([]);
        WaveBehaviorComboBoxIndexes!.Add([]);
        SwitchWaveBehaviorComboBoxIndexes!.Add([]);
        AdditionalWaveBehaviourComboBoxIndexes!.Add([]);
        MissionManager.ConditionsComboBoxIndexes!.Add([]);
        MissionManager.EnemyWavesManager!.Add(new MissionManager.EnemiesManager { EnemyWave = wave, ConditionGroups = [] });
        MissionManager.ShowWaveInWindow!.Add(true);
        MissionManager.UseSpawnPointsForWave!.Add(true);
    }

    /// <summary>Removes the wave with its groups, conditions and every editor entry; later waves move up by one.</summary>
    public static void RemoveWave(int indexArg)
    {
        MissionManager.EnemyWavesManager!.RemoveAt(indexArg);
        MissionManager.ShowWaveInWindow!.RemoveAt(indexArg);
        MissionManager.UseSpawnPointsForWave!.RemoveAt(indexArg);
        EnemyShootTypeComboBoxIndexes!.RemoveAt(indexArg);
        EnemyClassComboBoxIndexes!.RemoveAt(indexArg);
        CurrentEnemyTypes!.RemoveAt(indexArg);
        EnemyTypeComboBoxIndexes!.RemoveAt(indexArg);
        WaveBehaviorComboBoxIndexes!.RemoveAt(indexArg);
        SwitchWaveBehaviorComboBoxIndexes!.RemoveAt(indexArg);
        AdditionalWaveBehaviourComboBoxIndexes!.RemoveAt(indexArg);
        MissionManager.ConditionsComboBoxIndexes!.RemoveAt(indexArg);
    }

    public static void AddNewCondGroup(int waveIndexArg)
    {
        MissionManager.EnemyWavesManager![waveIndexArg].ConditionGroups.Add(new MissionConditionGroup());
        MissionManager.ConditionsComboBoxIndexes![waveIndexArg].Add([]);
    }

    public static void RemoveGroup(int waveIndexArg, int groupIndexArg)
    {
        MissionManager.EnemyWavesManager![waveIndexArg].ConditionGroups.RemoveAt(groupIndexArg);
        MissionManager.ConditionsComboBoxIndexes![waveIndexArg].RemoveAt(groupIndexArg);
    }

    /// <summary>Appends a placeholder condition with no kind chosen yet.</summary>
    public static void AddNewCondition(int waveIndexArg, int groupIndexArg)
    {
        MissionManager.EnemyWavesManager![waveIndexArg].ConditionGroups[groupIndexArg].AllConditions.Add(NewCondition("AimedAtEnemy"));
        MissionManager.ConditionsComboBoxIndexes![waveIndexArg][groupIndexArg].Add(PlaceholderConditionIndex);
    }

    /// <summary>
    /// Replaces the condition by a new one of the kind its selection names in <see cref="ActionManager.AllConditions"/>;
    /// a section header gives a plain condition, an index outside the table changes nothing.
    /// </summary>
    public static void ChangeCondition(int waveIndexArg, int groupIndexArg, int condIndexArg)
    {
        var kind = MissionManager.ConditionsComboBoxIndexes![waveIndexArg][groupIndexArg][condIndexArg];
        if (kind < 0 || kind >= ActionManager.AllConditions.Length)
            return;
        MissionManager.EnemyWavesManager![waveIndexArg].ConditionGroups[groupIndexArg].AllConditions[condIndexArg] = NewCondition(ActionManager.AllConditions[kind]);
    }

    public static void RemoveCondition(int waveIndexArg, int groupIndexArg, int condIndexArg)
    {
        MissionManager.EnemyWavesManager![waveIndexArg].ConditionGroups[groupIndexArg].AllConditions.RemoveAt(condIndexArg);
        MissionManager.ConditionsComboBoxIndexes![waveIndexArg][groupIndexArg].RemoveAt(condIndexArg);
    }

    public static void ChangeWaveVisibility(int waveIndexArg) => MissionManager.ShowWaveInWindow![waveIndexArg] = !MissionManager.ShowWaveInWindow[waveIndexArg];

    public static void ChangeObjectiveVisibility(int objIndexArg) => MissionManager.ShowObjectiveInWindow![objIndexArg] = !MissionManager.ShowObjectiveInWindow[objIndexArg];

    /// <summary>Starts an empty mission in the editor.</summary>
    public static void ResetData()
    {
        MissionManager.Completed = false;
        MissionManager.EnableBag = false;
        MissionObjectiveBuilder.Clear();
        MissionWaveBuilder.Clear();
        ClearWaveSelections();
        MissionManager.CompanionPositions = [];
        MissionManager.IntroTypeComboBoxIndexes = [];
        MissionManager.DisabledClips = [];
    }

    /// <summary>
    /// Fills the editor's selections from the loaded objectives and waves (the document reader leaves them empty),
    /// so that the writer finds one entry per wave and per enemy type. Each behaviour is selected by its number, which
    /// the wave writer names.
    /// </summary>
    public static void FillEditorSelections()
    {
        ObjectiveStatusComboBoxIndexes = (MissionManager.Objectives ?? []).Select(o => (int)o.Status).ToList();
        ClearWaveSelections();
        foreach (var entry in MissionManager.EnemyWavesManager ?? [])
        {
            var types = entry.EnemyWave.WaveTypeEnemy;
            EnemyShootTypeComboBoxIndexes.Add(types.Select(t => t.ShootTypeIndex).ToList());
            EnemyClassComboBoxIndexes.Add(types.Select(t => ClassIndex(t.Name)).ToList());
            EnemyTypeComboBoxIndexes.Add(types.Select(t => (int)t.Name).ToList());
            CurrentEnemyTypes.Add(types.Select(t => MissionManager.EnemyType[(int)t.Name]).ToList());
            WaveBehaviorComboBoxIndexes.Add(types.Select(t => (int)t.CurrentBehaviour).ToList());
            SwitchWaveBehaviorComboBoxIndexes.Add(types.Select(t => (int)t.SwitchBehaviour).ToList());
            AdditionalWaveBehaviourComboBoxIndexes.Add(types.Select(t => (int)t.AdditionalBehaviour).ToList());
        }
    }

    [MemberNotNull(nameof(EnemyClassComboBoxIndexes), nameof(EnemyTypeComboBoxIndexes), nameof(EnemyShootTypeComboBoxIndexes),
        nameof(WaveBehaviorComboBoxIndexes), nameof(SwitchWaveBehaviorComboBoxIndexes), nameof(AdditionalWaveBehaviourComboBoxIndexes),
        nameof(CurrentEnemyTypes))]
    static void ClearWaveSelections() =>
        (EnemyClassComboBoxIndexes, EnemyTypeComboBoxIndexes, EnemyShootTypeComboBoxIndexes, WaveBehaviorComboBoxIndexes,
            SwitchWaveBehaviorComboBoxIndexes, AdditionalWaveBehaviourComboBoxIndexes, CurrentEnemyTypes) = ([], [], [], [], [], [], []);

    // Conditions come from the trigger engine's factory, so each kind is the engine's own class once it has one.
    static TriggerCondition NewCondition(string kindName) => TriggerCondition.CreateNewCondition(null, "Condition" + kindName);

    static int ClassIndex(Enumerations.EnemyType type) =>
        Array.FindIndex(MissionManager.EnemyClass, c => type.ToString().StartsWith(c, StringComparison.Ordinal));
}
