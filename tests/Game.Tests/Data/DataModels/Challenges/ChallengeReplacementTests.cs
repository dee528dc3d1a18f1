/*
 * Tests how finished challenges are replaced, first from the configured sequence and then by
 * asking the server, and how the player's MVP place is worked out. The constructor puts a
 * recording backend, a fixed clock, five configured challenges and a player with three challenges
 * into static state. GameSparksManager works on that state, so the tests check the player's
 * challenge list and the messages the backend recorded. Dispose resets the statics, including the
 * statistics instance, whose absence one test relies on.
 */
using Assets.DataModels;
using Engine;
using static Enumerations;

namespace Game.Tests.Requests;

/// <summary>Replacing finished challenges from the configured sequence, then from the server, and the MVP place.</summary>
public sealed class ChallengeReplacementTests : IDisposable
{
    /// <summary>
    /// Also set as the client time, so start, end and reload dates can be compared exactly.
    /// </summary>
    static readonly DateTime Now = new(2026, 3, 1, 12, 0, 0);
    readonly RecordingBackend backend = new();

    public ChallengeReplacementTests()
    {
        Runtime.Reset();
        BackendService.Backend = backend;
        Data.ClientTime = Now;
        // Positions 0 to 4 hold the ids 101 to 105; ChallengeIndex in the tests is a position in
        // this list.
        MetaData.ChallengeSequence = new ChallengeSequenceDataModel { Challenges = [.. new[] { 101, 102, 103, 104, 105 }.Select(id => new ChallengeSequenceDataModel.ChallengeSeq { ID = id })] };
        // A duration of -1 stands for no end date, so 105 is the one challenge here that does not
        // expire.
        MetaData.Challenges = [.. new[] { 101, 102, 103, 104, 105 }.Select(id => new ChallengesDataModel { ID = id, Duration = id == 105 ? -1 : 24 })];
        Data.Player = new PlayerDataManager.PlayerData
        {
            PlayerID = "me",
            Challenges = [new PlayerChallengeData { ID = 1, UnlocksAtRank = 3 }, new PlayerChallengeData { ID = 2 }, new PlayerChallengeData { ID = 3 }],
        };
    }

    public void Dispose()
    {
        BackendService.Backend = null;
        MetaData.ChallengeSequence = null;
        MetaData.Challenges = null;
        Data.Player = new PlayerDataManager.PlayerData();
        PlayerGameplayStats.Instance = null;
        Runtime.Reset();
    }

    [Fact]
    public void Sequence_positions_1_and_3_are_skipped_and_the_replacement_keeps_its_place_and_rank()
    {
        // Position 1 is skipped, so 103 at position 2 replaces challenge 1. Position 3 is skipped
        // too, so 105 at position 4 replaces challenge 2. That was the last position, and the
        // index becomes -1.
        Data.Player.ChallengeIndex = 1;
        bool? done = null;

        GameSparksManager.ReplaceChallengesFromSequence([1, 2], ok => done = ok);

        var challenges = Data.Player.Challenges;
        Assert.True(done);
        Assert.Equal([103, 105, 3], challenges.Select(c => c.ID));
        // The rank of 3 comes from the replaced challenge, while the dates come from the clock and
        // the 24 hour duration.
        Assert.Equal((3, Now, Now.AddHours(24)), (challenges[0].UnlocksAtRank, challenges[0].StartDate!.Value, challenges[0].EndDate!.Value));
        Assert.Null(challenges[1].EndDate);
        Assert.Equal(-1, Data.Player.ChallengeIndex);
        Assert.Empty(backend.Sent);
    }

