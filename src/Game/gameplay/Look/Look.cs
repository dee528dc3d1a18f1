using Engine.Animation;
using Engine.Rendering;
using Engine.Toolkit.AimIK;

/// <summary>
/// The local player's third-person camera, on the camera's own object. On its first frame it builds the rig: a free
/// "eye" pivot that follows the character's head height and turns with the look, with the camera as its child at a
/// shoulder offset. After every other update it places pivot and camera for the situation, keeps the camera out of
/// walls, picks the shoulder from the cover point and turns the character toward the view. The look input, the zoom and
/// the aiming pose are its other parts; the aim assist, automatic shooting, the death pose and spectating are types of
/// their own that it owns, and a focus flight or the ground-following death camera on the same object takes the camera
/// over while it runs.
/// </summary>
public partial class Look : Behaviour
{
    const string EyeName = "eye";
    const float EyeHeight = 1.6f;
    const float DownEyeHeight = 0.9f;
    const int AllLayers = 1 << 0 | 1 << 8 | 1 << 9 | 1 << 10 | 1 << 11 | 1 << 14 | 1 << 16 | 1 << 17 | 1 << 19 | 1 << 21 | 1 << 22 | 1 << 23 | 1 << 25 | 1 << 28 | 1 << 29;
    const int HighQualityParticleLayers = 1 << 7 | 1 << 20;
    const string AutoshootIndexKey = "AutoshootIndex";
    const int DefaultAutoshootIndex = 2;
    const int MaxAutoshootIndex = 4;

    /// <summary>The layers whose colliders end the crosshair's reach: nothing behind them is shot at.</summary>
    public const int WallLayers = 1 << 0 | 1 << 8 | 1 << 16 | 1 << 29;

    static readonly int LocomotionId = Animator.StringToHash("Locomotion");
    static readonly int CrouchToMoveId = Animator.StringToHash("CrouchToMove");
    static readonly int CrouchId = Animator.StringToHash("Crouch");
    static readonly int IdleAnimationId = Animator.StringToHash("IdleAnimation");

    /// <summary>The aim zoom is on.</summary>
    public static bool SmallZoom { get; private set; }

    static Look() => Runtime.ResetCallbacks += () => SmallZoom = false;

    /// <summary>The automatic shooting's eagerness, 0 (patient) to 4; 2 until the player sets it.</summary>
    public static int AutoshootIndex
    {
        get => Math.Clamp(KeyValueStore.GetInt(AutoshootIndexKey, DefaultAutoshootIndex), 0, MaxAutoshootIndex);
        set
        {
            KeyValueStore.SetInt(AutoshootIndexKey, Math.Clamp(value, 0, MaxAutoshootIndex));
            KeyValueStore.Save();
        }
    }

    /// <summary>The rig's pivot: at the eye, turned by the look; the camera is its child.</summary>
    public GameObject? EyeObject;

    /// <summary>The pivot's child the wall rays start from.</summary>
    public GameObject? _gameObjectForRayCast;
    public Camera? _currentCamera;

    /// <summary>The camera's own animator, on only for the MVP shot.</summary>
    public Animator? _animator;
    public PlayerContainer? _playerContainer;

    /// <summary>Yaw and pitch of the view, in degrees.</summary>
    public float _x;
    public float _y;

    /// <summary>The smoothed view rotation the pivot turns toward.</summary>
    public Quaternion _quaterionForLerp = Quaternion.Identity;

    /// <summary>0 while the target snap turns the view (look input has no effect), else 1.</summary>
    public int SensitivityFactorOnLock = 1;

    /// <summary>Multiplies the look sensitivity; the death colour effect writes it.</summary>
    public float SensitivityFactorOnDead = 1f;
    public float _subdueLookSpeed;

    /// <summary>The aiming pose: its blend, the weights of the aim, reload and weapon-switch layers, and whether the view looks freely.</summary>
    public float _aimWeight = 1f;
    public float _layerWeightForAim;
    public float _layerWeightForReload;
    public float _layerWeightSwitchWeapon;
    public bool _freeLook = true;
    public bool _freeLookPrev = true;
    public bool UseIK = true;

    /// <summary>The aim IK's target, eased to 50 m along the screen centre's ray; streamed to the other players.</summary>
    public GameObject? AimingSphereTarget;
    public AimIK? AimIK;

    /// <summary>Widest angle between the view and the character's forward before the character is turned.</summary>
    public float maxAngle = 50f;
    public float _startMaxAngle = 50f;

    /// <summary>Factor on every base field of view.</summary>
    public float StartFovFactor = 1f;

