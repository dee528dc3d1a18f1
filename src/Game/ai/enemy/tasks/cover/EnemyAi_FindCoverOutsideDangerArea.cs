/*
 * Picks a retreat node once in OnStart and leaves it as the sole entry of CurrentPathCovers, which
 * OnUpdate then checks to report the result. The three searches run in a fixed order, and a later
 * one runs only when those before it gave null. OnStart has to confirm the target first, because
 * the searches rely on it.
 */
using Engine.Toolkit.BehaviorTrees;

/// <summary>
/// A retreat destination away from the target: another point of the same cover, a cover more than 3 m behind,
/// or an open node 5 m back; fails when none is found and no earlier choice is left.
/// </summary>
public class EnemyAi_FindCoverOutsideDangerArea : EnemyAi_Action
{
    const float SearchRadius = 15f;
    const float SameCoverDistance = 5f;
    const float BehindDistance = -3f;
    const float StepBack = 5f;

    public override void OnAwake()
    {
        base.OnAwake();
        EnemyAi_Tasks.MakeRoomForCovers();
    }

    public override void OnStart()
    {
        if (_enemy is null || !_enemy.SensoryData.Target.Exists() || !_enemy.SensoryData.TargetPosition.Exists())
            return;
        var data = _enemy.SensoryData;
        // Another point of the same cover is considered only from 5 m upwards; with the target at
        // 4 m the search starts with other covers.
        var far = Vector3.Distance(_enemy.transform.position, data.Target.position) >= SameCoverDistance;
        var found = (far ? FindCoverPointInSameCover() : null) ?? FindCoverPointInToRetreat() ?? FindOpenNode();
        // Returning before the list is cleared keeps an earlier choice, so OnUpdate can still
        // succeed on it.
        if (found is null)
            return;
        _enemy.MoveControl?.ResetPathParemeters();
        data.CurrentPathCovers.Clear();
        data.CurrentPathCovers.Add(found);
    }

    public override BehaviorStatus OnUpdate() =>
        _enemy is null || _enemy.SensoryData.CurrentPathCovers.Count == 0 ? BehaviorStatus.Failure : BehaviorStatus.Success;

    NodeInfluenceMap? FindCoverPointInSameCover()
    {
        // With no node being hidden at there is no current cover, and the null passes the search
        // on to the next method.
        if (_enemy!.SensoryData.CurrentNodeHidding?.CoverDataNode?.Cover is not { } cover || !cover.Exists())
            return null;
        foreach (var point in cover.CoverLocalPositions)
        {
            if (point.InfluenceNode is { } node && EnemyAi_Tasks.IsGoodCover(_enemy, point))
                return node;
        }
        return null;
    }

    NodeInfluenceMap? FindCoverPointInToRetreat()
    {
        var look = _enemy!.TargetLookAt.Exists() ? _enemy.TargetLookAt! : _enemy.transform;
        NodeInfluenceMap? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var cover in EnemyAi_Tasks.CoversWithin(_enemy.transform.position, SearchRadius))
        {
            // Measured once for the cover object in the look transform's local space, where
            // negative Z lies behind. A cover at -4 offers all its points, one at -2 none,
            // wherever the single points lie.
            var behind = look.InverseTransformPoint(cover.transform.position).Z;
            foreach (var point in cover.CoverLocalPositions)
            {
                var distance = Vector3.Distance(_enemy.transform.position, point.WorldPositions);
                // As the best so far blocks further points of its own cover, the first accepted
                // point of a cover stands until a nearer one on another cover replaces it.
                if (distance < bestDistance && behind < BehindDistance && point.InfluenceNode is { } node
                    && (best is null || best.CoverDataNode?.Cover != point.Cover) && EnemyAi_Tasks.IsGoodCover(_enemy, point))
                    (best, bestDistance) = (node, distance);
            }
        }
        return best;
    }

    NodeInfluenceMap? FindOpenNode()
    {
        var data = _enemy!.SensoryData;
        var back = EnemyAi_Tasks.Away(data.Target!.position, _enemy.transform.position);
        var node = ResourceManager.InfluenceMap?.GetNode(_enemy.transform.position + StepBack * back);
        // The node must pass both the visibility and the area test; otherwise the whole search
        // ends with null.
        return node is not null && EnemyAi_Sight.IsVisibleForHeavyEnemy(node.Position, node, data.TargetPosition)
            && EnemyAi_Sight.IsPointInArea(node, _enemy.StayInArea, _enemy.TargetArea)
            ? node
            : null;
    }
}
