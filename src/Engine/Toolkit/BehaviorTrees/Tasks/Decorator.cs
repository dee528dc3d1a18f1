namespace Engine.Toolkit.BehaviorTrees;

public abstract class Decorator : ParentTask
{
    public override int MaxChildren => 1;

    /// <summary>Turns the child's result into the decorator's (also when a conditional child is evaluated again).</summary>
    public virtual BehaviorStatus Decorate(BehaviorStatus status) => status;
}