    /// <summary>Camera offsets with the aim zoom at scope factor 0 and 1: x height, y side, z distance.</summary>
    public Vector3 CloseSightZoom = new(0.15f, 0.75f, -1.5f);
    public Vector3 FarSightZoom = new(0.1f, 0.6f, -0.8f);

    /// <summary>Base fields of view with the aim zoom at scope factor 1 and 0.</summary>
    public float CloseSightZoomFov = 30f;
    public float FarSightZoomFov = 45f;

    /// <summary>The held weapon's scope factor while the aim zoom is on, 0 without a scope.</summary>
    public float ZoomFactor;
    public float _cameraDistanceOffset;
    public Vector3 _camDefaultLocalPosition;
    public Vector3 _targetLocalPosition;
    public Vector3 _rootCameraPosition;
    public float _cameraDistance = -4f;
    public float _cameraSideDistance = 1.2f;
    public float _cameraHightDistance = 0.4f;
    public float _cameraWallDistance = 3f;
    public float _cameraWallSideDistance = 2f;
    public float SmallZoomCameraDamping = 1f;
    public float WallDamping = 1f;
    public float WallSideDamping = 1f;
    public float SprintCameraDistance;

    /// <summary>Speed factor of the rig's smoothing; starts at 0 so the rig settles in slowly.</summary>
    public float _downSpeed;
    public float TimeOutsideCover;

    /// <summary>The view's signed angle to the held cover's outward facing, in degrees.</summary>
    public float angleWithCover;
    public Vector3[] ClipPoints = new Vector3[5];
    public int _wallMask = 1 << 0 | 1 << 8 | 1 << 16 | 1 << 29 | 1 << 30;
    public bool _updateCameraSide;
    CameraSide _currentStance;
    float _cameraSideSign = 1f;
    public Vector3 ViewportPosition;

    /// <summary>The character's rotation when it took its car seat.</summary>
    public Quaternion _carCharacterRotation = Quaternion.Identity;

    public float CameraDistanceOffset
    {
        get => _cameraDistanceOffset;
        set => _cameraDistanceOffset = value;
    }

    /// <summary>The rig's level forward, from the view's yaw: the character's turning does not steer its own input.</summary>
    public Vector3 RigForward => Vector3.Transform(VectorExt.Forward, Rotation.FromEuler(0f, _x, 0f));

    Animator? CharacterAnimator => _playerContainer.Exists() ? _playerContainer.Anim : null;

    internal Transform? Pivot => EyeObject.Exists() ? EyeObject.transform : null;

    [NonSerialized] LookDeathCamera? _deathCamera;
    [NonSerialized] LookSpectateCamera? _spectateCamera;
    [NonSerialized] DeadLook? _groundDeathCamera;
    [NonSerialized] LookAimAssist? _aimAssist;
    [NonSerialized] LookAutomaticShooting? _automaticShooting;

    public LookAimAssist AimAssist => _aimAssist ??= new LookAimAssist(this);

    public LookAutomaticShooting AutomaticShooting => _automaticShooting ??= new LookAutomaticShooting();

    public bool AimedAtEnemy() => AimAssist.AimedAtEnemy();

    /// <summary>Firing starts: snap onto an enemy, else onto an opponent.</summary>
    public void InitSnap(Transform? head) => AimAssist.InitSnap(head);

    public void ResetAutomaticShooting() => AutomaticShooting.Reset();

    public void TurnOffAutoCrosshair() => AutomaticShooting.TurnOffCrosshair();

    /// <summary>The death pose; its speeds last as long as this component.</summary>
    public LookDeathCamera DeathCamera => _deathCamera ??= new LookDeathCamera(this);

    public LookSpectateCamera SpectateCamera => _spectateCamera ??= new LookSpectateCamera();

    public bool IsInSpectateMod() => SpectateCamera._spectateMode;

    public void StartSpectateMode() => SpectateCamera.Start();

    public void StartSpectateMode(string userId) => SpectateCamera.Start(userId);

    protected override void Start()
    {
        AimAssist.Start();
        SensitivityFactorOnLock = 1;
        SensitivityFactorOnDead = 1f;
        _startMaxAngle = maxAngle;
        _camDefaultLocalPosition = Camera.main.Exists() ? Camera.main.transform.localPosition : transform.localPosition;
        if (AimIK.Exists())
            AimIK.enabled = false;
        _playerContainer = GetComponentInParent<PlayerContainer>() ?? ResourceManager.PlayerContainer;
        SmallZoom = false;
        BuildRig();
        _currentCamera = GetComponent<Camera>();
        if (_currentCamera.Exists())
            _currentCamera.cullingMask = CullingMask();
        _updateCameraSide = false;
        _animator = GetComponent<Animator>();
        if (_animator.Exists())
            _animator.enabled = false;
        if (GetComponent<CameraShake>() is { } shake)
            shake.EyeObject = EyeObject;
        _groundDeathCamera = GetComponent<DeadLook>();
    }

