/// <summary>A clan tier, claimed from the server, which checks the clan's week reputation and gives the tier's crates and cards once.</summary>
public partial class IAPManager
{
    /// <summary>
    /// Claims tier <paramref name="index"/> of this week's clan rewards; <paramref name="answered"/> hears what the
    /// server gave (none when it refused or failed), whether it gave the tier before, and the tiers it lists as
    /// collected (none when it failed).
    /// </summary>
    public void ClaimClanTier(string clanId, string playerId, int index, Action<RewardEntryGrant?, bool, List<int>?> answered) =>
        GameSparksManager.ClanUpdateMemberRewards(clanId, playerId, index, response =>
        {
            RewardEntryGrant? grant = null;
            var before = false;
            if (response.HasErrors)
                Debug.LogError("CLAN_UPDATE_REWARDS failed - " + response.Errors?.JSON);
            else if (WalletData(response, "PlayerCash", "PlayerDiamonds", "ClaimSuccess") is { } data)
            {
                (playerCash, playerDiamonds) = (data.GetDouble("PlayerCash")!.Value, data.GetDouble("PlayerDiamonds")!.Value);
                if (data.GetBoolean("ClaimSuccess") == true)
                    grant = RewardEntryGrant.Read(data);
                else
                {
                    before = data.GetString("Reason") == "CLAIMED";
                    Debug.LogWarning($"CLAN_UPDATE_REWARDS refused for tier {index}: {data.GetString("Reason")}");
                }
            }
            answered(grant, before, response.HasErrors ? null : response.ScriptData?.GetIntList("Rewards"));
        });
}
