/// <summary>
/// The mission editor's operations on the loaded mission. Each keeps the editor's parallel lists (selections and
/// folding, one entry per objective, wave, condition group or condition) in step with what it changes.
/// </summary>
public partial class MissionManager
{
    const int FreeRoamIndex = 2;
    const int PlaceholderConditionIndex = 0;

    public static void AddObjective()
    {
        Objectives!.Add(GetNewObjective(FreeRoamIndex, string.Empty, string.Empty));
        ObjectiveComboBoxIndexes!.Add(FreeRoamIndex);
        ShowObjectiveInWindow!.Add(true);
    }

    public static void RemoveObjective(int indexArg)
    {
        Objectives!.RemoveAt(indexArg);
        ObjectiveComboBoxIndexes!.RemoveAt(indexArg);
        ShowObjectiveInWindow!.RemoveAt(indexArg);
    }

    /// <summary>Replaces the objective by a new one of the type its selection names, keeping its name and description.</summary>
    public static void ChangeObjective(int indexArg)
    {
        var old = Objectives![indexArg];
        Objectives[indexArg] = GetNewObjective(ObjectiveComboBoxIndexes![indexArg], old.Name, old.Description);
    }

    /// <summary>
    /// A new objective of the type at <paramref name="newIndexArg"/> of <see cref="AllObjectives"/> (free roam for any
    /// other index): not starting, optional, without a time limit, previous objectives or destination.
    /// </summary>
    public static MissionObjective GetNewObjective(int newIndexArg, string nameArg, string descArg)
    {
        const string none = "";
        const float noLimit = -1;
        var status = Enumerations.ObjectiveStatus.NotActive;
        var (n, d) = (nameArg, descArg);
        return newIndexArg switch
        {
            0 => new ObjectiveEscape(n, d, none, false, none, false, false, noLimit, false, status, none, Vector3.Zero, Vector3.One, Vector3.Zero),
            1 => new ObjectiveEscapeMP(n, d, none, false, none, false, false, noLimit, false, status, none, Vector3.Zero, Vector3.One, Vector3.Zero, false, 0),
            3 => new ObjectiveGoTo(n, d, none, false, none, false, false, noLimit, false, status, none, Vector3.Zero, Vector3.One, Vector3.Zero, []),
            4 => new ObjectiveGoToMP(n, d, none, false, none, false, false, noLimit, false, status, none, Vector3.Zero, Vector3.One, Vector3.Zero, [], 0),
            5 => new ObjectiveKillAllEnemies(n, d, none, false, none, false, false, noLimit, false, status),
            6 => new ObjectiveKillAlmostAllEnemies(n, d, none, false, none, false, false, noLimit, false, status, -1),
            7 => new ObjectiveKillEnemiesFromWave(n, d, none, false, none, false, false, noLimit, false, status, 0, 0),
            8 => new ObjectiveKillStaticEnemies(n, d, none, false, none, false, false, noLimit, false, status),
            9 => new ObjectiveKillXEnemies(n, d, none, false, none, false, false, noLimit, false, status, 0),
            10 => new ObjectiveOpenDoor(n, d, none, false, none, false, false, noLimit, false, status, none),
            11 => new ObjectiveRobbing(n, d, none, false, none, false, false, noLimit, false, status, none, none, none, 0, 0, 0, []),
            12 => new ObjectiveRobVault(n, d, none, false, none, false, false, noLimit, false, status, none, none, none, 0, 0, 0, 0, 0, 0, []),
            13 => new ObjectiveWait(n, d, none, false, none, false, false, noLimit, false, status),
            14 => new ObjectiveDeathmatch(n, d, none, false, none, false, false, noLimit, false, status),
            _ => new ObjectiveFreeRoam(n, d, none, false, none, false, false, noLimit, false, status),
        };
    }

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
        ConditionsComboBoxIndexes!.Add([]);
        EnemyWavesManager!.Add(new EnemiesManager { EnemyWave = wave, ConditionGroups = [] });
        ShowWaveInWindow!.Add(true);
        UseSpawnPointsForWave!.Add(true);
    }

    /// <summary>Removes the wave with its groups, conditions and every editor entry; later waves move up by one.</summary>
    public static void RemoveWave(int indexArg)
    {
        EnemyWavesManager!.RemoveAt(indexArg);
        ShowWaveInWindow!.RemoveAt(indexArg);
        UseSpawnPointsForWave!.RemoveAt(indexArg);
        EnemyShootTypeComboBoxIndexes!.RemoveAt(indexArg);
        EnemyClassComboBoxIndexes!.RemoveAt(indexArg);
        CurrentEnemyTypes!.RemoveAt(indexArg);
        EnemyTypeComboBoxIndexes!.RemoveAt(indexArg);
        WaveBehaviorComboBoxIndexes!.RemoveAt(indexArg);
        SwitchWaveBehaviorComboBoxIndexes!.RemoveAt(indexArg);
        AdditionalWaveBehaviourComboBoxIndexes!.RemoveAt(indexArg);
        ConditionsComboBoxIndexes!.RemoveAt(indexArg);
    }

    public static void AddNewCondGroup(int waveIndexArg)
    {
        EnemyWavesManager![waveIndexArg].ConditionGroups.Add(new MissionConditionGroup());
        ConditionsComboBoxIndexes![waveIndexArg].Add([]);
    }

    public static void RemoveGroup(int waveIndexArg, int groupIndexArg)
    {
        EnemyWavesManager![waveIndexArg].ConditionGroups.RemoveAt(groupIndexArg);
        ConditionsComboBoxIndexes![waveIndexArg].RemoveAt(groupIndexArg);
    }

    /// <summary>Appends a placeholder condition with no kind chosen yet.</summary>
    public static void AddNewCondition(int waveIndexArg, int groupIndexArg)
    {
        EnemyWavesManager![waveIndexArg].ConditionGroups[groupIndexArg].AllConditions.Add(NewCondition("AimedAtEnemy"));
        ConditionsComboBoxIndexes![waveIndexArg][groupIndexArg].Add(PlaceholderConditionIndex);
    }

    /// <summary>
    /// Replaces the condition by a new one of the kind its selection names in <see cref="ActionManager.AllConditions"/>;
    /// a section header gives a plain condition, an index outside the table changes nothing.
    /// </summary>
    public static void ChangeCondition(int waveIndexArg, int groupIndexArg, int condIndexArg)
    {
        var kind = ConditionsComboBoxIndexes![waveIndexArg][groupIndexArg][condIndexArg];
        if (kind < 0 || kind >= ActionManager.AllConditions.Length)
            return;
        EnemyWavesManager![waveIndexArg].ConditionGroups[groupIndexArg].AllConditions[condIndexArg] = NewCondition(ActionManager.AllConditions[kind]);
    }

    public static void RemoveCondition(int waveIndexArg, int groupIndexArg, int condIndexArg)
    {
        EnemyWavesManager![waveIndexArg].ConditionGroups[groupIndexArg].AllConditions.RemoveAt(condIndexArg);
        ConditionsComboBoxIndexes![waveIndexArg][groupIndexArg].RemoveAt(condIndexArg);
    }

    public static void ChangeWaveVisibility(int waveIndexArg) => ShowWaveInWindow![waveIndexArg] = !ShowWaveInWindow[waveIndexArg];

    public static void ChangeObjectiveVisibility(int objIndexArg) => ShowObjectiveInWindow![objIndexArg] = !ShowObjectiveInWindow[objIndexArg];

    /// <summary>Starts an empty mission in the editor.</summary>
    public static void ResetData()
    {
        Completed = false;
        EnableBag = false;
        Objectives = [];
        ObjectiveComboBoxIndexes = [];
        EnemyWavesManager = [];
        ConditionsComboBoxIndexes = [];
        ShowWaveInWindow = [];
        UseSpawnPointsForWave = [];
        ShowObjectiveInWindow = [];
        EnemyShootTypeComboBoxIndexes = [];
        CurrentEnemyTypes = [];
        EnemyClassComboBoxIndexes = [];
        EnemyTypeComboBoxIndexes = [];
        WaveBehaviorComboBoxIndexes = [];
        SwitchWaveBehaviorComboBoxIndexes = [];
        AdditionalWaveBehaviourComboBoxIndexes = [];
        CompanionPositions = [];
    }

    /// <summary>
    /// Fills the editor's selections from the loaded objectives and waves (the document reader leaves them empty),
    /// so that the writer finds one entry per wave and per enemy type. The additional behaviour is selected in
    /// <see cref="CurrentWaveBehaviour"/>, the table the wave writer reads it from.
    /// </summary>
    public static void FillEditorSelections()
    {
        ObjectiveStatusComboBoxIndexes = (Objectives ?? []).Select(o => (int)o.Status).ToList();
        EnemyShootTypeComboBoxIndexes = [];
        EnemyClassComboBoxIndexes = [];
        EnemyTypeComboBoxIndexes = [];
        CurrentEnemyTypes = [];
        WaveBehaviorComboBoxIndexes = [];
        SwitchWaveBehaviorComboBoxIndexes = [];
        AdditionalWaveBehaviourComboBoxIndexes = [];
        foreach (var entry in EnemyWavesManager ?? [])
        {
            var types = entry.EnemyWave.WaveTypeEnemy;
            EnemyShootTypeComboBoxIndexes.Add(types.Select(t => t.ShootTypeIndex).ToList());
            EnemyClassComboBoxIndexes.Add(types.Select(t => ClassIndex(t.Name)).ToList());
            EnemyTypeComboBoxIndexes.Add(types.Select(t => (int)t.Name).ToList());
            CurrentEnemyTypes.Add(types.Select(t => EnemyType[(int)t.Name]).ToList());
            WaveBehaviorComboBoxIndexes.Add(types.Select(t => (int)t.CurrentBehaviour).ToList());
            SwitchWaveBehaviorComboBoxIndexes.Add(types.Select(t => (int)t.SwitchBehaviour).ToList());
            AdditionalWaveBehaviourComboBoxIndexes.Add(types.Select(t => (int)t.AdditionalBehaviour).ToList());
        }
    }

    // Conditions come from the trigger engine's factory, so each kind is the engine's own class once it has one.
    static TriggerCondition NewCondition(string kindName) => TriggerCondition.CreateNewCondition(null, "Condition" + kindName);

    static int ClassIndex(Enumerations.EnemyType type) =>
        Array.FindIndex(EnemyClass, c => type.ToString().StartsWith(c, StringComparison.Ordinal));
}
