using Engine.Rendering;
using Engine.Toolkit.BehaviorTrees;
using Platform.Rooms;

/// <summary>
/// An enemy's hub: its settings as missions place it, its tuning, its blackboard and its behaviour tree.
/// The tuning is loaded once per object; every pool spawn re-arms the blackboard and the tree.
/// </summary>
public partial class EnemyAi_Container : CharacterContainer
{
    const float VisibilityMemory = 0.5f;
    const float RetreatRefillSeconds = 10f;
    const float DistanceWithoutTarget = 100f;
    const float PathLineRaise = 0.1f;
    const float CoverLineRaise = 0.2f;

    public enum ShootType
    {
        Passive,
        Normal,
        Aggressive,
    }

    /// <summary>The enemy's weight in the HUD's danger level, in single player and in a co-operative match.</summary>
    public float EnemyRating;
    public float EnemyRatingMP;
    public EnemyAIControl.BehaviourType CurrentBehaviour;
    public EnemyAIControl.BehaviourType AditionalBehaviour;
    public EnemyAIControl.SwitchBehavior SwitchBehaviour;
    public EnemyAIControl.PathAlternative PathAlternative;
    public EnemyAIControl.GrenadeType GrenadeType = EnemyAIControl.GrenadeType.None;
    public BoxCollider? TargetArea;
    public bool StayInArea;
    public ShootType EnemyShootType;

    /// <summary>The wave the enemy came with; -1 for a static enemy, -2 for a car passenger.</summary>
    public int WaveIndex;

    public float SightDistanceForSwitchBehavior;

    /// <summary>The enemy's tree component; the scheduler hands it a pooled copy of the current behaviour.</summary>
    public BehaviorTree? BehaviorTree;

    // The enemy's controls; a template may set them, else they are found on the enemy's object.
    public EnemyAi_MoveControl? MoveControl;
    public EnemyAi_AimControl? AimControl;
    public EnemyAi_CoverControl? CoverControl;
    public EnemyAi_ShootControl? ShootControl;
    public EnemyAi_BaseControl? BaseControl;
    public EnemyAi_DriveControl? DriveControl;
    public EnemyAi_GrenadeControl? GrenadeControl;
    public EnemyAi_DismountDrillControl? DismountDrillControl;
    public EnemyAi_NetworkControl? NetworkControl;

    public EnemyAi_ShootInterval_NormalWeapons? ShotInterval;

    /// <summary>The burst curves of the current temperament.</summary>
    [NonSerialized] public List<AnimationCurve> CurrentShootInterval = [];

    /// <summary>Weight of the shooting ticket this enemy asks for.</summary>
    public int ShootTicket;

    public bool UseTickets;
    public float ShootRange;
    public bool DontReload;

    /// <summary>Turned to face the target each frame.</summary>
    public Transform? TargetLookAt;

    /// <summary>The enemy's combat parameters; its maximum health among them.</summary>
    public EnemyAi_Parameters Parameters = new();

    /// <summary>The blackboard its tasks share.</summary>
    public EnemyAi_SensoryData SensoryData = new();

    /// <summary>Retreats allowed per refill, from the enemy weights.</summary>
    public int RetreatCounter;

    /// <summary>Name of the ragdoll template under "Ragdolls/".</summary>
    public string RagDoll = string.Empty;

    /// <summary>The floating health bar's template; each spawn's bar is a copy of it under the HUD's bar panel.</summary>
    public GameObject? HpBar;

    /// <summary>Debug drawing of the current path and of the nodes chosen to walk to, while <see cref="DebugEnemy"/> is set.</summary>
    public LineRenderer? LinePath;
    public LineRenderer? LineCoverPath;
    public bool DebugEnemy;

    /// <summary>The object's name up to its first "#": the key of its enemy weights row.</summary>
    [NonSerialized] public string EnemyName = string.Empty;
    [NonSerialized] string? _enemyNameSource;

    /// <summary>0 or 1: the parity of the live-enemy count when it registered, to spread enemies over two targets.</summary>
    [NonSerialized] public int EnemyIndex;

    [NonSerialized] public float TargetVisibilityTimer;
    [NonSerialized] float _retreatTimer;
    [NonSerialized] bool _initializedFromAwake;
    [NonSerialized] bool _addToResource;
    [NonSerialized] bool _preparedForPool;

    /// <summary>The behaviour the enemy's tree last switched to.</summary>
    public EnemyAIControl.BehaviourType? RunningBehaviour { get; private set; }

    public ProjectileArc? ProjectileArc;

