/*
 * Resolves each type name found at any depth of a tree document, gathering known tasks across
 * calls and reporting unknown ones to the caller's list.
 */
using Engine.Toolkit.BehaviorTrees;
using Newtonsoft.Json.Linq;

/// <summary>The task types a behaviour-tree document names, each a task the game has.</summary>
public sealed class TreeLint
{
    readonly HashSet<Type> named = [];

    public IReadOnlySet<Type> Named => named;

    public void Check(JToken document, string where, ICollection<string> faults)
    {
        // Distinct makes a repeated unknown name one fault per call; OfType drops JSON nulls.
        foreach (var typeName in document.SelectTokens("$..type").Select(t => (string?)t).OfType<string>().Distinct())
        {
            if (TaskRegistry.Find(typeName) is { } type)
                named.Add(type);
            else
                faults.Add($"{where}: the tree names the task \"{typeName}\", which the game does not have");
        }
    }
}
