/// <summary>The player goes to a destination with box triggers.</summary>
public class ObjectiveGoTo : MissionObjective
{
    const string TutorialWaypointTemplate = "GameReadyObjects/Tutorials/TutorialWaypoint";

    public GameObject? Destination;
    public string DestinationGameObjectName = string.Empty;
    public Vector3 DestinationPosition;
    public Vector3 DestinationScale;
    public Vector3 DestinationRotation;

    /// <summary>The objects <see cref="GetObject"/> reports; the destination first.</summary>
    public List<GameObject?> _positionList = [];

    /// <summary>Boxes for a destination made from the template; none means one default box.</summary>
    public List<ColliderTransform> Colliders = [];

    public CustomTrigger? _triggerScript;

    /// <summary>Tutorial markers over the destination's boxes; made in tutorial missions only.</summary>
    public List<TutorialWaypoint?>? Waypoints;

    /// <summary>Where the HUD's guides point: one per box, or the destination itself.</summary>
    public List<GameObject> GuideObjects = [];

    /// <summary>The editor's blank objective: no time limit.</summary>
    public ObjectiveGoTo()
    {
        Duration = -1;
    }

    public ObjectiveGoTo(string name, string description)
        : base(name, description)
    {
        Duration = -1;
    }

    public ObjectiveGoTo(string name, string description, string preMissionText, bool starting, string previousObjectives, bool includeFailed, bool mandatory, float duration, bool failMission, Enumerations.ObjectiveStatus status,
        string destinationName, Vector3 position, Vector3 scale, Vector3 rotation, List<ColliderTransform> colliders)
        : base(name, description, preMissionText, starting, previousObjectives, includeFailed, mandatory, duration, failMission, status)
    {
        DestinationGameObjectName = destinationName;
        DestinationPosition = position;
        DestinationScale = scale;
        DestinationRotation = rotation;
        Colliders = [.. colliders];
    }

    /// <summary>Gives a destination made from the template its box triggers and guide points, unless it already has boxes.</summary>
    public void AddColliders() => GuideObjects = DestinationColliders.Add(Destination, Colliders);

    public override void FindObjects() => _positionList = ObjectiveDestination.FindByName(ref Destination, DestinationGameObjectName, () => _triggerScript = Destination?.GetComponent<CustomTrigger>());

    /// <summary>Makes sure the destination exists (found by name or made from the template) and reports it first.</summary>
    public override List<GameObject?>? GetObject() =>
        ObjectiveDestination.MakeSure(_positionList, ref Destination, () => _triggerScript = Destination?.GetComponent<CustomTrigger>(), () => MissionManager.InstantiateGoToDestination(this),
            DestinationPosition, DestinationScale, DestinationRotation);

    public override void CheckObjective()
    {
        if (Destination.Exists() && !_triggerScript.Exists())
            _triggerScript = Destination.GetComponent<CustomTrigger>();
        if (!_triggerScript.Exists() || !_triggerScript.TriggerEntered)
            return;
        HideWaypoints();
        _triggerScript.TriggerEntered = false;
        ObjectiveCompletedHudNotification(true);
    }

    /// <summary>Another player arrived: the entry is used up here too, so a later objective at the same place waits for a fresh one.</summary>
    public override void ObjectiveCompletedHudNotificationServer()
    {
        HideWaypoints();
        if (Destination.Exists() && !_triggerScript.Exists())
            _triggerScript = Destination.GetComponent<CustomTrigger>();
        if (_triggerScript.Exists())
            _triggerScript.TriggerEntered = false;
        base.ObjectiveCompletedHudNotificationServer();
    }

    /// <summary>Places one tutorial marker per box record, at the destination plus the record's centre.</summary>
    public void PlaceWaypoints()
    {
        foreach (var record in Colliders)
        {
            var marker = MissionTemplates.Instantiate(TutorialWaypointTemplate, "Tutorial waypoint of \"" + Name + "\"");
            if (marker is null)
                continue;
            if (Destination.Exists())
                marker.transform.position = Destination.transform.position + record.Position;
            var waypoint = marker.GetComponent<TutorialWaypoint>();
            waypoint?.Show();
            (Waypoints ??= []).Add(waypoint);
        }
    }

    /// <summary>Hides the tutorial markers, when there are any.</summary>
    public void HideWaypoints() => ObjectiveDestination.Hide(Waypoints);
}
