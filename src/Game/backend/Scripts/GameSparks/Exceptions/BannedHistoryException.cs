namespace Assets.Scripts.GameSparks.Exceptions;

/// <summary>A failed "BANNED_HISTORY" request; the message is the server's error document.</summary>
public class BannedHistoryException(string message) : BackendOperationFailedException(message);
