/*
 * Exercises the requests a game client sends while a player loads: the profile load, the start
 * diamonds, item saves and field repairs. A test signs in a player, sends LOAD_PLAYER_DATA so that
 * a profile exists, then sends the request under test and compares the answer with the stored
 * profile. Requests go out through the bed's CallAsync when the answer is read, and through its
 * raw client under the EVENT_ name when a refusal with status 400 may come back.
 */
using System.Text.Json.Nodes;
using System.Text.Json;
using BackendServer.Tests.Support;
using Nakama;

namespace BackendServer.Tests.Events;

/// <summary>The load's requests: the profile, the start diamonds, and the saves of what the load repairs.</summary>
public sealed class PlayerLoadEventTests : IAsyncLifetime
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each theory row, so a bed is
    /// never shared between cases.
    /// </summary>
    private readonly PlayerBed bed = new();

    public Task InitializeAsync() => bed.InitializeAsync();

    public Task DisposeAsync() => bed.DisposeAsync();

    private static JsonObject Json(string text) => JsonNode.Parse(text)!.AsObject();

    /// <summary>
    /// DATA and REMOVED_DATA carry JSON as text, not as nested arrays; the item list therefore goes
    /// in as the raw string of the theory row.
    /// </summary>
    private static JsonObject Items(string changed) => new() { ["METHOD_NAME"] = "test", ["DATA"] = changed, ["REMOVED_DATA"] = "[]" };

    [Fact]
    public async Task A_first_load_makes_a_profile_marked_new_and_a_later_one_returns_it_with_the_unfinished_mission()
    {
        var player = await bed.PlayerAsync();

        var first = (await bed.CallAsync(player, "LOAD_PLAYER_DATA", []))["response"]!;
        // DATA is a string that itself holds JSON, hence the escaped quotes inside the raw
        // literal.
        await bed.CallAsync(player, "SET_QUIT_FLAG", Json("""{"DATA":"{\"MissionType\":\"SP\",\"MissionDifficulty\":\"Hard\",\"OriginalID\":7,\"DerivedID\":12}"}"""));
        var second = (await bed.CallAsync(player, "LOAD_PLAYER_DATA", []))["response"]!;

        Assert.True((bool)first["PlayerData"]!["NewPlayer"]!);
        Assert.Equal(player.UserId, (string)first["PlayerData"]!["PlayerID"]!);
        // A dash stands for no unfinished mission, as on a profile just made.
        Assert.Equal("-", (string)first["PlayerData"]!["QuitMissionInfo"]!);
        Assert.InRange((long)first["ServerTime"]!, DateTimeOffset.UtcNow.AddMinutes(-1).ToUnixTimeMilliseconds(), DateTimeOffset.UtcNow.AddMinutes(1).ToUnixTimeMilliseconds());
        Assert.NotNull(first["InitialClanRewards"]);
        // The stored form joins type, DerivedID, difficulty and OriginalID, so 12 comes before 7
        // although the request names the OriginalID first.
        Assert.Equal("SP#12#Hard#7", (string)second["PlayerData"]!["QuitMissionInfo"]!);
        // Comparing the text also catches a second load that reorders the items or makes them
        // anew.
        Assert.Equal(first["PlayerData"]!["Items"]!.ToJsonString(), second["PlayerData"]!["Items"]!.ToJsonString());
    }

    [Fact]
    public async Task The_start_diamonds_are_the_servers_amount_given_once_per_account()
    {
        var player = await bed.PlayerAsync();
        await bed.CallAsync(player, "LOAD_PLAYER_DATA", []);
        // The client asks for 99999 on purpose; the 16 asserted below shows that the requested
        // amount has no say.
        var start = Json("""{"CURRENCY_AMOUNT":99999,"REASON":"Data -> GetAllDataFinished()"}""");

        var credited = (await bed.CallAsync(player, "CREDIT_PLAYER_DIAMONDS", start))["data"]!;
        var again = (await bed.CallAsync(player, "CREDIT_PLAYER_DIAMONDS", start))["data"]!;
        // A small amount under another reason is refused, so the reason decides whether this
        // request is taken.
        var other = await Assert.ThrowsAsync<ApiResponseException>(() =>
            bed.Client.RpcAsync(player, "EVENT_CREDIT_PLAYER_DIAMONDS", """{"CURRENCY_AMOUNT":5,"REASON":"Ad watched"}"""));

        Assert.Equal(16, (long)credited["PlayerDiamonds"]!);
        // The repeat succeeds but adds nothing; a second credit would show as 32.
        Assert.Equal(16, (long)again["PlayerDiamonds"]!);
        Assert.Equal(400, other.StatusCode);
        // The first load answers this mark as true, and it has to be down once the start diamonds
        // are given.
        Assert.False((bool)(await bed.ProfileAsync(player.UserId))["NewPlayer"]!);
        Assert.Equal(16, (long)(await bed.CallAsync(player, "GET_PLAYER_CURRENCY", []))["data"]!["PlayerDiamonds"]!);
    }

    /// <summary>
    /// Each row is the item list to save and whether the server takes it. The refused sights differ
    /// from the accepted one in a single value each, the name or level 5 in place of 1, so the row
    /// shows which value caused the refusal. The first two rows send the same kind as "Primary" and
    /// as 0.
    /// </summary>
    public static TheoryData<string, bool> ItemSaves => new()
    {
        // Kinds as the game writes them with enumerations as names, and as numbers.
        { """[{"Type":"Primary","Name":"Falcon","Level":1,"NumberOfCards":0,"CurrentAttachments":["Falcon_Barrel_Original"],"CurrentSkin":"Falcon_Original","AttachmentType":"None","TimesUsed":3}]""", true },
        { """[{"Type":0,"Name":"Falcon","Level":1,"NumberOfCards":0,"CurrentAttachments":[],"CurrentSkin":"","AttachmentType":0,"TimesUsed":3}]""", true },
        { """[{"Type":"Secondary","Name":"Falcon","Level":1,"NumberOfCards":0,"AttachmentType":"None"}]""", false },
        { """[{"Type":"Primary","Name":"Falcon","Level":1,"NumberOfCards":0,"AttachmentType":"Barrel"}]""", false },
        // What the load unlocks: a level-1 attachment that fits an owned weapon at its level.
        { """[{"Type":"Attachment","Name":"Multi_Sight_No attachment","Level":1,"NumberOfCards":1,"CurrentAttachments":[],"CurrentSkin":"","AttachmentType":"Scope","TimesUsed":0}]""", true },
        { """[{"Type":"Attachment","Name":"Multi_Sight_Red Dot","Level":1,"NumberOfCards":1,"CurrentAttachments":[],"CurrentSkin":"","AttachmentType":"Scope","TimesUsed":0}]""", false },
        { """[{"Type":"Attachment","Name":"Multi_Sight_No attachment","Level":5,"NumberOfCards":1,"CurrentAttachments":[],"CurrentSkin":"","AttachmentType":"Scope","TimesUsed":0}]""", false },
        { """[{"Type":"Primary","Name":"Titan","Level":1,"NumberOfCards":1,"CurrentAttachments":[],"CurrentSkin":"","AttachmentType":"None","TimesUsed":0}]""", false },
    };

    [Theory]
    [MemberData(nameof(ItemSaves))]
    public async Task An_item_save_is_taken_only_as_the_servers_rules_allow(string items, bool taken)
    {
        var player = await bed.PlayerAsync();
        await bed.CallAsync(player, "LOAD_PLAYER_DATA", []);
        // The whole stored text is kept, so that a refusal which still wrote part of the save
        // would show.
        var before = await bed.StoredAsync(player.UserId);

        // The task is left unawaited here because the refused branch has to await it inside
        // ThrowsAsync, while the accepted branch awaits it directly.
        var call = bed.Client.RpcAsync(player, "EVENT_UPDATE_PLAYER_ITEMS", Items(items).ToJsonString());

        if (!taken)
        {
            Assert.Equal(400, (await Assert.ThrowsAsync<ApiResponseException>(() => call)).StatusCode);
            Assert.Equal(before, await bed.StoredAsync(player.UserId));
            return;
        }
        await call;
        var sent = JsonNode.Parse(items)![0]!;
        // Single fails both when the item is missing and when the save added a second entry of
        // that name instead of updating the first.
        var stored = (await bed.ProfileAsync(player.UserId))["Items"]!.AsArray().Single(i => (string)i!["Name"]! == (string)sent["Name"]!)!;
        // The kind is stored as a number whichever way it was sent, so "Primary" must not reach
        // the profile as text.
        Assert.Equal(JsonValueKind.Number, stored["Type"]!.GetValueKind());
        Assert.Equal((int)sent["TimesUsed"]!, (int)stored["TimesUsed"]!);
    }

    [Theory]
    [InlineData("""{"HP":100}""", true)]
    [InlineData("""{"HP":138}""", false)]
    [InlineData("""{"Region":1}""", true)]
    [InlineData("""{"Region":5}""", false)]
    [InlineData("""{"ClanKickFlag":""}""", true)]
    [InlineData("""{"ClanKickFlag":"kicked"}""", false)]
    public async Task A_repaired_field_is_taken_only_when_it_is_what_the_server_derives(string data, bool taken)
    {
        var player = await bed.PlayerAsync();
        await bed.CallAsync(player, "LOAD_PLAYER_DATA", []);

        // Here DATA is a nested object, unlike the item save, where it is text.
        var call = bed.Client.RpcAsync(player, "EVENT_UPDATE_PLAYER", new JsonObject { ["DATA"] = Json(data), ["METHOD_NAME"] = "test" }.ToJsonString());

        if (taken)
            await call;
        else
            Assert.Equal(400, (await Assert.ThrowsAsync<ApiResponseException>(() => call)).StatusCode);
    }

    // R2 asks level 3 and a rating of 500: a level-up steps into it by level alone, one region at a time.
    [Theory]
    [InlineData(3, 2, true)]
    [InlineData(2, 2, false)]
    [InlineData(5, 3, false)]
    public async Task A_level_up_steps_into_the_next_region_by_level_without_its_rating(int level, int region, bool taken)
    {
        var player = await bed.PlayerAsync();
        await bed.CallAsync(player, "LOAD_PLAYER_DATA", []);
        // The profile is set to region 1 with a rating of 0, so nothing but the level can open the
        // next region. Level 3 into region 2 passes, level 2 falls short, and level 5 into region
        // 3 is refused because it skips region 2.
        await bed.ChangeProfileAsync(player.UserId, profile => (profile["Level"], profile["Region"], profile["EloRating"]) = (level, 1, 0));

        var call = bed.Client.RpcAsync(player, "EVENT_UPDATE_PLAYER", new JsonObject { ["DATA"] = Json($$"""{"Region":{{region}}}"""), ["METHOD_NAME"] = "test" }.ToJsonString());

        if (taken)
            await call;
        else
            Assert.Equal(400, (await Assert.ThrowsAsync<ApiResponseException>(() => call)).StatusCode);
        // After a refusal the region must still be the 1 set above, which shows that the refused
        // value was not stored.
        Assert.Equal(taken ? region : 1, (int)(await bed.ProfileAsync(player.UserId))["Region"]!);
    }

    [Fact]
    public async Task The_kick_notice_is_cleared_again_on_every_clan_screen_opening()
    {
        var player = await bed.PlayerAsync();
        await bed.CallAsync(player, "LOAD_PLAYER_DATA", []);
        var clear = new JsonObject { ["DATA"] = Json("""{"ClanKickFlag":""}"""), ["METHOD_NAME"] = "test" }.ToJsonString();

        await bed.Client.RpcAsync(player, "EVENT_UPDATE_PLAYER", clear);
        // The second clear finds the flag already empty and must still be accepted; a refusal
        // would throw here and fail the test.
        await bed.Client.RpcAsync(player, "EVENT_UPDATE_PLAYER", clear);

        // The empty string differs from null in this check, so the field has to be present and
        // empty, not removed.
        Assert.Equal("", (string?)(await bed.ProfileAsync(player.UserId))["ClanKickFlag"]);
    }
}
