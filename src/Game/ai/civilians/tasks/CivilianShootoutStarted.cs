using Engine.Toolkit.BehaviorTrees;

/// <summary>Success once the shootout or the panic has started.</summary>
public class CivilianShootoutStarted : ConditionalTask
{
    public override BehaviorStatus OnUpdate() =>
        ResourceManager.ShootOutStarted || ResourceManager.PanicStarted ? BehaviorStatus.Success : BehaviorStatus.Failure;
}
