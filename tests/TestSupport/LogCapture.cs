namespace Engine.Tests.Diagnostics;

/// <summary>Records every logged message while alive.</summary>
public sealed class LogCapture : IDisposable
{
    readonly List<(string Message, string StackTrace, LogType Type)> entries = [];

    public LogCapture() => Application.logMessageReceived += OnLog;

    public IReadOnlyList<(string Message, string StackTrace, LogType Type)> Entries
    {
        get
        {
            lock (entries)
                return entries.ToList();
        }
    }

    public IEnumerable<string> Errors => Entries.Where(e => e.Type is LogType.Error or LogType.Exception).Select(e => e.Message);

    public void Dispose() => Application.logMessageReceived -= OnLog;

    void OnLog(string message, string stackTrace, LogType type)
    {
        lock (entries)
            entries.Add((message, stackTrace, type));
    }
}
