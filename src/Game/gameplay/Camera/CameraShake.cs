using Engine.Rendering;

/// <summary>
/// The player camera's reactions: explosion shakes fading with distance, a small roll to alternating sides on each shot
/// and field-of-view kicks on shots and kills. Callers use the static operations; one component in the mission scene
/// applies the shared state to <see cref="EyeObject"/> after every other per-frame update, the player's camera
/// placement among them.
/// </summary>
[ExecutionOrder(CameraOrder.Shake)]
public class CameraShake : Behaviour
{
    // The shake, recoil and field-of-view kicks of one mission end with it.
    static CameraShake() => Runtime.ResetCallbacks += Still;

    static void Still()
    {
        _shake = default;
        _recoil = default;
        _recoilAmount = default;
        _recoilAmountAngle = default;
        _recoilAmountAngleGoal = default;
        _originalEulerAngles = default;
        _shakeAmount = default;
        _shakeDuration = default;
        _currentRecoilCounter = default;
        _prevRecoilCounter = default;
        _currentPosition = default;
        _currentLocalPosition = default;
        _startFov = default;
        _killFov = default;
        _killFovTimer = default;
        recoilFov = default;
    }

    const float RecoilStrength = 0.2f;
    const float KillFovDuration = 0.15f;
    const float KillFovAmount = 5f;

    /// <summary>The object moved and rotated: the camera's eye. Nothing happens while it is unset.</summary>
    public GameObject? EyeObject;

    public float DecreaseFactor = 1f;

    PlayerContainer? _playerContainer;

    internal static bool _shake;
    internal static bool _recoil;
    internal static float _recoilAmount;
    internal static float _recoilAmountAngle;
    internal static float _recoilAmountAngleGoal;
    internal static Vector3 _originalEulerAngles;
    internal static float _shakeAmount;
    internal static float _shakeDuration;
    internal static int _currentRecoilCounter;
    internal static int _prevRecoilCounter;
    internal static Vector3 _currentPosition;
    internal static Vector3 _currentLocalPosition;
    internal static float _startFov;
    internal static float _killFov;
    internal static float _killFovTimer;
    internal static float recoilFov;

    /// <summary>The base field of view the kicks are added to: the main camera's when the component started.</summary>
    public static float StartFov
    {
        get => _startFov;
        set => _startFov = value;
    }

    /// <summary>
    /// Shakes at full <paramref name="amount"/> within <paramref name="MinRange"/> of the eye, fading to nothing at
    /// <paramref name="MaxRange"/>; ignored while a shake runs.
    /// </summary>
    public static void ShakeCameraBasedOnDistance(Vector3 grenadePosArg, float duration, float amount, float MinRange, float MaxRange)
    {
        if (_shake)
            return;
        var distance = Vector3.Distance(_currentPosition, grenadePosArg);
        var factor = distance < MinRange ? 1f
            : distance > MaxRange ? 0f
            : 1f - (distance - MinRange) / (MaxRange - MinRange);
        _shakeAmount = factor * amount;
        _shake = _shakeAmount > 0f;
        _shakeDuration = _shake ? duration : 0f;
    }

    /// <summary>Starts a shake whatever the distance, replacing a running one.</summary>
    public static void ShakeCamera(Vector3 grenadePosArg, float duration, float amount)
    {
        _shakeAmount = amount;
        _shakeDuration = duration;
        _shake = true;
    }

    /// <summary>A shot: rolls the eye a little, to the other side than the shot before, and widens the view.</summary>
    public static void RecoilCamera()
    {
        if (_killFovTimer > 0f)
        {
            _recoil = false;
            _recoilAmount = 0f;
            _currentRecoilCounter = 0;
            return;
        }
        _recoil = true;
        _recoilAmount = RecoilStrength;
        _currentRecoilCounter++;
        recoilFov = GameRandom.Range(2f, 4f);
        var a = _recoilAmount;
        _recoilAmountAngleGoal = _currentRecoilCounter % 2 != 0 ? GameRandom.Range(0.3f * a, 2f * a) : GameRandom.Range(-2f * a, -0.3f * a);
    }

    public static void SetFovOnKill() => _killFovTimer = KillFovDuration;

    public static void ResetSprintShake()
    {
    }

    protected override void Start()
    {
        _shakeAmount = 0f;
        _shakeDuration = 0f;
        _shake = false;
        if (EyeObject.Exists())
            _currentPosition = EyeObject.transform.position;
        if (Camera.main is { } main)
            _startFov = main.fieldOfView;
        _playerContainer = ResourceManager.PlayerContainer;
        _killFov = 0f;
        _killFovTimer = 0f;
    }

    protected override void LateUpdate()
    {
        if (!EyeObject.Exists())
            return;
        var eye = EyeObject.transform;
        var dt = Time.deltaTime;
        if (_shake)
            Shake(eye, dt);
        if (_recoil)
            Roll(eye, dt);
        if (!_shake && !_recoil)
        {
            _currentPosition = eye.position;
            _currentLocalPosition = eye.localPosition;
            _originalEulerAngles = eye.localEulerAngles;
        }
        FieldOfView(dt);
        if (_killFovTimer > 0f)
        {
            _killFov = MathUtil.Lerp(_killFov, KillFovAmount, 36f * dt);
            _killFovTimer -= dt;
        }
        if (_killFovTimer < 0f)
            _killFov = MathUtil.Lerp(_killFov, 0f, 36f * dt);
        recoilFov = MathUtil.Lerp(recoilFov, 0f, 30f * dt);
    }

    void Shake(Transform eye, float dt)
    {
        if (_shakeDuration > 0f)
        {
            var strength = _shakeAmount * _shakeDuration;
            eye.localPosition = _currentLocalPosition + GameRandom.insideUnitSphere * strength;
            eye.localEulerAngles = _originalEulerAngles + GameRandom.insideUnitSphere * (3f * strength);
            _shakeDuration -= dt * DecreaseFactor;
            return;
        }
        _shakeDuration = 0f;
        eye.localPosition = _currentLocalPosition;
        eye.localEulerAngles = _originalEulerAngles;
        _shake = false;
    }

    static void Roll(Transform eye, float dt)
    {
        if (_currentRecoilCounter != _prevRecoilCounter)
        {
            if (_currentRecoilCounter <= 1)
                _recoilAmountAngleGoal = 0f;
            _prevRecoilCounter = _currentRecoilCounter;
        }
        if (MathF.Abs(_recoilAmountAngle - _recoilAmountAngleGoal) < 0.1f)
            _recoilAmountAngleGoal = 0f;
        var angles = eye.localEulerAngles;
        eye.localEulerAngles = angles with { Z = angles.Z + _recoilAmountAngle };
        _recoilAmountAngle = MathUtil.Lerp(_recoilAmountAngle, _recoilAmountAngleGoal, 15f * dt);
        _recoilAmount = MathUtil.Lerp(_recoilAmount, 0f, 4f * dt);
        if (_recoilAmount < 0.05f && _recoilAmountAngle < 0.01f)
        {
            _recoil = false;
            _recoilAmount = 0f;
        }
    }

    // A sniper's zoom owns the field of view.
    void FieldOfView(float dt)
    {
        var weapon = _playerContainer.Exists() ? _playerContainer.InventorySc : null;
        if (!weapon.Exists() || weapon.CurrentWeapon?.Type == Enumerations.WeaponType.Sniper)
            return;
        var camera = MissionObjects.GameCamera;
        if (!camera.Exists() || !camera.enabled)
            return;
        camera.fieldOfView = MathUtil.Lerp(camera.fieldOfView, _startFov + _killFov + recoilFov, 15f * dt);
    }
}
