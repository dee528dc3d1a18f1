using Assets.DataModels;
using Item = PlayerDataManager.Item;

/// <summary>
/// Which attachments a weapon model takes and from which level, its default parts, what is mounted in a slot, and
/// mounting or removing an owned attachment. Names are "Weapon_Slot_Name"; "Multi" weapons are the shared empty-slot
/// entries. Weapon names are matched whole, so one weapon never collects the parts of another whose name contains it.
/// </summary>
public static partial class Data
{
    const string CloneMark = "(Clone)";
    const string OriginalMark = "Original";
    const string NoAttachmentMark = "No attachment";

    // The shared empty-slot entry of each slot a weapon may leave empty, in the order defaults list them.
    static readonly (string Entry, string Slot)[] SharedEmptySlots =
    [
        ("Multi_Sight_No attachment", "Sight"),
        ("Multi_Front Rail-1_No attachment", "Front Rail"),
        ("Multi_Muzzle_No attachment", "Muzzle"),
        ("Multi_Magazine_No attachment", "Magazine"),
        ("Multi_Stock_No attachment", "Stock"),
    ];

    static readonly string[] DefaultSlots = ["Sight", "Front Rail", "Muzzle", "Magazine", "Stock", "Barrel"];

    /// <summary>The attachments available on the weapon at that level or below, in document order.</summary>
    public static List<string> FindAvailableAttachments(string WeaponName, int WeaponLevel) => Available(WeaponName, level => level <= WeaponLevel);

    /// <summary>The attachments that become available on the weapon exactly at that level.</summary>
    public static List<string> FindAvailableAttachmentsForThisLevel(string WeaponName, int WeaponLevel) => Available(WeaponName, level => level == WeaponLevel);

    /// <summary>Gives the player every available attachment not owned yet, recorded in <paramref name="data"/>; no save.</summary>
    public static void UnlockAvailableAttachmentsForWeapon(string WeaponName, int WeaponLevel, List<Item> data, List<Item> removeData)
    {
        foreach (var name in FindAvailableAttachments(WeaponName, WeaponLevel).Where(n => !HasItem(n)))
            Player.AddNewItem(new Item(Enumerations.ItemType.Attachment, name, 1, 1, null, string.Empty, GetAttachmentType(name), 0), false, data, removeData);
    }

    /// <summary>Marks new the attachments that arrive exactly at that level, except default parts and empty slots; no save.</summary>
    public static void NewItemsForWeapon(string WeaponName, int WeaponLevel)
    {
        foreach (var name in FindAvailableAttachmentsForThisLevel(WeaponName, WeaponLevel))
        {
            var key = name + "_" + WeaponName;
            var own = Field(name, 2);
            if (own.Contains(OriginalMark, StringComparison.Ordinal) || own.Contains(NoAttachmentMark, StringComparison.Ordinal))
                continue;
            Player.NewItems.TryAdd(key, new PlayerDataManager.NewItem(key, Enumerations.ItemType.Attachment));
        }
    }

    /// <summary>The weapon model's default parts: its "Original" attachment cards, then the shared empty entries of slots they leave open.</summary>
    public static List<string> FindDefaultAttachments(string WeaponName)
    {
        var weapon = WithoutClone(WeaponName);
        var defaults = OriginalParts(weapon);
        foreach (var (entry, slot) in SharedEmptySlots)
        {
            if (!defaults.Exists(d => InSlot(d, slot)) && Lists(entry, weapon))
                defaults.Add(entry);
        }
        return defaults;
    }

    /// <summary>The default part of one slot ("Sight", "Front Rail", "Muzzle", "Magazine", "Stock", "Barrel"); empty for none.</summary>
    public static string FindDefaultAttachment(string WeaponName, string AttType)
    {
        if (!DefaultSlots.Contains(AttType))
            return string.Empty;
        var weapon = WithoutClone(WeaponName);
        if (OriginalParts(weapon).Find(d => InSlot(d, AttType)) is { } original)
            return original;
        var entry = "Multi_" + (AttType == "Front Rail" ? "Front Rail-1" : AttType) + "_No attachment";
        return Lists(entry, weapon) ? entry : string.Empty;
    }

