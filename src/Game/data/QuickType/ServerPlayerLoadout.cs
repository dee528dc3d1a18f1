namespace QuickType;

/// <summary>Another player's loadout as the backend returns it.</summary>
public class ServerPlayerLoadout
{
    public string? PlayerId { get; set; }
    public int PlayerLevel { get; set; }
    public ServerPlayerLoadoutPart? PrimaryWeapon { get; set; }
    public ServerPlayerLoadoutPart? SecondaryWeapon { get; set; }
    public ServerPlayerLoadoutPart? Armor { get; set; }
    public ServerPlayerLoadoutPart? Mask { get; set; }
    public string? Name { get; set; }
    public string? Region { get; set; }
    public int HP { get; set; }
    public string? ClanName { get; set; }
    public string? ClanBadge { get; set; }
}
