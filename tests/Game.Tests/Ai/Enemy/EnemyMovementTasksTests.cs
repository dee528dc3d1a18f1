/*
 * Tests the tasks that move an enemy between nodes of the influence map: walking to a chosen node,
 * choosing one in the open, and retreating with or without shooting back. A test fills SensoryData
 * by hand, with the route in CurrentPath and the chosen destinations in CurrentPathCovers, and
 * then calls OnStart and OnUpdate on a task bound to the enemy. The walking tasks take their
 * destination from CurrentPathCovers in OnStart, so the list has to be filled before that. Target
 * supplies a player to fight, OnFloor a surface to walk on, and the last test covers the lines
 * drawn for debugging.
 */
using System.Numerics;
using Engine;
using Engine.Toolkit.BehaviorTrees;
using Game.Tests.Scene;

namespace Game.Tests.Enemies;

public class EnemyMovementTasksTests
{
    static EnemyAi_Container Enemy(Vector3 at, string template = "Character_BankGuard_Pistol")
    {
        var enemy = MissionTemplates.Instantiate("Enemies/", template, "test")!.GetComponent<EnemyAi_Container>()!;
        enemy.transform.position = at;
        enemy.SensoryData.Reset();
        return enemy;
    }

    /// <summary>
    /// Sets what sensing would otherwise find. The visible list and IsTargetVisible are set
    /// together so that they agree; with visible false the target is known but out of sight.
    /// </summary>
    static GetCharacterPosition Target(EnemyAi_Container enemy, Vector3 at, bool visible = true)
    {
        var go = new GameObject("Player");
        go.transform.position = at;
        var target = go.AddComponent<GetCharacterPosition>();
        enemy.SensoryData.Target = go.transform;
        enemy.SensoryData.TargetPosition = target;
        if (visible)
            enemy.SensoryData.VisibleTarget.Add(go.transform);
        enemy.SensoryData.IsTargetVisible = visible;
        return target;
    }

    // A walkable floor 40 m square around the origin, with the enemy placed on it.
    static void OnFloor(EnemyAi_Container enemy)
    {
        // The floor is 0.2 m thick and centred at y = -0.1, so its top lies at y = 0, the height
        // the enemies stand at.
        new GameObject("Floor") { transform = { position = new Vector3(0, -0.1f, 0) } }.AddComponent<BoxCollider>().size = new Vector3(40, 0.2f, 40);
        EngineSandbox.Tick(1, 0.02f);
        Engine.AI.NavMesh.Bake(new Engine.AI.NavMeshBuildSettings());
        // The order matters: the floor must exist before the bake, and the mesh before the warp,
        // since an agent can only be placed on a mesh that is there.
        enemy.NavAgent!.Warp(enemy.transform.position);
    }

    /// <summary>
    /// The nodes run from z = 10 downwards in steps of 1 m, so index 2 lies at z = 8. InPath is set
    /// beforehand so that a test can see it being cleared.
    /// </summary>
    static List<NodeInfluenceMap> Path(int length) =>
        Enumerable.Range(0, length).Select(i => new NodeInfluenceMap(i, new Vector3(0, 0, 10 - i)) { InPath = true }).ToList();

    // A destination the players' influence reaches is given up, leaving no destination or path flag behind nor itself
    // among the chosen nodes, and the walk succeeds so the fight goes on to shooting from where the enemy stands; kept,
    // the node would be taken and given up again at every pass.
    [Theory]
    [InlineData(true, 1, BehaviorStatus.Success)]
    [InlineData(true, 0, BehaviorStatus.Running)]
    [InlineData(false, 31, BehaviorStatus.Success)]
    [InlineData(false, 30, BehaviorStatus.Running)]
    public void A_walk_to_a_node_the_players_pressure_has_reached_is_given_up_and_clears_its_flags(bool cover, int influence, BehaviorStatus answer)
    {
        using var fixture = new SceneFixture();
        var enemy = Enemy(Vector3.Zero);
        // Cover decides how much pressure the node bears: a cover node is given up at an influence
        // of 1, one without cover is still kept at 30 and given up at 31.
        var node = new NodeInfluenceMap(7, new Vector3(0, 0, 8)) { CoverDataNode = cover ? new CoverData() : null };
        var path = Path(3);
        enemy.SensoryData.CurrentPath.AddRange(path);
        enemy.SensoryData.CurrentPathCovers.Add(node);
        var move = BoundTask.For<EnemyAi_MoveToNode>(enemy);
        move.OnStart();
        Assert.True(node.DestinationNode);

        // The influence rises only after OnStart, like players closing in during the walk, so it
        // is OnUpdate that has to notice it.
        node.Influence = influence;
        Assert.Equal(answer, move.OnUpdate());

        var abandoned = answer == BehaviorStatus.Success;
        Assert.Equal(!abandoned, node.DestinationNode);
        Assert.Equal(!abandoned, path.All(n => n.InPath));
        Assert.Equal(abandoned, enemy.SensoryData.CurrentNodeCover is null);
        Assert.Equal(!abandoned, enemy.MoveControl!.IsMoving());
        Assert.Equal(!abandoned, enemy.SensoryData.CurrentPathCovers.Contains(node));
    }

