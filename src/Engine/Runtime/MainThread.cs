using System.Collections.Concurrent;

namespace Engine;

/// <summary>Work handed to the frame loop's thread; it runs inside the next Tick, before Update.</summary>
public static class MainThread
{
    static readonly ConcurrentQueue<(SendOrPostCallback callback, object? state)> Queue = new();
    static readonly ManualResetEventSlim Posted = new();
    static int mainThreadId = Environment.CurrentManagedThreadId;

    static int generation;

    /// <summary>The context Runtime installs while it ticks, so an await in game code resumes inside the frame.</summary>
    internal static SynchronizationContext Context { get; private set; } = new MainThreadContext(0);

    /// <summary>Which run of the world the current context belongs to; a reset starts the next.</summary>
    internal static int Generation => Volatile.Read(ref generation);

    public static bool IsMainThread => Environment.CurrentManagedThreadId == mainThreadId;

    /// <summary>Queues the action for the main thread; safe from any thread.</summary>
    public static void Post(Action action) => Enqueue(static state => ((Action)state!)(), action);

    internal static void Enqueue(SendOrPostCallback callback, object? state)
    {
        Queue.Enqueue((callback, state));
        Posted.Set();
    }

    /// <summary>
    /// Blocks until work is queued for the main thread or the timeout passes; whether work is queued. For a loop driving
    /// frames with nothing to do but wait for other threads' replies, so it wakes as one lands instead of polling.
    /// </summary>
    public static bool WaitForPosted(TimeSpan timeout)
    {
        if (!Queue.IsEmpty)
            return true;
        Posted.Reset();
        return !Queue.IsEmpty || Posted.Wait(timeout);
    }

    internal static void BindToCurrentThread() => mainThreadId = Environment.CurrentManagedThreadId;

    /// <summary>Runs what was queued before this call; work queued meanwhile waits for the next frame.</summary>
    internal static void Drain()
    {
        for (var pending = Queue.Count; pending > 0 && Queue.TryDequeue(out var work); pending--)
        {
            try
            {
                work.callback(work.state);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }

    /// <summary>
    /// Drops the queued work and retires the context: an await begun before the reset (a reply still on its way)
    /// would otherwise resume inside the next run's world.
    /// </summary>
    internal static void Clear()
    {
        Context = new MainThreadContext(Interlocked.Increment(ref generation));
        Queue.Clear();
    }
}
