/// <summary>The clan events of the clan screen and its chat, each opening with the clan block.</summary>
public static partial class AnalyticsHelper
{
    /// <summary>A member the clan took in, as "orginizationJoined".</summary>
    public static void LogJoinedOrginization(Custom_GS_Data.Member member, Custom_GS_Data.ClanParameters clan) =>
        AnalyticsManager.Instance.LogEvent("orginizationJoined", ClanBlock(clan, member.ID));

    /// <summary>A card given to a clan mate, as "orginizationDonatedCard"; the card itself is not sent.</summary>
    public static void LogDonatedCard(Custom_GS_Data.ClanParameters clan, string donaterId, string receiverId, int cardId)
    {
        _ = cardId;
        var parameters = ClanBlock(clan, donaterId, ("donationReceiverId", receiverId));
        AnalyticsManager.Instance.LogEvent("orginizationDonatedCard", parameters);
    }

    /// <summary>A clan the player founded, as "createdOrginization": he is its one member.</summary>
    public static void LogCreatedOrginization(Custom_GS_Data.ClanParameters clan)
    {
        var parameters = ClanBlock(clan, Data.Player.PlayerID ?? string.Empty);
        parameters["orginizationMemberCount"] = 1;
        AnalyticsManager.Instance.LogEvent("createdOrginization", parameters);
    }

    /// <summary>A changed clan description, type, requirement, location or badge, as "orginizationUpdatedInfo".</summary>
    public static void LogChangedOrginizationInfo(Custom_GS_Data.ClanParameters clan) =>
        AnalyticsManager.Instance.LogEvent("orginizationUpdatedInfo", ClanBlock(clan, Data.Player.PlayerID ?? string.Empty));

    public static void LogRequestToJoinOrginization(string clanId) => LogClanId("orginizationJoinRequest", clanId);

    public static void LogLeftOrginization(string clanId) => LogClanId("orginizationLeft", clanId);

    public static void LogOrginizationDeleted(string clanId) => LogClanId("orginizationDeleted", clanId);

    static void LogClanId(string name, string clanId) =>
        AnalyticsManager.Instance.LogEvent(name, new Dictionary<string, object?> { ["orginizationId"] = clanId, ["gameSparkID"] = Data.Player.PlayerID });

    // The clan's name and id, the player the event names (and what follows it), badge, location when set, type and member count.
    static Dictionary<string, object?> ClanBlock(Custom_GS_Data.ClanParameters clan, string playerId, params (string Key, object? Value)[] afterPlayer)
    {
        var block = new Dictionary<string, object?>
        {
            ["orginizationName"] = clan.Name,
            ["orginizationId"] = clan.ID,
            ["gameSparkID"] = playerId,
        };
        foreach (var (key, value) in afterPlayer)
            block[key] = value;
        block["orginizationBadge"] = clan.Badge;
        if (!string.IsNullOrEmpty(clan.Location))
            block["orginizationLocation"] = clan.Location;
        block["orginizationType"] = clan.Type.ToString();
        block["orginizationMemberCount"] = clan.Members?.Count ?? 0;
        return block;
    }
}
