using Engine.Toolkit.BehaviorTrees;

/// <summary>Gets, keeps or, within 12 m, steals a shooting ticket on the target; success while the enemy may shoot.</summary>
public class EnemyAi_HaveTicketToShoot : EnemyAi_Action
{
    public const float StealRange = 12f;

    public override BehaviorStatus OnUpdate()
    {
        if (_enemy is null)
            return BehaviorStatus.Failure;
        if (!_enemy.UseTickets)
            return BehaviorStatus.Success;
        var data = _enemy.SensoryData;
        if (!data.Target.Exists() || ResourceManager.Tickets is not { } tickets || !tickets.Exists())
            return BehaviorStatus.Failure;
        var target = data.Target.gameObject;
        if (data.CurrentTicket > 0 && tickets.IsEnemyUsingTicket(target, _enemy.gameObject))
            return BehaviorStatus.Success;
        if (tickets.HaveTicket(target, _enemy.ShootTicket))
        {
            data.CurrentTicket = tickets.GiveTicket(target, _enemy.gameObject, _enemy.ShootTicket, 1);
            // A give the pool refused leaves no ticket: the enemy may not shoot on it.
            return data.CurrentTicket > 0 ? BehaviorStatus.Success : BehaviorStatus.Failure;
        }
        if (Vector3.Distance(_enemy.transform.position, data.Target.position) >= StealRange)
            return BehaviorStatus.Failure;
        var hidden = _enemy.CoverControl.Exists() && _enemy.CoverControl.IsHidden();
        data.CurrentTicket = tickets.StealTicket(target, _enemy.gameObject, _enemy.ShootTicket, hidden ? 2 : 3, hidden ? 2f : 1f, out var victim);
        return EnemyAi_Tickets.TookFrom(data, victim) ? BehaviorStatus.Success : BehaviorStatus.Failure;
    }
}
