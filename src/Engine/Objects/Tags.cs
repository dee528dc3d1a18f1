namespace Engine;

/// <summary>The tag registry: the built-in tags plus those added at run time.</summary>
public static class Tags
{
    public const string Untagged = "Untagged";

    static readonly string[] BuiltIn = [Untagged, "Respawn", "Finish", "EditorOnly", "MainCamera", "Player", "GameController"];
    static readonly HashSet<string> Defined = [.. BuiltIn];

    public static bool Contains(string? tag) => tag is not null && Defined.Contains(tag);

    /// <summary>Defines a tag; returns false when it was defined already or is empty.</summary>
    public static bool Add(string tag) => !string.IsNullOrEmpty(tag) && Defined.Add(tag);

    internal static void Reset()
    {
        Defined.Clear();
        Defined.UnionWith(BuiltIn);
    }
}
