/*
 * Lets BehaviourList.Run reach CallLateUpdate through a struct type argument.
 */
namespace Engine;

internal readonly struct LateUpdateInvoker : IBehaviourInvoker
{
    public void Invoke(Behaviour behaviour) => behaviour.CallLateUpdate();
}
