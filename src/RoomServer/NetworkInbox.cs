namespace RoomServer;

/// <summary>
/// What the network threads heard (connection requests, connections, losses, packets), kept in the order they heard it
/// until the server's loop takes it. The loop waits on it, so a packet wakes the loop at once rather than after a
/// fixed sleep, and the library's receive thread goes on draining the socket while the loop waits for the CPU.
/// </summary>
internal sealed class NetworkInbox : IDisposable
{
    readonly Lock gate = new();
    // No spinning before the wait: under a flood the loop is woken thousands of times a second, and each spin is a core's time lost.
    readonly ManualResetEventSlim wake = new(false, 0);
    // Two lists taken in turns: the loop reads one while the network threads fill the other, and neither is reallocated.
    List<NetworkEvent> filling = [];
    List<NetworkEvent> taken = [];

    public void Add(in NetworkEvent heard)
    {
        lock (gate)
            filling.Add(heard);
        wake.Set();
    }

    /// <summary>Wakes a waiting loop with nothing heard, for work handed to it some other way.</summary>
    public void Wake() => wake.Set();

    /// <summary>Waits until something arrives or the time is up, whichever comes first.</summary>
    public void Wait(int milliseconds)
    {
        wake.Wait(milliseconds);
        // Reset before taking: whatever arrives from here on either is taken now or sets the wake again.
        wake.Reset();
    }

    /// <summary>Everything heard since the last take, oldest first; the list is the loop's until its next take.</summary>
    public List<NetworkEvent> TakeAll()
    {
        taken.Clear();
        lock (gate)
            (filling, taken) = (taken, filling);
        return taken;
    }

    public void Dispose() => wake.Dispose();
}
