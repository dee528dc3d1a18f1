namespace Engine.Toolkit.BehaviorTrees;

/// <summary>A value a task reads through its tree: either its own constant or an entry of the tree's blackboard.</summary>
public abstract class SharedVariable
{
    /// <summary>The blackboard name; empty for a task's own constant.</summary>
    public string Name { get; internal set; } = string.Empty;

    public abstract Type ValueType { get; }

    public abstract object? GetValue();

    /// <summary>Sets the value; a value of another kind is converted (numbers, vectors from lists, enums from names).</summary>
    public abstract void SetValue(object? value);

    internal abstract SharedVariable CloneUnnamed();

    public override string ToString() => $"{(Name.Length > 0 ? Name : "(own)")} = {GetValue()}";
}
