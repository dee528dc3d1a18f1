using BackendServer.Storage;

namespace EndToEnd.Tests;

sealed partial class TwoPlayersSession
{
    /// <summary>
    /// Stops the backend, lets <paramref name="seed"/> change its store (what earlier play would have left there) and
    /// starts it again at the same address; the games' next start reads the changed accounts.
    /// </summary>
    public async Task SeedBackendAsync(Func<SqlBackendStore, Task> seed)
    {
        backend.Kill();
        await using (var store = new SqlBackendStore(new SqliteDialect(Path.Combine(temporary, "backend")), TimeProvider.System))
        {
            await store.MigrateAsync(CancellationToken.None);
            await seed(store);
        }
        backend.Start();
    }
}
