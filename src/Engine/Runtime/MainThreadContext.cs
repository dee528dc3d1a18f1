namespace Engine;

/// <summary>
/// Routes continuations to the main thread's queue, which Runtime drains inside Tick. Work sent through the context
/// of a run that a reset ended is dropped.
/// </summary>
internal sealed class MainThreadContext(int generation) : SynchronizationContext
{
    bool Retired => generation != MainThread.Generation;

    public override void Post(SendOrPostCallback d, object? state)
    {
        if (!Retired)
            MainThread.Enqueue(d, state);
    }

    /// <summary>Runs at once on the main thread; another thread blocks until the next frame has run it.</summary>
    public override void Send(SendOrPostCallback d, object? state)
    {
        if (Retired)
            return;
        if (MainThread.IsMainThread)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Exception? failure = null;
        MainThread.Enqueue(_ =>
        {
            try
            {
                d(state);
            }
            catch (Exception e)
            {
                failure = e;
            }
            finally
            {
                done.Set();
            }
        }, null);
        done.Wait();
        if (failure is not null)
            throw new InvalidOperationException("A call sent to the main thread failed.", failure);
    }

    public override SynchronizationContext CreateCopy() => this;
}
