using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>Holds while the objective at "Index" is finished.</summary>
public class ConditionObjectiveCompleted : TriggerCondition
{
    public int ObjectiveIndex;

    protected override bool ReadKeys(BackendService.Data dataArg)
    {
        ObjectiveIndex = RequiredNumber(dataArg, "Index");
        return true;
    }

    protected override void WriteKeys(JsonObject itemArg) => itemArg["Index"] = ObjectiveIndex;
}
