using Item = PlayerDataManager.Item;

public static partial class Data
{
    /// <summary>What the start-up flow does before the profile is read: no clocks, and 18 new empty lookups.</summary>
    public static void ResetForProfileLoad()
    {
        ServerTime = null;
        ClientTime = null;
        NewItemLookups();
    }

    static void NewItemLookups()
    {
        Item_Upgradable = [];
        Item_Weapon_Primary = [];
        Item_Weapon_Secondary = [];
        Item_Attachment_All = [];
        Item_Attachment_Barrel = [];
        Item_Attachment_Stock = [];
        Item_Attachment_Magazine = [];
        Item_Attachment_FrontRail1 = [];
        Item_Attachment_FrontRail2 = [];
        Item_Attachment_Sight = [];
        Item_Attachment_Muzzle = [];
        Item_Armor = [];
        Item_Mask = [];
        Item_Character = [];
        Item_Weapon_Skin = [];
        Item_Mask_Skin = [];
        Item_Body_Skin = [];
        Item_Armor_Skin = [];
    }

    /// <summary>The second "_"-separated part of an attachment's name, its slot; none when the name has none.</summary>
    public static string? SlotPart(string? attachmentName) =>
        attachmentName?.Split('_') is { Length: > 1 } parts ? parts[1] : null;

    /// <summary>
    /// The lookups that keep <paramref name="item"/>'s type, or false with a logged error for an item they cannot hold:
    /// one without a name, or an attachment whose name names no slot.
    /// </summary>
    public static bool TryGetLookups(Item item, out List<Dictionary<string, Item>> lookups)
    {
        lookups = [];
        if (string.IsNullOrEmpty(item.Name))
        {
            Debug.LogError($"An item of type {item.Type} without a name cannot be kept; the profile is left as it was.");
            return false;
        }
        switch (item.Type)
        {
            case Enumerations.ItemType.Primary:
                lookups.AddRange([Item_Weapon_Primary, Item_Upgradable]);
                break;
            case Enumerations.ItemType.Secondary:
                lookups.AddRange([Item_Weapon_Secondary, Item_Upgradable]);
                break;
            case Enumerations.ItemType.Armor:
                lookups.AddRange([Item_Armor, Item_Upgradable]);
                break;
            case Enumerations.ItemType.Attachment:
                if (SlotPart(item.Name) is not { } slot)
                {
                    Debug.LogError($"The attachment \"{item.Name}\" names no slot; the profile is left as it was.");
                    return false;
                }
                lookups.Add(Item_Attachment_All);
                if (AttachmentSlotLookup(slot) is { } bySlot)
                    lookups.Add(bySlot);
                break;
            case Enumerations.ItemType.Mask:
                lookups.Add(Item_Mask);
                break;
            case Enumerations.ItemType.Character:
                lookups.Add(Item_Character);
                break;
            case Enumerations.ItemType.WeaponSkin:
                lookups.Add(Item_Weapon_Skin);
                break;
            case Enumerations.ItemType.MaskSkin:
                lookups.Add(Item_Mask_Skin);
                break;
            case Enumerations.ItemType.BodySkin:
                lookups.Add(Item_Body_Skin);
                break;
            case Enumerations.ItemType.ArmorSkin:
                lookups.Add(Item_Armor_Skin);
                break;
        }
        return true;
    }

    static Dictionary<string, Item>? AttachmentSlotLookup(string slot) => slot switch
    {
        "Barrel" => Item_Attachment_Barrel,
        "Stock" => Item_Attachment_Stock,
        "Magazine" => Item_Attachment_Magazine,
        "Front Rail-1" => Item_Attachment_FrontRail1,
        "Front Rail-2" => Item_Attachment_FrontRail2,
        "Sight" => Item_Attachment_Sight,
        "Muzzle" => Item_Attachment_Muzzle,
        _ => null,
    };
}
