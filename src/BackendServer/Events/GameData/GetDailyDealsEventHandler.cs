using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;
using BackendServer.Storage;

namespace BackendServer.Events;

/// <summary>
/// "GET_DAILY_DEALS": the day's deals for the player's time zone ("UTC_ZONE", hours): "SlotsPerDay" slots drawn in turn
/// from the authored pool ("config/daily_deals.json"), so each day of the zone has its own; "REFRESH" 1 is a bought
/// re-draw, which moves on to the next slots, at most "RefreshesPerDay" times a day. Replies "Slot", "SlotUnlocking"
/// and the zone's "Weekday" (Sunday 0).
/// </summary>
public sealed class GetDailyDealsEventHandler : IRpcHandler
{
    public const string Document = "config/daily_deals.json";
    public const string Collection = "deals";
    public const string Key = "refreshes";

    public string Id => "EVENT_GET_DAILY_DEALS";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        payload.RequireInt("REGION_NUMBER", 1, 100);
        var zone = payload.RequireInt("UTC_ZONE", -12, 14);
        var refresh = payload.RequireInt("REFRESH", 0, 1) == 1;
        var deals = ServedDocuments.Require(context, Document, "daily deals");
        var pool = (deals["Slots"] as JsonArray ?? []).OfType<JsonObject>().ToList();
        var perDay = (int)Math.Clamp(deals.Integer("SlotsPerDay") ?? 0, 0, pool.Count);
        var local = context.Clock.GetUtcNow().ToOffset(TimeSpan.FromHours(zone));
        var day = local.Date.Subtract(DateTime.UnixEpoch.Date).Days;
        var draws = await DrawsAsync(context, day, refresh, deals.Integer("RefreshesPerDay") ?? 0);
        if (draws is null)
            return EventReplies.Error("error", "NO_REFRESH_LEFT");
        var slots = new JsonArray();
        for (var i = 0; i < perDay; i++)
        {
            var slot = pool[(int)(((long)day * perDay + (long)draws.Value * perDay + i) % pool.Count)].DeepClone().AsObject();
            slot["Index"] = i;
            slot["Purchased"] = false;
            slot["AdRefreshed"] = false;
            slots.Add(slot);
        }
        return new JsonObject
        {
            ["Slot"] = slots,
            ["SlotUnlocking"] = (deals["SlotUnlocking"] as JsonArray ?? []).DeepClone(),
            ["Weekday"] = (int)local.DayOfWeek,
        };
    }

    // The re-draws made on the zone's day, counting this one; null when a re-draw is asked for and none is left.
    static Task<int?> DrawsAsync(RpcContext context, int day, bool refresh, long allowed) =>
        context.Store.UpdateDocumentAsync(context.UserId, Collection, Key, old =>
        {
            var stored = old is null ? null : JsonNode.Parse(old) as JsonObject;
            var count = stored?.Integer("Day") == day ? (int)(stored.Integer("Count") ?? 0) : 0;
            if (!refresh)
                return new DocumentChange<int?>(null, count);
            if (count >= allowed)
                return new DocumentChange<int?>(null, null);
            return new DocumentChange<int?>(new JsonObject { ["Day"] = day, ["Count"] = count + 1 }.ToJsonString(), count + 1);
        }, context.Cancel);
}
