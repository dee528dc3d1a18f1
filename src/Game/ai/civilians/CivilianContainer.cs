using Engine.AI;
using Engine.Animation;
using Engine.Toolkit.BehaviorTrees;
using Platform.Rooms;

/// <summary>A civilian's shared state: its parts, the waypoints it uses and its two claims, a waypoint and a cover point.</summary>
public class CivilianContainer : Behaviour
{
    public Animator? Animator;
    public NavMeshAgent? NavMeshAgent;
    public Rigidbody? Rigidbody;
    public CivilianMoveControl? MoveControl;
    public PhotonView? PhotonViewCivilian;
    public CivilianNetworkControl? NetworkControl;

    /// <summary>The tree document under resources/ the civilian runs when its tree component holds none.</summary>
    public string TreeAsset = string.Empty;

    /// <summary>The waypoints this civilian uses; when the scene gives none, the scene's whole list.</summary>
    public CivilianWaypoint[] CivilianWaypoints = [];

    [NonSerialized] public CivilianWaypoint? OccupiedWaypoint;
    [NonSerialized] public CoverData? CurrentCover;
    [NonSerialized] public List<CivilianWaypoint> EntrancePoints = [];
    [NonSerialized] public List<CivilianWaypoint> ExitPoints = [];

    /// <summary>A worker waits only a moment at each waypoint.</summary>
    public bool Worker;

    protected override void Awake()
    {
        Animator = Own(Animator);
        NavMeshAgent = Own(NavMeshAgent);
        Rigidbody = Own(Rigidbody);
        MoveControl = Own(MoveControl);
        PhotonViewCivilian = Own(PhotonViewCivilian);
        NetworkControl = Own(NetworkControl);
        if (CivilianWaypoints.Length == 0)
            CivilianWaypoints = ResourceManager.CivilianWaypointsScripts ?? [];
        if (GetComponent<BehaviorTree>() is { } tree && tree.Exists() && tree.ExternalBehavior is null && TreeAsset.Length > 0)
            tree.ExternalBehavior = BehaviourManagerControl.LoadTree(TreeAsset);
    }

    T? Own<T>(T? set) where T : Component => set.Exists() ? set : TryGetComponent<T>(out var found) ? found : null;

    protected override void Start()
    {
        EntrancePoints = [];
        ExitPoints = [];
        foreach (var waypoint in CivilianWaypoints)
        {
            if (!waypoint.Exists())
                continue;
            if (waypoint.Entrance)
                EntrancePoints.Add(waypoint);
            else if (waypoint.ExitPoint)
                ExitPoints.Add(waypoint);
        }
    }

    public CivilianWaypoint[] GetWaypoints()
    {
        if (CivilianWaypoints.Length == 0)
            CivilianWaypoints = ResourceManager.CivilianWaypointsScripts ?? [];
        return CivilianWaypoints;
    }

    public bool Shootout() => ResourceManager.ShootOutStarted;

    /// <summary>The nearest exit, the first of equally near ones; none when there is none within 1000 m.</summary>
    public CivilianWaypoint? NearestExit()
    {
        CivilianWaypoint? best = null;
        var bestDistance = 1000f;
        foreach (var exit in ExitPoints)
        {
            if (!exit.Exists())
                continue;
            var distance = Vector3.Distance(transform.position, exit.transform.position);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = exit;
            }
        }
        return best;
    }
}
