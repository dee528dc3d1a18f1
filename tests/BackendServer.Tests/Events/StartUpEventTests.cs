/*
 * Runs the calls a client makes while loading, against a test server whose content folder holds
 * copies of the authored property sets, benchmark devices and ban list. The ban tests rewrite the
 * ban list while the server runs and look at which calls then fail with 403. The others check the
 * clock offset, the reads served from the authored documents and the stored push token. Most calls
 * go through the bed's event helper, but the property set and push registration are called as RPCs
 * of their own with a raw JSON payload.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using BackendServer.Tests.Support;
using Nakama;

namespace BackendServer.Tests.Events;

/// <summary>The events the loading flow sends after the profile: ban check, clock offset, shop set, push token, the benchmark mission.</summary>
public sealed class StartUpEventTests : IAsyncLifetime
{
    private readonly PlayerBed bed = new();

    public async Task InitializeAsync()
    {
        await bed.InitializeAsync();
        // The copies come after the bed's own start because they go into its server's content
        // folder. Tests that change the ban list change only this copy, not the authored one.
        foreach (var document in new[] { "config/property_sets.json", "config/benchmark_devices.json", "dev/banned_accounts.json" })
            File.Copy(PlayerBed.Authored(document), Path.Combine(bed.Server.ContentFolder, document).EnsureFolder(), overwrite: true);
    }

    public Task DisposeAsync() => bed.DisposeAsync();

    /// <summary>
    /// DATA is a string holding JSON, not a nested object. Its Guid deliberately names another
    /// player: the verdict must follow the session's user, not this field.
    /// </summary>
    private static JsonObject Check() => new() { ["DATA"] = """{"Guid":"someone-else","DeviceID":"d","Method":"CHECK"}""" };

    /// <summary>
    /// Replaces the whole list with a single ban, so a second call for the same player changes that
    /// ban's Ignore flag, and a call for another player would drop the first one's ban.
    /// </summary>
    private void Ban(string userId, bool ignore) =>
        File.WriteAllText(Path.Combine(bed.Server.ContentFolder, "dev", "banned_accounts.json"),
            new JsonObject { ["Bans"] = new JsonArray(new JsonObject { ["Guid"] = userId, ["Reason"] = "SPEED_HACK", ["Ignore"] = ignore }) }.ToJsonString());

    [Fact]
    public async Task The_ban_check_answers_for_the_caller_and_a_ban_refuses_every_event_after_the_start_up_ones()
    {
        var banned = await bed.PlayerAsync();
        var clean = await bed.PlayerAsync();
        // Written after both players exist, since the ban needs the user id.
        Ban(banned.UserId, ignore: false);

        var verdict = (await bed.CallAsync(banned, "BANNED_HISTORY", Check()))["result"]!;
        var cleanVerdict = (await bed.CallAsync(clean, "BANNED_HISTORY", Check()))["result"]!;
        // Loading the profile is still answered for a banned player; an exception here would fail
        // the test.
        await bed.CallAsync(banned, "LOAD_PLAYER_DATA", []);
        var refused = await Assert.ThrowsAsync<ApiResponseException>(() => bed.CallAsync(banned, "GET_DAILY_GIFTS", new JsonObject { ["GIFT_INDEX"] = 1 }));
        // The time is in the accepted form, so the refusal comes from the ban and not from the 400
        // given for a malformed time.
        var offsetRefused = await Assert.ThrowsAsync<ApiResponseException>(() => bed.CallAsync(banned, "SET_UTC_OFFSET", new JsonObject { ["CLIENT_TIME"] = "12/27/2026 10:00:00 AM" }));
        // The same call that was refused above must pass for the other player, which shows that
        // the ban concerns only its own user.
        await bed.CallAsync(clean, "GET_DAILY_GIFTS", new JsonObject { ["GIFT_INDEX"] = 1 });

        Assert.Equal((true, false, "SPEED_HACK"), ((bool)verdict["Banned"]!, (bool)verdict["Ignore"]!, (string)verdict["Reason"]!));
        Assert.False((bool)cleanVerdict["Banned"]!);
        Assert.Equal((403, 403), (refused.StatusCode, offsetRefused.StatusCode));
    }

    [Fact]
    public async Task A_ban_written_or_waived_while_the_server_runs_holds_from_the_next_call()
    {
        var player = await bed.PlayerAsync();
        // This call succeeds before any ban is written, so the later refusal shows the list is not
        // read just once and then kept.
        await bed.CallAsync(player, "GET_DAILY_GIFTS", new JsonObject { ["GIFT_INDEX"] = 1 });

        Ban(player.UserId, ignore: false);
        var refused = await Assert.ThrowsAsync<ApiResponseException>(() => bed.CallAsync(player, "GET_DAILY_GIFTS", new JsonObject { ["GIFT_INDEX"] = 1 }));
        Ban(player.UserId, ignore: true);
        // No assertion is needed: a refusal would throw and fail the test.
        await bed.CallAsync(player, "GET_DAILY_GIFTS", new JsonObject { ["GIFT_INDEX"] = 1 });

        Assert.Equal(403, refused.StatusCode);
        Assert.True((bool)(await bed.CallAsync(player, "BANNED_HISTORY", Check()))["result"]!["Ignore"]!);
    }

    [Fact]
    public async Task A_waived_ban_is_reported_as_waived_and_refuses_nothing()
    {
        var player = await bed.PlayerAsync();
        Ban(player.UserId, ignore: true);

        var verdict = (await bed.CallAsync(player, "BANNED_HISTORY", Check()))["result"]!;
        var gifts = await bed.CallAsync(player, "GET_DAILY_GIFTS", new JsonObject { ["GIFT_INDEX"] = 1 });

        // A waived ban still counts as Banned; it is the Ignore flag that lifts the refusal.
        Assert.True((bool)verdict["Banned"]! && (bool)verdict["Ignore"]!);
        Assert.NotNull(gifts["result"]);
    }

    /// <summary>
    /// The row of 5.75 hours expects 6, so the offset is rounded to the nearest hour and not cut
    /// off. Rounding also absorbs the moment that passes between building the client time and the
    /// server reading its own clock.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(-5, -5)]
    [InlineData(5.75, 6)]
    public async Task The_utc_offset_is_the_whole_hours_between_the_client_and_the_server_and_is_kept(double hours, int expected)
    {
        var player = await bed.PlayerAsync();
        await bed.CallAsync(player, "LOAD_PLAYER_DATA", []);
        // The form is month first, twelve-hour clock with AM or PM; the invariant culture keeps
        // the machine's language from changing the separators or the marker.
        var clientTime = DateTime.UtcNow.AddHours(hours).ToString("MM/dd/yyyy hh:mm:ss tt", CultureInfo.InvariantCulture);

        var reply = await bed.CallAsync(player, "SET_UTC_OFFSET", new JsonObject { ["CLIENT_TIME"] = clientTime });

        Assert.Equal(expected, (int)reply["UTC"]!);
        // The answer alone is not enough: the offset must also be in the stored profile.
        Assert.Equal(expected, (int)(await bed.ProfileAsync(player.UserId))["UTC_Offset"]!);
    }

    /// <summary>
    /// The first row has another date order, the second lacks the AM or PM marker, and the third is
    /// well formed but decades away from the server's time.
    /// </summary>
    [Theory]
    [InlineData("2026-12-27 10:00")]
    [InlineData("12/27/2026 10:00:00")]
    [InlineData("01/01/1999 10:00:00 AM")]
    public async Task A_client_time_in_another_form_or_beyond_any_zone_is_refused(string clientTime)
    {
        var player = await bed.PlayerAsync();

        var error = await Assert.ThrowsAsync<ApiResponseException>(() => bed.CallAsync(player, "SET_UTC_OFFSET", new JsonObject { ["CLIENT_TIME"] = clientTime }));

        Assert.Equal(400, error.StatusCode);
    }

    [Fact]
    public async Task The_start_up_reads_answer_from_the_authored_documents()
    {
        var player = await bed.PlayerAsync();
        await bed.CallAsync(player, "LOAD_PLAYER_DATA", []);

        var shop = JsonNode.Parse((await bed.Client.RpcAsync(player, "REQUEST_GET_PROPERTY_SET", """{"propertySetShortCode":"Shop_Set_DEFAULT_2"}""")).Payload)!;
        var unknownShop = await Assert.ThrowsAsync<ApiResponseException>(() => bed.Client.RpcAsync(player, "REQUEST_GET_PROPERTY_SET", """{"propertySetShortCode":"Shop_Set_NONE"}"""));
        // The device sends a graphic profile of 0 with the check flag set; the answer must be the
        // 1 found for this model, not the value sent.
        var desktop = await bed.CallAsync(player, "ANDROID_BENCHMARK", new JsonObject
        {
            ["DEVICE_MODEL"] = "X64 desktop", ["AVERAGE_FPS"] = 0, ["GRAPHIC_PROFILE"] = 0, ["CHECK_FOR_BENCHMARK"] = 1,
        });
        var mission = await bed.CallAsync(player, "GET_ORIGINAL_MISSION_JSON", new JsonObject { ["MISSION_ID"] = 634 });
        var name = await bed.CallAsync(player, "SYSTEM_DISPLAY_NAME", []);

        Assert.Equal("Diamonds", (string)shop["propertySet"]!["VG_CASH_CONVERSION"]!["currencyType"]!);
        // An unknown set is refused with 404 and not answered with an empty set.
        Assert.Equal(404, unknownShop.StatusCode);
        Assert.True((bool)desktop["FoundData"]!);
        Assert.Equal(1, (int)desktop["benchmarkData"]!["graphicProfile"]!);
        Assert.Equal("Scene_Bank_Modern_01", (string)mission["mission"]!["SceneName"]!);
        Assert.NotNull(name["DisplayName"]);
    }

    [Fact]
    public async Task A_push_token_is_kept_for_the_caller()
    {
        var player = await bed.PlayerAsync();

        await bed.Client.RpcAsync(player, "REQUEST_PUSH_REGISTRATION", """{"deviceOS":"Android","pushId":"token-1"}""");

        // The handler's result is checked through a second store opened on the server's own data
        // folder, so it must point to the same place the server writes to.
        await using var store = new BackendServer.Storage.SqlBackendStore(
            new BackendServer.Storage.SqliteDialect(Path.Combine(bed.Server.Folder, "data")), TimeProvider.System);
        // The token is stored under the user's id with the device system as its key, so a token
        // for another system would be a separate document.
        var kept = await store.ReadDocumentAsync(player.UserId, BackendServer.Events.PushRegistrationHandler.Collection, "Android", CancellationToken.None);
        Assert.Equal("token-1", (string)JsonNode.Parse(kept!.Value)!["pushId"]!);
    }
}
