using Engine.Toolkit.BehaviorTrees;

/// <summary>Success when the companion may shoot now: shootout on, an enemy in sight, a target held and no danger.</summary>
public class CompanionAi_CanShoot : CompanionAi_Action
{
    public override BehaviorStatus OnUpdate() =>
        Result(_companion.Exists() && _companion.ShootControl.Exists() && _companion.ShootControl.CanShoot() && Data.Target.Exists()
            && _companion.BaseControl.Exists() && !_companion.BaseControl.IsInDanger());
}
