namespace Assets.Scripts.GameSparks.Exceptions;

/// <summary>A failed "TUTORIAL_MISSION_JSON" request; the message is the server's error document.</summary>
public class TutorialMissionJsonException(string message) : BackendOperationFailedException(message);
