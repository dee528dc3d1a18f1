/*
 * Collects look input and turns it into the camera pivot's rotation and the weapon's aim. Update
 * reads touches, then the mouse, then the gamepad or look keys into _gestureDelta, where a later
 * source replaces an earlier one. CameraRotation scales that delta into the yaw _x and pitch _y,
 * smooths the pivot toward them and clears the delta, so each input is used once. Aiming then
 * relies on the camera's view to place the IK target, weighted by _aimWeight.
 */
using Engine.Rendering;
using Engine.InputSystem;

/// <summary>
/// The look input turned into yaw and pitch (an aiming finger's drag, the mouse, the gamepad's look stick), the aim
/// zoom, the aiming pose's weight on the character's animator layers and the aim inverse kinematics.
/// </summary>
public partial class Look
{
    const float DeltaClamp = 200f;
    const float ZoomSensitivity = 0.19f;
    const float FreeSensitivity = 0.25f;
    const float MouseFactor = 10f;
    const float GamepadFactor = 15f;
    const float ResetTime = 0.1f;
    const float AimReach = 50f;
    const int AimLayer = 1;
    const int ReloadLayer = 2;
    const int SwitchLayer = 3;

    /// <summary>The base look sensitivity, set every frame by the zoom and the weapon's scope.</summary>
    public float Sensitivity = FreeSensitivity;

    /// <summary>
    /// Outside a car, CameraRotation overwrites both pitch limits on each call, so these starting
    /// values last only until then.
    /// </summary>
    public float yMinLimit = -58f;
    public float yMaxLimit = 58f;
    public float x_Sniper_Sway;
    public float y_Sniper_Sway;
    public Vector2 _sniperShake;
    public Vector2 _gestureDelta;
    public Vector2 _deltaMove;
    /// <summary>
    /// Seconds left before CountDownDeltaReset clears _deltaMove; each move of the aiming finger
    /// restarts it.
    /// </summary>
    public float _timeForReset = ResetTime;
    /// <summary>
    /// Holds -1 while no finger steers the look.
    /// </summary>
    public int _aimingFingerIndex = -1;
    public Vector2 _currentMousePos;
    public Vector2 _prevMousePos;
    public bool _setMouseDelta;
    public float _ikForWeapons;
    public float _ikForWeaponsIdle;

    /// <summary>The aim pole target cover taking moves.</summary>
    public GameObject? PoleSphereTarget;
    public float _sightWeight;
    public bool _lookAt;

    /// <summary>How far the aiming pose is blended in, 0 to 1.</summary>
    public float AimWeight
    {
        get => _aimWeight;
        set => _aimWeight = value;
    }

    public float SightWeight
    {
        get => _sightWeight;
        set => _sightWeight = value;
    }

    public bool LookAt => _lookAt;

    public Vector2 DeltaMove => _deltaMove;

    protected override void Update()
    {
        if (!_playerContainer.Exists() || !ResourceManager.PlayerContainer.Exists() || !ResourceManager.IsGameCameraEnabled()
            || UI_PanelControlWithFade.PauseMP || SpectateCamera._spectateMode || Control() is { PlayerState: Enumerations.PlayerState.Dead })
            return;
        ReadFingers();
        if (PlayerControl.CurrentPlayerControls == PlayerControl.PlayerControls.PC)
            ReadMouse();
        // Assigned even when the stick rests at zero, so in gamepad mode it replaces a finger's
        // drag from the same frame.
        if (PlayerControl.CurrentPlayerControls == PlayerControl.PlayerControls.Gamepad && GamepadInput.ProcessGamepadGameplayCommands())
            _gestureDelta = GamepadInput.PlayerControls.Gameplay.Look.ReadValue<Vector2>() * GamepadFactor;
        // A desktop playing the touch controls turns the view with its look keys (the arrows) as well as with a drag.
        else if (TouchStandIn.active && MayAim() && GamepadInput.ProcessGamepadGameplayCommands()
            && GamepadInput.PlayerControls.Gameplay.Look.ReadValue<Vector2>() is { } keys && keys != Vector2.Zero)
            _gestureDelta = keys * GamepadFactor;
        AimAssist.Update();
        if (Data.Player.Settings.ShootButton == Enumerations.ShootButton.Auto)
            AutomaticShooting.Update();
    }

