using BackendServer.Storage;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace BackendServer.Tests.Support;

/// <summary>
/// An empty database of one engine for one test: a SQLite file in a temporary folder, or a new database on the PostgreSQL
/// server that "HEIST_TEST_POSTGRES" names (./test.sh starts a throw-away one), dropped afterwards.
/// </summary>
public sealed class TestDatabase : IAsyncDisposable
{
    public const string Sqlite = "SQLite";
    public const string Postgres = "PostgreSQL";
    public const string ServerVariable = "HEIST_TEST_POSTGRES";

    private readonly string? databaseName;

    private TestDatabase(string engine, string folder, string? connectionString, string? databaseName)
    {
        Engine = engine;
        Folder = folder;
        ConnectionString = connectionString;
        this.databaseName = databaseName;
    }

    /// <summary>The administrative connection string of the PostgreSQL test server; null when there is none.</summary>
    public static string? PostgresServer => Environment.GetEnvironmentVariable(ServerVariable) is { Length: > 0 } server ? server : null;

    /// <summary>The engines this run can test: SQLite always, PostgreSQL when a server is given.</summary>
    public static TheoryData<string> Engines => PostgresServer is null ? [Sqlite] : [Sqlite, Postgres];

    public string Engine { get; }

    /// <summary>The data folder (the SQLite file and the signing key live here).</summary>
    public string Folder { get; }

    /// <summary>The PostgreSQL connection string of this database; null for SQLite.</summary>
    public string? ConnectionString { get; }

    public static async Task<TestDatabase> CreateAsync(string engine)
    {
        var folder = Path.Combine(Path.GetTempPath(), "backend-db-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        if (engine == Sqlite) return new TestDatabase(engine, folder, null, null);
        var server = PostgresServer ?? throw new InvalidOperationException($"{ServerVariable} is not set.");
        var name = "heist_test_" + Guid.NewGuid().ToString("N");
        await ExecuteAsync(server, $"CREATE DATABASE {name}");
        return new TestDatabase(engine, folder, new NpgsqlConnectionStringBuilder(server) { Database = name }.ToString(), name);
    }

    public SqlDialect CreateDialect() => ConnectionString is null ? new SqliteDialect(Folder) : new PostgresDialect(ConnectionString);

    /// <summary>"ok" when the database is whole: SQLite's own check, or on PostgreSQL that every identity and document has its user.</summary>
    public async Task<string> IntegrityCheckAsync()
    {
        if (ConnectionString is null)
        {
            await using var sqlite = new SqliteConnection($"Data Source={Path.Combine(Folder, SqliteDialect.FileName)};Pooling=False");
            await sqlite.OpenAsync();
            await using var check = sqlite.CreateCommand();
            check.CommandText = "PRAGMA integrity_check";
            return (string)(await check.ExecuteScalarAsync())!;
        }
        await using var postgres = new NpgsqlConnection(ConnectionString);
        await postgres.OpenAsync();
        await using var orphans = new NpgsqlCommand(
            "SELECT (SELECT COUNT(*) FROM identities i LEFT JOIN users u ON u.id = i.user_id WHERE u.id IS NULL) + " +
            "(SELECT COUNT(*) FROM user_documents d LEFT JOIN users u ON u.id = d.user_id WHERE u.id IS NULL)", postgres);
        var count = (long)(await orphans.ExecuteScalarAsync())!;
        return count == 0 ? "ok" : $"{count} rows without their user";
    }

    public async ValueTask DisposeAsync()
    {
        if (databaseName is not null)
        {
            NpgsqlConnection.ClearAllPools();
            await ExecuteAsync(PostgresServer!, $"DROP DATABASE IF EXISTS {databaseName} WITH (FORCE)");
        }
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private static async Task ExecuteAsync(string connectionString, string sql)
    {
        await using var connection = new NpgsqlConnection(connectionString);
        await connection.OpenAsync();
        await using var command = new NpgsqlCommand(sql, connection);
        await command.ExecuteNonQueryAsync();
    }
}
