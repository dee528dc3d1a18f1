/*
 * Tests the enemy behaviour tasks that choose a place to go or a reaction: nearest cover, cover in
 * an area, retreat, shield protection and spreading out. A test sets up an enemy inside a
 * SceneFixture, writes its SensoryData by hand, binds one task with BoundTask.For and calls
 * OnStart, then OnUpdate where the status matters. The answer is read back from SensoryData,
 * chiefly from CurrentPathCovers. Covers and the player are found through scene-wide state
 * (CoverControl.Instance, ResourceManager), so they have to be in place before the task starts.
 */
using System.Numerics;
using Engine;
using Engine.Toolkit.BehaviorTrees;
using Game.Tests.Scene;

namespace Game.Tests.Enemies;

public class EnemyCoverChoiceTests
{
    static EnemyAi_Container Enemy(Vector3 at)
    {
        var enemy = MissionTemplates.Instantiate("Enemies/", "Character_BankGuard_Pistol", "test")!.GetComponent<EnemyAi_Container>()!;
        enemy.transform.position = at;
        // The agent is moved together with the transform so both agree on the starting spot; an
        // enemy without an agent skips this.
        enemy.NavAgent?.Warp(at);
        enemy.SensoryData.Reset();
        return enemy;
    }

    /// <summary>
    /// Writes by hand what the enemy would know after seeing the player. Target, its position
    /// source, the visible list and the flag are set together, so a task finds the same answer
    /// whichever of them it reads.
    /// </summary>
    static void Aim(EnemyAi_Container enemy, GameObject player)
    {
        enemy.SensoryData.Target = player.transform;
        enemy.SensoryData.TargetPosition = player.GetComponent<GetCharacterPosition>();
        enemy.SensoryData.VisibleTarget.Add(player.transform);
        enemy.SensoryData.IsTargetVisible = true;
    }

    // Covers of one enemy point each at the given world spots, registered with the scene's cover list in that order.
    static List<CoverNew> Covers(params Vector3[][] pointsPerCover)
    {
        // The first point becomes the cover's own position and all points are stored as offsets
        // from it. For (3,0,2) and (1,0,2) the offsets are (0,0,0) and (-2,0,0).
        var covers = pointsPerCover.Select(points => Game.Tests.Covers.CoverSetUpTests.MakeCover(points[0],
            [.. points.Select(p => new CoverData { Position = p - points[0], GeneratedNormal = new Vector3(0, 0, 1), CharacterPositionType = CoverData.CharacterCoverType.Enemy })])).ToList();
        // Point and node refer to each other, and the ids run on across covers so no two nodes
        // share one. The tests compare these node instances with the ones a task picks.
        var id = 100;
        foreach (var point in covers.SelectMany(c => c.CoverLocalPositions))
            point.InfluenceNode = new NodeInfluenceMap(id++, point.WorldPositions) { CoverDataNode = point };
        new GameObject("Registry").AddComponent<CoverControl>().Init();
        return covers;
    }

    // The enemy at the origin faces the player 20 m ahead; its half-way line lies 10 m ahead.
    static (EnemyAi_Container Enemy, GameObject Player) Facing()
    {
        var enemy = Enemy(Vector3.Zero);
        var player = new GameObject("Player") { transform = { position = new Vector3(0, 0, 20) } };
        player.AddComponent<GetCharacterPosition>();
        // This reference is static and outlives the test, which is why the tests calling this
        // helper set it back to null at the end.
        ResourceManager.PlayerGameObject = player;
        Aim(enemy, player);
        enemy.RefreshBlackboard(0f);
        // Both values must be above zero for a cover to be chosen; the NoRetreatsLeft and
        // NeverHides layouts each set one of them to 0 and expect an empty result.
        enemy.SensoryData.RetreatNumber = 2;
        enemy.Parameters.Hide.MaxHideDuration = 4;
        return (enemy, player);
    }

    public enum Layout
    {
        NearerPointOfTheSameCover,
        NearerPointOfAnotherCover,
        OnlyBeyondTheHalfWayLine,
        NoRetreatsLeft,
        NeverHides,
    }

