using Assets.DataModels;
using Item = PlayerDataManager.Item;

/// <summary>
/// The card and item tables the rest of the run reads, rebuilt at every load from the card document and the item
/// models, and the profile's drop weights kept to one per card that crates drop.
/// </summary>
public static class CardTables
{
    /// <summary>Splits the switched-off cards from the document, except in a development build outside the beta.</summary>
    public static void ApplyAvailability()
    {
        if (Data.IsDevelopmentBuild() && !Data.MPBetaRelease)
            return;
        var cards = MetaData.AllCards!.Cards ?? [];
        Data.NotAvailable = [.. cards.Where(c => !c.Available)];
        MetaData.AllCards.Cards = [.. cards.Where(c => c.Available)];
    }

    /// <summary>The card lookups by name; two cards of one name in a lookup fail the load.</summary>
    public static void BuildLookups()
    {
        var cards = MetaData.AllCards!.Cards ?? [];
        MetaData.Cards = ByName(cards);
        MetaData.Cards_Weapon_Primary = OfType(cards, "Primary");
        MetaData.Cards_Weapon_Secondary = OfType(cards, "Secondary");
        MetaData.Cards_Weapon = ByName([.. MetaData.Cards_Weapon_Primary.Values, .. MetaData.Cards_Weapon_Secondary.Values]);
        MetaData.Cards_Attachment_All = OfType(cards, "Attachment");
        MetaData.Cards_Armor = OfType(cards, "Armor");
        MetaData.Cards_Mask = OfType(cards, "Mask");
        MetaData.Cards_Weapon_Skin = OfType(cards, "WeaponSkin");
        MetaData.Cards_Mask_Skin = OfType(cards, "MaskSkin");
        MetaData.Cards_Armor_Skin = OfType(cards, "ArmorSkin");
        MetaData.Cards_Upgradable = ByName([.. MetaData.Cards_Weapon.Values, .. MetaData.Cards_Armor.Values]);
    }

    /// <summary>Lowers items above their rarity's top level and replaces attachments that no longer fit.</summary>
    public static void FitItems(List<Item> data, List<Item> removeData)
    {
        Data.CardsOutOfBounds(data, removeData);
        ItemSynchronisation.AttachmentWroksWithChange(data, removeData);
    }

    /// <summary>Each weapon model learns from which level each attachment fits it; an unknown weapon name is skipped.</summary>
    public static void BuildUnlockTables()
    {
        // Rebuilt whole, so a second run over the same models does not find the first run's entries.
        foreach (var weapon in MetaData.WeaponsDictionary?.Values.ToList() ?? [])
            weapon.Attachments.Clear();
        foreach (var attachment in MetaData.AttachmentsDictionary?.Values.ToList() ?? [])
        {
            foreach (var fit in attachment.A ?? [])
            {
                if (fit.B is { } weaponName && MetaData.WeaponsDictionary?.GetValueOrDefault(weaponName) is { } weapon)
                    weapon.Attachments.Add(attachment.Name!, fit.C);
            }
        }
    }

    /// <summary>
    /// One drop weight per weapon and armour card: missing ones start at the lower cap, those of cards that no longer
    /// drop go. A list of the right length is left alone. Says whether the list changed.
    /// </summary>
    public static bool UpdateDropWeights()
    {
        var dropping = MetaData.Cards_Weapon_Primary!.Values.Concat(MetaData.Cards_Weapon_Secondary!.Values).Concat(MetaData.Cards_Armor!.Values).ToList();
        var weights = Data.Player.DP;
        if (weights.Count == dropping.Count)
            return false;
        var lowerCap = MetaData.Config!.RandomCardsLogic!.LowerCap;
        var added = 0;
        foreach (var card in dropping.Where(c => !weights.Exists(w => w.ID == c.ID)))
        {
            weights.Add(new DropPercentage(card.ID, lowerCap));
            added++;
        }
        var ids = dropping.Select(c => c.ID).ToHashSet();
        var removed = weights.RemoveAll(w => !ids.Contains(w.ID));
        return added + removed > 0;
    }

    static Dictionary<string, Card> OfType(List<Card> cards, string type) => ByName(cards.Where(c => c.Type == type));

    static Dictionary<string, Card> ByName(IEnumerable<Card> cards)
    {
        var lookup = new Dictionary<string, Card>();
        foreach (var card in cards)
            lookup.Add(card.Name!, card);
        return lookup;
    }
}
