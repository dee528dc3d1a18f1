/// <summary>What of a payload reaches the log: all of it in development builds, only its size elsewhere.</summary>
internal static class BackendLog
{
    public static string Payload(string? text) =>
        Data.IsDevelopmentBuild() ? text ?? string.Empty : $"[{text?.Length ?? 0} characters]";

    /// <summary>The error line of a failed call: key, message, stack trace, inner cause and attached data.</summary>
    public static string Failure(string shortCode, Exception e) =>
        "ShortCode: " + shortCode + "     msg: " + e.Message + " stackTrace: " + e.StackTrace
        + " InnerException: " + e.InnerException + " Data: " + DataText(e.Data);

    static string DataText(System.Collections.IDictionary data)
    {
        var entries = new List<string>();
        foreach (System.Collections.DictionaryEntry entry in data)
            entries.Add(entry.Key + "=" + entry.Value);
        return string.Join(", ", entries);
    }
}
