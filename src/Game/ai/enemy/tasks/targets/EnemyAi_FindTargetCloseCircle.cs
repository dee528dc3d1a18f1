/*
 * Chooses a search spot at start by real walking distance instead of a straight line. OnStart
 * measures the path to each visible proximity node, puts the reachable ones in a min-heap keyed by
 * that length and takes the root as destination. OnUpdate then hands this fixed point to the
 * shared search.
 */
using Engine.AI;
using Engine.Toolkit.BehaviorTrees;

/// <summary>Walks to the lost target's proximity node that sees it and is nearest by walking path; else to the target.</summary>
public class EnemyAi_FindTargetCloseCircle : EnemyAi_Action
{
    /// <summary>
    /// The heap refuses inserts once it is full, so only the first 12 nodes that qualify compete.
    /// </summary>
    const int Candidates = 12;
    const float Arrived = 0.5f;

    Vector3 _destination;
    HeapVector3 _distanceToPossiblePosition = new(Candidates);
    readonly NavMeshPath _path = new();

    public override void OnAwake()
    {
        base.OnAwake();
        _distanceToPossiblePosition = new HeapVector3(Candidates);
    }

    public override void OnStart()
    {
        if (_enemy is null || _enemy.SensoryData is not { Target: { } target } data || !target.Exists() || data.VisibleTarget.Contains(target) || _enemy.StayInArea)
            return;
        _distanceToPossiblePosition.Clear();
        foreach (var probe in data.TargetPosition?.NodesInProximity ?? [])
        {
            if (probe is not { IsVisible: true, Node: { } node })
                continue;
            var length = GetPathLength(_enemy.transform.position, node.Position);
            // Drops nodes without a complete path, and also those at most 1 m away on foot, whose
            // reduced length is not above 0.
            if (length > 0f)
                _distanceToPossiblePosition.Insert(new DistanceToEnemyGrid(node.Position, length));
        }
        _destination = target.position;
        if (!_distanceToPossiblePosition.IsEmpty())
            _destination = _distanceToPossiblePosition.Remove().position;
    }

    /// <summary>The walking length less 1 m; -1 without a complete path of two corners or more.</summary>
    public float GetPathLength(Vector3 startPos, Vector3 endPos)
    {
        NavMesh.CalculatePath(startPos, endPos, NavMesh.AllAreas, _path);
        var corners = _path.corners;
        if (_path.status != NavMeshPathStatus.PathComplete || corners.Length < 2)
            return -1f;
        // Starting at -1 takes 1 m off each path alike, so the order of the nodes is kept: corners
        // 2 m and 4 m apart give 5.
        var length = -1f;
        for (var i = 1; i < corners.Length; i++)
            length += Vector3.Distance(corners[i - 1], corners[i]);
        return length;
    }

    public override BehaviorStatus OnUpdate() => EnemyAi_Tasks.Search(_enemy, _destination, giveUpWithin: Arrived);
}
