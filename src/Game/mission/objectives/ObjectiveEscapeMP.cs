using Engine.Rendering;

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

    /// <summary>The destination's escape area.</summary>
    public EscapeDestination? DestScript;

    ParticleSystem? _particles;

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
    public void StartAnimation()
    {
        _particles ??= Destination.Exists() ? Destination!.GetComponentInChildren<ParticleSystem>() : null;
        if (_particles.Exists())
            _particles!.Play(true);
    }

    /// <summary>Whether the escape area holds a body part of the local player's character.</summary>
    public bool LocalPlayerInDestination() =>
        DestScript.Exists() && ResourceManager.PlayerGameObject.Exists() && DestScript!.HasPart(ResourceManager.PlayerGameObject!.transform, false);

    /// <summary>Whether the character is in the escape area or left it recently; false without the character or the area.</summary>
    public bool IsOtherInArea(GameObject? character)
    {
        if (!character.Exists() || !DestScript.Exists())
            return false;
        return DestScript!.HasPart(character!.transform, false) || DestScript.PlayerLeftRecently(character.transform);
    }
}
