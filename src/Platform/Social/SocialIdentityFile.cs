using Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Platform.Social;

/// <summary>
/// Reads the test identities of one service from the identities file: an object with one array per service
/// ("facebook", "playgames", "gamecenter", "apple") of {"id", "name", "firstName", "email", "legacyId", "friends"}.
/// </summary>
public static class SocialIdentityFile
{
    /// <summary>The service's identities; a missing or broken file or entry is logged and gives none.</summary>
    public static IReadOnlyList<SocialIdentity> Load(string path, string service)
    {
        JObject document;
        try
        {
            document = JObject.Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonReaderException)
        {
            Debug.LogError("The test identities in " + path + " could not be read: " + e.Message);
            return [];
        }
        if (document[service] is not JArray entries)
        {
            Debug.LogError("The test identities in " + path + " have no \"" + service + "\" list.");
            return [];
        }
        var identities = new List<SocialIdentity>();
        foreach (var entry in entries)
        {
            if (entry is JObject fields && Text(fields, "id") is { Length: > 0 } id)
                identities.Add(new SocialIdentity(id, Text(fields, "name") ?? id, Text(fields, "firstName") ?? "", Text(fields, "email") ?? "",
                    Text(fields, "legacyId"), fields["friends"] is JArray friends ? [.. friends.OfType<JValue>().Select(f => f.Value as string).OfType<string>()] : []));
            else
                Debug.LogError("A test identity of \"" + service + "\" in " + path + " was skipped: it has no \"id\" text.");
        }
        return identities;
    }

    static string? Text(JObject fields, string key) => fields[key] is JValue { Type: JTokenType.String } value ? (string?)value : null;
}
