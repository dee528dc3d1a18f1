using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace QuickType;

/// <summary>Reads a JSON object member into the backend's data wrapper and writes it back as the same object.</summary>
public sealed class BackendDataConverter : JsonConverter<BackendService.Data>
{
    public override BackendService.Data? ReadJson(JsonReader reader, Type objectType, BackendService.Data? existingValue, bool hasExistingValue,
        JsonSerializer serializer)
    {
        var token = JToken.Load(reader);
        return token is JObject ? BackendService.GSObject.FromJson(token.ToString(Formatting.None)) : null;
    }

    public override void WriteJson(JsonWriter writer, BackendService.Data? value, JsonSerializer serializer)
    {
        if (value?.JSON is { } json)
            writer.WriteRawValue(json);
        else
            writer.WriteNull();
    }
}
