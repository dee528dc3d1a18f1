/// <summary>
/// Steps away from an enemy standing within 1 m: floods the nodes within 10 m (only towards the target when it is
/// more than 10 m off) over free cover points, and picks one that sees the target.
/// </summary>
public class EnemyAi_Spread() : EnemyAi_SpreadTask(Flood)
{
    const float FloodRadius = 10f;
    const float FarTarget = 10f;

    // A flood is made and used within one start, so the enemies' tasks share these: held once at the map's size,
    // rather than every pooled copy growing its own in the fight.
    static readonly OrderedDictionary<int, NodeInfluenceMap> Flood = new();
    static readonly Stack<NodeInfluenceMap> Pending = new();

    static EnemyAi_Spread() => Runtime.ResetCallbacks += () =>
    {
        Flood.Clear();
        Pending.Clear();
    };

    /// <summary>Makes room for a flood over the whole map when the tree is bound, so no flood grows them.</summary>
    public override void OnAwake()
    {
        base.OnAwake();
        if (ResourceManager.InfluenceMap is { } map)
        {
            Flood.EnsureCapacity(map.NodeCount);
            Pending.EnsureCapacity(map.NodeCount);
        }
    }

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
        Pending.Clear();
        Pending.Push(start);
        while (Pending.TryPop(out var node))
        {
            AddCandidate(node);
            for (var n = 0; n < node.NeighboursCount && n < node.Neighbours.Count; n++)
            {
                var next = node.Neighbours[n];
                if (Vector3.Distance(next.Position, start.Position) < FloodRadius
                    && (!towardsTarget || Vector3.Distance(next.Position, target) < startToTarget)
                    && !PossibleNodes.ContainsKey(next.ID) && next.CoverDataNode is not { Occupied: true })
                    Pending.Push(next);
            }
        }
        Pick();
    }
}
