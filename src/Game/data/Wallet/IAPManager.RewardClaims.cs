/// <summary>The reply every claim of a reward the server grants (a challenge, a daily gift, a season tier, a leaderboard place, a clan tier) shares.</summary>
public partial class IAPManager
{
    /// <summary>
    /// Reads a claim's reply and takes the wallet it leaves as the player's; answers the reply's data when the claim was
    /// given (none when it was refused or failed), and whether the server had given it before ("CLAIMED").
    /// </summary>
    (BackendService.Data? Given, bool Before) ReadClaim(BackendService.LogEventResponse response, string key, string claimed)
    {
        if (response.HasErrors)
        {
            Debug.LogError(key + " failed - " + response.Errors?.JSON);
            return (null, false);
        }
        if (WalletData(response, "PlayerCash", "PlayerDiamonds", "ClaimSuccess") is not { } data)
            return (null, false);
        (playerCash, playerDiamonds) = (data.GetDouble("PlayerCash")!.Value, data.GetDouble("PlayerDiamonds")!.Value);
        if (data.GetBoolean("ClaimSuccess") == true)
            return (data, false);
        Debug.LogWarning($"{key} refused for {claimed}: {data.GetString("Reason")}");
        return (null, data.GetString("Reason") == "CLAIMED");
    }
}
