/// <summary>
/// The team goes to a destination with box triggers. When one alive player is still missing, a grace timer runs;
/// once it is used up (in total), the objective resolves: completed and reported where the local player is inside,
/// failed locally elsewhere.
/// </summary>
public class ObjectiveGoToMP : MissionObjective
{
    public GameObject? Destination;
    public string DestinationGameObjectName = string.Empty;
    public Vector3 DestinationPosition;
    public Vector3 DestinationScale;
    public Vector3 DestinationRotation;
    public List<GameObject?> _positionList = [];
    public List<ColliderTransform> Colliders = [];
    public CustomTrigger? _triggerScript;
    public List<TutorialWaypoint?>? Waypoints;
    public List<GameObject> GuideObjects = [];

    /// <summary>The grace timer for the last missing player runs; the HUD shows it.</summary>
    public bool ShowTimer;

    public float GoToTimer;

    /// <summary>Grace time used so far; never reset.</summary>
    public float CurrentGoToTimer;

    /// <summary>The editor's blank objective: no time limit.</summary>
    public ObjectiveGoToMP()
    {
        Duration = -1;
    }

    public ObjectiveGoToMP(string name, string description)
        : base(name, description)
    {
        Duration = -1;
    }

    public ObjectiveGoToMP(string name, string description, string preMissionText, bool starting, string previousObjectives, bool includeFailed, bool mandatory, float duration, bool failMission, Enumerations.ObjectiveStatus status,
        string destinationName, Vector3 position, Vector3 scale, Vector3 rotation, List<ColliderTransform> colliders, float goToTimer)
        : base(name, description, preMissionText, starting, previousObjectives, includeFailed, mandatory, duration, failMission, status)
    {
        DestinationGameObjectName = destinationName;
        DestinationPosition = position;
        DestinationScale = scale;
        DestinationRotation = rotation;
        Colliders = [.. colliders];
        GoToTimer = goToTimer;
    }

    /// <summary>Gives a destination made from the template its box triggers and guide points, unless it already has boxes.</summary>
    public void AddColliders() => GuideObjects = DestinationColliders.Add(Destination, Colliders);

    public int AllAlivePlayers() => ObjectiveDestination.AllAlivePlayers();

    public int GetInsideCount() => _triggerScript.Exists() ? _triggerScript.PlayersInside.Count : 0;

    /// <summary>Whether the player's object is among those inside the destination's trigger.</summary>
    public bool HasPlayer(GameObject? player)
    {
        if (!Destination.Exists())
            Destination = ObjectiveDestination.Find(DestinationGameObjectName);
        if (!Destination.Exists())
            return false;
        TakeTrigger();
        return _triggerScript.Exists() && player is not null && _triggerScript.PlayersInside.Contains(player);
    }

    public void AddPlayer(GameObject player)
    {
        if (_triggerScript.Exists())
            _triggerScript.AddPlayer(player);
    }

    public void RemovePlayer(GameObject player)
    {
        if (_triggerScript.Exists())
            _triggerScript.RemoveWholePlayer(player);
    }

    public override void FindObjects() => _positionList = ObjectiveDestination.FindByName(ref Destination, DestinationGameObjectName, () => _triggerScript = Destination?.GetComponent<CustomTrigger>());

    /// <summary>Makes sure the destination exists (found by name or made from the template) and reports it first.</summary>
    public override List<GameObject?>? GetObject() =>
        ObjectiveDestination.MakeSure(_positionList, ref Destination, () => _triggerScript = Destination?.GetComponent<CustomTrigger>(), () => MissionManager.InstantiateGoToMPDestination(this),
            DestinationPosition, DestinationScale, DestinationRotation);

    /// <summary>
    /// Mends an early resolution: with no player alive nobody can arrive, so "everybody alive is inside" does not
    /// resolve the objective; it waits for a live player or its time-out.
    /// </summary>
    public override void CheckObjective()
    {
        TakeTrigger();
        if (!_triggerScript.Exists())
            return;
        var alive = AllAlivePlayers();
        var inside = _triggerScript.PlayersInside.Count;
        if (ResourceManager.Players.Count >= 2)
        {
            if (alive - inside == 1 && alive >= 2)
            {
                ShowTimer = true;
                CurrentGoToTimer += Time.deltaTime;
                if (CurrentGoToTimer > GoToTimer)
                {
                    Resolve();
                    return;
                }
            }
            else if (alive - inside >= 2)
            {
                ShowTimer = false;
            }
        }
        if (inside == alive && alive > 0)
            Resolve();
    }

    /// <summary>Another player's report: completed here when the local player is inside, failed otherwise.</summary>
    public override void ObjectiveCompletedHudNotificationServer()
    {
        ObjectiveDestination.Hide(Waypoints);
        TakeTrigger();
        if (_triggerScript.Exists())
            _triggerScript.TriggerEntered = false;
        if (HasPlayer(ResourceManager.PlayerGameObject))
            base.ObjectiveCompletedHudNotificationServer();
        else
            ObjectiveFailedHudNotificationServer();
    }

    void Resolve()
    {
        ObjectiveDestination.Hide(Waypoints);
        if (HasPlayer(ResourceManager.PlayerGameObject))
            ObjectiveCompletedHudNotification(true);
        else
            ObjectiveFailedHudNotification();
    }

    void TakeTrigger()
    {
        if (Destination.Exists() && !_triggerScript.Exists())
            _triggerScript = Destination.GetComponent<CustomTrigger>();
    }
}
