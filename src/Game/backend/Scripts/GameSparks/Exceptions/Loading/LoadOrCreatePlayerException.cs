namespace Assets.Scripts.GameSparks.Exceptions;

/// <summary>A failed "LOAD_OR_CREATE_PLAYER" request; the message is the server's error document.</summary>
public class LoadOrCreatePlayerException(string message) : BackendOperationFailedException(message);
