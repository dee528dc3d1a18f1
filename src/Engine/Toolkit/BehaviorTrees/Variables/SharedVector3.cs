/*
 * Lets a plain Vector3 be assigned where a SharedVector3 is expected, through a new unnamed
 * variable.
 */
namespace Engine.Toolkit.BehaviorTrees;

public sealed class SharedVector3 : SharedVariable<System.Numerics.Vector3>
{
    public static implicit operator SharedVector3(System.Numerics.Vector3 value) => new() { Value = value };
}
