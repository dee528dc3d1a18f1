/*
 * Feeds player actions to ChallengeControl and checks which challenges move, what is saved and
 * what is reported. The fixture supplies the challenge documents and recording services, and each
 * test calls Saved to lay down records and build the engine's lists before it reports anything.
 * Progress changes inside the LogChallenge call, but the save goes out on the next runtime tick,
 * so tests tick before they look at saves. Later tests cover in-mission counting, reload dates
 * after a claim and unlocking by rank.
 */
using Engine;
using Game.Tests.Profile;
using static Enumerations;

namespace Game.Tests.Challenges;

/// <summary>How reported actions advance, save and report the player's challenges.</summary>
public sealed class ChallengeEngineTests : IDisposable
{
    readonly ChallengeFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// The first row would reach 8 + 5 = 13 and is capped at the limit of 10, which completes it;
    /// the second moves from 3 to 4 and stays open.
    /// </summary>
    [Theory]
    [InlineData(8, 5, 10, true)]
    [InlineData(3, 1, 4, false)]
    public void A_kill_advances_the_matching_challenge_capped_and_saved_once_with_the_event_on_every_advance_and_the_badge_on_completion(int before, int steps, int after, bool completes)
    {
        // The robbery challenge comes first, so a kill credited to the wrong position would show
        // up in its step.
        ChallengeFixture.Saved((3, 0, ChallengeStatus.Active), (1, before, ChallengeStatus.Active));

        ChallengeControl.LogChallenge(steps, ChallengeActionValue.Kill, EnemyGroupType.Cop, WeaponClass.Pistol);
        // Nothing is sent during the report itself; the save waits for the tick.
        Assert.Empty(fixture.Saves);
        Runtime.Tick(0.02f);

        Assert.Equal((0, after), (Data.Player.Challenges[0].CurrentStep, Data.Player.Challenges[1].CurrentStep));
        // The engine's list and the profile both carry the step, and the two must agree.
        Assert.Equal(after, ChallengeControl.PlayerChallenges![1].CurrentStep);
        var save = Assert.Single(fixture.Saves);
        Assert.Contains("ChallengeControl -> LogChallenge(int stepCountArg, params object[] arguments)", save.Payload);
        Assert.Contains("ChallengeIndex", save.Payload);
        // The event is expected in both rows, so also for the advance to 4 of 10 that completes
        // nothing. The badge below is raised only when the limit is reached.
        Assert.Single(fixture.Analytics.Events, e => e == "challengeCompleted");
        Assert.Equal(completes, Data.Player.Not.Challenge);
    }

    [Fact]
    public void Reports_of_one_frame_make_one_save_and_the_next_frame_saves_again()
    {
        ChallengeFixture.Saved((1, 0, ChallengeStatus.Active), (3, 0, ChallengeStatus.Active));

        ChallengeControl.LogChallenge(1, ChallengeActionValue.Kill, EnemyGroupType.Cop, WeaponClass.Pistol);
        // Two different challenges advance before the tick and share one save. The later report
        // falls after that tick and needs its own, which makes two saves for three advances.
        ChallengeControl.LogChallenge(1, ChallengeActionValue.Rob, MoneyTypeForLog.Deposit_Box);
        Runtime.Tick(0.02f);
        ChallengeControl.LogChallenge(1, ChallengeActionValue.Rob, MoneyTypeForLog.Deposit_Box);
        Runtime.Tick(0.02f);

        Assert.Equal(2, fixture.Saves.Count);
        Assert.Equal((1, 2), (Data.Player.Challenges[0].CurrentStep, Data.Player.Challenges[1].CurrentStep));
    }

    /// <summary>
    /// The third row is still Active but already at its limit of 10, so it is the step and not the
    /// status that stops it.
    /// </summary>
    [Theory]
    [InlineData(ChallengeStatus.Reload, 0)]
    [InlineData(ChallengeStatus.Locked, 0)]
    [InlineData(ChallengeStatus.Active, 10)]
    public void Claimed_locked_and_finished_challenges_never_advance(ChallengeStatus status, int step)
    {
        ChallengeFixture.Saved((1, step, status));
        Data.Player.Challenges[0].CurrentStep = step;

        ChallengeControl.LogChallenge(1, ChallengeActionValue.Kill, EnemyGroupType.Cop, WeaponClass.Pistol);
        Runtime.Tick(0.02f);

        Assert.Equal(step, Data.Player.Challenges[0].CurrentStep);
        Assert.Empty(fixture.Saves);
    }

    [Fact]
    public void Reports_during_the_tutorial_or_before_the_profile_are_dropped()
    {
        ChallengeFixture.Saved((1, 0, ChallengeStatus.Active));
        // The two conditions are tried one at a time: first the tutorial with the profile loaded,
        // then no tutorial with the profile marked as not received.
        TutorialProfile.Set(true);
        ChallengeControl.LogChallenge(1, ChallengeActionValue.Kill, EnemyGroupType.Cop, WeaponClass.Pistol);
        TutorialProfile.Set(false);
        GetDataControl.PlayerDataReceived = false;
        ChallengeControl.LogChallenge(1, ChallengeActionValue.Kill, EnemyGroupType.Cop, WeaponClass.Pistol);
        // Without this tick an unwanted save would still be pending and the empty list would prove
        // nothing.
        Runtime.Tick(0.02f);

        Assert.Equal(0, Data.Player.Challenges[0].CurrentStep);
        Assert.Empty(fixture.Saves);
    }

