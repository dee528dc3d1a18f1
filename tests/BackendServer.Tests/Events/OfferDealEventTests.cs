/*
 * Runs the offer, daily deal and room state requests through a PlayerBed, with one player prepared
 * before each test. The offer test rewrites the player's stored OffersHistory between calls and
 * compares which offer ids come back. The deal tests draw with REFRESH 0 and redraw with REFRESH
 * 1, both built by Deals. The last theory takes a snapshot of the stored data and the current
 * deals, sends a malformed request, and requires the same snapshot afterwards.
 */
using System.Text.Json.Nodes;
using BackendServer.Tests.Support;
using Nakama;

namespace BackendServer.Tests.Events;

/// <summary>Offers and daily deals from the shipped documents, and the room check of a match invitation.</summary>
public sealed class OfferDealEventTests : IAsyncLifetime
{
    private readonly PlayerBed bed = new();
    private ISession player = null!;

    public async Task InitializeAsync()
    {
        await bed.InitializeAsync();
        player = await bed.PlayerAsync();
        await bed.CallAsync(player, "UPDATE_PLAYER", new JsonObject { ["DATA"] = new JsonObject { ["TutorialIndex"] = 1 } });
    }

    public Task DisposeAsync() => bed.DisposeAsync();

    /// <summary>
    /// The default zone of 2 has to agree with the two-hour offset used in the weekday check below.
    /// A refresh of 0 reads the day's slots and 1 asks for a redraw.
    /// </summary>
    private static JsonObject Deals(int refresh, int zone = 2) => new() { ["REGION_NUMBER"] = 1, ["UTC_ZONE"] = zone, ["REFRESH"] = refresh };

    [Fact]
    public async Task Offers_held_back_by_the_history_are_left_out_until_their_time()
    {
        var all = await bed.CallAsync(player, "GET_OFFERS", []);
        // RemoveTimestamp is text in Unix milliseconds. The first value lies far in the future, so
        // starter-pack is held back; 1000 is one second after the epoch, so weekend-deal is on
        // show again.
        await bed.ChangeProfileAsync(player.UserId, profile => profile["OffersHistory"] = JsonNode.Parse("""
            [{"ID":"starter-pack","RemoveTimestamp":"4102444800000"},{"ID":"weekend-deal","RemoveTimestamp":"1000"}]
            """));
        var held = await bed.CallAsync(player, "GET_OFFERS", []);
        // An empty RemoveTimestamp holds the offer back with no end. The list is replaced whole,
        // so starter-pack has no entry any more and returns.
        await bed.ChangeProfileAsync(player.UserId, profile => profile["OffersHistory"] = JsonNode.Parse("""[{"ID":"weekend-deal","RemoveTimestamp":""}]"""));
        var never = await bed.CallAsync(player, "GET_OFFERS", []);

        string[] Ids(JsonObject reply) => [.. reply["Offers_V1"]!.AsArray().Select(o => (string)o!["ID"]!)];
        Assert.Equal(["starter-pack", "weekend-deal"], Ids(all));
        Assert.Equal(["weekend-deal"], Ids(held));
        Assert.Equal(["starter-pack"], Ids(never));
        // Holding an offer back does not remove its entry: the reply still carries the history.
        Assert.Single(never["OffersHistory"]!.AsArray());
    }

    [Fact]
    public async Task The_days_deals_stay_put_and_a_bought_redraw_moves_on_until_none_are_left()
    {
        var first = await bed.CallAsync(player, "GET_DAILY_DEALS", Deals(0));
        var again = await bed.CallAsync(player, "GET_DAILY_DEALS", Deals(0));
        var redraws = new List<JsonObject>();
        // The fourth redraw, redraws[3], must meet the limit. It comes back as an ordinary reply
        // with an errors object, so CallAsync does not throw here.
        for (var i = 0; i < 4; i++)
            redraws.Add(await bed.CallAsync(player, "GET_DAILY_DEALS", Deals(1)));

        string Codes(JsonObject reply) => string.Join(",", reply["Slot"]!.AsArray().Select(s => (string)s!["ShortCode"]!));
        Assert.Equal(3, first["Slot"]!.AsArray().Count);
        Assert.Equal([0, 1, 2], first["Slot"]!.AsArray().Select(s => (int)s!["Index"]!));
        Assert.Equal(Codes(first), Codes(again));
        Assert.NotEqual(Codes(first), Codes(redraws[0]));
        // The weekday is that of the player's zone, not of UTC: at 23:00 UTC on a Sunday the zone
        // of 2 is already on Monday, so 1 is expected instead of 0.
        Assert.Equal((int)DateTimeOffset.UtcNow.ToOffset(TimeSpan.FromHours(2)).DayOfWeek, (int)first["Weekday"]!);
        Assert.Equal(3, first["SlotUnlocking"]!.AsArray().Count);
        Assert.Equal("NO_REFRESH_LEFT", (string)redraws[3]["errors"]!["error"]!);
    }

