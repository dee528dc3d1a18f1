/*
 * Wraps a store to cut a handler off at a chosen write, so a test can look at the half-done state
 * it leaves. CallAsync runs the handler with this wrapper as its store; the changing methods go
 * through Write, which counts them and throws from number stopAt on, while reads, MigrateAsync and
 * disposal go straight to the inner store. The count belongs to the instance and is not reset
 * between calls, so each stopping point needs a new wrapper.
 */
using System.Text.Json.Nodes;
using Backend.Contracts;
using BackendServer.Accounts;
using BackendServer.Rpc;
using BackendServer.Storage;
using Microsoft.Extensions.Logging.Abstractions;

namespace BackendServer.Tests.Support;

/// <summary>
/// The bed's store as a server that stops before its write number <paramref name="stopAt"/> (counted from 0): that
/// write and every later one throw <see cref="ServerStopped"/>, what was written before stays.
/// </summary>
public sealed class StoppingStore(IBackendStore inner, int stopAt) : IBackendStore
{
    public sealed class ServerStopped() : Exception("The server stopped.");

    /// <summary>
    /// Counts attempted writes, the refused ones included. With stopAt 2, two writes leave it at 2
    /// and Stopped false; the third attempt makes it 3 and Stopped true. A handler that makes n
    /// writes therefore runs through unstopped for any stopAt of n or more.
    /// </summary>
    int writes;

    /// <summary>Whether the server stopped during the call.</summary>
    public bool Stopped => writes > stopAt;

    /// <summary>Runs <paramref name="handler"/> for <paramref name="userId"/> over this store on the bed's clock, as the dispatcher would.</summary>
    public Task<JsonObject> CallAsync(IRpcHandler handler, string userId, JsonObject payload, PlayerBed bed)
    {
        var content = new BackendServer.Content.ContentLibrary(bed.Server.ContentFolder, NullLogger.Instance);
        // The services given as null are absent here: a handler that uses one of them fails with a
        // null reference, so only handlers that do without them can run this way.
        var services = new RpcServices(this, content, null!, null!, null!, bed.Clock, NullLogger.Instance, null!, Random.Shared);
        // The claims expire an hour from now on the system clock, whatever bed.Clock shows.
        var caller = new SessionClaims("stopping", userId, userId, new Dictionary<string, string>(), DateTimeOffset.UtcNow.AddHours(1));
        return handler.HandleAsync(new RpcContext(caller, services, CancellationToken.None), payload);
    }

    /// <summary>
    /// The count is compared before it is raised, and the inner call sits in a delegate so that a
    /// refused write never reaches the inner store. The exception is thrown directly from the store
    /// method, not through a returned task.
    /// </summary>
    T Write<T>(Func<T> write) => writes++ >= stopAt ? throw new ServerStopped() : write();

    public Task<long> WriteDocumentAsync(string userId, string collection, string key, string value, CancellationToken cancel) =>
        Write(() => inner.WriteDocumentAsync(userId, collection, key, value, cancel));

    /// <summary>
    /// Counts as one write whatever the change decides; once stopped, the change function is not
    /// run at all.
    /// </summary>
    public Task<T> UpdateDocumentAsync<T>(string userId, string collection, string key, Func<string?, DocumentChange<T>> change, CancellationToken cancel) =>
        Write(() => inner.UpdateDocumentAsync(userId, collection, key, change, cancel));

    /// <summary>
    /// Both documents go in one write, so no stopAt can fall between them.
    /// </summary>
    public Task<T> UpdateDocumentPairAsync<T>(string userId, (string Collection, string Key) first, (string Collection, string Key) second,
        Func<string?, string?, DocumentPairChange<T>> change, CancellationToken cancel) =>
        Write(() => inner.UpdateDocumentPairAsync(userId, first, second, change, cancel));

    public Task<T> UpdateSharedAsync<T>(string collection, string key, Func<string?, DocumentChange<T>> change, CancellationToken cancel) =>
        Write(() => inner.UpdateSharedAsync(collection, key, change, cancel));

    public Task AddNotificationAsync(StoredNotification notification, CancellationToken cancel) => Write(() => inner.AddNotificationAsync(notification, cancel));

    public Task MigrateAsync(CancellationToken cancel) => inner.MigrateAsync(cancel);

    public Task<Account?> FindByIdentityAsync(IdentityKind kind, string externalId, CancellationToken cancel) => inner.FindByIdentityAsync(kind, externalId, cancel);

    public Task<Account?> CreateAccountAsync(IdentityKind kind, string externalId, string username, CancellationToken cancel) =>
        Write(() => inner.CreateAccountAsync(kind, externalId, username, cancel));

    public Task<Account?> GetAccountAsync(string userId, CancellationToken cancel) => inner.GetAccountAsync(userId, cancel);

    public Task<IReadOnlyList<Identity>> GetIdentitiesAsync(string userId, CancellationToken cancel) => inner.GetIdentitiesAsync(userId, cancel);

    public Task<LinkOutcome> LinkAsync(string userId, IdentityKind kind, string externalId, CancellationToken cancel) => Write(() => inner.LinkAsync(userId, kind, externalId, cancel));

    public Task<UnlinkOutcome> UnlinkAsync(string userId, IdentityKind kind, string externalId, CancellationToken cancel) =>
        Write(() => inner.UnlinkAsync(userId, kind, externalId, cancel));

    public Task<StoredDocument?> ReadDocumentAsync(string userId, string collection, string key, CancellationToken cancel) => inner.ReadDocumentAsync(userId, collection, key, cancel);

    public Task<string?> ReadSharedAsync(string collection, string key, CancellationToken cancel) => inner.ReadSharedAsync(collection, key, cancel);

    public Task<IReadOnlyList<string>> ListSharedAsync(string collection, int limit, CancellationToken cancel) => inner.ListSharedAsync(collection, limit, cancel);

    public Task<bool> ClaimDisplayNameAsync(string userId, string name, CancellationToken cancel) => Write(() => inner.ClaimDisplayNameAsync(userId, name, cancel));

    public Task<string?> FindByDisplayNameAsync(string name, CancellationToken cancel) => inner.FindByDisplayNameAsync(name, cancel);

    /// <summary>
    /// Disposes the inner store as well, so nobody may use that store afterwards.
    /// </summary>
    public ValueTask DisposeAsync() => inner.DisposeAsync();
}
