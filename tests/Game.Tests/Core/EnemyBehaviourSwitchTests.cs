/*
 * Tests the behaviour-tree task that moves an enemy from the behaviour it was placed with into its
 * fighting behaviour. Enemy builds a container from a mission template, Arrange puts the world
 * into one situation, and BoundTask ties the task to that enemy so the test can call OnUpdate by
 * hand. The first five updates leave the behaviour alone and the sixth decides, which is why the
 * loops run to these counts.
 */
using System.Numerics;
using Engine;
using Engine.Toolkit.BehaviorTrees;
using Game.Tests.Scene;
using Behaviour = EnemyAIControl.BehaviourType;
using Switch = EnemyAIControl.SwitchBehavior;

namespace Game.Tests.Enemies;

public class EnemyBehaviourSwitchTests
{
    public enum Situation
    {
        Nothing,
        SeesPlayer,
        SeesPlayerOutOfRange,
        ArrivedAtNode,
        ArrivedInArea,
        Shootout,
    }

    /// <summary>
    /// Creates an enemy with clean sensory data. StayInArea starts as true so that a test can
    /// notice the one kind of switch that clears it.
    /// </summary>
    static EnemyAi_Container Enemy(Behaviour behaviour, Switch condition, string template = "Character_BankGuard_Pistol")
    {
        var enemy = MissionTemplates.Instantiate("Enemies/", template, "test")!.GetComponent<EnemyAi_Container>()!;
        enemy.SensoryData.Reset();
        enemy.CurrentBehaviour = behaviour;
        enemy.SwitchBehaviour = condition;
        enemy.StayInArea = true;
        return enemy;
    }

    /// <summary>
    /// Sets sight, range, node, area and shootout together, so that nothing is left over from the
    /// template or an earlier case. The near positions lie 0.3 units from the world origin, the far
    /// ones 5 and 9.
    /// </summary>
    static void Arrange(EnemyAi_Container enemy, Situation situation)
    {
        var data = enemy.SensoryData;
        data.IsTargetVisible = situation is Situation.SeesPlayer or Situation.SeesPlayerOutOfRange;
        // Range is true even where the player is not seen, so a task that switched on range alone
        // would fail the other rows.
        data.IsTargetInRange = situation != Situation.SeesPlayerOutOfRange;
        data.CurrentNodeCover = new NodeInfluenceMap(1, situation == Situation.ArrivedAtNode ? new Vector3(0.3f, 0, 0) : new Vector3(5, 0, 0));
        var area = new GameObject("Area") { transform = { position = situation == Situation.ArrivedInArea ? new Vector3(0, 0, 0.3f) : new Vector3(0, 0, 9) } };
        enemy.TargetArea = area.AddComponent<BoxCollider>();
        // A static flag, written in both directions here: situations other than the shootout set
        // it to false.
        ResourceManager.ShootOutStarted = situation == Situation.Shootout;
    }

