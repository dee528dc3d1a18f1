using Engine.Toolkit.BehaviorTrees;

/// <summary>The shield bearer stops where it stands and hides behind its shield, spending one retreat.</summary>
public class EnemyAi_HideWithShield : EnemyAi_Action
{
    const float BehindShieldStance = -1f;

    public override void OnStart()
    {
        if (_enemy is not null)
            _enemy.SensoryData.RetreatNumber -= 1f;
    }

    public override BehaviorStatus OnUpdate()
    {
        if (_enemy is null)
            return BehaviorStatus.Success;
        _enemy.MoveControl?.Stop();
        _enemy.ShootControl?.StopShoot();
        _enemy.AimControl?.SetIdleState(BehindShieldStance);
        _enemy.CoverControl?.HideShield();
        return BehaviorStatus.Success;
    }
}
