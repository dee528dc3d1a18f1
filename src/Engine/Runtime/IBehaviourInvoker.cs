namespace Engine;

/// <summary>One frame callback; implemented by structs so the loop's generic call is inlined.</summary>
internal interface IBehaviourInvoker
{
    void Invoke(Behaviour behaviour);
}
