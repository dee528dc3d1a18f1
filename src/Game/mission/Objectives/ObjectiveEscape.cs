/// <summary>The player reaches the escape destination.</summary>
public class ObjectiveEscape : MissionObjective
{
    public string DestinationGameObjectName;
    public Vector3 DestinationPosition;
    public Vector3 DestinationScale;
    public Vector3 DestinationRotation;
    public GameObject? Destination;

    public ObjectiveEscape(string name, string description, string preMissionText, bool starting, string previousObjectives, bool includeFailed, bool mandatory, float duration, bool failMission, Enumerations.ObjectiveStatus status,
        string destinationName, Vector3 position, Vector3 scale, Vector3 rotation)
        : base(name, description, preMissionText, starting, previousObjectives, includeFailed, mandatory, duration, failMission, status)
    {
        DestinationGameObjectName = destinationName;
        DestinationPosition = position;
        DestinationScale = scale;
        DestinationRotation = rotation;
    }
}
