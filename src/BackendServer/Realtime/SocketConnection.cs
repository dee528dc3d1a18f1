using Backend.Contracts;
using System.Net.WebSockets;
using System.Text;

namespace BackendServer.Realtime;

/// <summary>
/// One client's socket: sends take turns, messages are read whole up to the size limit. It exists before the socket is
/// accepted, so the hub can hold it before the client hears it may go on; sends made meanwhile wait for <see cref="Open"/>.
/// </summary>
public sealed class SocketConnection(SessionClaims session, int maxMessageBytes) : IAsyncDisposable
{
    private static readonly UTF8Encoding StrictUtf8 = new(false, true);
    private readonly SemaphoreSlim sendGate = new(1, 1);
    private readonly byte[] receiveBuffer = new byte[4096];
    private readonly TaskCompletionSource<WebSocket> accepted = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private volatile Tuple<WebSocketCloseStatus, string>? closeWhenOpen;

    // Set under the send gate, so no send or close can reach the socket once it is disposed.
    private bool disposed;

    public SessionClaims Session { get; } = session;

    /// <summary>The accepted socket; sends waiting for it go out now, and a close asked for meanwhile follows them.</summary>
    public async Task OpenAsync(WebSocket socket)
    {
        accepted.TrySetResult(socket);
        if (closeWhenOpen is { } close) await CloseAsync(close.Item1, close.Item2);
    }

    /// <summary>The socket will never open: waiting sends give up.</summary>
    public void Abandon() => accepted.TrySetCanceled();

    public Task SendAsync(string json, CancellationToken cancel) => SendAsync(Encoding.UTF8.GetBytes(json), cancel);

    /// <summary>Sends one text message already encoded as UTF-8.</summary>
    public async Task SendAsync(byte[] utf8Json, CancellationToken cancel)
    {
        var socket = await accepted.Task.WaitAsync(cancel);
        await sendGate.WaitAsync(cancel);
        try
        {
            if (!disposed && socket.State == WebSocketState.Open) await socket.SendAsync(utf8Json, WebSocketMessageType.Text, true, cancel);
        }
        finally
        {
            sendGate.Release();
        }
    }

    /// <summary>The next whole text message, or null when the socket closed, sent binary data, a message over the limit or text that is not UTF-8.</summary>
    public async Task<string?> ReceiveAsync(CancellationToken cancel)
    {
        var socket = await accepted.Task.WaitAsync(cancel);
        using var message = new MemoryStream();
        while (true)
        {
            var result = await socket.ReceiveAsync(receiveBuffer, cancel);
            if (result.MessageType == WebSocketMessageType.Close) return null;
            if (result.MessageType != WebSocketMessageType.Text)
            {
                await CloseAsync(WebSocketCloseStatus.InvalidMessageType, "Text messages only.");
                return null;
            }
            if (message.Length + result.Count > maxMessageBytes)
            {
                await CloseAsync(WebSocketCloseStatus.MessageTooBig, "Message too large.");
                return null;
            }
            message.Write(receiveBuffer, 0, result.Count);
            if (!result.EndOfMessage) continue;
            try
            {
                return StrictUtf8.GetString(message.GetBuffer(), 0, (int)message.Length);
            }
            catch (DecoderFallbackException)
            {
                await CloseAsync(WebSocketCloseStatus.InvalidPayloadData, "Text is not valid UTF-8.");
                return null;
            }
        }
    }

    public async Task CloseAsync(WebSocketCloseStatus status, string reason)
    {
        if (!accepted.Task.IsCompletedSuccessfully)
        {
            // Superseded before its upgrade was answered (a second login racing the first): closed as soon as it opens.
            closeWhenOpen = Tuple.Create(status, reason);
            if (!accepted.Task.IsCompletedSuccessfully) return;
        }
        var socket = accepted.Task.Result;
        await sendGate.WaitAsync();
        try
        {
            if (!disposed && socket.State is WebSocketState.Open or WebSocketState.CloseReceived)
                await socket.CloseOutputAsync(status, reason, CancellationToken.None);
        }
        catch (WebSocketException)
        {
            socket.Abort();
        }
        catch (Exception e) when (e is ObjectDisposedException or OperationCanceledException)
        {
            // The client left while the server stopped: its request tore the socket down first, leaving nothing to close.
        }
        finally
        {
            sendGate.Release();
        }
    }

    /// <summary>
    /// Disposes the socket once no send or close is using it. The hub may still close a connection that just ended
    /// (the server stopping while the client leaves); that close then finds it disposed and does nothing.
    /// </summary>
    public async ValueTask DisposeAsync()
    {
        Abandon();
        await sendGate.WaitAsync();
        try
        {
            disposed = true;
            if (accepted.Task.IsCompletedSuccessfully) accepted.Task.Result.Dispose();
        }
        finally
        {
            sendGate.Release();
        }
    }
}
