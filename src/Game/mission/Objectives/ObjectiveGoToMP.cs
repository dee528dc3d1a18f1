/// <summary>The team goes to a destination with box triggers and waits there.</summary>
public class ObjectiveGoToMP : MissionObjective
{
    public string DestinationGameObjectName;
    public Vector3 DestinationPosition;
    public Vector3 DestinationScale;
    public Vector3 DestinationRotation;
    public List<ColliderTransform> Colliders;
    public float GoToTimer;
    public GameObject? Destination;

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

    /// <summary>Gives the destination its box triggers, unless it already has some.</summary>
    public void AddColliders() => DestinationColliders.Add(Destination, Colliders);
}
