/*
 * Lets BehaviourList.Run reach CallFixedUpdate through a struct type argument.
 */
namespace Engine;

internal readonly struct FixedUpdateInvoker : IBehaviourInvoker
{
    public void Invoke(Behaviour behaviour) => behaviour.CallFixedUpdate();
}
