/*
 * Exercises the touch HUD through a BankControls bed. A test builds the bed with the settings it
 * needs, feeds fingers or keys into its Input, advances the engine with BankControls.Frames and
 * then reads what the joystick, buttons, look and player made of it. Input is acted on in a frame,
 * so at least one must run between a change of input and the assertion about it. Several results
 * are read from statics such as JoystickMove.MoveEnabled and
 * PlayerControl.CurrentJoystiqDirection, so tests share that state.
 */
using System.Numerics;
using Engine.InputSystem;
using Engine.UI;
using Shot = Enumerations.ShootButton;

namespace Game.Tests.Controls;

/// <summary>The touch controls of the bank scene's HUD laid out from the player's settings and the saved layout, the
/// floating joystick's finger, and the shoot buttons, pressed by fingers and by the desktop's key map.</summary>
public class OnScreenControlsTests
{
    /// <summary>
    /// Automatic shooting expects both buttons at these two places, mirrored in x, instead of the
    /// null that stands for a button without a place.
    /// </summary>
    static readonly Vector2 OffLeft = new(-1000, -1000);
    static readonly Vector2 OffRight = new(1000, -1000);

    /// <summary>
    /// The columns are the shoot setting, the hand given to the bed, the expected places of the
    /// left and right shoot buttons, and the expected LeftHanded flag. The height depends on the
    /// hand: on the player's own side a button sits at y = -150, on the opposite side at y = 60.
    /// Shot.Double with the left hand shows both at once, (-520, -150) and (520, 60).
    /// </summary>
    public static TheoryData<Shot, bool, Vector2?, Vector2?, bool> Layouts => new()
    {
        { Shot.Right, true, null, new Vector2(520, -150), false },
        { Shot.Left, true, new Vector2(-520, 60), null, false },
        { Shot.Double, false, new Vector2(-520, -150), new Vector2(520, 60), true },
        // Automatic shooting takes both buttons on its first frame and keeps them out of sight.
        { Shot.Auto, true, OffLeft, OffRight, false },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void The_layout_follows_the_shoot_setting_the_hand_and_the_shipped_default_layout(Shot shoot, bool rightHanded,
        Vector2? shootLeft, Vector2? shootRight, bool leftHanded)
    {
        using var bed = new BankControls(shoot, rightHanded);
        var layout = bed.Layout;

        Assert.Equal((shootLeft, shootRight), (BankControls.Placed(layout.ShootLeft), BankControls.Placed(layout.ShootRight)));
        Assert.Equal(leftHanded, SetControls.LeftHanded);
        // Aim and reload exist on one side only. The left places mirror the right ones in x, and
        // the unused side must report null.
        Assert.Equal(leftHanded ? new Vector2(-400, -250) : null, BankControls.Placed(layout.AimLeft));
        Assert.Equal(leftHanded ? null : new Vector2(400, -250), BankControls.Placed(layout.AimRight));
        Assert.Equal(leftHanded ? new Vector2(-540, 10) : null, BankControls.Placed(layout.ReloadLeft));
        Assert.Equal(leftHanded ? null : new Vector2(540, 10), BankControls.Placed(layout.ReloadRight));
        Assert.Empty(bed.Errors);
    }

    [Fact]
    public void A_saved_layout_moves_its_buttons_and_a_missing_reload_entry_takes_the_editors_default()
    {
        // One string holds three cases: a complete shoot entry, a zoom entry whose position has
        // one coordinate instead of two, and no reload entry at all.
        const string saved = "{\"Version\":8,\"Buttons\":{\"RightShoot2\":{\"CustomPos\":[300,-100],\"CustomScale\":[1.5,1.5,1]},\"RightZoom\":{\"CustomPos\":[200]}}}";
        using var bed = new BankControls(savedLayout: saved);
        var shoot = bed.Layout.ShootRight!.GetComponent<RectTransform>()!;

        Assert.Equal((new Vector2(300, -100), new Vector3(1.5f, 1.5f, 1)), (shoot.anchoredPosition, shoot.localScale));
        // The broken zoom entry keeps the place the HUD gave it; the reload button falls back to the editor's entry.
        Assert.Equal(new Vector2(400, -250), BankControls.Placed(bed.Layout.AimRight));
        Assert.Equal(ButtonLayout.DefaultReload(-1).CustomPos, BankControls.Placed(bed.Layout.ReloadRight));
        // The broken entry is reported by its key, yet it does not stop the shoot entry beside it
        // from being applied.
        Assert.Contains(bed.Errors, e => e.Contains("\"RightZoom\""));
    }

    /// <summary>
    /// Opacity is a percentage, so 35 gives an alpha of 0.35. Zero counts as unset and is replaced
    /// by 80, which gives 0.8.
    /// </summary>
    [Theory]
    [InlineData(0, 0.8f)]
    [InlineData(35, 0.35f)]
    public void Buttons_show_the_controls_opacity_in_their_layouts_colour_and_an_unset_one_becomes_80(int opacity, float alpha)
    {
        using var bed = new BankControls(opacity: opacity);
        var shoot = bed.Layout.ShootRight!.GetComponent<Image>()!.color;
        var aim = bed.Layout.AimRight!.GetComponent<Image>()!.color;

        Assert.Equal(alpha, shoot.a, 3);
        Assert.Equal(alpha, aim.a, 3);
        // The face keeps the layout's colour: red to shoot, blue to aim.
        Assert.Equal((0.85f, 0.22f, 0.18f), (shoot.r, shoot.g, shoot.b));
        Assert.Equal((0.2f, 0.45f, 0.85f), (aim.r, aim.g, aim.b));
        // The replacement is also written back to the player's settings, so a stored 0 does not
        // survive the set-up.
        Assert.Equal(opacity == 0 ? 80 : opacity, Data.Player.Settings.ControlsOpacity);

        // A later change of opacity has to reach both joystick images as well as the buttons.
        bed.Layout.SetOpacity(0.5f);
        Assert.Equal([0.5f, 0.5f], new[] { bed.Layout.JoystickBackground!.color.a, bed.Layout.JoystickFront!.color.a });
    }

    [Fact]
    public void A_finger_on_the_left_half_owns_the_joystick_until_it_lifts_and_steers_the_player()
    {
        // Left shooting puts a button on the joystick's half of the screen. Finger 1 can then be
        // refused only for touching a button, and finger 2 only for being on the right.
        using var bed = new BankControls(Shot.Left);
        var joystick = bed.Joystick;

        // On a button or on the right half, a finger never takes the stick.
        bed.Input.Touch(1, BankControls.ScreenCentre(bed.Layout.ShootLeft!));
        bed.Input.Touch(2, new Vector2(900, 300));
        BankControls.Frames(1);
        // An id of -1 means that no finger owns the stick.
        Assert.Equal(-1, joystick._fingerIdLeft);

        bed.Input.Touch(3, new Vector2(200, 200));
        BankControls.Frames(1);
        // Touching again with the same id moves the finger. The frame in between let the joystick
        // take (200, 200) as its start, so 200 further up reads as a full push of (0, 1).
        bed.Input.Touch(3, new Vector2(200, 400));
        BankControls.Frames(1);
        Assert.Equal((3, true), (joystick._fingerIdLeft, JoystickMove.MoveEnabled));
        Assert.Equal(new Vector2(0, 1), joystick.Axes);
        // The player's direction is checked a frame after the axes. The stick's up, (0, 1),
        // becomes forward in the world, (0, 0, 1).
        BankControls.Frames(1);
        Assert.Equal(new Vector3(0, 0, 1), PlayerControl.CurrentJoystiqDirection);

        // Right after a shot the cover taking defers itself: that shows it was asked.
        bed.Player.ShootSc!.ShootDurationForEffect = 1f;
        bed.Input.Lift(3);
        BankControls.Frames(1);
        Assert.Equal((-1, false, Vector2.Zero), (joystick._fingerIdLeft, JoystickMove.MoveEnabled, joystick.Axes));
        Assert.True(bed.Player.GetCoverSc!.IsInvoking(nameof(GetCover.CheckCoverOnFingerUp)));
        // A released stick is parked far off the screen.
        Assert.Equal(new Vector3(-1000, -1000, 0), joystick.transform.position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Behind_the_respawn_screen_or_an_intro_the_sticks_last_push_does_not_walk_the_character_on(bool respawnScreen)
    {
        using var bed = new BankControls();
        bed.Input.Touch(3, new Vector2(200, 200));
        BankControls.Frames(1);
        bed.Input.Touch(3, new Vector2(200, 400));
        BankControls.Frames(2);
        // The push must be seen to work first, otherwise the zero expected later would prove
        // nothing.
        Assert.Equal(new Vector3(0, 0, 1), PlayerControl.CurrentJoystiqDirection);

        if (respawnScreen)
            RespawnScreen.IsActive = true;
        else
            MissionManager.IntroInProgress = true;
        bed.Input.Lift(3);
        BankControls.Frames(2);
        // The direction is captured while the flag is still set. The flags are cleared before the
        // assertion, so a failure cannot leave them on for later tests.
        var during = PlayerControl.CurrentJoystiqDirection;
        RespawnScreen.IsActive = MissionManager.IntroInProgress = false;

        Assert.Equal(Vector3.Zero, during);
    }

    [Fact]
    public void A_fourth_finger_drops_the_joystick_and_asks_for_cover()
    {
        using var bed = new BankControls();
        bed.Input.Touch(1, new Vector2(200, 200));
        BankControls.Frames(1);
        bed.Player.ShootSc!.ShootDurationForEffect = 1f;

        // Fingers 2 to 4 land at x = 740, 760 and 780 before the next frame. With finger 1 still
        // down, that frame sees four at once.
        for (var finger = 2; finger <= 4; finger++)
            bed.Input.Touch(finger, new Vector2(700 + finger * 20, 500));
        BankControls.Frames(1);

        Assert.Equal(-1, bed.Joystick._fingerIdLeft);
        Assert.True(bed.Player.GetCoverSc!.IsInvoking(nameof(GetCover.CheckCoverOnFingerUp)));
    }

    [Fact]
    public void Key_map_fingers_steer_the_joystick_and_hold_the_shoot_button()
    {
        using var bed = new BankControls();
        TouchStandIn.Install(TouchKeyMap.Load(Path.Combine(Scene.SceneFixture.ContentFolder(), "dev", "touch_keys.json"))!);

        bed.Input.Press(KeyCode.W);
        bed.Input.Press(KeyCode.Space);
        // The key map turns the keys into fingers, and ten frames give the move finger time to
        // land and push. The bound of 0.9 leaves room for a push that is not quite full.
        BankControls.Frames(10);
        Assert.Equal(TouchStandIn.MoveFingerId, bed.Joystick._fingerIdLeft);
        Assert.True(PlayerControl.CurrentJoystiqDirection.Z > 0.9f);
        Assert.True(bed.Player.ShootSc!.IsShooting);

        bed.Input.Release(KeyCode.Space);
        bed.Input.Release(KeyCode.W);
        BankControls.Frames(2);
        Assert.False(bed.Player.ShootSc.IsShooting);
        Assert.Equal((-1, Vector3.Zero), (bed.Joystick._fingerIdLeft, PlayerControl.CurrentJoystiqDirection));
    }

    // The desktop's look keys turn the view while its key map stands in for the touch screen, as a drag would.
    [Fact]
    public void With_the_key_map_the_arrow_keys_turn_the_view()
    {
        GamepadInput.UseExtraBindings(File.ReadAllText(Path.Combine(Scene.SceneFixture.ContentFolder(), "dev", "gameplay_keys.json")));
        try
        {
            // The bed is declared inside the try, so it is disposed before the finally block
            // removes the extra bindings. Those are static and would otherwise reach later tests.
            using var bed = new BankControls();
            TouchStandIn.Install(TouchKeyMap.Load(Path.Combine(Scene.SceneFixture.ContentFolder(), "dev", "touch_keys.json"))!);
            var look = bed.Player.LookSc!;
            // The view gets two frames to settle, so the difference measured below comes from the
            // arrow key.
            BankControls.Frames(2);
            var before = look._x;

            bed.Input.Press(KeyCode.RightArrow);
            BankControls.Frames(10);
            bed.Input.Release(KeyCode.RightArrow);

            Assert.True(look._x - before > 5f, $"the view turned {look._x - before} degrees");
        }
        finally
        {
            GamepadInput.UseExtraBindings(null);
        }
    }

    [Fact]
    public void Without_shooting_control_the_shoot_button_vanishes_and_lets_go()
    {
        using var bed = new BankControls();
        var button = bed.Layout.ShootRight!.GetComponent<ShootButton>()!;
        // The press is made directly on the component, so no finger is down that could press again
        // later.
        button.StartShooting();
        BankControls.Frames(1);
        Assert.True(bed.Player.ShootSc!.IsShooting);

        PlayerControl.EnableShootingControl = false;
        BankControls.Frames(1);

        Assert.False(button.Pressed);
        // The button disappears through its alpha. Its object and components remain, which is why
        // they can still be read and called.
        Assert.Equal(0f, button.GetComponent<Image>()!.color.a);
        // The fire control lets go once the press's first shot, held back after the pause before it, has left the gun.
        BankControls.Frames(10);
        Assert.False(bed.Player.ShootSc.IsShooting);
        // Pressing is refused while shooting is locked.
        button.StartShooting();
        Assert.False(button.Pressed);
    }

    // Each tap on the aim button, a finger put down and lifted, turns the aim over the shoulder on and then off again.
    [Fact]
    public void A_tap_on_the_aim_button_aims_over_the_shoulder_and_the_next_tap_lowers_the_gun()
    {
        using var bed = new BankControls();
        var aim = BankControls.ScreenCentre(bed.Layout.AimRight!);

        var zoomed = new List<bool>();
        for (var tap = 0; tap < 2; tap++)
        {
            bed.Input.Touch(4, aim);
            // Frames on both sides of the lift keep press and release apart, and let the second
            // tap reuse finger 4 as a new touch.
            BankControls.Frames(2);
            bed.Input.Lift(4);
            BankControls.Frames(2);
            zoomed.Add(Look.SmallZoom);
        }

        Assert.Equal([true, false], zoomed);
    }
}
