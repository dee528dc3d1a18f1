using Assets.DataModels;

/// <summary>Whether a skin crate or a vanity item still has something to give the player, so the shop does not offer an empty one.</summary>
public static partial class Data
{
    /// <summary>Whether some weapon skin of the player's region is not owned yet and belongs to an owned weapon.</summary>
    public static bool CanGetWeaponSkins() =>
        Cards(MetaData.Cards_Weapon_Skin).Any(c => InRegion(c) && SkinToGet(c, Item_Weapon_Skin, Item_Upgradable));

    /// <summary>Whether some mask, or some skin of an owned mask or armour, of the player's region is not owned yet.</summary>
    public static bool CanGetVanityItem() =>
        Cards(MetaData.Cards_Mask).Any(c => InRegion(c) && !Item_Mask.ContainsKey(c.Name!))
        || Cards(MetaData.Cards_Mask_Skin).Any(c => InRegion(c) && SkinToGet(c, Item_Mask_Skin, Item_Mask))
        || Cards(MetaData.Cards_Armor_Skin).Any(c => InRegion(c) && SkinToGet(c, Item_Armor_Skin, Item_Armor));

    static bool InRegion(Card card) => card.UnlocksAtEloSpan <= Player.Region;
}
