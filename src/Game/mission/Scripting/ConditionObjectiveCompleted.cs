/// <summary>Holds while the objective at "Index" is finished.</summary>
public class ConditionObjectiveCompleted : TriggerCondition
{
    public int ObjectiveIndex;

    protected override bool ReadKeys(BackendService.Data dataArg)
    {
        ObjectiveIndex = RequiredNumber(dataArg, "Index");
        return true;
    }
}
