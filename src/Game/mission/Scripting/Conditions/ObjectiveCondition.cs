using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>A condition on the status of the objective at its "Index"; it follows the status at every poll.</summary>
public abstract class ObjectiveCondition : TriggerCondition
{
    public int ObjectiveIndex;

    /// <summary>The objective's status; none when the index names no objective.</summary>
    protected Enumerations.ObjectiveStatus? Status()
    {
        var objectives = MissionManager.Objectives ?? [];
        return ObjectiveIndex >= 0 && ObjectiveIndex < objectives.Count ? objectives[ObjectiveIndex].Status : null;
    }

    public override void RemapIndex(IndexedList list, bool removal, Func<int, int> remap)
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
