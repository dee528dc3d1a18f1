/*
 * Adds to ParentTask the abort type that TreeRunner reads when it evaluates conditionals again.
 */
namespace Engine.Toolkit.BehaviorTrees;

public abstract class Composite : ParentTask
{
    public AbortType AbortType { get; set; }
}