    /// <summary>
    /// The number is an index into the flattened list of points, with -1 for no cover. In the first
    /// case point 0 wins although point 1 is closer (about 3.6 m against 2.2 m), because both
    /// belong to one cover and only its first point counts.
    /// </summary>
    [Theory]
    [InlineData(Layout.NearerPointOfTheSameCover, 0)]
    [InlineData(Layout.NearerPointOfAnotherCover, 1)]
    [InlineData(Layout.OnlyBeyondTheHalfWayLine, -1)]
    [InlineData(Layout.NoRetreatsLeft, -1)]
    [InlineData(Layout.NeverHides, -1)]
    public void The_closest_cover_is_the_nearest_point_behind_the_half_way_line_and_never_a_second_point_of_the_chosen_cover(Layout layout, int chosen)
    {
        using var fixture = new SceneFixture();
        var (enemy, _) = Facing();
        var far = new Vector3(3, 0, 2);
        var near = new Vector3(1, 0, 2);
        // Flattening keeps the order given, so far is index 0 and near is index 1. The single
        // point at z = 11 lies just past the half-way line at z = 10. The default arm also serves
        // the two layouts that switch hiding off, so a good cover is there and still refused.
        var points = layout switch
        {
            Layout.NearerPointOfTheSameCover => Covers([far, near]).SelectMany(c => c.CoverLocalPositions).ToList(),
            Layout.OnlyBeyondTheHalfWayLine => Covers([new Vector3(1, 0, 11)]).SelectMany(c => c.CoverLocalPositions).ToList(),
            _ => Covers([far], [near]).SelectMany(c => c.CoverLocalPositions).ToList(),
        };
        if (layout == Layout.NoRetreatsLeft)
            enemy.SensoryData.RetreatNumber = 0;
        if (layout == Layout.NeverHides)
            enemy.Parameters.Hide.MaxHideDuration = 0;

        BoundTask.For<EnemyAi_FindClosestCover>(enemy).OnStart();

        Assert.Equal(chosen < 0 ? [] : [points[chosen].InfluenceNode!], enemy.SensoryData.CurrentPathCovers);
        // Tells two empty results apart: a point rejected for lying past the line leaves one entry
        // in front, while an enemy that may not hide leaves none.
        Assert.Equal(layout == Layout.OnlyBeyondTheHalfWayLine ? 1 : 0, enemy.MoveControl!.front.Count);
        ResourceManager.PlayerGameObject = null;
    }

    // Six usable covers in the area: only the first five in scene order are ever drawn, and more than one of them is.
    [Fact]
    public void A_cover_in_the_target_area_is_drawn_from_its_first_five_usable_covers()
    {
        using var fixture = new SceneFixture();
        var (enemy, _) = Facing();
        // The covers stand at x = -5, -3, -1, 1, 3 and 5 with z = 4. The box below spans x from -7
        // to 7 and z from 2 to 6, so all six are inside it, and all lie before the half-way line.
        var covers = Covers([.. Enumerable.Range(0, 6).Select(i => new[] { new Vector3(-5 + 2 * i, 0, 4) })]);
        var area = new GameObject("Area") { transform = { position = new Vector3(0, 0, 4) } }.AddComponent<BoxCollider>();
        area.size = new Vector3(14, 4, 4);
        enemy.TargetArea = area;
        // The order is read from the registry's array, as that is the order the limit of five
        // applies to.
        var inOrder = CoverControl.Instance!.AllSceneCoversArray.Select(c => c.CoverLocalPositions[0].InfluenceNode!).ToList();
        var task = BoundTask.For<EnemyAi_FindCoverInArea>(enemy);
        var drawn = new HashSet<NodeInfluenceMap>();

        // The task is started again on the same enemy, and Assert.Single requires that a new draw
        // replaces the previous one instead of adding to it. Sixty draws make it practically
        // impossible for a random choice among five to land on one cover throughout.
        for (var i = 0; i < 60; i++)
        {
            task.OnStart();
            drawn.Add(Assert.Single(enemy.SensoryData.CurrentPathCovers));
        }

        Assert.Equal(6, covers.Count);
        // Assert.Subset takes the allowed set first and the actual one second.
        Assert.Subset(inOrder.Take(5).ToHashSet(), drawn);
        Assert.True(drawn.Count > 1);
        ResourceManager.PlayerGameObject = null;
    }

    /// <summary>
    /// No cover is registered here, so the search itself comes up empty. The status then depends on
    /// whether CurrentPathCovers already holds a node, which means OnStart must not clear an
    /// earlier choice when it finds nothing.
    /// </summary>
    [Theory]
    [InlineData(false, BehaviorStatus.Failure)]
    [InlineData(true, BehaviorStatus.Success)]
    public void A_retreat_search_that_finds_nothing_fails_unless_an_earlier_choice_is_left(bool earlierChoice, BehaviorStatus answer)
    {
        using var fixture = new SceneFixture();
        var enemy = Enemy(Vector3.Zero);
        var player = new GameObject("Player") { transform = { position = new Vector3(0, 0, 8) } };
        player.AddComponent<GetCharacterPosition>();
        Aim(enemy, player);
        if (earlierChoice)
            enemy.SensoryData.CurrentPathCovers.Add(new NodeInfluenceMap(4, new Vector3(0, 0, -3)));
        var task = BoundTask.For<EnemyAi_FindCoverOutsideDangerArea>(enemy);

        task.OnStart();

        Assert.Equal(answer, task.OnUpdate());
    }

