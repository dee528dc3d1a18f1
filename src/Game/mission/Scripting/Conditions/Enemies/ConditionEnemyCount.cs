/// <summary>Holds while no more enemies than "Limit" are in play.</summary>
public class ConditionEnemyCount : EnemyLimitCondition
{
    public override void UpdateCondition() => _conditionFullfilled = EnemiesInPlay <= CountLimit;
}