    void BuildRig()
    {
        var player = _playerContainer.Exists() ? _playerContainer.transform : transform.parent;
        var eye = new GameObject(EyeName);
        eye.transform.position = (player?.position ?? transform.position) + Vector3.UnitY * EyeHeight;
        eye.transform.rotation = player?.rotation ?? Quaternion.Identity;
        _x = eye.transform.eulerAngles.Y;
        _y = 0f;
        _quaterionForLerp = eye.transform.rotation;
        transform.SetParent(eye.transform, false);
        transform.localRotation = Quaternion.Identity;
        transform.localPosition = _camDefaultLocalPosition;
        EyeObject = eye;
        eye.transform.SetParent(null);
        eye.transform.localScale = Vector3.One;
        _gameObjectForRayCast = new GameObject("CameraRayOrigin");
        _gameObjectForRayCast.transform.SetParent(eye.transform, false);
    }

    static int CullingMask()
    {
        var profile = GameSettings.CurrentSettings;
        return profile is null || profile.HighQualityParticles ? AllLayers | HighQualityParticleLayers : AllLayers;
    }

    // After every update, so the camera shows where the character ended the frame.
    protected override void LateUpdate()
    {
        if (!PlayerContainerPresent())
            return;
        if (SpectateCamera._spectateMode)
        {
            SpectateCamera.Update(transform);
            return;
        }
        // The game camera gives way to the intro camera in every state, the ground death camera's included.
        if (_currentCamera.Exists())
            _currentCamera.enabled = !(ResourceManager.IntroCamera.Exists() && ResourceManager.IntroCamera.enabled);
        // The ground-following death camera owns the rig from its start; the pose below stays for every other death.
        if (GroundDeathCameraRuns())
            return;
        if (!ResourceManager.IsGameCameraEnabled())
        {
            if (!_updateCameraSide && HasCoverVolume())
            {
                UpdateCameraSide();
                _updateCameraSide = true;
            }
            UpdateFreeLook();
            return;
        }
        UseIK = true;
        TakeZoomFactor();
        if (!ScopeZoomOn())
            SetBaseFieldOfView();
        AimAssist.UpdateTargetSnap();
        CameraRotation();
        RotateCharacter();
        CountDownDeltaReset();
        if (UseIK)
            Aiming();
        if (!PlaceCamera())
            return;
        UpdateFreeLook();
        UpdateAngleWithCover(CameraForward());
        UpdateCameraSide();
    }

    bool PlayerContainerPresent()
    {
        if (!_playerContainer.Exists())
            _playerContainer = ResourceManager.PlayerContainer;
        return _playerContainer.Exists() && Pivot is not null;
    }

    /// <summary>Places the rig by the situation; false when the dead camera took the frame.</summary>
    bool PlaceCamera()
    {
        var control = Control();
        if (control.Exists() && control.Health <= 0f && !control.Down && !control.Fall)
        {
            if (ResourceManager.PlayerGameObject.Exists())
                DeathCamera.Update(ResourceManager.PlayerGameObject.transform.position);
            return false;
        }
        if (IsSniperWeapon() && ScopeZoomOn())
            SniperPlacement();
        else
            NormalPlacement();
        return true;
    }

    /// <summary>Writes the base field of view the camera shake eases the game camera toward.</summary>
    void SetBaseFieldOfView()
    {
        if (SmallZoom)
            CameraShake.StartFov = StartFovFactor * MathUtil.Lerp(FarSightZoomFov, CloseSightZoomFov, MathUtil.Clamp01(ZoomFactor));
        else if (ShootTime() > 0f)
            CameraShake.StartFov = StartFovFactor * MathUtil.Clamp(CameraShake.StartFov * 0.98f, 48f, 60f);
        else
            CameraShake.StartFov = StartFovFactor * 60f;
    }

    /// <summary>Places the camera where movement starts the character: over the right shoulder, at once.</summary>
    public void SetLoacalPositionOnStart()
    {
        var start = new Vector3(0.72f, 0.24f, (_cameraDistanceOffset - 3f) * 0.6f);
        _targetLocalPosition = _camDefaultLocalPosition = start;
        _cameraSideDistance = start.X;
        _cameraHightDistance = start.Y;
        _cameraDistance = start.Z;
        transform.localPosition = start;
    }

