/*
 * Compares what the enemy senses now with a snapshot of the last choice, and answers Success when
 * the target should be chosen again, Failure when not. A grenade throw blocks everything; a
 * shooter to answer comes next and may break into a burst or a reload, which hold back the
 * remaining checks. The snapshot is two counts and two lists, renewed together when the comparison
 * asks for a new choice; a rise in tickets renews the ticket list alone.
 */
using Engine.Toolkit.BehaviorTrees;

/// <summary>
/// Tells the tree when to choose the target again: a shooter to answer, no target, or a change since the last
/// choice in the targets, the visible targets, their order by distance or a drop in the tickets held on them.
/// </summary>
public class EnemyAi_ChooseTagetFlag : EnemyAi_Action
{
    const float ShooterDamage = 1f;
    const float ShooterRange = 8f;
    const int ShooterHoldOff = 10;

    public readonly record struct TargetDistances(Transform Target, float Distance);

    public readonly record struct TargetTickets(Transform Target, int Ticket);

    int _numberOfTargets;
    int _previousNumberOfTargets;
    int _numberOfVisibleTargets;
    int _previousNumberOfVisibleTargets;
    readonly List<TargetDistances> _targetsByDistance = new(EnemyAi_SensoryData.TargetCapacity);
    readonly List<TargetDistances> _prevTargetByDistance = new(EnemyAi_SensoryData.TargetCapacity);
    readonly List<TargetTickets> _targetsByTicket = new(EnemyAi_SensoryData.TargetCapacity);
    readonly List<TargetTickets> _prevTargetByTicket = new(EnemyAi_SensoryData.TargetCapacity);
    /// <summary>
    /// Calls left before a shooter may be named again; it stands still during a grenade throw, when
    /// CheckForShooter is not reached.
    /// </summary>
    int _forceShooterResetCounter;

    public override BehaviorStatus OnUpdate()
    {
        if (_enemy is null)
            return BehaviorStatus.Failure;
        var data = _enemy.SensoryData;
        var hasTarget = data.Target.Exists();
        if (hasTarget && _enemy.GrenadeControl.Exists() && _enemy.GrenadeControl.IsThrowingGrenade())
            return BehaviorStatus.Failure;
        if (CheckForShooter())
            return BehaviorStatus.Success;
        if (hasTarget && _enemy.ShootControl.Exists() && (_enemy.ShootControl.IsShooting() || _enemy.ShootControl.IsReloading()))
            return BehaviorStatus.Failure;
        _numberOfTargets = data.AllTargetts.Count;
        _numberOfVisibleTargets = data.VisibleTarget.Count;
        // Both checks run before the test below, outside its short-circuit, because each also
        // fills the list that ResetParameters copies.
        var order = ChackTargetDistances();
        var drop = ChackTargetTicket();
        if (!(drop || order || _numberOfTargets != _previousNumberOfTargets || !hasTarget || _numberOfVisibleTargets != _previousNumberOfVisibleTargets))
            return BehaviorStatus.Failure;
        ResetParameters();
        return BehaviorStatus.Success;
    }

    /// <summary>Names a player who hurt the enemy, stands within 8 m, is seen and has room in its pool; then holds off for ten calls.</summary>
    public bool CheckForShooter()
    {
        // Counted down before it is tested: set to 10, it refuses the next nine calls and lets the
        // tenth name a shooter again.
        if (_forceShooterResetCounter > 0)
            _forceShooterResetCounter--;
        var data = _enemy!.SensoryData;
        if (!data.TargetPosition.Exists())
            return false;
        if (!(data.TakenDamageWhileMoveOrHide > ShooterDamage && _forceShooterResetCounter < 1))
            return false;
        var shooterId = data.TakenDamageShooterID;
        // An id of -1 names nobody, and a shooter who is already the target needs no new choice.
        if (shooterId == -1 || shooterId == data.TargetPosition.NetworkID
            || ResourceManager.PlayersPositions.GetValueOrDefault(shooterId) is not { } shooter || !shooter.Exists())
            return false;
        if (!(Vector3.Distance(shooter.transform.position, _enemy.transform.position) < ShooterRange) || !data.VisibleTargetPositions.Contains(shooter)
            || ResourceManager.Tickets is not { } tickets || !tickets.Exists() || !tickets.HaveTicket(shooter.gameObject, _enemy.ShootTicket))
            return false;
        // The id is left in the sensory data; the target itself is not changed here.
        data.ForceTargetToShooter = shooterId;
        _forceShooterResetCounter = ShooterHoldOff;
        return true;
    }

