/*
 * Settles one target per update by falling through sources in a fixed order: the forced shooter, a
 * single visible target, a weighing of several visible ones, the predefined target, and last the
 * nearest of all targets. Weighing first narrows the visible targets to those in range, then
 * scores them by Weigh, where the lowest factor wins. Results go out through Set, which writes
 * target and aim points together. OnUpdate succeeds even when it leaves no target.
 */
using Engine.Toolkit.BehaviorTrees;

/// <summary>
/// Chooses the target by distance and by the tickets other enemies already hold on it, companions weighing 1.5 times
/// a player; a shooter the flag task named comes first, and a target handed over at spawn counts while none is seen.
/// </summary>
public class EnemyAi_ChooseTargetAdvanced : EnemyAi_Action
{
    public const float WeighingRange = 17f;
    public const float CompanionWeight = 1.5f;

    public readonly record struct TargetProperties(GetCharacterPosition? TargetPosition, Transform Target, float DistanceNormalized, float TicketsNormalized, float ChooseFactor);

    readonly List<TargetProperties> _targetsByDistAndTickets = [];

    public override BehaviorStatus OnUpdate()
    {
        if (_enemy is null)
            return BehaviorStatus.Success;
        var data = _enemy.SensoryData;
        // Seeing anyone drops the predefined target for good, so it does not come back when sight
        // is lost again.
        if (data.VisibleTarget.Count > 0)
        {
            data.PredefinedTarget = null;
            data.PredefineTargetPosition = null;
        }
        // The value -1 means no shooter is named. It is reset only after the shooter was found and
        // set, so an id that finds nobody is tried again at the next update.
        if (data.ForceTargetToShooter != -1 && ResourceManager.PlayersPositions.GetValueOrDefault(data.ForceTargetToShooter) is { } shooter && shooter.Exists())
        {
            Set(shooter.transform, shooter);
            data.ForceTargetToShooter = -1;
            return BehaviorStatus.Success;
        }
        // The two lists are read at the same index, so only the length they share is used.
        var visible = Math.Min(data.VisibleTarget.Count, data.VisibleTargetPositions.Count);
        if (visible == 1)
            Set(data.VisibleTarget[0], data.VisibleTargetPositions[0]);
        else if (visible > 1)
            ChooseAmongVisible(data, visible);
        else if (data.PredefinedTarget.Exists())
            Set(data.PredefinedTarget, data.PredefineTargetPosition);
        else
            ChooseNearest(data.AllTargetts, data.AllTargettsPositions, Math.Min(data.AllTargetts.Count, data.AllTargettsPositions.Count), usable: true);
        return BehaviorStatus.Success;
    }

    void ChooseAmongVisible(EnemyAi_SensoryData data, int visible)
    {
        data.TargetsInRange.Clear();
        data.TargetsPositionsInRange.Clear();
        for (var i = 0; i < visible; i++)
        {
            // The limit is exclusive: a target at exactly 17 m is left out of the weighing.
            if (Distance(data.VisibleTarget[i]) >= WeighingRange)
                continue;
            if (!data.TargetsInRange.Contains(data.VisibleTarget[i]))
                data.TargetsInRange.Add(data.VisibleTarget[i]);
            if (!data.TargetsPositionsInRange.Contains(data.VisibleTargetPositions[i]))
                data.TargetsPositionsInRange.Add(data.VisibleTargetPositions[i]);
        }
        var inRange = Math.Min(data.TargetsInRange.Count, data.TargetsPositionsInRange.Count);
        if (inRange == 1)
            Set(data.TargetsInRange[0], data.TargetsPositionsInRange[0]);
        else if (inRange > 1)
            ChooseByFactor(data, inRange);
        else
            ChooseNearest(data.VisibleTarget, data.VisibleTargetPositions, visible, usable: false);
    }

    void ChooseByFactor(EnemyAi_SensoryData data, int inRange)
    {
        _targetsByDistAndTickets.Clear();
        var tickets = ResourceManager.Tickets;
        TargetProperties? best = null;
        for (var i = 0; i < inRange; i++)
        {
            var target = data.TargetsInRange[i];
            var held = tickets.Exists() ? tickets.GetTicketForOwner(target.gameObject) : 0;
            var free = tickets.Exists() ? tickets.GetFreeTicketsForOwner(target.gameObject) : 0;
            // A target without any tickets cannot be weighed, as the share would divide by zero.
            // Without a ticket pool both numbers are 0, so all are skipped and the target is
            // cleared below.
            if (held + free == 0)
                continue;
            var record = Weigh(data.TargetsPositionsInRange[i], target, Distance(target), held, free);
            _targetsByDistAndTickets.Add(record);
            // The strict comparison keeps the earlier target on a tie.
            if (best is null || record.ChooseFactor < best.Value.ChooseFactor)
                best = record;
        }
        if (best is { } chosen)
            Set(chosen.Target, chosen.TargetPosition);
        else
            Set(null, null);
    }

    /// <summary>Distance over 17 m plus the share of the target's tickets already held, times 1.5 for a companion.</summary>
    public static TargetProperties Weigh(GetCharacterPosition? position, Transform target, float distance, int held, int free)
    {
        // At 8.5 m with 1 ticket held and 3 free, the factor is 0.5 + 0.25 = 0.75 for a player and
        // 1.125 for a companion, which is thus less likely to be chosen.
        var distanceNormalized = distance / WeighingRange;
        var ticketsNormalized = (float)held / (held + free);
        var weight = target.CompareTag(EnemyAi_ShootTickets.CompanionTag) ? CompanionWeight : 1f;
        return new TargetProperties(position, target, distanceNormalized, ticketsNormalized, (distanceNormalized + ticketsNormalized) * weight);
    }

    // The nearest of the list; of all targets only those active and not downed count, and none leaves no target.
    void ChooseNearest(List<Transform> targets, List<GetCharacterPosition> positions, int count, bool usable)
    {
        var best = -1;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i < count; i++)
        {
            // The checks in brackets apply only when usable is set; otherwise it is enough that
            // the target exists.
            if (!targets[i].Exists() || usable && (!targets[i].gameObject.activeInHierarchy || !positions[i].Exists() || positions[i].IsDowned()))
                continue;
            var distance = Distance(targets[i]);
            if (distance < bestDistance)
                (best, bestDistance) = (i, distance);
        }
        if (best >= 0)
            Set(targets[best], positions[best]);
        else if (usable)
            Set(null, null);
    }

    float Distance(Transform target) => Vector3.Distance(_enemy!.transform.position, target.position);

    void Set(Transform? target, GetCharacterPosition? position)
    {
        _enemy!.SensoryData.Target = target;
        _enemy.SensoryData.TargetPosition = position;
    }
}
