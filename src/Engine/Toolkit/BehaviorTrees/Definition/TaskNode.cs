namespace Engine.Toolkit.BehaviorTrees;

/// <summary>How to make one task of a tree: its type, option values, blackboard bindings and children.</summary>
public sealed class TaskNode
{
    public TaskNode(Type type)
    {
        if (!typeof(BehaviorTask).IsAssignableFrom(type) || type.IsAbstract || type.GetConstructor(Type.EmptyTypes) is null)
            throw new ArgumentException($"{type.Name} is not a task type with a public parameterless constructor");
        Type = type;
    }

    public Type Type { get; }
    public string? Name { get; set; }
    public AbortType AbortType { get; set; }

    /// <summary>Values for public fields or properties of the task, by member name.</summary>
    public Dictionary<string, object?> Values { get; } = [];

    /// <summary>Shared-variable members bound to blackboard entries: member name to variable name.</summary>
    public Dictionary<string, string> Bindings { get; } = [];

    /// <summary>Runs on each new task after values and bindings are applied.</summary>
    public System.Action<BehaviorTask>? Configure { get; set; }

    public List<TaskNode> Children { get; } = [];

    public int CountNodes() => 1 + Children.Sum(c => c.CountNodes());

    public TaskNode Named(string name)
    {
        Name = name;
        return this;
    }

    public TaskNode With(string member, object? value)
    {
        Values[member] = value;
        return this;
    }

    public TaskNode Bind(string member, string variable)
    {
        Bindings[member] = variable;
        return this;
    }
}
