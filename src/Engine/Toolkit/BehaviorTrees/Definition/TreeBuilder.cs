namespace Engine.Toolkit.BehaviorTrees;

/// <summary>Builds tree definitions in code: <c>Tree(Parent&lt;Selector&gt;(BehaviorTask&lt;A&gt;(), BehaviorTask&lt;B&gt;()))</c>.</summary>
public static class TreeBuilder
{
    public static TaskSpec Leaf<T>(System.Action<T>? configure = null) where T : BehaviorTask, new() =>
        new(typeof(T)) { Configure = configure is null ? null : t => configure((T)t) };

    public static TaskSpec Parent<T>(params TaskSpec[] children) where T : ParentTask, new() => Parent<T>(AbortType.None, children);

    public static TaskSpec Parent<T>(AbortType abort, params TaskSpec[] children) where T : ParentTask, new()
    {
        var spec = new TaskSpec(typeof(T)) { AbortType = abort };
        spec.Children.AddRange(children);
        return spec;
    }

    public static TreeDefinition Tree(TaskSpec root, params (string Name, SharedVariable Variable)[] variables)
    {
        var blackboard = new Blackboard();
        foreach (var (name, variable) in variables)
            blackboard.Set(name, variable);
        return new TreeDefinition(root, blackboard);
    }
}
