/*
 * Completes an escape objective once the CustomTrigger on its destination reports an entry.
 * FindObjects looks the destination up by name and has to run before GetObject, which returns an
 * empty list untouched and otherwise creates and places a missing destination. CheckObjective then
 * polls the trigger and reports the completion to the other players, while a completion reported
 * by another player arrives through ObjectiveCompletedHudNotificationServer.
 */
using Engine.Rendering;

/// <summary>The player reaches the escape destination.</summary>
public class ObjectiveEscape : MissionObjective
{
    public GameObject? Destination;
    public string DestinationGameObjectName = string.Empty;
    public Vector3 DestinationPosition;
    public Vector3 DestinationScale;
    public Vector3 DestinationRotation;
    /// <summary>
    /// Empty until FindObjects fills it with one entry, which is null when the name finds nothing;
    /// GetObject then replaces that entry with the destination it makes.
    /// </summary>
    public List<GameObject?> _positionList = [];
    public CustomTrigger? _triggerScript;
    public List<TutorialWaypoint?>? Waypoints;
    public List<GameObject> GuideObjects = [];

    ParticleSystem? _particles;

    /// <summary>The editor's blank objective: no time limit.</summary>
    public ObjectiveEscape()
    {
        Duration = -1;
    }

    public ObjectiveEscape(string name, string description)
        : base(name, description)
    {
        Duration = -1;
    }

    public ObjectiveEscape(string name, string description, string preMissionText, bool starting, string previousObjectives, bool includeFailed, bool mandatory, float duration, bool failMission, Enumerations.ObjectiveStatus status,
        string destinationName, Vector3 position, Vector3 scale, Vector3 rotation)
        : base(name, description, preMissionText, starting, previousObjectives, includeFailed, mandatory, duration, failMission, status)
    {
        DestinationGameObjectName = destinationName;
        DestinationPosition = position;
        DestinationScale = scale;
        DestinationRotation = rotation;
    }

    /// <summary>Plays the destination's particles (the first system among its children, with its children).</summary>
    public void StartAnimation() => DestinationEffects.Play(_particles = DestinationEffects.Particles(_particles, Destination));

    public void EndAnimation() => DestinationEffects.Stop(_particles = DestinationEffects.Particles(_particles, Destination));

    /// <summary>
    /// The lambda reads the Destination field after the look-up has assigned it through the ref, so
    /// the trigger comes from the object just found; it does not run when a destination was already
    /// set.
    /// </summary>
    public override void FindObjects() => _positionList = ObjectiveDestination.FindByName(ref Destination, DestinationGameObjectName, () => _triggerScript = Destination?.GetComponent<CustomTrigger>());

    /// <summary>Makes sure the destination exists (found by name or made from the template) and reports it first.</summary>
    public override List<GameObject?>? GetObject() =>
        ObjectiveDestination.MakeSure(_positionList, ref Destination, () => _triggerScript = Destination?.GetComponent<CustomTrigger>(), () => MissionManager.InstantiateEscapeDestination(this),
            DestinationPosition, DestinationScale, DestinationRotation);

    public override void CheckObjective()
    {
        TakeTrigger();
        if (!_triggerScript.Exists() || !_triggerScript.TriggerEntered)
            return;
        ObjectiveDestination.Hide(Waypoints);
        // Clears the entry so that it counts once and a later check does not complete on it again.
        _triggerScript.TriggerEntered = false;
        EndAnimation();
        // Passing true sends this objective's id to the other players.
        ObjectiveCompletedHudNotification(true);
    }

    public override void ObjectiveCompletedHudNotificationServer()
    {
        TakeTrigger();
        if (_triggerScript.Exists())
            _triggerScript.TriggerEntered = false;
        EndAnimation();
        // The base passes false on, so a received completion is not sent out again.
        base.ObjectiveCompletedHudNotificationServer();
    }

    void TakeTrigger()
    {
        // Looks again only while no live trigger is held, which covers a destination assigned
        // without its trigger.
        if (Destination.Exists() && !_triggerScript.Exists())
            _triggerScript = Destination.GetComponent<CustomTrigger>();
    }
}
