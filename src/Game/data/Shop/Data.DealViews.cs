using static Enumerations;
using Item = PlayerDataManager.Item;

/// <summary>
/// The view records of the daily deals and offers, fresh on every call, each with the player's progress on the card
/// it sells; nothing in the profile changes.
/// </summary>
public static partial class Data
{
    /// <summary>One record per daily-deal slot, in slot order; a slot the unlocking table does not name is open.</summary>
    public static List<UIDailyDealItem> SetDailyDealsUI()
    {
        var deals = Player.DailyDeals ?? new DailyDeals();
        return [.. deals.Slot.Select(slot =>
        {
            var unlocksAt = deals.SlotUnlocking.FirstOrDefault(u => u.Number == slot.Index)?.EloSpan ?? 0;
            var (cards, level, isNew) = Progress(slot.CardType, slot.Reward);
            return new UIDailyDealItem
            {
                VirtualGoodType = VirtualGoodType.DailyDeal,
                Index = slot.Index,
                ShortCode = slot.ShortCode,
                DisplayName = slot.DisplayName,
                Reward = slot.Reward,
                RewardType = slot.RewardType,
                Currency = slot.Currency,
                CardType = slot.CardType,
                Quantity = slot.Quantity,
                Price = slot.Price,
                Rarity = slot.Rarity,
                Icon = slot.Icon,
                Purchased = slot.Purchased,
                AdRefreshed = slot.AdRefeshed,
                SlotUnlocksAtRank = unlocksAt,
                SlotUnlocked = Player.Region >= unlocksAt,
                CurrentNumberOfCards = cards,
                Level = level,
                NewItem = isNew,
                NumberOfCardsForUpgrade = Figure(Assets.DataModels.MetaData.Upgrades?.CardsDic, level, slot.Rarity),
            };
        })];
    }

    /// <summary>One record per offer of the profile, in profile order; <paramref name="from"/> changes nothing.</summary>
    public static List<UISpecialOffer> SetOffersUI(GetOfferFrom from) => [.. (Player.Offers ?? []).Select(o => CreateUIOffer(CopyOffer(o)))];

    /// <summary>The record of one offer; one without an expiration time shows as ended.</summary>
    public static UISpecialOffer CreateUIOffer(Offer o)
    {
        var offer = new UISpecialOffer
        {
            DisplayName = o.Header,
            Description = o.OfferDescription,
            Value = o.XValue,
            OfferDuration = o.Expiration is { } ends && ServerTime is { } now ? (int)(ends - now).TotalSeconds : 0,
            Price = o.Cost,
            Purchased = o.Purchased,
            ID = o.ID,
            ShortCode = o.ShortCode,
            OfferName = o.Header,
            UIOfferConfig = o.UIConfig,
            ProductAllignment = o.ProductAllignment,
            Title = o.Title,
            Discount = o.Discount,
            FeaturedItem = o.FeaturedItem,
            RunningTime = o.RunningTime,
            OfferItems = [],
        };
        CreateUIOfferItems(offer.OfferItems, o.Products);
        return offer;
    }

    /// <summary>Appends one record per product of a known kind, in product order; any other object is skipped.</summary>
    public static void CreateUIOfferItems(List<UISpecialOfferItem> OfferItems, List<object> Products)
    {
        foreach (var product in Products)
        {
            switch (product)
            {
                case CardOffer card:
                    var (cards, level, isNew) = Progress(card.CardType, card.SpecifiedCard);
                    OfferItems.Add(new UISpecialOfferItem
                    {
                        RewardType = RewardType.Card,
                        CardType = card.CardType,
                        Quantity = card.Ammount,
                        Rarity = card.CardRarity,
                        Icon = card.SpecifiedCard,
                        ShowToPlayer = card.ShowToPlayer,
                        CurrentNumberOfCards = cards,
                        Level = level,
                        NewItem = isNew,
                        NumberOfCardsForUpgrade = Figure(Assets.DataModels.MetaData.Upgrades?.CardsDic, level, card.CardRarity),
                    });
                    break;
                case CrateOffer crate:
                    OfferItems.Add(new UISpecialOfferItem { RewardType = RewardType.Crate, Quantity = 1, Icon = crate.CrateType.ToString() });
                    break;
                case CashOffer cash:
                    OfferItems.Add(new UISpecialOfferItem { RewardType = RewardType.Cash, Quantity = cash.Cash, Icon = "Money_01" });
                    break;
                case DiamondsOffer diamonds:
                    OfferItems.Add(new UISpecialOfferItem { RewardType = RewardType.Diamonds, Quantity = diamonds.Diamonds, Icon = "Diamonds_01" });
                    break;
            }
        }
    }

    // The caller may change the copy's fields and product list; the products themselves are shared.
    static Offer CopyOffer(Offer o) => new()
    {
        ID = o.ID, ProductID = o.ProductID, Header = o.Header, OfferDescription = o.OfferDescription, XValue = o.XValue, Cost = o.Cost,
        ShortCode = o.ShortCode, Expiration = o.Expiration, Purchased = o.Purchased, Priority = o.Priority, ShowAgainDelay = o.ShowAgainDelay,
        Discount = o.Discount, ProductAllignment = o.ProductAllignment, Title = o.Title, FeaturedItem = o.FeaturedItem, Products = [.. o.Products],
        UIConfig = new UIOfferConfig
        {
            TextureBackground = o.UIConfig.TextureBackground, TexturePurchaseButton = o.UIConfig.TexturePurchaseButton,
            TextureCloseButton = o.UIConfig.TextureCloseButton, TextureDiscount = o.UIConfig.TextureDiscount,
            TextureBackgroundPosition = o.UIConfig.TextureBackgroundPosition, TexturePurchaseButtonPosition = o.UIConfig.TexturePurchaseButtonPosition,
            TextureCloseButtonPosition = o.UIConfig.TextureCloseButtonPosition, TextureDiscountPosition = o.UIConfig.TextureDiscountPosition,
        },
        RunningTime = o.RunningTime, ExpirationCooldown = o.ExpirationCooldown,
    };

    // The player's cards and level of the named item of a kind; an item not owned is new at level 1.
    static (int Cards, int Level, bool New) Progress(CardType kind, string? name) =>
        OwnedOfKind(kind) is { } owned && name is not null && owned.TryGetValue(name, out Item item) ? (item.NumberOfCards, item.Level, false) : (0, 1, true);
}
