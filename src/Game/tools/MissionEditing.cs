/// <summary>
/// The mission editor's operations on the loaded mission. Each keeps the editor's parallel lists (selections and
/// folding, one entry per objective, wave, condition group or condition) in step with what it changes.
/// </summary>
public static class MissionEditing
{
    const int FreeRoamIndex = 2;
    const int PlaceholderConditionIndex = 0;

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
        MissionManager.EnemyShootTypeComboBoxIndexes!.Add([]);
        MissionManager.EnemyClassComboBoxIndexes!.Add([]);
        MissionManager.CurrentEnemyTypes!.Add([]);
        MissionManager.EnemyTypeComboBoxIndexes!.Add([]);
        MissionManager.WaveBehaviorComboBoxIndexes!.Add([]);
        MissionManager.SwitchWaveBehaviorComboBoxIndexes!.Add([]);
        MissionManager.AdditionalWaveBehaviourComboBoxIndexes!.Add([]);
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
        MissionManager.EnemyShootTypeComboBoxIndexes!.RemoveAt(indexArg);
        MissionManager.EnemyClassComboBoxIndexes!.RemoveAt(indexArg);
        MissionManager.CurrentEnemyTypes!.RemoveAt(indexArg);
        MissionManager.EnemyTypeComboBoxIndexes!.RemoveAt(indexArg);
        MissionManager.WaveBehaviorComboBoxIndexes!.RemoveAt(indexArg);
        MissionManager.SwitchWaveBehaviorComboBoxIndexes!.RemoveAt(indexArg);
        MissionManager.AdditionalWaveBehaviourComboBoxIndexes!.RemoveAt(indexArg);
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
        MissionManager.Objectives = [];
        MissionManager.ObjectiveComboBoxIndexes = [];
        MissionManager.EnemyWavesManager = [];
        MissionManager.ConditionsComboBoxIndexes = [];
        MissionManager.ShowWaveInWindow = [];
        MissionManager.UseSpawnPointsForWave = [];
        MissionManager.ShowObjectiveInWindow = [];
        MissionManager.EnemyShootTypeComboBoxIndexes = [];
        MissionManager.CurrentEnemyTypes = [];
        MissionManager.EnemyClassComboBoxIndexes = [];
        MissionManager.EnemyTypeComboBoxIndexes = [];
        MissionManager.WaveBehaviorComboBoxIndexes = [];
        MissionManager.SwitchWaveBehaviorComboBoxIndexes = [];
        MissionManager.AdditionalWaveBehaviourComboBoxIndexes = [];
        MissionManager.CompanionPositions = [];
        MissionManager.IntroTypeComboBoxIndexes = [];
        MissionManager.DisabledClips = [];
    }

    /// <summary>
    /// Fills the editor's selections from the loaded objectives and waves (the document reader leaves them empty),
    /// so that the writer finds one entry per wave and per enemy type. The additional behaviour is selected in
    /// <see cref="CurrentWaveBehaviour"/>, the table the wave writer reads it from.
    /// </summary>
    public static void FillEditorSelections()
    {
        MissionManager.ObjectiveStatusComboBoxIndexes = (MissionManager.Objectives ?? []).Select(o => (int)o.Status).ToList();
        MissionManager.EnemyShootTypeComboBoxIndexes = [];
        MissionManager.EnemyClassComboBoxIndexes = [];
        MissionManager.EnemyTypeComboBoxIndexes = [];
        MissionManager.CurrentEnemyTypes = [];
        MissionManager.WaveBehaviorComboBoxIndexes = [];
        MissionManager.SwitchWaveBehaviorComboBoxIndexes = [];
        MissionManager.AdditionalWaveBehaviourComboBoxIndexes = [];
        foreach (var entry in MissionManager.EnemyWavesManager ?? [])
        {
            var types = entry.EnemyWave.WaveTypeEnemy;
            MissionManager.EnemyShootTypeComboBoxIndexes.Add(types.Select(t => t.ShootTypeIndex).ToList());
            MissionManager.EnemyClassComboBoxIndexes.Add(types.Select(t => ClassIndex(t.Name)).ToList());
            MissionManager.EnemyTypeComboBoxIndexes.Add(types.Select(t => (int)t.Name).ToList());
            MissionManager.CurrentEnemyTypes.Add(types.Select(t => MissionManager.EnemyType[(int)t.Name]).ToList());
            MissionManager.WaveBehaviorComboBoxIndexes.Add(types.Select(t => (int)t.CurrentBehaviour).ToList());
            MissionManager.SwitchWaveBehaviorComboBoxIndexes.Add(types.Select(t => (int)t.SwitchBehaviour).ToList());
            MissionManager.AdditionalWaveBehaviourComboBoxIndexes.Add(types.Select(t => (int)t.AdditionalBehaviour).ToList());
        }
    }

    // Conditions come from the trigger engine's factory, so each kind is the engine's own class once it has one.
    static TriggerCondition NewCondition(string kindName) => TriggerCondition.CreateNewCondition(null, "Condition" + kindName);

    static int ClassIndex(Enumerations.EnemyType type) =>
        Array.FindIndex(MissionManager.EnemyClass, c => type.ToString().StartsWith(c, StringComparison.Ordinal));
}
