using Engine.InputSystem;
using Engine.AI;
using Engine.Animation;

/// <summary>
/// The local player's state and its part of every frame: input modes, the switches missions use to lock parts of the
/// controls, the idle pose and the per-frame order. Health, down and respawn, movement and actions add to it.
/// </summary>
public partial class PlayerControl : Behaviour
{
    public enum PlayerControls
    {
        MobileJoystiq,
        PC,
        Gamepad,
    }

    const string PvPWalkableArea = "PvP Walkable";
    const float InstantRate = 500f;
    const float IdleRate = 5f;
    const float MenuHandsRate = 2f;
    const float MenuHandgunHandsRate = 8f;

    static PlayerControls currentPlayerControls;

    /// <summary>The input mode; the keyboard-and-mouse mode reads the keys itself, so the desktop's key fingers rest.</summary>
    public static PlayerControls CurrentPlayerControls
    {
        get => currentPlayerControls;
        set
        {
            currentPlayerControls = value;
            TouchStandIn.suspended = value == PlayerControls.PC;
        }
    }

    /// <summary>This frame's movement input as (horizontal, 0, vertical).</summary>
    public static Vector3 CurrentJoystiqDirection;
    public static bool EnableMovementControl = true;
    public static bool EnableShootingControl = true;
    public static bool EnableAOSControl = true;
    public static bool EnableSwitchWeaponsControl = true;
    public static bool EnableAimOverEntireScreenControl = true;
    public static int EnableAim;

    public Enumerations.PlayerState PlayerState = Enumerations.PlayerState.Normal;
    public float SpeedMultiplier = 1f;
    public float SpeedMultiplierWithBag = 1f;
    public Vector3 StartPos;
    public Vector3 StartRotation;
    public bool _isMenu;
    AFKDetector? _afkDetector;
    public bool _disableMove;
    public bool _turnOnNavMeshOnce = true;

    public int _controlsCounter = 1;
    public float _idleTransition;
    public float _ikWheights = 1f;

    PlayerContainer? _playerContainer;
    Animator? _animator;
    bool _keyboardMoving;

    // Health and armour, and the hit that took them; the health model, down and respawn all read them.
    public float Health = 100f;
    public float Armor;
    public float DownHealth;
    public float StartHp = 100f;
    public float _initialArmor;
    public bool Immortal;
    [NonSerialized] readonly PlayerRegeneration _regeneration = new();
    public float _respawnProtectionTimer;
    public bool _finishedProtection = true;
    public int _shooterId;
    public int _bodyPart;

    /// <summary>Knocked down by a car; the get-up animation clears it.</summary>
    public bool Fall;
    public float _resetInCarTimer = -1f;

    /// <summary>Down and waiting for a revive.</summary>
    public bool Down;
    public float DownTimer = 30f;
    public float CurrentDownTimer;

    /// <summary>The button team-mates revive the local player with.</summary>
    public HealCompanion3DButton? HealButton;
    public Vector3 _posBeforeHeal;
    public Quaternion _rotationBeforeHeal = Quaternion.Identity;
    public int _nrTimesDowned;
    static int _pvpDeathCount;

    /// <summary>The player walks to an action point; movement gives way to it.</summary>
    public bool GoToActionPosition;

    /// <summary>An action was requested and has not ended.</summary>
    public bool StartAction;

    static readonly int IdleAnimationId = Animator.StringToHash("IdleAnimation");
    static readonly int MenuId = Animator.StringToHash("Menu");
    static readonly int XWalkId = Animator.StringToHash("X_Walk");
    static readonly int ZWalkId = Animator.StringToHash("Z_Walk");
    static readonly int LocomotionId = Animator.StringToHash("Locomotion");
    static readonly int CrouchToMoveId = Animator.StringToHash("CrouchToMove");

    static PlayerControl() => Runtime.ResetCallbacks += () =>
    {
        ResetSwitches();
        _pvpDeathCount = 0;
    };

