namespace Assets.Scripts.GameSparks.Exceptions;

/// <summary>A failed "GET_LEADERBOARD_DATA" request; the message is the server's error document.</summary>
public class GetLeaderboardDataException(string message) : BackendOperationFailedException(message);
