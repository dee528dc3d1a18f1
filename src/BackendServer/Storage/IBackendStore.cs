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

    /// <summary>
    /// Reads the document (null when absent) and writes what <paramref name="change"/> makes of it, in one transaction
    /// that holds the row; a change that throws writes nothing.
    /// </summary>
    Task<T> UpdateDocumentAsync<T>(string userId, string collection, string key, Func<string?, DocumentChange<T>> change, CancellationToken cancel);

    /// <summary>
    /// As <see cref="UpdateDocumentAsync{T}"/> for two of the user's documents at once, both rows held and both written
    /// in the one transaction, for a change that must not land half (a price taken and what it bought).
    /// </summary>
    Task<T> UpdateDocumentPairAsync<T>(string userId, (string Collection, string Key) first, (string Collection, string Key) second,
        Func<string?, string?, DocumentPairChange<T>> change, CancellationToken cancel);

    /// <summary>A document shared by all players (a clan, a claimed clan name), or null.</summary>
    Task<string?> ReadSharedAsync(string collection, string key, CancellationToken cancel);

    /// <summary>As <see cref="UpdateDocumentAsync{T}"/>, for a shared document.</summary>
    Task<T> UpdateSharedAsync<T>(string collection, string key, Func<string?, DocumentChange<T>> change, CancellationToken cancel);

    /// <summary>Up to <paramref name="limit"/> shared documents of the collection, by key.</summary>
    Task<IReadOnlyList<string>> ListSharedAsync(string collection, int limit, CancellationToken cancel);

    /// <summary>Gives the user the display name (unique regardless of case); false when another user holds it.</summary>
    Task<bool> ClaimDisplayNameAsync(string userId, string name, CancellationToken cancel);

    /// <summary>The user holding the display name (regardless of case), or null.</summary>
    Task<string?> FindByDisplayNameAsync(string name, CancellationToken cancel);

    Task AddNotificationAsync(StoredNotification notification, CancellationToken cancel);
}
