namespace Engine;

/// <summary>
/// Asset paths and template names as registry keys: "/" and "\\" are one separator, and a path that is rooted or
/// climbs with ".." is refused, since names come from documents.
/// </summary>
internal static class AssetPath
{
    /// <summary>The path with "/" separators and no empty or "." parts; null (and an error logged) when refused.</summary>
    public static string? Normalize(string path, string caller)
    {
        var normalized = TryNormalize(path, out var problem);
        if (normalized is null)
            Debug.LogError($"{caller} refused \"{path}\": {problem}.");
        return normalized;
    }

    /// <summary>As <see cref="Normalize"/>, saying what is wrong instead of logging it.</summary>
    public static string? TryNormalize(string path, out string problem)
    {
        problem = string.Empty;
        var unified = path.Replace('\\', '/');
        if (unified.StartsWith('/') || Path.IsPathRooted(path) || HasDrive(unified))
            problem = "a rooted path";
        else if (unified.Contains('\0'))
            problem = "a path with a null character";
        var parts = unified.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (problem.Length == 0 && parts.Contains(".."))
            problem = "a path that leaves its folder";
        return problem.Length > 0 ? null : string.Join('/', parts.Where(p => p != "."));
    }

    static bool HasDrive(string path) => path.Length >= 2 && path[1] == ':' && char.IsAsciiLetter(path[0]);
}
