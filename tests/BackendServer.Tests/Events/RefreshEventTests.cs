/*
 * Checks the requests that bring the menu up to date: leaderboard, season and clan reset periods,
 * daily gifts, offers and clan cooldowns. The period tests compare each answer with what
 * GET_RUNTIME_DATA returns to the same player, so they hold no fixed dates. The offer tests write
 * offers straight into the stored profile, report them as expired or bought, and read the profile
 * back. Refusals are caught from the raw client call, which is started first and awaited in the
 * assertion.
 */
using System.Text.Json.Nodes;
using BackendServer.Tests.Support;
using Nakama;

namespace BackendServer.Tests.Events;

/// <summary>The requests of the menu's refresh chain.</summary>
public sealed class RefreshEventTests : IAsyncLifetime
{
    private readonly PlayerBed bed = new();

    public Task InitializeAsync() => bed.InitializeAsync();

    public Task DisposeAsync() => bed.DisposeAsync();

    private static JsonObject Json(string text) => JsonNode.Parse(text)!.AsObject();

    [Theory]
    [InlineData("GET_LEADERBOARD_DATA", "Leaderboard")]
    [InlineData("GET_SEASON_DATA", "Season")]
    public async Task A_period_refresh_answers_the_runtime_document_in_force(string key, string document)
    {
        var player = await bed.PlayerAsync();

        var result = (await bed.CallAsync(player, key, Json("""{"ID":1}""")))["result"]!;

        // The comparison is on text, so the answer must match the runtime document in its order of
        // properties as well as its values.
        Assert.Equal((await bed.CallAsync(player, "GET_RUNTIME_DATA", []))[document]!.ToJsonString(), result.ToJsonString());
    }

    [Fact]
    public async Task The_clan_reset_time_is_that_of_the_runtime_clan_settings_in_force()
    {
        var player = await bed.PlayerAsync();

        var result = (await bed.CallAsync(player, "GET_CLAN_RESET_TIME", []))["result"]!;

        var settings = (await bed.CallAsync(player, "GET_RUNTIME_DATA", []))["ClanSettings"]!;
        Assert.Equal(((string)settings["NextResetDate"]!, (long)settings["RewardWeek"]!), ((string)result["NextResetDate"]!, (long)result["RewardWeek"]!));
    }

    [Fact]
    public async Task Daily_gift_stacks_come_in_turn_with_one_gift_open_a_day_and_are_kept_in_the_profile()
    {
        var player = await bed.PlayerAsync();

        // The index sent is that of the stack the client last had, with -1 for none. The answers
        // 0, 1 and 0 to -1, 0 and 1 show that there are two stacks and that the turn starts over
        // after the second.
        var first = (await bed.CallAsync(player, "GET_DAILY_GIFTS", Json("""{"GIFT_INDEX":-1}""")))["result"]!;
        var next = (await bed.CallAsync(player, "GET_DAILY_GIFTS", Json("""{"GIFT_INDEX":0}""")))["result"]!;
        var wrapped = (await bed.CallAsync(player, "GET_DAILY_GIFTS", Json("""{"GIFT_INDEX":1}""")))["result"]!;

        Assert.Equal((0, 1, 0), ((int)first["Index"]!, (int)next["Index"]!, (int)wrapped["Index"]!));
        var stack = first["Stack"]!.AsArray();
        Assert.Equal(["Active", "Locked", "Locked", "Locked", "Locked", "Locked", "Locked"], stack.Select(g => (string)g!["GiftState"]!));
        // The first gift is skipped because it is already open; the others carry their unlock time
        // as text in Unix milliseconds.
        var unlocks = stack.Skip(1).Select(g => long.Parse((string)g!["UnlockTime"]!, System.Globalization.CultureInfo.InvariantCulture)).ToList();
        // This asks that no gift unlocks before the one ahead of it; equal times would pass.
        Assert.Equal(unlocks.Order(), unlocks);
        // The profile keeps the stack of the latest answer, here the wrapped one, and not the
        // first.
        Assert.Equal(wrapped.ToJsonString(), (await bed.ProfileAsync(player.UserId))["DailyGift"]!.ToJsonString());
    }

