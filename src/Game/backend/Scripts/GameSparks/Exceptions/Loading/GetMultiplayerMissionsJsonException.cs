namespace Assets.Scripts.GameSparks.Exceptions;

/// <summary>A failed "GET_MULTIPLAYER_MISSIONS_JSON" request; the message is the server's error document.</summary>
public class GetMultiplayerMissionsJsonException(string message) : BackendOperationFailedException(message);
