/*
 * Checks what the server stores and returns when a client reports the end of a mission. Most tests
 * prepare a profile, partly through the client's own save and partly by editing the stored
 * profile, then send MISSION_FINISHED with a variation of one winning report. They compare the
 * reply with the profile read back afterwards, since both must agree. Every test has its own bed
 * from setup, and the season test starts another with a stepped clock.
 */
using System.Text.Json.Nodes;
using BackendServer.Tests.Support;

namespace BackendServer.Tests.Events;

/// <summary>What a mission result changes besides the reward: challenge steps, season tokens, the crate and counters.</summary>
public sealed class MissionResultTests : IAsyncLifetime
{
    /// <summary>
    /// The report overstates on purpose: challenge 1 claims 999 steps and a limit of 999999,
    /// challenge 2 claims a limit of 5, and 777 is a challenge the player does not have.
    /// </summary>
    const string Won = """{"MissionType":"Singleplayer","Success":true,"IsMVP":false,"MissionDifficulty":"Normal","OriginalID":634,"DerivedID":-1,"Challenges":[{"ID":1,"Count":999,"Limit":999999},{"ID":2,"Count":5,"Limit":5},{"ID":777,"Count":3,"Limit":3}]}""";

    readonly PlayerBed bed = new();

    public Task InitializeAsync() => bed.InitializeAsync();

    public Task DisposeAsync() => bed.DisposeAsync();

    static JsonObject Result(string data) => new() { ["DATA"] = data };

    // The client's own save of the fields a mission result reads.
    Task Save(Nakama.ISession player, string changes) =>
        bed.CallAsync(player, "UPDATE_PLAYER", JsonNode.Parse($$"""{"DATA":{{changes}},"METHOD_NAME":"test","LB_REWARD":"","LB_REWARD_INDEX":-1}""")!.AsObject());

    [Fact]
    public async Task A_won_mission_clamps_challenge_steps_to_the_servers_count_and_credits_tokens_and_the_crate()
    {
        var player = await bed.PlayerAsync();
        // Challenge 1 is active at step 20, while challenge 2 is in the Reload state. The empty
        // crate list leaves a slot free for the crate checked below.
        await Save(player, """{"Challenges":[{"ID":1,"CurrentStep":20,"Status":"Active"},{"ID":2,"CurrentStep":0,"Status":"Reload"}],"Crates":[]}""");
        // Season points are the server's own: earned before in play.
        await bed.ChangeProfileAsync(player.UserId, profile => profile["SeasonRewards"] = JsonNode.Parse("""{"Current":{"Points":95}}"""));

        var result = (await bed.CallAsync(player, "MISSION_FINISHED", Result(Won)))["result"]!.AsObject();
        var stored = await bed.ProfileAsync(player.UserId);

        var challenges = result["Challenges"]!.AsArray().Select(c => ((int)c!["ID"]!, (int)c["OldStep"]!, (int)c["NewStep"]!, (int)c["Limit"]!, (bool)c["Modified"]!)).ToList();
        // The limits are the server's own, 25 and 3, not the reported ones. Challenge 1 would go
        // from 20 far past its limit and stops at 25. Challenge 2 stays at 0 despite five reported
        // steps, and 777 is missing from the result.
        Assert.Equal([(1, 20, 25, 25, true), (2, 0, 0, 3, false)], challenges);
        Assert.Equal(25, (int)stored["Challenges"]![0]!["CurrentStep"]!);
        // The win adds 15 tokens to the 95 set above, and the stored total must be 110.
        Assert.Equal((15, 95, 110), ((int)result["AddTokens"]!, (int)result["OldTokens"]!, (int)stored["SeasonRewards"]!["Current"]!["Points"]!));
        Assert.Equal("Silver", (string)result["Crate"]!["Type"]!);
        Assert.Single(stored["Crates"]!.AsArray());
        // These are the player's first mission and first win, so both counters stand at 1.
        Assert.Equal(((long)result["Cash"]!, 1, 1), ((long)result["InstantCash"]!, (int)result["MissionsWon"]!, (int)result["MissionsPlayed"]!));
    }

