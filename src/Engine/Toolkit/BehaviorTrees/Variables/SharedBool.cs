/*
 * Lets a plain bool be assigned where a SharedBool is expected, wrapping it in a new unnamed
 * variable.
 */
namespace Engine.Toolkit.BehaviorTrees;

public sealed class SharedBool : SharedVariable<bool>
{
    public static implicit operator SharedBool(bool value) => new() { Value = value };
}
