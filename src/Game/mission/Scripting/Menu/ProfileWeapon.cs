/// <summary>The profile's record of a weapon by name; an empty record (level 0, no attachments) when it owns none.</summary>
static class ProfileWeapon
{
    public static PlayerDataManager.Item Find(string? name) =>
        Data.Player.Items?.FirstOrDefault(item => item.Name == name) ?? default;
}
