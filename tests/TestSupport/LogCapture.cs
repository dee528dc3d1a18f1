using Engine;

namespace TestSupport;

/// <summary>Records every logged message while alive; messages may arrive from other threads.</summary>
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

    /// <summary>Each message with its type, in order.</summary>
    public IReadOnlyList<(string Message, LogType Type)> Lines => Entries.Select(e => (e.Message, e.Type)).ToList();

    public IEnumerable<string> Messages => Entries.Select(e => e.Message);

    public IEnumerable<string> Errors => Of(LogType.Error, LogType.Exception);

    public IEnumerable<string> Warnings => Of(LogType.Warning);

    public IEnumerable<string> Infos => Of(LogType.Log);

    /// <summary>The messages logged with one of the given types, in order.</summary>
    public IEnumerable<string> Of(params LogType[] types) => Entries.Where(e => types.Contains(e.Type)).Select(e => e.Message);

    public void Clear()
    {
        lock (entries)
            entries.Clear();
    }

    public void Dispose() => Application.logMessageReceived -= OnLog;

    void OnLog(string message, string stackTrace, LogType type)
    {
        lock (entries)
            entries.Add((message, stackTrace, type));
    }
}
