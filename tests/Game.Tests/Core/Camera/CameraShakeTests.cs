/*
 * Tests camera shake, weapon recoil and the widening of the view after a kill. Calls on
 * CameraShake record a request in its static fields; the component added by AddShake turns these
 * into movement of the eye and field of view as frames run. Some tests therefore read only the
 * fields right after a call, while others add the component and run frames. Each opens an
 * EffectsScene first.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Effects;

public class CameraShakeTests
{
    /// <summary>
    /// Between the ranges of 2 and 10 the amount falls in a straight line: at 6 it is 0.8 * (10 -
    /// 6) / (10 - 2) = 0.4. At 10 or beyond no shake starts, and the duration stays 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.8f, true)]
    [InlineData(2f, 0.8f, true)]
    [InlineData(6f, 0.4f, true)]
    [InlineData(10f, 0f, false)]
    [InlineData(14f, 0f, false)]
    public void A_distance_shake_is_full_within_the_minimum_range_and_none_at_the_maximum(float distance, float expectedAmount, bool shakes)
    {
        using var scene = new EffectsScene();

        CameraShake.ShakeCameraBasedOnDistance(new Vector3(0f, 0f, distance), 1.5f, 0.8f, 2f, 10f);

        Assert.Equal(expectedAmount, CameraShake._shakeAmount, 5);
        Assert.Equal(shakes, CameraShake._shake);
        Assert.Equal(shakes ? 1.5f : 0f, CameraShake._shakeDuration);
    }

    [Fact]
    public void A_second_distance_shake_is_ignored_while_a_plain_shake_replaces_the_running_one()
    {
        using var scene = new EffectsScene();
        CameraShake.ShakeCameraBasedOnDistance(Vector3.Zero, 1f, 0.5f, 2f, 10f);

        // The second call is longer and stronger, yet the running shake keeps its 0.5 and 1.
        CameraShake.ShakeCameraBasedOnDistance(Vector3.Zero, 3f, 2f, 2f, 10f);
        Assert.Equal((0.5f, 1f), (CameraShake._shakeAmount, CameraShake._shakeDuration));

        // A plain shake takes no account of distance: from 500 units away it still applies its
        // full amount.
        CameraShake.ShakeCamera(new Vector3(500f, 0f, 0f), 3f, 2f);
        Assert.Equal((2f, 3f, true), (CameraShake._shakeAmount, CameraShake._shakeDuration, CameraShake._shake));
    }

    [Fact]
    public void A_shake_moves_the_eye_strongest_at_once_and_puts_it_back_at_its_rest_pose()
    {
        using var scene = new EffectsScene();
        // A fixed seed makes the random offsets the same on each run.
        GameRandom.InitState(7);
        scene.AddShake();
        scene.Eye.transform.localPosition = new Vector3(0f, 1.6f, 0f);
        EffectsScene.Run(2);

        CameraShake.ShakeCamera(Vector3.Zero, 0.5f, 0.4f);
        var offsets = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            EffectsScene.Run(1);
            offsets.Add(Vector3.Distance(scene.Eye.transform.localPosition, new Vector3(0f, 1.6f, 0f)));
        }

        // Compares the largest offset of frames 1 to 5 with that of frames 21 to 25, because a
        // single random offset may be small by chance even early on.
        Assert.True(offsets.Take(5).Max() > offsets.Skip(20).Take(5).Max(), "the shake does not fade as its duration runs down");
        EffectsScene.Run(2);
        Assert.False(CameraShake._shake);
        // The comparison is exact, so the eye must be put back at its rest pose and not merely
        // drift close to it.
        Assert.Equal(new Vector3(0f, 1.6f, 0f), scene.Eye.transform.localPosition);
        Assert.Equal(Vector3.Zero, scene.Eye.transform.localEulerAngles);
    }

    // The character's camera placement also runs late each frame and joins after the shake when both stand on one
    // object; the shake must still be what the frame ends with.
    sealed class RestPlacement : Behaviour
    {
        public Transform? Eye;

        /// <summary>
        /// Writes the same rest position late in each frame, which would wipe out the shake if it
        /// ran last.
        /// </summary>
        protected override void LateUpdate() => Eye!.localPosition = new Vector3(0f, 1.6f, 0f);
    }

    [Fact]
    public void A_shake_is_applied_after_the_camera_placement_that_joined_after_it()
    {
        using var scene = new EffectsScene();
        GameRandom.InitState(7);
        scene.AddShake();
        // Added after the shake on purpose: if late updates simply ran in joining order, this one
        // would come last and the assertion below would fail.
        scene.Camera.gameObject.AddComponent<RestPlacement>().Eye = scene.Eye.transform;
        EffectsScene.Run(2);

        CameraShake.ShakeCamera(Vector3.Zero, 0.5f, 0.4f);
        EffectsScene.Run(1);

        Assert.NotEqual(new Vector3(0f, 1.6f, 0f), scene.Eye.transform.localPosition);
    }

    /// <summary>
    /// Odd shots aim at a positive angle and even shots at a negative one, each of a size from 0.06
    /// to 0.4. No frames run in between, so the counter and goal are read just as each call leaves
    /// them.
    /// </summary>
    [Fact]
    public void Successive_shots_aim_the_roll_at_alternate_sides_and_widen_the_view()
    {
        using var scene = new EffectsScene();
        for (var shot = 1; shot <= 4; shot++)
        {
            CameraShake.RecoilCamera();

            Assert.Equal(shot, CameraShake._currentRecoilCounter);
            var goal = CameraShake._recoilAmountAngleGoal;
            if (shot % 2 == 1)
                Assert.InRange(goal, 0.06f, 0.4f);
            else
                Assert.InRange(goal, -0.4f, -0.06f);
            Assert.InRange(CameraShake.recoilFov, 2f, 4f);
        }
    }

    [Fact]
    public void The_eye_rolls_to_the_other_side_on_the_next_shot()
    {
        using var scene = new EffectsScene();
        GameRandom.InitState(11);
        scene.AddShake();
        EffectsScene.Run(1);
        CameraShake.RecoilCamera();
        // One second lets the first shot's roll settle, so the next measurement starts from a calm
        // eye.
        EffectsScene.RunFor(1f);

        var rolls = new List<float>();
        for (var shot = 2; shot <= 3; shot++)
        {
            var before = scene.Eye.transform.localEulerAngles.Z;
            CameraShake.RecoilCamera();
            EffectsScene.Run(4);
            // DeltaAngle gives the signed shortest turn, so a roll from 1 to 358 degrees counts as
            // -3, not 357. Four frames are enough to show the direction.
            rolls.Add(MathUtil.DeltaAngle(before, scene.Eye.transform.localEulerAngles.Z));
            EffectsScene.RunFor(1f);
        }

        Assert.True(rolls[0] < 0f, $"the second shot rolled {rolls[0]} degrees");
        Assert.True(rolls[1] > 0f, $"the third shot rolled {rolls[1]} degrees");
    }

    [Fact]
    public void A_shot_during_the_kill_widening_cancels_the_roll()
    {
        using var scene = new EffectsScene();
        CameraShake.RecoilCamera();
        CameraShake.SetFovOnKill();

        CameraShake.RecoilCamera();

        // The shot clears the recoil state altogether: the counter returns to 0 instead of
        // reaching 2.
        Assert.Equal((false, 0f, 0), (CameraShake._recoil, CameraShake._recoilAmount, CameraShake._currentRecoilCounter));
    }

    [Fact]
    public void A_kill_widens_the_view_toward_five_degrees_for_a_moment_then_eases_back()
    {
        using var scene = new EffectsScene();
        scene.AddShake();
        EffectsScene.Run(1);

        CameraShake.SetFovOnKill();
        // The view is sampled after 0.15 s, near its widest, and again a second later, when it
        // must be back at the starting value to one decimal.
        EffectsScene.RunFor(0.15f);
        var widest = scene.Camera.fieldOfView;
        EffectsScene.RunFor(1f);

        Assert.InRange(widest - EffectsScene.StartFov, 3f, 5f);
        Assert.True(CameraShake._killFovTimer < 0f);
        Assert.Equal(EffectsScene.StartFov, scene.Camera.fieldOfView, 1);
    }

    [Theory]
    [InlineData(Enumerations.WeaponType.Rifle, true)]
    [InlineData(Enumerations.WeaponType.Sniper, false)]
    public void Kill_and_shot_widening_show_unless_a_sniper_is_in_hand(Enumerations.WeaponType weapon, bool widens)
    {
        using var scene = new EffectsScene();
        scene.Weapon.Type = weapon;
        scene.AddShake();
        EffectsScene.Run(1);

        // Both sources of widening are started together, so with a sniper the view stays within
        // one degree only if neither shows.
        CameraShake.SetFovOnKill();
        CameraShake.RecoilCamera();
        EffectsScene.Run(6);

        Assert.Equal(widens, scene.Camera.fieldOfView > EffectsScene.StartFov + 1f);
    }
}
