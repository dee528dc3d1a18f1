/*
 * Checks what happens when the service starts on a damaged SQLite file: it refuses with
 * DamagedDatabaseException and leaves the bytes alone. After SqliteDialect.SetAside has moved the
 * file away, the same folder serves a fresh database. Damage prepares the file, and both starts
 * are pointed at the same folder through UseDataFolder.
 */
using BackendServer.Storage;
using BackendServer.Tests.Support;

namespace BackendServer.Tests.Storage;

public sealed class DamagedDatabaseTests : IDisposable
{
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "backend-damaged-" + Guid.NewGuid().ToString("N"));

    private string DatabaseFile => Path.Combine(dataFolder, SqliteDialect.FileName);

    public static TheoryData<string> Damages => ["not a database", "schema overwritten"];

    [Theory]
    [MemberData(nameof(Damages))]
    public async Task A_damaged_database_stops_the_start_untouched_and_once_set_aside_the_service_starts_on_a_fresh_one(string damage)
    {
        await Damage(damage);
        // This copy is the reference for both later checks, the file in place after the refusal
        // and the file set aside after the new start.
        var damaged = await File.ReadAllBytesAsync(DatabaseFile);

        var refused = await Assert.ThrowsAsync<DamagedDatabaseException>(() => TestServer.StartAsync(configure: UseDataFolder));

        Assert.Equal(DatabaseFile, refused.FilePath);
        Assert.Equal(damaged, await File.ReadAllBytesAsync(DatabaseFile));

        // Must come before the second start, which would otherwise meet the same damaged file and
        // be refused again.
        var aside = SqliteDialect.SetAside(dataFolder, TimeProvider.System);
        await using var server = await TestServer.StartAsync(configure: UseDataFolder);

        Assert.Equal(damaged, await File.ReadAllBytesAsync(aside));
        Assert.StartsWith(DatabaseFile + ".corrupt-", aside);
        Assert.NotNull((await server.NewClient().AuthenticateDeviceAsync("device-after-reset")).UserId);
    }

    private void UseDataFolder(BackendOptions options) => options.DataFolder = dataFolder;

    private async Task Damage(string damage)
    {
        Directory.CreateDirectory(dataFolder);
        if (damage == "not a database")
        {
            await File.WriteAllTextAsync(DatabaseFile, "These are not the pages of a database, but they fill a file.");
            return;
        }
        // The store only creates a valid schema and is disposed before the file is opened for
        // writing below.
        await using (var store = new SqlBackendStore(new SqliteDialect(dataFolder), TimeProvider.System))
        {
            await store.MigrateAsync(CancellationToken.None);
        }
        // The header survives; the first page's table of tables after it does not.
        await using var file = new FileStream(DatabaseFile, FileMode.Open, FileAccess.Write);
        // An SQLite header takes the first 100 bytes, so the overwrite covers offsets 100 to 3099.
        file.Position = 100;
        await file.WriteAsync(Enumerable.Repeat((byte)0x5A, 3000).ToArray());
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(dataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
