/*
 * Starts the walk in OnStart and renews its goal on each update that still runs, because the slot
 * moves with the player. OnUpdate succeeds at once when the slot is missing or stands still,
 * whatever the distance left.
 */
using Engine.Toolkit.BehaviorTrees;

/// <summary>Walks to the slot beside the player while the player moves; stops within 2 m of it.</summary>
public class CompanionAi_GoToTarget : CompanionAi_Action
{
    const float ArrivedDistance = 2f;

    public override void OnStart()
    {
        if (!_companion.Exists() || !_companion.MoveControl.Exists())
            return;
        _companion.MoveControl.GoToTargetPosition();
        // Drops an inactive target together with its position, so no stale position outlives it.
        if (Data.Target.Exists() && !Data.Target.gameObject.activeInHierarchy)
        {
            Data.Target = null;
            Data.TargetPosition = null;
        }
    }

    public override BehaviorStatus OnUpdate()
    {
        if (!_companion.Exists() || !_companion.MoveControl.Exists() || !Data.FollowedTargetPosition.Exists() || !Data.FollowedTargetPosition.IsMoving())
            return BehaviorStatus.Success;
        var move = _companion.MoveControl!;
        if (!move.IsOnPosition(ArrivedDistance))
        {
            move.UpdateTargetPosition();
            return BehaviorStatus.Running;
        }
        move.StopMove();
        return BehaviorStatus.Success;
    }
}
