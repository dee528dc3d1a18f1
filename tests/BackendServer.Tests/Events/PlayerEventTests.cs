/*
 * Covers the player's own requests: profile and item updates, mission results, deletion, names,
 * developer changes, server time, challenges and the purchase journal. A test makes its players
 * through a PlayerBed, sends events with CallAsync, and then reads the profile or the raw stored
 * text to see what was really kept. ChangeProfileAsync and ChangeStoredAsync set up states
 * directly where a test needs one. The closing theory sends malformed or forbidden payloads and
 * requires a 4xx status and unchanged storage.
 */
using System.Text.Json.Nodes;
using BackendServer.Players;
using BackendServer.Tests.Support;
using Nakama;

namespace BackendServer.Tests.Events;

public sealed class PlayerEventTests : IAsyncLifetime
{
    private readonly PlayerBed bed = new();

    public Task InitializeAsync() => bed.InitializeAsync();

    public Task DisposeAsync() => bed.DisposeAsync();

    /// <summary>
    /// Throws if the text is not a JSON object, so a mistake in a test's payload shows up before
    /// anything is sent.
    /// </summary>
    private static JsonObject Json(string text) => JsonNode.Parse(text)!.AsObject();

    /// <summary>
    /// DATA and REMOVED_DATA are lists written as JSON text inside the JSON, not as arrays; a real
    /// array in DATA is one of the refused cases at the end.
    /// </summary>
    private static JsonObject Items(string changed, string removed = "[]") => new() { ["METHOD_NAME"] = "test", ["DATA"] = changed, ["REMOVED_DATA"] = removed };

    /// <summary>
    /// The result travels as JSON text in DATA. Developer changes use the same envelope, so their
    /// test shares this helper.
    /// </summary>
    private static JsonObject Result(string data) => new() { ["DATA"] = data };

    /// <summary>
    /// Values outside -12 to 14 are moved to the nearest end and not refused: 99 becomes 14 and -40
    /// becomes -12. A fraction is rounded, 3.6 to 4, and null is stored as no offset.
    /// </summary>
    [Theory]
    [InlineData("5", 5L)]
    [InlineData("-12", -12L)]
    [InlineData("14", 14L)]
    [InlineData("99", 14L)]
    [InlineData("-40", -12L)]
    [InlineData("3.6", 4L)]
    [InlineData("null", null)]
    public async Task Update_player_keeps_the_utc_offset_within_the_time_zones(string written, long? stored)
    {
        var player = await bed.PlayerAsync();

        // The value is spliced in as raw JSON, so null and 3.6 reach the server as a JSON null and
        // a number, not as text.
        await bed.CallAsync(player, "UPDATE_PLAYER", Json($$"""{"DATA":{"UTC_Offset":{{written}}},"METHOD_NAME":"test"}"""));

        Assert.Equal(stored, (long?)(await bed.ProfileAsync(player.UserId))["UTC_Offset"]);
    }

    [Fact]
    public async Task Update_player_writes_the_fields_a_client_may_change_and_nothing_else()
    {
        var player = await bed.PlayerAsync();

        await bed.CallAsync(player, "UPDATE_PLAYER", Json("""
            {"DATA":{"Language":{"Code":"DE","Version":3},"TutorialIndex":4},"METHOD_NAME":"Language","LB_REWARD":"","LB_REWARD_INDEX":-1}
            """));
        var profile = await bed.ProfileAsync(player.UserId);

        Assert.Equal("DE", (string)profile["Language"]!["Code"]!);
        Assert.Equal(4, (int)profile["TutorialIndex"]!);
        // Level and PlayerID were not sent, and must still hold the new player's values after the
        // write.
        Assert.Equal(1, (int)profile["Level"]!);
        Assert.Equal(player.UserId, (string)profile["PlayerID"]!);
    }

