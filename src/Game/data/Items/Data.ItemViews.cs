using Assets.DataModels;
using Assets.DataModels.RuntimeData;
using Item = PlayerDataManager.Item;

/// <summary>
/// The item lists and equipped-item models of the loadout screens, in the catalogue's order, and the card, upgrade,
/// health and clan-request figures shown beside them. They only read the profile, but leave the weapon and armour
/// calculators at the last item evaluated.
/// </summary>
public static partial class Data
{
    public static List<WeaponModel> UI_UXGetAllWeapons(bool primary)
    {
        var (cards, owned) = WeaponTables(primary);
        var list = new List<WeaponModel>();
        foreach (var card in cards.Values)
        {
            var rarity = CardRarityEnum(card);
            var model = new WeaponModel { WeaponClass = card.WeaponClass.ToString(), Primary = primary, Type = rarity, TierUnlock = card.UnlocksAtEloSpan };
            if (owned.TryGetValue(card.Name!, out var item))
            {
                FillOwnedWeapon(model, item, rarity);
                model.New = Player.NewItems.ContainsKey(card.Name!);
                var marks = DataUI.NewItemNotificationsAttachments_UI(card.Name!);
                model.Notifications = marks.NumberOfNotificationBarrel + marks.NumberOfNotificationFrontRail + marks.NumberOfNotificationMagazine
                    + marks.NumberOfNotificationMuzzle + marks.NumberOfNotificationSight + marks.NumberOfNotificationStock + marks.NumberOfNotificationSkin;
            }
            else
            {
                model.Name = card.Name!;
                model.ShowPreviewNotification = Player.Preview.ContainsKey(card.Name!);
            }
            list.Add(model);
        }
        return list;
    }

    /// <summary>The equipped primary or secondary weapon; its card and owned item must exist.</summary>
    public static WeaponModel UI_UXGetWeapon(bool primary)
    {
        var (cards, owned) = WeaponTables(primary);
        var loadout = RequiredLoadout();
        var name = primary ? loadout.PrimaryWeapon : loadout.SecondaryWeapon;
        var card = ItemLevels.Entry(cards, name, primary ? "Cards_Weapon_Primary" : "Cards_Weapon_Secondary");
        var rarity = CardRarityEnum(card);
        var model = new WeaponModel { Primary = primary, Type = rarity, TierUnlock = card.UnlocksAtEloSpan, New = Player.NewItems.ContainsKey(card.Name!) };
        FillOwnedWeapon(model, ItemLevels.Entry(owned, name, primary ? "Item_Weapon_Primary" : "Item_Weapon_Secondary"), rarity);
        return model;
    }

    public static List<ArmorModel> UI_UXGetAllArmors()
    {
        var list = new List<ArmorModel>();
        foreach (var card in Catalogue(MetaData.Cards_Armor, "Cards_Armor").Values)
        {
            var model = new ArmorModel { Type = CardRarityEnum(card), TierUnlock = card.UnlocksAtEloSpan };
            if (Item_Armor.TryGetValue(card.Name!, out var item))
            {
                FillOwnedArmour(model, item);
                model.Notifications = DataUI.NewItemNotificationsArmorSkin_UI(item.Name);
            }
            else
            {
                model.Name = card.Name!;
                model.ShowPreviewNotification = Player.Preview.ContainsKey(card.Name!);
            }
            list.Add(model);
        }
        return list;
    }

    /// <summary>The equipped armour; its card and owned item must exist.</summary>
    public static ArmorModel UI_UXGetArmor()
    {
        var card = ItemLevels.Entry(MetaData.Cards_Armor, RequiredLoadout().Armor, "Cards_Armor");
        var model = new ArmorModel { Type = CardRarityEnum(card), TierUnlock = card.UnlocksAtEloSpan };
        FillOwnedArmour(model, ItemLevels.Entry(Item_Armor, card.Name, "Item_Armor"));
        return model;
    }

    public static List<MaskModel> UI_UXGetAllMasks()
    {
        var list = new List<MaskModel>();
        foreach (var (key, card) in Catalogue(MetaData.Cards_Mask, "Cards_Mask"))
        {
            var model = new MaskModel { Type = CardRarityEnum(card), TierUnlock = card.UnlocksAtEloSpan };
            if (Item_Mask.TryGetValue(key, out var item))
            {
                FillOwnedMask(model, item, key);
                model.Notifications = DataUI.NewItemNotificationsMaskSkin_UI(item.Name);
            }
            else
            {
                model.Name = card.Name!;
                model.ShowPreviewNotification = Player.Preview.ContainsKey(card.Name!);
            }
            list.Add(model);
        }
        return list;
    }

