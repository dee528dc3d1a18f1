/*
 * Checks the scheduler that hands enemies pooled copies of behaviour trees and spreads the ticking
 * of those trees over frames. Trees enter numbered slots through AddBehaviorTree, and Step ticks a
 * tenth of the slots per frame once a start delay has passed. SetBehavior moves an actor between
 * pools: its old copy goes back before a new one is taken. The tick tests record frames through
 * CountTicks, whose static fields are shared by its instances and must be cleared before use.
 */
using Engine;
using Engine.Toolkit.BehaviorTrees;
using Game.Tests.Scene;

namespace Game.Tests.Enemies;

public class BehaviourSchedulerTests
{
    /// <summary>Counts its ticks, so a test sees which frames ticked its tree.</summary>
    public class CountTicks : ActionTask
    {
        /// <summary>
        /// Keyed by the actor the tree sits on, so a tree that was never ticked has no entry at
        /// all.
        /// </summary>
        public static readonly Dictionary<GameObject, List<int>> Ticks = [];
        public static int Frame;

        public override BehaviorStatus OnUpdate()
        {
            if (!Ticks.TryGetValue(gameObject, out var frames))
                Ticks[gameObject] = frames = [];
            frames.Add(Frame);
            // Running keeps the tree from finishing, so the next scheduled tick reaches this task
            // again.
            return BehaviorStatus.Running;
        }
    }

    static BehaviourManagerControl Scheduler() => new GameObject("BehaviourManager").AddComponent<BehaviourManagerControl>();

    static BehaviorTree Counted(string name)
    {
        // The tree below names its task only by the text "CountTicks", so the type must be
        // registered before the JSON is read.
        TaskRegistry.Register(typeof(CountTicks));
        var tree = new GameObject(name).AddComponent<BehaviorTree>();
        tree.ExternalBehavior = ExternalBehavior.FromJson("""{"root": {"type": "CountTicks"}}""", name);
        return tree;
    }

