using System.Data.Common;
using System.Threading.Channels;

namespace BackendServer.Storage;

/// <summary>
/// The single writer of an engine that takes one writer at a time. The writes queued when it gets its turn run one after
/// another in one transaction, each under its own savepoint, and share one commit and one sync to disk. A caller hears
/// of its write only once that commit is durable; a write that fails is rolled back alone and fails only its caller.
/// </summary>
public sealed class GroupCommit : IAsyncDisposable
{
    private const int MaxBatch = 256;
    private const string Savepoint = "write";

    private sealed record Pending(Func<DbConnection, DbTransaction, Task> Write, CancellationToken Cancel)
    {
        public TaskCompletionSource Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }

    private readonly SqlDialect dialect;
    private readonly Channel<Pending> queue = Channel.CreateUnbounded<Pending>(new UnboundedChannelOptions { SingleReader = true });
    private readonly Task writer;

    public GroupCommit(SqlDialect dialect)
    {
        this.dialect = dialect;
        writer = Task.Run(WriteQueuedAsync);
    }

    public async Task<T> WriteAsync<T>(Func<DbConnection, DbTransaction, Task<T>> write, CancellationToken cancel)
    {
        cancel.ThrowIfCancellationRequested();
        T result = default!;
        var pending = new Pending(async (connection, transaction) => result = await write(connection, transaction), cancel);
        if (!queue.Writer.TryWrite(pending)) throw new ObjectDisposedException(nameof(GroupCommit), "The store is closed.");
        await pending.Done.Task;
        return result;
    }

    public async ValueTask DisposeAsync()
    {
        queue.Writer.TryComplete();
        await writer;
    }

    private async Task WriteQueuedAsync()
    {
        var batch = new List<Pending>(MaxBatch);
        while (await queue.Reader.WaitToReadAsync())
        {
            while (batch.Count < MaxBatch && queue.Reader.TryRead(out var next)) batch.Add(next);
            await CommitAsync(batch);
            batch.Clear();
        }
    }

    private async Task CommitAsync(List<Pending> batch)
    {
        var written = new List<Pending>(batch.Count);
        try
        {
            await using var connection = await dialect.OpenAsync(CancellationToken.None);
            await using var transaction = await connection.BeginTransactionAsync();
            foreach (var pending in batch)
            {
                if (pending.Cancel.IsCancellationRequested)
                {
                    pending.Done.TrySetCanceled(pending.Cancel);
                    continue;
                }
                await transaction.SaveAsync(Savepoint);
                try
                {
                    await pending.Write(connection, transaction);
                }
                catch (Exception e)
                {
                    pending.Done.TrySetException(e);
                    await transaction.RollbackAsync(Savepoint);
                    continue;
                }
                await transaction.ReleaseAsync(Savepoint);
                written.Add(pending);
            }
            await transaction.CommitAsync();
        }
        catch (Exception e)
        {
            // The transaction is gone, so nothing of this batch was kept: every caller not yet answered hears why.
            foreach (var pending in batch) pending.Done.TrySetException(e);
            return;
        }
        foreach (var pending in written) pending.Done.TrySetResult();
    }
}
