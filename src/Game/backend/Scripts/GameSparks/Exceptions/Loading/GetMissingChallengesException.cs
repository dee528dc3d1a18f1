namespace Assets.Scripts.GameSparks.Exceptions;

/// <summary>A failed "GET_MISSING_CHALLENGES" request; the message is the server's error document.</summary>
public class GetMissingChallengesException(string message) : BackendOperationFailedException(message);
