using Assets.DataModels;
using Assets.DataModels.RuntimeData;
using static Enumerations;

/// <summary>Season tokens: what a crate gives, and crediting them to the current season up to its completion.</summary>
public static partial class Data
{
    /// <summary>The tokens a crate of the type gives, credited to the season; 0 during the tutorial or outside an active season.</summary>
    public static int GiveTokens(CrateType Type)
    {
        if (TutorialMode() || RuntimeData.SeasonConfig is not { CurrentIsActive: true })
            return 0;
        var crates = MetaData.Config?.Season?.Tokens?.Crates;
        var tokens = Type switch
        {
            CrateType.FreeCrate => crates?.FreeCrate,
            CrateType.CrownCrate => crates?.CrownCrate,
            CrateType.Silver => crates?.Silver,
            CrateType.Gold => crates?.Gold,
            CrateType.Magical => crates?.Magical,
            CrateType.Giant => crates?.Giant,
            CrateType.SuperMagical => crates?.SuperMagical,
            CrateType.MaskAndSkin => crates?.MaskAndSkin,
            CrateType.WeaponSkin => crates?.WeaponSkin,
            CrateType.SkullCrateBronze => crates?.SkullCrateBronze,
            CrateType.SkullCrateSilver => crates?.SkullCrateSilver,
            CrateType.SkullCrateGold => crates?.SkullCrateGold,
            _ => null,
        } ?? 0;
        GiveSeasonTokens(tokens);
        return tokens;
    }

    /// <summary>
    /// Adds tokens to the current season; reaching the last tier's points completes the season once. The caller saves
    /// the season record.
    /// </summary>
    public static void GiveSeasonTokens(int tokens)
    {
        var current = (Player.SeasonRewards ??= new()).Current;
        current.Points += tokens;
        AnalyticsHelper.LogVirtualCurrencyTransaction_Credit(Currency.SeasonPassToken, tokens);
        if (current.Completed || GetSeasonLastRewardPoints() is not { } last || current.Points < last)
            return;
        current.Completed = true;
        AnalyticsHelper.LogSeasonCompleted();
    }

    /// <summary>
    /// Shows tokens the server credited: the current season's points become the server's, and the tokens count as
    /// given here (analytics, completion at the last tier). Answers the tokens; 0 for none.
    /// </summary>
    public static int TakeSeasonTokens(SeasonPointsGrant? grant)
    {
        if (grant is null)
            return 0;
        (Player.SeasonRewards ??= new()).Current.Points = grant.Points - grant.Tokens;
        GiveSeasonTokens(grant.Tokens);
        return grant.Tokens;
    }

    /// <summary>The points of the current season's last tier; none when the season or its tiers are not configured.</summary>
    public static int? GetSeasonLastRewardPoints() =>
        MetaData.SeasonPass?.Seasons?.FirstOrDefault(s => s.SeasonNumber == RuntimeData.SeasonConfig?.Current)?.Rewards is [.., var last] ? last.Value : null;
}
