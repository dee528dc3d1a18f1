using Assets.DataModels;
using Engine.AI;
using Engine.Animation;
using Engine.InputSystem;
using Engine.Rendering;

/// <summary>
/// The local player's behaviour: input modes, the switches missions use to lock parts of the controls and the
/// per-frame order. Health, down and respawn, the knock-down, locomotion, in-world actions and the idle pose are
/// concerns it owns; their members here are the names the HUD, the network, the missions and the templates use.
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
    const float PointClearance = 5f;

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

    internal const float RestInput = 0.05f;

    public Enumerations.PlayerState PlayerState = Enumerations.PlayerState.Normal;
    public Vector3 StartPos;
    public Vector3 StartRotation;
    public bool _isMenu;
    AFKDetector? _afkDetector;

    public int _controlsCounter = 1;

    PlayerContainer? _playerContainer;
    Animator? _animator;

    /// <summary>The button team-mates revive the local player with.</summary>
    public HealCompanion3DButton? HealButton;

    // The body's look while the respawn protection lasts.
    public Renderer? _playerRenderer;
    public Material? _defaultPlayerMaterial;
    public Material? _protectedPlayerMaterial;

    static int _pvpDeathCount;

    // Each concern owns its state; a copied template makes its own.
    [NonSerialized] PlayerHealth? _health;
    [NonSerialized] PlayerDeath? _death;
    [NonSerialized] PlayerKnockDown? _knockDown;
    [NonSerialized] PlayerLocomotion? _locomotion;
    [NonSerialized] PlayerActions? _actions;
    [NonSerialized] PlayerIdlePose? _idlePose;

    internal PlayerHealth HealthModel => _health ??= new(this);

    PlayerDeath Death => _death ??= new(this);

    PlayerKnockDown KnockDown => _knockDown ??= new(this);

    PlayerLocomotion Locomotion => _locomotion ??= new(this);

    PlayerActions Actions => _actions ??= new(this);

    PlayerIdlePose IdlePose => _idlePose ??= new(this);

    internal static readonly int XWalkId = Animator.StringToHash("X_Walk");
    internal static readonly int ZWalkId = Animator.StringToHash("Z_Walk");
    internal static readonly int LocomotionId = Animator.StringToHash("Locomotion");
    internal static readonly int CrouchToMoveId = Animator.StringToHash("CrouchToMove");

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
        HealthModel.SetUp();
        Death.TimesDowned = 0;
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
        Death.Start();
        HealthModel.InitialArmor = HealthModel.Armor;
        IdlePose.LeaveMenuPose();
        if (HealButton.Exists())
            HealButton.gameObject.SetActive(false);
        if (Data.TutorialMode())
            HealthModel.Immortal = true;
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
        HealthModel.UpdateRespawnProtection();
        if (IsPvP)
            HealthModel.UpdatePvPRegeneration();
        if (_isMenu)
        {
            IdlePose.UpdateMenu();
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
        Death.UpdateDownTimer();
        if (UI_PanelControlWithFade.PauseMP)
            return;
        if (!IsPvP)
            HealthModel.UpdateRegeneration();
        SwitchCOntrols();
        IdlePose.Update();
        Locomotion.Update();
        Actions.Update();
        Death.UpdateDownHealState();
        UpdateUnhideWeapon();
        KnockDown.Update();
    }

    void UpdateDevelopmentKeys()
    {
        if (!Data.IsDevelopmentBuild())
            return;
        if (CustomInput.GetKeyDown(KeyCode.I))
            HealthModel.Immortal = true;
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
    public Vector3 UpdateKeyBoard() => Locomotion.UpdateKeyBoard();

    /// <summary>Letting go of the movement input asks the cover taking for cover, as a finger leaving the joystick does.</summary>
    public static void TakeCoverOnRelease()
    {
        var player = ResourceManager.PlayerContainer;
        if (player.Exists() && player.GetCoverSc.Exists())
            player.GetCoverSc.CheckCoverOnFingerUp();
    }

    /// <summary>Walking shows a weapon an action put away; a downed player keeps it as it is.</summary>
    void UpdateUnhideWeapon()
    {
        if (IsMoving() && !Down && _playerContainer.Exists() && _playerContainer.InventorySc.Exists())
            _playerContainer.InventorySc.UnhideWeapon();
    }

    internal bool HoldsHandgun() => _playerContainer.Exists() && _playerContainer.InventorySc.Exists()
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

    /// <summary>The idle pose the end-of-mission screens hold the character in.</summary>
    public void UpdateIdleEndScreen() => IdlePose.HoldForEndScreen();

    public bool IsMoveDisabled() => Locomotion.MoveDisabled;

    /// <summary>The switches as a newly loaded scene has them: every one on, aiming over half the screen, touch input.</summary>
    public static void ResetSwitches()
    {
        EnableMovementControl = EnableShootingControl = EnableAOSControl = EnableSwitchWeaponsControl = true;
        EnableAimOverEntireScreenControl = true;
        EnableAim = 1;
        CurrentJoystiqDirection = Vector3.Zero;
        currentPlayerControls = PlayerControls.MobileJoystiq;
    }

    // Health and armour; the health model owns them.
    /// <summary>Health and armour of a player in a scene started without a profile.</summary>
    public const float StandAloneHealth = PlayerHealth.StandAloneHealth;
    public float Health { get => HealthModel.Health; set => HealthModel.Health = value; }
    public float Armor { get => HealthModel.Armor; set => HealthModel.Armor = value; }
    public float DownHealth { get => HealthModel.DownHealth; set => HealthModel.DownHealth = value; }
    public float StartHp { get => HealthModel.StartHp; set => HealthModel.StartHp = value; }
    public float MaxHealth { get => HealthModel.MaxHealth; set => HealthModel.MaxHealth = value; }
    public float HealthArmorRatio { get => HealthModel.HealthArmorRatio; set => HealthModel.HealthArmorRatio = value; }
    public bool Immortal { get => HealthModel.Immortal; set => HealthModel.Immortal = value; }
    public float _initialHP { get => HealthModel.InitialHP; set => HealthModel.InitialHP = value; }
    public float _initialArmor { get => HealthModel.InitialArmor; set => HealthModel.InitialArmor = value; }
    public bool _finishedProtection { get => HealthModel.FinishedProtection; set => HealthModel.FinishedProtection = value; }
    public float HealthPercentage => Health / MaxHealth;

    // The regeneration's settings and state under the names the HUD, the match sync and the tests use.
    PlayerRegeneration Regeneration => HealthModel.Regeneration;
    public float GetCurrentRegenerationAmount { get => Regeneration.Buffer; set => Regeneration.Buffer = value; }
    public float RegenerationPerSecond { get => Regeneration.PerSecond; set => Regeneration.PerSecond = value; }
    public float MaximumRegenerationPercentage { get => Regeneration.MaximumPercentage; set => Regeneration.MaximumPercentage = value; }
    public float MinimumRegenerationPercentage { get => Regeneration.MinimumPercentage; set => Regeneration.MinimumPercentage = value; }
    public float RegenerationDelay { get => Regeneration.Delay; set => Regeneration.Delay = value; }
    public float RegenarationPercentageOfTakenDamage { get => Regeneration.PercentageOfTakenDamage; set => Regeneration.PercentageOfTakenDamage = value; }
    public float _regenerationBuffer { get => Regeneration.Buffer; set => Regeneration.Buffer = value; }

    /// <summary>Health a frame of the graphics profile's frame cap adds; the step itself scales with the frame time.</summary>
    public float _regenerationPerFrame { get => Regeneration.PerFrame; set => Regeneration.PerFrame = value; }
    public float _maximumRegeneration { get => Regeneration.Maximum; set => Regeneration.Maximum = value; }
    public float _minimumRegeneration { get => Regeneration.Minimum; set => Regeneration.Minimum = value; }
    public bool _startRegenerate { get => Regeneration.Flowing; set => Regeneration.Flowing = value; }
    public float _regenerationDalay { get => Regeneration.DelayLeft; set => Regeneration.DelayLeft = value; }
    public float _pvpRegenDelay { get => Regeneration.PvPDelay; set => Regeneration.PvPDelay = value; }
    public float _pvpRegenTimer { get => Regeneration.PvPTimer; set => Regeneration.PvPTimer = value; }

    HUDHealthControl? _hudHealth;

    public HUDHealthControl? hudHealth => _hudHealth.Exists() ? _hudHealth : _hudHealth = FindObjectOfType<HUDHealthControl>();

    /// <summary>The local player's maximum health; grenade damage is a percentage of it.</summary>
    public static float LocalMaxHealth => ResourceManager.PlayerContainer?.PlayerControlSc is { } control && control.Exists() ? control.MaxHealth : StandAloneHealth;

    internal static bool IsPvP => EquipItem.MultiplayerType == Enumerations.MultiplayerType.PvP && MPHelper.IsMultiplayer();

    internal static PVP_GroupSettings? PvPSettings => MetaData.Config?.Multiplayer?.PVP?.TeamDeathmatch;

    public static float PvPHealth() => PlayerHealth.PvPHealth();

    /// <summary>A bullet hit from a shooter at <paramref name="ShooterPosition"/>.</summary>
    public void TakeDamage(Vector3 direction, float damage, int playerShooterId, int bodyPart, Vector3 ShooterPosition) =>
        HealthModel.TakeDamage(direction, damage, playerShooterId, bodyPart, ShooterPosition);

    /// <summary>Explosion, gas or knock-down damage: no armour, no hit sound, no respawn protection.</summary>
    public void TakeDamageExplosion(GameObject? explosionPosition, float dmg) => HealthModel.TakeDamageExplosion(explosionPosition, dmg);

    public void PlayHitAudio(float armor) => HealthModel.PlayHitAudio(armor);

    public static string HitSound(float armourPercent) => PlayerHealth.HitSound(armourPercent);

    public void ParticleInstantiate(Vector3 position) => HealthModel.SpawnHitParticle(position, friendlyFire: false);

    public void ParticleInstantiateFriendlyFire(Vector3 position) => HealthModel.SpawnHitParticle(position, friendlyFire: true);

    public void PowerupAddHP(float Percent) => HealthModel.PowerupAddHP(Percent);

    public void PowerupAddArmor(int Percent) => HealthModel.PowerupAddArmor(Percent);

    public void StartRegenOnReconnect() => HealthModel.StartRegenOnReconnect();

    public void SetProtectedMaterialState(bool state)
    {
        if (_playerRenderer.Exists())
            _playerRenderer.sharedMaterial = state ? _protectedPlayerMaterial : _defaultPlayerMaterial;
    }

    /// <summary>The respawn protection shown to the other players, on the HUD and on the body.</summary>
    internal void ShowProtection(bool state)
    {
        SendToOthers("SetProtectionGlowStatus", state, Data.Player.PlayerID ?? string.Empty);
        if (hudHealth.Exists())
            hudHealth.SetPvPProtectionStatus(state);
        SetProtectedMaterialState(state);
    }

    // The knock-down by a car.
    /// <summary>Knocked down by a car; the get-up animation clears it.</summary>
    public bool Fall { get => KnockDown.Fall; set => KnockDown.Fall = value; }

    internal bool IsInCarContact => KnockDown.InCarContact;

    /// <summary>A chase car's bumper: the player is thrown down, hurt a little and gets up once the car has passed.</summary>
    public void FallOnHit(Vector3 carDirection) => KnockDown.Hit(carDirection);

    public void SetIsInCar() => KnockDown.TouchCar();

    public void StandUp() => KnockDown.StandUp();

    public void ResetFall() => Fall = false;

    // Down, revive, death and respawn.
    /// <summary>A respawn point: where and facing which way (angles in degrees).</summary>
    public readonly record struct RespawnTransform(Vector3 Position, Vector3 Rotation);

    /// <summary>Down and waiting for a revive.</summary>
    public bool Down { get => Death.Down; set => Death.Down = value; }
    public float DownTimer { get => Death.DownTimer; set => Death.DownTimer = value; }
    public float CurrentDownTimer { get => Death.CurrentDownTimer; set => Death.CurrentDownTimer = value; }
    public bool WaitForRespawn { get => Death.WaitForRespawn; set => Death.WaitForRespawn = value; }
    public Vector3 DeadPos { get => Death.DeadPos; set => Death.DeadPos = value; }
    public bool _callEndScreenOnce { get => Death.EndScreenCalled; set => Death.EndScreenCalled = value; }
    public int NrTimesDowned => Death.TimesDowned;
    public int NrTimesRevived => Death.TimesRevived;
    public static int PVPDeathCount => _pvpDeathCount;

    internal static void CountPvPDeath() => _pvpDeathCount++;

    public void StartDownMode(string playerNameArg) => Death.StartDownMode(playerNameArg);

    public void AddHealObjective(string playerNameArg) => Death.AddHealObjective(playerNameArg);

    public void ExitDownMode() => Death.ExitDownMode();

    public void Revive() => Death.Revive();

    public void UpdateDownTimer() => Death.UpdateDownTimer();

    public void UpdateDownHealState() => Death.UpdateDownHealState();

    internal bool IsBeingHealed() => Death.IsBeingHealed();

    public void CheckDead() => Death.CheckDead();

    public void CheckDeadMP()
    {
        if (DownHealth <= 0f)
            CheckDead();
    }

    public void CheckDeadDelay() => Death.CheckDeadDelay();

    public void SetDeadState() => Death.SetDeadState();

    public void EndMissionPanel() => Death.EndMissionPanel();

    public void DiePvp(int playerShooterId, float damage, Vector3 direction, int bodyPart) => Death.DiePvp(playerShooterId, damage, direction, bodyPart);

    public void ShowRespawnScreen() => PlayerDeath.ShowRespawnScreen();

    public void Respawn() => Death.Respawn();

    public RespawnTransform GetRespawnPos() => Death.GetRespawnPos();

    /// <summary>The team-mates' rings for this player fill again after his respawn.</summary>
    public void ResetHpOnRespawn()
    {
        if (ClientPlayerSendInfo.Local is { } sender)
            sender.SendHpFill(1f, 1f, 1f);
    }

    public bool PointAvailable(Vector3 pointPosArg, Vector3 playerPosArg) => Vector3.Distance(pointPosArg + Vector3.UnitY, playerPosArg) >= PointClearance;

    internal void StopAfkDetector()
    {
        if (_afkDetector.Exists())
            _afkDetector.StopDetector();
    }

    // Movement.
    public float SpeedMultiplier { get => Locomotion.SpeedMultiplier; set => Locomotion.SpeedMultiplier = value; }
    public float SpeedMultiplierWithBag { get => Locomotion.SpeedMultiplierWithBag; set => Locomotion.SpeedMultiplierWithBag = value; }

    /// <summary>Smoothed movement input in the camera's frame (x right, z forward).</summary>
    public Vector3 JoystiqDirection { get => Locomotion.Direction; set => Locomotion.Direction = value; }
    public float _speed { get => Locomotion.Speed; set => Locomotion.Speed = value; }
    public float _speedFactorWhileShooting { get => Locomotion.SpeedFactorWhileShooting; set => Locomotion.SpeedFactorWhileShooting = value; }

    /// <summary>A vault over cover is running.</summary>
    public bool JumpInProgress { get => Locomotion.JumpInProgress; set => Locomotion.JumpInProgress = value; }

    /// <summary>The vaulted cover's normal; the camera turns the character by it during the vault.</summary>
    public Vector3 CoverJumpOrientation { get => Locomotion.CoverJumpOrientation; set => Locomotion.CoverJumpOrientation = value; }

    internal Vector3 ReadMoveInput() => Locomotion.ReadMoveInput();

    /// <summary>Ends a vault: the agent takes the body where the animation left it, out of cover.</summary>
    public void ResetJump() => Locomotion.ResetJump();

    /// <summary>The agent drives the position again, from where the body stands.</summary>
    public void EnableNavMeshForJump() => Locomotion.EnableNavMesh();

    /// <summary>The agent stops driving the position and stands still.</summary>
    public void DisableNavMeshForJump() => Locomotion.DisableNavMesh();

    // In-world actions.
    /// <summary>The player walks to an action point; movement gives way to it.</summary>
    public bool GoToActionPosition { get => Actions.GoingToPoint; set => Actions.GoingToPoint = value; }

    /// <summary>An action was requested and has not ended.</summary>
    public bool StartAction { get => Actions.Started; set => Actions.Started = value; }

    /// <summary>The animator's "ActionType" of an action.</summary>
    public static int ActionTypeValue(Enumerations.ActionAnimationType type) => PlayerActions.TypeValue(type);

    /// <summary>Starts an action at a point: the player snaps there when it is near, else walks there.</summary>
    public void SetActionPosition(Transform actionPosition, Enumerations.ActionAnimationType animationType) => Actions.Begin(actionPosition, animationType);

    internal bool UpdateActionApproach() => Actions.UpdateApproach();

    public void UpdateAction() => Actions.Update();

    public void EndAction(bool resetCover) => Actions.End(resetCover);

    public void EndActionOnApproaching() => EndAction(false);

    public bool IsApproachingOrPlacing() => StartAction || GoToActionPosition;

    public bool IsOnActionPosition() => Actions.IsOnPoint();

    /// <summary>Aiming, reloading, a push of the movement input or being knocked down or down breaks an action off.</summary>
    public bool IsActionInterrupted() => Actions.IsInterrupted();

    // The player's own parts as the concerns reach them.
    internal PlayerContainer? Container => _playerContainer;

    internal Move? MoveSc => _playerContainer.Exists() ? _playerContainer.MoveSc : null;

    internal NavMeshAgent? Agent => _playerContainer.Exists() ? _playerContainer.NavAgent : null;

    internal Look? LookSc => _playerContainer.Exists() && _playerContainer.LookSc.Exists() ? _playerContainer.LookSc : null;

    internal GetCover? GetCoverSc => _playerContainer is { GetCoverSc: { } cover } && cover.Exists() ? cover : null;

    internal WeaponInterface? CurrentWeapon => _playerContainer.Exists() && _playerContainer.InventorySc.Exists() ? _playerContainer.InventorySc.CurrentWeapon : null;

    internal bool SwitchingWeapon => _playerContainer.Exists() && _playerContainer.InventorySc.Exists() && _playerContainer.InventorySc.SwitchingInProgress;

    internal void SetHandsWeight(float weight)
    {
        if (HandsIK is { } ik)
            ik.Weights = weight;
    }

    internal bool IsShooting => _playerContainer.Exists() && _playerContainer.ShootSc.Exists() && _playerContainer.ShootSc.IsShooting;

    internal bool IsBagShown() => _playerContainer.Exists() && _playerContainer.InventorySc is { } inventory && inventory.Exists()
        && inventory.Bag.Exists() && inventory.Bag.activeSelf;

    internal void ExitCover() => GetCoverSc?.ExitCover();

    /// <summary>Shooting ends, the aim zoom goes and the hands let go of the weapon.</summary>
    internal void StopFighting()
    {
        if (_playerContainer is { ShootSc: { } shoot } && shoot.Exists())
            shoot.EndShooting();
        Look.SmallZoomToggle(false);
        SetHandsWeight(0f);
    }

    IKControl? _handsIK;

    /// <summary>The player's hand IK, on the player's own object; looked up once, as the menu's idle pose sets it every frame.</summary>
    IKControl? HandsIK => _handsIK.Exists() ? _handsIK : _handsIK = GetComponentInChildren<IKControl>();

    internal void SetFloat(int id, float value)
    {
        if (_animator.Exists())
            _animator.SetFloat(id, value);
    }

    internal void SetBool(int id, bool value)
    {
        if (_animator.Exists())
            _animator.SetBool(id, value);
    }

    internal bool GetAnimatorBool(int id) => _animator.Exists() && _animator.GetBool(id);

    /// <summary>Sends a remote call to the other players on the local player's network view.</summary>
    internal static void SendToOthers(string call, params object?[] arguments)
    {
        if (MPHelper.IsMultiplayer() && ClientPlayerSendInfo.LocalView is { } view && view.Exists())
            view.RPC(call, Platform.Rooms.RpcTarget.Others, arguments);
    }
}