    [Fact]
    public async Task A_won_tutorial_heist_gives_its_steps_own_crate_which_opens_into_the_steps_cards()
    {
        // The first step grants a Silver crate of 4 Falcon and 2 Sidekick cards; the crate cycle would draw its cards.
        var player = await bed.PlayerAsync();
        await bed.CallAsync(player, "LOAD_PLAYER_DATA", []);
        var before = await bed.ProfileAsync(player.UserId);
        // An item the profile lacks, or one without a card count, counts as 0. Two items of the
        // same name would make the lookup throw.
        static long Cards(JsonObject profile, string name) =>
            (long?)profile["Items"]!.AsArray().OfType<JsonObject>().SingleOrDefault(i => (string?)i["Name"] == name)?["NumberOfCards"] ?? 0;

        var result = (await bed.CallAsync(player, "MISSION_FINISHED", Result("""{"MissionType":"Tutorial","Success":true,"IsMVP":false,"TutorialType":"Mission"}""")))["result"]!.AsObject();
        // Exactly one crate may exist, otherwise this throws. It is therefore the crate in slot 0
        // that is opened below.
        var crate = (await bed.ProfileAsync(player.UserId))["Crates"]!.AsArray().Single()!.AsObject();

        Assert.Equal(("Silver", 0), ((string)result["Crate"]!["Type"]!, (int)result["Crate"]!["TutIndex"]!));
        Assert.Equal(("Silver", 0), ((string)crate["Type"]!, (int)crate["TutIndex"]!));
        // The status is set directly in the stored profile, so the crate can be opened without
        // going through its unlocking first.
        await bed.ChangeProfileAsync(player.UserId, profile => profile["Crates"]![0]!["Status"] = "Opened");
        var opened = (await bed.CallAsync(player, "OPEN_CRATE", new JsonObject { ["SLOT_INDEX"] = 0 }))["data"]!;
        Assert.Equal([("Falcon", 4L), ("Sidekick", 2L)], opened["Cards"]!.AsArray().Select(c => ((string)c!["Name"]!, (long)c["NumberOfCards"]!)));
        var after = await bed.ProfileAsync(player.UserId);
        // The profile may already hold cards of these weapons, so the gain is measured against the
        // counts taken before the mission.
        Assert.Equal((Cards(before, "Falcon") + 4, Cards(before, "Sidekick") + 2), (Cards(after, "Falcon"), Cards(after, "Sidekick")));
    }

    [Fact]
    public async Task A_win_before_the_opening_season_runs_earns_no_tokens()
    {
        // The clock is handed over when the bed is built, so this test needs a bed of its own, set
        // to a moment before the season.
        var early = new PlayerBed(new SteppedClock(new DateTimeOffset(2025, 12, 20, 12, 0, 0, TimeSpan.Zero)));
        await early.InitializeAsync();
        // The class only disposes the shared bed. The finally block stops this one even when an
        // assertion fails.
        try
        {
            var player = await early.PlayerAsync();
            await early.CallAsync(player, "LOAD_PLAYER_DATA", []);
            await early.ChangeProfileAsync(player.UserId, profile => profile["SeasonRewards"] = JsonNode.Parse("""{"Current":{"Points":95}}"""));

            var result = (await early.CallAsync(player, "MISSION_FINISHED", Result(Won)))["result"]!.AsObject();

            // The same report earns 15 tokens during the season. Here it adds none, and the total
            // stays at 95.
            Assert.Equal((0, 95, 95), ((int)result["AddTokens"]!, (int)result["OldTokens"]!, (int)(await early.ProfileAsync(player.UserId))["SeasonRewards"]!["Current"]!["Points"]!));
        }
        finally
        {
            await early.DisposeAsync();
        }
    }

    [Fact]
    public async Task Full_crate_slots_give_the_note_instead_of_a_crate()
    {
        var player = await bed.PlayerAsync();
        // Four crates fill the slots, so the win has no place for another.
        await Save(player, """{"Crates":[{"Type":"Silver"},{"Type":"Silver"},{"Type":"Gold"},{"Type":"Silver"}]}""");

        var result = (await bed.CallAsync(player, "MISSION_FINISHED", Result(Won)))["result"]!.AsObject();

        Assert.Equal("End_Crate_Slots_Full", (string)result["Message"]!);
        Assert.False(result.ContainsKey("Crate"));
        // The stored crates are counted as well, since a reply without a crate would not prove
        // that none was saved.
        Assert.Equal(4, (await bed.ProfileAsync(player.UserId))["Crates"]!.AsArray().Count);
    }

