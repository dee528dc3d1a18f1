using Backend.Contracts;
using BackendServer.Accounts;
using BackendServer.Content;
using BackendServer.Realtime;
using BackendServer.Storage;

namespace BackendServer.Rpc;

/// <summary>What a handler may use for one call: the verified caller, storage, documents and the sockets.</summary>
public sealed class RpcContext(SessionClaims caller, RpcServices services, CancellationToken cancel)
{
    public SessionClaims Caller { get; } = caller;

    public string UserId => Caller.UserId;

    /// <summary>The whole store; handlers read or change other accounts only when their event is about them.</summary>
    public IBackendStore Store => services.Store;

    public ContentLibrary Content => services.Content;

    public SocketHub Sockets => services.Sockets;

    public AccountService Accounts => services.Accounts;

    public IdentityResolver Identities => services.Identities;

    public TimeProvider Clock => services.Clock;

    /// <summary>What crates are rolled with; lock it while drawing, as a seeded one is not thread-safe.</summary>
    public Random Dice => services.Dice;

    /// <summary>The key of the rewarded ads' completion tickets; none when the backend was given none.</summary>
    public byte[]? AdTicketKey => services.AdTicketKey;

    public ILogger Logger => services.Logger;

    public RoomDirectoryLink Rooms => services.Rooms;

    public CancellationToken Cancel { get; } = cancel;

    public Task<StoredDocument?> ReadOwnAsync(string collection, string key) => Store.ReadDocumentAsync(UserId, collection, key, Cancel);

    /// <summary>Pushes a notification to the caller's own socket.</summary>
    public Task NotifyCallerAsync(int code, string subject, string content) => Sockets.NotifyAsync(UserId, code, subject, content, false, "", Cancel);

    public Task<long> WriteOwnAsync(string collection, string key, string value) => Store.WriteDocumentAsync(UserId, collection, key, value, Cancel);
}
