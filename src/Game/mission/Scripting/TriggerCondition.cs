using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>
/// One test of a trigger or of a wave's condition group, created from the document's "Type" by
/// <see cref="CreateNewCondition"/>. A plain base object reads nothing and joins nothing, except for a kind the
/// trigger engine's table names whose class is not built yet: that one joins as a record kept as it was read.
/// </summary>
public class TriggerCondition
{
    const string ClassPrefix = "Condition";

    // The condition kinds built so far, by class name; the factory gives a plain condition for every other name.
    static readonly Dictionary<string, Func<TriggerCondition>> Kinds = new(StringComparer.Ordinal)
    {
        [nameof(ConditionIntroShown)] = () => new ConditionIntroShown(),
        [nameof(ConditionKillSeveralCopsInWave)] = () => new ConditionKillSeveralCopsInWave(),
        [nameof(ConditionObjectiveCompleted)] = () => new ConditionObjectiveCompleted(),
        [nameof(ConditionObjectiveFailed)] = () => new ConditionObjectiveFailed(),
        [nameof(ConditionObjectiveIsActive)] = () => new ConditionObjectiveIsActive(),
        [nameof(ConditionObjectiveIsNotActive)] = () => new ConditionObjectiveIsNotActive(),
        [nameof(ConditionTimerElapsed)] = () => new ConditionTimerElapsed(),
        [nameof(ConditionWaveCanceledOrElapsed)] = () => new ConditionWaveCanceledOrElapsed(),
        [nameof(ConditionWaveFinished)] = () => new ConditionWaveFinished(),
        [nameof(ConditionWaveStarted)] = () => new ConditionWaveStarted(),
        [nameof(ConditionAimedAtEnemy)] = () => new ConditionAimedAtEnemy(),
        [nameof(ConditionCustomRotatedTriggerActivated)] = () => new ConditionCustomRotatedTriggerActivated(),
        [nameof(ConditionCustomTriggerActivated)] = () => new ConditionCustomTriggerActivated(),
        [nameof(ConditionDoorOpened)] = () => new ConditionDoorOpened(),
        [nameof(ConditionDrillFinished)] = () => new ConditionDrillFinished(),
        [nameof(ConditionDrillInProgress)] = () => new ConditionDrillInProgress(),
        [nameof(ConditionDrillStarted)] = () => new ConditionDrillStarted(),
        [nameof(ConditionEnemyCount)] = () => new ConditionEnemyCount(),
        [nameof(ConditionEnemyCountGreater)] = () => new ConditionEnemyCountGreater(),
        [nameof(ConditionEnemyIsInArea)] = () => new ConditionEnemyIsInArea(),
        [nameof(ConditionFullWeapon)] = () => new ConditionFullWeapon(),
        [nameof(ConditionIsInArea)] = () => new ConditionIsInArea(),
        [nameof(ConditionKilledEnemy)] = () => new ConditionKilledEnemy(),
        [nameof(ConditionKillPassengersInCar)] = () => new ConditionKillPassengersInCar(),
        [nameof(ConditionLowAmmo)] = () => new ConditionLowAmmo(),
        [nameof(ConditionNoCopsInVicinity)] = () => new ConditionNoCopsInVicinity(),
        [nameof(ConditionOutOfAmmo)] = () => new ConditionOutOfAmmo(),
        [nameof(ConditionPlayerHPGreater)] = () => new ConditionPlayerHPGreater(),
        [nameof(ConditionStartShootout)] = () => new ConditionStartShootout(),
        [nameof(ConditionButtonPressed)] = () => new ConditionButtonPressed(),
        [nameof(ConditionPanelIsShown)] = () => new ConditionPanelIsShown(),
        [nameof(ConditionLoggedWithFacebook)] = () => new ConditionLoggedWithFacebook(),
        [nameof(ConditionNameChanged)] = () => new ConditionNameChanged(),
        [nameof(ConditionPlayerHasCrate)] = () => new ConditionPlayerHasCrate(),
        [nameof(ConditionMissionsShown)] = () => new ConditionMissionsShown(),
        [nameof(ConditionAttachmentSet)] = () => new ConditionAttachmentSet(),
        [nameof(ConditionWeaponLevel)] = () => new ConditionWeaponLevel(),
        [nameof(ConditionSecondaryWeaponEquipped)] = () => new ConditionSecondaryWeaponEquipped(),
        [nameof(ConditionSecondaryWeaponName)] = () => new ConditionSecondaryWeaponName(),
        [nameof(ConditionCrateState)] = () => new ConditionCrateState(),
    };

