namespace Assets.Scripts.GameSparks.Exceptions;

/// <summary>A failed "GET_DAILY_DEALS" request; the message is the server's error document.</summary>
public class GetDailyDealsException(string message) : BackendOperationFailedException(message);
