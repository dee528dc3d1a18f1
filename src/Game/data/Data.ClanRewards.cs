using Assets.DataModels;
using RuntimeData = Assets.DataModels.RuntimeData.RuntimeData;
using static Enumerations;

/// <summary>
/// The clan's weekly reward tiers: their rows by the clan's reputation of the week, and the grant of a tier the
/// server has recorded as collected, its crates and cards the server's. Amounts always take the player's region weight.
/// </summary>
public static partial class Data
{
    const string ClanRewardReason = "Data -> GiveClanReward()";

    /// <summary>
    /// Pays tier <paramref name="rewardIndex"/> of this week's cycle, its crates and cards those the server gave
    /// (<paramref name="grant"/>; none when it gave them before), crates with season tokens and their cash on the
    /// weekly leaderboard, its cash and diamonds as claimed credits, and saves (<paramref name="callback"/> gets the
    /// reply). Call it after the server recorded the tier.
    /// </summary>
    public static void GiveClanReward(int rewardIndex, RewardEntryGrant? grant, Action<BackendService.LogEventResponse>? callback)
    {
        var week = RuntimeData.Clan?.RewardWeek ?? 0;
        if (ClanWeek()?.Cycle.ElementAtOrDefault(rewardIndex) is not { } tier)
        {
            Debug.LogError($"Clan reward week {week} has no tier {rewardIndex}; nothing is given.");
            return;
        }
        var bundle = new RewardBundle { CardsGranted = true };
        bundle.GrantedCrates.AddRange(grant?.Crates ?? []);
        foreach (var (element, i) in tier.Rewards.Select((e, i) => (e, i)))
        {
            var amount = Scaled(GetCollectableWeight(element), element.Ammount);
            switch (element.Type)
            {
                case RewardType.Crate when grant is not null:
                    bundle.Crates.Add(element.Crate);
                    break;
                case RewardType.Card when grant?.Cards.TryGetValue(i, out var name) == true:
                    bundle.Cards.Add(new CardOffer(element.CardType, element.CardRarity, name, element.Random, amount, element.ShowToPlayer, false));
                    break;
                case RewardType.Diamonds:
                    bundle.Diamonds.Add(amount);
                    break;
                case RewardType.Cash:
                    bundle.Cash.Add(amount);
                    break;
            }
        }
        var batch = RewardGrantSteps.Run(bundle, new RewardGrantRules(ClanRewardReason, true, true, false, RewardGrantRules.CashReport.PerReward)
        {
            Claim = RewardClaims.ClanTier(week, rewardIndex),
        });
        var changes = ToJsonData([new UpdateData(nameof(Player.DP), Player.DP), new UpdateData(nameof(Player.SeasonRewards), Player.SeasonRewards),
            new UpdateData(nameof(Player.Challenges), Player.Challenges)]);
        var parameters = new UpdataPlayerItemsParameters { methodName = OfferRewardsMethod, Reward = batch.Shown };
        // The server has already marked the tier collected, so a lost save would lose the tier: it is sent once more.
        GameSparksManager.Update(changes, parameters, reply =>
        {
            if (!reply.HasErrors)
            {
                callback?.Invoke(reply);
                return;
            }
            Debug.LogWarning("Clan reward save failed, sending it again: " + reply.Errors?.JSON);
            GameSparksManager.Update(changes, parameters, callback);
        });
        SendRewardItems(OfferRewardsMethod + "-Paygate", batch);
    }

    /// <summary>
    /// One row per tier of this week: Restricted for a new member, Collected once the server lists the tier, Locked
    /// below the clan's reputation of the week, else collectable; the first Locked tier shows as in progress.
    /// </summary>
    public static List<UISpecialOffer> GetClanRewards()
    {
        var collected = Player.ClanRewards?.Rewards ?? [];
        var reputation = Player.Clan?.WeekReputation ?? 0;
        var restricted = Player.ClanRestrictions?.NewClanMemberTimer is not null;
        var rows = (ClanWeek()?.Cycle ?? []).Select((tier, index) => new UISpecialOffer
        {
            ClanRewardReputation = tier.Offshore,
            OfferItems = [.. tier.Rewards.Select(ClanItem).OfType<UISpecialOfferItem>()],
            clanRewardState = restricted ? ClanRewardState.Restricted
                : collected.Contains(index) ? ClanRewardState.Collected
                : reputation < tier.Offshore ? ClanRewardState.Locked : ClanRewardState.CanCollect,
        }).ToList();
        if (rows.FirstOrDefault(r => r.clanRewardState == ClanRewardState.Locked) is { } next)
            next.clanRewardState = ClanRewardState.InProgress;
        return rows;
    }

    /// <summary>The region weight of a clan reward: cash and diamonds by their lists, cards by rarity (1 for masks and skins), else 1.</summary>
    public static float GetCollectableWeight(RElement rewArg) => RegionWeight(rewArg.Type switch
    {
        RewardType.Cash => MetaData.CollectableWeights?.CashWeights,
        RewardType.Diamonds => MetaData.CollectableWeights?.DiamondWeights,
        RewardType.Card => CardWeights(rewArg.CardType, rewArg.CardRarity),
        _ => null,
    });

    static ClanWeekReward? ClanWeek() => MetaData.ClanReward?.Reward.FirstOrDefault(w => w.Week == RuntimeData.Clan?.RewardWeek);

    static UISpecialOfferItem? ClanItem(RElement element)
    {
        var amount = Scaled(GetCollectableWeight(element), element.Ammount);
        return element.Type switch
        {
            RewardType.Card => RewardItemView.CardItem(element.CardType, element.CardRarity, element.SpecifiedCard, amount, element.ShowToPlayer),
            RewardType.Crate => new UISpecialOfferItem { RewardType = RewardType.Crate, CardType = CardType.None, Rarity = CardRarity.None, Quantity = 1, Icon = element.Crate.ToString() },
            RewardType.Diamonds => new UISpecialOfferItem { RewardType = RewardType.Diamonds, CardType = CardType.None, Rarity = CardRarity.None, Quantity = amount, Icon = ResourceManagerUI.GetDiamondsPath(amount) },
            RewardType.Cash => new UISpecialOfferItem { RewardType = RewardType.Cash, CardType = CardType.None, Rarity = CardRarity.None, Quantity = amount, Icon = ResourceManagerUI.GetCashPath(amount) },
            _ => null,
        };
    }
}
