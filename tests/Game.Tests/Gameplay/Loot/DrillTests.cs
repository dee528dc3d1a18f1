/*
 * Checks the drill's clock and jams by ticking the runtime by hand and reading the drill's state,
 * elapsed time and counters. Mounted builds a running drill, and JamTimes drives one to its end,
 * resuming it after each jam. The static PhotonNetwork.OfflineMode serves as the switch for the
 * master role: while it is false a copy raises no jam by itself, and once it is true the copy
 * does. Dispose turns it off again so that the next test starts without the role.
 */
using Engine;
using Game.Tests.Mission;
using Platform.Rooms;
using State = Enumerations.DrillState;

namespace Game.Tests.LevelObjects;

/// <summary>The drill's clock and its jam schedule, which only the room's master runs.</summary>
public sealed class DrillTests : IDisposable
{
    readonly MissionScene scene = new();

    static Drill Mounted(int jams = 3, float duration = 120)
    {
        var drill = new GameObject("Props_Drill").AddComponent<Drill>();
        (drill.DrillDuration, drill.NumberOfJams, drill.DrillState) = (duration, jams, State.InProgress);
        // Called after the fields are set, because the drill has already drawn a jam time on
        // coming to life, before it had these values.
        drill.SetParameters();
        return drill;
    }

    /// <summary>Runs the drill to its end, resuming each jam at once; the elapsed times at which it jammed.</summary>
    static List<float> JamTimes(Drill drill, float frame)
    {
        var jams = new List<float>();
        // The bound of twice the duration ends the loop for a drill that never finishes, so the
        // assertion below fails instead of the test hanging.
        for (var t = 0f; t < drill.DrillDuration * 2 && drill.DrillState != State.Finished; t += frame)
        {
            Runtime.Tick(frame);
            if (drill.DrillState != State.Jammed)
                continue;
            jams.Add(drill.CurrentDuration);
            drill.ResumeDrilling();
        }
        Assert.Equal(State.Finished, drill.DrillState);
        return jams;
    }

    // A template load may construct copies that never come to life; only the drill that does draws its first jam.
    [Fact]
    public void A_drill_draws_its_first_jam_time_as_it_comes_to_life_not_as_it_is_constructed()
    {
        var holder = new GameObject("Props_Drill");
        holder.SetActive(false);
        GameRandom.InitState(7);
        var seeded = GameRandom.state;
        var drill = holder.AddComponent<Drill>();
        // Comparing generator states shows whether a random draw took place at all, which the jam
        // time alone would not prove.
        Assert.Equal(seeded, GameRandom.state);

        holder.SetActive(true);

        Assert.InRange(drill.JammingTime, 24f, 36f);
        Assert.NotEqual(seeded, GameRandom.state);
    }

    /// <summary>
    /// Three jams split 120 seconds into quarters of 30. The first may stray by 0.3 × 30 = 9, a
    /// later one by 0.3 of the jam time before it: after a jam at 33 the second lies between 50.1
    /// and 69.9. One frame is added on both sides because a jam is only noticed at a tick.
    /// </summary>
    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.5f)]
    public void On_the_master_a_drill_jams_near_each_quarter_of_its_run_even_across_long_frames_and_then_finishes(float frame)
    {
        PhotonNetwork.OfflineMode = true;
        GameRandom.InitState(7);
        var jams = JamTimes(Mounted(), frame);

        Assert.Equal(3, jams.Count);
        Assert.InRange(jams[0], 30 - 9 - frame, 30 + 9 + frame);
        Assert.InRange(jams[1], 60 - 0.3f * jams[0] - frame, 60 + 0.3f * jams[0] + frame);
        Assert.InRange(jams[2], 90 - 0.3f * jams[1] - frame, 90 + 0.3f * jams[1] + frame);
    }

    [Fact]
    public void A_copy_outside_the_masters_room_never_jams_and_a_drill_without_jams_runs_straight_through()
    {
        Assert.False(PhotonNetwork.IsMasterClient);
        Assert.Empty(JamTimes(Mounted(), 0.1f));

        PhotonNetwork.OfflineMode = true;
        Assert.Empty(JamTimes(Mounted(jams: 0), 0.1f));
    }

    [Fact]
    public void A_copy_counts_the_jams_it_is_told_of_so_as_a_new_master_it_raises_only_the_rest()
    {
        GameRandom.InitState(11);
        var drill = Mounted();
        for (var i = 0; i < 2; i++)
        {
            // The second call meets a drill that is already jammed and must not count, so two
            // rounds give 2 and not 4.
            drill.JammDrill();
            drill.JammDrill();
            drill.ResumeDrilling();
        }
        Assert.Equal(2, drill.CurrentJamsNumber);

        PhotonNetwork.OfflineMode = true;
        // Two of the three jams are spent, so the new master has at most one left to raise.
        Assert.True(JamTimes(drill, 0.1f).Count <= 1);
        Assert.True(drill.CurrentJamsNumber <= 3);
    }

    // The master role may move while the drill runs: a copy handed the role after its jam came due still jams.
    [Fact]
    public void A_copy_made_master_after_its_jam_came_due_raises_the_jam_at_once()
    {
        GameRandom.InitState(5);
        var drill = Mounted(jams: 1, duration: 12);
        // Without the master role the clock runs a full second past the due jam and the drill
        // stays in progress, which sets up the late handover.
        while (drill.CurrentDuration < drill.JammingTime + 1f)
            Runtime.Tick(0.1f);
        Assert.Equal(State.InProgress, drill.DrillState);

        PhotonNetwork.OfflineMode = true;
        Runtime.Tick(0.1f);

        Assert.Equal((State.Jammed, 1), (drill.DrillState, drill.CurrentJamsNumber));
    }

    [Fact]
    public void A_stop_is_counted_once_and_one_resume_clears_it()
    {
        var drill = Mounted();
        drill.JammDrill();
        drill.StopDrill();
        // Two ticks with the stop in force show that it is counted when it happens and not once
        // per frame.
        Runtime.Tick(0.1f);
        Runtime.Tick(0.1f);
        Assert.Equal((State.Stopped, 1), (drill.DrillState, drill.CurrentStopsNumber));

        drill.ResumeDrilling();
        Runtime.Tick(0.1f);
        Assert.Equal(State.InProgress, drill.DrillState);
        Assert.True(drill.CurrentDuration > 0);
    }

    public void Dispose()
    {
        PhotonNetwork.OfflineMode = false;
        scene.Dispose();
    }
}
