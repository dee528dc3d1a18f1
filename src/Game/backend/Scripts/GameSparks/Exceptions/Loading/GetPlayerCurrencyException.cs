namespace Assets.Scripts.GameSparks.Exceptions;

/// <summary>A failed "GET_PLAYER_CURRENCY" request; the message is the server's error document.</summary>
public class GetPlayerCurrencyException(string message) : BackendOperationFailedException(message);