    void ReadMouse()
    {
        // The first read takes the current position as the previous one, so the stored pair starts
        // without a jump.
        if (!_setMouseDelta)
        {
            _prevMousePos = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
            _setMouseDelta = true;
        }
        _currentMousePos = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        Cursor.lockState = CursorLockMode.None;
        // The look comes from the mouse axes, not from the difference of the two stored positions.
        _deltaMove = new Vector2(Input.GetAxis("Mouse X") * MouseFactor, Input.GetAxis("Mouse Y") * MouseFactor);
        _gestureDelta = _deltaMove;
        Cursor.lockState = CursorLockMode.Locked;
        _prevMousePos = _currentMousePos;
    }

    void ReadFingers()
    {
        foreach (var touch in Input.touches)
        {
            switch (touch.phase)
            {
                case TouchPhase.Began:
                    OnFingerDown(touch.fingerId, touch.position);
                    break;
                // Moves of other fingers, such as one on the joystick, must not turn the view.
                case TouchPhase.Moved when touch.fingerId == _aimingFingerIndex && MayAim():
                    _gestureDelta = _deltaMove = touch.deltaPosition;
                    _timeForReset = ResetTime;
                    break;
                case TouchPhase.Ended or TouchPhase.Canceled:
                    OnFingerUp(touch.fingerId);
                    break;
            }
        }
    }

    /// <summary>A finger starting on the aiming side of the screen (or anywhere, aiming over the whole screen) steers the look until it lifts.</summary>
    public void OnFingerDown(int finger, Vector2 position)
    {
        if (!MayAim() || UI_PanelControlWithFade.PauseMP || Time.timeScale <= 0f || !CustomSwipe.IsPositionValidWholeScreen(position)
            || PlayerControl.CurrentPlayerControls != PlayerControl.PlayerControls.MobileJoystiq || PlayerControl.EnableAim == -1)
            return;
        // Over the whole screen any finger aims (a lesson holds the feet then); otherwise the joystick keeps its half.
        var aimingWidth = (PlayerControl.EnableAimOverEntireScreenControl ? 1f : 0.5f) * Screen.width;
        // On a screen 1000 wide, the half-screen setting takes x above 500, or below 500 for
        // left-handed play; the whole-screen setting takes x above 0, or below 1000.
        var onAimingSide = SetControls.LeftHanded ? position.X < aimingWidth : position.X > Screen.width - aimingWidth;
        // The first finger keeps the look; a second one is ignored until OnFingerUp frees the
        // index.
        if (onAimingSide && _aimingFingerIndex == -1)
            _aimingFingerIndex = finger;
    }

    public void OnFingerUp(int finger)
    {
        if (LoadingScreenShows() || !enabled || finger != _aimingFingerIndex || PlayerControl.CurrentPlayerControls == PlayerControl.PlayerControls.PC)
            return;
        _aimingFingerIndex = -1;
        _deltaMove = Vector2.Zero;
    }

    /// <summary>
    /// Checked when a finger lands and again on each move, so dying in mid-drag stops the steering
    /// at once.
    /// </summary>
    bool MayAim() => !LoadingScreenShows() && enabled && PlayerControl.CurrentPlayerControls != PlayerControl.PlayerControls.PC
        && !MissionManager.IntroInProgress && !(ResourceManager.IntroCamera.Exists() && ResourceManager.IntroCamera.enabled)
        && Control() is not { PlayerState: Enumerations.PlayerState.Dead };

    static bool LoadingScreenShows() => LoadingScreen.Instance.Exists() && !LoadingScreen.Instance.IsHidden();

