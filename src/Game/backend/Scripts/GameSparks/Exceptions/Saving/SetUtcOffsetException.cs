namespace Assets.Scripts.GameSparks.Exceptions;

/// <summary>A failed "SET_UTC_OFFSET" request; the message is the server's error document.</summary>
public class SetUtcOffsetException(string message) : BackendOperationFailedException(message);
