/*
 * Starts the inherited retreat and tries for a shot at once if the way is long enough; after that,
 * each update ends a burst that is over, then checks for arrival or a stall, and last tries a shot
 * in answer to damage. The flag _shootWhileMove links these steps: it limits the retreat to one
 * burst and tells the endings whether there is a burst of its own to stop.
 */
using Engine.Toolkit.BehaviorTrees;

/// <summary>The retreat walk that shoots back once on the way when it holds, or after damage steals, a ticket.</summary>
public class EnemyAi_MoveToRetreatNodeAndShoot : EnemyAi_MoveToRetreatNode
{
    const float StartShotDistance = 2f;
    const float DamagedShotDistance = 0.8f;
    const float ShotDelay = 0.2f;
    const int GivePriority = 1;
    const int StealPriority = 10;

    bool _shootWhileMove;

    public override void OnStart()
    {
        // Cleared for each run, or a burst from an earlier retreat would rule out the answer to
        // damage in this one.
        _shootWhileMove = false;
        if (StartRetreat())
            CheckShoot(StartShotDistance, false);
    }

    public override BehaviorStatus OnUpdate()
    {
        if (_enemy is null)
            return BehaviorStatus.Failure;
        var data = _enemy.SensoryData;
        var shoot = _enemy.ShootControl;
        // Three separate reasons, as && binds tighter than ||: its own burst is finished, the
        // target is out of sight, or tickets are in use and none is held. The last two stop the
        // shooting whoever began it.
        if (_shootWhileMove && shoot.Exists() && shoot.IsShootingFinished() || !data.IsTargetVisible || _enemy.UseTickets && data.CurrentTicket < 1)
            shoot?.StopShoot();
        if (data.CurrentNodeCover is null || _enemy.MoveControl is not { } move)
        {
            StopOwnShot();
            _enemy.MoveControl?.Stop();
            return BehaviorStatus.Failure;
        }
        if (move.IsOnCoverPosition())
        {
            StopOwnShot();
            move.Stop();
            return BehaviorStatus.Success;
        }
        if (Stalled())
        {
            StopOwnShot();
            move.Stop();
            return BehaviorStatus.Failure;
        }
        // Tried again on each update until a burst starts, since the flag stays false while no
        // ticket is held.
        if (data.TakenDamageWhileMoveOrHide > 0f && !_shootWhileMove)
            CheckShoot(DamagedShotDistance, true);
        return BehaviorStatus.Running;
    }

    void StopOwnShot()
    {
        if (_shootWhileMove)
            _enemy!.ShootControl?.StopShoot();
    }

    /// <summary>
    /// Fires only with more than the given distance still to go: at 1.5 m the opening shot (2 m) is
    /// skipped, but one after damage (0.8 m) is allowed.
    /// </summary>
    void CheckShoot(float distance, bool tryToSteal)
    {
        var data = _enemy!.SensoryData;
        if (EnemyAi_Tasks.DistanceToDestination(_enemy) <= distance || !data.Target.Exists())
            return;
        CheckTicketAndSteal(data.Target.gameObject, tryToSteal);
        if (data.CurrentTicket <= 0)
            return;
        _enemy.ShootControl?.StartShoot(ShotDelay, false);
        _shootWhileMove = true;
    }

    /// <summary>
    /// Prefers a free ticket and steals only when there is none and the caller allows it. On the
    /// early returns CurrentTicket keeps its value, so a ticket held from before still lets the
    /// caller shoot.
    /// </summary>
    void CheckTicketAndSteal(GameObject target, bool tryToSteal)
    {
        if (ResourceManager.Tickets is not { } tickets)
            return;
        var data = _enemy!.SensoryData;
        if (tickets.HaveTicket(target, _enemy.ShootTicket))
        {
            data.CurrentTicket = tickets.GiveTicket(target, _enemy.gameObject, _enemy.ShootTicket, GivePriority);
            return;
        }
        if (!tryToSteal)
            return;
        data.CurrentTicket = tickets.StealTicket(target, _enemy.gameObject, _enemy.ShootTicket, StealPriority, 0f, out var victim);
        EnemyAi_Tickets.TookFrom(data, victim);
    }
}
