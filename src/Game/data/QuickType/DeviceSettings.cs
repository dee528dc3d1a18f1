using Newtonsoft.Json;

namespace QuickType;

/// <summary>The per-device graphic settings document as the backend keeps it.</summary>
public class DeviceSettings
{
    [JsonProperty("_id")]
    public Id? Id { get; set; }

    public List<GameSetting>? GameSettings { get; set; }

    /// <summary>A JSON array of device-settings documents; text that is not one fails with the reader's reason.</summary>
    public static List<DeviceSettings> FromJson(string json)
    {
        try
        {
            return JsonConvert.DeserializeObject<List<DeviceSettings>>(json, QuickTypeJson.Settings)
                ?? throw new InvalidDataException("Device settings text is empty.");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"Device settings text is not an array of documents: {e.Message}", e);
        }
    }
}
