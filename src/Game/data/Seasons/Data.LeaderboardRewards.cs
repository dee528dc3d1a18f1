using Assets.DataModels;
using RuntimeData = Assets.DataModels.RuntimeData.RuntimeData;
using Newtonsoft.Json;

/// <summary>The weekly leaderboard's place rewards: their ranges and rows, and collecting last week's place once.</summary>
public static partial class Data
{
    const string LeaderboardRewardReason = "Data -> GiveLeaderboardReward()";

    /// <summary>
    /// Pays last week's place <paramref name="RewardIndex"/> and marks the week collected; none of its cash goes to the
    /// weekly leaderboard. Refused when the week is already collected or the place is not configured. The server gives
    /// the place's crates and cards; a place it gave them for before (a restart before this save) is recorded without
    /// them, one it refuses otherwise, or a failed claim, gives nothing yet.
    /// </summary>
    public static void GiveLeaderboardReward(int RewardIndex, Action<BackendService.LogEventResponse>? callback)
    {
        var week = RuntimeData.LeaderboardConfig?.PreviousWeek ?? 0;
        var place = MetaData.LeaderboarRewards?.GetWeek(week)?.Places?.ElementAtOrDefault(RewardIndex);
        if (place is null || Player.LeaderboardRewards is not { Collected: false } state)
        {
            Debug.LogError($"Leaderboard week {week} has no place {RewardIndex} to collect, or it was collected; nothing is given.");
            return;
        }
        var entries = place.Rewards ?? [];
        if (!entries.Any(e => !string.IsNullOrEmpty(e.Crate) || !string.IsNullOrEmpty(e.CardType)))
        {
            GiveLeaderboardPlace(week, RewardIndex, entries, state, new RewardEntryGrant([], []), callback);
            return;
        }
        IAPManager.Instance.ClaimLeaderboardPlace(week, RewardIndex, (grant, before) =>
        {
            if (grant is not null || before)
                GiveLeaderboardPlace(week, RewardIndex, entries, state, grant, callback);
            else
                callback?.Invoke(new BackendService.LogEventResponse(null, true, null));
        });
    }

    // The place's cash and diamonds are claimed credits; its crates and cards the server's grant, shown here (none without one).
    static void GiveLeaderboardPlace(int week, int RewardIndex, List<Assets.DataModels.LeaderboardReward> entries, LeaderboardRewards state,
        RewardEntryGrant? grant, Action<BackendService.LogEventResponse>? callback)
    {
        // A second press answered after the first one's grant.
        if (state.Collected)
            return;
        var bundle = new RewardBundle { CardsGranted = true };
        foreach (var (entry, i) in entries.Select((e, i) => (e, i)))
        {
            var cards = bundle.Cards.Count;
            bundle.Add(entry);
            if (bundle.Cards.Count == cards)
                continue;
            var card = bundle.Cards[^1];
            bundle.Cards.RemoveAt(cards);
            if (grant?.Cards.TryGetValue(i, out var name) == true)
                bundle.Cards.Add(new CardOffer(card.CardType, card.CardRarity, name, card.Random, card.Ammount, card.ShowToPlayer, false));
        }
        if (grant is null)
            bundle.Crates.Clear();
        bundle.GrantedCrates.AddRange(grant?.Crates ?? []);
        var batch = RewardGrantSteps.Run(bundle, new RewardGrantRules(LeaderboardRewardReason, false, false, false, RewardGrantRules.CashReport.Never)
        {
            Claim = RewardClaims.LeaderboardPlace(week, RewardIndex),
        });
        state.Collected = true;
        GameSparksManager.Update(ToJsonData([new UpdateData(nameof(Player.LeaderboardRewards), state)]),
            new UpdataPlayerItemsParameters
            {
                methodName = LeaderboardRewardReason, Reward = batch.Shown, LeaderboardReward = JsonConvert.SerializeObject(entries), LeaderboardRewardIndex = RewardIndex,
            }, callback);
        SendRewardItems("Data -> GiveLeaderboardReward", batch);
    }

    /// <summary>The week's place ranges, in place order; empty for a week without rewards.</summary>
    public static List<LeaderBoardsRewradsGroup> GetLeaderboarRewardsGroup(int Week) =>
        [.. (MetaData.LeaderboarRewards?.GetWeek(Week)?.Places ?? []).Select(p => new LeaderBoardsRewradsGroup { StartPosition = p.From, EndPosition = p.To })];

    /// <summary>One row per place of the week, all Collected once last week's reward is, else Locked (the screen marks its row).</summary>
    public static List<UISpecialOffer> GetLeaderboarRewards(int Week)
    {
        var state = Player.LeaderboardRewards?.Collected == true ? Enumerations.ClanRewardState.Collected : Enumerations.ClanRewardState.Locked;
        return [.. (MetaData.LeaderboarRewards?.GetWeek(Week)?.Places ?? []).Select(p => new UISpecialOffer
        {
            Leaderboard_Start_Place = p.From, Leaderboard_End_Place = p.To, GUID = p.GUID, clanRewardState = state,
            OfferItems = [.. (p.Rewards ?? []).Select(RewardItemView.Of)],
        })];
    }
}