    /// <summary>
    /// The first row is refused for its mission, 3. The second has level enough but the wrong
    /// region, the third has the right region but is one level short, and the fourth meets both
    /// conditions.
    /// </summary>
    [Theory]
    // The bank's region and the player's: the harbour (R2) opens at level 3 to a player whose profile reached it.
    [InlineData(3, "R1", 1, 1, false)]
    [InlineData(634, "R2", 1, 5, false)]
    [InlineData(634, "R2", 2, 2, false)]
    [InlineData(634, "R2", 2, 3, true)]
    public async Task Only_a_mission_the_player_can_play_earns_a_reward(int mission, string bankRegion, int region, int level, bool credited)
    {
        var lists = Path.Combine(bed.Server.ContentFolder, "config", "mission_lists.json");
        // The replacement looks for this exact text, including the space after the colon, so the
        // list document has to keep that form. For R1 the text is replaced by itself.
        File.WriteAllText(lists, File.ReadAllText(lists).Replace("\"634\": \"R1\"", $"\"634\": \"{bankRegion}\"", StringComparison.Ordinal));
        var player = await bed.PlayerAsync();
        await Save(player, """{"Crates":[]}""");
        // Region and level are written to the stored profile directly, not through the client's
        // save.
        await bed.ChangeProfileAsync(player.UserId, profile => (profile["Region"], profile["Level"]) = (region, level));
        var data = JsonNode.Parse(Won)!.AsObject();
        data["OriginalID"] = mission;

        var reply = await bed.CallAsync(player, "MISSION_FINISHED", Result(data.ToJsonString()));

        // A mission that cannot be played is refused inside a normal reply, so the error is read
        // from there and is null when the reward was given.
        Assert.Equal(credited ? null : "MISSION_NOT_PLAYABLE", (string?)reply["errors"]?["error"]);
        // A profile without the counter has played nothing, so a missing value is read as 0.
        Assert.Equal(credited ? 1 : 0, (int?)(await bed.ProfileAsync(player.UserId))["MissionsPlayed"] ?? 0);
    }

    /// <summary>
    /// The three reports lack a count, give a negative count, or are an object where a list
    /// belongs.
    /// </summary>
    [Theory]
    [InlineData("""[{"ID":1}]""")]
    [InlineData("""[{"ID":1,"Count":-4}]""")]
    [InlineData("""{"ID":1}""")]
    public async Task A_malformed_challenge_report_earns_nothing(string challenges)
    {
        var player = await bed.PlayerAsync();
        var data = JsonNode.Parse(Won)!.AsObject();
        data["Challenges"] = JsonNode.Parse(challenges);

        await Assert.ThrowsAsync<Nakama.ApiResponseException>(() => bed.CallAsync(player, "MISSION_FINISHED", Result(data.ToJsonString())));

        // The rest of the report is a valid win, so finding the counter in the stored data would
        // mean it was credited despite the bad challenges.
        Assert.DoesNotContain("MissionsPlayed", await bed.StoredAsync(player.UserId));
    }

    [Theory]
    // The record before, the job played, won or lost, the record after; the shipped road has 16 jobs.
    [InlineData(null, 0, true, 1, false)] // a newcomer's first job
    [InlineData(null, 0, false, 0, false)]
    [InlineData(3, 1, true, 3, false)] // a job already behind him
    [InlineData(15, 15, true, 15, true)] // the last job finishes the road
    public async Task A_won_job_in_progress_moves_the_beginner_road_on(int? before, int played, bool won, int index, bool completed)
    {
        var player = await bed.PlayerAsync();
        // A null start saves only an empty crate list, so the profile has no progression record.
        // Three dollar signs are used because the JSON itself ends in two closing braces.
        await Save(player, before is { } at ? $$$"""{"MissionProgression":{"Index":{{{at}}},"Completed":false}}""" : """{"Crates":[]}""");
        var data = JsonNode.Parse(Won)!.AsObject();
        (data["MissionType"], data["Success"], data["CurrenPlayedLinearProgressionMission"]) = ("SinglePlayerLinearProgression", won, played);

        var result = (await bed.CallAsync(player, "MISSION_FINISHED", Result(data.ToJsonString())))["result"]!.AsObject();

        // The index moves only when the job is won and is the one in progress: 0 won at 0 gives 1,
        // while 1 won at 3 leaves 3. Jobs count from 0, so 15 is the last of 16; winning it sets
        // Completed and leaves the index at 15.
        Assert.Equal((index, completed), ((int)result["MissionProgression"]!["Index"]!, (bool)result["MissionProgression"]!["Completed"]!));
        var stored = (await bed.ProfileAsync(player.UserId))["MissionProgression"];
        // A newcomer who loses may have no stored record, which is read as index 0 and not
        // completed.
        Assert.Equal((index, completed), ((int?)stored?["Index"] ?? 0, (bool?)stored?["Completed"] ?? false));
    }
}
