namespace Assets.Scripts.GameSparks.Exceptions;

/// <summary>A failed "GET_SEASON_DATA" request; the message is the server's error document.</summary>
public class GetSeasonDataException(string message) : BackendOperationFailedException(message);
