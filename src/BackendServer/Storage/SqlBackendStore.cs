/*
 * Runs each store call against one SQL engine, with the SqlDialect supplying connections, lock
 * clauses and error recognition. Reads open a connection of their own through ReadAsync. Writes go
 * through WriteAsync, which either queues them on a shared GroupCommit, for an engine that
 * serialises writes, or gives each its own transaction. Document updates pass the old text to the
 * caller's function and store what it returns through DocumentRow. MigrateAsync has to succeed
 * before the other calls, since it creates the tables they use.
 */
using System.Data.Common;
using BackendServer.Accounts;

namespace BackendServer.Storage;

/// <summary>The store over SQLite or PostgreSQL: parameterised SQL only; each call's writes are kept or dropped whole.</summary>
public sealed class SqlBackendStore(SqlDialect dialect, TimeProvider clock) : IBackendStore
{
    /// <summary>
    /// Null when the engine takes concurrent writers, as PostgresDialect does; WriteAsync chooses
    /// its path by this field.
    /// </summary>
    private readonly GroupCommit? serialWriter = dialect.SerializesWrites ? new GroupCommit(dialect) : null;

    /// <summary>
    /// A null, empty or blank connection string selects SQLite in the data folder.
    /// </summary>
    public static SqlBackendStore Create(BackendOptions options, TimeProvider clock) =>
        new(string.IsNullOrWhiteSpace(options.PostgresConnectionString)
            ? new SqliteDialect(options.DataFolder)
            : new PostgresDialect(options.PostgresConnectionString), clock);

    public string EngineName => dialect.Name;

    /// <summary>Brings the schema up to date; a database file the engine cannot read fails as a <see cref="DamagedDatabaseException"/>.</summary>
    public async Task MigrateAsync(CancellationToken cancel)
    {
        // The filter matches only when the dialect names a damaged file; other database errors
        // pass through unchanged.
        try
        {
            await MigrateSchemaAsync(cancel);
        }
        catch (DbException e) when (dialect.DamagedFile(e) is { } file)
        {
            throw new DamagedDatabaseException(file, e);
        }
    }

    /// <summary>
    /// Runs as a single write, so a failing statement undoes the steps before it as well, and the
    /// next start begins again from the old version.
    /// </summary>
    private Task MigrateSchemaAsync(CancellationToken cancel) => WriteAsync(async (connection, transaction) =>
    {
        await ExecuteAsync(connection, transaction, "CREATE TABLE IF NOT EXISTS schema_version (version INTEGER NOT NULL PRIMARY KEY, applied_time BIGINT NOT NULL)", cancel);
        // An empty table gives 0, so a new database takes every step. Convert accepts whichever
        // integer type the engine's provider returns.
        var current = Convert.ToInt32(await ScalarAsync(connection, transaction, "SELECT COALESCE(MAX(version), 0) FROM schema_version", cancel) ?? 0);
        // Checked before any step runs: a database from a newer server is refused rather than used
        // with a schema this code does not know.
        if (current > Migrations.Latest)
            throw new InvalidOperationException($"The database has schema version {current}; this server knows up to {Migrations.Latest}.");
        foreach (var (version, statements) in Migrations.Steps.Where(step => step.Version > current))
        {
            foreach (var statement in statements) await ExecuteAsync(connection, transaction, statement, cancel);
            // Recorded in the same transaction as the step's statements, so a version is listed
            // only if its tables exist.
            await ExecuteAsync(connection, transaction, "INSERT INTO schema_version (version, applied_time) VALUES (@version, @time)", cancel,
                ("@version", version), ("@time", Now()));
        }
        return true;
    }, cancel);

    public Task<Account?> FindByIdentityAsync(IdentityKind kind, string externalId, CancellationToken cancel) => ReadAsync(async connection =>
        await ReadAccountAsync(connection, null,
            "SELECT u.id, u.username, u.create_time FROM identities i JOIN users u ON u.id = i.user_id WHERE i.kind = @kind AND i.external_id = @external",
            cancel, ("@kind", kind.ToString()), ("@external", externalId)), cancel);

