/*
 * Sorts owned items into name-keyed maps that overlap on purpose: a weapon or armour sits in its
 * own map and in the upgradable one, an attachment in the map of all attachments and, when its
 * slot is known, in that slot's map. TryGetLookups turns an item into the list of maps it belongs
 * to and leaves adding or removing to its caller. Renew swaps the maps for new ones, on an engine
 * reset or when called, so a list of maps fetched before a Renew points at the discarded ones.
 */
using Item = PlayerDataManager.Item;

/// <summary>The owned items by name, one map per category, rebuilt whenever the profile is read.</summary>
public static class OwnedItemLookups
{
    static OwnedItemLookups() => Runtime.ResetCallbacks += Renew;

    // Each entry is a copy sharing the owned item's attachment list.
    public static Dictionary<string, Item> Upgradable { get; set; } = [];
    public static Dictionary<string, Item> WeaponPrimary { get; set; } = [];
    public static Dictionary<string, Item> WeaponSecondary { get; set; } = [];
    public static Dictionary<string, Item> AttachmentAll { get; set; } = [];
    public static Dictionary<string, Item> AttachmentBarrel { get; set; } = [];
    public static Dictionary<string, Item> AttachmentStock { get; set; } = [];
    public static Dictionary<string, Item> AttachmentMagazine { get; set; } = [];
    public static Dictionary<string, Item> AttachmentFrontRail1 { get; set; } = [];
    public static Dictionary<string, Item> AttachmentFrontRail2 { get; set; } = [];
    public static Dictionary<string, Item> AttachmentSight { get; set; } = [];
    public static Dictionary<string, Item> AttachmentMuzzle { get; set; } = [];
    public static Dictionary<string, Item> Armor { get; set; } = [];
    public static Dictionary<string, Item> Mask { get; set; } = [];
    public static Dictionary<string, Item> Character { get; set; } = [];
    public static Dictionary<string, Item> WeaponSkin { get; set; } = [];
    public static Dictionary<string, Item> MaskSkin { get; set; } = [];
    public static Dictionary<string, Item> BodySkin { get; set; } = [];
    public static Dictionary<string, Item> ArmorSkin { get; set; } = [];

    /// <summary>18 new empty lookups.</summary>
    public static void Renew()
    {
        // New maps are assigned and the old ones are not emptied, so fetch a map again after this
        // call. A map added to the class needs its line here too, or it carries entries over from
        // the earlier profile.
        Upgradable = [];
        WeaponPrimary = [];
        WeaponSecondary = [];
        AttachmentAll = [];
        AttachmentBarrel = [];
        AttachmentStock = [];
        AttachmentMagazine = [];
        AttachmentFrontRail1 = [];
        AttachmentFrontRail2 = [];
        AttachmentSight = [];
        AttachmentMuzzle = [];
        Armor = [];
        Mask = [];
        Character = [];
        WeaponSkin = [];
        MaskSkin = [];
        BodySkin = [];
        ArmorSkin = [];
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
        // Set before any check, so a false result comes with an empty list, not null.
        lookups = [];
        // The name is the key in each map, so an item without one has no place to go.
        if (string.IsNullOrEmpty(item.Name))
        {
            Debug.LogError($"An item of type {item.Type} without a name cannot be kept; the profile is left as it was.");
            return false;
        }
        switch (item.Type)
        {
            case Enumerations.ItemType.Primary:
                // The item gets an entry in both maps. As entries are copies, a later change such
                // as a new level has to be written to both, or the two disagree.
                lookups.AddRange([WeaponPrimary, Upgradable]);
                break;
            case Enumerations.ItemType.Secondary:
                lookups.AddRange([WeaponSecondary, Upgradable]);
                break;
            case Enumerations.ItemType.Armor:
                lookups.AddRange([Armor, Upgradable]);
                break;
            case Enumerations.ItemType.Attachment:
                // Checked before anything is added, so an attachment without a slot does not end
                // up in the map of all attachments only. "A_Sight_B" gives "Sight"; "A" has a
                // single part and is refused.
                if (SlotPart(item.Name) is not { } slot)
                {
                    Debug.LogError($"The attachment \"{item.Name}\" names no slot; the profile is left as it was.");
                    return false;
                }
                lookups.Add(AttachmentAll);
                // A slot without a map of its own is no failure: "A_Grip_B" is kept in the map of
                // all attachments alone and the result is still true.
                if (AttachmentSlotLookup(slot) is { } bySlot)
                    lookups.Add(bySlot);
                break;
            case Enumerations.ItemType.Mask:
                lookups.Add(Mask);
                break;
            case Enumerations.ItemType.Character:
                lookups.Add(Character);
                break;
            case Enumerations.ItemType.WeaponSkin:
                lookups.Add(WeaponSkin);
                break;
            case Enumerations.ItemType.MaskSkin:
                lookups.Add(MaskSkin);
                break;
            case Enumerations.ItemType.BodySkin:
                lookups.Add(BodySkin);
                break;
            case Enumerations.ItemType.ArmorSkin:
                lookups.Add(ArmorSkin);
                break;
        }
        // A type without a case above also arrives here, with an empty list and no log entry.
        return true;
    }

    /// <summary>
    /// The match is exact, including case. Each call reads the property anew, so it returns the map
    /// in place since the last Renew.
    /// </summary>
    static Dictionary<string, Item>? AttachmentSlotLookup(string slot) => slot switch
    {
        "Barrel" => AttachmentBarrel,
        "Stock" => AttachmentStock,
        "Magazine" => AttachmentMagazine,
        "Front Rail-1" => AttachmentFrontRail1,
        "Front Rail-2" => AttachmentFrontRail2,
        "Sight" => AttachmentSight,
        "Muzzle" => AttachmentMuzzle,
        _ => null,
    };
}
