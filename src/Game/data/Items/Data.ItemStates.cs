/*
 * Classifies a weapon, armour or mask by name, checking the player's owned items and region
 * against the card catalogue.
 */
using Assets.DataModels;
using static Enumerations;

public static partial class Data
{
    /// <summary>Found when owned; locked while the player's region is below the card's unlock region; else not found.</summary>
    public static ItemState GetItemState(string itemName, ItemType type)
    {
        var (catalogue, owned) = type switch
        {
            ItemType.Primary => (MetaData.Cards_Weapon_Primary, Item_Weapon_Primary),
            ItemType.Secondary => (MetaData.Cards_Weapon_Secondary, Item_Weapon_Secondary),
            ItemType.Armor => (MetaData.Cards_Armor, Item_Armor),
            ItemType.Mask => (MetaData.Cards_Mask, Item_Mask),
            _ => (null, null),
        };
        // An unbuilt catalogue table ends here too, so even an owned item is then not found.
        if (catalogue is null || owned is null)
            return new ItemState { State = ItemStateEnum.NotFound };
        // Tested before the region, so an owned item stays found even if its card unlocks later.
        if (owned.ContainsKey(itemName))
            return new ItemState { State = ItemStateEnum.Found };
        // A card unlocking at 3 is locked in region 2, but not found in region 3.
        if (catalogue.TryGetValue(itemName, out var card) && Player.Region < card.UnlocksAtEloSpan)
            return new ItemState { State = ItemStateEnum.Locked, RankUnlock = card.UnlocksAtEloSpan };
        return new ItemState { State = ItemStateEnum.NotFound };
    }
}
