/// <summary>Holds while more enemies than "Limit" are in play.</summary>
public class ConditionEnemyCountGreater : EnemyLimitCondition
{
    public override void UpdateCondition() => _conditionFullfilled = EnemiesInPlay > CountLimit;
}
