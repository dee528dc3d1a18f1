namespace Assets.Scripts.GameSparks.Exceptions;

/// <summary>A failed "GET_MISSIONS_WITH_LINEAR_PROGRESSION" request; the message is the server's error document.</summary>
public class GetMissionsWithLinearProgressionException(string message) : BackendOperationFailedException(message);