    // The middle of the path, index ceil(n / 2), is the open-ground destination; three nodes are too few.
    [Theory]
    [InlineData(3, -1)]
    [InlineData(4, 2)]
    [InlineData(5, 3)]
    public void The_free_node_is_the_middle_of_a_path_of_four_or_more_nodes(int length, int chosen)
    {
        using var fixture = new SceneFixture();
        var enemy = Enemy(Vector3.Zero);
        Target(enemy, new Vector3(0, 0, 12));
        enemy.PathAlternative = EnemyAIControl.PathAlternative.ApproachInClearArea;
        var path = Path(length);
        enemy.SensoryData.CurrentPath.AddRange(path);
        // A hiding node is set beforehand, so that it can be seen to go when a free node is chosen
        // and to stay when none is.
        enemy.SensoryData.CurrentNodeHidding = new NodeInfluenceMap(99, Vector3.Zero);
        var task = BoundTask.For<EnemyAi_ChooseFreeNode>(enemy);

        // The priority is 1 even for the path of three nodes, so it does not depend on the length;
        // the short path is turned down in OnStart.
        Assert.Equal(1f, task.GetPriority());
        task.OnStart();

        // Four nodes give ceil(4 / 2) = 2 and five give ceil(2.5) = 3. A chosen value of -1 stands
        // for no choice, in which case the path is left whole instead of being emptied.
        Assert.Equal(chosen < 0 ? [] : [path[chosen]], enemy.SensoryData.CurrentPathCovers);
        Assert.Equal(chosen < 0, enemy.SensoryData.CurrentNodeHidding is not null);
        Assert.Equal(chosen < 0 ? length : 0, enemy.SensoryData.CurrentPath.Count);
    }

    [Fact]
    public void A_retreat_spends_a_retreat_when_it_starts_and_fails_without_a_destination()
    {
        using var fixture = new SceneFixture();
        var enemy = Enemy(Vector3.Zero);
        enemy.SensoryData.RetreatNumber = 2;
        var retreat = BoundTask.For<EnemyAi_MoveToRetreatNode>(enemy);
        retreat.OnStart();
        Assert.Equal(BehaviorStatus.Failure, retreat.OnUpdate());
        // A start without a destination costs nothing: the number stays at 2.
        Assert.Equal(2, enemy.SensoryData.RetreatNumber);

        var node = new NodeInfluenceMap(3, new Vector3(0, 0, -6));
        enemy.SensoryData.CurrentPathCovers.Add(node);
        retreat.OnStart();

        Assert.Equal(1, enemy.SensoryData.RetreatNumber);
        Assert.Same(node, enemy.SensoryData.CurrentNodeCover);
        // The retreat does not flag its node as a destination, unlike the walk to a node tested
        // above.
        Assert.False(node.DestinationNode);
        Assert.Equal(BehaviorStatus.Running, retreat.OnUpdate());
        // Losing the node on the way fails the retreat, but the one already spent at the start is
        // neither given back nor charged again.
        enemy.SensoryData.CurrentNodeCover = null;
        Assert.Equal(BehaviorStatus.Failure, retreat.OnUpdate());
        Assert.Equal(1, enemy.SensoryData.RetreatNumber);
    }