    /// <summary>
    /// Relies on the constraints instead of looking first: two simultaneous calls for one identity
    /// both try to insert, and the loser gets null. The catch sits outside WriteAsync so that the
    /// failed write, including its users row, is already rolled back.
    /// </summary>
    public async Task<Account?> CreateAccountAsync(IdentityKind kind, string externalId, string username, CancellationToken cancel)
    {
        try
        {
            return await WriteAsync<Account?>(async (connection, transaction) =>
            {
                // The returned account keeps the clock's full precision, while the row stores
                // whole milliseconds, so a later read can give a slightly earlier CreatedAt.
                var account = new Account(Guid.NewGuid().ToString(), username, clock.GetUtcNow());
                await ExecuteAsync(connection, transaction, "INSERT INTO users (id, username, create_time) VALUES (@id, @username, @time)", cancel,
                    ("@id", account.UserId), ("@username", username), ("@time", account.CreatedAt.ToUnixTimeMilliseconds()));
                // Has to follow the users insert, because user_id references that row.
                await ExecuteAsync(connection, transaction, "INSERT INTO identities (kind, external_id, user_id) VALUES (@kind, @external, @id)", cancel,
                    ("@kind", kind.ToString()), ("@external", externalId), ("@id", account.UserId));
                return account;
            }, cancel);
        }
        catch (DbException e) when (dialect.IsUniqueViolation(e))
        {
            return null;
        }
    }

    public Task<Account?> GetAccountAsync(string userId, CancellationToken cancel) => ReadAsync(connection =>
        ReadAccountAsync(connection, null, "SELECT id, username, create_time FROM users WHERE id = @id", cancel, ("@id", userId)), cancel);

    /// <summary>
    /// Kinds are stored as enum names. A row whose name no longer parses is left out of the list,
    /// so renaming an IdentityKind member would hide the existing rows.
    /// </summary>
    public Task<IReadOnlyList<Identity>> GetIdentitiesAsync(string userId, CancellationToken cancel) => ReadAsync<IReadOnlyList<Identity>>(async connection =>
    {
        await using var command = Command(connection, null, "SELECT kind, external_id FROM identities WHERE user_id = @id ORDER BY kind, external_id", ("@id", userId));
        await using var reader = await command.ExecuteReaderAsync(cancel);
        var identities = new List<Identity>();
        while (await reader.ReadAsync(cancel))
            if (Enum.TryParse<IdentityKind>(reader.GetString(0), out var kind)) identities.Add(new Identity(kind, reader.GetString(1)));
        return identities;
    }, cancel);

    /// <summary>
    /// Looks up the identity's present owner and changes rows only when there is none. The two
    /// early returns commit a transaction that wrote nothing.
    /// </summary>
    public async Task<LinkOutcome> LinkAsync(string userId, IdentityKind kind, string externalId, CancellationToken cancel)
    {
        try
        {
            return await WriteAsync(async (connection, transaction) =>
            {
                var owner = (string?)await ScalarAsync(connection, transaction, "SELECT user_id FROM identities WHERE kind = @kind AND external_id = @external", cancel,
                    ("@kind", kind.ToString()), ("@external", externalId));
                if (owner == userId) return LinkOutcome.AlreadyLinkedToCaller;
                if (owner is not null) return LinkOutcome.OwnedByAnotherAccount;
                // An account can hold many devices but one identity of any other kind, so linking
                // a second one of such a kind replaces the first. The delete and the insert share
                // the transaction: if the insert fails, the old identity stays.
                if (kind != IdentityKind.Device)
                    await ExecuteAsync(connection, transaction, "DELETE FROM identities WHERE user_id = @id AND kind = @kind", cancel, ("@id", userId), ("@kind", kind.ToString()));
                await ExecuteAsync(connection, transaction, "INSERT INTO identities (kind, external_id, user_id) VALUES (@kind, @external, @id)", cancel,
                    ("@kind", kind.ToString()), ("@external", externalId), ("@id", userId));
                return LinkOutcome.Linked;
            }, cancel);
        }
        catch (DbException e) when (dialect.IsUniqueViolation(e))
        {
            // Reached when another write took the identity after the select above had found it
            // free.
            return LinkOutcome.OwnedByAnotherAccount;
        }
    }