    protected override void Awake()
    {
        _playerContainer = GetComponent<PlayerContainer>();
        _animator = GetComponent<Animator>();
        _isMenu = CheckActiveScene.IsMenu();
        // A heist left in the middle of a lesson hands no lock on to the next one.
        EnableMovementControl = EnableShootingControl = EnableAOSControl = EnableSwitchWeaponsControl = true;
        EnableAimOverEntireScreenControl = false;
        EnableAim = 1;
        SetUpHealth();
        _nrTimesDowned = 0;
        _pvpDeathCount = 0;
        if (!Data.TutorialMode())
        {
            Input.deviceChanged += CheckIfGamepadIsConnected;
            CheckIfGamepadIsConnected();
            _gamepadMove = GamepadInput.PlayerControls.Gameplay.Move;
            _gamepadMove.canceled += CheckForGamePadMovement;
        }
    }

    protected override void OnDestroy()
    {
        Input.deviceChanged -= CheckIfGamepadIsConnected;
        if (_gamepadMove is not null)
            _gamepadMove.canceled -= CheckForGamePadMovement;
    }

    InputAction? _gamepadMove;

    /// <summary>The gamepad's stick came to rest: take cover as when a finger leaves the joystick.</summary>
    public void CheckForGamePadMovement(InputAction.CallbackContext context)
    {
        if (GamepadInput.ProcessGamepadGameplayCommands())
            TakeCoverOnRelease();
    }

    protected override void Start()
    {
        CurrentDownTimer = DownTimer;
        _initialArmor = Armor;
        _posBeforeHeal = transform.position;
        _rotationBeforeHeal = transform.rotation;
        if (_animator.Exists())
            _animator.SetFloat(MenuId, 0f);
        if (HealButton.Exists())
            HealButton.gameObject.SetActive(false);
        if (Data.TutorialMode())
            Immortal = true;
        if (Data.IsMultiplayer() && GetComponent<NavMeshAgent>() is { } agent)
        {
            var area = NavMesh.GetAreaFromName(PvPWalkableArea);
            // Added as a bit: a sum would carry into the other areas when the mask already holds it (all areas do).
            agent.areaMask |= area < 0 ? 0 : 1 << area;
        }
        if (MPHelper.IsMultiplayer() && !_isMenu)
        {
            _afkDetector = gameObject.AddComponent<AFKDetector>();
            _afkDetector.StartDetector();
        }
    }

    /// <summary>Activity for the multiplayer idle check: moving and turning the view both count.</summary>
    public void UpdateAfkTimer()
    {
        if (_afkDetector.Exists())
            _afkDetector.UpdateTime();
    }

    protected override void Update()
    {
        if (StartPos == Vector3.Zero)
        {
            StartPos = transform.position;
            StartRotation = transform.forward;
        }
        UpdateDevelopmentKeys();
        UpdateSwitchWeapons();
        UpdatePcKeys();
        UpdateRespawnProtection();
        if (IsPvP)
            UpdatePvPRegeneration();
        if (_isMenu)
        {
            UpdateIdleAnimationMenu();
            return;
        }
        if (MissionManager.MissionEnded)
        {
            FreezeWalking();
            return;
        }
        if (!_playerContainer.Exists())
            _playerContainer = GetComponent<PlayerContainer>();
        if (PlayerState == Enumerations.PlayerState.Dead || MissionManager.IntroInProgress || RespawnScreen.IsActive)
        {
            // The stick is not read meanwhile: its last push would walk the character on behind the respawn screen.
            CurrentJoystiqDirection = Vector3.Zero;
            if (RespawnScreen.IsActive)
                FreezeWalking();
            return;
        }
        UpdateDownTimer();
        if (UI_PanelControlWithFade.PauseMP)
            return;
        if (!IsPvP)
            UpdateRegeneration();
        SwitchCOntrols();
        UpdateIdleAnimation();
        UpdateJoystiqControls();
        UpdateAction();
        UpdateDownHealState();
        UpdateUnhideWeapon();
        if (_resetInCarTimer >= 0f)
            _resetInCarTimer -= Time.deltaTime;
    }

    void UpdateDevelopmentKeys()
    {
        if (!Data.IsDevelopmentBuild())
            return;
        if (CustomInput.GetKeyDown(KeyCode.I))
            Immortal = true;
        if (Input.GetKeyDown(KeyCode.H))
            TakeDamage(Vector3.UnitY, 100f, -1, (int)Enumerations.BodyParts.Head, Vector3.Zero);
    }

