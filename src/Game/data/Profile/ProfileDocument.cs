using System.Globalization;

/// <summary>
/// Key-by-key reads of the profile document. A value name, or a required value, that is missing or matches nothing
/// fails with an <see cref="InvalidDataException"/> naming where it was.
/// </summary>
static class ProfileDocument
{
    /// <summary>The enumeration value named by the text under <paramref name="key"/>; numbers are not names.</summary>
    public static T ValueName<T>(BackendService.Data data, string key, string where, bool ignoreCase = true) where T : struct, Enum
    {
        var text = data.GetString(key);
        if (text is null)
            throw Missing(key, where);
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _)
            && Enum.TryParse<T>(text, ignoreCase, out var value) && Enum.IsDefined(value))
            return value;
        throw new InvalidDataException($"{where}: \"{key}\" holds \"{text}\", which names no {typeof(T).Name} value.");
    }

    public static int RequiredInt(BackendService.Data data, string key, string where) => data.GetInt(key) ?? throw Missing(key, where);

    public static List<BackendService.Data> RequiredList(BackendService.Data data, string key, string where) =>
        data.GetDataList(key) ?? throw Missing(key, where);

    public static BackendService.Data RequiredObject(BackendService.Data data, string key, string where) =>
        data.GetData(key) ?? throw Missing(key, where);

    /// <summary>No date for an absent or empty text; otherwise the text as a date.</summary>
    public static DateTime? OptionalDate(BackendService.Data data, string key) =>
        data.GetString(key) is { Length: > 0 } text ? text.ToDateTime() : null;

    public static InvalidDataException Missing(string key, string where) => new($"{where}: the required \"{key}\" is missing.");
}
