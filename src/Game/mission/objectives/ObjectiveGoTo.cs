/// <summary>The player goes to a destination with box triggers.</summary>
public class ObjectiveGoTo : MissionObjective
{
    const string TutorialWaypointTemplate = "GameReadyObjects/Tutorials/TutorialWaypoint";

    public string DestinationGameObjectName;
    public Vector3 DestinationPosition;
    public Vector3 DestinationScale;
    public Vector3 DestinationRotation;
    public List<ColliderTransform> Colliders;
    public GameObject? Destination;

    /// <summary>Tutorial markers over the destination's boxes; made in tutorial missions only.</summary>
    public List<TutorialWaypoint?>? Waypoints;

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

    /// <summary>Gives the destination its box triggers, unless it already has some.</summary>
    public void AddColliders() => DestinationColliders.Add(Destination, Colliders);

    /// <summary>Places one tutorial marker per box record, at the destination plus the record's centre.</summary>
    public void PlaceWaypoints()
    {
        foreach (var record in Colliders)
        {
            var marker = MissionTemplates.Instantiate(TutorialWaypointTemplate, "Tutorial waypoint of \"" + Name + "\"");
            if (marker is null)
                continue;
            if (Destination.Exists())
                marker.transform.position = Destination!.transform.position + record.Position;
            var waypoint = marker.GetComponent<TutorialWaypoint>();
            waypoint?.Show();
            (Waypoints ??= []).Add(waypoint);
        }
    }

    /// <summary>Hides the tutorial markers, when there are any.</summary>
    public void HideWaypoints()
    {
        foreach (var waypoint in Waypoints ?? [])
        {
            if (waypoint.Exists())
                waypoint!.Hide();
        }
    }
}
