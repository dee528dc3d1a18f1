using System.Net.WebSockets;
using System.Text;
using BackendServer.Sessions;

namespace BackendServer.Realtime;

/// <summary>One client's open socket: sends take turns, messages are read whole up to the size limit.</summary>
public sealed class SocketConnection(WebSocket socket, SessionClaims session, int maxMessageBytes) : IAsyncDisposable
{
    private readonly SemaphoreSlim sendGate = new(1, 1);
    private readonly byte[] receiveBuffer = new byte[4096];

    public SessionClaims Session { get; } = session;

    public bool IsOpen => socket.State == WebSocketState.Open;

    public async Task SendAsync(string json, CancellationToken cancel)
    {
        await sendGate.WaitAsync(cancel);
        try
        {
            if (IsOpen) await socket.SendAsync(Encoding.UTF8.GetBytes(json), WebSocketMessageType.Text, true, cancel);
        }
        finally
        {
            sendGate.Release();
        }
    }

    /// <summary>The next whole text message, or null when the socket closed, sent binary data or a message over the limit.</summary>
    public async Task<string?> ReceiveAsync(CancellationToken cancel)
    {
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
            if (result.EndOfMessage) return Encoding.UTF8.GetString(message.GetBuffer(), 0, (int)message.Length);
        }
    }

    public async Task CloseAsync(WebSocketCloseStatus status, string reason)
    {
        await sendGate.WaitAsync();
        try
        {
            if (socket.State is WebSocketState.Open or WebSocketState.CloseReceived)
                await socket.CloseOutputAsync(status, reason, CancellationToken.None);
        }
        catch (WebSocketException)
        {
            socket.Abort();
        }
        finally
        {
            sendGate.Release();
        }
    }

    public ValueTask DisposeAsync()
    {
        socket.Dispose();
        sendGate.Dispose();
        return ValueTask.CompletedTask;
    }
}
