using Newtonsoft.Json;

namespace QuickType;

/// <summary>The room record as the backend sends it: {"MPRoomData": record}.</summary>
public class MPRoomDataParser
{
    public MPRoomData? MPRoomData { get; set; }

    /// <summary>Text that is no such object fails with the reader's reason.</summary>
    public static MPRoomDataParser FromJson(string json)
    {
        try
        {
            return JsonConvert.DeserializeObject<MPRoomDataParser>(json, QuickTypeJson.Settings)
                ?? throw new InvalidDataException("The room record text is empty.");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"The room record is not readable: {e.Message}", e);
        }
    }
}
