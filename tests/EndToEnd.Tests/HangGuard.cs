namespace EndToEnd.Tests;

/// <summary>
/// The lane's one wall-clock limit: a guard against a hung program or service, never a pace. Scripts run at their
/// own fixed step and wait in steps, so a busy machine makes a run slower, not red.
/// </summary>
static class HangGuard
{
    public static readonly TimeSpan Limit = TimeSpan.FromMinutes(20);
}
