/*
 * Chases a lost target: OnStart leaves cover, turns aiming off and gives the first move order, and
 * OnUpdate renews that order until an end condition holds. Being seen or being bound to an area
 * ends in success, a missing target or coming close without sight in failure.
 */
using Engine.Toolkit.BehaviorTrees;

/// <summary>Walks towards a target that is out of sight, following it, until it is seen again.</summary>
public class EnemyAi_FindTarget : EnemyAi_Action
{
    const float CloseEnough = 5f;

    public SharedBool ApproachToTarget = false;

    public override void OnStart()
    {
        if (_enemy is null || _enemy.SensoryData is not { Target: { } target } data || !target.Exists() || data.VisibleTarget.Contains(target) || _enemy.StayInArea)
            return;
        _enemy.CoverControl?.Unhide();
        _enemy.CoverControl?.ResetCover();
        _enemy.MoveControl?.ResetCoverMove();
        _enemy.MoveControl?.MoveTo(target.position);
        _enemy.AimControl?.TurnOff();
        EnemyAi_Tasks.Shout(_enemy, EnemyDialogSoundController.DialogType.Searching);
    }

    public override BehaviorStatus OnUpdate()
    {
        if (_enemy is null || _enemy.SensoryData is not { Target: { } target } data || !target.Exists())
            return BehaviorStatus.Failure;
        var move = _enemy.MoveControl;
        // Sight is tested before the area rule, so an enemy that stays in its area still shouts
        // when it sees the target.
        if (data.VisibleTarget.Contains(target))
        {
            move?.Stop();
            EnemyAi_Tasks.Shout(_enemy, EnemyDialogSoundController.DialogType.Firefight);
            return BehaviorStatus.Success;
        }
        if (_enemy.StayInArea)
        {
            move?.Stop();
            return BehaviorStatus.Success;
        }
        // Under 5 m and still unseen the search fails, unless the tree sets ApproachToTarget to
        // walk on.
        if (Vector3.Distance(_enemy.transform.position, target.position) < CloseEnough && !ApproachToTarget.Value)
        {
            move?.Stop();
            return BehaviorStatus.Failure;
        }
        // Ordered anew at each update because the target may have moved.
        move?.MoveTo(target.position);
        return BehaviorStatus.Running;
    }
}
