using System.Reflection;
using Engine;
using Game.Tests.Scene;

namespace Game.Tests.Triggers;

/// <summary>The trigger engine's poll in a shipped heist, run every frame for as long as the mission lasts.</summary>
public sealed class TriggerPollTests
{
    // The casino's second job polls both area kinds (the crew's, at the door and the manager's office, and the
    // enemies') beside counts, waves and objectives.
    [Fact]
    public void The_casino_jobs_poll_with_its_areas_not_yet_reached_allocates_nothing_in_its_frame()
    {
        using var fixture = new SceneFixture();
        var document = File.ReadAllText(Path.Combine(RepositoryPaths.Content, "missions", "mission_651.json"));
        MissionManager.LoadMissionFromJSON(document, clearArg: true);
        SceneFixture.LoadShippedScene(5, MissionManager.SceneName!);
        Runtime.Tick(0.5f);
        Assert.True(MissionManager.IntroInProgress);
        Assert.True(EngineSandbox.RunUntil(() => !MissionManager.IntroInProgress, 400, 0.1f), "the intro ends");
        Runtime.Tick(0.1f);
        var manager = ActionManager.Instance!;
        var poll = (Action)typeof(ActionManager).GetMethod("Update", BindingFlags.Instance | BindingFlags.NonPublic)!.CreateDelegate(typeof(Action), manager);
        var areas = ActionManager.Triggers.Where(t => t.conditions.Any(c => c is AreaCondition)).ToList();
        Assert.Equal(3, areas.Count(t => !t.AllActionsStarted && !t.Disabled));
        Assert.NotEmpty(ResourceManager.AllCopsEnemyAiNew);
        poll();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
            poll();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.All(areas, t => Assert.False(t.AllActionsStarted));
        Assert.Empty(fixture.Errors);
    }
}
