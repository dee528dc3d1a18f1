/*
 * Checks how season points move when a crate is opened or bought, a challenge is claimed, a tier
 * is skipped or the device saves its profile. Each test starts from a player whose stored record
 * holds 100 points in season 2, optionally altered, sends the events, and compares the answer with
 * the record read back from the profile. The expected numbers come from the shipped content, so a
 * change to its tokens, tiers or prices changes them too.
 */
using System.Text.Json.Nodes;
using BackendServer.Tests.Support;
using Nakama;

namespace BackendServer.Tests.Events;

/// <summary>
/// Season points are the server's: a crate, a challenge and a tier skip credit them to its season record in the grant's
/// own write, and the device's save cannot change them.
/// </summary>
public sealed class SeasonTokenEventTests : IAsyncLifetime
{
    private readonly PlayerBed bed = new(PlayerBed.InTheSecondSeason());

    public Task InitializeAsync() => bed.InitializeAsync();

    public Task DisposeAsync() => bed.DisposeAsync();

    // A player past the tutorial in the shipped season 2, holding 100 points and the diamonds for a crate, with the profile's own changes.
    private async Task<ISession> SeasonPlayerAsync(Action<JsonObject>? change = null)
    {
        // The 1000 is the diamond balance that the purchase tests count down from.
        var player = await bed.FundedPlayerAsync(0, 1000);
        await bed.ChangeProfileAsync(player.UserId, profile =>
        {
            // Minus one puts the player past the tutorial; with an index of 2 the same crate gives
            // no tokens.
            profile["TutorialIndex"] = -1;
            profile["SeasonRewards"] = JsonNode.Parse("""
                {"Current":{"SeasonNo":2,"PassType":0,"Points":100,"Completed":false,"Regular":[],"Pass":[]},
                 "Previous":{"SeasonNo":1,"PassType":2,"Points":40,"Completed":false,"Regular":[],"Pass":[]}}
                """);
            // The test's own change runs last, so it can override anything set above, such as the
            // points or the tutorial index.
            change?.Invoke(profile);
        });
        return player;
    }

    /// <summary>
    /// Read from the stored profile rather than from a reply, so an answer that names points the
    /// server did not keep is caught.
    /// </summary>
    private async Task<long> StoredPointsAsync(ISession player) => (long)(await bed.ProfileAsync(player.UserId))["SeasonRewards"]!["Current"]!["Points"]!;

    /// <summary>
    /// A crate already opened by time, in slot 0, which is the SLOT_INDEX the tests send to
    /// OPEN_CRATE.
    /// </summary>
    private static JsonObject ReadyCrate(string type) => new()
    {
        ["Type"] = type, ["Status"] = "Opened", ["OpenningDate"] = "", ["SecToOpen"] = -1, ["SafeHouseCash"] = 30, ["PlayerEloSpan"] = 1,
        ["SlotIndex"] = 0, ["CrownPoints"] = 0, ["NotificationID"] = "", ["TutIndex"] = -1,
    };

    // The shipped tokens: a Silver crate 3, a Magical one 8, challenge 2's ten points before its Silver crate's three.
    public static TheoryData<string, long> Grants => new()
    {
        { "slot crate", 3 },
        { "bought crate", 8 },
        { "challenge with a crate", 13 },
    };

    [Theory]
    [MemberData(nameof(Grants))]
    public async Task Each_grant_credits_its_tokens_to_the_servers_record_and_answers_the_points_after_them(string grant, long tokens)
    {
        // The player gets both the slot crate and the finished challenge whichever grant is
        // tested, so the expected total also shows that the grant credits nothing for the other.
        var player = await SeasonPlayerAsync(profile =>
        {
            profile["Crates"] = new JsonArray(ReadyCrate("Silver"));
            profile["Challenges"] = JsonNode.Parse("""[{"ID":2,"CurrentStep":3,"Status":"Active","StartDate":"2026-12-30T10:00:00","UnlocksAtRank":1}]""");
        });

        // The two direct calls wrap their answer in "data", while the purchase helper's result is
        // read as it comes.
        var reply = grant switch
        {
            "slot crate" => (await bed.CallAsync(player, "OPEN_CRATE", new JsonObject { ["SLOT_INDEX"] = 0 }))["data"]!,
            "bought crate" => await bed.BuyAsync(player, "VG_CRATE_MAGICAL_DIAMONDS", "buy-1"),
            _ => (await bed.CallAsync(player, "CLAIM_CHALLENGE", new JsonObject { ["CHALLENGE"] = 2 }))["data"]!,
        };

        Assert.Equal(100 + tokens, await StoredPointsAsync(player));
        Assert.Equal(100 + tokens, (long)reply["SeasonPoints"]!);
        // A challenge reports its parts separately: 10 points of its own, then the crate's 3
        // tokens. The crate's SeasonPoints is the total after both, 100 + 10 + 3 = 113.
        if (grant == "challenge with a crate")
            Assert.Equal((10L, 3L, 113L), ((long)reply["ChallengePoints"]!, (long)reply["Crates"]![0]!["SafeHouseTokens"]!, (long)reply["Crates"]![0]!["SeasonPoints"]!));
        else
            Assert.Equal(tokens, (long)reply["SafeHouseTokens"]!);
    }

