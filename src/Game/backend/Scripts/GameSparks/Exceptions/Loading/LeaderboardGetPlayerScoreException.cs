namespace Assets.Scripts.GameSparks.Exceptions;

/// <summary>A failed "LEADERBOARD_GET_PLAYER_SCORE" request; the message is the server's error document.</summary>
public class LeaderboardGetPlayerScoreException(string message) : BackendOperationFailedException(message);
