using BackendServer.Accounts;

namespace BackendServer.Storage;

/// <summary>Everything the backend keeps. Each call is one transaction.</summary>
public interface IBackendStore : IAsyncDisposable
{
    /// <summary>Brings the schema to the newest version.</summary>
    Task MigrateAsync(CancellationToken cancel);

    Task<Account?> FindByIdentityAsync(IdentityKind kind, string externalId, CancellationToken cancel);

    /// <summary>A new account holding the identity; null when the identity or the user name is already taken.</summary>
    Task<Account?> CreateAccountAsync(IdentityKind kind, string externalId, string username, CancellationToken cancel);

    Task<Account?> GetAccountAsync(string userId, CancellationToken cancel);

    Task<IReadOnlyList<Identity>> GetIdentitiesAsync(string userId, CancellationToken cancel);

    Task<LinkOutcome> LinkAsync(string userId, IdentityKind kind, string externalId, CancellationToken cancel);

    Task<UnlinkOutcome> UnlinkAsync(string userId, IdentityKind kind, string externalId, CancellationToken cancel);

    Task<StoredDocument?> ReadDocumentAsync(string userId, string collection, string key, CancellationToken cancel);

    /// <summary>Writes the document and returns its new version.</summary>
    Task<long> WriteDocumentAsync(string userId, string collection, string key, string value, CancellationToken cancel);

    Task AddNotificationAsync(StoredNotification notification, CancellationToken cancel);
}
