namespace Engine.Toolkit.MiniJson;

/// <summary>
/// Small dictionary-based JSON: objects read as <c>Dictionary&lt;string, object?&gt;</c>, arrays as
/// <c>List&lt;object?&gt;</c>, every number as <see cref="double"/>; output is ASCII only.
/// </summary>
public static class Json
{
    /// <summary>Deepest nesting of arrays and objects a document may have.</summary>
    public const int MaxDepth = 256;

    /// <summary>Parses one JSON value; throws <see cref="FormatException"/> naming the position of the fault.</summary>
    public static object? Deserialize(string json) => new JsonReader(json).ReadDocument();

    /// <summary>
    /// Writes maps, lists, strings, numbers, booleans and null; other values are written as their text. Nesting deeper
    /// than <see cref="MaxDepth"/> (as a list that contains itself has) throws <see cref="FormatException"/>.
    /// </summary>
    public static string Serialize(object? value) => JsonWriter.Write(value);
}
