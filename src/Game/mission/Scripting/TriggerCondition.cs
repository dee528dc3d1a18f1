/// <summary>
/// One test of a trigger or of a wave's condition group, created from the document's "Type" by
/// <see cref="CreateNewCondition"/>. A plain base object reads nothing and joins nothing.
/// </summary>
public class TriggerCondition
{
    const string ClassPrefix = "Condition";

    // The condition kinds built so far, by class name; the factory gives a plain condition for every other name.
    static readonly Dictionary<string, Func<TriggerCondition>> Kinds = new(StringComparer.Ordinal)
    {
        [nameof(ConditionObjectiveCompleted)] = () => new ConditionObjectiveCompleted(),
        [nameof(ConditionTimerElapsed)] = () => new ConditionTimerElapsed(),
        [nameof(ConditionWaveFinished)] = () => new ConditionWaveFinished(),
    };

    protected bool _conditionFullfilled;

    public bool ConditionFullfilled => _conditionFullfilled;

    /// <summary>A new condition of the class named exactly <paramref name="typeName"/>, or a plain one.</summary>
    public static TriggerCondition CreateNewCondition(TriggerCondition? baseArg, string? typeName) =>
        typeName is not null && Kinds.TryGetValue(typeName, out var create) ? create() : new TriggerCondition();

    /// <summary>Reads the item's keys, then joins the trigger.</summary>
    public virtual void ParseFromJSON(CustomEventTrigger triggerArg, BackendService.Data dataArg)
    {
        if (ReadKeys(dataArg))
            JoinTrigger(triggerArg);
    }

    /// <summary>Reads the item's keys, then joins the wave's condition group.</summary>
    public virtual void ParseFromJSON(MissionConditionGroup groupArg, List<int> groupIndexArg, BackendService.Data dataArg)
    {
        if (ReadKeys(dataArg))
            JoinGroup(groupArg, groupIndexArg);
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
    /// <paramref name="nameIndexArg"/>; true when it used one of those names.
    /// </summary>
    public virtual bool FindObjectsOnLoad(int waveArg, int groupArg, int nameIndexArg) => false;

    /// <summary>Takes the class's own keys from the item; false for a plain condition, which joins nothing.</summary>
    protected virtual bool ReadKeys(BackendService.Data dataArg) => false;

    /// <summary>The position of the class name without "Condition" in <see cref="ActionManager.AllConditions"/>; -1 when absent.</summary>
    int KindIndex()
    {
        var name = GetType().Name;
        return name.StartsWith(ClassPrefix, StringComparison.Ordinal)
            ? Array.IndexOf(ActionManager.AllConditions, name[ClassPrefix.Length..])
            : -1;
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