    /// <summary>
    /// Checks in order that the identity exists, that it belongs to the caller and that it is not
    /// the account's only one; nothing is deleted unless all three hold.
    /// </summary>
    public Task<UnlinkOutcome> UnlinkAsync(string userId, IdentityKind kind, string externalId, CancellationToken cancel) => WriteAsync(async (connection, transaction) =>
    {
        var owner = (string?)await ScalarAsync(connection, transaction, "SELECT user_id FROM identities WHERE kind = @kind AND external_id = @external", cancel,
            ("@kind", kind.ToString()), ("@external", externalId));
        if (owner is null) return UnlinkOutcome.NotLinked;
        if (owner != userId) return UnlinkOutcome.OwnedByAnotherAccount;
        var count = Convert.ToInt64(await ScalarAsync(connection, transaction, "SELECT COUNT(*) FROM identities WHERE user_id = @id", cancel, ("@id", userId)));
        // With one identity left the count is 1 and the unlink is refused, since
        // FindByIdentityAsync could no longer lead to the account. With two, one may go.
        if (count <= 1) return UnlinkOutcome.LastIdentity;
        await ExecuteAsync(connection, transaction, "DELETE FROM identities WHERE kind = @kind AND external_id = @external AND user_id = @id", cancel,
            ("@kind", kind.ToString()), ("@external", externalId), ("@id", userId));
        return UnlinkOutcome.Unlinked;
    }, cancel);

    public Task<StoredDocument?> ReadDocumentAsync(string userId, string collection, string key, CancellationToken cancel) => ReadAsync(async connection =>
    {
        await using var command = Command(connection, null, "SELECT value, version FROM user_documents WHERE user_id = @id AND collection = @collection AND doc_key = @key",
            ("@id", userId), ("@collection", collection), ("@key", key));
        await using var reader = await command.ExecuteReaderAsync(cancel);
        return await reader.ReadAsync(cancel) ? new StoredDocument(reader.GetString(0), reader.GetInt64(1)) : null;
    }, cancel);

    /// <summary>
    /// Inserts at version 1 or, when the row exists, overwrites it and adds one, so three writes
    /// return 1, 2 and 3. Unlike the update methods it raises the version even when the text is the
    /// same, and it does not look at the old value.
    /// </summary>
    public Task<long> WriteDocumentAsync(string userId, string collection, string key, string value, CancellationToken cancel) => WriteAsync(async (connection, transaction) =>
        Convert.ToInt64(await ScalarAsync(connection, transaction,
            "INSERT INTO user_documents (user_id, collection, doc_key, value, version, update_time) VALUES (@id, @collection, @key, @value, 1, @time) " +
            "ON CONFLICT (user_id, collection, doc_key) DO UPDATE SET value = excluded.value, version = user_documents.version + 1, update_time = excluded.update_time " +
            "RETURNING version", cancel,
            ("@id", userId), ("@collection", collection), ("@key", key), ("@value", value), ("@time", Now()))), cancel);

    public Task<T> UpdateDocumentAsync<T>(string userId, string collection, string key, Func<string?, DocumentChange<T>> change, CancellationToken cancel) =>
        UpdateAsync("user_documents", userId, collection, key, change, cancel);

    public Task<string?> ReadSharedAsync(string collection, string key, CancellationToken cancel) => ReadAsync(async connection =>
    {
        await using var command = Command(connection, null, "SELECT value FROM shared_documents WHERE collection = @collection AND doc_key = @key",
            ("@collection", collection), ("@key", key));
        return await command.ExecuteScalarAsync(cancel) as string;
    }, cancel);

    /// <summary>
    /// The null user id selects the table without an owner column and skips the owner lock.
    /// </summary>
    public Task<T> UpdateSharedAsync<T>(string collection, string key, Func<string?, DocumentChange<T>> change, CancellationToken cancel) =>
        UpdateAsync("shared_documents", null, collection, key, change, cancel);