    public PhotonView? PhotonViewEnemy;
    public EnemySilhouette? Silhouette;

    /// <summary>The gun the enemy carries: a child of the template is carried itself; any other is copied once.</summary>
    public WeaponInterface? Weapon;

    [NonSerialized] public WeaponInterface? CurrentWeapon;

    protected override void Awake()
    {
        base.Awake();
        FindControls();
        NameFromObject();
        if (GetDataControl.PlayerDataReceived)
            LoadEnemyParameters(ChooseEloSpan());
        if (!_preparedForPool)
            SensoryData = new EnemyAi_SensoryData();
        SensoryData.RetreatNumber = RetreatCounter;
        SetWeapon();
        SetShield();
        BaseControl?.SetHpBar();
        SetOnSpawn();
        BaseControl?.SetOnSpawn();
        _initializedFromAwake = true;
        _addToResource = false;
    }

    /// <summary>
    /// Run for each pooled copy while the mission loads: its row key, blackboard, health bar, shoot patterns, outline
    /// material, collider list, aim target and its entry in the tree scheduler's table, made before any fight needs them.
    /// </summary>
    public void PrepareForPool()
    {
        if (_preparedForPool)
            return;
        _preparedForPool = true;
        NameFromObject();
        FindControls();
        SensoryData = new EnemyAi_SensoryData();
        BaseControl?.PrepareHpBar();
        ShotInterval = Own(ShotInterval);
        ShotInterval?.Fill();
        Silhouette?.PrepareForPool();
        DriveControl?.PrepareForPool();
        PrepareAimTarget();
        // The tree tasks find their enemy through the scheduler's table: entered now, it never grows mid-fight.
        if (BehaviourManagerControl.Instance.Exists())
            BehaviourManagerControl.Instance.GetEnemyContainer(gameObject);
    }

    void NameFromObject()
    {
        if (_enemyNameSource == name)
            return;
        _enemyNameSource = name;
        EnemyName = name.Split('#')[0].Replace("(Clone)", string.Empty);
    }

    void FindControls()
    {
        Anim = Own(Anim);
        NavAgent = Own(NavAgent);
        AimIkSc = Own(AimIkSc);
        PhotonViewEnemy = Own(PhotonViewEnemy);
        Silhouette = Own(Silhouette);
        BehaviorTree = Own(BehaviorTree);
        MoveControl = Own(MoveControl);
        AimControl = Own(AimControl);
        CoverControl = Own(CoverControl);
        ShootControl = Own(ShootControl);
        BaseControl = Own(BaseControl);
        DriveControl = Own(DriveControl);
        GrenadeControl = Own(GrenadeControl);
        DismountDrillControl = Own(DismountDrillControl);
        NetworkControl = Own(NetworkControl);
        ProjectileArc = Own(ProjectileArc);
        CharacterPosition = Own(CharacterPosition);
    }

    T? Own<T>(T? set) where T : Component => set.Exists() ? set : TryGetComponent<T>(out var found) ? found : null;

    /// <summary>Run by the object pool each time it hands the enemy out; a reused object re-arms here.</summary>
    public void OnSpawned()
    {
        if (!_initializedFromAwake)
        {
            SetWeapon();
            SetShield();
            BaseControl?.SetHpBar();
            SetOnSpawn();
            BaseControl?.SetOnSpawn();
        }
        _addToResource = false;
        _initializedFromAwake = false;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _initializedFromAwake = false;
    }

    /// <summary>Resets the blackboard and the retreat allowance, and asks for the tree of the current behaviour.</summary>
    public void SetOnSpawn()
    {
        SensoryData.Reset();
        SensoryData.RetreatNumber = RetreatCounter;
        if (CurrentWeapon.Exists())
            CurrentWeapon.CapacityProperties.TotalAmmo = EnemyTotalAmmo;
        if (Anim.Exists())
        {
            Anim.SetBool("Reload", false);
            Anim.SetBool("Throw", false);
            Anim.SetBool("Crouch", false);
        }
        ShootControl?.ResetShoot();
        GrenadeControl?.ResetThrow();
        if (BehaviourManagerControl.Instance.Exists())
            SetBehaviour(CurrentBehaviour);
        BaseControl?.ClearShooterTimers();
    }

