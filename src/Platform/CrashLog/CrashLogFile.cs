/*
 * Writes breadcrumbs, exceptions and user changes as stamped text entries. Log, LogException and
 * SetUserId each build one entry and pass it to Write, which creates the folder, rotates the file
 * if needed and appends. Log also fills a bounded queue that LogException copies into its report.
 * Write catches I/O and access errors, so an unwritable folder does not throw into the caller.
 */
using System.Globalization;
using Engine;
using Platform.DevSettings;

namespace Platform.CrashLog;

/// <summary>
/// The crash reporter writing to "crashlog/crash.log" in the data folder, rotated to crash.1.log, crash.2.log ... when it
/// passes its size. A folder that cannot be written is reported once to the engine log; breadcrumbs stay in memory.
/// </summary>
public sealed class CrashLogFile : ICrashLog
{
    /// <summary>
    /// Oldest first. A report does not empty the queue, so two exceptions in a row repeat the same
    /// breadcrumbs.
    /// </summary>
    readonly Queue<string> breadcrumbs = new();
    /// <summary>
    /// Once set it stays set: later writes are still attempted, but their failures are silent.
    /// </summary>
    bool faultLogged;

    public CrashLogFile(CrashLogDevSettings? settings = null, string? folder = null)
    {
        Settings = settings ?? PlatformDevSettings.Current.CrashLog;
        Folder = folder ?? Path.Combine(Application.persistentDataPath, "crashlog");
    }

    public CrashLogDevSettings Settings { get; }

    public string Folder { get; }

    public string FilePath => Path.Combine(Folder, "crash.log");

    public string? UserId { get; private set; }

    public IReadOnlyCollection<string> Breadcrumbs => breadcrumbs;

    public void Log(string message)
    {
        // The minimum of one keeps a setting of zero or less from dequeuing an empty queue, which
        // would throw. The loop also trims several entries if the limit was lowered.
        while (breadcrumbs.Count >= Math.Max(1, Settings.Breadcrumbs))
            breadcrumbs.Dequeue();
        breadcrumbs.Enqueue(message);
        Write(Stamp("LOG") + message + "\n");
    }

    public void LogException(Exception exception)
    {
        var report = Stamp("EXCEPTION") + $"user {UserId ?? "unknown"}\n{exception}\nbreadcrumbs:\n"
            + string.Concat(breadcrumbs.Select(crumb => "  " + crumb + "\n"));
        Write(report);
    }

    public void SetUserId(string userId)
    {
        UserId = userId;
        Write(Stamp("USER") + userId + "\n");
    }

    #pragma warning disable RS0030 // Crash reports carry the device's wall-clock time.
    static string Stamp(string kind) => DateTime.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture) + " " + kind + " ";
    #pragma warning restore RS0030

    void Write(string text)
    {
        try
        {
            Directory.CreateDirectory(Folder);
            // Rotation happens before the append, so an entry is not split between files. With the
            // default limit of 262144, a file of 262100 bytes rotates before a 100-character
            // entry. A missing file is not rotated, so an oversized first entry is written whole.
            if (File.Exists(FilePath) && new FileInfo(FilePath).Length + text.Length > Settings.MaxFileBytes)
                Rotate();
            File.AppendAllText(FilePath, text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (faultLogged)
                return;
            faultLogged = true;
            Debug.LogError($"Crash log: \"{FilePath}\" cannot be written ({e.Message}); reports are kept in memory only.");
        }
    }

    /// <summary>
    /// With KeepFiles at 3, crash.3.log is deleted, 2 moves to 3, 1 moves to 2, and crash.log
    /// becomes crash.1.log. Write then starts a fresh crash.log.
    /// </summary>
    void Rotate()
    {
        var keep = Math.Max(0, Settings.KeepFiles);
        var oldest = Rotated(keep);
        if (File.Exists(oldest))
            File.Delete(oldest);
        // Goes from the highest index down so that each target name is already free; File.Move
        // throws when the target exists.
        for (var index = keep - 1; index >= 1; index--)
            if (File.Exists(Rotated(index)))
                File.Move(Rotated(index), Rotated(index + 1));
        // Zero or a negative KeepFiles keeps no history, so the full log is simply deleted.
        if (keep == 0)
            File.Delete(FilePath);
        else
            File.Move(FilePath, Rotated(1));
    }

    string Rotated(int index) => Path.Combine(Folder, $"crash.{index}.log");
}
