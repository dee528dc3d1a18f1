using System.Net.NetworkInformation;

namespace Engine;

/// <summary>One echo request to an address; <see cref="isDone"/> turns true when an answer came back, never on a failure.</summary>
public sealed class Ping : IDisposable
{
    const int TimeoutMilliseconds = 5000;

    readonly System.Net.NetworkInformation.Ping sender = new();
    volatile bool done;
    volatile int roundTrip = -1;

    public Ping(string address)
    {
        ip = address;
        _ = Send(address);
    }

    public string ip { get; }

    public bool isDone => done;

    /// <summary>Round trip in milliseconds, -1 until answered.</summary>
    public int time => roundTrip;

    public void DestroyPing() => Dispose();

    public void Dispose() => sender.Dispose();

    async Task Send(string address)
    {
        try
        {
            var reply = await sender.SendPingAsync(address, TimeoutMilliseconds).ConfigureAwait(false);
            if (reply.Status != IPStatus.Success)
                return;
            roundTrip = (int)reply.RoundtripTime;
            done = true;
        }
        catch (Exception e) when (e is PingException or ObjectDisposedException or InvalidOperationException)
        {
            // No answer: the caller's own time-out decides.
        }
    }
}
