/*
 * Fires both launchers, mostly from a player spawned out of the template, and follows the shot
 * from press to launch, burst and reload. Launcher spawns the player and returns his current
 * weapon, after which tests reach him through ResourceManager.PlayerContainer. The press tests go
 * through ShootSc and so include the launch delay, while the flight tests detach the rocket and
 * call FireRocket themselves. Ticks turns seconds into frames, and its waits add up within a test.
 */
using System.Numerics;
using Engine;
using static Game.Tests.Combat.CombatFixture;

namespace Game.Tests.Combat;

/// <summary>The shipped rocket launcher ("Bazooka") and grenade launcher ("Thumper") in the player's hands.</summary>
public sealed class LauncherTests
{
    const float Frame = PlayerTemplate.Frame;

    /// <summary>
    /// The old player is cleared from the static slot before a new one is spawned. Both weapon
    /// names must yield a RocketLauncher, or the cast throws.
    /// </summary>
    static RocketLauncher Launcher(CombatFixture fixture, string weapon = "Bazooka")
    {
        ResourceManager.PlayerContainer = null;
        return (RocketLauncher)PlayerTemplate.Spawn(fixture, primary: weapon, secondary: "Sidekick").CurrentWeapon!;
    }

    static EnemyAi_Container Enemy(Vector3 at)
    {
        var enemy = new GameObject("Enemy");
        enemy.transform.position = at;
        var container = enemy.AddComponent<EnemyAi_Container>();
        // The health goes in before the control is added, because the tests expect the control's
        // _health to begin at 100.
        container.Parameters.Basic.Health = 100f;
        enemy.AddComponent<EnemyAi_BaseControl>();
        ResourceManager.AllCopsEnemyAiNew.Add(container);
        return container;
    }

    /// <summary>
    /// Rounding up makes a wait last at least the time asked for, at most about a frame longer.
    /// </summary>
    static void Ticks(float seconds) => EngineSandbox.Tick((int)MathF.Ceiling(seconds / Frame), Frame);