    [Fact]
    public void A_used_up_sequence_asks_the_server_and_leaves_the_callback_to_the_profile()
    {
        // Only position 4 is left, so 105 replaces challenge 1 and nothing remains for challenge
        // 2.
        Data.Player.ChallengeIndex = 4;
        var called = false;

        GameSparksManager.ReplaceChallengesFromSequence([1, 2], _ => called = true);

        Assert.False(called);
        Assert.Equal([105, 2, 3], Data.Player.Challenges.Select(c => c.ID));
        Assert.Equal("GET_MISSING_CHALLENGES", backend.Sent[0].Key);
        // Both requested ids are sent, although 1 was already replaced locally; the used ids begin
        // with the player's updated list.
        Assert.Equal("""{"IDS_TO_REPLACE":[1,2],"USED_IDS":[105,2,3,89,5],"REGION_NUMBER":0}""", backend.Sent[0].Payload);
    }

    [Fact]
    public void The_server_answer_replaces_the_listed_challenges_and_saves_them()
    {
        // An index of -1 means the sequence is finished, so the request goes straight to the
        // server.
        Data.Player.ChallengeIndex = -1;
        backend.Replies["GET_MISSING_CHALLENGES"] = new BackendService.LogEventResponse(new BackendService.RequestData("""{"newChallenges":[{"ID":70,"Duration":-1},{"ID":71,"Duration":48}]}"""), false, new BackendService.Data());

        GameSparksManager.ReplaceChallengesFromSequence([2, 3], null);

        // New challenges fill the listed places in order: 70 takes the place of 2, and 71 that of
        // 3.
        Assert.Equal([1, 70, 71], Data.Player.Challenges.Select(c => c.ID));
        Assert.Null(Data.Player.Challenges[1].EndDate);
        Assert.Equal(Now.AddHours(48), Data.Player.Challenges[2].EndDate);
        Assert.Equal("UPDATE_PLAYER", backend.Last.Key);
        Assert.Contains("\"METHOD_NAME\":\"Data -> ReplaceChallengeFinished\"", backend.Last.Payload);
    }

    [Fact]
    public void A_failed_server_answer_sets_reload_dates_and_sends_nothing_more()
    {
        Data.Player.ChallengeIndex = -1;
        // An older reload date is set beforehand to show that a failure overwrites it with the
        // current time.
        Data.Player.Challenges[2].ReloadDate = Now.AddDays(-1);
        backend.Replies["GET_MISSING_CHALLENGES"] = new BackendService.LogEventResponse(null, true, new BackendService.RequestData("""{"error":"none"}"""));

        GameSparksManager.ReplaceChallengesFromSequence([2, 3], null);

        // The single message is the request itself, so no save follows a failure.
        Assert.Single(backend.Sent);
        Assert.Equal([Now, Now], Data.Player.Challenges.Skip(1).Select(c => c.ReloadDate!.Value));
        Assert.Null(Data.Player.Challenges[0].ReloadDate);
    }

    /// <summary>
    /// The player is the first column. With 10 points against 30 and 20 the place is 2, counted
    /// from 0; with equal points, 1 kill against 5 and 3 also gives 2; a full tie leaves the player
    /// at 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 30, 20 }, new[] { 0, 0, 0 }, 2)]
    [InlineData(new[] { 30, 30, 30 }, new[] { 1, 5, 3 }, 2)]
    [InlineData(new[] { 5, 5 }, new[] { 2, 2 }, 0)]
    public void The_mvp_place_orders_by_points_then_by_kills(int[] totals, int[] kills, int expected)
    {
        var stats = new GameObject("Stats").AddComponent<PlayerGameplayStats>();
        for (var i = 0; i < totals.Length; i++)
        {
            var points = new PlayerStatPoints { PlayerID = i == 0 ? "me" : "p" + i, TotalPoints = totals[i] };
            points.StatPoints[StatPointsType.Kill] = new StatPoints(StatPointsType.Kill) { CurrentPoints = kills[i] };
            stats.StatPoints[i + 1] = points;
        }

        Assert.Equal(expected, GameSparksManager.MvpPosition());
    }

    /// <summary>
    /// No statistics component is created here, and Dispose clears the instance after the other
    /// tests.
    /// </summary>
    [Fact]
    public void Without_statistics_the_mvp_place_is_minus_one()
    {
        Assert.Equal(-1, GameSparksManager.MvpPosition());
    }
}
