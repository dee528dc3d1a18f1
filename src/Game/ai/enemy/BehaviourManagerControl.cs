using Engine.Toolkit.BehaviorTrees;

/// <summary>
/// Ticks the scene's trees by hand, a tenth of the enemy and civilian trees and one companion per frame, so the
/// AI's cost is spread over frames; owns the pools of prebuilt enemy tree copies and a cache of enemy containers.
/// </summary>
public class BehaviourManagerControl : Behaviour
{
    public const string NoPlaceMessage = "<color=orange> NO PLACE IN LIST </color>";
    const int Capacity = 100;
    const int PoolSize = 50;
    const int CompanionSlots = 10;
    const int Tenths = 10;
    const float StartDelay = 0.5f;

    public static BehaviourManagerControl? Instance { get; private set; }

    /// <summary>Master switch of the schedule.</summary>
    public bool Tick = true;

    // The tree documents under resources/ of each behaviour type; the drill dismount has none.
    public string Normal = "BehaviourTrees/Enemy_Normal";
    public string GoToArea = "BehaviourTrees/Enemy_GoToArea";
    public string Sniper = "BehaviourTrees/Enemy_Sniper";
    public string Assault = "BehaviourTrees/Enemy_Assault";
    public string DismountDrill = string.Empty;
    public string Shield = "BehaviourTrees/Enemy_Shield";
    public string Drive = "BehaviourTrees/Enemy_Drive";
    public string Idle = "BehaviourTrees/Enemy_Idle";
    public string Patrol = "BehaviourTrees/Enemy_Patrol";
    public string GoTo = "BehaviourTrees/Enemy_GoTo";
    public string Heavy = "BehaviourTrees/Enemy_Heavy";

    [NonSerialized] public int counterEnemies;
    [NonSerialized] public int counterCivilians;
    [NonSerialized] public int counterCompanions;
    [NonSerialized] public float delay = StartDelay;
    [NonSerialized] public Dictionary<EnemyAIControl.BehaviourType, ExternalBehaviorBuffer> PreloadedBehaviourTrees = [];

    [NonSerialized] BehaviorTree?[] _allEnemies = new BehaviorTree?[Capacity];
    [NonSerialized] BehaviorTree?[] _allCivilians = [];
    [NonSerialized] BehaviorTree?[] _allCompanions = new BehaviorTree?[CompanionSlots];
    [NonSerialized] int _companionCount;
    [NonSerialized] readonly Dictionary<GameObject, EnemyAi_Container?> _enemies = [];

    public IReadOnlyList<BehaviorTree?> EnemySlots => _allEnemies;

    // The game's tasks are named by the tree documents.
    static BehaviourManagerControl()
    {
        TaskRegistry.RegisterAssembly(typeof(BehaviourManagerControl).Assembly);
        Runtime.ResetCallbacks += () => Instance = null;
    }

    protected override void Awake()
    {
        Instance = this;
        _allCivilians = [.. FindObjectsOfType<CivilianContainer>().Select(c => c.GetComponent<BehaviorTree>())];
        foreach (var companion in FindObjectsOfType<CompanionAi_Container>())
        {
            if (_companionCount < CompanionSlots)
                _allCompanions[_companionCount++] = companion.GetComponent<BehaviorTree>();
        }
        foreach (var type in Enum.GetValues<EnemyAIControl.BehaviourType>())
        {
            var count = type == EnemyAIControl.BehaviourType.DismountDrill ? 0 : PoolSize;
            PreloadedBehaviourTrees[type] = new ExternalBehaviorBuffer(count == 0 ? null : LoadTree(AssetOf(type)), count);
        }
    }

    // Nothing may advance a tree except this schedule and ForceTick.
    protected override void Start() => BehaviorManager.UpdateInterval = UpdateIntervalType.Manual;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    string AssetOf(EnemyAIControl.BehaviourType type) => type switch
    {
        EnemyAIControl.BehaviourType.GoToArea => GoToArea,
        EnemyAIControl.BehaviourType.Normal => Normal,
        EnemyAIControl.BehaviourType.Sniper => Sniper,
        EnemyAIControl.BehaviourType.Assault => Assault,
        EnemyAIControl.BehaviourType.DismountDrill => DismountDrill,
        EnemyAIControl.BehaviourType.Shield => Shield,
        EnemyAIControl.BehaviourType.Drive => Drive,
        EnemyAIControl.BehaviourType.Idle => Idle,
        EnemyAIControl.BehaviourType.Patrol => Patrol,
        EnemyAIControl.BehaviourType.GoTo => GoTo,
        _ => Heavy,
    };

