namespace Engine;

/// <summary>
/// Work that finishes in a later frame (a scene load, a download). A routine can yield it and code can await it;
/// completion, the completed event and await continuations all happen on the main thread inside a frame.
/// </summary>
public class AsyncOperation : YieldInstruction
{
    Action<AsyncOperation>? completedHandlers;

    /// <summary>0 to 1; a scene load waiting for allowSceneActivation stays at 0.9.</summary>
    public float progress { get; protected internal set; }

    public bool isDone { get; private set; }

    /// <summary>For scene loads: while false the load stops at 0.9 and the scene is not activated.</summary>
    public bool allowSceneActivation { get; set; } = true;

    /// <summary>Raised once when the operation is done; a handler added afterwards is called at once.</summary>
    public event Action<AsyncOperation> completed
    {
        add
        {
            if (isDone)
                value(this);
            else
                completedHandlers += value;
        }
        remove => completedHandlers -= value;
    }

    protected internal void Complete()
    {
        if (isDone)
            return;
        progress = 1f;
        isDone = true;
        var handlers = completedHandlers;
        completedHandlers = null;
        if (handlers is null)
            return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<AsyncOperation>)handler)(this);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }

    public AsyncOperationAwaiter GetAwaiter() => new(this);
}
