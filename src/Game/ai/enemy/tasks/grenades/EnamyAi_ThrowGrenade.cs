using Engine.Toolkit.BehaviorTrees;

/// <summary>Throws a grenade at the target's grenade point and starts the shared cooldown; running while the throw lasts.</summary>
public class EnamyAi_ThrowGrenade : EnemyAi_Action
{
    public override void OnStart()
    {
        if (_enemy is null || !_enemy.SensoryData.TargetPosition.Exists() || !_enemy.GrenadeControl.Exists())
            return;
        var point = _enemy.SensoryData.TargetPosition.GetPositionForGrenade(_enemy.transform.position);
        if (!_enemy.GrenadeControl.StartThrowGrenade(point))
            return;
        _enemy.NetworkControl?.StartThrowGrenadeOnClient(point);
        ResourceManager.Tickets?.GiveGrenadeTicket();
    }

    public override BehaviorStatus OnUpdate() =>
        _enemy?.GrenadeControl is { } grenade && grenade.Exists() && grenade.IsThrowingGrenade() ? BehaviorStatus.Running : BehaviorStatus.Success;
}
