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
            RewardEntryGrant? grant = null;
            var before = false;
            if (response.HasErrors)
                Debug.LogError(LeaderboardPlaceKey + " failed - " + response.Errors?.JSON);
            else if (WalletData(response, "PlayerCash", "PlayerDiamonds", "ClaimSuccess") is { } data)
            {
                (playerCash, playerDiamonds) = (data.GetDouble("PlayerCash")!.Value, data.GetDouble("PlayerDiamonds")!.Value);
                if (data.GetBoolean("ClaimSuccess") == true)
                    grant = RewardEntryGrant.Read(data);
                else
                {
                    before = data.GetString("Reason") == "CLAIMED";
                    Debug.LogWarning($"{LeaderboardPlaceKey} refused for week {week} place {place}: {data.GetString("Reason")}");
                }
            }
            answered(grant, before);
        });
}
