/*
 * Times the manual ticking of many copies of one behaviour tree. Setup builds a single definition
 * with EnemyTree, gives each game object its own copy, and keeps the trees and their Danger
 * variables in two arrays that share an index. TickAllTrees writes the flag and then ticks each
 * tree, so progress inside a tree carries over from one call to the next. The nested task classes
 * are the parts EnemyTree assembles.
 */
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Toolkit.BehaviorTrees;
using static Engine.Toolkit.BehaviorTrees.TreeBuilder;

namespace Bench.Toolkit;

/// <summary>One frame of 100 enemy-sized trees (30 tasks each, aborts and priorities included); target under 0.5 ms.</summary>
[MemoryDiagnoser]
public class BehaviorTreeTickBenchmark
{
    const int Trees = 100;
    BehaviorTree[] _trees = [];
    SharedBool[] _danger = [];
    int _frame;

    [GlobalSetup]
    public void Setup()
    {
        Runtime.Reset();
        // Manual updating leaves TickAllTrees to decide when the trees advance.
        BehaviorManager.UpdateInterval = UpdateIntervalType.Manual;
        var asset = new ExternalBehavior(EnemyTree(), "enemy");
        _trees = new BehaviorTree[Trees];
        _danger = new SharedBool[Trees];
        for (var i = 0; i < Trees; i++)
        {
            var tree = new GameObject($"enemy {i}").AddComponent<BehaviorTree>();
            tree.RestartWhenComplete = true;
            tree.ExternalBehavior = asset.Copy($"tree {i}");
            // Reaction kinds run from 1 to 4, so a tree given 0 matches none of them and its four
            // priorities tie at 0.
            tree.SetVariableValue("Reaction", i % 5);
            _trees[i] = tree;
            _danger[i] = (SharedBool)tree.GetVariable("Danger")!;
        }
    }

    [GlobalCleanup]
    public void Cleanup() => Runtime.Reset();

    [Benchmark]
    public void TickAllTrees()
    {
        // Flip the danger flag now and then so aborts interrupt running branches.
        var danger = ++_frame % 7 == 0;
        // The flag is true on calls 7, 14, 21 and so on, for one tick each time.
        for (var i = 0; i < _trees.Length; i++)
        {
            _danger[i].Value = danger;
            BehaviorManager.Tick(_trees[i]);
        }
    }

    /// <summary>An enemy-sized tree of 30 tasks with a lower-priority abort and a priority selector.</summary>
    internal static TreeDefinition EnemyTree()
    {
        static TaskNode Work(int ticks) => Leaf<Work>(t => t.Ticks = ticks);
        static TaskNode Reaction(int kind) => Parent<ReactionSequence>(Work(1), Work(2), Work(1)).With("Kind", kind);
        var root = Parent<Selector>(
            Parent<Sequence>(AbortType.LowerPriority,
                Leaf<IsSet>().Bind("Flag", "Danger"),
                Parent<PrioritySelector>(Reaction(1), Reaction(2), Reaction(3), Reaction(4))),
            Parent<Sequence>(
                Work(0),
                Parent<Inverter>(Leaf<IsSet>().Bind("Flag", "Danger")),
                Parent<Selector>(Work(0), Work(1)),
                Parent<Repeater>(Work(1)).With("Count", 2),
                Work(3)));
        var definition = Tree(root, ("Danger", new SharedBool()), ("Reaction", new SharedInt()));
        // Guards the size of the workload: 1 root, 19 tasks in the danger branch and 10 in the
        // routine one.
        return definition.Root.CountNodes() == 30 ? definition : throw new InvalidOperationException("the tree should have 30 tasks");
    }

    public sealed class IsSet : ConditionalTask
    {
        public SharedBool Flag = null!;

        public override BehaviorStatus OnUpdate() => Flag.Value ? BehaviorStatus.Success : BehaviorStatus.Failure;
    }

    public sealed class Work : ActionTask
    {
        int _left;

        public int Ticks { get; set; }

        public override void OnStart() => _left = Ticks;

        /// <summary>
        /// With Ticks at 2 this returns Running twice and Success on the third update; with 0 it
        /// succeeds at once. OnStart refills the counter for the next run.
        /// </summary>
        public override BehaviorStatus OnUpdate() => _left-- > 0 ? BehaviorStatus.Running : BehaviorStatus.Success;
    }

    public sealed class ReactionSequence : Sequence
    {
        SharedInt _reaction = null!;

        public int Kind { get; set; }

        public override void OnAwake() => _reaction = (SharedInt)Owner!.GetVariable("Reaction")!;

        public override float GetPriority() => _reaction.Value == Kind ? 1f : 0f;
    }
}
