/*
 * Picks one search spot when the task starts and walks there on the updates that follow. OnStart
 * passes four points around the target through three filters in turn, each list feeding the next:
 * on the navigation mesh, in sight of the target, in sight of the enemy. The nearest survivor
 * becomes the destination, which stays fixed until the next start even if the target moves.
 */
using Engine.AI;
using Engine.Toolkit.BehaviorTrees;

/// <summary>Walks to the spot 2 m beside the lost target, nearest the enemy, from which the target can be seen and that the enemy sees; else to the target.</summary>
public class EnemyAi_FindTargetClose : EnemyAi_Action
{
    const float Side = 2f;
    const float SampleRadius = 1f;
    const float ProbeRadius = 0.2f;

    Vector3 _destination;
    readonly Vector3[] additionalPositions = new Vector3[4];
    readonly List<Vector3> additionalPositionsOnNavMesh = [];
    readonly List<Vector3> additionalPositionsOnNavMeshVisible = [];
    readonly List<Vector3> additionalPositionsOnNavMeshVisibleFromEnemy = [];

    public override void OnStart()
    {
        if (_enemy is null || _enemy.SensoryData is not { Target: { } target } data || !target.Exists() || data.VisibleTarget.Contains(target) || _enemy.StayInArea)
            return;
        var at = target.position;
        // A target at (10, 0, 10) gives (12, 0, 10), (8, 0, 10), (10, 0, 12) and (10, 0, 8).
        additionalPositions[0] = at + new Vector3(Side, 0f, 0f);
        additionalPositions[1] = at - new Vector3(Side, 0f, 0f);
        additionalPositions[2] = at + new Vector3(0f, 0f, Side);
        additionalPositions[3] = at - new Vector3(0f, 0f, Side);
        additionalPositionsOnNavMesh.Clear();
        additionalPositionsOnNavMeshVisible.Clear();
        additionalPositionsOnNavMeshVisibleFromEnemy.Clear();
        // The snapped position is kept, not the raw candidate; a candidate with no mesh within 1 m
        // drops out.
        foreach (var candidate in additionalPositions)
            if (NavMesh.SamplePosition(candidate, out var hit, SampleRadius, NavMesh.AllAreas))
                additionalPositionsOnNavMesh.Add(hit.position);
        // Without aim points no spot passes, and the search goes to the target itself.
        foreach (var point in additionalPositionsOnNavMesh)
            if (data.TargetPosition.Exists() && EnemyAi_Sight.IsVisibleFromOpenSpaceSphereCast(point, data.TargetPosition, ProbeRadius))
                additionalPositionsOnNavMeshVisible.Add(point);
        var own = _enemy.transform.position;
        foreach (var point in additionalPositionsOnNavMeshVisible)
            if (EnemyAi_Sight.IsVisiblePointToPoint(own, point))
                additionalPositionsOnNavMeshVisibleFromEnemy.Add(point);
        // Set before the loop, so it holds when no spot passed the filters.
        _destination = at;
        var nearest = float.PositiveInfinity;
        foreach (var point in additionalPositionsOnNavMeshVisibleFromEnemy)
        {
            var distance = Vector3.Distance(own, point);
            if (distance < nearest)
                (nearest, _destination) = (distance, point);
        }
    }

    public override BehaviorStatus OnUpdate() => EnemyAi_Tasks.Search(_enemy, _destination, giveUpWithin: null);
}