    [Fact]
    public void A_press_launches_one_rocket_0_3_s_later_and_the_launcher_is_ready_again_only_after_its_reload()
    {
        using var fixture = new CombatFixture();
        var launcher = Launcher(fixture);
        var shoot = ResourceManager.PlayerContainer!.ShootSc!;
        var rocket = launcher.GetComponentInChildren<Rocket>()!;
        Assert.Equal((1, 6), (launcher.BulletsInClip, launcher.CapacityProperties.TotalAmmo));

        // Press and release come in the same frame, so a mere tap has to be enough for a launch.
        shoot.StartShooting();
        shoot.EndShooting();
        Ticks(0.2f);
        Assert.False(rocket.Fired);
        Assert.InRange(shoot.ShootDurationForEffect, 0.7f, 1f);
        // The wait now totals 0.35 s, just past the 0.3 s launch delay.
        Ticks(0.15f);
        Assert.True(rocket.Fired);
        Assert.Null(rocket.transform.parent);
        // The total includes the round in the clip, so a launch lowers both numbers, from (1, 6)
        // to (0, 5). The reload then fills the clip and leaves the total at 5.
        Assert.Equal((0, 5), (launcher.BulletsInClip, launcher.CapacityProperties.TotalAmmo));
        Assert.False(shoot.IsShooting);

        // The empty launcher reloads once the player has stopped counting as shooting; a press meanwhile does nothing.
        shoot.StartShooting();
        Assert.Equal(5, launcher.CapacityProperties.TotalAmmo);
        Ticks(1.2f);
        Assert.True(launcher.StartReloading);
        Assert.False(launcher.ReadyToFire);
        Ticks(2f);
        Assert.False(launcher.StartReloading);
        Assert.True(launcher.ReadyToFire);
        Assert.Equal((1, 5), (launcher.BulletsInClip, launcher.CapacityProperties.TotalAmmo));
        // The reload brings back the same rocket object: it hangs on the launcher again and is
        // active.
        Assert.Same(launcher.transform, rocket.transform.parent);
        Assert.True(rocket.gameObject.activeSelf);
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void A_launcher_leaves_the_time_scale_and_the_physics_step_alone_and_two_launchers_do_not_block_each_other()
    {
        using var fixture = new CombatFixture();
        // The time settings are global, so the old step is kept and both are restored in the
        // finally block, even when a check fails.
        var step = Time.fixedDeltaTime;
        Time.timeScale = 0.5f;
        Time.fixedDeltaTime = 0.0333333f;
        try
        {
            var first = Launcher(fixture);
            var second = EngineObject.Instantiate(first.gameObject, first.transform.parent).GetComponent<RocketLauncher>()!;
            EngineSandbox.Tick(1, Frame);
            Assert.Equal((0.5f, 0.0333333f), (Time.timeScale, Time.fixedDeltaTime));

            // Only the first launcher is fired, so the second staying ready shows that readiness
            // belongs to the instance.
            first.StartShooting();

            Assert.False(first.ReadyToFire);
            Assert.True(second.ReadyToFire);
        }
        finally
        {
            Time.timeScale = 1f;
            Time.fixedDeltaTime = step;
        }
    }

    [Fact]
    public void A_rocket_bursts_on_the_wall_it_meets_and_hurts_the_enemies_around_by_the_explosion_rules()
    {
        using var fixture = new CombatFixture();
        var launcher = Launcher(fixture);
        var player = ResourceManager.PlayerContainer!;
        // The player is moved 30 m back, and the rocket is later taken off the launcher and placed
        // by hand, so he is out of its path.
        player.transform.position = new Vector3(0f, 0f, -30f);
        Box("Wall", new Vector3(0f, 1.2f, 4.5f), new Vector3(10f, 10f, 0.4f));
        // The wall's front face is at z = 4.3. A burst there is about 1.3 m from the near enemy,
        // who stands 1 m to the side of the flight line, and about 14 m from the far one.
        var near = Enemy(new Vector3(1f, 1.2f, 3.5f));
        var far = Enemy(new Vector3(0f, 1.2f, -10f));
        var aim = new GameObject("Aim");
        aim.transform.position = new Vector3(0f, 1.2f, 0f);
        player.AimingTargetGo = aim;
        var rocket = launcher.GetComponentInChildren<Rocket>()!;
        rocket.transform.SetParent(null, true);
        rocket.transform.position = new Vector3(0f, 1.2f, -1f);

        // The target only gives the direction: the rocket flies from z = -1 through the aim at z =
        // 0 and on to the wall.
        rocket.FireRocket(aim);
        Ticks(1.5f);

        Assert.False(rocket.gameObject.activeSelf);
        Assert.True(near.GetComponent<EnemyAi_BaseControl>()!._health < 100f);
        Assert.Equal(100f, far.GetComponent<EnemyAi_BaseControl>()!._health);
    }

    [Theory]
    [InlineData("Wall", 0, true)]
    [InlineData("Wall", 10, false)]
    [InlineData("Wall", 19, false)]
    [InlineData("Player", 0, false)]
    [InlineData("NavNode", 0, false)]
    public void Only_a_surface_the_rocket_may_meet_stops_it_and_one_never_met_lets_it_fly_for_5_s(string name, int layer, bool stops)
    {
        using var fixture = new CombatFixture();
        var launcher = Launcher(fixture);
        ResourceManager.PlayerContainer!.transform.position = new Vector3(0f, 0f, -30f);
        Box(name, new Vector3(0f, 1.2f, 5.5f), new Vector3(10f, 10f, 0.4f), layer);
        var aim = new GameObject("Aim");
        aim.transform.position = new Vector3(0f, 1.2f, 1f);
        var rocket = launcher.GetComponentInChildren<Rocket>()!;
        rocket.transform.SetParent(null, true);
        rocket.transform.position = new Vector3(0f, 1.2f, 0f);

        rocket.FireRocket(aim);
        Ticks(1f);

        // After 1 s only a rocket that met a valid surface is gone; layers 10 and 19 and the names
        // Player and NavNode let it pass.
        Assert.Equal(!stops, rocket.gameObject.activeSelf);
        // This brings the flight to 5.2 s, past the 5 s limit, so the rocket must be inactive in
        // every row.
        Ticks(4.2f);
        Assert.False(rocket.gameObject.activeSelf);
    }

    [Fact]
    public void The_grenade_launcher_fires_a_grenade_that_bursts_at_its_first_contact_and_is_ready_1_5_s_after_a_launch()
    {
        using var fixture = new CombatFixture();
        var launcher = Launcher(fixture, "Thumper");
        var player = ResourceManager.PlayerContainer!;
        Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
        Box("Wall", new Vector3(0f, 1f, 4f), new Vector3(10f, 4f, 0.4f));
        var near = Enemy(new Vector3(0.5f, 1f, 3.5f));
        var ammo = launcher.CapacityProperties.TotalAmmo;

        player.ShootSc!.StartShooting();
        Ticks(0.35f);
        Assert.NotNull(EngineObject.FindObjectOfType<LauncherGrenade>());
        Assert.Equal(ammo - 1, launcher.CapacityProperties.TotalAmmo);
        // Some 1.35 s after the press the launcher is still waiting, since the launch at 0.3 s
        // plus 1.5 s gives 1.8 s. The next wait ends at 1.95 s.
        Ticks(1f);
        Assert.False(launcher.ReadyToFire);
        Assert.True(near.GetComponent<EnemyAi_BaseControl>()!._health < 100f);
        Ticks(0.6f);
        Assert.True(launcher.ReadyToFire);
    }
}
