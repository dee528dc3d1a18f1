/// <summary>Holds while the drill button's drill runs or once it has finished; a jam or stop clears it until resumed.</summary>
public class ConditionDrillStarted : DrillButtonCondition
{
    protected override void Test() => _conditionFullfilled = Started;
}
