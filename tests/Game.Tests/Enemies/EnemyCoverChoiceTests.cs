/*
 * Tests single behaviour-tree tasks of an enemy by calling OnStart and OnUpdate directly instead
 * of running its whole tree. Enemy and Aim prepare the shared SensoryData, BoundTask ties a task
 * to that enemy, and the outcome is read from the returned status or from SensoryData: the
 * reaction, the damage left or the chosen cover nodes. The retreat and shield tests need just a
 * bare scene, while the spreading test loads the bank, whose nodes and walls it depends on.
 */
using System.Numerics;
using Engine;
using Engine.Toolkit.BehaviorTrees;
using Game.Tests.Scene;

namespace Game.Tests.Enemies;

public class EnemyCoverChoiceTests
{
    /// <summary>
    /// Builds a pistol guard at a given place. The navigation agent is warped along with the
    /// transform so that both agree on the position, and the reset clears the sensory data before a
    /// test writes its own values.
    /// </summary>
    static EnemyAi_Container Enemy(Vector3 at)
    {
        var enemy = MissionTemplates.Instantiate("Enemies/", "Character_BankGuard_Pistol", "test")!.GetComponent<EnemyAi_Container>()!;
        enemy.transform.position = at;
        enemy.NavAgent?.Warp(at);
        enemy.SensoryData.Reset();
        return enemy;
    }

    /// <summary>
    /// Writes the target straight into the sensory data, so a task sees a visible player without a
    /// sight check having run. The player must already carry GetCharacterPosition.
    /// </summary>
    static void Aim(EnemyAi_Container enemy, GameObject player)
    {
        enemy.SensoryData.Target = player.transform;
        enemy.SensoryData.TargetPosition = player.GetComponent<GetCharacterPosition>();
        enemy.SensoryData.VisibleTarget.Add(player.transform);
        enemy.SensoryData.IsTargetVisible = true;
    }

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
        // The scene holds no level to search, so the one thing that can turn the answer into
        // Success is this node left in CurrentPathCovers.
        if (earlierChoice)
            enemy.SensoryData.CurrentPathCovers.Add(new NodeInfluenceMap(4, new Vector3(0, 0, -3)));
        var task = BoundTask.For<EnemyAi_FindCoverOutsideDangerArea>(enemy);

        task.OnStart();

        Assert.Equal(answer, task.OnUpdate());
    }

    /// <summary>
    /// The situations of the shield test: each picks the damage, the retreats left and the number
    /// of ticks.
    /// </summary>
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
        enemy.Parameters.Basic.Health = 100f;
        var data = enemy.SensoryData;
        data.RetreatNumber = shot == Shot.HeavyWithoutRetreats ? 0f : 2f;
        // Against a health of 100, 40 damage is 40 % and passes the 30 % mark, while 20 is 20 %
        // and does not. The heavy hit without retreats passes it too, yet must end with no
        // reaction and its damage cleared.
        data.TakenDamageWhileMoveOrHide = shot is Shot.Heavy or Shot.HeavyWithoutRetreats ? 40f : 20f;
        var check = BoundTask.For<EnemyAi_CheckDangerWithShield>(enemy);
        check.OnStart();

        // The check answers Success on each tick whatever it decides, so the decision has to be
        // read from ReactionType and the remaining damage.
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
        BehaviourManagerControl.Instance!.Tick = false;
        var player = ResourceManager.PlayerGameObject!;
        player.transform.position = new Vector3(-2f, 0f, -12f);
        // The enemy must be in the shared cop list, as must the neighbour half a metre beside it,
        // for the two to count as standing together.
        var enemy = Enemy(new Vector3(2f, 0f, -6f));
        ResourceManager.AllCopsEnemyAiNew.Add(enemy);
        if (neighbour)
            ResourceManager.AllCopsEnemyAiNew.Add(Enemy(new Vector3(2.5f, 0f, -6f)));
        Aim(enemy, player);
        enemy.SensoryData.WeaponInWall = weaponInWall;
        // A gun that met a wall is handled by a different task, the search on arcs around the
        // player, which needs no neighbour to move the enemy.
        EnemyAi_Action spread = weaponInWall ? BoundTask.For<EnemyAi_SpreadCircle>(enemy) : BoundTask.For<EnemyAi_Spread>(enemy);

        spread.OnStart();

        // One entry in CurrentPathCovers means a node was chosen; an enemy that stays must not end
        // up with exactly one.
        Assert.Equal(spreads, enemy.SensoryData.CurrentPathCovers.Count == 1);
        Assert.False(enemy.SensoryData.WeaponInWall);
        if (spreads)
        {
            var node = enemy.SensoryData.CurrentPathCovers[0];
            // A node within 0.3 m would leave the enemy practically where it stands, so it does
            // not count as spreading.
            Assert.True(Vector3.Distance(node.Position, enemy.transform.position) > 0.3f);
            Assert.True(EnemyAi_Sight.IsVisibleFromOpenSpaceSphereCast(node.Position, player.GetComponent<GetCharacterPosition>()!, 0.2f));
        }
        MissionManager.DestroyObjects();
    }
}
