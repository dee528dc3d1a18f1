/*
 * Builds in typed code what TreeJson reads from text: Leaf and Parent make nodes, and Tree puts
 * the named variables on a blackboard and hands it with the root to TreeDefinition, whose
 * constructor validates the whole.
 */
namespace Engine.Toolkit.BehaviorTrees;

/// <summary>Builds tree definitions in code: <c>Tree(Parent&lt;Selector&gt;(BehaviorTask&lt;A&gt;(), BehaviorTask&lt;B&gt;()))</c>.</summary>
public static class TreeBuilder
{
    /// <summary>
    /// The cast to T holds because the factory creates exactly the type stored in the node.
    /// </summary>
    public static TaskNode Leaf<T>(System.Action<T>? configure = null) where T : BehaviorTask, new() =>
        new(typeof(T)) { Configure = configure is null ? null : t => configure((T)t) };

    public static TaskNode Parent<T>(params TaskNode[] children) where T : ParentTask, new() => Parent<T>(AbortType.None, children);

    public static TaskNode Parent<T>(AbortType abort, params TaskNode[] children) where T : ParentTask, new()
    {
        var node = new TaskNode(typeof(T)) { AbortType = abort };
        node.Children.AddRange(children);
        return node;
    }

    public static TreeDefinition Tree(TaskNode root, params (string Name, SharedVariable Variable)[] variables)
    {
        var blackboard = new Blackboard();
        foreach (var (name, variable) in variables)
            blackboard.Set(name, variable);
        return new TreeDefinition(root, blackboard);
    }
}
