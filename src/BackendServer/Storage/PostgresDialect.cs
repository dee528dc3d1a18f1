using System.Data.Common;
using Npgsql;

namespace BackendServer.Storage;

public sealed class PostgresDialect(string connectionString) : SqlDialect
{
    private readonly NpgsqlDataSource dataSource = NpgsqlDataSource.Create(connectionString);

    public override string Name => "PostgreSQL";

    public override bool SerializesWrites => false;

    public override async Task<DbConnection> OpenAsync(CancellationToken cancel) => await dataSource.OpenConnectionAsync(cancel);

    public override string RowLock => " FOR UPDATE";

    // NO KEY UPDATE: the key-share lock of a document's reference to its user does not wait on it.
    public override string OwnerLock => "SELECT id FROM users WHERE id = @id FOR NO KEY UPDATE";

    public override bool IsUniqueViolation(DbException exception) => exception is PostgresException { SqlState: PostgresErrorCodes.UniqueViolation };

    public override ValueTask DisposeAsync() => dataSource.DisposeAsync();
}