    /// <summary>
    /// Ordering by key makes the limit cut at a fixed place: the same documents come back as long
    /// as the collection is unchanged.
    /// </summary>
    public Task<IReadOnlyList<string>> ListSharedAsync(string collection, int limit, CancellationToken cancel) => ReadAsync<IReadOnlyList<string>>(async connection =>
    {
        await using var command = Command(connection, null, "SELECT value FROM shared_documents WHERE collection = @collection ORDER BY doc_key LIMIT @limit",
            ("@collection", collection), ("@limit", limit));
        await using var reader = await command.ExecuteReaderAsync(cancel);
        var values = new List<string>();
        while (await reader.ReadAsync(cancel))
            values.Add(reader.GetString(0));
        return values;
    }, cancel);

    /// <summary>
    /// Both reads, the caller's function and both writes happen in one transaction, so an exception
    /// from the function leaves both documents as they were.
    /// </summary>
    public Task<T> UpdateDocumentPairAsync<T>(string userId, (string Collection, string Key) first, (string Collection, string Key) second,
        Func<string?, string?, DocumentPairChange<T>> change, CancellationToken cancel) => WriteAsync(async (connection, transaction) =>
    {
        // Taken before either row, so on an engine with an owner lock two updates naming the same
        // documents in opposite order wait for each other here instead of deadlocking on the rows.
        await LockOwnerAsync(connection, transaction, userId, cancel);
        var firstRow = new DocumentRow("user_documents", userId, first.Collection, first.Key);
        var secondRow = new DocumentRow("user_documents", userId, second.Collection, second.Key);
        // The tuple is evaluated left to right, so the second read starts only after the first has
        // finished on the shared connection.
        var (firstOld, secondOld) = (await firstRow.ReadLockedAsync(connection, transaction, dialect.RowLock, cancel), await secondRow.ReadLockedAsync(connection, transaction, dialect.RowLock, cancel));
        var (firstValue, secondValue, result) = change(firstOld, secondOld);
        // Each document is judged on its own: one that comes back null or unchanged is not written
        // and keeps its version.
        await firstRow.WriteAsync(connection, transaction, firstOld, firstValue, Now(), cancel);
        await secondRow.WriteAsync(connection, transaction, secondOld, secondValue, Now(), cancel);
        return result;
    }, cancel);

    // One read-and-write of a document row under the row lock.
    private Task<T> UpdateAsync<T>(string table, string? userId, string collection, string key, Func<string?, DocumentChange<T>> change, CancellationToken cancel) =>
        WriteAsync(async (connection, transaction) =>
    {
        // A row lock cannot hold a document that does not exist yet. Locking the user's row first
        // makes two first writes of one document take turns, so the second sees the text the first
        // created. Shared documents have no owner to lock.
        if (userId is not null)
            await LockOwnerAsync(connection, transaction, userId, cancel);
        var row = new DocumentRow(table, userId, collection, key);
        var old = await row.ReadLockedAsync(connection, transaction, dialect.RowLock, cancel);
        // Runs while the locks are held and, with a serial writer, while the queued writes wait.
        // The function should be quick and must not block on another write to this store: that
        // write would wait in the queue behind this one.
        var (value, result, delete) = change(old);
        // Deletion wins over any new text in the change. Deleting an absent row does nothing, and
        // a document created again later starts at version 1.
        if (delete)
            await row.DeleteAsync(connection, transaction, cancel);
        else
            await row.WriteAsync(connection, transaction, old, value, Now(), cancel);
        return result;
    }, cancel);

    private async Task LockOwnerAsync(DbConnection connection, DbTransaction transaction, string userId, CancellationToken cancel)
    {
        // A dialect without an owner lock gives null here. The selected id is discarded; the
        // statement is run for its lock, which lasts until the transaction ends.
        if (dialect.OwnerLock is { } sql)
            await ExecuteAsync(connection, transaction, sql, cancel, ("@id", userId));
    }

