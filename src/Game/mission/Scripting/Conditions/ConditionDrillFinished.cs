/// <summary>Holds while the drill button is completed.</summary>
public class ConditionDrillFinished : DrillButtonCondition
{
    protected override void Test() => _conditionFullfilled = _drillButton!.ActionStatus == Enumerations.ActionStatus.Completed;
}
