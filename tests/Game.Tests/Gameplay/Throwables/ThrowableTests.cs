/*
 * Checks the flash-bang, the gas bomb, the thrown body and the arc mathematics. Grenade creates an
 * active object from its template and gives it one tick; tests then arm it with the
 * ActivateGrenade message or launch it through Projectil, which arms it on release. Effects are
 * read from the fixture's player: health, overlays and danger guides. A used grenade must be
 * inactive with its timers back at their starting values, ready for another throw.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Combat;

public sealed class ThrowableTests
{
    static GameObject Grenade(string template, Vector3 at)
    {
        var grenade = EngineObject.Instantiate(CombatEffectTemplates.Load(template)!, at, Quaternion.Identity);
        grenade.SetActive(true);
        EngineSandbox.Tick(1, 0.02f);
        return grenade;
    }

    // The flash-bang reaches 4 m at full strength and 8 m at half; exactly on a radius counts as inside it.
    [Theory]
    [InlineData(3.9f, 1f, 20f)]
    [InlineData(4f, 1f, 20f)]
    [InlineData(6f, 0.5f, 10f)]
    [InlineData(8f, 0.5f, 10f)]
    [InlineData(10f, 0.2f, 0f)]
    public void A_flash_bang_blinds_and_hurts_by_distance_then_goes_back_to_its_pool(float distance, float strength, float damage)
    {
        using var fixture = new CombatFixture();
        var grenade = Grenade("FlashBang", new Vector3(distance, 0f, 0f));

        grenade.SendMessage("ActivateGrenade");
        // The fuse is 3 s: after 149 ticks (2.98 s) the grenade is still there, and after 151
        // (3.02 s) it has gone off.
        EngineSandbox.Tick(149, 0.02f);
        Assert.True(grenade.activeSelf);
        EngineSandbox.Tick(2, 0.02f);

        Assert.False(grenade.activeSelf);
        Assert.Equal(strength, fixture.Container.FlashBangNewSimplifiedSc!.Strength);
        // At 10 m the flash still blinds at 0.2 but costs no health.
        Assert.Equal(100f - damage, fixture.Control.Health, 3);
        var flash = grenade.GetComponent<FlashBangNew>()!;
        Assert.Equal((false, 3f), (flash.Activate, flash.Timer));
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void Gas_hurts_every_half_second_while_the_player_stays_inside_and_the_bomb_resets_for_its_next_throw()
    {
        using var fixture = new CombatFixture();
        CombatFixture.AddGuideControl();
        // Each gas hit costs 20, so the raised health lets the player outlast a long stay.
        fixture.Control.Health = 1000f;
        var overlay = fixture.Container.GasBombPostEffectSimplifiedSc!;
        var bomb = Grenade("GasBomb", new Vector3(3f, 0f, 0f));
        bomb.SendMessage("ActivateGrenade");

        // The first 2 s are the delay before the gas starts, so no health is lost yet.
        EngineSandbox.Tick(100, 0.02f);
        Assert.Equal(1000f, fixture.Control.Health);
        EngineSandbox.Tick(150, 0.02f);
        Assert.True(overlay.Active);
        Assert.True(CombatFixture.Guided(ObjectGuideControl.GasGrenadeDangerSc, bomb));
        // Three seconds of gas at one hit per 0.5 s make 6 hits; 5 is accepted too, as the last
        // falls right on the edge.
        var ticks = (1000f - fixture.Control.Health) / 20f;
        Assert.InRange(ticks, 5f, 6f);

        fixture.Player.transform.position = new Vector3(20f, 0f, 0f);
        var outside = fixture.Control.Health;
        // One second outside would have cost two hits inside.
        EngineSandbox.Tick(50, 0.02f);
        Assert.Equal(outside, fixture.Control.Health);
        Assert.False(overlay.Active);
        Assert.False(CombatFixture.Guided(ObjectGuideControl.GasGrenadeDangerSc, bomb));
        fixture.Player.transform.position = Vector3.Zero;
        EngineSandbox.Tick(2, 0.02f);
        Assert.True(overlay.Active);

        // The gas ends while the player stands in it, so the bomb itself has to clear the overlay
        // and the guide, not his leaving.
        EngineSandbox.Tick(600, 0.02f);
        Assert.False(bomb.activeSelf);
        var gas = bomb.GetComponent<GasBombNew>()!;
        Assert.Equal((false, 2f, 12f, 0.5f), (gas.Activate, gas.TimerStart, gas.Duration, gas.Tick));
        Assert.False(overlay.Active);
        Assert.False(CombatFixture.Guided(ObjectGuideControl.GasGrenadeDangerSc, bomb));
    }

    [Fact]
    public void A_thrown_body_is_released_and_armed_near_its_target_or_when_its_flight_time_runs_out_far_from_it()
    {
        using var fixture = new CombatFixture();
        var near = Grenade("FlashBang", Vector3.Zero);
        near.GetComponent<Projectil>()!.Throw(new Vector3(0f, 0f, 2f));
        EngineSandbox.Tick(1, 0.02f);
        Assert.False(near.GetComponent<Rigidbody>()!.isKinematic);
        Assert.True(near.GetComponent<FlashBangNew>()!.Activate);

        // Half-second frames leave the last flight step metres above a target 30 m away.
        Time.maximumDeltaTime = 1f;
        var far = Grenade("FlashBang", new Vector3(10f, 0f, 0f));
        far.GetComponent<Projectil>()!.Throw(new Vector3(10f, 0f, 30f));
        EngineSandbox.Tick(6, 0.5f);
        Assert.False(far.GetComponent<Rigidbody>()!.isKinematic);
        // Three seconds have passed, so the grenade may be armed or may already have gone off;
        // both count.
        Assert.True(far.GetComponent<FlashBangNew>()!.Activate || !far.activeSelf);
        EngineSandbox.Tick(8, 0.5f);
        Assert.False(far.activeSelf);
    }

    [Fact]
    public void The_aiming_arc_starts_at_the_hand_and_ends_at_the_distance_and_a_level_throw_needs_the_textbook_speed()
    {
        var angle = MathF.PI / 6f;
        var speed = ProjectileMath.LaunchSpeed(12f, 0f, 9.8f, angle);
        // On level ground the range is v² · sin(2θ) / g, which for 12 m at 30° gives about 11.65
        // m/s and a flight of about 1.19 s.
        Assert.Equal(MathF.Sqrt(12f * 9.8f / MathF.Sin(2f * angle)), speed, 3);
        Assert.Equal(12f / (speed * MathF.Cos(angle)), ProjectileMath.TimeOfFlight(speed, angle, 0f, 9.8f), 3);

        var arc = ProjectileMath.ProjectileArcPoints(4, speed, 12f, 9.8f, angle);

        // Four steps make five points, since both ends are included.
        Assert.Equal(5, arc.Length);
        Assert.Equal(Vector2.Zero, arc[0]);
        Assert.Equal(12f, arc[4].X, 3);
        Assert.Equal(0f, arc[4].Y, 2);
        Assert.True(arc[2].Y > 0f);
        // A count of -1 returns the very array made before, so the arc is kept between calls and
        // shared with its callers.
        Assert.Same(arc, ProjectileMath.ProjectileArcPoints(-1, speed, 12f, 9.8f, angle));
    }
}
