using Assets.DataModels;
using Engine.Rendering;
using Item = PlayerDataManager.Item;

/// <summary>
/// Which skin an item wears, the skin pickers' lists, switching an item's skin, and repainting a weapon object with a
/// skin's materials from the asset bundles. A skin is named by its item, "_" and its own name; "Original" is the default.
/// </summary>
public static partial class Data
{
    const string OriginalSkinName = "Original";

    public static string GetCurrentMaskSkin(string Mask) => WornSkin(Item_Mask, Mask);

    public static string GetCurrentArmorSkin(string Armor) => WornSkin(Item_Armor, Armor);

    public static string CurrentSkin(string WeaponName) => WornSkin(Item_Upgradable, WeaponName);

    /// <summary>The skin of an owned weapon, armour or mask; the default skin for any other type or an item not owned.</summary>
    public static string CurrentSkin(string ItemName, Enumerations.ItemType Type) => Type switch
    {
        Enumerations.ItemType.Primary => WornSkin(Item_Weapon_Primary, ItemName),
        Enumerations.ItemType.Secondary => WornSkin(Item_Weapon_Secondary, ItemName),
        Enumerations.ItemType.Armor => WornSkin(Item_Armor, ItemName),
        Enumerations.ItemType.Mask => WornSkin(Item_Mask, ItemName),
        _ => ItemName + "_" + OriginalSkinName,
    };

    public static List<UIMaskSkinsModel> GetMaskSkins(string Mask) => WearerSkins(MetaData.Cards_Mask_Skin, Item_Mask, Item_Mask_Skin, Mask);

    public static List<UIMaskSkinsModel> GetArmorSkins(string Armor) => WearerSkins(MetaData.Cards_Armor_Skin, Item_Armor, Item_Armor_Skin, Armor);

    /// <summary>The weapon's skins with their own names; an unowned weapon shows its "Original" skin as worn.</summary>
    public static List<UISkinModel> GetAllWeaponSkins(string WeaponName)
    {
        Item? weapon = Item_Weapon_Primary.TryGetValue(WeaponName, out var primary) ? primary
            : Item_Weapon_Secondary.TryGetValue(WeaponName, out var secondary) ? secondary : null;
        return [.. SkinCards(MetaData.Cards_Weapon_Skin, WeaponName).Select(card =>
        {
            var own = Field(card.Name!, 1);
            var unlocked = Item_Weapon_Skin.ContainsKey(card.Name!);
            var defaultOfUnowned = weapon is null && own == OriginalSkinName;
            return new UISkinModel
            {
                SkinName = own,
                Unlocked = unlocked || defaultOfUnowned,
                Equipped = unlocked ? weapon?.CurrentSkin == card.Name : defaultOfUnowned,
                ShowPreviewNotification = !unlocked && Player.Preview.ContainsKey(card.Name!),
                UnlocksAt = card.UnlocksAtEloSpan,
                New = Player.NewItems.ContainsKey(card.Name!),
            };
        })];
    }

    /// <summary>The own names of the weapon skins the player owns for that weapon.</summary>
    public static List<string> GetPlayersWeaponSkins(string WeaponName)
    {
        var weapon = WithoutClone(WeaponName);
        return [.. Item_Weapon_Skin.Keys.Where(n => Field(n, 0) == weapon).Select(n => Field(n, 1))];
    }

    public static void ReplaceMaskSkin(string OldSkin, string NewSkin, string Mask) =>
        Reskin(Item_Mask, Mask, NewSkin, "Data -> ReplaceMaskSkin(string OldSkin, string NewSkin, string Mask)");

    public static void ReplaceArmorSkin(string OldSkin, string NewSkin, string Armor) =>
        Reskin(Item_Armor, Armor, NewSkin, "Data -> ReplaceArmorSkin(string OldSkin, string NewSkin, string Mask)");

    /// <summary>The owner of a weapon skin item now wears it, recorded in <paramref name="data"/>; no save.</summary>
    public static void UpdateItemSkin(Item ItemSkin, List<Item> data, List<Item> removeData)
    {
        var owner = ItemLevels.Entry(Item_Upgradable, Field(ItemSkin.Name, 0), nameof(Item_Upgradable));
        Player.ChangeSkin(ItemSkin, owner, data, removeData);
    }

