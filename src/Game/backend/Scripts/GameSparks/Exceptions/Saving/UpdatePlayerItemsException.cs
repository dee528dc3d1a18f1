namespace Assets.Scripts.GameSparks.Exceptions;

/// <summary>A failed "UPDATE_PLAYER_ITEMS" request; the message is the server's error document.</summary>
public class UpdatePlayerItemsException(string message) : BackendOperationFailedException(message);
