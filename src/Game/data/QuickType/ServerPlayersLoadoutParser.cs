using Newtonsoft.Json;

namespace QuickType;

/// <summary>Another player's loadout as the backend answers it: {"ServerPlayerLoadout": record}.</summary>
public class ServerPlayersLoadoutParser
{
    public ServerPlayerLoadout? ServerPlayerLoadout { get; set; }

    /// <summary>Text that is no such object fails with the reader's reason.</summary>
    public static ServerPlayersLoadoutParser FromJson(string json)
    {
        try
        {
            return JsonConvert.DeserializeObject<ServerPlayersLoadoutParser>(json, QuickTypeJson.Settings)
                ?? throw new InvalidDataException("The loadout text is empty.");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"The loadout is not readable: {e.Message}", e);
        }
    }
}
