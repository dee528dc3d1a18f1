/// <summary>The team reaches the escape destination, waiting for each other unless told not to.</summary>
public class ObjectiveEscapeMP : MissionObjective
{
    public string DestinationGameObjectName;
    public Vector3 DestinationPosition;
    public Vector3 DestinationScale;
    public Vector3 DestinationRotation;
    public bool EscapeAll;
    public float EscapeTimer;
    public GameObject? Destination;

    public ObjectiveEscapeMP(string name, string description, string preMissionText, bool starting, string previousObjectives, bool includeFailed, bool mandatory, float duration, bool failMission, Enumerations.ObjectiveStatus status,
        string destinationName, Vector3 position, Vector3 scale, Vector3 rotation, bool escapeAll, float escapeTimer)
        : base(name, description, preMissionText, starting, previousObjectives, includeFailed, mandatory, duration, failMission, status)
    {
        DestinationGameObjectName = destinationName;
        DestinationPosition = position;
        DestinationScale = scale;
        DestinationRotation = rotation;
        EscapeAll = escapeAll;
        EscapeTimer = escapeTimer;
    }
}
