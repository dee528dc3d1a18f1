/*
 * Checks muzzle effects frame by frame at 60 frames per second. The flash test builds a light and
 * three mesh parts, lets the first frame hide them, then triggers the flash and watches it appear
 * and vanish. The other test moves two points after start-up and expects the smoke objects to be
 * at them one frame later.
 */
using Engine;
using Engine.Rendering;

namespace Game.Tests.Combat;

public sealed class MuzzleFlashTests
{
    const float Frame = 1f / 60f;

    /// <summary>
    /// Builds a child with its own renderer, so each part's visibility can be read separately.
    /// </summary>
    static GameObject Part(GameObject flash, string name)
    {
        var part = new GameObject(name);
        part.transform.SetParent(flash.transform, false);
        part.AddComponent<MeshFilter>();
        part.AddComponent<MeshRenderer>();
        return part;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_mesh_flash_shows_with_its_light_for_a_moment_and_the_big_flash_only_when_asked(bool bigFire)
    {
        using var fixture = new CombatFixture();
        var root = new GameObject("MuzzleFlash_Player");
        var light = new GameObject("Light");
        light.transform.SetParent(root.transform, false);
        var lamp = light.AddComponent<Light>();
        var (small, front, big) = (Part(root, "Small"), Part(root, "Front"), Part(root, "Big"));
        // The light and the parts exist before this component is added, and its fields are set
        // before the first tick, which is when the hiding is checked.
        var flash = root.AddComponent<MuzzleFlash>();
        (flash.SmallFlash, flash.FrontFlash, flash.BigFlash) = (small, front, big);
        EngineSandbox.Tick(1, Frame);
        Assert.False(lamp.enabled);
        Assert.All(root.GetComponentsInChildren<Renderer>(), r => Assert.False(r.enabled));

        if (!bigFire)
            flash.TurnOffBigMuzzleFire();
        // The big flash is turned off before this call, so the choice is already made when the
        // flash starts.
        flash.EnableMuzzleFlash();
        EngineSandbox.Tick(1, Frame);

        Assert.True(lamp.enabled);
        Assert.InRange(lamp.range, 2.5f, 10f);
        Assert.True(small.GetComponent<Renderer>()!.enabled);
        Assert.Equal(bigFire, big.GetComponent<Renderer>()!.enabled);
        // Ten frames are about 0.17 s, longer than the flash lasts.
        EngineSandbox.Tick(10, Frame);
        Assert.False(lamp.enabled);
        Assert.False(small.GetComponent<Renderer>()!.enabled);
    }

    [Fact]
    public void Effects_follow_their_points_the_barrel_smoke_its_transform_and_the_smoke_effect_the_fire_trail_start()
    {
        using var fixture = new CombatFixture();
        var muzzle = new GameObject("Muzzle").transform;
        var start = new GameObject("FireTrailStart").transform;
        var smoke = new GameObject("Barrel smoke").AddComponent<ParticlePosition>();
        smoke.Trans = muzzle;
        // Unlike the barrel smoke, this component is given no transform and has to find its point
        // itself, so FireTrailStart exists before it.
        var trailSmoke = new GameObject("Trail smoke").AddComponent<SetSmokeEffect>();
        EngineSandbox.Tick(1, Frame);

        // The points move only after a first frame at the origin, so a position copied once at
        // start-up would fail.
        muzzle.position = new System.Numerics.Vector3(1f, 2f, 3f);
        start.position = new System.Numerics.Vector3(-4f, 1f, 0f);
        EngineSandbox.Tick(1, Frame);

        Assert.Equal(muzzle.position, smoke.transform.position);
        Assert.Equal(start.position, trailSmoke.transform.position);
    }
}
