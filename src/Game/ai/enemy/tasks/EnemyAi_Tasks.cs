using Engine.Toolkit.BehaviorTrees;

/// <summary>What enemy tasks share: the container look-up when bound, shouts and the burst's end.</summary>
public static class EnemyAi_Tasks
{
    const int ShortestPath = 4;

    // The cover searches read it within their own start, so one list serves them all.
    static readonly List<CoverNew> NearCovers = [];

    static EnemyAi_Tasks() => Runtime.ResetCallbacks += NearCovers.Clear;

    public static EnemyAi_Container? Container(GameObject owner) =>
        BehaviourManagerControl.Instance.Exists() ? BehaviourManagerControl.Instance.GetEnemyContainer(owner) : null;

    /// <summary>The enemy's shout of that kind, here and on the other clients.</summary>
    public static void Shout(EnemyAi_Container enemy, EnemyDialogSoundController.DialogType dialog)
    {
        var position = enemy.transform.position;
        EnemyDialogSoundController.Instance.PlayDialog(enemy.EnemyType, dialog, position);
        enemy.NetworkControl?.TalkOnClient(enemy.EnemyType, dialog, position);
    }

    /// <summary>Running while the burst lasts, the target is seen and the enemy may shoot; then the burst stops.</summary>
    public static BehaviorStatus Burst(EnemyAi_Container? enemy)
    {
        if (enemy?.ShootControl is not { } shoot || !shoot.Exists())
            return BehaviorStatus.Success;
        if (!shoot.IsShootingFinished() && enemy.SensoryData.IsTargetVisible && (enemy.SensoryData.CurrentTicket > 0 || !enemy.UseTickets))
            return BehaviorStatus.Running;
        shoot.StopShoot();
        return BehaviorStatus.Success;
    }

    /// <summary>A search walk's tick: no target fails; the target seen, or an enemy bound to its area, stops with success; arrival within the given distance stops with failure.</summary>
    public static BehaviorStatus Search(EnemyAi_Container? enemy, Vector3 destination, float? giveUpWithin)
    {
        if (enemy?.SensoryData is not { Target: { } target } data || !target.Exists())
            return BehaviorStatus.Failure;
        var move = enemy.MoveControl;
        if (data.VisibleTarget.Contains(target) || enemy.StayInArea)
        {
            move?.Stop();
            return BehaviorStatus.Success;
        }
        if (giveUpWithin is { } arrived && Vector3.Distance(enemy.transform.position, destination) < arrived)
        {
            move?.Stop();
            return BehaviorStatus.Failure;
        }
        move?.MoveTo(destination);
        return BehaviorStatus.Running;
    }

    /// <summary>The next destination: the path and its flags are given up and the node becomes the one to walk to.</summary>
    public static void Choose(EnemyAi_Container enemy, NodeInfluenceMap node)
    {
        enemy.MoveControl?.ResetPathParemeters();
        enemy.SensoryData.CurrentPathCovers.Add(node);
    }

    /// <summary>The node walked to so far is nobody's destination any more.</summary>
    public static void ReleaseDestination(EnemyAi_SensoryData data)
    {
        if (data.CurrentNodeCover is { } previous)
            previous.DestinationNode = false;
    }

    /// <summary>Makes room in the cover searches' list for every cover of the scene, when a tree is bound.</summary>
    public static void MakeRoomForCovers()
    {
        if (CoverControl.Instance.Exists())
            NearCovers.EnsureCapacity(CoverControl.Instance.AllSceneCoversArray.Length);
    }

    /// <summary>The covers within <paramref name="radius"/> of a point, in a list shared by the cover searches.</summary>
    public static List<CoverNew> CoversWithin(Vector3 point, float radius)
    {
        EnvironmentalManager.CheckCoverList(point, radius, NearCovers);
        return NearCovers;
    }

    /// <summary>The middle node of a path of at least four nodes, unless its cover point is of no use against the target.</summary>
    public static NodeInfluenceMap? MiddleOfPath(List<NodeInfluenceMap> path, Transform? target)
    {
        if (path.Count < ShortestPath)
            return null;
        var node = path[(int)MathF.Ceiling(path.Count * 0.5f)];
        return node.CoverDataNode is { } cover && !EnemyAi_Sight.IsCoverValid(cover, target) ? null : node;
    }

    /// <summary>A point of the cover that the enemy may take and that sees the target.</summary>
    public static bool IsGoodCover(EnemyAi_Container enemy, CoverData point) =>
        EnemyAi_Sight.CheckCover(point, enemy.StayInArea, enemy.TargetArea, enemy.SensoryData.Target)
        && enemy.SensoryData.TargetPosition.Exists() && EnemyAi_Sight.IsVisibleFromCover(point, enemy.SensoryData.TargetPosition);

    /// <summary>Horizontal speed of the enemy's navigation agent.</summary>
    public static float AgentSpeed(EnemyAi_Container enemy) => enemy.NavAgent.Exists() ? enemy.NavAgent.velocity.Length() : 0f;

    /// <summary>The agent's current destination, or where the enemy stands without one.</summary>
    public static Vector3 Destination(EnemyAi_Container enemy) =>
        enemy.NavAgent.Exists() ? enemy.NavAgent.destination : enemy.transform.position;

    public static float DistanceToDestination(EnemyAi_Container enemy) => Vector3.Distance(enemy.transform.position, Destination(enemy));

    /// <summary>Unit vector from one point towards another, zero when they are (nearly) the same.</summary>
    public static Vector3 Away(Vector3 from, Vector3 to)
    {
        var offset = to - from;
        var length = offset.Length();
        return length <= 1e-5f ? Vector3.Zero : offset / length;
    }
}