    /// <summary>Clears the pending reaction and restarts the tree on a pooled copy of the behaviour.</summary>
    public void SetBehaviour(EnemyAIControl.BehaviourType behaviour)
    {
        RunningBehaviour = behaviour;
        SensoryData.ReactionType = EnemyEnumerations.ReactionType.None;
        var scheduler = BehaviourManagerControl.Instance;
        if (!BehaviorTree.Exists() || !scheduler.Exists())
            return;
        BehaviorTree.DisableBehavior(true);
        scheduler.SetBehavior(gameObject, BehaviorTree, behaviour);
        scheduler.AddBehaviorTree(BehaviorTree);
        BehaviorTree.Restart();
        BehaviorTree.enabled = true;
    }

    /// <summary>Sets the temperament and points the bursts at its pattern list.</summary>
    public void SetShootType(ShootType type)
    {
        EnemyShootType = type;
        ShotInterval = Own(ShotInterval);
        if (ShotInterval.Exists())
            CurrentShootInterval = type switch
            {
                ShootType.Aggressive => ShotInterval.Aggressive,
                ShootType.Normal => ShotInterval.Normal,
                _ => ShotInterval.Passive,
            };
        AimControl = Own(AimControl);
        if (AimControl is EnemyAi_AimRifle rifle)
            rifle.SetShootType();
    }

    /// <summary>Shows the gun, then puts the enemy into the live-enemy list once per spawn.</summary>
    public void AddToResource()
    {
        TurnOnWeapon();
        if (_addToResource)
            return;
        _addToResource = true;
        if (!ResourceManager.AllCopsEnemyAiNew.Contains(this))
            ResourceManager.AllCopsEnemyAiNew.Add(this);
        EnemyIndex = ResourceManager.AllCopsEnemyAiNew.Count % 2;
    }

    public void SetPredefinedTarget(Transform? predefineTarget, GetCharacterPosition? predefineTargetPosition)
    {
        SensoryData.PredefinedTarget = predefineTarget;
        SensoryData.PredefineTargetPosition = predefineTargetPosition;
    }

    protected override void Update()
    {
        AddToResource();
        TopUpMagazine();
        if (!MPHelper.IsServer())
            return;
        if (DebugEnemy)
            DrawDebugLines();
        if (ShootControl.Exists())
        {
            SensoryData.IsShooting = ShootControl.IsShooting();
            SensoryData.IsReloading = ShootControl.IsReloading();
        }
        if (GrenadeControl.Exists())
            SensoryData.IsThrowing = GrenadeControl.IsThrowingGrenade();
        RefreshBlackboard(Time.deltaTime);
    }

    void DrawDebugLines()
    {
        DrawNodes(LinePath, SensoryData.CurrentPath, PathLineRaise);
        DrawNodes(LineCoverPath, SensoryData.CurrentPathCovers, CoverLineRaise);
    }

    static void DrawNodes(LineRenderer? line, List<NodeInfluenceMap> nodes, float raise)
    {
        if (!line.Exists())
            return;
        line.positionCount = nodes.Count;
        for (var i = 0; i < nodes.Count; i++)
            line.SetPosition(i, nodes[i].Position + new Vector3(0f, raise, 0f));
    }

    /// <summary>The facts the tasks read every tick: retreat refill, visibility, range, distance and direction.</summary>
    public void RefreshBlackboard(float deltaTime)
    {
        var data = SensoryData;
        if (data.Target.Exists() && TargetLookAt.Exists())
            TargetLookAt.LookAt(data.Target);
        if (data.RetreatNumber <= 0f)
        {
            _retreatTimer += deltaTime;
            if (_retreatTimer > RetreatRefillSeconds)
            {
                data.RetreatNumber = RetreatCounter;
                _retreatTimer = 0f;
            }
        }
        if (data.VisibleTarget.Count == 0)
        {
            TargetVisibilityTimer += deltaTime;
            if (TargetVisibilityTimer > VisibilityMemory)
                data.IsTargetVisible = false;
        }
        else
        {
            data.IsTargetVisible = true;
            TargetVisibilityTimer = 0f;
        }
        var hasTarget = data.Target.Exists();
        data.IsTargetInRange = SightDistanceForSwitchBehavior == 0f
            || hasTarget && Vector3.Distance(transform.position, data.Target!.position) < SightDistanceForSwitchBehavior;
        if (hasTarget)
        {
            var toTarget = data.Target!.position - transform.position;
            data.DistanceToTarget = toTarget.Length();
            data.DirectionToTarget = data.DistanceToTarget > 1e-5f ? toTarget / data.DistanceToTarget : Vector3.Zero;
        }
        else
        {
            data.DistanceToTarget = DistanceWithoutTarget;
            data.DirectionToTarget = transform.forward;
        }
    }
}