    public enum Shot
    {
        Light,
        Heavy,
        HeavyWithoutRetreats,
        LightForNineTicks,
    }

    // The shield bearer reacts above 30 % of its health; without retreats, or nine ticks after a hit, it forgets the damage.
    [Theory]
    [InlineData(Shot.Light, EnemyEnumerations.ReactionType.None, 20f)]
    [InlineData(Shot.Heavy, EnemyEnumerations.ReactionType.Protect, 40f)]
    [InlineData(Shot.HeavyWithoutRetreats, EnemyEnumerations.ReactionType.None, 0f)]
    [InlineData(Shot.LightForNineTicks, EnemyEnumerations.ReactionType.None, 0f)]
    public void A_shield_bearer_protects_itself_only_from_heavy_fire(Shot shot, EnemyEnumerations.ReactionType reaction, float damageLeft)
    {
        using var fixture = new SceneFixture();
        var enemy = Enemy(Vector3.Zero);
        // With a health of 100 the damage figures read as percentages: 20 stays under the 30 %
        // limit and 40 goes over it.
        enemy.Parameters.Basic.Health = 100f;
        var data = enemy.SensoryData;
        data.RetreatNumber = shot == Shot.HeavyWithoutRetreats ? 0f : 2f;
        data.TakenDamageWhileMoveOrHide = shot is Shot.Heavy or Shot.HeavyWithoutRetreats ? 40f : 20f;
        var check = BoundTask.For<EnemyAi_CheckDangerWithShield>(enemy);
        check.OnStart();

        // The task answers Success whether or not it reacts; the reaction is passed on through
        // SensoryData. After one tick the light damage is still 20, after nine it is 0.
        for (var tick = 0; tick < (shot == Shot.LightForNineTicks ? 9 : 1); tick++)
            Assert.Equal(BehaviorStatus.Success, check.OnUpdate());

        Assert.Equal(reaction, data.ReactionType);
        Assert.Equal(damageLeft, data.TakenDamageWhileMoveOrHide);
    }

    // Two enemies standing together in the bank's lobby: one steps to a free node that sees the player; one alone stays,
    // unless its gun met a wall and it spreads on the arcs around the player.
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void Enemies_standing_together_spread_out_to_free_nodes_that_see_the_target(bool neighbour, bool weaponInWall, bool spreads)
    {
        using var fixture = new SceneFixture();
        MissionManager.LoadMissionFromJSON(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "missions", "mission_634.json")), clearArg: true);
        SceneFixture.LoadBankScene();
        EngineSandbox.Tick(5, 0.05f);
        // Switched off only after the scene has run for five ticks, so the task started below is
        // the one whose choice is measured.
        BehaviourManagerControl.Instance!.Tick = false;
        var player = ResourceManager.PlayerGameObject!;
        player.transform.position = new Vector3(-2f, 0f, -12f);
        var enemy = Enemy(new Vector3(2f, 0f, -6f));
        ResourceManager.AllCopsEnemyAiNew.Add(enemy);
        // The neighbour stands half a metre away and is entered in the shared list, which is the
        // only difference from the case where the enemy stays put.
        if (neighbour)
            ResourceManager.AllCopsEnemyAiNew.Add(Enemy(new Vector3(2.5f, 0f, -6f)));
        Aim(enemy, player);
        enemy.SensoryData.WeaponInWall = weaponInWall;
        EnemyAi_Action spread = weaponInWall ? BoundTask.For<EnemyAi_SpreadCircle>(enemy) : BoundTask.For<EnemyAi_Spread>(enemy);

        spread.OnStart();

        Assert.Equal(spreads, enemy.SensoryData.CurrentPathCovers.Count == 1);
        // The flag has to be down after either task, also in the cases where it was never raised.
        Assert.False(enemy.SensoryData.WeaponInWall);
        if (spreads)
        {
            var node = enemy.SensoryData.CurrentPathCovers[0];
            // The chosen node must be a real move away from the present spot, and the player must
            // be visible from it.
            Assert.True(Vector3.Distance(node.Position, enemy.transform.position) > 0.3f);
            Assert.True(EnemyAi_Sight.IsVisibleFromOpenSpaceSphereCast(node.Position, player.GetComponent<GetCharacterPosition>()!, 0.2f));
        }
        MissionManager.DestroyObjects();
    }
}
