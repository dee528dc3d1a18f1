using Engine.Toolkit.BehaviorTrees;

/// <summary>Success when a target must be chosen: none held (an inactive one is dropped) and some enemy in sight.</summary>
public class CompanionAi_ChooseTargetFlag : CompanionAi_Action
{
    public override BehaviorStatus OnUpdate()
    {
        if (!_companion.Exists())
            return BehaviorStatus.Failure;
        if (Data.Target.Exists() && !Data.Target.gameObject.activeInHierarchy)
            Data.Target = null;
        return Result(!Data.Target.Exists() && Data.VisibleTarget.Count > 0);
    }
}
