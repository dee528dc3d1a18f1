namespace Assets.Scripts.GameSparks.Exceptions;

/// <summary>A failed "SYSTEM_DISPLAY_NAME" request; the message is the server's error document.</summary>
public class SystemDisplayNameException(string message) : BackendOperationFailedException(message);
