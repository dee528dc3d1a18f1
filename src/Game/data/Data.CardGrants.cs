using Assets.DataModels;
using Item = PlayerDataManager.Item;

/// <summary>Card grants and the item repairs of the load: levels within their rarity's bounds, duplicates, default skins.</summary>
public static partial class Data
{
    const string OriginalSkinSuffix = "_Original";

    /// <summary>
    /// Gives <paramref name="numberOfCards"/> cards of <paramref name="card"/>: an item not owned yet is created at
    /// level 1 with its default parts and skin, marked new and taken off the preview list; an owned one gets the cards.
    /// Each grant is recorded in <paramref name="cardsList"/>.
    /// </summary>
    public static void GivePlayerCard_New(Card card, int numberOfCards, List<Card> cardsList, List<Item> data, List<Item> removeData)
    {
        var type = CardTypeEnum(card);
        var name = card.Name!;
        if (Player.Items.FindIndex(i => i.Name == name) is var owned and >= 0)
        {
            Player.AddCardsToItem(numberOfCards, Player.Items[owned], data, removeData);
        }
        else
        {
            var item = new Item(type, name, 1, numberOfCards, null, string.Empty, Enumerations.AttachmentType.None, 0);
            if (type is Enumerations.ItemType.Primary or Enumerations.ItemType.Secondary)
                item = new Item(item) { CurrentAttachments = FindDefaultAttachments(name), CurrentSkin = name + OriginalSkinSuffix };
            else if (type is Enumerations.ItemType.Armor or Enumerations.ItemType.Mask)
                item = new Item(item) { CurrentSkin = name + OriginalSkinSuffix };
            Player.AddNewItem(item, true, data, removeData);
            if (type is Enumerations.ItemType.Primary or Enumerations.ItemType.Secondary)
            {
                Player.DefaultAttahments(item, data, removeData);
                Player.DefaultWeaponSkin(OriginalMark, item, data, removeData);
            }
            else if (type == Enumerations.ItemType.Armor)
            {
                Player.DefaultArmorSkin(item, data, removeData);
            }
            else if (type == Enumerations.ItemType.Mask)
            {
                Player.DefaultMaskSkin(item, data, removeData);
            }
            RemovePreview(name, false);
        }
        cardsList.Add(card);
    }

    /// <summary>Keeps one owned item per name (the highest level, then the most cards); the others are removed and recorded.</summary>
    public static void RemoveDuplicates(List<Item> removeData)
    {
        foreach (var group in Player.Items.GroupBy(i => i.Name).Where(g => g.Count() > 1).ToList())
        {
            var scratch = new List<Item>();
            foreach (var duplicate in group.OrderByDescending(i => i.Level).ThenByDescending(i => i.NumberOfCards).Skip(1))
                Player.RemoveItem(duplicate, false, scratch, removeData);
        }
    }

    /// <summary>Lowers every owned item above its rarity's top level to that level, recorded in <paramref name="data"/>.</summary>
    public static void CardsOutOfBounds(List<Item> data, List<Item> removeData)
    {
        foreach (var item in Player.Items.ToList())
        {
            if (MetaData.Cards_Upgradable?.ContainsKey(item.Name) != true)
                continue;
            var top = MaxLevel(item.Name);
            if (top > 0 && item.Level > top)
                Player.ReplaceItem(new Item(item) { Level = top }, item, data, removeData);
        }
    }

    /// <summary>Every owned armour and mask without a skin wears its "_Original" skin, granted when not owned.</summary>
    public static void MaskAndArmorSkinsCheckout(List<Item> data, List<Item> removeData)
    {
        foreach (var item in Player.Items.Where(i => i.Type is Enumerations.ItemType.Armor or Enumerations.ItemType.Mask && string.IsNullOrEmpty(i.CurrentSkin)).ToList())
        {
            if (item.Type == Enumerations.ItemType.Armor)
                Player.DefaultArmorSkin(item, data, removeData);
            else
                Player.DefaultMaskSkin(item, data, removeData);
            Player.ReplaceItem(new Item(item) { CurrentSkin = item.Name + OriginalSkinSuffix }, item, data, removeData);
        }
    }
}
