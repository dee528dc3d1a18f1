/*
 * Drives the trigger engine through whole frames and checks what its triggers do to objectives,
 * objects and waves. Item and Trigger build the JSON, Engine loads it into the static trigger list
 * and adds an ActionManager, and Step advances time by quarter seconds. The lists of triggers,
 * timers and delayed executions are static, so a test reads them from ActionManager directly. A
 * MissionRun must exist before Engine is called, as the actions work on its objectives and waves.
 */
using Engine;
using Game.Tests.Core;
using Game.Tests.MissionRuntime;
using Newtonsoft.Json.Linq;
using static Game.Tests.MissionRuntime.MissionRun;
using Status = Enumerations.ObjectiveStatus;

namespace Game.Tests.Triggers;

/// <summary>The trigger engine polling a mission's triggers frame by frame in a mission run.</summary>
public sealed class TriggerEngineTests
{
    // Binary fractions, so the countdown reaches exactly 0 after its frames.
    const float Frame = 0.25f;

    /// <summary>
    /// Builds one action or condition. A key given twice keeps its later value, because the indexer
    /// replaces it.
    /// </summary>
    internal static JObject Item(string type, params (string Key, JToken Value)[] keys)
    {
        var item = new JObject { ["Type"] = type };
        foreach (var (key, value) in keys)
            item[key] = value;
        return item;
    }

    /// <summary>
    /// Without conditions the trigger fires in the first frame polled.
    /// </summary>
    internal static JObject Trigger(JObject[] actions, params JObject[] conditions) => new()
    {
        ["Disabled"] = false,
        ["Description"] = "test",
        ["Actions"] = new JArray(actions.Cast<object>().ToArray()),
        ["Conditions"] = new JArray(conditions.Cast<object>().ToArray()),
    };

    /// <summary>Reads the triggers into the run's scene and adds the engine, as the mission scene's set-up does.</summary>
    static ActionManager Engine(params JObject[] triggers)
    {
        // The data must be in place before LoadTriggersFromJSON reads it. The argument order
        // decides the positions that "Index" refers to in ActionDisableTrigger.
        MissionManager.TriggersData = triggers.Select(t => (BackendService.Data)BackendService.GSObject.FromJson(t.ToString())!).ToList();
        MissionManager.LoadTriggersFromJSON();
        return new GameObject("ActionManager").AddComponent<ActionManager>();
    }

