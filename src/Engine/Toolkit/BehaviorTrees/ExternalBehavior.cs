namespace Engine.Toolkit.BehaviorTrees;

/// <summary>
/// A tree asset, or one copy of it. Every copy has its own tasks and blackboard, made from the definition when the
/// copy is made (shared-variable fields are bound to that blackboard then); a copy runs on one actor at a time.
/// </summary>
public sealed class ExternalBehavior
{
    public ExternalBehavior(TreeDefinition definition, string name = "")
    {
        Definition = definition;
        this.name = name;
        Variables = definition.Variables.Clone();
        Runner = new TreeRunner(TaskFactory.Create(definition.Root, Variables));
    }

    public string name { get; set; }

    public TreeDefinition Definition { get; }

    public Blackboard Variables { get; }

    public BehaviorTask RootTask => Runner.Root;

    /// <summary>The tree component running this copy, if any.</summary>
    public BehaviorTree? Owner { get; internal set; }

    internal TreeRunner Runner { get; }

    public ExternalBehavior Copy(string? name = null) => new(Definition, name ?? this.name);

    /// <summary>Reads a tree document; a broken one is logged with what is wrong and gives none.</summary>
    public static ExternalBehavior? FromJson(string json, string name)
    {
        try
        {
            return new ExternalBehavior(TreeJson.Parse(json), name);
        }
        catch (Exception e) when (e is FormatException or ArgumentException or InvalidCastException or OverflowException)
        {
            Debug.LogError($"Behaviour tree '{name}': {e.Message}");
            return null;
        }
    }

    public override string ToString() => name;
}