    [Fact]
    public void A_saved_record_without_a_document_neither_advances_nor_shifts_progress_onto_its_neighbour()
    {
        // No document has the id 77. The record is placed first so that dropping it from the
        // engine's list would shift the others by one.
        ChallengeFixture.Saved((77, 0, ChallengeStatus.Active), (1, 0, ChallengeStatus.Active), (3, 0, ChallengeStatus.Active));

        ChallengeControl.LogChallenge(1, ChallengeActionValue.Rob, MoneyTypeForLog.Deposit_Box);
        Runtime.Tick(0.02f);

        Assert.Equal([0, 0, 1], Data.Player.Challenges.Select(c => c.CurrentStep));
        // The engine keeps an entry for 77, so position n means the same challenge in both lists.
        Assert.Equal([77, 1, 3], ChallengeControl.PlayerChallenges!.Select(c => c.Challenge.ID!.Value));
    }

    [Fact]
    public void An_in_mission_challenge_counts_in_the_report_and_its_completion_is_counted_once()
    {
        // Challenge 2 is the in-mission one, saved at 3 of 5, so two reports are just enough to
        // complete it.
        ChallengeFixture.Saved((1, 0, ChallengeStatus.Active), (2, 3, ChallengeStatus.Active));
        ChallengeControl._inGameChallengesList = [];

        ChallengeControl.LogChallenge(1, ChallengeActionValue.CompleteMission, MissionType.Any);
        ChallengeControl.LogChallenge(1, ChallengeActionValue.CompleteMission, MissionType.Any);
        Runtime.Tick(0.02f);
        var report = ChallengeControl.GetChallengesData();
        // The report is asked for a second time on purpose: the completed count below must stay at
        // 1.
        ChallengeControl.GetChallengesData();

        // The report's count covers this mission only: 2, not 3 + 2. The saved step stays at 3 and
        // nothing is saved, yet 3 + 2 = 5 reaches the limit, so the completion and the badge are
        // recorded.
        Assert.Equal(["{\"ID\":1,\"Count\":0,\"Limit\":10}", "{\"ID\":2,\"Count\":2,\"Limit\":5}"], report.Select(r => r.JSON));
        Assert.Equal([2], ChallengeControl.GetChangedInGameChallenges());
        Assert.Equal(3, Data.Player.Challenges[1].CurrentStep);
        Assert.Empty(fixture.Saves);
        Assert.Equal(1, Data.Player.ChallengesCompleted);
        Assert.True(Data.Player.Not.Challenge);
    }

    [Fact]
    public void Two_claims_reload_on_consecutive_midnights_and_a_replaced_claim_frees_its_midnight()
    {
        ChallengeFixture.Saved((1, 10, ChallengeStatus.Active), (3, 3, ChallengeStatus.Active), (4, 1, ChallengeStatus.Active));
        // The fixture's clock stands at 15:30 on 4 May 2026, so this is the next midnight.
        var midnight = new DateTime(2026, 5, 5);

        ChallengeControl.GiveReward(1);
        ChallengeControl.GiveReward(3);
        // Making challenge 1 active again frees its midnight even though its old reload date
        // remains. The claim of 4 therefore gets 5 May, not the day after challenge 3's 6 May.
        Data.Player.Challenges[0].Status = ChallengeStatus.Active;
        ChallengeControl.GiveReward(4);

        Assert.Equal([midnight, midnight.AddDays(1), midnight], Data.Player.Challenges.Select(c => c.ReloadDate!.Value));
        Assert.Equal(ChallengeStatus.Reload, ChallengeControl.PlayerChallenges![1].Challenge.Status);
        Assert.Equal(RewardStatus.Given, ChallengeControl.PlayerChallenges[1].Challenge.RewardBlocks[0].Status);
    }

    [Fact]
    public void A_locked_challenge_becomes_active_at_its_rank_and_then_advances()
    {
        ChallengeFixture.Saved((1, 0, ChallengeStatus.Locked), (3, 0, ChallengeStatus.Locked));
        // Saved sets the unlock rank to the challenge's id, so both are overwritten here to lie at
        // and just above rank 5.
        Data.Player.Challenges[0].UnlocksAtRank = 5;
        Data.Player.Challenges[1].UnlocksAtRank = 6;
        // A leftover date is planted so that the test can see unlocking clear it.
        Data.Player.Challenges[0].ReloadDate = DateTime.Now;

        ChallengeControl.UnlockChallenge(5);
        ChallengeControl.LogChallenge(1, ChallengeActionValue.Kill, EnemyGroupType.Cop, WeaponClass.Pistol);

        // Rank 5 opens the challenge that needs 5 and leaves the one that needs 6 locked.
        Assert.Equal([ChallengeStatus.Active, ChallengeStatus.Locked], Data.Player.Challenges.Select(c => c.Status));
        Assert.Null(Data.Player.Challenges[0].ReloadDate);
        Assert.Equal(1, Data.Player.Challenges[0].CurrentStep);
    }
}
