using System.Collections.Concurrent;
using System.Text.Json;

namespace BackendServer.Content;

/// <summary>
/// The JSON documents served from the content folder, read again whenever a file changes.
/// A document that fails to read is logged and its last good text is kept.
/// </summary>
public sealed class ContentLibrary(string root, ILogger logger)
{
    private sealed record Entry(DateTime WriteTime, long Length, string? Text);

    private readonly string root = Path.GetFullPath(root);
    private readonly ConcurrentDictionary<string, Entry> cache = new(StringComparer.Ordinal);

    public string Root => root;

    /// <summary>The document's JSON text, or null when it is missing, unreadable or outside the content folder.</summary>
    public string? GetText(string relativePath)
    {
        if (ResolvePath(relativePath) is not { } path) return null;
        var file = new FileInfo(path);
        if (!file.Exists)
        {
            cache.TryRemove(path, out _);
            return null;
        }
        if (cache.TryGetValue(path, out var entry) && entry.WriteTime == file.LastWriteTimeUtc && entry.Length == file.Length) return entry.Text;
        var text = Load(file, entry?.Text);
        cache[path] = new Entry(file.LastWriteTimeUtc, file.Length, text);
        return text;
    }

    /// <summary>A file's bytes (a picture), or null when it is missing, unreadable or outside the content folder.</summary>
    public byte[]? GetBytes(string relativePath)
    {
        if (ResolvePath(relativePath) is not { } path) return null;
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private string? Load(FileInfo file, string? lastGood)
    {
        try
        {
            var text = File.ReadAllText(file.FullName);
            using (JsonDocument.Parse(text)) { }
            return text;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            logger.LogError("Content document {Path} could not be read ({Reason}); {Kept}.", file.FullName, e.Message,
                lastGood is null ? "nothing is served for it" : "the previous version is still served");
            return lastGood;
        }
    }

    private string? ResolvePath(string relativePath)
    {
        if (string.IsNullOrWhiteSpace(relativePath) || Path.IsPathRooted(relativePath)) return null;
        var full = Path.GetFullPath(Path.Combine(root, relativePath));
        return full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
    }

    /// <summary>The nearest folder named "content" at or above the program's folder, or the working folder's.</summary>
    public static string FindDefaultRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(candidate)) return candidate;
        }
        return Path.Combine(Directory.GetCurrentDirectory(), "content");
    }
}
