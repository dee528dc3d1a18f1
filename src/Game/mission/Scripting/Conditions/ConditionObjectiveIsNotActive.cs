/// <summary>Holds while the objective at "Index" is NotActive; never for an index that names no objective.</summary>
public class ConditionObjectiveIsNotActive : ObjectiveCondition
{
    public override void UpdateCondition() => _conditionFullfilled = Status() == Enumerations.ObjectiveStatus.NotActive;
}
