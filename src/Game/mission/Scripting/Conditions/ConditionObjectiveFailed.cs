/// <summary>Holds while the objective at "Index" is Failed; never for an index that names no objective.</summary>
public class ConditionObjectiveFailed : ObjectiveCondition
{
    public override void UpdateCondition() => _conditionFullfilled = Status() == Enumerations.ObjectiveStatus.Failed;
}
