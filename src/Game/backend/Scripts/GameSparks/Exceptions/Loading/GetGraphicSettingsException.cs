namespace Assets.Scripts.GameSparks.Exceptions;

/// <summary>A failed "GET_GRAPHIC_SETTINGS" request; the message is the server's error document.</summary>
public class GetGraphicSettingsException(string message) : BackendOperationFailedException(message);
