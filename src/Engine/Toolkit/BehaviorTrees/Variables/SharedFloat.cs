/*
 * Lets a plain float be assigned where a SharedFloat is expected, through a new unnamed variable.
 */
namespace Engine.Toolkit.BehaviorTrees;

public sealed class SharedFloat : SharedVariable<float>
{
    public static implicit operator SharedFloat(float value) => new() { Value = value };
}
