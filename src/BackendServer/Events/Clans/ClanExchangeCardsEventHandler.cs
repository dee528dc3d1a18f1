using System.Text.Json.Nodes;
using BackendServer.Http;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "CLAN_EXCHANGE_CARDS": the caller gives one card "DATA"."CardID" to the clan member "DATA"."WhoID" who asked for it
/// in the chat of the clan "DATA"."ClanID". Both must be members; the request must be open and below the server's limit
/// for the card's rarity; the donor must be below the daily donation limit of their region and able to spare the card
/// (an item at level 1 keeps its last one). The card moves: the donor's item loses it, the receiver's item gains it
/// ("ItemUpdate"). The donor earns the experience and cash the clan settings give for the rarity (never an amount the
/// client names), the clan counts the donation ("DonatorUpdate"), and every member, the donor too, gets the changed
/// request line ("DeleteRequest", the line's id as the message id), from which the chat redraws the request's count.
/// Replies "Update" (the donor's new experience and cash), "CRData" (the donor's clan reward state) and "Item" (the
/// donor's item after giving).
/// </summary>
public sealed class ClanExchangeCardsEventHandler : IRpcHandler
{
    public static readonly TimeSpan DonationPeriod = TimeSpan.FromDays(1);

    public string Id => "EVENT_CLAN_EXCHANGE_CARDS";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var data = payload.RequireData();
        var clanId = data.RequireId("ClanID");
        var cardId = data.RequireInt("CardID", 1, 1_000_000);
        var receiverId = data.RequireId("WhoID");
        data.RequireBool("DoubleXP");
        if (receiverId == context.UserId)
            throw ApiException.Invalid("A player cannot give a card to themselves.");
        var clan = await Clans.ReadAsync(context, clanId);
        Clans.RequireRole(clan, context.UserId, Clans.Member);
        if (Clans.MemberOf(clan, receiverId) is not { } receiverMember || Clans.Rank(Clans.RoleOf(receiverMember)) < Clans.Member)
            return EventReplies.Error("error", "MemberLeft");
        var donor = await PlayerProfiles.ReadAsync(context, context.UserId);
        var receiver = await PlayerProfiles.ReadAsync(context, receiverId);
        var cards = ClanCards.Load(context, cardId, donor.Integer("Region") ?? 1, receiver.Integer("Region") ?? 1);
        if (ItemOf(receiver, cards.Name) is null)
            return EventReplies.Error("error", "NO_ITEM");
        if (!CanSpare(ItemOf(donor, cards.Name)))
            return EventReplies.Error("error", "NO_CARDS");
        var now = context.Clock.GetUtcNow();
        if (DonationsInPeriod(donor, now) >= cards.DailyDonationLimit)
            return EventReplies.Error("error", "DONATION_LIMIT");
        if (await ClaimRequestAsync(context, clanId, receiverId, cardId, cards.RequestLimit) is not { } claimed)
            return EventReplies.Error("error", "NO_REQUEST");

