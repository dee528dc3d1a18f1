using Assets.DataModels;
using Item = PlayerDataManager.Item;

/// <summary>Equipping items in the current loadout, usage counts, and owned levels applied to weapon and armour objects.</summary>
public static partial class Data
{
    const string LoadoutKey = "CurrentLoadout";

    /// <summary>Equips an owned armour, mask or body skin; saves only when the loadout changed.</summary>
    public static void LoadoutItem(Item Item)
    {
        var loadout = Player.CurrentLoadout![Player.LoadoutIndex];
        var before = SnapshotLoadout();
        switch (Item.Type)
        {
            case Enumerations.ItemType.Armor when Item.Name != loadout.Armor:
                Player.SetArmor(Item.Name, Player.LoadoutIndex);
                break;
            case Enumerations.ItemType.Mask when Item.Name != loadout.Mask:
                Player.SetMask(Item.Name, Player.LoadoutIndex);
                break;
            case Enumerations.ItemType.BodySkin when Item.Name != loadout.Character:
                Player.SetCharacter(Item.Name, Player.LoadoutIndex);
                break;
            default:
                return;
        }
        SaveLoadout("Data -> LoadoutItem(PlayerDataManager.Item Item)", before);
    }

    /// <summary>Equips a weapon as primary, swapping when it is the secondary; always saves.</summary>
    public static void LoadoutPrimaryWeapon(Item Item) => LoadoutWeapon(Item, true, "Data -> LoadoutPrimaryWeapon(PlayerDataManager.Item Item)");

    /// <summary>Equips a weapon as secondary, swapping when it is the primary; always saves.</summary>
    public static void LoadoutSecondaryWeapon(Item Item) => LoadoutWeapon(Item, false, "Data -> LoadoutSecondaryWeapon(PlayerDataManager.Item Item)");

    /// <summary>Exchanges the two weapons of the current loadout; the caller saves.</summary>
    public static void SwapPrimaryAndSecondaryWeapon()
    {
        var loadout = Player.CurrentLoadout![Player.LoadoutIndex];
        Player.SetPrimary(loadout.SecondaryWeapon, Player.LoadoutIndex);
        Player.SetSecondary(loadout.PrimaryWeapon, Player.LoadoutIndex);
    }

    static void LoadoutWeapon(Item item, bool primary, string methodName)
    {
        var loadout = Player.CurrentLoadout![Player.LoadoutIndex];
        var before = SnapshotLoadout();
        var (slot, other) = primary ? (loadout.PrimaryWeapon, loadout.SecondaryWeapon) : (loadout.SecondaryWeapon, loadout.PrimaryWeapon);
        if (slot != item.Name && other == item.Name)
            SwapPrimaryAndSecondaryWeapon();
        else if (slot != item.Name && primary)
            Player.SetPrimary(item.Name, Player.LoadoutIndex);
        else if (slot != item.Name)
            Player.SetSecondary(item.Name, Player.LoadoutIndex);
        SaveLoadout(methodName, before);
    }

    /// <summary>Counts one use of each equipped weapon, armour and mask still owned, in one item save.</summary>
    public static void IncrementItemsUsage()
    {
        var loadout = Player.CurrentLoadout![Player.LoadoutIndex];
        var (data, removeData) = (new List<Item>(), new List<Item>());
        var before = new List<Item>();
        foreach (var (lookup, name) in new[] { (Item_Weapon_Primary, loadout.PrimaryWeapon), (Item_Weapon_Secondary, loadout.SecondaryWeapon), (Item_Armor, loadout.Armor), (Item_Mask, loadout.Mask) })
        {
            if (name is null || !lookup.TryGetValue(name, out var item))
                continue;
            before.Add(item);
            Player.IncrementUsage(item, data, removeData);
        }
        SaveItems("Data -> IncrementItemsUsage()", data, removeData, before);
    }

    /// <summary>Writes the owned weapon's statistics at its level (or the fixed PvP level) into the weapon object.</summary>
    public static void SetWeaponAndAttacmentParameters(GameObject weapon, string weaponName)
    {
        var item = ItemLevels.Entry(Item_Upgradable, weaponName, nameof(Item_Upgradable));
        var doc = ItemLevels.Entry(MetaData.WeaponsDictionary, item.Name, "WeaponsDictionary");
        var target = weapon.GetComponent<WeaponInterface>() ?? throw new InvalidOperationException($"\"{weapon.name}\" has no WeaponInterface to take the statistics of \"{weaponName}\".");
        WeaponCalculator.Init();
        var calculator = WeaponCalculator.Instance!;
        calculator.Calculate(doc);
        calculator.SetLevelWithAttachmentBonuses(MatchLevel(item.Name, item.Level), doc);
        calculator.SaveParametersToWeapon(target);
    }

    /// <summary>Writes the owned armour's statistics at its level (or the fixed PvP level) into the armour object.</summary>
    public static void SetArmorParameters(GameObject armor, string armorName)
    {
        var item = ItemLevels.Entry(Item_Armor, armorName, nameof(Item_Armor));
        var doc = ItemLevels.Entry(MetaData.ArmorsDictionary, item.Name, "ArmorsDictionary");
        ArmorCalculator.Calculate(doc);
        ArmorCalculator.SetLevel(MatchLevel(doc.Name, item.Level), doc);
        ArmorCalculator.SaveParametersToArmor(armor.GetComponent<ArmorParameters>());
    }

    /// <summary>The card's rarity, its text read as the enumeration name ignoring case.</summary>
    public static Enumerations.CardRarity CardRarityEnum(Card card) => Enum.Parse<Enumerations.CardRarity>(card.Rarity!, true);

    /// <summary><see cref="Enumerations.CardRarity.None"/> for "NULL" or no name, else the rarity of the catalogue's card.</summary>
    public static Enumerations.CardRarity GetRarity(string? CardName) =>
        string.IsNullOrEmpty(CardName) || CardName == "NULL" ? Enumerations.CardRarity.None : CardRarityEnum(ItemLevels.Entry(MetaData.Cards, CardName, "Cards"));

    /// <summary>
    /// In a PvP match without random weapons every item is evened out to a level by its rarity (rarer items lower);
    /// otherwise the owned level.
    /// </summary>
    static int MatchLevel(string? itemName, int ownedLevel)
    {
        if (!MPHelper.IsMultiplayer() || EquipItem.MultiplayerType != Enumerations.MultiplayerType.PvP
            || MetaData.Config?.Multiplayer?.PVP?.TeamDeathmatch?.RandomWeapons != false)
            return ownedLevel;
        return GetRarity(itemName) switch
        {
            Enumerations.CardRarity.Common => 7,
            Enumerations.CardRarity.Rare => 5,
            Enumerations.CardRarity.Epic => 3,
            Enumerations.CardRarity.Legendary => 1,
            _ => ownedLevel,
        };
    }
}
