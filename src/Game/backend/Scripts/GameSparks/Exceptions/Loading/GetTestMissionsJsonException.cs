namespace Assets.Scripts.GameSparks.Exceptions;

/// <summary>A failed "GET_TEST_MISSIONS_JSON" request; the message is the server's error document.</summary>
public class GetTestMissionsJsonException(string message) : BackendOperationFailedException(message);
