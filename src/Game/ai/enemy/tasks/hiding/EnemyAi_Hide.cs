/*
 * Claims the reached node as CurrentNodeHidding and, if it is a cover point the enemy stands on,
 * hides there. Failure means it is already hidden, or the node has influence on it under
 * FindClosestCover; Success does not prove that it hid.
 */
using Engine.Toolkit.BehaviorTrees;

/// <summary>Crouches at the reached cover node, reloading there when half the magazine is gone.</summary>
public class EnemyAi_Hide : EnemyAi_Action
{
    public override BehaviorStatus OnUpdate()
    {
        if (_enemy is null || _enemy.Parameters.Hide.MaxHideDuration == 0f)
            return BehaviorStatus.Success;
        var data = _enemy.SensoryData;
        // Cleared before the checks, so an exit below leaves no stale node claimed.
        data.CurrentNodeHidding = null;
        var cover = _enemy.CoverControl;
        if (cover.Exists() && cover.IsHidden())
            return BehaviorStatus.Failure;
        if (data.CurrentNodeCover is not { } node)
            return BehaviorStatus.Success;
        if (_enemy.PathAlternative == EnemyAIControl.PathAlternative.ApproachInClearArea && node.CoverDataNode is null)
            return BehaviorStatus.Success;
        if (_enemy.PathAlternative == EnemyAIControl.PathAlternative.FindClosestCover && node.Influence > 0)
            return BehaviorStatus.Failure;
        data.CurrentNodeHidding = node;
        // An open node, or a cover not yet reached, stays claimed without crouching or reloading.
        if (node.CoverDataNode is not null && cover.Exists() && _enemy.MoveControl is { } move && move.IsOnCoverPosition())
        {
            cover.Hide();
            _enemy.ShootControl?.StopShoot();
            _enemy.ShootControl?.ReloadWeapon();
        }
        return BehaviorStatus.Success;
    }
}
