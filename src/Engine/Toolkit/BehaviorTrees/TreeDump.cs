/*
 * Formats a header line with the tree's name and its runner's status, then walks the tasks depth
 * first from the root, parents before children, so the text shows the same order as the tree.
 */
using System.Text;

namespace Engine.Toolkit.BehaviorTrees;

/// <summary>Writes a tree as text: one task a line, indented by depth, with its state and abort type.</summary>
public static class TreeDump
{
    public static string Write(ExternalBehavior tree)
    {
        var text = new StringBuilder();
        text.Append(tree.name.Length > 0 ? tree.name : "tree").Append(" [").Append(tree.Runner.Status).Append(']').Append('\n');
        Write(text, tree.RootTask, 1);
        return text.ToString();
    }

    static void Write(StringBuilder text, BehaviorTask task, int depth)
    {
        // Depth 1 indents by two spaces and depth 2 by four; both markers are two characters wide,
        // so names at one depth line up whether running or not.
        text.Append(' ', depth * 2).Append(task.IsRunning ? "> " : "  ").Append(task.FriendlyName).Append(" [").Append(task.Status).Append(']');
        if (task is Composite { AbortType: not AbortType.None } composite)
            text.Append(" abort=").Append(composite.AbortType);
        text.Append('\n');
        if (task is ParentTask parent)
        {
            foreach (var child in parent.Children)
                Write(text, child, depth + 1);
        }
    }
}
