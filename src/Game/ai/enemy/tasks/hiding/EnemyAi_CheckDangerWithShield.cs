using Engine.Toolkit.BehaviorTrees;

/// <summary>
/// A shield bearer reacts only to heavy fire: damage above 30 % of its health since the last 9 ticks with damage
/// on record makes it protect itself while it has retreats left.
/// </summary>
public class EnemyAi_CheckDangerWithShield : EnemyAi_Action
{
    const float ToleranceShare = 0.3f;
    const int ForgetAfterTicks = 9;

    float _damageReactionTolerance;
    int _resetTickCounter;

    public override void OnStart()
    {
        if (_enemy is not null)
            _damageReactionTolerance = ToleranceShare * _enemy.Parameters.Basic.Health;
    }

    public override BehaviorStatus OnUpdate()
    {
        if (_enemy is null || _enemy.SensoryData.ReactionType != EnemyEnumerations.ReactionType.None)
            return BehaviorStatus.Success;
        var data = _enemy.SensoryData;
        if (data.TakenDamageWhileMoveOrHide != 0f && ++_resetTickCounter >= ForgetAfterTicks)
        {
            data.TakenDamageWhileMoveOrHide = 0f;
            _resetTickCounter = 0;
        }
        if (data.TakenDamageWhileMoveOrHide > _damageReactionTolerance)
        {
            if (_enemy.ShootControl is { } shoot && shoot.Exists() && shoot.IsShooting())
                shoot.StopShoot();
            if (data.RetreatNumber > 0f)
                data.ReactionType = EnemyEnumerations.ReactionType.Protect;
            else
                data.TakenDamageWhileMoveOrHide = 0f;
        }
        return BehaviorStatus.Success;
    }
}
