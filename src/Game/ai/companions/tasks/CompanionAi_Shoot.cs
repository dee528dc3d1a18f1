using Engine.Toolkit.BehaviorTrees;

/// <summary>Fires one burst while the target stays in sight and active and the companion is not in danger.</summary>
public class CompanionAi_Shoot : CompanionAi_Action
{
    public override void OnStart()
    {
        if (_companion.Exists() && _companion.ShootControl.Exists())
            _companion.ShootControl.StartShoot();
    }

    public override BehaviorStatus OnUpdate()
    {
        if (!_companion.Exists() || _companion.ShootControl is not { } shoot || !shoot.Exists())
            return BehaviorStatus.Success;
        if (!shoot.IsShootingFinished() && Data.IsTargetVisible && IsActive(Data.Target)
            && !(_companion.BaseControl.Exists() && _companion.BaseControl.IsInDanger()))
            return BehaviorStatus.Running;
        shoot.StopShoot();
        return BehaviorStatus.Success;
    }
}
