/*
 * Lets a plain int be assigned where a SharedInt is expected, through a new unnamed variable.
 */
namespace Engine.Toolkit.BehaviorTrees;

public sealed class SharedInt : SharedVariable<int>
{
    public static implicit operator SharedInt(int value) => new() { Value = value };
}