    protected bool _conditionFullfilled;

    BackendService.Data? _record;
    string? _namedKind;

    public bool ConditionFullfilled => _conditionFullfilled;

    /// <summary>Whether a condition of that kind does something: its class is built.</summary>
    public static bool IsBuilt(string typeName) => Kinds.ContainsKey(typeName);

    /// <summary>A new condition of the class named exactly <paramref name="typeName"/>, or a plain one.</summary>
    public static TriggerCondition CreateNewCondition(TriggerCondition? baseArg, string? typeName) =>
        typeName is not null && Kinds.TryGetValue(typeName, out var create) ? create()
        : new TriggerCondition { _namedKind = TableIndex(typeName) >= 0 ? typeName : null };

    /// <summary>Reads the item's keys, then joins the trigger.</summary>
    public virtual void ParseFromJSON(CustomEventTrigger triggerArg, BackendService.Data dataArg)
    {
        _record = dataArg;
        if (ReadKeys(dataArg))
            JoinTrigger(triggerArg);
    }

    /// <summary>Reads the item's keys, then joins the wave's condition group.</summary>
    public virtual void ParseFromJSON(MissionConditionGroup groupArg, List<int> groupIndexArg, BackendService.Data dataArg)
    {
        _record = dataArg;
        if (ReadKeys(dataArg))
            JoinGroup(groupArg, groupIndexArg);
    }

    /// <summary>
    /// The item the editor's save writes: "Type", then the item as it was read with the class's own keys set; with
    /// <paramref name="keepUnboundNames"/> a scene object it found no binding for keeps the name it was read with.
    /// </summary>
    public JsonObject GetJson(bool keepUnboundNames = false) => ScriptRecord.Write(_record, _namedKind ?? GetType().Name, WriteKeys, keepUnboundNames);

    /// <summary>Sets the class's own keys on the written item.</summary>
    protected virtual void WriteKeys(JsonObject itemArg)
    {
    }

    /// <summary>Evaluates the condition again and sets its fulfilled flag; a plain condition never holds.</summary>
    public virtual void UpdateCondition()
    {
    }

    /// <summary>
    /// Rewrites the condition's position in <paramref name="list"/>, if it holds one, through <paramref name="remap"/>;
    /// the editor calls it when it reorders or removes entries (<paramref name="removal"/> for a removal).
    /// </summary>
    public virtual void RemapIndex(IndexedList list, bool removal, Func<int, int> remap)
    {
    }

    /// <summary>Looks up the scene objects the condition names.</summary>
    public virtual void FindObjectsOnLoad()
    {
    }

    /// <summary>
    /// Looks up the objects of a wave-group condition from the group's stored object names, starting at
    /// <paramref name="nameIndexArg"/>; true when it used one of those names. A condition naming no object starts
    /// the mission unfulfilled.
    /// </summary>
    public virtual bool FindObjectsOnLoad(int waveArg, int groupArg, int nameIndexArg)
    {
        _conditionFullfilled = false;
        return false;
    }

    /// <summary>Takes the class's own keys from the item; false for a plain condition, which joins nothing.</summary>
    protected virtual bool ReadKeys(BackendService.Data dataArg) => _namedKind is not null;

    /// <summary>The position of the kind's name in <see cref="ActionManager.AllConditions"/>; -1 when absent.</summary>
    int KindIndex() => TableIndex(_namedKind ?? GetType().Name);

    // Section headers of the table are no kinds.
    static int TableIndex(string? typeName)
    {
        if (typeName is null || !typeName.StartsWith(ClassPrefix, StringComparison.Ordinal))
            return -1;
        var index = Array.IndexOf(ActionManager.AllConditions, typeName[ClassPrefix.Length..]);
        return index >= 0 && !ActionManager.AllConditions[index].StartsWith('*') ? index : -1;
    }

    void JoinTrigger(CustomEventTrigger triggerArg)
    {
        triggerArg.conditions.Add(this);
        triggerArg.comboIndexConditions.Add(KindIndex());
    }

    void JoinGroup(MissionConditionGroup groupArg, List<int> groupIndexArg)
    {
        groupIndexArg.Add(KindIndex());
        groupArg.AllConditions.Add(this);
    }

    /// <summary>A required number key of the condition's item.</summary>
    protected int RequiredNumber(BackendService.Data dataArg, string key) =>
        MissionDocumentReader.RequiredInt(dataArg, key, GetType().Name);
}
