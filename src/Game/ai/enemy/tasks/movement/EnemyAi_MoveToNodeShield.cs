/*
 * Takes a node from the chosen ones, marks it as the destination and walks there, then polls sight
 * and distance until one of them ends the walk. For the two heavy types the start also forces the
 * body to face the way it moves, and both endings of that polling lift this again.
 */
using Engine.Toolkit.BehaviorTrees;

/// <summary>The shield bearer's walk to the chosen node; it goes on only while the target stays in sight.</summary>
public class EnemyAi_MoveToNodeShield : EnemyAi_Action
{
    const float ArrivedDistance = 0.5f;

    public override void OnStart()
    {
        if (_enemy is null)
            return;
        var data = _enemy.SensoryData;
        EnemyAi_Tasks.ReleaseDestination(data);
        // The last entry is the one walked to, so it must be read before the list is emptied on
        // the next line.
        data.CurrentNodeCover = data.CurrentPathCovers.Count > 0 ? data.CurrentPathCovers[^1] : null;
        data.CurrentPathCovers.Clear();
        if (data.CurrentNodeCover is null)
            return;
        _enemy.MoveControl?.MoveToCover();
        data.CurrentNodeCover.DestinationNode = true;
        if (_enemy.EnemyType is Enumerations.EnemyType.Swat_Heavy or Enumerations.EnemyType.Swat_Heavy_Shotgun)
            data.ForceOrientationToMoveDirection = true;
    }

    public override BehaviorStatus OnUpdate()
    {
        if (_enemy is null)
            return BehaviorStatus.Failure;
        var data = _enemy.SensoryData;
        // Sight is tested before distance, so losing the target on the very update of arrival is
        // still a failure.
        if (!data.IsTargetVisible)
        {
            data.ForceOrientationToMoveDirection = false;
            _enemy.MoveControl?.Stop();
            return BehaviorStatus.Failure;
        }
        if (EnemyAi_Tasks.DistanceToDestination(_enemy) >= ArrivedDistance)
            return BehaviorStatus.Running;
        data.ForceOrientationToMoveDirection = false;
        _enemy.MoveControl?.Stop(EnemyAi_Tasks.Destination(_enemy));
        return BehaviorStatus.Success;
    }
}