        var rewards = MissionRewardTable.Load(context);
        var (xp, clanRewards, given) = await PlayerProfiles.UpdateAsync(context, context.UserId, profile => Donate(profile, rewards, cards, claimed.RequestId, now));
        var cash = await Wallets.CreditCashAsync(context, cards.Cash);
        var item = await PlayerProfiles.UpdateAsync(context, receiverId, profile =>
        {
            var held = ItemOf(profile, cards.Name)!;
            held["NumberOfCards"] = (held.Integer("NumberOfCards") ?? 0) + 1;
            return (JsonObject)held.DeepClone();
        });
        var counted = await Clans.UpdateAsync(context, clanId, c =>
        {
            c["Donations"] = (c.Integer("Donations") ?? 0) + 1;
            return c;
        });
        await ScriptMessages.SendAsync(context, [receiverId], "ItemUpdate", item);
        await Clans.NotifyAsync(context, Clans.MemberIds(counted), "DonatorUpdate", counted);
        await ScriptMessages.SendAsync(context, Clans.MemberIds(counted), "DeleteRequest", claimed.Message, claimed.LineId);
        return new JsonObject { ["Update"] = new JsonObject { ["XP"] = xp, ["Cash"] = cash }, ["CRData"] = clanRewards, ["Item"] = given };
    }

    static JsonObject? ItemOf(JsonObject profile, string name) =>
        (profile["Items"] as JsonArray ?? []).OfType<JsonObject>().FirstOrDefault(i => i.Text("Name") == name);

    static bool CanSpare(JsonObject? item) => item is not null && (item.Integer("Level") ?? 0) is var level && (item.Integer("NumberOfCards") ?? 0) is var held
        && ((level > 1 && held >= 1) || (level == 1 && held > 1));

    static long DonationsInPeriod(JsonObject profile, DateTimeOffset now) =>
        profile["ClanRewards"] is JsonObject state && ServerDates.Read(state.Text("DonationCooldown")) is { } resets && resets > now
            ? state.Integer("Donations") ?? 0
            : 0;

    // Counts one card on the receiver's open request for the card; the request closes at the limit. Gives the request's
    // id, its line's id and the changed message; null when none is open.
    static Task<(string RequestId, string LineId, JsonObject Message)?> ClaimRequestAsync(RpcContext context, string clanId, string receiverId, int cardId, long limit) =>
        ClanChats.UpdateAsync(context, clanId, lines =>
        {
            foreach (var line in lines.OfType<JsonObject>().Where(l => l.Text("fromId") == receiverId))
            {
                if (Parse(line.Text("message")) is not { } message || message.Text("type") != "CardRequest" || Parse(message.Text("data")) is not { } request)
                    continue;
                if (request["Card"] is not JsonObject card || card.Integer("ID") != cardId || request["Active"]?.GetValueKind() != System.Text.Json.JsonValueKind.True)
                    continue;
                var got = (card.Integer("Got") ?? 0) + 1;
                if (got > limit)
                    continue;
                card["Got"] = got;
                card["CanGet"] = limit;
                request["Active"] = got < limit;
                message["data"] = request.ToJsonString();
                line["message"] = message.ToJsonString();
                var lineId = line.Text("id") ?? string.Empty;
                return (request.Text("UID") ?? lineId, lineId, (JsonObject)message.DeepClone());
            }
            return ((string, string, JsonObject)?)null;
        });

    static JsonObject? Parse(string? text)
    {
        try
        {
            return text is null ? null : JsonNode.Parse(text) as JsonObject;
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    static (long XP, JsonObject ClanRewards, JsonObject Given) Donate(JsonObject profile, MissionRewardTable rewards, ClanCards cards, string requestId, DateTimeOffset now)
    {
        var item = ItemOf(profile, cards.Name)!;
        item["NumberOfCards"] = Math.Max(0, (item.Integer("NumberOfCards") ?? 0) - 1);
        var (_, xp) = rewards.AddExperience(profile, cards.XP);
        var state = profile["ClanRewards"] as JsonObject ?? [];
        profile["ClanRewards"] = state;
        if (DonationsInPeriod(profile, now) == 0)
        {
            state["Donations"] = 0;
            state["AllDonations"] = new JsonArray();
            state["DonationCooldown"] = (now + DonationPeriod).ToUnixTimeMilliseconds().ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        state["Donations"] = (state.Integer("Donations") ?? 0) + 1;
        state["WeekDonations"] = (state.Integer("WeekDonations") ?? 0) + 1;
        var all = state["AllDonations"] as JsonArray ?? [];
        state["AllDonations"] = all;
        if (all.OfType<JsonObject>().FirstOrDefault(d => d.Text("UID") == requestId) is { } given)
            given["Count"] = (given.Integer("Count") ?? 0) + 1;
        else
            all.Add(new JsonObject { ["UID"] = requestId, ["Count"] = 1 });
        state["NotRes"] ??= false;
        profile["TotalClanDonations"] = (profile.Integer("TotalClanDonations") ?? 0) + 1;
        return (xp, (JsonObject)state.DeepClone(), (JsonObject)item.DeepClone());
    }
}