    [Theory]
    // The power-ups a heist used up are emptied by the device; only their purchase adds one, and a batch adding one is refused whole.
    [InlineData("[]", true)]
    [InlineData("""[{"ShortCode":"VG_POWERUP_DAMAGE","Type":"DMG_Bonus","Bonus":1,"Ammount":1}]""", false)]
    public async Task Update_player_may_empty_the_power_ups_but_never_add_one(string written, bool taken)
    {
        var player = await bed.PlayerAsync();
        await bed.CallAsync(player, "LOAD_PLAYER_DATA", []);
        // The power-up is put into storage directly, because the request under test may not add
        // one. TutorialIndex starts at 1 so that a write of 4 can be noticed.
        await bed.ChangeProfileAsync(player.UserId, profile => (profile["Powerups"], profile["TutorialIndex"]) = (new JsonArray(new JsonObject { ["ShortCode"] = "VG_POWERUP_AMMO" }), 1));

        // The call is started here but awaited only in the branches below, where the same task
        // must either finish or throw.
        var call = bed.CallAsync(player, "UPDATE_PLAYER", Json($$"""{"DATA":{"TutorialIndex":4,"Powerups":{{written}}},"METHOD_NAME":"test"}"""));

        if (taken)
            await call;
        else
            await Assert.ThrowsAnyAsync<Exception>(() => call);
        var profile = await bed.ProfileAsync(player.UserId);
        // TutorialIndex shows that the batch is taken or refused as a whole: an accepted one gives
        // 0 power-ups and index 4, a refused one leaves 1 and 1, although the index alone would
        // have been allowed.
        Assert.Equal((taken ? 0 : 1, taken ? 4 : 1), (profile["Powerups"]!.AsArray().Count, (int)profile["TutorialIndex"]!));
    }

    [Fact]
    public async Task An_owned_item_changes_its_skin_and_attachments_but_keeps_its_level_and_cards()
    {
        var player = await bed.PlayerAsync();

        // The two Replace calls strip Type and AttachmentType from the text before it is sent.
        // Level and NumberOfCards go out as text, with level 1 being the one Falcon already has.
        await bed.CallAsync(player, "UPDATE_PLAYER_ITEMS", Items("""
            [{"Type":"Weapon","Name":"Falcon","Level":"1","NumberOfCards":"0","CurrentAttachments":["Falcon_Magazine_Original"],"CurrentSkin":"","AttachmentType":"None","TimesUsed":7}]
            """.Replace("\"Type\":\"Weapon\",", "").Replace("\"AttachmentType\":\"None\",", "")));
        var falcon = (await bed.ProfileAsync(player.UserId))["Items"]!.AsArray().Single(i => (string)i!["Name"]! == "Falcon")!;

        Assert.Equal("", (string)falcon["CurrentSkin"]!);
        Assert.Equal(["Falcon_Magazine_Original"], falcon["CurrentAttachments"]!.AsArray().Select(a => (string)a!));
        // Use counts are taken from the client, unlike the level checked next. An owned item is
        // updated in place, and Single above would throw if a second Falcon had been added.
        Assert.Equal(7, (int)falcon["TimesUsed"]!);
        Assert.Equal(1, (int)falcon["Level"]!);
    }

    /// <summary>
    /// Experience is spent level by level. The 120 of the Hard row pays 35 for level 2 and 80 for
    /// level 3, leaving 5; 43 pays 35 and leaves 8; 110 pays 35 and leaves 75, short of the 80 for
    /// level 3. The tutorial's 10 stays below 35, so level 1 remains.
    /// </summary>
    [Theory]
    // Levels follow the configuration's character levels: 35 experience from level 1, 80 from level 2.
    [InlineData("Tutorial", true, null, false, 10, 150, 1, 10)]
    [InlineData("Tutorial", false, null, false, 0, 0, 1, 0)]
    [InlineData("Singleplayer", true, "Hard", false, 120, 800, 3, 5)]
    [InlineData("Singleplayer", false, "Normal", true, 43, 175, 2, 8)]
    [InlineData("MultiplayerPvP", true, null, true, 110, 650, 2, 75)]
    public async Task A_mission_result_earns_what_the_server_table_says(string type, bool success, string? difficulty, bool mvp, long xp, long cash, int level, long xpLeft)
    {
        var player = await bed.PlayerAsync();
        // The payload claims 999,999 cash and experience, and the figures expected below show that
        // the claim is ignored.
        var data = new JsonObject { ["MissionType"] = type, ["Success"] = success, ["IsMVP"] = mvp, ["TutorialType"] = "Mission", ["Cash"] = 999999, ["XP"] = 999999 };
        // Difficulty and mission ids are sent only for rows that name a difficulty; the tutorial
        // and PvP rows must be credited without them.
        if (difficulty is not null)
        {
            data["MissionDifficulty"] = difficulty;
            data["OriginalID"] = 634;
            data["DerivedID"] = -1;
        }

        var result = (await bed.CallAsync(player, "MISSION_FINISHED", Result(data.ToJsonString())))["result"]!;
        var profile = await bed.ProfileAsync(player.UserId);

        Assert.Equal(xp, (long)result["XP"]!);
        Assert.Equal(cash, (long)result["Cash"]!);
        // The balance equals the reward because a new player starts with no cash.
        Assert.Equal(cash, (long)result["PlayerCash"]!);
        Assert.Equal(level, (int)profile["Level"]!);
        Assert.Equal(level > 1, (bool)result["LevelUp"]!);
        Assert.Equal(xpLeft, (long)profile["XP"]!);
        // A failed mission counts as played too, even when it earns nothing.
        Assert.Equal(1, (int)profile["MissionsPlayed"]!);
    }

