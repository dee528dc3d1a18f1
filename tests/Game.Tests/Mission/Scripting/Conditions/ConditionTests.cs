/*
 * Builds conditions from JSON and polls them against objectives, waves and countdowns set by hand
 * in the static managers. Read makes a condition and Holds polls it once; LevelConditionTests
 * borrows both. The tests separate two behaviours: objective conditions follow the current state
 * at each poll, while wave and countdown conditions stay fulfilled once they have been.
 */
using Engine;
using Status = Enumerations.ObjectiveStatus;

namespace Game.Tests.Triggers;

/// <summary>The objective, wave and countdown conditions against a hand-made mission state.</summary>
public sealed class ConditionTests : IDisposable
{
    readonly EngineSandbox engine = new();

    /// <summary>
    /// Parsing also registers the condition with its trigger. Returning the registered one, through
    /// Assert.Single, proves that it was added exactly once.
    /// </summary>
    internal static TriggerCondition Read(string item)
    {
        var trigger = new CustomEventTrigger();
        var data = BackendService.GSObject.FromJson(item)!;
        TriggerCondition.CreateNewCondition(null, data.GetString("Type")).ParseFromJSON(trigger, data);
        return Assert.Single(trigger.conditions);
    }

    /// <summary>
    /// ConditionFullfilled is read only after UpdateCondition, so each call is one poll. Calling it
    /// twice on the same condition is how the tests tell a latched result from a live one.
    /// </summary>
    internal static bool Holds(TriggerCondition condition)
    {
        condition.UpdateCondition();
        return condition.ConditionFullfilled;
    }

    /// <summary>
    /// The mission has a single objective, so indexes -1 and 1 point at nothing. A missing
    /// objective counts as completed but not as failed, and a failed one does not count as
    /// completed.
    /// </summary>
    [Theory]
    [InlineData("ObjectiveCompleted", 0, Status.Completed, true)]
    [InlineData("ObjectiveCompleted", 0, Status.Failed, false)]
    [InlineData("ObjectiveCompleted", 0, Status.Active, false)]
    [InlineData("ObjectiveCompleted", -1, Status.NotActive, true)]
    [InlineData("ObjectiveCompleted", 1, Status.NotActive, true)]
    [InlineData("ObjectiveFailed", 0, Status.Failed, true)]
    [InlineData("ObjectiveFailed", 0, Status.Completed, false)]
    [InlineData("ObjectiveFailed", 1, Status.Failed, false)]
    [InlineData("ObjectiveIsActive", 0, Status.Active, true)]
    [InlineData("ObjectiveIsActive", 0, Status.NotActive, false)]
    [InlineData("ObjectiveIsNotActive", 0, Status.NotActive, true)]
    [InlineData("ObjectiveIsNotActive", 0, Status.Active, false)]
    public void Objective_conditions_follow_the_status_and_a_failed_objective_is_not_completed(string kind, int index, Status status, bool holds)
    {
        MissionManager.Objectives = [new ObjectiveWait { Status = status }];
        var condition = Read($$"""{ "Type": "Condition{{kind}}", "Index": {{index}} }""");

        Assert.Equal(holds, Holds(condition));
    }

    [Fact]
    public void An_objective_condition_follows_the_status_at_every_poll()
    {
        MissionManager.Objectives = [new ObjectiveWait { Status = Status.NotActive }];
        var condition = Read("""{ "Type": "ConditionObjectiveIsNotActive", "Index": 0 }""");
        Assert.True(Holds(condition));

        MissionManager.Objectives[0].Status = Status.Active;
        Assert.False(Holds(condition));
    }

