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
            var (data, before) = ReadClaim(response, "CLAN_UPDATE_REWARDS", $"tier {index}");
            answered(data is null ? null : RewardEntryGrant.Read(data), before, response.HasErrors ? null : response.ScriptData?.GetIntList("Rewards"));
        });
}
