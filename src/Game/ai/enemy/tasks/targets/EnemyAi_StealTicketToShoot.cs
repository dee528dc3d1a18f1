/*
 * Gets the enemy a shooting ticket on its target and notes the result in its sensory data. A
 * ticket that HaveTicket reports as available is taken first, and only otherwise is one stolen.
 */
using Engine.Toolkit.BehaviorTrees;

/// <summary>Takes a ticket at the tree's priority, stealing one from a lower-priority holder when the pool is full.</summary>
public class EnemyAi_StealTicketToShoot : EnemyAi_Action
{
    public SharedInt Priority = 1;

    public override BehaviorStatus OnUpdate()
    {
        // Tested before UseTickets, so even an enemy that needs no tickets fails without a target.
        if (_enemy is null || !_enemy.SensoryData.Target.Exists())
            return BehaviorStatus.Failure;
        if (!_enemy.UseTickets)
            return BehaviorStatus.Success;
        if (ResourceManager.Tickets is not { } tickets || !tickets.Exists())
            return BehaviorStatus.Failure;
        var data = _enemy.SensoryData;
        var target = data.Target.gameObject;
        if (tickets.HaveTicket(target, _enemy.ShootTicket))
        {
            data.CurrentTicket = tickets.GiveTicket(target, _enemy.gameObject, _enemy.ShootTicket, Priority.Value);
            return BehaviorStatus.Success;
        }
        data.CurrentTicket = tickets.StealTicket(target, _enemy.gameObject, _enemy.ShootTicket, Priority.Value, 0f, out var victim);
        // TookFrom also sets the robbed enemy's ticket to 0, so two enemies do not count the same
        // one.
        return EnemyAi_Tickets.TookFrom(data, victim) ? BehaviorStatus.Success : BehaviorStatus.Failure;
    }
}
