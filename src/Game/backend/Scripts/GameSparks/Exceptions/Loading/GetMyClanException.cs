namespace Assets.Scripts.GameSparks.Exceptions;

/// <summary>A failed "GET_MY_CLAN" request; the message is the server's error document.</summary>
public class GetMyClanException(string message) : BackendOperationFailedException(message);
