/// <summary>
/// The strict reads of mission documents: a required key that reads as nothing, a vector of fewer than three
/// numbers or an enumeration name that does not exist raises a <see cref="MissionDocumentException"/> saying where.
/// </summary>
internal static class MissionDocumentReader
{
    public static int RequiredInt(BackendService.Data data, string key, string where) =>
        data.GetInt(key) ?? throw Missing(key, "a number", where);

    public static float RequiredFloat(BackendService.Data data, string key, string where) =>
        data.GetFloat(key) ?? throw Missing(key, "a number", where);

    public static bool RequiredBool(BackendService.Data data, string key, string where) =>
        data.GetBoolean(key) ?? throw Missing(key, "a boolean", where);

    public static string RequiredText(BackendService.Data data, string key, string where) =>
        data.GetString(key) ?? throw Missing(key, "a text", where);

    public static List<BackendService.Data> RequiredObjects(BackendService.Data data, string key, string where) =>
        data.GetDataList(key) ?? throw Missing(key, "an array", where);

    public static List<string> RequiredStrings(BackendService.Data data, string key, string where) =>
        data.GetStringList(key) ?? throw Missing(key, "an array", where);

    public static Vector3 RequiredVector(BackendService.Data data, string key, string where)
    {
        var numbers = data.GetFloatList(key) ?? throw Missing(key, "an array of three numbers", where);
        if (numbers.Count < 3)
            throw new MissionDocumentException($"{where}: \"{key}\" holds {numbers.Count} numbers where a vector needs three.");
        return new Vector3(numbers[0], numbers[1], numbers[2]);
    }

    /// <summary>A text parsed exactly (case-sensitive) as a member name of <typeparamref name="T"/>.</summary>
    public static T RequiredName<T>(BackendService.Data data, string key, string where) where T : struct, Enum =>
        Name<T>(RequiredText(data, key, where), key, where);

    /// <summary>A non-empty text as a member name, any other value as the member's number.</summary>
    public static T RequiredNameOrNumber<T>(BackendService.Data data, string key, string where) where T : struct, Enum
    {
        if (data.GetString(key) is { Length: > 0 } text)
            return Name<T>(text, key, where);
        var number = data.GetInt(key) ?? throw Missing(key, $"a name or number of {typeof(T).Name}", where);
        // A number outside the enumeration is a corrupted value, never a state the game can be in.
        if (!Enum.IsDefined(typeof(T), number))
            throw new MissionDocumentException($"{where}: \"{key}\" holds {number}, which is no value of {typeof(T).Name}.");
        return (T)Enum.ToObject(typeof(T), number);
    }

    public static T Name<T>(string text, string key, string where) where T : struct, Enum =>
        Enum.GetNames<T>().Contains(text, StringComparer.Ordinal)
            ? Enum.Parse<T>(text)
            : throw new MissionDocumentException($"{where}: \"{key}\" holds \"{text}\", which is no name of {typeof(T).Name}.");

    static MissionDocumentException Missing(string key, string kind, string where) =>
        new($"{where}: required key \"{key}\" is missing or not {kind}.");
}
