/*
 * Loads the bank mission and its scene, runs 30 frames of 0.05 s, or 1.5 s, and checks that its
 * static enemies have their trees and scheduler slots.
 */
using Game.Tests.Scene;

namespace Game.Tests.Enemies;

public class BankEnemiesTests
{
    [Fact]
    public void The_bank_heists_enemies_get_their_own_pooled_tree_and_tick_slot()
    {
        using var fixture = new SceneFixture();
        MissionManager.LoadMissionFromJSON(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "missions", "mission_634.json")), clearArg: true);
        SceneFixture.LoadBankScene();
        EngineSandbox.Tick(30, 0.05f);

        var scheduler = BehaviourManagerControl.Instance!;
        var enemies = MissionManager.NewStaticEnemies!;
        Assert.NotEmpty(enemies);
        Assert.All(enemies, e => Assert.StartsWith("tree ", e.BehaviorTree!.BehaviorName));
        Assert.All(enemies, e => Assert.Contains(e.BehaviorTree, scheduler.EnemySlots));
        // As many distinct external behaviours as enemies means that no two of them share a pooled
        // tree.
        Assert.Equal(enemies.Count, enemies.Select(e => e.BehaviorTree!.ExternalBehavior).Distinct().Count());
        Assert.Empty(fixture.Errors);
        // The enemies are held in MissionManager's static state, so the test removes what it
        // loaded.
        MissionManager.DestroyObjects();
    }
}