    /// <summary>Snaps the rig behind the player, level, as respawn and placing the player need.</summary>
    public void ResetLookImediate(Vector3 forward)
    {
        var player = _playerContainer.Exists() ? _playerContainer.transform : ResourceManager.PlayerGameObject.Exists() ? ResourceManager.PlayerGameObject.transform : null;
        if (player is null || Pivot is not { } pivot)
            return;
        _rootCameraPosition = player.position + Vector3.UnitY * EyeHeight;
        pivot.position = _rootCameraPosition;
        pivot.rotation = player.rotation;
        _x = pivot.eulerAngles.Y;
        _y = 0f;
        _quaterionForLerp = LookRotation();
    }

    /// <summary>In a car seat the view starts along the seat.</summary>
    public void FixRotationInCar(float seatRotationY)
    {
        _x = seatRotationY;
        if (ResourceManager.PlayerGameObject.Exists())
            _carCharacterRotation = ResourceManager.PlayerGameObject.transform.rotation;
    }

    public void StartMVPAnimation()
    {
        if (!_animator.Exists())
            return;
        _animator.enabled = true;
        _animator.Play("MVPCameraAnimation", 0, 0f);
    }

    /// <summary>True when the point shows well inside the screen (10 % to 90 % both ways) in front of the game camera.</summary>
    public bool IsInViewPort(Vector3 position, out Vector3 screenPosition)
    {
        var camera = ResourceManager.GameCamera;
        if (camera.Exists() && camera.enabled)
            ViewportPosition = camera.WorldToScreenPoint(position);
        var p = ViewportPosition;
        if (p.X > Screen.width * 0.1f && p.X < Screen.width * 0.9f && p.Y > Screen.height * 0.1f && p.Y < Screen.height * 0.9f && p.Z > 0f)
        {
            screenPosition = Vector3.Zero;
            return true;
        }
        screenPosition = p;
        return false;
    }

    /// <summary>Moves start toward end by the fraction speed, clamped to 0..1.</summary>
    public static void DampingVector3(ref Vector3 start, Vector3 end, float speed) => start += (end - start) * MathUtil.Clamp01(speed);

    internal static float Ease(float value, float target, float rate) => value + (target - value) * MathUtil.Clamp01(Time.deltaTime * rate);

    bool GroundDeathCameraRuns() => _groundDeathCamera.Exists() && _groundDeathCamera.IsFollowing;

    PlayerControl? Control() => _playerContainer.Exists() ? _playerContainer.PlayerControlSc : null;

    bool IsDownOrKnocked() => Control() is { } control && (control.Down || control.Fall);

    float ShootTime() => _playerContainer.Exists() && _playerContainer.ShootSc.Exists() ? _playerContainer.ShootSc.ShootDurationForEffect : 0f;

    void SetShootTime(float value)
    {
        if (_playerContainer.Exists() && _playerContainer.ShootSc.Exists())
            _playerContainer.ShootSc.ShootDurationForEffect = value;
    }

    /// <summary>The inventory's current weapon; a character without an inventory, or whose inventory has none yet, holds the weapon under it.</summary>
    internal WeaponInterface? CurrentWeapon()
    {
        if (!_playerContainer.Exists())
            return null;
        var weapon = _playerContainer.InventorySc.Exists() && _playerContainer.InventorySc.CurrentWeapon.Exists()
            ? _playerContainer.InventorySc.CurrentWeapon : _playerContainer.GetComponentInChildren<WeaponInterface>();
        return weapon.Exists() ? weapon : null;
    }

    bool IsSniperWeapon() => CurrentWeapon()?.Type == Enumerations.WeaponType.Sniper;

    /// <summary>The held weapon's scope view is on.</summary>
    bool ScopeZoomOn() => CurrentWeapon() is { } weapon && weapon.zoom.Exists() && weapon.zoom.IsZoom;

    Move? MoveSc() => _playerContainer.Exists() ? _playerContainer.MoveSc : null;

    internal CoverData? CurrentCover() => MoveSc()?.currentCover;

    /// <summary>The character stands inside a cover's trigger volume.</summary>
    bool HasCoverVolume() => _playerContainer.Exists() && _playerContainer.GetCoverSc.Exists() && _playerContainer.GetCoverSc.GetCurrentCover().Exists();

    Vector3 CameraForward() => transform.forward;
}
