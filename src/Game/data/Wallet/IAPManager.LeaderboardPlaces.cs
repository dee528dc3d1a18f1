/// <summary>Last week's leaderboard place, claimed from the server, which gives its crates and cards once to the player it ranks there.</summary>
public partial class IAPManager
{
    public const string LeaderboardPlaceKey = "CLAIM_LEADERBOARD_PLACE";

    /// <summary>
    /// Claims the crates and cards of place <paramref name="place"/> of <paramref name="week"/>; <paramref name="answered"/>
    /// hears what the server gave, or null when it refused or failed, and whether it gave the week's place before.
    /// </summary>
    public void ClaimLeaderboardPlace(int week, int place, Action<RewardEntryGrant?, bool> answered) =>
        BackendService.Backend.LogEventRequest(LeaderboardPlaceKey, new Dictionary<string, object?> { ["WEEK"] = week, ["PLACE"] = place }, response =>
        {
            var (data, before) = ReadClaim(response, LeaderboardPlaceKey, $"week {week} place {place}");
            answered(data is null ? null : RewardEntryGrant.Read(data), before);
        });
}
