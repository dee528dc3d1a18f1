/*
 * Picks one destination when the behaviour tree starts the task, then polls the walk on each
 * update. OnStart takes the point FindClosestCover returns, or else a free node from MoveControl,
 * and records only a cover point in Data.CurrentNodeHidding, which other companion tasks read as
 * the current cover. OnUpdate reads the destination back from the nav agent, starts and stops a
 * burst by distance, and returns Running until arrival or until BaseControl asks for a stop.
 */
using Engine.AI;
using Engine.Toolkit.BehaviorTrees;

/// <summary>
/// Walks to a protected cover point near the player from which an enemy can be seen, or else to the slot beside the
/// player; on the way it fires a burst while the destination is between 2 and 8 m off.
/// </summary>
public class CompanionAi_GoToCover : CompanionAi_Action
{
    const float CoverSearchDistance = 10f;
    const float FarLine = -10f;
    const float EnemyTooCloseDistance = 4f;
    const int NearChancePercent = 60;
    const float SlotMinDistance = 5f;
    const float ShootMinDistance = 2f;
    const float ShootMaxDistance = 8f;
    const float ArrivedDistance = 0.5f;

    [NonSerialized] readonly NavMeshPath _path = new();
    /// <summary>
    /// True from StartShoot to StopShoot in OnUpdate, so a burst under way is not started again on
    /// the next update.
    /// </summary>
    bool _shootWhileMove;

    public override void OnStart()
    {
        if (!_companion.Exists() || _companion.MoveControl is not { } move || !move.Exists())
            return;
        if (FindClosestCover() is { } point)
        {
            move.MoveToCover(point.WorldPositions, point);
            Data.CurrentNodeHidding = point;
            return;
        }
        if (move.GetFreeNode() is { } node && Vector3.Distance(_companion.transform.position, node.Position) >= SlotMinDistance)
            move.MoveTo(node.Position);
    }

    public override BehaviorStatus OnUpdate()
    {
        if (!_companion.Exists() || _companion.MoveControl is not { } move || !move.Exists() || _companion.ShootControl is not { } shoot || !shoot.Exists())
            return BehaviorStatus.Failure;
        var destination = _companion.NavAgent.Exists() ? _companion.NavAgent.destination : _companion.transform.position;
        var distance = Vector3.Distance(_companion.transform.position, destination);
        if (shoot.CanShoot() && Data.Target.Exists() && distance > ShootMinDistance && distance < ShootMaxDistance && !_shootWhileMove)
        {
            _shootWhileMove = true;
            shoot.StartShoot();
        }
        // Exactly 2 m neither starts nor ends a burst. A missing target does not end it, only one
        // whose object is inactive.
        if (_shootWhileMove && (distance < ShootMinDistance || shoot.IsShootingFinished() || Data.Target.Exists() && !Data.Target.gameObject.activeInHierarchy))
        {
            _shootWhileMove = false;
            shoot.StopShoot();
        }
        if (!move.IsOnPosition(ArrivedDistance) && !(_companion.BaseControl.Exists() && _companion.BaseControl.ShouldStop()))
            return BehaviorStatus.Running;
        move.StopMove(destination);
        return BehaviorStatus.Success;
    }

    /// <summary>A random protected, reachable, free point that sees an enemy: from the near points 60 times in 100 when both sets have some.</summary>
    public CoverData? FindClosestCover()
    {
        var companion = _companion!;
        var data = Data;
        var player = ResourceManager.PlayerGameObject;
        if (!player.Exists())
            return null;
        var frame = companion.CalculateLocalSpaceHelper;
        if (frame.Exists() && data.FollowedTarget.Exists())
        {
            // The helper sits at the followed target with the companion's rotation, so z below is
            // the offset along the companion's facing: negative means behind the target. Without
            // it, z is the raw world coordinate.
            frame.transform.position = data.FollowedTarget.position;
            frame.transform.rotation = companion.transform.rotation;
        }
        var near = new List<CoverData>();
        var far = new List<CoverData>();
        foreach (var cover in EnvironmentalManager.CheckCoverListWithoutPlayerCover(player.transform.position, CoverSearchDistance))
        {
            var z = frame.Exists() ? frame.transform.InverseTransformPoint(cover.transform.position).Z : cover.transform.position.Z;
            foreach (var point in cover.CoverLocalPositions)
            {
                // Only a negative IsGoodForCompanion passes. z belongs to the whole cover, so its
                // points share one list: -12 sends them to far, -10 to near.
                if (point.Occupied || point.IsGoodForCompanion >= 0 || !Reaches(companion.transform.position, point.WorldPositions))
                    continue;
                (z >= FarLine ? near : far).Add(point);
            }
        }
        var enemies = ResourceManager.AllCopsEnemyAiNew.Where(e => e.Exists()).ToList();
        foreach (var enemy in enemies)
        {
            near.RemoveAll(p => Vector3.Distance(p.WorldPositions, enemy.transform.position) < EnemyTooCloseDistance);
            far.RemoveAll(p => Vector3.Distance(p.WorldPositions, enemy.transform.position) < EnemyTooCloseDistance);
        }
        var nearVisible = new List<CoverData>();
        var farVisible = new List<CoverData>();
        // With no enemies nothing is added, so the method returns null and OnStart turns to the
        // free node.
        foreach (var enemy in enemies)
        {
            AddSeeing(near, nearVisible, enemy);
            AddSeeing(far, farVisible, enemy);
        }
        // One non-empty list is used without a roll; when both are empty, farVisible is taken and
        // its zero count gives null.
        var chosen = nearVisible.Count > 0 && farVisible.Count > 0
            ? GameRandom.Range(0, 100) < NearChancePercent ? nearVisible : farVisible
            : nearVisible.Count > 0 ? nearVisible : farVisible;
        return chosen.Count == 0 ? null : chosen[GameRandom.Range(0, chosen.Count)];
    }

    void AddSeeing(List<CoverData> points, List<CoverData> seeing, EnemyAi_Container enemy)
    {
        foreach (var point in points)
        {
            // A point seen by several enemies is added once, which keeps the final draw even.
            if (!seeing.Contains(point) && point.IsGoodForCompanion < 0
                && EnemyAi_Sight.IsVisible(_companion!.transform.position, point, enemy.CharacterPosition))
                seeing.Add(point);
        }
    }

    /// <summary>
    /// CalculatePath can succeed with a partial path, so the status must be complete as well. _path
    /// is overwritten by each call.
    /// </summary>
    bool Reaches(Vector3 from, Vector3 to) =>
        NavMesh.CalculatePath(from, to, NavMesh.AllAreas, _path) && _path.status == NavMeshPathStatus.PathComplete;
}
