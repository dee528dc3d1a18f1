using System.Globalization;
using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "GET_DAILY_GIFTS": the stack after "GIFT_INDEX" of the authored stacks (in turn, from the first again after the
/// last), under "result" with its "Index" and "ReloadTime". The first gift is open now, each next one a day later,
/// and the stack runs out a day after its last gift. The stack is kept in the caller's profile too.
/// </summary>
public sealed class GetDailyGiftsEventHandler : IRpcHandler
{
    public const string GiftsDocument = "config/daily_gifts.json";

    public string Id => "EVENT_GET_DAILY_GIFTS";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var asked = payload.RequireInt("GIFT_INDEX", -1);
        var stacks = ServedDocuments.Require(context, GiftsDocument, "daily gifts")["Stacks"] as JsonArray;
        if (stacks is not { Count: > 0 } || stacks.Any(s => s is not JsonArray { Count: > 0 }))
        {
            context.Logger.LogError("The daily gifts document {Path} has no non-empty \"Stacks\".", GiftsDocument);
            throw ApiException.NotFound("No daily gifts are available.");
        }
        var index = (Math.Max(asked, -1) + 1) % stacks.Count;
        var now = context.Clock.GetUtcNow();
        var gifts = (JsonArray)stacks[index]!;
        var stack = new JsonArray();
        for (var day = 0; day < gifts.Count; day++)
        {
            var gift = (JsonObject)gifts[day]!.DeepClone();
            gift["GiftState"] = day == 0 ? "Active" : "Locked";
            gift["UnlockTime"] = day == 0 ? "" : Stamp(now.AddDays(day));
            gift["NotificationID"] = "";
            stack.Add(gift);
        }
        var result = new JsonObject { ["Stack"] = stack, ["Index"] = index, ["ReloadTime"] = Stamp(now.AddDays(gifts.Count)) };
        await PlayerProfiles.UpdateAsync(context, context.UserId, profile => profile["DailyGift"] = result.DeepClone());
        return new JsonObject { ["result"] = result };
    }

    static string Stamp(DateTimeOffset at) => at.ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture);
}
