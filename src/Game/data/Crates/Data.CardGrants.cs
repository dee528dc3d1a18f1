using Assets.DataModels;
using Item = PlayerDataManager.Item;

/// <summary>Card grants and the item repairs of the load: levels within their rarity's bounds, duplicates, default skins.</summary>
public static partial class Data
{
    const string OriginalSkinSuffix = "_Original";

    public const string OwnedVanityCashReason = "Data -> GivePlayerCard_New() - give money for already obtained masks/skins";
    public const string MaxedCardsCashReason = "Data -> GivePlayerCard_New() - give money intead of maximized item cards";
    const string CashEntryName = "Cash";

    static readonly Enumerations.ItemType[] DuplicateChecked = [Enumerations.ItemType.Primary, Enumerations.ItemType.Secondary, Enumerations.ItemType.Armor];

    /// <summary>
    /// Gives <paramref name="NumberOfCards"/> cards of <paramref name="card"/> and records what the player gets in
    /// <paramref name="cardsList"/>: an owned mask or skin is paid as one card's cash; an owned item gets the cards it can
    /// still use and cash for the rest; an item not owned yet (and the item a new skin belongs to) is created at level 1
    /// with its default parts and skin, marked new and taken off the preview list. Nothing is saved; cash goes out at once,
    /// unless the server has already paid it (<paramref name="cashPaid"/>) with the grant it decided.
    /// </summary>
    public static void GivePlayerCard_New(Card card, int NumberOfCards, List<CardInCrate> cardsList, List<Item> data, List<Item> removeData, bool cashPaid = false)
    {
        var rarity = CardRarityEnum(card);
        var kind = CardTypeEnum(card);
        var name = card.Name!;
        if (HasItem(card) && kind is Enumerations.ItemType.WeaponSkin or Enumerations.ItemType.ArmorSkin or Enumerations.ItemType.MaskSkin or Enumerations.ItemType.Mask)
        {
            PayCash(CardCash(rarity), rarity, OwnedVanityCashReason, cardsList, cashPaid);
            return;
        }
        if (HasItem(card))
        {
            var item = Player.Items.Find(i => i.Name == name);
            var over = CardsOvermax(card, NumberOfCards);
            var usable = NumberOfCards - over;
            Player.AddCardsToItem(usable, item, data, removeData);
            if (over > 0)
                PayCash(over * CardCash(rarity), rarity, MaxedCardsCashReason, cardsList, cashPaid);
            if (cardsList.Find(c => c.Name == name) is { } earlier)
            {
                earlier.NumberOfCards += usable;
                return;
            }
            cardsList.Add(new CardInCrate
            {
                Name = name, CardType = rarity, ItemType = kind, NumberOfCards = usable, CurrentLevelOfItem = item.Level,
                NumberOfCardsPlayerHave = item.NumberOfCards, NumberOfCardsForNextLevel = CardsToNextLevelTotal(item.Level, rarity),
            });
            return;
        }
        if (kind is Enumerations.ItemType.WeaponSkin or Enumerations.ItemType.ArmorSkin or Enumerations.ItemType.MaskSkin)
            GiveNewSkin(kind, name, NumberOfCards, data, removeData);
        else if (kind is Enumerations.ItemType.Primary or Enumerations.ItemType.Secondary or Enumerations.ItemType.Armor or Enumerations.ItemType.Mask)
            GiveNewItem(kind, name, NumberOfCards, data, removeData);
        cardsList.Add(new CardInCrate
        {
            Name = name, CardType = rarity, ItemType = kind, NumberOfCards = NumberOfCards, CurrentLevelOfItem = 1,
            NumberOfCardsForNextLevel = CardsToNextLevelTotal(1, rarity), New = true,
        });
    }

    /// <summary>A new weapon, armour or mask at level 1, marked new, with its default parts, skin and the attachments level 1 opens.</summary>
    static void GiveNewItem(Enumerations.ItemType kind, string name, int cards, List<Item> data, List<Item> removeData)
    {
        var weapon = kind is Enumerations.ItemType.Primary or Enumerations.ItemType.Secondary;
        var item = new Item(kind, name, 1, cards, weapon ? FindDefaultAttachments(name) : null, name + OriginalSkinSuffix, Enumerations.AttachmentType.None, 0);
        Player.AddNewItem(item, true, data, removeData);
        RemovePreview(name, false);
        if (weapon)
        {
            Player.DefaultAttahments(item, data, removeData);
            Player.DefaultWeaponSkin(OriginalMark, item, data, removeData);
            UnlockAvailableAttachmentsForWeapon(name, 1, data, removeData);
            NewItemsForWeapon(name, 1);
        }
        else if (kind == Enumerations.ItemType.Armor)
        {
            Player.DefaultArmorSkin(item, data, removeData);
        }
        else
        {
            Player.DefaultMaskSkin(item, data, removeData);
        }
    }

