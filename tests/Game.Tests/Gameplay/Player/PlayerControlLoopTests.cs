/*
 * Drives PlayerControl through simulated input and checks what its per-frame loop makes of it. Bed
 * sets up a player in a development or live build, keys and gamepads are changed on the bed's
 * input, and nothing is noticed until PlayerBed.Frames runs the loop. Keyboard tests first tap K
 * to enter keyboard-and-mouse mode, which needs a development build. Several results and hooks are
 * static, so tests clear the ones they set by hand.
 */
using Engine;
using Engine.InputSystem;

namespace Game.Tests.Controls;

/// <summary>The control loop's gates: development keys only in a development build (the cheat key only with F12 held),
/// input modes from the gamepad and the "K" key, and the mission switches.</summary>
public class PlayerControlLoopTests
{
    /// <summary>
    /// The build kind is decided by the bundle identifier alone, so one bool switches between the
    /// two. The caller owns the bed and has to dispose of it.
    /// </summary>
    static PlayerBed Bed(bool development)
    {
        var bed = new PlayerBed();
        Application.identifier = development ? GameSparksSettingsHelper.DevelopmentBundleIdentifier : GameSparksSettingsHelper.LiveBundleIdentifier;
        return bed;
    }

    static void Tap(PlayerBed bed, params KeyCode[] keys)
    {
        foreach (var key in keys)
            bed.Input.Press(key);
        PlayerBed.Frames(1);
        foreach (var key in keys)
            bed.Input.Release(key);
        PlayerBed.Frames(1);
    }

    [Theory]
    [InlineData(true, new[] { KeyCode.F12, KeyCode.I }, true, 1000f)]
    [InlineData(true, new[] { KeyCode.I }, false, 1000f)]
    [InlineData(true, new[] { KeyCode.H }, false, 960f)]
    [InlineData(false, new[] { KeyCode.F12, KeyCode.I }, false, 1000f)]
    [InlineData(false, new[] { KeyCode.H }, false, 1000f)]
    public void Cheat_keys_work_only_in_a_development_build_and_I_only_with_F12_held(bool development, KeyCode[] keys, bool immortal, float health)
    {
        using var bed = Bed(development);

        Tap(bed, keys);

        Assert.Equal((immortal, health), (bed.Control.Immortal, bed.Control.Health));
    }

    [Theory]
    [InlineData(true, PlayerControl.PlayerControls.PC, PlayerControl.PlayerControls.MobileJoystiq)]
    [InlineData(false, PlayerControl.PlayerControls.MobileJoystiq, PlayerControl.PlayerControls.MobileJoystiq)]
    public void K_switches_to_keyboard_and_mouse_and_back_only_in_a_development_build(bool development,
        PlayerControl.PlayerControls afterOne, PlayerControl.PlayerControls afterTwo)
    {
        using var bed = Bed(development);

        Tap(bed, KeyCode.K);
        Assert.Equal(afterOne, PlayerControl.CurrentPlayerControls);
        // The keyboard-and-mouse mode reads W, A, S, D itself: the desktop's key fingers rest meanwhile.
        Assert.Equal(afterOne == PlayerControl.PlayerControls.PC, TouchStandIn.suspended);
        // In keyboard-and-mouse mode Q toggles the aim zoom.
        Tap(bed, KeyCode.Q);
        // In a live build the mode never left the joystick, so Q has to leave the zoom off; the
        // one comparison covers both rows.
        Assert.Equal(afterOne == PlayerControl.PlayerControls.PC, Look.SmallZoom);
        Tap(bed, KeyCode.K);
        Assert.Equal(afterTwo, PlayerControl.CurrentPlayerControls);
    }