    /// <summary>
    /// Sorts the visible targets by distance, nearest first, and reports whether their number or
    /// order differs from the snapshot. Only the order counts: targets at 4 m and 6 m that move to
    /// 5 m and 7 m are no change, but one overtaking the other is.
    /// </summary>
    bool ChackTargetDistances()
    {
        _targetsByDistance.Clear();
        foreach (var target in _enemy!.SensoryData.VisibleTarget)
        {
            // A target that no longer exists sorts to the end.
            var entry = new TargetDistances(target, target.Exists() ? Vector3.Distance(_enemy.transform.position, target.position) : float.PositiveInfinity);
            var at = 0;
            // Passes entries at an equal distance too, so ties keep the order of VisibleTarget.
            while (at < _targetsByDistance.Count && !(_targetsByDistance[at].Distance > entry.Distance))
                at++;
            _targetsByDistance.Insert(at, entry);
        }
        if (_targetsByDistance.Count != _enemy.SensoryData.VisibleTarget.Count)
            Debug.LogError("INCORRECT SORT OF VISIBLE TARGTES");
        if (_targetsByDistance.Count != _prevTargetByDistance.Count)
            return true;
        for (var i = 0; i < _targetsByDistance.Count; i++)
            if (_targetsByDistance[i].Target != _prevTargetByDistance[i].Target)
                return true;
        return false;
    }

    /// <summary>
    /// Reports a changed number of visible targets, or fewer tickets on a target that is also in
    /// the snapshot. One that is new to the list is skipped, as it has no earlier count.
    /// </summary>
    bool ChackTargetTicket()
    {
        _targetsByTicket.Clear();
        var tickets = ResourceManager.Tickets;
        foreach (var target in _enemy!.SensoryData.VisibleTarget)
            _targetsByTicket.Add(new TargetTickets(target, tickets.Exists() && target.Exists() ? tickets.GetTicketForOwner(target.gameObject) : 0));
        if (_targetsByTicket.Count != _prevTargetByTicket.Count)
            return true;
        var (drop, rise) = (false, false);
        foreach (var entry in _targetsByTicket)
        {
            var previous = IndexOf(_prevTargetByTicket, entry.Target);
            if (previous < 0)
                continue;
            drop |= entry.Ticket < _prevTargetByTicket[previous].Ticket;
            rise |= entry.Ticket > _prevTargetByTicket[previous].Ticket;
        }
        // A rise asks for no new choice but becomes the new baseline, so that a later drop shows:
        // going from 2 to 3 and back to 2 reports a drop, which a baseline still at 2 would miss.
        if (rise)
            CopyInto(_prevTargetByTicket, _targetsByTicket);
        return drop;
    }

    static int IndexOf(List<TargetTickets> entries, Transform target)
    {
        for (var i = 0; i < entries.Count; i++)
            if (entries[i].Target == target)
                return i;
        return -1;
    }

    // The previous choice is kept in lists of its own, refilled rather than replaced, as this runs every frame.
    static void CopyInto<T>(List<T> to, List<T> from)
    {
        to.Clear();
        to.AddRange(from);
    }

    /// <summary>
    /// Makes the present state the snapshot. It relies on both lists having been filled in the same
    /// update, and is not reached when a shooter is named, so other changes stay pending for a
    /// later update.
    /// </summary>
    void ResetParameters()
    {
        _previousNumberOfTargets = _numberOfTargets;
        _previousNumberOfVisibleTargets = _numberOfVisibleTargets;
        CopyInto(_prevTargetByDistance, _targetsByDistance);
        CopyInto(_prevTargetByTicket, _targetsByTicket);
    }
}