    [Fact]
    public async Task A_new_player_is_still_at_the_first_level_after_every_tutorial_heist_and_the_first_real_heist_raises_it()
    {
        // The menu's tutorial runs only at level 1, so no tutorial heist may lift a new player past it.
        var steps = JsonNode.Parse(File.ReadAllText(PlayerBed.Authored("config/meta_data.json")))!["Tutorials"]!["Tutorial"]!.AsArray();
        // The count comes from the authored configuration, so a tutorial heist added there is
        // tested without a change here.
        var heists = steps.Count(s => (string)s!["Type"]! == "Mission");
        var player = await bed.PlayerAsync();
        var levels = new List<int>();

        // The tutorial heists run first and one real heist last, with the level noted after each.
        // At 10 experience a win, three heists reach 30, below the 35 for level 2; a fourth would
        // reach 40 and fail the test.
        foreach (var type in Enumerable.Repeat("Tutorial", heists).Append("SinglePlayerLinearProgression"))
        {
            // Setting Last to 0 lets the next result be credited although it follows at once. The
            // first pass skips this, since nothing has been credited yet.
            if (levels.Count > 0)
                await bed.ChangeStoredAsync(player.UserId, "mission", "credits", credits => credits["Last"] = 0);
            await bed.CallAsync(player, "MISSION_FINISHED", Result($$"""{"MissionType":"{{type}}","Success":true,"IsMVP":false,"MissionDifficulty":"Easy","OriginalID":634,"DerivedID":-1}"""));
            levels.Add((int)(await bed.ProfileAsync(player.UserId))["Level"]!);
        }

        // With fewer than two heists in the configuration the sequence would prove little, so the
        // test fails with the count instead of passing quietly.
        Assert.True(heists >= 2, $"only {heists} tutorial heists");
        Assert.Equal([.. Enumerable.Repeat(1, heists), 2], levels);
    }

    [Fact]
    public async Task A_result_sent_again_or_for_a_room_already_credited_earns_nothing()
    {
        var player = await bed.PlayerAsync();
        // The solo result has no room, while the match names room-7, so the two resends below test
        // different grounds for refusal.
        var solo = Result("""{"MissionType":"Tutorial","Success":true,"IsMVP":false}""");
        var match = Result("""{"MissionType":"MultiplayerPvE","Success":true,"IsMVP":false,"RoomId":"room-7","MultiplayerType":"MatchMaking","Failrate":0}""");

        await bed.CallAsync(player, "MISSION_FINISHED", solo);
        // This resend follows at once, with Last untouched, and so is turned away.
        var again = await bed.CallAsync(player, "MISSION_FINISHED", solo);
        await bed.ChangeStoredAsync(player.UserId, "mission", "credits", credits => credits["Last"] = 0);
        await bed.CallAsync(player, "MISSION_FINISHED", match);
        // With Last cleared again, time can no longer be the reason for refusing the match, which
        // leaves its RoomId.
        await bed.ChangeStoredAsync(player.UserId, "mission", "credits", credits => credits["Last"] = 0);
        var sameRoom = await bed.CallAsync(player, "MISSION_FINISHED", match);
        var profile = await bed.ProfileAsync(player.UserId);

        // Refusals for a credit already given arrive as replies with an errors object, not as
        // exceptions.
        Assert.Equal(["ALREADY_CREDITED", "ALREADY_CREDITED"], new[] { again, sameRoom }.Select(r => (string)r["errors"]!["error"]!));
        Assert.Equal(2, (int)profile["MissionsPlayed"]!);
        // The balance after four calls holds two rewards: 150 for the tutorial and 600 for the
        // match, 750 in total.
        Assert.Contains("\"PlayerCash\":750", await bed.StoredAsync(player.UserId));
    }

