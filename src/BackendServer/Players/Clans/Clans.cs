using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Rpc;
using BackendServer.Storage;

namespace BackendServer.Players;

/// <summary>
/// Clans, kept as shared documents in the game's clan form (ID, Name, Description, Type, RequiredLevel, Badge,
/// Members with ID, Name and Role as numbers), and each player's membership ("clan"/"membership" {"ClanID"}).
/// Every change checks on the server that the caller is a member with the role it needs.
/// </summary>
public static class Clans
{
    public const string Collection = "clans";
    public const string NameCollection = "clan_names";
    public const string MembershipCollection = "clan";
    public const string MembershipKey = "membership";
    public const string KickFlagKey = "kick_flag";
    public const string JoinLockKey = "join_lock";
    public const string RequestLockKey = "request_lock";
    public const int MaxMembers = 50;

    // The role numbers of the game; Pending counts below Member.
    public const int Member = 1;
    public const int Elder = 2;
    public const int Coleader = 3;
    public const int Leader = 4;
    public const int Pending = 5;

    /// <summary>Who may join, by the game's names; stored as the index.</summary>
    public static readonly string[] Types = ["Open", "Invite", "Closed"];

    public static int Rank(int role) => role == Pending ? 0 : role;

    /// <summary>The clan as stored, its week's reputation as of the running week (<see cref="ClanReputation"/>).</summary>
    public static async Task<JsonObject> ReadAsync(RpcContext context, string clanId)
    {
        var clan = await context.Store.ReadSharedAsync(Collection, clanId, context.Cancel) is { } text
            ? (JsonObject)JsonNode.Parse(text)!
            : throw ApiException.NotFound("No clan has that id.");
        ClanReputation.StartWeek(clan, ClanReputation.Week(context));
        return clan;
    }

    /// <summary>Changes the clan inside one transaction; a change that throws changes nothing.</summary>
    public static Task<T> UpdateAsync<T>(RpcContext context, string clanId, Func<JsonObject, T> change)
    {
        var week = ClanReputation.Week(context);
        return context.Store.UpdateSharedAsync(Collection, clanId, old =>
        {
            var clan = old is null ? throw ApiException.NotFound("No clan has that id.") : (JsonObject)JsonNode.Parse(old)!;
            ClanReputation.StartWeek(clan, week);
            var result = change(clan);
            return new DocumentChange<T>(clan.ToJsonString(), result);
        }, context.Cancel);
    }

    public static JsonArray Members(JsonObject clan) => clan["Members"] as JsonArray ?? throw new InvalidDataException("A stored clan has no members.");

    public static JsonObject? MemberOf(JsonObject clan, string userId) => Members(clan).OfType<JsonObject>().FirstOrDefault(m => m.Text("ID") == userId);

    public static int RoleOf(JsonObject member) => (int)(member.Integer("Role") ?? Pending);

    /// <summary>The caller's entry in the clan; refused when the caller is not a member with at least <paramref name="minimumRole"/>.</summary>
    public static JsonObject RequireRole(JsonObject clan, string userId, int minimumRole)
    {
        var member = MemberOf(clan, userId) ?? throw new ApiException(GrpcCode.PermissionDenied, "The caller is not a member of that clan.");
        if (Rank(RoleOf(member)) < Rank(minimumRole))
            throw new ApiException(GrpcCode.PermissionDenied, "The caller's clan role does not allow that.");
        return member;
    }

    /// <summary>
    /// Whether a member of <paramref name="actorRole"/> may remove, or change the role of, another member of
    /// <paramref name="targetRole"/>: the leader anyone, a co-leader members and elders only, nobody else anyone.
    /// </summary>
    public static bool MayManage(int actorRole, int targetRole) => actorRole switch
    {
        Leader => true,
        Coleader => targetRole is Member or Elder,
        _ => false,
    };

    /// <summary>Whether a member of <paramref name="actorRole"/> may give <paramref name="role"/>: one who manages others may give up to his own role.</summary>
    public static bool MayGive(int actorRole, int role) => role >= Member && MayManage(actorRole, Member) && role <= actorRole;

    /// <summary>The caller's and the target's entries when the caller may act on that other member; refused otherwise.</summary>
    public static (JsonObject Me, JsonObject Target) RequireManage(JsonObject clan, string callerId, string targetId)
    {
        var me = RequireRole(clan, callerId, Member);
        if (targetId == callerId)
            throw new ApiException(GrpcCode.PermissionDenied, "A member may not act on himself.");
        var target = MemberOf(clan, targetId) ?? throw ApiException.NotFound("That player is not a member of the clan.");
        if (!MayManage(RoleOf(me), RoleOf(target)))
            throw new ApiException(GrpcCode.PermissionDenied, "The caller's clan role does not allow that on this member.");
        return (me, target);
    }

