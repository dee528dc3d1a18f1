namespace Engine;

/// <summary>
/// Where a behaviour type's Update, FixedUpdate and LateUpdate run among the others of the frame: lower first, 0 for
/// types without it; within one order, in the order the behaviours joined. For the few types whose place is relied on,
/// so the order of objects in a scene document never decides it.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
