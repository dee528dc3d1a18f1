using Engine.Toolkit.BehaviorTrees;

/// <summary>
/// A companion's hub: its tuning, weapon and blackboard and the references to its controls. A companion joins the
/// scene's companion list and the scheduler's companion table when it is made, and follows the player until it dies.
/// </summary>
public partial class CompanionAi_Container : CharacterContainer
{
    const float VisibilityMemory = 0.5f;
    const string LocalSpaceHelperSuffix = "_CalculateLocalSpaceHelper";

    public enum ShootType
    {
        Passive,
        Normal,
        Aggressive,
    }

    public BehaviorTree? BehaviorTree;

    /// <summary>The tree document under resources/ the companion runs when its tree component holds none.</summary>
    public string TreeAsset = string.Empty;

    public CompanionAi_MoveControl? MoveControl;
    public CompanionAi_AimControl? AimControl;
    public CompanionAi_CoverControl? CoverControl;
    public CompanionAi_ShootControl? ShootControl;
    public CompanionAi_BaseControl? BaseControl;
    public ShootType EnemyShootType = ShootType.Normal;

    /// <summary>The gun the companion carries: a child of the template is carried itself; any other is copied once.</summary>
    public WeaponInterface? Weapon;

    public EnemyAi_ShootInterval_NormalWeapons? ShotInterval;

    /// <summary>The hand bone that holds the gun.</summary>
    public Transform? WeaponParent;

    [NonSerialized] public WeaponInterface? CurrentWeapon;
    [NonSerialized] public Rigidbody? CurrentWeaponRB;

    /// <summary>The point the aim solver turns the gun to.</summary>
    [NonSerialized] public Transform? TargetIK;

    /// <summary>The burst curves of the companion's shoot type; empty until the weapon is set up.</summary>
    [NonSerialized] public List<AnimationCurve> CurrentShootInterval = [];

    /// <summary>Name of the companion's ragdoll in the ragdoll pool.</summary>
    public string RagDoll = string.Empty;

    /// <summary>The companion's combat parameters; values the balancing table does not set keep the template's.</summary>
    public EnemyAi_Parameters Parameters = new();

    [NonSerialized] public CompanionAi_SensoryData SensoryData = new();

    /// <summary>The frame the cover choice measures near and far in: at the followed player, turned like the companion.</summary>
    [NonSerialized] public GameObject? CalculateLocalSpaceHelper;

    [NonSerialized] bool _initializedFromAwake;

    /// <summary>0 or 1: the parity of the registered enemies on the companion's first frame.</summary>
    [NonSerialized] public int EnemyIndex;

    [NonSerialized] bool _addToResource;

    /// <summary>How long no enemy has been in sight.</summary>
    [NonSerialized] public float TargetVisibilityTimer;

    protected override void Awake()
    {
        base.Awake();
        FindControls();
        SensoryData = new CompanionAi_SensoryData();
        if (NavAgent.Exists())
            NavAgent.updateRotation = false;
        if (GetDataControl.PlayerDataReceived)
            LoadParameters(ChooseEloSpan());
        SetWeapon();
        SetOnSpawn();
        _initializedFromAwake = true;
        if (!ResourceManager.AllCompanionsAiNew.Contains(this))
            ResourceManager.AllCompanionsAiNew.Add(this);
        if (CharacterPosition.Exists())
            ResourceManager.CompanionsPositionsAndGameObject[transform] = CharacterPosition!;
        // The enemies' shooting tickets for companions go by this tag, which mission scenes define.
        if (Tags.Contains(EnemyAi_ShootTickets.CompanionTag))
            gameObject.tag = EnemyAi_ShootTickets.CompanionTag;
        GiveTree();
        // The HUD's companion panel reads the full health as the companion joins it.
        BaseControl?.ResetHealth();
        if (BehaviourManagerControl.Instance.Exists())
            BehaviourManagerControl.Instance.AddCompanion(this);
    }

    // The character's engine parts come prepared with the template; a control it does not name is the object's own.
    void FindControls()
    {
        BehaviorTree = Own(BehaviorTree);
        MoveControl = Own(MoveControl);
        AimControl = Own(AimControl);
        CoverControl = Own(CoverControl);
        ShootControl = Own(ShootControl);
        BaseControl = Own(BaseControl);
        ShotInterval = Own(ShotInterval);
    }

    T? Own<T>(T? set) where T : Component => set.Exists() ? set : TryGetComponent<T>(out var found) ? found : null;

    // The tree component of a template holds no tree; it gets a copy of the companion's document.
    void GiveTree()
    {
        if (BehaviorTree.Exists() && BehaviorTree.ExternalBehavior is null && TreeAsset.Length > 0)
            BehaviorTree.ExternalBehavior = BehaviourManagerControl.LoadTree(TreeAsset);
    }

    /// <summary>A fresh blackboard state and a new reference frame for the cover choice.</summary>
    public void SetOnSpawn()
    {
        SensoryData.Reset();
        if (CalculateLocalSpaceHelper.Exists())
            Destroy(CalculateLocalSpaceHelper);
        CalculateLocalSpaceHelper = new GameObject(name + LocalSpaceHelperSuffix);
        CalculateLocalSpaceHelper.transform.position = Vector3.Zero;
    }

    /// <summary>Run by the object pools when they hand the companion out.</summary>
    public void OnSpawned()
    {
        if (!_initializedFromAwake)
            SetOnSpawn();
    }

    /// <summary>Gives the companion a pooled enemy tree of the behaviour and a slot in the enemy table.</summary>
    public void SetBehaviour(int enemyBehaviour)
    {
        var scheduler = BehaviourManagerControl.Instance;
        if (!scheduler.Exists() || !BehaviorTree.Exists())
            return;
        scheduler.SetBehavior(gameObject, BehaviorTree, (EnemyAIControl.BehaviourType)enemyBehaviour);
        scheduler.AddBehaviorTree(BehaviorTree);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (CalculateLocalSpaceHelper.Exists())
            Destroy(CalculateLocalSpaceHelper);
        if (TargetIK.Exists())
            Destroy(TargetIK.gameObject);
    }

    protected override void Update()
    {
        AddToResource();
        if (MPHelper.IsServer())
            UpdateVisibleTarget(Time.deltaTime);
    }

    void AddToResource()
    {
        if (_addToResource)
            return;
        _addToResource = true;
        EnemyIndex = ResourceManager.AllCopsEnemyAiNew.Count % 2;
    }

    /// <summary>Keeps <see cref="CompanionAi_SensoryData.IsTargetVisible"/> true for half a second after the last enemy left sight.</summary>
    public void UpdateVisibleTarget(float deltaTime)
    {
        if (SensoryData.VisibleTarget.Count > 0)
        {
            SensoryData.IsTargetVisible = true;
            TargetVisibilityTimer = 0f;
            return;
        }
        TargetVisibilityTimer += deltaTime;
        if (TargetVisibilityTimer > VisibilityMemory)
            SensoryData.IsTargetVisible = false;
    }
}
