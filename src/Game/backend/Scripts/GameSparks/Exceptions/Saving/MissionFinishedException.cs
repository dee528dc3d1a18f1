namespace Assets.Scripts.GameSparks.Exceptions;

/// <summary>A failed "MISSION_FINISHED" request; the message is the server's error document.</summary>
public class MissionFinishedException(string message) : BackendOperationFailedException(message);
