/// <summary>
/// Holds while the objective at "Index" is Completed, or at once when the index names none. A failed objective does
/// not count, on the master as on every other player, so a trigger fires alike everywhere.
/// </summary>
public class ConditionObjectiveCompleted : ObjectiveCondition
{
    public override void UpdateCondition() => _conditionFullfilled = Status() is null or Enumerations.ObjectiveStatus.Completed;
}
