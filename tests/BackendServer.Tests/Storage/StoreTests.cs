using BackendServer.Accounts;
using BackendServer.Storage;

namespace BackendServer.Tests.Storage;

public sealed class StoreTests : IAsyncLifetime
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "backend-store-" + Guid.NewGuid().ToString("N"));
    private SqlBackendStore store = null!;

    public async Task InitializeAsync()
    {
        store = new SqlBackendStore(new SqliteDialect(folder), TimeProvider.System);
        await store.MigrateAsync(CancellationToken.None);
    }

    public async Task DisposeAsync()
    {
        await store.DisposeAsync();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task Documents_belong_to_one_user_and_count_their_versions()
    {
        var alice = (await store.CreateAccountAsync(IdentityKind.Device, "alice-device", "alice", CancellationToken.None))!;
        var bob = (await store.CreateAccountAsync(IdentityKind.Device, "bob-device", "bob", CancellationToken.None))!;

        var first = await store.WriteDocumentAsync(alice.UserId, "profile", "main", """{"level":1}""", CancellationToken.None);
        var second = await store.WriteDocumentAsync(alice.UserId, "profile", "main", """{"level":2}""", CancellationToken.None);

        Assert.Equal((1, 2), (first, second));
        Assert.Equal(new StoredDocument("""{"level":2}""", 2), await store.ReadDocumentAsync(alice.UserId, "profile", "main", CancellationToken.None));
        Assert.Null(await store.ReadDocumentAsync(bob.UserId, "profile", "main", CancellationToken.None));
    }

    [Fact]
    public async Task A_taken_identity_or_name_creates_nothing()
    {
        var first = await store.CreateAccountAsync(IdentityKind.Custom, "custom-1", "first", CancellationToken.None);

        Assert.NotNull(first);
        Assert.Null(await store.CreateAccountAsync(IdentityKind.Custom, "custom-1", "second", CancellationToken.None));
        Assert.Null(await store.CreateAccountAsync(IdentityKind.Custom, "custom-2", "first", CancellationToken.None));
        Assert.Null(await store.FindByIdentityAsync(IdentityKind.Custom, "custom-2", CancellationToken.None));
    }
}
