using Engine.Toolkit.BehaviorTrees;

/// <summary>Success when the companion should look for another cover: enemies near but none seen, seen without a cover, or danger.</summary>
public class CompanionAi_ShouldChangeCover : CompanionAi_Action
{
    public override BehaviorStatus OnUpdate()
    {
        if (!ResourceManager.ShootOutStarted || !_companion.Exists())
            return BehaviorStatus.Failure;
        var data = Data;
        return Result(data.VisibleTarget.Count == 0 && data.TargetsInRange.Count > 0
            || data.CurrentNodeHidding is null && data.VisibleTarget.Count > 0
            || _companion.BaseControl.Exists() && _companion.BaseControl.IsInDanger());
    }
}
