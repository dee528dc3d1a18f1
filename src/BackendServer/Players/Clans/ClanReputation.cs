using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Rpc;

namespace BackendServer.Players;

/// <summary>
/// The reputation a member's missions earn: it is his and his clan's, for the week ("WeekReputation" of the clan and
/// of his member entry, which the clan's weekly rewards are reached with) and for good (the clan's "Score"; his
/// entry's "Reputation" follows his own total). A week is the reward week in force with its reset date;
/// a clan keeps the week it counts in ("ReputationWeek"), and one read or changed in a later week starts it at 0. A
/// clan that names no week counts in the current one. Only the server writes these fields.
/// </summary>
public static class ClanReputation
{
    public const string WeekField = "ReputationWeek";

    /// <summary>The running week as the clan settings name it: "{RewardWeek}|{NextResetDate}".</summary>
    public static string Week(JsonObject? settings) => $"{settings?.Integer("RewardWeek")}|{settings?.Text("NextResetDate")}";

    public static string Week(RpcContext context) =>
        Week(RuntimeInForce.Of(context, "ClanSettings"));

    /// <summary>Clears the week's reputation of a clan and its members when it was counted in another week.</summary>
    public static void StartWeek(JsonObject clan, string week)
    {
        if (clan.Text(WeekField) is not { } counted || counted == week)
            return;
        clan[WeekField] = week;
        clan["WeekReputation"] = 0;
        foreach (var member in Clans.Members(clan).OfType<JsonObject>())
            member["WeekReputation"] = 0;
    }

    /// <summary>
    /// Adds <paramref name="gained"/> to the clan's and the member's reputation in <paramref name="week"/>, the member's
    /// total becoming <paramref name="total"/>; false, changing nothing, when the player is no member (or only asked to join).
    /// </summary>
    public static bool Earn(JsonObject clan, string week, string userId, long gained, long total)
    {
        if (Clans.MemberOf(clan, userId) is not { } member || Clans.RoleOf(member) == Clans.Pending)
            return false;
        StartWeek(clan, week);
        clan[WeekField] = week;
        clan["WeekReputation"] = (clan.Integer("WeekReputation") ?? 0) + gained;
        clan["Score"] = (clan.Integer("Score") ?? 0) + gained;
        member["WeekReputation"] = (member.Integer("WeekReputation") ?? 0) + gained;
        member["Reputation"] = total;
        return true;
    }

    /// <summary>
    /// Credits the caller's clan with the reputation a mission earned him; tells every member of the clan's new state.
    /// Returns what the clan gained, or null when the caller is in no clan.
    /// </summary>
    public static async Task<long?> CreditAsync(RpcContext context, long gained, long total)
    {
        if (await Clans.MembershipAsync(context, context.UserId) is not { Length: > 0 } clanId)
            return null;
        var week = Week(context);
        var credited = await Clans.UpdateAsync(context, clanId, clan => Earn(clan, week, context.UserId, gained, total) ? (JsonObject)clan.DeepClone() : null);
        if (credited is null)
            return null;
        // The push every clan screen takes the clan from without more; the member who won reads it in the mission.
        await Clans.NotifyEveryoneAsync(context, credited, "DonatorUpdate");
        return gained;
    }
}
