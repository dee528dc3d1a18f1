using Engine.Rendering;

/// <summary>
/// The team escapes; each client decides for its own player. Reaching the area completes it here without a report;
/// the time-out with the local player inside completes it and reports it. An escape failure always fails the mission.
/// </summary>
public class ObjectiveEscapeMP : MissionObjective
{
    public GameObject? Destination;
    public string DestinationGameObjectName = string.Empty;

    /// <summary>Whether a player outside the area fails when another client reports the escape; otherwise it completes.</summary>
    public bool EscapeAll;

    public Vector3 DestinationPosition;
    public Vector3 DestinationScale;
    public Vector3 DestinationRotation;
    public List<GameObject?> _positionList = [];
    public CustomTrigger? _triggerScript;

    /// <summary>The destination's escape area.</summary>
    public EscapeDestination? DestScript;

    public List<TutorialWaypoint?>? Waypoints;
    public List<GameObject> GuideObjects = [];
    public float EscapeTimer;
    public bool ShowTimer;
    public float CurrentTimer;

    ParticleSystem? _particles;

    /// <summary>The editor's blank objective: no time limit.</summary>
    public ObjectiveEscapeMP()
    {
        Duration = -1;
    }

    public ObjectiveEscapeMP(string name, string description)
        : base(name, description)
    {
        Duration = -1;
    }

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

    /// <summary>Plays the destination's particles (the first system among its children, with its children).</summary>
    public void StartAnimation() => DestinationEffects.Play(_particles = DestinationEffects.Particles(_particles, Destination));

    public void EndAnimation() => DestinationEffects.Stop(_particles = DestinationEffects.Particles(_particles, Destination));

    public int AllAlivePlayers() => ObjectiveDestination.AllAlivePlayers();

    public int GetInsideCount()
    {
        TakeArea();
        return DestScript.Exists() ? DestScript.PlayersInside : 0;
    }

    /// <summary>Whether the escape area holds a body part of the local player's character.</summary>
    public bool LocalPlayerInDestination()
    {
        TakeArea();
        return DestScript.Exists() && ResourceManager.PlayerGameObject.Exists() && DestScript.HasPart(ResourceManager.PlayerGameObject.transform, false);
    }

    /// <summary>Whether the local player is in the escape area or left it recently.</summary>
    public bool IsInArea() => IsOtherInArea(ResourceManager.PlayerGameObject);

    /// <summary>Whether the character is in the escape area or left it recently; false without the character or the area.</summary>
    public bool IsOtherInArea(GameObject? character)
    {
        if (!character.Exists() || !DestScript.Exists())
            return false;
        return DestScript.HasPart(character.transform, false) || DestScript.PlayerLeftRecently(character.transform);
    }

    public override void FindObjects() => _positionList = ObjectiveDestination.FindByName(ref Destination, DestinationGameObjectName, () => DestScript = Destination?.GetComponent<EscapeDestination>());

    /// <summary>Makes sure the destination exists (found by name or made from the template) and reports it first.</summary>
    public override List<GameObject?>? GetObject() =>
        ObjectiveDestination.MakeSure(_positionList, ref Destination, () => DestScript = Destination?.GetComponent<EscapeDestination>(), () => MissionManager.InstantiateEscapeMPDestination(this),
            DestinationPosition, DestinationScale, DestinationRotation);

    /// <summary>Reaching the area completes the escape for this client only.</summary>
    public override void CheckObjective()
    {
        if (Status != Enumerations.ObjectiveStatus.Active)
            return;
        TakeArea();
        if (!DestScript.Exists() || !IsInArea())
            return;
        ObjectiveDestination.Hide(Waypoints);
        EndAnimation();
        ObjectiveCompletedHudNotification(false);
    }

    /// <summary>The time-out with the local player inside: completed and reported, unless the whole team had to be out and this player is not.</summary>
    public override void ForceComplete()
    {
        ObjectiveDestination.Hide(Waypoints);
        EndAnimation();
        if (!LocalPlayerInDestination() && !LeftRecently() && EscapeAll)
            ObjectiveFailedHudNotification();
        else
            ObjectiveCompletedHudNotification(true);
    }

    public override void ObjectiveCompletedHudNotificationServer()
    {
        TakeArea();
        EndAnimation();
        if (IsInArea() || !EscapeAll)
            base.ObjectiveCompletedHudNotificationServer();
        else
            ObjectiveFailedHudNotificationServer();
    }

    bool LeftRecently() =>
        DestScript.Exists() && ResourceManager.PlayerGameObject.Exists() && DestScript.PlayerLeftRecently(ResourceManager.PlayerGameObject.transform);

    void TakeArea()
    {
        if (Destination.Exists() && !DestScript.Exists())
            DestScript = Destination.GetComponent<EscapeDestination>();
    }
}
