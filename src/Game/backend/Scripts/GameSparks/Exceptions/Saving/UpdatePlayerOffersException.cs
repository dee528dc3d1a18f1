namespace Assets.Scripts.GameSparks.Exceptions;

/// <summary>A failed "UPDATE_PLAYER_OFFERS" request; the message is the server's error document.</summary>
public class UpdatePlayerOffersException(string message) : BackendOperationFailedException(message);
