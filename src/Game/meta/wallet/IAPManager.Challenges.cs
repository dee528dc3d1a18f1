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
            ChallengePayout? payout = null;
            var before = false;
            if (response.HasErrors)
                Debug.LogError(ChallengeKey + " failed - " + response.Errors?.JSON);
            else if (WalletData(response, "PlayerCash", "PlayerDiamonds", "ClaimSuccess") is { } data)
            {
                (playerCash, playerDiamonds) = (data.GetDouble("PlayerCash")!.Value, data.GetDouble("PlayerDiamonds")!.Value);
                if (data.GetBoolean("ClaimSuccess") == true)
                    payout = new ChallengePayout(data.GetInt("Cash") ?? 0, data.GetInt("Diamonds") ?? 0, (data.GetDataList("Crates") ?? []).Select(CrateGrant.Read).OfType<CrateGrant>().FirstOrDefault(),
                        data.GetString("Type") == "Cards" ? CrateGrant.Read(data) : null, data.GetInt("CardCash") ?? 0);
                else
                {
                    before = data.GetString("Reason") == "CLAIMED";
                    Debug.LogWarning($"{ChallengeKey} refused for challenge {challengeId}: {data.GetString("Reason")}");
                }
            }
            answered(payout, before);
        });
}
