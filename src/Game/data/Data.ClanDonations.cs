using Assets.DataModels;
using Assets.DataModels.RuntimeData;
using static Enumerations;
using Item = PlayerDataManager.Item;

/// <summary>
/// Whether this player may give a card to a clan member's request, and what the request's chat line shows. The region's
/// clan limits and the rarities' card values are expected; without them nothing can be given.
/// </summary>
public static partial class Data
{
    /// <summary>The donation state of a request line, the clan membership first, then the card, the two limits, the sender and the request.</summary>
    public static DonateState CanDonate(Custom_GS_Data.ClanChatMessage message)
    {
        if (Player.Clan?.Members?.Any(m => m.ID == message.SenderID) != true)
            return DonateState.LeftClan;
        var request = (Custom_GS_Data.ClanRequests)message.Message.data!;
        var rarity = request.Card!.Rarity!.ToEnum<Enumerations.CardRarity>();
        var kind = request.Card.Type!.ToEnum<CardType>();
        var has = HasCardsToDoanate(request.Card.Name!, kind);
        var daily = CheckDailyLimitDonation(rarity);
        var perRequest = CheckCardRequestLimitDonation(request);
        var mine = Player.PlayerID == message.SenderID;
        if (!has)
            return DonateState.DoesntHaveCard;
        if (!daily)
            return DonateState.DailyLimitReached;
        if (!perRequest)
            return DonateState.PerRequestLimitReached;
        if (mine)
            return DonateState.IsMine;
        return request.Active ? DonateState.CanDonate : DonateState.RequestNotActive;
    }

    /// <summary>What a request line shows: the player's own progress on the card, the day's donations and the cooldown.</summary>
    public static UICardRequest FillCardRequestData(Custom_GS_Data.ClanChatMessage message)
    {
        var request = (Custom_GS_Data.ClanRequests)message.Message.data!;
        var item = GetItem(request.Card!);
        return new UICardRequest
        {
            Active = request.Active,
            NumberOfCards = item.NumberOfCards,
            NumberOfCardsForNextLevel = CardsToNextLevelTotal(item.Level, request.Card!.Rarity!.ToEnum<Enumerations.CardRarity>()),
            CardsGot = request.Card.Got,
            CardsCanGet = request.Card.CanGet,
            DonateState = CanDonate(message),
            CurrentDailyDonations = Player.ClanRewards?.Donations ?? 0,
            DailyLimitDonations = RegionClanLimits()?.DailyDonationLimit ?? 0,
            Time = Player.ClanRewards?.DonationCooldown ?? NowUtc(),
            RequestedCardData = GetItemPreviewData(request.Card.Name!),
        };
    }

    /// <summary>Whether one more card of <paramref name="rarity"/> fits into today's donation limit.</summary>
    public static bool CheckDailyLimitDonation(Enumerations.CardRarity rarity)
    {
        if (RuntimeData.Clan?.CardValues?.FirstOrDefault(v => v.Rarity == rarity) is not { } value || RegionClanLimits() is not { } limits)
            return false;
        return (Player.ClanRewards?.Donations ?? 0) + value.CountValue <= limits.DailyDonationLimit;
    }

    /// <summary>Whether this player has given fewer cards to <paramref name="req"/> than one player may give to one request.</summary>
    public static bool CheckCardRequestLimitDonation(Custom_GS_Data.ClanRequests req)
    {
        if (RegionClanLimits()?.Donations is not { } donations)
            return false;
        var limit = req.Card?.Rarity switch
        {
            "Legendary" => donations.Legendary,
            "Epic" => donations.Epic,
            "Rare" => donations.Rare,
            _ => donations.Common,
        };
        var given = Player.ClanRewards?.AllDonations.FirstOrDefault(d => d.UID == req.UID)?.Count ?? 0;
        return given < limit;
    }

    /// <summary>Whether the player can spare a card of the named weapon or armour: an item at level 1 keeps its last card.</summary>
    public static bool HasCardsToDoanate(string name, CardType kind)
    {
        if (!Item_Upgradable.ContainsKey(name))
            return false;
        // Requests are only made for weapons and armour; any other kind is looked up among the armour.
        var owned = OwnedOfKind(kind is CardType.Primary or CardType.Secondary ? kind : CardType.Armor)!;
        if (!owned.TryGetValue(name, out var item))
            return false;
        return (item.NumberOfCards >= 1 && item.Level > 1) || (item.NumberOfCards > 1 && item.Level == 1);
    }

    /// <summary>The player's weapon or armour of the requested card, or a blank item of it at level 0.</summary>
    public static Item GetItem(Custom_GS_Data.Card card)
    {
        var kind = card.Type!.ToEnum<CardType>();
        var owned = kind is CardType.Primary or CardType.Secondary or CardType.Armor ? OwnedOfKind(kind) : null;
        if (Item_Upgradable.ContainsKey(card.Name!) && owned?.TryGetValue(card.Name!, out var item) == true)
            return item;
        var definition = MetaData.Cards![card.Name!];
        var attachments = kind == CardType.Armor ? [] : FindDefaultAttachments(card.Name!);
        return new Item(CardTypeEnum(definition), card.Name!, 0, 0, attachments, card.Name + "_Original", AttachmentType.None, 0);
    }

    /// <summary>The requested card's name, type and rarity; empty for a name that is no upgradable card.</summary>
    public static TierUIItems GetItemPreviewData(string name)
    {
        var preview = new TierUIItems();
        if (MetaData.Cards_Upgradable?.GetValueOrDefault(name) is { } card)
        {
            preview.Name = card.Name;
            preview.Rarity = card.Rarity!.ToEnum<Enumerations.CardRarity>();
            preview.Type = card.Type!.ToEnum<ItemType>();
        }
        return preview;
    }

    static DateTime NowUtc()
    {
#pragma warning disable RS0030 // The device's clock only until the server's time is known.
        return ServerTime ?? DateTime.UtcNow;
#pragma warning restore RS0030
    }

    static PerRegion? RegionClanLimits() => RuntimeData.Clan?.ClanLimits?.FirstOrDefault(l => l.Region == Player.Region);
}