    /// <summary>A tree document under resources/, read once per call; none, logged, when it is missing.</summary>
    public static ExternalBehavior? LoadTree(string asset)
    {
        if (Resources.Load<TextAsset>(asset) is { } document)
            return ExternalBehavior.FromJson(document.text, asset);
        Debug.LogError($"Behaviour tree \"{asset}\" is missing; enemies of its behaviour get no tree.");
        return null;
    }

    /// <summary>The object's enemy container, looked up once per object.</summary>
    public EnemyAi_Container? GetEnemyContainer(GameObject enemy)
    {
        if (_enemies.TryGetValue(enemy, out var cached))
            return cached;
        var container = enemy.GetComponent<EnemyAi_Container>();
        cached = container.Exists() ? container : null;
        _enemies[enemy] = cached;
        return cached;
    }

    /// <summary>
    /// Gives the actor a copy of the type's tree, handing back any copy it held first. With the pool empty the tree
    /// is left without one, since the copy it gave back may go to another actor.
    /// </summary>
    public void SetBehavior(GameObject actor, BehaviorTree behaviorTree, EnemyAIControl.BehaviourType behaviourType)
    {
        ReleaseBehaviour(actor);
        var copy = PreloadedBehaviourTrees.GetValueOrDefault(behaviourType)?.GetExternalBehavior(actor);
        if (copy is not null || behaviorTree.ExternalBehavior is { } held && IsPooled(held))
            behaviorTree.ExternalBehavior = copy;
    }

    // A loop, not a predicate capturing the copy: asked at every switch to an empty pool.
    bool IsPooled(ExternalBehavior copy)
    {
        foreach (var pool in PreloadedBehaviourTrees.Values)
            if (pool.UnusedBehaviours.Contains(copy))
                return true;
        return false;
    }

    public void ReleaseBehaviour(GameObject actor)
    {
        foreach (var pool in PreloadedBehaviourTrees.Values)
            pool.ReleaseExternalBehavior(actor);
    }

    public void AddBehaviorTree(BehaviorTree behaviorTree)
    {
        if (Array.IndexOf(_allEnemies, behaviorTree) >= 0)
            return;
        var free = Array.IndexOf(_allEnemies, null);
        if (free < 0)
        {
            Debug.Log(NoPlaceMessage);
            return;
        }
        _allEnemies[free] = behaviorTree;
    }

    public void RemoveBehaviorTree(BehaviorTree behaviorTree)
    {
        var index = Array.IndexOf(_allEnemies, behaviorTree);
        if (index >= 0)
            _allEnemies[index] = null;
    }

    public void ForceTick(BehaviorTree behaviourToTick) => BehaviorManager.Tick(behaviourToTick);

    /// <summary>Gives the companion's tree the next companion slot and the companion a place on the HUD's companion panel.</summary>
    public void AddCompanion(CompanionAi_Container companion)
    {
        var tree = companion.GetComponent<BehaviorTree>();
        // A companion made while the scene loads is met both here and by the scene's collection; one slot is enough.
        if (_companionCount >= CompanionSlots || tree.Exists() && Array.IndexOf(_allCompanions, tree) >= 0)
            return;
        _allCompanions[_companionCount++] = tree;
        if (HUDCompanionControl.Instance is { } panel && panel.Exists() && companion.BaseControl.Exists())
            panel.AddPlayer(companion.BaseControl, companion.name);
    }

    protected override void Update() => Step(Time.deltaTime);

    /// <summary>One frame of the schedule.</summary>
    public void Step(float deltaTime)
    {
        if (delay > 0f)
        {
            delay -= deltaTime;
            return;
        }
        if (!Tick)
            return;
        if (MPHelper.IsServer())
        {
            for (var i = counterEnemies; i < _allEnemies.Length; i += Tenths)
                TickActive(_allEnemies[i]);
            counterEnemies = (counterEnemies + 1) % Tenths;
            for (var i = counterCivilians; i < _allCivilians.Length; i += Tenths)
                TickActive(_allCivilians[i]);
            counterCivilians = (counterCivilians + 1) % Tenths;
        }
        TickActive(_allCompanions[counterCompanions]);
        counterCompanions = (counterCompanions + 1) % Tenths;
    }

    static void TickActive(BehaviorTree? tree)
    {
        if (tree.Exists() && tree.gameObject.activeInHierarchy)
            BehaviorManager.Tick(tree);
    }
}
