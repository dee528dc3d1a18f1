using Nakama;

/// <summary>Hands a socket transport's events to the frame loop, so the socket's own events arrive on the main thread.</summary>
public sealed class MainThreadSocketAdapter : ISocketAdapter
{
    readonly ISocketAdapter inner;

    public MainThreadSocketAdapter(ISocketAdapter inner)
    {
        this.inner = inner;
        inner.Connected += () => MainThread.Post(() => Connected?.Invoke());
        inner.Closed += reason => MainThread.Post(() => Closed?.Invoke(reason));
        inner.ReceivedError += error => MainThread.Post(() => ReceivedError?.Invoke(error));
        // The transport reuses its receive buffer, so the message is copied before it changes threads.
        inner.Received += message =>
        {
            var copy = new ArraySegment<byte>(message.ToArray());
            MainThread.Post(() => Received?.Invoke(copy));
        };
    }

    public event Action? Connected;

    public event Action<string>? Closed;

    public event Action<Exception>? ReceivedError;

    public event Action<ArraySegment<byte>>? Received;

    public bool IsConnected => inner.IsConnected;

    public bool IsConnecting => inner.IsConnecting;

    public Task CloseAsync() => inner.CloseAsync();

    public Task ConnectAsync(Uri uri, int timeout) => inner.ConnectAsync(uri, timeout);

    public Task SendAsync(ArraySegment<byte> buffer, bool reliable = true, CancellationToken canceller = default) =>
        inner.SendAsync(buffer, reliable, canceller);
}
