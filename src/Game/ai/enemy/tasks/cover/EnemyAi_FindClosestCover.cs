
/// <summary>
/// Picks the nearest usable cover point within 15 m that lies behind the half-way line to the player and sees the
/// target, one per cover object; failing that, the middle of the influence path when the target is seen out of range.
/// </summary>
public class EnemyAi_FindClosestCover : EnemyAi_Action
{
    const float SearchRadius = 15f;

    public override void OnAwake()
    {
        base.OnAwake();
        EnemyAi_Tasks.MakeRoomForCovers();
    }

    public override float GetPriority() => _enemy?.PathAlternative == EnemyAIControl.PathAlternative.FindClosestCover ? 1f : 0f;

    public override void OnStart()
    {
        if (_enemy is null)
            return;
        var data = _enemy.SensoryData;
        // An earlier choice in CurrentPathCovers or a node already being hidden at is kept. The
        // Target and TargetPosition checks also cover the helpers below, which use both without
        // testing them again.
        if (data.CurrentPathCovers.Count > 0 || data.CurrentNodeHidding is not null || data.RetreatNumber == 0f
            || _enemy.Parameters.Hide.MaxHideDuration == 0f || !data.Target.Exists() || !data.TargetPosition.Exists())
            return;
        if ((ClosestBehind(data) ?? MiddleOfPath(data)) is { } chosen)
            EnemyAi_Tasks.Choose(_enemy, chosen);
    }

    NodeInfluenceMap? ClosestBehind(EnemyAi_SensoryData data)
    {
        var move = _enemy!.MoveControl;
        if (move.Exists())
        {
            // Both lists live on the move control and are refilled by this search, so they must be
            // emptied first or points from the previous search would stay in them.
            move.back.Clear();
            move.front.Clear();
        }
        var player = ResourceManager.PlayerGameObject;
        // With the player 12 m away the line lies at 6: a point 7 ahead goes to the front list,
        // while one 4 ahead or 3 behind stays a candidate. Without a player the line is infinite
        // and no point is ruled out.
        var halfWay = player.Exists() ? 0.5f * Vector3.Distance(_enemy.transform.position, player.transform.position) : float.PositiveInfinity;
        var look = _enemy.TargetLookAt.Exists() ? _enemy.TargetLookAt! : _enemy.transform;
        NodeInfluenceMap? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var cover in EnemyAi_Tasks.CoversWithin(_enemy.transform.position, SearchRadius))
            foreach (var point in cover.CoverLocalPositions)
            {
                var ahead = look.InverseTransformPoint(point.WorldPositions).Z;
                if (ahead >= halfWay)
                {
                    if (point.InfluenceNode is { } frontNode)
                        move?.front.Add(frontNode);
                    continue;
                }
                if (point.InfluenceNode is { } backNode)
                    move?.back.Add(backNode);
                var distance = Vector3.Distance(_enemy.transform.position, point.WorldPositions);
                // The cheap tests run first and the path query last. A point on the same cover as
                // the current best is refused even when nearer: if a cover's point at 6 m was
                // taken first, its point at 4 m does not replace it, but one at 5 m on another
                // cover does. Without an influence map the path counts as existing.
                if (distance < bestDistance && point.InfluenceNode is { } node
                    && (best is null || best.CoverDataNode?.Cover != point.Cover)
                    && EnemyAi_Sight.CheckCover(point, _enemy.StayInArea, _enemy.TargetArea, data.Target)
                    && EnemyAi_Sight.IsVisibleFromCover(point, data.TargetPosition!)
                    && (ResourceManager.InfluenceMap?.CheckIfPathExist(_enemy.transform.position, point.WorldPositions) ?? true))
                    (best, bestDistance) = (node, distance);
            }
        return best;
    }

    NodeInfluenceMap? MiddleOfPath(EnemyAi_SensoryData data) =>
        data.IsTargetVisible && Vector3.Distance(_enemy!.transform.position, data.Target!.position) > _enemy.ShootRange
            ? EnemyAi_Tasks.MiddleOfPath(data.CurrentPath, data.Target)
            : null;
}
