/*
 * Loads a shipped mission scene, clears everyone away from its entrance door and then calls the
 * door's own Update by hand. Calling it directly keeps the rest of the engine out of the
 * allocation count and makes the animator's Open flag the result of that one method. The steps
 * build on each other: empty doorway, enemy near, enemy inactive.
 */
using System.Numerics;
using System.Reflection;
using Engine;
using Engine.Animation;
using Game.Tests.Scene;

namespace Game.Tests.LevelObjects;

/// <summary>The casino's entrance, a door that opens for whoever comes near.</summary>
public sealed class AutomaticDoorTests
{
    const float Frame = 1f / 30f;

    // It looks for someone near every frame of the heist, so an empty doorway must not feed the collector.
    [Fact]
    public void The_casino_entrance_opens_for_an_enemy_in_reach_and_an_empty_doorway_allocates_nothing_in_its_frame()
    {
        using var fixture = new SceneFixture();
        MissionManager.LoadMissionFromJSON(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "missions", "mission_651.json")), clearArg: true);
        SceneFixture.LoadShippedScene(5, MissionManager.SceneName!);
        EngineSandbox.Tick(5, Frame);
        var door = EngineObject.FindObjectsOfType<OpenDoorAutomatic>().Single(d => d.name == "Door_Entrance");
        var animator = door.GetComponent<Animator>()!;
        var enemy = ResourceManager.AllCopsEnemyAiNew.First(e => e.gameObject.activeInHierarchy).transform;
        // Player and cops are all sent 40 units off, so that nobody is left in the doorway's
        // reach.
        var away = door.transform.position + new Vector3(0f, 0f, 40f);
        ResourceManager.PlayerGameObject!.transform.position = away;
        foreach (var cop in ResourceManager.AllCopsEnemyAiNew)
            cop.transform.position = away;
        // A bound delegate is called without the cost of a reflective invoke. The first call stays
        // outside the measurement, so one-time set-up is not counted.
        var frame = door.GetType().GetMethod("Update", BindingFlags.Instance | BindingFlags.NonPublic)!.CreateDelegate<Action>(door);
        frame();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
            frame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.False(animator.GetBool("Open"));

        enemy.position = door.transform.position + new Vector3(2f, 0f, 0f);
        frame();
        Assert.True(animator.GetBool("Open"));
        // The enemy stays 2 units from the door, so only its being inactive can close it again.
        enemy.gameObject.SetActive(false);
        frame();
        Assert.False(animator.GetBool("Open"));
        Assert.Empty(fixture.Errors);
    }
}