    [Fact]
    public async Task Expired_offers_move_to_the_history_once_and_only_the_callers_own()
    {
        var player = await bed.PlayerAsync();
        await bed.CallAsync(player, "LOAD_PLAYER_DATA", []);
        var past = DateTimeOffset.UtcNow.AddMinutes(-5).ToUnixTimeMilliseconds().ToString(System.Globalization.CultureInfo.InvariantCulture);
        var future = DateTimeOffset.UtcNow.AddDays(1).ToUnixTimeMilliseconds().ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The stored list is replaced as a whole by one offer that ran out five minutes ago and
        // one with a day left, so the outcome depends on these two alone.
        await bed.ChangeProfileAsync(player.UserId, p => p["Offers_V1"] = new JsonArray(new JsonObject { ["ID"] = "A", ["Expiration"] = past }, new JsonObject { ["ID"] = "B", ["Expiration"] = future }));
        // OFFERS is JSON as text, and PLAYER_ID is a parameter so that a report can name someone
        // other than the caller.
        JsonObject Report(string playerId, string offers) => new() { ["PLAYER_ID"] = playerId, ["OFFERS"] = offers, ["ACTION_TYPE"] = "OfferExpired" };
        const string A = """[{"ID":"A","RemoveTimestamp":"2030-01-01T00:00:00Z"}]""";

        await bed.CallAsync(player, "UPDATE_PLAYER_OFFERS", Report(player.UserId, A));
        // The repeat finds the offer already moved and must still succeed; Assert.Single below
        // shows that it adds no second history entry.
        await bed.CallAsync(player, "UPDATE_PLAYER_OFFERS", Report(player.UserId, A));
        // This offer still has a day to run, so reporting it as expired is refused.
        var early = bed.Client.RpcAsync(player, "EVENT_UPDATE_PLAYER_OFFERS", Report(player.UserId, """[{"ID":"B","RemoveTimestamp":null}]""").ToJsonString());
        // The report itself was accepted above; only the player id differs, so that is what gets
        // it refused.
        var other = bed.Client.RpcAsync(player, "EVENT_UPDATE_PLAYER_OFFERS", Report("someone-else", A).ToJsonString());

        Assert.Equal(400, (await Assert.ThrowsAsync<ApiResponseException>(() => early)).StatusCode);
        Assert.Equal(400, (await Assert.ThrowsAsync<ApiResponseException>(() => other)).StatusCode);
        var profile = await bed.ProfileAsync(player.UserId);
        Assert.Equal(["B"], profile["Offers_V1"]!.AsArray().Select(o => (string)o!["ID"]!));
        var history = profile["OffersHistory"]!.AsArray().Where(h => (string)h!["ID"]! == "A").ToList();
        // The ISO time of the report is stored as Unix milliseconds in text: 2030-01-01T00:00:00Z
        // becomes 1893456000000.
        Assert.Equal(DateTimeOffset.Parse("2030-01-01T00:00:00Z", System.Globalization.CultureInfo.InvariantCulture).ToUnixTimeMilliseconds().ToString(System.Globalization.CultureInfo.InvariantCulture), (string)Assert.Single(history)!["RemoveTimestamp"]!);
    }

    [Fact]
    public async Task A_bought_report_is_taken_for_an_offer_the_server_sold_and_changes_nothing_and_refused_for_one_it_did_not()
    {
        var player = await bed.PlayerAsync();
        await bed.CallAsync(player, "LOAD_PLAYER_DATA", []);
        // Sets up the state after a sale: A is in the bought list and the history, while B is
        // still on offer and was never sold.
        await bed.ChangeProfileAsync(player.UserId, p =>
        {
            p["Offers_V1"] = new JsonArray(new JsonObject { ["ID"] = "B", ["Expiration"] = DateTimeOffset.UtcNow.AddDays(1).ToUnixTimeMilliseconds().ToString(System.Globalization.CultureInfo.InvariantCulture) });
            p["OffersHistory"] = new JsonArray(new JsonObject { ["ID"] = "A", ["RemoveTimestamp"] = "" });
            p["OffersBought"] = new JsonArray("A");
        });
        var before = await bed.ProfileAsync(player.UserId);
        JsonObject Report(string id) => new() { ["PLAYER_ID"] = player.UserId, ["OFFERS"] = $$"""[{"ID":"{{id}}","RemoveTimestamp":null}]""", ["ACTION_TYPE"] = "OfferBought" };

        // CallAsync is used for the accepted report, since a refusal of A should fail the test at
        // this point.
        await bed.CallAsync(player, "UPDATE_PLAYER_OFFERS", Report("A"));
        var unsold = bed.Client.RpcAsync(player, "EVENT_UPDATE_PLAYER_OFFERS", Report("B").ToJsonString());

        Assert.Equal(400, (await Assert.ThrowsAsync<ApiResponseException>(() => unsold)).StatusCode);
        var after = await bed.ProfileAsync(player.UserId);
        // B must still be on offer and the history must hold A as it was, with its empty
        // RemoveTimestamp; a report that added an entry or filled in the time would change the
        // text.
        Assert.Equal((before["Offers_V1"]!.ToJsonString(), before["OffersHistory"]!.ToJsonString()), (after["Offers_V1"]!.ToJsonString(), after["OffersHistory"]!.ToJsonString()));
    }

    [Fact]
    public async Task A_clan_cooldown_ends_only_for_a_member_and_a_running_donation_period_is_kept()
    {
        var clan = await FoundedClan.FoundAsync(bed);
        var (leader, clanId) = (clan.Leader, clan.Id);
        var outsider = await bed.PlayerAsync();
        // The same request body serves the leader and the outsider, so membership is the only
        // thing that sets their results apart.
        var data = new JsonObject { ["DATA"] = new JsonObject { ["CLAN_ID"] = clanId }.ToJsonString() };

        var request = await bed.CallAsync(leader, "CLAN_REQUEST_COOLDOWN", data);
        var donations = await bed.CallAsync(leader, "CLAN_DONATIONS_COOLDOWN", data);
        // Asked again while the period runs, the server must return the same end; a restarted
        // period would give a later time.
        var again = await bed.CallAsync(leader, "CLAN_DONATIONS_COOLDOWN", data);
        var refused = bed.Client.RpcAsync(outsider, "EVENT_CLAN_DONATIONS_COOLDOWN", data.ToJsonString());

        Assert.Equal(clanId, (string)request["result"]!["ID"]!);
        // The period is about 24 hours; the hour allowed on each side covers the time the calls
        // take.
        Assert.InRange(long.Parse((string)donations["DonationCooldownTime"]!, System.Globalization.CultureInfo.InvariantCulture),
            DateTimeOffset.UtcNow.AddHours(23).ToUnixTimeMilliseconds(), DateTimeOffset.UtcNow.AddHours(25).ToUnixTimeMilliseconds());
        Assert.Equal((string)donations["DonationCooldownTime"]!, (string)again["DonationCooldownTime"]!);
        // Any status from 400 to 404 passes, both ends included, so the test requires a refusal
        // without tying it to one code.
        Assert.InRange((await Assert.ThrowsAsync<ApiResponseException>(() => refused)).StatusCode, 400, 404);
    }
}
