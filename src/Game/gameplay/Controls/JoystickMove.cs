using Engine.Rendering;
using Engine.InputSystem;

/// <summary>
/// The floating movement joystick: the first finger that lands on the joystick's half of the screen, outside the
/// buttons, owns it until it lifts; the stick is centred where that finger landed and parked off-screen otherwise.
/// </summary>
public class JoystickMove : Behaviour
{
    const int MaxTouchesWhileSteering = 3;
    static readonly Vector2 Parked = new(-1000f, -1000f);

    /// <summary>A finger (or the gamepad's stick) steers the character.</summary>
    public static bool MoveEnabled;

    static JoystickMove() => Runtime.ResetCallbacks += () => MoveEnabled = false;

    public OnScreenStick? _joystik;
    public int _fingerIdLeft = -1;
    bool _prevTapOnButton;

    /// <summary>The stick's horizontal and vertical axes.</summary>
    public Vector2 Axes => _joystik.Exists() ? _joystik.Axes : Vector2.Zero;

    protected override void Start()
    {
        _joystik = GetComponent<OnScreenStick>();
        if (!_joystik.Exists())
            Debug.LogError($"JoystickMove on \"{name}\" has no OnScreenStick beside it; the joystick stays still.");
        Park();
        enabled = PlayerControl.CurrentPlayerControls == PlayerControl.PlayerControls.MobileJoystiq;
        MoveEnabled = false;
    }

    protected override void Update()
    {
        if (PlayerControl.CurrentPlayerControls == PlayerControl.PlayerControls.PC || !_joystik.Exists())
            return;
        HoldForInWorldButton();
        if (MissionManager.IntroInProgress || MissionManager.MissionEnded || IntroCameraOn() || !PlayerControl.EnableMovementControl)
            return;
        TakeFinger();
        if (_fingerIdLeft < 0)
            return;
        if (Input.touchCount > MaxTouchesWhileSteering || OwnerTouch() is not { } owner || owner.phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            ResetJoystik();
            return;
        }
        _joystik.Drag(owner.position);
    }

    // A tap on an in-world button stops the character under the finger; the finger keeps the stick.
    void HoldForInWorldButton()
    {
        var tapped = Control3dButtons.TappedOn3DButton;
        if (tapped == _prevTapOnButton)
            return;
        _prevTapOnButton = tapped;
        if (tapped && OwnerTouch() is { } owner)
            _joystik!.Initialise(owner.position);
    }

    void TakeFinger()
    {
        for (var i = 0; i < Input.touchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.phase != TouchPhase.Began || _fingerIdLeft >= 0 || !OnJoystickHalf(touch.position)
                || !CustomSwipe.IsPositionValidWholeScreen(touch.position))
                continue;
            _fingerIdLeft = touch.fingerId;
            _joystik!.Initialise(touch.position);
            MoveEnabled = true;
        }
    }

    static bool OnJoystickHalf(Vector2 point) => SetControls.LeftHanded ? point.X > Screen.width / 2f : point.X < Screen.width / 2f;

    static bool IntroCameraOn() => ResourceManager.IntroCamera.Exists() && ResourceManager.IntroCamera.enabled;

    Touch? OwnerTouch()
    {
        for (var i = 0; i < Input.touchCount; i++)
            if (Input.GetTouch(i).fingerId == _fingerIdLeft)
                return Input.GetTouch(i);
        return null;
    }

    /// <summary>Drops the finger, parks the stick and asks the cover taking for cover.</summary>
    public void ResetJoystik()
    {
        _fingerIdLeft = -1;
        Park();
        PlayerControl.TakeCoverOnRelease();
        MoveEnabled = false;
    }

    void Park()
    {
        if (_joystik.Exists())
            _joystik.Initialise(Parked);
    }
}
