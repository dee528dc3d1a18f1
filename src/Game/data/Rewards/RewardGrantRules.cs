/// <summary>
/// How one kind of grant pays its bundle: the reason its credits name, whether its crates give season tokens and
/// report their cash to the weekly leaderboard, whether diamonds and cash are credited one by one or summed, and
/// where reward cash is reported.
/// </summary>
public sealed record RewardGrantRules(string Reason, bool CrateTokens, bool CrateCashToLeaderboard, bool Summed, RewardGrantRules.CashReport Report)
{
    public enum CashReport
    {
        /// <summary>Each cash amount is reported as it is credited.</summary>
        PerReward,
        /// <summary>One report of the crates' cash plus the reward cash.</summary>
        Summed,
        Never,
    }

    /// <summary>Set when the shop's store already added the diamonds or cash: cards are shown and counted, nothing is credited.</summary>
    public bool DiamondsCredited { get; init; }
    public bool CashCredited { get; init; }

    /// <summary>Text the server's credit rule reads after the reason to tell which tier, place or week is paid.</summary>
    public string? Claim { get; init; }

    /// <summary>The reason sent with each credit: the grant's reason, then the claim.</summary>
    public string CreditReason => Claim is null ? Reason : Reason + " - " + Claim;
}
