using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

/// <summary>The social network profile record read from a graph answer; missing, empty or unreadable values keep their defaults.</summary>
public class FBData
{
    public FBData(string json)
    {
        JObject fields;
        try
        {
            fields = JObject.Parse(json);
        }
        catch (JsonReaderException e)
        {
            Debug.LogError("The social profile could not be read: " + e.Message);
            return;
        }
        first_name = Text(fields, "first_name") ?? first_name;
        id = Text(fields, "id") ?? id;
        email = Text(fields, "email") ?? email;
    }

    public string first_name { get; } = "No name";

    public string id { get; } = "0000000000000000";

    public string email { get; } = "No email";

    static string? Text(JObject fields, string key) => fields[key] is JValue { Type: JTokenType.String } value && value.Value<string>() is { Length: > 0 } text ? text : null;
}
