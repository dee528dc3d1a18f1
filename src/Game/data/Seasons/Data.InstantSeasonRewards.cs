using static Enumerations;

/// <summary>What buying a season pass pays at once, and the rows that show it.</summary>
public static partial class Data
{
    const string InstantSeasonReason = "Data -> GiveInstantSeasonReward()";

    /// <summary>
    /// Pays the current season's instant rewards of <paramref name="PassType"/> (premium: its extras first, then the
    /// regular ones), diamonds and cash each in one credit, and saves the season and the challenges
    /// (<paramref name="callback"/> gets the reply); the changed items go out at once, so a failed save loses none. The
    /// crates show the cards the server kept for them with the purchase (<paramref name="crates"/>, in order).
    /// </summary>
    public static void GiveInstantSeasonReward(Pass PassType, int diamondsSpent, IReadOnlyList<CrateGrant> crates, Action<BackendService.LogEventResponse>? callback)
    {
        if (FindSeason(Enumerations.Season.Current) is not { } season)
        {
            Debug.LogError($"No current season is known; the {PassType} pass's instant rewards are not given.");
            return;
        }
        var bundle = new RewardBundle();
        foreach (var entry in (PassType == Pass.Premium ? [.. season.PremiumInstantReward ?? [], .. season.InstantReward ?? []] : season.InstantReward ?? []))
            bundle.Add(entry);
        bundle.GrantedCrates.AddRange(crates);
        var batch = RewardGrantSteps.Run(bundle, new RewardGrantRules(InstantSeasonReason, false, false, true, RewardGrantRules.CashReport.Summed)
        {
            Claim = RewardClaims.InstantSeason(season.SeasonNumber, PassType),
        });
        GameSparksManager.Update(ToJsonData([new UpdateData(nameof(Player.SeasonRewards), Player.SeasonRewards), new UpdateData(nameof(Player.Challenges), Player.Challenges)]),
            new UpdataPlayerItemsParameters { methodName = SeasonRewardReason, Reward = batch.Shown, passType = PassType, data = batch.Data, removeData = batch.RemoveData }, callback);
        SendRewardItems("Data -> GiveInstantSeasonReward", batch);
    }

    /// <summary>One row per instant reward the pass adds: the regular list, or the premium extras alone; none for the free pass.</summary>
    public static List<UISpecialOffer> GetInstatnSeasonRewards(Enumerations.Season WhatSeason, Pass PassType)
    {
        if (PassType == Pass.Free || FindSeason(WhatSeason) is not { } season)
            return [];
        var entries = (PassType == Pass.Premium ? season.PremiumInstantReward : season.InstantReward) ?? [];
        return [.. entries.Select(e => new UISpecialOffer { OfferItems = [RewardItemView.Of(e, false)] })];
    }
}
