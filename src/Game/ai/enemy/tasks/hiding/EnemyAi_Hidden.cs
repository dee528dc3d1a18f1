using Engine.Toolkit.BehaviorTrees;

/// <summary>Stays hidden while reloading and for the drawn time; one that loses sight of its target comes out early.</summary>
public class EnemyAi_Hidden : EnemyAi_Action
{
    public override BehaviorStatus OnUpdate()
    {
        if (_enemy is null || _enemy.Parameters.Hide.MaxHideDuration == 0f)
            return BehaviorStatus.Success;
        var data = _enemy.SensoryData;
        if (_enemy.ShootControl.Exists() && _enemy.ShootControl.IsReloading())
            return BehaviorStatus.Running;
        if (_enemy.StayInArea && !data.IsTargetVisible)
            return BehaviorStatus.Running;
        if (!_enemy.CoverControl.Exists() || _enemy.CoverControl.IsHiddingFinished())
            return BehaviorStatus.Success;
        return data.IsTargetVisible && data.CurrentNodeCover is not null ? BehaviorStatus.Running : BehaviorStatus.Success;
    }
}