    /// <summary>A new skin, marked new; the item it belongs to comes with it, with one card, when the player does not own that yet.</summary>
    static void GiveNewSkin(Enumerations.ItemType kind, string name, int cards, List<Item> data, List<Item> removeData)
    {
        Player.AddNewItem(new Item(kind, name, 1, cards, null, string.Empty, Enumerations.AttachmentType.None, 0), true, data, removeData);
        RemovePreview(name, false);
        var parent = ParentName(name);
        var (owned, catalogue) = kind switch
        {
            Enumerations.ItemType.WeaponSkin => (Item_Upgradable, MetaData.Cards_Weapon),
            Enumerations.ItemType.ArmorSkin => (Item_Armor, MetaData.Cards_Armor),
            _ => (Item_Mask, MetaData.Cards_Mask),
        };
        if (owned.ContainsKey(parent))
            return;
        if (catalogue?.GetValueOrDefault(parent) is not { } parentCard)
        {
            Debug.LogError($"The skin \"{name}\" belongs to \"{parent}\", which has no card; the skin is given alone.");
            return;
        }
        GiveNewItem(CardTypeEnum(parentCard), parent, 1, data, removeData);
    }

    /// <summary>The cash one card of the rarity is worth; 0 for a rarity without a value.</summary>
    public static int CardCash(Enumerations.CardRarity rarity)
    {
        var values = MetaData.Config?.CardValues;
        var value = rarity switch
        {
            Enumerations.CardRarity.Common => values?.Common,
            Enumerations.CardRarity.Rare => values?.Rare,
            Enumerations.CardRarity.Epic => values?.Epic,
            Enumerations.CardRarity.Legendary => values?.Legendary,
            _ => null,
        };
        return value?.Cash ?? 0;
    }

    static void PayCash(int amount, Enumerations.CardRarity rarity, string reason, List<CardInCrate> cardsList, bool paid)
    {
        cardsList.Add(new CardInCrate
        {
            Name = CashEntryName, CardType = rarity, ItemType = Enumerations.ItemType.Cash, NumberOfCards = amount,
            CurrentLevelOfItem = 1, NumberOfCardsPlayerHave = 1,
        });
        if (!paid)
            IAPManager.Instance.CreditPlayerCash(amount, reason, ViewControl.UpdateHeader);
    }

    /// <summary>
    /// Keeps one primary, secondary and armour record per name, each type on its own (the highest level, then the most
    /// cards, then the first); the others are removed and recorded. Masks, skins and attachments are never touched.
    /// </summary>
    public static void RemoveDuplicates(List<Item> removeData)
    {
        var snapshots = DuplicateChecked.Select(type => Player.Items.Where(i => i.Type == type).ToList()).ToList();
        foreach (var snapshot in snapshots)
        {
            foreach (var copies in snapshot.GroupBy(i => i.Name).Select(g => g.ToList()).Where(g => g.Count > 1))
            {
                // A stable sort, so on a full tie the first record in list order stays.
                var keeper = copies.OrderByDescending(i => i.Level).ThenByDescending(i => i.NumberOfCards).First();
                var keeperIndex = copies.IndexOf(keeper);
                var scratch = new List<Item>();
                for (var i = 0; i < copies.Count; i++)
                {
                    if (i != keeperIndex)
                        Player.RemoveItem(copies[i], false, scratch, removeData);
                }
                // Removing a copy drops the name from the lookups; they hold the record that stays.
                if (TryGetLookups(keeper, out var lookups))
                {
                    foreach (var lookup in lookups)
                        lookup[keeper.Name] = keeper;
                }
            }
        }
    }

    /// <summary>
    /// Lowers every owned weapon and armour above its rarity's top level to that level with no cards, recorded in
    /// <paramref name="data"/>. The rarity text must name the rarity exactly; an item of another spelling is left alone.
    /// </summary>
    public static void CardsOutOfBounds(List<Item> data, List<Item> removeData)
    {
        var owned = Item_Upgradable.Values.ToList();
        foreach (var rarity in DropRarities.Select(r => r.ToString()))
        {
            var cap = MaxLevelFromRarityString(rarity);
            var names = (MetaData.Cards_Upgradable?.Values ?? Enumerable.Empty<Card>()).Where(c => c.Rarity == rarity).Select(c => c.Name).ToHashSet();
            foreach (var item in owned.Where(i => i.Level > cap && names.Contains(i.Name)))
                Player.ReplaceItem(new Item(item) { Level = cap, NumberOfCards = 0 }, item, data, removeData);
        }
    }

    /// <summary>
    /// Every owned armour, then every owned mask, without a skin wears its "_Original" skin, granted when not owned.
    /// The items are picked before any changes, as the changes rebuild the lookups walked here.
    /// </summary>
    public static void MaskAndArmorSkinsCheckout(List<Item> data, List<Item> removeData)
    {
        foreach (var item in Item_Armor.Values.Concat(Item_Mask.Values).Where(i => string.IsNullOrEmpty(i.CurrentSkin)).ToList())
        {
            if (item.Type == Enumerations.ItemType.Armor)
                Player.DefaultArmorSkin(item, data, removeData);
            else
                Player.DefaultMaskSkin(item, data, removeData);
            Player.ReplaceItem(new Item(item) { CurrentSkin = item.Name + OriginalSkinSuffix }, item, data, removeData);
        }
    }
}
