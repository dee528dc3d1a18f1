namespace Engine.Toolkit.BehaviorTrees;

/// <summary>The named shared variables of one tree copy.</summary>
public sealed class Blackboard
{
    readonly Dictionary<string, SharedVariable> _variables = [];

    public IEnumerable<SharedVariable> Variables => _variables.Values;

    public SharedVariable? Get(string name) => _variables.GetValueOrDefault(name);

    public T? Get<T>(string name) where T : SharedVariable => _variables.GetValueOrDefault(name) as T;

    /// <summary>Adds the variable under its name, or replaces the one held.</summary>
    public void Set(string name, SharedVariable variable)
    {
        variable.Name = name;
        _variables[name] = variable;
    }

    /// <summary>Sets the value of an existing variable; false (and nothing changes) when there is none of that name.</summary>
    public bool SetValue(string name, object? value)
    {
        if (!_variables.TryGetValue(name, out var variable))
            return false;
        variable.SetValue(value);
        return true;
    }

    internal Blackboard Clone()
    {
        var copy = new Blackboard();
        foreach (var (name, variable) in _variables)
            copy.Set(name, variable.CloneUnnamed());
        return copy;
    }
}