    /// <summary>
    /// The attachment mounted in a slot of an owned weapon, or the slot's default for a weapon not owned; empty for none,
    /// and for a type that names no slot.
    /// </summary>
    public static string GetAttachment(string WeaponName, Enumerations.AttachmentType AttachmentType)
    {
        var slot = AttachmentType switch
        {
            Enumerations.AttachmentType.Barrel => "Barrel",
            Enumerations.AttachmentType.Stock => "Stock",
            Enumerations.AttachmentType.Magazine => "Magazine",
            Enumerations.AttachmentType.Grip => "Front Rail",
            Enumerations.AttachmentType.Scope => "Sight",
            Enumerations.AttachmentType.Silencer => "Muzzle",
            _ => null,
        };
        if (slot is null)
            return string.Empty;
        if (Item_Upgradable.TryGetValue(WeaponName, out var weapon))
            return weapon.CurrentAttachments.Find(a => InSlot(a, slot)) ?? string.Empty;
        return FindDefaultAttachment(WeaponName, slot);
    }

    /// <summary>Mounts an owned attachment on an owned weapon in place of its slot's part; false for other item kinds.</summary>
    public static bool AttachTo(Item Attachment, Item Weapon, List<Item> data, List<Item> removeData) =>
        Remount(Attachment, Weapon, (a, w) => Player.AttachTo(a, w, data, removeData));

    /// <summary>Takes the attachment's slot off an owned weapon; false for other item kinds.</summary>
    public static bool Detach(Item Attachment, Item Weapon, List<Item> data, List<Item> removeData) =>
        Remount(Attachment, Weapon, (a, w) => Player.Detach(a, w, data, removeData));

    /// <summary>The attachment screen's change: the old part off, the new one on, one item save when either happened.</summary>
    public static void ReplaceAttachment(string OldAttachment, string NewAttachment, string WeaponName)
    {
        var weapon = ItemLevels.Entry(Item_Upgradable, WeaponName, nameof(Item_Upgradable));
        var (data, removeData) = (new List<Item>(), new List<Item>());
        var detached = Item_Attachment_All.TryGetValue(OldAttachment, out var old) && Detach(old, weapon, data, removeData);
        var attached = Item_Attachment_All.TryGetValue(NewAttachment, out var added) && AttachTo(added, weapon, data, removeData);
        if (detached || attached)
            SaveItems("Data -> ReplaceAttachment(string OldAttachment, string NewAttachment, string WeaponName)", data, removeData, [weapon]);
    }

    static bool Remount(Item attachment, Item weapon, Func<Item, Item, bool> edit)
    {
        if (attachment.Type != Enumerations.ItemType.Attachment || weapon.Type is not (Enumerations.ItemType.Primary or Enumerations.ItemType.Secondary))
            return false;
        return edit(Item_Attachment_All[attachment.Name], Item_Upgradable[weapon.Name]);
    }

    static List<string> Available(string weaponName, Func<int, bool> atLevel)
    {
        var weapon = WithoutClone(weaponName);
        return [.. (MetaData.Attachments ?? []).Where(a => a.A?.Exists(w => w.B == weapon && atLevel(w.C)) == true).Select(a => a.Name!)];
    }

    static List<string> OriginalParts(string weapon) =>
        [.. (MetaData.Cards_Attachment_All ?? []).Keys.Where(n => Field(n, 0) == weapon && Field(n, 2).Contains(OriginalMark, StringComparison.Ordinal))];

    static bool Lists(string sharedEntry, string weapon) =>
        ItemLevels.Entry(MetaData.AttachmentsDictionary, sharedEntry, "AttachmentsDictionary").A?.Exists(w => w.B == weapon) == true;

    // "Front Rail" stands for both rails; every other slot is matched whole.
    static bool InSlot(string attachment, string slot) =>
        slot == "Front Rail" ? Field(attachment, 1).StartsWith("Front Rail", StringComparison.Ordinal) : Field(attachment, 1) == slot;

    static string Field(string name, int index) => name.Split('_') is var fields && fields.Length > index ? fields[index] : string.Empty;

    static string WithoutClone(string name) => name.Replace(CloneMark, string.Empty, StringComparison.Ordinal);
}
