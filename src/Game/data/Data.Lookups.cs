/*
 * Gives the rest of the program one entry point to the owned-item lookups, which are held in
 * OwnedItemLookups; nothing is stored here. Each property reads and writes the dictionary of its
 * kind there, so code using either class works on the same state. The start-up flow calls
 * ResetForProfileLoad before it reads the profile, so that the clocks and lookups start empty.
 * SlotPart and TryGetLookups pass straight through as well, and GetAttachmentType builds on
 * SlotPart to choose a slot kind.
 */
using Item = PlayerDataManager.Item;

public static partial class Data
{
    /// <summary>
    /// Assigning to one of these properties swaps the whole dictionary in OwnedItemLookups rather
    /// than merging entries, so a reference taken earlier does not follow the change. To add or
    /// remove a single item, change the dictionary that the getter returns.
    /// </summary>
    public static Dictionary<string, Item> Item_Upgradable { get => OwnedItemLookups.Upgradable; set => OwnedItemLookups.Upgradable = value; }
    public static Dictionary<string, Item> Item_Weapon_Primary { get => OwnedItemLookups.WeaponPrimary; set => OwnedItemLookups.WeaponPrimary = value; }
    public static Dictionary<string, Item> Item_Weapon_Secondary { get => OwnedItemLookups.WeaponSecondary; set => OwnedItemLookups.WeaponSecondary = value; }
    public static Dictionary<string, Item> Item_Attachment_All { get => OwnedItemLookups.AttachmentAll; set => OwnedItemLookups.AttachmentAll = value; }
    public static Dictionary<string, Item> Item_Attachment_Barrel { get => OwnedItemLookups.AttachmentBarrel; set => OwnedItemLookups.AttachmentBarrel = value; }
    public static Dictionary<string, Item> Item_Attachment_Stock { get => OwnedItemLookups.AttachmentStock; set => OwnedItemLookups.AttachmentStock = value; }
    public static Dictionary<string, Item> Item_Attachment_Magazine { get => OwnedItemLookups.AttachmentMagazine; set => OwnedItemLookups.AttachmentMagazine = value; }
    public static Dictionary<string, Item> Item_Attachment_FrontRail1 { get => OwnedItemLookups.AttachmentFrontRail1; set => OwnedItemLookups.AttachmentFrontRail1 = value; }
    public static Dictionary<string, Item> Item_Attachment_FrontRail2 { get => OwnedItemLookups.AttachmentFrontRail2; set => OwnedItemLookups.AttachmentFrontRail2 = value; }
    public static Dictionary<string, Item> Item_Attachment_Sight { get => OwnedItemLookups.AttachmentSight; set => OwnedItemLookups.AttachmentSight = value; }
    public static Dictionary<string, Item> Item_Attachment_Muzzle { get => OwnedItemLookups.AttachmentMuzzle; set => OwnedItemLookups.AttachmentMuzzle = value; }
    public static Dictionary<string, Item> Item_Armor { get => OwnedItemLookups.Armor; set => OwnedItemLookups.Armor = value; }
    public static Dictionary<string, Item> Item_Mask { get => OwnedItemLookups.Mask; set => OwnedItemLookups.Mask = value; }
    public static Dictionary<string, Item> Item_Character { get => OwnedItemLookups.Character; set => OwnedItemLookups.Character = value; }
    public static Dictionary<string, Item> Item_Weapon_Skin { get => OwnedItemLookups.WeaponSkin; set => OwnedItemLookups.WeaponSkin = value; }
    public static Dictionary<string, Item> Item_Mask_Skin { get => OwnedItemLookups.MaskSkin; set => OwnedItemLookups.MaskSkin = value; }
    public static Dictionary<string, Item> Item_Body_Skin { get => OwnedItemLookups.BodySkin; set => OwnedItemLookups.BodySkin = value; }
    public static Dictionary<string, Item> Item_Armor_Skin { get => OwnedItemLookups.ArmorSkin; set => OwnedItemLookups.ArmorSkin = value; }

    /// <summary>What the start-up flow does before the profile is read: no clocks, and 18 new empty lookups.</summary>
    public static void ResetForProfileLoad()
    {
        // While this is null, GetUniqueID falls back to the device's UTC clock, so journal IDs
        // made between this reset and the next server time carry device time.
        ServerTime = null;
        ClientTime = null;
        // This must run before the profile's items are filed, since entries added earlier would be
        // lost with the old dictionaries.
        OwnedItemLookups.Renew();
    }

    /// <inheritdoc cref="OwnedItemLookups.SlotPart"/>
    public static string? SlotPart(string? attachmentName) => OwnedItemLookups.SlotPart(attachmentName);

    /// <inheritdoc cref="OwnedItemLookups.TryGetLookups"/>
    public static bool TryGetLookups(Item item, out List<Dictionary<string, Item>> lookups) => OwnedItemLookups.TryGetLookups(item, out lookups);
}
