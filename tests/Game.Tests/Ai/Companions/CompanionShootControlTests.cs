/*
 * Drives a companion's shoot control by hand through a known pattern and compares the trigger
 * calls that reach its weapon. The constructor gives the companion a recording gun and one curve,
 * and each UpdateShoot call moves the time along that curve. Values above one half hold the
 * trigger, and one half itself releases it.
 */
using Engine;

namespace Game.Tests.Companions;

/// <summary>A companion's bursts pull and release the trigger as the pattern crosses one half.</summary>
public sealed class CompanionShootControlTests : IDisposable
{
    /// <summary>
    /// Notes each trigger call in order instead of firing, so a test can check both the sequence
    /// and that no call is repeated.
    /// </summary>
    sealed class RecordingGun : WeaponInterface
    {
        public readonly List<string> Calls = [];

        public override void StartShooting() => Calls.Add("start");

        public override void StopShooting() => Calls.Add("stop");
    }

    readonly EngineSandbox sandbox = new();
    readonly CompanionAi_ShootControl shoot;
    readonly RecordingGun gun;

    public CompanionShootControlTests()
    {
        var root = new GameObject("Companion_02(Clone)");
        shoot = root.AddComponent<CompanionAi_ShootControl>();
        var companion = root.AddComponent<CompanionAi_Container>();
        gun = new GameObject("Gun").AddComponent<RecordingGun>();
        companion.CurrentWeapon = gun;
        // Held, then exactly one half for a while, then held again.
        companion.CurrentShootInterval = [new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.2f, 1f), new Keyframe(0.25f, 0.5f),
            new Keyframe(0.4f, 0.5f), new Keyframe(0.45f, 1f), new Keyframe(1f, 1f))];
        // A frame of zero length lets the components run without moving the pattern's time.
        EngineSandbox.Tick(1, 0f);
        // Set after the frame so that nothing done during it can replace the count; an empty clip
        // would end the burst at once.
        gun.BulletsInClip = 30;
    }

    public void Dispose()
    {
        ResourceManager.AllCompanionsAiNew.Clear();
        sandbox.Dispose();
    }

    [Fact]
    public void Exactly_one_half_lets_go_of_a_held_trigger_and_a_stopped_burst_pulls_again_only_after_the_pattern_falls_and_rises()
    {
        shoot.StartShoot();
        // The three steps read the curve at 0.1, 0.3 and 0.5 seconds, where it is 1, 0.5 and 1,
        // giving start, stop, start.
        shoot.UpdateShoot(0.1f);
        Assert.Equal(["start"], gun.Calls);
        shoot.UpdateShoot(0.2f);
        Assert.Equal((0.5f, "stop"), (shoot.CurrentShootValue, gun.Calls[^1]));
        shoot.UpdateShoot(0.2f);
        Assert.Equal(["start", "stop", "start"], gun.Calls);

        shoot.StopShoot();
        Assert.True(shoot.IsShootingFinished());
        shoot.StartShoot();
        Assert.False(shoot.IsShootingFinished());
        // The new burst is at 0.1, where the curve is already high. One more stop has been
        // recorded but no start, because a high value does not pull the trigger until the pattern
        // has dropped first.
        shoot.UpdateShoot(0.1f);
        Assert.Equal(["start", "stop", "start", "stop"], gun.Calls);
        shoot.UpdateShoot(0.2f);
        // At 0.3 the pattern drops and at 0.5 it rises again, and that rise pulls the trigger.
        shoot.UpdateShoot(0.2f);
        Assert.Equal(["start", "stop", "start", "stop", "stop", "start"], gun.Calls);
    }

    [Fact]
    public void An_empty_magazine_ends_the_burst()
    {
        shoot.StartShoot();
        Assert.False(shoot.IsShootingFinished());
        gun.BulletsInClip = 0;
        Assert.True(shoot.IsShootingFinished());
    }
}