    /// <summary>The skin's materials from the bundles, in table order; a material no bundle holds comes back as none.</summary>
    public static List<Material?> LoadMaterialsForSKin(GameObject weapon, string SkinName)
    {
        var key = (weapon.name + "_" + SkinName).ToLowerInvariant();
        var names = ResourceManagerAssetBundle.Skins.TryGetValue(key, out var list) ? list : throw new KeyNotFoundException($"No weapon skin \"{key}\" is in the bundles.");
        return [.. names.Select(n => ResourceManagerAssetBundle.Instance.Exists() ? ResourceManagerAssetBundle.Instance.LoadObjectWithoutInstantiate<Material>(n) : null)];
    }

    /// <summary>Paints the weapon's mounted parts with the skin's materials; shared empty-slot parts keep their look.</summary>
    public static void SetMaterialsOnWeapon(GameObject Weapon, List<Material?>? Materials)
    {
        if (Materials is not { Count: > 0 })
            return;
        var parts = Weapon.GetComponent<WeaponParts>();
        if (!parts.Exists())
            return;
        WeaponSkinPainter.Paint(parts, Materials);
    }

    /// <summary>Repaints the weapon object with a skin and, when asked, makes the owned weapon wear it and saves.</summary>
    public static void ChangeWeaponSkin(GameObject Weapon, string SkinName, bool UpdatePlayer) =>
        Repaint(Weapon, Weapon.name + "_" + SkinName, SkinName, UpdatePlayer, "Data -> ChangeWeaponSkin(GameObject Weapon, string SkinName, bool UpdatePlayer)");

    /// <summary>As <see cref="ChangeWeaponSkin"/>, but a skin the bundles lack falls back to the weapon's "Original" one.</summary>
    public static void ChangeWeaponSkinAsync(GameObject Weapon, string SkinName, bool UpdatePlayer)
    {
        var known = ResourceManagerAssetBundle.Skins.ContainsKey((Weapon.name + "_" + SkinName).ToLowerInvariant());
        var skin = known ? SkinName : OriginalSkinName;
        Repaint(Weapon, Weapon.name + "_" + skin, skin, UpdatePlayer, "Data -> ChangeWeaponSkinAsync(GameObject Weapon, string SkinName, bool UpdatePlayer)");
    }

    static void Repaint(GameObject weapon, string key, string skinName, bool updatePlayer, string methodName)
    {
        SetMaterialsOnWeapon(weapon, LoadMaterialsForSKin(weapon, skinName));
        if (!updatePlayer)
            return;
        var skin = ItemLevels.Entry(Item_Weapon_Skin, key, nameof(Item_Weapon_Skin));
        var owner = ItemLevels.Entry(Item_Upgradable, Field(key, 0), nameof(Item_Upgradable));
        var (data, removeData) = (new List<Item>(), new List<Item>());
        UpdateItemSkin(skin, data, removeData);
        SaveItems(methodName, data, removeData, [owner]);
    }

    static void Reskin(Dictionary<string, Item> owners, string name, string newSkin, string methodName)
    {
        var owner = ItemLevels.Entry(owners, name, "owned items");
        var (data, removeData) = (new List<Item>(), new List<Item>());
        Player.ReplaceItem(new Item(owner) { CurrentSkin = newSkin }, owner, data, removeData);
        SaveItems(methodName, data, removeData, [owner]);
    }

    static string WornSkin(Dictionary<string, Item> owners, string name) =>
        owners.TryGetValue(name, out var item) ? item.CurrentSkin : name + "_" + OriginalSkinName;

    static List<UIMaskSkinsModel> WearerSkins(Dictionary<string, Card>? cards, Dictionary<string, Item> owners, Dictionary<string, Item> skins, string wearer)
    {
        var owned = owners.TryGetValue(wearer, out var item);
        return [.. (cards ?? []).Values.Where(c => Field(c.Name!, 0) == wearer).Select(card =>
        {
            var defaultOfUnowned = !owned && Field(card.Name!, 1) == OriginalSkinName;
            return new UIMaskSkinsModel
            {
                SkinName = card.Name,
                New = Player.NewItems.ContainsKey(card.Name!),
                Equipped = owned && item.CurrentSkin == card.Name || defaultOfUnowned,
                Unlocked = skins.ContainsKey(card.Name!) || defaultOfUnowned,
                UnlocksAt = card.UnlocksAtEloSpan,
                ShowPreviewNotification = Player.Preview.ContainsKey(card.Name!),
            };
        })];
    }

    // Whole item names: the first field must be the weapon itself, not a longer name containing it.
    static IEnumerable<Card> SkinCards(Dictionary<string, Card>? cards, string item) => (cards ?? []).Values.Where(c => Field(c.Name!, 0) == item);
}
