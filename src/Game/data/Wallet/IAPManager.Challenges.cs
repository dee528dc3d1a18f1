/// <summary>A challenge's reward, claimed from the server, which checks its record of the challenge and pays it once.</summary>
public partial class IAPManager
{
    public const string ChallengeKey = "CLAIM_CHALLENGE";

    /// <summary>
    /// Claims the reward of the challenge; <paramref name="answered"/> hears what the server paid (its cash, diamonds and
    /// the crate or cards it gave), or null when it refused or failed, and whether the server paid this challenge before.
    /// </summary>
    public void ClaimChallengeReward(int challengeId, Action<ChallengePayout?, bool> answered) =>
        BackendService.Backend.LogEventRequest(ChallengeKey, new Dictionary<string, object?> { ["CHALLENGE"] = challengeId }, response =>
        {
            var (data, before) = ReadClaim(response, ChallengeKey, $"challenge {challengeId}");
            answered(data is null ? null : new ChallengePayout(data.GetInt("Cash") ?? 0, data.GetInt("Diamonds") ?? 0,
                (data.GetDataList("Crates") ?? []).Select(CrateGrant.Read).OfType<CrateGrant>().FirstOrDefault(),
                data.GetString("Type") == "Cards" ? CrateGrant.Read(data) : null, data.GetInt("CardCash") ?? 0,
                SeasonPointsGrant.Read(data, "ChallengePoints")), before);
        });
}
