/// <summary>A season tier's crates, claimed from the server, which rolls them and keeps their cards once per tier.</summary>
public partial class IAPManager
{
    public const string SeasonTierKey = "CLAIM_SEASON_TIER";

    /// <summary>
    /// Claims the crates of the tier; <paramref name="answered"/> hears the cards the server kept for each, in the
    /// tier's order, or null when it refused or failed, and whether the server gave the tier's crates before.
    /// </summary>
    public void ClaimSeasonTierCrates(int season, Enumerations.SeasonReward track, string tierId, Action<List<CrateGrant>?, bool> answered) =>
        BackendService.Backend.LogEventRequest(SeasonTierKey, new Dictionary<string, object?> { ["SEASON"] = season, ["TRACK"] = track.ToString(), ["TIER"] = tierId }, response =>
        {
            List<CrateGrant>? crates = null;
            var before = false;
            if (response.HasErrors)
                Debug.LogError(SeasonTierKey + " failed - " + response.Errors?.JSON);
            else if (WalletData(response, "PlayerCash", "PlayerDiamonds", "ClaimSuccess") is { } data)
            {
                (playerCash, playerDiamonds) = (data.GetDouble("PlayerCash")!.Value, data.GetDouble("PlayerDiamonds")!.Value);
                if (data.GetBoolean("ClaimSuccess") == true)
                    crates = [.. (data.GetDataList("Crates") ?? []).Select(CrateGrant.Read).OfType<CrateGrant>()];
                else
                {
                    before = data.GetString("Reason") == "CLAIMED";
                    Debug.LogWarning($"{SeasonTierKey} refused for {track} tier {tierId}: {data.GetString("Reason")}");
                }
            }
            answered(crates, before);
        });
}