    [Fact]
    public async Task A_deleted_player_starts_over_out_of_their_clan_and_their_friends_lists()
    {
        var clan = await FoundedClan.FoundAsync(bed, "Gone Soon");
        var (player, clanId) = (clan.Leader, clan.Id);
        var friend = await bed.PlayerAsync();
        // The request is never accepted; even a pending one leaves an entry in the friend's list,
        // which the deletion has to clear.
        await bed.CallAsync(player, "FRIEND_REQUEST_SEND", Json($$"""{"PLAYER_ID":"{{friend.UserId}}","MSG":""}"""));
        await bed.CallAsync(player, "MISSION_FINISHED", Result("""{"MissionType":"Tutorial","Success":true,"IsMVP":false}"""));

        await bed.CallAsync(player, "DELETE_PLAYER", []);
        // Storage is read before the next mission result, because that call gives the player
        // stored data again.
        var stored = await bed.StoredAsync(player.UserId);
        var fresh = await bed.CallAsync(player, "MISSION_FINISHED", Result("""{"MissionType":"Tutorial","Success":true,"IsMVP":false}"""));

        // Only the two line breaks between the stored parts are left.
        Assert.Equal("\n\n", stored);
        // The clan goes with its leader, so it can no longer be found by its id.
        Assert.Null(await bed.ClanAsync(clanId));
        Assert.Empty((await bed.ProfileAsync(friend.UserId))["Friends"]!.AsArray());
        // The same tutorial result was credited before the deletion. Earning 10 experience again,
        // and not ALREADY_CREDITED, shows that the credit record was deleted as well.
        Assert.Equal(10, (int)fresh["result"]!["XP"]!);
        Assert.Equal(1, (int)(await bed.ProfileAsync(player.UserId))["MissionsPlayed"]!);
    }

    [Fact]
    public async Task A_name_is_given_once_regardless_of_case_and_a_taken_one_gets_a_suggestion()
    {
        var first = await bed.PlayerAsync();
        var second = await bed.PlayerAsync();

        var given = await bed.CallAsync(first, "CHECK_PLAYER_NAMES", Json("""{"USERNAME":"Vault Rat"}"""));
        // A taken name is a normal reply with a message and a NewName, so the client can offer the
        // suggestion without handling an error.
        var taken = await bed.CallAsync(second, "CHECK_PLAYER_NAMES", Json("""{"USERNAME":"vault rat"}"""));

        Assert.Equal("Name changed successfully", (string)given["response"]!);
        Assert.Equal("Vault Rat", (string)(await bed.ProfileAsync(first.UserId))["DisplayName"]!);
        Assert.Equal("Name already used, try another one", (string)taken["response"]!);
        Assert.StartsWith("vault rat", (string)taken["NewName"]!);
        // The suggestion is sent back as the second player's choice, which proves that it is free
        // and passes the name rules itself.
        Assert.Equal("Name changed successfully", (string)(await bed.CallAsync(second, "CHECK_PLAYER_NAMES", Json($$"""{"USERNAME":"{{taken["NewName"]}}"}""")))["response"]!);
    }

    [Fact]
    public async Task A_developer_raises_the_level_and_others_are_refused()
    {
        var developer = await bed.PlayerAsync();
        var player = await bed.PlayerAsync();
        // The role is the only thing that sets the two players apart: both send the same payload
        // below, and the one without it gets 403.
        await bed.GrantAsync(developer.UserId, ServerRoles.Developer);
        var raise = Result("""{"Type":"IncreaseLevel","Increase":3}""");

        var result = (await bed.CallAsync(developer, "DEV_MODIFICATION", raise))["Result"]!;
        var refused = await Assert.ThrowsAsync<ApiResponseException>(() => bed.CallAsync(player, "DEV_MODIFICATION", raise));

        Assert.Equal(1, (int)result["OldLevel"]!);
        // The increase is added to the current level, 1 + 3 = 4, and the stored profile must agree
        // with the reply.
        Assert.Equal(4, (int)result["NewLevel"]!);
        Assert.Equal(4, (int)(await bed.ProfileAsync(developer.UserId))["Level"]!);
        Assert.Equal(403, refused.StatusCode);
    }

    [Fact]
    public async Task The_server_time_is_the_server_clock()
    {
        var player = await bed.PlayerAsync();
        var before = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

        var time = (long)(await bed.CallAsync(player, "SERVER_TIME", []))["server_time"]!["ServerTime"]!;

        // A second is allowed on either side of the call, so small clock differences do not fail
        // the test.
        Assert.InRange(time, before - 1000, DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() + 1000);
    }

