/*
 * Follows an enemy's grenade from the decision to throw, through the arc and the launch, to what
 * happens when the thrower dies or the point can't be reached. Thrower prepares the shared pool
 * and tickets in ResourceManager and then makes the enemy, so it has to run inside an open
 * SceneFixture. StartThrowGrenade puts the grenade in the hand, and ticks then carry the animation
 * on to the release. The shared entries are static, so they are cleared after each test.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Toolkit.BehaviorTrees;
using Engine.Toolkit.Pooling;
using Game.Tests.Scene;

namespace Game.Tests.Enemies;

/// <summary>
/// xUnit makes a new instance for each test case and disposes it afterwards, so Dispose runs
/// between cases and not once for the class.
/// </summary>
public class EnemyGrenadeTests : IDisposable
{
    // The registry's shared entries these tests set stay with them.
    public void Dispose()
    {
        ResourceManager.Tickets = null;
        ResourceManager.Pool_Miscellaneous = null;
        ResourceManager.PlayersPositions = [];
    }

    /// <summary>
    /// The pool and tickets are set before the enemy is instantiated, so they are there for its
    /// set-up. The grenade type is set afterwards and replaces whatever the template holds.
    /// </summary>
    static EnemyAi_Container Thrower(EnemyAIControl.GrenadeType type)
    {
        ResourceManager.Pool_Miscellaneous = PoolManager.Create("Misc");
        ResourceManager.Tickets = new GameObject("Tickets").AddComponent<EnemyAi_ShootTickets>();
        var enemy = MissionTemplates.Instantiate("Enemies/", "Character_Swat_Standard_Smg", "test")!.GetComponent<EnemyAi_Container>()!;
        enemy.GrenadeType = type;
        return enemy;
    }

    [Fact]
    public void The_arcs_last_point_sits_at_70_percent_of_its_last_segment_and_a_throw_at_the_feet_stays_at_the_origin()
    {
        using var fixture = new SceneFixture();
        var arc = new GameObject("Arc").AddComponent<ProjectileArc>();
        var angle = MathF.PI / 6f;
        // For a level throw v² = g·d / sin 2θ, so 12 m at 30 degrees needs about 11.7 m/s.
        var speed = ProjectileMath.LaunchSpeed(12f, 0f, 9.81f, angle);

        var points = arc.UpdateArc(speed, 12f, 9.81f, angle, Vector3.UnitX, true, new Vector3(0, 1, 0));

        Assert.Equal(new Vector3(0, 1, 0), points[0]);
        // The fourth point is at 9 m and the full arc would end at 12 m, so 70 percent of that
        // segment gives 9 + 2.1 = 11.1.
        Assert.Equal(9f + 0.7f * 3f, points[4].X, 3);
        // The same step in height, from the fourth point towards the end at height 1: 0.3 · y +
        // 0.7. With y at about 2.30 this gives about 1.39.
        Assert.Equal(1f + 0.3f * points[3].Y - 0.3f, points[4].Y, 3);
        // Zero distance and zero speed must still give usable points, all of them at the origin
        // passed in.
        Assert.All(arc.UpdateArc(0f, 0f, 9.81f, angle, Vector3.UnitX, true, new Vector3(2, 0, 2)), p => Assert.Equal(new Vector3(2, 0, 2), p));
    }

    [Fact]
    public void The_throw_launches_the_grenade_at_30_degrees_towards_the_point_on_the_animations_release()
    {
        using var fixture = new SceneFixture();
        var enemy = Thrower(EnemyAIControl.GrenadeType.FlashBang);
        var control = enemy.GrenadeControl!;

        Assert.True(control.StartThrowGrenade(new Vector3(10, 0, 0)));
        var grenade = control.GrenadeRigidbody!;
        Assert.Equal(enemy.GrenadeFirePoint, grenade.transform.parent);
        Assert.True(control.IsThrowingGrenade());
        var frames = 0;
        // The release is seen by the grenade losing its parent. If it never comes, the loop stops
        // at 100 frames, or 1 s, and the range check below fails.
        for (; frames < 100 && grenade.transform.parent is not null; frames++)
            EngineSandbox.Tick(1, 0.01f);

        Assert.InRange(frames * 0.01f, 0.5f, 0.65f);
        var velocity = grenade.velocity;
        // At most one frame of gravity has passed since the release.
        Assert.InRange(MathF.Atan2(velocity.Y, new Vector2(velocity.X, velocity.Z).Length()) * 180f / MathF.PI, 29.5f, 30.01f);
        var hand = enemy.GrenadeFirePoint!.position;
        // The horizontal direction from the hand, not from the enemy's root, to the target at x =
        // 10, z = 0.
        var towards = Vector2.Normalize(new Vector2(10f - hand.X, -hand.Z));
        Assert.Equal(1f, Vector2.Dot(Vector2.Normalize(new Vector2(velocity.X, velocity.Z)), towards), 4);
        // Gravity leaves the horizontal speed alone, so it still equals the launch speed times cos
        // 30° after the release frame.
        Assert.Equal(control.currentSpeed * MathF.Cos(MathF.PI / 6f), new Vector2(velocity.X, velocity.Z).Length(), 2);
        EngineSandbox.Tick(60, 0.02f);
        Assert.False(control.IsThrowingGrenade());
    }

    [Fact]
    public void A_killed_thrower_drops_its_grenade_upwards_and_frees_the_shared_cooldown()
    {
        using var fixture = new SceneFixture();
        var enemy = Thrower(EnemyAIControl.GrenadeType.GasBang);
        var control = enemy.GrenadeControl!;
        control.StartThrowGrenade(new Vector3(10, 0, 0));
        // Starts the cooldown by hand, so that the check after the reset shows it being freed and
        // not just never begun.
        ResourceManager.Tickets!.GiveGrenadeTicket();
        Assert.False(ResourceManager.Tickets.CanThrowGrenade());

        enemy.BaseControl!.ResetEnemy();

        Assert.Null(control.Grenade!.parent);
        // No tick runs after the reset, so gravity has not yet changed the upward 1 m/s and the
        // comparison can be exact.
        Assert.Equal(Vector3.UnitY, control.GrenadeRigidbody!.velocity);
        Assert.True(ResourceManager.Tickets.CanThrowGrenade());
    }

    // The trail comes on while the grenade is in the hand, and without a look-up over its components: that cost tens
    // of kilobytes on a fight's first throw.
    [Theory]
    [InlineData(EnemyAIControl.GrenadeType.FlashBang)]
    [InlineData(EnemyAIControl.GrenadeType.GasBang)]
    public void The_held_grenades_trail_comes_on_at_its_first_showing_without_allocating(EnemyAIControl.GrenadeType type)
    {
        using var fixture = new SceneFixture();
        var control = Thrower(type).GrenadeControl!;
        control.StartThrowGrenade(new Vector3(10, 0, 0));
        EngineSandbox.Tick(1, 0.01f);
        // Looked up before the measurement starts, so that the test's own search is not counted as
        // an allocation of ShowGrenade.
        var trail = control.Grenade!.GetComponentInChildren<TrailRenderer>(true)!;
        Assert.False(trail.emitting);

        var before = GC.GetAllocatedBytesForCurrentThread();
        control.ShowGrenade();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(trail.emitting);
        Assert.Equal(0L, allocated);
    }

    // Out of a 30-degree arc's reach there is no launch speed, so no throw; and an enemy without grenades throws none.
    [Theory]
    [InlineData(EnemyAIControl.GrenadeType.FlashBang, 3f, 30f)]
    [InlineData(EnemyAIControl.GrenadeType.None, 10f, 0f)]
    public void No_grenade_leaves_the_hand_for_an_unreachable_point_or_an_enemy_without_grenades(EnemyAIControl.GrenadeType type, float distance, float height)
    {
        using var fixture = new SceneFixture();
        var enemy = Thrower(type);
        var control = enemy.GrenadeControl!;
        var hand = enemy.GrenadeFirePoint!.position;

        // At 3 m out, a line at 30 degrees has risen only about 1.7 m, so no speed reaches 30 m
        // up. The second case is a level 10 m throw, refused only for the lack of a grenade.
        Assert.False(control.StartThrowGrenade(hand + new Vector3(distance, height, 0)));
        Assert.False(control.IsThrowingGrenade());
        Assert.Null(control.Grenade);
        Assert.Null(control.CheckPath(hand, hand + new Vector3(3f, 30f, 0)));
        Assert.False(control.SetTargetWithAngle(hand + new Vector3(3f, 30f, 0), 30f));
        // The launch formula has no real root for such a point, and a NaN stored as the speed
        // would spread into later velocities.
        Assert.False(float.IsNaN(control.currentSpeed));
    }

    /// <summary>
    /// What stands in the way of a throw. The three hindrances are tried at 10 m, a distance within
    /// reach, so a refusal there can't come from the range.
    /// </summary>
    public enum Throw
    {
        Clear,
        Moving,
        Cooling,
        Walled,
    }

    // A grenade goes only at a still target strictly between 4.5 and 18 m, after the shared cooldown, along a clear arc.
    [Theory]
    [InlineData(4.5f, Throw.Clear, false)]
    [InlineData(5f, Throw.Clear, true)]
    [InlineData(17.9f, Throw.Clear, true)]
    [InlineData(18f, Throw.Clear, false)]
    [InlineData(10f, Throw.Moving, false)]
    [InlineData(10f, Throw.Cooling, false)]
    [InlineData(10f, Throw.Walled, false)]
    public void A_grenade_is_allowed_at_a_still_target_in_reach_after_the_cooldown_along_a_clear_arc(float distance, Throw situation, bool allowed)
    {
        using var fixture = new SceneFixture();
        var enemy = Thrower(EnemyAIControl.GrenadeType.FlashBang);
        var target = new GameObject("Player") { transform = { position = new Vector3(0, 0, distance) } }.AddComponent<GetCharacterPosition>();
        // One second past the detection time, so the target counts as still unless the Moving case
        // resets the timer.
        target._staticTimer = target._playerPassiveDetectionTime + 1f;
        enemy.SensoryData.Target = target.transform;
        enemy.SensoryData.TargetPosition = target;
        if (situation == Throw.Cooling)
            ResourceManager.Tickets!.GiveGrenadeTicket();
        if (situation == Throw.Walled)
        {
            // The wall reaches from -1 to 7 m in height, halfway to the target. A 30-degree arc
            // over 10 m rises only about 1.4 m above its start, so it can't pass over.
            var wall = new GameObject("Wall") { layer = 8, transform = { position = new Vector3(0, 3, distance / 2) } };
            wall.AddComponent<BoxCollider>().size = new Vector3(20, 8, 0.5f);
        }
        EngineSandbox.Tick(1, 0.02f);

        // A target that has just moved has its still-time started over.
        if (situation == Throw.Moving)
            target._staticTimer = 0f;

        // The task is bound to the enemy and updated directly, so the answer comes from this one
        // condition without a behaviour tree running around it.
        Assert.Equal(allowed ? BehaviorStatus.Success : BehaviorStatus.Failure, BoundTask.For<EnemyAi_CanThrowGrenade>(enemy).OnUpdate());
    }
}
