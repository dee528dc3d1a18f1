using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace BackendServer.Storage;

/// <summary>One SQLite file in write-ahead-log mode, synced on every commit.</summary>
public sealed class SqliteDialect : SqlDialect
{
    public const string FileName = "backend.db";
    private const int ConstraintError = 19;

    private readonly string connectionString;

    public SqliteDialect(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(dataFolder, FileName),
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

    // Only this file's pool: clearing every pool would close connections other stores in the process are using.
    public override ValueTask DisposeAsync()
    {
        using var connection = new SqliteConnection(connectionString);
        SqliteConnection.ClearPool(connection);
        return ValueTask.CompletedTask;
    }
}