    // A document row of one of the two document tables, named by this class; a user's documents carry the owner
    // column "user_id", shared ones none.
    private readonly record struct DocumentRow(string Table, string? UserId, string Collection, string Key)
    {
        string OwnerMatch => UserId is null ? "" : "user_id = @id AND ";

        (string, object)[] Parameters => UserId is null ? [("@collection", Collection), ("@key", Key)] : [("@id", UserId), ("@collection", Collection), ("@key", Key)];

        /// <summary>
        /// Null means that the row is absent, as the value column is NOT NULL. The lock clause is
        /// appended last, where SQL expects it.
        /// </summary>
        public async Task<string?> ReadLockedAsync(DbConnection connection, DbTransaction transaction, string rowLock, CancellationToken cancel) =>
            (string?)await ScalarAsync(connection, transaction,
                $"SELECT value FROM {Table} WHERE {OwnerMatch}collection = @collection AND doc_key = @key" + rowLock, cancel, Parameters);

        public Task DeleteAsync(DbConnection connection, DbTransaction transaction, CancellationToken cancel) =>
            ExecuteAsync(connection, transaction, $"DELETE FROM {Table} WHERE {OwnerMatch}collection = @collection AND doc_key = @key", cancel, Parameters);

        // Writes only a changed text: null keeps the old one.
        public async Task WriteAsync(DbConnection connection, DbTransaction transaction, string? old, string? value, long now, CancellationToken cancel)
        {
            // An unchanged text costs no write and leaves version and update_time alone: old "a"
            // with new "a" returns here, while old null with new "a" goes on to insert.
            if (value is null || value == old)
                return;
            // The column fragment serves both the insert list and the conflict target, which has
            // to match the table's primary key: three columns for user documents, two for shared
            // ones. Only fixed names are put into the SQL text; the values travel as parameters.
            var (ownerColumn, ownerValue) = UserId is null ? ("", "") : ("user_id, ", "@id, ");
            await ExecuteAsync(connection, transaction,
                $"INSERT INTO {Table} ({ownerColumn}collection, doc_key, value, version, update_time) VALUES ({ownerValue}@collection, @key, @value, 1, @time) " +
                $"ON CONFLICT ({ownerColumn}collection, doc_key) DO UPDATE SET value = excluded.value, version = {Table}.version + 1, update_time = excluded.update_time", cancel,
                [.. Parameters, ("@value", value), ("@time", now)]);
        }
    }

    /// <summary>
    /// Replaces the user's previous name. Claiming one's own name again is allowed, which lets
    /// "Ann" become "ANN": both have the key "ANN", and only the stored spelling changes.
    /// </summary>
    public async Task<bool> ClaimDisplayNameAsync(string userId, string name, CancellationToken cancel)
    {
        try
        {
            return await WriteAsync(async (connection, transaction) =>
            {
                var holder = (string?)await ScalarAsync(connection, transaction, "SELECT user_id FROM display_names WHERE name_key = @key", cancel, ("@key", NameKey(name)));
                if (holder is not null && holder != userId) return false;
                // The table allows one row per user, so the old name has to go before the insert.
                // It also becomes free for others once this commits.
                await ExecuteAsync(connection, transaction, "DELETE FROM display_names WHERE user_id = @id", cancel, ("@id", userId));
                await ExecuteAsync(connection, transaction, "INSERT INTO display_names (name_key, user_id, name) VALUES (@key, @id, @name)", cancel,
                    ("@key", NameKey(name)), ("@id", userId), ("@name", name));
                return true;
            }, cancel);
        }
        catch (DbException e) when (dialect.IsUniqueViolation(e))
        {
            // Another user claimed the name after the select. The delete was rolled back with the
            // insert, so this user keeps the old name.
            return false;
        }
    }

    public Task<string?> FindByDisplayNameAsync(string name, CancellationToken cancel) => ReadAsync(async connection =>
    {
        await using var command = Command(connection, null, "SELECT user_id FROM display_names WHERE name_key = @key", ("@key", NameKey(name)));
        return await command.ExecuteScalarAsync(cancel) as string;
    }, cancel);

