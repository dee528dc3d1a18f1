using System.Text;

namespace Engine;

/// <summary>
/// The run's log file in the persistent data folder. The first time a folder is used in a process the previous
/// run's file is kept beside it as ".prev"; reopening the same folder later in the run appends.
/// </summary>
internal static class LogFile
{
    public const string FileName = "Player.log";
    public const string PreviousSuffix = ".prev";

    static readonly HashSet<string> RolledPaths = new(StringComparer.Ordinal);
    static StreamWriter? writer;
    static string? openPath;
    static bool failed;

    /// <summary>Appends one entry; the caller holds the log lock.</summary>
    public static void Write(string text)
    {
        var path = Path.Combine(Application.persistentDataPath, FileName);
        if (path != openPath)
            Open(path);
        if (writer is null)
            return;
        try
        {
            writer.WriteLine(text);
        }
        catch (IOException e)
        {
            ReportFailure(path, e);
        }
    }

    /// <summary>Closes the file; the next message opens it again where the data folder then is.</summary>
    public static void Close()
    {
        writer?.Dispose();
        writer = null;
        openPath = null;
        failed = false;
    }

    static void Open(string path)
    {
        writer?.Dispose();
        writer = null;
        openPath = path;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var append = !RolledPaths.Add(path);
            if (!append && File.Exists(path))
                File.Move(path, path + PreviousSuffix, overwrite: true);
            var stream = new FileStream(path, append ? FileMode.Append : FileMode.Create, FileAccess.Write, FileShare.ReadWrite);
            writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReportFailure(path, e);
        }
    }

    // Said once on the console only: logging the failure through Debug would try the file again.
    static void ReportFailure(string path, Exception e)
    {
        writer?.Dispose();
        writer = null;
        if (failed)
            return;
        failed = true;
        Console.Error.WriteLine($"Log file {path} cannot be written ({e.Message}); logging to the console only.");
    }
}
