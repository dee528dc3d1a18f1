using System.Data.Common;

namespace BackendServer.Storage;

/// <summary>What differs between the database engines behind <see cref="SqlBackendStore"/>.</summary>
public abstract class SqlDialect : IAsyncDisposable
{
    public abstract string Name { get; }

    /// <summary>Whether writes must take turns inside this process (one writer at a time, as SQLite requires).</summary>
    public abstract bool SerializesWrites { get; }

    /// <summary>An open connection, prepared for use.</summary>
    public abstract Task<DbConnection> OpenAsync(CancellationToken cancel);

    /// <summary>What a SELECT ends with to hold its rows until the transaction ends; SQLite's single writer needs none.</summary>
    public virtual string RowLock => "";

    /// <summary>
    /// What holds a user's row while one of his documents is read and written, so two writes of his take turns even on
    /// documents not yet stored (a row lock holds only rows that exist); null where writes take turns anyway.
    /// </summary>
    public virtual string? OwnerLock => null;

    public abstract bool IsUniqueViolation(DbException exception);

    /// <summary>The file this engine cannot read, when <paramref name="exception"/> says the database itself is damaged.</summary>
    public virtual string? DamagedFile(DbException exception) => null;

    public virtual ValueTask DisposeAsync()
    {
        GC.SuppressFinalize(this);
        return ValueTask.CompletedTask;
    }
}
