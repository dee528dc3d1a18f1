/*
 * Runs a small mission and collects the lines shown in the discussion panel, once with the
 * development flag on and once with it off. The same steps run in both cases, so the difference in
 * output comes from the flag alone.
 */
using Game.Tests.Core;
using Game.Tests.Mission;
using Newtonsoft.Json.Linq;
using static Game.Tests.MissionRuntime.MissionRun;

namespace Game.Tests.MissionRuntime;

/// <summary>The mission's inner workings are named on screen in development builds only; the mission's own lines always show.</summary>
public class DeveloperTextTests
{
    [Theory]
    [InlineData(true, new[] { "Wave 0 started", "objective Static is completed", "wave 0 - lobby", "wave 0 is canceled", "Hold the door" })]
    [InlineData(false, new[] { "Hold the door" })]
    public void Wave_and_objective_lines_show_only_in_development_builds(bool development, string[] expected)
    {
        using var run = new MissionRun([Entry("ObjectiveKillStaticEnemies", "Static")],
            [MissionJson.Wave(new JArray(MissionJson.WaveType("BankGuard_Pistol", 1)))]);
        DevelopmentBuild.Use(development);
        // An empty list leaves no static enemies to kill, so the objective completes during the
        // ticks and produces its line.
        MissionManager.NewStaticEnemies = [];
        ResourceManager.EnemyWaveControllerScript!.Waves[0].Description = "lobby";

        Tick(2);
        ResourceManager.EnemyWaveControllerScript.StartWave(0);
        new ActionCancelWave { WaveIndex = 0 }.ExecuteAction();
        new ActionShowConversation { Text = "Hold the door", Duration = 3 }.ExecuteAction();

        // Order counts as well as text.
        Assert.Equal(expected, ResourceManager.DiscussionSc!.Lines.Select(l => l.ReplicaText!.text));
    }
}
