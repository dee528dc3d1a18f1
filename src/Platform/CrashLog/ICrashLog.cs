namespace Platform.CrashLog;

/// <summary>The crash reporter: breadcrumbs, reported exceptions and the user they belong to.</summary>
public interface ICrashLog
{
    /// <summary>Adds a breadcrumb: a line kept for the next report.</summary>
    void Log(string message);

    /// <summary>Reports a caught exception with the breadcrumbs before it.</summary>
    void LogException(Exception exception);

    void SetUserId(string userId);
}
