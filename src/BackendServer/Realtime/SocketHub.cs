using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Buffers;
using System.Text.Json;
using BackendServer.Storage;

namespace BackendServer.Realtime;

/// <summary>The open sockets by user (one each) and the notifications pushed to them.</summary>
public sealed class SocketHub(IBackendStore store, TimeProvider clock, ILogger logger)
{
    /// <summary>Code of the notification that tells a socket its session was ended by a login elsewhere.</summary>
    public const int SessionTerminatedCode = -7;

    private readonly ConcurrentDictionary<string, SocketConnection> byUser = new(StringComparer.Ordinal);

    /// <summary>Makes the connection its user's socket; an older socket of another login session is told it was terminated and closed.</summary>
    public async Task AttachAsync(SocketConnection connection)
    {
        var userId = connection.Session.UserId;
        SocketConnection? previous = null;
        byUser.AddOrUpdate(userId, connection, (_, old) =>
        {
            previous = old;
            return connection;
        });
        if (previous is null || previous == connection) return;
        if (previous.Session.SessionId != connection.Session.SessionId)
        {
            logger.LogInformation("User {User} logged in elsewhere; ending the older socket.", userId);
            await TrySendAsync(previous, Envelope(SessionTerminatedCode, "Session terminated", "{}", false, ""));
        }
        await previous.CloseAsync(WebSocketCloseStatus.NormalClosure, "Session terminated: logged in elsewhere.");
    }

    public void Detach(SocketConnection connection) => byUser.TryRemove(new KeyValuePair<string, SocketConnection>(connection.Session.UserId, connection));

    /// <summary>Pushes one notification to each user's socket; persistent ones are stored first.</summary>
    public async Task NotifyAsync(IEnumerable<string> userIds, int code, string subject, string content, bool persistent, string senderId, CancellationToken cancel)
    {
        foreach (var userId in userIds.Distinct(StringComparer.Ordinal))
            await NotifyAsync(userId, code, subject, content, persistent, senderId, cancel);
    }

    /// <summary>Pushes one notification to the user's socket; a persistent one is stored first.</summary>
    public async Task NotifyAsync(string userId, int code, string subject, string content, bool persistent, string senderId, CancellationToken cancel)
    {
        // Most calls notify a user with no socket open and nothing to keep: that costs one look-up and nothing else.
        var open = byUser.TryGetValue(userId, out var connection);
        if (!persistent && !open) return;
        var id = Guid.NewGuid().ToString();
        var now = clock.GetUtcNow();
        if (persistent) await store.AddNotificationAsync(new StoredNotification(id, userId, code, subject, content, senderId, now), cancel);
        if (open) await TrySendAsync(connection!, Envelope(code, subject, content, persistent, senderId, id, now));
    }

    /// <summary>Whether the user has a socket open, so a notification only the socket would carry is worth building.</summary>
    public bool IsOpen(string userId) => byUser.ContainsKey(userId);

    public async Task CloseAllAsync()
    {
        foreach (var connection in byUser.Values) await connection.CloseAsync(WebSocketCloseStatus.EndpointUnavailable, "Server stopping.");
    }

    // Written straight to the bytes the socket sends: one per notification pushed, so no tree and no text is built.
    private byte[] Envelope(int code, string subject, string content, bool persistent, string senderId, string? id = null, DateTimeOffset? at = null)
    {
        var buffer = new ArrayBufferWriter<byte>(256 + subject.Length + content.Length);
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteStartObject("notifications");
            writer.WriteStartArray("notifications");
            writer.WriteStartObject();
            writer.WriteString("id", id ?? Guid.NewGuid().ToString());
            writer.WriteString("subject", subject);
            writer.WriteString("content", content);
            writer.WriteNumber("code", code);
            writer.WriteString("sender_id", senderId);
            writer.WriteString("create_time", (at ?? clock.GetUtcNow()).ToString("yyyy-MM-ddTHH:mm:ss.fffZ", System.Globalization.CultureInfo.InvariantCulture));
            writer.WriteBoolean("persistent", persistent);
            writer.WriteEndObject();
            writer.WriteEndArray();
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    private async Task TrySendAsync(SocketConnection connection, byte[] json)
    {
        try
        {
            await connection.SendAsync(json, CancellationToken.None);
        }
        catch (Exception e) when (e is WebSocketException or ObjectDisposedException or OperationCanceledException)
        {
            logger.LogInformation("Socket of user {User} went away while sending: {Reason}", connection.Session.UserId, e.Message);
        }
    }
}
