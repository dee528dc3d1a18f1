/// <summary>
/// Marks a pending reply or creation as no longer wanted; the callback checks it when it arrives. A plain flag, as
/// nothing waits on it: a cancellation token source would add a wait handle to dispose.
/// </summary>
public sealed class CancelFlag
{
    public bool IsCancellationRequested { get; private set; }

    public void Cancel() => IsCancellationRequested = true;
}
