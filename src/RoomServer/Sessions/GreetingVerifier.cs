using System.Collections.Concurrent;
using Backend.Contracts;

namespace RoomServer.Sessions;

/// <summary>
/// Checks greetings' session tokens on a few threads of its own, so the relay loop never waits on a signature. The queue
/// is bounded: a greeting that finds it full is turned away at once instead of piling up. With no workers (a server
/// pumped by its caller) the checks run in the caller's turn, so a test's frames see every answer without waiting on a thread.
/// </summary>
internal sealed class GreetingVerifier : IDisposable
{
    readonly BlockingCollection<Greeting> pending;
    readonly ConcurrentQueue<Greeting> checkedGreetings = new();
    readonly TimeProvider clock;
    readonly Thread[] workers;
    readonly Lazy<SessionTokenKey> inlineKey;

    /// <param name="makeKey">Makes one verifying key per worker, as a key object is not shared between threads.</param>
    public GreetingVerifier(Func<SessionTokenKey> makeKey, int workerCount, int capacity, TimeProvider clock)
    {
        pending = new BlockingCollection<Greeting>(capacity);
        this.clock = clock;
        inlineKey = new Lazy<SessionTokenKey>(makeKey, LazyThreadSafetyMode.None);
        workers = [.. Enumerable.Range(0, workerCount).Select(i => new Thread(() => Work(makeKey())) { IsBackground = true, Name = $"RoomServer greeting {i}" })];
        foreach (var worker in workers)
            worker.Start();
    }

    /// <summary>Queues the greeting's check; false when the queue is full.</summary>
    public bool TrySubmit(Greeting greeting) => pending.TryAdd(greeting);

    /// <summary>A checked greeting, in the order the checks finished.</summary>
    public bool TryTake(out Greeting greeting)
    {
        if (workers.Length == 0 && pending.TryTake(out var waiting))
            Check(inlineKey.Value, waiting);
        return checkedGreetings.TryDequeue(out greeting!);
    }

    void Work(SessionTokenKey key)
    {
        foreach (var greeting in pending.GetConsumingEnumerable())
            Check(key, greeting);
    }

    void Check(SessionTokenKey key, Greeting greeting)
    {
        if (SessionToken.TryRead(key, greeting.Token, clock.GetUtcNow(), out var claims))
            greeting.Claims = claims;
        checkedGreetings.Enqueue(greeting);
    }

    public void Dispose()
    {
        pending.CompleteAdding();
        foreach (var worker in workers)
            worker.Join();
        pending.Dispose();
    }
}
