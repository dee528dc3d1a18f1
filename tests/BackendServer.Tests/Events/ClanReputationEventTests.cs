/*
 * Plays missions for a clan's leader and one member against a bed running on a stepped clock, then
 * reads the reputation back from the stored clan, the profiles and the event answers.
 * InitializeAsync starts the bed, founds the clan and joins the member, in that order, and fills
 * the fields the tests share. Wins go through WinAsync and tier claims through
 * ClaimFirstTierAsync. The bed and the tests hold the same clock, so NextClanWeek moves the bed's
 * time too.
 */
using System.Text.Json.Nodes;
using BackendServer.Tests.Support;
using Nakama;

namespace BackendServer.Tests.Events;

/// <summary>
/// The reputation a member's won missions earn is his clan's: its week grows until a weekly tier is reached, every
/// member is told, and a new clan week starts the week's reputation at 0 while the clan's score stays.
/// </summary>
public sealed class ClanReputationEventTests : IAsyncLifetime
{
    // A hard single-player win earns 10 reputation (5, doubled); the shipped first week's first tier needs 250.
    const string HardWin = """{"MissionType":"Singleplayer","Success":true,"IsMVP":false,"MissionDifficulty":"Hard","OriginalID":634,"DerivedID":-1}""";
    /// <summary>
    /// The two numbers set the expected count of wins: 250 / 10 = 25, with no remainder, so the
    /// week lands exactly on the tier.
    /// </summary>
    const long WinReputation = 10, FirstTier = 250;

    private readonly SteppedClock clock = PlayerBed.InTheFirstWeek();
    private readonly PlayerBed bed;
    private ISession leader = null!;
    private ISession member = null!;
    private string clanId = null!;
    private FoundedClan vaultCrew = null!;

    public ClanReputationEventTests() => bed = new(clock);

    public async Task InitializeAsync()
    {
        await bed.InitializeAsync();
        vaultCrew = await FoundedClan.FoundAsync(bed);
        (leader, clanId) = (vaultCrew.Leader, vaultCrew.Id);
        member = await vaultCrew.JoinAsync("Max");
    }

    public Task DisposeAsync() => bed.DisposeAsync();

    [Fact]
    public async Task Members_wins_grow_the_clans_week_until_its_first_tier_is_reached_and_every_member_is_told()
    {
        var (socket, _) = await bed.SocketAsync(leader);
        // The handler is attached before the first win, so the push for the win that reaches the
        // tier can't slip past it.
        var reached = new TaskCompletionSource();
        socket.ReceivedNotification += n =>
        {
            // MsgObj is itself a JSON string inside the JSON content, hence the second parse.
            // Updates for lower totals fail the comparison and are ignored.
            if (n.Subject == "DonatorUpdate" && (long?)JsonNode.Parse((string)JsonNode.Parse(n.Content)!["compat"]!["data"]!["MsgObj"]!)!["WeekReputation"] == FirstTier)
                reached.TrySetResult();
        };
        var wins = 0;
        // A claim before each win shows the tier is refused at every step below it. The first
        // claim without a Reason ends the loop, so the tier is already collected when the asserts
        // run.
        while ((await ClaimFirstTierAsync(member))["data"]!["Reason"] is { } refused)
        {
            Assert.Equal("NOT_REACHED", (string)refused!);
            // Without this bound a server that went on refusing would keep the loop running
            // forever.
            Assert.True(wins < FirstTier / WinReputation, $"the tier was not reached after {wins} wins");
            // Wins 0, 2, ... 24 go to the member and 1, 3, ... 23 to the leader, which gives the
            // 13 and 12 checked below.
            var result = await WinAsync(wins % 2 == 0 ? member : leader);
            Assert.Equal(WinReputation, (long)result["ClanReputation"]!);
            wins++;
        }

        Assert.Equal(FirstTier / WinReputation, wins);
        var clan = (await bed.ClanAsync(clanId))!;
        Assert.Equal((FirstTier, FirstTier), ((long)clan["WeekReputation"]!, (long)clan["Score"]!));
        foreach (var (player, won) in new[] { (member, 13), (leader, 12) })
        {
            var entry = Entry(clan, player);
            var total = (long)(await bed.ProfileAsync(player.UserId))["Reputation"]!;
            // The player's own total stands on both sides, so one comparison ties three values
            // together: for the member 13 * 10 = 130 in the clan week, in the profile and in the
            // clan entry.
            Assert.Equal((won * WinReputation, won * WinReputation, total), ((long)entry["WeekReputation"]!, total, (long)entry["Reputation"]!));
        }
        // The push itself is awaited, not polled for: a busy machine only makes it later.
        await reached.Task.WaitAsync(PlayerBed.Patience);
        await socket.CloseAsync();
    }

