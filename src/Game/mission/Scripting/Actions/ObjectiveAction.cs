using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>An action on the objective at its "Index".</summary>
public abstract class ObjectiveAction : TriggerAction
{
    public int ObjectiveIndex;

    /// <summary>The objective the index names; none, logged, when the list has no such entry.</summary>
    protected MissionObjective? Objective(bool logMissing)
    {
        var objectives = MissionManager.Objectives ?? [];
        if (ObjectiveIndex >= 0 && ObjectiveIndex < objectives.Count)
            return objectives[ObjectiveIndex];
        if (logMissing)
            Debug.LogError($"{Where}: no objective {ObjectiveIndex} among the mission's {objectives.Count}.");
        return null;
    }

    public override void RemapIndex(IndexedList list, Func<int, int> remap)
    {
        if (list == IndexedList.Objectives)
            ObjectiveIndex = remap(ObjectiveIndex);
    }

    protected override bool ReadKeys(BackendService.Data dataArg)
    {
        ObjectiveIndex = RequiredNumber(dataArg, "Index");
        return true;
    }

    protected override void WriteKeys(JsonObject itemArg) => itemArg["Index"] = ObjectiveIndex;
}
