using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace BackendServer.Storage;

/// <summary>One SQLite file in write-ahead-log mode, synced on every commit.</summary>
public sealed class SqliteDialect : SqlDialect
{
    public const string FileName = "backend.db";
    private const int ConstraintError = 19;
    private const int CorruptError = 11;
    private const int NotADatabaseError = 26;
    private const string AsideSuffix = ".corrupt-";

    // The write-ahead log and its index belong to the file: left behind, they would be replayed into the fresh one.
    private static readonly string[] Companions = ["", "-wal", "-shm"];

    private readonly string connectionString;
    private readonly string filePath;

    public SqliteDialect(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        filePath = Path.Combine(dataFolder, FileName);
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = filePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Cache = SqliteCacheMode.Private,
            Pooling = true,
            DefaultTimeout = 30,
        }.ToString();
    }

    public override string Name => "SQLite";

    public override bool SerializesWrites => true;

    public override async Task<DbConnection> OpenAsync(CancellationToken cancel)
    {
        var connection = new SqliteConnection(connectionString);
        await connection.OpenAsync(cancel);
        await using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA journal_mode=WAL; PRAGMA synchronous=FULL; PRAGMA foreign_keys=ON; PRAGMA busy_timeout=30000;";
        await command.ExecuteNonQueryAsync(cancel);
        return connection;
    }

    public override bool IsUniqueViolation(DbException exception) => exception is SqliteException { SqliteErrorCode: ConstraintError };

    public override string? DamagedFile(DbException exception) =>
        exception is SqliteException { SqliteErrorCode: CorruptError or NotADatabaseError } ? filePath : null;

    /// <summary>
    /// Moves the database file of <paramref name="dataFolder"/>, with its log, to names ending in ".corrupt-" and the
    /// time, so the next start makes a fresh one and the old one stays for inspection; returns the new name.
    /// </summary>
    public static string SetAside(string dataFolder, TimeProvider clock)
    {
        var path = Path.Combine(dataFolder, FileName);
        var aside = path + AsideSuffix + clock.GetUtcNow().ToString("yyyyMMdd-HHmmss-fff", System.Globalization.CultureInfo.InvariantCulture);
        foreach (var companion in Companions)
            if (File.Exists(path + companion))
                File.Move(path + companion, aside + companion);
        return aside;
    }

    // Only this file's pool: clearing every pool would close connections other stores in the process are using.
    public override ValueTask DisposeAsync()
    {
        using var connection = new SqliteConnection(connectionString);
        SqliteConnection.ClearPool(connection);
        return ValueTask.CompletedTask;
    }
}
