/// <summary>
/// Steps away from an enemy standing within 1 m: floods the nodes within 10 m (only towards the target when it is
/// more than 10 m off) over free cover points, and picks one that sees the target.
/// </summary>
public class EnemyAi_Spread : EnemyAi_SpreadTask
{
    const float FloodRadius = 10f;
    const float FarTarget = 10f;

    public Stack<NodeInfluenceMap> tmpStack = [];

    public override void OnStart()
    {
        if (_enemy is null || !_enemy.NavAgent.Exists() || !_enemy.CoverControl.Exists() || !MaySpread())
            return;
        FindNearEnemies();
        if (nearEnemies.Count == 0)
            return;
        PossibleNodes.Clear();
        if (ResourceManager.InfluenceMap?.GetNode(_enemy.transform.position) is not { } start)
            return;
        var target = _enemy.SensoryData.Target!.position;
        var towardsTarget = Vector3.Distance(_enemy.transform.position, target) > FarTarget;
        var startToTarget = Vector3.Distance(start.Position, target);
        tmpStack.Clear();
        tmpStack.Push(start);
        while (tmpStack.TryPop(out var node))
        {
            AddCandidate(node);
            for (var n = 0; n < node.NeighboursCount && n < node.Neighbours.Count; n++)
            {
                var next = node.Neighbours[n];
                if (Vector3.Distance(next.Position, start.Position) < FloodRadius
                    && (!towardsTarget || Vector3.Distance(next.Position, target) < startToTarget)
                    && !PossibleNodes.ContainsKey(next.ID) && next.CoverDataNode is not { Occupied: true })
                    tmpStack.Push(next);
            }
        }
        Pick();
    }
}