    static void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Runtime.Tick(Frame);
    }

    [Fact]
    public void A_countdown_trigger_chain_fires_in_order_and_a_disabled_trigger_never_runs()
    {
        using var run = new MissionRun(Entry("ObjectiveWait", "First", starting: false), Entry("ObjectiveWait", "Second", starting: false));
        Engine(
            Trigger([Item("ActionStartCountdown", ("Desc", "A"), ("Delay", 2.0))]),
            Trigger([Item("ActionStartObjective", ("Index", 0)), Item("ActionDisableTrigger", ("Index", 2))], Item("ConditionTimerElapsed", ("Desc", "A"))),
            Trigger([Item("ActionStartObjective", ("Index", 1))], Item("ConditionObjectiveIsActive", ("Index", 0))));

        Step();
        Assert.True(ActionManager.Triggers[0].AllActionsStarted);
        var countdown = Assert.Single(ActionManager.AllTimers);
        // The first frame already counted, so 1 + 7 frames of 0.25 use up the delay of 2.0. The
        // condition sees the elapsed timer only in the frame after that.
        Step(7);
        Assert.Equal(0f, countdown.TimerValue);
        Assert.Equal(Status.NotActive, Objectives[0].Status);

        Step();
        Assert.Equal(Status.Active, Objectives[0].Status);
        Assert.True(ActionManager.Triggers[2].Disabled);
        // Objective 0 is now active, which would meet the third trigger's condition; only its
        // being disabled keeps objective 1 inactive. The finished timer stays at 0 and does not go
        // negative.
        Step(4);
        Assert.Equal(Status.NotActive, Objectives[1].Status);
        Assert.Equal(0f, countdown.TimerValue);
        Assert.Empty(run.Mission.Errors);
    }

    [Fact]
    public void After_a_reset_the_engine_polls_no_more_and_every_list_held_is_emptied()
    {
        using var run = new MissionRun(Entry("ObjectiveWait", "First", starting: false));
        var engine = Engine(Trigger([Item("ActionStartCountdown", ("Desc", "A"), ("Delay", 2.0))]));
        Step();
        // Both references are taken before the reset, to show that the old lists are emptied and
        // not merely replaced.
        var heldTriggers = ActionManager.Triggers;
        var heldTimers = ActionManager.AllTimers;
        Assert.NotEmpty(heldTimers);

        engine.ResetState();

        Assert.False(engine.AllPlayersLoadedscene);
        Assert.Empty(heldTriggers);
        Assert.Empty(heldTimers);
        Assert.NotSame(heldTriggers, ActionManager.Triggers);
        Assert.Empty(ActionManager.AllDelayedExecutions);
        // A trigger added to the new list stays unstarted after a frame, which shows that polling
        // has stopped.
        ActionManager.Triggers.Add(new CustomEventTrigger());
        Step();
        Assert.False(ActionManager.Triggers[0].AllActionsStarted);
        Assert.Empty(run.Mission.Errors);
    }

    [Fact]
    public void A_trigger_that_disables_itself_ends_its_run_cleanly_and_fires_once()
    {
        using var run = new MissionRun(Entry("ObjectiveWait", "First", starting: false));
        Engine(Trigger([Item("ActionStartCountdown", ("Desc", "B"), ("Delay", 1.0)), Item("ActionDisableTrigger", ("Index", 0)), Item("ActionStartObjective", ("Index", 0))]));

        // One timer after three frames means the trigger fired once. The action listed after the
        // self-disabling one is not carried out, so the objective stays inactive.
        Step(3);

        Assert.Single(ActionManager.AllTimers);
        Assert.Equal(Status.NotActive, Objectives[0].Status);
        Assert.Empty(run.Mission.Errors);
    }

    [Fact]
    public void Countdowns_delays_and_triggers_wait_while_an_intro_plays()
    {
        using var run = new MissionRun(Entry("ObjectiveWait", "First", starting: false));
        var van = new GameObject("Van");
        Engine(
            Trigger([Item("ActionTurnOnGameObject", ("Object", "Van"), ("Delay", 0.5)), Item("ActionStartCountdown", ("Desc", "C"), ("Delay", 0.25))]),
            Trigger([Item("ActionStartObjective", ("Index", 0))], Item("ConditionTimerElapsed", ("Desc", "C"))));
        // This frame leaves 0.25 of the van's 0.5 delay and brings countdown C to 0.
        Step();
        Assert.False(van.activeSelf);

        MissionManager.IntroInProgress = true;
        // Four frames make a full second, more than either delay needs, yet nothing moves during
        // the intro.
        Step(4);
        Assert.False(van.activeSelf);
        Assert.Equal(Status.NotActive, Objectives[0].Status);

        MissionManager.IntroInProgress = false;
        // One more frame uses up the van's remaining 0.25 and lets the second trigger see that C
        // has elapsed.
        Step();
        Assert.True(van.activeSelf);
        Assert.Equal(Status.Active, Objectives[0].Status);
        Assert.Equal(0f, Assert.Single(ActionManager.AllDelayedExecutions).TimerValue);
    }

    [Fact]
    public void Wave_actions_start_and_cancel_waves_and_a_cancelled_wave_stays_down()
    {
        using var run = new MissionRun([], []);
        var controller = ResourceManager.EnemyWaveControllerScript!;
        controller.Waves.AddRange([new EnemyWaveNew { Description = "lobby" }, new EnemyWaveNew(), new EnemyWaveNew()]);
        DevelopmentBuild.Use(true);
        Engine(Trigger([
            Item("ActionStartWave", ("Index", 0)), Item("ActionCancelWave", ("Index", 2)), Item("ActionStartWave", ("Index", 2)),
            Item("ActionStartShootout"), Item("ActionStartWave", ("Index", 9)),
        ]));

        Step();

        // The pairs are (Started, Canceled). Wave 1 is untouched, and wave 2 stays unstarted
        // because its cancel comes before its start in the same action list.
        Assert.Equal([(true, false), (false, false), (false, true)], controller.Waves.Select(w => (w.Started, w.Canceled)));
        Assert.Equal("wave 2 is canceled", MissionRun.LastLine());
        Assert.True(ResourceManager.ShootOutStarted);
        Assert.Contains(run.Mission.Errors, e => e.Contains("holds no wave 9"));
        // The flag is static and would otherwise carry over into later tests.
        ResourceManager.ShootOutStarted = false;
    }
}
