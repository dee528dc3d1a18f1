namespace QuickType;

/// <summary>Another player's loadout as the backend answers it: {"ServerPlayerLoadout": record}.</summary>
public class ServerPlayersLoadoutParser
{
    public ServerPlayerLoadout? ServerPlayerLoadout { get; set; }

    public static ServerPlayersLoadoutParser FromJson(string json) => QuickTypeJson.Read<ServerPlayersLoadoutParser>(json, "loadout");
}