    [Fact]
    public async Task A_room_is_open_once_someone_was_invited_to_it()
    {
        var friend = await bed.PlayerAsync();
        await bed.CallAsync(player, "FRIEND_REQUEST_SEND", new JsonObject { ["PLAYER_ID"] = friend.UserId, ["MSG"] = "test" });
        await bed.CallAsync(friend, "FRIEND_REQUEST_ACCEPT", new JsonObject { ["SENDER_ID"] = player.UserId });
        var unknown = await bed.CallAsync(player, "CHECK_MP_ROOM_STATE", new JsonObject { ["ROOM_ID"] = "room-1" });
        await bed.CallAsync(player, "FRIEND_INVITE_TO_GAME", new JsonObject { ["IDS"] = new JsonObject { ["ids"] = new JsonArray(friend.UserId) }, ["ROOM_ID"] = "room-1" });
        // The friend invites to the same room second, which must not change its creator: CreatorID
        // below is still the first inviter.
        await bed.CallAsync(friend, "FRIEND_INVITE_TO_GAME", new JsonObject { ["IDS"] = new JsonObject { ["ids"] = new JsonArray(player.UserId) }, ["ROOM_ID"] = "room-1" });
        var known = await bed.CallAsync(friend, "CHECK_MP_ROOM_STATE", new JsonObject { ["ROOM_ID"] = "room-1" });

        // A room nobody was invited to is answered with false and an empty Room, not with an
        // error. For a known room, Room is JSON text inside the reply and has to be parsed a
        // second time.
        Assert.Equal((false, ""), ((bool)unknown["result"]!, (string)unknown["Room"]!));
        Assert.True((bool)known["result"]!);
        Assert.Equal(player.UserId, (string)JsonNode.Parse((string)known["Room"]!)!["CreatorID"]!);
    }

    /// <summary>
    /// The rows cover a missing field, a zone, refresh and region out of range, a number sent as
    /// text, and a room id that is empty, not text or 500 characters long.
    /// </summary>
    public static TheoryData<string, string> Hostile => new()
    {
        { "GET_DAILY_DEALS", """{"REGION_NUMBER":1,"UTC_ZONE":2}""" },
        { "GET_DAILY_DEALS", """{"REGION_NUMBER":1,"UTC_ZONE":99,"REFRESH":0}""" },
        { "GET_DAILY_DEALS", """{"REGION_NUMBER":1,"UTC_ZONE":2,"REFRESH":5}""" },
        { "GET_DAILY_DEALS", """{"REGION_NUMBER":"1","UTC_ZONE":2,"REFRESH":0}""" },
        { "GET_DAILY_DEALS", """{"REGION_NUMBER":1000000,"UTC_ZONE":2,"REFRESH":0}""" },
        { "CHECK_MP_ROOM_STATE", """{"ROOM_ID":""}""" },
        { "CHECK_MP_ROOM_STATE", """{"ROOM_ID":7}""" },
        { "CHECK_MP_ROOM_STATE", "{\"ROOM_ID\":\"" + new string('r', 500) + "\"}" },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public async Task A_hostile_offer_deal_or_room_request_is_refused_and_changes_nothing(string key, string payload)
    {
        // A redraw comes first, so the snapshot also covers a deal state that has moved on from
        // the day's first draw.
        await bed.CallAsync(player, "GET_DAILY_DEALS", Deals(1));
        var before = await bed.StoredAsync(player.UserId) + (await bed.CallAsync(player, "GET_DAILY_DEALS", Deals(0))).ToJsonString();

        // The raw payload goes straight to the client so that it reaches the server as written.
        // The range check below accepts any 4xx status but not a server error.
        var error = await Assert.ThrowsAsync<ApiResponseException>(() => bed.Client.RpcAsync(player, "EVENT_" + key, payload));

        Assert.InRange(error.StatusCode, 400, 499);
        Assert.Equal(before, await bed.StoredAsync(player.UserId) + (await bed.CallAsync(player, "GET_DAILY_DEALS", Deals(0))).ToJsonString());
    }
}
