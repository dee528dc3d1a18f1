/*
 * Drives the player's Shoot component frame by frame and checks when it fires, how recoil grows
 * and fades, and how reloads interact with it. Armed spawns the player and hands out the shooter
 * and its weapon; tests then press or release, tick the engine sandbox, and count shots as the
 * drop in total ammo. Input calls only change state, and delayed shots need ticks to happen, so
 * the number of ticks between calls is part of each check.
 */
using System.Numerics;

namespace Game.Tests.Combat;

/// <summary>The shipped player's fire control with the loadout's rifle (600 rounds a minute): presses, releases, the first-shot delay and the kick.</summary>
public sealed class FireControlTests
{
    const float Frame = PlayerTemplate.Frame;

    /// <summary>
    /// Spawn must come first, since the player container is read from ResourceManager right after
    /// it. The fixture belongs to the caller and has to outlive both results.
    /// </summary>
    static (Shoot Shoot, WeaponInterface Weapon) Armed(CombatFixture fixture)
    {
        var inventory = PlayerTemplate.Spawn(fixture);
        return (ResourceManager.PlayerContainer!.ShootSc!, inventory.CurrentWeapon!);
    }

    /// <summary>
    /// The starting ammo has to be read before the first press.
    /// </summary>
    static int Fired(WeaponInterface weapon, int startAmmo) => startAmmo - weapon.CapacityProperties.TotalAmmo;

    [Fact]
    public void A_tap_after_a_pause_fires_exactly_one_shot_0_15_s_later_and_a_press_soon_after_has_no_delay()
    {
        using var fixture = new CombatFixture();
        var (shoot, weapon) = Armed(fixture);
        var ammo = weapon.CapacityProperties.TotalAmmo;

        // Press and release happen before a single tick, so the shot is still owed when the
        // trigger is already up; IsShooting stays true until it has been fired.
        shoot.StartShooting();
        shoot.EndShooting();
        EngineSandbox.Tick(4, Frame);
        Assert.Equal(0, Fired(weapon, ammo));
        Assert.True(shoot.IsShooting);
        EngineSandbox.Tick(2, Frame);
        Assert.Equal(1, Fired(weapon, ammo));
        // Long enough for further rounds at 600 a minute, one each 0.1 s, so a tap that kept
        // firing would show up.
        EngineSandbox.Tick(15, Frame);
        Assert.Equal(1, Fired(weapon, ammo));
        Assert.False(shoot.IsShooting);
        Assert.True(shoot.ShootDurationForEffect > 0f);

        // Within 0.6 s of the last shot: held (pressed every frame), it fires without the delay.
        for (var i = 0; i < 3; i++)
        {
            shoot.StartShooting();
            EngineSandbox.Tick(1, Frame);
        }
        // The earlier tap had not fired after four frames, so a shot within three shows that the
        // delay was skipped.
        Assert.Equal(2, Fired(weapon, ammo));
    }

    [Fact]
    public void A_tap_of_a_burst_weapon_fires_the_whole_burst()
    {
        using var fixture = new CombatFixture();
        var (shoot, weapon) = Armed(fixture);
        (weapon.BurstMode, weapon.BurstBullets, weapon.BurstPause) = (true, 3, 0.5f);
        var ammo = weapon.CapacityProperties.TotalAmmo;

        shoot.StartShooting();
        EngineSandbox.Tick(1, Frame);
        // The trigger is released after one frame, yet the remaining bullets still follow; with it
        // up, no second burst starts.
        shoot.EndShooting();
        EngineSandbox.Tick(30, Frame);

        Assert.Equal(3, Fired(weapon, ammo));
        Assert.False(shoot.IsShooting);
    }

    [Fact]
    public void Shots_less_than_0_2_s_apart_build_the_kick_up_to_its_bound_and_it_fades_after_firing()
    {
        using var fixture = new CombatFixture();
        var (shoot, weapon) = Armed(fixture);
        // Zero randomness makes the kick repeatable, so narrow ranges can be asserted.
        weapon.StabilityProperties = new StabilityClass { RecoilDirection = new Vector2(4f, 20f), RecoilDirectionXRandom = 0f, RecoilDirectionYRandom = 0f };

        for (var i = 0; i < 10; i++)
        {
            // Adds the kick directly, without a bullet, so the weapon's rate of fire does not
            // limit the spacing.
            shoot.IncriseRecoilOnShoot();
            EngineSandbox.Tick(1, Frame);
        }

        // Ten kicks in quick succession would exceed the bound of 3. Horizontally that pulls
        // toward 12, and vertically toward -60, which is cut to -30.
        Assert.Equal(3f, shoot.RecoilAmount, 4);
        // Pulled toward 3 x (4, -20), the vertical part bounded at 30 degrees.
        Assert.InRange(shoot.CurrentRecoilAmount.X, 10f, 12f);
        Assert.InRange(shoot.CurrentRecoilAmount.Y, -30f, -27f);
        EngineSandbox.Tick(90, Frame);
        Assert.True(shoot.RecoilAmount < 0.1f);
        Assert.True(shoot.CurrentRecoilAmount.Length() < 0.5f);
    }

    [Fact]
    public void While_the_aim_is_locked_onto_a_target_the_kick_stays_zero()
    {
        using var fixture = new CombatFixture();
        var (shoot, weapon) = Armed(fixture);
        weapon.StabilityProperties = new StabilityClass { RecoilDirection = new Vector2(4f, 20f) };
        // A factor of zero is what marks the aim as locked here. Random spread is left as it is,
        // because the result must be exactly zero either way.
        ResourceManager.PlayerContainer!.LookSc!.SensitivityFactorOnLock = 0;

        for (var i = 0; i < 5; i++)
        {
            shoot.IncriseRecoilOnShoot();
            EngineSandbox.Tick(1, Frame);
        }

        Assert.Equal(Vector2.Zero, shoot.CurrentRecoilAmount);
    }

    [Fact]
    public void A_reload_that_starts_ends_the_firing_at_once()
    {
        using var fixture = new CombatFixture();
        var (shoot, weapon) = Armed(fixture);
        shoot.StartShooting();
        // Eight frames outlast the first-shot delay, so firing is under way and the trigger is
        // still held when the reload begins.
        EngineSandbox.Tick(8, Frame);
        Assert.True(shoot.IsShooting);

        weapon.Reload();
        EngineSandbox.Tick(1, Frame);

        Assert.False(shoot.IsShooting);
        Assert.Equal(0f, shoot.ShootDurationForEffect);
    }

    /// <summary>
    /// With five bullets the press cancels the reload and starts firing; with an empty clip it is
    /// ignored and the reload goes on. No tick follows, so the decision falls inside StartShooting.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(0, false)]
    public void A_press_during_an_interruptible_reload_aborts_it_and_fires_only_with_bullets_in_the_clip(int clip, bool fires)
    {
        using var fixture = new CombatFixture();
        var (shoot, weapon) = Armed(fixture);
        weapon.CanInterruptReload = true;
        weapon.BulletsInClip = clip;
        weapon.Reload();
        Assert.True(weapon.StartReloading);

        shoot.StartShooting();

        Assert.Equal(fires, shoot.IsShooting);
        Assert.Equal(!fires, weapon.StartReloading);
    }
}
