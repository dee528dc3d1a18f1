/*
 * Sets up a player with two tutorials, moves the tutorial index and checks which events the step
 * calls send, in order and with which values. AnalyticsBed records the events; the last test
 * reaches the same reporting through a trigger that ends the mission instead of calling
 * AnalyticsHelper itself. Player data and the mission flag are static, so each test sets the index
 * it needs and Dispose clears the flag.
 */
namespace Game.Tests.Analytics;

/// <summary>The tutorial's step events over the recording service: the first step opens the tutorial, the last one completes it.</summary>
public sealed class TutorialAnalyticsTests : IDisposable
{
    readonly AnalyticsBed bed = new();

    public TutorialAnalyticsTests()
    {
        AnalyticsBed.LoadPlayer();
        // Two entries are the fewest that keep the first step (index 0) and the last (index 1)
        // apart. The player must be loaded before this list is assigned.
        Data.Player.Tutorials = [new() { Type = "Mission", Name = "Tutorial_FirstHeist", ID = 11 }, new() { Type = "Crate", Name = "Tutorial_OpenCrate" }];
    }

    public void Dispose()
    {
        // The trigger test leaves this static flag set, and a later test would start with its
        // mission already ended.
        MissionManager.MissionEnded = false;
        bed.Dispose();
    }

    /// <summary>
    /// Only index 0 adds the opening events when started, and only index 1, the last of two, adds
    /// tutorialCompleted when finished. In each case "upload" comes last.
    /// </summary>
    [Theory]
    [InlineData(0, true, new[] { "gameFinishedInit", "tutorialStarted", "tutorialStepStarted", "upload" })]
    [InlineData(1, true, new[] { "tutorialStepStarted", "upload" })]
    [InlineData(0, false, new[] { "tutorialStepFinished", "upload" })]
    [InlineData(1, false, new[] { "tutorialStepFinished", "tutorialCompleted", "upload" })]
    public void A_step_reports_its_index_name_and_type_and_the_ends_of_the_tutorial_open_and_complete_it(int index, bool started, string[] events)
    {
        Data.Player.TutorialIndex = index;

        if (started)
            AnalyticsHelper.LogTutorialStepStarted();
        else
            AnalyticsHelper.LogTutorialStepFinished();

        Assert.Equal(events, bed.Names);
        var step = bed.Events(started ? "tutorialStepStarted" : "tutorialStepFinished").Single();
        var tutorial = Data.Player.Tutorials[index];
        // The mission ID is compared as culture-independent text, while the step index stays a
        // number.
        Assert.Equal((index, tutorial.Name, tutorial.Type, tutorial.ID.ToString(System.Globalization.CultureInfo.InvariantCulture), "player-1"),
            (step["tutorialStepIndex"], step["tutorialStepName"], step["tutorialStepType"], step["missionID"], step["gameSparkID"]));
    }

    [Fact]
    public void A_trigger_that_ends_the_mission_reports_the_tutorials_step_finished()
    {
        Data.Player.TutorialIndex = 0;
        var trigger = new CustomEventTrigger();
        TriggerAction.CreateNewAction(null, nameof(ActionEndMission)).ParseFromJSON(trigger, (BackendService.Data)BackendService.GSObject.FromJson("""{"Type":"ActionEndMission"}""")!);

        trigger.ExecuteTrigger();

        Assert.True(MissionManager.MissionEnded);
        // Index 0 is not the last tutorial, so ending its mission must not report
        // tutorialCompleted as well.
        Assert.Equal(["tutorialStepFinished", "upload"], bed.Names);
    }
}
