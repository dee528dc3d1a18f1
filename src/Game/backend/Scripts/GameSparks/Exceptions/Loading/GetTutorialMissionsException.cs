namespace Assets.Scripts.GameSparks.Exceptions;

/// <summary>A failed "GET_TUTORIAL_MISSIONS" request; the message is the server's error document.</summary>
public class GetTutorialMissionsException(string message) : BackendOperationFailedException(message);
