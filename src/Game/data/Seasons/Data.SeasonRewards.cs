using Assets.DataModels;
using RuntimeData = Assets.DataModels.RuntimeData.RuntimeData;
using static Enumerations;

/// <summary>
/// Season pass tiers: their rows for the season screen and the end screen's token card, the badge count of reached
/// tiers not yet collected, the grant of one tier, and the region weights that scale season rewards.
/// </summary>
public static partial class Data
{
    const string SeasonRewardReason = "Data -> GiveSeasonReward()";

    /// <summary>One row per tier of the season's track, in tier order; empty without the season.</summary>
    public static List<UISpecialOffer> GetSeasonRewards(Enumerations.Season season, SeasonReward track)
    {
        var record = SeasonRecord(season);
        var collected = (track == SeasonReward.Pass ? record?.Pass : record?.Regular) ?? [];
        return [.. (FindSeason(season)?.Rewards ?? []).Select(tier =>
        {
            var entries = (track == SeasonReward.Pass ? tier.Pass : tier.Regular) ?? [];
            var id = track == SeasonReward.Pass ? tier.ID_pass : tier.ID_regular;
            return new UISpecialOffer
            {
                ClanRewardReputation = tier.Value,
                SeasonRewardType = track,
                GUID = id,
                // An empty track shows as one empty slot.
                OfferItems = entries.Count == 0 ? [null!] : [.. entries.Select(e => RewardItemView.Of(e, track == SeasonReward.Pass && e.Featured))],
                clanRewardState = collected.Contains(id!) ? ClanRewardState.Collected
                    : (record?.Points ?? 0) < tier.Value ? ClanRewardState.Locked : ClanRewardState.CanCollect,
            };
        })];
    }

    /// <summary>Reached tiers with rewards not yet collected; pass tiers count only with a pass.</summary>
    public static int GetSeasonRewardsNotifications(Enumerations.Season season)
    {
        if (SeasonRecord(season) is not { } record)
            return 0;
        var reached = (FindSeason(season)?.Rewards ?? []).Where(t => t.Value <= record.Points).ToList();
        var regular = reached.Count(t => t.Regular is { Count: > 0 } && !record.Regular.Contains(t.ID_regular!));
        var pass = record.PassType == Pass.Free ? 0 : reached.Count(t => t.Pass is { Count: > 0 } && !record.Pass.Contains(t.ID_pass!));
        return regular + pass;
    }

    /// <summary>
    /// Grants the tier <paramref name="uid"/> of the track and records it collected, then saves the season and the
    /// challenges (<paramref name="callback"/> gets the reply) and sends the changed items. The caller checks the tier is due.
    /// A tier stays collected whatever the reply says: its items are already sent, so it is never granted twice.
    /// </summary>
    public static void GiveSeasonReward(Enumerations.Season WhatSeason, SeasonReward RewardType, string uid, Action<BackendService.LogEventResponse>? callback)
    {
        if (FindSeason(WhatSeason) is not { } season || SeasonRecord(WhatSeason) is not { } record)
        {
            Debug.LogError($"No {WhatSeason} season is known; its reward \"{uid}\" is not given.");
            return;
        }
        var tier = season.Rewards?.FirstOrDefault(t => (RewardType == SeasonReward.Pass ? t.ID_pass : t.ID_regular) == uid);
        if (tier is null)
        {
            Debug.LogError($"Season {season.SeasonNumber} has no {RewardType} tier \"{uid}\"; nothing is given.");
            return;
        }
        var entries = (RewardType == SeasonReward.Pass ? tier.Pass : tier.Regular) ?? [];
        if (entries.Any(e => !string.IsNullOrEmpty(e.Crate)))
        {
            // The server rolls the tier's crates and keeps their cards. A tier it gave them for before (a restart
            // before this save) is recorded without them; one it refuses otherwise, or a failed claim, gives nothing yet.
            IAPManager.Instance.ClaimSeasonTierCrates(season.SeasonNumber, RewardType, uid, (crates, before) =>
            {
                if (crates is not null || before)
                    GiveSeasonTier(WhatSeason, season, record, RewardType, uid, entries, crates ?? [], crates is not null, callback);
                else
                    callback?.Invoke(new BackendService.LogEventResponse(null, true, null));
            });
            return;
        }
        GiveSeasonTier(WhatSeason, season, record, RewardType, uid, entries, [], true, callback);
    }

