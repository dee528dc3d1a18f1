/*
 * Orders the walk at the start and again on each update until the enemy is within 0.6 m of the
 * area's centre; it fails when the area is missing.
 */
using Engine.Toolkit.BehaviorTrees;

/// <summary>Walks to the centre of the enemy's target area and stops there.</summary>
public class EnemyAi_GoToSniperPosition : EnemyAi_Action
{
    const float ArrivedDistance = 0.6f;

    public override void OnStart()
    {
        if (_enemy is not null && _enemy.TargetArea.Exists())
            _enemy.MoveControl?.MoveTo(_enemy.TargetArea.transform.position);
    }

    public override BehaviorStatus OnUpdate()
    {
        if (_enemy is null || !_enemy.TargetArea.Exists())
            return BehaviorStatus.Failure;
        var area = _enemy.TargetArea.transform.position;
        var own = _enemy.transform.position;
        // Height is left out of the distance: standing right under a centre 2 m up counts as
        // arrived.
        var level = area with { Y = own.Y };
        if (Vector3.Distance(own, level) < ArrivedDistance)
        {
            _enemy.MoveControl?.Stop(level);
            return BehaviorStatus.Success;
        }
        _enemy.MoveControl?.MoveTo(area);
        return BehaviorStatus.Running;
    }
}
