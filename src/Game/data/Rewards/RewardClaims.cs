using static Enumerations;

/// <summary>
/// The claim a reward credit carries after its reason, so the server can check the tier, place or clan week is due
/// to the account and pays it no more than once: fields joined by "/".
/// </summary>
public static class RewardClaims
{
    public static string SeasonTier(int season, SeasonReward track, string tierId) => $"{season}/{track}/{tierId}";

    public static string InstantSeason(int season, Pass pass) => $"{season}/{pass}";

    public static string LeaderboardPlace(int week, int index) => $"{week}/{index}";

    public static string ClanTier(int rewardWeek, int index) => $"{rewardWeek}/{index}";
}
