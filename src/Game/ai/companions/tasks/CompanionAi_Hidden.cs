using Engine.Toolkit.BehaviorTrees;

/// <summary>Running while the companion should stay hidden: time left, an enemy in sight and no danger.</summary>
public class CompanionAi_Hidden : CompanionAi_Action
{
    public override BehaviorStatus OnUpdate()
    {
        if (!_companion.Exists() || !_companion.CoverControl.Exists() || _companion.CoverControl.IsHiddingFinished() || !Data.IsTargetVisible
            || _companion.BaseControl.Exists() && _companion.BaseControl.IsInDanger())
            return BehaviorStatus.Success;
        return BehaviorStatus.Running;
    }
}
