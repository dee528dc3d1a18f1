using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>Lets code await an AsyncOperation; the continuation runs when the operation completes, inside the frame.</summary>
public readonly struct AsyncOperationAwaiter(AsyncOperation operation) : INotifyCompletion
{
    public bool IsCompleted => operation.isDone;

    public void OnCompleted(Action continuation) => operation.completed += _ => continuation();

    public void GetResult()
    {
    }
}
