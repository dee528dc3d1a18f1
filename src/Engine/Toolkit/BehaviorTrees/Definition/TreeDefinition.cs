/*
 * Checks the shape of a tree once, when the definition is made, so that TaskFactory can count on
 * bindings that resolve and the runner on decorators with one child.
 */
namespace Engine.Toolkit.BehaviorTrees;

/// <summary>A whole tree: the root task and the blackboard's variables with their default values.</summary>
public sealed class TreeDefinition
{
    public TreeDefinition(TaskNode root, Blackboard? variables = null)
    {
        Root = root;
        Variables = variables ?? new Blackboard();
        // Comes last because Validate looks bindings up in Variables.
        Validate(root);
    }

    public TaskNode Root { get; }
    public Blackboard Variables { get; }

    /// <summary>
    /// Checks a node before its children and throws at the first problem. Member names and variable
    /// types are checked later, when TaskFactory builds the tasks.
    /// </summary>
    void Validate(TaskNode node)
    {
        var isParent = typeof(ParentTask).IsAssignableFrom(node.Type);
        if (!isParent && node.Children.Count > 0)
            throw new ArgumentException($"{node.Type.Name} is not a parent task and cannot have children");
        if (typeof(Decorator).IsAssignableFrom(node.Type) && node.Children.Count != 1)
            throw new ArgumentException($"decorator {node.Type.Name} needs exactly one child");
        foreach (var (member, variable) in node.Bindings)
        {
            if (Variables.Get(variable) is null)
                throw new ArgumentException($"{node.Type.Name}.{member} is bound to unknown variable '{variable}'");
        }
        foreach (var child in node.Children)
            Validate(child);
    }
}
