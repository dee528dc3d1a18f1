/*
 * Measures the managed memory that behaviour tree tasks allocate when they are called directly in
 * the loaded bank mission. Each test loads the bank, places guards, runs the task once unmeasured
 * so that one-time set-up is paid, and then reads the thread's allocation counter around further
 * calls. The civilian test repeats the same task objects, while the spread and cover tests measure
 * a second, newly bound copy, because room made only in the first copy would not help a new one.
 */
using System.Numerics;
using Engine.Toolkit.BehaviorTrees;
using Game.Tests.Enemies;
using Game.Tests.Scene;

namespace Game.Tests.Ai;

/// <summary>Tree tasks the fight runs on many actors: what they allocate once the mission is loaded, in the shipped bank.</summary>
public sealed class TreeTaskAllocationTests
{
    static void LoadBank()
    {
        MissionManager.LoadMissionFromJSON(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "missions", "mission_634.json")), clearArg: true);
        SceneFixture.LoadBankScene();
        EngineSandbox.Tick(5, 0.05f);
        // The trees stop ticking by themselves, so the tasks run only when a test calls them and
        // their state does not shift between the calls.
        BehaviourManagerControl.Instance!.Tick = false;
    }

    static EnemyAi_Container Guard(Vector3 at)
    {
        var enemy = MissionTemplates.Instantiate("Enemies/", "Character_BankGuard_Pistol", "test")!.GetComponent<EnemyAi_Container>()!;
        enemy.transform.position = at;
        // The navigation agent keeps a position of its own, so it is warped to the same place as
        // the transform.
        enemy.NavAgent?.Warp(at);
        enemy.SensoryData.Reset();
        // Registered by hand, since the guard is made here and not by a wave; searches over the
        // enemy list find it only this way.
        ResourceManager.AllCopsEnemyAiNew.Add(enemy);
        return enemy;
    }

    // Civilians ask who is near them on every tick, with the crew, companions and enemies about, and pick their
    // stroll points all mission long.
    [Theory]
    [InlineData(typeof(CivlianSomeoneNear))]
    [InlineData(typeof(CivilianChooseCover))]
    [InlineData(typeof(CivilianChoosePoint))]
    public void A_civilians_look_around_and_picks_allocate_nothing(Type taskType)
    {
        using var fixture = new SceneFixture();
        LoadBank();
        Guard(new Vector3(2f, 0f, -6f));
        var tasks = ResourceManager.CivilianContainers!
            .SelectMany(c => Flatten(c.GetComponent<BehaviorTree>()!.RootTask!).Where(t => t.GetType() == taskType))
            .ToList();
        // Without a task of this type the loops below would do nothing and the zero would prove
        // nothing.
        Assert.NotEmpty(tasks);
        foreach (var task in tasks)
            task.OnUpdate();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 5; i++)
            foreach (var task in tasks)
                task.OnUpdate();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        MissionManager.DestroyObjects();
    }

    // Every pooled enemy carries its own spread task; the first flood of a copy that never ran must find room made.
    [Fact]
    public void A_fresh_spread_tasks_flood_allocates_nothing()
    {
        using var fixture = new SceneFixture();
        LoadBank();
        var player = ResourceManager.PlayerGameObject!;
        player.transform.position = new Vector3(-2f, 0f, -12f);
        var enemy = Guard(new Vector3(2f, 0f, -6f));
        Guard(new Vector3(2.5f, 0f, -6f));
        var data = enemy.SensoryData;
        data.Target = player.transform;
        data.TargetPosition = player.GetComponent<GetCharacterPosition>();
        BoundTask.For<EnemyAi_Spread>(enemy).OnStart();
        // Shows that the flood really found a path cover. The list is then cleared, so that the
        // same check after the measured run speaks for the fresh copy alone.
        Assert.Single(data.CurrentPathCovers);
        data.CurrentPathCovers.Clear();
        var fresh = BoundTask.For<EnemyAi_Spread>(enemy);

        var before = GC.GetAllocatedBytesForCurrentThread();
        fresh.OnStart();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Single(data.CurrentPathCovers);
        Assert.Equal(0, allocated);
        MissionManager.DestroyObjects();
    }

    // The cover searches run on every enemy's retreat and approach; a copy that never searched must find room made.
    [Theory]
    [InlineData(typeof(EnemyAi_FindCoverOutsideDangerArea))]
    [InlineData(typeof(EnemyAi_FindClosestCover))]
    public void A_fresh_cover_searches_look_round_allocates_nothing(Type taskType)
    {
        using var fixture = new SceneFixture();
        LoadBank();
        var player = ResourceManager.PlayerGameObject!;
        player.transform.position = new Vector3(-2f, 0f, -12f);
        var enemy = Guard(new Vector3(2f, 0f, -6f));
        var data = enemy.SensoryData;
        data.Target = player.transform;
        data.TargetPosition = player.GetComponent<GetCharacterPosition>();
        data.RetreatNumber = 2;
        enemy.Parameters.Hide.MaxHideDuration = 4;
        // The task type is known only at run time, so the generic method is closed by reflection.
        // Reflection allocates, which is why both copies are bound before the counter is read.
        var bind = typeof(BoundTask).GetMethod(nameof(BoundTask.For))!.MakeGenericMethod(taskType);
        var search = (EnemyAi_Action)bind.Invoke(null, [enemy])!;
        search.OnStart();
        data.CurrentPathCovers.Clear();
        var fresh = (EnemyAi_Action)bind.Invoke(null, [enemy])!;

        var before = GC.GetAllocatedBytesForCurrentThread();
        fresh.OnStart();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        MissionManager.DestroyObjects();
    }

    /// <summary>
    /// Lists a task before its children, depth first, so tasks nested at any level of the tree are
    /// found.
    /// </summary>
    static IEnumerable<BehaviorTask> Flatten(BehaviorTask task) =>
        task is ParentTask parent ? [task, .. parent.Children.SelectMany(Flatten)] : [task];
}
