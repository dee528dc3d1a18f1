using Engine.Toolkit.BehaviorTrees;

/// <summary>Sends the enemy to stop a running drill in its region when no other enemy is on the way and it is not reacting.</summary>
public class EnemyAi_CheckDrill : EnemyAi_Action
{
    public override BehaviorStatus OnUpdate()
    {
        if (_enemy?.DismountDrillControl is { } drill && drill.Exists() && drill.ShouldIDismountDrill()
            && _enemy.SensoryData.ReactionType == EnemyEnumerations.ReactionType.None)
            _enemy.SensoryData.DismountDrill = true;
        return BehaviorStatus.Success;
    }
}
