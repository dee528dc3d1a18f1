/*
 * Converts a parsed JSON document into a TreeDefinition: the variables go onto a blackboard first,
 * then the root task is read recursively into TaskNodes. The readers carry a path such as
 * root.children[1], which prefixes their error messages. Member values are only stored here;
 * TaskFactory converts them when a tree copy is built, so an unknown member or a value of the
 * wrong type shows up there and not in Parse.
 */
using Engine.Toolkit.MiniJson;

namespace Engine.Toolkit.BehaviorTrees;

/// <summary>
/// Reads tree documents:
/// <c>{"variables": {"Alert": {"type": "Bool", "value": false}}, "root": {"type": "Selector", "abort": "LowerPriority",
/// "name": "...", "values": {"Count": 3}, "bind": {"Target": "Alert"}, "children": [ ... ]}}</c>.
/// Types are looked up in <see cref="TaskRegistry"/>; variable types may drop the "Shared" prefix.
/// </summary>
public static class TreeJson
{
    /// <summary>Parses a document; throws <see cref="FormatException"/> saying what is wrong and where.</summary>
    public static TreeDefinition Parse(string json)
    {
        if (Json.Deserialize(json) is not Dictionary<string, object?> document)
            throw new FormatException("tree document is not an object");
        var variables = new Blackboard();
        if (document.TryGetValue("variables", out var raw))
        {
            foreach (var (name, value) in Map(raw, "variables"))
                variables.Set(name, ReadVariable(Map(value, $"variables.{name}"), $"variables.{name}"));
        }
        if (!document.TryGetValue("root", out var root))
            throw new FormatException("tree document has no \"root\"");
        var rootSpec = ReadTask(Map(root, "root"), "root");
        try
        {
            // The constructor validates the whole tree. Its ArgumentException becomes a
            // FormatException, the type Parse promises, but the message names the task type and
            // has no path.
            return new TreeDefinition(rootSpec, variables);
        }
        catch (ArgumentException e)
        {
            throw new FormatException(e.Message, e);
        }
    }

    static SharedVariable ReadVariable(Dictionary<string, object?> node, string path)
    {
        var typeName = Text(node, "type", path);
        // The exact name is tried first: "Bool" is looked up as it stands, then as "SharedBool".
        var type = TaskRegistry.Find(typeName) ?? TaskRegistry.Find("Shared" + typeName);
        if (type is null || !typeof(SharedVariable).IsAssignableFrom(type))
            throw new FormatException($"{path}: unknown variable type '{typeName}'");
        var variable = (SharedVariable)Activator.CreateInstance(type)!;
        // Without a "value" key the variable keeps the state its constructor gave it; an explicit
        // null is still passed to SetValue.
        if (node.TryGetValue("value", out var value))
            Guard(path, () => variable.SetValue(value));
        return variable;
    }

    static TaskNode ReadTask(Dictionary<string, object?> node, string path)
    {
        var typeName = Text(node, "type", path);
        var type = TaskRegistry.Find(typeName) ?? throw new FormatException($"{path}: unknown task type '{typeName}'");
        // The registry holds variable types as well as tasks, so the name may have found a type
        // that is no task; the TaskNode constructor rejects it and Guard adds the path.
        var definition = Guard(path, () => new TaskNode(type));
        if (node.TryGetValue("name", out var name))
            definition.Name = name as string ?? throw new FormatException($"{path}.name: expected a string");
        if (node.TryGetValue("abort", out var abort))
        {
            // Case matters: "LowerPriority" is accepted, "lowerPriority" is not.
            if (abort is not string abortName || !Enum.TryParse<AbortType>(abortName, out var abortType))
                throw new FormatException($"{path}.abort: expected one of {string.Join(", ", Enum.GetNames<AbortType>())}");
            definition.AbortType = abortType;
        }
        if (node.TryGetValue("values", out var values))
        {
            foreach (var (member, value) in Map(values, path + ".values"))
                definition.Values[member] = value;
        }
        if (node.TryGetValue("bind", out var bindings))
        {
            foreach (var (member, variable) in Map(bindings, path + ".bind"))
                definition.Bindings[member] = variable as string ?? throw new FormatException($"{path}.bind.{member}: expected a variable name");
        }
        if (node.TryGetValue("children", out var children))
        {
            if (children is not List<object?> list)
                throw new FormatException($"{path}.children: expected a list");
            // Indices in the path count from 0, so an error in the second child of the root's
            // first child is reported at root.children[0].children[1].
            for (var i = 0; i < list.Count; i++)
                definition.Children.Add(ReadTask(Map(list[i], $"{path}.children[{i}]"), $"{path}.children[{i}]"));
        }
        return definition;
    }

    /// <summary>
    /// Null and values of another kind both turn into null in the cast and throw, so callers need
    /// no null check.
    /// </summary>
    static Dictionary<string, object?> Map(object? value, string path) =>
        value as Dictionary<string, object?> ?? throw new FormatException($"{path}: expected an object");

    /// <summary>
    /// A missing key and a value that is not a string give the same error.
    /// </summary>
    static string Text(Dictionary<string, object?> node, string key, string path) =>
        node.GetValueOrDefault(key) as string ?? throw new FormatException($"{path}.{key}: expected a string");

    /// <summary>
    /// Translates these four exception types into a FormatException that starts with the path and
    /// keeps the first one as inner exception; others pass through unchanged.
    /// </summary>
    static T Guard<T>(string path, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception e) when (e is ArgumentException or InvalidCastException or FormatException or OverflowException)
        {
            throw new FormatException($"{path}: {e.Message}", e);
        }
    }

    /// <summary>
    /// Wraps the action in a lambda that returns a value, which makes the call bind to the generic
    /// overload instead of to this one again, so both share one catch.
    /// </summary>
    static void Guard(string path, System.Action read) => Guard(path, () =>
    {
        read();
        return true;
    });
}
