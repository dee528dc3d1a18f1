/*
 * Checks who is hurt by an explosion and by how much, from the bare damage formula up to a shot
 * barrel that blows up among enemies, a companion and the player. Enemy and Companion build
 * minimal characters, and Enemy also enters its character in the shared ResourceManager list,
 * which a test later reads to see who is left. The barrel tests configure a HitEffectSystem,
 * register it, tick once and then shoot. The last test follows the danger warning as the barrel
 * loses health and the player moves.
 */
using System.Numerics;
using Engine;
using static Game.Tests.Combat.CombatFixture;

namespace Game.Tests.Combat;

public sealed class ExplosionTests
{
    /// <summary>
    /// The health is written to the container before the control is added, and the control's
    /// _health is what the tests read afterwards. Without the entry in AllCopsEnemyAiNew the
    /// survivor check would have nothing to compare.
    /// </summary>
    static EnemyAi_Container Enemy(Vector3 at, float health = 100f)
    {
        var enemy = new GameObject("Enemy");
        enemy.transform.position = at;
        var container = enemy.AddComponent<EnemyAi_Container>();
        container.Parameters.Basic.Health = health;
        enemy.AddComponent<EnemyAi_BaseControl>();
        ResourceManager.AllCopsEnemyAiNew.Add(container);
        return container;
    }

    static CompanionAi_Container Companion(Vector3 at)
    {
        var companion = new GameObject("Companion");
        companion.transform.position = at;
        var container = companion.AddComponent<CompanionAi_Container>();
        companion.AddComponent<CompanionAi_BaseControl>();
        return container;
    }

    // Radius 10 with a close zone of 20 %: the close edge is at 2 m.
    [Theory]
    [InlineData(1f, 60f, 60f)]
    [InlineData(2f, 40f, 40f)]
    [InlineData(6f, 40f, 20f)]
    [InlineData(10f, 40f, 0f)]
    [InlineData(12f, 40f, 0f)]
    public void Damage_is_the_close_value_inside_the_close_zone_then_falls_linearly_to_nothing_at_the_radius(float distance, float damage, float expected)
    {
        using var fixture = new CombatFixture();
        var explosion = new GameObject("Explosion").transform;
        var victim = new GameObject("Victim").transform;
        victim.position = new Vector3(distance, 0f, 0f);

        // The fall runs from the 2 m edge to the 10 m radius: at 6 m it gives 40 * (10 - 6) / (10
        // - 2) = 20. At exactly 2 m the result is the full 40, not the close value 60, and at 12 m
        // it stays 0 instead of going negative.
        Assert.Equal(expected, HitEffectSystem.CalculateExplosionDamge(victim, explosion, 10f, 20f, damage, 60f, -1f), 3);
    }

    [Fact]
    public void An_exploding_object_kills_neighbours_in_the_close_zone_hurts_companions_and_shields_only_the_player_behind_a_wall()
    {
        using var fixture = new CombatFixture();
        var barrel = Box("Barrel", new Vector3(0f, 0.5f, 0f), Vector3.One);
        var system = barrel.AddComponent<HitEffectSystem>();
        system.Type = Enumerations.HitSystemObjects.Destructable;
        system.HP = 10f;
        system.DestructionDamage = true;
        system.Radius = 10f;
        system.RadiusClose = 20f;
        system.Damage = 50f;
        system.DamagePlayer = 40f;
        system.DamageClose = 70f;
        system.DamageBehindObstacle = 25f;
        // These two are neighbours in the enemy list, so a loop that skipped an entry after
        // removing one would leave the second alive.
        var first = Enemy(new Vector3(1f, 0.5f, 0f));
        var second = Enemy(new Vector3(-1f, 0.5f, 0f));
        var behindWall = Enemy(new Vector3(0f, 0.5f, -6f));
        var beyond = Enemy(new Vector3(0f, 0.5f, 10f));
        var companion = Companion(new Vector3(0f, 0.5f, 1.5f));
        fixture.Player.transform.position = new Vector3(6f, 0.5f, 0f);
        Box("Wall", new Vector3(3f, 0.5f, 0f), new Vector3(0.2f, 3f, 3f));
        Box("Wall behind", new Vector3(0f, 0.5f, -3f), new Vector3(3f, 3f, 0.2f));
        Register(system);
        EngineSandbox.Tick(1, 0.02f);

        // The damage equals the barrel's 10 HP, so a single shot is enough to set it off.
        Shoot(new Vector3(0f, 0.5f, 5f), barrel.transform.position, objectDamage: 10f);

        Assert.Equal([behindWall, beyond], ResourceManager.AllCopsEnemyAiNew);
        // Both had 100 health and DamageClose is only 70, so enemies in the close zone die
        // outright and not by subtraction.
        Assert.True(first.GetComponent<EnemyAi_BaseControl>()!.IsDead && second.GetComponent<EnemyAi_BaseControl>()!.IsDead);
        // At 6 m the falloff halves Damage from 50 to 25, and the wall in between takes nothing
        // off for an enemy.
        Assert.Equal(100f - 25f, behindWall.GetComponent<EnemyAi_BaseControl>()!._health, 3);
        Assert.Equal(100f, beyond.GetComponent<EnemyAi_BaseControl>()!._health);
        // At 1.5 m the companion is inside the close zone too, but loses just DamageClose: 100 -
        // 70 = 30.
        Assert.Equal(30f, companion.GetComponent<CompanionAi_BaseControl>()!._health, 3);
        // The player also stands at 6 m, so DamagePlayer drops from 40 to 20; behind the wall only
        // 25 percent of that counts, leaving 95.
        Assert.Equal(100f - 20f * 0.25f, fixture.Control.Health, 3);
    }

