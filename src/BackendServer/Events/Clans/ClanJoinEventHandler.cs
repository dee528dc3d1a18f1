using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "CLAN_JOIN": the caller joins the open clan "DATA"."CLAN_ID" as a member (an invite-only clan takes the caller as
/// pending; a closed one refuses) when the caller's level is high enough and the clan has room ("FULL"). The members
/// get "Refresh" and the caller "AcceptedToClan". A player who left a clan a short while ago is refused ("JOIN_LOCKED").
/// </summary>
public sealed class ClanJoinEventHandler : IRpcHandler
{
    const int Open = 0;
    const int Invite = 1;

    public string Id => "EVENT_CLAN_JOIN";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var data = payload.RequireData();
        var clanId = data.RequireId("CLAN_ID");
        data.RequireBool("FROM_LINK");
        if (await Clans.MembershipAsync(context, context.UserId) is not null)
            return EventReplies.Error("error", "ALREADY_IN_CLAN");
        if ((await Clans.JoinLockAsync(context, context.UserId)).Length > 0)
            return EventReplies.Error("error", "JOIN_LOCKED");
        var profile = await PlayerProfiles.ReadAsync(context, context.UserId);
        var refusal = await Clans.UpdateAsync(context, clanId, clan =>
        {
            var members = Clans.Members(clan);
            var type = clan.Integer("Type") ?? Open;
            if (members.Count >= Clans.MaxMembers)
                return "FULL";
            if (type is not (Open or Invite) || (profile.Integer("Level") ?? 1) < (clan.Integer("RequiredLevel") ?? 0))
                return "NOT_ALLOWED";
            if (Clans.MemberOf(clan, context.UserId) is null)
                members.Add(new JsonObject { ["ID"] = context.UserId, ["Name"] = profile.Text("DisplayName") ?? string.Empty, ["Role"] = type == Open ? Clans.Member : Clans.Pending });
            return null;
        });
        if (refusal is not null)
            return EventReplies.Error("error", refusal);
        await Clans.SetMembershipAsync(context, context.UserId, clanId);
        var joined = await Clans.ReadAsync(context, clanId);
        await Clans.NotifyAsync(context, Clans.MemberIds(joined), "Refresh", joined);
        await ScriptMessages.SendAsync(context, [context.UserId], "AcceptedToClan", joined);
        return new JsonObject { ["NewClanMemberTimer"] = string.Empty };
    }
}