    // A node the walk cannot reach (here no floor to walk on) would hold the enemy short of it for good, never
    // shooting: standing still for 2 s, the retreat gives up and stops the walk; one that walks runs on.
    [Theory]
    [InlineData(false, false, BehaviorStatus.Failure)]
    [InlineData(true, false, BehaviorStatus.Failure)]
    [InlineData(false, true, BehaviorStatus.Running)]
    [InlineData(true, true, BehaviorStatus.Running)]
    public void A_retreat_whose_walk_stands_still_for_two_seconds_gives_up(bool shootsBack, bool walks, BehaviorStatus answer)
    {
        using var fixture = new SceneFixture();
        var enemy = Enemy(Vector3.Zero);
        Target(enemy, new Vector3(0, 0, 15));
        enemy.SensoryData.CurrentPathCovers.Add(new NodeInfluenceMap(3, new Vector3(0, 0, -20)));
        // Only the task under test decides; the enemy's own tree would start walks of its own.
        enemy.gameObject.SetActive(false);
        // Both kinds are held as the plain retreat, from which the shooting one derives, so the
        // same steps and expectations apply to either.
        EnemyAi_MoveToRetreatNode retreat = shootsBack ? BoundTask.For<EnemyAi_MoveToRetreatNodeAndShoot>(enemy) : BoundTask.For<EnemyAi_MoveToRetreatNode>(enemy);
        retreat.OnStart();
        var status = BehaviorStatus.Running;
        // Each round is 25 ticks of 0.02 s, half a second. After three rounds, 1.5 s, the retreat
        // must still run; the fourth reaches 2 s, and the fifth leaves room for a limit that has
        // to be passed and not just met.
        for (var half = 1; half <= 5 && status == BehaviorStatus.Running; half++)
        {
            EngineSandbox.Tick(25, 0.02f);
            // The walk is imitated by moving the enemy 0.5 m a round. Five rounds cover 2.5 m of
            // the 20 m to the node, so the retreat cannot end by arriving.
            if (walks)
                enemy.transform.position += new Vector3(0, 0, -0.5f);
            status = retreat.OnUpdate();
            if (half <= 3)
                Assert.Equal(BehaviorStatus.Running, status);
        }

        Assert.Equal(answer, status);
        Assert.Equal(walks, enemy.MoveControl!.IsMoving());
    }

    // With a ticket free on the target the retreat shoots back when it starts more than 2 m from its destination.
    [Theory]
    [InlineData(6f, true)]
    [InlineData(1.5f, false)]
    public void A_retreat_that_shoots_back_fires_only_from_far_enough_away(float destination, bool shoots)
    {
        using var fixture = new SceneFixture();
        var enemy = Enemy(Vector3.Zero);
        enemy.UseTickets = true;
        enemy.ShootTicket = 40;
        enemy.CurrentShootInterval = [new AnimationCurve(new Keyframe(0, 1), new Keyframe(1, 1))];
        Target(enemy, new Vector3(0, 0, 15)).gameObject.tag = EnemyAi_ShootTickets.PlayerTag;
        enemy.SensoryData.CurrentPathCovers.Add(new NodeInfluenceMap(3, new Vector3(0, 0, -destination)));
        OnFloor(enemy);
        ResourceManager.Tickets = new GameObject("Tickets").AddComponent<EnemyAi_ShootTickets>();
        try
        {
            // Only OnStart is run, so the distance is judged at the start: 6 m is beyond the 2 m
            // limit, 1.5 m is not. The enemy's ShootTicket of 40 shows up as its current ticket if
            // it shoots, and 0 stands for none.
            BoundTask.For<EnemyAi_MoveToRetreatNodeAndShoot>(enemy).OnStart();
            Assert.Equal(shoots, enemy.ShootControl!.IsShooting());
            Assert.Equal(shoots ? 40 : 0, enemy.SensoryData.CurrentTicket);
        }
        finally
        {
            // The class has no Dispose, so the static field is cleared here, also when an
            // assertion throws.
            ResourceManager.Tickets = null;
        }
    }

    [Fact]
    public void A_debugged_enemy_draws_its_path_and_its_chosen_nodes_just_above_the_ground()
    {
        using var fixture = new SceneFixture();
        var enemy = Enemy(Vector3.Zero);
        enemy.LinePath = new GameObject("Path").AddComponent<Engine.Rendering.LineRenderer>();
        enemy.LineCoverPath = new GameObject("Covers").AddComponent<Engine.Rendering.LineRenderer>();
        enemy.DebugEnemy = true;
        enemy.SensoryData.CurrentPath.AddRange(Path(3));
        enemy.SensoryData.CurrentPathCovers.Add(new NodeInfluenceMap(9, new Vector3(1, 0, 2)));

        EngineSandbox.Tick(1, 0.02f);

        Assert.Equal(3, enemy.LinePath.positionCount);
        // Index 2 of the path lies at z = 8. The path is drawn 0.1 m above its nodes and the
        // chosen nodes 0.2 m above theirs, so the two lines do not fall on each other.
        Assert.Equal(new Vector3(0, 0.1f, 8), enemy.LinePath.GetPosition(2));
        Assert.Equal(1, enemy.LineCoverPath.positionCount);
        Assert.Equal(new Vector3(1, 0.2f, 2), enemy.LineCoverPath.GetPosition(0));
    }
}
