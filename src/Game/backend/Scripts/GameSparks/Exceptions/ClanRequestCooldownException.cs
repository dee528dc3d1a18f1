namespace Assets.Scripts.GameSparks.Exceptions;

/// <summary>A failed "CLAN_REQUEST_COOLDOWN" request; the message is the server's error document.</summary>
public class ClanRequestCooldownException(string message) : BackendOperationFailedException(message);
