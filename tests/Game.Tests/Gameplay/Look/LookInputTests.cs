/*
 * Feeds mouse and finger movement into the look and reads the yaw _x, the pitch _y, the pivot's
 * rotation and the aim zoom. Bed prepares a player with a known mouse position, sensitivity and
 * control scheme, and a test then changes input or state, usually for a single frame. Yaw and
 * pitch are targets that change at once, while the pivot eases towards them, so the input tests
 * read the targets and the smoothing test reads the pivot. SmallZoom is static and is set through
 * Look.SmallZoomToggle, which may refuse or reverse the request.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Controls;

/// <summary>Look input to yaw and pitch (mouse, aiming finger), its sensitivity and limits, the smoothing, and the aim zoom.</summary>
public class LookInputTests
{
    static PlayerBed Bed(PlayerControl.PlayerControls controls, int sensitivity = 50)
    {
        var bed = new PlayerBed();
        Data.Player.Settings.Sensitivity = sensitivity;
        // The frame after this move makes 640, 360 the starting point, so the first move in a test
        // yields just its own difference.
        bed.Input.MoveMouse(new Vector2(640, 360));
        PlayerBed.Frames(1);
        PlayerControl.CurrentPlayerControls = controls;
        return bed;
    }

    /// <summary>
    /// At setting 50 a pixel turns 0.25 degrees; 0 halves that and 100 adds half, so 40 pixels give
    /// 5, 10 or 15 degrees. A move of 500 pixels counts as 200 in either direction: 200 * 0.25 =
    /// 50.
    /// </summary>
    [Theory]
    [InlineData(0, 40f, 5f)]
    [InlineData(50, 40f, 10f)]
    [InlineData(100, 40f, 15f)]
    [InlineData(50, 500f, 50f)]
    [InlineData(50, -500f, -50f)]
    public void The_mouse_turns_the_yaw_by_the_sensitivity_setting_and_at_most_200_pixels_a_frame(int setting, float pixels, float degrees)
    {
        using var bed = Bed(PlayerControl.PlayerControls.PC, setting);
        bed.Input.MoveMouse(new Vector2(640 + pixels, 360));

        PlayerBed.Frames(1);

        Assert.Equal(degrees, bed.Look._x, 3);
    }

    /// <summary>
    /// Left-handed players aim from the left side (start 100), the others from the right (start
    /// 1000). The whole-screen option lifts the side rule, but an enableAim of -1 still refuses
    /// every finger. The drag of 500 pixels yields 50 degrees, the same as a capped mouse move.
    /// </summary>
    [Theory]
    [InlineData(1, true, false, 100f, 50f)]
    [InlineData(1, true, false, 1000f, 0f)]
    [InlineData(1, false, false, 1000f, 50f)]
    [InlineData(1, false, false, 100f, 0f)]
    [InlineData(-1, true, false, 100f, 0f)]
    [InlineData(-1, false, false, 1000f, 0f)]
    [InlineData(1, true, true, 1000f, 50f)]
    [InlineData(1, false, true, 100f, 50f)]
    [InlineData(-1, false, true, 100f, 0f)]
    public void A_finger_aims_when_it_starts_on_the_aiming_side_and_aiming_is_allowed(int enableAim, bool leftHanded, bool wholeScreen, float startX, float degrees)
    {
        using var bed = Bed(PlayerControl.PlayerControls.MobileJoystiq);
        PlayerControl.EnableAim = enableAim;
        PlayerControl.EnableAimOverEntireScreenControl = wholeScreen;
        SetControls.LeftHanded = leftHanded;
        // The side is judged where the finger lands, so it needs its own frame here before it is
        // dragged.
        bed.Input.Touch(3, new Vector2(startX, 300));
        PlayerBed.Frames(1);

        bed.Input.Touch(3, new Vector2(startX + 500, 300));
        PlayerBed.Frames(1);
        Assert.Equal(degrees, bed.Look._x, 3);

        bed.Input.Lift(3);
        PlayerBed.Frames(1);
        // Lifting the finger frees the index (-1 means none) and clears the movement, so no turn
        // carries over into later frames.
        Assert.Equal(-1, bed.Look._aimingFingerIndex);
        Assert.Equal(Vector2.Zero, bed.Look.DeltaMove);
    }

    [Theory]
    [InlineData(Enumerations.PlayerState.ShootFromCover, 100f, -30f, 20f)]
    [InlineData(Enumerations.PlayerState.Normal, 100f, -40f, 40f)]
    [InlineData(Enumerations.PlayerState.InCoverCrouched, 100f, -40f, 40f)]
    [InlineData(Enumerations.PlayerState.Normal, 0f, -40f, 60f)]
    public void The_pitch_is_clamped_by_the_players_state(Enumerations.PlayerState state, float health, float lowest, float highest)
    {
        using var bed = Bed(PlayerControl.PlayerControls.PC);
        // The control loop would settle the state of a standing character back to normal.
        bed.Control.enabled = false;
        bed.Control.PlayerState = state;
        bed.Control.Health = health;

        // Far larger than the pitch range, so a single frame has to end on the limit; a smaller
        // mouse y leads to the highest pitch. At zero health only the limits are compared, not the
        // pitch.
        bed.Input.MoveMouse(new Vector2(640, 360 - 2000));
        PlayerBed.Frames(1);
        Assert.Equal((lowest, highest), (bed.Look.yMinLimit, bed.Look.yMaxLimit));
        if (health > 0f)
            Assert.Equal(highest, bed.Look._y);

        bed.Input.MoveMouse(new Vector2(640, 360 + 2000));
        PlayerBed.Frames(1);
        if (health > 0f)
            Assert.Equal(lowest, bed.Look._y);
    }

    [Fact]
    public void In_slow_motion_the_look_smoothing_keeps_its_real_time_speed()
    {
        // Each call builds and disposes its own bed, so both measurements start from the same
        // pose.
        float TurnAfterOneFrame(float timeScale)
        {
            using var bed = Bed(PlayerControl.PlayerControls.PC);
            Time.timeScale = timeScale;
            bed.Look._x = 90f;
            PlayerBed.Frames(1);
            return bed.Pivot.eulerAngles.Y;
        }

        var normal = TurnAfterOneFrame(1f);
        var slow = TurnAfterOneFrame(0.25f);

        // One frame must leave the pivot part of the way to 90. Without this check the comparison
        // below would also pass if the pivot had not moved or had jumped straight to the target.
        Assert.InRange(normal, 20f, 80f);
        Assert.Equal(normal, slow, 2);
    }

    [Fact]
    public void The_aim_zoom_is_refused_without_ammunition_but_always_leaves()
    {
        using var bed = Bed(PlayerControl.PlayerControls.PC);
        var gun = new GameObject("Gun");
        gun.transform.SetParent(bed.Container.transform, false);
        var weapon = gun.AddComponent<WeaponInterface>();
        weapon.CapacityProperties = new CapacityClass { TotalAmmo = 0 };

        Look.SmallZoomToggle(true);
        Assert.False(Look.SmallZoom);

        // The same weapon gets ammunition, which shows that the empty reserve alone caused the
        // refusal. Leaving the zoom never depends on it.
        weapon.CapacityProperties.TotalAmmo = 30;
        Look.SmallZoomToggle(true);
        Assert.True(Look.SmallZoom);

        weapon.CapacityProperties.TotalAmmo = 0;
        Look.SmallZoomToggle(false);
        Assert.False(Look.SmallZoom);
    }

    [Fact]
    public void Down_or_reloading_the_zoom_is_forced_off_and_the_shot_posture_ends()
    {
        using var bed = Bed(PlayerControl.PlayerControls.PC);
        Look.SmallZoomToggle(true);
        bed.Shoot.ShootDurationForEffect = 0.5f;
        bed.Control.Down = true;

        // Asks for the zoom again while down: the request not only fails but also ends the zoom
        // already active and sets the remaining shot effect time to 0.
        Look.SmallZoomToggle(true);

        Assert.False(Look.SmallZoom);
        Assert.Equal(0f, bed.Shoot.ShootDurationForEffect);
    }

    [Fact]
    public void Zoomed_the_aiming_pose_blends_in_and_the_base_field_of_view_narrows_back_after()
    {
        using var bed = Bed(PlayerControl.PlayerControls.PC);
        // Lets the aiming weight settle near 0, so that the rise measured below comes from the
        // zoom.
        PlayerBed.Frames(60);
        Assert.True(bed.Look.AimWeight < 0.01f);
        Assert.Equal(60f, CameraShake.StartFov);

        Look.SmallZoomToggle(true);
        PlayerBed.Frames(40);
        Assert.True(bed.Look.AimWeight > 0.99f);
        // The field of view matches the zoom value exactly, while the pose weight only approaches
        // 1 and is therefore checked against a bound.
        Assert.Equal(bed.Look.FarSightZoomFov, CameraShake.StartFov);
        Assert.False(bed.Look._freeLook);

        Look.SmallZoomToggle(false);
        PlayerBed.Frames(60);
        Assert.True(bed.Look.AimWeight < 0.01f);
        Assert.Equal(60f, CameraShake.StartFov);
    }
}
