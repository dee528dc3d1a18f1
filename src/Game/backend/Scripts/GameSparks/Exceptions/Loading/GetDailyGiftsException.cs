namespace Assets.Scripts.GameSparks.Exceptions;

/// <summary>A failed "GET_DAILY_GIFTS" request; the message is the server's error document.</summary>
public class GetDailyGiftsException(string message) : BackendOperationFailedException(message);
