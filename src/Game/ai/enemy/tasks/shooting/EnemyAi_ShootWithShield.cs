using Engine.Toolkit.BehaviorTrees;

/// <summary>A shield bearer's burst: no aim change, shout or start delay.</summary>
public class EnemyAi_ShootWithShield : EnemyAi_Action
{
    public override void OnStart() => _enemy?.ShootControl?.StartShoot(0f, false);

    public override BehaviorStatus OnUpdate() => EnemyAi_Tasks.Burst(_enemy);
}