    void CameraRotation()
    {
        var control = Control();
        if (_gestureDelta.LengthSquared() >= 1e-10f && control.Exists())
            control.UpdateAfkTimer();
        // In a car only maxAngle changes; the pitch limits stay as the last other state left them.
        if (control is { PlayerState: Enumerations.PlayerState.InCar })
            maxAngle = 75f;
        else if (control is { PlayerState: Enumerations.PlayerState.ShootFromCover })
            (maxAngle, yMinLimit, yMaxLimit) = (40f, -30f, 20f);
        else
            (maxAngle, yMinLimit, yMaxLimit) = (_startMaxAngle, -40f, 40f);
        // Must follow the branches above, which would otherwise set the limit back.
        if (control.Exists() && control.Health <= 0f)
            yMaxLimit = 60f;
        // Caps a sudden sideways jump: at a total factor of 0.25, one call turns the yaw by at
        // most 50 degrees. Pitch needs no cap here because its limits bound it below.
        _gestureDelta.X = Math.Clamp(_gestureDelta.X, -DeltaClamp, DeltaClamp);
        var weapon = CurrentWeapon();
        Sensitivity = !SmallZoom ? FreeSensitivity
            : weapon is { Type: Enumerations.WeaponType.Sniper } && weapon.zoom.Exists() ? weapon.zoom.CurrentSensitivity
            : ZoomSensitivity;
        // With the setting at 50 and the other factors at 1, k is 0.25 unzoomed, so a delta of 40
        // turns the view 10 degrees; at the zoom's 0.19 it turns 7.6.
        var k = SettingsFactor() * AimAssist.SensitivityMagnetPvp * AimAssist.SensitivityMagnet * SensitivityFactorOnDead * SensitivityFactorOnLock * Sensitivity;
        _y = Math.Clamp(_y - k * _gestureDelta.Y, yMinLimit, yMaxLimit);
        _x += k * _gestureDelta.X;
        if (weapon is { Type: Enumerations.WeaponType.Sniper })
        {
            // The sway is kept apart from _x and _y, so closing the scope sets it to zero without
            // having shifted the player's own aim.
            var scoped = weapon.Scope.Exists() && SmallZoom;
            x_Sniper_Sway = scoped ? weapon.Scope!.x * SensitivityFactorOnLock : 0f;
            y_Sniper_Sway = scoped ? weapon.Scope!.y * SensitivityFactorOnLock : 0f;
        }
        // Cancels slow motion: at a time scale of 0.5 deltaTime is halved and this factor is 2, so
        // the view follows at its normal pace. The fallback of 1 avoids dividing by zero when time
        // stands still.
        var unscaled = Time.timeScale > 0f ? 1f / Time.timeScale : 1f;
        _quaterionForLerp = Rotation.Slerp(_quaterionForLerp, LookRotation(), unscaled * Time.deltaTime * 15f);
        // Only yaw and pitch are taken back out, which drops any roll the interpolation brings in.
        // The shake is added to the output alone, so it never builds up in the smoothed rotation.
        var e = Rotation.ToEuler(_quaterionForLerp);
        Pivot!.rotation = Yaw(e.Y + _sniperShake.X) * Pitch(e.X + _sniperShake.Y);
        // Touches write a delta only when they move; without this reset the last drag would go on
        // turning the view.
        _gestureDelta = Vector2.Zero;
    }

    /// <summary>The player's look-sensitivity setting as a factor: 50 gives 1, 0 gives 0.5, 100 gives 1.5.</summary>
    public static float SettingsFactor() => Data.Player.Settings.Sensitivity * 0.01f + 0.5f;

    /// <summary>
    /// Yaw stands to the left of pitch, so it turns about the world's vertical axis and the horizon
    /// stays level.
    /// </summary>
    Quaternion LookRotation() => Yaw(_x) * Yaw(x_Sniper_Sway) * Pitch(_y) * Pitch(y_Sniper_Sway);

    static Quaternion Yaw(float degrees) => Rotation.AngleAxis(degrees, Vector3.UnitY);

    static Quaternion Pitch(float degrees) => Rotation.AngleAxis(degrees, Vector3.UnitX);

    void CountDownDeltaReset()
    {
        _timeForReset -= Time.deltaTime;
        // Counts from the last finger move, so a finger held still stops reporting movement after
        // 0.1 seconds.
        if (_timeForReset > 0f)
            return;
        _timeForReset = 0f;
        _deltaMove = Vector2.Zero;
    }

    /// <summary>Points the weapon at the screen centre: the aim target eases to 50 m along its ray and the aim IK solves toward it.</summary>
    void Aiming()
    {
        // Below this weight the pose hardly shows, so the target stays put and no solve is run.
        if (_aimWeight <= 0.01f || ResourceManager.GameCamera is not { } camera || Pivot is not { } pivot)
            return;
        var kept = pivot.rotation;
        var ray = camera.ScreenPointToRay(new Vector3(Screen.width / 2f, Screen.height / 2f, 0f));
        if (AimingSphereTarget.Exists())
        {
            var target = AimingSphereTarget.transform;
            // Covers a share of the remaining way: a tenth in a 0.02 second frame, all of it from
            // 0.2 seconds up, where the clamp prevents overshooting.
            target.position += (ray.GetPoint(AimReach) - target.position) * MathUtil.Clamp01(Time.deltaTime * 5f);
            if (AimIK.Exists())
            {
                AimIK.Target = target;
                // The solver fades in and out with the pose, so the arms don't snap onto the
                // target.
                AimIK.PositionWeight = _aimWeight;
                AimIK.Solve();
            }
        }
        // Puts the view back as it was before the solve, whatever the solve did to the pivot.
        pivot.rotation = kept;
    }
}