    public Task AddNotificationAsync(StoredNotification notification, CancellationToken cancel) => WriteAsync(async (connection, transaction) =>
    {
        await ExecuteAsync(connection, transaction,
            "INSERT INTO notifications (id, user_id, code, subject, content, sender_id, create_time) VALUES (@id, @user, @code, @subject, @content, @sender, @time)", cancel,
            ("@id", notification.Id), ("@user", notification.UserId), ("@code", notification.Code), ("@subject", notification.Subject),
            ("@content", notification.Content), ("@sender", notification.SenderId), ("@time", notification.CreatedAt.ToUnixTimeMilliseconds()));
        // WriteAsync needs a result type; this value is not used.
        return true;
    }, cancel);

    public async ValueTask DisposeAsync()
    {
        // The writer goes first: it finishes the writes already queued, and those still open
        // connections through the dialect.
        if (serialWriter is not null) await serialWriter.DisposeAsync();
        await dialect.DisposeAsync();
    }

    /// <summary>
    /// The one place that decides which names count as equal. Claiming and finding both use it, and
    /// the keys are stored, so changing it would leave existing rows unreachable for names whose
    /// key changes.
    /// </summary>
    private static string NameKey(string name) => name.ToUpperInvariant();

    private long Now() => clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>
    /// Opens a connection without a transaction and does not pass through the serial writer's
    /// queue. The connection closes once the delegate's task ends, so results have to be read fully
    /// inside it.
    /// </summary>
    private async Task<T> ReadAsync<T>(Func<DbConnection, Task<T>> read, CancellationToken cancel)
    {
        await using var connection = await dialect.OpenAsync(cancel);
        return await read(connection);
    }

    /// <summary>
    /// The result reaches the caller only after the commit. If the delegate throws, its writes are
    /// undone: by GroupCommit's savepoint on the serial path, or here by disposing the uncommitted
    /// transaction.
    /// </summary>
    private async Task<T> WriteAsync<T>(Func<DbConnection, DbTransaction, Task<T>> write, CancellationToken cancel)
    {
        if (serialWriter is not null) return await serialWriter.WriteAsync(write, cancel);
        await using var connection = await dialect.OpenAsync(cancel);
        await using var transaction = await connection.BeginTransactionAsync(cancel);
        var result = await write(connection, transaction);
        // Not cancellable, because a cancel during the commit would leave the caller unsure
        // whether the write was kept.
        await transaction.CommitAsync(CancellationToken.None);
        return result;
    }

    /// <summary>
    /// Reads columns by position, so the query has to select id, username and create_time in that
    /// order. No row gives null.
    /// </summary>
    private static async Task<Account?> ReadAccountAsync(DbConnection connection, DbTransaction? transaction, string sql, CancellationToken cancel,
        params (string Name, object Value)[] parameters)
    {
        await using var command = Command(connection, transaction, sql, parameters);
        await using var reader = await command.ExecuteReaderAsync(cancel);
        return await reader.ReadAsync(cancel)
            ? new Account(reader.GetString(0), reader.GetString(1), DateTimeOffset.FromUnixTimeMilliseconds(reader.GetInt64(2)))
            : null;
    }

    private static async Task ExecuteAsync(DbConnection connection, DbTransaction transaction, string sql, CancellationToken cancel,
        params (string Name, object Value)[] parameters)
    {
        await using var command = Command(connection, transaction, sql, parameters);
        await command.ExecuteNonQueryAsync(cancel);
    }

    private static async Task<object?> ScalarAsync(DbConnection connection, DbTransaction transaction, string sql, CancellationToken cancel,
        params (string Name, object Value)[] parameters)
    {
        await using var command = Command(connection, transaction, sql, parameters);
        var value = await command.ExecuteScalarAsync(cancel);
        // No row already gives null; a SQL NULL is turned into the same, so callers can cast to
        // string without meeting DBNull.
        return value is DBNull ? null : value;
    }

    /// <summary>
    /// Binds values as parameters, never as SQL text. The caller disposes the command, and a write
    /// has to pass its transaction so that the statement belongs to it.
    /// </summary>
    private static DbCommand Command(DbConnection connection, DbTransaction? transaction, string sql, params (string Name, object Value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = name;
            parameter.Value = value;
            command.Parameters.Add(parameter);
        }
        return command;
    }
}
