/*
 * Leaves cover and heads for the drill at the start, then tests on each update whether the errand
 * still stands before it measures the distance left. The DismountDrill flag carries the order:
 * without it the task fails, and an abort clears it, while an arrival leaves it set.
 */
using Engine.Toolkit.BehaviorTrees;

/// <summary>Walks to the drill the enemy was sent to stop; gives up when the drill is gone or no longer drilling.</summary>
public class EnemyAi_GoToTheDrill : EnemyAi_Action
{
    const float ArrivedDistance = 0.6f;

    public override void OnStart()
    {
        if (_enemy is null || !_enemy.SensoryData.DismountDrill || _enemy.DismountDrillControl is not { } drill || !drill.IsDrillExist())
            return;
        _enemy.MoveControl?.MoveTo(drill.GetDrillPosition());
        _enemy.CoverControl?.Unhide();
        _enemy.CoverControl?.ResetCover();
        _enemy.MoveControl?.ResetCoverMove();
    }

    public override BehaviorStatus OnUpdate()
    {
        if (_enemy is null || !_enemy.SensoryData.DismountDrill)
            return BehaviorStatus.Failure;
        if (_enemy.DismountDrillControl is not { } drill || drill.ShouldAbortDismount())
        {
            _enemy.DismountDrillControl?.DismountDrillResetAfterAbort();
            // Cleared so that the next update fails at its first check instead of aborting again.
            _enemy.SensoryData.DismountDrill = false;
            _enemy.ShootControl?.StopShoot();
            _enemy.MoveControl?.Stop(EnemyAi_Tasks.Destination(_enemy));
            return BehaviorStatus.Failure;
        }
        // Exactly 0.6 m left already counts as arrived.
        if (EnemyAi_Tasks.DistanceToDestination(_enemy) > ArrivedDistance)
            return BehaviorStatus.Running;
        _enemy.ShootControl?.StopShoot();
        _enemy.MoveControl?.Stop();
        return BehaviorStatus.Success;
    }
}
