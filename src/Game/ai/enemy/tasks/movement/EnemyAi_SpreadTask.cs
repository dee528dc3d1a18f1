/// <summary>
/// What both spread tasks share: the standing neighbours within 1 m, and the pick of the first candidate node
/// that nobody walks to, nobody stands on and that sees the target.
/// </summary>
public abstract class EnemyAi_SpreadTask : EnemyAi_Action
{
    const float NeighbourDistance = 1f;
    const float StandingSpeed = 0.5f;
    const float OccupiedDistance = 0.3f;
    const float SightRadius = 0.2f;
    // Agents are kept a body apart, so few stand within 1 m of one: six fit around it.
    const int NeighbourRoom = 6;

    public List<EnemyAi_Container> nearEnemies = new(NeighbourRoom);

    /// <summary>Candidates by node id, examined in the order they were found.</summary>
    public OrderedDictionary<int, NodeInfluenceMap> PossibleNodes;

    /// <param name="candidates">Where a pass gathers its candidates; it is cleared at the start of each pass.</param>
    protected EnemyAi_SpreadTask(OrderedDictionary<int, NodeInfluenceMap> candidates) => PossibleNodes = candidates;

    /// <summary>Whether the enemy may look for a new spot now: none chosen yet, standing, in the open and with a target.</summary>
    protected bool MaySpread() =>
        _enemy!.SensoryData.CurrentPathCovers.Count == 0 && EnemyAi_Tasks.AgentSpeed(_enemy) <= StandingSpeed
        && !(_enemy.CoverControl.Exists() && _enemy.CoverControl.IsHidden()) && _enemy.SensoryData.Target.Exists();

    /// <summary>Fills <see cref="nearEnemies"/> with the other live enemies standing within 1 m.</summary>
    protected void FindNearEnemies()
    {
        nearEnemies.Clear();
        foreach (var other in ResourceManager.AllCopsEnemyAiNew)
        {
            if (other.Exists() && other != _enemy && !other.SensoryData.IsDead
                && Vector3.Distance(other.transform.position, _enemy!.transform.position) < NeighbourDistance
                && EnemyAi_Tasks.AgentSpeed(other) < StandingSpeed)
                nearEnemies.Add(other);
        }
    }

    protected void AddCandidate(NodeInfluenceMap? node)
    {
        if (node is not null)
            PossibleNodes.TryAdd(node.ID, node);
    }

    /// <summary>Hands the first fitting candidate to the node movers.</summary>
    protected void Pick()
    {
        var data = _enemy!.SensoryData;
        // By place, not through Values: that view is made on its first use, in the fight.
        for (var i = 0; i < PossibleNodes.Count; i++)
        {
            var node = PossibleNodes.GetAt(i).Value;
            if (node.DestinationNode
                || node.CoverDataNode is { } point && !EnemyAi_Sight.CheckCover(point, _enemy.StayInArea, _enemy.TargetArea, data.Target)
                || EnemyAi_Sight.IsEnemyNear(node.Position, OccupiedDistance)
                || !data.TargetPosition.Exists() || !EnemyAi_Sight.IsVisibleFromOpenSpaceSphereCast(node.Position, data.TargetPosition, SightRadius))
                continue;
            EnemyAi_Tasks.Choose(_enemy, node);
            return;
        }
    }
}
