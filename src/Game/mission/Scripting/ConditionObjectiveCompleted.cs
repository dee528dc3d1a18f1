/*
 * Carries an objective's index to and from the mission document and keeps it pointing at the same
 * objective when the list is renumbered.
 */
using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>Holds while the objective at "Index" is finished.</summary>
public class ConditionObjectiveCompleted : TriggerCondition
{
    public int ObjectiveIndex;

    public override void RemapIndex(IndexedList list, bool removal, Func<int, int> remap)
    {
        // A remap of another list, such as the waves, must not shift this index.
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