    [Fact]
    public void In_keyboard_mode_W_A_S_D_move_the_player_and_letting_go_asks_for_cover()
    {
        using var bed = Bed(development: true);
        var cover = bed.Container.gameObject.AddComponent<GetCover>();
        bed.Container.GetCoverSc = cover;
        // The mode has to change before W and A are pressed, because the joystick mode is the
        // starting one.
        Tap(bed, KeyCode.K);
        // Right after a shot the cover taking defers itself: that shows it was asked.
        bed.Shoot.ShootDurationForEffect = 1f;

        bed.Input.Press(KeyCode.W);
        bed.Input.Press(KeyCode.A);
        PlayerBed.Frames(1);
        // W adds 1 on Z and A takes 1 on X. The sum isn't normalised, so a diagonal is (-1, 0, 1),
        // longer than a single key's direction.
        Assert.Equal(new System.Numerics.Vector3(-1, 0, 1), PlayerControl.CurrentJoystiqDirection);
        Assert.True(JoystickMove.MoveEnabled);

        bed.Input.Release(KeyCode.W);
        bed.Input.Release(KeyCode.A);
        PlayerBed.Frames(1);
        // The deferred cover check shows up as a pending invoke, so the test needs no real cover
        // to take.
        Assert.Equal((true, false), (cover.IsInvoking(nameof(GetCover.CheckCoverOnFingerUp)), JoystickMove.MoveEnabled));

        // Switched off before D goes down: with movement allowed D would give a sideways
        // direction, so zero shows that the switch blocks the key.
        PlayerControl.EnableMovementControl = false;
        bed.Input.Press(KeyCode.D);
        PlayerBed.Frames(1);
        Assert.Equal(System.Numerics.Vector3.Zero, PlayerControl.CurrentJoystiqDirection);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void Weapons_switch_by_key_only_while_switching_is_allowed(bool allowed, int switches)
    {
        using var bed = Bed(development: true);
        var chosen = new List<bool>();
        // The hook is static and receives a bool for each switch; collecting them lets the test
        // count calls, one for each number key when allowed and none otherwise.
        PlayerControl.SelectWeapon = chosen.Add;
        Tap(bed, KeyCode.K);
        bed.Control.EnableSwitchWeapons(allowed);

        Tap(bed, KeyCode.Alpha2);
        Tap(bed, KeyCode.Alpha1);

        Assert.Equal(switches, chosen.Count);
        // Cleared so that later tests don't call into this test's list.
        PlayerControl.SelectWeapon = null;
    }

    [Fact]
    public void A_gamepad_takes_over_only_when_chosen_and_unplugging_it_brings_the_joystick_back()
    {
        using var bed = Bed(development: false);
        var joystick = new GameObject("Joystick").AddComponent<JoystickMove>();
        ResourceManager.JoystickMoveSC = joystick;

        // The gamepad is connected while IsGamepadEnabled hasn't been turned on here, so the mode
        // has to stay on the joystick.
        bed.Input.ConnectGamepad();
        PlayerBed.Frames(1);
        Assert.Equal(PlayerControl.PlayerControls.MobileJoystiq, PlayerControl.CurrentPlayerControls);

        EquipItem.IsGamepadEnabled = true;
        // Unplugged and plugged in again with a frame after each, so the loop meets a new
        // connection once the gamepad has been chosen.
        bed.Input.ConnectGamepad(false);
        PlayerBed.Frames(1);
        bed.Input.ConnectGamepad();
        PlayerBed.Frames(1);
        Assert.Equal(PlayerControl.PlayerControls.Gamepad, PlayerControl.CurrentPlayerControls);
        // Turned off by hand so that finding it on at the end proves that unplugging enabled it
        // again.
        joystick.enabled = false;

        bed.Input.ConnectGamepad(false);
        PlayerBed.Frames(1);
        Assert.Equal(PlayerControl.PlayerControls.MobileJoystiq, PlayerControl.CurrentPlayerControls);
        Assert.True(joystick.enabled);
        EquipItem.IsGamepadEnabled = false;
        ResourceManager.JoystickMoveSC = null;
    }

    [Theory]
    [InlineData(true, Enumerations.ShootButton.Auto, true)]
    [InlineData(false, Enumerations.ShootButton.Left, false)]
    public void Turning_automatic_shooting_on_saves_the_setting_and_off_does_not(bool enable, Enumerations.ShootButton setting, bool saved)
    {
        using var bed = Bed(development: false);
        // The capture has to start before the call, since the warning it looks for is logged
        // during it.
        using var log = new LogCapture();

        // True gives Auto and a save attempt; false gives Left and no attempt, so no warning may
        // appear.
        bed.Control.EnableDisableAutoShoot(enable);

        Assert.Equal(setting, Data.Player.Settings.ShootButton);
        // No local store is open here, so a save shows as its warning.
        Assert.Equal(saved, log.Warnings.Any(w => w.Contains("\"PlayerSettings\" is not saved")));
    }
}
