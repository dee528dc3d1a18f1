namespace Assets.Scripts.GameSparks.Exceptions;

/// <summary>A failed "GET_CLAN_RESET_TIME" request; the message is the server's error document.</summary>
public class GetClanResetTimeException(string message) : BackendOperationFailedException(message);