    [Fact]
    public async Task Missing_challenges_are_drawn_from_the_active_ones_never_used_or_replaced()
    {
        var player = await bed.PlayerAsync();

        // Two ids to replace ask for two new challenges. The ids being replaced are barred along
        // with the used ones, so 1, 2, 3, 5 and 89 may not appear.
        var found = (await bed.CallAsync(player, "GET_MISSING_CHALLENGES", Json("""{"IDS_TO_REPLACE":[1,2],"USED_IDS":[3,89,5],"REGION_NUMBER":1}""")))["newChallenges"]!.AsArray();

        Assert.Equal(2, found.Count);
        Assert.All(found, challenge => Assert.DoesNotContain((int)challenge!["ID"]!, new[] { 1, 2, 3, 5, 89 }));
        // The draw must not repeat itself within one reply.
        Assert.NotEqual((int)found[0]!["ID"]!, (int)found[1]!["ID"]!);
        Assert.All(found, challenge => Assert.NotNull(challenge!["Duration"]));
    }

    [Fact]
    public async Task Applied_journal_entries_leave_the_journal_and_others_stay()
    {
        var player = await bed.PlayerAsync();
        await bed.CallAsync(player, "UPDATE_PLAYER", Json("""{"DATA":{"TutorialIndex":1}}"""));
        // The journal is written into the stored profile directly, which is why the update above
        // runs first and gives the player a profile to change.
        await bed.ChangeProfileAsync(player.UserId, profile => profile["PurchaseBuffer"] = JsonNode.Parse("""[{"ID":"j1","Amount":5},{"ID":"j2","Amount":7}]"""));

        // The id j9 is not in the journal. It is passed over without an error and not counted, so
        // Removed is 1 and j2 stays.
        var reply = await bed.CallAsync(player, "DELETE_FROM_PURCHASE_BUFFER", Json("""{"ID":{"Ids":["j1","j9"]}}"""));

        Assert.Equal(1, (int)reply["Removed"]!);
        Assert.Equal(["j2"], (await bed.ProfileAsync(player.UserId))["PurchaseBuffer"]!.AsArray().Select(e => (string)e!["ID"]!));
    }

