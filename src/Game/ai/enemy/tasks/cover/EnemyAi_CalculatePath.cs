/// <summary>
/// Lays the influence path from the enemy towards the target and picks the first cover along it, walking back from
/// the enemy's end, that sees the target: a path node's own point, or else a neighbour's point nearer to the target.
/// </summary>
public class EnemyAi_CalculatePath : EnemyAi_Action
{
    public override void OnStart()
    {
        if (_enemy is null)
            return;
        var data = _enemy.SensoryData;
        _enemy.MoveControl?.ResetPathParemeters();
        if (!data.Target.Exists() || !data.TargetPosition.Exists())
        {
            data.CurrentPathCovers.Clear();
            return;
        }
        ResourceManager.InfluenceMap?.AStar(_enemy.transform.position, data.Target.position, data.CurrentPath);
        data.CurrentPathCovers.Clear();
        if (FirstCoverAlongPath(data) is { } chosen)
            data.CurrentPathCovers.Add(chosen);
    }

    NodeInfluenceMap? FirstCoverAlongPath(EnemyAi_SensoryData data)
    {
        var now = Vector3.Distance(_enemy!.transform.position, data.Target!.position);
        for (var i = data.CurrentPath.Count - 1; i >= 1; i--)
        {
            var node = data.CurrentPath[i];
            node.InPath = true;
            if (node.CoverDataNode is { } own && EnemyAi_Sight.CheckCover(own, _enemy.StayInArea, _enemy.TargetArea, data.Target))
            {
                if (EnemyAi_Sight.IsVisibleFromCover(own, data.TargetPosition!))
                    return node;
                continue;
            }
            for (var n = 0; n < node.NeighboursCount && n < node.Neighbours.Count; n++)
            {
                var neighbour = node.Neighbours[n];
                if (neighbour.CoverDataNode is { } point && Vector3.Distance(neighbour.Position, data.Target.position) < now
                    && EnemyAi_Tasks.IsGoodCover(_enemy, point))
                    return neighbour;
            }
        }
        return null;
    }
}
