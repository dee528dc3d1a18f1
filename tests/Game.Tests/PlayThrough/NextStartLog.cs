using Engine;

namespace Game.Tests.PlayThrough;

/// <summary>
/// The lines logged from the runtime's next reset on: a restart's reset drops every log listener, so the next
/// start's lines are heard only by one that joins inside it.
/// </summary>
public sealed class NextStartLog : IDisposable
{
    LogCapture? capture;

    public NextStartLog() => Runtime.ResetCallbacks += Listen;

    public List<string> Messages => [.. capture?.Messages ?? []];

    public int Count(string line) => Messages.Count(l => l == line);

    /// <summary>The account the start loaded.</summary>
    public string LoadedAccount() =>
        Messages.Select(l => System.Text.RegularExpressions.Regex.Match(l, "Player data loaded for ([0-9a-f-]+)")).First(m => m.Success).Groups[1].Value;

    public void Dispose()
    {
        Runtime.ResetCallbacks -= Listen;
        capture?.Dispose();
    }

    void Listen()
    {
        capture ??= new LogCapture();
        Runtime.ResetCallbacks -= Listen;
    }
}