    /// <summary>The equipped mask; its card and owned item must exist.</summary>
    public static MaskModel UI_UXGetMask()
    {
        var card = ItemLevels.Entry(MetaData.Cards_Mask, RequiredLoadout().Mask, "Cards_Mask");
        var model = new MaskModel { Type = CardRarityEnum(card), TierUnlock = card.UnlocksAtEloSpan };
        FillOwnedMask(model, ItemLevels.Entry(Item_Mask, card.Name, "Item_Mask"), card.Name!);
        return model;
    }

    /// <summary>Sets the armour calculator to the armour at the level.</summary>
    public static void SetArmorParametersUI(string armorName, int level)
    {
        var doc = ItemLevels.Entry(MetaData.ArmorsDictionary, armorName, "ArmorsDictionary");
        ArmorCalculator.Calculate(doc);
        ArmorCalculator.SetLevel(level, doc);
    }

    /// <summary>
    /// An armour's strength, protection and speed as the screens show them at a level: a tenth, a hundred times and
    /// ten times the calculator's values, truncated. Leaves the armour calculator at that level.
    /// </summary>
    public static (int Strength, int Protection, int Speed) ArmorDisplayValues(string armorName, int level)
    {
        SetArmorParametersUI(armorName, level);
        return ((int)(ArmorCalculator.CurrentStrength * 0.1f), (int)(ArmorCalculator.CurrentRatio * 100f), (int)(ArmorCalculator.CurrentSpeed * 10f));
    }

    /// <summary>The owned weapon, or a weapon not owned as it would arrive: level 1, one card, its default parts and skin.</summary>
    public static Item GetWeaponItem(string weaponName)
    {
        if (Item_Upgradable.TryGetValue(weaponName, out var item))
            return item;
        var card = ItemLevels.Entry(MetaData.Cards_Weapon, weaponName, "Cards_Weapon");
        return new Item(CardTypeEnum(card), weaponName, 1, 1, FindDefaultAttachments(weaponName), weaponName + "_" + "Original", Enumerations.AttachmentType.None, 0);
    }

    /// <summary>The weapon's cards and level and, below its maximum, what the next level costs in cards, cash and experience.</summary>
    public static WeaponModelUI GetWeaponModelUIData(string WeaponName)
    {
        var item = GetWeaponItem(WeaponName);
        var rarity = CardRarityEnum(ItemLevels.Entry(MetaData.Cards_Weapon, WeaponName, "Cards_Weapon"));
        var model = new WeaponModelUI { NumberOfCards = item.NumberOfCards, Level = item.Level, Expirience = Player.XP };
        if (item.Level == MaxLevel(item.Name))
            return model;
        var upgrades = MetaData.Upgrades;
        model.NumberOfCardsForUpgrade = Figure(upgrades?.CardsDic, item.Level, rarity);
        model.NumberOfCardsForNextLevel = Figure(upgrades?.CardsDic, item.Level + 1, rarity);
        model.UpgradePrice = Figure(upgrades?.CashDic, item.Level, rarity);
        model.ExperienceForNextLevel = Figure(upgrades?.XpDic, item.Level, rarity);
        model.CanUpgrade = item.NumberOfCards >= model.NumberOfCardsForUpgrade;
        return model;
    }

    /// <summary>The health the menus show: the profile's health over the health factor, halves to even.</summary>
    public static int GetPlayerHP_UI(PlayerDataManager.PlayerData PlayerData) => GetPlayerHP_UI_WithDevider(PlayerData.HP, GetHPFactor());

    /// <summary>Whether an owned Common or Rare weapon or armour below its maximum level can be asked for from the clan.</summary>
    public static bool CanRequestClanCard() =>
        UI_UXGetAllWeapons(true).Exists(w => QualifiesForClanRequest(w.Found, w.Type, w.IsMaxLevel))
        || UI_UXGetAllWeapons(false).Exists(w => QualifiesForClanRequest(w.Found, w.Type, w.IsMaxLevel))
        || UI_UXGetAllArmors().Exists(a => QualifiesForClanRequest(a.Found, a.Type, a.IsMaxLevel));

