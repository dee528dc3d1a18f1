using Engine.Toolkit.BehaviorTrees;

/// <summary>Success when the shootout runs and no enemy is in sight.</summary>
public class CompanionAi_TargetNotVisible : CompanionAi_Action
{
    public override BehaviorStatus OnUpdate() =>
        Result(ResourceManager.ShootOutStarted && _companion.Exists() && Data.VisibleTarget.Count == 0);
}