    [Fact]
    public async Task A_crate_gives_no_tokens_during_the_tutorial_or_when_its_reward_gives_none()
    {
        // Level and tutorial index are set together to put this player back inside the tutorial.
        var tutorial = await SeasonPlayerAsync(profile =>
        {
            (profile["Level"], profile["TutorialIndex"]) = (1, 2);
            profile["Crates"] = new JsonArray(ReadyCrate("Silver"));
        });
        // A season tier's crates give none: shipped season 2's first regular tier at 125 points.
        var tier = await SeasonPlayerAsync(profile => profile["SeasonRewards"]!["Current"]!["Points"] = 125);

        var opened = (await bed.CallAsync(tutorial, "OPEN_CRATE", new JsonObject { ["SLOT_INDEX"] = 0 }))["data"]!;
        var claimed = (await bed.CallAsync(tier, "CLAIM_SEASON_TIER", new JsonObject { ["SEASON"] = 2, ["TRACK"] = "Regular", ["TIER"] = "s2-t1-r" }))["data"]!;

        // The crate still opens; only its tokens are zero, and the stored points stay at 100.
        Assert.Equal((true, 0L, 100L), ((bool)opened["OpenCrateSuccess"]!, (long)opened["SafeHouseTokens"]!, await StoredPointsAsync(tutorial)));
        Assert.True((bool)claimed["ClaimSuccess"]!);
        Assert.All(claimed["Crates"]!.AsArray(), crate => Assert.Equal(0L, (long)crate!["SafeHouseTokens"]!));
        // Claiming a tier neither spends points nor adds any, so the record stays at the 125 the
        // tier asked for.
        Assert.Equal(125L, await StoredPointsAsync(tier));
    }

    [Fact]
    public async Task The_devices_save_keeps_its_rollover_and_collected_tiers_but_never_its_points_or_pass()
    {
        // The server's record is season 2 with 100 points and a free pass, which the save below
        // contradicts.
        var player = await SeasonPlayerAsync();

        // A forged save: the running season at 5000 points with a premium pass, and a new season rolled over.
        await bed.CallAsync(player, "UPDATE_PLAYER", JsonNode.Parse("""
            {"DATA":{"SeasonRewards":{
              "Current":{"SeasonNo":3,"PassType":2,"Points":5000,"Completed":true,"Regular":[],"Pass":[]},
              "Previous":{"SeasonNo":2,"PassType":"Premium","Points":5000,"Completed":true,"Regular":["s2-t1-r"],"Pass":[]}}},
             "METHOD_NAME":"test"}
            """)!.AsObject());

        var stored = (await bed.ProfileAsync(player.UserId))["SeasonRewards"]!;
        // The new season number is taken from the save, but its points and pass start at zero
        // instead of the sent 5000 and 2.
        Assert.Equal((3L, 0L, 0L), ((long)stored["Current"]!["SeasonNo"]!, (long)stored["Current"]!["Points"]!, (long)stored["Current"]!["PassType"]!));
        // A pass written by name stays a name, which the game's load reads.
        Assert.Equal((2L, 100L, "Free"), ((long)stored["Previous"]!["SeasonNo"]!, (long)stored["Previous"]!["Points"]!, (string)stored["Previous"]!["PassType"]!));
        // The list of collected tiers and the Completed flag are the parts of the save that are
        // kept as sent.
        Assert.Equal("s2-t1-r", (string)stored["Previous"]!["Regular"]![0]!);
        Assert.True((bool)stored["Current"]!["Completed"]!);
    }

    [Fact]
    public async Task A_tier_skip_raises_the_servers_points_to_the_next_tiers_in_its_purchase_and_is_not_sold_past_the_last()
    {
        // Season 2's tiers: 125, 275, 450, 650, 875 ... 2375.
        var player = await SeasonPlayerAsync();
        // 2375 is the last tier's threshold, so this player has no further tier to skip to.
        var last = await SeasonPlayerAsync(profile => profile["SeasonRewards"]!["Current"]!["Points"] = 2375);

        // From 100 points the next tier is 125, so one skip adds 25. From there five tiers lead
        // over 275, 450, 650 and 875 to 1125, which adds 1000.
        var one = await bed.BuyAsync(player, "VG_SKIP_SEASON_TIER", "skip-1");
        var five = await bed.BuyAsync(player, "VG_SKIP_SEASON_TIER_5", "skip-5");
        // The same purchase id is sent twice. The second call answers success but must neither
        // charge nor credit again.
        var sentAgain = await bed.BuyAsync(player, "VG_SKIP_SEASON_TIER_5", "skip-5");
        var refused = await bed.BuyAsync(last, "VG_SKIP_SEASON_TIER", "skip-last");

        Assert.Equal((true, 25L, 125L), ((bool)one["PurchaseSuccess"]!, (long)one["SkippedPoints"]!, (long)one["SeasonPoints"]!));
        Assert.Equal((true, 1000L, 1125L), ((bool)five["PurchaseSuccess"]!, (long)five["SkippedPoints"]!, (long)five["SeasonPoints"]!));
        Assert.True((bool)sentAgain["PurchaseSuccess"]!);
        // The two skips cost 50 and 220 diamonds, each once, leaving 730; a charge for the
        // repeated call would leave 510.
        Assert.Equal((1125L, 1000L - 50 - 220), (await StoredPointsAsync(player), (long)sentAgain["PlayerDiamonds"]!));
        // Past the last tier the purchase is refused before anything moves: diamonds and points
        // are both unchanged.
        Assert.Equal((false, 1000L, 2375L), ((bool)refused["PurchaseSuccess"]!, (long)refused["PlayerDiamonds"]!, await StoredPointsAsync(last)));
    }
}
