/*
 * Holds the loadout that ServerPlayersLoadoutParser.FromJson fills from the backend's answer.
 */
namespace QuickType;

/// <summary>Another player's loadout as the backend returns it.</summary>
public class ServerPlayerLoadout
{
    /// <summary>
    /// Stays empty, not null, when the answer lacks this member.
    /// </summary>
    public string PlayerId { get; set; } = string.Empty;
    public int PlayerLevel { get; set; }
    /// <summary>
    /// Null when the answer has no such part, so check before reading.
    /// </summary>
    public ServerPlayerLoadoutPart? PrimaryWeapon { get; set; }
    public ServerPlayerLoadoutPart? SecondaryWeapon { get; set; }
    public ServerPlayerLoadoutPart? Armor { get; set; }
    public ServerPlayerLoadoutPart? Mask { get; set; }
    public string Name { get; set; } = string.Empty;
    public string Region { get; set; } = string.Empty;
    public int HP { get; set; }
    public string ClanName { get; set; } = string.Empty;
    public string ClanBadge { get; set; } = string.Empty;
}
