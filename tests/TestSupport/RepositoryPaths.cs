using System.Runtime.CompilerServices;

namespace TestSupport;

/// <summary>Folders of the repository the tests were built from, so tests read the shipped content.</summary>
public static class RepositoryPaths
{
    public static string Root { get; } = FindRoot();

    public static string Content { get; } = Path.Combine(Root, "content");

    /// <summary>A file of the repository, from a path relative to its root.</summary>
    public static string File(string relative) => Path.GetFullPath(Path.Combine(Root, relative));

    static string FindRoot([CallerFilePath] string here = "") => Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", ".."));
}
