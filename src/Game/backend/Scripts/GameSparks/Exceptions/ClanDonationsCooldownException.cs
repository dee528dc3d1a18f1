namespace Assets.Scripts.GameSparks.Exceptions;

/// <summary>A failed "CLAN_DONATIONS_COOLDOWN" request; the message is the server's error document.</summary>
public class ClanDonationsCooldownException(string message) : BackendOperationFailedException(message);
