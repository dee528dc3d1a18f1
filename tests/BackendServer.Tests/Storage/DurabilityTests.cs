/*
 * Checks that data outlives the process that wrote it. The first test runs the server as a
 * separate process, kills it while four writers are creating accounts, then starts another on the
 * same database and looks for each account the clients were told about. The second checks the
 * signing key file and repeated migrations directly on a data folder, without a server.
 */
using System.Collections.Concurrent;
using BackendServer.Sessions;
using BackendServer.Storage;
using BackendServer.Tests.Support;
using Microsoft.Data.Sqlite;
using Nakama;

namespace BackendServer.Tests.Storage;

public sealed class DurabilityTests : IDisposable
{
    private const int Writers = 4;
    /// <summary>
    /// The kill waits for this many answers in total, not per writer, so there is something to
    /// check while the writers are still busy.
    /// </summary>
    private const int AcknowledgedBeforeKill = 200;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "backend-durability-" + Guid.NewGuid().ToString("N"));

    private string DataFolder => Path.Combine(folder, "data");

    private string ContentFolder => Path.Combine(folder, "content");

    [Theory]
    [MemberData(nameof(TestDatabase.Engines), MemberType = typeof(TestDatabase))]
    public async Task Every_acknowledged_write_survives_a_kill_in_the_middle_of_a_stream_of_writes(string engine)
    {
        Directory.CreateDirectory(ContentFolder);
        await using var database = await TestDatabase.CreateAsync(engine);
        var acknowledged = new ConcurrentDictionary<string, string>();
        ISession before;
        using (var server = await ServerProcess.StartAsync(database.Folder, ContentFolder, database.ConnectionString))
        {
            var client = server.NewClient();
            before = await client.AuthenticateDeviceAsync("device-before-kill");
            var enough = new TaskCompletionSource();
            var writers = Enumerable.Range(0, Writers).Select(writer => Task.Run(async () =>
            {
                // The loop has no end of its own: a writer stops when a call throws, which the
                // kill brings about.
                for (var i = 0; ; i++)
                {
                    var deviceId = $"device-w{writer}-{i:D6}";
                    try
                    {
                        // The entry is stored only after the answer has arrived. An account
                        // committed just before the kill but never answered is not in the
                        // dictionary, so the test makes no claim about it.
                        acknowledged[deviceId] = (await client.AuthenticateDeviceAsync(deviceId, null, true)).UserId;
                    }
                    catch (Exception)
                    {
                        return;
                    }
                    if (acknowledged.Count >= AcknowledgedBeforeKill) enough.TrySetResult();
                }
            })).ToArray();

            await enough.Task.WaitAsync(TimeSpan.FromSeconds(60));
            server.Kill();
            // With all writers finished, the dictionary no longer changes and can serve as the
            // list of what must have survived.
            await Task.WhenAll(writers).WaitAsync(TimeSpan.FromSeconds(60));
        }

        // The file is checked before the restart, so the new process cannot first repair or alter
        // what the kill left behind.
        Assert.Equal("ok", await database.IntegrityCheckAsync());
        using (var restarted = await ServerProcess.StartAsync(database.Folder, ContentFolder, database.ConnectionString))
        {
            var client = restarted.NewClient();
            // The last argument forbids creating an account, so a lost one makes the login throw
            // instead of quietly returning a new user.
            foreach (var (deviceId, userId) in acknowledged)
                Assert.Equal(userId, (await client.AuthenticateDeviceAsync(deviceId, null, false)).UserId);
            // Uses the session issued before the kill, so the restarted server must still accept a
            // token signed by the earlier process.
            Assert.Equal(before.UserId, (await client.GetAccountAsync(before)).User.Id);
        }
        Assert.True(acknowledged.Count >= AcknowledgedBeforeKill);
    }

    [Fact]
    public async Task The_signing_key_is_kept_beside_the_database_for_the_owner_only_and_migrations_run_once()
    {
        await using (var store = new SqlBackendStore(new SqliteDialect(DataFolder), TimeProvider.System))
        {
            await store.MigrateAsync(CancellationToken.None);
            await store.MigrateAsync(CancellationToken.None);
        }
        var key = SigningKeyFile.LoadOrCreate(DataFolder);

        // The second call must read back the key the first one wrote; a newly made key would
        // differ.
        Assert.Equal(key, SigningKeyFile.LoadOrCreate(DataFolder));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(DataFolder, SigningKeyFile.FileName)));
        using var connection = Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT COUNT(*) FROM schema_version";
        // The table holds one row per migration, so a migration recorded twice would push the
        // count above Latest. SQLite returns COUNT as a 64-bit integer, hence the cast.
        Assert.Equal((long)Migrations.Latest, command.ExecuteScalar());
    }

    private SqliteConnection Open()
    {
        // Without pooling, disposing the connection really closes the file, so an open handle does
        // not keep Dispose from deleting the folder on Windows.
        var connection = new SqliteConnection($"Data Source={Path.Combine(DataFolder, SqliteDialect.FileName)};Pooling=False");
        connection.Open();
        return connection;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
