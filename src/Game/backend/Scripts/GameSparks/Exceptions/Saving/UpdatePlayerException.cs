namespace Assets.Scripts.GameSparks.Exceptions;

/// <summary>A failed "UPDATE_PLAYER" request; the message is the server's error document.</summary>
public class UpdatePlayerException(string message) : BackendOperationFailedException(message);
