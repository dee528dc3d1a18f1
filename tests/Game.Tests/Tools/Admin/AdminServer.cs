/*
 * Runs a backend in its own temporary folder for the admin tests. InitializeAsync copies the
 * documents, applies the caller's edit, starts the host and then writes a developer account into
 * the host's data folder; only after that are Staff and Client usable. DisposeAsync stops the host
 * and deletes the folder, so nothing is shared between two servers.
 */
using BackendServer;
using BackendServer.Accounts;
using BackendServer.Players;
using BackendServer.Storage;

namespace Game.Tests.Admin;

/// <summary>
/// The local backend over copies of the shipped offer, meta-data and property documents, with its admin API on and
/// one developer account to log in as. <paramref name="edit"/> may change the copies (by path) before the start.
/// </summary>
public sealed class AdminServer(Action<string>? edit = null) : IAsyncLifetime
{
    static readonly string[] Documents = ["config/offers.json", "config/meta_data.json", "config/property_sets.json"];

    public const string Password = "staff-password-9";
    /// <summary>
    /// The random part gives each server its own folder, so several can exist at once.
    /// </summary>
    readonly string _folder = Path.Combine(Path.GetTempPath(), "admin-" + Guid.NewGuid().ToString("N"));
    BackendHost _host = null!;

    public DeveloperSettings Staff { get; private set; } = null!;

    public async Task InitializeAsync()
    {
        var content = Path.Combine(_folder, "content");
        foreach (var document in Documents)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(content, document))!);
            File.Copy(Path.Combine(TestSupport.RepositoryPaths.Content, document), Path.Combine(content, document));
        }
        // Must come after the copying and before the start: the edit changes the copies, never the
        // repository's documents.
        edit?.Invoke(Path.Combine(content, "config"));
        // Port 0 asks the system for a free port, so the real address is known only from ClientUrl
        // once the host has started.
        _host = await BackendHost.StartAsync(new BackendOptions
        {
            Port = 0,
            AnonymousPort = 0,
            DataFolder = Path.Combine(_folder, "data"),
            ContentFolder = content,
            AdminPassword = Password,
        });
        // Opens the same data folder as the running host and writes the account straight into it,
        // with no request to the server. The store is closed when this method ends.
        await using var store = new SqlBackendStore(new SqliteDialect(Path.Combine(_folder, "data")), TimeProvider.System);
        var developer = await store.CreateAccountAsync(IdentityKind.Custom, "staff-" + Guid.NewGuid().ToString("N"), "staff", CancellationToken.None);
        // The account is an ordinary one until this role document is written for its user id.
        await store.WriteDocumentAsync(developer!.UserId, ServerRoles.Collection, ServerRoles.Developer, """{"developer":true}""", CancellationToken.None);
        Staff = new DeveloperSettings(_host.ClientUrl.ToString(), developer.UserId, Password);
    }

    public async Task DisposeAsync()
    {
        // The host is stopped first so that it no longer uses the files when the folder is
        // deleted.
        await _host.StopAsync();
        Directory.Delete(_folder, recursive: true);
    }

    public WwwTestGameSparks Client() => new(Staff, toolMode: true);
}