    /// <summary>
    /// Columns after the JSON are started, canceled, kills, enemy count and result. Finishing needs
    /// a started wave with its enemies killed: 5 of 5 holds, 4 of 5 does not, and 5 of 5 in an
    /// unstarted wave does not. The kill count ignores whether the wave started, and index 3 names
    /// no wave, so it does not hold.
    /// </summary>
    [Theory]
    [InlineData("""{ "Type": "ConditionWaveFinished", "Index": 0 }""", true, false, 5, 5, true)]
    [InlineData("""{ "Type": "ConditionWaveFinished", "Index": 0 }""", true, false, 4, 5, false)]
    [InlineData("""{ "Type": "ConditionWaveFinished", "Index": 0 }""", false, false, 5, 5, false)]
    [InlineData("""{ "Type": "ConditionKillSeveralCopsInWave", "Index": 0, "Count": 3 }""", false, false, 3, 5, true)]
    [InlineData("""{ "Type": "ConditionKillSeveralCopsInWave", "Index": 0, "Count": 3 }""", true, false, 2, 5, false)]
    [InlineData("""{ "Type": "ConditionWaveStarted", "Index": 0 }""", true, false, 0, 5, true)]
    [InlineData("""{ "Type": "ConditionWaveCanceledOrElapsed", "Index": 0 }""", false, true, 0, 5, true)]
    [InlineData("""{ "Type": "ConditionWaveStarted", "Index": 3 }""", true, false, 0, 5, false)]
    public void Wave_conditions_latch_once_their_wave_qualifies(string item, bool started, bool canceled, int kills, int enemies, bool holds)
    {
        var wave = new EnemyWaveNew { Started = started, Canceled = canceled, KilledEnemiesCount = [kills], EnemyCount = enemies };
        Waves(wave);
        var condition = Read(item);

        Assert.Equal(holds, Holds(condition));
        // Clearing the flags and kills removes what made the condition true, so a second true can
        // only come from the latch. The false rows must stay false.
        wave.Started = wave.Canceled = false;
        wave.KilledEnemiesCount = [0];
        Assert.Equal(holds, Holds(condition));
    }

    /// <summary>
    /// The limit is strict: 0 left is not yet elapsed, -0.1 is. An unlimited wave ignores the time,
    /// even at -5.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, false)]
    [InlineData(false, -0.1f, true)]
    [InlineData(true, -5f, false)]
    public void A_repetitive_wave_is_elapsed_once_its_limited_time_is_below_zero(bool unlimited, float left, bool holds)
    {
        Waves(new EnemyWaveNew { Started = true, Repetitive = true, Unlimited = unlimited, RepetitionDuration = left });

        Assert.Equal(holds, Holds(Read("""{ "Type": "ConditionWaveCanceledOrElapsed", "Index": 0 }""")));
    }

    [Fact]
    public void A_countdown_condition_holds_once_any_countdown_of_its_name_is_at_zero_and_stays()
    {
        var police = Read("""{ "Type": "ConditionTimerElapsed", "Desc": "Police" }""");
        var unnamed = Read("""{ "Type": "ConditionTimerElapsed" }""");
        // Two countdowns share the name and the second is the one that runs out, so checking only
        // the first match would fail here.
        ActionManager.AllTimers = [new("Police", 3f), new("Police", 1f), new(null, 2f)];
        Assert.False(Holds(police));

        ActionManager.AllTimers[1].TimerValue = 0;
        Assert.True(Holds(police));
        // The countdown without a name still has 2 left, and the one at zero is called "Police",
        // so a condition without "Desc" must not take it for its own.
        Assert.False(Holds(unnamed));
        // With the list emptied there is nothing left to match, so the condition can only hold
        // from memory.
        ActionManager.AllTimers = [];
        Assert.True(Holds(police));
    }

    /// <summary>
    /// Sets both the controller object and its script, since ResourceManager keeps them in separate
    /// fields, with the given wave at index 0.
    /// </summary>
    static void Waves(EnemyWaveNew wave)
    {
        ResourceManager.EnemyWaveController = new GameObject("EnemyWaveController");
        ResourceManager.EnemyWaveControllerScript = ResourceManager.EnemyWaveController.AddComponent<EnemyWaveController>();
        ResourceManager.EnemyWaveControllerScript.Waves = [wave];
    }

    public void Dispose()
    {
        MissionManager.Objectives = null;
        ResourceManager.EnemyWaveController = null;
        ResourceManager.EnemyWaveControllerScript = null;
        ActionManager.AllTimers = [];
        engine.Dispose();
    }
}
