using Engine.Toolkit.BehaviorTrees;

/// <summary>Stands where it is; always success.</summary>
public class CompanionAi_Stay : ActionTask
{
    public override BehaviorStatus OnUpdate() => BehaviorStatus.Success;
}
