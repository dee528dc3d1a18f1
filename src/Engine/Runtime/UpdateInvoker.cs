/*
 * Passes each behaviour Lifecycle.Updates.Run hands it to CallUpdate, once a frame.
 */
namespace Engine;

internal readonly struct UpdateInvoker : IBehaviourInvoker
{
    public void Invoke(Behaviour behaviour) => behaviour.CallUpdate();
}
