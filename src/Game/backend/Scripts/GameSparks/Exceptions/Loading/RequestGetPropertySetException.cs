namespace Assets.Scripts.GameSparks.Exceptions;

/// <summary>A failed "REQUEST_GET_PROPERTY_SET" request; the message is the server's error document.</summary>
public class RequestGetPropertySetException(string message) : BackendOperationFailedException(message);