    /// <summary>
    /// A row is an event key and a raw payload. Rows cover wrong types, numbers out of range and
    /// lists or texts that are too long; profile fields the client may not write, also when mixed
    /// with an allowed one; items, levels, cards, skins and parts the player does not have; and
    /// requests that an ordinary player may not make. Nested JSON is escaped, since DATA is text
    /// for items and results.
    /// </summary>
    public static TheoryData<string, string> Hostile => new()
    {
        { "GET_MISSING_CHALLENGES", """{"IDS_TO_REPLACE":"1,2","USED_IDS":[],"REGION_NUMBER":1}""" },
        { "GET_MISSING_CHALLENGES", """{"IDS_TO_REPLACE":[1],"USED_IDS":[],"REGION_NUMBER":100000}""" },
        { "GET_MISSING_CHALLENGES", """{"IDS_TO_REPLACE":[1,2,3,4,5,6,7,8,9,10,11,12,13,14,15,16,17,18,19,20,21],"USED_IDS":[],"REGION_NUMBER":1}""" },
        { "DELETE_FROM_PURCHASE_BUFFER", """{"ID":["j1"]}""" },
        { "DELETE_FROM_PURCHASE_BUFFER", """{"ID":{"Ids":[]}}""" },
        { "DELETE_FROM_PURCHASE_BUFFER", """{"ID":{"Ids":[5]}}""" },
        { "UPDATE_PLAYER", """{"METHOD_NAME":"x"}""" },
        { "UPDATE_PLAYER", """{"DATA":"not json"}""" },
        { "UPDATE_PLAYER", """{"DATA":{"Level":99}}""" },
        { "UPDATE_PLAYER", """{"DATA":{"Language":{"Code":"DE"},"XP":5000}}""" },
        { "UPDATE_PLAYER", """{"DATA":{"Friends":[{"ID":"someone","Status":"None"}]}}""" },
        { "UPDATE_PLAYER", """{"DATA":{"PlayerID":"another-player"}}""" },
        { "UPDATE_PLAYER", "{\"DATA\":{\"Country\":\"" + new string('x', 300_000) + "\"}}" },
        { "UPDATE_PLAYER_ITEMS", """{"DATA":"[{\"Name\":\"Falcon\",\"Level\":\"9\"}]","REMOVED_DATA":"[]"}""" },
        { "UPDATE_PLAYER_ITEMS", """{"DATA":"[{\"Name\":\"Golden Gun\",\"Level\":\"1\"}]","REMOVED_DATA":"[]"}""" },
        { "UPDATE_PLAYER_ITEMS", """{"DATA":"[{\"Name\":\"Falcon\",\"NumberOfCards\":\"500\"}]","REMOVED_DATA":"[]"}""" },
        { "UPDATE_PLAYER_ITEMS", """{"DATA":"[]","REMOVED_DATA":"[{\"Name\":\"Falcon\"}]"}""" },
        { "UPDATE_PLAYER_ITEMS", """{"DATA":"[{\"Name\":\"Falcon\",\"CurrentSkin\":\"Gold\"},{\"Name\":\"Falcon\",\"TimesUsed\":-1}]","REMOVED_DATA":"[]"}""" },
        { "UPDATE_PLAYER_ITEMS", """{"DATA":[{"Name":"Falcon"}],"REMOVED_DATA":"[]"}""" },
        { "UPDATE_PLAYER_ITEMS", """{"DATA":"[{\"Name\":\"Falcon\",\"CurrentSkin\":\"Falcon_Gold\"}]","REMOVED_DATA":"[]"}""" },
        { "UPDATE_PLAYER_ITEMS", """{"DATA":"[{\"Name\":\"Falcon\",\"CurrentAttachments\":[\"Multi_Sight_Holo\"]}]","REMOVED_DATA":"[]"}""" },
        { "MISSION_FINISHED", """{"DATA":"{\"MissionType\":\"Jackpot\",\"Success\":true,\"IsMVP\":false}"}""" },
        { "MISSION_FINISHED", """{"DATA":"{\"MissionType\":\"Singleplayer\",\"Success\":true,\"IsMVP\":false,\"OriginalID\":1}"}""" },
        { "MISSION_FINISHED", """{"DATA":"{\"MissionType\":\"Singleplayer\",\"Success\":true,\"IsMVP\":false,\"MissionDifficulty\":\"Insane\",\"OriginalID\":1}"}""" },
        { "MISSION_FINISHED", """{"DATA":"{\"MissionType\":\"Tutorial\",\"Success\":\"yes\",\"IsMVP\":false}"}""" },
        { "MISSION_FINISHED", """{"DATA":"[1,2]"}""" },
        { "SET_QUIT_FLAG", """{"DATA":"{\"MissionType\":\"XP\"}"}""" },
        { "SET_QUIT_FLAG", """{"DATA":"{\"MissionType\":\"MP\",\"Failrate\":100000}"}""" },
        { "SET_QUIT_FLAG", """{"DATA":"{\"MissionType\":\"MP\",\"Failrate\":-2}"}""" },
        { "CHECK_PLAYER_NAMES", """{"USERNAME":"ab"}""" },
        { "CHECK_PLAYER_NAMES", """{"USERNAME":42}""" },
        { "CHECK_PLAYER_NAMES", """{"USERNAME":"this name is far too long for the game"}""" },
        { "DEV_MODIFICATION", """{"DATA":"{\"Type\":\"IncreaseLevel\",\"Increase\":3}"}""" },
        { "ADD_PLAYER_TO_WHITELIST", """{"WHITELIST_NAME":"ABTests","OPERATION":"ADD"}""" },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public async Task A_hostile_request_is_refused_and_changes_nothing(string key, string payload)
    {
        var player = await bed.PlayerAsync();
        // An accepted write first gives the player stored data, so a refused request that cleared
        // or altered it would show in the comparison.
        await bed.CallAsync(player, "UPDATE_PLAYER", Json("""{"DATA":{"TutorialIndex":1}}"""));
        var before = await bed.StoredAsync(player.UserId);

        // The payload bypasses CallAsync and goes out as written, because CallAsync takes a
        // JsonObject; the EVENT_ prefix therefore has to be added by hand.
        var error = await Assert.ThrowsAsync<ApiResponseException>(() => bed.Client.RpcAsync(player, "EVENT_" + key, payload));

        Assert.InRange(error.StatusCode, 400, 499);
        // The stored text is compared whole, so a batch applied in part before its refusal fails
        // here too, such as the allowed Language sent together with XP.
        Assert.Equal(before, await bed.StoredAsync(player.UserId));
    }
}
