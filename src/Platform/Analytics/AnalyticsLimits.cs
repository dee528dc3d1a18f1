namespace Platform.Analytics;

/// <summary>The analytics service's rules for names and sizes.</summary>
public static class AnalyticsLimits
{
    public const int MaxParameters = 25;
    public const int MaxNameLength = 40;
    public const int MaxTextValueLength = 100;
    public const int MaxUserPropertyNameLength = 24;
    public const int MaxUserPropertyValueLength = 36;
    public const int MaxUserIdLength = 256;

    static readonly string[] ReservedPrefixes = ["firebase_", "google_", "ga_"];

    /// <summary>Why a name of at most <paramref name="maxLength"/> is refused, or null when it is valid: a letter
    /// first, then letters, digits and underscores, no reserved prefix.</summary>
    public static string? NameFault(string? name, int maxLength)
    {
        if (string.IsNullOrEmpty(name))
            return "it is empty";
        if (name.Length > maxLength)
            return $"it is longer than {maxLength} characters";
        if (!char.IsAsciiLetter(name[0]))
            return "it does not begin with a letter";
        if (!name.All(c => char.IsAsciiLetterOrDigit(c) || c == '_'))
            return "it holds characters other than letters, digits and underscores";
        if (ReservedPrefixes.Any(prefix => name.StartsWith(prefix, StringComparison.Ordinal)))
            return "it begins with a reserved prefix";
        return null;
    }
}