    // The switch waits out five ticks after binding, then reads the condition the enemy was placed with.
    [Theory]
    [InlineData(Behaviour.GoToArea, Switch.WhenSeePlayer, Situation.SeesPlayer, Behaviour.Normal)]
    [InlineData(Behaviour.GoToArea, Switch.WhenSeePlayer, Situation.SeesPlayerOutOfRange, Behaviour.GoToArea)]
    [InlineData(Behaviour.GoToArea, Switch.WhenAriveToTarget, Situation.ArrivedAtNode, Behaviour.Normal)]
    [InlineData(Behaviour.GoToArea, Switch.WhenAriveToTarget, Situation.ArrivedInArea, Behaviour.GoToArea)]
    [InlineData(Behaviour.GoToArea, Switch.OnShootout, Situation.Shootout, Behaviour.Normal)]
    [InlineData(Behaviour.GoToArea, Switch.WhenSeePlayerOrArriveToTarget, Situation.ArrivedAtNode, Behaviour.Normal)]
    [InlineData(Behaviour.GoToArea, Switch.OnShootoutOrWhenSeePlayer, Situation.SeesPlayer, Behaviour.Normal)]
    [InlineData(Behaviour.GoToArea, Switch.Manually, Situation.SeesPlayer, Behaviour.GoToArea)]
    [InlineData(Behaviour.GoTo, Switch.WhenAriveToTarget, Situation.ArrivedInArea, Behaviour.Normal)]
    [InlineData(Behaviour.GoTo, Switch.WhenAriveToTarget, Situation.ArrivedAtNode, Behaviour.GoTo)]
    [InlineData(Behaviour.Idle, Switch.WhenSeePlayer, Situation.SeesPlayer, Behaviour.Normal)]
    [InlineData(Behaviour.Idle, Switch.OnShootout, Situation.Shootout, Behaviour.Normal)]
    [InlineData(Behaviour.Idle, Switch.WhenAriveToTarget, Situation.ArrivedAtNode, Behaviour.Idle)]
    [InlineData(Behaviour.Patrol, Switch.WhenSeePlayer, Situation.SeesPlayer, Behaviour.Patrol)]
    public void An_opening_behaviour_turns_into_the_fight_when_its_switch_condition_holds(Behaviour from, Switch condition, Situation situation, Behaviour to)
    {
        using var fixture = new SceneFixture();
        // Arrival depends on the starting behaviour: GoToArea is measured against the cover node
        // and GoTo against the target area. The rows swap the two to show that the wrong kind of
        // arrival does nothing. Patrol stays as it is even when its condition holds.
        var enemy = Enemy(from, condition);
        Arrange(enemy, situation);
        var task = BoundTask.For<EnemyAi_SwitchBehaviour>(enemy);
        try
        {
            for (var tick = 0; tick < 5; tick++)
                Assert.Equal(BehaviorStatus.Success, task.OnUpdate());
            // Checked before the sixth update, so a switch during the waiting ticks would be
            // caught.
            Assert.Equal(from, enemy.CurrentBehaviour);

            Assert.Equal(BehaviorStatus.Success, task.OnUpdate());
        }
        finally
        {
            // Reset in a finally block because a failed assertion would otherwise leave the
            // shootout running for later tests.
            ResourceManager.ShootOutStarted = false;
        }

        Assert.Equal(to, enemy.CurrentBehaviour);
        // RunningBehaviour is filled in by a switch and stays null when the enemy keeps its
        // behaviour.
        Assert.Equal(from == to ? null : to, enemy.RunningBehaviour);
        // Leaving Idle releases the enemy from its area, while the other switches keep it there.
        // Idle to Normal expects !(true && true) = false; GoToArea to Normal expects !(false &&
        // true) = true.
        Assert.Equal(!(from == Behaviour.Idle && to != from), enemy.StayInArea);
    }

    /// <summary>
    /// Losing the shield ends the Shield behaviour even though the switch condition is None. The
    /// enemy type then picks the result: Swat_Heavy_Shield goes on as Heavy, Swat_Shield_Pistol as
    /// Normal.
    /// </summary>
    [Theory]
    [InlineData(Enumerations.EnemyType.Swat_Shield_Pistol, false, Behaviour.Shield)]
    [InlineData(Enumerations.EnemyType.Swat_Shield_Pistol, true, Behaviour.Normal)]
    [InlineData(Enumerations.EnemyType.Swat_Heavy_Shield, true, Behaviour.Heavy)]
    public void A_shield_bearer_fights_on_without_the_shield_once_it_has_come_off(Enumerations.EnemyType type, bool detached, Behaviour to)
    {
        using var fixture = new SceneFixture();
        var enemy = Enemy(Behaviour.Shield, Switch.None, "Character_Swat_Shield_Pistol#");
        enemy.EnemyType = type;
        Assert.NotNull(enemy.Shield);
        // Taking the shield out of the enemy's hierarchy is how it comes off; the object itself is
        // not destroyed.
        if (detached)
            enemy.Shield!.transform.SetParent(null);
        var task = BoundTask.For<EnemyAi_SwitchBehaviour>(enemy);
        // Five waiting ticks and the one that decides.
        for (var tick = 0; tick < 6; tick++)
            task.OnUpdate();

        Assert.Equal(to, enemy.CurrentBehaviour);
        // ShieldControl is cleared along with the loss and has to survive while the shield is
        // attached.
        Assert.Equal(detached, enemy.ShieldControl is null);
    }
}