    [Fact]
    public async Task A_loss_an_applicant_and_a_player_without_a_clan_earn_no_clan_reputation()
    {
        // The edit has to come before Ned joins: it is what turns his joining into an application
        // instead of a membership.
        await bed.CallAsync(leader, "CLAN_EDIT", Data(new JsonObject { ["ID"] = clanId, ["Name"] = "Vault Crew", ["Description"] = "", ["Type"] = 1, ["RequiredLevel"] = 1, ["Location"] = "EU", ["Badge"] = "Skull" }));
        var applicant = await vaultCrew.JoinAsync("Ned");
        var loner = await bed.NamedPlayerAsync("Solo");
        // Taken after the application, so the comparison at the end covers the pending request as
        // well.
        var before = (await bed.ClanAsync(clanId))!.ToJsonString();

        var results = new[] { await WinAsync(member, success: false), await WinAsync(applicant), await WinAsync(loner) };

        Assert.All(results, r => Assert.False(r.ContainsKey("ClanReputation"), r.ToJsonString()));
        // The applicant still earns his own 10; only the clan's share is left out.
        Assert.Equal(WinReputation, (long)results[1]["Reputation"]!);
        Assert.Equal(before, (await bed.ClanAsync(clanId))!.ToJsonString());
    }

    [Fact]
    public async Task A_new_clan_week_starts_the_weeks_reputation_at_nought_and_keeps_the_score()
    {
        await WinAsync(member);
        await WinAsync(leader);
        NextClanWeek();

        // Read before anyone wins in the new week, so the zeros can't come from a later mission
        // starting the week.
        var shown = (await bed.CallAsync(member, "GET_MY_CLAN", []))["customClan"]!;
        var refused = (await ClaimFirstTierAsync(member))["data"]!;
        await WinAsync(member);
        var clan = (await bed.ClanAsync(clanId))!;

        Assert.Equal((0, 2 * WinReputation), ((long)shown["WeekReputation"]!, (long)shown["Score"]!));
        Assert.All(shown["Members"]!.AsArray(), m => Assert.Equal(0, (long)m!["WeekReputation"]!));
        Assert.Equal("NOT_REACHED", (string)refused["Reason"]!);
        // Two wins before the change and one after: the week holds 10, the score 30.
        Assert.Equal((WinReputation, 3 * WinReputation), ((long)clan["WeekReputation"]!, (long)clan["Score"]!));
        Assert.Equal((WinReputation, 0L), ((long)Entry(clan, member)["WeekReputation"]!, (long)Entry(clan, leader)["WeekReputation"]!));
    }

    // The server credits a result no sooner after the last than a heist takes; each win here dates the last one long ago.
    private async Task<JsonObject> WinAsync(ISession player, bool success = true)
    {
        var data = JsonNode.Parse(HardWin)!.AsObject();
        data["Success"] = success;
        var result = (await bed.CallAsync(player, "MISSION_FINISHED", new JsonObject { ["DATA"] = data.ToJsonString() }))["result"]!.AsObject();
        // Done after the answer is taken, to make ready for this player's next win; without it the
        // second of two quick wins would not be credited.
        await bed.ChangeStoredAsync(player.UserId, "mission", "credits", credits => credits["Last"] = 0);
        return result;
    }

    private Task<JsonObject> ClaimFirstTierAsync(ISession player) =>
        bed.CallAsync(player, "CLAN_UPDATE_REWARDS", new JsonObject { ["CLAN_ID"] = clanId, ["PLAYER_ID"] = player.UserId, ["REWARD_INDEX"] = 0 });

    // The calendar moves on into the next reward week.
    private void NextClanWeek() => clock.Advance(TimeSpan.FromDays(7));

    /// <summary>
    /// Single also fails the test when a player is listed twice or not at all.
    /// </summary>
    private static JsonObject Entry(JsonObject clan, ISession player) => clan["Members"]!.AsArray().OfType<JsonObject>().Single(m => (string)m["ID"]! == player.UserId);

    private static JsonObject Data(JsonObject data) => new() { ["DATA"] = data.ToJsonString() };
}
