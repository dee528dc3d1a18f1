/// <summary>Holds while the objective at "Index" is Active; never for an index that names no objective.</summary>
public class ConditionObjectiveIsActive : ObjectiveCondition
{
    public override void UpdateCondition() => _conditionFullfilled = Status() == Enumerations.ObjectiveStatus.Active;
}
