namespace Assets.Scripts.GameSparks.Exceptions;

/// <summary>A failed "CHECK_MAINTENANCE_AND_VERSION" request; the message is the server's error document.</summary>
public class CheckMaintenanceAndVersionException(string message) : BackendOperationFailedException(message);
