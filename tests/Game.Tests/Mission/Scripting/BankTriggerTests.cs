/*
 * Plays the shipped bank mission from its intro until the countdown sets off the SWAT wave. The
 * mission document is loaded before the scene, and simulated time is then advanced in steps, with
 * the trigger state checked at each stage.
 */
using Engine;
using Game.Tests.Scene;

namespace Game.Tests.Triggers;

/// <summary>The shipped bank mission's triggers run in the bank scene set up from the shipped documents.</summary>
public sealed class BankTriggerTests
{
    [Fact]
    public void The_police_countdown_runs_from_the_start_and_starts_the_swat_wave_while_the_swat_van_waits_hidden()
    {
        using var fixture = new SceneFixture();
        MissionManager.LoadMissionFromJSON(File.ReadAllText(Path.Combine(SceneFixture.ContentFolder(), "missions", "mission_634.json")), clearArg: true);
        SceneFixture.LoadBankScene();
        Runtime.Tick(0.5f);
        Assert.True(MissionManager.IntroInProgress);
        // Half a second in, the intro still holds the triggers back, so no countdown exists yet.
        Assert.Empty(ActionManager.AllTimers);

        Assert.True(EngineSandbox.RunUntil(() => !MissionManager.IntroInProgress, 300, 0.1f), "the intro ends");
        // One more tick after the intro lets the triggers run before their state is read.
        Runtime.Tick(0.25f);
        Assert.Equal(10, ActionManager.Triggers.Count);
        Assert.True(ActionManager.Triggers[2].AllActionsStarted);
        var van = ActionManager.Triggers[0].actions.OfType<ActionTurnOnGameObject>().Single().GameObject1;
        Assert.False(van!.activeSelf);
        var swat = MissionManager.EnemyWavesManager![1].EnemyWave!;
        Assert.False(swat.Started);

        Assert.True(EngineSandbox.RunUntil(() => swat.Started, 400, 0.25f), "the SWAT wave starts");

        // The wave starts with the countdown at exactly zero, not below, and the following wave
        // must not start along with it.
        Assert.Equal(0f, Assert.Single(ActionManager.AllTimers).TimerValue);
        Assert.False(MissionManager.EnemyWavesManager[2].EnemyWave!.Started);
        Assert.Empty(fixture.Errors);
    }
}
