/*
 * Watches a walk that was ordered elsewhere and starts none itself. Each update asks in turn
 * whether the walk has ended, whether the target is too close, and how much of the way is left;
 * every outcome but Running stops the walk and is a success.
 */
using Engine.Toolkit.BehaviorTrees;

/// <summary>Waits for the walk to end: arrived, or a target closer than 2.5 m cuts it short.</summary>
public class EnemyAi_IsMoveFinished : EnemyAi_Action
{
    const float TargetTooClose = 2.5f;
    const float StopShootingDistance = 1f;
    const float ArrivedDistance = 0.6f;

    public override BehaviorStatus OnUpdate()
    {
        if (_enemy?.MoveControl is not { } move || !move.Exists())
            return BehaviorStatus.Success;
        var shoot = _enemy.ShootControl;
        if (!move.IsMoving())
        {
            move.Stop();
            return BehaviorStatus.Success;
        }
        if (_enemy.SensoryData.Target is { } target && target.Exists() && Vector3.Distance(_enemy.transform.position, target.position) < TargetTooClose)
        {
            _enemy.CoverControl?.ResetCover();
            move.ResetCoverMove();
            shoot?.StopShoot();
            move.Stop();
            return BehaviorStatus.Success;
        }
        // Two thresholds apply in turn: with 0.8 m left the shooting stops but the walk goes on,
        // with 0.5 m left the walk ends too.
        var left = move.GetMoveDistanceToDestination();
        if (left >= StopShootingDistance)
            return BehaviorStatus.Running;
        if (shoot.Exists() && shoot.IsShooting())
            shoot.StopShoot();
        if (left >= ArrivedDistance)
            return BehaviorStatus.Running;
        move.Stop(_enemy.NavAgent.Exists() ? _enemy.NavAgent.destination : _enemy.transform.position);
        return BehaviorStatus.Success;
    }
}