    static void GiveSeasonTier(Enumerations.Season WhatSeason, Assets.DataModels.Season season, OneSeason record, SeasonReward RewardType, string uid,
        IEnumerable<Assets.DataModels.Rewards> entries, List<CrateGrant> crates, bool withCrates, Action<BackendService.LogEventResponse>? callback)
    {
        var bundle = new RewardBundle();
        foreach (var entry in entries)
            bundle.Add(entry);
        if (!withCrates)
            bundle.Crates.Clear();
        bundle.GrantedCrates.AddRange(crates);
        var batch = RewardGrantSteps.Run(bundle, new RewardGrantRules(SeasonRewardReason, false, true, false, RewardGrantRules.CashReport.PerReward)
        {
            Claim = RewardClaims.SeasonTier(season.SeasonNumber, RewardType, uid),
        });
        (RewardType == SeasonReward.Pass ? record.Pass : record.Regular).Add(uid);
        GameSparksManager.Update(ToJsonData([new UpdateData(nameof(Player.SeasonRewards), Player.SeasonRewards), new UpdateData(nameof(Player.Challenges), Player.Challenges)]),
            new UpdataPlayerItemsParameters
            {
                methodName = SeasonRewardReason, Reward = batch.Shown, seasonReward = RewardType, whatSeason = WhatSeason, GUID = uid,
                data = batch.Data, removeData = batch.RemoveData,
            }, callback);
        SendRewardItems("Data -> GiveSeasonReward", batch);
        AnalyticsHelper.LogSeasonPassRewardCollected(batch.Shown, RewardType, WhatSeason);
    }

    /// <summary>
    /// The region weight of a reward: cards by rarity (1 for masks and skins), cash and diamonds by their lists, 1 for
    /// anything else or a region the lists do not reach.
    /// </summary>
    public static float GetSeasonPassWeight(object reward)
    {
        var weights = MetaData.CollectableWeights;
        var list = reward switch
        {
            _ when reward.GetType() == typeof(CardOffer) => CardWeights(((CardOffer)reward).CardType, ((CardOffer)reward).CardRarity),
            _ when reward.GetType() == typeof(RewardCash) => weights?.CashWeights,
            _ when reward.GetType() == typeof(RewardDiamonds) => weights?.DiamondWeights,
            UISpecialOfferItem { RewardType: Enumerations.RewardType.Card } item => CardWeights(item.CardType, item.Rarity),
            UISpecialOfferItem { RewardType: Enumerations.RewardType.Diamonds } => weights?.DiamondWeights,
            UISpecialOfferItem { RewardType: Enumerations.RewardType.Cash } => weights?.CashWeights,
            _ => null,
        };
        return RegionWeight(list);
    }

    /// <summary>A scaled amount: the single-precision product, cut toward zero.</summary>
    public static int Scaled(float weight, int amount) => (int)(weight * amount);

    static List<float>? CardWeights(CardType kind, CardRarity rarity)
    {
        var weights = MetaData.CollectableWeights;
        if (kind is CardType.Mask or CardType.WeaponSkin or CardType.ArmorSkin or CardType.MaskSkin)
            return null;
        return rarity switch
        {
            CardRarity.Common => weights?.CommonCardsWeights,
            CardRarity.Rare => weights?.RareCardsWeights,
            CardRarity.Epic => weights?.EpicCardsWeights,
            CardRarity.Legendary => weights?.LegendaryCardsWeights,
            _ => null,
        };
    }

    static float RegionWeight(List<float>? list) => list is not null && Player.Region >= 1 && Player.Region <= list.Count ? list[Player.Region - 1] : 1f;

    static Assets.DataModels.Season? FindSeason(Enumerations.Season season)
    {
        var number = season == Enumerations.Season.Current ? RuntimeData.SeasonConfig?.Current : RuntimeData.SeasonConfig?.Previous;
        return MetaData.SeasonPass?.Seasons?.FirstOrDefault(s => s.SeasonNumber == number);
    }

    static OneSeason? SeasonRecord(Enumerations.Season season) =>
        season == Enumerations.Season.Current ? Player.SeasonRewards?.Current : Player.SeasonRewards?.Previous;

    /// <summary>Sends a grant's changed and removed items, when there are any.</summary>
    static void SendRewardItems(string methodName, RewardBatch batch)
    {
        if (batch.Data.Count > 0 || batch.RemoveData.Count > 0)
            GameSparksManager.UpdatePlayerItemsNEW(new UpdataPlayerItemsParameters { methodName = methodName, data = batch.Data, removeData = batch.RemoveData }, null);
    }
}