    void UpdateSwitchWeapons()
    {
        if (!EnableSwitchWeaponsControl)
            return;
        if (CurrentPlayerControls == PlayerControls.PC && Data.IsDevelopmentBuild())
        {
            if (Input.GetKeyDown(KeyCode.Alpha2))
                SelectWeapon?.Invoke(false);
            if (Input.GetKeyDown(KeyCode.Alpha1))
                SelectWeapon?.Invoke(true);
        }
        else if (CurrentPlayerControls == PlayerControls.Gamepad && GamepadInput.ProcessGamepadGameplayCommands())
        {
            var gameplay = GamepadInput.PlayerControls.Gameplay;
            if (gameplay.SwitchWeaponLeft.triggered)
                SelectWeapon?.Invoke(true);
            if (gameplay.SwitchWeaponRight.triggered)
                SelectWeapon?.Invoke(false);
        }
    }

    /// <summary>Zoom and reload: "Q" and "R" in the development keyboard mode, the "Aim" and "Reload" actions on a gamepad.</summary>
    void UpdatePcKeys()
    {
        bool zoom, reload;
        if (CurrentPlayerControls == PlayerControls.PC && Data.IsDevelopmentBuild())
            (zoom, reload) = (Input.GetKeyDown(KeyCode.Q), Input.GetKeyDown(KeyCode.R));
        else if (CurrentPlayerControls == PlayerControls.Gamepad && GamepadInput.ProcessGamepadGameplayCommands())
            (zoom, reload) = (GamepadInput.PlayerControls.Gameplay.Aim.triggered, GamepadInput.PlayerControls.Gameplay.Reload.triggered);
        else
            return;
        if (zoom && !HUDControl.ReloadAnimationPlays())
            Look.SmallZoomToggle(!Look.SmallZoom);
        if (reload && _playerContainer.Exists() && _playerContainer.InventorySc.Exists() && _playerContainer.InventorySc.CurrentWeapon.Exists())
            _playerContainer.InventorySc.CurrentWeapon.Reload();
    }

    /// <summary>Selects the primary (true) or secondary weapon through the HUD; set by the HUD's hub.</summary>
    public static Action<bool>? SelectWeapon;

    void FreezeWalking()
    {
        if (!_playerContainer.Exists())
            _playerContainer = GetComponent<PlayerContainer>();
        if (GetComponent<NavMeshAgent>() is { enabled: true } agent)
            agent.velocity = Vector3.Zero;
        if (!_animator.Exists())
            return;
        _animator.SetBool(LocomotionId, false);
        _animator.SetBool(CrouchToMoveId, false);
        _animator.SetFloat(XWalkId, 0f);
        _animator.SetFloat(ZWalkId, 0f);
    }

    /// <summary>Gamepad when one is present and chosen in the menu; otherwise back to the on-screen joystick once.</summary>
    public void CheckIfGamepadIsConnected()
    {
        if (Gamepad.current is not null && EquipItem.IsGamepadEnabled)
        {
            CurrentPlayerControls = PlayerControls.Gamepad;
            return;
        }
        if (CurrentPlayerControls == PlayerControls.MobileJoystiq)
            return;
        if (ResourceManager.JoystickMoveSC.Exists())
            ResourceManager.JoystickMoveSC.enabled = true;
        CurrentPlayerControls = PlayerControls.MobileJoystiq;
    }

    /// <summary>Development builds: "K" flips between the keyboard-and-mouse mode and the touch controls.</summary>
    public void SwitchCOntrols()
    {
        if (!Data.IsDevelopmentBuild() || !Input.GetKeyDown(KeyCode.K))
            return;
        CurrentPlayerControls = _controlsCounter % 2 == 1 ? PlayerControls.PC : PlayerControls.MobileJoystiq;
        _controlsCounter++;
    }

    /// <summary>Development builds: W, A, S, D as (x, y, 0); the edges of "any key" press and release the joystick.</summary>
    public Vector3 UpdateKeyBoard()
    {
        if (!Data.IsDevelopmentBuild())
            return Vector3.Zero;
        var x = Input.GetKey(KeyCode.D) ? 1f : Input.GetKey(KeyCode.A) ? -1f : 0f;
        var y = Input.GetKey(KeyCode.S) ? -1f : Input.GetKey(KeyCode.W) ? 1f : 0f;
        var moving = Input.anyKey;
        if (moving != _keyboardMoving)
        {
            _keyboardMoving = moving;
            if (!moving)
                TakeCoverOnRelease();
            JoystickMove.MoveEnabled = moving;
        }
        return new Vector3(x, y, 0f);
    }