    // Frames of 1/8 s, numbered on from the first; four of them use up the start delay.
    static void RunFrames(BehaviourManagerControl scheduler, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // The step runs before the number goes up, so ticks made by the first step are
            // recorded as frame 0. Four steps of 0.125 s make the 0.5 s delay, which leaves frame
            // 4 as the first that can tick.
            scheduler.Step(0.125f);
            CountTicks.Frame++;
        }
    }

    [Fact]
    public void Every_shipped_behaviour_gets_a_pool_of_fifty_copies_and_the_drill_dismount_none()
    {
        using var fixture = new SceneFixture();
        var scheduler = Scheduler();

        // The drill dismount still has a pool that can be looked up; it just holds no copies.
        foreach (var type in Enum.GetValues<EnemyAIControl.BehaviourType>())
            Assert.Equal(type == EnemyAIControl.BehaviourType.DismountDrill ? 0 : 50, scheduler.PreloadedBehaviourTrees[type].UnusedBehaviours.Count);
        // The copy made last lies on top, so copies are handed out from the highest number down.
        Assert.Equal("tree 49", scheduler.PreloadedBehaviourTrees[EnemyAIControl.BehaviourType.Normal].UnusedBehaviours.Peek().name);
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void Slots_are_ticked_a_tenth_per_frame_after_the_delay_and_only_while_the_schedule_runs()
    {
        using var fixture = new SceneFixture();
        // Both fields are static and keep what an earlier test left, which would shift the frame
        // numbers expected below.
        CountTicks.Ticks.Clear();
        CountTicks.Frame = 0;
        var scheduler = Scheduler();
        var trees = Enumerable.Range(0, 24).Select(i => Counted("Enemy " + i)).ToList();
        trees.ForEach(scheduler.AddBehaviorTree);
        // Adding a tree a second time must change nothing. A second slot, 24, would have counter 4
        // and add ticks on frames 8 and 18 to the list checked below.
        scheduler.AddBehaviorTree(trees[23]);

        RunFrames(scheduler, 4);
        Assert.Empty(CountTicks.Ticks);
        // These are frames 4 to 23, two full rounds of ten, so each slot is due twice.
        RunFrames(scheduler, 20);

        Assert.Equal(23, scheduler.EnemySlots.ToList().IndexOf(trees[23]));
        // The first tick is frame 4 with counter 0, so counter 3 comes round on frames 7 and 17.
        Assert.Equal([7, 17], CountTicks.Ticks[trees[23].gameObject]);
        Assert.Equal([4, 14], CountTicks.Ticks[trees[0].gameObject]);

        scheduler.Tick = false;
        CountTicks.Ticks.Clear();
        // Ten frames are a whole round, so a schedule that still ran would have reached every
        // slot.
        RunFrames(scheduler, 10);
        Assert.Empty(CountTicks.Ticks);
        // A forced tick ignores both the stopped schedule and the slot's turn, and ticks the tree
        // once.
        scheduler.ForceTick(trees[5]);
        Assert.Single(CountTicks.Ticks[trees[5].gameObject]);
    }

    [Fact]
    public void The_hundred_and_first_tree_is_refused_and_a_removed_slot_is_reused()
    {
        using var fixture = new SceneFixture();
        var scheduler = Scheduler();
        var trees = Enumerable.Range(0, 101).Select(i => new GameObject("Enemy " + i).AddComponent<BehaviorTree>()).ToList();

        trees.ForEach(scheduler.AddBehaviorTree);

        Assert.DoesNotContain(trees[100], scheduler.EnemySlots);
        Assert.Contains(fixture.Log, l => l.Text == BehaviourManagerControl.NoPlaceMessage);
        // This tree holds no slot, so removing it must free nothing. If it emptied a slot below 7,
        // the tree added afterwards could land there instead.
        scheduler.RemoveBehaviorTree(trees[100]);
        scheduler.RemoveBehaviorTree(trees[7]);
        scheduler.AddBehaviorTree(trees[100]);
        Assert.Same(trees[100], scheduler.EnemySlots[7]);
    }

    // Fifty copies handed to fifty enemies met for the first time, as a fight's first spawns meet them.
    [Fact]
    public void Handing_out_every_copy_to_new_actors_allocates_nothing_and_gives_each_its_own()
    {
        using var fixture = new SceneFixture();
        var pool = Scheduler().PreloadedBehaviourTrees[EnemyAIControl.BehaviourType.Normal];
        // There is one actor more than there are copies, so the measured loop also covers a
        // refusal. Both arrays are made before the measurement starts, to keep their memory out of
        // it.
        var actors = Enumerable.Range(0, 51).Select(i => new GameObject("Enemy " + i)).ToArray();
        var copies = new ExternalBehavior?[actors.Length];

        var before = GC.GetAllocatedBytesForCurrentThread();
        // A plain loop is used because LINQ and its delegates would allocate and spoil the count.
        // Whatever the pool records for an actor it has not met must fit in memory reserved
        // earlier.
        for (var i = 0; i < actors.Length; i++)
            copies[i] = pool.GetExternalBehavior(actors[i]);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(50, copies.Take(50).Distinct().Count());
        Assert.Null(copies[50]);
    }

    [Fact]
    public void An_empty_pool_gives_no_copy_and_takes_the_given_back_copy_away()
    {
        using var fixture = new SceneFixture();
        var scheduler = Scheduler();
        var actors = Enumerable.Range(0, 51).Select(i => new GameObject("Enemy " + i).AddComponent<BehaviorTree>()).ToList();
        foreach (var actor in actors)
            scheduler.SetBehavior(actor.gameObject, actor, EnemyAIControl.BehaviourType.Sniper);

        Assert.Null(actors[50].ExternalBehavior);
        Assert.Equal(50, actors.Take(50).Select(a => a.ExternalBehavior).Distinct().Count());

        // The first sniper switches to a full pool and back: it gets the copy it returned, the last returned.
        var first = actors[0].ExternalBehavior;
        // Handing the sniper copy back leaves exactly one in that pool, and the next call takes it
        // out again. The sniper pool is therefore empty once more when actor 50 asks for it below.
        scheduler.SetBehavior(actors[0].gameObject, actors[0], EnemyAIControl.BehaviourType.Normal);
        scheduler.SetBehavior(actors[0].gameObject, actors[0], EnemyAIControl.BehaviourType.Sniper);
        Assert.Same(first, actors[0].ExternalBehavior);

        // A normal enemy asking for the empty sniper pool must not keep the copy it handed back.
        scheduler.SetBehavior(actors[50].gameObject, actors[50], EnemyAIControl.BehaviourType.Normal);
        var normal = actors[50].ExternalBehavior;
        scheduler.SetBehavior(actors[50].gameObject, actors[50], EnemyAIControl.BehaviourType.Sniper);
        Assert.Null(actors[50].ExternalBehavior);
        Assert.Contains(normal!, scheduler.PreloadedBehaviourTrees[EnemyAIControl.BehaviourType.Normal].UnusedBehaviours);
        // Asked again, as a fight asks at every switch, the refusal makes nothing.
        scheduler.SetBehavior(actors[50].gameObject, actors[50], EnemyAIControl.BehaviourType.Normal);
        // The same refusal already ran once above, so one-time costs are paid. The measured call
        // still includes handing the normal copy back.
        var before = GC.GetAllocatedBytesForCurrentThread();
        scheduler.SetBehavior(actors[50].gameObject, actors[50], EnemyAIControl.BehaviourType.Sniper);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Null(actors[50].ExternalBehavior);

        scheduler.SetBehavior(actors[50].gameObject, actors[50], EnemyAIControl.BehaviourType.DismountDrill);
        Assert.Null(actors[50].ExternalBehavior);
    }

    [Fact]
    public void A_shipped_enemy_gets_its_tree_and_slot_and_its_reaction_is_ended_by_the_tree()
    {
        using var fixture = new SceneFixture();
        var scheduler = Scheduler();
        var enemy = MissionTemplates.Instantiate("Enemies/", "Character_BankGuard_Pistol", "test")!.GetComponent<EnemyAi_Container>()!;
        // SetBehaviour is what gives the enemy its tree and its slot, so ForceTick has nothing to
        // run before it. The reaction is set after that and must be cleared by the tree within
        // this single tick.
        enemy.CurrentBehaviour = EnemyAIControl.BehaviourType.Normal;

        enemy.SetBehaviour(enemy.CurrentBehaviour);
        enemy.SensoryData.ReactionType = EnemyEnumerations.ReactionType.StandAndShoot;
        scheduler.ForceTick(enemy.BehaviorTree!);

        Assert.StartsWith("tree ", enemy.BehaviorTree!.BehaviorName);
        Assert.Contains(enemy.BehaviorTree, scheduler.EnemySlots);
        Assert.Equal(EnemyEnumerations.ReactionType.None, enemy.SensoryData.ReactionType);
        Assert.Empty(fixture.Errors);
    }
}