    [Fact]
    public void Nobody_is_hurt_during_an_intro()
    {
        using var fixture = new CombatFixture();
        var enemy = Enemy(Vector3.Zero);
        MissionManager.IntroInProgress = true;

        // The enemy stands at the very centre of the blast, so only the intro flag can account for
        // its untouched health.
        HitEffectSystem.CalculateExplosionDamgeForAllCharacters(new GameObject("Blast").transform, 5f, 50f, 100f, 100f, 100f, -1f);

        Assert.Equal(100f, enemy.GetComponent<EnemyAi_BaseControl>()!._health);
        Assert.Equal(100f, fixture.Control.Health);
    }

    // The warning shows once the barrel is below its notification share with the player inside its radius, goes with
    // the player leaving, and does not outlive the explosion.
    [Fact]
    public void A_badly_hurt_explosive_object_warns_the_player_within_its_radius()
    {
        using var fixture = new CombatFixture();
        CombatFixture.AddGuideControl();
        var barrel = Box("Barrel", new Vector3(0f, 0.5f, 6f), Vector3.One);
        var system = barrel.AddComponent<HitEffectSystem>();
        system.Type = Enumerations.HitSystemObjects.Destructable;
        system.HP = 100f;
        system.DestructionDamage = true;
        system.Radius = 8f;
        system.Notification = 50f;
        Register(system);
        EngineSandbox.Tick(1, 0.02f);

        // This leaves 60 of 100 HP, still above the 50 percent set in Notification; the next shot
        // brings it to 40 and the warning is due.
        Shoot(new Vector3(0f, 0.5f, 0f), barrel.transform.position, objectDamage: 40f);
        EngineSandbox.Tick(1, 0.02f);
        Assert.False(CombatFixture.Guided(ObjectGuideControl.DangerExplosionSc, barrel));
        Shoot(new Vector3(0f, 0.5f, 0f), barrel.transform.position, objectDamage: 20f);
        EngineSandbox.Tick(1, 0.02f);
        Assert.True(CombatFixture.Guided(ObjectGuideControl.DangerExplosionSc, barrel));

        // The barrel is at z = 6, so the player is now about 9 away, outside the radius of 8; back
        // at the origin it is about 6.
        fixture.Player.transform.position = new Vector3(0f, 0f, -3f);
        EngineSandbox.Tick(1, 0.02f);
        Assert.False(CombatFixture.Guided(ObjectGuideControl.DangerExplosionSc, barrel));
        fixture.Player.transform.position = Vector3.Zero;
        EngineSandbox.Tick(1, 0.02f);
        Assert.True(CombatFixture.Guided(ObjectGuideControl.DangerExplosionSc, barrel));

        Shoot(new Vector3(0f, 0.5f, 0f), barrel.transform.position, objectDamage: 50f);
        EngineSandbox.Tick(1, 0.02f);
        Assert.False(CombatFixture.Guided(ObjectGuideControl.DangerExplosionSc, barrel));
    }
}
