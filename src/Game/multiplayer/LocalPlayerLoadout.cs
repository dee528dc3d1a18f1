/*
 * Builds a new record from the player's profile: FromProfile picks the active loadout, and Part
 * looks up each of its items among the owned ones. Absent names and skins become empty strings.
 */
using QuickType;

/// <summary>The local player's loadout record as the other players receive it: the chosen loadout's items with their levels, attachments and skins.</summary>
public static class LocalPlayerLoadout
{
    public static ServerPlayerLoadout FromProfile()
    {
        var player = Data.Player;
        var loadouts = player.CurrentLoadout;
        // The stored index is clamped into the list: with two loadouts, index 5 picks the second
        // and -1 the first.
        var slot = loadouts is { Count: > 0 } ? loadouts[Math.Clamp(player.LoadoutIndex, 0, loadouts.Count - 1)] : default;
        return new ServerPlayerLoadout
        {
            PlayerId = player.PlayerID ?? string.Empty,
            PlayerLevel = player.Level,
            Name = player.DisplayName ?? string.Empty,
            HP = player.HP,
            PrimaryWeapon = Part(slot.PrimaryWeapon),
            SecondaryWeapon = Part(slot.SecondaryWeapon),
            Armor = Part(slot.Armor),
            Mask = Part(slot.Mask),
        };
    }

    static ServerPlayerLoadoutPart Part(string? itemName)
    {
        // An item not found among the owned ones still sends its name, with level 0, no
        // attachments and no skin.
        var owned = string.IsNullOrEmpty(itemName) ? null : Data.Player.Items?.Find(item => item.Name == itemName);
        return new ServerPlayerLoadoutPart
        {
            Name = itemName ?? string.Empty,
            Level = owned?.Level ?? 0,
            CurrentAttachments = owned?.CurrentAttachments is { } attachments ? [.. attachments] : [],
            CurrentSkin = owned?.CurrentSkin ?? string.Empty,
        };
    }
}
