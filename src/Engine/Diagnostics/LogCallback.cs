namespace Engine;

/// <summary>Receives every logged message: its text as written, a stack trace (empty for plain logs) and its kind.</summary>
public delegate void LogCallback(string condition, string stackTrace, LogType type);