    /// <summary>Whether an item's cards may be asked for from the clan: owned, Common or Rare, below its maximum level.</summary>
    public static bool QualifiesForClanRequest(bool found, Enumerations.CardRarity rarity, bool isMax) =>
        found && rarity is Enumerations.CardRarity.Common or Enumerations.CardRarity.Rare && !isMax;

    /// <summary>
    /// The clan card requests a rarity allows in the player's region ("Common", "Rare", "Epic", any other text the
    /// Legendary figure); 0, with a warning, when the clan limits have no entry for the region.
    /// </summary>
    public static int ClanRequestLimit(string Rarity)
    {
        if (RuntimeData.Clan?.ClanLimits?.Find(l => l.Region == Player.Region)?.Requests is not { } requests)
        {
            Debug.LogWarning($"The clan limits have no requests for region {Player.Region}.");
            return 0;
        }
        return Rarity switch
        {
            "Common" => requests.Common,
            "Rare" => requests.Rare,
            "Epic" => requests.Epic,
            _ => requests.Legendary,
        };
    }

    /// <summary>The experience from a character level to the next; 0 at the configured top level or without a row.</summary>
    public static int XpToNextLevel(int level) =>
        MetaData.Upgrades?.CharacterLevel?.Count == level ? 0 : MetaData.Upgrades?.CharacterLevelDic?.GetValueOrDefault(level)?.XpToNextLevel ?? 0;

    /// <summary>The rarity's figure in the row of an upgrade table at that level; 0 without the row or for another rarity.</summary>
    public static int Figure(Dictionary<int, RequiredItems>? table, int level, Enumerations.CardRarity rarity) =>
        table?.GetValueOrDefault(level) is { } row ? Column(row, rarity) : 0;

    static (Dictionary<string, Card> Cards, Dictionary<string, Item> Owned) WeaponTables(bool primary) => primary
        ? (Catalogue(MetaData.Cards_Weapon_Primary, "Cards_Weapon_Primary"), Item_Weapon_Primary)
        : (Catalogue(MetaData.Cards_Weapon_Secondary, "Cards_Weapon_Secondary"), Item_Weapon_Secondary);

    /// <summary>A card table of the catalogue; an error when the catalogue has not built it.</summary>
    public static Dictionary<string, Card> Catalogue(Dictionary<string, Card>? cards, string name) =>
        cards ?? throw new InvalidOperationException($"The card table {name} is not built.");

    static PlayerDataManager.CurrentLoadout RequiredLoadout() =>
        CurrentLoadoutEntry() ?? throw new InvalidOperationException($"The profile has no loadout at index {Player.LoadoutIndex}.");

    static void FillOwnedWeapon(WeaponModel model, Item item, Enumerations.CardRarity rarity)
    {
        var loadout = CurrentLoadoutEntry();
        (model.Name, model.Level, model.NumberOfCards, model.Found, model.Skin) = (item.Name, item.Level, item.NumberOfCards, true, item.CurrentSkin ?? string.Empty);
        model.IsEquiped = item.Name == loadout?.PrimaryWeapon || item.Name == loadout?.SecondaryWeapon;
        model.IsMaxLevel = item.Level == MaxLevel(rarity);
        model.NumberOfCardsForNextLevel = model.IsMaxLevel ? 0 : Figure(MetaData.Upgrades?.CardsDic, item.Level, rarity);
    }

    static void FillOwnedArmour(ArmorModel model, Item item)
    {
        (model.Name, model.Found, model.Level, model.NumberOfCards) = (item.Name, true, item.Level, item.NumberOfCards);
        model.New = Player.NewItems.ContainsKey(item.Name);
        model.IsEquiped = item.Name == CurrentLoadoutEntry()?.Armor;
        (model.Strenght, model.Protection, model.Speed) = ArmorDisplayValues(item.Name, item.Level);
        model.IsMaxLevel = item.Level == MaxLevel(item.Name);
        model.NumberOfCardsForNextLevel = model.IsMaxLevel ? 0 : Figure(MetaData.Upgrades?.CardsDic, item.Level, model.Type);
    }

    static void FillOwnedMask(MaskModel model, Item item, string key)
    {
        (model.Name, model.Found, model.Skin) = (item.Name, true, item.CurrentSkin ?? string.Empty);
        model.New = Player.NewItems.ContainsKey(key);
        model.IsEquiped = item.Name == CurrentLoadoutEntry()?.Mask;
    }
}
