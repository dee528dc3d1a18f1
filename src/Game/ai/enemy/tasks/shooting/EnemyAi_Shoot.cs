using Engine.Toolkit.BehaviorTrees;

/// <summary>Aims and fires one burst while the target stays in sight and a ticket is held.</summary>
public class EnemyAi_Shoot : EnemyAi_Action
{
    const float StartDelay = 0.2f;

    public SharedBool Instant = false;

    public override void OnStart()
    {
        if (_enemy is null)
            return;
        _enemy.AimControl?.TurnOn();
        _enemy.ShootControl?.StartShoot(StartDelay, Instant.Value);
        EnemyAi_Tasks.Shout(_enemy, EnemyDialogSoundController.DialogType.Firefight);
    }

    public override BehaviorStatus OnUpdate() => EnemyAi_Tasks.Burst(_enemy);
}
