using System.Diagnostics;
using System.Globalization;

namespace Engine;

/// <summary>
/// The engine's log. Text is kept exactly as written (rich-text tags included) and goes to the console,
/// the log file in the persistent data folder and <see cref="Application.logMessageReceived"/>; safe from any thread.
/// </summary>
public static class Debug
{
    static readonly Lock Gate = new();

    public static void Log(object? message) => Write(LogType.Log, Text(message), string.Empty);

    public static void LogWarning(object? message) => Write(LogType.Warning, Text(message), string.Empty);

    public static void LogError(object? message) => Write(LogType.Error, Text(message), Trace());

    public static void LogException(Exception exception) =>
        Write(LogType.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.ToString());

    /// <summary>Logs <paramref name="format"/> filled with <paramref name="args"/> in the invariant culture.</summary>
    public static void LogFormat(string format, params object?[] args) =>
        Write(LogType.Log, string.Format(CultureInfo.InvariantCulture, format, args), string.Empty);

    public static void LogWarningFormat(string format, params object?[] args) =>
        Write(LogType.Warning, string.Format(CultureInfo.InvariantCulture, format, args), string.Empty);

    public static void LogErrorFormat(string format, params object?[] args) =>
        Write(LogType.Error, string.Format(CultureInfo.InvariantCulture, format, args), Trace());

    /// <summary>Logs an assertion failure when <paramref name="condition"/> is false.</summary>
    public static void Assert(bool condition, object? message = null)
    {
        if (!condition)
            Write(LogType.Assert, message is null ? "Assertion failed" : "Assertion failed: " + Text(message), Trace());
    }

    static string Text(object? message) => message switch
    {
        null => "Null",
        string s => s,
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => message.ToString() ?? string.Empty,
    };

    // Called from the public entry point: skipping it and Trace itself starts the trace at the caller.
    static string Trace() => new StackTrace(2, false).ToString();

    static void Write(LogType type, string message, string stackTrace)
    {
        lock (Gate)
        {
            var console = type == LogType.Log ? Console.Out : Console.Error;
            console.WriteLine(message);
            LogFile.Write(Entry(type, message, stackTrace));
        }
        Application.RaiseLogMessage(message, stackTrace, type);
    }

    static string Entry(LogType type, string message, string stackTrace)
    {
        var line = type == LogType.Log ? message : $"{type}: {message}";
        return stackTrace.Length == 0 ? line : line + Environment.NewLine + stackTrace.TrimEnd();
    }
}
