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
            var (data, before) = ReadClaim(response, SeasonTierKey, $"{track} tier {tierId}");
            answered(data is null ? null : [.. (data.GetDataList("Crates") ?? []).Select(CrateGrant.Read).OfType<CrateGrant>()], before);
        });
}
