namespace Engine.Toolkit.BehaviorTrees;

/// <summary>A whole tree: the root task and the blackboard's variables with their default values.</summary>
public sealed class TreeDefinition
{
    public TreeDefinition(TaskSpec root, Blackboard? variables = null)
    {
        Root = root;
        Variables = variables ?? new Blackboard();
        Validate(root);
    }

    public TaskSpec Root { get; }
    public Blackboard Variables { get; }

    void Validate(TaskSpec spec)
    {
        var isParent = typeof(ParentTask).IsAssignableFrom(spec.Type);
        if (!isParent && spec.Children.Count > 0)
            throw new ArgumentException($"{spec.Type.Name} is not a parent task and cannot have children");
        if (typeof(Decorator).IsAssignableFrom(spec.Type) && spec.Children.Count != 1)
            throw new ArgumentException($"decorator {spec.Type.Name} needs exactly one child");
        foreach (var (member, variable) in spec.Bindings)
        {
            if (Variables.Get(variable) is null)
                throw new ArgumentException($"{spec.Type.Name}.{member} is bound to unknown variable '{variable}'");
        }
        foreach (var child in spec.Children)
            Validate(child);
    }
}
