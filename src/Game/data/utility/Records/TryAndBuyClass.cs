/// <summary>One weapon, at a level and optionally with a skin, that a mission lets the player try.</summary>
public class TryAndBuyClass
{
    public int MissionID;
    public string? MissionName;
    public int WeaponID;
    public string? WeaponName;
    public int WeaponLevel;
    public string? GUID;
    public string? SkinName;
    public int? SkinID;
}
