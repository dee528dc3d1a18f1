using System.Numerics;
using Engine;
using Game.Tests.Scene;
using Xunit.Abstractions;

namespace Game.Tests.Enemies;

public class BankFirefightTests(ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        using var fixture = new SceneFixture();
        MissionManager.LoadMissionFromJSON(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "missions", "mission_634.json")), clearArg: true);
        SceneFixture.LoadBankScene();
        EngineSandbox.Tick(5, 0.05f);
        var player = ResourceManager.PlayerGameObject!;
        output.WriteLine("player " + player.transform.position);
        foreach (var e in MissionManager.NewStaticEnemies!)
            output.WriteLine($"{e.name} {e.transform.position} {e.CurrentBehaviour} {e.SwitchBehaviour} area {e.TargetArea?.transform.position}");
        foreach (var c in CoverControl.Instance!.AllSceneCoversArray)
            output.WriteLine($"cover {c.name} {c.transform.position}");
        for (var s = 0; s < 30; s++)
        {
            EngineSandbox.Tick(20, 0.05f);
            foreach (var e in ResourceManager.AllCopsEnemyAiNew)
                output.WriteLine($"t{s} sw {e.SwitchBehaviour} range {e.SightDistanceForSwitchBehavior} inrange {e.SensoryData.IsTargetInRange} cur {e.CurrentBehaviour} {e.name} {e.transform.position} beh {e.RunningBehaviour} hid {e.CoverControl!.IsHidden()} shoot {e.SensoryData.IsShooting} vis {e.SensoryData.IsTargetVisible} react {e.SensoryData.ReactionType} covers {e.SensoryData.CurrentPathCovers.Count} node {e.SensoryData.CurrentNodeCover?.Position}");
        }
        foreach (var line in fixture.Errors)
            output.WriteLine("ERR " + line);
        MissionManager.DestroyObjects();
    }
}