    /// <summary>Letting go of the movement input asks the cover taking for cover, as a finger leaving the joystick does.</summary>
    public static void TakeCoverOnRelease()
    {
        var player = ResourceManager.PlayerContainer;
        if (player.Exists() && player.GetCoverSc.Exists())
            player.GetCoverSc.CheckCoverOnFingerUp();
    }

    void UpdateIdleAnimation()
    {
        var aiming = Look.SmallZoom || (_playerContainer.Exists() && _playerContainer.ShootSc.Exists() && _playerContainer.ShootSc.IsShooting);
        var target = aiming ? -1f : HoldsHandgun() ? 1f : 0f;
        var rate = aiming ? InstantRate : IdleRate;
        _idleTransition += (target - _idleTransition) * MathUtil.Clamp01(Time.deltaTime * rate);
        if (_animator.Exists())
            _animator.SetFloat(IdleAnimationId, _idleTransition);
    }

    /// <summary>The menu character: a handgun, or a weapon on its way into the hands, is held in one hand.</summary>
    void UpdateIdleAnimationMenu()
    {
        var oneHanded = HoldsHandgun() || (_playerContainer.Exists() && _playerContainer.InventorySc.Exists() && _playerContainer.InventorySc.SwitchingInProgress);
        var (idle, hands, handsRate) = oneHanded ? (1f, 0f, MenuHandgunHandsRate) : (0f, 1f, MenuHandsRate);
        _idleTransition += (idle - _idleTransition) * MathUtil.Clamp01(Time.deltaTime * IdleRate);
        _ikWheights += (hands - _ikWheights) * MathUtil.Clamp01(Time.deltaTime * handsRate);
        if (_animator.Exists())
        {
            _animator.SetFloat(IdleAnimationId, _idleTransition);
            _animator.SetFloat(MenuId, 1f);
        }
        if (HandsIK is { } ik)
            ik.Weights = _ikWheights;
    }

    /// <summary>Walking shows a weapon an action put away; a downed player keeps it as it is.</summary>
    void UpdateUnhideWeapon()
    {
        if (IsMoving() && !Down && _playerContainer.Exists() && _playerContainer.InventorySc.Exists())
            _playerContainer.InventorySc.UnhideWeapon();
    }

    bool HoldsHandgun() => _playerContainer.Exists() && _playerContainer.InventorySc.Exists()
        && _playerContainer.InventorySc.CurrentWeapon.Exists() && _playerContainer.InventorySc.CurrentWeapon.Type == Enumerations.WeaponType.Handgun;

    public void EnableMovement(bool enable) => EnableMovementControl = enable;

    public void EnableShooting(bool enable) => EnableShootingControl = enable;

    public void EnableAOS(bool enable) => EnableAOSControl = enable;

    public void EnableSwitchWeapons(bool enable) => EnableSwitchWeaponsControl = enable;

    public void EnableAimOverEntireScreen(bool enable) => EnableAimOverEntireScreenControl = enable;

    public void EnableDisableAim(bool enable) => EnableAim = enable ? 1 : -1;

    /// <summary>Automatic shooting on (saved) or the left shoot button (not saved).</summary>
    public void EnableDisableAutoShoot(bool enable)
    {
        Data.Player.Settings.ShootButton = enable ? Enumerations.ShootButton.Auto : Enumerations.ShootButton.Left;
        if (enable)
            Data.Player.Settings.Save();
    }

    public bool IsMoving() => _animator.Exists() && _animator.GetBool(LocomotionId);

    public bool IsMoveDisabled() => _disableMove;

    /// <summary>The switches as a newly loaded scene has them: every one on, aiming over half the screen, touch input.</summary>
    public static void ResetSwitches()
    {
        EnableMovementControl = EnableShootingControl = EnableAOSControl = EnableSwitchWeaponsControl = true;
        EnableAimOverEntireScreenControl = true;
        EnableAim = 1;
        CurrentJoystiqDirection = Vector3.Zero;
        currentPlayerControls = PlayerControls.MobileJoystiq;
    }
}
