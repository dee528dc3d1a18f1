using Engine.Animation;
using Engine.AI;
using Engine.Toolkit.Pooling;

/// <summary>
/// Walks the enemy to the destinations its tasks choose: agent destination, locomotion parameters, the root motion as
/// the agent's velocity and the body's turn; it also picks the rotate and aim modes the aim control follows.
/// </summary>
public partial class EnemyAi_MoveControl : Behaviour, IPoolPrepared
{
    const float MovementSpeed = 1.2f;
    const float SmoothTime = 0.15f;
    const float SlowSpeed = 0.5f;
    const float OnCoverDistance = 0.6f;
    const float AtCoverNodeDistance = 0.5f;
    const float LeanStopDistance = 0.1f;
    const float NavMeshSearchRadius = 0.5f;

    protected EnemyAi_Container? _enemy;
    protected bool _isMoving;
    protected bool _isMovingToCover;
    protected bool _isLeaning;

    int _hash_Speed;
    int _hash_Locomotion;
    int _move_X;
    int _move_Z;

    readonly SmoothedWalk _walk = new();
    protected float _angle;
    protected float _speed;
    protected float _speedDistance;
    protected float _speedDirection = 1f;
    float _globalSpeed = 1f;
    NodeInfluenceMap? _currentNode;
    Vector3 _coverPosition;
    Vector3 _leanPosition;

    /// <summary>Nodes the closest-cover task weighed, behind and in front; for the editor's view only.</summary>
    [NonSerialized] public List<NodeInfluenceMap> back = [];
    [NonSerialized] public List<NodeInfluenceMap> front = [];
    [NonSerialized] bool _weighedNodesRoomMade;

    public bool IsLeaning => _isLeaning;
    public float Angle => _angle;
    public float CurrentSpeed => _speed;
    public NodeInfluenceMap? CurrentNode => _currentNode;
    public Vector3 CoverPosition => _coverPosition;
    bool Walking => _isMoving || _isMovingToCover || _isLeaning;
    protected EnemyAi_SensoryData? Data => _enemy.Exists() ? _enemy.SensoryData : null;

    protected override void Awake()
    {
        _enemy = GetComponent<EnemyAi_Container>();
        _hash_Speed = Animator.StringToHash("Speed");
        _move_X = Animator.StringToHash("Move_X");
        _move_Z = Animator.StringToHash("Move_Z");
        _hash_Locomotion = Animator.StringToHash("Move");
        _globalSpeed = GetDataControl.PlayerDataReceived ? MovementSpeed : 1f;
        MakeRoomForWeighedNodes();
    }

    /// <summary>A pooled copy is made at load and searches for its first cover mid-fight.</summary>
    public void PrepareForPool() => MakeRoomForWeighedNodes();

    // Each cover point within the search lands in one of the two lists, so the scene's points, on or off, bound them.
    void MakeRoomForWeighedNodes()
    {
        if (_weighedNodesRoomMade)
            return;
        _weighedNodesRoomMade = true;
        var points = 0;
        foreach (var cover in FindObjectsOfType<CoverNew>(includeInactive: true))
            points += cover.CoverLocalPositions.Count;
        back.EnsureCapacity(points);
        front.EnsureCapacity(points);
    }

    protected override void Start()
    {
        _speed = _enemy.Exists() ? _enemy.Parameters.Move.MoveSpeedFar : 0f;
        Anim?.SetFloat(_hash_Speed, _speed * _globalSpeed);
    }

    Animator? Anim => _enemy.Exists() && _enemy.Anim.Exists() ? _enemy.Anim : null;
    NavMeshAgent? Agent => _enemy.Exists() && _enemy.NavAgent.Exists() ? _enemy.NavAgent : null;

    protected override void Update()
    {
        if (MPHelper.IsServer())
            UpdateMove(Time.deltaTime);
    }

    /// <summary>One frame of the walk: direction, smoothing, animation direction, modes and turn, speed, lean stop.</summary>
    public void UpdateMove(float deltaTime)
    {
        if (!_enemy.Exists())
            return;
        _walk.Update(Agent, transform, SmoothTime, deltaTime, Walking ? Anim : null, _move_X, _move_Z);
        ChooseModes();
        Turn(deltaTime);
        UpdateSpeed(deltaTime);
        if (_isLeaning && Vector3.Distance(transform.position, _leanPosition) < LeanStopDistance)
            Stop();
    }
}