    public static async Task<string?> MembershipAsync(RpcContext context, string userId) =>
        await context.Store.ReadDocumentAsync(userId, MembershipCollection, MembershipKey, context.Cancel) is { } stored
            ? JsonNode.Parse(stored.Value)?.AsObject().Text("ClanID")
            : null;

    public static Task SetMembershipAsync(RpcContext context, string userId, string? clanId) =>
        context.Store.WriteDocumentAsync(userId, MembershipCollection, MembershipKey, new JsonObject { ["ClanID"] = clanId }.ToJsonString(), context.Cancel);

    /// <summary>Leaves the removed player the name of the clan that removed them, until they have read it.</summary>
    public static Task SetKickFlagAsync(RpcContext context, string userId, string clanName) =>
        context.Store.WriteDocumentAsync(userId, MembershipCollection, KickFlagKey, new JsonObject { ["ClanName"] = clanName }.ToJsonString(), context.Cancel);

    /// <summary>The name of the clan that last removed the caller (empty when none), cleared as it is read.</summary>
    public static Task<string> TakeKickFlagAsync(RpcContext context) =>
        context.Store.UpdateDocumentAsync(context.UserId, MembershipCollection, KickFlagKey, old =>
            new DocumentChange<string>(new JsonObject { ["ClanName"] = string.Empty }.ToJsonString(),
                old is null ? string.Empty : JsonNode.Parse(old)?.AsObject().Text("ClanName") ?? string.Empty), context.Cancel);

    /// <summary>Tells the players listed of the clan's new state with a script push of <paramref name="kind"/>.</summary>
    public static Task NotifyAsync(RpcContext context, IEnumerable<string> userIds, string kind, JsonObject clan) =>
        ScriptMessages.SendAsync(context, userIds.Where(id => id != context.UserId), kind, clan);

    /// <summary>Pushes the changed clan to every member, the caller among them: a kick or a role change is his too, and his screen shows the clan as stored.</summary>
    public static Task NotifyEveryoneAsync(RpcContext context, JsonObject clan, string kind) => ScriptMessages.SendAsync(context, MemberIds(clan), kind, clan);

    /// <summary>A whole number of the runtime clan settings ("ClanSettings").</summary>
    public static long Setting(RpcContext context, string name) =>
        ServedDocuments.Find(context, Events.GetRuntimeDataEventHandler.RuntimeDataDocument)?["ClanSettings"] is JsonObject settings
            && settings.Integer(name) is { } value
            ? value
            : throw ApiException.NotFound($"The clan setting \"{name}\" is not available.");

    /// <summary>
    /// Locks the player out of joining for the settings' "JoinLimitMinutes" and gives the end as Unix milliseconds text.
    /// Kept beside the membership, not in the profile, which the client writes.
    /// </summary>
    public static Task<string> LockJoiningAsync(RpcContext context, string userId) => LockAsync(context, userId, JoinLockKey, "JoinLimitMinutes");

    /// <summary>The end of the player's join lock as Unix milliseconds text; empty when none is running.</summary>
    public static Task<string> JoinLockAsync(RpcContext context, string userId) => LockedUntilAsync(context, userId, JoinLockKey);

    /// <summary>Keeps the player from asking for cards again for the settings' "ReqDisableMinutes".</summary>
    public static Task<string> LockRequestsAsync(RpcContext context, string userId) => LockAsync(context, userId, RequestLockKey, "ReqDisableMinutes");

    /// <summary>The end of the player's card request cooldown as Unix milliseconds text; empty when none is running.</summary>
    public static Task<string> RequestLockAsync(RpcContext context, string userId) => LockedUntilAsync(context, userId, RequestLockKey);

    static async Task<string> LockAsync(RpcContext context, string userId, string key, string minutesSetting)
    {
        var until = context.Clock.GetUtcNow().AddMinutes(Setting(context, minutesSetting)).ToUnixTimeMilliseconds();
        await context.Store.WriteDocumentAsync(userId, MembershipCollection, key, new JsonObject { ["Until"] = until }.ToJsonString(), context.Cancel);
        return until.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    static async Task<string> LockedUntilAsync(RpcContext context, string userId, string key) =>
        await context.Store.ReadDocumentAsync(userId, MembershipCollection, key, context.Cancel) is { } stored
            && JsonNode.Parse(stored.Value)?.AsObject().Integer("Until") is { } until && until > context.Clock.GetUtcNow().ToUnixTimeMilliseconds()
            ? until.ToString(System.Globalization.CultureInfo.InvariantCulture)
            : string.Empty;

    public static IEnumerable<string> MemberIds(JsonObject clan) => Members(clan).OfType<JsonObject>().Select(m => m.Text("ID")).OfType<string>();
}
