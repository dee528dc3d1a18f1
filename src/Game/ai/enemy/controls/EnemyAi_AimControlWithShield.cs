/// <summary>A shield bearer holds the gun over the shield: full solver and layer weight always, aimed at the head.</summary>
public class EnemyAi_AimControlWithShield : EnemyAi_AimControl
{
    const float Rate = 5f;

    float _shieldAnimationShoot;

    public override void UpdateAimNew(float deltaTime)
    {
        if (!_enemy!.ShieldControl.Exists())
        {
            base.UpdateAimNew(deltaTime);
            return;
        }
        // The stance eases toward -1 while shooting and -2 otherwise, where the base class writes
        // 1.
        _shieldAnimationShoot = EnemyAi_Approach.Towards(_shieldAnimationShoot, Shooter is { } shooter && shooter.IsShooting() ? -1f : -2f, 10f, deltaTime);
        if (_enemy.SensoryData.TargetPosition is { } target && target.Exists())
        {
            // The bare head position, without the cover offset that AimPoint adds.
            var head = target.GetHeadPosition();
            SetShootingRay(head);
            MoveAimTarget(head, Rate, deltaTime);
        }
        else
            MoveAimTarget(RestPoint, Rate, deltaTime);
        // Set outright instead of faded, so neither the aim mode nor a target behind the bearer
        // lowers the weights.
        _aimIkWeight = 1f;
        _aimLayerWeight = 1f;
        ApplyWeights();
        if (MPHelper.IsServer())
            Anim?.SetFloat(_hash_ShootStance, _shieldAnimationShoot);
    }
}
