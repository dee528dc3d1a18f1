/*
 * Turns a season's configured tiers into the offer rows of one reward track. GetSeasonRewards
 * picks the season's number from the runtime configuration, finds that season in the metadata and
 * makes a row per tier, while SeasonItem turns the tier's first reward into the item shown.
 */
using Assets.DataModels;
using static Enumerations;

public static partial class Data
{
    /// <summary>
    /// One reward per tier of the season's track, in tier order, each holding the tokens its tier starts at; the
    /// tier's first reward of the track is the one shown. Empty without the season's document.
    /// </summary>
    public static List<UISpecialOffer> GetSeasonRewards(Enumerations.Season season, SeasonReward track)
    {
        // Any value other than Current reads the previous season's number.
        var number = season == Enumerations.Season.Current ? Assets.DataModels.RuntimeData.RuntimeData.SeasonConfig?.Current : Assets.DataModels.RuntimeData.RuntimeData.SeasonConfig?.Previous;
        var tiers = MetaData.SeasonPass?.Seasons?.FirstOrDefault(s => s.SeasonNumber == number)?.Rewards ?? [];
        // A tier with no reward on this track still gets a row, with empty OfferItems, so row
        // positions keep matching tier positions.
        return [.. tiers.Select(tier => new UISpecialOffer
        {
            ClanRewardReputation = tier.Value,
            SeasonRewardType = track,
            OfferItems = (track == SeasonReward.Pass ? tier.Pass : tier.Regular) is [var reward, ..] ? [SeasonItem(reward)] : [],
        })];
    }

    /// <summary>
    /// The first filled kind wins, in the order cash, diamonds, crate, card: a reward with Cash 500
    /// and Diamonds 10 shows only the 500 cash.
    /// </summary>
    static UISpecialOfferItem SeasonItem(Rewards reward)
    {
        if (reward.Cash > 0)
            return new UISpecialOfferItem { RewardType = RewardType.Cash, Quantity = reward.Cash, Icon = ResourceManagerUI.GetCashPath(reward.Cash) };
        if (reward.Diamonds > 0)
            return new UISpecialOfferItem { RewardType = RewardType.Diamonds, Quantity = reward.Diamonds, Icon = ResourceManagerUI.GetDiamondsPath(reward.Diamonds) };
        if (!string.IsNullOrEmpty(reward.Crate))
            return new UISpecialOfferItem { RewardType = RewardType.Crate, Quantity = 1, Icon = reward.Crate };
        // Rarity and type are parsed ignoring case, so "epic" gives Epic; text that does not parse
        // becomes Common or Primary.
        return new UISpecialOfferItem
        {
            RewardType = RewardType.Card,
            Quantity = reward.Ammount,
            Icon = reward.SpecifiedCard,
            Rarity = Enum.TryParse<CardRarity>(reward.CardRarity, true, out var rarity) ? rarity : CardRarity.Common,
            CardType = Enum.TryParse<CardType>(reward.CardType, true, out var type) ? type : CardType.Primary,
            ShowToPlayer = reward.ShowToPlayer,
            NewContent = reward.NewItem,
        };
    }
}
